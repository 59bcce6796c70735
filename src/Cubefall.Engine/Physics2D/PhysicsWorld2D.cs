using System.Numerics;

using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Cubefall.Engine;

/// <summary>
/// The 2D physics of the running world over Aether: it steps in fixed steps of 1/60 s before the updates, keeps the
/// bodies and their transforms in step, and hands the contacts begun and ended in a step to the behaviours of the
/// objects that carry the colliders, on the main thread. The triggers' overlaps are its own (PhysicsWorld2D.Triggers).
/// </summary>
public sealed partial class PhysicsWorld2D : IFrameSystem
{
    public const float FixedStep = 1f / 60f;
    private const int MaxStepsPerFrame = 4;
    // A moved body weighs so much more than a falling one that what rests on it does not push it.
    private const float MovedDensity = 1000f;
    private const float FallingDensity = 1f;

    private readonly World _world = new(new AVector2(0, -9.81f));
    private readonly List<Collider2D> _colliders = new();
    private readonly List<ContactNote> _notes = new(16);
    private readonly List<ContactNote> _delivering = new(16);
    private readonly List<Behaviour> _handlers = new(8);
    private float _carry;
    private long _serial;

    public static PhysicsWorld2D Current => EngineRuntime.Current.GetOrAddSystem(static () => new PhysicsWorld2D());

    public FramePhase Phase => FramePhase.Callbacks;
    // After the queued callbacks, before the starts and updates.
    public int Order => 100;

    public PhysicsLayers Layers { get; } = new();

    /// <summary>Steps taken since the world was made.</summary>
    public int Steps { get; private set; }

    public int ColliderCount => _colliders.Count;

    public System.Numerics.Vector2 Gravity
    {
        get => new(_world.Gravity.X, _world.Gravity.Y);
        set => _world.Gravity = new AVector2(value.X, value.Y);
    }

    private PhysicsWorld2D()
    {
        _world.ContactManager.BeginContact = OnBegin;
        _world.ContactManager.EndContact = OnEnd;
        _world.ContactManager.PreSolve = OnPreSolve;
        Layers.Changed += Refilter;
    }

    private enum NoteKind { CollisionBegin, CollisionEnd, TriggerBegin }

    private readonly record struct ContactNote(NoteKind Kind, Collider2D A, Collider2D B);

    public void Tick()
    {
        _carry += Time.DeltaTime;
        int steps = 0;
        // Float sums of 1/60 land a hair short; a tiny slack keeps one step a frame at 60 frames a second.
        while (_carry >= FixedStep - 1e-5f && steps < MaxStepsPerFrame)
        {
            _carry -= FixedStep;
            Step();
            steps++;
        }
        if (steps == MaxStepsPerFrame) _carry = 0;
        else if (_carry < 0) _carry = 0;
    }

