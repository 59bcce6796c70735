using System.Numerics;
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>The treasure chests: the gift boxes of the star and level chests, the prize cards and the box's light rays.</summary>
public static class ChestArt
{
    public const string RedBox = "chest_gift_red";
    public const string RedBoxOpen = "chest_gift_red_open";
    public const string VioletBox = "chest_gift_violet";
    public const string VioletBoxOpen = "chest_gift_violet_open";
    public const string CardFront = "chest_card_front";
    public const string CardBack = "chest_card_back";
    public const string Rays = "chest_rays";
    public const string FreeGoldBadge = "chest_free_gold_badge";

    private static readonly Color Red = Palette.Rgb(232, 60, 80);
    private static readonly Color Violet = Palette.Rgb(146, 78, 214);
    private static readonly Color Cream = Palette.Rgb(255, 246, 222);

    public static void Register()
    {
        SpriteArt.Register(RedBox, 256, 256, c => GiftBox(c, Red, open: false));
        SpriteArt.Register(RedBoxOpen, 256, 256, c => GiftBox(c, Red, open: true));
        SpriteArt.Register(VioletBox, 256, 256, c => GiftBox(c, Violet, open: false));
        SpriteArt.Register(VioletBoxOpen, 256, 256, c => GiftBox(c, Violet, open: true));
        SpriteArt.Register(CardFront, 190, 250, CardFace);
        SpriteArt.Register(CardBack, 190, 250, CardBackFace);
        SpriteArt.Register(Rays, 256, 256, RayWheel);
        SpriteArt.Register(FreeGoldBadge, 120, 60, c => { Body(c, Shapes.RoundedRect(4, 6, 112, 48, 24), Palette.ButtonGreen, 3f, 0.5f); Shadow(c, 1.5f, 2f); },
            border: new Vector4(28, 0, 28, 0));
    }

    // A fat, glossy gift box tied with a gold ribbon; opened, its lid tips up and a warm light spills out.
    private static void GiftBox(PixelCanvas c, Color paper, bool open)
    {
        var body = Shapes.RoundedRect(40, 112, 176, 124, 16);
        if (open) c.Fill(Shapes.Ellipse(128, 112, 92, 70), Paint.Radial(128, 112, 92, 70, (0f, Palette.Rgb(255, 252, 210)), (0.6f, Palette.Rgb(255, 220, 90, 0.7f)), (1f, Palette.Rgb(255, 200, 60, 0f))));
        Body(c, body, paper, 3.5f, 0.35f);
        Body(c, Shapes.Rect(112, 112, 32, 124), Palette.Gold, 2f, 0.3f);
        if (open)
        {
            var lid = Shapes.RoundedRect(30, 48, 196, 46, 14).Rotated(-18, 60, 90);
            Body(c, lid, Light(paper, 1.1f), 3.5f, 0.45f);
            Body(c, Shapes.Rect(110, 48, 32, 46).Rotated(-18, 60, 90), Palette.Gold, 2f, 0.3f);
            foreach (var (x, y) in new[] { (92f, 70f), (166f, 80f), (128f, 40f) })
                c.Fill(Shapes.Star(x, y, 12, 4, 4, 0, 1f), Color.White.WithAlpha(0.9f));
        }
        else
        {
            Body(c, Shapes.RoundedRect(30, 80, 196, 46, 14), Light(paper, 1.1f), 3.5f, 0.45f);
            Body(c, Shapes.Rect(112, 80, 32, 46), Palette.Gold, 2f, 0.3f);
            var bow = Shapes.Ellipse(96, 60, 34, 20).Rotated(-22, 96, 60).Union(Shapes.Ellipse(160, 60, 34, 20).Rotated(22, 160, 60));
            Body(c, bow, Palette.Gold, 2.5f, 0.45f);
            Ball(c, 128, 70, 14, Palette.Gold, 2f);
        }
        Shadow(c, 4f, 5f);
    }

    // The revealed card: a cream face inside a gold frame, its top a band for the prize's name.
    private static void CardFace(PixelCanvas c)
    {
        Body(c, Shapes.RoundedRect(6, 6, 178, 238, 22), Palette.Gold, 3f, 0.3f);
        c.Fill(Shapes.RoundedRect(16, 16, 158, 218, 16), Cream);
        c.Fill(Shapes.RoundedRect(16, 16, 158, 50, 16).Union(Shapes.Rect(16, 40, 158, 26)), Palette.Rgb(255, 214, 110));
        c.Fill(Shapes.Circle(95, 132, 58), Paint.Radial(95, 132, 58, Color.White, Color.White.WithAlpha(0f)));
        Shadow(c, 3f, 4f);
    }

    // The card's back: violet with a gold star, so the cards read as still to be turned.
    private static void CardBackFace(PixelCanvas c)
    {
        Body(c, Shapes.RoundedRect(6, 6, 178, 238, 22), Palette.Gold, 3f, 0.3f);
        Body(c, Shapes.RoundedRect(16, 16, 158, 218, 16), Violet, 2f, 0.4f);
        c.Stroke(Shapes.RoundedRect(28, 28, 134, 194, 12), 3f, Color.White.WithAlpha(0.35f));
        Body(c, Shapes.Star(95, 125, 44, 20, 5, -90, 4f), Palette.Gold, 2.5f, 0.5f);
        Shadow(c, 3f, 4f);
    }

    // Soft light rays turning around a box: twelve tapering beams fading outward.
    private static void RayWheel(PixelCanvas c)
    {
        Shape? rays = null;
        for (int i = 0; i < 12; i++)
        {
            var beam = Shapes.Polygon(V(128, 128), V(120, 0), V(136, 0)).Rotated(i * 30, 128, 128);
            rays = rays == null ? beam : rays.Union(beam);
        }
        c.Fill(rays!, Paint.Radial(128, 128, 128, 128, (0f, Palette.Rgb(255, 250, 200, 0.95f)), (0.55f, Palette.Rgb(255, 230, 120, 0.5f)), (1f, Palette.Rgb(255, 220, 100, 0f))));
    }
}
