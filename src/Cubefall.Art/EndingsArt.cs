using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>Pictures of a level's end: the broken heart of a lost life, the sunburst behind the victory panel, the big round pause-menu buttons.</summary>
public static class EndingsArt
{
    public const string BrokenHeart = "end_broken_heart";
    public const string Sunburst = "end_sunburst";
    public const string RoundGreen = "end_round_green";
    public const string RoundBlue = "end_round_blue";
    public const string RoundRed = "end_round_red";
    public const string RoundOrange = "end_round_orange";
    public const string PlusFive = "end_plus_five";

    public static void Register()
    {
        SpriteArt.Register(BrokenHeart, 200, 186, HeartBroken);
        SpriteArt.Register(Sunburst, 256, 256, Rays);
        SpriteArt.Register(RoundGreen, 128, 128, c => Round(c, Palette.ButtonGreen));
        SpriteArt.Register(RoundBlue, 128, 128, c => Round(c, Palette.ButtonBlue));
        SpriteArt.Register(RoundRed, 128, 128, c => Round(c, Palette.ButtonRed));
        SpriteArt.Register(RoundOrange, 128, 128, c => Round(c, Palette.ButtonOrange));
        SpriteArt.Register(PlusFive, 200, 120, PlusFiveBadge);
    }

    // Two halves of a red heart with a jagged crack between them, tilted apart.
    private static void HeartBroken(PixelCanvas c)
    {
        const float cx = 100, cy = 88, w = 140;
        var heart = Shapes.Heart(cx, cy, w);
        var crack = Shapes.Polygon(V(cx - 4, 0), V(cx + 10, 46), V(cx - 10, 76), V(cx + 8, 110), V(cx - 2, 186),
            V(cx + 6, 186), V(cx + 16, 110), V(cx - 2, 76), V(cx + 18, 46), V(cx + 6, 0));
        var left = heart.Subtract(crack).Intersect(Shapes.Rect(0, 0, cx + 6, 200)).Rotated(-8, cx, 160).Translated(-7, 2);
        var right = heart.Subtract(crack).Intersect(Shapes.Rect(cx - 6, 0, 200, 200)).Rotated(8, cx, 160).Translated(7, 2);
        Body(c, left, Palette.HeartRed, 3.5f, 0.5f);
        Body(c, right, Dark(Palette.HeartRed, 0.9f), 3.5f, 0.4f);
        c.Fill(Shapes.Ellipse(cx - 40, cy - 28, 12, 8).Rotated(-40, cx - 40, cy - 28), Color.White.WithAlpha(0.85f));
        Shadow(c, 3f, 4f);
    }

    // Soft warm rays fading outward, drawn behind the victory stars.
    private static void Rays(PixelCanvas c)
    {
        const float cx = 128, cy = 128;
        const int n = 16;
        for (int i = 0; i < n; i++)
        {
            var a = i * MathF.Tau / n;
            var b = a + MathF.Tau / n * 0.5f;
            var ray = Shapes.Polygon(V(cx, cy), V(cx + MathF.Cos(a) * 128, cy + MathF.Sin(a) * 128), V(cx + MathF.Cos(b) * 128, cy + MathF.Sin(b) * 128));
            c.Fill(ray, new RadialGradient(cx, cy, 128, 128, (0f, Palette.Rgb(255, 244, 170, 0.9f)), (1f, Palette.Rgb(255, 214, 90, 0f))));
        }
        c.Fill(Shapes.Circle(cx, cy, 60), new RadialGradient(cx, cy, 60, 60, (0f, Palette.Rgb(255, 255, 230, 0.8f)), (1f, Palette.Rgb(255, 240, 160, 0f))));
    }

    private static void Round(PixelCanvas c, Color mid)
    {
        Ball(c, 64, 62, 56, mid, 3f);
        Shadow(c, 3f, 4f);
    }

    // A gold "+5" plate for the out-of-moves offer.
    private static void PlusFiveBadge(PixelCanvas c)
    {
        var plate = Shapes.Pill(8, 10, 184, 100);
        Body(c, plate, Palette.ButtonOrange, 4f, 0.5f);
        // The strokes and their outline reach past the glyph box: 52 keeps them inside the 100-high pill.
        Label(c, "+5", 100, 60, 52, Dark(Palette.ButtonOrange, 0.45f));
        Shadow(c, 3f, 4f);
    }
}
