using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>
/// The overlay the charges flying to big rockets fly in, open from the board scene's start to its end. The board's launcher set
/// flies them by its rules; the board and the element views reach this layer through <see cref="GetInstance"/>.
/// </summary>
public sealed partial class BigRocketPowerCollectWindow : LauncherOverlay
{
    private static BigRocketPowerCollectWindow? _instance;

    /// <summary>The charges by colour value (0 to 6).</summary>
    public readonly List<Template> mTemplate_List = LauncherPictures.ChargeList();

    public static BigRocketPowerCollectWindow? GetInstance() => _instance.InCurrentWorld() ? _instance : null;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    private static BigRocketCharges? Rules => Launchers?.Charges;

    public bool IsBusy => Rules?.IsBusy ?? false;
    public int GetFlyingCount() => Rules?.GetFlyingCount() ?? 0;
}
