using System.Numerics;
using Cubefall.Board.Effects;
using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>
/// A piece a launcher sends. It thinks in overlay units: on its launcher's overlay when one is open (the piece's
/// object lies on that layer, drawn over the board), else on a bare object under the effects' content at 100 ×
/// the board scale to a world unit, which is what the board camera gives at the reference screen. So its speeds
/// and times are those of the overlay whatever draws it.
/// </summary>
public abstract class LauncherFlight : BoardEffectBase
{
    public LauncherSet Set { get; set; } = null!;

    /// <summary>The layer the piece flies on; none when it flies pictureless under the effects' content.</summary>
    public LauncherOverlay? Overlay { get; set; }

    /// <summary>Overlay units to a world unit, where no overlay is open.</summary>
    public static float UnitsOf(GamePlay g) => 100f * g.Status.boardScale;

    /// <summary>A board position in overlay units: on the overlay when one is given, else by the reference mapping.</summary>
    public static Vector3 ToOverlay(GamePlay g, Vector3 world, LauncherOverlay? overlay = null) =>
        overlay != null ? overlay.BoardToLocal(g, world) : world * UnitsOf(g);

    protected float Units => UnitsOf(Board);
    protected float BoardScale => Board.Status.boardScale;

    /// <summary>The piece's point in overlay units.</summary>
    protected Vector3 Local
    {
        get => Overlay != null ? Transform.LocalPosition : Transform.LocalPosition * Units;
        set => Transform.LocalPosition = Overlay != null ? new Vector3(value.X, value.Y, 0) : new Vector3(value.X, value.Y, 0) / Units;
    }

    /// <summary>The centre of a board cell in overlay units.</summary>
    public static Vector3 CellPointOf(GamePlay g, int x, int y, LauncherOverlay? overlay = null) =>
        ToOverlay(g, TargetPicker.GetCellPosition(x, y, 1), overlay);

    protected Vector3 CellPoint(int x, int y) => CellPointOf(Board, x, y, Overlay);

    /// <summary>An overlay scale (the board scale is a piece's full size there).</summary>
    protected void SetScale(float overlayScale)
    {
        float s = Overlay != null ? overlayScale : overlayScale / BoardScale;
        Transform.LocalScale = new Vector3(s, s, 1);
    }

    /// <summary>The piece is done: it leaves the live list and its object goes back.</summary>
    protected void Finish()
    {
        Set.Forget(this);
        End();
    }

    /// <summary>Gone without landing (a level load, the board teardown).</summary>
    public void Cancel()
    {
        if (this.IsAlive()) Fx.Release(GameObject);
    }
}
