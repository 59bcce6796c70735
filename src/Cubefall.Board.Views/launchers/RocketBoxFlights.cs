using System.Numerics;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Launchers;

/// <summary>
/// The rocket box's three homing missiles: the fuse on the box's cell, then a missile from each rocket that aims,
/// once it has climbed, at a cell of an open goal (any cube when no goal needs one) and hits it once.
/// </summary>
public sealed class RocketBoxFlights : FlightRules
{
    public const float FuseSeconds = 0.46f;
    /// <summary>The three rockets on the launcher, from its centre in world units (the launcher stands at 0.6 scale).</summary>
    public static readonly Vector3[] RocketOffsets = { new(-0.18f, 0.12f, 0), new(0, 0.2f, 0), new(0.18f, 0.12f, 0) };

    private readonly List<GridPos> _fuses = new();

    public RocketBoxFlights(LauncherSet set) : base(set) { }

    public override LauncherOverlay? Overlay => LauncherOverlay.Serving(RocketBoxWindow.GetInstance(), Board);

    /// <summary>The box on (x, y) is gone: its cell stays empty while the fuse burns, then the missiles go.</summary>
    public void Launch(int x, int y, Vector3 launcherWorld)
    {
        var cell = new List<GridPos> { new(x, y) };
        Board.HoldCells(cell, false);
        _fuses.Add(cell[0]);
        Set.Fx.Sound("sound_blasting_fuse");
        var fuse = Set.SpawnOnBoard<RocketBoxLauncher>(LauncherPictures.RocketBoxLauncher, "rocket_box", launcherWorld);
        fuse.Light(x, y);
    }

    internal void FuseBurnt(int x, int y, Vector3 launcherWorld)
    {
        Set.Fx.Sound("sound_rocket_launch");
        if (_fuses.Remove(new GridPos(x, y))) Board.HoldCells(new List<GridPos> { new(x, y) }, true);
        var points = new List<Vector3>(3);
        foreach (var o in RocketOffsets) points.Add(launcherWorld + o);
        LaunchMissiles(points);
    }

    public void LaunchMissiles(List<Vector3> worldPoints)
    {
        var overlay = Overlay as RocketBoxWindow;
        for (int i = 0; i < worldPoints.Count; i++)
        {
            var p = ToOverlay(worldPoints[i]);
            float jy = Board.Random.Range(-20f, 20f);
            float jx = Board.Random.Range(-60f, 60f);
            var look = overlay != null && overlay.mRocketList.Count > 0 ? overlay.mRocketList[i % overlay.mRocketList.Count] : LauncherPictures.Empty;
            var m = Set.Spawn<RocketBoxMissileObj>(overlay, look, "rocket_box_missile", p);
            Launched();
            m.Launch(p.X + jx, p.Y + 200 + jy);
        }
    }

    /// <summary>A cell of an open goal not yet taken; when every candidate is taken, any of them again.</summary>
    public bool TryPickTarget(out BoardTargetCell target)
    {
        var picker = TargetPicker.GetInstance();
        var candidates = new List<BoardTargetCell>();
        foreach (var t in Board.mTargetList)
        {
            if (t.itemType == EItemType.gold_element) candidates.AddRange(picker.PickTargets(Board, t.itemType, t.colorType, 100));
            else if (t.removedCount < t.targetCount) candidates.AddRange(picker.PickTargets(Board, t.itemType, t.colorType, t.targetCount - t.removedCount));
        }
        if (candidates.Count == 0) candidates = picker.PickTargets(Board, EItemType.cube, EColorType.autoMax, 1);
        var shuffled = new List<BoardTargetCell>(candidates.Count);
        while (candidates.Count > 0)
        {
            int at = Board.Random.Range(0, candidates.Count);
            shuffled.Add(candidates[at]);
            candidates.RemoveAt(at);
        }
        target = new BoardTargetCell();
        if (shuffled.Count == 0) return false;
        foreach (var c in shuffled)
        {
            if (IsReserved(c.x, c.y)) continue;
            Reserve(c.x, c.y);
            target = new BoardTargetCell(c.x, c.y, c.worldPosition);
            return true;
        }
        var any = shuffled[Board.Random.Range(0, shuffled.Count)];
        target = new BoardTargetCell(any.x, any.y, any.worldPosition);
        return true;
    }

    public void OnMissileHit(int x, int y, Vector3 world)
    {
        Landed();
        Release(x, y);
        Set.Fx.Hit(x, y, 1);
        var burst = Set.Fx.Picture((Overlay as RocketBoxWindow)?.mRocketExplodeEffect ?? LauncherPictures.MissileBurst, Set.Fx.Content, world);
        Set.Fx.ReleaseAfter(burst, 2f);
        Set.Fx.Sound("sound_rocket_explode");
    }

    public void OnMissileLost()
    {
        Landed();
        Log.Dev("仅在编辑器下输出，火箭，获取不到目标位置");
    }

    /// <summary>Lets go of the cells that burning fuses hold.</summary>
    internal void ReleaseHolds()
    {
        if (_fuses.Count > 0) Board.HoldCells(_fuses, true);
        _fuses.Clear();
    }

    public override void Reset()
    {
        base.Reset();
        _fuses.Clear();
    }
}
