using System.Numerics;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Launchers;

/// <summary>
/// The balloons of balloon launchers: one per qualifying hit, inflated, then sent on a curve bent out to the
/// launcher's side onto a cube no other balloon aims at (an empty uncovered cell when no cube is left), which
/// becomes an uncoloured balloon.
/// </summary>
public sealed class BalloonFlights : FlightRules
{
    public const float Speed = 750f;
    public const float Side = 200f;
    public const float Bend = 500f;
    public const float InflateDelay = 0.1f;

    public BalloonFlights(LauncherSet set) : base(set) { }

    public override LauncherOverlay? Overlay => LauncherOverlay.Serving(BalloonLauncherWindow.GetInstance(), Board);

    /// <summary>The inflator has played: the balloon leaves from the launcher point.</summary>
    public void Fire(ElementData launcher, Vector3 launcherWorld)
    {
        // The launcher's record is read after the delay: held till then, it is no other element's meanwhile.
        launcher.Hold();
        Set.After(InflateDelay, () =>
        {
            var dir = launcher.itemType switch
            {
                EItemType.balloonLauncher_right => EDir.right,
                EItemType.balloonLauncher_left => EDir.left,
                _ => EDir.none,
            };
            launcher.Let();
            if (dir == EDir.none) return;
            LaunchBalloons(launcherWorld, dir, 0);
            Set.Fx.Sound("qm_sound_bubble_shot");
        });
    }

    public void LaunchBalloons(Vector3 world, EDir dir, int index)
    {
        var overlay = Overlay as BalloonLauncherWindow;
        var p = ToOverlay(world);
        float side = dir == EDir.left ? -Side : Side;
        float jx = Board.Random.Range(-20f, 20f);
        float jy = Board.Random.Range(-20f * index, 20f * index);
        var b = Set.Spawn<BalloonMovingElement>(overlay, overlay?.mBalloonTemplate ?? LauncherPictures.Empty, "balloon", p);
        Launched();
        b.Launch(new Vector2(p.X + side + jx, p.Y + jy));
    }

    public bool PickTarget(out GridPos cell) => PickCubeOrFreeCell(out cell);

    public void OnBalloonArrived(int x, int y)
    {
        Landed();
        Release(x, y);
        Board.ConvertCubeTo(x, y, EItemType.balloon);
    }

    public void OnNoTarget()
    {
        Landed();
        Log.Dev("仅在编辑器下输出，气球，获取不到目标位置");
    }
}
