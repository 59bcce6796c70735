using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>
/// The charges on their way to big rockets fly on this layer over the board, open as long as the board scene. The
/// board's launcher set flies them by its rules; the layer gives their looks and where a board point lies on it.
/// </summary>
public sealed partial class BigRocketPowerCollectWindow : LauncherOverlay<BigRocketPowerCollectWindow>
{
    /// <summary>The charges by colour value (0 to 6).</summary>
    public readonly List<Template> mTemplate_List = LauncherPictures.ChargeList();

    protected override FlightRules? Rules => Launchers?.Charges;
}
