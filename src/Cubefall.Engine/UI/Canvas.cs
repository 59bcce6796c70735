namespace Cubefall.Engine;

/// <summary>
/// A surface of UI drawn over the world. A root canvas covers the design screen; a nested canvas with
/// <see cref="OverrideSorting"/> is drawn apart with its own order. Canvases of equal order draw in hierarchy order.
/// </summary>
public sealed class Canvas : Behaviour
{
    private int _sortingOrder;

    public int SortingOrder
    {
        get => IsSortingRoot ? _sortingOrder : ParentCanvas?.SortingOrder ?? _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>A nested canvas with this set sorts by its own order instead of drawing with its parent.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The camera a window's canvas is tied to (the scene's UI camera); drawing does not depend on it.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>The nearest canvas above this one, if any.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c != null && c.Enabled) return c;
            }
            return null;
        }
    }

    public bool IsRootCanvas => ParentCanvas == null;

    /// <summary>Drawn as a batch of its own: a root canvas or one that overrides sorting.</summary>
    public bool IsSortingRoot => OverrideSorting || IsRootCanvas;

    public RectTransform? RectTransform => Transform as RectTransform;

    protected internal override void Awake()
    {
        if (IsRootCanvas && Transform is RectTransform rt && rt.Parent is not Engine.RectTransform) rt.Stretch();
        UiSetup.Ensure();
    }

    protected internal override void OnEnable() => UiSetup.Ensure();
}