    /// <summary>One fixed step: bodies from their transforms, the solver, transforms from falling bodies, the contacts.</summary>
    public void Step()
    {
        for (int i = 0; i < _colliders.Count; i++) ReadTransform(_colliders[i], force: false);
        TestTriggers();
        _world.Step(FixedStep);
        Steps++;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Kind == BodyKind.Falling) WriteTransform(c);
            else ReadTransform(c, force: true);
        }
        Deliver();
    }

    internal void Add(Collider2D c)
    {
        if (c.Body != null || !c.IsActiveAndEnabled) return;
        c.Kind = Rigidbody2D.KindFor(c.Transform);
        var pose = Pose(c);
        var body = _world.CreateBody(new AVector2(pose.pos.X, pose.pos.Y), pose.angle, c.Kind == BodyKind.Static ? BodyType.Static : BodyType.Dynamic);
        if (c.Kind == BodyKind.Moved)
        {
            body.IgnoreGravity = true;
            body.SleepingAllowed = false;
            body.FixedRotation = true;
        }
        var half = c.HalfExtents();
        var off = c.ScaledOffset();
        var box = PolygonTools.CreateRectangle(half.X, half.Y, new AVector2(off.X, off.Y), 0);
        var fixture = body.CreateFixture(new nkast.Aether.Physics2D.Collision.Shapes.PolygonShape(box, c.Kind == BodyKind.Moved ? MovedDensity : FallingDensity));
        fixture.IsSensor = c.IsTrigger;
        fixture.Tag = c;
        body.Tag = c;
        c.Body = body;
        c.Fixture = fixture;
        c.Serial = ++_serial;
        c.SyncedPosition = pose.pos;
        c.SyncedAngle = pose.angle;
        c.BoxHalf = half;
        c.BoxOffset = off;
        Filter(c);
        _colliders.Add(c);
        if (c.IsTrigger) _triggers.Add(c);
    }

    internal void Remove(Collider2D c)
    {
        if (c.Body == null) return;
        var body = c.Body;
        c.Body = null;
        c.Fixture = null;
        _colliders.Remove(c);
        _triggers.Remove(c);
        _world.Remove(body);
    }

    private static (Vector2 pos, float angle) Pose(Collider2D c)
    {
        var p = c.Transform.Position;
        return (new Vector2(p.X, p.Y), c.Transform.RotationZ * MathF.PI / 180f);
    }

    /// <summary>Puts a static or moved body where its transform is; a falling body only when code moved it.</summary>
    private void ReadTransform(Collider2D c, bool force)
    {
        var body = c.Body!;
        var (pos, angle) = Pose(c);
        bool moved = pos != c.SyncedPosition || angle != c.SyncedAngle;
        if (c.Kind == BodyKind.Moved)
        {
            body.LinearVelocity = AVector2.Zero;
            body.AngularVelocity = 0;
            var at = body.Position;
            if (!moved && !force && at.X == pos.X && at.Y == pos.Y) return;
            if (!moved && force && at.X == pos.X && at.Y == pos.Y && body.Rotation == angle) return;
        }
        else if (!moved) return;
        body.SetTransform(new AVector2(pos.X, pos.Y), angle);
        if (c.Kind == BodyKind.Falling) body.Awake = true;
        c.SyncedPosition = pos;
        c.SyncedAngle = angle;
    }

    private static void WriteTransform(Collider2D c)
    {
        var body = c.Body!;
        var t = c.Transform;
        var p = body.Position;
        var z = t.Position.Z;
        t.Position = new Vector3(p.X, p.Y, z);
        t.RotationZ = body.Rotation * 180f / MathF.PI;
        var (pos, angle) = Pose(c);
        c.SyncedPosition = pos;
        c.SyncedAngle = angle;
    }

    private void Filter(Collider2D c)
    {
        int layer = Layers.Index(c.Layer);
        c.LayerIndex = layer;
        // A trigger meets nothing in the library's world: its overlaps are tested on our side.
        if (c.IsTrigger)
        {
            c.Fixture!.CollisionCategories = Category.None;
            c.Fixture.CollidesWith = Category.None;
            return;
        }
        c.Fixture!.CollisionCategories = (Category)(1u << layer);
        c.Fixture.CollidesWith = (Category)Layers.Mask(layer);
    }

    private void Refilter()
    {
        for (int i = 0; i < _colliders.Count; i++) Filter(_colliders[i]);
    }

    private static Collider2D? Of(Fixture f) => f.Tag as Collider2D;

    private bool OnBegin(Contact contact)
    {
        if (Of(contact.FixtureA) is { } a && Of(contact.FixtureB) is { } b) _notes.Add(new ContactNote(NoteKind.CollisionBegin, a, b));
        return true;
    }

    private void OnEnd(Contact contact)
    {
        if (Of(contact.FixtureA) is { } a && Of(contact.FixtureB) is { } b) _notes.Add(new ContactNote(NoteKind.CollisionEnd, a, b));
    }

    // Two bodies that code moves only touch: the solver pushes apart only what has a falling body in it.
    private static void OnPreSolve(Contact contact, ref nkast.Aether.Physics2D.Collision.Manifold oldManifold)
    {
        if (Of(contact.FixtureA) is { Kind: not BodyKind.Falling } && Of(contact.FixtureB) is { Kind: not BodyKind.Falling })
            contact.Enabled = false;
    }

    private void Deliver()
    {
        if (_notes.Count == 0) return;
        _delivering.AddRange(_notes);
        _notes.Clear();
        for (int i = 0; i < _delivering.Count; i++)
        {
            var n = _delivering[i];
            Send(n.Kind, n.A, n.B);
            Send(n.Kind, n.B, n.A);
        }
        _delivering.Clear();
    }

    private void Send(NoteKind kind, Collider2D to, Collider2D other)
    {
        if (!to.IsAlive() || !other.IsAlive()) return;
        _handlers.Clear();
        to.GameObject.GetComponents(_handlers);
        for (int i = 0; i < _handlers.Count; i++)
        {
            var h = _handlers[i];
            if (!h.IsAlive() || !to.IsAlive() || !other.IsAlive()) continue;
            try
            {
                switch (kind)
                {
                    case NoteKind.CollisionBegin when h is ICollisionEnter2D enter: enter.OnCollisionEnter2D(other); break;
                    case NoteKind.CollisionEnd when h is ICollisionExit2D exit: exit.OnCollisionExit2D(other); break;
                    case NoteKind.TriggerBegin when h is ITriggerEnter2D trigger: trigger.OnTriggerEnter2D(other); break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"contact handler of {h.GetType().Name} on '{to.GameObject.Name}' failed: {e}");
            }
        }
        _handlers.Clear();
    }

    public void Shutdown()
    {
        _world.Clear();
        _colliders.Clear();
        _triggers.Clear();
        _overlapping.Clear();
        _notes.Clear();
    }
}
