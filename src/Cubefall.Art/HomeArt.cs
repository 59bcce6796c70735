using System.Numerics;
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>The home tab: the top bar's plates, the entry buttons' round bases and the collect burst.</summary>
public static class HomeArt
{
    private static readonly Color Night = Palette.Rgb(34, 62, 140);
    private static readonly Color Sky = Palette.Rgb(70, 140, 230);

    public static void Register()
    {
        SpriteArt.Register("home_bar_plate", 120, 64, c => Plate(c, Night), border: new Vector4(32, 0, 32, 0));
        SpriteArt.Register("home_entry_base", 132, 132, EntryBase);
        SpriteArt.Register("home_bottom_bar", 96, 64, BottomBar, border: new Vector4(30, 20, 30, 30));
        // Stretched across the screen, so it runs to its side edges.
        SpriteArt.Register("home_top_band", 16, 150, TopBand, border: new Vector4(4, 0, 4, 0));
        SpriteArt.Register("home_collect_spark", 48, 48, Spark);
        SpriteArt.Register("home_star_chest", 128, 128, c => StarChest(c, open: false));
        SpriteArt.Register("home_star_chest_open", 128, 128, c => StarChest(c, open: true));
    }

    // A dark rounded plate with a lighter inner groove, on which white counts read well over the map.
    private static void Plate(PixelCanvas c, Color mid)
    {
        var outer = Shapes.Pill(3, 3, 114, 56);
        c.Fill(outer, Paint.Vertical(3, 59, Dark(mid, 0.8f), Dark(mid, 0.6f)));
        c.Fill(Shapes.Pill(7, 7, 106, 48), Paint.Vertical(7, 55, Dark(mid, 0.55f), mid));
        Gloss(c, Shapes.Pill(12, 9, 96, 18), 0.25f);
        Shadow(c, 2f, 3f);
    }

    // The round, glossy sky-blue base under each entry button's picture.
    private static void EntryBase(PixelCanvas c)
    {
        var ring = Shapes.Circle(66, 64, 58);
        c.Fill(ring, Paint.Vertical(6, 122, Palette.Rgb(250, 250, 255), Palette.Rgb(190, 210, 240)));
        Body(c, Shapes.Circle(66, 64, 50), Sky, 3f, 0.5f);
        Shadow(c, 3f, 4f);
    }

    private static void BottomBar(PixelCanvas c)
    {
        c.Fill(Shapes.RoundedRect(0, 0, 96, 64, 26), Paint.Vertical(0, 64, Light(Night, 1.4f), Night));
        c.Fill(Shapes.RoundedRect(0, 0, 96, 6, 3), Color.White.WithAlpha(0.35f));
    }

    // The band behind the top bar, in the tab bar's blue: the map scrolls away under it instead of showing between the
    // plates. A light rim and a soft shadow along its lower edge.
    private static void TopBand(PixelCanvas c)
    {
        c.Fill(Shapes.Rect(0, 0, 16, 120), Paint.Vertical(0, 120, Night, Light(Night, 1.4f)));
        c.Fill(Shapes.Rect(0, 116, 16, 4), Color.White.WithAlpha(0.35f));
        c.Fill(Shapes.Rect(0, 120, 16, 30), Paint.Vertical(120, 150, Color.Black.WithAlpha(0.28f), Color.Black.WithAlpha(0f)));
    }

    // The star chest: a violet chest with gold trim and a big star on its front; open, it shows a glow of stars.
    private static void StarChest(PixelCanvas c, bool open)
    {
        var violet = Palette.Rgb(140, 76, 214);
        if (open)
        {
            c.Fill(Shapes.Circle(64, 40, 40), Paint.Radial(64, 40, 40, 40, (0f, Color.White.WithAlpha(0.9f)), (1f, Palette.Gold.WithAlpha(0f))));
            Body(c, Shapes.Polygon(V(16, 52), V(112, 52), V(102, 18), V(26, 18)).Grow(2), Dark(violet, 0.7f), 2.5f, 0f);
            foreach (var (x, y, r) in new[] { (42f, 38f, 11f), (64f, 28f, 14f), (86f, 38f, 11f) }) UiArt.StarShape(c, x, y, r, Palette.Gold);
        }
        else Body(c, Shapes.RoundedRect(12, 24, 104, 36, 16).Intersect(Shapes.Rect(0, 0, 128, 58)), violet, 3f, 0.5f);
        Body(c, Shapes.RoundedRect(14, 56, 100, 56, 10), violet, 3f, 0.3f);
        c.Fill(Shapes.Rect(14, 56, 100, 6), Palette.Gold);
        UiArt.StarShape(c, 64, 84, 20, Palette.Gold);
        Shadow(c, 3f, 4f);
    }

    // A four-pointed golden twinkle, the piece of the collect burst.
    private static void Spark(PixelCanvas c)
    {
        var star = Shapes.Polygon(V(24, 2), V(29, 19), V(46, 24), V(29, 29), V(24, 46), V(19, 29), V(2, 24), V(19, 19));
        c.Fill(Shapes.Circle(24, 24, 14), Paint.Radial(24, 24, 14, 14, (0f, Color.White.WithAlpha(0.9f)), (1f, Palette.Gold.WithAlpha(0f))));
        c.Fill(star, Paint.Vertical(2, 46, Color.White, Palette.Gold));
    }
}
