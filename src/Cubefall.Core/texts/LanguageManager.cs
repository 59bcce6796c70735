using System.Globalization;
using System.Numerics;
using Cubefall.Core.Platform;
using Cubefall.Engine;

namespace Cubefall.Core.Texts;

/// <summary>
/// Every visible text by key, in the player's language. Chooses the language at start-up (the device language
/// unless the player picked one), keeps the table loaded for the run and switches languages on request.
/// </summary>
public sealed partial class LanguageManager
{
    public const string TableResource = "LanguageInfo_2010";
    public const string KeyCurrentLanguageType = "vopMap_KeyCurrentLanguageType";

    private Dictionary<string, LanguageTextRow> _table = new(StringComparer.Ordinal);
    private int[][] _codePoints = [];
    private LanguageType _language = LanguageType.English;
    private bool _initialised;

    public static LanguageManager GetInstance() => Services.Single(() => new LanguageManager());

    /// <summary>The culture the device language is read from; the machine's UI culture unless replaced.</summary>
    public Func<CultureInfo> DeviceCulture { get; set; } = static () => CultureInfo.CurrentUICulture;

    /// <summary>Raised after the language changed; windows refill their texts. The scene switch clears it.</summary>
    public event Action? LanguageChanged;

    public int Count => _table.Count;

    public void Init()
    {
        _initialised = true;
        var language = MapDeviceLanguage(DeviceCulture());
        var stored = Services.Prefs.GetInt(KeyCurrentLanguageType, -1);
        if (stored >= 0 && stored < LanguageTextRow.LanguageCount) language = (LanguageType)stored;
        _language = language;
        FontManager.GetInstance()?.ApplyLanguage(language);
        if (TakePreloadedTable() is { } preloaded) UseTable(preloaded.Table, preloaded.CodePoints);
        else LoadTable(Resources.LoadText(TableResource));
    }

    /// <summary>Replaces the table with the parsed text (null or empty leaves an empty table).</summary>
    public void LoadTable(string? text)
    {
        if (text == null) Log.Error($"language table '{TableResource}' is missing");
        var table = LanguageTable.Parse(text);
        UseTable(table, CodePointsByLanguage(table));
    }

    private void UseTable(Dictionary<string, LanguageTextRow> table, int[][] codePoints)
    {
        _initialised = true;
        _table = table;
        _codePoints = codePoints;
        // Fonts load only the glyphs in use: announce the language's whole column at once rather than text by text.
        AnnounceGlyphs(_language);
        // Texts that layouts mark with a key show the key's text in the current language from their build on.
        TextKey.Resolve = static key => LanguageTexts.Get(key, key);
    }

    public LocalizedText? GetText(string? key)
    {
        if (string.IsNullOrEmpty(key)) return null;
        EnsureInit();
        if (!_table.TryGetValue(key, out var row))
        {
            Log.Error("找不到文字：" + key);
            return null;
        }
        return new LocalizedText(row.GetText(_language), GetFont());
    }

    /// <summary>The text of the key in the current language, or the empty text when the key is missing.</summary>
    public string GetString(string key)
    {
        // Asked every second by the home tab's buttons: the row's text, with no text object around it.
        if (string.IsNullOrEmpty(key)) return "";
        EnsureInit();
        if (_table.TryGetValue(key, out var row)) return row.GetText(_language) ?? "";
        Log.Error("找不到文字：" + key);
        return "";
    }

    public LanguageTextRow? GetEntry(string? key)
    {
        EnsureInit();
        return key != null && _table.TryGetValue(key, out var row) ? row : null;
    }

    // A lookup before the start-up step ran (a tool, a window shown alone) initialises rather than answer nothing.
    private void EnsureInit()
    {
        if (!_initialised) Init();
    }

    public IEnumerable<string> Keys => _table.Keys;

    public LanguageType GetLanguage()
    {
        EnsureInit();
        return _language;
    }

    private bool IsEnglish => GetLanguage() == LanguageType.English;

