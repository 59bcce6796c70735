using System.Numerics;

namespace Cubefall.Engine;

/// <summary>Inner margins of a layout group, in UI units.</summary>
public readonly record struct Padding(float Left = 0, float Right = 0, float Top = 0, float Bottom = 0)
{
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>Overrides how a child takes part in its parent's layout.</summary>
public sealed class LayoutElement : Behaviour
{
    public bool IgnoreLayout { get; set; }
    /// <summary>Preferred size; negative means "use the child's own size".</summary>
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
}

/// <summary>
/// Places the active children of its rectangle every frame (after updates). Children are anchored to the
/// top-left corner and keep their pivots; sizes come from a <see cref="LayoutElement"/> or the child's own rectangle.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> _children = new();

    public Padding Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The size the children need, padding included (what a content size fitter asks).</summary>
    public abstract Vector2 PreferredSize { get; }

    protected internal override void OnEnable() => Apply();
    protected internal override void LateUpdate() => Apply();

    /// <summary>Lays the children out now.</summary>
    public abstract void Apply();

    /// <summary>The children that take part, in sibling order.</summary>
    protected List<RectTransform> Children()
    {
        _children.Clear();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is not RectTransform c || !c.GameObject.ActiveSelf || !c.GameObject.Alive) continue;
            var le = c.GameObject.GetComponent<LayoutElement>();
            if (le != null && le.Enabled && le.IgnoreLayout) continue;
            _children.Add(c);
        }
        return _children;
    }

    protected static Vector2 SizeOf(RectTransform c)
    {
        var size = c.Rect.Size;
        var le = c.GameObject.GetComponent<LayoutElement>();
        if (le != null && le.Enabled)
        {
            if (le.PreferredWidth >= 0) size.X = le.PreferredWidth;
            if (le.PreferredHeight >= 0) size.Y = le.PreferredHeight;
        }
        return size;
    }

    /// <summary>Puts a child's top-left corner at (x, y) below and right of the parent's top-left corner, with the given size.</summary>
    protected static void Place(RectTransform c, float x, float y, Vector2 size)
    {
        var top = new Vector2(0, 1);
        if (c.AnchorMin != top) c.AnchorMin = top;
        if (c.AnchorMax != top) c.AnchorMax = top;
        if (c.SizeDelta != size) c.SizeDelta = size;
        var p = new Vector2(x + c.Pivot.X * size.X, -(y + (1 - c.Pivot.Y) * size.Y));
        if (c.AnchoredPosition != p) c.AnchoredPosition = p;
    }

    /// <summary>The offset that aligns a block of <paramref name="used"/> inside <paramref name="room"/> by the child alignment along one axis.</summary>
    protected float Align(float room, float used, bool horizontal)
    {
        var a = (int)ChildAlignment;
        var k = horizontal ? a % 3 : a / 3;
        return k == 0 ? 0 : k == 1 ? (room - used) * 0.5f : room - used;
    }
}
