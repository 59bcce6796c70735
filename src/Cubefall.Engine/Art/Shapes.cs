using System.Numerics;

namespace Cubefall.Engine;

/// <summary>Builders of the shapes painters use. Coordinates are canvas pixels, y down.</summary>
public static class Shapes
{
    public static Shape Rect(float x, float y, float w, float h) => new RoundedRectShape(new Rect(x, y, w, h), 0f);

    public static Shape RoundedRect(float x, float y, float w, float h, float radius) => new RoundedRectShape(new Rect(x, y, w, h), radius);

    /// <summary>A pill: a rounded rectangle whose radius is half its shorter side.</summary>
    public static Shape Pill(float x, float y, float w, float h) => RoundedRect(x, y, w, h, MathF.Min(w, h) * 0.5f);

    public static Shape Circle(float cx, float cy, float r) => new CircleShape(cx, cy, r);

    public static Shape Ellipse(float cx, float cy, float rx, float ry) => new EllipseShape(cx, cy, rx, ry);

    /// <summary>A ring of the given mid radius and width.</summary>
    public static Shape Ring(float cx, float cy, float r, float width) => Circle(cx, cy, r).Outline(width);

    /// <summary>A segment with round caps: radius is half its thickness.</summary>
    public static Shape Capsule(float ax, float ay, float bx, float by, float radius) =>
        new StrokeShape(new[] { (new Vector2(ax, ay), new Vector2(bx, by)) }, radius);

    public static Shape Line(float ax, float ay, float bx, float by, float width) => Capsule(ax, ay, bx, by, width * 0.5f);

    /// <summary>Round-capped, round-joined strokes through the points.</summary>
    public static Shape Polyline(float width, params Vector2[] points)
    {
        var segs = new List<(Vector2, Vector2)>();
        for (int i = 1; i < points.Length; i++) segs.Add((points[i - 1], points[i]));
        if (points.Length == 1) segs.Add((points[0], points[0]));
        return new StrokeShape(segs, width * 0.5f);
    }

    /// <summary>Several independent strokes of one width.</summary>
    public static Shape Strokes(float width, IReadOnlyList<(Vector2 A, Vector2 B)> segments) => new StrokeShape(segments, width * 0.5f);

    public static Shape Polygon(params Vector2[] points) => new PolygonShape(points);

    public static Shape Polygon(IReadOnlyList<Vector2> points) => new PolygonShape(points);

    /// <summary>A regular polygon with a corner pointing up (rotated by <paramref name="rotationDeg"/>).</summary>
    public static Shape RegularPolygon(float cx, float cy, float r, int sides, float rotationDeg = 0f, float cornerRadius = 0f)
    {
        var pts = new Vector2[sides];
        float rr = r - cornerRadius / MathF.Cos(MathF.PI / sides);
        for (int i = 0; i < sides; i++)
        {
            float a = (rotationDeg - 90f) * MathF.PI / 180f + i * 2 * MathF.PI / sides;
            pts[i] = new Vector2(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
        }
        return cornerRadius > 0 ? new PolygonShape(pts).Grow(cornerRadius) : new PolygonShape(pts);
    }

    /// <summary>A star with <paramref name="points"/> tips, the first pointing up; corners rounded by <paramref name="cornerRadius"/>.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDeg = 0f, float cornerRadius = 0f)
    {
        var pts = new Vector2[points * 2];
        float ro = outer - cornerRadius * 1.6f, ri = inner - cornerRadius * 0.4f;
        for (int i = 0; i < points * 2; i++)
        {
            float a = (rotationDeg - 90f) * MathF.PI / 180f + i * MathF.PI / points;
            float r = (i & 1) == 0 ? ro : ri;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        var star = new PolygonShape(pts);
        return cornerRadius > 0 ? star.Grow(cornerRadius) : star;
    }

    /// <summary>A heart filling the box of <paramref name="width"/> by about 0.9 × width, centred on (cx, cy).</summary>
    public static Shape Heart(float cx, float cy, float width)
    {
        const int n = 72;
        var pts = new Vector2[n];
        // The classic heart curve spans x in [-16, 16] and y in [-11.7, 17] (y down).
        float s = width / 32f;
        float midY = (17f - 11.7f) * 0.5f;
        for (int i = 0; i < n; i++)
        {
            float t = i * 2 * MathF.PI / n;
            float sx = MathF.Sin(t);
            float x = 16 * sx * sx * sx;
            float y = -(13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t));
            pts[i] = new Vector2(cx + x * s, cy + (y - midY) * s);
        }
        return new PolygonShape(pts);
    }

    /// <summary>A water drop with its tip up, in a box of <paramref name="width"/> by <paramref name="height"/> centred on (cx, cy).</summary>
    public static Shape Drop(float cx, float cy, float width, float height)
    {
        float r = width * 0.5f;
        float top = cy - height * 0.5f, bottom = cy + height * 0.5f;
        var c = new Vector2(cx, bottom - r);
        float h = c.Y - top;
        float a = h > r ? MathF.Acos(r / h) : 0.01f;
        var pts = new List<Vector2> { new(cx, top) };
        const int steps = 40;
        // From the right tangent point round the bottom to the left one; angle 0 points up.
        for (int i = 0; i <= steps; i++)
        {
            float ang = a + (2 * MathF.PI - 2 * a) * i / steps;
            pts.Add(new Vector2(c.X + r * MathF.Sin(ang), c.Y - r * MathF.Cos(ang)));
        }
        return new PolygonShape(pts);
    }

    /// <summary>A pointed leaf (two circle arcs) of the given length and width, its axis at <paramref name="rotationDeg"/> from vertical.</summary>
    public static Shape Leaf(float cx, float cy, float length, float width, float rotationDeg = 0f)
    {
        float l = length * 0.5f, w = width * 0.5f;
        float R = (w + l * l / w) * 0.5f, d = (l * l / w - w) * 0.5f;
        Shape leaf = Circle(cx - d, cy, R).Intersect(Circle(cx + d, cy, R));
        return rotationDeg != 0 ? leaf.Rotated(rotationDeg, cx, cy) : leaf;
    }

    /// <summary>A cut gem: a flat table on top, a wide girdle and a point below.</summary>
    public static Shape Gem(float cx, float cy, float width, float height)
    {
        float top = cy - height * 0.5f, w = width * 0.5f;
        return Polygon(
            new Vector2(cx - w * 0.55f, top), new Vector2(cx + w * 0.55f, top),
            new Vector2(cx + w, top + height * 0.32f), new Vector2(cx, top + height),
            new Vector2(cx - w, top + height * 0.32f));
    }

    /// <summary>A rhombus standing on a corner.</summary>
    public static Shape Rhombus(float cx, float cy, float width, float height) =>
        Polygon(new Vector2(cx, cy - height * 0.5f), new Vector2(cx + width * 0.5f, cy),
            new Vector2(cx, cy + height * 0.5f), new Vector2(cx - width * 0.5f, cy));
}
