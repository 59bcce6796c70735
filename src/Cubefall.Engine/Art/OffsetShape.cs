/*
 * Grows or shrinks another shape by adding a constant to its signed distance, so a positive inset
 * moves the edge inward.
 */
namespace Cubefall.Engine;

internal sealed class OffsetShape : Shape
{
    private readonly Shape _inner;
    private readonly float _inset;
    private readonly Rect _bounds;

    public OffsetShape(Shape inner, float inset)
    {
        _inner = inner;
        _inset = inset;
        // Only growing needs wider bounds; a shrunken shape still fits in the inner ones.
        _bounds = inset < 0 ? Expand(inner.Bounds, -inset) : inner.Bounds;
    }

    public override Rect Bounds => _bounds;
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => _inner.Distance(x, y) + _inset;
}
