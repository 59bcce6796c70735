/*
 * Joins two shapes into one by combining their signed distances, which are negative inside, so
 * that combined shapes can be nested.
 */
namespace Cubefall.Engine;

internal sealed class CombinedShape : Shape
{
    public enum Op { Union, Intersect, Subtract }

    private readonly Shape _a, _b;
    private readonly Op _op;
    private readonly Rect _bounds;

    public CombinedShape(Shape a, Shape b, Op op)
    {
        _a = a; _b = b; _op = op;
        // Subtracting can only remove area, so the first shape's bounds still hold the result.
        _bounds = op switch
        {
            Op.Union => BoundsOf(a.Bounds, b.Bounds),
            Op.Intersect => a.Bounds.Intersect(b.Bounds),
            _ => a.Bounds,
        };
    }

    public override Rect Bounds => _bounds;

    /// <summary>
    /// Subtract negates the second distance, turning that shape inside out: at -3 in the first and
    /// -1 in the second, max(-3, 1) = 1, outside.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => _op switch
    {
        Op.Union => MathF.Min(_a.Distance(x, y), _b.Distance(x, y)),
        Op.Intersect => MathF.Max(_a.Distance(x, y), _b.Distance(x, y)),
        _ => MathF.Max(_a.Distance(x, y), -_b.Distance(x, y)),
    };
}
