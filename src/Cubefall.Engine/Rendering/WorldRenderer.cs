namespace Cubefall.Engine;

public enum SpriteMaskInteraction { None, VisibleInsideMask, VisibleOutsideMask }

/// <summary>Something drawn in the world through the main camera, ordered by sorting layer, order, then depth and hierarchy.</summary>
public abstract class WorldRenderer : Behaviour
{
    private int _layer;

    public int SortingLayerId
    {
        get => _layer;
        set => _layer = value < 0 ? 0 : value;
    }

    public string SortingLayerName
    {
        get => SortingLayers.NameOf(_layer);
        set => _layer = SortingLayers.IndexOf(value);
    }

    public int SortingOrder { get; set; }

    /// <summary>"Visible inside" clips to the sprite masks (by their bounding rectangle); "visible outside" is drawn unclipped.</summary>
    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>Whether this renderer draws in the world pass now (UI-space particles draw in their canvas).</summary>
    internal virtual bool DrawsInWorld => true;

    protected internal override void Awake() => UiSetup.Ensure();

    internal abstract void DrawWorld(IRenderBackend render, in ViewMap map);

    /// <summary>The rectangle in world units this renderer may draw into; false when it cannot tell (never skipped then).</summary>
    internal virtual bool TryGetWorldBounds(out Rect bounds)
    {
        bounds = default;
        return false;
    }
}
