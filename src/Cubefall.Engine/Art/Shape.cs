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
