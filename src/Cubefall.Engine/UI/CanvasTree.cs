using System.Numerics;

namespace Cubefall.Engine;

/// <summary>
/// Finds the canvases to draw (root canvases and those that override sorting) in drawing order: by
/// sorting order, then hierarchy order; and walks a canvas's tree the way it is drawn.
/// </summary>
internal sealed class CanvasTree
{
    private readonly List<Canvas> _batches = new();
    private readonly List<int> _orders = new();

    public int Count => _batches.Count;
    public Canvas this[int i] => _batches[i];

    public void Collect()
    {
        _batches.Clear();
        _orders.Clear();
        var scenes = EngineRuntime.Current.Scenes;
        for (int s = 0; s < scenes.UpdateSceneCount; s++)
        {
            var roots = scenes.UpdateSceneAt(s).Roots;
            for (int i = 0; i < roots.Count; i++) CollectFrom(roots[i], null);
        }
        // Stable insertion sort: equal orders keep hierarchy order.
        for (int i = 1; i < _batches.Count; i++)
        {
            var c = _batches[i];
            var o = _orders[i];
            int j = i - 1;
            while (j >= 0 && _orders[j] > o)
            {
                _batches[j + 1] = _batches[j];
                _orders[j + 1] = _orders[j];
                j--;
            }
            _batches[j + 1] = c;
            _orders[j + 1] = o;
        }
    }

    private void CollectFrom(GameObject go, Canvas? parentCanvas)
    {
        if (!go.ActiveSelf || !go.Alive || go.CanvasesBelow == 0) return;
        var canvas = FindCanvas(go);
        if (canvas != null)
        {
            if (parentCanvas == null || canvas.OverrideSorting)
            {
                _batches.Add(canvas);
                _orders.Add(canvas.SortingOrder);
            }
            parentCanvas = canvas;
        }
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) CollectFrom(t.GetChild(i).GameObject, parentCanvas);
    }

    internal static Canvas? FindCanvas(GameObject go)
    {
        if (!go.Holds(DrawParts.Canvas)) return null;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Canvas c && c.Enabled && c.Alive) return c;
        return null;
    }

    /// <summary>The product of the canvas groups above a batch's own object.</summary>
    internal static float InheritedAlpha(Canvas batch)
    {
        float a = 1f;
        for (var t = batch.Transform.Parent; t != null; t = t.Parent)
        {
            if (!t.GameObject.Holds(DrawParts.CanvasGroup)) continue;
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.Enabled) continue;
            a *= g.Alpha;
            if (g.IgnoreParentGroups) break;
        }
        return a;
    }

    /// <summary>Applies the canvas groups of one object to the alpha and raycast flags coming from above.</summary>
    internal static void ApplyGroups(GameObject go, ref float alpha, ref bool blocks)
    {
        if (!go.Holds(DrawParts.CanvasGroup)) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not CanvasGroup g || !g.Enabled) continue;
            alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
            blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
        }
    }

    internal static RectMask? FindMask(GameObject go)
    {
        if (!go.Holds(DrawParts.RectMask)) return null;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is RectMask m && m.Enabled && m.Alive) return m;
        return null;
    }

    /// <summary>Whether an object starts a batch of its own that is not <paramref name="batch"/> (it is drawn apart).</summary>
    internal static bool IsOtherBatch(GameObject go, Canvas batch)
    {
        var c = FindCanvas(go);
        return c != null && c != batch && c.OverrideSorting;
    }

    /// <summary>The topmost raycast target under a UI-space point, or null.</summary>
    public Graphic? Raycast(Vector2 ui)
    {
        Collect();
        Graphic? hit = null;
        for (int i = 0; i < _batches.Count; i++)
        {
            var b = _batches[i];
            RaycastTree(b.GameObject, b, ui, true, ref hit);
        }
        return hit;
    }

    private static void RaycastTree(GameObject go, Canvas batch, Vector2 ui, bool blocks, ref Graphic? hit)
    {
        if (!go.ActiveSelf || !go.Alive || IsOtherBatch(go, batch)) return;
        float alpha = 1f;
        ApplyGroups(go, ref alpha, ref blocks);
        if (!blocks) return;
        var mask = FindMask(go);
        if (mask != null && !mask.LocalRect.Contains(mask.Transform.InverseTransformPoint(ui))) return;
        var comps = go.Components;
        int count = go.Holds(DrawParts.Graphic) ? comps.Count : 0;
        for (int i = 0; i < count; i++)
        {
            if (comps[i] is Graphic g && g.Enabled && g.Alive && g.RaycastTarget && g.HitTest(g.Transform.InverseTransformPoint(ui)))
                hit = g;
        }
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) RaycastTree(t.GetChild(i).GameObject, batch, ui, blocks, ref hit);
    }
}
