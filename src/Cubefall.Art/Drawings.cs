/*
 * Paints the coins, hearts, rockets, bombs and other pictures that several sprites need, onto a
 * canvas the caller owns. Each method works from a centre or a top edge and one size, and nearly
 * all its offsets are fractions of that size, so a picture scales as a whole; a few line widths
 * have a floor in pixels so that they survive at small sizes. Later fills cover earlier ones,
 * which makes the order of calls part of the drawing. The methods keep no state and add no Shadow,
 * so a caller that wants one adds it after the last part.
 */
using System.Numerics;
using Cubefall.Engine;
using static Cubefall.Art.Toy;

namespace Cubefall.Art;

/// <summary>Pictures that several sprites share (coins, hearts, boosters, specials), drawn at any place and size.</summary>
public static class Drawings
{
    public static void Coin(PixelCanvas c, float cx, float cy, float r)
    {
        c.Fill(Shapes.Circle(cx, cy, r), Dark(Palette.GoldDeep, 0.75f));
        c.Fill(Shapes.Circle(cx, cy, r * 0.93f), Paint.Vertical(cy - r, cy + r, Palette.Rgb(255, 214, 90), Palette.GoldDeep));
        c.Fill(Shapes.Circle(cx, cy, r * 0.74f), Paint.Vertical(cy - r, cy + r, Palette.Rgb(255, 236, 120), Palette.Gold));
        // The line stays at least 1.2 wide: 0.05 of the radius passes that only above a radius of
        // 24.
        c.Stroke(Shapes.Circle(cx, cy, r * 0.74f), MathF.Max(1.2f, r * 0.05f), Dark(Palette.GoldDeep, 0.85f).WithAlpha(0.8f));
        var star = Shapes.Star(cx, cy + r * 0.03f, r * 0.46f, r * 0.22f, 5, 0, r * 0.05f);
        c.Fill(star.Translated(0, r * 0.05f), Dark(Palette.GoldDeep, 0.8f).WithAlpha(0.8f));
        c.Fill(star, Paint.Vertical(cy - r * 0.5f, cy + r * 0.5f, Palette.Rgb(255, 250, 200), Palette.Rgb(255, 214, 60)));
        c.FillAtop(Shapes.Ellipse(cx - r * 0.35f, cy - r * 0.45f, r * 0.28f, r * 0.14f).Rotated(-35, cx - r * 0.35f, cy - r * 0.45f), Color.White.WithAlpha(0.75f));
    }

    public static void Heart(PixelCanvas c, float cx, float cy, float w, Color mid)
    {
        var heart = Shapes.Heart(cx, cy, w);
        Body(c, heart, mid, MathF.Max(2f, w * 0.04f), 0f);
        // The white shine of a life.
        c.Fill(Shapes.Ellipse(cx - w * 0.24f, cy - w * 0.17f, w * 0.12f, w * 0.075f).Rotated(-40, cx - w * 0.24f, cy - w * 0.17f), Color.White.WithAlpha(0.9f));
        c.Fill(Shapes.Circle(cx - w * 0.1f, cy - w * 0.26f, w * 0.03f), Color.White.WithAlpha(0.8f));
    }

    private const int NoseSteps = 10;

