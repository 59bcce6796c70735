using System.Numerics;
using Cubefall.Board.Effects;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>
/// A full-screen layer of the board scene that one launcher flies its pieces in, over the board and under the
/// goal collect layer. It holds no rules: the board's launcher set aims, counts and lands the pieces, and asks
/// the live overlay only where a board point lies on it and under what a piece goes.
/// </summary>
public abstract class LauncherOverlay : Behaviour
{
    /// <summary>The sorting order of the lowest launcher overlay: over the HUD (10), under the goal collect layer (20).</summary>
    public const int FirstOrder = 12;

    /// <summary>The overlay when it is open in the current world and the scene's board is <paramref name="g"/>.</summary>
    public static T? Serving<T>(T? overlay, GamePlay g) where T : LauncherOverlay =>
        overlay.InCurrentWorld() && overlay!.IsAlive() && ReferenceEquals(GamePlay.Instance, g) ? overlay : null;

    /// <summary>The local point of a board position on this layer: through the board camera to the screen, then into the layer's rectangle.</summary>
    public Vector3 BoardToLocal(GamePlay g, Vector3 board)
    {
        var camera = g.mGameCamera;
        var screen = camera.IsAlive()
            ? camera!.WorldToScreenPoint(board)
            : ReferenceScreen.Current.UiToScreen(new Vector2(board.X, board.Y) * 100f);
        if (Transform is not RectTransform rt) return Vector3.Zero;
        var local = rt.ScreenToLocal(screen);
        return new Vector3(local.X, local.Y, 0);
    }

    /// <summary>The launchers of the scene's board, when it has its effects.</summary>
    protected static LauncherSet? Launchers => GamePlay.Instance?.Effects is EffectHost fx ? fx.Launchers : null;
}

/// <summary>
/// A launcher overlay of one kind: its live instance, which reads as absent outside the current world, and the
/// in-flight count of the launcher that flies on it.
/// </summary>
public abstract class LauncherOverlay<T> : LauncherOverlay where T : LauncherOverlay<T>
{
    private static readonly LiveInstance<T> Live = new();

    public static T? GetInstance() => Live.Value;

    protected override void Awake() => Live.Set((T)this);

    protected override void OnDestroy()
    {
        Live.Clear((T)this);
    }

    /// <summary>The rules of the launcher that flies on this overlay, on the scene's board.</summary>
    protected abstract FlightRules? Rules { get; }

    public bool IsBusy => Rules?.IsBusy ?? false;
    public int GetFlyingCount() => Rules?.GetFlyingCount() ?? 0;
}
