using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// How good a resting position is for the search player: a win above everything, by moves left; otherwise the
/// goal progress (each goal by its share done, so the scarce goal weighs as much as the plentiful one), the
/// specials waiting on the board, and the covers still closed, in points of one goal unit. A special waiting is
/// worth less than one goal hit, and nothing once the moves run out, so that specials get fired rather than kept.
/// Goal pieces that the board makes itself (the bread of a bread machine, the bubbles of a bubble cannon, the balloons
/// of a balloon launcher) are a step towards their goal while they wait to be cleared, and a loaded oven or bread
/// machine half a step, so that working a machine looks like progress; a bear or another piece that leaves at the
/// bottom is worth more the further down it stands; a time bomb weighs more the nearer it is to going off.
/// </summary>
public static class SearchScore
{
    public const double Win = 1_000_000, Refused = -1_000_000, Lost = -500_000;
    public const double RocketUnits = 0.6, BombUnits = 0.8, ColorBallUnits = 1.2, CoverUnits = 0.5, HitUnits = 1;
    /// <summary>Moves left below which a waiting special loses its worth, in step with them.</summary>
    public const double SpecialFadeMoves = 10;
    /// <summary>Points of one goal unit per point of the best next tap's promise (capped at <see cref="PromiseCap"/>).</summary>
    public const double PromiseUnits = 0.05, PromiseCap = 30;
    /// <summary>Goal units of a made goal piece waiting on the board, and of a loaded machine.</summary>
    public const double MadeUnits = 0.6, LoadedUnits = 0.3;
    /// <summary>Goal units of a piece that leaves at the bottom (a bear, a helicopter) standing at the end of its path.</summary>
    public const double ExitUnits = 2.5;
    /// <summary>Goal units of a time bomb of a goal, divided by the moves left on its counter.</summary>
    public const double BombClockUnits = 4;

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
        var made = MadeKinds(g);
        var waiting = new Dictionary<EItemType, int>();
        foreach (var e in g.elements)
        {
            if (e == null) continue;
            if (e.itemType is EItemType.breadMachine && e.breadLoaded && Needed(g, EItemType.bread)
                || e.itemType is EItemType.oven && e.cakeLoaded && Needed(g, EItemType.cake))
                value += unit * LoadedUnits;
            var goal = GamePlay.GoalOf(e.itemType, e.colorType).kind;
            if (made.Contains(goal) && e.colorType == EColorType.none)
            {
                if (Counts(g, goal, waiting)) value += unit * MadeUnits;
            }
            // A goal piece that takes several hits is partly done by each.
            else if (e.itemType != EItemType.cube && !GamePlay.IsSpecialType(e.itemType) && Needed(g, goal))
                value -= unit * HitUnits * Math.Max(1, e.count);
            // A piece that leaves at the bottom is the nearer its goal the further down its drop path it has come.
            if (GamePlay.IsExitKind(e) && Needed(g, goal) && e.pathIndex >= 0 && e.pathIndex < s.dropPaths.Count)
                value += unit * ExitUnits * e.pathPos / Math.Max(1, s.dropPaths[e.pathIndex].Count - 1);
            if (e.itemType == EItemType.timeBomb && Needed(g, EItemType.timeBomb))
                value -= unit * BombClockUnits / Math.Max(1, e.counter);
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
                    if (g.cells[x, y] is { } c)
                    {
                        value -= unit * CoverUnits * (c.cage + c.chains + c.grass + c.chainNet);
                        if (!made.Contains(EItemType.bubble)) value -= unit * CoverUnits * c.bubble;
                        else if (c.bubble > 0 && Counts(g, EItemType.bubble, waiting)) value += unit * MadeUnits;
                    }
        // A board left with nothing to tap ends the play.
        if (g.OutOfTaps) value -= 50;
        return value + unit * PromiseUnits * Math.Min(promise, PromiseCap);
    }

    /// <summary>The goal kinds whose pieces a machine or launcher on the board makes (bread, bubbles, balloons).</summary>
    private static HashSet<EItemType> MadeKinds(GamePlay g)
    {
        var kinds = new HashSet<EItemType>();
        foreach (var e in g.elements)
            switch (e?.itemType)
            {
                case EItemType.breadMachine: kinds.Add(EItemType.bread); break;
                case EItemType.bubbleCannon_left or EItemType.bubbleCannon_right: kinds.Add(EItemType.bubble); break;
                case EItemType.balloonLauncher_left or EItemType.balloonLauncher_right: kinds.Add(EItemType.balloon); break;
            }
        kinds.RemoveWhere(k => !Needed(g, k));
        return kinds;
    }

    // Whether one more made piece of the kind still fills its goal, counting it among those waiting.
    private static bool Counts(GamePlay g, EItemType kind, Dictionary<EItemType, int> waiting)
    {
        int left = 0;
        foreach (var t in g.mTargetList)
            if (t.itemType == kind) left += Math.Max(0, t.targetCount - t.removedCount);
        int n = waiting.GetValueOrDefault(kind);
        waiting[kind] = n + 1;
        return n < left;
    }

    private static bool Needed(GamePlay g, EItemType kind)
    {
        foreach (var t in g.mTargetList)
            if (t.itemType == kind && t.removedCount < t.targetCount) return true;
        return false;
    }
}
