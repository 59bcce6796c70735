using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>
/// The rocket boxes' homing missiles fly on this layer over the board, open as long as the board scene. The board's
/// launcher set flies them by its rules; the layer gives their looks and where a board point lies on it.
/// </summary>
public sealed partial class RocketBoxWindow : LauncherOverlay<RocketBoxWindow>
{
    /// <summary>The missiles of one launch: missile i of a launch is a copy of entry i.</summary>
    public readonly List<Template> mRocketList = new() { LauncherPictures.Missile, LauncherPictures.Missile, LauncherPictures.Missile };
    /// <summary>The burst where a missile hits, on the board.</summary>
    public Template mRocketExplodeEffect = LauncherPictures.MissileBurst;

    protected override FlightRules? Rules => Launchers?.RocketBoxes;
}
