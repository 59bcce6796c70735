/*
 * Each launcher settles its target cell at launch and passes Fly a closure that changes the board
 * once FlightSeconds have run. Fly puts that closure on a timer object, which _flights tracks so
 * that StopFlights can destroy it before it lands. _inFlight counts the landings still due and is
 * what AnyInFlight reports.
 */
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Effects;

// The launchers of the in-level pieces (bread, bubbles, balls, balloons, rocket boxes, grass seeds): a product
// flies for a moment without a picture, then lands on a drawn target cell through the board actions.
public abstract partial class EffectHost
{
    public const float FlightSeconds = 0.4f;

    private readonly List<GameObject> _flights = new();
    private int _inFlight;

    public bool AnyInFlight => _inFlight > 0;

    private void StopFlights()
    {
        foreach (var go in _flights)
            if (go.IsAlive()) EngineObject.Destroy(go);
        _flights.Clear();
        _inFlight = 0;
    }

    /// <summary>
    /// Counts the launch under "flight" in Started, then runs land after the delay.
    /// </summary>
    private void Fly(Action land)
    {
        Started["flight"] = Started.GetValueOrDefault("flight") + 1;
        // Walks from the end so that RemoveAt shifts no entry still to be visited.
        for (int i = _flights.Count - 1; i >= 0; i--)
            if (!_flights[i].IsAlive()) _flights.RemoveAt(i);
        var go = new GameObject("flight");
        _flights.Add(go);
        _inFlight++;
        go.AddComponent<DelayedAction>().Run(FlightSeconds, () =>
        {
            // Lowered before land runs, so a landing that reads AnyInFlight no longer counts
            // itself.
            _inFlight = Math.Max(0, _inFlight - 1);
            land();
        });
    }

    /// <summary>
    /// Null on an empty list tells the caller to launch nothing.
    /// </summary>
    private GridPos? Draw(List<GridPos> cells) => cells.Count == 0 ? null : cells[Board.Random.Range(0, cells.Count)];

    /// <summary>
    /// Cubes at rest whose cell has no cage, chains, grass or chain net; null elements and missing
    /// cells fail the patterns and drop out.
    /// </summary>
    private List<GridPos> CubeCells()
    {
        var list = new List<GridPos>();
        foreach (var e in Board.elements)
            if (e is { itemType: EItemType.cube, isMoving: false } && Board.CellAt(e.x, e.y) is { cage: 0, chains: 0, grass: 0, chainNet: 0 })
                list.Add(new GridPos(e.x, e.y));
        return list;
    }

    public void DropBreadFrom(ElementData machine)
    {
        if (Draw(CubeCells()) is not { } p) return;
        Fly(() => Board.DropBreadAt(p.x, p.y));
    }

    public void ShootBubblesFrom(float x, float y, int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (Draw(Board.GetBubbleTargets()) is not { } p) return;
            Fly(() => Board.AddBubble(p.x, p.y, false));
        }
    }

    public void LaunchBubblesAt(List<GridPos> cells, float x, float y)
    {
        // p is a new variable on each pass, so each closure keeps its own cell.
        foreach (var p in cells) Fly(() => Board.AddBubble(p.x, p.y, true));
    }

    public void ShootBallsFrom(float x, float y, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var free = Board.GetFreeCells();
            // Plain cubes are drawn only when no cell is free.
            if (Draw(free.Count > 0 ? free : CubeCells()) is not { } p) return;
            Fly(() => Board.ConvertCubeTo(p.x, p.y, EItemType.ball));
        }
    }

    public void FireBalloonLauncher(ElementData launcher)
    {
        var free = Board.GetFreeCells();
        if (Draw(free.Count > 0 ? free : CubeCells()) is not { } p) return;
        Fly(() => Board.ConvertCubeTo(p.x, p.y, EItemType.balloon));
    }

    public void FireBubbleCannon(ElementData cannon)
    {
        if (Draw(Board.GetBubbleTargets()) is not { } p) return;
        Fly(() => Board.AddBubble(p.x, p.y, false));
    }

    /// <summary>Three missiles, each on a drawn cell that holds something other than a cube.</summary>
    public void LaunchRocketBox(int x, int y)
    {
        var targets = new List<GridPos>();
        // Special pieces are passed over as well as cubes.
        foreach (var e in Board.elements)
            if (e != null && e.itemType != EItemType.cube && !GamePlay.IsSpecialType(e.itemType)) targets.Add(new GridPos(e.x, e.y));
        // With nothing else to hit, the missiles fall back to plain cubes.
        if (targets.Count == 0) targets = CubeCells();
        for (int i = 0; i < 3; i++)
        {
            // The list stays the same for all three draws, so missiles may share a cell.
            if (Draw(targets) is not { } p) return;
            // Taken once per missile and given back in its landing, after the hit, so the board
            // stays busy until the last one lands.
            Board.BeginBusy();
            Fly(() =>
            {
                Board.HitCell(p.x, p.y, 1);
                Board.EndBusy();
            });
        }
    }

    public void LaunchGrassMissile(int x, int y, float fromX, float fromY) => Fly(() => Board.AddGrass(x, y, true));
}
