/*
 * Registers the pictures of the expedition and paints them with plain fills, without the outline
 * and shadow helpers that other art classes use. The scene is a tall 360 by 1200 strip, built from
 * the water down to the sand and weed, and the turtle is layered so that its shell hides the inner
 * ends of its limbs. The scattered details come from a seeded generator, so a repaint gives the
 * same picture.
 */
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Art;

/// <summary>The deep-sea expedition's looks: the sea turtle, the sea from its bright top to the dark deep, a step's plate and its tick.</summary>
public static class DeepSeaArt
{
    public const string Turtle = "deep_sea_turtle";
    public const string Sea = "bg_deep_sea";
    public const string Plate = "deep_sea_plate";
    public const string Tick = "deep_sea_tick";
    public const string Bubble = "deep_sea_bubble";

    private static readonly Color Shell = Palette.Rgb(62, 150, 84);
    private static readonly Color ShellDark = Palette.Rgb(34, 96, 52);
    private static readonly Color Skin = Palette.Rgb(150, 206, 120);

    public static void Register()
    {
        SpriteArt.Register(Turtle, 240, 200, DrawTurtle);
        SpriteArt.Register(Sea, 360, 1200, DrawSea);
        SpriteArt.Register(Plate, 200, 96, DrawPlate);
        SpriteArt.Register(Tick, 64, 64, DrawTick);
        SpriteArt.Register(Bubble, 48, 48, c =>
        {
            c.Fill(Shapes.Ring(24, 24, 18, 4), Color.White, 0.8f);
            c.Fill(Shapes.Circle(17, 17, 5), Color.White, 0.7f);
        });
    }

    // A turtle seen from above, swimming to the left: four flippers, the head, the shell with its plates.
    private static void DrawTurtle(PixelCanvas c)
    {
        c.Fill(Shapes.Leaf(70, 58, 70, 26, -35), Skin);
        c.Fill(Shapes.Leaf(70, 142, 70, 26, 35), Skin);
        c.Fill(Shapes.Leaf(170, 66, 46, 20, 30), Skin);
        c.Fill(Shapes.Leaf(170, 134, 46, 20, -30), Skin);
        c.Fill(Shapes.Polygon(new Vector2(196, 92), new Vector2(226, 100), new Vector2(196, 108)), Skin);
        c.Fill(Shapes.Ellipse(44, 100, 30, 24), Skin);
        c.Fill(Shapes.Circle(32, 90, 5), Palette.Rgb(20, 30, 30));
        c.Fill(Shapes.Circle(32, 110, 5), Palette.Rgb(20, 30, 30));
        c.Fill(Shapes.Ellipse(124, 100, 76, 60), Paint.Radial(110, 84, 90, Palette.Rgb(110, 196, 110), Shell));
        c.Fill(Shapes.Ellipse(124, 100, 76, 60).Outline(6), ShellDark);
        c.Fill(Shapes.RegularPolygon(124, 100, 24, 6, 0, 4), ShellDark, 0.55f);
        for (int i = 0; i < 6; i++)
        {
            // Plates sit 60 degrees apart on an ellipse of 44 by 36, flattened like the shell: the
            // first is at (168, 100), the second at about (146, 131).
            var a = i * MathF.PI / 3;
            c.Fill(Shapes.RegularPolygon(124 + 44 * MathF.Cos(a), 100 + 36 * MathF.Sin(a), 16, 6, 0, 3), ShellDark, 0.4f);
        }
    }

    // Bright water at the top darkening to the deep, light rays, bubbles and sand with weed at the bottom.
    private static void DrawSea(PixelCanvas c)
    {
        c.Fill(Shapes.Rect(0, 0, 360, 1200), Paint.Vertical(0, 1200,
            (0f, Palette.Rgb(96, 200, 236)), (0.35f, Palette.Rgb(30, 120, 190)), (0.75f, Palette.Rgb(14, 52, 120)), (1f, Palette.Rgb(8, 22, 64))));
        // The rays start 90 apart at the surface but end 70 apart at y 520, and widen from 40 to
        // 60 on the way.
        for (int i = 0; i < 4; i++)
            c.Fill(Shapes.Polygon(new Vector2(40 + i * 90, 0), new Vector2(80 + i * 90, 0), new Vector2(120 + i * 70, 520), new Vector2(60 + i * 70, 520)), Color.White, 0.06f);
        // Bubbles and weed draw from this one generator in turn, so changing the number of
        // bubbles, or the order of their draws, also changes the tilt of the weed.
        var rng = new SeededRandom(9);
        for (int i = 0; i < 40; i++)
            c.Fill(Shapes.Ring(rng.Range(10, 350), rng.Range(20, 1120), rng.Range(3, 9), 1.5f), Color.White, 0.25f);
        // The centre lies 10 below the canvas, so only a low mound shows, with its top at y 1140;
        // bubble centres stop at 1120, which keeps them above it.
        c.Fill(Shapes.Ellipse(180, 1210, 260, 70), Palette.Rgb(120, 100, 70));
        for (int i = 0; i < 7; i++)
            c.Fill(Shapes.Leaf(30 + i * 50, 1140, 70, 12, 90 + rng.Range(-15, 15)), Palette.Rgb(40, 120, 80), 0.8f);
    }

    private static void DrawPlate(PixelCanvas c)
    {
        c.Fill(Shapes.Pill(4, 4, 192, 88), Palette.Rgb(10, 40, 90), 0.55f);
        c.Fill(Shapes.Pill(4, 4, 192, 88).Outline(4), Palette.Rgb(150, 220, 255), 0.8f);
    }

    private static void DrawTick(PixelCanvas c)
    {
        c.Fill(Shapes.Circle(32, 32, 28), Palette.Rgb(60, 190, 70));
        c.Fill(Shapes.Polyline(8, new Vector2(18, 33), new Vector2(28, 44), new Vector2(47, 22)), Color.White);
    }
}
