using System.Numerics;

namespace Cubefall.Engine;

/// <summary>
/// A 2D region described by its signed distance: negative inside, positive outside, in canvas pixels.
/// Distances give antialiasing, outlines, insets and soft unions for free.
/// </summary>
public abstract class Shape
{
    /// <summary>A rectangle that holds every point inside the shape (distance at most 0); fills look one pixel beyond it for the antialiased edge.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Signed distance of point (x, y) to the shape's edge; exact or a close, conservative estimate.</summary>
    public abstract float Distance(float x, float y);

    public Shape Union(Shape other) => new CombinedShape(this, other, CombinedShape.Op.Union);
    public Shape Intersect(Shape other) => new CombinedShape(this, other, CombinedShape.Op.Intersect);
    public Shape Subtract(Shape other) => new CombinedShape(this, other, CombinedShape.Op.Subtract);

    /// <summary>Moves the edge inward by <paramref name="amount"/> pixels (outward when negative); convex corners stay round.</summary>
    public Shape Inset(float amount) => new OffsetShape(this, amount);

    /// <summary>Grows the shape by <paramref name="amount"/> pixels, rounding its convex corners.</summary>
    public Shape Grow(float amount) => new OffsetShape(this, -amount);

    /// <summary>A band of <paramref name="width"/> pixels centred on the edge.</summary>
    public Shape Outline(float width) => new OutlineShape(this, width);

    public Shape Translated(float dx, float dy) => new TransformedShape(this, Matrix3x2.CreateTranslation(dx, dy));

    /// <summary>Rotated by degrees (clockwise on screen, y down) about a point.</summary>
    public Shape Rotated(float degrees, float cx, float cy) =>
        new TransformedShape(this, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, new Vector2(cx, cy)));

    /// <summary>Scaled uniformly about a point.</summary>
    public Shape Scaled(float scale, float cx, float cy) =>
        new TransformedShape(this, Matrix3x2.CreateScale(scale, new Vector2(cx, cy)));

    public static Shape UnionOf(params Shape[] shapes)
    {
        if (shapes.Length == 0) throw new ArgumentException("no shapes", nameof(shapes));
        var s = shapes[0];
        for (int i = 1; i < shapes.Length; i++) s = s.Union(shapes[i]);
        return s;
    }

    internal static Rect Expand(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    internal static Rect BoundsOf(Rect a, Rect b) =>
        Rect.FromMinMax(MathF.Min(a.XMin, b.XMin), MathF.Min(a.YMin, b.YMin), MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax));
}

internal sealed class CombinedShape : Shape
{
    public enum Op { Union, Intersect, Subtract }

    private readonly Shape _a, _b;
    private readonly Op _op;
    private readonly Rect _bounds;

    public CombinedShape(Shape a, Shape b, Op op)
    {
        _a = a; _b = b; _op = op;
        _bounds = op switch
        {
            Op.Union => BoundsOf(a.Bounds, b.Bounds),
            Op.Intersect => a.Bounds.Intersect(b.Bounds),
            _ => a.Bounds,
        };
    }

    public override Rect Bounds => _bounds;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => _op switch
    {
        Op.Union => MathF.Min(_a.Distance(x, y), _b.Distance(x, y)),
        Op.Intersect => MathF.Max(_a.Distance(x, y), _b.Distance(x, y)),
        _ => MathF.Max(_a.Distance(x, y), -_b.Distance(x, y)),
    };
}

internal sealed class OffsetShape : Shape
{
    private readonly Shape _inner;
    private readonly float _inset;
    private readonly Rect _bounds;

    public OffsetShape(Shape inner, float inset)
    {
        _inner = inner;
        _inset = inset;
        _bounds = inset < 0 ? Expand(inner.Bounds, -inset) : inner.Bounds;
    }

    public override Rect Bounds => _bounds;
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => _inner.Distance(x, y) + _inset;
}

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
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => MathF.Abs(_inner.Distance(x, y)) - _half;
}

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
        _scale = MathF.Sqrt(MathF.Abs(forward.GetDeterminant()));
        var b = inner.Bounds;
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
