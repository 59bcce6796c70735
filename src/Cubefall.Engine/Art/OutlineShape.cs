/*
 * Turns a shape into a band centred on its edge, with half the width on each side.
 */
namespace Cubefall.Engine;

internal sealed class OutlineShape : Shape
{
    private readonly Shape _inner;
    private readonly float _half;
    private readonly Rect _bounds;

    public OutlineShape(Shape inner, float width)
    {
        _inner = inner;
        _half = width * 0.5f;
        _bounds = Expand(inner.Bounds, _half);
    }

    public override Rect Bounds => _bounds;
    /// <summary>
    /// Abs treats inside and outside alike: at width 4 the edge gives -2, and points 2 away on
    /// either side give 0.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => MathF.Abs(_inner.Distance(x, y)) - _half;
}
