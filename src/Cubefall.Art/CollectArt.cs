/*
 * Paints two 96 by 96 tournament sprites, a bell and a bauble, and builds the names of the race
 * portraits by adding an index to a prefix that RaceArt holds. Register only hands the painters to
 * SpriteArt under the fixed names. Each painter layers its shapes from back to front and calls
 * Shadow last, when the whole silhouette is on the canvas.
 */
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>The collect tournaments' looks: the golden bell and the New-Year bauble; their rows show the race portraits.</summary>
public static class CollectArt
{
    public const string Bell = "ev_bell";
    public const string Ornament = "ev_ornament";

    public static readonly Color BellGold = Palette.Rgb(255, 200, 40);
    public static readonly Color BaubleRed = Palette.Rgb(226, 44, 64);

    public static string Portrait(int i) => RaceArt.PortraitPrefix + i;

    public static void Register()
    {
        SpriteArt.Register(Bell, 96, 96, DrawBell);
        SpriteArt.Register(Ornament, 96, 96, DrawOrnament);
    }

    private static void DrawBell(PixelCanvas c)
    {
        // The polygon flares from 36 wide at y 22 to 76 wide at y 76; the circle, also 36 across,
        // rounds the crown up to y 12.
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
}
