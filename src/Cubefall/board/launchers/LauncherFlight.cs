using System.Numerics;
using Cubefall.Board.Effects;
using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>
/// A piece a launcher sends, on an object under the effects' content. It thinks in overlay units, 100 × the
/// board scale to a world unit (what the board camera gives at the reference screen), so its speeds and times
/// are those of the overlay whatever draws it.
/// </summary>
public abstract class LauncherFlight : BoardEffectBase
{
    public LauncherSet Set { get; set; } = null!;

    /// <summary>Overlay units to a world unit.</summary>
    public static float UnitsOf(GamePlay g) => 100f * g.Status.boardScale;

    public static Vector3 ToOverlay(GamePlay g, Vector3 world) => world * UnitsOf(g);

    protected float Units => UnitsOf(Board);
    protected float BoardScale => Board.Status.boardScale;

    /// <summary>The piece's point in overlay units.</summary>
    protected Vector3 Local
    {
        get => Transform.LocalPosition * Units;
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, 0) / Units;
    }

    /// <summary>The centre of a board cell in overlay units.</summary>
    public static Vector3 CellPointOf(GamePlay g, int x, int y) => ToOverlay(g, TargetPicker.GetCellPosition(x, y, 1));

    protected Vector3 CellPoint(int x, int y) => CellPointOf(Board, x, y);

    /// <summary>An overlay scale (the board scale is a piece's full size there).</summary>
    protected void SetScale(float overlayScale)
    {
        float s = overlayScale / BoardScale;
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
