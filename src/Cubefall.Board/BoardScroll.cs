using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// The scroll of a tall level: once no goal item other than cubes is visible, the board moves up four rows,
/// the top rows' elements leave over the top to wait above the board, and the next reserve rows rise in.
/// </summary>
public sealed class BoardScroll
{
    public const int Rows = 4;
    public const float MoveSeconds = 0.5f;
    public const float LockSeconds = 0.75f;

    private readonly GamePlay _g;
    private readonly List<CellData> _newCells = new();
    private readonly List<ElementData> _stay = new();

    public BoardScroll(GamePlay g) => _g = g;

    /// <summary>Scrolls when the board allows it; true when it did.</summary>
    public bool ScrollBoardIfCleared()
    {
        var s = _g.Status;
        if (s.animationLock || s.reserveCells.Count == 0) return false;
        foreach (var e in _g.elements)
            if (e != null && (e.size == 2 || !e.falls || e.pathIndex < 0)) return false;
        if (GoalItemVisible()) return false;

        var b = _g.mBorder;
        int k = s.scrollCount;
        int low = b.minY - Rows * k - Rows, high = b.minY - Rows * k - 1;
        var newCells = _newCells;
        newCells.Clear();
        foreach (var r in s.reserveCells)
        {
            if (r.x < b.minX || r.x > b.maxX || r.y < low || r.y > high) continue;
            var c = _g.Factory.CreateCellFromRecord(r, null);
            c.y += Rows * k + Rows;
            newCells.Add(c);
        }
        if (newCells.Count == 0) return false;

        s.animationLock = true;
        _g.ReleaseAnimationLockAfter(LockSeconds);
        s.scrollCount++;
        foreach (var p in s.pendingElements)
        {
            p.viewPathPos -= Rows;
            p.pathPos = p.viewPathPos;
        }
        var stay = _stay;
        stay.Clear();
        for (int id = 0; id < _g.elements.Count; id++)
        {
            var e = _g.elements[id];
            if (e == null) continue;
            if (_g.CellAt(e.x, e.y) is { } cell) cell.elementId = -1;
            var path = s.dropPaths[e.pathIndex];
            if (e.viewPathPos < Rows)
            {
                var head = path[0];
                _g.elementObjects[id]?.MoveToAndDestroy(head.x, head.y + Rows - e.viewPathPos, MoveSeconds);
                _g.elementObjects[id] = null;
                _g.elements[id] = null;
                s.pendingElements.Add(e);
                continue;
            }
            e.viewPathPos -= Rows;
            e.pathPos = e.viewPathPos;
            var to = path[e.pathPos];
            e.x = to.x;
            e.y = to.y;
            _g.elementObjects[id]?.MoveToRecordPosition(MoveSeconds);
            stay.Add(e);
        }
        BoardBuilder.SortPending(s.pendingElements);
        foreach (var e in stay) _g.cells[e.x, e.y]!.elementId = e.id;

        foreach (var c in newCells)
        {
            // A record without an element leaves its cell empty for the refill.
            if (c.itemType == EItemType.none) continue;
            var e = _g.Factory.CreateElementFromCell(c, true);
            float startX = GamePlay.Scale_X * e.x, startY = GamePlay.Scale_Y * e.y - GamePlay.Scale_Y * Rows;
            if (e.pathIndex >= 0)
            {
                var path = s.dropPaths[e.pathIndex];
                var last = path[^1];
                startX = GamePlay.Scale_X * last.x;
                startY = GamePlay.Scale_Y * last.y - GamePlay.Scale_Y * (e.pathPos - path.Count + 5);
            }
            _g.AppendElement(e, null);
            var view = _g.Views.CreateElementView(e, startX, startY);
            view?.MoveToRecordPosition(MoveSeconds);
            _g.elementObjects[e.id] = view;
            BoardBuilder.Occupy(_g, e);
        }
        return true;
    }

    // A goal kind other than cube with an element of that kind on the board; chained ones are not seen.
    private bool GoalItemVisible()
    {
        foreach (var goal in _g.mTargetList)
        {
            if (goal.itemType == EItemType.cube) continue;
            foreach (var e in _g.elements)
            {
                if (e == null || e.itemType != goal.itemType) continue;
                if (_g.CellAt(e.x, e.y) is { chains: > 0 }) continue;
                return true;
            }
        }
        return false;
    }
}
