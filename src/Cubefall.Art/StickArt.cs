/*
 * Paints the sprites of the stick puzzles and hands them to SpriteArt by name. Register pairs each
 * name with a canvas size and a painter, and for some also a border or a pivot. Each painter works
 * in fixed pixel coordinates, with y growing downwards, so a size changed in Register needs its
 * painter changed too. Later fills cover earlier ones, which makes the order of calls part of the
 * picture. The painters share only the read-only colours at the top of the class.
 */
using System.Numerics;
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>
/// The stick puzzles' scene: wooden sticks with their head marker, the turning sticks' pivot, earth and grass, water,
/// a rock blocker, stones, fire and its embers, the extinguisher, the oil barrel, the wolf, the rabbit, the lift,
/// the backdrop and the three effects (splash, foam, blast).
/// </summary>
public static class StickArt
{
    public const string Stick = "sg_stick";
    public const string Head = "sg_stick_head";
    public const string Pivot = "sg_pivot";
    public const string Earth = "sg_earth";
    public const string Water = "sg_water";
    public const string Rock = "sg_rock";
    public const string Stone = "sg_stone";
    public const string Fire = "sg_fire";
    public const string Embers = "sg_embers";
    public const string Extinguisher = "sg_extinguisher";
    public const string Barrel = "sg_barrel";
    public const string Wolf = "sg_wolf";
    public const string Rabbit = "sg_rabbit";
    public const string Lift = "sg_lift";
    public const string Sky = "sg_sky";
    public const string Splash = "sg_splash";
    public const string Foam = "sg_foam";
    public const string Blast = "sg_blast";
    public const string Flag = "sg_flag";

    private static readonly Color Bark = Palette.Rgb(196, 128, 66);
    private static readonly Color Soil = Palette.Rgb(150, 98, 60);
    private static readonly Color Grass = Palette.Rgb(96, 190, 64);
    private static readonly Color Sea = Palette.Rgb(60, 160, 230);
    private static readonly Color Grey = Palette.Rgb(150, 150, 160);
    /// <summary>
    /// A colour, not a sprite name: it is the lower end of the gradient in both the fire and the
    /// blast.
    /// </summary>
    private static readonly Color Flame = Palette.Rgb(255, 130, 30);
    private static readonly Color FurGrey = Palette.Rgb(130, 130, 146);

    /// <summary>
    /// The stick's 30 by 200 pixels for 0.3 by 2 units make 100 pixels to the unit. Sprites with a
    /// border have painted edges that must fit inside it: the stick's rounded ends stop at 3 + 10 =
    /// 13 pixels, within its 15.
    /// </summary>
    public static void Register()
    {
        // A stick is drawn upright, 0.3 × 2 units; the puzzles scale it to their lengths.
        SpriteArt.Register(Stick, 30, 200, PaintStick, border: new Vector4(0, 15, 0, 15));
        SpriteArt.Register(Head, 40, 40, PaintHead);
        SpriteArt.Register(Pivot, 40, 40, PaintPivot);
        // The border of 30 is deeper than the 24 pixels of grass that PaintEarth lays on top; keep
        // the two in step.
        SpriteArt.Register(Earth, 100, 100, PaintEarth, border: new Vector4(16, 30, 16, 16));
        SpriteArt.Register(Water, 100, 100, PaintWater, border: new Vector4(10, 24, 10, 10));
        SpriteArt.Register(Rock, 60, 60, PaintRock);
        SpriteArt.Register(Stone, 60, 60, PaintStone);
        // The one sprite here that states its pivot, so its centre does not depend on Register's
        // default.
        SpriteArt.Register(Fire, 90, 110, PaintFire, pivot: new Vector2(0.5f, 0.5f));
        SpriteArt.Register(Embers, 90, 40, PaintEmbers);
        SpriteArt.Register(Extinguisher, 50, 90, PaintExtinguisher);
        SpriteArt.Register(Barrel, 70, 90, PaintBarrel);
        SpriteArt.Register(Wolf, 172, 130, PaintWolf);
        SpriteArt.Register(Rabbit, 100, 130, PaintRabbit);
        SpriteArt.Register(Lift, 140, 40, PaintLift);
        SpriteArt.Register(Sky, 64, 256, PaintSky, border: new Vector4(0, 8, 0, 8));
        SpriteArt.Register(Splash, 120, 80, PaintSplash);
        SpriteArt.Register(Foam, 120, 100, PaintFoam);
        SpriteArt.Register(Blast, 160, 160, PaintBlast);
        SpriteArt.Register(Flag, 60, 90, PaintFlag);
    }

