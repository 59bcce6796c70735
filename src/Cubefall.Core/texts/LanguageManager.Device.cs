using System.Globalization;

namespace Cubefall.Core.Texts;

public sealed partial class LanguageManager
{
    /// <summary>The game language for a device culture: the ten supported languages, English for every other.</summary>
    public static LanguageType MapDeviceLanguage(CultureInfo culture)
    {
        // Walk up to the neutral culture ("zh-Hant-TW" → "zh-Hant" → "zh").
        for (var c = culture; !string.IsNullOrEmpty(c.Name); c = c.Parent)
        {
            switch (c.Name)
            {
                case "zh-Hant": case "zh-TW": case "zh-HK": case "zh-MO": return LanguageType.ChineseTraditional;
                case "zh-Hans": case "zh-CN": case "zh-SG": case "zh": return LanguageType.SimplifiedChinese;
            }
        }
        return culture.TwoLetterISOLanguageName switch
        {
            "fr" => LanguageType.French,
            "de" => LanguageType.German,
            "ru" => LanguageType.Russian,
            "it" => LanguageType.Italian,
            "es" => LanguageType.Spanish,
            "ja" => LanguageType.Japanese,
            "ko" => LanguageType.Korean,
            _ => LanguageType.English,
        };
    }
}
