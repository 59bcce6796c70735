/*
 * Turns plays grouped by level into a Markdown table. Print picks the levels that make up each
 * row, and Row pools their plays to fill the cells. Levels up to the early limit get a row of
 * their own and count again in their range and in the total.
 */
using Cubefall.Level;

namespace Cubefall.Bench;

/// <summary>The plays of one level.</summary>
public sealed record DifficultyLevel(int level, LevelDifficulty tag, List<DifficultyPlay> plays)
{
    public int wins => plays.Count(p => p.won);
    /// <summary>
    /// The divisor is at least 1, so a level without plays gives 0 and not NaN.
    /// </summary>
    public double PassRate => (double)wins / Math.Max(1, plays.Count);
    public double MeanMovesLeft => wins == 0 ? 0 : plays.Where(p => p.won).Average(p => p.movesLeft);
}

/// <summary>The difficulty table by range of levels: pass rates by tag, moves left at a win, and the stars of the wins.</summary>
public static class DifficultyTable
{
    public static void Print(TextWriter o, List<DifficultyLevel> levels, int range)
    {
        o.WriteLine("| levels | plays | ordinary | hard | very hard | all | mean moves left (wins) | wins at 1 / 2 / 3 stars |");
        o.WriteLine("|---|---|---|---|---|---|---|---|");
        // Looks at the first entry alone, so this row relies on the list being in ascending level
        // order.
        if (levels.Count > 0 && levels[0].level <= DifficultyBenchmark.EarlyLevels)
            Row(o, $"1–{DifficultyBenchmark.EarlyLevels}", levels.Where(l => l.level <= DifficultyBenchmark.EarlyLevels).ToList());
        // With a range of 50, level 50 gives 49 / 50 = 0 and level 51 gives 1, so the second row
        // starts at 51.
        foreach (var row in levels.GroupBy(l => (l.level - 1) / range).OrderBy(g => g.Key))
        {
            int lo = row.Key * range + 1, hi = Math.Min(LevelsBenchmark.LevelCount, lo + range - 1);
            Row(o, $"{lo}–{hi}", row.ToList());
        }
        Row(o, "all", levels);
    }

    private static void Row(TextWriter o, string name, List<DifficultyLevel> levels)
    {
        var plays = levels.SelectMany(l => l.plays).ToList();
        var wins = plays.Where(p => p.won).ToList();
        string Rate(LevelDifficulty tag)
        {
            // Rates pool the plays, so a level with more plays weighs more.
            var of = levels.Where(l => l.tag == tag).SelectMany(l => l.plays).ToList();
            return of.Count == 0 ? "–" : $"{100.0 * of.Count(p => p.won) / of.Count:0.0} %";
        }
        string Stars(int n) => wins.Count == 0 ? "–" : $"{100.0 * wins.Count(p => p.stars == n) / wins.Count:0}";
        o.WriteLine($"| {name} | {plays.Count} | {Rate(LevelDifficulty.normal)} | {Rate(LevelDifficulty.hard)} | {Rate(LevelDifficulty.veryHard)} | " +
                          $"{(plays.Count == 0 ? 0 : 100.0 * wins.Count / plays.Count):0.0} % | {(wins.Count == 0 ? 0 : wins.Average(p => p.movesLeft)):0.0} | " +
                          $"{Stars(1)} / {Stars(2)} / {Stars(3)} % |");
    }
}
