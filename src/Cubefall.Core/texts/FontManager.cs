using Cubefall.Engine;

namespace Cubefall.Core.Texts;

/// <summary>
/// Holds the game's four interface fonts. Made with the start scene and kept across scenes; registers itself while it exists and keeps
/// the engine's default font on the current language's font. Language texts use the rounded <see cref="GetPoet"/>
/// for English and the other Latin and Cyrillic languages, whose letters it has, and an interface font for
/// Chinese, Japanese and Korean.
/// </summary>
public sealed class FontManager : Behaviour
{
    private static readonly LiveInstance<FontManager> Live = new();

    public Font mFRAMD = ShippedFonts.Framd();
    public Font mFRAMDIT = ShippedFonts.FramdItalic();
    public Font mARIAL = ShippedFonts.Arial();
    public Font mPoet = ShippedFonts.Poet();
    /// <summary>The interface font with its Hangul face ahead of the CJK one, for Korean texts.</summary>
    public Font mARIAL_Korean = ShippedFonts.ArialKorean();
    /// <summary>The interface font for Chinese and Japanese texts, bold drawn by overprinting its regular faces.</summary>
    public Font mARIAL_CJK = ShippedFonts.ArialCjk();

    /// <summary>The live manager, or null when none exists (then lookups answer no font).</summary>
    public static FontManager? GetInstance() => Live.Value;

    /// <summary>Forgets the registered manager (a new world in tests or a new host).</summary>
    internal static void ResetInstance() => Live.Reset();

    protected override void Awake()
    {
        Live.Set(this);
        ApplyLanguage(LanguageManager.GetInstance().GetLanguage());
        if (GameObject.Transform.Parent == null) EngineRuntime.Current.Scenes.Keep(GameObject);
    }

    protected override void OnDestroy()
    {
        if (!Live.Clear(this)) return;
        Font.Default = Font.Builtin;
    }

    public Font GetFRAMD() => mFRAMD;
    public Font GetFRAMDIT() => mFRAMDIT;
    public Font GetARIAL() => mARIAL;
    public Font GetArial() => mARIAL;
    public Font GetPoet() => mPoet;

    /// <summary>The font of a language's texts: <see cref="mPoet"/> for the Latin and Cyrillic languages, an interface font otherwise.</summary>
    public Font GetFontFor(LanguageType language) => language switch
    {
        LanguageType.English or LanguageType.French or LanguageType.German or LanguageType.Russian
            or LanguageType.Italian or LanguageType.Spanish => mPoet,
        LanguageType.Korean => mARIAL_Korean,
        LanguageType.SimplifiedChinese or LanguageType.ChineseTraditional or LanguageType.Japanese => mARIAL_CJK,
        _ => mARIAL,
    };

    /// <summary>Texts that name no font draw in the language's font from now on.</summary>
    public void ApplyLanguage(LanguageType language) => Font.Default = GetFontFor(language);
}
