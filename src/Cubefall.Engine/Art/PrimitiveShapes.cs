/*
 * Supplies the basic shapes as signed distances, negative inside and zero on the edge, which
 * PixelCanvas turns into antialiased coverage. Each shape fixes its geometry in the constructor
 * and then only answers Bounds and Distance. Bounds limits which pixels the canvas visits, so it
 * has to enclose the whole shape. Strokes and polygons both find the nearest point on a segment by
 * a clamped projection.
 */
using System.Numerics;

namespace Cubefall.Engine;

internal sealed class RoundedRectShape : Shape
{
    private readonly float _cx, _cy, _hx, _hy, _r;
    private readonly Rect _bounds;

    public RoundedRectShape(Rect r, float radius)
    {
        _bounds = r;
        _cx = r.X + r.Width * 0.5f;
        _cy = r.Y + r.Height * 0.5f;
        _hx = r.Width * 0.5f;
        _hy = r.Height * 0.5f;
        // A radius above half the shorter side is cut to it, so a 20 by 10 rectangle asked for
        // radius 8 gets 5 and becomes a pill.
        _r = Math.Clamp(radius, 0f, MathF.Min(_hx, _hy));
    }

    public override Rect Bounds => _bounds;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        // qx and qy measure from the core rectangle left after taking the radius off each side.
        // For a 20 by 10 rectangle with radius 3, the centre has qx = -7 and qy = -2, giving -2 -
        // 3 = -5, the depth to the nearer side. At the square corner both are 3, giving about
        // 1.24, just outside the rounding.
        float qx = MathF.Abs(x - _cx) - _hx + _r;
        float qy = MathF.Abs(y - _cy) - _hy + _r;
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - _r;
    }
}

internal sealed class CircleShape : Shape
{
    private readonly float _cx, _cy, _r;

    public CircleShape(float cx, float cy, float r) { _cx = cx; _cy = cy; _r = r; }

    public override Rect Bounds => new(_cx - _r, _cy - _r, 2 * _r, 2 * _r);

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float dx = x - _cx, dy = y - _cy;
        return MathF.Sqrt(dx * dx + dy * dy) - _r;
    }
}

internal sealed class EllipseShape : Shape
{
    private readonly float _cx, _cy, _rx, _ry;

    /// <summary>
    /// The small minimum keeps the divisions in Distance away from zero when a radius is zero or
    /// negative.
    /// </summary>
    public EllipseShape(float cx, float cy, float rx, float ry) { _cx = cx; _cy = cy; _rx = MathF.Max(rx, 0.01f); _ry = MathF.Max(ry, 0.01f); }

    public override Rect Bounds => new(_cx - _rx, _cy - _ry, 2 * _rx, 2 * _ry);

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        // Close to the true distance near the edge, which is all antialiasing needs.
        float px = (x - _cx), py = (y - _cy);
        float k0 = MathF.Sqrt(px * px / (_rx * _rx) + py * py / (_ry * _ry));
        // k0 is 1 on the edge, and k1 scales its excess back to pixels. With radii 10 and 5, the
        // point 12 right of the centre has k0 = 1.2 and k1 = 0.12, giving 1.2 * 0.2 / 0.12 = 2.
        float k1 = MathF.Sqrt(px * px / (_rx * _rx * _rx * _rx) + py * py / (_ry * _ry * _ry * _ry));
        // Near the centre k1 approaches zero, so the depth there is given directly as the smaller
        // radius.
        if (k1 < 1e-6f) return -MathF.Min(_rx, _ry);
        return k0 * (k0 - 1f) / k1;
    }
}

/// <summary>Round-capped strokes: every segment is a capsule of the same radius.</summary>
internal sealed class StrokeShape : Shape
{
    private readonly float[] _seg; // ax, ay, bx, by per segment
    private readonly float _r;
    private readonly Rect _bounds;

