/*
 * Measures the signed distance from a point to a set of line segments thickened by one radius:
 * negative inside the stroke, zero on its edge, positive outside. The constructor flattens the
 * segments and works out the bounds once. Distance then scans them all on each call and changes
 * nothing.
 */
using System.Numerics;

namespace Cubefall.Engine;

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
        // Without segments the extremes still hold their starting values, so the bounds fall back
        // to the default rectangle.
        _bounds = segments.Count == 0 ? default : Rect.FromMinMax(x0 - radius, y0 - radius, x1 + radius, y1 + radius);
    }

    public override Rect Bounds => _bounds;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float best = float.MaxValue;
        var s = _seg;
        for (int i = 0; i < s.Length; i += 4)
        {
            float ex = s[i + 2] - s[i], ey = s[i + 3] - s[i + 1];
            float wx = x - s[i], wy = y - s[i + 1];
            float ee = ex * ex + ey * ey;
            // Clamping the projection to the segment rounds the caps. For (0,0)-(10,0), radius 2
            // and point (13,4), 130/100 clamps to 1, leaving (3,4), so the result is 5 - 2 = 3. A
            // zero-length segment takes t = 0 and becomes a dot.
            float t = ee > 0 ? Math.Clamp((wx * ex + wy * ey) / ee, 0f, 1f) : 0f;
            float dx = wx - ex * t, dy = wy - ey * t;
            float d = dx * dx + dy * dy;
            if (d < best) best = d;
        }
        return MathF.Sqrt(best) - _r;
    }
}
