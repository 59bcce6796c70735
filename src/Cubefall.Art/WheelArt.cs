/*
 * Draws the sprites of the prize wheels, their pointer and rim bulbs, and a padlock in a whole and
 * a broken state. Register ties each name and pixel size to a drawing callback, and the callbacks
 * share nothing but fixed colours. Wheel scales by its size argument, so it serves the 600 and the
 * 128 pixel canvas alike, while the other shapes use coordinates tied to their registered sizes.
 * Shapes are painted back to front, so call order decides what shows.
 */
using System.Numerics;
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>
/// The prize wheels: the lucky wheel of eight sectors and the jackpot wheel of ten, their pointer, the two sets of
/// rim bulbs that take turns, and the little wheel of the home buttons. A wheel's sector borders sit where its
/// window's resting angles put the sector centres under the pointer.
/// </summary>
public static class WheelArt
{
    public const string TurnTable = "wheel_turntable";
    public const string Jackpot = "wheel_jackpot";
    public const string Pointer = "wheel_pointer";
    public const string BulbsA = "wheel_bulbs_1";
    public const string BulbsB = "wheel_bulbs_2";
    public const string Small = "wheel_small";
    public const string TreasureLock = "treasure_lock";
    public const string TreasureLockBroken = "treasure_lock_broken";
    public const int Size = 600;

    /// <summary>
    /// Sectors take these in turn by index, so eight sectors show each of the four twice. A sector
    /// count that leaves a remainder of 1 over the array's length would put the first colour on
    /// both sides of the closing border.
    /// </summary>
    private static readonly Color[] TurnColours = [Palette.Rgb(255, 110, 120), Palette.Rgb(255, 214, 92), Palette.Rgb(110, 196, 255), Palette.Rgb(140, 226, 130)];
    private static readonly Color[] JackpotColours = [Palette.Rgb(160, 96, 240), Palette.Rgb(255, 150, 70), Palette.Rgb(90, 200, 230), Palette.Rgb(255, 110, 160), Palette.Rgb(120, 210, 120)];
    private static readonly Color Gold = Palette.Rgb(255, 204, 64);

    public static void Register()
    {
        SpriteArt.Register(TurnTable, Size, Size, c => Wheel(c, Size, 8, 0f, TurnColours, jackpotFirst: false));
        SpriteArt.Register(Jackpot, Size, Size, c => Wheel(c, Size, 10, 18f, JackpotColours, jackpotFirst: true));
        SpriteArt.Register(Small, 128, 128, c => Wheel(c, 128, 8, 0f, TurnColours, jackpotFirst: false));
        SpriteArt.Register(Pointer, 110, 140, PointerShape);
        SpriteArt.Register(BulbsA, Size, Size, c => Bulbs(c, 0));
        SpriteArt.Register(BulbsB, Size, Size, c => Bulbs(c, 1));
        SpriteArt.Register(TreasureLock, 120, 140, c => Padlock(c, broken: false));
        SpriteArt.Register(TreasureLockBroken, 120, 140, c => Padlock(c, broken: true));
    }

    /// <summary>
    /// The angle is in degrees, counter-clockwise from the top, with y growing downwards: At(300,
    /// 300, 246, 90) gives (54, 300), the leftmost point.
    /// </summary>
    private static Vector2 At(float cx, float cy, float r, float ccwFromTop)
    {
        var a = ccwFromTop * MathF.PI / 180f;
        return new Vector2(cx - MathF.Sin(a) * r, cy - MathF.Cos(a) * r);
    }

