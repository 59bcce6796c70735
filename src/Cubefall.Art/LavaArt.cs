/*
 * Paints the pictures of the lava race and registers them under the constants below, which other
 * code uses to ask for them. Each painter builds its picture from back to front on a canvas of
 * fixed size, so both the coordinates and the order of fills matter. The shared magma, crust and
 * rock colours are darkened per use to keep the set in one range. The frames and the mask are
 * separate sprites, which lets a portrait be cut round and framed by whoever shows it.
 */
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>The lava race's looks: the glowing lava, its stepping stones, the round portrait frames and the grand prize.</summary>
public static class LavaArt
{
    public const string Backdrop = "bg_lava";
    public const string Stone = "lava_stone";
    public const string FrameNormal = "lava_frame";
    public const string FrameGold = "lava_frame_gold";
    public const string PortraitMask = "lava_mask";
    public const string Prize = "lava_prize";

    private static readonly Color Magma = Palette.Rgb(236, 82, 24);
    private static readonly Color Crust = Palette.Rgb(70, 30, 28);
    private static readonly Color Rock = Palette.Rgb(150, 136, 128);

    public static void Register()
    {
        SpriteArt.Register(Backdrop, 480, 640, DrawBackdrop);
        SpriteArt.Register(Stone, 220, 120, DrawStone);
        SpriteArt.Register(FrameNormal, 112, 112, c => DrawFrame(c, Palette.Rgb(240, 244, 255), Palette.Rgb(90, 110, 170)));
        SpriteArt.Register(FrameGold, 112, 112, c => DrawFrame(c, Palette.Rgb(255, 214, 70), Palette.Rgb(190, 120, 20)));
        SpriteArt.Register(PortraitMask, 96, 96, c => c.Fill(Shapes.Circle(48, 48, 46), Palette.Rgb(255, 255, 255)));
        SpriteArt.Register(Prize, 200, 170, DrawPrize);
    }

    // Dark crust with veins of glowing lava, brighter toward the bottom where the stones start.
    private static void DrawBackdrop(PixelCanvas c)
    {
        c.Fill(Shapes.Rect(0, 0, 480, 640), Paint.Vertical(0, 640, Palette.Rgb(60, 18, 30), Palette.Rgb(150, 36, 16)));
        // The fixed seed makes the backdrop come out the same each time. The two loops draw from
        // one sequence, so adding, removing or reordering a call to rng shifts everything after
        // it.
        var rng = new SeededRandom(11);
        for (int i = 0; i < 26; i++)
        {
            float x = rng.Range(0, 480), y = rng.Range(0, 640), w = rng.Range(40, 140);
            // Pools are flat ellipses with a brighter, smaller core: a w of 100 gives radii of 100
            // and 34 outside, 60 and 18 inside. Those near an edge simply run off the canvas.
            var pool = Shapes.Ellipse(x, y, w, w * 0.34f);
            c.Fill(pool, Dark(Magma, 0.8f), 0.55f);
            c.Fill(Shapes.Ellipse(x, y, w * 0.6f, w * 0.18f), Palette.Rgb(255, 170, 60), 0.55f);
        }
        for (int i = 0; i < 40; i++)
        {
            float x = rng.Range(0, 480), y = rng.Range(0, 640);
            c.Fill(Shapes.Circle(x, y, rng.Range(2f, 5f)), Palette.Rgb(255, 220, 120), 0.7f);
        }
    }

    // A chunky basalt stepping stone: a knobbly warm-grey top with a lit rim, a darker side with its layers, a few
    // cracks, and the lava glowing where it licks the stone's foot.
    private static void DrawStone(PixelCanvas c)
    {
        c.Fill(Shapes.Ellipse(110, 86, 106, 30), new RadialGradient(110, 86, 106, 30,
            (0f, Palette.Rgb(255, 200, 90, 0.9f)), (0.7f, Palette.Rgb(255, 120, 40, 0.6f)), (1f, Palette.Rgb(255, 90, 20, 0f))));
        var top = Shape.UnionOf(Shapes.Ellipse(110, 52, 92, 34), Shapes.Ellipse(58, 56, 40, 26), Shapes.Ellipse(160, 54, 42, 27),
            Shapes.Ellipse(104, 36, 48, 20));
        // The side is the top's own outline moved down 20, with a clipped rectangle filling in
        // between. The top ends at y 86 and the side at y 106, so a band 20 high stays visible
        // below the top.
        var side = top.Translated(0, 20).Union(Shapes.Rect(22, 52, 176, 22).Intersect(Shapes.Ellipse(110, 62, 98, 40)));
        Body(c, side, Dark(Rock, 0.72f), 3f, 0f);
        foreach (var y in new[] { 72f, 82f })
            c.FillAtop(Shapes.Line(30, y, 190, y - 2, 2.5f), Dark(Rock, 0.5f), 0.5f);
        // The lava's reflection goes on before the top is painted. The strip starts at y 78, above
        // the top's lower edge, and would otherwise tint the upper face too.
        c.FillAtop(Shapes.Rect(0, 78, 220, 30), Palette.Rgb(255, 120, 40), 0.35f);
        Body(c, top, Rock, 3f, 0.4f);
        c.FillAtop(Shapes.Polyline(2.5f, V(70, 44), V(82, 54), V(78, 64)), Dark(Rock, 0.6f), 0.7f);
        c.FillAtop(Shapes.Polyline(2.5f, V(138, 40), V(150, 48), V(164, 46)), Dark(Rock, 0.6f), 0.7f);
        c.FillAtop(Shapes.Ellipse(120, 58, 14, 6), Dark(Rock, 0.8f), 0.5f);
        Shadow(c, 2f, 3f, 0.2f);
    }

    /// <summary>
    /// Draws the frame as rings only, leaving the middle open for the portrait. The lighter ring
    /// lies over the darker one and slightly further in, so the dark colour remains as an outer
    /// edge.
    /// </summary>
    private static void DrawFrame(PixelCanvas c, Color mid, Color rim)
    {
        c.Fill(Shapes.Ring(56, 56, 49, 7), rim);
        c.Fill(Shapes.Ring(56, 56, 46, 5), mid);
        Gloss(c, Shapes.Ring(56, 56, 46, 5), 0.4f);
    }

    // The grand prize: a heap of coins in a glow.
    private static void DrawPrize(PixelCanvas c)
    {
        c.Fill(Shapes.Circle(100, 86, 70), new RadialGradient(100, 86, 70, 70, (0f, Palette.Rgb(255, 240, 150, 0.8f)), (1f, Palette.Rgb(255, 200, 60, 0f))));
        var gold = Palette.Rgb(255, 196, 40);
        for (int row = 0; row < 3; row++)
            for (int i = 0; i <= row + 1; i++)
            {
                // Centres each row on x 100 at a spacing of 38. Dividing by 2f keeps the half
                // steps: two coins land at 81 and 119, three at 62, 100 and 138. Neighbours
                // overlap by 6, since a coin is 44 wide.
                float x = 100 + (i - (row + 1) / 2f) * 38, y = 138 - row * 30;
                Ball(c, x, y, 22, gold, 2.5f);
                c.Fill(Shapes.Star(x, y, 9, 4), Palette.Rgb(255, 238, 170));
            }
        Shadow(c, 2f, 3f);
    }
}
