namespace Cubefall.Engine;

/// <summary>Helpers that reach every renderer or tinted part below an object.</summary>
public static class RenderTools
{
    /// <summary>Sets the sorting order of every world renderer in the subtree.</summary>
    public static void SetSortingOrderRecursive(GameObject go, int order) =>
        Walk(go, order, static (c, o) => { if (c is WorldRenderer r) r.SortingOrder = o; });

    /// <summary>Shifts the sorting order of every world renderer in the subtree.</summary>
    public static void AddSortingOrderRecursive(GameObject go, int delta) =>
        Walk(go, delta, static (c, d) => { if (c is WorldRenderer r) r.SortingOrder += d; });

    public static void SetSortingLayerRecursive(GameObject go, string layer)
    {
        var id = SortingLayers.IndexOf(layer);
        Walk(go, id, static (c, l) => { if (c is WorldRenderer r) r.SortingLayerId = l; });
    }

    /// <summary>Sets the colour of every tinted part (sprites, images, texts) in the subtree.</summary>
    public static void SetColorRecursive(GameObject go, Color color) =>
        Walk(go, color, static (c, col) => { if (c is IHasColor h) h.Color = col; });

    /// <summary>Sets the alpha of every tinted part in the subtree, keeping each one's own colour.</summary>
    public static void SetAlphaRecursive(GameObject go, float alpha) =>
        Walk(go, alpha, static (c, a) => { if (c is IHasColor h) h.Color = h.Color.WithAlpha(a); });

    private static void Walk<T>(GameObject go, T arg, Action<Component, T> act)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++) if (comps[i].Alive) act(comps[i], arg);
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i).GameObject, arg, act);
    }
}
