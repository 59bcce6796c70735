using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>The collect tournaments' looks: the golden bell, the New-Year bauble, and the nine built-in player portraits.</summary>
public static class CollectArt
{
    public const string Bell = "ev_bell";
    public const string Ornament = "ev_ornament";
    public const int PortraitCount = 9;

    public static readonly Color BellGold = Palette.Rgb(255, 200, 40);
    public static readonly Color BaubleRed = Palette.Rgb(226, 44, 64);

    // Skin, hair and shirt of each portrait, so the nine read apart at a glance.
    private static readonly (Color Skin, Color Hair, Color Shirt, Color Back)[] Faces =
    [
        (Palette.Rgb(250, 214, 180), Palette.Rgb(92, 58, 30), Palette.Rgb(64, 150, 236), Palette.Rgb(188, 226, 255)),
        (Palette.Rgb(236, 190, 150), Palette.Rgb(30, 26, 24), Palette.Rgb(236, 84, 84), Palette.Rgb(255, 214, 206)),
        (Palette.Rgb(196, 142, 100), Palette.Rgb(46, 30, 20), Palette.Rgb(90, 196, 96), Palette.Rgb(210, 244, 204)),
        (Palette.Rgb(250, 220, 190), Palette.Rgb(240, 190, 70), Palette.Rgb(156, 96, 224), Palette.Rgb(228, 212, 255)),
        (Palette.Rgb(150, 100, 70), Palette.Rgb(24, 20, 18), Palette.Rgb(255, 170, 40), Palette.Rgb(255, 234, 188)),
        (Palette.Rgb(244, 200, 166), Palette.Rgb(186, 70, 40), Palette.Rgb(40, 178, 170), Palette.Rgb(196, 244, 236)),
        (Palette.Rgb(226, 176, 136), Palette.Rgb(120, 120, 130), Palette.Rgb(220, 80, 160), Palette.Rgb(255, 210, 236)),
        (Palette.Rgb(252, 226, 200), Palette.Rgb(60, 40, 30), Palette.Rgb(90, 110, 220), Palette.Rgb(206, 214, 255)),
        (Palette.Rgb(180, 124, 90), Palette.Rgb(250, 240, 230), Palette.Rgb(236, 120, 60), Palette.Rgb(255, 224, 200)),
    ];

    public static string Portrait(int i) => "player-head-icon-" + i;

    public static void Register()
    {
        SpriteArt.Register(Bell, 96, 96, DrawBell);
        SpriteArt.Register(Ornament, 96, 96, DrawOrnament);
        for (var i = 0; i < PortraitCount; i++)
        {
            var face = Faces[i];
            var shortHair = i % 2 == 0;
            SpriteArt.Register(Portrait(i), 128, 128, c => DrawPortrait(c, face, shortHair));
        }
    }

    private static void DrawBell(PixelCanvas c)
    {
        var body = Shapes.Polygon(V(48, 14), V(66, 22), V(72, 44), V(76, 66), V(86, 76), V(10, 76), V(20, 66), V(24, 44), V(30, 22))
            .Union(Shapes.Circle(48, 30, 18));
        Body(c, body, BellGold, 3f, 0.6f);
        c.Fill(Shapes.Pill(12, 70, 72, 10), Dark(BellGold, 0.8f));
        Ball(c, 48, 84, 8, Dark(BellGold, 0.85f));
        Body(c, Shapes.Ring(48, 10, 6, 4), Dark(BellGold, 0.8f), 1.5f, 0.3f);
        Shadow(c, 2f, 3f);
    }

    private static void DrawOrnament(PixelCanvas c)
    {
        Ball(c, 48, 56, 34, BaubleRed, 3f);
        c.Fill(Shapes.Line(18, 50, 78, 50, 6).Intersect(Shapes.Circle(48, 56, 34)), Palette.Rgb(255, 220, 90));
        c.Fill(Shapes.Star(48, 66, 9, 4).Intersect(Shapes.Circle(48, 56, 34)), Palette.Rgb(255, 244, 200));
        Body(c, Shapes.RoundedRect(38, 14, 20, 12, 3), Palette.Rgb(230, 190, 60), 2f, 0.4f);
        Body(c, Shapes.Ring(48, 10, 5, 3), Palette.Rgb(200, 160, 50), 1.5f, 0.3f);
        Shadow(c, 2f, 3f);
    }

    private static void DrawPortrait(PixelCanvas c, (Color Skin, Color Hair, Color Shirt, Color Back) f, bool shortHair)
    {
        var frame = Shapes.RoundedRect(4, 4, 120, 120, 22);
        c.Fill(frame, f.Back);
        c.Fill(Shapes.Ellipse(64, 132, 48, 36).Intersect(frame), f.Shirt);
        if (!shortHair) c.Fill(Shapes.RoundedRect(26, 34, 76, 78, 30), Dark(f.Hair, 0.9f));
        c.Fill(Shapes.Rect(54, 78, 20, 20), Dark(f.Skin, 0.9f));
        Body(c, Shapes.Circle(64, 58, 32), f.Skin, 2f, 0.25f);
        c.Fill(Shapes.Ellipse(64, 34, 34, 16).Union(Shapes.Circle(40, 44, 12)).Union(Shapes.Circle(88, 44, 12)), f.Hair);
        c.Fill(Shapes.Circle(52, 60, 4), Palette.Rgb(40, 30, 30));
        c.Fill(Shapes.Circle(76, 60, 4), Palette.Rgb(40, 30, 30));
        c.Stroke(Shapes.Polyline(3f, V(54, 74), V(64, 79), V(74, 74)), 1f, Palette.Rgb(150, 70, 60));
    }
}
