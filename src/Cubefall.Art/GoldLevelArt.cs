using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>The gold levels' own pictures: the heap of coins the level chest stands on.</summary>
public static class GoldLevelArt
{
    public const string CoinHeap = "gold_coin_heap";

    public static void Register() => SpriteArt.Register(CoinHeap, 330, 130, Heap);

    // A low heap of fat gold coins, the back row lying flat and the front ones tipped up toward the player.
    private static void Heap(PixelCanvas c)
    {
        foreach (var (x, y) in new[] { (70f, 78f), (120f, 70f), (170f, 66f), (220f, 70f), (262f, 80f) })
            FlatCoin(c, x, y, 44, 16);
        foreach (var (x, y) in new[] { (44f, 100f), (104f, 96f), (165f, 92f), (228f, 96f), (288f, 102f) })
            FlatCoin(c, x, y, 40, 15);
        foreach (var (x, y, r) in new[] { (135f, 62f, 28f), (200f, 58f, 26f) })
            UpCoin(c, x, y, r);
        Shadow(c, 2.5f, 3f);
    }

    private static void FlatCoin(PixelCanvas c, float cx, float cy, float rx, float ry)
    {
        c.Fill(Shapes.Ellipse(cx, cy + 5, rx, ry), Dark(Palette.Gold, 0.7f));
        Body(c, Shapes.Ellipse(cx, cy, rx, ry), Palette.Gold, 2f, 0.5f);
        c.Stroke(Shapes.Ellipse(cx, cy, rx * 0.62f, ry * 0.58f), 2f, Dark(Palette.Gold, 0.82f));
    }

    private static void UpCoin(PixelCanvas c, float cx, float cy, float r)
    {
        Ball(c, cx, cy, r, Palette.Gold, 2.5f);
        c.Stroke(Shapes.Circle(cx, cy, r * 0.66f), 2.5f, Dark(Palette.Gold, 0.8f));
        c.Fill(Shapes.Star(cx, cy, r * 0.36f, r * 0.16f, 5, -90, 1.5f), Light(Palette.Gold, 1.25f));
    }
}
