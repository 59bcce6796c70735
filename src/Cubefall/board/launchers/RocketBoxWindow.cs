using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>
/// The overlay the rocket boxes' homing missiles fly in, open from the board scene's start to its end. The board's launcher set
/// flies them by its rules; the board and the element views reach this layer through <see cref="GetInstance"/>.
/// </summary>
public sealed partial class RocketBoxWindow : LauncherOverlay
{
    private static RocketBoxWindow? _instance;

    /// <summary>The missiles of one launch: missile i of a launch is a copy of entry i.</summary>
    public readonly List<Template> mRocketList = new() { LauncherPictures.Missile, LauncherPictures.Missile, LauncherPictures.Missile };
    /// <summary>The burst where a missile hits, on the board.</summary>
    public Template mRocketExplodeEffect = LauncherPictures.MissileBurst;

    public static RocketBoxWindow? GetInstance() => _instance.InCurrentWorld() ? _instance : null;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    private static RocketBoxFlights? Rules => Launchers?.RocketBoxes;

    public bool IsBusy => Rules?.IsBusy ?? false;
    public int GetFlyingCount() => Rules?.GetFlyingCount() ?? 0;
}