    private static void PaintStick(PixelCanvas c)
    {
        var wood = Shapes.RoundedRect(4, 3, 22, 194, 10);
        Body(c, wood, Bark, 2.5f, 0.45f);
        // Grain strokes start at y 30, 66, 102, 138 and 174; the last ends at 188, still inside
        // the wood, which ends at 197.
        for (int i = 0; i < 5; i++) c.Fill(Shapes.Line(10, 30 + i * 36, 13, 44 + i * 36, 2), Dark(Bark, 0.8f));
        c.Fill(Shapes.Circle(15, 14, 5), Palette.Gold);
        Shadow(c, 2f, 2f);
    }

    // The head marker: a gold arrow ring that points the way the stick goes.
    private static void PaintHead(PixelCanvas c)
    {
        Ball(c, 20, 22, 15, Palette.Gold, 2f);
        // The tip is at y 10 and the base at y 24, so the arrow points up, matching the stick,
        // which is drawn upright.
        c.Fill(Shapes.Polygon(V(20, 10), V(29, 24), V(11, 24)), Palette.Brown);
        Shadow(c, 2f, 2f);
    }

    private static void PaintPivot(PixelCanvas c)
    {
        Ball(c, 20, 20, 15, Palette.Steel, 2f);
        c.Fill(Shapes.Circle(20, 20, 5), Dark(Palette.Steel, 0.6f));
    }

    private static void PaintEarth(PixelCanvas c)
    {
        c.Fill(Shapes.RoundedRect(0, 8, 100, 92, 10), Paint.Vertical(8, 100, Soil, Dark(Soil, 0.7f)));
        for (int i = 0; i < 6; i++) c.Fill(Shapes.Circle(14 + i * 15, 50 + (i % 2) * 22, 4), Dark(Soil, 0.8f));
        // Laid after the soil, which starts at y 8, so the two overlap by 16 pixels and no gap
        // shows at the seam.
        c.Fill(Shapes.RoundedRect(0, 0, 100, 24, 10), Paint.Vertical(0, 24, Light(Grass), Grass));
    }

    private static void PaintWater(PixelCanvas c)
    {
        // Slightly see-through, from 0.9 at the surface to 0.95 at the bottom, so things behind
        // the water still show faintly.
        c.Fill(Shapes.RoundedRect(0, 6, 100, 94, 8), Paint.Vertical(6, 100, Light(Sea, 1.2f).WithAlpha(0.9f), Dark(Sea, 0.6f).WithAlpha(0.95f)));
        for (int i = 0; i < 4; i++) c.Fill(Shapes.Line(8 + i * 24, 16, 22 + i * 24, 16, 3), Color.White.WithAlpha(0.55f));
    }

    private static void PaintRock(PixelCanvas c)
    {
        // Seven sides, turned and with rounded corners, which sets the blocker apart from the
        // smooth oval of the stone on the same canvas size.
        Body(c, Shapes.RegularPolygon(30, 32, 26, 7, 10, 6), Palette.Rgb(120, 110, 130), 3f);
        c.Fill(Shapes.Line(18, 28, 30, 36, 3), Palette.Rgb(80, 72, 90));
        Shadow(c);
    }

    private static void PaintStone(PixelCanvas c)
    {
        Body(c, Shapes.Ellipse(30, 32, 26, 24), Grey, 3f);
        c.Fill(Shapes.Circle(22, 38, 4), Dark(Grey, 0.8f));
        c.Fill(Shapes.Circle(38, 26, 3), Dark(Grey, 0.8f));
        Shadow(c);
    }

