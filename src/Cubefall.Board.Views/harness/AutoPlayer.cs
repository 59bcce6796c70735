using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Board.Harness;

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

    private readonly BoardHarness? _harness;

    public AutoPlayer(BoardHarness harness) : this(harness.Game) => _harness = harness;

    /// <summary>A player that only picks the taps on a board something else runs (the screen auto-player's).</summary>
    public AutoPlayer(GamePlay game) => Game = game;

    public BoardHarness Harness => _harness ?? throw new InvalidOperationException("this auto-player only picks taps");
    public GamePlay Game { get; }
    /// <summary>Frames run by all plays of this player.</summary>
    public long Frames { get; private set; }
    /// <summary>Taps that used a move, over all plays.</summary>
    public long Moves { get; private set; }
    /// <summary>When above 0, the level's move limit is replaced by this (to measure the moves a level takes).</summary>
    public int MoveLimitOverride { get; set; }
    /// <summary>The move limit of the level file in the last play.</summary>
    public int FileMoveLimit { get; private set; }

    public AutoPlayResult Play(LevelInfo info, Action<string>? trace = null)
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
                trace?.Invoke($"tap {cell.x},{cell.y} {Game.ElementAt(cell.x, cell.y)?.itemType} {Game.ElementAt(cell.x, cell.y)?.colorType} goals " +
                              string.Join(";", Game.mTargetList.Select(t => $"{t.removedCount}/{t.targetCount}")));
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
        var candidates = Candidates();
        if (candidates.Count == 0) return null;
        int best = 0;
        for (int i = 1; i < candidates.Count; i++)
            if (candidates[i].score > candidates[best].score) best = i;
        return candidates[best].cell;
    }

    /// <summary>One tap for each group a tap would take (cube groups, lone specials, touching specials), with how useful it looks.</summary>
    public IReadOnlyList<(GridPos cell, int score)> Candidates()
    {
        _candidates.Clear();
        MarkGoalCells();
        foreach (var g in Game.groups)
        {
            if (g.members.Count == 0) continue;
            var first = Game.GetElementData(g.members[0]);
            if (first == null) continue;
            if (GamePlay.IsSpecialType(first.itemType))
            {
                // A special is worth firing when its blast reaches something the goals need.
                if (!Free(first)) continue;
                // Touching specials fire together as a combination, always worth it; a lone one waits for a good line.
                int reach = g.members.Count > 1 ? 50 : Reach(first);
                _candidates.Add((new GridPos(first.x, first.y), reach >= 2 ? 1000 + reach : reach == 1 ? 30 : 3));
                continue;
            }
            if (g.members.Count < 2) continue;
            GridPos? at = null;
            int bestReach = -1;
            int n = g.members.Count;
            int score = 2 * n + (IsGoalColor(first.colorType) ? 4 * Math.Min(n, 6) : 0);
            int under = 0;
            _touched.Clear();
            foreach (var id in g.members)
            {
                if (Game.GetElementData(id) is not { } e) continue;
                Touch(e.x - 1, e.y, first.colorType);
                Touch(e.x + 1, e.y, first.colorType);
                Touch(e.x, e.y - 1, first.colorType);
                Touch(e.x, e.y + 1, first.colorType);
                if (UnderExitPiece(e.x, e.y)) under++;
                if (!Free(e)) continue;
                // A group of five or more leaves its special on the tapped cell: tap where it will reach most.
                int reach = n >= 5 ? LineReach(e.x, e.y) : 0;
                if (reach > bestReach)
                {
                    bestReach = reach;
                    at = new GridPos(e.x, e.y);
                }
            }
            score += 10 * (_touched.Count + under);
            if (n >= 5) score += 8 + 2 * bestReach;
            if (at is { } p) _candidates.Add((p, score));
        }
        return _candidates;
    }

    private readonly bool[,] _goalCells = new bool[GamePlay.GridSize, GamePlay.GridSize];

    /// <summary>Marks the cells whose cover or element a goal still needs removed.</summary>
    private void MarkGoalCells()
    {
        var b = Game.mBorder;
        if (b.IsEmpty) return;
        for (int x = b.minX; x <= b.maxX; x++)
            for (int y = b.minY; y <= b.maxY; y++)
            {
                var c = Game.cells[x, y];
                _goalCells[x, y] = c != null && (NeedsGoal(CellHits.CoverOf(c)) || c.bubble > 0 && NeedsGoal(EItemType.bubble)
                    || Game.GetElementData(c.elementId) is { } e && e.itemType != EItemType.cube && !GamePlay.IsSpecialType(e.itemType)
                        && NeedsGoal(GamePlay.GoalOf(e.itemType, e.colorType).kind));
            }
    }

    private bool NeedsGoal(EItemType kind)
    {
        if (kind == EItemType.none) return false;
        foreach (var t in Game.mTargetList)
            if (t.itemType == kind && t.removedCount < t.targetCount) return true;
        return false;
    }

    private bool IsGoalCell(int x, int y)
    {
        var b = Game.mBorder;
        return x >= b.minX && x <= b.maxX && y >= b.minY && y <= b.maxY && _goalCells[x, y];
    }

    /// <summary>Goal cells a fired special reaches.</summary>
    private int Reach(ElementData special)
    {
        int x = special.x, y = special.y, n = 0;
        var b = Game.mBorder;
        switch (special.itemType)
        {
            case EItemType.rocket when special.rocketType == ERocketType.vertical:
                for (int yy = b.minY; yy <= b.maxY; yy++) n += IsGoalCell(x, yy) ? 1 : 0;
                break;
            case EItemType.rocket:
                for (int xx = b.minX; xx <= b.maxX; xx++) n += IsGoalCell(xx, y) ? 1 : 0;
                break;
            case EItemType.bomb:
                for (int xx = x - 1; xx <= x + 1; xx++)
                    for (int yy = y - 1; yy <= y + 1; yy++) n += IsGoalCell(xx, yy) ? 1 : 0;
                break;
            default:
                n = 5;
                break;
        }
        return n;
    }

    /// <summary>Goal cells in the row and column of a cell and around it: what a special made there would likely reach.</summary>
    private int LineReach(int x, int y)
    {
        var b = Game.mBorder;
        int n = 0;
        for (int xx = b.minX; xx <= b.maxX; xx++) n += IsGoalCell(xx, y) ? 1 : 0;
        for (int yy = b.minY; yy <= b.maxY; yy++) n += IsGoalCell(x, yy) ? 1 : 0;
        return n;
    }

    /// <summary>Whether a piece that leaves at the bottom and a goal needs stands above the cell, with only falling pieces between.</summary>
    private bool UnderExitPiece(int x, int y)
    {
        var b = Game.mBorder;
        for (int yy = y + 1; yy <= b.maxY; yy++)
        {
            if (Game.ElementAt(x, yy) is not { } e) continue;
            if (GamePlay.IsExitKind(e)) return NeedsGoal(GamePlay.GoalOf(e.itemType, e.colorType).kind);
            if (!e.falls) return false;
        }
        return false;
    }

    private bool Free(ElementData e) => Game.CellAt(e.x, e.y) is not { } c || c.cage < 1 && c.grass < 1 && c.chainNet < 1 && c.chains < 1;

    private bool IsGoalColor(EColorType color)
    {
        foreach (var t in Game.mTargetList)
            if (t.itemType == EItemType.cube && t.colorType == color && t.removedCount < t.targetCount) return true;
        return false;
    }

    private readonly HashSet<GridPos> _touched = new();

    /// <summary>Notes a neighbour cell of a blast when the side damage of that colour takes something the goals need.</summary>
    private void Touch(int x, int y, EColorType color)
    {
        if (!IsGoalCell(x, y) || Game.CellAt(x, y) is not { } c) return;
        bool takes = c.cage > 0 || c.grass > 0 || c.chainNet == 0 && Game.GetElementData(c.elementId) is { sideDamage: true } e
            && (e.colorType == EColorType.none || e.colorType == color);
        if (takes) _touched.Add(new GridPos(x, y));
    }
}
