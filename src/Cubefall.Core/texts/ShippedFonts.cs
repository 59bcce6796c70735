using Cubefall.Engine;

namespace Cubefall.Core.Texts;

/// <summary>The faces the game ships in Content/Fonts/ and the font chains built from them.</summary>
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
    // One instance of each for the process, so the faces' character maps are read once.
    private static readonly Lazy<Font> PoetFont = new(() => Chain("Poet", Comfortaa, DejaVuSans, DroidSansFallback, NanumSquareRound));
    private static readonly Lazy<Font> ArialFont = new(() => Chain("Arial", DejaVuSans, DroidSansFallback, NanumSquareRound));
    private static readonly Lazy<Font> ArialKoreanFont = new(() => Chain("Arial", DejaVuSans, NanumSquareRound, DroidSansFallback));
    // The CJK face has no bold cut: bold Chinese and Japanese texts overprint the regular faces, digits and Latin
    // included, so a heavy Latin bold does not stand out among lighter ideographs and kana.
    private static readonly Lazy<Font> ArialCjkFont = new(() => RegularChain("Arial", DejaVuSans, DroidSansFallback, NanumSquareRound));
    private static readonly Lazy<Font> FramdFont = new(() => Chain("FRAMD", DejaVuSans, DroidSansFallback, NanumSquareRound));
    private static readonly Lazy<Font> FramdItalicFont = new(() => Chain("FRAMDIT", DejaVuSans, DroidSansFallback, NanumSquareRound));

    public static Font Poet() => PoetFont.Value;
    public static Font Arial() => ArialFont.Value;
    public static Font ArialKorean() => ArialKoreanFont.Value;
    public static Font ArialCjk() => ArialCjkFont.Value;
    public static Font Framd() => FramdFont.Value;
    public static Font FramdItalic() => FramdItalicFont.Value;

    /// <summary>A font of the faces in fallback order, with the chain of their bold cuts as its bold.</summary>
    public static Font Chain(string name, params GameFontFace[] faces) =>
        new(name, faces.Select(f => PathOf(f.Regular)).ToArray())
        {
            Bold = new Font(name + " Bold", faces.Select(f => PathOf(f.Bold)).ToArray()),
        };

    /// <summary>A font of the regular cuts of the faces without a bold chain: bold text overprints them.</summary>
    public static Font RegularChain(string name, params GameFontFace[] faces) =>
        new(name, faces.Select(f => PathOf(f.Regular)).ToArray());

    private static string PathOf(string resource) => Resources.PathOf(resource) ?? resource;
}
