using System.Numerics;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Launchers;

/// <summary>
/// The balls out of a broken ball basket: each arcs high onto a cube (an empty uncovered cell when no cube is
/// left), which becomes a ball. A ball with nowhere to go is lost and the ball goals need one fewer.
/// </summary>
public sealed class BallFlights : FlightRules
{
    public const float Speed = 1500f;
    public const float Rise = 500f;

    public BallFlights(LauncherSet set) : base(set) { }

    public override LauncherOverlay? Overlay => LauncherOverlay.Serving(BallLauncherWindow.GetInstance(), Board);

    public void ShootBallsFrom(Vector3 world)
    {
        var overlay = Overlay as BallLauncherWindow;
        var ball = Set.Spawn<BallLauncherElement>(overlay, overlay?.mTemplate_Balloon ?? LauncherPictures.Empty, "ball", ToOverlay(world));
        // Counted before it aims, so a ball lost at once leaves the count where it was.
        Launched();
        ball.Launch();
    }

    public bool TryPickTarget(out GridPos cell) => PickCubeOrFreeCell(out cell);

    public void OnBallArrived(int x, int y)
    {
        Landed();
        Release(x, y);
        Board.ConvertCubeTo(x, y, EItemType.ball);
    }

    public void OnBallLost()
    {
        Landed();
        Board.DecreaseTargetCount(EItemType.ball);
        Log.Dev("仅在编辑器下输出，球，获取不到目标位置");
    }
}
