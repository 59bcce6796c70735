/*
 * Supplies the in-level screens with two things: pictures painted once by name, and short-lived or
 * turning objects assembled from them during play. Register gives the painters to SpriteArt and
 * has to run before the effect methods ask Sprites for those names. The effect methods build UI
 * images or a world sprite, then leave the motion to tweens or to the Spin and TrailDots
 * components. Burst and PlayHammerHit schedule the removal of what they create, whereas SelectMark
 * and WinBlast return their object and leave its lifetime to the caller.
 */
using System.Numerics;
using Cubefall.Engine;
using static Cubefall.Art.Toy;
using Cubefall.Level;

namespace Cubefall.Art;

/// <summary>
/// The in-level windows' own pictures (the HUD bars, booster slots, the selection ring, the skip pill, the
/// win burst) and the small effect objects they make at run time (sparkle bursts, flying pieces, trails).
/// </summary>
public static class InGameArt
{
    public const string TopBar = "ingame_topbar";
    public const string GoalPlate = "ingame_goal_plate";
    public const string BoosterSlot = "ingame_booster_slot";
    public const string BoosterSlotLocked = "ingame_booster_slot_locked";
    public const string SelectRing = "ingame_select_ring";
    public const string BoosterBar = "ingame_booster_bar";
    public const string SkipPill = "ingame_skip";
    public const string WinBurst = "ingame_win_burst";
    public const string Tick = "ingame_tick";
    public const string MovesBanner = "ingame_moves_banner";
    public const string BadgeYellow = "ingame_badge_yellow";
    public const string BadgeRed = "ingame_badge_red";
    public const string BoxFront = "ingame_box_front";

    private static readonly Color Navy = Palette.Rgb(40, 62, 140);

    public static void Register()
    {
        // The border marks edges that keep their shape when the picture is stretched, so it must
        // contain the rounded corners. Here a corner ends 44 pixels from the side (4 of margin
        // plus a radius of 40), inside the border of 56. Pictures registered without a border are
        // meant for one proportion.
        SpriteArt.Register(TopBar, 192, 128, PaintTopBar, border: new Vector4(56, 48, 56, 48));
        SpriteArt.Register(GoalPlate, 96, 96, c => { Body(c, Shapes.RoundedRect(6, 6, 84, 84, 24), Palette.Cream, 3f, 0.3f); }, border: new Vector4(30));
        SpriteArt.Register(BoosterSlot, 128, 128, c => Slot(c, Palette.Rgb(84, 170, 255)));
        // Uses the same painter as the open slot with a grey tint, so both keep the same outline
        // and can be swapped in place.
        SpriteArt.Register(BoosterSlotLocked, 128, 128, c => Slot(c, Palette.Rgb(130, 136, 156)));
        SpriteArt.Register(SelectRing, 160, 160, PaintSelectRing);
        SpriteArt.Register(BoosterBar, 192, 128, c => { Body(c, Shapes.RoundedRect(4, 8, 184, 112, 48), Navy.WithAlpha(0.85f), 4f, 0.25f); Shadow(c, 3f, 5f); }, border: new Vector4(60, 50, 60, 50));
        SpriteArt.Register(SkipPill, 256, 96, c => { Body(c, Shapes.RoundedRect(6, 8, 244, 80, 40), new Color(0.1f, 0.12f, 0.3f, 0.7f), 3f, 0.2f); }, border: new Vector4(46, 40, 46, 40));
        SpriteArt.Register(WinBurst, 256, 256, PaintWinBurst);
        SpriteArt.Register(Tick, 72, 72, c => { Ball(c, 36, 36, 30, Palette.ButtonGreen); c.Fill(Shapes.Polyline(9f, V(20, 37), V(31, 48), V(52, 25)), Color.White); Shadow(c, 2f, 3f); });
        SpriteArt.Register(BadgeYellow, 48, 48, c => { Ball(c, 24, 24, 21, Palette.Gold, 2.5f); Shadow(c, 1.5f, 2f); });
        SpriteArt.Register(BadgeRed, 48, 48, c => { Ball(c, 24, 24, 21, Palette.ButtonRed, 2.5f); Shadow(c, 1.5f, 2f); });
        SpriteArt.Register(BoxFront, 224, 96, c => { Body(c, Shapes.RoundedRect(6, 10, 212, 76, 18), Palette.Wood, 4f, 0.4f); c.Fill(Shapes.Rect(100, 10, 24, 76), Palette.Gold); Shadow(c, 3f, 4f); });
        SpriteArt.Register(MovesBanner, 384, 128, c => { Body(c, Shapes.RoundedRect(8, 18, 368, 92, 46), Palette.Rgb(236, 70, 96), 4f, 0.45f); Shadow(c, 3f, 5f); }, border: new Vector4(70, 40, 70, 40));
    }

