using System.Numerics;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Effects;

/// <summary>An effect behaviour of the board: its board, its host's helpers and frame-driven waits.</summary>
public abstract class BoardEffectBase : Behaviour
{
    public EffectHost Fx { get; set; } = null!;
    public GamePlay Board => Fx.Board;

    /// <summary>A wait of that many seconds; a wait of 0 still lasts until the next frame.</summary>
    protected static object Delay(float seconds) => seconds > 0 ? Wait.Seconds(seconds) : Wait.NextFrame();

    /// <summary>
    /// The effect ends: its object and the pictures under it go back, and this behaviour goes. A late call (from
    /// a mover still holding it) finds it gone and leaves the object, by then another effect's, alone.
    /// </summary>
    protected void End()
    {
        if (this.IsAlive()) Fx.Release(GameObject);
    }

    protected System.Collections.IEnumerator DestroyAfter(float seconds)
    {
        yield return Delay(seconds);
        End();
    }

    /// <summary>A ray target on the centre of cell (x, y), in front of the pieces, aimed at the element of that id (-1: the cell).</summary>
    protected static ColorBallTarget RayTarget(int x, int y, int id) => new(EffectHost.Centre(x, y) with { Z = -1 }, x, y, id);

    /// <summary>Moves every target of <paramref name="found"/> into <paramref name="into"/> in a random order drawn from the board's source.</summary>
    protected void Shuffle(List<ColorBallTarget> found, List<ColorBallTarget> into)
    {
        while (found.Count > 0)
        {
            int i = Board.Random.Range(0, found.Count);
            into.Add(found[i]);
            found.RemoveAt(i);
        }
    }

    /// <summary>The child "group" of the effect's object, when its look has one.</summary>
    protected GameObject? Group => Transform.Find("group")?.GameObject;

    /// <summary>Shows "group" and hides its "sprite" (the piece's own picture gives way to the effect's).</summary>
    protected GameObject? ShowGroupWithoutSprite()
    {
        var g = Group;
        if (g == null) return null;
        g.SetActive(true);
        g.Transform.Find("sprite")?.GameObject.SetActive(false);
        return g;
    }

    /// <summary>A picture under the effect's object at local zero, scaled, removed after a time when given.</summary>
    protected GameObject? Picture(Template t, float scale, float destroyAfter = -1, Transform? parent = null) =>
        Scaled(Fx.Picture(t, parent ?? Transform, Vector3.Zero), scale, destroyAfter);

    /// <summary>A cube break of a colour under the effect's object, as <see cref="Picture"/>.</summary>
    protected GameObject? BreakPicture(EColorType color, float scale, float destroyAfter) =>
        Scaled(Fx.BreakPicture(color, Transform, Vector3.Zero), scale, destroyAfter);

    private GameObject? Scaled(GameObject? go, float scale, float destroyAfter)
    {
        if (go == null) return null;
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        if (destroyAfter >= 0) Fx.ReleaseAfter(go, destroyAfter);
        return go;
    }
}
