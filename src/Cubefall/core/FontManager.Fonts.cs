namespace Cubefall.Core;

/// <summary>One TrueType face of a font chain: resource names of its regular and bold files under Content/.</summary>
public sealed record GameFontFace(string Regular, string Bold)
{
    /// <summary>A face without a bold cut: bold text draws the regular file.</summary>
    public static GameFontFace Single(string file) => new(file, file);

    public bool HasRealBold => Bold != Regular;

    public string FileFor(FontStyle style) => style == FontStyle.Bold ? Bold : Regular;
}

/// <summary>
/// A game font: faces in fallback order. A code point missing from the first face is drawn from the next one
/// that has it.
/// </summary>
public sealed class GameFont
{
    public string Name { get; }
    public IReadOnlyList<GameFontFace> Faces { get; }
    /// <summary>Drawn slanted (the italic interface font).</summary>
    public bool Italic { get; }

    public GameFont(string name, IReadOnlyList<GameFontFace> faces, bool italic = false)
    {
        if (faces.Count == 0) throw new ArgumentException("a font needs at least one face", nameof(faces));
        Name = name;
        Faces = faces;
        Italic = italic;
    }

    public override string ToString() => Name;
}

/// <summary>The faces the game ships in Content/Fonts/ and the chains built from them.</summary>
public static class ShippedFonts
{
    public const string Folder = "Fonts/";

    /// <summary>Rounded display face for English texts and numbers (Latin, Cyrillic).</summary>
    public static readonly GameFontFace Comfortaa = GameFontFace.Single(Folder + "Comfortaa-Bold.ttf");
    /// <summary>Latin, Greek, Cyrillic and symbols, with a real bold.</summary>
    public static readonly GameFontFace DejaVuSans = new(Folder + "DejaVuSans.ttf", Folder + "DejaVuSans-Bold.ttf");
    /// <summary>Chinese ideographs (simplified and traditional) and Japanese kana; no bold cut, almost no Hangul.</summary>
    public static readonly GameFontFace DroidSansFallback = GameFontFace.Single(Folder + "DroidSansFallbackFull.ttf");
    /// <summary>Hangul (with Latin and kana), with a real bold.</summary>
    public static readonly GameFontFace NanumSquareRound = new(Folder + "NanumSquareRoundR.ttf", Folder + "NanumSquareRoundB.ttf");

    public static IReadOnlyList<GameFontFace> All { get; } = new[] { Comfortaa, DejaVuSans, DroidSansFallback, NanumSquareRound };

    /// <summary>Licence text of each shipped face file, by file name.</summary>
    public static IReadOnlyDictionary<string, string> LicenceOf { get; } = new Dictionary<string, string>
    {
        ["Comfortaa-Bold.ttf"] = "LICENSE-Comfortaa.txt",
        ["DejaVuSans.ttf"] = "LICENSE-DejaVu.txt",
        ["DejaVuSans-Bold.ttf"] = "LICENSE-DejaVu.txt",
        ["DroidSansFallbackFull.ttf"] = "LICENSE-DroidSansFallback.txt",
        ["NanumSquareRoundR.ttf"] = "LICENSE-Nanum.txt",
        ["NanumSquareRoundB.ttf"] = "LICENSE-Nanum.txt",
    };

    // Latin first so digits and punctuation look alike in every language. Chinese and Japanese texts take all their
    // ideographs and kana from the CJK face, Korean texts all their Hangul from the Hangul face (the CJK face has a
    // stray syllable or two that would otherwise stand out), so the two orders differ.
    public static GameFont Poet() => new("Poet", new[] { Comfortaa, DejaVuSans, DroidSansFallback, NanumSquareRound });
    public static GameFont Arial() => new("Arial", new[] { DejaVuSans, DroidSansFallback, NanumSquareRound });
    public static GameFont ArialKorean() => new("Arial", new[] { DejaVuSans, NanumSquareRound, DroidSansFallback });
    public static GameFont Framd() => new("FRAMD", new[] { DejaVuSans, DroidSansFallback, NanumSquareRound });
    public static GameFont FramdItalic() => new("FRAMDIT", new[] { DejaVuSans, DroidSansFallback, NanumSquareRound }, italic: true);
}
