/*
 * Colours a point by its distance from the centre, counted in radii, so equal colours lie on
 * ellipses.
 */
namespace Cubefall.Engine;

public sealed class RadialGradient : GradientPaint
{
    private readonly float _cx, _cy, _irx, _iry;

    public RadialGradient(float cx, float cy, float rx, float ry, params (float T, Color C)[] stops) : base(stops)
    {
        // Radii under 0.001 count as 0.001, which avoids dividing by zero.
        _cx = cx; _cy = cy; _irx = 1f / MathF.Max(rx, 1e-3f); _iry = 1f / MathF.Max(ry, 1e-3f);
    }

    public override void Sample(float x, float y, out float r, out float g, out float b, out float a)
    {
        float dx = (x - _cx) * _irx, dy = (y - _cy) * _iry;
        At(MathF.Sqrt(dx * dx + dy * dy), out r, out g, out b, out a);
    }
}
