using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

/// <summary>A fresh world, preference store and language manager per test; the preference folder is removed after.</summary>
public abstract class LanguageTestBase : IDisposable
{
    protected readonly string PrefsFolder = Path.Combine(Path.GetTempPath(), "cubefall-lang-" + Guid.NewGuid().ToString("N"));

    protected LanguageTestBase()
    {
        Directory.CreateDirectory(PrefsFolder);
        EngineRuntime.Reset();
        Prefs.Use(new PrefStore(PrefsFolder));
        LanguageManager.ResetInstance();
        FontManager.ResetInstance();
        Log.ClearRecent();
    }

    public virtual void Dispose()
    {
        LanguageManager.ResetInstance();
        try { Directory.Delete(PrefsFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>A manager for a device in the given culture, initialised from the shipped table.</summary>
    protected static LanguageManager Start(string culture)
    {
        var m = LanguageManager.GetInstance();
        m.DeviceCulture = () => System.Globalization.CultureInfo.GetCultureInfo(culture);
        m.Init();
        return m;
    }

    protected static FontManager CreateFontManager() => new GameObject("FontManager").AddComponent<FontManager>();

    protected static bool Logged(string text) => Log.RecentLines().Any(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>One table row from the key and the ten texts in <see cref="LanguageType"/> order.</summary>
    protected static string Row(string key, params string[] texts)
    {
        var cells = new string[LanguageTable.ColumnCount];
        Array.Fill(cells, "");
        cells[0] = key;
        for (int i = 0; i < texts.Length; i++) cells[LanguageTable.ColumnOf((LanguageType)i)] = texts[i];
        return string.Join('\t', cells);
    }
}
