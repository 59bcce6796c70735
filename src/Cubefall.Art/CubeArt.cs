using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>The six cubes with their glyphs, the special pieces and the group-size hints.</summary>
public static class CubeArt
{
    public const int Size = 80;

    public static void Register()
    {
        for (int i = 0; i < Palette.Cubes.Length; i++)
        {
            int k = i;
            SpriteArt.Register($"cube_{Palette.CubeNames[i]}", Size, Size, c => Cube(c, k));
            SpriteArt.Register($"colorball_{Palette.CubeNames[i]}", Size, Size, c => { Drawings.ColorBall(c, 40, 39, 34); TintCore(c, Palette.Cubes[k]); Shadow(c); });
        }
        // The specials fill their cell as fully as a cube does, so they read as the strongest pieces.
        SpriteArt.Register("rocket_h", Size, Size, c => { Drawings.Rocket(c, 40, 40, 78, 0, true, 0.36f); Shadow(c); });
        SpriteArt.Register("rocket_v", Size, Size, c => { Drawings.Rocket(c, 40, 39, 78, -90, true, 0.36f); Shadow(c); });
        SpriteArt.Register("bomb", Size, Size, c => { Drawings.Bomb(c, 36, 49, 29.5f); Shadow(c); });
        SpriteArt.Register("colorball", Size, Size, c => { Drawings.ColorBall(c, 40, 39, 35); Shadow(c); });
        SpriteArt.Register("hint_rocket", HintSize, HintSize, c => Hint(c, h => Drawings.Rocket(h, 20, 20, 36, -45, false, 0.27f)));
        SpriteArt.Register("hint_bomb", HintSize, HintSize, c => Hint(c, HintBomb));
        SpriteArt.Register("hint_colorball", HintSize, HintSize, c => Hint(c, h => Drawings.ColorBall(h, 20, 20, 14)));
        RegisterHalo();
    }

    private const int HintSize = 40;

    private static void RegisterHalo()
    {
        // The warm halo that pulses behind every special at rest; its colour is painted in, so dimming the board
        // and lighting it again leaves it as it was.
        var warm = Palette.Rgb(255, 224, 110);
        SpriteArt.Register(ArtNames.SpecialHalo, 128, 128, c => c.Fill(Shapes.Circle(64, 64, 64), Paint.Radial(64, 64, 64, 64,
            (0f, warm.WithAlpha(0.3f)), (0.55f, warm.WithAlpha(0.45f)), (0.74f, Light(warm, 1.2f).WithAlpha(0.85f)), (1f, warm.WithAlpha(0f)))));
        // The brighter glow of specials that a tap would fire together.
        SpriteArt.Register(ArtNames.SpecialGlow, 128, 128, c => c.Fill(Shapes.Circle(64, 64, 64), Paint.Radial(64, 64, 64, 64,
            (0f, Palette.Rgb(255, 255, 236, 0.95f)), (0.5f, warm.WithAlpha(0.9f)), (0.78f, Palette.Rgb(255, 170, 40, 0.6f)), (1f, Palette.Rgb(255, 150, 30, 0f)))));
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
        var mid = Palette.Cubes[colorIndex];
        var body = Shapes.RoundedRect(5, 3, 70, 70, 15);
        Body(c, body, mid, 3f, 0f);
        // A lighter top face gives the cube its toy-block thickness.
        c.FillAtop(Shapes.RoundedRect(9, 6, 62, 52, 12), Paint.Vertical(6, 58, Light(mid, 1.25f).WithAlpha(0.55f), Light(mid, 1.1f).WithAlpha(0f)));
        var glyph = Glyph(colorIndex, 40, 37, 38);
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
        c.Fill(Shapes.Circle(40, 39, 12), Paint.Radial(37, 36, 13, Light(mid, 1.6f), mid));
        c.Stroke(Shapes.Circle(40, 39, 12), 2f, Color.White.WithAlpha(0.9f));
    }

    /// <summary>
    /// The bomb of the hint badge: at badge size the bomb's own thin fuse and spark vanish and the ball reads as an
    /// eye, so it gets a thick fuse and a big spark that stand out of the badge.
    /// </summary>
    private static void HintBomb(PixelCanvas c)
    {
        Drawings.Bomb(c, 17, 24, 10f, spark: false);
        c.Fill(Shapes.Polyline(2.6f, V(23.5f, 15.5f), V(26.5f, 11.5f), V(30f, 9.5f)), Palette.Rgb(214, 170, 110));
        c.Fill(Shapes.Circle(30.5f, 9f, 7f), Paint.Radial(30.5f, 9f, 7f, Palette.Rgb(255, 236, 120, 0.95f), Palette.Rgb(255, 110, 20, 0f)));
        c.Fill(Shapes.Star(30.5f, 9f, 6.5f, 2.2f, 5, 15, 0.4f), Palette.Rgb(255, 150, 30));
        c.Fill(Shapes.Star(30.5f, 9f, 4f, 1.4f, 5, 15, 0.3f), Palette.Rgb(255, 250, 210));
    }

    /// <summary>A gold badge filled by its mark, with a navy rim that keeps it clear on every cube colour.</summary>
    private static void Hint(PixelCanvas c, SpritePainter mark)
    {
        float m = HintSize / 2f;
        c.Fill(Shapes.Circle(m, m, m - 1), Palette.Rgb(34, 44, 96));
        c.Fill(Shapes.Circle(m, m, m - 3.5f), Paint.Vertical(3, HintSize - 3, Palette.Rgb(255, 250, 214), Palette.Rgb(255, 206, 84)));
        mark(c);
        Shadow(c, 1.5f, 2f, 0.35f);
    }
}
