/*
 * Paints the sky islands and landmarks of the map and enters them in SpriteArt by name through
 * Register. Island is the shared base: it fills the two plain island sprites and also lies under
 * the windmill, the castle and the lighthouse, while the balloon and the rainbow do without it. A
 * landmark that uses it must draw it first, because later shapes cover earlier ones. Landmark
 * coordinates are fixed for a 200 by 200 canvas, whereas Island scales with the box it is given.
 */
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>
/// The map's sky scenery: the floating grass islands the level points and the scenery stand on, and the landmarks
/// that give each stretch of the path a look of its own.
/// </summary>
public static class MapSkyArt
{
    private static readonly Color Grass = Palette.Rgb(112, 196, 74);
    private static readonly Color Earth = Palette.Rgb(176, 118, 70);
    private static readonly Color Stone = Palette.Rgb(196, 190, 200);
    private static readonly Color Roof = Palette.Rgb(236, 84, 70);
    private static readonly Color Flag = Palette.Rgb(255, 206, 60);
    private static readonly Color Wall = Palette.Rgb(255, 240, 214);

    public static void Register()
    {
        SpriteArt.Register("lvpoint_pad", 120, 70, c => Island(c, 0, 0, 120, 70));
        SpriteArt.Register("map_island", 200, 100, c => Island(c, 0, 0, 200, 100));
        SpriteArt.Register("map_landmark_windmill", 200, 200, Windmill);
        SpriteArt.Register("map_landmark_castle", 200, 200, Castle);
        SpriteArt.Register("map_landmark_lighthouse", 200, 200, Lighthouse);
        SpriteArt.Register("map_landmark_balloon", 200, 200, Balloon);
        SpriteArt.Register("map_landmark_rainbow", 200, 200, Rainbow);
    }

    // A grass-topped clod of earth that tapers to a rounded point below.
    private static void Island(PixelCanvas c, float x0, float y0, float w, float h)
    {
        // Everything hangs on these four values. For the 120 by 70 pad they are a centre of 60, a
        // grass line at 25.2 and radii of 55.2 and 15.4; the clod's lowest point is then at 65.8.
        float cx = x0 + w / 2, top = y0 + h * 0.36f, rx = w * 0.46f, ry = h * 0.22f;
        // The lower corners differ on purpose in width and height (0.45 against 0.5, 0.78 against
        // 0.8), which keeps the clod from looking symmetrical.
        var clod = Shapes.Polygon(V(cx - rx, top), V(cx + rx, top), V(cx + rx * 0.45f, y0 + h * 0.78f), V(cx, y0 + h * 0.94f), V(cx - rx * 0.5f, y0 + h * 0.8f));
        Body(c, clod.Union(Shapes.Ellipse(cx, top, rx, ry)), Earth, 2.5f, 0f);
        // This darker ellipse sits slightly lower than the light one painted over it, so a rim of
        // it shows as the front edge of the turf.
        c.Fill(Shapes.Ellipse(cx, top + ry * 0.35f, rx, ry * 1.05f), Dark(Grass, 0.8f));
        c.Fill(Shapes.Ellipse(cx, top, rx - 1.5f, ry - 1f), Paint.Vertical(top - ry, top + ry, Light(Grass, 1.25f), Grass));
        c.Fill(Shapes.Ellipse(cx - rx * 0.3f, top - ry * 0.35f, rx * 0.35f, ry * 0.3f), Color.White.WithAlpha(0.25f));
        Shadow(c, 2.5f, 3f, 0.18f);
    }

    private static void Windmill(PixelCanvas c)
    {
        // In this box the grass spans about y 129 to 162, so a building whose foot is at 150 to
        // 154 stands on the turf. The castle and the lighthouse rely on the same numbers.
        Island(c, 10, 118, 180, 76);
        Body(c, Shapes.Polygon(V(80, 150), V(120, 150), V(112, 70), V(88, 70)), Wall, 2.5f, 0.3f);
        Body(c, Shapes.Polygon(V(82, 74), V(118, 74), V(100, 46)), Roof, 2.5f, 0.4f);
        Body(c, Shapes.RoundedRect(94, 124, 12, 26, 5), Palette.Wood, 2f, 0f);
        foreach (var a in new[] { 20f, 110f, 200f, 290f })
        {
            var r = a * MathF.PI / 180f;
            // A blade runs from 18 to 56 pixels out from the hub at (100, 64). At 20 degrees its
            // tip is at about (152.6, 83.2).
            var tip = V(100 + MathF.Cos(r) * 56, 64 + MathF.Sin(r) * 56);
            // This vector is at right angles to the blade and 9 long. It widens the blade to one
            // side, by the full 9 at the tip and 5.4 at the inner end, so the sails all lean the
            // same way round.
            var side = V(-MathF.Sin(r) * 9, MathF.Cos(r) * 9);
            var mid = V(100 + MathF.Cos(r) * 18, 64 + MathF.Sin(r) * 18);
            Body(c, Shapes.Polygon(mid, tip, tip + side, mid + side * 0.6f), Palette.Rgb(250, 250, 255), 1.5f, 0f);
        }
        Ball(c, 100, 64, 7, Palette.Wood, 2f);
        Shadow(c, 3f, 4f);
    }