    /// <summary>A rocket pointing along <paramref name="angleDeg"/> (0 = right, 90 = down), centred on (cx, cy).</summary>
    public static void Rocket(PixelCanvas c, float cx, float cy, float length, float angleDeg, bool flame = true, float thickness = 0.2f)
    {
        // Drawn pointing right around the centre, then turned; flame tail to nose spans the length.
        float L = length / 1.06f, h = L * thickness;
        Shape T(Shape s) => angleDeg == 0 ? s : s.Rotated(angleDeg, cx, cy);
        float x0 = cx - length * 0.5f + L * 0.08f;
        if (flame)
        {
            // The drop is turned about the origin before it moves into place, so it spins on its
            // own centre. The cap keeps a thick rocket's flame slim: at the default thickness of
            // 0.2, h * 1.5 would be 0.3 L, so 0.26 L is used.
            var outer = T(Shapes.Drop(0, 0, MathF.Min(h * 1.5f, L * 0.26f), L * 0.34f).Rotated(-90, 0, 0).Translated(x0 + L * 0.1f, cy));
            c.Fill(outer, Paint.Radial(x0 + L * 0.12f, cy, L * 0.25f, Palette.Rgb(255, 230, 90), Palette.Rgb(255, 96, 30)));
            var inner = T(Shapes.Drop(0, 0, MathF.Min(h * 0.8f, L * 0.14f), L * 0.24f).Rotated(-90, 0, 0).Translated(x0 + L * 0.14f, cy));
            c.Fill(inner, Palette.Rgb(255, 250, 200));
        }
        var finTop = T(Shapes.Polygon(V(x0 + L * 0.2f, cy - h * 0.4f), V(x0 + L * 0.42f, cy - h * 0.4f), V(x0 + L * 0.16f, cy - h * 1.25f)).Grow(L * 0.02f));
        var finBottom = T(Shapes.Polygon(V(x0 + L * 0.2f, cy + h * 0.4f), V(x0 + L * 0.42f, cy + h * 0.4f), V(x0 + L * 0.16f, cy + h * 1.25f)).Grow(L * 0.02f));
        Body(c, finTop, Palette.Blue, 1.5f, 0f);
        Body(c, finBottom, Palette.Blue, 1.5f, 0f);
        // A round tail clear of the flame and a curved nose that stays pointed however thick the rocket is drawn.
        float r = h * 0.62f, noseX = x0 + L * 0.56f, noseLength = L * 0.4f;
        // Holds the nose outline as one loop of 22 points: 0 to 10 run along the upper edge from
        // base to tip, and 11 to 21 come back along the lower edge.
        var profile = new Vector2[2 * NoseSteps + 2];
        for (int i = 0; i <= NoseSteps; i++)
        {
            // The half height follows a parabola: r at the base, 0.75 r halfway and 0 at the tip.
            // It starts level, so the nose meets the straight side of the capsule without a
            // corner.
            float t = i / (float)NoseSteps, y = r * (1 - t * t);
            profile[i] = V(noseX + t * noseLength, cy - y);
            profile[^(i + 1)] = V(noseX + t * noseLength, cy + y);
        }
        var nose = Shapes.Polygon(profile).Grow(L * 0.01f);
        // The tail's round end must not pass x0 + 0.14 L, so its centre moves right as r grows. At
        // thickness 0.36, r is about 0.22 L and the centre lies at about 0.36 L instead of 0.26 L.
        var body = T(Shapes.Capsule(x0 + MathF.Max(L * 0.26f, L * 0.14f + r), cy, noseX, cy, r).Union(nose));
        var rb = body.Bounds;
        c.Fill(body, Palette.Rgb(170, 40, 40));
        // Shading has to run across the body. For a rocket turned by -90 the bounds are as wide as
        // the body is thick, so a left-to-right gradient does that; unturned, it runs from top to
        // bottom.
        c.Fill(body.Inset(1.8f), angleDeg == 0
            ? Paint.Vertical(cy - h * 0.6f, cy + h * 0.6f, (0f, Palette.Rgb(255, 140, 120)), (0.45f, Palette.Rgb(236, 56, 52)), (1f, Palette.Rgb(170, 30, 40)))
            : Paint.Linear(V(rb.XMin, cy), V(rb.XMax, cy), (0f, Palette.Rgb(255, 140, 120)), (0.45f, Palette.Rgb(236, 56, 52)), (1f, Palette.Rgb(170, 30, 40))));
        // A white band and a round window.
        c.FillAtop(T(Shapes.Rect(x0 + L * 0.62f, cy - h, L * 0.06f, h * 2)), Palette.Rgb(255, 246, 236));
        var wx = x0 + L * 0.46f;
        c.Fill(T(Shapes.Circle(wx, cy, h * 0.36f)), Palette.Rgb(240, 240, 250));
        c.Fill(T(Shapes.Circle(wx, cy, h * 0.25f)), Paint.Radial(wx - h * 0.1f, cy - h * 0.1f, h * 0.3f, Palette.Rgb(180, 230, 255), Palette.Rgb(40, 120, 200)));
        c.FillAtop(T(Shapes.Capsule(x0 + L * 0.3f, cy - h * 0.32f, x0 + L * 0.75f, cy - h * 0.32f, h * 0.1f)), Color.White.WithAlpha(0.55f));
    }

    /// <summary>
    /// The spark reaches 1.28 r right of the centre and 1.6 r above it, so callers set the centre
    /// low and to the left: for a radius of 29.5 at (36, 49) it ends near x 74 and y 2.
    /// </summary>
    public static void Bomb(PixelCanvas c, float cx, float cy, float r, bool spark = true)
    {
        var mid = Palette.Rgb(58, 64, 96);
        var cap = Shapes.RoundedRect(cx + r * 0.32f, cy - r * 1.02f, r * 0.44f, r * 0.36f, r * 0.08f).Rotated(40, cx + r * 0.54f, cy - r * 0.84f);
        Body(c, cap, Palette.Steel, 1.5f, 0.3f);
        var fuse = Shapes.Polyline(r * 0.12f, V(cx + r * 0.62f, cy - r * 0.95f), V(cx + r * 0.75f, cy - r * 1.18f), V(cx + r * 0.92f, cy - r * 1.25f));
        c.Fill(fuse, Palette.Rgb(200, 160, 110));
        Ball(c, cx, cy, r, mid, MathF.Max(2f, r * 0.06f));
        if (spark)
        {
            var sx = cx + r * 0.96f; var sy = cy - r * 1.28f;
            c.Fill(Shapes.Circle(sx, sy, r * 0.32f), Paint.Radial(sx, sy, r * 0.32f, Palette.Rgb(255, 240, 140, 0.9f), Palette.Rgb(255, 120, 20, 0f)));
            c.Fill(Shapes.Star(sx, sy, r * 0.3f, r * 0.09f, 4, 20, 0.5f), Palette.Rgb(255, 250, 210));
        }
    }