    public StrokeShape(IReadOnlyList<(Vector2 A, Vector2 B)> segments, float radius)
    {
        _r = radius;
        _seg = new float[segments.Count * 4];
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < segments.Count; i++)
        {
            var (a, b) = segments[i];
            _seg[i * 4] = a.X; _seg[i * 4 + 1] = a.Y; _seg[i * 4 + 2] = b.X; _seg[i * 4 + 3] = b.Y;
            x0 = MathF.Min(x0, MathF.Min(a.X, b.X)); y0 = MathF.Min(y0, MathF.Min(a.Y, b.Y));
            x1 = MathF.Max(x1, MathF.Max(a.X, b.X)); y1 = MathF.Max(y1, MathF.Max(a.Y, b.Y));
        }
        // Without segments the extremes were never updated, so default bounds stand in for an
        // inverted rectangle.
        _bounds = segments.Count == 0 ? default : Rect.FromMinMax(x0 - radius, y0 - radius, x1 + radius, y1 + radius);
    }

    public override Rect Bounds => _bounds;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        // With no segments this stays at its maximum, so the distance is huge and nothing is
        // covered.
        float best = float.MaxValue;
        var s = _seg;
        for (int i = 0; i < s.Length; i += 4)
        {
            float ex = s[i + 2] - s[i], ey = s[i + 3] - s[i + 1];
            float wx = x - s[i], wy = y - s[i + 1];
            float ee = ex * ex + ey * ey;
            // Clamping t to the segment makes the round caps, as points past an end measure to
            // that end. A zero-length segment uses t = 0 and draws a dot.
            float t = ee > 0 ? Math.Clamp((wx * ex + wy * ey) / ee, 0f, 1f) : 0f;
            float dx = wx - ex * t, dy = wy - ey * t;
            float d = dx * dx + dy * dy;
            // Squared distances are compared so that one square root after the loop is enough.
            // Taking the minimum merges overlapping segments into one shape.
            if (d < best) best = d;
        }
        return MathF.Sqrt(best) - _r;
    }
}

/// <summary>A simple polygon (either winding) with its exact signed distance.</summary>
internal sealed class PolygonShape : Shape
{
    private readonly float[] _x, _y;
    private readonly Rect _bounds;

    public PolygonShape(IReadOnlyList<Vector2> points)
    {
        // Distance reads the first point unconditionally, so an empty list must not get past here.
        if (points.Count < 3) throw new ArgumentException("a polygon needs three points", nameof(points));
        _x = new float[points.Count];
        _y = new float[points.Count];
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < points.Count; i++)
        {
            _x[i] = points[i].X; _y[i] = points[i].Y;
            x0 = MathF.Min(x0, _x[i]); y0 = MathF.Min(y0, _y[i]);
            x1 = MathF.Max(x1, _x[i]); y1 = MathF.Max(y1, _y[i]);
        }
        _bounds = Rect.FromMinMax(x0, y0, x1, y1);
    }

    public override Rect Bounds => _bounds;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float px, float py)
    {
        int n = _x.Length;
        // Starts from the squared distance to the first vertex, a real point of the outline, so
        // edges can only lower it.
        float d = (px - _x[0]) * (px - _x[0]) + (py - _y[0]) * (py - _y[0]);
        bool inside = false;
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            float ex = _x[j] - _x[i], ey = _y[j] - _y[i];
            float wx = px - _x[i], wy = py - _y[i];
            float ee = ex * ex + ey * ey;
            float t = ee > 0 ? Math.Clamp((wx * ex + wy * ey) / ee, 0f, 1f) : 0f;
            float bx = wx - ex * t, by = wy - ey * t;
            float bb = bx * bx + by * by;
            if (bb < d) d = bb;
            // c1 and c2 agree only when the edge spans the point's row, rising if both hold and
            // falling if neither does. c3 then tells whether the crossing lies to the right, with
            // its sense reversed for falling edges. An odd number of crossings means inside,
            // whichever the winding.
            bool c1 = py >= _y[i], c2 = py < _y[j], c3 = ex * wy > ey * wx;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) inside = !inside;
        }
        return inside ? -MathF.Sqrt(d) : MathF.Sqrt(d);
    }
}
