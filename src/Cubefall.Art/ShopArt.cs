/*
 * Registers the shop's two row backgrounds and three corner tags. The rows share RowPanel and the
 * tags share Tag, so versions differ only in the colours passed in, and the shades for depth are
 * worked out from those.
 */
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Art;

/// <summary>The shop's rows and their corner tags.</summary>
public static class ShopArt
{
    public const string Row = "shop_row";
    public const string RowSpecial = "shop_row_special";
    public const string TagBest = "shop_tag_best";
    public const string TagHot = "shop_tag_hot";
    public const string TagValue = "shop_tag_value";

    public static void Register()
    {
        // The rim's corners end 28 pixels in (2 + 26), so the border of 32 holds the whole curve.
        SpriteArt.Register(Row, 96, 96, c => RowPanel(c, Palette.Cream, Palette.FrameLight), border: new Vector4(32));
        SpriteArt.Register(RowSpecial, 96, 96, c => RowPanel(c, Palette.Rgb(255, 236, 200), Palette.GoldDeep), border: new Vector4(32));
        SpriteArt.Register(TagBest, 160, 64, c => Tag(c, Palette.Rgb(236, 70, 96)));
        SpriteArt.Register(TagHot, 160, 64, c => Tag(c, Palette.ButtonOrange));
        SpriteArt.Register(TagValue, 160, 64, c => Tag(c, Palette.Rgb(52, 136, 232)));
    }

    // A rounded card with a coloured rim and a soft light along its top.
    private static void RowPanel(PixelCanvas c, Color fill, Color rim)
    {
        var outer = Shapes.RoundedRect(2, 2, 92, 92, 26);
        c.Fill(outer, rim);
        // The rim shows 5 pixels wide at the top and sides but 7 at the bottom, which gives the
        // card some weight.
        var inner = Shapes.RoundedRect(7, 7, 82, 80, 21);
        // Blue is cut more than green and green more than red, so the card turns warmer towards
        // its foot.
        c.Fill(inner, Paint.Vertical(7, 87, fill, new Color(fill.R * 0.94f, fill.G * 0.9f, fill.B * 0.82f, 1f)));
        c.FillAtop(Shapes.Rect(14, 10, 68, 3), Color.White.WithAlpha(0.5f));
    }

    // A pill-shaped label with a darker lower edge.
    private static void Tag(PixelCanvas c, Color mid)
    {
        var body = Shapes.RoundedRect(3, 3, 154, 58, 26);
        c.Fill(body, new Color(mid.R * 0.6f, mid.G * 0.6f, mid.B * 0.6f, 1f));
        // The face is 5 pixels shorter than the body beneath, leaving that strip as the dark edge.
        // Brightening by 1.2 can pass 1 (236 of 255 gives about 1.11), hence the cap.
        c.Fill(Shapes.RoundedRect(3, 3, 154, 53, 26), Paint.Vertical(3, 56, new Color(Math.Min(1, mid.R * 1.2f), Math.Min(1, mid.G * 1.2f), Math.Min(1, mid.B * 1.2f), 1f), mid));
        c.FillAtop(Shapes.Rect(20, 8, 120, 3), Color.White.WithAlpha(0.4f));
    }
}
