using System.Numerics;
using Cubefall.Level;

namespace Cubefall.Board.Launchers;

/// <summary>
/// What every launcher keeps: the pieces in flight (never below 0) and the cells they have taken, so that two
/// pieces do not aim at one cell.
/// </summary>
public abstract class FlightRules
{
    protected FlightRules(LauncherSet set) => Set = set;

    public LauncherSet Set { get; }
    public GamePlay Board => Set.Board;

    protected readonly List<GridPos> Reserved = new();
    protected int Flying;

    /// <summary>The overlay this launcher's pieces fly on, when the board's scene has it open; without it they fly pictureless.</summary>
    public abstract LauncherOverlay? Overlay { get; }

    /// <summary>A board position in the overlay units of this launcher's pieces.</summary>
    protected Vector3 ToOverlay(Vector3 world) => LauncherFlight.ToOverlay(Board, world, Overlay);

    public virtual bool IsBusy => Flying > 0;
    public int GetFlyingCount() => Flying;
    public void ResetFlyingCount() => Flying = 0;
    public void ClearReservedTargets() => Reserved.Clear();
    public IReadOnlyList<GridPos> ReservedCells => Reserved;

    public bool IsReserved(int x, int y) => Reserved.Contains(new GridPos(x, y));
    public void Reserve(int x, int y) => Reserved.Add(new GridPos(x, y));

    public void Release(int x, int y)
    {
        for (int i = Reserved.Count - 1; i >= 0; i--)
            if (Reserved[i].x == x && Reserved[i].y == y) Reserved.RemoveAt(i);
    }

    protected void Launched() => Flying++;
    protected void Landed() => Flying = Math.Max(0, Flying - 1);

    /// <summary>Everything of the last play goes: counts to 0, no cell taken.</summary>
    public virtual void Reset()
    {
        Flying = 0;
        Reserved.Clear();
    }

    /// <summary>The cells of the cubes a launcher may aim at: falling ones too, none under a cover or chains.</summary>
    protected List<GridPos> CubeCells(bool withMoving)
    {
        var list = new List<GridPos>();
        foreach (var e in Board.GetElementsOfType(EItemType.cube, withMoving, false, false)) list.Add(new GridPos(e.x, e.y));
        return list;
    }

    /// <summary>A cube no other piece aims at, else an empty uncovered cell no other piece aims at (balls, balloons).</summary>
    protected bool PickCubeOrFreeCell(out GridPos cell) => PickFree(CubeCells(true), out cell) || PickFree(Board.GetFreeCells(), out cell);

    /// <summary>Drops the taken cells (from the end), then takes one of the rest at random and reserves it.</summary>
    protected bool PickFree(List<GridPos> cells, out GridPos cell)
    {
        for (int i = cells.Count - 1; i >= 0; i--)
            if (IsReserved(cells[i].x, cells[i].y)) cells.RemoveAt(i);
        cell = new GridPos(0, 0);
        if (cells.Count == 0) return false;
        cell = cells[Board.Random.Range(0, cells.Count)];
        Reserve(cell.x, cell.y);
        return true;
    }
}
