using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>
/// The balls out of broken ball baskets fly on this layer over the board, open as long as the board scene. The
/// board's launcher set flies them by its rules; the layer gives their looks and where a board point lies on it.
/// </summary>
public sealed partial class BallLauncherWindow : LauncherOverlay<BallLauncherWindow>
{
    /// <summary>The flying ball.</summary>
    public Template mTemplate_Balloon = LauncherPictures.Ball;

    protected override FlightRules? Rules => Launchers?.Balls;
}
