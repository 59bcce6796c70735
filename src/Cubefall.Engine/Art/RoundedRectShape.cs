/*
 * Gives the signed distance to a rounded rectangle, using symmetry to fold each point into one
 * quadrant.
 */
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
        // A negative width or height makes Clamp throw, as its maximum falls below 0.
        _r = Math.Clamp(radius, 0f, MathF.Min(_hx, _hy));
    }

    public override Rect Bounds => _bounds;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float qx = MathF.Abs(x - _cx) - _hx + _r;
        float qy = MathF.Abs(y - _cy) - _hy + _r;
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        // With half sizes 10 and 5, radius 2, a point 13 right of centre gives 5 + 0 - 2 = 3.
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - _r;
    }
}
