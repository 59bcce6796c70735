using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>
/// The 104 team logos: a badge of one of four outlines, in one of thirteen colours, carrying one of eight emblems.
/// Colour and emblem together are unique to a logo, and the outline turns with both, so neighbours in the picker
/// never look alike.
/// </summary>
public static class TeamArt
{
    public const int LogoCount = 104;
    public const string LogoPrefix = "guild_icon_";
    private const int Size = 112;

    private static readonly Color[] Colours =
    [
        Palette.Rgb(236, 72, 60), Palette.Rgb(246, 140, 30), Palette.Rgb(240, 196, 30), Palette.Rgb(150, 204, 40),
        Palette.Rgb(30, 176, 80), Palette.Rgb(24, 184, 170), Palette.Rgb(40, 160, 236), Palette.Rgb(50, 96, 220),
        Palette.Rgb(120, 72, 214), Palette.Rgb(190, 60, 200), Palette.Rgb(236, 84, 150), Palette.Rgb(140, 96, 60),
        Palette.Rgb(100, 112, 136),
    ];

    private static readonly Color[] EmblemInks =
    [
        Palette.Rgb(255, 250, 236), Palette.Rgb(255, 226, 90),
    ];

    public static string Logo(int n) => LogoPrefix + n;

    public static void Register()
    {
        for (var n = 0; n < LogoCount; n++)
        {
            var id = n;
            SpriteArt.Register(Logo(n), Size, Size, c => DrawLogo(c, id));
        }
    }

    /// <summary>
    /// Colour, emblem and outline of logo <paramref name="n"/>: the emblem turns fastest, and each emblem walks the
    /// colours from its own start, so no two logos share colour and emblem.
    /// </summary>
    public static (int Colour, int Emblem, int Outline) Parts(int n)
    {
        int emblem = n % 8, round = n / 8;
        return ((round + 5 * emblem) % Colours.Length, emblem, (n + round) % 4);
    }

    private static void DrawLogo(PixelCanvas c, int n)
    {
        var (colour, emblem, outline) = Parts(n);
        var mid = Colours[colour];
        var badge = Outline(outline);
        Body(c, badge, mid, 5f, 0.5f);
        // A lighter inner field, so the emblem stands on a calm ground.
        var field = badge.Inset(13f);
        c.Fill(field, Paint.Vertical(field.Bounds.YMin, field.Bounds.YMax, Light(mid, 1.18f), Dark(mid, 0.9f)));
        var ink = EmblemInks[(colour + emblem) % 2 == 0 ? 0 : 1];
        var mark = Emblem(emblem, 56, 58);
        // The emblem sits on a darker rim of the field's colour, so it reads embossed without a shadow of its own.
        c.Fill(mark.Grow(2.5f), Dark(mid, 0.5f));
        c.Fill(mark, Paint.Vertical(mark.Bounds.YMin, mark.Bounds.YMax, ink, Dark(ink, 0.88f)));
        Shadow(c, 2.5f, 3f);
    }

    private static Shape Outline(int kind) => kind switch
    {
        // A heraldic shield.
        0 => Shapes.Polygon(V(14, 12), V(98, 12), V(98, 54), V(56, 104), V(14, 54))
            .Union(Shapes.Circle(56, 50, 42).Intersect(Shapes.Rect(14, 40, 84, 64))),
        1 => Shapes.Circle(56, 56, 48),
        2 => Shapes.RegularPolygon(56, 56, 50, 6, 30, 8),
        // A round-cornered diamond.
        _ => Shapes.RegularPolygon(56, 56, 52, 4, 0, 12),
    };

    private static Shape Emblem(int kind, float cx, float cy) => kind switch
    {
        0 => Shapes.Star(cx, cy, 27, 12, 5, 0, 2),
        1 => Shapes.Heart(cx, cy + 2, 50),
        2 => Lightning(cx, cy),
        3 => Crown(cx, cy),
        4 => Shapes.Leaf(cx, cy, 54, 28, 45),
        5 => Shapes.Drop(cx, cy, 38, 50),
        6 => Sword(cx, cy),
        _ => Shapes.Gem(cx, cy, 48, 42),
    };

    private static Shape Lightning(float cx, float cy) =>
        Shapes.Polygon(V(cx + 6, cy - 28), V(cx - 16, cy + 4), V(cx - 2, cy + 4), V(cx - 8, cy + 28), V(cx + 16, cy - 6), V(cx + 2, cy - 6));

    private static Shape Crown(float cx, float cy) =>
        Shapes.Polygon(V(cx - 26, cy + 18), V(cx - 26, cy - 14), V(cx - 13, cy), V(cx, cy - 22), V(cx + 13, cy), V(cx + 26, cy - 14), V(cx + 26, cy + 18))
            .Union(Shapes.Circle(cx, cy - 22, 5)).Union(Shapes.Circle(cx - 26, cy - 14, 4.5f)).Union(Shapes.Circle(cx + 26, cy - 14, 4.5f));

    private static Shape Sword(float cx, float cy)
    {
        var blade = Shapes.Polygon(V(cx, cy - 30), V(cx + 6, cy - 22), V(cx + 6, cy + 10), V(cx - 6, cy + 10), V(cx - 6, cy - 22));
        var guard = Shapes.Pill(cx - 18, cy + 8, 36, 8);
        var grip = Shapes.RoundedRect(cx - 4, cy + 14, 8, 12, 2).Union(Shapes.Circle(cx, cy + 28, 5));
        return Shape.UnionOf(blade, guard, grip);
    }
}
