using System.Numerics;
using Cubefall.Art;
using Cubefall.Board.Elements;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Core.Pools;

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
        Pop(root.Transform, "flash", ArtNames.Flash, Color.White.WithAlpha(0.9f), 0.35f, 1.0f, 0.22f);
        var shards = Sparks(root.Transform, "shards", Color.White, 7, 2.2f, 4.2f, 0.17f, ArtNames.Shard);
        shards.Gravity = new Vector2(0, -9f);
        shards.SpinRange = new Vector2(-540, 540);
        var dust = Sparks(root.Transform, "dust", Color.White, 4, 0.6f, 1.6f, 0.09f, ArtNames.Dot);
        dust.Gravity = Vector2.Zero;
        TintBreak(shards, dust, c);
    }

    private static void TintBreak(ParticleEmitter shards, ParticleEmitter dust, EColorType c)
    {
        var tone = Tone(c);
        shards.StartColor = tone;
        shards.EndColor = Toy.Light(tone, 1.2f).WithAlpha(0f);
        var light = Toy.Light(tone, 1.5f);
        dust.StartColor = light;
        dust.EndColor = light.WithAlpha(0f);
    }

    /// <summary>
    /// Plays the break of a kind at a stage under the board content, as the destroy table names it: the pooled cube
    /// break of its colour, or the look of its own effect; nothing where the table names no effect.
    /// </summary>
    public static GameObject? Break(ObjectPool? pool, EItemType kind, EColorType color, int stage, Transform parent, Vector3 at, int size)
    {
        var cue = DestroyTable.Find(kind, color, stage);
        if (cue.Effect == null) return null;
        at += new Vector3(0, cue.Dy, 0);
        GameObject go;
        if (cue.Pooled) go = TakeBreak(pool, color, parent, at);
        else if (DestroyPictures.For(cue.Effect) is { } look) go = Expiring(pool, pool != null ? pool.Take(look, parent, at) : look.Instantiate(parent, at));
        else return null;
        float k = Math.Max(1, size) * cue.Scale;
        if (k != 1) go.Transform.LocalScale = new Vector3(k, k, 1);
        return go;
    }

    /// <summary>
    /// A break of a colour at a place: a copy of that colour's break template, or from a pool one plain break
    /// painted in the colour, which then is the same picture. The breaks of all colours share one pool.
    /// </summary>
    public static GameObject TakeBreak(ObjectPool? pool, EColorType c, Transform parent, Vector3 at)
    {
        if (pool == null) return Expiring(null, CubeBreak(c).Instantiate(parent, at));
        var go = Expiring(pool, pool.Take(Plain, parent, at));
        go.Name = CubeBreak(c).Name;
        var t = go.Transform;
        TintBreak(t.GetChild(1).GameObject.GetComponent<ParticleEmitter>()!, t.GetChild(2).GameObject.GetComponent<ParticleEmitter>()!, c);
        return go;
    }

    // ---- rockets ----

    /// <summary>A line rocket head: one child per direction (shown by the mover), a streak and a trail of sparks.</summary>
    [PrefabTemplate("mProp_Rocket")]
    public static readonly Template RocketHead = new("Rocket", root => BuildHead(root.Transform, ArtNames.RocketH, 0.72f, Palette.Gold));

    /// <summary>An empty object for effects and invisible movers.</summary>
    [PrefabTemplate("mProp_Empty")]
    public static readonly Template Empty = new("Empty", _ => { });

    /// <summary>A grass seed flying from a grass generator to its cell: a tuft of the cell's grass.</summary>
    [PrefabTemplate("mEffect_Grass_Generate")]
    public static readonly Template GrassSeed = new("Grass_Generate", root =>
        ElementParts.Sprite(root.Transform, "seed", "elem_grass_seed", 0.42f, Order + 1));

    /// <summary>The cross rockets' holder: its "group" is hidden at once.</summary>
    [PrefabTemplate("mProp_Rocket_2")]
    public static readonly Template CrossHolder = new("Rocket_2", root => new GameObject("group", root.Transform).SetActive(false));

    /// <summary>The cross booster's picture: a flash and a plus of streaks.</summary>
    [PrefabTemplate("mEffect_Rocket_Cross")]
    public static readonly Template RocketCross = new("Rocket_Cross", root =>
    {
        Pop(root.Transform, "flash", ArtNames.Flash, Palette.Gold.WithAlpha(0.9f), 0.4f, 1.6f, 0.35f);
        for (int i = 0; i < 4; i++)
        {
            var arm = new GameObject("arm", root.Transform);
            arm.Transform.LocalRotationZ = i * 90;
            var r = Pop(arm.Transform, "streak", EffectArt.Streak, Color.White, 0.2f, 1.4f, 0.3f);
            r.Transform.LocalPosition = new Vector3(0.45f, 0, 0);
        }
    });

    private static void BuildHead(Transform root, string horizontal, float units, Color trail)
    {
        (string name, float angle)[] dirs = { ("right", 0), ("up", 90), ("left", 180), ("down", 270) };
        foreach (var (name, angle) in dirs)
        {
            var head = new GameObject(name, root);
            head.Transform.LocalRotationZ = angle;
            // The streak and flame trail behind the nose, the body on top.
            var streak = ElementParts.Sprite(head.Transform, "streak", EffectArt.Streak, 1.5f, Order, -0.75f);
            streak.Color = trail.WithAlpha(0.75f);
            var flame = ElementParts.Sprite(head.Transform, "flame", EffectArt.Flame, 0.42f, Order + 1, -0.38f);
            flame.Transform.LocalRotationZ = 0;
            ElementParts.Sprite(head.Transform, "body", horizontal, units, Order + 2);
            head.SetActive(false);
        }
        Trail(root, trail, 70, 0.3f, 1.2f, 0.45f);
    }

    /// <summary>Sparks left behind a moving piece, fading to nothing, as long as it is shown.</summary>
    public static ParticleEmitter Trail(Transform parent, Color tone, float rate, float minSpeed, float maxSpeed, float maxLife)
    {
        var sparks = Sparks(parent, "trail", tone, 0, minSpeed, maxSpeed, 0.12f, EffectArt.Star);
        sparks.Rate = rate;
        sparks.Loop = true;
        sparks.Duration = 1;
        sparks.Lifetime = new Vector2(0.2f, maxLife);
        sparks.Gravity = Vector2.Zero;
        sparks.EndColor = Color.White.WithAlpha(0f);
        return sparks;
    }

    // ---- bombs ----

    /// <summary>The bomb's holder: the unexploded bomb in its "group", with the bomb's effect, which plays on it trip after trip.</summary>
    [PrefabTemplate("mProp_Bomb")]
    public static readonly Template BombHolder = new("Bomb", root =>
    {
        Holder(root, ArtNames.Bomb);
        root.AddComponent<BombEffect>();
    });

    [PrefabTemplate("mProp_BombBig")]
    public static readonly Template BigBombHolder = new("BombBig", root => Holder(root, ArtNames.Bomb));

    [PrefabTemplate("mProp_RocketBomb")]
    public static readonly Template RocketBombHolder = new("RocketBomb", root => Holder(root, ArtNames.Bomb));

    private static void Holder(GameObject root, string sprite)
    {
        var group = new GameObject("group", root.Transform);
        ElementParts.Sprite(group.Transform, "sprite", sprite, 0.8f, Order);
        group.SetActive(false);
    }

    /// <summary>The blast: a burst of fire, a widening ring, flying debris and smoke.</summary>
    [PrefabTemplate("mEffect_Bomb")]
    public static readonly Template BombBlast = new("Bomb_Blast", root =>
    {
        var t = root.Transform;
        Pop(t, "ring", ArtNames.Ring, Palette.Rgb(255, 220, 150), 0.3f, 2.4f, 0.45f);
        Pop(t, "burst", EffectArt.Burst, Color.White, 0.4f, 1.9f, 0.4f);
        Pop(t, "flash", ArtNames.Flash, Color.White, 0.5f, 2.2f, 0.25f);
        var debris = Sparks(t, "debris", Palette.Rgb(255, 170, 60), 12, 3f, 6.5f, 0.16f, ArtNames.Shard);
        debris.SpinRange = new Vector2(-720, 720);
        debris.Gravity = new Vector2(0, -8f);
        var smoke = Sparks(t, "smoke", Palette.Rgb(210, 200, 220, 0.7f), 4, 0.5f, 1.5f, 0.4f, EffectArt.Smoke);
        smoke.Gravity = new Vector2(0, 0.8f);
        smoke.Lifetime = new Vector2(0.5f, 0.9f);
        smoke.EndSizeFactor = 1.8f;
    });

    /// <summary>The big bomb's ignition: two bombs swelling and shaking with a ring of sparks.</summary>
    [PrefabTemplate("mEffect_bomb_big_ignite")]
    public static readonly Template BigBombIgnite = new("bomb_big_ignite", root =>
    {
        var t = root.Transform;
        var glow = ElementParts.Sprite(t, "glow", ArtNames.Glow, 1.8f, Order);
        glow.Color = Palette.Rgb(255, 150, 40, 0.8f);
        var a = ElementParts.Sprite(t, "bomb_a", ArtNames.Bomb, 0.9f, Order + 1, -0.22f, 0.05f);
        var b = ElementParts.Sprite(t, "bomb_b", ArtNames.Bomb, 0.9f, Order + 1, 0.22f, -0.05f);
        a.GameObject.AddComponent<FxTremble>();
        b.GameObject.AddComponent<FxTremble>();
        var sparks = Sparks(t, "sparks", Palette.Gold, 0, 1f, 2.5f, 0.14f, EffectArt.Star);
        sparks.Rate = 40;
        sparks.Loop = true;
        t.LocalScale = Vector3.One;
    });

    /// <summary>The rocket and bomb spinning together before they go off.</summary>
    [PrefabTemplate("mEffect_RocketBomb")]
    public static readonly Template RocketBombSpin = new("RocketBomb_Spin", root =>
    {
        var t = root.Transform;
        var glow = ElementParts.Sprite(t, "glow", ArtNames.Glow, 2f, Order);
        glow.Color = Palette.Gold.WithAlpha(0.8f);
        var spin = new GameObject("spin", t);
        spin.AddComponent<FxSpin>().DegreesPerSecond = 720;
        ElementParts.Sprite(spin.Transform, "bomb", ArtNames.Bomb, 0.95f, Order + 1);
        ElementParts.Sprite(spin.Transform, "rocket_a", ArtNames.RocketH, 0.8f, Order + 2, 0.5f);
        ElementParts.Sprite(spin.Transform, "rocket_b", ArtNames.RocketV, 0.8f, Order + 2, 0, 0.5f);
        var sparks = Sparks(t, "sparks", Color.White, 0, 1.5f, 3f, 0.12f, EffectArt.Star);
        sparks.Rate = 50;
        sparks.Loop = true;
    });

    // ---- colour balls ----

    /// <summary>The colour ball's holder: "group" with the ball's "sprite", under which its picture and rays live.</summary>
    [PrefabTemplate("mProp_ColorBall")]
    public static readonly Template ColorBallHolder = new("ColorBall", root => Holder(root, ArtNames.ColorBall));

    [PrefabTemplate("mProp_DoubleColorBall")]
    public static readonly Template DoubleBallHolder = new("DoubleColorBall", root => Holder(root, ArtNames.ColorBall));

    [PrefabTemplate("mEffect_Ball_Yellow")] public static readonly Template BallYellow = Colored("Ball_Yellow", EColorType.yellow, BuildBall);
    [PrefabTemplate("mEffect_Ball_Red")] public static readonly Template BallRed = Colored("Ball_Red", EColorType.red, BuildBall);
    [PrefabTemplate("mEffect_Ball_Blue")] public static readonly Template BallBlue = Colored("Ball_Blue", EColorType.blue, BuildBall);
    [PrefabTemplate("mEffect_Ball_Green")] public static readonly Template BallGreen = Colored("Ball_Green", EColorType.green, BuildBall);
    [PrefabTemplate("mEffect_Ball_Purple")] public static readonly Template BallPurple = Colored("Ball_Purple", EColorType.purple, BuildBall);
    [PrefabTemplate("mEffect_Ball_Orange")] public static readonly Template BallOrange = Colored("Ball_Orange", EColorType.orange, BuildBall);
    private static readonly Template[] Balls = { BallYellow, BallRed, BallBlue, BallGreen, BallPurple, BallOrange };

    /// <summary>The spinning, glowing colour ball of a colour; null outside the six.</summary>
    public static Template? Ball(EColorType c) => c is >= EColorType.yellow and <= EColorType.orange ? Balls[(int)c - 1] : null;

    private static void BuildBall(GameObject root, EColorType c)
    {
        var t = root.Transform;
        var glow = ElementParts.Sprite(t, "glow", ArtNames.Glow, 1.7f, Order);
        glow.Color = Toy.Light(Tone(c), 1.4f).WithAlpha(0.9f);
        glow.GameObject.AddComponent<FxPulse>();
        var spin = new GameObject("spin", t);
        spin.AddComponent<FxSpin>().DegreesPerSecond = 240;
        ElementParts.Sprite(spin.Transform, "ball", ArtNames.ColorBall, 0.95f, Order + 1);
        var sparks = Sparks(t, "sparks", Toy.Light(Tone(c), 1.5f), 0, 0.8f, 2f, 0.12f, EffectArt.Star);
        sparks.Rate = 30;
        sparks.Loop = true;
        sparks.Gravity = Vector2.Zero;
    }

    [PrefabTemplate("mEffect_ColorBall_Line")]
    public static readonly Template[] Rays =
    {
        Colored("ColorBall_Line_Yellow", EColorType.yellow, BuildRay), Colored("ColorBall_Line_Red", EColorType.red, BuildRay),
        Colored("ColorBall_Line_Blue", EColorType.blue, BuildRay), Colored("ColorBall_Line_Green", EColorType.green, BuildRay),
        Colored("ColorBall_Line_Purple", EColorType.purple, BuildRay), Colored("ColorBall_Line_Orange", EColorType.orange, BuildRay),
    };

    /// <summary>A ray: a beam stretched from the ball to its head (the ray behaviour, built with it, stretches it) and a bright star head.</summary>
    private static void BuildRay(GameObject root, EColorType c)
    {
        var t = root.Transform;
        var beam = new GameObject("beam", t);
        var r = beam.AddComponent<SpriteRenderer>();
        r.Sprite = Sprites.Get(EffectArt.Beam);
        r.Color = RayColor(c);
        r.SortingOrder = Order + 3;
        var head = ElementParts.Sprite(t, "head", EffectArt.Star, 0.36f, Order + 4);
        head.Color = Color.White;
        head.GameObject.AddComponent<FxSpin>().DegreesPerSecond = 500;
        root.AddComponent<ColorBallRay>();
    }

    private static Color RayColor(EColorType c) => Toy.Light(Tone(c), 1.5f).WithAlpha(0.95f);

    /// <summary>
    /// A ray of a colour (an empty mover outside the six): a copy of that colour's ray template, or from a pool
    /// one ray template painted in the colour. The rays of all colours share one pool.
    /// </summary>
    public static GameObject TakeRay(ObjectPool? pool, EColorType c, Transform parent)
    {
        bool colored = c is >= EColorType.yellow and <= EColorType.orange;
        if (pool == null) return (colored ? Rays[(int)c - 1] : Empty).Instantiate(parent, Vector3.Zero);
        if (!colored) return pool.Take(Empty, parent, Vector3.Zero);
        var go = pool.Take(Rays[0], parent, Vector3.Zero);
        go.Name = Rays[(int)c - 1].Name;
        go.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.Color = RayColor(c);
        return go;
    }

    /// <summary>A ray's arrival: a small star pop on the target.</summary>
    [PrefabTemplate("mEffect_same_end")]
    public static readonly Template RayEnd = new("same_end", root =>
    {
        Pop(root.Transform, "ring", ArtNames.Ring, Color.White, 0.2f, 0.8f, 0.3f);
        Pop(root.Transform, "star", ArtNames.Sparkle, Color.White, 0.3f, 0.9f, 0.35f);
    });

    /// <summary>The ferris wheel over the tapped cube: a glow, the stand, and the wheel turning on it.</summary>
    [PrefabTemplate("mEffect_FerrisWheel")]
    public static readonly Template FerrisWheel = new("FerrisWheel", root =>
    {
        var t = root.Transform;
        const float Units = 3f, K = Units / 220f;
        var glow = ElementParts.Sprite(t, "glow", ArtNames.Glow, 4f, Order);
        glow.Color = Palette.Gold.WithAlpha(0.7f);
        glow.GameObject.AddComponent<FxPulse>();
        ElementParts.Sprite(t, "stand", EffectArt.FerrisStand, Units, Order + 1);
        var wheel = new GameObject("wheel", t);
        wheel.Transform.LocalPosition = new Vector3(0, 14 * K, 0);
        wheel.AddComponent<FxSpin>().DegreesPerSecond = 90;
        ElementParts.Sprite(wheel.Transform, "wheel", EffectArt.FerrisWheel, 200 * K, Order + 2);
    });

    /// <summary>A ray of the ferris-wheel booster: a golden beam with a spinning star at its head.</summary>
    [PrefabTemplate("mEffect_daoju_fly")]
    public static readonly Template BoosterRay = new("daoju_fly", root =>
    {
        var t = root.Transform;
        var beam = new GameObject("beam", t);
        var r = beam.AddComponent<SpriteRenderer>();
        r.Sprite = Sprites.Get(EffectArt.Beam);
        r.Color = Toy.Light(Palette.Gold, 1.3f).WithAlpha(0.95f);
        r.SortingOrder = Order + 3;
        var head = ElementParts.Sprite(t, "head", EffectArt.Star, 0.42f, Order + 4);
        head.Color = Palette.Cream;
        head.GameObject.AddComponent<FxSpin>().DegreesPerSecond = 600;
    });

    /// <summary>A booster ray's arrival: a golden ring and sparkle that stay pulsing on the marked cube.</summary>
    [PrefabTemplate("mEffect_daoju_end")]
    public static readonly Template BoosterRayEnd = new("daoju_end", root =>
    {
        Pop(root.Transform, "ring", ArtNames.Ring, Palette.Gold, 0.2f, 0.9f, 0.3f);
        var glow = ElementParts.Sprite(root.Transform, "glow", ArtNames.Glow, 0.9f, Order + 2);
        glow.Color = Palette.Gold.WithAlpha(0.6f);
        glow.GameObject.AddComponent<FxPulse>();
    });

    /// <summary>Two colour balls meeting: a growing rainbow glow with rings.</summary>
    [PrefabTemplate("mEffect_DoubleBall")]
    public static readonly Template DoubleBall = new("DoubleBall", root =>
    {
        var t = root.Transform;
        var glow = ElementParts.Sprite(t, "glow", ArtNames.Glow, 2.4f, Order);
        glow.Color = Color.White.WithAlpha(0.9f);
        glow.GameObject.AddComponent<FxPulse>();
        var a = new GameObject("spin", t);
        a.AddComponent<FxSpin>().DegreesPerSecond = 540;
        ElementParts.Sprite(a.Transform, "ball_a", ArtNames.ColorBall, 0.9f, Order + 1, -0.3f);
        ElementParts.Sprite(a.Transform, "ball_b", ArtNames.ColorBall, 0.9f, Order + 1, 0.3f);
        var sparks = Sparks(t, "sparks", Color.White, 0, 1.5f, 3.5f, 0.14f, EffectArt.Star);
        sparks.Rate = 60;
        sparks.Loop = true;
        sparks.Gravity = Vector2.Zero;
    });

    /// <summary>A ring of the double ball's waves: a widening white ring.</summary>
    public static readonly Template Wave = new("Wave", root =>
    {
        Pop(root.Transform, "ring", ArtNames.Ring, Color.White.WithAlpha(0.8f), 0.5f, 1.6f, 0.3f);
        Expire(root, 0.35f);
    });

    /// <summary>The big rocket's shot: a large head per direction, and a picture per colour under each.</summary>
    [PrefabTemplate("mProp_BigRocket")]
    public static readonly Template BigRocket = new("BigRocket", root => BuildHead(root.Transform, ArtNames.RocketH, 1.3f, Palette.Rgb(255, 140, 60)));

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
        // A one-shot burst never holds more particles than it emits.
        if (count > 0) p.MaxParticles = count;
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

    // A break goes back to its pool (or away, when it came from none) 3 s after it appears.
    // A copy from the pool goes back by the pool's own timed release: a behaviour put on it would be taken off
    // again as it goes back, and be made anew for every break.
    private static GameObject Expiring(ObjectPool? pool, GameObject brk)
    {
        if (pool != null) pool.ReleaseAfter(brk, DelayRunner.EffectSeconds);
        else DelayRunner.Get(brk).Run(DelayRunner.EffectSeconds);
        return brk;
    }
}

/// <summary>Turns its object about z at a steady speed.</summary>
public sealed class FxSpin : Behaviour
{
    public float DegreesPerSecond = 360f;

    protected override void Update() => Transform.LocalRotationZ += DegreesPerSecond * Time.DeltaTime;
}
