using System.Globalization;
using Cubefall.Level;

namespace Cubefall.LevelTool;

/// <summary>
/// Sets the tuning table from the plays of the difficulty benchmark (its --plays-file). "moves" reads plays of a
/// loose build (build --loose): each level's limit becomes the moves of the win that gives the pass rate its tag
/// asks for. "stars" reads plays of the tuned set: the lowest win earns one star, a median win two, a win in the
/// top quarter three. A level that too few plays won even at the loose limit is eased one step.
/// </summary>
internal static class Tune
{
    public const int EarlyLevels = 30, EarlyMargin = 3, MinMoves = 8, VeryHardMargin = 2;

    /// <summary>The share of plays a level's limit lets win: nearly all early on, then by tag, ordinary ones in the block's wave.</summary>
    public static double TargetPassRate(int level, LevelDifficulty tag) =>
        level <= EarlyLevels ? 1.0 : tag switch
        {
            LevelDifficulty.veryHard => 0.27,
            LevelDifficulty.hard => 0.45,
            _ => 0.84 - 0.22 * LevelSetGenerator.WaveAt(level),
        };

    public sealed record Play(int level, bool won, int movesUsed, int score);

    public static List<Play> ReadPlays(string path) =>
        File.ReadLines(path).Where(l => l.StartsWith("play,", StringComparison.Ordinal)).Select(l =>
        {
            var f = l.Split(',');
            int I(int i) => int.Parse(f[i], CultureInfo.InvariantCulture);
            return new Play(I(1), I(2) == 1, I(9), I(4));
        }).ToList();

    public static int Run(string what, string playsPath)
    {
        var plays = ReadPlays(playsPath).GroupBy(p => p.level).ToDictionary(g => g.Key, g => g.ToList());
        var table = LevelTuning.Table.ToDictionary(p => p.Key, p => (int[])p.Value.Clone());
        var short_ = new List<string>();
        foreach (var (level, list) in plays.OrderBy(p => p.Key))
        {
            var row = table.TryGetValue(level, out var t) ? t : table[level] = new int[5];
            if (what == "moves")
            {
                LevelTuning.Bypass = true;
                var recipe = LevelSetGenerator.Make(level);
                LevelTuning.Bypass = false;
                int loose = LevelTuning.LooseLimit(level, recipe.file.moveLimit);
                int moves = Moves(level, recipe, list, out bool reached, loose);
                row[0] = moves;
                if (reached) continue;
                // One win short of the share at the loose limit: that limit is close enough, easing would overshoot.
                int won = list.Count(p => p.won), wanted = Wanted(level, recipe.difficulty, list.Count);
                if (won >= 2 && won >= wanted - 1) continue;
                short_.Add($"{level} ({list.Count(p => p.won)}/{list.Count} won at {loose})");
                // Easier goals and blockers next: the next loose build of this level draws them with less strength.
                if (level > LevelSetGenerator.HandLevels)
                    row[4] = Math.Min(LevelSetGenerator.IsTall(level) ? LevelTuning.TallMaxEase : LevelTuning.MaxEase, row[4] + 1);
            }
            else Stars(list, row);
        }
        File.WriteAllText(SourcePath(), LevelTuning.Print(table));
        Console.WriteLine($"tuned the {what} of {plays.Count} levels into {SourcePath()}");
        if (short_.Count > 0) Console.WriteLine($"{short_.Count} levels stay under their pass rate at the loose limit: " + string.Join(", ", short_));
        return 0;
    }

    /// <summary>How many of that many plays the level's limit lets win.</summary>
    public static int Wanted(int level, LevelDifficulty tag, int plays) => Math.Max(1, (int)Math.Round(TargetPassRate(level, tag) * plays));

    /// <summary>The limit for the plays of a loose build; <paramref name="reached"/> is false when too few of them won at all.</summary>
    public static int Moves(int level, LevelRecipe recipe, List<Play> plays, out bool reached, int? looseLimit = null)
    {
        int limit = recipe.file.moveLimit, loose = looseLimit ?? LevelTuning.LooseMoves(limit);
        var used = plays.Where(p => p.won).Select(p => p.movesUsed).OrderBy(m => m).ToList();
        int wanted = Wanted(level, recipe.difficulty, plays.Count);
        reached = used.Count >= wanted;
        if (used.Count == 0) return loose;
        if (level <= EarlyLevels)
        {
            // The hand-made first levels keep their limits unless a play needed more.
            int need = Math.Min(loose, used[^1] + EarlyMargin);
            return level <= LevelSetGenerator.HandLevels ? Math.Max(limit, need) : need;
        }
        if (!reached) return loose;
        // At a tight limit the player wins less often than its loose plays say: very hard levels get a little more.
        int margin = recipe.difficulty == LevelDifficulty.veryHard ? VeryHardMargin : 0;
        return Math.Min(loose, Math.Max(MinMoves, used[wanted - 1] + margin));
    }

    /// <summary>Star scores from the winning scores: lowest, median and top quarter, in tens, rising.</summary>
    public static void Stars(List<Play> plays, int[] row)
    {
        var wins = plays.Where(p => p.won).Select(p => p.score).OrderBy(s => s).ToList();
        if (wins.Count == 0) return;
        static int Tens(int s) => s / 10 * 10;
        int one = Math.Max(10, Tens(wins[0]));
        int two = Math.Max(one + 10, Tens(wins[(wins.Count - 1) / 2]));
        int three = Math.Max(two + 10, Tens(wins[Math.Min(wins.Count - 1, (int)Math.Ceiling(0.75 * wins.Count))]));
        (row[1], row[2], row[3]) = (one, two, three);
    }

    private static string SourcePath() => Path.Combine(Program.RepositoryRoot(), "tools", "Cubefall.LevelTool", "recipes", LevelTuning.FileName);
}
