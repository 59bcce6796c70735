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
