using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>
/// Bread machines' loaves fly on this layer over the board, open as long as the board scene. The board's launcher
/// set flies them by its rules; the layer gives their looks and where a board point lies on it.
/// </summary>
public sealed partial class BreadDropWindow : LauncherOverlay<BreadDropWindow>
{
    /// <summary>The flying loaf.</summary>
    public Template mBreadTemplate = LauncherPictures.Loaf;

    protected override FlightRules? Rules => Launchers?.Bread;
}
