using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Sticks;

/// <summary>The pieces the three puzzle templates are built from, laid out in world units (y up).</summary>
public static class StickBuild
{
    public const float StickWidth = 0.3f;
    // The stick sprite is 0.3 × 2 units, drawn upright.
    private const float StickSpriteLength = 2f;

    public static GameObject Node(string name, Transform parent, Vector2 at)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(at, 0);
        return go;
    }

    /// <summary>A sprite stretched to <paramref name="size"/> world units.</summary>
    public static SpriteRenderer Picture(GameObject go, string sprite, Vector2 size, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Sprites.Get(sprite);
        r.SortingOrder = order;
        var own = r.Sprite!.SizeInUnits;
        go.Transform.LocalScale = new Vector3(size.X / own.X, size.Y / own.Y, 1);
        return r;
    }

    /// <summary>A box collider covering the object's sprite (or <paramref name="size"/> in its own units).</summary>
    public static Collider2D Box(GameObject go, Vector2 size, string layer, bool trigger = false)
    {
        var c = go.AddComponent<Collider2D>();
        c.Size = size;
        c.Layer = layer;
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>A box of <paramref name="worldSize"/> world units on an object whatever its scale.</summary>
    public static Collider2D Solid(GameObject go, Vector2 worldSize, string layer, bool trigger = false)
    {
        var s = go.Transform.LocalScale;
        return Box(go, new Vector2(worldSize.X / s.X, worldSize.Y / s.Y), layer, trigger);
    }

    /// <summary>
    /// An older stick that flies out along its head (or turns by <paramref name="byRotate"/>): the head marker sits at
    /// its upper end before the turn of <paramref name="angle"/>.
    /// </summary>
    public static StickControl Fly(string name, Transform parent, Vector2 at, float length, float angle,
        StickControlType type = StickControlType.SCT_MOVE, float byRotate = 90f)
    {
        var go = Node(name, parent, at);
        go.Transform.LocalRotationZ = angle;
        var r = Picture(go, StickArt.Stick, new Vector2(StickWidth, length), 10);
        Body(go, BodyKind.Moved);
        Box(go, r.Sprite!.SizeInUnits, StickLayers.Stick);
        var s = go.Transform.LocalScale;
        var circle = Node("Circle", go.Transform, new Vector2(0, r.Sprite.SizeInUnits.Y * 0.5f));
        Picture(circle, StickArt.Head, new Vector2(0.32f / s.X, 0.32f / s.Y), 11);
        var stick = go.AddComponent<StickControl>();
        stick.m_eControl = type;
        stick.m_fByRotate = byRotate;
        return stick;
    }

    /// <summary>A ladder drawn between two points: two rails and rungs, no body.</summary>
    public static void Ladder(string name, Transform parent, Vector2 bottom, Vector2 top)
    {
        var way = top - bottom;
        float len = way.Length();
        float angle = -StickKit.Angle(Vector2.UnitY, way) * MathF.Sign(way.X);
        var ladder = Node(name, parent, (bottom + top) * 0.5f);
        ladder.Transform.LocalRotationZ = angle;
        Decor("railL", ladder.Transform, new Vector2(-0.3f, 0), StickArt.Stick, new Vector2(0.12f, len), -6);
        Decor("railR", ladder.Transform, new Vector2(0.3f, 0), StickArt.Stick, new Vector2(0.12f, len), -6);
        int rungs = Math.Max(2, (int)(len / 0.45f));
        for (int i = 0; i < rungs; i++)
            Decor("rung" + i, ladder.Transform, new Vector2(0, -len * 0.5f + (i + 0.5f) * len / rungs), StickArt.Stick, new Vector2(0.1f, 0.62f), -7, 90);
    }

    /// <summary>Water that makes stones harmless: a static trigger.</summary>
    public static GameObject Water(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var go = Node(name, parent, at);
        Picture(go, StickArt.Water, size, 4);
        Solid(go, size, StickLayers.SmallGameWater, trigger: true);
        return go;
    }

    public static void Body(GameObject go, BodyKind kind) => go.AddComponent<Rigidbody2D>().Kind = kind;

    /// <summary>A picture with a static solid box of its size: ground, walls, ledges.</summary>
    public static GameObject Block(string name, Transform parent, Vector2 at, Vector2 size, string sprite = StickArt.Earth, int order = 0)
    {
        var go = Node(name, parent, at);
        var r = Picture(go, sprite, size, order);
        Box(go, r.Sprite!.SizeInUnits, PhysicsLayers.Default);
        return go;
    }

    /// <summary>A picture without a body.</summary>
    public static GameObject Decor(string name, Transform parent, Vector2 at, string sprite, Vector2 size, int order = -5, float angle = 0)
    {
        var go = Node(name, parent, at);
        Picture(go, sprite, size, order);
        go.Transform.LocalRotationZ = angle;
        return go;
    }

    /// <summary>
    /// A piece's stick: the piece object at <paramref name="at"/> turned to <paramref name="angle"/> (0 upright, 90
    /// lying along x), its group with the wooden picture and a solid "Stick" collider marked with the piece as root.
    /// </summary>
    public static (GameObject piece, Transform group) PieceStick(string name, Transform parent, Vector2 at, float length, float angle, Vector2 groupOffset = default)
    {
        var piece = Node(name, parent, at);
        piece.Transform.LocalRotationZ = angle;
        Body(piece, BodyKind.Moved);
        var group = Node("mGroup", piece.Transform, groupOffset);
        var wood = Node("wood", group.Transform, Vector2.Zero);
        var r = Picture(wood, StickArt.Stick, new Vector2(StickWidth, length), 10);
        // The collider is a little wider than the wood, so a press beside a thin stick still picks it.
        Box(wood, new Vector2(r.Sprite!.SizeInUnits.X * 1.2f, r.Sprite.SizeInUnits.Y), StickLayers.Stick);
        wood.AddComponent<StickRoot>().mRoot = piece;
        return (piece, group.Transform);
    }

    /// <summary>A point of the layout (a piece's end, a road point, a target).</summary>
    public static Transform Point(string name, Transform parent, Vector2 at) => Node(name, parent, at).Transform;

    public static StickMove Move(string name, Transform parent, Vector2 from, Vector2 to, float length, float angle, float speed = 8f) =>
        TwoPoint<StickMove>(name, parent, from, to, length, angle, speed);

    public static StickLifting Lift(string name, Transform parent, Vector2 from, Vector2 to, float length, float angle, float speed = 6f) =>
        TwoPoint<StickLifting>(name, parent, from, to, length, angle, speed);

    private static T TwoPoint<T>(string name, Transform parent, Vector2 from, Vector2 to, float length, float angle, float speed) where T : StickTwoPoint, new()
    {
        var (piece, group) = PieceStick(name, parent, from, length, angle);
        var stick = piece.AddComponent<T>();
        stick.mGroup = group;
        stick.mSrcPos = Point(name + "_src", parent, from);
        stick.mDestPos = Point(name + "_dest", parent, to);
        stick.mMoveSpeed = speed;
        Arrow(group, length, StickKit.Normalized(to - from), angle);
        return stick;
    }

    // The head marker shows the way a sliding stick goes: at the end of the stick that leads.
    private static void Arrow(Transform group, float length, Vector2 worldWay, float angle)
    {
        float r = -angle * MathF.PI / 180f;
        var local = new Vector2(worldWay.X * MathF.Cos(r) - worldWay.Y * MathF.Sin(r), worldWay.X * MathF.Sin(r) + worldWay.Y * MathF.Cos(r));
        float along = local.Y >= 0 ? 1 : -1;
        if (MathF.Abs(local.Y) < 0.3f) return;
        var head = Decor("head", group, new Vector2(0, along * (length * 0.5f + 0.12f)), StickArt.Head, new Vector2(0.32f, 0.32f), 11, along > 0 ? 0 : 180);
        _ = head;
    }

    /// <summary>A stick that turns about its pivot at <paramref name="at"/>, its end <paramref name="length"/> away.</summary>
    public static T Turner<T>(string name, Transform parent, Vector2 at, float length, Vector2 target1, Vector2 target2) where T : StickRotate, new()
    {
        var (piece, group) = PieceStick(name, parent, at, length, 0, new Vector2(0, length * 0.5f));
        var turner = piece.AddComponent<T>();
        turner.mGroup = group;
        turner.mEnd = Point("mEnd", piece.Transform, new Vector2(0, length));
        turner.mTargetPos_1 = Point(name + "_t1", parent, target1);
        turner.mTargetPos_2 = Point(name + "_t2", parent, target2);
        var to = StickKit.Normalized(target1 - at);
        float a = StickKit.Angle(Vector2.UnitY, to);
        piece.Transform.LocalRotationZ = to.X < 0 ? a : -a;
        // The bolt goes with the stick: a hidden relay stick leaves no bare bolt behind.
        Decor("pivot", group, new Vector2(0, -length * 0.5f), StickArt.Pivot, new Vector2(0.36f, 0.36f), 12);
        return turner;
    }

    /// <summary>A falling stone on the default layer.</summary>
    public static Stone StoneAt(string name, Transform parent, Vector2 at, float size = 0.55f)
    {
        var go = Node(name, parent, at);
        var r = Picture(go, StickArt.Stone, new Vector2(size, size), 8);
        Body(go, BodyKind.Falling);
        Box(go, r.Sprite!.SizeInUnits * 0.9f, PhysicsLayers.Default);
        return go.AddComponent<Stone>();
    }

    /// <summary>A fire: a static trigger on the fail layer, with its embers beside it, shown once it is out.</summary>
    public static Fire FireAt(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var embers = Decor(name + "_out", parent, at + new Vector2(0, -size.Y * 0.35f), StickArt.Embers, new Vector2(size.X, size.X * 0.45f), 6);
        embers.SetActive(false);
        var go = Node(name, parent, at);
        var flame = Node("flame", go.Transform, Vector2.Zero);
        Picture(flame, StickArt.Fire, size, 7);
        flame.AddComponent<FireFlicker>();
        Box(go, size * 0.9f, StickLayers.SmallGameFail, trigger: true);
        var fire = go.AddComponent<Fire>();
        fire.mFireDie = embers;
        return fire;
    }

    /// <summary>An actor's picture in a group the animation moves; the actor object carries the collider.</summary>
    public static (GameObject actor, Transform group, SkeletonAnimation anim) Actor(string name, Transform parent, Vector2 at, string sprite, Vector2 size, string? layer, bool trigger = false)
    {
        var go = Node(name, parent, at);
        var group = Node("mGroup", go.Transform, Vector2.Zero);
        var look = Node("look", group.Transform, Vector2.Zero);
        var r = Picture(look, sprite, size, 9);
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.Target = look.Transform;
        anim.StartingAnimation = ActorClips.Idle;
        if (layer != null)
        {
            Body(go, BodyKind.Moved);
            Box(go, size * 0.8f, layer, trigger);
        }
        _ = r;
        return (go, group.Transform, anim);
    }

    /// <summary>The camera intro of a puzzle: the camera starts at <paramref name="from"/> and glides to <paramref name="to"/>.</summary>
    public static StickIntro Intro(GameObject root, Vector2 from, Vector2 to, float delay = 0.6f, float duration = 1.2f)
    {
        var intro = root.AddComponent<StickIntro>();
        intro.mFrom = Point("CameraFrom", root.Transform, from);
        intro.mTo = Point("CameraTo", root.Transform, to);
        intro.mDelay = delay;
        intro.mDuration = duration;
        return intro;
    }

    /// <summary>The two touch hubs, on the scene's camera.</summary>
    public static void Hubs(GameObject root)
    {
        var camera = Camera.Main;
        root.AddComponent<StickEventManager>().mMainCamera = camera;
        root.AddComponent<EventManager>().m_mainCamera = camera;
    }
}
