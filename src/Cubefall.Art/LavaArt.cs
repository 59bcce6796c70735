using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>The lava race's looks: the glowing lava, its stepping stones, the round portrait frames and the grand prize.</summary>
public static class LavaArt
{
    public const string Backdrop = "bg_lava";
    public const string Stone = "lava_stone";
    public const string FrameNormal = "lava_frame";
    public const string FrameGold = "lava_frame_gold";
    public const string PortraitMask = "lava_mask";
    public const string Prize = "lava_prize";

    private static readonly Color Magma = Palette.Rgb(236, 82, 24);
    private static readonly Color Crust = Palette.Rgb(70, 30, 28);
    private static readonly Color Rock = Palette.Rgb(122, 112, 120);

    public static void Register()
    {
        SpriteArt.Register(Backdrop, 480, 640, DrawBackdrop);
        SpriteArt.Register(Stone, 220, 120, DrawStone);
        SpriteArt.Register(FrameNormal, 112, 112, c => DrawFrame(c, Palette.Rgb(240, 244, 255), Palette.Rgb(90, 110, 170)));
        SpriteArt.Register(FrameGold, 112, 112, c => DrawFrame(c, Palette.Rgb(255, 214, 70), Palette.Rgb(190, 120, 20)));
        SpriteArt.Register(PortraitMask, 96, 96, c => c.Fill(Shapes.Circle(48, 48, 46), Palette.Rgb(255, 255, 255)));
        SpriteArt.Register(Prize, 200, 170, DrawPrize);
    }

    // Dark crust with veins of glowing lava, brighter toward the bottom where the stones start.
    private static void DrawBackdrop(PixelCanvas c)
    {
        c.Fill(Shapes.Rect(0, 0, 480, 640), Paint.Vertical(0, 640, Palette.Rgb(60, 18, 30), Palette.Rgb(150, 36, 16)));
        var rng = new SeededRandom(11);
        for (int i = 0; i < 26; i++)
        {
            float x = rng.Range(0, 480), y = rng.Range(0, 640), w = rng.Range(40, 140);
            var pool = Shapes.Ellipse(x, y, w, w * 0.34f);
            c.Fill(pool, Dark(Magma, 0.8f), 0.55f);
            c.Fill(Shapes.Ellipse(x, y, w * 0.6f, w * 0.18f), Palette.Rgb(255, 170, 60), 0.55f);
        }
        for (int i = 0; i < 40; i++)
        {
            float x = rng.Range(0, 480), y = rng.Range(0, 640);
            c.Fill(Shapes.Circle(x, y, rng.Range(2f, 5f)), Palette.Rgb(255, 220, 120), 0.7f);
        }
    }

    // A flat grey stepping stone with a lit rim and a glowing edge where the lava licks it.
    private static void DrawStone(PixelCanvas c)
    {
        c.Fill(Shapes.Ellipse(110, 78, 104, 38), Palette.Rgb(255, 120, 40), 0.6f);
        var top = Shapes.Ellipse(110, 56, 100, 42);
        c.Fill(Shapes.Ellipse(110, 68, 100, 42), Dark(Rock, 0.55f));
        Body(c, top, Rock, 3f, 0.35f);
        c.Fill(Shapes.Ellipse(84, 48, 22, 8), Light(Rock, 1.25f), 0.6f);
        c.Fill(Shapes.Ellipse(140, 62, 16, 6), Dark(Rock, 0.8f), 0.6f);
    }

    private static void DrawFrame(PixelCanvas c, Color mid, Color rim)
    {
        c.Fill(Shapes.Ring(56, 56, 49, 7), rim);
        c.Fill(Shapes.Ring(56, 56, 46, 5), mid);
        Gloss(c, Shapes.Ring(56, 56, 46, 5), 0.4f);
    }

    // The grand prize: a heap of coins in a glow.
    private static void DrawPrize(PixelCanvas c)
    {
        c.Fill(Shapes.Circle(100, 86, 70), new RadialGradient(100, 86, 70, 70, (0f, Palette.Rgb(255, 240, 150, 0.8f)), (1f, Palette.Rgb(255, 200, 60, 0f))));
        var gold = Palette.Rgb(255, 196, 40);
        for (int row = 0; row < 3; row++)
            for (int i = 0; i <= row + 1; i++)
            {
                float x = 100 + (i - (row + 1) / 2f) * 38, y = 138 - row * 30;
                Ball(c, x, y, 22, gold, 2.5f);
                c.Fill(Shapes.Star(x, y, 9, 4), Palette.Rgb(255, 238, 170));
            }
        Shadow(c, 2f, 3f);
    }
}
