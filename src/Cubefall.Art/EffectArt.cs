using System.Numerics;
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>
/// The board's own pieces of art beside the elements: the outline of the board, the number badge, and the
/// pictures of the special effects (rocket streaks and flames, bomb bursts, colour-ball beams and sparks).
/// White pictures are tinted by the effects that use them.
/// </summary>
public static class EffectArt
{
    public const string BoardEdge = "board_edge";
    public const string BoardCorner = "board_corner";
    public const string Badge = "fx_badge";
    public const string Streak = "fx_streak";
    public const string Flame = "fx_flame";
    public const string Burst = "fx_burst";
    public const string Smoke = "fx_smoke";
    public const string Beam = "fx_beam";
    public const string Star = "fx_star4";
    public const string FerrisStand = "fx_ferris_stand";
    public const string FerrisWheel = "fx_ferris_wheel";

    private static readonly Color Rim = Palette.Rgb(236, 244, 255);

    // Written once: a badge whose count changes asks for its digits' names again.
    private static readonly string[] DigitNames = Enumerable.Range(0, 10).Select(d => "fx_num_" + d).ToArray();

    public static string Digit(int d) => DigitNames[Math.Clamp(d, 0, 9)];

    public static void Register()
    {
        // The ferris-wheel booster's picture, in two pieces so its wheel can turn on its stand.
        SpriteArt.Register(FerrisStand, 200, 220, c => Drawings.FerrisWheel(c, 100, 96, 84, true, false));
        SpriteArt.Register(FerrisWheel, 200, 200, c => { Drawings.FerrisWheel(c, 100, 100, 84, false, true); c.Glow(6, Palette.Gold.WithAlpha(0.5f)); });
        SpriteArt.Register(BoardEdge, 44, 8, c =>
        {
            c.Fill(Shapes.Pill(0, 0.5f, 44, 7), Palette.Rgb(20, 30, 70, 0.35f));
            c.Fill(Shapes.Pill(0, 1, 44, 5.5f), Paint.Vertical(1, 6.5f, Rim, Palette.Rgb(176, 196, 236)));
        });
        // The top-right quarter of a ring round the pivot (bottom-left corner of the picture).
        SpriteArt.Register(BoardCorner, 26, 26, c =>
        {
            var ring = Shapes.Ring(0, 26, 20.4f, 5.5f);
            c.Fill(Shapes.Ring(0, 26, 20.4f, 7f), Palette.Rgb(20, 30, 70, 0.35f));
            c.Fill(ring, Paint.Radial(0, 26, 24, Palette.Rgb(176, 196, 236), Rim));
        }, pivot: new Vector2(0, 0));
        SpriteArt.Register(Badge, 40, 40, c =>
        {
            var disc = Shapes.Circle(20, 20, 18);
            c.Fill(disc, Paint.Vertical(2, 38, Color.White, Palette.Rgb(200, 206, 220)));
            c.Stroke(disc.Inset(1), 2.5f, Color.White.WithAlpha(0.9f));
            Shadow(c, 1.5f, 2f);
        });
        for (int d = 0; d <= 9; d++)
        {
            var text = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
            SpriteArt.Register(Digit(d), 28, 36, c =>
                Glyphs.DrawOutlined(c, text, 14, 18, 26, Paint.Vertical(5, 31, Color.White, Palette.Rgb(255, 236, 190)), Palette.Rgb(30, 30, 60), 2.5f, 0.24f));
        }
        SpriteArt.Register(Streak, 128, 32, c => c.Fill(Shapes.Pill(0, 8, 128, 16),
            Paint.Linear(V(0, 0), V(128, 0), (0f, Color.White.WithAlpha(0f)), (0.7f, Color.White.WithAlpha(0.55f)), (1f, Color.White))));
        SpriteArt.Register(Flame, 48, 32, Flames);
        SpriteArt.Register(Burst, 128, 128, Bursts);
        SpriteArt.Register(Smoke, 48, 48, c => c.Fill(Shapes.Circle(24, 24, 22),
            Paint.Radial(24, 24, 22, 22, (0f, Color.White.WithAlpha(0.8f)), (0.6f, Color.White.WithAlpha(0.35f)), (1f, Color.White.WithAlpha(0f)))));
        SpriteArt.Register(Beam, 256, 32, c =>
        {
            c.Fill(Shapes.Pill(0, 6, 256, 20), Paint.Linear(V(0, 0), V(256, 0), (0f, Color.White.WithAlpha(0.1f)), (1f, Color.White.WithAlpha(0.75f))));
            c.Fill(Shapes.Pill(8, 13, 248, 6), Color.White);
        });
        SpriteArt.Register(Star, 48, 48, c =>
        {
            c.Fill(Shapes.Star(24, 24, 23, 5, 4, 0, 1.5f), Color.White);
            c.Glow(5, Color.White.WithAlpha(0.6f));
        });
    }

    // A rocket's exhaust: a hot core inside an orange tongue, pointing left (the rocket flies right).
    private static void Flames(PixelCanvas c)
    {
        var outer = Shapes.Polygon(V(48, 4), V(48, 28), V(18, 22), V(0, 16), V(18, 10));
        c.Fill(outer.Grow(1), Paint.Linear(V(0, 0), V(48, 0), (0f, Palette.Rgb(255, 80, 20, 0f)), (0.5f, Palette.Rgb(255, 110, 30, 0.9f)), (1f, Palette.Rgb(255, 170, 40))));
        var inner = Shapes.Polygon(V(48, 9), V(48, 23), V(26, 19), V(14, 16), V(26, 13));
        c.Fill(inner, Paint.Linear(V(10, 0), V(48, 0), Palette.Rgb(255, 240, 160, 0.2f), Palette.Rgb(255, 255, 230)));
    }

    // A bomb's burst: a warm star of fire with a white-hot middle.
    private static void Bursts(PixelCanvas c)
    {
        var star = Shapes.Star(64, 64, 62, 34, 9, 10, 6);
        c.Fill(star, Paint.Radial(64, 64, 62, 62, (0f, Color.White), (0.35f, Palette.Rgb(255, 236, 140)), (0.7f, Palette.Rgb(255, 150, 40, 0.9f)), (1f, Palette.Rgb(240, 80, 20, 0.6f))));
        c.Fill(Shapes.Star(64, 64, 40, 22, 7, 30, 4), Paint.Radial(64, 64, 40, Color.White, Palette.Rgb(255, 240, 170, 0.4f)));
    }
}
