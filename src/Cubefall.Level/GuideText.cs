namespace Cubefall.Level;

/// <summary>The hint of a guide file in the ten languages, in the order English, SimplifiedChinese, ChineseTraditional,
/// French, German, Russian, Italian, Spanish, Japanese, Korean (the language numbers 0 to 9).</summary>
public sealed class GuideText
{
    public const int LanguageCount = 10;

    public string[] texts = Enumerable.Repeat("", LanguageCount).ToArray();

    /// <summary>The text of a language; empty outside the ten languages.</summary>

    public string GetText(int language) => language >= 0 && language < LanguageCount ? texts[language] : "";

    public bool HasMissingText() => texts.Any(t => t.Length == 0);

    public void RemoveLineBreaks()
    {
        for (int i = 0; i < texts.Length; i++) texts[i] = texts[i].Replace("\r", "").Replace("\n", "");
    }
}
