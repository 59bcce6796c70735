using Cubefall.Board.Harness;
using System.Diagnostics;
using System.Globalization;
using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.InGame;
using Cubefall.Level;

namespace Cubefall.Bench;

/// <summary>
/// Measures how hard the shipped levels are: plays each level of a range N times with different refill seeds
/// with the search player, on all cores (worker copies of this benchmark, each on its share of the levels), and
/// prints each level's pass rate and mean moves left at a win, the table by range of levels with the ordinary,
/// hard and very hard pass rates and the share of wins at one, two and three stars, and the summary line.
/// Options: --from N --to N (level numbers), --plays N (per level, 10), --step N (every Nth level), --workers N
/// (cores), --range N (levels per table row, 250); the search budget: --candidates N (5), --seeds N (2), --deep N
/// (3; 0 looks one move ahead), --try-speed N (3: the tries run with N times the game time per frame); --quiet 1
/// (no per-level lines), --levels A,B,... (just these levels), --verbose 1 (each play's goals; 2 also the board it ended on), --measure-copy 1 (first times restoring a copy of the
/// play state against replaying from the level start), --table FILE (also writes the table and the summary line
/// there, e.g. the level tool's recipes/difficulty.txt), --plays-file FILE (writes every play, one line each, for the
/// level tool's tune command), --from-plays FILE (no plays: the table and summary line of such a file, the stars of its
/// wins counted against the star scores of today's level files). The score of a win has the end bonus of a player who
/// skips its show.
/// </summary>
public static class DifficultyBenchmark
{
    public const int EarlyLevels = 30;

