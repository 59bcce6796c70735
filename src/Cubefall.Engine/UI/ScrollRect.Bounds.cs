/*
 * Does the geometry of the scroll view: where the content lies relative to the viewport, how far
 * it is out of bounds, and how that maps to a 0..1 position. ContentBounds is the base for the
 * rest; CalculateOffset turns it into a correction for a planned move, and the normalized
 * properties read it or solve it backwards. The setters write the content's anchored position
 * directly, so neither the axis switches nor the movement mode limits them.
 */
using System.Numerics;

namespace Cubefall.Engine;

public sealed partial class ScrollRect
{
    /// <summary>The content's rectangle in the viewport's space, grown to the viewport's size (about the content's pivot) when smaller.</summary>
    internal Rect ContentBounds()
    {
        var view = ViewRect!;
        var content = Content!;
        var r = content.Rect;
        Matrix3x2.Invert(view.WorldMatrix, out var inv);
        var m = content.WorldMatrix * inv;
        // Two opposite corners are enough while content and viewport are not rotated against each
        // other; Min and Max put them back in order if a scale is negative.
        var a = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var viewSize = view.Rect.Size;
        var size = max - min;
        var pivot = content.Pivot;
        // Growing makes short content count as exactly filling the view, so it has one resting
        // place, set by its pivot. Content 60 high in a view of 100 with pivot Y 1 grows by 40,
        // all of it downwards, and so rests at the top.
        if (size.X < viewSize.X)
        {
            var grow = viewSize.X - size.X;
            min.X -= grow * pivot.X;
            max.X += grow * (1 - pivot.X);
        }
        if (size.Y < viewSize.Y)
        {
            var grow = viewSize.Y - size.Y;
            min.Y -= grow * pivot.Y;
            max.Y += grow * (1 - pivot.Y);
        }
        return Rect.FromMinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>How far the content must move to sit inside the viewport after it moves by <paramref name="delta"/>.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (Movement == ScrollMovement.Unrestricted || Content == null || ViewRect == null) return Vector2.Zero;
        var c = ContentBounds();
        var v = ViewRect.Rect;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            float min = c.XMin + delta.X, max = c.XMax + delta.X;
            // The bounds are at least as large as the view, so a gap can open at one end only.
            // With a view of 0..100 and content moved to 20..320, the offset is -20.
            if (min > v.XMin) offset.X = v.XMin - min;
            else if (max < v.XMax) offset.X = v.XMax - max;
        }
        if (Vertical)
        {
            float min = c.YMin + delta.Y, max = c.YMax + delta.Y;
            if (max < v.YMax) offset.Y = v.YMax - max;
            else if (min > v.YMin) offset.Y = v.YMin - min;
        }
        return offset;
    }

    /// <summary>0..1 on each axis: x 0 at the left end, y 0 at the bottom end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        // Each axis is applied by itself, so one assignment can raise OnValueChanged twice.
        set { HorizontalNormalizedPosition = value.X; VerticalNormalizedPosition = value.Y; }
    }

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    private float Normalized(int axis)
    {
        if (Content == null || ViewRect == null) return 0;
        var c = ContentBounds();
        var v = ViewRect.Rect;
        float cMin = axis == 0 ? c.XMin : c.YMin, cSize = axis == 0 ? c.Width : c.Height;
        float vMin = axis == 0 ? v.XMin : v.YMin, vSize = axis == 0 ? v.Width : v.Height;
        // Nothing is hidden here, and the division below would be by about zero, so the answer is
        // just one end or the other.
        if (cSize <= vSize + 1e-3f) return vMin > cMin ? 1 : 0;
        return (vMin - cMin) / (cSize - vSize);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null || ViewRect == null) return;
        var c = ContentBounds();
        var v = ViewRect.Rect;
        float cMin = axis == 0 ? c.XMin : c.YMin, cSize = axis == 0 ? c.Width : c.Height;
        float vMin = axis == 0 ? v.XMin : v.YMin, vSize = axis == 0 ? v.Width : v.Height;
        var hidden = cSize - vSize;
        // Inverts Normalized: with 200 hidden, a view minimum of 0 and a value of 0.25, the
        // content's minimum must land at -50. Values outside 0..1 are not clamped and place the
        // content past its ends.
        var wantMin = vMin - value * hidden;
        var move = wantMin - cMin;
        if (MathF.Abs(move) < 1e-4f) return;
        var pos = Content.AnchoredPosition;
        if (axis == 0) pos.X += move; else pos.Y += move;
        Content.AnchoredPosition = pos;
        // A glide left running would carry the content away from the position just set.
        Velocity = Vector2.Zero;
        ReportIfMoved();
    }
}
