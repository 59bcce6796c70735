using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>
/// The parts of the blockers that lose pieces one at a time: each view lays its parts over a bare body, so
/// a stage reads from how many parts are left.
/// </summary>
public static partial class ElementArt
{
    public const int JointWidth = 24;

    /// <summary>Where the colour-change block's nine tiles sit, in pixels of its picture (y down).</summary>
    public static System.Numerics.Vector2 ColorChangeSeat(int i) => new(47 + i % 3 * 68, 46 + i / 3 * 66);

    /// <summary>Where the gold box's ten bars sit in pixels of its picture: a pile of four, three, two and one.</summary>
    public static System.Numerics.Vector2 GoldBarSeat(int i)
    {
        int row = i < 4 ? 0 : i < 7 ? 1 : i < 9 ? 2 : 3;
        int first = row switch { 0 => 0, 1 => 4, 2 => 7, _ => 9 };
        int inRow = 4 - row;
        return new(78 + (i - first - (inRow - 1) / 2f) * 30, 64 - row * 15);
    }

    /// <summary>Where the shelf's goods stand, in pixels of its picture.</summary>
    public static readonly System.Numerics.Vector2[] ShelfGoodSeats = { new(18, 34), new(40, 30), new(62, 34) };

    private static readonly Color WallMid = Palette.Rgb(168, 164, 160);

    private static void RegisterParts()
    {
        Sized("elem_paintbox_base", Two, c => Body(c, Shapes.RoundedRect(4, 4, 148, 144, 18), Palette.Wood, 3f, 0.2f));
        Sized("elem_goldbox_base", Two, GoldBoxBase);
        SpriteArt.Register("elem_goldbox_bar", 40, 24, GoldBar);
        SpriteArt.Register("elem_colorchange_base", Three, Three, c => { Body(c, Shapes.RoundedRect(6, 6, 220, 216, 28), Palette.Rgb(120, 110, 160), 3f, 0.2f); Shadow(c, 4f, 5f); });
        for (int i = 0; i < 6; i++)
        {
            int k = i;
            SpriteArt.Register($"elem_colorchange_part_{Palette.CubeNames[k]}", 64, 64, c => ColorTile(c, k));
            for (int s = 1; s <= 3; s++) { int stage = s; One($"elem_box_{Palette.CubeNames[k]}_{stage}", c => ColourCrate(c, k, stage)); }
        }
        SpriteArt.Register("elem_wall_joint_h", JointWidth, Cell, c => WallPatch(c, Shapes.Rect(0, 10, JointWidth, 56), true));
        SpriteArt.Register("elem_wall_joint_v", Cell, JointWidth, c => WallPatch(c, Shapes.Rect(10, 0, 56, JointWidth), false));
        SpriteArt.Register("elem_wall_corner", JointWidth, JointWidth, c => WallPatch(c, Shapes.Rect(0, 0, JointWidth, JointWidth), false));
        for (int t = 0; t < 3; t++) { int k = t; One($"elem_wall_texture_{k}", c => WallTexture(c, k), shadow: false); }
        One("elem_shelf_base", ShelfBoard);
        SpriteArt.Register("elem_shelf_joint_h", JointWidth, Cell, c => c.Fill(Shapes.Rect(0, 47, JointWidth, 12), Paint.Vertical(47, 59, Light(Palette.Wood, 1.2f), Palette.Wood)));
        SpriteArt.Register("elem_shelf_joint_v", Cell, JointWidth, c => { foreach (var x in new[] { 10f, 64f }) Body(c, Shapes.Rect(x, 0, 6, JointWidth), Dark(Palette.Wood, 0.8f), 1f, 0f); });
        SpriteArt.Register("elem_shelf_corner", JointWidth, JointWidth, c => c.Fill(Shapes.Rect(0, 6, JointWidth, 12), Palette.Wood));
        for (int g = 0; g < ShelfGoodSeats.Length; g++) { int k = g; SpriteArt.Register($"elem_shelf_good_{k}", 40, 40, c => ShelfGood(c, k)); }
        SpriteArt.Register("elem_grass_seed", 40, 40, GrassSeed);
    }

    private static void GoldBoxBase(PixelCanvas c)
    {
        Body(c, Shapes.RoundedRect(10, 58, 136, 88, 12), Palette.Wood, 3f, 0.3f);
        c.Fill(Shapes.RoundedRect(18, 58, 120, 12, 4), Dark(Palette.Wood, 0.55f));
        foreach (var x in new[] { 30f, 118f }) Body(c, Shapes.Rect(x, 58, 10, 88), Palette.Gold, 1.5f, 0f);
        Body(c, Shapes.RoundedRect(64, 90, 28, 30, 6), Palette.Gold, 2f, 0.4f);
    }

