using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>
/// The overlay the bubbles of cannons, containers and bubble boxes fly in, open from the board scene's start to its end. The board's launcher set
/// flies them by its rules; the board and the element views reach this layer through <see cref="GetInstance"/>.
/// </summary>
public sealed partial class BubbleCannonWindow : LauncherOverlay
{
    private static BubbleCannonWindow? _instance;

    /// <summary>The bubble a cannon or a container throws.</summary>
    public Template mBubbleTemplate = LauncherPictures.Bubble;
    /// <summary>The bubble a bubble box sends straight onto its cell.</summary>
    public Template mMissileTemplate = LauncherPictures.Bubble;

    public static BubbleCannonWindow? GetInstance() => _instance.InCurrentWorld() ? _instance : null;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    private static BubbleFlights? Rules => Launchers?.Bubbles;

    public bool IsBusy => Rules?.IsBusy ?? false;
    public int GetFlyingCount() => Rules?.GetFlyingCount() ?? 0;
}
