using System.Globalization;
using System.Text;
using Cubefall.Level;

namespace Cubefall.LevelTool;

/// <summary>
/// The measured move limits and star scores of the main line (recipes/tuning.txt, one line per level:
/// "level moves score1 score2 score3 ease", 0 keeping what the recipe made), laid over what the recipes and the
/// generator make; ease (0 to <see cref="MaxEase"/>) lowers the goal and blocker counts the generator draws for a
/// level that too few plays won even with loose moves. The tune command writes it from the search player's plays of
/// the difficulty benchmark.
/// </summary>
internal static class LevelTuning
{
    public const string FileName = "tuning.txt";

    private static Dictionary<int, int[]>? _table;

    /// <summary>
    /// Set for a calibration build: no table, and move limits loose enough that nearly every play the benchmark
    /// measures is won, so the moves that each win took can be read off.
    /// </summary>
    public static bool Loose { get; set; }

    /// <summary>Set while reading the move limits and scores that the recipes and the generator make, under the table's.</summary>
    public static bool Bypass { get; set; }

    /// <summary>
    /// Ease 1 to 3 draw the goal and blocker counts with less strength; 4 also keeps a single kind of piece and no cube
    /// goal beside it; 5 draws that kind's counts at their least; 6 to 8 draw the level that way from another seed.
    /// </summary>
    public const int MaxEase = 8, SingleKindEase = 4, LeastEase = 5, RedrawEase = 6;

    /// <summary>A tall level, which has only cubes and one falling goal kind, is eased by its strength alone.</summary>
    public const int TallMaxEase = 3;

    public static int EaseOf(int level) => Table.TryGetValue(level, out var t) ? Math.Clamp(t[4], 0, MaxEase) : 0;

    /// <summary>The share of its strength a level's goal and blocker counts are drawn with.</summary>
    public static double EaseFactor(int level) => 1 - 0.3 * Math.Min(3, EaseOf(level));

    /// <summary>Which of the level's seeds it is drawn from: 0 for its own, then one more for each ease past <see cref="LeastEase"/>.</summary>
    public static int Redraw(int level) => Math.Max(0, EaseOf(level) - RedrawEase + 1);

    public static int LooseMoves(int moves) => Math.Min(CheckLevelFile.MaxMoves, Math.Max(2 * moves, moves + 25));

    /// <summary>
    /// The limit of a level in a loose build, from the limit the recipe or the generator made: an eased level, which
    /// its last loose limit was not enough for, starts from the table's limit when that is higher.
    /// </summary>
    public static int LooseLimit(int level, int made) =>
        LooseMoves(Table.TryGetValue(level, out var row) && row[4] > 0 ? Math.Max(made, row[0]) : made);

    public static Dictionary<int, int[]> Table => _table ??= RecipeFiles.Exists(FileName) ? Parse(RecipeFiles.Read(FileName)) : new();

    public static void Apply(int level, LevelFile f)
    {
        if (Loose)
        {
            f.moveLimit = LooseLimit(level, f.moveLimit);
            return;
        }
        if (Bypass || !Table.TryGetValue(level, out var t)) return;
        if (t[0] > 0) f.moveLimit = t[0];
        if (t[1] > 0 && t[2] > 0 && t[3] > 0) (f.scoreTarget1, f.scoreTarget2, f.scoreTarget3) = (t[1], t[2], t[3]);
    }

    public static Dictionary<int, int[]> Parse(string text)
    {
        var table = new Dictionary<int, int[]>();
        foreach (var raw in text.Replace("\r\n", "\n").Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var w = line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            if (w.Length != 6) throw new FormatException("tuning line needs level, moves, three scores and ease: " + line);
            table[w[0]] = w[1..];
        }
        return table;
    }

    public static string Print(Dictionary<int, int[]> table)
    {
        var sb = new StringBuilder();
        sb.Append("# level moves score1 score2 score3 ease: the move limit, star scores and easing measured with the search\n");
        sb.Append("# player (Cubefall.LevelTool tune); 0 keeps what the recipe or the generator made.\n");
        foreach (var (level, t) in table.OrderBy(p => p.Key))
            sb.Append(level).Append(' ').Append(string.Join(' ', t)).Append('\n');
        return sb.ToString();
    }
}