    private static void PaintFire(PixelCanvas c)
    {
        // The gradient's ends follow the drop's own height: 58 - 50 = 8 and 58 + 50 = 108. Move or
        // resize the drop and they must move too.
        c.Fill(Shapes.Drop(45, 58, 76, 100), Paint.Vertical(8, 108, Palette.Rgb(255, 220, 60), Flame));
        c.Fill(Shapes.Drop(45, 72, 42, 62), Paint.Vertical(40, 104, Palette.Rgb(255, 250, 200), Palette.Rgb(255, 200, 40)));
        // The log comes last, to cover the foot of both flames.
        c.Fill(Shapes.RoundedRect(10, 96, 70, 12, 6), Palette.Brown);
    }

    private static void PaintEmbers(PixelCanvas c)
    {
        c.Fill(Shapes.RoundedRect(8, 22, 74, 14, 7), Palette.Rgb(70, 50, 40));
        // Grey, half-clear puffs rather than glowing coals. They alternate between y 18 and y 12:
        // with radius 5 the lower ones touch the charred log at y 22, and the upper ones float
        // free.
        for (int i = 0; i < 4; i++) c.Fill(Shapes.Circle(20 + i * 16, 18 - (i % 2) * 6, 5), Palette.Rgb(200, 200, 210).WithAlpha(0.7f));
    }

    private static void PaintExtinguisher(PixelCanvas c)
    {
        Body(c, Shapes.RoundedRect(10, 22, 30, 64, 12), Palette.ButtonRed, 2.5f);
        c.Fill(Shapes.RoundedRect(16, 10, 18, 14, 4), Palette.Steel);
        c.Fill(Shapes.Polyline(4, V(34, 14), V(46, 8), V(46, 30)), Palette.Rgb(40, 40, 50));
        c.Fill(Shapes.RoundedRect(12, 44, 26, 14, 3), Color.White);
        Shadow(c);
    }

    private static void PaintBarrel(PixelCanvas c)
    {
        Body(c, Shapes.RoundedRect(6, 6, 58, 80, 16), Palette.Rgb(70, 110, 180), 3f);
        // Both hoops are as wide as the barrel, so they must stay on its straight sides, y 22 to
        // 70; nearer the ends they would stick out past the rounded corners.
        c.Fill(Shapes.Rect(6, 24, 58, 6), Palette.Steel);
        c.Fill(Shapes.Rect(6, 62, 58, 6), Palette.Steel);
        c.Fill(Shapes.Drop(35, 46, 18, 22), Palette.Gold);
        Shadow(c);
    }

    private static void PaintWolf(PixelCanvas c)
    {
        Body(c, Shapes.Ellipse(70, 84, 50, 30), FurGrey, 3f);
        c.Fill(Shapes.Polygon(V(22, 80), V(12, 68), V(30, 72)), Dark(FurGrey));
        foreach (var x in new[] { 46f, 92f }) c.Fill(Shapes.RoundedRect(x, 100, 12, 26, 6), Dark(FurGrey, 0.8f));
        Body(c, Shapes.Ellipse(122, 58, 30, 26), FurGrey, 3f);
        c.Fill(Shapes.Polygon(V(104, 40), V(110, 18), V(122, 36)), Dark(FurGrey));
        c.Fill(Shapes.Polygon(V(126, 36), V(138, 18), V(142, 40)), Dark(FurGrey));
        // The muzzle reaches x 160 while the head ends at 152, so the wolf looks to the right.
        c.Fill(Shapes.Ellipse(146, 66, 14, 10), Palette.Cream);
        c.Fill(Shapes.Circle(156, 62, 5), Palette.Rgb(30, 24, 30));
        c.Fill(Shapes.Circle(128, 52, 5), Palette.Rgb(250, 210, 40));
        // The pupil sits one pixel right of the eye's centre, towards the muzzle.
        c.Fill(Shapes.Circle(129, 52, 2.4f), Palette.Rgb(30, 24, 30));
        Shadow(c);
    }

