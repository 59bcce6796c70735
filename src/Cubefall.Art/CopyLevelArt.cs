using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>The holiday copy levels: the painted eggs and the hammer of the prize window, and the level tiles of their lists.</summary>
public static class CopyLevelArt
{
    public const string Egg = "copy_egg";
    public const string Hammer = "copy_hammer";
    public const string TileNormal = "copy_tile";
    public const string TileCurrent = "copy_tile_current";
    public const string TileLocked = "copy_tile_locked";
    public const string PrizeBox = "copy_prize_box";

    private static readonly Color Pink = Palette.Rgb(255, 128, 170);
    private static readonly Color Mint = Palette.Rgb(120, 220, 190);

    public static void Register()
    {
        SpriteArt.Register(Egg, 160, 200, PaintedEgg);
        SpriteArt.Register(Hammer, 200, 200, GoldHammer);
        SpriteArt.Register(TileNormal, 120, 120, c => Tile(c, Palette.ButtonBlue));
        SpriteArt.Register(TileCurrent, 120, 120, c => Tile(c, Pink));
        SpriteArt.Register(TileLocked, 120, 120, c => Tile(c, Palette.Rgb(130, 130, 150)));
        SpriteArt.Register(PrizeBox, 140, 140, GiftPot);
    }

    // A plump egg painted with a pink band of zigzags and mint dots.
    private static void PaintedEgg(PixelCanvas c)
    {
        var egg = Shapes.Ellipse(80, 104, 62, 84);
        Body(c, egg, Palette.Cream, 3f, 0.5f);
        var band = Shapes.Rect(0, 92, 160, 30).Intersect(egg);
        c.FillAtop(band, Pink);
        for (int i = 0; i < 5; i++)
            c.FillAtop(Shapes.Polygon(V(14 + i * 28, 92), V(28 + i * 28, 78), V(42 + i * 28, 92)).Intersect(egg), Pink);
        foreach (var (x, y) in new[] { (50f, 150f), (80f, 160f), (110f, 150f), (60f, 54f), (100f, 54f) })
            c.FillAtop(Shapes.Circle(x, y, 7).Intersect(egg), Mint);
        Shadow(c, 3f, 4f);
    }

    // A golden hammer with a wooden handle, tipped ready to strike.
    private static void GoldHammer(PixelCanvas c)
    {
        Body(c, Shapes.RoundedRect(88, 60, 24, 130, 10).Rotated(-30, 100, 100), Palette.Wood, 2.5f, 0.4f);
        Body(c, Shapes.RoundedRect(40, 28, 120, 56, 16).Rotated(-30, 100, 56), Palette.Gold, 3f, 0.55f);
        Shadow(c, 3f, 4f);
    }

    // A rounded square tile of the level list in its state's colour.
    private static void Tile(PixelCanvas c, Color mid)
    {
        Body(c, Shapes.RoundedRect(6, 6, 108, 108, 26), mid, 3.5f, 0.5f);
        Shadow(c, 3f, 4f);
    }

    // The milestone prize: a small gift tied with a gold ribbon.
    private static void GiftPot(PixelCanvas c)
    {
        Body(c, Shapes.RoundedRect(22, 56, 96, 72, 12), Pink, 3f, 0.35f);
        Body(c, Shapes.RoundedRect(14, 36, 112, 30, 10), Light(Pink, 1.1f), 3f, 0.45f);
        Body(c, Shapes.Rect(60, 36, 20, 92), Palette.Gold, 2f, 0.3f);
        Body(c, Shapes.Ellipse(52, 26, 20, 12).Rotated(-20, 52, 26).Union(Shapes.Ellipse(88, 26, 20, 12).Rotated(20, 88, 26)), Palette.Gold, 2f, 0.45f);
        Shadow(c, 3f, 4f);
    }
}
