using Cubefall.Board.Harness;
using System.Diagnostics;
using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Bench;

/// <summary>
/// Plays every shipped main-line level headless to its end with the auto-player and prints, by range of levels,
/// the win rate and the mean moves left at a win. Options: --from N --to N (level numbers), --step N (every Nth
/// level), --range N (levels per table row), --seed N, --kinds a,b,c (only the levels whose board holds one of these
/// element kinds, by their level-file names, with a table by kind). Every error line logged while a level plays is
/// counted (logged_errors) and the first of each level is printed.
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
        List<EItemType>? kinds;
        try
        {
            kinds = Kinds(args);
        }
        catch (ArgumentException ex)
        {
            Log.Sink = sink;
            Console.Error.WriteLine("levels: " + ex.Message);
            return 2;
        }
        var held = new Dictionary<int, List<EItemType>>();
        for (int n = from; n <= to; n += step)
        {
            if (kinds != null)
            {
                var found = KindsOn(n, kinds);
                if (found.Count == 0) continue;
                held[n] = found;
            }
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
        if (kinds != null) PrintKindTable(results, kinds, held);
        int won = results.Count(r => r.end == AutoPlayEnd.won);
        int stuck = results.Count(r => r.end == AutoPlayEnd.stuck && !(r.fault ?? "").StartsWith("exception"));
        int errors = results.Count(r => r.end == AutoPlayEnd.notLoaded || (r.fault ?? "").StartsWith("exception"));
        Console.WriteLine($"played {results.Count} levels in {secs:0.0} s: {frames / Math.Max(secs, 1e-9):0} frames/s, {moves / Math.Max(secs, 1e-9):0.0} moves/s");
        Console.WriteLine($"levels: played={results.Count} won={won} stuck={stuck} errors={errors} win_rate={100.0 * won / Math.Max(1, results.Count):0.0} logged_errors={loggedErrors} left_running={leftovers}");
        return stuck == 0 && errors == 0 && loggedErrors == 0 && leftovers == 0 ? 0 : 1;
    }

    // --kinds: the element kinds named, by their level-file names; null for every level.
    private static List<EItemType>? Kinds(string[] args)
    {
        if (BenchArgs.Text(args, "kinds") is not { } text) return null;
        var list = new List<EItemType>();
        foreach (var name in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            list.Add(Enum.TryParse<EItemType>(name, out var k) ? k : throw new ArgumentException("no element kind " + name));
        return list;
    }

    // The named kinds that stand on the board of main-line level n.
    private static List<EItemType> KindsOn(int n, List<EItemType> kinds)
    {
        var file = LevelFileReader.Load(LevelInfo.MainLine(n - 1).GetLevelFileName());
        var found = new List<EItemType>();
        if (file == null) return found;
        foreach (var c in file.BoardCells)
            if (kinds.Contains(c.Kind) && !found.Contains(c.Kind)) found.Add(c.Kind);
        return found;
    }

    public static void PrintKindTable(List<AutoPlayResult> results, List<EItemType> kinds, Dictionary<int, List<EItemType>> held)
    {
        Console.WriteLine("| kind | levels | first | won | lost | stuck | errors |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        foreach (var kind in kinds)
        {
            var list = results.Where(r => held.TryGetValue(r.level, out var k) && k.Contains(kind)).ToList();
            if (list.Count == 0)
            {
                Console.WriteLine($"| {kind} | 0 | - | 0 | 0 | 0 | 0 |");
                continue;
            }
            int won = list.Count(r => r.end == AutoPlayEnd.won), stuck = list.Count(r => r.end == AutoPlayEnd.stuck);
            int errors = list.Count(r => r.end == AutoPlayEnd.notLoaded);
            Console.WriteLine($"| {kind} | {list.Count} | {list.Min(r => r.level)} | {won} | {list.Count - won - stuck - errors} | {stuck} | {errors} |");
        }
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