    public static int Run(string[] args)
    {
        int from = Math.Max(1, BenchArgs.Int(args, "from", 1)), to = Math.Min(LevelsBenchmark.LevelCount, BenchArgs.Int(args, "to", LevelsBenchmark.LevelCount));
        int worker = Array.IndexOf(args, "--worker");
        if (worker >= 0) return RunWorker(args, from, to, int.Parse(args[worker + 1]), int.Parse(args[worker + 2]));
        if (BenchArgs.Text(args, "from-plays") is { } recorded) return FromPlays(args, recorded);
        int workers = Math.Min(BenchArgs.Int(args, "workers", Environment.ProcessorCount), Levels(args, from, to).Count);
        if (BenchArgs.Int(args, "measure-copy", 0) > 0) CopyOrReplay.Measure();
        var clock = Stopwatch.StartNew();
        var lines = new List<string>();
        var children = new List<Process>();
        for (int w = 0; w < workers; w++) children.Add(StartWorker(args, w, workers));
        int done = 0, expected = Levels(args, from, to).Count * BenchArgs.Int(args, "plays", 10);
        var reads = children.Select(p => Task.Run(() =>
        {
            var mine = new List<string>();
            string? line;
            while ((line = p.StandardOutput.ReadLine()) != null)
            {
                mine.Add(line);
                if (line.StartsWith("play,", StringComparison.Ordinal)) Interlocked.Increment(ref done);
            }
            p.WaitForExit();
            return (mine, p.ExitCode);
        })).ToList();
        // A run over the whole set takes minutes: a line on the error stream every few seconds tells how far it is.
        while (!Task.WaitAll(reads.ToArray(), TimeSpan.FromSeconds(5)))
        {
            int n = Volatile.Read(ref done);
            double rate = n / Math.Max(clock.Elapsed.TotalSeconds, 1e-9);
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"difficulty: {n}/{expected} plays in {clock.Elapsed.TotalSeconds:0} s, {rate:0.0} plays/s, about {(rate > 0 ? (expected - n) / rate : 0):0} s left"));
        }
        foreach (var r in reads)
        {
            foreach (var l in r.Result.mine)
                if (l.StartsWith("play,", StringComparison.Ordinal)) lines.Add(l);
                else Console.WriteLine(l);
            if (r.Result.ExitCode != 0) Console.WriteLine("a worker ended with code " + r.Result.ExitCode);
        }
        double secs = clock.Elapsed.TotalSeconds;
        var plays = lines.Select(DifficultyPlay.Parse).ToList();
        long frames = plays.Sum(p => p.frames), tries = plays.Sum(p => p.tries);
        Console.WriteLine($"{workers} workers, {secs:0.0} s, {frames / Math.Max(secs, 1e-9):0} frames/s, {tries / Math.Max(secs, 1e-9):0} tries/s");
        double speed = plays.Count / Math.Max(secs, 1e-9);
        if (BenchArgs.Text(args, "plays-file") is { } playsPath)
            File.WriteAllLines(playsPath, lines.Prepend(SpeedLine + speed.ToString("0.0", CultureInfo.InvariantCulture)));
        return Report(args, plays, speed) && reads.All(r => r.Result.ExitCode == 0) ? 0 : 1;
    }

    private const string SpeedLine = "# plays_per_s=";

    /// <summary>
    /// The table and summary line of plays written before (--from-plays FILE), their stars counted again against the
    /// star scores the level files have now, e.g. after the level tool's tune stars.
    /// </summary>
    private static int FromPlays(string[] args, string path)
    {
        var text = File.ReadAllLines(path);
        double speed = text.FirstOrDefault(l => l.StartsWith(SpeedLine, StringComparison.Ordinal)) is { } h
            ? double.Parse(h[SpeedLine.Length..], CultureInfo.InvariantCulture) : 0;
        var files = new Dictionary<int, LevelFile?>();
        var plays = text.Where(l => l.StartsWith("play,", StringComparison.Ordinal)).Select(DifficultyPlay.Parse).Select(p =>
        {
            if (!files.TryGetValue(p.level, out var f)) files[p.level] = f = LevelFileReader.Load(LevelFiles.LevelFileName(p.level));
            return f == null ? p : p with { stars = p.score >= f.scoreTarget3 ? 3 : p.score >= f.scoreTarget2 ? 2 : 1 };
        }).ToList();
        return Report(args, plays, speed) ? 0 : 1;
    }

    // Prints each level (unless --quiet), the table and the summary line; false when a play had a fault.
    private static bool Report(string[] args, List<DifficultyPlay> plays, double speed)
    {
        var hard = HardTags();
        var levels = plays.GroupBy(p => p.level).OrderBy(g => g.Key)
            .Select(g => new DifficultyLevel(g.Key, hard.GetValueOrDefault(g.Key), g.ToList())).ToList();
        if (BenchArgs.Int(args, "quiet", 0) == 0)
            foreach (var l in levels) Console.WriteLine($"level {l.level} {l.tag}: pass={l.PassRate:0.00} moves_left={l.MeanMovesLeft:0.0}");
        var table = new StringWriter();
        DifficultyTable.Print(table, levels, BenchArgs.Int(args, "range", 250));
        int total = plays.Count, won = plays.Count(p => p.won);
        var early = plays.Where(p => p.level <= EarlyLevels).ToList();
        int faults = plays.Count(p => p.fault);
        var budget = Budget(args);
        table.WriteLine($"search budget: candidates={budget.candidates} seeds={budget.seeds} deep={budget.deep} try_speed={BenchArgs.Int(args, "try-speed", 3)}");
        table.WriteLine($"difficulty: levels={levels.Count} plays={total} pass_rate={Percent(won, total)} " +
                        $"early_pass_rate={Percent(early.Count(p => p.won), early.Count)} zero_levels={levels.Count(l => l.wins == 0)} " +
                        $"plays_per_s={speed.ToString("0.0", CultureInfo.InvariantCulture)} faults={faults}");
        Console.Write(table.ToString());
        if (BenchArgs.Text(args, "table") is { } path) File.WriteAllText(path, table.ToString());
        return faults == 0;
    }

    private static string Percent(int n, int of) => of == 0 ? "0.0" : (100.0 * n / of).ToString("0.0");

    public static (int candidates, int seeds, int deep) Budget(string[] args) =>
        (BenchArgs.Int(args, "candidates", 5), BenchArgs.Int(args, "seeds", 2),
            BenchArgs.Text(args, "deep") is { } d && int.TryParse(d, out var deep) && deep >= 0 ? deep : 3);

    private static Dictionary<int, LevelDifficulty> HardTags()
    {
        var mainLine = Enumerable.Range(0, LevelsBenchmark.LevelCount).Select(LevelInfo.MainLine).ToList();
        LevelTables.ApplyHardTable(mainLine, LevelFiles.LoadTable(LevelFiles.HardTableName));
        return mainLine.ToDictionary(l => l.index + 1, l => l.difficulty);
    }

    // The same benchmark, started again on its share of the levels.
    private static Process StartWorker(string[] args, int w, int workers)
    {
        var self = Environment.ProcessPath!;
        var psi = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") psi.ArgumentList.Add(typeof(DifficultyBenchmark).Assembly.Location);
        psi.ArgumentList.Add("difficulty");
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.ArgumentList.Add("--worker");
        psi.ArgumentList.Add(w.ToString());
        psi.ArgumentList.Add(workers.ToString());
        return Process.Start(psi)!;
    }

    // Plays every level whose place in the range falls to this worker, and writes one "play," line per play.
    private static int RunWorker(string[] args, int from, int to, int worker, int workers)
    {
        int plays = BenchArgs.Int(args, "plays", 10);
        var (candidates, seeds, deep) = Budget(args);
        string? firstError = null;
        Log.Sink = line =>
        {
            if (line.StartsWith("ERROR ", StringComparison.Ordinal)) firstError ??= line;
        };
        var levels = Levels(args, from, to);
        for (int i = worker; i < levels.Count; i += workers)
            for (int k = 0, n = levels[i]; k < plays; k++)
            {
                EngineRuntime.Reset();
                var player = new SearchPlayer(new BoardHarness(1000 * k + n, currentLevel: n - 1))
                {
                    Candidates = candidates, Seeds = seeds, Deep = deep, SeedBase = k + 1, TryTimeScale = BenchArgs.Int(args, "try-speed", 3),
                };
                AutoPlayResult r;
                try
                {
                    r = player.Play(LevelInfo.MainLine(n - 1));
                }
                catch (Exception ex)
                {
                    r = new AutoPlayResult(n, AutoPlayEnd.stuck, 0, 0, 0, "exception: " + ex.GetType().Name + " " + ex.Message);
                }
                if (r.fault != null) Console.WriteLine($"level {n} play {k}: {r.end} {r.fault.Split('\n')[0]}");
                if (firstError != null) Console.WriteLine($"level {n} play {k}: logged {firstError.Split('\n')[0]}");
                var s = player.Harness.Status;
                if (BenchArgs.Int(args, "verbose", 0) > 0)
                    Console.WriteLine($"level {n} play {k}: {r.end} moves={s.movesUsed}/{s.moveLimit} score={s.score} goals=" +
                                      string.Join(";", player.Game.mTargetList.Select(t => $"{t.itemType}/{t.colorType} {t.removedCount}/{t.targetCount}")) + (BenchArgs.Int(args, "verbose", 0) > 1 ? "\n" + player.Harness.Dump() : ""));
                bool won = r.end == AutoPlayEnd.won;
                int score = player.LastScore + (won ? EndRocketWindow.SkipBonus(player.Game, r.movesLeft) : 0);
                Console.WriteLine(new DifficultyPlay(n, won, r.movesLeft, score, Stars(s, score),
                    player.Frames, player.Tries, r.fault != null || firstError != null, s.movesUsed).ToLine());
                firstError = null;
            }
        return 0;
    }

    /// <summary>The levels to play: those of --levels (a comma list), else every --step-th level of the range.</summary>
    private static List<int> Levels(string[] args, int from, int to)
    {
        if (BenchArgs.Text(args, "levels") is { } list)
            return list.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).Where(n => n >= 1 && n <= LevelsBenchmark.LevelCount).ToList();
        int step = BenchArgs.Int(args, "step", 1);
        var levels = new List<int>();
        for (int n = from; n <= to; n += step) levels.Add(n);
        return levels;
    }

    private static int Stars(GameStatus s, int score) => score >= s.scoreTarget3 ? 3 : score >= s.scoreTarget2 ? 2 : 1;
}
