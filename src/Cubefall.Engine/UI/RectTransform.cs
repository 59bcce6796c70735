using System.Numerics;

namespace Cubefall.Engine;

/// <summary>
/// A transform laid out inside its parent's rectangle by anchors, pivot, size delta and anchored position,
/// in UI units (reference pixels, y up). A rect transform whose parent is not one fills against the design screen.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _anchored;
    private Rect _rect;
    private int _rectVersion = -1;

    /// <summary>Bumped by any change that can move or resize a rectangle, so cached rects know to refresh.</summary>
    internal static int LayoutVersion { get; private set; }

    public Vector2 AnchorMin { get => _anchorMin; set => SetLayout(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => SetLayout(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => SetLayout(ref _pivot, value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => SetLayout(ref _sizeDelta, value); }

    /// <summary>Where the pivot sits relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchored;
        set
        {
            if (_anchored == value) return;
            _anchored = value;
            MarkDirty();
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var a = AnchorReference();
            return new Vector3(a.X + _anchored.X, a.Y + _anchored.Y, base.LocalPosition.Z);
        }
        set
        {
            var a = AnchorReference();
            _anchored = new Vector2(value.X - a.X, value.Y - a.Y);
            base.LocalPosition = value;
        }
    }

    /// <summary>The rectangle in local space: the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            if (_rectVersion == LayoutVersion) return _rect;
            var size = Size;
            _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
            _rectVersion = LayoutVersion;
            return _rect;
        }
    }

    /// <summary>The laid-out size: the anchors' span of the parent plus the size delta.</summary>
    public Vector2 Size
    {
        get
        {
            var pr = ParentRect;
            return pr.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        }
    }

    public float Width => Rect.Width;
    public float Height => Rect.Height;

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchored - _sizeDelta * _pivot;
        set
        {
            var d = value - OffsetMin;
            _sizeDelta -= d;
            _anchored += d * (Vector2.One - _pivot);
            Bump();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchored + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var d = value - OffsetMax;
            _sizeDelta += d;
            _anchored += d * _pivot;
            Bump();
        }
    }

    /// <summary>Sets width (axis 0) or height (axis 1) keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentRect.Size;
        var sd = _sizeDelta;
        if (axis == 0) sd.X = size - parent.X * (_anchorMax.X - _anchorMin.X);
        else sd.Y = size - parent.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = sd;
    }

    /// <summary>Stretches over the whole parent with the given inset on every side.</summary>
    public void Stretch(float inset = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-2 * inset, -2 * inset);
        _anchored = Vector2.Zero;
        Bump();
    }

    /// <summary>The four corners in world (UI) space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    /// <summary>The centre of the rectangle in world (UI) space.</summary>
    public Vector2 WorldCenter => TransformPoint(Rect.Center);

    /// <summary>Whether a UI-space point falls inside the rectangle.</summary>
    public bool ContainsUiPoint(Vector2 ui) => Rect.Contains(InverseTransformPoint(ui));

    /// <summary>A screen point (window pixels, y up) in this rectangle's local space.</summary>
    public Vector2 ScreenToLocal(Vector2 screen) => InverseTransformPoint(ReferenceScreen.Current.ScreenToUi(screen));

    internal Rect ParentRect => Parent is RectTransform p ? p.Rect : ReferenceScreen.UiRect;

    /// <summary>Where the pivot sits in the parent's space when the anchored position is zero.</summary>
    private Vector2 AnchorReference()
    {
        var pr = ParentRect;
        var a = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return new Vector2(pr.X + pr.Width * a.X, pr.Y + pr.Height * a.Y);
    }

    protected override Matrix3x2 ComputeLocalMatrix()
    {
        var a = AnchorReference();
        return LocalScaleRotation * Matrix3x2.CreateTranslation(a.X + _anchored.X, a.Y + _anchored.Y);
    }

    protected override void OnHierarchyOrderChanged()
    {
        LayoutVersion++;
        MarkDirty();
    }

    private void SetLayout(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        Bump();
    }

    private void Bump()
    {
        LayoutVersion++;
        MarkDirty();
    }
}
