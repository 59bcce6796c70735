using System.Runtime.CompilerServices;
using Cubefall.Engine;

namespace Cubefall.Core;

/// <summary>The drawable fonts of the game's font chains, and the language look of texts.</summary>
public static class UiFonts
{
    private static readonly ConditionalWeakTable<GameFont, Font> Cache = new();

    /// <summary>The engine font of a chain of shipped faces, with its bold chain; null for no font.</summary>
    public static Font? Of(GameFont? font)
    {
        if (font == null) return null;
        return Cache.GetValue(font, static f =>
        {
            var regular = new Font(f.Name, Paths(f, FontStyle.Normal));
            if (f.Faces.Any(face => face.HasRealBold)) regular.Bold = new Font(f.Name + " Bold", Paths(f, FontStyle.Bold));
            return regular;
        });
    }

    private static string[] Paths(GameFont font, FontStyle style) =>
        font.Faces.Select(face => Resources.PathOf(face.FileFor(style))).Where(p => p != null).Select(p => p!).ToArray();

    /// <summary>Gives a text the current language's font and style (English regular, the others bold).</summary>
    public static void ApplyLanguage(Text? text)
    {
        if (!text.IsAlive()) return;
        var lm = LanguageManager.GetInstance();
        text!.Font = Of(lm.GetFont()) ?? text.Font;
        text.Bold = lm.GetFontStyle() == FontStyle.Bold;
    }
}
