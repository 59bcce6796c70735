/*
 * Builds the hint step for the level that introduces a kind. Parse turns guides.txt into one text
 * array per kind id, cached on first use, and For copies the matching array into a new step beside
 * the cells to light. An id with no text gives null, so that level gets no guide.
 */
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.LevelTool;

/// <summary>The guide of a kind's intro level: its text from the guide recipe, lighting the cells of the new kind.</summary>
internal static class IntroGuide
{
    private static Dictionary<string, string[]>? _texts;

    private static Dictionary<string, string[]> Texts => _texts ??= Parse(RecipeFiles.Read("guides.txt"));

    public static GuideStep? For(KindSpec spec, List<LevelCellInfo> cells)
    {
        if (!Texts.TryGetValue(spec.id, out var texts)) return null;
        var step = new GuideStep { tipX = 0, tipY = 270 };
        // At most twelve cells are lit, the first in list order; an empty list still gives a step
        // with its text.
        foreach (var c in cells.Take(12)) step.cells.Add(new GridPos(c.x, c.y));
        texts.CopyTo(step.guideText.texts, 0);
        return step;
    }

    /// <summary>"id LANG text" lines, one per language.</summary>
    public static Dictionary<string, string[]> Parse(string text)
    {
        var map = new Dictionary<string, string[]>();
        foreach (var raw in text.Replace("\r\n", "\n").Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            // The limit of three keeps spaces inside the text: "id LANG Tap here" leaves "Tap
            // here" in w[2].
            var w = line.Split(' ', 3);
            int lang = Array.IndexOf(RecipeText.LanguageCodes, w[1]);
            if (lang < 0) throw new FormatException("unknown language in guide line: " + line);
            // Languages without a line stay as empty strings, not null.
            if (!map.TryGetValue(w[0], out var texts)) map[w[0]] = texts = Enumerable.Repeat("", GuideText.LanguageCount).ToArray();
            texts[lang] = w[2];
        }
        return map;
    }
}
