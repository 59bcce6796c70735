namespace Cubefall.Engine;

/// <summary>
/// Draws the world through the main camera: renderers by sorting layer, then order, then depth (farther
/// z first), then hierarchy order; clipped to the camera's viewport of the design screen.
/// </summary>
public sealed class WorldRenderPass : IRenderPass
{
    // Sorted as a struct that compares itself: the sort calls the comparison directly (no delegate per pair) and
    // allocates nothing.
    private struct Entry : IComparable<Entry>
    {
        public WorldRenderer Renderer;
        public int Layer, Order, Index;
        public float Z;

        public readonly int CompareTo(Entry b)
        {
            if (Layer != b.Layer) return Layer.CompareTo(b.Layer);
            if (Order != b.Order) return Order.CompareTo(b.Order);
            if (Z != b.Z) return b.Z.CompareTo(Z);
            return Index.CompareTo(b.Index);
        }
    }
    // Room for a busy board with its effects from the start, so growing is rare.
    private Entry[] _entries = new Entry[2048];
    private int _count;
    private readonly List<SpriteMask> _masks = new();
    private Rect _view;

    public int Order => 0;

    /// <summary>How many renderers the last frame drew: those whose bounds reach into the camera's view.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>Whether bounds lie wholly outside the view; bounds that touch its edge count as inside.</summary>
    public static bool IsOutsideView(Rect bounds, Rect view) =>
        bounds.XMax < view.XMin || bounds.XMin > view.XMax || bounds.YMax < view.YMin || bounds.YMin > view.YMax;

    public void Render(IRenderBackend render, int windowWidth, int windowHeight)
    {
        _count = 0;
        DrawnCount = 0;
        var camera = Camera.Main;
        if (camera == null) return;
        _masks.Clear();
        _view = camera.WorldView;
        var scenes = EngineRuntime.Current.Scenes;
        for (int s = 0; s < scenes.UpdateSceneCount; s++)
        {
            var roots = scenes.UpdateSceneAt(s).Roots;
            for (int i = 0; i < roots.Count; i++) Collect(roots[i]);
        }
        DrawnCount = _count;
        if (_count == 0) return;
        _entries.AsSpan(0, _count).Sort();

        var screen = new ReferenceScreen(windowWidth, windowHeight);
        var map = camera.WindowMap(screen);
        var maskRect = MaskBounds(render, map, out var hasMask);
        render.PushScissor(camera.WindowViewport(screen));
        var clipped = false;
        for (int i = 0; i < _count; i++)
        {
            var r = _entries[i].Renderer;
            var inside = r.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask;
            if (inside && !hasMask) continue;
            if (inside != clipped)
            {
                if (inside) render.PushScissor(maskRect); else render.PopScissor();
                clipped = inside;
            }
            r.DrawWorld(render, map);
        }
        if (clipped) render.PopScissor();
        render.PopScissor();
        // Let go of the renderers so destroyed objects are not held until the next frame.
        Array.Clear(_entries, 0, _count);
    }

    private Rect MaskBounds(IRenderBackend render, in ViewMap map, out bool any)
    {
        any = false;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var m in _masks)
        {
            var b = new QuadDraw(render, map, m.Transform.WorldMatrix).Bounds(m.LocalArea);
            if (b.Width <= 0 || b.Height <= 0) continue;
            any = true;
            x0 = MathF.Min(x0, b.XMin); y0 = MathF.Min(y0, b.YMin);
            x1 = MathF.Max(x1, b.XMax); y1 = MathF.Max(y1, b.YMax);
        }
        _masks.Clear();
        return any ? Rect.FromMinMax(x0, y0, x1, y1) : default;
    }

    private void Collect(GameObject go)
    {
        if (!go.ActiveSelf || !go.Alive) return;
        var comps = go.Components;
        int count = go.Holds(DrawParts.WorldRenderer | DrawParts.SpriteMask) ? comps.Count : 0;
        for (int i = 0; i < count; i++)
        {
            var c = comps[i];
            if (c is WorldRenderer r)
            {
                if (!r.Enabled || !r.Alive || !r.DrawsInWorld) continue;
                // A renderer wholly outside the view is neither sorted nor drawn.
                if (r.TryGetWorldBounds(out var bounds) && IsOutsideView(bounds, _view)) continue;
                if (_count == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
                _entries[_count] = new Entry { Renderer = r, Layer = r.SortingLayerId, Order = r.SortingOrder, Z = r.Transform.Position.Z, Index = _count };
                _count++;
            }
            else if (c is SpriteMask m && m.Enabled && m.Alive) _masks.Add(m);
        }
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i).GameObject);
    }
}