    private static void PaintTopBar(PixelCanvas c)
    {
        var s = Shapes.RoundedRect(4, 6, 184, 116, 40);
        Body(c, s, Navy, 4f, 0.2f);
        // Filled atop so that it stays on the bar. At y 16 the rounded corner has already moved
        // the edge in by about 13 pixels, and a plain fill of this full-width strip would stick
        // out there.
        c.FillAtop(Shapes.Rect(4, 16, 184, 3), Color.White.WithAlpha(0.2f));
        Shadow(c, 3f, 5f);
    }

    /// <summary>
    /// Draws a round slot in shades of one colour. The inner disc shares the ball's centre and is
    /// 12 smaller in radius, which leaves a darker rim.
    /// </summary>
    private static void Slot(PixelCanvas c, Color mid)
    {
        Ball(c, 64, 62, 56, Dark(mid, 0.8f), 4f);
        c.Fill(Shapes.Circle(64, 62, 44), Paint.Vertical(18, 106, Light(mid, 1.25f), Dark(mid, 0.9f)));
        Shadow(c, 3f, 4f);
    }

    private static void PaintSelectRing(PixelCanvas c)
    {
        c.Fill(Shapes.Ring(80, 80, 66, 9), Palette.Gold);
        c.FillAtop(Shapes.Ring(80, 80, 66, 3), Color.White.WithAlpha(0.7f));
        // Comes after both rings because the glow is made from what is already on the canvas.
        c.Glow(10, Palette.Gold.WithAlpha(0.7f));
    }

