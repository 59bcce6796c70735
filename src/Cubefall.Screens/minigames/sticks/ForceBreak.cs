/*
 * Records on contact which side of the blocker each stick lies on, forgets it when the contact
 * ends, and resets the touching sticks once two recorded sides are opposite.
 */
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Sticks;

/// <summary>
/// The clockwise numbering matters: opposite sides differ by 2 (up 0 and down 2, right 1 and left
/// 3), which Opposed relies on.
/// </summary>
public enum ObjDir
{
    OBJ_DIR_UP = 0,
    OBJ_DIR_RIGHT = 1,
    OBJ_DIR_DOWN = 2,
    OBJ_DIR_LEFT = 3,
    OBJ_DIR_MAX = 4,
}

/// <summary>A blocker between older sticks: two sticks pressing it from opposite sides both go back to their start.</summary>
public sealed class ForceBreak : Behaviour, ICollisionEnter2D, ICollisionExit2D
{
    private readonly Dictionary<GameObject, ObjDir> _touching = new();
    private readonly List<GameObject> _scratch = new();

    public IReadOnlyDictionary<GameObject, ObjDir> Touching => _touching;

    public static ObjDir SideOf(Vector2 v)
    {
        v = StickKit.Normalized(v);
        // The longer axis decides, so (3, -1) is right; a tie such as (1, 1) falls through to up
        // or down.
        if (MathF.Abs(v.X) > MathF.Abs(v.Y)) return v.X > 0 ? ObjDir.OBJ_DIR_RIGHT : ObjDir.OBJ_DIR_LEFT;
        return v.Y >= 0 ? ObjDir.OBJ_DIR_UP : ObjDir.OBJ_DIR_DOWN;
    }

    public void OnCollisionEnter2D(Collider2D other)
    {
        if (!StickKit.On(other, StickLayers.Stick)) return;
        var go = other.GameObject;
        _touching[go] = SideOf(StickKit.XY(go.Transform.Position - Transform.Position));
        if (!Opposed()) return;
        _scratch.Clear();
        // Takes in all touching sticks, not just the opposed pair, and copies the keys so a reset
        // that ends a contact can't change _touching mid-loop.
        _scratch.AddRange(_touching.Keys);
        foreach (var o in _scratch)
        {
            if (!o.IsAlive()) continue;
            (o.GetComponent<StickControl>() ?? o.GetComponentInParent<StickControl>())?.ResetToStart();
        }
        _scratch.Clear();
    }

    public void OnCollisionExit2D(Collider2D other)
    {
        if (StickKit.On(other, StickLayers.Stick)) _touching.Remove(other.GameObject);
    }

    private bool Opposed()
    {
        foreach (var (a, da) in _touching)
            foreach (var (b, db) in _touching)
                if (a != b && Math.Abs((int)da - (int)db) == 2) return true;
        return false;
    }
}
