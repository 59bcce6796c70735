using System.Diagnostics;
using System.Globalization;
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Bench;

/// <summary>
/// A headless auto-player on a sample of shipped levels: whenever the board rests it taps a random group that
/// would blast, and otherwise runs board frames. Measures board frames, moves, frame times and allocations,
/// and the allocations of frames in which nothing changes.
/// </summary>
public static class AutoplayBenchmark
{
    public static int Run(string[] args)
    {
        int levels = BenchArgs.Int(args, "levels", 40);
        int stride = BenchArgs.Int(args, "stride", 37);
        int maxMoves = BenchArgs.Int(args, "moves", 40);
        int seed = BenchArgs.Int(args, "seed", 1);
        int idleFrames = BenchArgs.Int(args, "idle", 600);
        bool verbose = args.Contains("--verbose");
        var events = args.Contains("--events") ? AutoplayEvents.Install() : null;

        var frameMicros = new List<double>(1 << 16);
        var taps = new List<GridPos>();
        long bytes = 0, idleBytes = 0, totalFrames = 0, totalMoves = 0, idleCount = 0;
        int played = 0, won = 0, stuck = 0, noMove = 0;
        var wall = Stopwatch.StartNew();
        double boardSeconds = 0;

        for (int n = 0; n < levels; n++)
        {
            int index = n * stride % LevelFiles.MainLineCount;
            var h = new BoardHarness(seed + n, currentLevel: index);
            if (events != null)
            {
                h.Game.Env = h.Game.Env with { Events = events };
                GamePlay.mLevelInfo = LevelInfo.MainLine(index);
            }
            if (!h.Start(LevelInfo.MainLine(index))) continue;
            played++;
            if (!h.RunUntilSettled(1200)) { stuck++; continue; }

            // Frames in which nothing changes: the board at rest before the first tap.
            var idle = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < idleFrames; i++) h.Host.Step();
            idleBytes += GC.GetAllocatedBytesForCurrentThread() - idle;
            idleCount += idleFrames;

            var before = GC.GetAllocatedBytesForCurrentThread();
            int frames = 0, moves = 0;
            while (moves < maxMoves && !h.Status.levelWon && h.Status.movesUsed < h.Status.moveLimit && frames < 200_000)
            {
                if (h.IsAtRest() && !h.Game.AreTargetsComplete())
                {
                    h.LegalTaps(taps);
                    // A board without a group waits for its shuffle; a board whose shuffle found nothing ends.
                    if (taps.Count == 0 && h.Status.lastShuffleMove == h.Status.movesUsed && !h.Status.animationLock) { noMove++; break; }
                    if (taps.Count == 0) { h.Host.Step(); frames++; continue; }
                    var p = taps[h.Random.Range(0, taps.Count)];
                    if (!TimedTap(h, p, frameMicros, ref boardSeconds)) { stuck++; break; }
                    moves++;
                    frames++;
                    continue;
                }
                var t0 = Stopwatch.GetTimestamp();
                h.Host.Step();
                var us = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
                boardSeconds += us / 1e6;
                frameMicros.Add(us);
                frames++;
            }
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            if (events != null) AutoplayEvents.AfterLevel();
            totalFrames += frames;
            totalMoves += moves;
            if (h.Status.levelWon) won++;
            if (verbose) Console.WriteLine($"level {index + 1}: frames={frames} moves={moves} used={h.Status.movesUsed}/{h.Status.moveLimit} won={h.Status.levelWon} rest={h.IsAtRest()} settled={h.Game.IsBoardSettled()} busy={h.Status.busyCount} lock={h.Status.animationLock}");
        }

        var heavy = AutoplayHeavy.Run(BenchArgs.Int(args, "heavy", 40), seed);
        double heavyP99 = AutoplayHeavy.Percentile(heavy, 0.99);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"colour ball + colour ball on a full 9 x 9 board: {heavy.Count} frames, median {AutoplayHeavy.Percentile(heavy, 0.5):0.0} us, p99 {heavyP99:0.0} us, max {AutoplayHeavy.Percentile(heavy, 1):0.0} us"));
        var sorted = frameMicros.ToArray();
        Array.Sort(sorted);
        double Pct(double p) => sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
        var inv = CultureInfo.InvariantCulture;
        double fps = boardSeconds > 0 ? totalFrames / boardSeconds : 0;
        double mps = boardSeconds > 0 ? totalMoves / boardSeconds : 0;
        double perMove = totalMoves > 0 ? (double)bytes / totalMoves : 0;
        double idlePerFrame = idleCount > 0 ? (double)idleBytes / idleCount : 0;
        Console.WriteLine(string.Create(inv, $"played {played} levels ({won} won, {noMove} ended without a group to tap, {stuck} stuck) in {wall.Elapsed.TotalSeconds:0.0} s wall, {boardSeconds:0.00} s of board frames"));
        Console.WriteLine(string.Create(inv, $"frames: median {Pct(0.5):0.0} us, p99 {Pct(0.99):0.0} us, max {Pct(1):0.0} us; idle frames allocate {idlePerFrame:0.##} B each"));
        Console.WriteLine(string.Create(inv,
            $"autoplay: levels={played} moves={totalMoves} frames_per_s={fps:0} moves_per_s={mps:0} frame_us_median={Pct(0.5):0.0} bytes_per_move={perMove:0} frame_us_p99={Pct(0.99):0.0} heavy_frame_us_p99={heavyP99:0.0} win_rate={(played > 0 ? 100.0 * won / played : 0):0.0} idle_bytes_per_frame={idlePerFrame:0.##} won={won} no_move={noMove} stuck={stuck}"));
        if (events != null) Console.WriteLine(AutoplayEvents.Summary());
        return 0;
    }

    private static bool TimedTap(BoardHarness h, GridPos p, List<double> frameMicros, ref double boardSeconds)
    {
        var t0 = Stopwatch.GetTimestamp();
        bool used = h.Tap(p.x, p.y);
        var us = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        boardSeconds += us / 1e6;
        frameMicros.Add(us);
        return used;
    }
}
