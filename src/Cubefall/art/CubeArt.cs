/*
 * Registers painters under sprite names for the cubes, the special pieces and the group-size
 * hints. Register loops over Palette.Cubes, giving each colour a cube and a tinted colour ball,
 * then adds the untinted pieces and the small hints. Every painter works in fixed pixel
 * coordinates with y running downwards, so positions belong to the canvas size in its
 * registration. Steps paint back to front, and a painter that casts a shadow calls Shadow last, on
 * the finished picture.
 */
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>The six cubes with their glyphs, the special pieces and the group-size hints.</summary>
public static class CubeArt
{
    public const int Size = 80;

    public static void Register()
    {
        // Palette.CubeNames is read by the same index, so it needs a name for each entry of
        // Palette.Cubes.
        for (int i = 0; i < Palette.Cubes.Length; i++)
        {
            // The painters capture k because a for loop shares one i among its lambdas: run after
            // the loop, a painter reading i would index past the end of Palette.Cubes.
            int k = i;
            SpriteArt.Register($"cube_{Palette.CubeNames[i]}", Size, Size, c => Cube(c, k));
            SpriteArt.Register($"colorball_{Palette.CubeNames[i]}", Size, Size, c => { Drawings.ColorBall(c, 40, 39, 34); TintCore(c, Palette.Cubes[k]); Shadow(c); });
        }
        SpriteArt.Register("rocket_h", Size, Size, c => { Drawings.Rocket(c, 40, 40, 74, 0, true, 0.27f); Shadow(c); });
        SpriteArt.Register("rocket_v", Size, Size, c => { Drawings.Rocket(c, 40, 39, 74, -90, true, 0.27f); Shadow(c); });
        SpriteArt.Register("bomb", Size, Size, c => { Drawings.Bomb(c, 37, 46, 28); Shadow(c); });
        SpriteArt.Register("colorball", Size, Size, c => { Drawings.ColorBall(c, 40, 39, 34); Shadow(c); });
        SpriteArt.Register("hint_rocket", 32, 32, c => Hint(c, h => Drawings.Rocket(h, 16, 16, 28, -45, false)));
        SpriteArt.Register("hint_bomb", 32, 32, c => Hint(c, h => Drawings.Bomb(h, 15, 18, 10, false)));
        SpriteArt.Register("hint_colorball", 32, 32, c => Hint(c, h => Drawings.ColorBall(h, 16, 16, 12)));
    }

    /// <summary>The glyph of a cube colour (yellow star, red heart, blue drop, green leaf, purple gem, orange circle), centred on (cx, cy).</summary>
    public static Shape Glyph(int colorIndex, float cx, float cy, float size) => colorIndex switch
    {
        0 => Shapes.Star(cx, cy + size * 0.04f, size * 0.55f, size * 0.26f, 5, 0, size * 0.06f),
        1 => Shapes.Heart(cx, cy, size * 1.0f).Grow(size * 0.02f),
        2 => Shapes.Drop(cx, cy, size * 0.72f, size * 1.0f).Grow(size * 0.03f),
        3 => Shapes.Leaf(cx, cy, size * 1.05f, size * 0.6f, 40),
        4 => Shapes.Gem(cx, cy + size * 0.02f, size * 1.0f, size * 0.8f).Grow(size * 0.04f),
        _ => Shapes.Circle(cx, cy, size * 0.42f),
    };

    private static void Cube(PixelCanvas c, int colorIndex)
    {
        // The index must lie within Palette.Cubes, although Glyph itself turns every index outside
        // 0 to 4 into the circle.
        var mid = Palette.Cubes[colorIndex];
        var body = Shapes.RoundedRect(5, 3, 70, 70, 15);
        Body(c, body, mid, 3f, 0f);
        // A lighter top face gives the cube its toy-block thickness.
        c.FillAtop(Shapes.RoundedRect(9, 6, 62, 52, 12), Paint.Vertical(6, 58, Light(mid, 1.25f).WithAlpha(0.55f), Light(mid, 1.1f).WithAlpha(0f)));
        var glyph = Glyph(colorIndex, 40, 37, 38);
        // A dark copy, 2.5 lower and painted first, shows only below the glyph and makes it look
        // raised.
        c.Fill(glyph.Translated(0, 2.5f), Dark(mid, 0.55f).WithAlpha(0.75f));
        c.Fill(glyph, Paint.Vertical(18, 58, Light(mid, 1.75f), Light(mid, 1.2f)));
        c.Stroke(glyph.Inset(0.6f), 1.2f, Light(mid, 1.9f).WithAlpha(0.6f));
        // Corner sheen top-left.
        c.Fill(Shapes.Ellipse(19, 14, 8, 4.5f).Rotated(-30, 19, 14), Color.White.WithAlpha(0.55f));
        c.Fill(Shapes.Circle(28, 11, 2), Color.White.WithAlpha(0.5f));
        Shadow(c, 3f, 3f);
    }

    private static void TintCore(PixelCanvas c, Color mid)
    {
        // Shares the centre (40, 39) with the ball painted before it; move both together.
        c.Fill(Shapes.Circle(40, 39, 12), Paint.Radial(37, 36, 13, Light(mid, 1.6f), mid));
        c.Stroke(Shapes.Circle(40, 39, 12), 2f, Color.White.WithAlpha(0.9f));
    }

    private static void Hint(PixelCanvas c, SpritePainter mark)
    {
        // The disc and its ring go down before the mark, which would otherwise be veiled by them.
        c.Fill(Shapes.Circle(16, 16, 15), new Color(1, 1, 1, 0.85f));
        c.Stroke(Shapes.Circle(16, 16, 14), 2f, new Color(0.2f, 0.2f, 0.35f, 0.35f));
        mark(c);
    }
}
