namespace Cubefall.Engine;

/// <summary>Puts behaviours into the update lists at their place in hierarchy order.</summary>
public sealed partial class EngineRuntime
{
    private Comparison<Behaviour>? _compareOrder;

    /// <summary>Leaves in the queue, in hierarchy order, the queued behaviours still in the loaded scenes; clears every queued mark.</summary>
    private void OrderQueued()
    {
        int kept = 0;
        for (int i = 0; i < _toPlace.Count; i++)
        {
            var b = _toPlace[i];
            b.PlaceQueued = false;
            if (!b.Destroyed && InUpdateScene(b.GameObject)) _toPlace[kept++] = b;
        }
        _toPlace.RemoveRange(kept, _toPlace.Count - kept);
        if (_toPlace.Count > 1) _toPlace.Sort(_compareOrder ??= CompareOrder);
    }

    // In order among themselves, they go in with one pass over each list: most are parts of one new object tree,
    // which lie side by side in the lists.
    private void InsertInOrder(List<Behaviour> list, bool late)
    {
        int from = 0;
        for (int i = 0; i < _toPlace.Count; i++)
        {
            var b = _toPlace[i];
            if (!(late ? b.HasLateUpdate : b.HasUpdate)) continue;
            int at = FirstAfter(list, from, b);
            list.Insert(at, b);
            from = at + 1;
        }
    }

    /// <summary>The first place at or after <paramref name="from"/> that runs after <paramref name="b"/>; probes near it first.</summary>
    private int FirstAfter(List<Behaviour> list, int from, Behaviour b)
    {
        int lo = from, step = 1, hi = from;
        while (hi < list.Count && CompareOrder(list[hi], b) < 0)
        {
            lo = hi + 1;
            hi = from + step;
            step *= 2;
        }
        if (hi > list.Count) hi = list.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (CompareOrder(list[mid], b) < 0) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    /// <summary>Negative when <paramref name="x"/> runs before <paramref name="y"/>; both in the loaded scenes.</summary>
    private int CompareOrder(Behaviour x, Behaviour y)
    {
        var gx = x.GameObject;
        var gy = y.GameObject;
        if (gx == gy) return gx.IndexOfComponent(x) - gx.IndexOfComponent(y);
        Transform tx = gx.Transform, ty = gy.Transform;
        int dx = Depth(tx), dy = Depth(ty);
        for (int d = dx; d > dy; d--) tx = tx.Parent!;
        for (int d = dy; d > dx; d--) ty = ty.Parent!;
        // One lies below the other: the upper one's components run first.
        if (tx == ty) return dx - dy;
        while (tx.Parent != ty.Parent)
        {
            tx = tx.Parent!;
            ty = ty.Parent!;
        }
        if (tx.Parent == null)
        {
            var sx = tx.GameObject.Scene;
            var sy = ty.GameObject.Scene;
            if (sx != sy) return Scenes.UpdateIndexOf(sx) - Scenes.UpdateIndexOf(sy);
        }
        return tx.CachedSiblingIndex() - ty.CachedSiblingIndex();
    }

    private static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    private bool InUpdateScene(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        return root.Scene is { } scene && Scenes.UpdateIndexOf(scene) >= 0 && scene.IndexOfRoot(root) >= 0;
    }
}
