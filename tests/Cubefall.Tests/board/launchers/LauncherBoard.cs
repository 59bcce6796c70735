using Cubefall.Board.Harness;
using System.Numerics;
using Cubefall.Board;
using Cubefall.Board.Launchers;
using Cubefall.Tests.Board.Rules;

namespace Cubefall.Tests.Board.Launchers;

/// <summary>The launchers of a headless board, and the cells their pieces hit.</summary>
internal static class LauncherBoard
{
    public static LauncherSet Launchers(this BoardHarness h) => h.Effects().Launchers;

    /// <summary>Every hit the effects hand to the board from now on.</summary>
    public static List<(int x, int y)> RecordHits(this BoardHarness h)
    {
        var hits = new List<(int x, int y)>();
        h.Effects().HitObserver = (x, y, _) => hits.Add((x, y));
        return hits;
    }

    public static List<T> Flying<T>(this BoardHarness h) where T : LauncherFlight => h.Launchers().Live.OfType<T>().ToList();

    /// <summary>Runs frames until nothing a launcher sent is out; false when something still is after that many.</summary>
    public static bool RunUntilLanded(this BoardHarness h, int maxFrames = 900)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (!h.Game.Effects.AnyInFlight && h.Launchers().Live.Count == 0 && h.Launchers().Bread.PendingCount == 0) return true;
            h.Host.Step();
        }
        return false;
    }

    public static Vector3 Overlay(this BoardHarness h, int x, int y) => LauncherFlight.ToOverlay(h.Game, TargetPicker.GetCellPosition(x, y, 1));
}
