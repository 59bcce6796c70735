/*
 * Draws the plant-tree event's pictures and enters them in SpriteArt under the names held in the
 * constants. Register adds one tree sprite per look, and Tree builds the matching name, so callers
 * and registration agree on the keys. DrawTree handles the seed and the sprout separately and
 * derives the larger trees from one size factor. Scattered details come from SeededRandom with
 * fixed seeds, so adding or reordering a draw from it changes the details that follow.
 */
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>The plant-tree event's looks: a spring garden, the tree in seven sizes, the watering can and its water, the day's marks.</summary>
public static class PlantTreeArt
{
    public const string Backdrop = "bg_plant_tree";
    public const string Can = "plant_tree_can";
    public const string Water = "plant_tree_water";
    public const string MarkDone = "plant_tree_mark_done";
    public const string MarkLocked = "plant_tree_mark_locked";
    public const string Growth = "plant_tree_growth";
    /// <summary>
    /// Looks run from 0 to 6. Raising this count also needs new cases in DrawTree, where a look of
    /// 7 would get the full size but no blossom.
    /// </summary>
    public const int Looks = 7;

    /// <summary>
    /// Clamping keeps the name among the registered ones: -1 gives plant_tree_0 and 9 gives
    /// plant_tree_6.
    /// </summary>
    public static string Tree(int look) => "plant_tree_" + Math.Clamp(look, 0, Looks - 1);

    private static readonly Color Bark = Palette.Rgb(140, 86, 46);
    private static readonly Color Leaf = Palette.Rgb(70, 176, 64);
    private static readonly Color Blossom = Palette.Rgb(255, 160, 196);
    private static readonly Color Soil = Palette.Rgb(120, 74, 40);

    public static void Register()
    {
        SpriteArt.Register(Backdrop, 480, 640, DrawBackdrop);
        for (int i = 0; i < Looks; i++)
        {
            // The painter needs its own copy, because a for loop's variable is shared by the
            // lambdas made in it. One run after the loop would otherwise see i as 7.
            int look = i;
            SpriteArt.Register(Tree(look), 320, 380, c => DrawTree(c, look));
        }
        SpriteArt.Register(Can, 180, 130, DrawCan);
        SpriteArt.Register(Water, 70, 150, DrawWater);
        SpriteArt.Register(MarkDone, 80, 80, c => DrawMark(c, Palette.Rgb(92, 200, 70), true));
        SpriteArt.Register(MarkLocked, 80, 80, c => DrawMark(c, Palette.Rgb(150, 150, 160), false));
        SpriteArt.Register(Growth, 200, 200, DrawGrowth);
    }

    // A spring sky over a green hill, a few clouds and petals drifting.
    private static void DrawBackdrop(PixelCanvas c)
    {
        // The gradient ends at y = 460 because the hill hides the sky below that: its edge lies at
        // 410 in the middle and about 451 at the sides.
        c.Fill(Shapes.Rect(0, 0, 480, 640), Paint.Vertical(0, 460, Palette.Rgb(120, 196, 250), Palette.Rgb(214, 240, 255)));
        var rng = new SeededRandom(21);
        for (int i = 0; i < 5; i++)
        {
            float x = rng.Range(20, 460), y = rng.Range(40, 260), w = rng.Range(50, 90);
            // One flat ellipse and two circles, sized from the same w, form a cloud, so its
            // proportions hold at any width.
            c.Fill(Shapes.Ellipse(x, y, w, w * 0.32f), Color.White, 0.8f);
            c.Fill(Shapes.Circle(x - w * 0.3f, y - w * 0.12f, w * 0.3f), Color.White, 0.8f);
            c.Fill(Shapes.Circle(x + w * 0.2f, y - w * 0.2f, w * 0.36f), Color.White, 0.8f);
        }
        c.Fill(Shapes.Ellipse(240, 640, 420, 230), Paint.Vertical(410, 640, Palette.Rgb(130, 210, 90), Palette.Rgb(64, 150, 50)));
        c.Fill(Shapes.Ellipse(60, 560, 200, 120), Palette.Rgb(100, 186, 74), 0.7f);
        for (int i = 0; i < 30; i++)
            c.Fill(Shapes.Leaf(rng.Range(0, 480), rng.Range(0, 620), 9, 5, rng.Range(0, 180)), Blossom, 0.75f);
    }

