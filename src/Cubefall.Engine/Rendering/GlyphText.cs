using System.Text;

namespace Cubefall.Engine;

/// <summary>
/// One glyph of a text as a string of its own, made once per character and kept: labels drawn a glyph at a time
/// (a gradient face) make no string per glyph per frame. Main thread only, as drawing is. A pair of surrogates stays one glyph.
/// </summary>
public static class GlyphText
{
    private static readonly string?[] Latin = new string?[256];
    private static readonly Dictionary<int, string> Others = new();

    /// <summary>The glyph that starts at <paramref name="index"/>, and in <paramref name="length"/> how many chars it takes.</summary>
    public static string At(string text, int index, out int length)
    {
        var c = text[index];
        if (c < Latin.Length)
        {
            length = 1;
            return Latin[c] ??= c.ToString();
        }
        if (Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out length) != System.Buffers.OperationStatus.Done)
        {
            // A lone surrogate is drawn as it stands, keyed below zero, clear of every code point.
            length = 1;
            return Lookup(-c, text, index, 1);
        }
        return Lookup(rune.Value, text, index, length);
    }

    /// <summary>A code point as a string of its own, kept as <see cref="At"/> keeps it.</summary>
    public static string Of(int codePoint)
    {
        if ((uint)codePoint < (uint)Latin.Length) return Latin[codePoint] ??= ((char)codePoint).ToString();
        if (!Others.TryGetValue(codePoint, out var glyph)) Others[codePoint] = glyph = char.ConvertFromUtf32(codePoint);
        return glyph;
    }

    private static string Lookup(int key, string text, int index, int length)
    {
        if (!Others.TryGetValue(key, out var glyph)) Others[key] = glyph = text.Substring(index, length);
        return glyph;
    }
}
