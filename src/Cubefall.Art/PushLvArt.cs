/*
 * Supplies the push-level sprites by handing SpriteArt a name, a size and a paint method for each.
 * The lit and unlit versions of an icon share one painter, which takes the main colour and, for
 * all but the egg, a flag for the lit look. The square icons go through Icon, which adds the drop
 * shadow once the painter is done, while the tree is registered directly and has none. Each
 * painter works back to front in absolute pixels of its own canvas, so a later shape covers an
 * earlier one.
 */
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>
/// The push-level events: the Christmas tree and its five lights, the New-Year fireworks, the stepping stones of the
/// autumn path (a plain stone and the glowing one the player stands on) and the Easter eggs, dull and lit.
/// </summary>
public static class PushLvArt
{
    public const string Tree = "pushlv_tree";
    public const string BulbOff = "pushlv_bulb_off";
    public const string BulbOn = "pushlv_bulb_on";
    public const string FireworkOff = "pushlv_firework_off";
    public const string FireworkOn = "pushlv_firework_on";
    public const string Stone = "pushlv_stone";
    public const string StoneCurrent = "pushlv_stone_current";
    public const string Egg = "pushlv_egg";
    public const string EggLit = "pushlv_egg_lit";
    public const string PumpkinOff = "pushlv_pumpkin_off";
    public const string PumpkinOn = "pushlv_pumpkin_on";

    private static readonly Color Pine = Palette.Rgb(46, 150, 84);
    private static readonly Color Bark = Palette.Rgb(150, 90, 50);
    /// <summary>
    /// The unlit tone of the bulb, firework and egg; the unlit pumpkin has its own straw colour in
    /// Register.
    /// </summary>
    private static readonly Color Dull = Palette.Rgb(150, 146, 170);
    private static readonly Color Pumpkin = Palette.Rgb(250, 140, 40);

    public static void Register()
    {
        SpriteArt.Register(Tree, 240, 300, ChristmasTree);
        Icon(BulbOff, 64, c => Bulb(c, Dull, false));
        Icon(BulbOn, 64, c => Bulb(c, Palette.Gold, true));
        Icon(FireworkOff, 96, c => Firework(c, Dull, false));
        Icon(FireworkOn, 96, c => Firework(c, Palette.ButtonRed, true));
        Icon(Stone, 64, c => SteppingStone(c, Palette.Rgb(214, 190, 150), false));
        Icon(StoneCurrent, 64, c => SteppingStone(c, Pumpkin, true));
        Icon(Egg, 96, c => EasterEgg(c, Dull));
        Icon(EggLit, 96, c => EasterEgg(c, Palette.Rgb(120, 200, 255)));
        Icon(PumpkinOff, 96, c => HarvestPumpkin(c, Palette.Rgb(170, 150, 110), false));
        Icon(PumpkinOn, 96, c => HarvestPumpkin(c, Pumpkin, true));
    }

    /// <summary>
    /// The shadow comes after the drawing, so the painters passed in leave it out. Their
    /// coordinates are fixed for the size given here (centre 32 on 64, 48 on 96), so a new size
    /// needs new coordinates too.
    /// </summary>
    private static void Icon(string name, int size, SpritePainter draw) =>
        SpriteArt.Register(name, size, size, c => { draw(c); Shadow(c, 2f, 3f); });

    private static void ChristmasTree(PixelCanvas c)
    {
        // The trunk goes first so that the lowest tier hides its top. Tiers are listed from the
        // lowest up, so each higher one overlaps the one beneath. The widest spans 120 ± 112, x 8
        // to 232, and growing by 4 still keeps it inside the 240 canvas.
        Body(c, Shapes.RoundedRect(104, 250, 32, 40, 6), Bark, 3f, 0.2f);
        foreach (var (top, bottom, half) in new[] { (150f, 260f, 112f), (90f, 200f, 90f), (30f, 140f, 66f) })
            Body(c, Shapes.Polygon(V(120, top), V(120 + half, bottom), V(120 - half, bottom)).Grow(4), Pine, 3.5f, 0.35f);
        c.Fill(Shapes.Polyline(5f, V(70, 130), V(120, 150), V(170, 126)).Union(Shapes.Polyline(5f, V(50, 196), V(120, 214), V(190, 190))),
            Palette.ButtonRed.WithAlpha(0.85f));
        UiArt.StarShape(c, 120, 26, 22, Palette.Gold);
    }

