/*
 * Colours a point by projecting it onto the line between two points and looking up the stops
 * there.
 */
using System.Numerics;

namespace Cubefall.Engine;

public sealed class LinearGradient : GradientPaint
{
    private readonly float _x0, _y0, _dx, _dy;

    public LinearGradient(Vector2 from, Vector2 to, params (float T, Color C)[] stops) : base(stops)
    {
        _x0 = from.X; _y0 = from.Y;
        var d = to - from;
        float ll = d.LengthSquared();
        // From (0, 0) to (0, 10), _dy is 0.1, so y = 5 samples t = 0.5. Coinciding ends give t = 0
        // everywhere.
        _dx = ll > 0 ? d.X / ll : 0; _dy = ll > 0 ? d.Y / ll : 0;
    }

    public override void Sample(float x, float y, out float r, out float g, out float b, out float a) =>
        At((x - _x0) * _dx + (y - _y0) * _dy, out r, out g, out b, out a);
}
