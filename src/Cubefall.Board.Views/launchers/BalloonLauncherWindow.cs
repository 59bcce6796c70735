using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>
/// Balloon launchers' balloons fly on this layer over the board, open as long as the board scene. The board's
/// launcher set flies them by its rules; the layer gives their looks and where a board point lies on it.
/// </summary>
public sealed partial class BalloonLauncherWindow : LauncherOverlay<BalloonLauncherWindow>
{
    /// <summary>The flying balloon.</summary>
    public Template mBalloonTemplate = LauncherPictures.Balloon;

    protected override FlightRules? Rules => Launchers?.Balloons;
}
