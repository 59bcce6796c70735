using Cubefall.Level;

namespace Cubefall.Board;

// The board actions that element views, effects, launchers and windows call; they keep cells, elements, goals
// and score consistent. Scans go by x, then by y, over the board bounds.
public sealed partial class GamePlay
{
    public static EDir GetDirection(GridPos from, GridPos to) =>
        to.x < from.x ? EDir.left : to.x > from.x ? EDir.right : to.y < from.y ? EDir.down : to.y > from.y ? EDir.up : EDir.none;

    public static bool IsSpecialType(EItemType kind) => kind is EItemType.rocket or EItemType.bomb or EItemType.colorBall;

    private List<GridPos> ScanCells(Func<CellData, bool> take)
    {
        var result = new List<GridPos>();
        var b = mBorder;
        if (b.IsEmpty) return result;
        for (int x = b.minX; x <= b.maxX; x++)
            for (int y = b.minY; y <= b.maxY; y++)
                if (cells[x, y] is { } c && take(c)) result.Add(new GridPos(x, y));
        return result;
    }

    /// <summary>Cells a bubble cannon may cover: no bubble yet, and empty or holding anything but a machine or launcher.</summary>
    public List<GridPos> GetBubbleTargets() => ScanCells(c => c.bubble == 0 && GetElementData(c.elementId) is not
        { itemType: EItemType.pencil_box or EItemType.breadMachine or EItemType.bubbleCannon_left or EItemType.bubbleCannon_right
            or EItemType.balloonLauncher_left or EItemType.balloonLauncher_right });

    /// <summary>Empty cells without any cover layer.</summary>
    public List<GridPos> GetFreeCells() =>
        ScanCells(c => GetElementData(c.elementId) == null && c.cage == 0 && c.chains == 0 && c.grass == 0 && c.chainNet == 0);

    public List<GridPos> GetCoverCells(EItemType kind) => kind switch
    {
        EItemType.cage => ScanCells(c => c.cage > 0),
        EItemType.bubble => ScanCells(c => c.bubble > 0 && GetElementData(c.elementId) is { itemType: EItemType.cube }),
        EItemType.chains => ScanCells(c => c.chains > 0),
        EItemType.grass => ScanCells(c => c.grass > 0),
        EItemType.chainNet => ScanCells(c => c.chainNet > 0),
        _ => new List<GridPos>(),
    };

    public bool HasElementAt(int x, int y) =>
        !mBorder.IsEmpty && x >= mBorder.minX && x <= mBorder.maxX && y >= mBorder.minY && y <= mBorder.maxY
        && GetElementData(CellAt(x, y)?.elementId ?? -1) != null;

    public bool TryGetElementPos(int id, out GridPos pos)
    {
        if (GetElementData(id) is { } e)
        {
            pos = new GridPos(e.x, e.y);
            return true;
        }
        pos = new GridPos(0, 0);
        return false;
    }

    /// <summary>The common removal of the element on a cell: effect, goal count, optional big-rocket charge, bubble, score.</summary>
    private void RemoveCounted(CellData c, ElementData e, bool count, bool charge)
    {
        c.elementId = -1;
        PlayDestroyEffect(e.itemType, e.colorType, e.size, c.x, c.y, 0);
        var (wx, wy, _) = e.GetWorldPosition();
        if (count) CollectTarget(e.itemType, e.colorType, e.size, e.dir, wx, wy, true);
        if (charge) ChargeBigRocket(e.colorType, wx, wy, -1f);
        PopBubble(c.x, c.y);
        Status.score += e.scoreValue;
        DropElement(e.id);
    }

    private static void RaiseTargets(List<Cubefall.Level.LevelItemRecord> goals, EItemType kind, int by)
    {
        foreach (var t in goals)
            if (t.itemType == kind) t.targetCount += by;
    }

    public void AddBubble(int x, int y, bool addGoal)
    {
        if (CellAt(x, y) is not { bubble: 0 } c) return;
        c.bubble = 1;
        RefreshCell(c);
        if (addGoal) RaiseTargets(mTargetList, EItemType.bubble, 1);
    }

    public void AddGrass(int x, int y, bool addGoal)
    {
        if (CellAt(x, y) is not { } c || c.grass > 0) return;
        c.grass = 1;
        RefreshCell(c);
        if (addGoal) RaiseTargets(mTargetList, EItemType.grass, 1);
    }

    public void DecreaseTargetCount(EItemType kind) => RaiseTargets(mTargetList, kind, -1);

    /// <summary>A ball or balloon of a launcher lands: a cube there is collected and replaced, an empty cell simply takes it.</summary>
    public void ConvertCubeTo(int x, int y, EItemType kind)
    {
        if (CellAt(x, y) is not { } c) return;
        var e = GetElementData(c.elementId);
        if (e != null && e.itemType != EItemType.cube)
        {
            if (kind == EItemType.ball) DecreaseTargetCount(EItemType.ball);
            return;
        }
        if (e != null) RemoveCounted(c, e, true, true);
        CreateSpecialAt(kind, EColorType.none, x, y, false);
    }

    public void AddBigRocketCharge(int id)
    {
        if (GetElementData(id) is not { } e) return;
        e.charge++;
        RefreshElement(id);
    }

    /// <summary>Marks the element of a cell as a colour-ball target (its view wiggles).</summary>
    public void WiggleElementAt(int x, int y)
    {
        if (CellAt(x, y) is not { chains: <= 0 } c || GetElementData(c.elementId) is not { } e) return;
        Wiggled++;
        elementObjects[e.id]?.PlayTapWobble();
    }

    /// <summary>How many colour-ball targets were marked in this board's life.</summary>
    public int Wiggled { get; private set; }

    public void DropBreadAt(int x, int y)
    {
        if (CellAt(x, y) is not { } c) return;
        if (GetElementData(c.elementId) is { } e) RemoveCounted(c, e, true, true);
        CreateSpecialAt(EItemType.bread, EColorType.none, x, y, false);
    }

    /// <summary>
    /// Replaces the element of a cell: chains take the hit first (all at once when a new element comes), the old
    /// element leaves (counted with <paramref name="countIt"/>), and a new one of <paramref name="kind"/> takes the
    /// cell; kind none deals the side damage of a cube of that colour instead. The new element's id, or -1.
    /// </summary>
    public int ReplaceCellElement(int x, int y, EItemType kind, EColorType color, bool ready, bool countIt)
    {
        if (CellAt(x, y) is not { } c) return -1;
        if (c.chains > 0)
        {
            if (c.lastCoverHitFrame < FrameNumber)
            {
                c.lastCoverHitFrame = FrameNumber;
                c.chains = kind == EItemType.none ? c.chains - 1 : 0;
                PlayDestroyEffect(EItemType.chains, EColorType.none, 1, x, y, c.chains);
                RefreshCell(c);
                if (c.chains == 0)
                {
                    CollectTarget(EItemType.chains, EColorType.none, 1, EDir.none, 0, 0, true);
                    Status.score += CellHits.CoverScore;
                }
            }
            if (kind == EItemType.none) return -1;
        }
        if (GetElementData(c.elementId) is { } e)
        {
            if (e.isMoving) return -1;
            RemoveCounted(c, e, countIt, countIt);
            if (countIt)
            {
                // The staged events count whatever stood there as a cube of its colour.
                if (e.eventMark) Env.Events.MarkedCubeRemoved(x, y);
                Env.Events.CubeRemoved(e.colorType, x, y);
            }
        }
        if (kind == EItemType.none)
        {
            DamageNeighbours(x, y, color);
            return -1;
        }
        return CreateSpecialAt(kind, color, x, y, ready);
    }
}