    // Coloured sectors between borders at firstBorder + k × (360 / n), a gold rim with a dark edge and a hub.
    private static void Wheel(PixelCanvas c, float size, int n, float firstBorder, Color[] colours, bool jackpotFirst)
    {
        var cx = size / 2f;
        var cy = size / 2f;
        var rim = size * 0.47f;
        var face = size * 0.41f;
        c.Fill(Shapes.Circle(cx, cy, rim), Paint.Radial(cx, cy, rim, Light(Gold, 1.15f), Dark(Gold, 0.8f)));
        c.Stroke(Shapes.Circle(cx, cy, rim), size * 0.012f, Palette.Rgb(150, 80, 20));
        var step = 360f / n;
        for (int i = 0; i < n; i++)
        {
            // Sector i is centred at step × i from the first border's half step.
            var from = firstBorder + step * i;
            var points = new List<Vector2> { new(cx, cy) };
            // Seventeen points trace the arc with both ends included, so neighbouring sectors meet
            // on the same border point.
            for (int k = 0; k <= 16; k++) points.Add(At(cx, cy, face, from + step * k / 16f));
            var centre = from + step / 2f;
            // The jackpot borders start at 18 and step by 36, so sector 9 spans 342 to 378. Its
            // centre, 360, is the top, and it turns gold in place of colours[4].
            var colour = jackpotFirst && WrapsToZero(centre) ? Gold : colours[i % colours.Length];
            c.Fill(Shapes.Polygon(points), Paint.Radial(cx, cy, face, Light(colour, 1.2f), colour));
        }
        // Borders need a second pass, since a sector filled later would cover half of the line it
        // shares.
        for (int i = 0; i < n; i++)
        {
            var a = At(cx, cy, face, firstBorder + step * i);
            c.Fill(Shapes.Line(cx, cy, a.X, a.Y, size * 0.008f), Color.White.WithAlpha(0.85f));
        }
        c.Stroke(Shapes.Circle(cx, cy, face), size * 0.01f, Color.White.WithAlpha(0.9f));
        c.Fill(Shapes.Circle(cx, cy, size * 0.075f), Paint.Radial(cx, cy - size * 0.02f, size * 0.075f, Light(Gold, 1.3f), Dark(Gold, 0.75f)));
        c.Stroke(Shapes.Circle(cx, cy, size * 0.075f), size * 0.008f, Palette.Rgb(150, 80, 20));
        Shadow(c, size * 0.006f, size * 0.008f);
    }

    /// <summary>
    /// Brings the angle into 0..360 with a degree of slack for rounding. The second test catches a
    /// centre just short of 360, such as 359.9999, which the first leaves far from 0.
    /// </summary>
    private static bool WrapsToZero(float centre) => MathF.Abs(((centre % 360f) + 360f) % 360f) < 1f || MathF.Abs(centre - 360f) < 1f;

    private static void PointerShape(PixelCanvas c)
    {
        var tip = Shapes.Polygon(V(55, 136), V(14, 40), V(96, 40));
        Body(c, tip, Palette.Rgb(236, 60, 70), 3f, 0.5f);
        Body(c, Shapes.Circle(55, 40, 34), Palette.Rgb(236, 60, 70), 3f, 0.6f);
        c.Fill(Shapes.Circle(55, 40, 14), Light(Gold, 1.1f));
        Shadow(c, 2f, 3f);
    }

    // Sixteen bulbs on the rim; each set lights every other one.
    private static void Bulbs(PixelCanvas c, int phase)
    {
        var cx = Size / 2f;
        var r = Size * 0.44f;
        for (int i = 0; i < 16; i++)
        {
            // 0.44 is midway between Wheel's face (0.41) and rim (0.47), so the bulbs follow the
            // middle of the gold ring; change the three together. Starting half a step round
            // leaves the top between two bulbs.
            var p = At(cx, cx, r, 11.25f + 22.5f * i);
            var lit = i % 2 == phase;
            if (lit) c.Fill(Shapes.Circle(p.X, p.Y, 20), Paint.Radial(p.X, p.Y, 20, Palette.Rgb(255, 255, 210, 0.9f), Palette.Rgb(255, 240, 120, 0f)));
            c.Fill(Shapes.Circle(p.X, p.Y, 9), lit ? Palette.Rgb(255, 252, 220) : Palette.Rgb(200, 140, 60));
        }
    }

    private static void Padlock(PixelCanvas c, bool broken)
    {
        var steel = Palette.Rgb(190, 196, 214);
        if (broken) c.Fill(Shapes.Polyline(12f, V(36, 60), V(36, 34), V(54, 16), V(76, 18)), steel);
        else c.Fill(Shapes.Polyline(12f, V(34, 64), V(34, 36), V(60, 14), V(86, 36), V(86, 64)), steel);
        // Painted after the shackle to hide its ends, which reach below the body's top edge at y
        // 58. The broken shackle's other end stops in the air at (76, 18).
        Body(c, Shapes.RoundedRect(16, 58, 88, 74, 14), Gold, 3f, 0.6f);
        c.Fill(Shapes.Circle(60, 88, 10), Palette.Rgb(110, 60, 20));
        c.Fill(Shapes.Rect(56, 92, 8, 22), Palette.Rgb(110, 60, 20));
        Shadow(c, 2f, 3f);
    }
}
