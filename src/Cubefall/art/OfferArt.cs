/*
 * Registers the booster pictures as square sprites under their qm_props_pic names. Register pairs
 * each name with a halo colour and a drawing call, and Add wraps the two in one painter handed to
 * SpriteArt.
 */
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>The big booster pictures of the booster window, each on a soft halo of its own colour.</summary>
public static class OfferArt
{
    public const int Picture = 160;

    public static void Register()
    {
        // The drawing coordinates are pixels on the 160-wide canvas, so 80 is the middle; the
        // numbers are set per drawing.
        Add("qm_props_pic_hammer", Palette.Rgb(255, 170, 80), c => Drawings.Hammer(c, 80, 84, 132));
        Add("qm_props_pic_rocket", Palette.Rgb(255, 120, 90), c => Drawings.Rocket(c, 80, 80, 150, -45));
        Add("qm_props_pic_bomb", Palette.Rgb(150, 140, 255), c => Drawings.Bomb(c, 76, 90, 54));
        Add("qm_props_pic_colorBall", Palette.Rgb(255, 120, 220), c => Drawings.ColorBall(c, 80, 80, 62));
        Add("qm_props_pic_crossRocket", Palette.Rgb(90, 200, 255), c => Drawings.CrossRocket(c, 80, 80, 146));
        Add("qm_props_pic_ferris wheel", Palette.Rgb(120, 230, 140), c => Drawings.FerrisWheel(c, 80, 68, 58));
    }

    private static void Add(string name, Color halo, SpritePainter draw) =>
        SpriteArt.Register(name, Picture, Picture, c =>
        {
            // The halo goes down first so the drawing covers it. Radius 76 around 80 spans 4 to
            // 156, which leaves a 4-pixel margin, and the alpha falls from 0.55 to 0 at the rim so
            // no edge shows.
            c.Fill(Shapes.Circle(80, 80, 76), Paint.Radial(80, 80, 76, halo.WithAlpha(0.55f), halo.WithAlpha(0f)));
            draw(c);
            Shadow(c, 3f, 4f);
        });
}
