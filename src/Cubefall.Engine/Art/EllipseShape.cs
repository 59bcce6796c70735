/*
 * Approximates the signed distance to an axis-aligned ellipse, with radii kept to at least 0.01 so
 * the divisions never meet zero.
 */
namespace Cubefall.Engine;

internal sealed class EllipseShape : Shape
{
    private readonly float _cx, _cy, _rx, _ry;

    public EllipseShape(float cx, float cy, float rx, float ry) { _cx = cx; _cy = cy; _rx = MathF.Max(rx, 0.01f); _ry = MathF.Max(ry, 0.01f); }

    public override Rect Bounds => new(_cx - _rx, _cy - _ry, 2 * _rx, 2 * _ry);

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        // Close to the true distance near the edge, which is all antialiasing needs.
        float px = (x - _cx), py = (y - _cy);
        // This is 1 on the edge; with radii 4 and 2, point (6, 0) gives k0 = 1.5, k1 = 0.375 and
        // distance 2.
        float k0 = MathF.Sqrt(px * px / (_rx * _rx) + py * py / (_ry * _ry));
        float k1 = MathF.Sqrt(px * px / (_rx * _rx * _rx * _rx) + py * py / (_ry * _ry * _ry * _ry));
        // At the centre both roots are zero, so the smaller radius answers instead of 0/0.
        if (k1 < 1e-6f) return -MathF.Min(_rx, _ry);
        return k0 * (k0 - 1f) / k1;
    }
}
