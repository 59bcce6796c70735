using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>
/// The festival looks: Father's Day 2023 in navy and gold, with a necktie for its sign, and a string of pennants for
/// each of the other festivals in its own colours and with its own sign.
/// </summary>
public static class FestivalArt
{
    public const string FatherDayMarker = "fd23_marker";
    public const string FatherDayBunting = "fd23_bunting";
    public const string FatherDayTie = "fd23_tie";
    public const string MotherDayBunting = "md23_bunting";
    public const string SummerBunting = "summer22_bunting";
    public const string ChristmasBunting = "xmas_bunting";
    public const string HalloweenBunting = "halloween_bunting";
    public const string SpringFestivalBunting = "spring_bunting";
    public const string EasterBunting = "easter_bunting";
    public const string IndependenceBunting = "us21_bunting";
    public const string AnniversaryBunting = "anniv22_bunting";
    public const string SnowmanBunting = "snowman_bunting";
    /// <summary>The summer-day badge for players in the USA (stars and stripes) and for everyone else (the sun).</summary>
    public const string SummerBadgeUs = "summer_badge_us";
    public const string SummerBadgeOther = "summer_badge_other";

    private static readonly Color Rose = Palette.Rgb(236, 92, 140);
    private static readonly Color Blush = Palette.Rgb(255, 190, 208);
    private static readonly Color Sun = Palette.Rgb(255, 200, 40);
    private static readonly Color Sea = Palette.Rgb(40, 170, 220);
    private static readonly Color Holly = Palette.Rgb(40, 150, 80);
    private static readonly Color Berry = Palette.Rgb(214, 40, 50);
    private static readonly Color Pumpkin = Palette.Rgb(246, 132, 30);
    private static readonly Color Night = Palette.Rgb(90, 50, 130);
    private static readonly Color Gold = Palette.Rgb(255, 206, 70);
    private static readonly Color Lilac = Palette.Rgb(190, 150, 236);
    private static readonly Color Mint = Palette.Rgb(130, 220, 180);

    public static readonly Color Navy = Palette.Rgb(34, 62, 140);
    public static readonly Color Sky = Palette.Rgb(86, 170, 236);
    public static readonly Color TieGold = Palette.Rgb(255, 196, 48);

    public static void Register()
    {
        SpriteArt.Register(FatherDayMarker, 86, 104, Marker);
        SpriteArt.Register(FatherDayBunting, 720, 84, Bunting);
        SpriteArt.Register(FatherDayTie, 64, 96, c => { Tie(c, 32, 6, 1f, TieGold, Navy); Shadow(c, 2f, 3f); });
        SpriteArt.Register(MotherDayBunting, 720, 84, c => Pennants(c, new[] { Rose, Blush, Palette.Rgb(255, 250, 240) },
            (x, y) => Body(c, Shapes.Heart(x, y + 16, 22), Rose, 1.5f, 0.5f)));
        SpriteArt.Register(SummerBunting, 720, 84, c => Pennants(c, new[] { Sun, Sea, Palette.Rgb(255, 250, 240) },
            (x, y) => Ball(c, x, y + 16, 9, Sun, 1.5f)));
        SpriteArt.Register(ChristmasBunting, 720, 84, c => Pennants(c, new[] { Berry, Holly, Palette.Rgb(255, 250, 240) },
            (x, y) => Body(c, Shapes.Star(x, y + 16, 11, 5, 6), Palette.Rgb(240, 250, 255), 1.5f, 0.4f)));
        SpriteArt.Register(HalloweenBunting, 720, 84, c => Pennants(c, new[] { Pumpkin, Night, Palette.Rgb(40, 36, 48) },
            (x, y) => Body(c, Shapes.Ellipse(x, y + 16, 11, 9), Pumpkin, 1.5f, 0.4f)));
        SpriteArt.Register(SpringFestivalBunting, 720, 84, c => Pennants(c, new[] { Berry, Gold, Berry },
            (x, y) => Body(c, Shapes.Ellipse(x, y + 16, 9, 11), Gold, 1.5f, 0.5f)));
        SpriteArt.Register(EasterBunting, 720, 84, c => Pennants(c, new[] { Lilac, Mint, Blush },
            (x, y) => Body(c, Shapes.Ellipse(x, y + 16, 8, 11), Palette.Rgb(255, 236, 160), 1.5f, 0.5f)));
        SpriteArt.Register(IndependenceBunting, 720, 84, c => Pennants(c, new[] { Berry, Palette.Rgb(255, 250, 240), Navy },
            (x, y) => Body(c, Shapes.Star(x, y + 16, 10, 5, 5), Palette.Rgb(255, 250, 240), 1.5f, 0.4f)));
        SpriteArt.Register(AnniversaryBunting, 720, 84, c => Pennants(c, new[] { Gold, Lilac, Palette.Rgb(255, 250, 240) },
            (x, y) => Ball(c, x, y + 16, 9, Gold, 1.5f)));
        SpriteArt.Register(SnowmanBunting, 720, 84, c => Pennants(c, new[] { Palette.Rgb(150, 200, 240), Palette.Rgb(255, 250, 240), Holly },
            (x, y) => Ball(c, x, y + 16, 9, Palette.Rgb(250, 252, 255), 1.5f)));
        SpriteArt.Register(SummerBadgeUs, 96, 96, UsBadge);
        SpriteArt.Register(SummerBadgeOther, 96, 96, SunBadge);
    }

    // A string of pennants across the top of the screen in the festival's colours by turns, every third with its sign.
    private static void Pennants(PixelCanvas c, Color[] colors, Action<float, float> sign)
    {
        c.Stroke(Shapes.Polyline(3f, V(10, 12), V(180, 22), V(360, 12), V(540, 22), V(710, 12)), 1f, Palette.Rgb(250, 240, 220));
        for (int i = 0; i < 12; i++)
        {
            float x = 30 + i * 60, sag = 12 + 10 * MathF.Abs(MathF.Sin((x % 360) / 360f * MathF.PI));
            Body(c, Shapes.Polygon(V(x - 24, sag), V(x + 24, sag), V(x, sag + 56)), colors[i % colors.Length], 2f, 0.4f);
            if (i % 3 == 0) sign(x, sag);
        }
        Shadow(c, 2f, 3f);
    }

    // A round badge in red, white and blue with a white star.
    private static void UsBadge(PixelCanvas c)
    {
        Body(c, Shapes.Circle(48, 48, 42), Palette.Rgb(230, 236, 246), 3f, 0.4f);
        for (int i = 0; i < 3; i++)
            c.Fill(Shapes.Rect(8, 50 + i * 12, 80, 6).Intersect(Shapes.Circle(48, 48, 40)), Berry);
        c.Fill(Shapes.Circle(48, 48, 40).Intersect(Shapes.Rect(8, 8, 80, 40)), Palette.Rgb(40, 70, 160));
        Body(c, Shapes.Star(48, 28, 16, 7), Palette.Rgb(255, 255, 255), 1.5f, 0.3f);
        Shadow(c, 2f, 3f);
    }

    // A round badge with a smiling sun on a sea-blue ground.
    private static void SunBadge(PixelCanvas c)
    {
        Body(c, Shapes.Circle(48, 48, 42), Sea, 3f, 0.4f);
        Body(c, Shapes.Star(48, 48, 34, 24, 12), Sun, 1.5f, 0.3f);
        Ball(c, 48, 48, 20, Gold, 2f);
        Shadow(c, 2f, 3f);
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
