using System.Numerics;

namespace Cubefall.Engine;

/// <summary>What a fill puts down at each pixel: a solid colour or a gradient.</summary>
public abstract class Paint
{
    /// <summary>The premultiplied colour at point (x, y).</summary>
    public abstract void Sample(float x, float y, out float r, out float g, out float b, out float a);

    public static implicit operator Paint(Color c) => new SolidPaint(c);

    public static Paint Solid(Color c) => new SolidPaint(c);

    /// <summary>From <paramref name="top"/> at y0 to <paramref name="bottom"/> at y1, clamped outside.</summary>
    public static Paint Vertical(float y0, float y1, Color top, Color bottom) => new LinearGradient(new Vector2(0, y0), new Vector2(0, y1), (0f, top), (1f, bottom));

    public static Paint Vertical(float y0, float y1, params (float T, Color C)[] stops) => new LinearGradient(new Vector2(0, y0), new Vector2(0, y1), stops);

    public static Paint Linear(Vector2 from, Vector2 to, Color c0, Color c1) => new LinearGradient(from, to, (0f, c0), (1f, c1));

    public static Paint Linear(Vector2 from, Vector2 to, params (float T, Color C)[] stops) => new LinearGradient(from, to, stops);

    public static Paint Radial(float cx, float cy, float radius, Color inner, Color outer) => new RadialGradient(cx, cy, radius, radius, (0f, inner), (1f, outer));

    public static Paint Radial(float cx, float cy, float rx, float ry, params (float T, Color C)[] stops) => new RadialGradient(cx, cy, rx, ry, stops);
}

public sealed class SolidPaint : Paint
{
    private readonly float _r, _g, _b, _a;

    public SolidPaint(Color c) { _a = c.A; _r = c.R * c.A; _g = c.G * c.A; _b = c.B * c.A; }

    public override void Sample(float x, float y, out float r, out float g, out float b, out float a) { r = _r; g = _g; b = _b; a = _a; }
}

/// <summary>Colour stops along a 0..1 parameter, blended in premultiplied space so fades to clear stay clean.</summary>
public abstract class GradientPaint : Paint
{
    private readonly float[] _t;
    private readonly float[] _c; // premultiplied rgba per stop

    protected GradientPaint((float T, Color C)[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("a gradient needs a stop", nameof(stops));
        var sorted = stops.OrderBy(s => s.T).ToArray();
        _t = new float[sorted.Length];
        _c = new float[sorted.Length * 4];
        for (int i = 0; i < sorted.Length; i++)
        {
            var c = sorted[i].C;
            _t[i] = sorted[i].T;
            _c[i * 4] = c.R * c.A; _c[i * 4 + 1] = c.G * c.A; _c[i * 4 + 2] = c.B * c.A; _c[i * 4 + 3] = c.A;
        }
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    protected void At(float t, out float r, out float g, out float b, out float a)
    {
        int n = _t.Length;
        if (t <= _t[0] || n == 1) { Get(0, out r, out g, out b, out a); return; }
        if (t >= _t[n - 1]) { Get(n - 1, out r, out g, out b, out a); return; }
        int i = 1;
        while (t > _t[i]) i++;
        float span = _t[i] - _t[i - 1];
        float k = span > 0 ? (t - _t[i - 1]) / span : 1f;
        int p = (i - 1) * 4, q = i * 4;
        r = _c[p] + (_c[q] - _c[p]) * k;
        g = _c[p + 1] + (_c[q + 1] - _c[p + 1]) * k;
        b = _c[p + 2] + (_c[q + 2] - _c[p + 2]) * k;
        a = _c[p + 3] + (_c[q + 3] - _c[p + 3]) * k;
    }

    private void Get(int i, out float r, out float g, out float b, out float a)
    {
        r = _c[i * 4]; g = _c[i * 4 + 1]; b = _c[i * 4 + 2]; a = _c[i * 4 + 3];
    }
}

public sealed class LinearGradient : GradientPaint
{
    private readonly float _x0, _y0, _dx, _dy;

    public LinearGradient(Vector2 from, Vector2 to, params (float T, Color C)[] stops) : base(stops)
    {
        _x0 = from.X; _y0 = from.Y;
        var d = to - from;
        float ll = d.LengthSquared();
        _dx = ll > 0 ? d.X / ll : 0; _dy = ll > 0 ? d.Y / ll : 0;
    }

    public override void Sample(float x, float y, out float r, out float g, out float b, out float a) =>
        At((x - _x0) * _dx + (y - _y0) * _dy, out r, out g, out b, out a);
}

public sealed class RadialGradient : GradientPaint
{
    private readonly float _cx, _cy, _irx, _iry;

    public RadialGradient(float cx, float cy, float rx, float ry, params (float T, Color C)[] stops) : base(stops)
    {
        _cx = cx; _cy = cy; _irx = 1f / MathF.Max(rx, 1e-3f); _iry = 1f / MathF.Max(ry, 1e-3f);
    }

    public override void Sample(float x, float y, out float r, out float g, out float b, out float a)
    {
        float dx = (x - _cx) * _irx, dy = (y - _cy) * _iry;
        At(MathF.Sqrt(dx * dx + dy * dy), out r, out g, out b, out a);
    }
}