    /// <summary>A gold bar seen from the front, with a sparkle on its top face.</summary>
    private static void GoldBar(PixelCanvas c)
    {
        var bar = Shapes.Polygon(V(2, 22), V(38, 22), V(32, 4), V(8, 4));
        Body(c, bar, Palette.Gold, 1.5f, 0.6f);
        c.FillAtop(Shapes.Polygon(V(8, 4), V(32, 4), V(30, 9), V(10, 9)), Light(Palette.Gold, 1.4f));
        c.Fill(Shapes.Star(12, 8, 5, 1.5f, 4), Color.White.WithAlpha(0.9f));
    }

    private static void ColorTile(PixelCanvas c, int colour)
    {
        var col = Palette.Cubes[colour];
        Body(c, Shapes.RoundedRect(1, 2, 62, 60, 12), col, 2.5f, 0.4f);
        c.Fill(CubeArt.Glyph(colour, 32, 32, 28), Light(col, 1.7f));
    }

    /// <summary>A coloured crate that loses its planks stage by stage, its colour plate staying on the front.</summary>
    private static void ColourCrate(PixelCanvas c, int colour, int stage)
    {
        Crate(c, stage);
        var col = Palette.Cubes[colour];
        var plate = Shapes.RoundedRect(24, 22, 32, 32, 8);
        c.Fill(plate.Grow(2), Dark(WoodMid, 0.5f));
        Body(c, plate, col, 2f, 0.4f);
        c.Fill(CubeArt.Glyph(colour, 40, 38, 20), Light(col, 1.8f));
    }

    /// <summary>A strip of wall that bridges the gap to a neighbouring wall, its mortar lines running on.</summary>
    private static void WallPatch(PixelCanvas c, Shape patch, bool across)
    {
        c.Fill(patch, Paint.Vertical(0, Cell, Light(WallMid, 1.08f), Dark(WallMid, 0.9f)));
        if (!across) return;
        for (int row = 0; row < 3; row++) c.FillAtop(Shapes.Rect(0, 27 + row * 22, JointWidth, 2), Dark(WallMid, 0.7f));
    }

    /// <summary>Surface marks laid over a wall so a run of walls does not repeat one brick.</summary>
    private static void WallTexture(PixelCanvas c, int kind)
    {
        var rng = new Random(31 + kind * 7);
        var body = CellBody(8).Inset(4);
        for (int i = 0; i < 6 + kind * 2; i++)
        {
            float x = 12 + (float)rng.NextDouble() * 56, y = 10 + (float)rng.NextDouble() * 56;
            var spot = kind == 2 ? Shapes.Ellipse(x, y, 5, 3) : Shapes.Circle(x, y, 1.5f + (float)rng.NextDouble() * 2);
            var tone = kind == 2 ? Palette.Rgb(120, 170, 90, 0.55f) : Dark(WallMid, 0.6f).WithAlpha(0.5f);
            c.Fill(spot.Intersect(body), tone);
        }
    }

    private static void ShelfBoard(PixelCanvas c)
    {
        Body(c, Shapes.RoundedRect(2, 46, 76, 14, 4), Palette.Wood, 2f, 0.4f);
        foreach (var x in new[] { 12f, 62f }) Body(c, Shapes.Polygon(V(x - 4, 60), V(x + 4, 60), V(x, 74)).Grow(1.5f), Dark(Palette.Wood, 0.8f), 1.5f, 0f);
    }

    /// <summary>The goods on a shelf: a jar, a tall box and a bottle.</summary>
    private static void ShelfGood(PixelCanvas c, int kind)
    {
        switch (kind)
        {
            case 0:
                Body(c, Shapes.RoundedRect(8, 12, 24, 24, 5), Palette.Rgb(120, 190, 240), 2f, 0.45f);
                Body(c, Shapes.RoundedRect(10, 6, 20, 8, 3), Palette.ButtonRed, 1.5f, 0.4f);
                break;
            case 1:
                Body(c, Shapes.RoundedRect(8, 4, 24, 32, 4), Palette.Rgb(255, 150, 100), 2f, 0.4f);
                c.FillAtop(Shapes.Star(20, 20, 7, 3, 5), Palette.Cream);
                break;
            default:
                Body(c, Shapes.RoundedRect(10, 14, 20, 22, 6).Union(Shapes.Rect(16, 4, 8, 12)), Palette.Rgb(110, 200, 120), 2f, 0.5f);
                break;
        }
    }

    private static void GrassSeed(PixelCanvas c)
    {
        Body(c, Shapes.Ellipse(20, 24, 10, 13), Palette.Rgb(170, 120, 60), 2f, 0.5f);
        c.Fill(Shapes.Leaf(26, 10, 14, 7, 40), Palette.Rgb(90, 200, 80));
        Shadow(c, 2f, 2f);
    }
}
