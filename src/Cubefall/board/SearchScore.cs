using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// How good a resting position is for the search player: a win above everything, by moves left; otherwise the
/// goal progress (each goal by its share done, so the scarce goal weighs as much as the plentiful one), the
/// specials waiting on the board, and the covers still closed, in points of one goal unit. A special waiting is
/// worth less than one goal hit, and nothing once the moves run out, so that specials get fired rather than kept.
/// </summary>
public static class SearchScore
{
    public const double Win = 1_000_000, Refused = -1_000_000, Lost = -500_000;
    public const double RocketUnits = 0.6, BombUnits = 0.8, ColorBallUnits = 1.2, CoverUnits = 0.5, HitUnits = 1;
    /// <summary>Moves left below which a waiting special loses its worth, in step with them.</summary>
    public const double SpecialFadeMoves = 10;
    /// <summary>Points of one goal unit per point of the best next tap's promise (capped at <see cref="PromiseCap"/>).</summary>
    public const double PromiseUnits = 0.05, PromiseCap = 30;

    /// <summary>The score of the position; <paramref name="promise"/> is how useful the best tap from it looks (0 when unknown).</summary>
    public static double Of(GamePlay g, int promise = 0)
    {
        var s = g.Status;
        if (s.levelWon || g.AreTargetsComplete()) return Win + 1000.0 * Math.Max(0, s.moveLimit - s.movesUsed) + s.score / 1000.0;
        // A time bomb that went off has lost the level, however far the goals got.
        if (s.timeBombExploded) return Lost;
        double progress = 0, units = 0;
        int goals = 0;
        foreach (var t in g.mTargetList)
        {
            if (t.targetCount <= 0) continue;
            goals++;
            progress += Math.Min(1.0, (double)t.removedCount / t.targetCount);
            units += t.targetCount;
        }
        // One goal unit, in the points that a whole goal's worth of progress gives.
        double unit = goals == 0 ? 1 : 100.0 * goals / units;
        double value = 100.0 * progress;
        double fade = Math.Min(1.0, Math.Max(0, s.moveLimit - s.movesUsed) / SpecialFadeMoves);
        foreach (var e in g.elements)
        {
            if (e == null) continue;
            // A goal piece that takes several hits is partly done by each.
            if (e.itemType != EItemType.cube && !GamePlay.IsSpecialType(e.itemType) && Needed(g, GamePlay.GoalOf(e.itemType, e.colorType).kind))
                value -= unit * HitUnits * Math.Max(1, e.count);
            value += unit * fade * e.itemType switch
            {
                EItemType.rocket => RocketUnits,
                EItemType.bomb => BombUnits,
                EItemType.colorBall => ColorBallUnits,
                _ => 0,
            };
        }
        var b = g.mBorder;
        if (!b.IsEmpty)
            for (int x = b.minX; x <= b.maxX; x++)
                for (int y = b.minY; y <= b.maxY; y++)
                    if (g.cells[x, y] is { } c) value -= unit * CoverUnits * (c.cage + c.chains + c.grass + c.chainNet + c.bubble);
        // A board left with nothing to tap ends the play.
        if (g.OutOfTaps) value -= 50;
        return value + unit * PromiseUnits * Math.Min(promise, PromiseCap);
    }

    private static bool Needed(GamePlay g, EItemType kind)
    {
        foreach (var t in g.mTargetList)
            if (t.itemType == kind && t.removedCount < t.targetCount) return true;
        return false;
    }
}
