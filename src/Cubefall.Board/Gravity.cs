using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// Gravity along the drop paths: every element that falls moves to the next cell of its own path whenever that
/// cell is free. Cells held by passing effects are never entered.
/// </summary>
public sealed class Gravity
{
    public const int MaxPasses = 100;

    private readonly GamePlay _g;

    public Gravity(GamePlay g) => _g = g;

    /// <summary>Passes made by the last <see cref="GravityStep"/>.</summary>
    public int LastPasses { get; private set; }

    public bool FindPathPosition(GridPos cell, out int pathIndex, out int position)
    {
        var paths = _g.Status.dropPaths;
        for (int p = 0; p < paths.Count; p++)
        {
            var path = paths[p];
            for (int i = 0; i < path.Count; i++)
                if (path[i] == cell)
                {
                    pathIndex = p;
                    position = i;
                    return true;
                }
        }
        pathIndex = 0;
        position = 0;
        return false;
    }

    /// <summary>Raises (or with <paramref name="release"/> lowers, never below 0) the refill hold of the listed cells.</summary>
    public void HoldCells(List<GridPos> list, bool release)
    {
        foreach (var p in list)
            if (_g.CellAt(p.x, p.y) is { } c) c.refillHold = release ? Math.Max(0, c.refillHold - 1) : c.refillHold + 1;
    }

    public void HoldCellsForIceBreaker(List<GridPos> list, bool release)
    {
        foreach (var p in list)
            if (_g.CellAt(p.x, p.y) is { } c) c.iceBreakerHold = release ? Math.Max(0, c.iceBreakerHold - 1) : c.iceBreakerHold + 1;
    }

    /// <summary>False while a cell is held for the refill or an element is still moving; ice-breaker holds do not count.</summary>
    public bool IsBoardSettled()
    {
        var b = _g.mBorder;
        if (!b.IsEmpty)
            for (int x = b.minX; x <= b.maxX; x++)
                for (int y = b.minY; y <= b.maxY; y++)
                    if (_g.cells[x, y] is { refillHold: > 0 }) return false;
        foreach (var e in _g.elements)
            if (e != null && e.isMoving) return false;
        return true;
    }

    /// <summary>Whether gravity or a refill may put an element into the cell.</summary>
    public static bool IsFree(CellData? c) =>
        c != null && c.elementId == -1 && c.refillHold == 0 && c.iceBreakerHold == 0 && c.cage < 1 && c.chains < 1;

    public bool CanAdvanceOnPath(int x, int y, int size, int pathIndex, int pathPos, out GridPos next)
    {
        next = default;
        var paths = _g.Status.dropPaths;
        if (pathIndex < 0 || pathIndex >= paths.Count) return false;
        var path = paths[pathIndex];
        int n = pathPos + 1;
        if (n < 0 || n >= path.Count) return false;
        var p = path[n];
        if (size == 1)
        {
            if (!IsFree(_g.CellAt(p.x, p.y))) return false;
        }
        else if (size == 2)
        {
            if (p.x != x || p.y != y - 1) return false;
            if (!IsFree(_g.CellAt(p.x, p.y)) || !IsFree(_g.CellAt(p.x + 1, p.y))) return false;
        }
        else return false;
        next = p;
        return true;
    }

    public bool TryAdvanceOnPath(ElementData e)
    {
        if (!CanAdvanceOnPath(e.x, e.y, e.size, e.pathIndex, e.pathPos, out var next)) return false;
        e.pathPos++;
        if (e.size == 1)
        {
            _g.cells[e.x, e.y]!.elementId = -1;
            e.x = next.x;
            e.y = next.y;
            _g.cells[e.x, e.y]!.elementId = e.id;
            return true;
        }
        SetSquare(e.x, e.y, -1);
        e.x = next.x;
        e.y = next.y;
        SetSquare(e.x, e.y, e.id);
        return true;
    }

    private void SetSquare(int x, int y, int id)
    {
        for (int i = 0; i < 2; i++)
            for (int j = 0; j < 2; j++)
                if (_g.CellAt(x + i, y + j) is { } c) c.elementId = id;
    }

    /// <summary>Moves every falling element as far down its path as free cells allow, in at most 100 passes.</summary>
    public void GravityStep()
    {
        var b = _g.mBorder;
        LastPasses = 0;
        if (b.IsEmpty) return;
        for (int x = b.minX; x <= b.maxX; x++)
            for (int y = b.minY; y <= b.maxY; y++)
                if (_g.cells[x, y] is { } c) c.grassWaveMark = c.chainNetShakeMark = false;

        bool marked = false;
        bool moved = true;
        while (moved && LastPasses < MaxPasses)
        {
            moved = false;
            LastPasses++;
            for (int x = b.minX; x <= b.maxX; x++)
                for (int y = b.minY; y <= b.maxY; y++)
                {
                    var c = _g.cells[x, y];
                    if (c == null || c.cage > 0 || c.chains > 0 || c.elementId < 0) continue;
                    var e = _g.elements[c.elementId];
                    // A larger element is moved from its anchor only.
                    if (e == null || !e.falls || e.pathIndex < 0 || e.x != x || e.y != y) continue;
                    if (!TryAdvanceOnPath(e)) continue;
                    moved = true;
                    e.hasFallen = true;
                    // A kind without a view has no fall to wait for.
                    var view = _g.elementObjects[e.id];
                    e.isMoving = view != null;
                    view?.StartFalling();
                    if (c.grass > 0) { c.grassWaveMark = true; marked = true; }
                    if (c.chainNet > 0) { c.chainNetShakeMark = true; marked = true; }
                }
        }
        if (marked) PlayMarks();
    }

    private void PlayMarks()
    {
        var b = _g.mBorder;
        bool shook = false;
        for (int x = b.minX; x <= b.maxX; x++)
        {
            int grass = 0, net = 0;
            for (int y = b.maxY; y >= b.minY; y--)
            {
                var c = _g.cells[x, y];
                var view = c != null && c.cellObjectIndex >= 0 && c.cellObjectIndex < _g.cellObjects.Count ? _g.cellObjects[c.cellObjectIndex] : null;
                if (c != null && c.grassWaveMark) view?.PlayGrassWave(grass++);
                else grass = 0;
                if (c != null && c.chainNetShakeMark)
                {
                    view?.PlayChainNetShake(net++);
                    shook = true;
                }
                else net = 0;
            }
        }
        if (shook) _g.Views.PlaySound("sound_chain_net");
    }
}
