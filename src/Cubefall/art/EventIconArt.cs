/*
 * Registers the pictures of the result, reward and event windows, each drawn by a private painter
 * from simple shapes. Icon wraps a painter so that a shadow follows the finished drawing; the
 * sunburst alone is registered without it. Painters share no state and use fixed pixel
 * coordinates, y downwards, that fit the canvas size given in Register, so changing a size there
 * means redrawing the picture. Within a painter the order of calls is the stacking order: later
 * shapes cover earlier ones.
 */
using System.Numerics;
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>Pictures for the result, reward and event windows: rays, wheels, piggy bank, calendar and the event themes.</summary>
public static class EventIconArt
{
    public static void Register()
    {
        // Bypasses Icon, so the fading rays get no shadow.
        SpriteArt.Register("ui_sunburst", 256, 256, Sunburst);
        Icon("ui_heart_broken", 96, BrokenHeart);
        Icon("ui_wheel", 256, PrizeWheel);
        Icon("ui_wheel_pointer", 64, WheelPointer);
        Icon("ui_piggy", 128, Piggy);
        Icon("ui_calendar", 96, Calendar);
        Icon("ui_flag", 96, Flag);
        Icon("ui_puzzle", 96, PuzzlePiece);
        Icon("ui_planet", 112, Planet);
        Icon("ui_air_balloon", 112, AirBalloon);
        Icon("ui_volcano", 112, Volcano);
        Icon("ui_submarine", 112, Submarine);
        Icon("ui_tree", 112, Tree);
        Icon("ui_snowflake", 96, Snowflake);
        Icon("ui_pumpkin", 96, Pumpkin);
    }

    /// <summary>
    /// The shadow arguments stay at 3 for every size, so they are not scaled with the icon.
    /// </summary>
    private static void Icon(string name, int size, SpritePainter draw) =>
        SpriteArt.Register(name, size, size, c => { draw(c); Shadow(c, 3f, 3f); });

