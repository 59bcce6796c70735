using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>
/// The overlay the loaves of bread machines fly in, open from the board scene's start to its end. The board's launcher set
/// flies them by its rules; the board and the element views reach this layer through <see cref="GetInstance"/>.
/// </summary>
public sealed partial class BreadDropWindow : LauncherOverlay
{
    private static BreadDropWindow? _instance;

    /// <summary>The flying loaf.</summary>
    public Template mBreadTemplate = LauncherPictures.Loaf;

    public static BreadDropWindow? GetInstance() => _instance.InCurrentWorld() ? _instance : null;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    private static BreadDrops? Rules => Launchers?.Bread;

    public bool IsBusy => Rules?.IsBusy ?? false;
    public int GetFlyingCount() => Rules?.GetFlyingCount() ?? 0;
}
