using Cubefall.Engine;

namespace Cubefall.Core;

/// <summary>
/// Holds the game's four interface fonts. Lives on the start scene; registers itself while it exists.
/// Language texts use <see cref="GetPoet"/> for English and <see cref="GetArial"/> for every other language.
/// </summary>
public sealed class FontManager : Behaviour
{
    private static FontManager? _instance;

    public GameFont mFRAMD = ShippedFonts.Framd();
    public GameFont mFRAMDIT = ShippedFonts.FramdItalic();
    public GameFont mARIAL = ShippedFonts.Arial();
    public GameFont mPoet = ShippedFonts.Poet();
    /// <summary>The interface font with its Hangul face ahead of the CJK one, for Korean texts.</summary>
    public GameFont mARIAL_Korean = ShippedFonts.ArialKorean();

    /// <summary>The live manager, or null when none exists (then lookups answer no font).</summary>
    public static FontManager? GetInstance() => _instance.IsAlive() ? _instance : null;

    /// <summary>Forgets the registered manager (a new world in tests or a new host).</summary>
    internal static void ResetInstance() => _instance = null;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    public GameFont GetFRAMD() => mFRAMD;
    public GameFont GetFRAMDIT() => mFRAMDIT;
    public GameFont GetARIAL() => mARIAL;
    public GameFont GetArial() => mARIAL;
    public GameFont GetPoet() => mPoet;

    /// <summary>The font of a language's texts: <see cref="mPoet"/> for English, the interface font otherwise.</summary>
    public GameFont GetFontFor(LanguageType language) => language switch
    {
        LanguageType.English => mPoet,
        LanguageType.Korean => mARIAL_Korean,
        _ => mARIAL,
    };

    /// <summary>
    /// Splits code points among the faces of a font in one style: each goes to the first face whose character map
    /// has it. Answers one list per face (in chain order) and the code points no face has. Faces that cannot be
    /// read take nothing.
    /// </summary>
    public static GlyphPlan PlanGlyphs(GameFont font, FontStyle style, IEnumerable<int> codePoints, Func<string, TrueTypeCmap?> cmapOf)
    {
        var maps = font.Faces.Select(f => cmapOf(f.FileFor(style))).ToArray();
        var perFace = font.Faces.Select(_ => new List<int>()).ToArray();
        var missing = new List<int>();
        foreach (var cp in codePoints)
        {
            int face = Array.FindIndex(maps, m => m != null && m.Contains(cp));
            if (face >= 0) perFace[face].Add(cp); else missing.Add(cp);
        }
        return new GlyphPlan(perFace, missing);
    }

    /// <summary>Reads the character map of a shipped face file (null when missing or unreadable).</summary>
    public static TrueTypeCmap? LoadCmap(string resource)
    {
        var bytes = Resources.LoadBytes(resource);
        if (bytes == null) { Log.Warn($"font face '{resource}' is missing"); return null; }
        var map = TrueTypeCmap.Read(bytes);
        if (map == null) Log.Warn($"font face '{resource}' has no readable character map");
        return map;
    }
}

/// <summary>Which code points each face of a chain draws, and those none of them has.</summary>
public sealed record GlyphPlan(IReadOnlyList<List<int>> PerFace, IReadOnlyList<int> Missing);
