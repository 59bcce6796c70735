using System.Numerics;
using Cubefall.Art;
using Cubefall.Board.Elements;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Board.Effects;

/// <summary>
/// The pictures of the board's effects, as templates filed in the board's template table: breaks, bursts,
/// rocket heads with their trails, colour-ball rays and the pictures of the combinations. Pictures remove
/// themselves when their own time is up unless an effect holds them.
/// </summary>
public static class EffectPictures
{
    public const int Order = 5;

    private static Color Tone(EColorType c) => c is >= EColorType.yellow and <= EColorType.orange ? Palette.Cubes[(int)c - 1] : Palette.Rgb(236, 226, 206);

    private static Template Colored(string name, EColorType c, Action<GameObject, EColorType> build) => new(name, root => build(root, c));

    [PrefabTemplate("mEffect_synthetise")]
    public static readonly Template Synthetise = new("synthetise", root =>
    {
        var ring = Pop(root.Transform, "ring", ArtNames.Ring, Palette.Gold, 0.3f, 1.3f, 0.45f);
        ring.SortingOrder = Order;
        Sparks(root.Transform, "sparks", Palette.Gold, 10, 1.5f, 3f, 0.18f, EffectArt.Star);
        Pop(root.Transform, "flash", ArtNames.Flash, Color.White, 0.4f, 1.1f, 0.3f);
    });

    [PrefabTemplate("mEffect_Cube_Yellow")] public static readonly Template CubeYellow = Colored("Cube_Yellow", EColorType.yellow, BuildBreak);
    [PrefabTemplate("mEffect_Cube_Red")] public static readonly Template CubeRed = Colored("Cube_Red", EColorType.red, BuildBreak);
    [PrefabTemplate("mEffect_Cube_Blue")] public static readonly Template CubeBlue = Colored("Cube_Blue", EColorType.blue, BuildBreak);
    [PrefabTemplate("mEffect_Cube_Green")] public static readonly Template CubeGreen = Colored("Cube_Green", EColorType.green, BuildBreak);
    [PrefabTemplate("mEffect_Cube_Purple")] public static readonly Template CubePurple = Colored("Cube_Purple", EColorType.purple, BuildBreak);
    [PrefabTemplate("mEffect_Cube_Orange")] public static readonly Template CubeOrange = Colored("Cube_Orange", EColorType.orange, BuildBreak);
    /// <summary>The break of a piece without a cube colour.</summary>
    public static readonly Template Plain = Colored("Break", EColorType.none, BuildBreak);

    private static readonly Template[] CubeBreaks = { CubeYellow, CubeRed, CubeBlue, CubeGreen, CubePurple, CubeOrange };

    /// <summary>The cube break picture of a colour, or the plain break.</summary>
    public static Template CubeBreak(EColorType c) => c is >= EColorType.yellow and <= EColorType.orange ? CubeBreaks[(int)c - 1] : Plain;

    private static void BuildBreak(GameObject root, EColorType c)
    {
        var tone = Tone(c);
        Pop(root.Transform, "flash", ArtNames.Flash, Color.White.WithAlpha(0.9f), 0.35f, 1.0f, 0.22f);
        var shards = Sparks(root.Transform, "shards", tone, 7, 2.2f, 4.2f, 0.17f, ArtNames.Shard);
        shards.Gravity = new Vector2(0, -9f);
        shards.SpinRange = new Vector2(-540, 540);
        shards.EndColor = Toy.Light(tone, 1.2f).WithAlpha(0f);
        var dust = Sparks(root.Transform, "dust", Toy.Light(tone, 1.5f), 6, 0.6f, 1.6f, 0.09f, ArtNames.Dot);
        dust.Gravity = Vector2.Zero;
        Expire(root, 1.0f);
    }

    /// <summary>Plays the break of an element at a position under the board content.</summary>
    public static void Break(EItemType kind, EColorType color, Transform parent, Vector3 at, int size)
    {
        var t = kind == EItemType.cube || color != EColorType.none ? CubeBreak(color) : Plain;
        var go = t.Instantiate(parent, at);
        if (size > 1) go.Transform.LocalScale = new Vector3(size, size, 1);
    }

    // ---- small parts the pictures are made of ----

    /// <summary>A sprite that swells from <paramref name="from"/> to <paramref name="to"/> and fades out.</summary>
    public static SpriteRenderer Pop(Transform parent, string name, string sprite, Color color, float from, float to, float seconds)
    {
        var r = ElementParts.Sprite(parent, name, sprite, 1f, Order);
        r.Color = color;
        var pop = r.GameObject.AddComponent<FxPop>();
        pop.From = from;
        pop.To = to;
        pop.Seconds = seconds;
        return r;
    }

    /// <summary>A one-shot burst of particles.</summary>
    public static ParticleEmitter Sparks(Transform parent, string name, Color color, int count, float minSpeed, float maxSpeed, float size, string sprite)
    {
        var go = new GameObject(name, parent);
        var p = go.AddComponent<ParticleEmitter>();
        p.Sprite = Sprites.Get(sprite);
        p.Burst = count;
        p.Speed = new Vector2(minSpeed, maxSpeed);
        p.Lifetime = new Vector2(0.35f, 0.7f);
        p.StartSize = new Vector2(size * 0.7f, size * 1.3f);
        p.EndSizeFactor = 0.3f;
        p.StartColor = color;
        p.EndColor = color.WithAlpha(0f);
        p.Gravity = new Vector2(0, -4f);
        p.SortingOrder = Order;
        return p;
    }

    /// <summary>Removes the picture after its time (when nothing else removes it first).</summary>
    public static void Expire(GameObject root, float seconds) => root.AddComponent<FxExpire>().Seconds = seconds;
}

/// <summary>Swells a sprite and fades it out once, each time it is shown.</summary>
public sealed class FxPop : Behaviour
{
    public float From = 0.3f, To = 1f, Seconds = 0.3f;
    public Ease Ease = Ease.OutQuad;
    private SpriteRenderer? _r;
    private float _t, _alpha = 1f, _base = 1f;

    protected override void Awake()
    {
        _r = GetComponent<SpriteRenderer>();
        _alpha = _r?.Color.A ?? 1f;
        _base = Transform.LocalScale.X;
    }

    protected override void OnEnable() => _t = 0;

    protected override void Update()
    {
        if (_t >= Seconds) return;
        _t = MathF.Min(Seconds, _t + Time.DeltaTime);
        float k = _t / Seconds;
        float s = _base * (From + (To - From) * EasingFunctions.Evaluate(Ease, k));
        Transform.LocalScale = new Vector3(s, s, 1);
        if (_r != null) _r.Color = _r.Color.WithAlpha(_alpha * (1f - k * k));
    }
}

/// <summary>Turns its object about z at a steady speed.</summary>
public sealed class FxSpin : Behaviour
{
    public float DegreesPerSecond = 360f;

    protected override void Update() => Transform.LocalRotationZ += DegreesPerSecond * Time.DeltaTime;
}

/// <summary>Destroys its object after a time.</summary>
public sealed class FxExpire : Behaviour
{
    public float Seconds = 1f;

    protected override void Start() => Destroy(GameObject, Seconds);
}
