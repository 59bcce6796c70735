using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>The big booster pictures of the booster window, each on a soft halo of its own colour.</summary>
public static class OfferArt
{
    public const int Picture = 160;

    public static void Register()
    {
        Add("qm_props_pic_hammer", Palette.Rgb(255, 170, 80), c => Drawings.Hammer(c, 80, 84, 132));
        Add("qm_props_pic_rocket", Palette.Rgb(255, 120, 90), c => Drawings.Rocket(c, 80, 80, 150, -45));
        Add("qm_props_pic_bomb", Palette.Rgb(150, 140, 255), c => Drawings.Bomb(c, 76, 90, 54));
        Add("qm_props_pic_colorBall", Palette.Rgb(255, 120, 220), c => Drawings.ColorBall(c, 80, 80, 62));
        Add("qm_props_pic_crossRocket", Palette.Rgb(90, 200, 255), c => Drawings.CrossRocket(c, 80, 80, 146));
        Add("qm_props_pic_ferris wheel", Palette.Rgb(120, 230, 140), c => Drawings.FerrisWheel(c, 80, 68, 58));
        SpriteArt.Register("piggy_bank", 200, 170, c => { Piggy(c, Palette.Rgb(255, 150, 180)); Shadow(c, 3f, 4f); });
        // The bank that cannot be bought yet: the same pig, greyed.
        SpriteArt.Register("piggy_bank_dark", 200, 170, c => { Piggy(c, Palette.Rgb(176, 162, 170)); Shadow(c, 3f, 4f); });
    }

    // A round pig seen from the side: legs, body, ear, snout with nostrils, an eye and the coin slot on its back.
    private static void Piggy(PixelCanvas c, Color pink)
    {
        foreach (var x in new[] { 58f, 84f, 120f, 146f }) Body(c, Shapes.RoundedRect(x - 11, 118, 22, 36, 9), Dark(pink, 0.85f), 2f, 0.2f);
        Body(c, Shapes.Ellipse(100, 92, 74, 58), pink, 3f, 0.6f);
        Body(c, Shapes.Polygon(V(128, 46), V(150, 22), V(156, 56)), Dark(pink, 0.9f), 2f, 0.3f);
        Body(c, Shapes.Ellipse(170, 98, 20, 24), Light(pink, 1.08f), 2.5f, 0.4f);
        c.Fill(Shapes.Ellipse(165, 92, 4, 6), Dark(pink, 0.55f));
        c.Fill(Shapes.Ellipse(176, 104, 4, 6), Dark(pink, 0.55f));
        c.Fill(Shapes.Circle(138, 74, 7), Palette.Rgb(60, 40, 50));
        c.Fill(Shapes.Circle(140, 72, 2.5f), Color.White);
        c.Fill(Shapes.RoundedRect(78, 38, 46, 9, 4.5f), Dark(pink, 0.5f));
        c.Fill(Shapes.Capsule(28, 82, 18, 70, 3.5f), Dark(pink, 0.8f));
        Drawings.Coin(c, 101, 26, 16);
    }

    private static void Add(string name, Color halo, SpritePainter draw) =>
        SpriteArt.Register(name, Picture, Picture, c =>
        {
            c.Fill(Shapes.Circle(80, 80, 76), Paint.Radial(80, 80, 76, halo.WithAlpha(0.55f), halo.WithAlpha(0f)));
            draw(c);
            Shadow(c, 3f, 4f);
        });
}