    public void SetLanguage(LanguageType language)
    {
        if (language == GetLanguage()) return;
        if ((uint)language >= LanguageTextRow.LanguageCount)
        {
            Log.Error($"language {(int)language} is not one of the game's languages");
            return;
        }
        _language = language;
        FontManager.GetInstance()?.ApplyLanguage(language);
        // The fonts drop the glyphs of the language left (the CJK and Hangul faces load only for their languages);
        // texts set already, and those the switch refills, announce theirs again.
        GlyphRegistry.Reset();
        AnnounceGlyphs(language);
        Text.AnnounceAll();
        RaiseLanguageChanged();
        Services.Prefs.SetInt(KeyCurrentLanguageType, (int)language);
        Services.Prefs.Save();
        AnalyticsLink.Current.UserSet("language", language.ToString());
    }

    public void ClearLanguageChanged() => LanguageChanged = null;

    private void RaiseLanguageChanged()
    {
        var handlers = LanguageChanged;
        if (handlers == null) return;
        foreach (var h in handlers.GetInvocationList())
        {
            try { ((Action)h)(); }
            catch (Exception e) { Log.Error($"language change handler failed: {e}"); }
        }
    }

    public Font? GetFont() => FontManager.GetInstance()?.GetFontFor(GetLanguage());

    public FontStyle GetFontStyle() => IsEnglish ? FontStyle.Normal : FontStyle.Bold;

    public Vector3 GetTextOffset() => IsEnglish ? new Vector3(0, 0.75f, 0) : Vector3.Zero;

    /// <summary>
    /// Development check of a feature's texts: logs each key missing from the table, and each language whose text of
    /// the key lacks "55" (the unlock level the event texts carry). Does nothing outside development builds.
    /// </summary>
    public void CheckTexts(IEnumerable<string> keys)
    {
        if (!Log.DevEnabled) return;
        EnsureInit();
        foreach (var key in keys)
        {
            if (!_table.TryGetValue(key, out var row))
            {
                Log.Error("找不到文字：" + key);
                continue;
            }
            for (int i = 0; i < LanguageTextRow.LanguageCount; i++)
            {
                if (!row.Texts[i].Contains("55", StringComparison.Ordinal))
                    Log.Error($"{key}: the {(LanguageType)i} text has no 55");
            }
        }
    }

    /// <summary>
    /// Every code point the renderer needs for the table's texts in all languages, plus printable ASCII and the
    /// few symbols the interface draws directly, ascending.
    /// </summary>
    public int[] GetCodePoints()
    {
        EnsureInit();
        return CodePointsOf(_table);
    }

    private void AnnounceGlyphs(LanguageType language)
    {
        if ((int)language < _codePoints.Length)
            foreach (var cp in _codePoints[(int)language]) GlyphRegistry.Add(cp);
    }

    // The code points of each language's column, with the interface's own characters.
    private static int[][] CodePointsByLanguage(Dictionary<string, LanguageTextRow> table)
    {
        var byLanguage = new int[LanguageTextRow.LanguageCount][];
        var texts = new List<string>(table.Count + 1);
        for (int l = 0; l < byLanguage.Length; l++)
        {
            texts.Clear();
            texts.Add(InterfaceCharacters);
            foreach (var row in table.Values) texts.Add(row.GetText((LanguageType)l));
            byLanguage[l] = LanguageTable.CodePointsOf(texts);
        }
        return byLanguage;
    }

    private static int[] CodePointsOf(Dictionary<string, LanguageTextRow> table)
    {
        var texts = new List<string>(table.Count * LanguageTextRow.LanguageCount + 1) { InterfaceCharacters };
        foreach (var row in table.Values) texts.AddRange(row.Texts);
        return LanguageTable.CodePointsOf(texts);
    }

    /// <summary>Characters drawn without the table: printable ASCII (numbers, counters) and a few symbols.</summary>
    public static readonly string InterfaceCharacters = BuildInterfaceCharacters();

    private static string BuildInterfaceCharacters()
    {
        var chars = new char[127 - 32];
        for (int c = 32; c < 127; c++) chars[c - 32] = (char)c;
        return new string(chars) + "∞×…•";
    }
}