    /// <summary>
    /// Listed from the top band to the bottom one. ColorBall divides the height by the length of
    /// this array, so the bands stay even if a colour is added.
    /// </summary>
    private static readonly Color[] Rainbow = { Palette.Red, Palette.Orange.Shade(1.2f), Palette.Yellow.Shade(1.25f), Palette.Green, Palette.Blue, Palette.Purple };

    public static void ColorBall(PixelCanvas c, float cx, float cy, float r)
    {
        var ball = Shapes.Circle(cx, cy, r);
        c.Fill(ball, Palette.Rgb(90, 40, 120));
        var inner = Shapes.Circle(cx, cy, r - MathF.Max(2f, r * 0.06f));
        // Bands of the six colours wrapping round the sphere: each boundary is the lower edge of a big ellipse,
        // so it sags in the middle like a line of latitude seen from a little above.
        float band = 2f * r / Rainbow.Length;
        // The whole ball takes the last colour, and the loop then repaints everything above each
        // boundary, from the lowest up. With a radius of 30 the bands are 10 high and the
        // boundaries lie at 20, 10, 0, -10 and -20 from the centre before the tilt.
        c.Fill(inner, Rainbow[^1]);
        for (int i = Rainbow.Length - 2; i >= 0; i--)
        {
            float bottom = cy - r + (i + 1) * band;
            var above = Shapes.Ellipse(cx, bottom - r * 2.2f, r * 1.9f, r * 2.2f);
            c.Fill(inner.Intersect(above.Rotated(-24, cx, cy)), Rainbow[i]);
        }
        c.FillAtop(inner, Paint.Radial(cx - r * 0.3f, cy - r * 0.35f, r * 1.5f, r * 1.5f,
            (0f, Color.White.WithAlpha(0.45f)), (0.5f, Color.White.WithAlpha(0f)), (0.8f, Color.Black.WithAlpha(0.1f)), (1f, Color.Black.WithAlpha(0.35f))));
        c.Fill(Shapes.Circle(cx, cy, r * 0.3f), Paint.Radial(cx - r * 0.08f, cy - r * 0.08f, r * 0.32f, Color.White, Palette.Rgb(230, 220, 255)));
        c.Fill(Shapes.Ellipse(cx - r * 0.35f, cy - r * 0.5f, r * 0.3f, r * 0.15f).Rotated(-30, cx - r * 0.35f, cy - r * 0.5f), Color.White.WithAlpha(0.8f));
    }

    public static void Hammer(PixelCanvas c, float cx, float cy, float s)
    {
        var handle = Shapes.Capsule(cx - s * 0.3f, cy + s * 0.34f, cx + s * 0.12f, cy - s * 0.12f, s * 0.075f);
        Body(c, handle, Palette.Wood, 1.5f, 0.3f);
        var head = Shapes.RoundedRect(cx - s * 0.2f, cy - s * 0.5f, s * 0.62f, s * 0.3f, s * 0.07f).Rotated(45, cx + s * 0.11f, cy - s * 0.35f).Translated(s * 0.05f, s * 0.05f);
        Body(c, head, Palette.Rgb(236, 70, 60), 2f, 0.5f);
        // Uses the same turn and shift as the head, so the band stays centred on it; change the
        // two lines together.
        var band = Shapes.Rect(cx + s * 0.06f, cy - s * 0.5f, s * 0.1f, s * 0.3f).Rotated(45, cx + s * 0.11f, cy - s * 0.35f).Translated(s * 0.05f, s * 0.05f);
        c.FillAtop(band, Palette.Rgb(255, 220, 90));
    }

    public static void CrossRocket(PixelCanvas c, float cx, float cy, float length)
    {
        // One along each axis, as the booster clears a row and a column.
        Rocket(c, cx, cy, length * 0.92f, 0, true);
        // The upright rocket gets its own canvas so that the white glow follows its outline alone
        // and parts it from the rocket below. Both canvases have one size, so drawing at 0, 0
        // lines them up.
        var mark = new PixelCanvas(c.Width, c.Height);
        Rocket(mark, cx, cy, length * 0.92f, -90, true);
        mark.Glow(3f, new Color(1, 1, 1, 0.9f), 4f);
        c.Draw(mark, 0, 0);
    }

