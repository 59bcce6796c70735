/*
 * Loads kinds.txt, one spec per line, and keeps the parsed list for the life of the process. The
 * level generator looks up a spec by its intro level, draws from those introduced earlier, and
 * uses the place and goal fields to decide how they combine. File order matters, since lookups
 * take the first match.
 */
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.LevelTool;

/// <summary>One line of the kind recipe: when a kind joins the main line and how the generator places it.</summary>
internal sealed class KindSpec
{
    public string id = "";
    public EItemType kind;
    public int intro;
    public string place = "";
    public string product = "";
    public int countMin, countMax;
    public char color;
    public string goal = "";
    public int amountMin, amountMax;
    public EItemType goalKind;

    /// <summary>
    /// Only "-" means no goal; "none" is a real goal, counted without a colour.
    /// </summary>
    public bool HasGoal => goal != "-";
    public bool IsLayer => place is "bubble" or "cage" or "chains" or "grass" or "chainNet";
    /// <summary>Features that want the whole board to themselves: at most one of them per level.</summary>
    public bool IsMechanism => place.StartsWith("launcher", StringComparison.Ordinal) || place is "portal" or "bigrocket" or "icebreaker" or "big3";
}

internal static class KindPlan
{
    private static List<KindSpec>? _all;

    public static IReadOnlyList<KindSpec> All => _all ??= Parse(RecipeFiles.Read("kinds.txt"));

    /// <summary>
    /// Throws when no spec has this id.
    /// </summary>
    public static KindSpec ById(string id) => All.First(k => k.id == id);

    /// <summary>
    /// A line needs at least eight words separated by spaces; the ninth, the goal kind, is
    /// optional.
    /// </summary>
    public static List<KindSpec> Parse(string text)
    {
        var list = new List<KindSpec>();
        foreach (var raw in text.Replace("\r\n", "\n").Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var w = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // The place word may carry a product after a colon: "a:b" gives place "a" and product
            // "b".
            var place = w[3].Split(':');
            var (cmin, cmax) = Range(w[4]);
            var (amin, amax) = Range(w[7]);
            var kind = w[1] == "-" ? EItemType.none : GameTools.ParseItemType(w[1]);
            // The parser's autoMax result is treated as an unknown name, so a misspelt kind stops
            // the load.
            if (kind == EItemType.autoMax) throw new FormatException("unknown kind " + w[1]);
            var spec = new KindSpec
            {
                id = w[0], kind = kind, intro = int.Parse(w[2]), place = place[0], product = place.Length > 1 ? place[1] : "",
                countMin = cmin, countMax = cmax, color = w[5][0], goal = w[6], amountMin = amin, amountMax = amax,
            };
            // What the goal counts is the ninth word if given, else the product, else for a layer
            // the kind named by its place, else the kind itself.
            spec.goalKind = w.Length > 8 ? GameTools.ParseItemType(w[8])
                : spec.product.Length > 0 ? GameTools.ParseItemType(spec.product)
                : spec.IsLayer ? GameTools.ParseItemType(spec.place) : kind;
            list.Add(spec);
        }
        return list;
    }

    /// <summary>
    /// "3-5" gives (3, 5) and a single "4" gives (4, 4).
    /// </summary>
    private static (int, int) Range(string s)
    {
        var p = s.Split('-');
        int a = int.Parse(p[0]);
        return (a, p.Length > 1 ? int.Parse(p[1]) : a);
    }
}
