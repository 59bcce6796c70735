using Cubefall.Board.Harness;
using System.Diagnostics;
using System.Globalization;
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Bench;

/// <summary>
/// A headless auto-player on a sample of shipped levels: whenever the board rests it taps a random group that
/// would blast, and otherwise runs board frames. Measures board frames, moves, frame times and allocations,
/// and the allocations of frames in which nothing changes. A few levels are played untimed first (--warmup N, 5), and a
/// board that sits at rest without a tap for --idle-limit frames (1800) ends its level, its idle frames left out.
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

        int warmup = BenchArgs.Int(args, "warmup", 5);
        // A board at rest that is given no tap for this many frames (waiting on something that never comes) ends its level.
        int idleLimit = BenchArgs.Int(args, "idle-limit", 1800);
        var taps = new List<GridPos>();
        var wall = Stopwatch.StartNew();

        // Untimed plays first, so the figures are of the game as it runs and not of the runtime compiling it.
        var untimed = new Tally();
        for (int n = 0; n < warmup; n++)
            PlayLevel(untimed, n * stride % LevelFiles.MainLineCount, seed + levels + n, events, idleFrames, maxMoves, idleLimit, taps, verbose: false);
        var t = new Tally();
        for (int n = 0; n < levels; n++)
            PlayLevel(t, n * stride % LevelFiles.MainLineCount, seed + n, events, idleFrames, maxMoves, idleLimit, taps, verbose);
        var (frameMicros, bytes, idleBytes, totalFrames, totalMoves, idleCount) = (t.FrameMicros, t.Bytes, t.IdleBytes, t.Frames, t.Moves, t.IdleCount);
        var (played, won, stuck, noMove, boardSeconds) = (t.Played, t.Won, t.Stuck, t.NoMove, t.BoardSeconds);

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
        Console.WriteLine(string.Create(inv, $"played {played} levels ({won} won, {noMove} ended without a group to tap, {t.IdleEnded} ended idle, {stuck} stuck) after {warmup} untimed in {wall.Elapsed.TotalSeconds:0.0} s wall, {boardSeconds:0.00} s of board frames"));
        Console.WriteLine(string.Create(inv, $"frames: median {Pct(0.5):0.0} us, p99 {Pct(0.99):0.0} us, max {Pct(1):0.0} us; idle frames allocate {idlePerFrame:0.##} B each"));
        Console.WriteLine(string.Create(inv,
            $"autoplay: levels={played} moves={totalMoves} frames_per_s={fps:0} moves_per_s={mps:0} frame_us_median={Pct(0.5):0.0} bytes_per_move={perMove:0} frame_us_p99={Pct(0.99):0.0} heavy_frame_us_p99={heavyP99:0.0} win_rate={(played > 0 ? 100.0 * won / played : 0):0.0} idle_bytes_per_frame={idlePerFrame:0.##} won={won} no_move={noMove} stuck={stuck} idle_ended={t.IdleEnded}"));
        if (events != null) Console.WriteLine(AutoplayEvents.Summary());
        return 0;
    }

    private sealed class Tally
    {
        public readonly List<double> FrameMicros = new(1 << 16);
        public long Bytes, IdleBytes, Frames, Moves, IdleCount;
        public int Played, Won, Stuck, NoMove, IdleEnded;
        public double BoardSeconds;
    }

    private static void PlayLevel(Tally t, int index, int seed, IBoardEvents? events, int idleFrames, int maxMoves, int idleLimit,
        List<GridPos> taps, bool verbose)
    {
        var h = new BoardHarness(seed, currentLevel: index);
        if (events != null)
        {
            h.Game.Env = h.Game.Env with { Events = events };
            GamePlay.mLevelInfo = LevelInfo.MainLine(index);
        }
        if (!h.Start(LevelInfo.MainLine(index))) return;
        t.Played++;
        if (!h.RunUntilSettled(1200)) { t.Stuck++; return; }

        // Frames in which nothing changes: the board at rest before the first tap.
        var idle = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < idleFrames; i++) h.Host.Step();
        t.IdleBytes += GC.GetAllocatedBytesForCurrentThread() - idle;
        t.IdleCount += idleFrames;

        var before = GC.GetAllocatedBytesForCurrentThread();
        int frames = 0, moves = 0, resting = 0;
        while (moves < maxMoves && !h.Status.levelWon && h.Status.movesUsed < h.Status.moveLimit && frames < 200_000)
        {
            bool atRest = h.IsAtRest();
            resting = atRest ? resting + 1 : 0;
            if (resting > idleLimit)
            {
                // The frames it sat idle are not play: they leave the figures.
                int timed = Math.Min(resting - 1, t.FrameMicros.Count);
                t.FrameMicros.RemoveRange(t.FrameMicros.Count - timed, timed);
                t.IdleEnded++;
                break;
            }
            if (atRest && !h.Game.AreTargetsComplete())
            {
                h.LegalTaps(taps);
                // A board without a group waits for its shuffle; a board whose shuffle found nothing ends.
                if (taps.Count == 0 && h.Status.lastShuffleMove == h.Status.movesUsed && !h.Status.animationLock) { t.NoMove++; break; }
                if (taps.Count == 0) { h.Host.Step(); frames++; continue; }
                var p = taps[h.Random.Range(0, taps.Count)];
                if (!TimedTap(h, p, t.FrameMicros, ref t.BoardSeconds)) { t.Stuck++; break; }
                resting = 0;
                moves++;
                frames++;
                continue;
            }
            var t0 = Stopwatch.GetTimestamp();
            h.Host.Step();
            var us = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
            t.BoardSeconds += us / 1e6;
            t.FrameMicros.Add(us);
            frames++;
        }
        t.Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        if (events != null) AutoplayEvents.AfterLevel();
        t.Frames += frames;
        t.Moves += moves;
        if (h.Status.levelWon) t.Won++;
        if (verbose) Console.WriteLine($"level {index + 1}: frames={frames} moves={moves} used={h.Status.movesUsed}/{h.Status.moveLimit} won={h.Status.levelWon} rest={h.IsAtRest()} settled={h.Game.IsBoardSettled()} busy={h.Status.busyCount} lock={h.Status.animationLock}");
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
