/*
 * Places another shape through an affine matrix without touching its geometry. Distance carries
 * the point back through the inverse, asks the inner shape, then scales the answer to outer units.
 * The inverse, scale and bounds are computed once, in the constructor.
 */
using System.Numerics;

namespace Cubefall.Engine;

internal sealed class TransformedShape : Shape
{
    private readonly Shape _inner;
    private readonly Matrix3x2 _inverse;
    private readonly float _scale;
    private readonly Rect _bounds;

    public TransformedShape(Shape inner, Matrix3x2 forward)
    {
        _inner = inner;
        Matrix3x2.Invert(forward, out _inverse);
        // The root of the area factor: scaling by 3 both ways gives 9, so 3. Uneven scaling of 4
        // by 1 gives 2, an average that leaves the zero outline exact but other distances
        // approximate. Abs admits mirroring, whose determinant is negative.
        _scale = MathF.Sqrt(MathF.Abs(forward.GetDeterminant()));
        var b = inner.Bounds;
        // Rotation or skew can make any corner the extreme one, so all four are transformed.
        Vector2 p0 = Vector2.Transform(new Vector2(b.XMin, b.YMin), forward);
        Vector2 p1 = Vector2.Transform(new Vector2(b.XMax, b.YMin), forward);
        Vector2 p2 = Vector2.Transform(new Vector2(b.XMin, b.YMax), forward);
        Vector2 p3 = Vector2.Transform(new Vector2(b.XMax, b.YMax), forward);
        _bounds = Rect.FromMinMax(
            MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X)), MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y)),
            MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X)), MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y)));
    }

    public override Rect Bounds => _bounds;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var p = Vector2.Transform(new Vector2(x, y), _inverse);
        return _inner.Distance(p.X, p.Y) * _scale;
    }
}
