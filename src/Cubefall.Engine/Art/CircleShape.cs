/*
 * Measures a circle's signed distance as the distance to the centre minus the radius: negative
 * inside, zero on the edge, so with radius 5 a point 3 from the centre gives -2.
 */
namespace Cubefall.Engine;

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
