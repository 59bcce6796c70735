namespace Cubefall.Engine;

/// <summary>
/// A surface of UI drawn over the world. A root canvas covers the design screen; a nested canvas with
/// <see cref="OverrideSorting"/> is drawn apart with its own order. Canvases of equal order draw in hierarchy order.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>The order this canvas sorts by when it is a root or overrides sorting (higher draws on top).</summary>
    public int SortingOrder { get; set; }

    /// <summary>The order it is drawn with: its own as a sorting root, else that of the canvas it draws with.</summary>
    public int EffectiveSortingOrder => IsSortingRoot ? SortingOrder : ParentCanvas?.EffectiveSortingOrder ?? SortingOrder;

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