    private static void PaintRabbit(PixelCanvas c)
    {
        var fur = Palette.Rgb(250, 246, 240);
        // Each ear tilts 10 degrees about its own centre, the two in opposite directions. Both are
        // painted before the head, which then hides their lower ends.
        Body(c, Shapes.Ellipse(38, 30, 10, 28).Rotated(-10, 38, 30), fur, 2f, 0.2f);
        Body(c, Shapes.Ellipse(62, 30, 10, 28).Rotated(10, 62, 30), fur, 2f, 0.2f);
        c.Fill(Shapes.Ellipse(38, 32, 4, 18), Palette.Rgb(250, 170, 190));
        c.Fill(Shapes.Ellipse(62, 32, 4, 18), Palette.Rgb(250, 170, 190));
        Body(c, Shapes.Ellipse(50, 98, 34, 30), fur, 3f);
        Body(c, Shapes.Circle(50, 64, 24), fur, 3f);
        c.Fill(Shapes.Circle(41, 60, 4), Palette.Rgb(40, 30, 40));
        c.Fill(Shapes.Circle(59, 60, 4), Palette.Rgb(40, 30, 40));
        c.Fill(Shapes.Ellipse(50, 72, 4, 3), Palette.Rgb(240, 120, 150));
        Shadow(c);
    }

    private static void PaintLift(PixelCanvas c)
    {
        Body(c, Shapes.RoundedRect(4, 8, 132, 24, 8), Palette.Steel, 2.5f);
        // Rivets at x 20, 45, 70, 95 and 120, even about the middle of the 140 pixel canvas.
        for (int i = 0; i < 5; i++) c.Fill(Shapes.Circle(20 + i * 25, 20, 4), Dark(Palette.Steel, 0.7f));
        Shadow(c, 2f, 2f);
    }

    private static void PaintSky(PixelCanvas c) =>
        c.Fill(Shapes.Rect(0, 0, 64, 256), Paint.Vertical(0, 256, Palette.Rgb(110, 190, 250), Palette.Rgb(210, 245, 255)));

    private static void PaintSplash(PixelCanvas c)
    {
        for (int i = 0; i < 7; i++)
        {
            // Spreads seven drops from 27 to 153 degrees in steps of 21. The fourth, i = 3, is at
            // 90 degrees and lands at the top of the arc, x 60 and y 70 - 52 = 18.
            float a = MathF.PI * (0.15f + i * 0.7f / 6f);
            c.Fill(Shapes.Drop(60 - 44 * MathF.Cos(a), 70 - 52 * MathF.Sin(a), 12, 18), Light(Sea, 1.3f).WithAlpha(0.9f));
        }
    }

    private static void PaintFoam(PixelCanvas c)
    {
        foreach (var (x, y, r) in new[] { (30f, 60f, 22f), (60f, 44f, 28f), (90f, 60f, 22f), (60f, 74f, 22f) })
            c.Fill(Shapes.Circle(x, y, r), Color.White.WithAlpha(0.92f));
        // A bluish spot over the white, without which the overlapping circles would read as one
        // flat patch.
        c.Fill(Shapes.Circle(52, 38, 8), Palette.Rgb(220, 240, 255));
    }

    private static void PaintBlast(PixelCanvas c)
    {
        c.Fill(Shapes.Star(80, 80, 76, 40, 10), Paint.Vertical(4, 156, Palette.Rgb(255, 230, 80), Flame));
        // Eight points turned by 20 against the outer star's ten, so the spikes of the two do not
        // all line up.
        c.Fill(Shapes.Star(80, 80, 44, 24, 8, 20), Palette.Rgb(255, 250, 210));
    }

    private static void PaintFlag(PixelCanvas c)
    {
        c.Fill(Shapes.RoundedRect(8, 6, 6, 82, 3), Palette.Brown);
        Body(c, Shapes.Polygon(V(14, 8), V(56, 22), V(14, 38)), Palette.ButtonGreen, 2f);
        // Set close to the pole, where the pennant is tall enough: at x 28 it is about 20 pixels
        // high and the star 16, while at x 42 only about 10 are left.
        c.Fill(Shapes.Star(28, 23, 8, 4), Palette.Gold);
    }
}
