using System.Numerics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherFixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Cubefall.Engine;

/// <summary>
/// A box collider on its object: solid or a trigger, on a named layer. It has a body in the world while it is
/// enabled on an active object; switching the object off removes it, destroying it removes it for good. The box
/// takes its object's scale as it enters the world (a pulse of the picture does not reshape it).
/// </summary>
public sealed class Collider2D : Behaviour
{
    private Vector2 _size = Vector2.One;
    private Vector2 _offset;
    private bool _isTrigger;
    private string _layer = PhysicsLayers.Default;

    internal AetherBody? Body;
    internal AetherFixture? Fixture;
    internal BodyKind Kind;
    /// <summary>The order colliders entered the world, for stable query answers.</summary>
    internal long Serial;
    /// <summary>The transform's pose last written to or read from the body.</summary>
    internal Vector2 SyncedPosition;
    internal float SyncedAngle;
    /// <summary>The box's half size and centre on its body as it entered the world.</summary>
    internal Vector2 BoxHalf, BoxOffset;
    /// <summary>The number of its layer in the world.</summary>
    internal int LayerIndex;

    /// <summary>The box's size in the object's own units (before its scale).</summary>
    public Vector2 Size { get => _size; set { if (_size == value) return; _size = value; Rebuild(); } }

    /// <summary>The box's centre in the object's own units.</summary>
    public Vector2 Offset { get => _offset; set { if (_offset == value) return; _offset = value; Rebuild(); } }

    public bool IsTrigger { get => _isTrigger; set { if (_isTrigger == value) return; _isTrigger = value; Rebuild(); } }

    public string Layer { get => _layer; set { if (_layer == value) return; _layer = value; Rebuild(); } }

    /// <summary>Whether the collider is in the world now.</summary>
    public bool InWorld => Body != null;

    protected internal override void OnEnable() => PhysicsWorld2D.Current.Add(this);

    protected internal override void OnDisable() => PhysicsWorld2D.Current.Remove(this);

    protected internal override void OnDestroy() => PhysicsWorld2D.Current.Remove(this);

    /// <summary>Makes the body again after a change of shape, kind or layer.</summary>
    internal void Rebuild()
    {
        if (Body == null) return;
        var world = PhysicsWorld2D.Current;
        world.Remove(this);
        world.Add(this);
    }

    /// <summary>The world box's half size, the object's scale applied.</summary>
    internal Vector2 HalfExtents()
    {
        var s = Transform.LossyScale;
        return new Vector2(MathF.Max(0.001f, MathF.Abs(_size.X * s.X) * 0.5f), MathF.Max(0.001f, MathF.Abs(_size.Y * s.Y) * 0.5f));
    }

    internal Vector2 ScaledOffset()
    {
        var s = Transform.LossyScale;
        return new Vector2(_offset.X * s.X, _offset.Y * s.Y);
    }
}
