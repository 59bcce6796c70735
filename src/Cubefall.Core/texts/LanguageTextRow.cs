namespace Cubefall.Core.Texts;

/// <summary>One row of the language table: the key, a text per language and the nine number columns.</summary>
public sealed class LanguageTextRow
{
    public const int LanguageCount = 10;

    public string Key { get; }
    /// <summary>Texts indexed by <see cref="LanguageType"/>, plus one spare slot that stays empty.</summary>
    public string[] Texts { get; } = new string[LanguageCount + 1];
    /// <summary>The number columns after the first nine texts (−1 when empty), plus one spare that stays −1.</summary>
    public int[] Numbers { get; } = new int[LanguageCount];

    public LanguageTextRow(string key)
    {
        Key = key;
        Array.Fill(Texts, "");
        Array.Fill(Numbers, -1);
    }

    public string GetText(LanguageType language)
    {
        var i = (int)language;
        return i >= 0 && i < LanguageCount ? Texts[i] : "";
    }
}
