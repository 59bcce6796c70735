using System.Numerics;
using Cubefall.Art;
using Cubefall.Board.Effects;
using Cubefall.Board.Elements;
using Cubefall.Core.Pools;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Launchers;

/// <summary>
/// The looks of the launchers: the pieces in flight on their overlays, over the board, and what stays on the
/// board itself (a burning fuse, a missile's burst, a collected ball hopping off).
/// </summary>
public static class LauncherPictures
{
    public const int Order = EffectPictures.Order + 2;

    public static Template Empty => EffectPictures.Empty;

    /// <summary>An opened rocket box: the box with its fuse burning.</summary>
    [PrefabTemplate("mRocketBoxLauncher")]
    public static readonly Template RocketBoxLauncher = new("RocketBoxLauncher", root =>
    {
        ElementParts.Sprite(root.Transform, "box", "elem_rocketbox", ElementParts.Fill / 0.6f, Order);
        var fuse = ElementParts.Sprite(root.Transform, "fuse", LauncherArt.Fuse, 0.35f, Order + 1, 0.45f, 0.55f);
        fuse.GameObject.AddComponent<FxSpin>().DegreesPerSecond = 720;
        var sparks = EffectPictures.Trail(root.Transform, Palette.Rgb(255, 200, 80), 40, 0.1f, 0.5f, 0.4f);
        sparks.Transform.LocalPosition = new Vector3(0.45f, 0.55f, 0);
        sparks.SortingOrder = Order;
    });

    /// <summary>A missile on its overlay: the body in "warhead" (hidden when it lands) and its spark trail.</summary>
    public static readonly Template Missile = Piece("RocketBoxMissile", LauncherArt.Missile, 50, Palette.Rgb(255, 190, 90), 60, false);

    /// <summary>A missile's hit, on the board where it lands.</summary>
    public static readonly Template MissileBurst = new("RocketBoxBurst", root =>
    {
        EffectPictures.Pop(root.Transform, "flash", ArtNames.Flash, Color.White.WithAlpha(0.9f), 0.3f, 1.1f, 0.25f).SortingOrder = Order;
        EffectPictures.Pop(root.Transform, "burst", EffectArt.Burst, Palette.Rgb(255, 190, 80), 0.3f, 1.2f, 0.35f).SortingOrder = Order;
        EffectPictures.Sparks(root.Transform, "sparks", Palette.Gold, 10, 1.2f, 2.6f, 0.14f, EffectArt.Star).SortingOrder = Order;
        EffectPictures.Expire(root, 1f);
    });

    private static readonly Template[] Charges = Enumerable.Range(0, 7).Select(c =>
    {
        var tone = c is >= 1 and <= 6 ? Palette.Cubes[c - 1] : Palette.Gold;
        return Piece("RocketPower_" + c, LauncherArt.Charge, 55, tone, 45, false, Toy.Light(tone, 1.25f));
    }).ToArray();

    public static Template Charge(EColorType color) => Charges[Math.Clamp((int)color, 0, Charges.Length - 1)];

    /// <summary>The charges by colour value, 0 to 6.</summary>
    public static List<Template> ChargeList() => new(Charges);

    /// <summary>A collected ball hopping off the board.</summary>
    [PrefabTemplate("mEffect_Ball_Destroy")]
    public static readonly Template BallDestroy = new("Ball_Destroy", root =>
    {
        ElementParts.Sprite(root.Transform, "body", "elem_ball", ElementParts.Fill, Order + 1);
        root.AddComponent<BallEject>();
    });

    public static readonly Template Ball = Piece("BallLauncherBall", "elem_ball", 60, null, 0, false);

    public static readonly Template Bubble = Piece("BubbleCannonBubble", "elem_bubble", 60, null, 0, false);

    public static readonly Template Balloon = Piece("BalloonMoving", "elem_balloon_none", 70, null, 0, false);

    /// <summary>A flying loaf, spinning four turns a second.</summary>
    public static readonly Template Loaf = Piece("BreadDrop", "elem_bread", 62, null, 0, true);

    /// <summary>
    /// A piece on an overlay, in overlay units (a board unit is 100 at the board's full size): its picture in
    /// "warhead", the part that goes when it lands, with a trail of sparks beside it when it has one.
    /// </summary>
    private static Template Piece(string name, string sprite, float size, Color? trail, float rate, bool spin, Color? tint = null) =>
        GameUi.Template(name, () =>
        {
            var warhead = Ui.Panel("warhead").Children(Body("body", sprite, size, tint));
            if (spin) warhead.Do(go => go.AddComponent<BreadSelfRotate>().mT = go.Transform);
            var root = Ui.Panel(name);
            return trail is { } tone ? root.Children(Trail(tone, rate), warhead) : root.Children(warhead);
        });

