using System.Numerics;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Launchers;

/// <summary>
/// The loaves of bread machines. A thrown loaf waits in the queue (still shown on its machine) until the board
/// has settled and no double colour ball runs; then the queue is sent from its end, each loaf onto a resting
/// cube no other loaf aims at, its cell held until it lands and becomes bread.
/// </summary>
public sealed class BreadDrops : FlightRules
{
    public const float Rise = 400f;
    public const float FlightSeconds = 1f;

    /// <summary>A queued drop: where it starts (overlay point) and the machine that threw it.</summary>
    public sealed class FlyContext
    {
        public Vector2 startPoint;
        public int machineId = -1;
    }

    private readonly List<FlyContext> _pending = new();
    private readonly List<GridPos> _held = new();

    public BreadDrops(LauncherSet set) : base(set) { }

    public override LauncherOverlay? Overlay => LauncherOverlay.Serving(BreadDropWindow.GetInstance(), Board);

    public int PendingCount => _pending.Count;
    public IReadOnlyList<GridPos> HeldCells => _held;

    public void DropBreadFrom(Vector3 world, int machineId)
    {
        var p = ToOverlay(world);
        _pending.Add(new FlyContext { startPoint = new Vector2(p.X, p.Y), machineId = machineId });
        Set.EnsureClock();
    }

    public bool HasPendingDrop(int machineId)
    {
        foreach (var d in _pending)
            if (d.machineId == machineId) return true;
        return false;
    }

    internal void LateUpdate()
    {
        if (Board.Status.doubleBallEffects < 1 && _pending.Count > 0 && Board.IsBoardSettled()) ReleaseDrops();
    }

    public void ReleaseDrops()
    {
        var overlay = Overlay as BreadDropWindow;
        var cubes = CubeCells(false);
        for (int i = cubes.Count - 1; i >= 0; i--)
            if (IsReserved(cubes[i].x, cubes[i].y)) cubes.RemoveAt(i);
        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            if (cubes.Count == 0)
            {
                Log.Dev("仅在编辑器上输出，面包掉落，没有可用的 cube 了，等待");
                return;
            }
            var drop = _pending[i];
            int at = Board.Random.Range(0, cubes.Count);
            var cell = cubes[at];
            cubes.RemoveAt(at);
            var end = LauncherFlight.CellPointOf(Board, cell.x, cell.y, overlay);
            var loaf = Set.Spawn<BreadDropElement>(overlay, overlay?.mBreadTemplate ?? LauncherPictures.Empty, "bread", new Vector3(drop.startPoint.X, drop.startPoint.Y, 0));
            loaf.Launch(cell.x, cell.y, end);
            Reserve(cell.x, cell.y);
            _held.Add(cell);
            Board.HoldCells(new List<GridPos> { cell }, false);
            _pending.RemoveAt(i);
            Board.RefreshElement(drop.machineId);
            Launched();
        }
    }

    public void OnBreadArrived(int x, int y)
    {
        Landed();
        Release(x, y);
        Board.DropBreadAt(x, y);
        var cell = new GridPos(x, y);
        if (_held.Remove(cell)) Board.HoldCells(new List<GridPos> { cell }, true);
    }

    /// <summary>Lets go of the cells that flying loaves hold.</summary>
    internal void ReleaseHolds()
    {
        if (_held.Count > 0) Board.HoldCells(_held, true);
        _held.Clear();
    }

    public override void Reset()
    {
        base.Reset();
        _pending.Clear();
        _held.Clear();
    }
}
