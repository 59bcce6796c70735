namespace Cubefall.Core;

/// <summary>
/// Texts that came from other players or a server, held to a length before they are laid out: a label never
/// measures more than its field may hold, whatever a reply carried.
/// </summary>
public static class ShownText
{
    /// <summary>The mark a cut text ends with.</summary>
    public const string CutMark = "…";

    /// <summary>The longest text any label shows from a reply (a chat line is the longest the game writes).</summary>
    public const int Longest = 150;

    /// <summary>
    /// <paramref name="text"/> held to <paramref name="max"/> characters: as it is when it fits, else its first
    /// characters and <see cref="CutMark"/> (never half of a surrogate pair). Null gives "".
    /// </summary>
    public static string Clamp(string? text, int max = Longest)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (text.Length <= max) return text;
        if (max <= 0) return "";
        var keep = max - CutMark.Length;
        if (keep <= 0) return text[..max];
        if (char.IsHighSurrogate(text[keep - 1])) keep--;
        return string.Concat(text.AsSpan(0, keep), CutMark);
    }
}
