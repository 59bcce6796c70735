namespace Cubefall.Engine;

/// <summary>
/// The code points the game shows: the language table and every text set on screen feed it, and fonts
/// load only these glyphs. Printable ASCII is always in.
/// </summary>
public static class GlyphRegistry
{
    private static readonly HashSet<int> Set = new();
    private static int[] _sorted = Array.Empty<int>();
    private static int _sortedVersion = -1;

    static GlyphRegistry() => Reset();

    /// <summary>Grows whenever a new code point is added.</summary>
    public static int Version { get; private set; }

    public static int Count => Set.Count;

    public static bool Contains(int codePoint) => Set.Contains(codePoint);

    public static void Add(int codePoint)
    {
        if (codePoint < 32 && codePoint != '\t') return;
        if (Set.Add(codePoint)) Version++;
    }

    public static void AddText(string? text) => AddText(text.AsSpan());

    public static void AddText(ReadOnlySpan<char> text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c < 127) continue;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                Add(char.ConvertToUtf32(c, text[i + 1]));
                i++;
            }
            else if (!char.IsSurrogate(c)) Add(c);
        }
    }

    /// <summary>The code points in ascending order.</summary>
    public static ReadOnlySpan<int> CodePoints
    {
        get
        {
            if (_sortedVersion != Version)
            {
                _sorted = Set.ToArray();
                Array.Sort(_sorted);
                _sortedVersion = Version;
            }
            return _sorted;
        }
    }

    /// <summary>Back to printable ASCII only.</summary>
    public static void Reset()
    {
        Set.Clear();
        for (int c = 32; c < 127; c++) Set.Add(c);
        Version++;
    }
}