    private static void Castle(PixelCanvas c)
    {
        Island(c, 10, 118, 180, 76);
        Body(c, Shapes.RoundedRect(58, 96, 84, 58, 4), Stone, 2.5f, 0.3f);
        foreach (var x in new[] { 44f, 134f })
        {
            // The towers are centred at x = 55 and 145, evenly about the keep at 100, and their
            // roofs overhang by 4 pixels on either side.
            Body(c, Shapes.RoundedRect(x, 70, 22, 84, 3), Stone, 2.5f, 0.3f);
            Body(c, Shapes.Polygon(V(x - 4, 72), V(x + 26, 72), V(x + 11, 40)), Roof, 2.5f, 0.4f);
        }
        Body(c, Shapes.RoundedRect(86, 60, 28, 50, 3), Stone, 2.5f, 0.3f);
        Body(c, Shapes.Polygon(V(82, 62), V(118, 62), V(100, 24)), Roof, 2.5f, 0.4f);
        c.Fill(Shapes.Line(100, 24, 100, 10, 2f), Palette.Wood);
        c.Fill(Shapes.Polygon(V(101, 10), V(116, 14), V(101, 19)), Flag);
        Body(c, Shapes.RoundedRect(90, 126, 20, 28, 9), Palette.Wood, 2f, 0f);
        foreach (var x in new[] { 70f, 124f }) c.Fill(Shapes.RoundedRect(x - 4, 108, 8, 12, 3), Dark(Stone, 0.5f));
        Shadow(c, 3f, 4f);
    }

    private static void Lighthouse(PixelCanvas c)
    {
        Island(c, 10, 118, 180, 76);
        var tower = Shapes.Polygon(V(80, 154), V(120, 154), V(112, 60), V(88, 60));
        Body(c, tower, Wall, 2.5f, 0.3f);
        // The stripes are 60 wide but the tower is at most 40, so they are painted atop existing
        // pixels rather than filled freely. They must therefore follow the tower.
        foreach (var y in new[] { 80f, 118f }) c.FillAtop(Shapes.Rect(70, y, 60, 16), Roof);
        Body(c, Shapes.RoundedRect(84, 42, 32, 22, 4), Palette.Rgb(255, 236, 140), 2f, 0.5f);
        Body(c, Shapes.Polygon(V(80, 44), V(120, 44), V(100, 22)), Roof, 2.5f, 0.4f);
        // The beam widens from a point at the lamp to 32 pixels, and its alpha reaches zero at x =
        // 186, so it has no hard end.
        c.Fill(Shapes.Polygon(V(116, 50), V(186, 34), V(186, 66)), Paint.Linear(V(116, 0), V(186, 0), (0f, Palette.Rgb(255, 236, 120, 0.8f)), (1f, Palette.Rgb(255, 236, 120, 0f))));
        c.Fill(Shapes.Polygon(V(84, 50), V(14, 34), V(14, 66)), Paint.Linear(V(84, 0), V(14, 0), (0f, Palette.Rgb(255, 236, 120, 0.7f)), (1f, Palette.Rgb(255, 236, 120, 0f))));
        Shadow(c, 3f, 4f);
    }

    private static void Balloon(PixelCanvas c)
    {
        // At y = 100 the circle is 48.5 wide on either side and the skirt 48, so the two join
        // almost without a step.
        var envelope = Shapes.Circle(100, 72, 56).Union(Shapes.Polygon(V(52, 100), V(148, 100), V(112, 146), V(88, 146)));
        Body(c, envelope, Palette.Rgb(255, 120, 90), 3f, 0.5f);
        // The stripes reach down to y = 160, past the envelope's end at 146. They must come before
        // the ropes and basket, or painting atop would tint those too.
        foreach (var (x, w) in new[] { (100f, 20f), (64f, 10f), (136f, 10f) })
            c.FillAtop(Shapes.Ellipse(x, 90, w, 70), Palette.Rgb(255, 214, 80, 0.9f));
        foreach (var x in new[] { 90f, 110f }) c.Fill(Shapes.Line(x, 146, x, 164, 1.6f), Dark(Palette.Wood, 0.7f));
        Body(c, Shapes.RoundedRect(84, 162, 32, 24, 5), Palette.Wood, 2f, 0.3f);
        Shadow(c, 3f, 4f);
    }

    private static void Rainbow(PixelCanvas c)
    {
        var bands = new[] { Palette.Rgb(240, 80, 80), Palette.Rgb(255, 170, 50), Palette.Rgb(255, 226, 70), Palette.Rgb(100, 200, 90), Palette.Rgb(70, 150, 236), Palette.Rgb(150, 100, 220) };
        var r = 86f;
        foreach (var band in bands)
        {
            // The rectangle keeps the part of the ring above its centre at y = 130. Rings are 10
            // thick and r drops by 10, so neighbouring bands meet without a gap.
            c.Fill(Shapes.Ring(100, 130, r - 5, 10).Intersect(Shapes.Rect(0, 0, 200, 130)), band.WithAlpha(0.85f));
            r -= 10;
        }
        foreach (var x in new[] { 36f, 164f })
        {
            // The clouds are painted last to hide the flat ends of the bands at y = 130.
            c.Fill(Shape.UnionOf(Shapes.Circle(x - 16, 132, 16), Shapes.Circle(x + 2, 122, 22), Shapes.Circle(x + 20, 134, 15), Shapes.Pill(x - 30, 126, 64, 24)),
                Paint.Vertical(100, 150, Color.White, Palette.Rgb(222, 238, 252)));
        }
        Shadow(c, 2f, 4f, 0.12f);
    }
}
