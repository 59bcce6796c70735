using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>How one auto-played level ended.</summary>
public enum AutoPlayEnd
{
    won,
    lost,
    /// <summary>The board never came to rest or never let a tap in.</summary>
    stuck,
    /// <summary>The level did not load.</summary>
    notLoaded,
}

/// <summary>The record of one auto-played level.</summary>
public sealed record AutoPlayResult(int level, AutoPlayEnd end, int moves, int movesLeft, int frames, string? fault);

/// <summary>
/// Plays a level headless to its end as a plain player would: whenever the board takes a tap it fires a ready
/// special or blasts the most useful cube group (big groups, groups of goal colours, groups next to blockers);
/// it declines the out-of-moves offer. After the end it lets the board run out and checks that no hold counter
/// is left raised.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>Game time without a tap taken after which a board counts as stuck (60 s).</summary>
    public const int StuckFrames = 3600;
    public const int SettleFrames = 900;

    private readonly List<(GridPos cell, int score)> _candidates = new();

    public AutoPlayer(BoardHarness harness) => Harness = harness;

    public BoardHarness Harness { get; }
    public GamePlay Game => Harness.Game;
    /// <summary>Frames run by all plays of this player.</summary>
    public long Frames { get; private set; }
    /// <summary>Taps that used a move, over all plays.</summary>
    public long Moves { get; private set; }
    /// <summary>Called after every frame with the frame's cost in ticks, for benchmarks.</summary>
    public Action<long>? OnFrame { get; set; }
    /// <summary>When above 0, the level's move limit is replaced by this (to measure the moves a level takes).</summary>
    public int MoveLimitOverride { get; set; }
    /// <summary>The move limit of the level file in the last play.</summary>
    public int FileMoveLimit { get; private set; }

    public AutoPlayResult Play(LevelInfo info)
    {
        if (!Harness.Start(info)) return new AutoPlayResult(info.index + 1, AutoPlayEnd.notLoaded, 0, 0, 0, "did not load");
        var s = Harness.Status;
        FileMoveLimit = s.moveLimit;
        if (MoveLimitOverride > 0) s.moveLimit = MoveLimitOverride;
        int frames = 0, idle = 0, declined = 0;
        while (true)
        {
            if (s.levelWon || LostWindowOpen()) break;
            if (s.levelEnded && Game.Outcomes.Opened.Count > 0 && Game.Outcomes.Opened[^1] == "MovesUseOutWindow" && declined == 0)
            {
                declined++;
                Game.DeclineMoreMoves();
            }
            bool tapped = false;
            if (CanTap() && PickTap() is { } cell)
            {
                tapped = Harness.Tap(cell.x, cell.y);
                if (tapped) Moves++;
            }
            else Harness.Host.Step();
            frames++;
            idle = tapped ? 0 : idle + 1;
            if (idle > StuckFrames)
                return Finish(info, AutoPlayEnd.stuck, frames, "no tap for 60 s: " + Describe() + "\n" + Harness.Dump());
        }
        var end = s.levelWon ? AutoPlayEnd.won : AutoPlayEnd.lost;
        int left = Math.Max(0, s.moveLimit - s.movesUsed);
        // Let the board run out (rocket heads in flight, holds, locks) and check every counter is down.
        for (int i = 0; i < SettleFrames && !Quiet(); i++)
        {
            Harness.Host.Step();
            frames++;
        }
        string? fault = Quiet() ? null : "counters left raised: " + Describe();
        Frames += frames;
        return new AutoPlayResult(info.index + 1, fault == null ? end : AutoPlayEnd.stuck, s.movesUsed, left, frames, fault);

        AutoPlayResult Finish(LevelInfo li, AutoPlayEnd e, int f, string why)
        {
            Frames += f;
            return new AutoPlayResult(li.index + 1, e, s.movesUsed, Math.Max(0, s.moveLimit - s.movesUsed), f, why);
        }
    }

    private bool LostWindowOpen() => Game.Outcomes.Opened.Contains("FailWindow");

    private bool Quiet()
    {
        var s = Harness.Status;
        return s.busyCount == 0 && s.comboBusyCount == 0 && s.doubleBallEffects == 0 && s.movingCount == 0 && !s.animationLock
            && Game.IsBoardSettled() && !Game.Effects.AnyInFlight;
    }

    private string Describe()
    {
        var s = Harness.Status;
        return $"busy={s.busyCount} combo={s.comboBusyCount} double={s.doubleBallEffects} moving={s.movingCount} lock={s.animationLock} " +
               $"settled={Game.IsBoardSettled()} moves={s.movesUsed}/{s.moveLimit} ended={s.levelEnded} open={Game.Input.IsOpen} " +
               $"shuffled={s.lastShuffleMove} windows={string.Join(",", Game.Outcomes.Opened)}";
    }

    private bool CanTap()
    {
        var s = Harness.Status;
        return Game.Input.IsOpen && s.busyCount == 0 && s.movesUsed < s.moveLimit && !s.levelEnded && Game.IsBoardSettled();
    }

    /// <summary>The best tap now, or null when nothing can be tapped.</summary>
    public GridPos? PickTap()
    {
        _candidates.Clear();
        foreach (var g in Game.groups)
        {
            if (g.members.Count == 0) continue;
            var first = Game.GetElementData(g.members[0]);
            if (first == null) continue;
            if (GamePlay.IsSpecialType(first.itemType))
            {
                if (Free(first)) _candidates.Add((new GridPos(first.x, first.y), 1000 + 10 * g.members.Count));
                continue;
            }
            if (g.members.Count < 2) continue;
            GridPos? at = null;
            int score = 2 * g.members.Count + (IsGoalColor(first.colorType) ? 6 : 0);
            foreach (var id in g.members)
            {
                if (Game.GetElementData(id) is not { } e) continue;
                if (at == null && Free(e)) at = new GridPos(e.x, e.y);
                score += Touches(e.x - 1, e.y) + Touches(e.x + 1, e.y) + Touches(e.x, e.y - 1) + Touches(e.x, e.y + 1);
            }
            if (at is { } p) _candidates.Add((p, score));
        }
        if (_candidates.Count == 0) return null;
        int best = 0;
        for (int i = 1; i < _candidates.Count; i++)
            if (_candidates[i].score > _candidates[best].score) best = i;
        return _candidates[best].cell;
    }

    private bool Free(ElementData e) => Game.CellAt(e.x, e.y) is not { } c || c.cage < 1 && c.grass < 1 && c.chainNet < 1 && c.chains < 1;

    private bool IsGoalColor(EColorType color)
    {
        foreach (var t in Game.mTargetList)
            if (t.itemType == EItemType.cube && t.colorType == color && t.removedCount < t.targetCount) return true;
        return false;
    }

    /// <summary>What a blast next to the cell would do for the goals: covers and blockers that side damage reaches.</summary>
    private int Touches(int x, int y)
    {
        if (Game.CellAt(x, y) is not { } c) return 0;
        if (c.cage > 0 || c.grass > 0) return 3;
        if (c.chainNet > 0) return 0;
        return Game.GetElementData(c.elementId) is { sideDamage: true } ? 3 : 0;
    }
}
