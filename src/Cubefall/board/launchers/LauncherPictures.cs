/*
 * Defines the pictures of launched pieces as shared templates, each pairing a name with a step
 * that fills in a root object. The overlay windows take their templates from here, and Piece and
 * Trail hold the parts several pictures have in common. FillFor reads a board's elements and
 * stocks the pool with the templates those kinds can call for, so it needs the elements in place
 * first. It finishes with MeetFlights, which creates the flight behaviours once ahead of play.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Board.Effects;
using Cubefall.Board.Elements;
using Cubefall.Core.Pools;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Launchers;

/// <summary>
/// The looks of the launchers' pieces in flight, drawn over the board: a piece's own picture in "warhead" (the
/// part that goes when it lands) and its trail beside it.
/// </summary>
public static class LauncherPictures
{
    /// <summary>
    /// Trails and burst layers draw at this value and bodies at one above it, so a piece covers its
    /// own trail.
    /// </summary>
    public const int Order = EffectPictures.Order + 2;

    public static Template Empty => EffectPictures.Empty;

    /// <summary>An opened rocket box: the box with its fuse burning.</summary>
    [PrefabTemplate("mRocketBoxLauncher")]
    public static readonly Template RocketBoxLauncher = new("RocketBoxLauncher", root =>
    {
        ElementParts.Sprite(root.Transform, "box", "elem_rocketbox", ElementParts.Fill / 0.6f, Order);
        // The fuse offset (0.45, 0.55) is repeated for the trail below; move both together or the
        // sparks leave the fuse.
        var fuse = ElementParts.Sprite(root.Transform, "fuse", LauncherArt.Fuse, 0.35f, Order + 1, 0.45f, 0.55f);
        fuse.GameObject.AddComponent<FxSpin>().DegreesPerSecond = 720;
        Trail(root.Transform, Palette.Rgb(255, 200, 80), 40).Transform.LocalPosition = new Vector3(0.45f, 0.55f, 0);
    });

    /// <summary>
    /// The trail hangs from the root, not from the warhead, so hiding the warhead on landing leaves
    /// the sparks already out visible.
    /// </summary>
    public static readonly Template Missile = new("RocketBoxMissile", root =>
    {
        var warhead = new GameObject("warhead", root.Transform);
        ElementParts.Sprite(warhead.Transform, "body", LauncherArt.Missile, 0.5f, Order + 1);
        Trail(root.Transform, Palette.Rgb(255, 190, 90), 60);
    });

    public static readonly Template MissileBurst = new("RocketBoxBurst", root =>
    {
        EffectPictures.Pop(root.Transform, "flash", ArtNames.Flash, Color.White.WithAlpha(0.9f), 0.3f, 1.1f, 0.25f).SortingOrder = Order;
        EffectPictures.Pop(root.Transform, "burst", EffectArt.Burst, Palette.Rgb(255, 190, 80), 0.3f, 1.2f, 0.35f).SortingOrder = Order;
        EffectPictures.Sparks(root.Transform, "sparks", Palette.Gold, 10, 1.2f, 2.6f, 0.14f, EffectArt.Star).SortingOrder = Order;
        // One second outlasts both pops (0.25 and 0.35).
        EffectPictures.Expire(root, 1f);
    });

    /// <summary>
    /// One template per colour value, 0 to 6, built once so that filling and launching use the same
    /// instance. Values 1 to 6 are shifted down by one into the cube palette, so 3 takes Cubes[2];
    /// 0 has no cube tone and gets gold.
    /// </summary>
    private static readonly Template[] Charges = Enumerable.Range(0, 7).Select(c => new Template("RocketPower_" + c, root =>
    {
        var tone = c is >= 1 and <= 6 ? Palette.Cubes[c - 1] : Palette.Gold;
        var warhead = new GameObject("warhead", root.Transform);
        var glow = ElementParts.Sprite(warhead.Transform, "glow", LauncherArt.Charge, 0.55f, Order + 1);
        glow.Color = Toy.Light(tone, 1.25f);
        Trail(root.Transform, tone, 45);
    })).ToArray();

    /// <summary>
    /// Out-of-range colours are clamped instead of throwing: -1 gives the gold charge, 9 gives
    /// charge 6.
    /// </summary>
    public static Template Charge(EColorType color) => Charges[Math.Clamp((int)color, 0, Charges.Length - 1)];

    public static readonly Template Ball = Piece("BallLauncherBall", "elem_ball", 0.6f, false);

    /// <summary>A collected ball hopping off the board.</summary>
    [PrefabTemplate("mEffect_Ball_Destroy")]
    public static readonly Template BallDestroy = new("Ball_Destroy", root =>
    {
        // Sits straight under the root with no warhead, at the fill size a cube's body has on the
        // board.
        ElementParts.Sprite(root.Transform, "body", "elem_ball", ElementParts.Fill, Order + 1);
        root.AddComponent<BallEject>();
    });

    /// <summary>
    /// Both templates of BubbleCannonWindow start as this one, so a single pool fill serves thrown
    /// and sent bubbles.
    /// </summary>
    public static readonly Template Bubble = Piece("BubbleCannonBubble", "elem_bubble", 0.6f, false);

    public static readonly Template Balloon = Piece("BalloonMoving", "elem_balloon_none", 0.7f, false);

    /// <summary>A flying loaf, spinning four turns a second.</summary>
    public static readonly Template Loaf = Piece("BreadDrop", "elem_bread", 0.62f, true);

    /// <summary>
    /// Builds a trail-less piece: one body inside a warhead. With spin, the rotator is handed the
    /// warhead's own transform, so the root stays unturned for the flight to move.
    /// </summary>
    private static Template Piece(string name, string sprite, float units, bool spin) => new(name, root =>
    {
        var warhead = new GameObject("warhead", root.Transform);
        ElementParts.Sprite(warhead.Transform, "body", sprite, units, Order + 1);
        if (spin) warhead.AddComponent<BreadSelfRotate>().mT = warhead.Transform;
    });

    /// <summary>
    /// Builds ahead the pieces the launchers of a freshly built board can send at once: a charge for each cube a
    /// colour ball clears under a big rocket, a rocket box's missiles, a bubble box's bubbles.
    /// </summary>
    public static void FillFor(ObjectPool pool, GamePlay g)
    {
        // Sets make the fills depend on which kinds are present, not how many: two big rockets of
        // one colour give 30 charges, two of different colours give 30 each.
        var kinds = new HashSet<EItemType>();
        var rocketColours = new HashSet<EColorType>();
        foreach (var e in g.elements)
        {
            if (e == null) continue;
            kinds.Add(e.itemType);
            if (e.itemType == EItemType.big_rocket) rocketColours.Add(e.colorType);
        }
        foreach (var c in rocketColours) pool.Fill(Charge(c), 30);
        if (kinds.Contains(EItemType.rocketBox))
        {
            pool.Fill(RocketBoxLauncher, 2);
            pool.Fill(Missile, 6);
            pool.Fill(MissileBurst, 6);
        }
        if (kinds.Contains(EItemType.ball_basket)) pool.Fill(Ball, 4);
        // Four kinds share one bubble template, so they are tested together and 16 are added once,
        // however many of them the board has.
        if (kinds.Contains(EItemType.bubbleCannon_left) || kinds.Contains(EItemType.bubbleCannon_right)
            || kinds.Contains(EItemType.bubbleContainer) || kinds.Contains(EItemType.bubbleBox_2_2)) pool.Fill(Bubble, 16);
        if (kinds.Contains(EItemType.balloonLauncher_left) || kinds.Contains(EItemType.balloonLauncher_right)) pool.Fill(Balloon, 3);
        if (kinds.Contains(EItemType.breadMachine)) pool.Fill(Loaf, 3);
        // Any element at all, even a lone cube, is enough here; only a board without elements
        // skips it.
        if (kinds.Count > 0) MeetFlights(pool);
    }

    // A behaviour kind's first copy looks up how to make it; met here once, on an object that never wakes.
    private static void MeetFlights(ObjectPool pool)
    {
        var go = new GameObject("meet launchers", pool.Transform);
        // Must come before the components are added, or they would wake on an object that has no
        // flight to run.
        go.SetActive(false);
        go.AddComponent<LauncherDelay>();
        go.AddComponent<RocketBoxLauncher>();
        go.AddComponent<RocketBoxMissileObj>();
        go.AddComponent<RocketPowerCollectElement>();
        go.AddComponent<BallLauncherElement>();
        go.AddComponent<BubbleCannonElement>();
        go.AddComponent<BubbleMissileElement>();
        go.AddComponent<BalloonMovingElement>();
        go.AddComponent<BreadDropElement>();
        EngineObject.Destroy(go);
    }

    /// <summary>
    /// Turns a one-time spark burst into a steady stream: the burst count is 0, and rate and
    /// looping take over. Gravity is cleared so sparks stay along the path, and the end colour is
    /// transparent so they fade out. The emitter is returned so a caller can shift it, as the
    /// rocket box does.
    /// </summary>
    private static ParticleEmitter Trail(Transform parent, Color tone, float rate)
    {
        var trail = EffectPictures.Sparks(parent, "trail", tone, 0, 0.1f, 0.5f, 0.12f, EffectArt.Star);
        trail.Rate = rate;
        trail.Loop = true;
        trail.Duration = 1;
        trail.Lifetime = new Vector2(0.2f, 0.4f);
        trail.Gravity = Vector2.Zero;
        trail.EndColor = Color.White.WithAlpha(0f);
        trail.SortingOrder = Order;
        return trail;
    }
}
