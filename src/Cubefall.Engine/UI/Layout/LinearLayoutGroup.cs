/*
 * Lays children one after another along a main axis, with the same code serving rows and columns:
 * the constructor flag decides which of X and Y is the main axis and which the cross axis. The
 * base class runs Apply on enable and on each LateUpdate, and Apply hands each child's position
 * and size to Place. PreferredSize makes a similar walk without moving anything. Both fill the one
 * list that Children() reuses, so neither may run inside the other's loop.
 */
using System.Numerics;

namespace Cubefall.Engine;

/// <summary>Children in one row or one column with spacing; optionally stretched across, or sharing the length.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly bool _horizontal;

    protected LinearLayoutGroup(bool horizontal) => _horizontal = horizontal;

    public float Spacing { get; set; }
    /// <summary>Stretch children across the group (height of a row, width of a column).</summary>
    public bool ChildForceExpandCross { get; set; }
    /// <summary>Share the group's length equally between children.</summary>
    public bool ChildForceExpandMain { get; set; }

    public override Vector2 PreferredSize
    {
        get
        {
            var kids = Children();
            float main = 0, cross = 0;
            foreach (var c in kids)
            {
                var s = SizeOf(c);
                main += _horizontal ? s.X : s.Y;
                cross = MathF.Max(cross, _horizontal ? s.Y : s.X);
            }
            // With no children the result is the padding alone; without the guard a count of 0
            // would subtract one spacing.
            if (kids.Count > 1) main += Spacing * (kids.Count - 1);
            return _horizontal
                ? new Vector2(main + Padding.Horizontal, cross + Padding.Vertical)
                : new Vector2(cross + Padding.Horizontal, main + Padding.Vertical);
        }
    }

    public override void Apply()
    {
        var rt = RectTransform;
        if (rt == null) return;
        var kids = Children();
        if (kids.Count == 0) return;
        var r = rt.Rect;
        float roomMain = (_horizontal ? r.Width - Padding.Horizontal : r.Height - Padding.Vertical);
        float roomCross = (_horizontal ? r.Height - Padding.Vertical : r.Width - Padding.Horizontal);
        // Gaps come off before dividing: a room of 300 with three children and spacing 15 gives
        // (300 - 30) / 3 = 90 each. The early return above rules out dividing by zero.
        var share = ChildForceExpandMain ? (roomMain - Spacing * (kids.Count - 1)) / kids.Count : 0;
        float used = 0;
        foreach (var c in kids) used += ChildForceExpandMain ? share : Main(SizeOf(c));
        used += Spacing * (kids.Count - 1);
        // When the children need more than the room, centre and far alignments give a negative
        // start, so they spill over the near edge.
        var pos = Align(roomMain, used, _horizontal);
        foreach (var c in kids)
        {
            var s = SizeOf(c);
            var main = ChildForceExpandMain ? share : Main(s);
            var cross = ChildForceExpandCross ? roomCross : Cross(s);
            // The axis flag is flipped because the other half of ChildAlignment governs the cross
            // axis.
            var across = Align(roomCross, cross, !_horizontal);
            if (_horizontal) Place(c, Padding.Left + pos, Padding.Top + across, new Vector2(main, cross));
            else Place(c, Padding.Left + across, Padding.Top + pos, new Vector2(cross, main));
            pos += main + Spacing;
        }
    }

    private float Main(Vector2 s) => _horizontal ? s.X : s.Y;
    private float Cross(Vector2 s) => _horizontal ? s.Y : s.X;
}

public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    public HorizontalLayoutGroup() : base(true) { }
}

public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    public VerticalLayoutGroup() : base(false) { }
}
