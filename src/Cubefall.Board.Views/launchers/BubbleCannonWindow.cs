using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>
/// The bubbles of cannons, containers and bubble boxes fly on this layer over the board, open as long as the board
/// scene. The board's launcher set flies them by its rules; the layer gives their looks and where a board point
/// lies on it.
/// </summary>
public sealed partial class BubbleCannonWindow : LauncherOverlay<BubbleCannonWindow>
{
    /// <summary>The bubble a cannon or a container throws.</summary>
    public Template mBubbleTemplate = LauncherPictures.Bubble;
    /// <summary>The bubble a bubble box sends straight onto its cell.</summary>
    public Template mMissileTemplate = LauncherPictures.Bubble;

    protected override FlightRules? Rules => Launchers?.Bubbles;
}
