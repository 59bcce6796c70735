using Cubefall.Engine;

namespace Cubefall.Core.Texts;

/// <summary>The language look of texts.</summary>
public static class UiFonts
{
    /// <summary>Gives a text the current language's font and style (English regular, the others bold).</summary>
    public static void ApplyLanguage(Text? text)
    {
        if (!text.IsAlive()) return;
        var lm = LanguageManager.GetInstance();
        text!.Font = lm.GetFont() ?? text.Font;
        text.Bold = lm.GetFontStyle() == FontStyle.Bold;
    }
}