    // A picture whose longer side is the given size, that takes no taps.
    private static UiNode Body(string name, string sprite, float size, Color? tint)
    {
        var s = Sprites.Get(sprite);
        var units = s?.SizeInUnits ?? Vector2.One;
        float k = size / MathF.Max(0.01f, MathF.Max(units.X, units.Y));
        return Ui.Image(name, s, tint).Size(units.X * k, units.Y * k).RaycastTarget(false);
    }

    // Sparks left behind where the piece has been, in overlay units.
    private static UiNode Trail(Color tone, float rate) => new UiNode("trail").With<ParticleEmitter>(p =>
    {
        p.Sprite = Sprites.Get(EffectArt.Star);
        p.Burst = 0;
        p.Rate = rate;
        p.Loop = true;
        p.Duration = 1;
        p.Speed = new Vector2(10f, 50f);
        p.Lifetime = new Vector2(0.2f, 0.4f);
        p.StartSize = new Vector2(8f, 16f);
        p.EndSizeFactor = 0.3f;
        p.Gravity = Vector2.Zero;
        p.StartColor = tone;
        p.EndColor = Color.White.WithAlpha(0f);
    });

    /// <summary>
    /// Builds ahead the pieces the launchers of a freshly built board can send at once: a charge for each cube a
    /// colour ball clears under a big rocket, a rocket box's missiles, a bubble box's bubbles.
    /// </summary>
    public static void FillFor(ObjectPool pool, LauncherSet set)
    {
        var g = set.Board;
        var kinds = new HashSet<EItemType>();
        var rocketColours = new HashSet<EColorType>();
        foreach (var e in g.elements)
        {
            if (e == null) continue;
            kinds.Add(e.itemType);
            if (e.itemType == EItemType.big_rocket) rocketColours.Add(e.colorType);
        }
        var chargeOverlay = set.Charges.Overlay;
        foreach (var c in rocketColours)
        {
            FillOver(pool, chargeOverlay, Charge(c), ChargesAhead);
            // A charge picture carries its flight from the start, so not even its first charge adds one.
            if (chargeOverlay != null) pool.KeepOnIdle<RocketPowerCollectElement>(Charge(c));
        }
        if (rocketColours.Count > 0) set.Charges.PrepareBatch();
        if (kinds.Contains(EItemType.rocketBox))
        {
            pool.Fill(RocketBoxLauncher, 2);
            FillOver(pool, set.RocketBoxes.Overlay, Missile, 6);
            pool.Fill(MissileBurst, 6);
        }
        if (kinds.Contains(EItemType.ball_basket)) FillOver(pool, set.Balls.Overlay, Ball, 4);
        if (kinds.Contains(EItemType.bubbleCannon_left) || kinds.Contains(EItemType.bubbleCannon_right)
            || kinds.Contains(EItemType.bubbleContainer) || kinds.Contains(EItemType.bubbleBox_2_2)) FillOver(pool, set.Bubbles.Overlay, Bubble, 16);
        if (kinds.Contains(EItemType.balloonLauncher_left) || kinds.Contains(EItemType.balloonLauncher_right))
            FillOver(pool, set.Balloons.Overlay, Balloon, 3);
        if (kinds.Contains(EItemType.breadMachine)) FillOver(pool, set.Bread.Overlay, Loaf, 3);
        if (kinds.Count > 0) MeetFlights(pool);
    }

    private const int ChargesAhead = 30;

    // Pieces that fly on an overlay, or bare flights without one. The overlay has room for all of them in the air
    // at once, so a volley of charges grows no child list under it.
    private static void FillOver(ObjectPool pool, LauncherOverlay? overlay, Template look, int count)
    {
        pool.Fill(overlay != null ? look : Empty, count);
        overlay?.Transform.EnsureChildCapacity(overlay.Transform.ChildCount + count);
    }

    // A behaviour kind's first copy looks up how to make it; met here once, on an object that never wakes.
    private static void MeetFlights(ObjectPool pool)
    {
        var go = new GameObject("meet launchers", pool.Transform);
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
}
