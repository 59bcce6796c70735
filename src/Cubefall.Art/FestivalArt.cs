using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>The festival looks: Father's Day 2023 in navy and gold, with a necktie for its sign.</summary>
public static class FestivalArt
{
    public const string FatherDayMarker = "fd23_marker";
    public const string FatherDayBunting = "fd23_bunting";
    public const string FatherDayTie = "fd23_tie";

    public static readonly Color Navy = Palette.Rgb(34, 62, 140);
    public static readonly Color Sky = Palette.Rgb(86, 170, 236);
    public static readonly Color TieGold = Palette.Rgb(255, 196, 48);

    public static void Register()
    {
        SpriteArt.Register(FatherDayMarker, 86, 104, Marker);
        SpriteArt.Register(FatherDayBunting, 720, 84, Bunting);
        SpriteArt.Register(FatherDayTie, 64, 96, c => { Tie(c, 32, 6, 1f, TieGold, Navy); Shadow(c, 2f, 3f); });
    }

    // The map's pin in navy, a gold necktie where the star stands.
    private static void Marker(PixelCanvas c)
    {
        var pin = Shapes.Circle(43, 38, 34).Union(Shapes.Polygon(V(20, 58), V(66, 58), V(43, 100)));
        Body(c, pin, Navy, 3f, 0.5f);
        c.Fill(Shapes.Circle(43, 38, 22), Palette.Rgb(255, 248, 232));
        Tie(c, 43, 19, 0.42f, TieGold, Navy);
        Shadow(c, 3f, 4f);
    }

    // A string of pennants across the top of the screen: navy, sky and gold by turns, every third with a tie.
    private static void Bunting(PixelCanvas c)
    {
        c.Stroke(Shapes.Polyline(3f, V(10, 12), V(180, 22), V(360, 12), V(540, 22), V(710, 12)), 1f, Palette.Rgb(250, 240, 220));
        Color[] colors = { Navy, Sky, TieGold };
        for (int i = 0; i < 12; i++)
        {
            float x = 30 + i * 60, sag = 12 + 10 * MathF.Abs(MathF.Sin((x % 360) / 360f * MathF.PI));
            var flag = Shapes.Polygon(V(x - 24, sag), V(x + 24, sag), V(x, sag + 56));
            Body(c, flag, colors[i % 3], 2f, 0.4f);
            if (i % 3 == 0) Tie(c, x, sag + 6, 0.32f, TieGold, Navy);
        }
        Shadow(c, 2f, 3f);
    }

    /// <summary>A necktie: a knot and a long blade with a stripe, its knot's top at (x, top), scaled from 64 × 96.</summary>
    private static void Tie(PixelCanvas c, float x, float top, float k, Color fill, Color stripe)
    {
        var knot = Shapes.Polygon(V(x - 12 * k, top), V(x + 12 * k, top), V(x + 8 * k, top + 16 * k), V(x - 8 * k, top + 16 * k));
        var blade = Shapes.Polygon(V(x - 8 * k, top + 16 * k), V(x + 8 * k, top + 16 * k), V(x + 16 * k, top + 70 * k),
            V(x, top + 86 * k), V(x - 16 * k, top + 70 * k));
        Body(c, blade, fill, 2f * MathF.Max(k, 0.5f), 0.45f);
        c.Fill(Shapes.Line(x - 16 * k, top + 42 * k, x + 16 * k, top + 28 * k, 6 * k).Intersect(blade), stripe);
        c.Fill(Shapes.Line(x - 18 * k, top + 64 * k, x + 18 * k, top + 50 * k, 6 * k).Intersect(blade), stripe);
        Body(c, knot, Dark(fill, 0.85f), 2f * MathF.Max(k, 0.5f), 0.35f);
    }
}