    private static void PaintWinBurst(PixelCanvas c)
    {
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays stand 30 degrees apart. Each spans 0.12 radians to either side of its
            // axis, about 14 degrees in all, so the gaps are slightly wider than the rays.
            float a = i * MathF.PI / 6f;
            var ray = Shapes.Polygon(V(128, 128), V(128 + MathF.Cos(a - 0.12f) * 126, 128 + MathF.Sin(a - 0.12f) * 126),
                V(128 + MathF.Cos(a + 0.12f) * 126, 128 + MathF.Sin(a + 0.12f) * 126));
            // The gold fades to nothing at radius 126, just inside the canvas edge at 128, so the
            // burst shows no cut-off border while it turns.
            c.Fill(ray, Paint.Radial(128, 128, 126, 126, (0f, Palette.Gold.WithAlpha(0.95f)), (1f, Palette.Gold.WithAlpha(0f))));
        }
        // Covers the point where the rays meet with a soft white core.
        c.Fill(Shapes.Circle(128, 128, 46), Paint.Radial(128, 128, 46, 46, (0f, Color.White), (1f, Palette.Gold.WithAlpha(0f))));
    }

    // ---- run-time effect objects ----

    /// <summary>The gold ring that marks an armed booster slot, slowly turning.</summary>
    public static GameObject SelectMark(Transform parent)
    {
        var go = Ui.Image("SelectMark", Sprites.Get(SelectRing)).Size(150, 150).Build(parent);
        // A negative speed turns against the direction of the win rays; 60 degrees a second makes
        // one turn in six seconds.
        go.AddComponent<Spin>().DegreesPerSecond = -60f;
        return go;
    }

    /// <summary>A ring of sparkles that spreads and fades at a local point of a UI parent.</summary>
    public static void Burst(Transform parent, Vector3 at, Color tint, int count = 8, float reach = 90f)
    {
        // Spreads count sparkles evenly around the circle; 8 puts them 45 degrees apart, and a
        // count of zero or less creates nothing.
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            // Raycasts are off so that the sparkles do not catch taps meant for the controls
            // beneath them.
            var go = Ui.Image("Sparkle", Sprites.Get(ArtNames.Sparkle), tint).Size(36, 36).RaycastTarget(false).Build(parent);
            var t = go.Transform;
            t.LocalPosition = at;
            // Reach is measured in the parent's local units. With the defaults, sparkle 2 is at 90
            // degrees and ends 90 units along y from the start.
            var to = at + new Vector3(MathF.Cos(a) * reach, MathF.Sin(a) * reach, 0);
            t.DoLocalMove(to, 0.45f).SetEase(Ease.OutQuad);
            t.DoScale(0.3f, 0.45f).SetEase(Ease.InQuad);
            if (go.GetComponent<Image>() is { } img) img.DoFade(0f, 0.45f).SetEase(Ease.InQuad);
            // The delay must outlast the 0.45 second tweens above; lengthening those means raising
            // it too.
            EngineObject.Destroy(go, 0.5f);
        }
    }

    /// <summary>The picture of a special piece on a flying UI object, with a glow behind it.</summary>
    public static void FlyingPiece(Transform flyer, EItemType kind, EColorType color)
    {
        // Built before the piece because later siblings are drawn on top. Both are children of the
        // flyer, so moving the flyer carries them along.
        Ui.Image("Glow", Sprites.Get(ArtNames.Glow), new Color(1f, 0.95f, 0.6f, 0.8f)).Size(130, 130).RaycastTarget(false).Build(flyer);
        // When there is no sprite for this kind and colour, the horizontal rocket stands in, so
        // the flyer still carries a picture.
        var sprite = ElementSprites.For(kind, color) ?? ArtNames.RocketH;
        Ui.Image("Piece", Sprites.Get(sprite)).Size(86, 86).RaycastTarget(false).Build(flyer);
    }

    /// <summary>A glowing comet head that leaves fading dots behind it while it moves.</summary>
    public static void Trail(Transform flyer, Color tint)
    {
        Ui.Image("Head", Sprites.Get(ArtNames.Glow), tint).Size(90, 90).RaycastTarget(false).Build(flyer);
        Ui.Image("Core", Sprites.Get(ArtNames.Sparkle), Color.White).Size(44, 44).RaycastTarget(false).Build(flyer);
        // The component sits on the flyer itself, since the dots depend on the flyer's movement
        // and not on the two images.
        flyer.GameObject.AddComponent<TrailDots>().Tint = tint;
    }

    /// <summary>The burst of a won level: golden rays that pop in and turn behind a sparkle, under a UI parent.</summary>
    public static GameObject WinBlast(Transform parent)
    {
        // An empty parent holds the three layers, so one scale tween pops them together while only
        // the rays turn. Build order sets the depth: rays, glow, star.
        var go = Ui.Panel("VopCubesBlast", 10, 10).At(0, 80).Build(parent);
        var rays = Ui.Image("Rays", Sprites.Get(WinBurst)).Size(620, 620).RaycastTarget(false).Build(go.Transform);
        rays.AddComponent<Spin>().DegreesPerSecond = 25f;
        Ui.Image("Glow", Sprites.Get(ArtNames.Glow), new Color(1f, 0.95f, 0.7f, 0.9f)).Size(300, 300).RaycastTarget(false).Build(go.Transform);
        Ui.Image("Star", Sprites.Get(ArtNames.Star)).Size(180, 180).RaycastTarget(false).Build(go.Transform);
        // Must be set before the sequence starts, as the pop grows from the current scale. It
        // overshoots to 1.1 in 0.3 seconds and settles at 1 in another 0.15.
        go.Transform.LocalScale = new Vector3(0.1f);
        var seq = Tween.Sequence();
        seq.Append(go.Transform.DoScale(1.1f, 0.3f).SetEase(Ease.OutBack)).Append(go.Transform.DoScale(1f, 0.15f));
        seq.SetTarget(go.Transform);
        return go;
    }

    /// <summary>A short white flash on the board where the hammer lands.</summary>
    public static void PlayHammerHit(Vector3 world)
    {
        var go = new GameObject("HammerHit");
        // Keeps the x and y of the hit but replaces its depth, so the caller's z has no effect.
        go.Transform.Position = world with { Z = -1 };
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Sprites.Get(ArtNames.Flash);
        r.SortingOrder = 60;
        go.Transform.LocalScale = new Vector3(0.4f);
        go.Transform.DoScale(1.4f, 0.3f).SetEase(Ease.OutQuad);
        r.DoFade(0f, 0.35f);
        // Removal comes well after the growth (0.3 seconds) and the fade (0.35 seconds) have
        // ended.
        EngineObject.Destroy(go, 3f);
    }
}

/// <summary>Turns its object about z at a steady rate.</summary>
public sealed class Spin : Behaviour
{
    /// <summary>
    /// Negative values turn the other way. Set it right after AddComponent, as the methods above
    /// do.
    /// </summary>
    public float DegreesPerSecond = 90f;

    /// <summary>
    /// Scaling by the frame time keeps the speed independent of the frame rate: at 90 degrees a
    /// second, a frame of 0.02 seconds adds 1.8 degrees.
    /// </summary>
    protected override void Update() => Transform.LocalRotationZ += DegreesPerSecond * Time.DeltaTime;
}
