using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

/// <summary>A fresh world and services per test; <see cref="Restart"/> is a new process on the same data folder.</summary>
public abstract class LanguageTestBase : IDisposable
{
    protected readonly TestWorld World = new();

    protected LanguageTestBase()
    {
        EngineRuntime.Reset();
        FontManager.ResetInstance();
        Log.ClearRecent();
    }

    public virtual void Dispose()
    {
        FontManager.ResetInstance();
        Font.Default = Font.Builtin;
        World.Dispose();
    }

    protected void Restart() => World.Restart();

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
