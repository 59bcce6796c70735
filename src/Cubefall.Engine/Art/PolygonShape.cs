/*
 * Gives a polygon's signed distance, negative inside, from coordinates copied at construction.
 * Distance walks the edges once, tracking the nearest one and counting those that cross the
 * point's row to its right. The first gives the magnitude and the second the sign.
 */
using System.Numerics;

namespace Cubefall.Engine;

/// <summary>A simple polygon (either winding) with its exact signed distance.</summary>
internal sealed class PolygonShape : Shape
{
    private readonly float[] _x, _y;
    private readonly Rect _bounds;

    public PolygonShape(IReadOnlyList<Vector2> points)
    {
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
        float d = (px - _x[0]) * (px - _x[0]) + (py - _y[0]) * (py - _y[0]);
        bool inside = false;
        // j trails i by one and starts at the last point, so the closing edge is included without
        // repeating the first point in the input.
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            float ex = _x[j] - _x[i], ey = _y[j] - _y[i];
            float wx = px - _x[i], wy = py - _y[i];
            float ee = ex * ex + ey * ey;
            float t = ee > 0 ? Math.Clamp((wx * ex + wy * ey) / ee, 0f, 1f) : 0f;
            float bx = wx - ex * t, by = wy - ey * t;
            float bb = bx * bx + by * by;
            if (bb < d) d = bb;
            // Each edge includes its lower end but not its upper one, so a row through a vertex
            // shared by a rising and a falling edge flips the flag consistently instead of
            // miscounting.
            bool c1 = py >= _y[i], c2 = py < _y[j], c3 = ex * wy > ey * wx;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) inside = !inside;
        }
        return inside ? -MathF.Sqrt(d) : MathF.Sqrt(d);
    }
}