    private static void Bulb(PixelCanvas c, Color glass, bool lit)
    {
        // The glow lies under the cap and glass, and fades to zero alpha at its radius so that it
        // shows no hard rim.
        if (lit) c.Fill(Shapes.Circle(32, 36, 30), Paint.Radial(32, 36, 30, 30, (0f, Palette.Rgb(255, 250, 200, 0.9f)), (1f, Palette.Rgb(255, 220, 80, 0f))));
        Body(c, Shapes.RoundedRect(24, 6, 16, 12, 3), Palette.Rgb(170, 170, 186), 2f, 0.3f);
        Ball(c, 32, 36, 18, glass, 2.5f);
    }

    private static void Firework(PixelCanvas c, Color spark, bool lit)
    {
        // The unlit look is a rocket still on the ground: it ignores the spark colour and returns
        // before the burst is drawn.
        if (!lit)
        {
            Body(c, Shapes.RoundedRect(36, 30, 24, 52, 6), Dull, 3f, 0.4f);
            Body(c, Shapes.Polygon(V(36, 32), V(60, 32), V(48, 12)), Palette.Rgb(120, 116, 140), 2f, 0.2f);
            return;
        }
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays, 30 degrees apart, run from radius 12 to 42. With the ball of radius 5
            // on its tip a ray reaches 47, just inside the half width of 48.
            var a = i * MathF.PI / 6;
            var tip = V(48 + MathF.Cos(a) * 42, 48 + MathF.Sin(a) * 42);
            // Ray and tip swap colours, so each ball stands out from its ray; an even number of
            // rays keeps the alternation unbroken round the circle.
            c.Fill(Shapes.Line(48 + MathF.Cos(a) * 12, 48 + MathF.Sin(a) * 12, tip.X, tip.Y, 6), i % 2 == 0 ? spark : Palette.Gold);
            Ball(c, tip.X, tip.Y, 5, i % 2 == 0 ? Palette.Gold : spark, 1.5f);
        }
        Ball(c, 48, 48, 12, Palette.Rgb(255, 246, 200), 2f);
    }

    private static void SteppingStone(PixelCanvas c, Color stone, bool current)
    {
        if (current) c.Fill(Shapes.Circle(32, 32, 31), Paint.Radial(32, 32, 31, 31, (0f, Palette.Rgb(255, 240, 160, 0.9f)), (1f, Palette.Rgb(255, 200, 60, 0f))));
        Body(c, Shapes.Ellipse(32, 34, 24, 18), stone, 3f, 0.45f);
        // Drawn after the stone, whose top is at y 16, so the marker from y 10 to 22 stands partly
        // above it and partly on it.
        if (current) c.Fill(Shapes.RoundedRect(29, 10, 6, 12, 2), Palette.Rgb(90, 130, 50));
    }

    // A round pumpkin of three lobes with its stem and a leaf; a ripe one glows.
    private static void HarvestPumpkin(PixelCanvas c, Color skin, bool ripe)
    {
        if (ripe) c.Fill(Shapes.Circle(48, 54, 46), Paint.Radial(48, 54, 46, 46, (0f, Palette.Rgb(255, 236, 160, 0.85f)), (1f, Palette.Rgb(255, 190, 60, 0f))));
        Body(c, Shapes.RoundedRect(44, 14, 10, 20, 3), Palette.Rgb(110, 140, 60), 2f, 0.3f);
        // The two side lobes are one darker shape painted before the middle lobe, which then
        // covers the seam between them and the foot of the stem.
        Body(c, Shapes.Ellipse(30, 58, 20, 26).Union(Shapes.Ellipse(66, 58, 20, 26)), skin.Shade(0.85f), 3f, 0.35f);
        Body(c, Shapes.Ellipse(48, 58, 22, 28), skin, 3f, 0.45f);
        c.Fill(Shapes.Ellipse(62, 24, 12, 6), Palette.Rgb(120, 170, 70));
    }

    private static void EasterEgg(PixelCanvas c, Color shell)
    {
        var egg = Shapes.Ellipse(48, 52, 32, 40);
        Body(c, egg, shell, 3f, 0.5f);
        // The band runs from x 8 to 88 but the egg only from 16 to 80, so it is cut to the egg's
        // outline. The dots below need no cut: they reach 20 from the middle, where the shell is
        // still over 25 wide on each side.
        c.Fill(egg.Intersect(Shapes.Pill(8, 44, 80, 10)), Palette.Cream.WithAlpha(0.85f));
        foreach (var x in new[] { 32f, 48f, 64f }) c.Fill(Shapes.Circle(x, 72, 4), Palette.Cream.WithAlpha(0.85f));
    }
}