    public static void FerrisWheel(PixelCanvas c, float cx, float cy, float r) => FerrisWheel(c, cx, cy, r, true, true);

    /// <summary>The ferris wheel: its stand (legs and base), its wheel (spokes, rim, cabins and hub), or both.</summary>
    public static void FerrisWheel(PixelCanvas c, float cx, float cy, float r, bool stand, bool wheel)
    {
        // The stand goes first because its legs meet at the wheel's centre, where the hub then
        // covers the joint.
        if (stand) FerrisStand(c, cx, cy, r);
        if (wheel) FerrisWheelOnly(c, cx, cy, r);
    }

    private static void FerrisStand(PixelCanvas c, float cx, float cy, float r)
    {
        var legs = Shapes.Polyline(r * 0.16f, V(cx - r * 0.66f, cy + r * 1.12f), V(cx, cy), V(cx + r * 0.66f, cy + r * 1.12f));
        Body(c, legs, Palette.Rgb(110, 120, 220), 1.5f, 0f);
        Body(c, Shapes.Pill(cx - r * 0.9f, cy + r * 1.04f, r * 1.8f, r * 0.2f), Palette.Rgb(110, 120, 220), 1.5f, 0f);
    }

    private static void FerrisWheelOnly(PixelCanvas c, float cx, float cy, float r)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            c.Fill(Shapes.Line(cx, cy, cx + MathF.Cos(a) * r * 0.8f, cy + MathF.Sin(a) * r * 0.8f, r * 0.07f), Palette.Rgb(255, 200, 220));
        }
        var rim = Shapes.Ring(cx, cy, r * 0.8f, r * 0.17f);
        Body(c, rim, Palette.Rgb(250, 90, 140), 1.5f, 0f);
        c.Fill(Shapes.Ring(cx, cy, r * 0.8f, r * 0.05f), Palette.Rgb(255, 190, 215));
        for (int i = 0; i < 6; i++)
        {
            // Cabin 0 is at the top and the others follow every 60 degrees. Only the centre is
            // turned, not the cabin, so each hangs upright, from 0.06 r above its point on the rim
            // to 0.26 r below.
            float a = i * MathF.PI / 3 - MathF.PI / 2;
            float gx = cx + MathF.Cos(a) * r * 0.8f, gy = cy + MathF.Sin(a) * r * 0.8f;
            var cab = Shapes.RoundedRect(gx - r * 0.2f, gy - r * 0.06f, r * 0.4f, r * 0.32f, r * 0.1f);
            Body(c, cab, Palette.Cubes[i], 1.5f, 0.35f);
        }
        Ball(c, cx, cy, r * 0.17f, Palette.Gold, 1.5f);
    }

    /// <summary>A padlock whose body is <paramref name="width"/> wide, its shackle's top at <paramref name="top"/>; flat draws it in one colour.</summary>
    public static void Padlock(PixelCanvas c, float cx, float top, float width, Color body, Color shackle, Color hole, bool flat = false)
    {
        float r = width * 0.32f, t = width * 0.16f, bodyTop = top + r + t * 0.2f, bodyH = width * 0.78f;
        // A width of 100 gives a ring centre 40 below top and a body that starts at 35.2, so the
        // half ring kept by the intersection ends inside the body.
        float ringY = top + r + t * 0.5f;
        var loop = Shapes.Ring(cx, ringY, r, t).Intersect(Shapes.Rect(cx - width, top - t, width * 2, r + t * 1.5f))
            .Union(Shapes.Rect(cx - r - t * 0.5f, ringY - 1, t, bodyTop - ringY + 4)).Union(Shapes.Rect(cx + r - t * 0.5f, ringY - 1, t, bodyTop - ringY + 4));
        var box = Shapes.RoundedRect(cx - width * 0.5f, bodyTop, width, bodyH, width * 0.2f);
        float hy = bodyTop + bodyH * 0.42f, hr = width * 0.1f;
        var keyhole = Shapes.Circle(cx, hy, hr).Union(Shapes.Polygon(V(cx - hr * 0.7f, hy + hr * 0.3f), V(cx + hr * 0.7f, hy + hr * 0.3f), V(cx + hr, hy + hr * 2.6f), V(cx - hr, hy + hr * 2.6f)));
        if (flat)
        {
            // Joined shapes in a single fill leave no seam; the shackle colour is not used here.
            c.Fill(loop.Union(box), body);
        }
        else
        {
            Body(c, loop, shackle, 2f, 0.3f);
            Body(c, box, body, 3f, 0.5f);
        }
        c.Fill(keyhole, hole);
    }
}