    // Seven sizes: a seed in its mound, a sprout, a sapling, then ever bigger crowns, the last in blossom.
    private static void DrawTree(PixelCanvas c, int look)
    {
        float ground = 350;
        c.Fill(Shapes.Ellipse(160, ground, 110, 24), Dark(Soil, 0.8f));
        Body(c, Shapes.Ellipse(160, ground - 6, 100, 22), Soil, 2.5f, 0.3f);
        // Looks 0 and 1 must return before the size switch, whose default would treat them as
        // full-grown. They call Shadow themselves for that reason.
        if (look == 0)
        {
            Ball(c, 160, ground - 24, 12, Palette.Rgb(170, 120, 60));
            Shadow(c);
            return;
        }
        if (look == 1)
        {
            c.Fill(Shapes.Line(160, ground - 10, 160, ground - 60, 6), Palette.Rgb(90, 160, 60));
            Body(c, Shapes.Leaf(140, ground - 66, 40, 20, 20), Leaf, 2f, 0.4f);
            Body(c, Shapes.Leaf(180, ground - 70, 40, 20, -20), Leaf, 2f, 0.4f);
            Shadow(c);
            return;
        }
        // The crown grows with the look; the trunk with it.
        float size = look switch { 2 => 0.34f, 3 => 0.5f, 4 => 0.66f, 5 => 0.84f, _ => 1f };
        // Look 2 has a trunk top at y = 255.6 and a half width of 17.5 at the foot; look 6 has 150
        // and 32.
        float trunkTop = ground - 40 - 160 * size, trunkWidth = 10 + 22 * size;
        Body(c, Shapes.Polygon(V(160 - trunkWidth, ground - 6), V(160 + trunkWidth, ground - 6),
            V(160 + trunkWidth * 0.55f, trunkTop), V(160 - trunkWidth * 0.55f, trunkTop)), Bark, 3f, 0.2f);
        // Branches start at look 4. They go before the crown, which covers their outer parts.
        if (look >= 4)
        {
            c.Fill(Shapes.Line(160, trunkTop + 40 * size, 160 - 70 * size, trunkTop - 10 * size, 10 * size), Dark(Bark, 0.9f));
            c.Fill(Shapes.Line(160, trunkTop + 30 * size, 160 + 74 * size, trunkTop - 16 * size, 10 * size), Dark(Bark, 0.9f));
        }
        // The crown's centre lies above the trunk top, but its side lobes hang below it and hide
        // the joint. At look 6 the centre is at y = 104 with r = 100, so the crown spans y 11 to
        // 186 and x 43 to 277, inside the 320 by 380 canvas.
        float cy = trunkTop - 46 * size, r = 100 * size;
        var leaves = look == 6 ? Palette.Rgb(96, 190, 70) : Leaf;
        Body(c, Shapes.Circle(160 - r * 0.55f, cy + r * 0.2f, r * 0.62f), Dark(leaves, 0.9f), 3f, 0.25f);
        Body(c, Shapes.Circle(160 + r * 0.55f, cy + r * 0.18f, r * 0.62f), Dark(leaves, 0.9f), 3f, 0.25f);
        Body(c, Shapes.Circle(160, cy - r * 0.15f, r * 0.78f), leaves, 3f, 0.45f);
        if (look == 6)
        {
            var rng = new SeededRandom(5);
            for (int i = 0; i < 22; i++)
            {
                // Angle and distance place a blossom about the crown's centre, and the 0.8 on y
                // flattens the spread to suit a crown wider than it is high.
                float a = rng.Range(0, MathF.Tau), d = rng.Range(0, r * 0.95f);
                float x = 160 + MathF.Cos(a) * d, y = cy + MathF.Sin(a) * d * 0.8f;
                c.Fill(Shapes.Star(x, y, 9, 5, 5, rng.Range(0, 72), 2), Blossom);
                c.Fill(Shapes.Circle(x, y, 2.5f), Palette.Rgb(255, 230, 120));
            }
        }
        Shadow(c);
    }

    // A round green can with its spout to the left and a handle over the top.
    private static void DrawCan(PixelCanvas c)
    {
        var body = Palette.Rgb(70, 150, 220);
        c.Fill(Shapes.Line(70, 70, 14, 36, 14), Dark(body, 0.8f));
        c.Fill(Shapes.Ellipse(14, 34, 12, 8), Dark(body, 0.6f));
        // The ring is drawn whole and before the body, which covers its lower part and leaves an
        // arch as the handle.
        c.Fill(Shapes.Ring(118, 48, 36, 8), Dark(body, 0.75f));
        Body(c, Shapes.RoundedRect(64, 44, 100, 76, 22), body, 3f, 0.55f);
        // The band lies at y 78 to 88, where the body's sides are straight (66 to 98), so a plain
        // rectangle fits without clipping.
        c.Fill(Shapes.Rect(64, 78, 100, 10), Light(body, 1.3f), 0.6f);
        Shadow(c);
    }

    // A fan of drops falling from the spout.
    private static void DrawWater(PixelCanvas c)
    {
        var water = Palette.Rgb(120, 200, 255);
        var rng = new SeededRandom(3);
        for (int i = 0; i < 14; i++)
        {
            // Drops fall 10 pixels apart while the spread grows from 6 to 26.8 on either side of x
            // = 35, which forms the fan and stays within the 70 pixel width.
            float y = 10 + i * 10, spread = 6 + i * 1.6f;
            c.Fill(Shapes.Drop(35 + rng.Range(-spread, spread), y, 8, 14), water, 0.85f);
        }
    }

    // A round mark: green with a tick once the day's win is in, grey with a padlock bar before.
    private static void DrawMark(PixelCanvas c, Color mid, bool done)
    {
        Ball(c, 40, 40, 34, mid, 3f);
        // The flag decides the tick and the caller picks the colour, so Register has to pass a
        // matching pair.
        if (done) c.Fill(Shapes.Polyline(8, V(24, 40), V(36, 52), V(58, 28)), Color.White);
        Shadow(c, 2f, 3f);
    }

    // Green sparkles and a glow ring, as the tree grows a step.
    private static void DrawGrowth(PixelCanvas c)
    {
        c.Fill(Shapes.Circle(100, 100, 96), new RadialGradient(100, 100, 96, 96, (0f, Palette.Rgb(220, 255, 170, 0.7f)), (1f, Palette.Rgb(120, 230, 90, 0f))));
        var rng = new SeededRandom(9);
        for (int i = 0; i < 12; i++)
        {
            // Dividing by 12f spaces the stars 30 degrees apart; whole-number division would put
            // them at angle 0. With a distance below 86 and a radius of 12 they stay within 98 of
            // the centre, inside the canvas.
            float a = i / 12f * MathF.Tau, d = rng.Range(50, 86);
            c.Fill(Shapes.Star(100 + MathF.Cos(a) * d, 100 + MathF.Sin(a) * d, 12, 4), Palette.Rgb(255, 255, 190));
        }
    }
}
