using System.Diagnostics;
using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Bench;

/// <summary>
/// Plays every shipped main-line level headless to its end with the auto-player and prints, by range of levels,
/// the win rate and the mean moves left at a win. Options: --from N --to N (level numbers), --step N (every Nth
/// level), --range N (levels per table row), --seed N. Every error line logged while a level plays is counted
/// (logged_errors) and the first of each level is printed.
/// </summary>
public static class LevelsBenchmark
{
    public const int LevelCount = 3675;

    public static int Run(string[] args)
    {
        int from = BenchArgs.Int(args, "from", 1), to = Math.Min(LevelCount, BenchArgs.Int(args, "to", LevelCount));
        int step = BenchArgs.Int(args, "step", 1), range = BenchArgs.Int(args, "range", 250), seed = BenchArgs.Int(args, "seed", 7);
        EngineRuntime.Reset();
        var results = new List<AutoPlayResult>();
        var clock = Stopwatch.StartNew();
        long frames = 0, moves = 0;
        int loggedErrors = 0, leftovers = 0;
        string? firstError = null;
        var sink = Log.Sink;
        Log.Sink = line =>
        {
            if (!line.StartsWith("ERROR ", StringComparison.Ordinal)) return;
            loggedErrors++;
            firstError ??= line;
        };
        for (int n = from; n <= to; n += step)
        {
            // A fresh harness per level keeps one level's leftovers from touching the next.
            EngineRuntime.Reset();
            var player = new AutoPlayer(new BoardHarness(seed + n, currentLevel: n - 1)) { MoveLimitOverride = BenchArgs.Int(args, "limit", 0) };
            AutoPlayResult r;
            try
            {
                r = player.Play(LevelInfo.MainLine(n - 1));
            }
            catch (Exception ex)
            {
                r = new AutoPlayResult(n, AutoPlayEnd.stuck, 0, 0, 0, "exception: " + ex);
            }
            if (firstError != null) Console.WriteLine($"level {n}: logged {FirstLine(firstError)}");
            // Whatever the level left running (busy holds, moving pieces, launched pieces on their way) is a fault.
            var st = player.Harness.Status;
            if (r.end != AutoPlayEnd.notLoaded && (st.busyCount > 0 || st.movingCount > 0 || player.Game.Effects.AnyInFlight))
            {
                leftovers++;
                Console.WriteLine($"level {n}: left busy={st.busyCount} moving={st.movingCount} in_flight={player.Game.Effects.AnyInFlight}");
            }
            firstError = null;
            frames += player.Frames;
            moves += player.Moves;
            results.Add(r);
            if (BenchArgs.Int(args, "csv", 0) > 0) Console.WriteLine($"csv,{n},{r.end},{r.moves},{player.FileMoveLimit}," +
                    string.Join(";", player.Game.mTargetList.Where(t => t.removedCount < t.targetCount).Select(t => $"{t.itemType}/{t.colorType} {t.removedCount}/{t.targetCount}")));
            if (r.fault != null) Console.WriteLine($"level {n}: {r.end} {r.fault}");
            else if (BenchArgs.Int(args, "verbose", 0) > 0)
                Console.WriteLine($"level {n}: {r.end} moves={r.moves}/{player.Harness.Status.moveLimit} frames={r.frames} " +
                                  $"windows={string.Join(",", player.Game.Outcomes.Opened)} shuffles={player.Game.ShufflePermutations} dead={player.Game.ShuffleDeadEnds} " +
                                  $"goals={string.Join(";", player.Game.mTargetList.Select(t => $"{t.itemType}/{t.colorType} {t.removedCount}/{t.targetCount}"))}");
        }
        Log.Sink = sink;
        double secs = clock.Elapsed.TotalSeconds;
        PrintTable(results, range);
        int won = results.Count(r => r.end == AutoPlayEnd.won);
        int stuck = results.Count(r => r.end == AutoPlayEnd.stuck && !(r.fault ?? "").StartsWith("exception"));
        int errors = results.Count(r => r.end == AutoPlayEnd.notLoaded || (r.fault ?? "").StartsWith("exception"));
        Console.WriteLine($"played {results.Count} levels in {secs:0.0} s: {frames / Math.Max(secs, 1e-9):0} frames/s, {moves / Math.Max(secs, 1e-9):0.0} moves/s");
        Console.WriteLine($"levels: played={results.Count} won={won} stuck={stuck} errors={errors} win_rate={100.0 * won / Math.Max(1, results.Count):0.0} logged_errors={loggedErrors} left_running={leftovers}");
        return stuck == 0 && errors == 0 && loggedErrors == 0 && leftovers == 0 ? 0 : 1;
    }

    // The message and, for an exception, the first frame in the game's code.
    private static string FirstLine(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.TrimEntries);
        var frame = lines.Skip(1).FirstOrDefault(l => l.StartsWith("at Cubefall.", StringComparison.Ordinal));
        return frame == null ? lines[0] : lines[0] + " " + frame;
    }

    public static void PrintTable(List<AutoPlayResult> results, int range)
    {
        Console.WriteLine("| levels | played | win rate | mean moves left (wins) | mean moves used |");
        Console.WriteLine("|---|---|---|---|---|");
        foreach (var row in results.GroupBy(r => (r.level - 1) / range).OrderBy(g => g.Key))
        {
            var list = row.ToList();
            var wins = list.Where(r => r.end == AutoPlayEnd.won).ToList();
            int lo = row.Key * range + 1, hi = Math.Min(LevelCount, lo + range - 1);
            Console.WriteLine($"| {lo}–{hi} | {list.Count} | {100.0 * wins.Count / list.Count:0.0} % | " +
                              $"{(wins.Count == 0 ? 0 : wins.Average(r => r.movesLeft)):0.0} | {list.Average(r => r.moves):0.0} |");
        }
    }
}