    /// <summary>Soft white rays fading outward, to turn slowly behind a reward.</summary>
    private static void Sunburst(PixelCanvas c)
    {
        var rays = new List<Shape>();
        // Each ray is 40 wide at a distance of 128, about 18 degrees, so turning by 30 degrees
        // leaves gaps of about 12.
        for (int i = 0; i < 12; i++)
            rays.Add(Shapes.Polygon(V(128, 128), V(128 - 20, 0), V(128 + 20, 0)).Rotated(i * 30, 128, 128));
        // The rays' outer corners lie about 129.6 from the centre; the circle trims them to one
        // length inside the canvas.
        var all = Shape.UnionOf(rays.ToArray()).Intersect(Shapes.Circle(128, 128, 127));
        c.Fill(all, Paint.Radial(128, 128, 128, 128, (0f, Color.White.WithAlpha(0.9f)), (0.5f, Color.White.WithAlpha(0.45f)), (1f, Color.White.WithAlpha(0f))));
        c.Fill(Shapes.Circle(128, 128, 60), Paint.Radial(128, 128, 60, Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0f)));
    }

    private static void BrokenHeart(PixelCanvas c)
    {
        // Split along a zigzag; the halves lean apart.
        var zig = new[] { V(48, 6), V(42, 30), V(54, 48), V(44, 68), V(48, 96) };
        // Covers everything left of the zigzag, reaching 10 beyond the canvas. Intersecting the
        // heart with it and subtracting it from the heart give two halves that fit exactly.
        var leftSide = Shapes.Polygon(new[] { V(-10, -10), V(48, -10) }.Concat(zig).Concat(new[] { V(48, 106), V(-10, 106) }).ToArray());
        var gap = Shapes.Polyline(3f, zig);
        var heart = Shapes.Heart(48, 52, 70);
        // The halves turn by opposite angles about points low in the heart, so the split opens
        // more at the top than at the bottom.
        var left = heart.Intersect(leftSide).Subtract(gap).Rotated(-7, 44, 84).Translated(-2, 0);
        var right = heart.Subtract(leftSide).Subtract(gap).Rotated(7, 52, 84).Translated(2, 0);
        Body(c, left, Palette.Rgb(200, 80, 100), 2.5f, 0.3f);
        Body(c, right, Palette.Rgb(200, 80, 100), 2.5f, 0.3f);
    }

    private static void PrizeWheel(PixelCanvas c)
    {
        const float cx = 128, cy = 128, r = 110;
        // The dark disc reaches 124 and the gold ring 122, which leaves a dark edge of 2 around
        // the rim.
        c.Fill(Shapes.Circle(cx, cy, r + 14), Dark(Palette.Gold, 0.6f));
        Body(c, Shapes.Circle(cx, cy, r + 12).Subtract(Shapes.Circle(cx, cy, r)), Palette.Gold, 2f, 0.3f);
        // One colour per wedge: the loop below runs to 8 and indexes this array, so both change
        // together.
        var colours = new[] { Palette.ButtonRed, Palette.Cream, Palette.ButtonBlue, Palette.Cream, Palette.ButtonGreen, Palette.Cream, Palette.ButtonOrange, Palette.Cream };
        for (int i = 0; i < 8; i++)
        {
            // A wedge spans about 43.6 of its 45 degrees, as its half angle has a tangent of 0.42
            // / 1.05. Its straight outer side lies beyond r, so the circle alone shapes the edge.
            var wedge = Shapes.Polygon(V(cx, cy), V(cx - r * 0.42f, cy - r * 1.05f), V(cx + r * 0.42f, cy - r * 1.05f)).Rotated(i * 45 + 22.5f, cx, cy);
            c.Fill(wedge.Intersect(Shapes.Circle(cx, cy, r)), Paint.Radial(cx, cy, r, Light(colours[i], 1.15f), colours[i]));
        }
        // Spokes stand at multiples of 45 degrees, where neighbouring wedges meet, and cover the
        // narrow gaps left between them.
        for (int i = 0; i < 8; i++) c.Fill(Shapes.Line(cx, cy, cx, cy - r, 3).Rotated(i * 45, cx, cy), Dark(Palette.Gold, 0.8f));
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8;
            // The bulbs sit at r + 6, midway across the gold ring. Sine for x and minus cosine for
            // y start at the top and go clockwise: i = 4 gives (244, 128), the rightmost point.
            Ball(c, cx + MathF.Sin(a) * (r + 6), cy - MathF.Cos(a) * (r + 6), 3.5f, Palette.Rgb(255, 250, 220), 0.8f);
        }
        // The hub comes after the spokes to hide their crossing.
        Ball(c, cx, cy, 22, Palette.Gold, 2.5f);
        UiArt.StarShape(c, cx, cy, 14, Palette.Rgb(255, 246, 200));
    }

    private static void WheelPointer(PixelCanvas c)
    {
        var pin = Shapes.Circle(32, 20, 16).Union(Shapes.Polygon(V(18, 26), V(46, 26), V(32, 60)).Grow(2));
        Body(c, pin, Palette.ButtonRed, 2.5f, 0.5f);
        Ball(c, 32, 20, 6, Palette.Gold, 1.5f);
    }

    private static void Piggy(PixelCanvas c)
    {
        var pink = Palette.Rgb(255, 160, 190);
        // The legs come before the body, which hides their upper ends.
        foreach (var x in new[] { 36f, 58f, 78f, 98f }) Body(c, Shapes.RoundedRect(x - 7, 92, 14, 22, 5), Dark(pink, 0.85f), 1.5f, 0f);
        // The ear is joined to the body before painting, so both share one outline.
        var body = Shapes.Ellipse(64, 70, 50, 38).Union(Shapes.Polygon(V(34, 40), V(40, 18), V(54, 36)).Grow(3));
        Body(c, body, pink, 3f, 0.45f);
        Body(c, Shapes.Ellipse(112, 72, 10, 13), Light(pink, 1.1f), 2f, 0.3f);
        c.Fill(Shapes.Ellipse(109, 69, 2, 3), Dark(pink, 0.45f));
        c.Fill(Shapes.Ellipse(115, 75, 2, 3), Dark(pink, 0.45f));
        c.Fill(Shapes.Circle(92, 58, 4), Palette.Rgb(40, 28, 30));
        c.Fill(Shapes.Circle(90.8f, 56.6f, 1.5f), Color.White);
        c.Fill(Shapes.Pill(50, 34, 30, 7), Dark(pink, 0.5f));
        // Its x of 65 is the middle of the slot, 50 + 30 / 2.
        Drawings.Coin(c, 65, 22, 16);
        c.Fill(Shapes.Polyline(3, V(14, 64), V(8, 58), V(12, 52), V(6, 48)), Dark(pink, 0.8f));
    }

    private static void Calendar(PixelCanvas c)
    {
        Body(c, Shapes.RoundedRect(10, 16, 76, 72, 12), Palette.Cream, 2.5f, 0.2f);
        // Cuts the header from the page's own rectangle, so the upper corners match and the lower
        // edge is straight; a change to the page must be repeated here.
        var top = Shapes.RoundedRect(10, 16, 76, 72, 12).Intersect(Shapes.Rect(0, 0, 96, 38));
        c.Fill(top, Paint.Vertical(16, 38, Light(Palette.ButtonRed, 1.2f), Palette.ButtonRed));
        foreach (var x in new[] { 30f, 66f }) Body(c, Shapes.Capsule(x, 8, x, 24, 4), Palette.Steel, 1.5f, 0.3f);
        // Three rows of four days; the one marked green, i = 1 and j = 2, starts at (50, 58).
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 4; j++)
                c.Fill(Shapes.RoundedRect(18 + j * 16, 44 + i * 14, 11, 9, 2), i == 1 && j == 2 ? Palette.ButtonGreen : Palette.CreamDeep.Shade(0.85f));
    }

    private static void Flag(PixelCanvas c)
    {
        Body(c, Shapes.Capsule(20, 10, 20, 88, 4), Palette.Steel, 1.5f, 0.3f);
        var cloth = Shapes.Polygon(V(22, 12), V(56, 8), V(84, 16), V(84, 50), V(56, 44), V(22, 50));
        c.Fill(cloth, Color.White);
        // Only squares with an even x + y are painted, the white cloth showing as the others. The
        // grid spans 22 to 85 by 8 to 52, enough to cover the cloth, whose outline trims it.
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 6; x++)
                if ((x + y) % 2 == 0) c.FillAtop(Shapes.Rect(22 + x * 10.5f, 8 + y * 11f, 10.5f, 11f).Intersect(cloth), Palette.Rgb(50, 56, 80));
        c.Stroke(cloth, 2f, Palette.Rgb(120, 128, 150));
        Ball(c, 20, 8, 5, Palette.Gold, 1.5f);
    }

    private static void PuzzlePiece(PixelCanvas c)
    {
        // The tabs and the socket are centred on the square's sides: its middle is (44, 52), hence
        // x 44 for the upper tab and y 52 for the other two.
        var piece = Shapes.RoundedRect(18, 26, 52, 52, 6).Union(Shapes.Circle(44, 20, 10)).Union(Shapes.Circle(76, 52, 10)).Subtract(Shapes.Circle(18, 52, 9));
        Body(c, piece, Palette.Rgb(100, 190, 250), 3f, 0.45f);
    }

    private static void Planet(PixelCanvas c)
    {
        // The ring is cut at y 58, its long axis, before it is tilted. This half is painted before
        // the ball and the front half after it, so the ring seems to pass around the planet; both
        // need the same tilt and pivot.
        var back = Shapes.Ellipse(56, 58, 52, 14).Outline(6).Intersect(Shapes.Rect(0, 0, 112, 58)).Rotated(-18, 56, 56);
        c.Fill(back, Palette.Rgb(255, 210, 120));
        Ball(c, 56, 56, 34, Palette.Rgb(150, 110, 240), 2.5f);
        c.FillAtop(Shapes.Circle(44, 64, 7).Union(Shapes.Circle(66, 44, 5)), Palette.Rgb(120, 80, 210));
        var front = Shapes.Ellipse(56, 58, 52, 14).Outline(6).Intersect(Shapes.Rect(0, 58, 112, 54)).Rotated(-18, 56, 56);
        Body(c, front, Palette.Rgb(255, 210, 120), 1.5f, 0f);
    }

    private static void AirBalloon(PixelCanvas c)
    {
        c.Fill(Shapes.Line(40, 76, 48, 92, 2).Union(Shapes.Line(72, 76, 64, 92, 2)), Palette.Rgb(120, 80, 60));
        Body(c, Shapes.RoundedRect(44, 90, 24, 16, 4), Palette.Wood, 2f, 0.3f);
        var envelope = Shapes.Circle(56, 42, 36).Union(Shapes.Polygon(V(26, 58), V(86, 58), V(66, 80), V(46, 80)).Grow(2));
        var stripes = new[] { Palette.ButtonRed, Palette.Cream, Palette.ButtonBlue, Palette.Cream, Palette.ButtonRed };
        // The dark fill stays visible as an outline, since the stripes are inset by 2.5.
        c.Fill(envelope, Dark(Palette.ButtonRed, 0.6f));
        for (int i = 0; i < stripes.Length; i++)
        {
            // Nested ellipses narrow by 8 a step, so band 0 lies between half widths 36 and 28 and
            // shows on both sides. For the last index 28 - i * 8 is -4; Math.Max keeps that radius
            // positive, and the full ellipse of half width 4 is used instead of the band.
            var band = Shapes.Ellipse(56, 42, 36 - i * 8, 44).Subtract(Shapes.Ellipse(56, 42, Math.Max(1, 28 - i * 8), 44));
            c.Fill(envelope.Inset(2.5f).Intersect(i == stripes.Length - 1 ? Shapes.Ellipse(56, 42, 4, 44) : band), stripes[i]);
        }
        Toy.Gloss(c, envelope, 0.45f);
    }

    private static void Volcano(PixelCanvas c)
    {
        var lava = Palette.Rgb(255, 110, 40);
        foreach (var (x, y, r) in new[] { (44f, 20f, 9f), (62f, 12f, 11f), (78f, 22f, 8f) }) c.Fill(Shapes.Circle(x, y, r), Palette.Rgb(170, 170, 190, 0.9f));
        var mountain = Shapes.Polygon(V(8, 100), V(42, 36), V(70, 36), V(104, 100)).Grow(2);
        Body(c, mountain, Palette.Rgb(130, 90, 80), 2.5f, 0.3f);
        // The first two points are the mountain's summit corners, so the lava starts at the
        // crater's rim; move them together.
        var flow = Shapes.Polygon(V(42, 36), V(70, 36), V(66, 52), V(60, 48), V(56, 66), V(50, 50), V(44, 56)).Grow(1.5f);
        c.Fill(flow, Paint.Vertical(34, 66, Palette.Rgb(255, 220, 80), lava));
    }

    private static void Submarine(PixelCanvas c)
    {
        var hull = Shapes.Pill(10, 44, 92, 40).Union(Shapes.RoundedRect(42, 26, 30, 24, 8));
        Body(c, hull, Palette.Rgb(255, 200, 40), 3f, 0.45f);
        c.Fill(Shapes.Line(60, 26, 60, 12, 4).Union(Shapes.Line(60, 12, 70, 12, 4)), Palette.Steel);
        foreach (var x in new[] { 36f, 58f, 80f })
        {
            // The darker circle is 2 wider than the glass above it and remains as the porthole's
            // frame.
            c.Fill(Shapes.Circle(x, 64, 8), Dark(Palette.Rgb(255, 200, 40), 0.6f));
            c.Fill(Shapes.Circle(x, 64, 6), Paint.Radial(x - 2, 62, 7, Palette.Rgb(200, 240, 255), Palette.Rgb(60, 140, 210)));
        }
        Body(c, Shapes.Polygon(V(5, 52), V(14, 58), V(14, 70), V(5, 76)).Grow(1.5f), Palette.Rgb(240, 150, 30), 1.5f, 0f);
        foreach (var (x, y, r) in new[] { (96f, 34f, 4f), (104f, 24f, 3f) }) c.Stroke(Shapes.Circle(x, y, r), 1.5f, Palette.Rgb(180, 230, 255));
    }

    private static void Tree(PixelCanvas c)
    {
        Body(c, Shapes.RoundedRect(48, 66, 16, 36, 4), Palette.Wood, 2f, 0.3f);
        // Joining the circles first gives the crown one outline; it is painted over the trunk,
        // whose top it hides.
        var crown = Shapes.Circle(56, 40, 28).Union(Shapes.Circle(34, 56, 18)).Union(Shapes.Circle(78, 56, 18)).Union(Shapes.Circle(56, 62, 18));
        Body(c, crown, Palette.Rgb(80, 190, 80), 3f, 0.45f);
        foreach (var (x, y) in new[] { (44f, 36f), (70f, 48f), (48f, 62f), (66f, 28f) }) Ball(c, x, y, 5, Palette.ButtonRed, 1f);
    }

    private static void Snowflake(PixelCanvas c)
    {
        var segs = new List<(Vector2, Vector2)>();
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            // d points along the arm and n is perpendicular to it. For i = 0 they are (0, -1) and
            // (1, 0): the arm ends at (48, 8), and its twigs run from (48, 24) to (58, 14) and
            // (38, 14).
            var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            var n = new Vector2(-d.Y, d.X);
            var centre = new Vector2(48, 48);
            segs.Add((centre, centre + d * 40));
            var b = centre + d * 24;
            segs.Add((b, b + (d + n) * 10));
            segs.Add((b, b + (d - n) * 10));
        }
        // All strokes form one shape, so the arms merge at the centre without edges between them.
        Body(c, Shapes.Strokes(8, segs), Palette.Rgb(150, 210, 255), 1.5f, 0.4f);
    }

    private static void Pumpkin(PixelCanvas c)
    {
        var orange = Palette.Rgb(255, 140, 30);
        Body(c, Shapes.Capsule(48, 12, 52, 22, 5), Palette.Rgb(110, 150, 60), 1.5f, 0f);
        var body = Shapes.Ellipse(30, 56, 22, 30).Union(Shapes.Ellipse(66, 56, 22, 30)).Union(Shapes.Ellipse(48, 56, 24, 32));
        Body(c, body, orange, 3f, 0.4f);
        // The ribs are outlines of two narrower and wider ellipses, painted before the face so
        // that the eyes and mouth cover them.
        c.FillAtop(Shapes.Ellipse(48, 56, 12, 31).Outline(2.5f).Union(Shapes.Ellipse(48, 56, 30, 31).Outline(2.5f)), Dark(orange, 0.7f));
        c.Fill(Shapes.Polygon(V(32, 48), V(42, 48), V(37, 40)).Union(Shapes.Polygon(V(54, 48), V(64, 48), V(59, 40))), Palette.Rgb(110, 50, 20));
        c.Fill(Shapes.Polygon(V(30, 62), V(66, 62), V(58, 72), V(48, 68), V(38, 72)), Palette.Rgb(110, 50, 20));
    }
}
