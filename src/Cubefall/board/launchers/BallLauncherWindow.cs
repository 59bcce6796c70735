using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>
/// The overlay the balls out of broken ball baskets fly in, open from the board scene's start to its end. The board's launcher set
/// flies them by its rules; the board and the element views reach this layer through <see cref="GetInstance"/>.
/// </summary>
public sealed partial class BallLauncherWindow : LauncherOverlay
{
    private static BallLauncherWindow? _instance;

    /// <summary>The flying ball.</summary>
    public Template mTemplate_Balloon = LauncherPictures.Ball;

    public static BallLauncherWindow? GetInstance() => _instance.InCurrentWorld() ? _instance : null;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    private static BallFlights? Rules => Launchers?.Balls;

    public bool IsBusy => Rules?.IsBusy ?? false;
    public int GetFlyingCount() => Rules?.GetFlyingCount() ?? 0;
}
