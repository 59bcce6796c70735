using Cubefall.Board.Harness;
using System.Diagnostics;
using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Bench;

/// <summary>
/// How a player that tries moves gets back to the board it tried them on: restoring a copy of the play state,
/// or replaying the level from its start with the same seed and the moves so far. Measured on a spread of levels
/// after a number of moves; prints "copy: ... restore_ms=... replay_ms=...".
/// </summary>
public static class CopyOrReplay
{
    public static void Measure(int atMove = 10, int levels = 10)
    {
        EngineRuntime.Reset();
        double restore = 0, replay = 0;
        int measured = 0;
        for (int i = 0; i < levels; i++)
        {
            int level = 101 + i * (LevelsBenchmark.LevelCount - 101) / levels;
            var h = new BoardHarness(level, currentLevel: level - 1);
            var info = LevelInfo.MainLine(level - 1);
            if (!h.Start(info) || !h.RunUntilQuiet()) continue;
            var picker = new AutoPlayer(h);
            var taps = new List<GridPos>();
            while (taps.Count < atMove && !h.Status.levelEnded && picker.PickTap() is { } t && h.Tap(t.x, t.y) && h.RunUntilQuiet()) taps.Add(t);
            if (h.Status.levelEnded || taps.Count < atMove) continue;
            var copy = h.CopyPlay();
            var clock = Stopwatch.StartNew();
            const int Restores = 50;
            for (int k = 0; k < Restores; k++) h.RestorePlay(copy);
            restore += clock.Elapsed.TotalMilliseconds / Restores;
            clock.Restart();
            var again = new BoardHarness(level, currentLevel: level - 1);
            again.Start(info);
            again.RunUntilQuiet();
            foreach (var t in taps)
            {
                again.Tap(t.x, t.y);
                again.RunUntilQuiet();
            }
            replay += clock.Elapsed.TotalMilliseconds;
            measured++;
        }
        Console.WriteLine($"copy: levels={measured} at_move={atMove} restore_ms={restore / Math.Max(1, measured):0.000} replay_ms={replay / Math.Max(1, measured):0.00}");
    }
}
