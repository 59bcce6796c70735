namespace Cubefall.Engine;

/// <summary>Puts behaviours into the update lists at their place in hierarchy order.</summary>
public sealed partial class EngineRuntime
{
    // From this many to place, the lists are gathered afresh from the branches that hold what they hold and what
    // joins them: sorting and inserting many costs more than that walk.
    private const int RegatherFrom = 32;

    private Comparison<Behaviour>? _compareOrder;
    private int _gatherStamp;

    /// <summary>Puts the queued behaviours that are still in the loaded scenes into the lists, in hierarchy order.</summary>
    private void PlaceQueued()
    {
        if (_toPlace.Count >= RegatherFrom)
        {
            Regather();
            return;
        }
        OrderQueued();
        InsertInOrder(_allUpdate, late: false);
        InsertInOrder(_allLate, late: true);
        _toPlace.Clear();
    }

    /// <summary>Fills the lists again, in hierarchy order, with what they held and what was queued, except what is off and what left the scenes.</summary>
    private void Regather()
    {
        int stamp = ++_gatherStamp;
        Mark(_allUpdate, stamp);
        Mark(_allLate, stamp);
        Mark(_toPlace, stamp);
        _allUpdate.Clear();
        _allLate.Clear();
        _toPlace.Clear();
        for (int s = 0; s < Scenes.UpdateSceneCount; s++)
        {
            var roots = Scenes.UpdateSceneAt(s).Roots;
            for (int i = 0; i < roots.Count; i++)
                if (roots[i].GatherStamp == stamp) Gather(roots[i], stamp);
        }
    }

    // Marks each behaviour and every object from its own up to its root; unmarks it as listed or queued until it is met again.
    private static void Mark(IReadOnlyList<Behaviour?> list, int stamp)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } b) continue;
            b.Life.InUpdateList = false;
            b.Life.InLateList = false;
            b.Life.PlaceQueued = false;
            if (b.Destroyed) continue;
            b.Life.GatherStamp = stamp;
            for (var t = b.GameObject.Transform; t != null; t = t.Parent)
            {
                var go = t.GameObject;
                if (go.GatherStamp == stamp) break;
                go.GatherStamp = stamp;
            }
        }
    }

    private void Gather(GameObject go, int stamp)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b && b.Life.GatherStamp == stamp)
            {
                // Met once: what is off is let go now.
                b.Life.GatherStamp = 0;
                if (!IsOn(b)) continue;
                b.Life.InUpdateList = b.Life.HasUpdate;
                b.Life.InLateList = b.Life.HasLateUpdate;
                if (b.Life.HasUpdate) _allUpdate.Add(b);
                if (b.Life.HasLateUpdate) _allLate.Add(b);
            }
        }
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.GatherStamp == stamp) Gather(child, stamp);
        }
    }

    /// <summary>Leaves in the queue, in hierarchy order, the queued behaviours that are on and in the loaded scenes; clears every queued mark.</summary>
    private void OrderQueued()
    {
        int kept = 0;
        for (int i = 0; i < _toPlace.Count; i++)
        {
            var b = _toPlace[i];
            b.Life.PlaceQueued = false;
            if (!b.Destroyed && IsOn(b) && InUpdateScene(b.GameObject)) _toPlace[kept++] = b;
        }
        _toPlace.RemoveRange(kept, _toPlace.Count - kept);
        if (_toPlace.Count > 1) _toPlace.Sort(_compareOrder ??= CompareOrder);
    }

    // In order among themselves, they go in with one pass over each list: most are parts of one new object tree,
    // which lie side by side in the lists.
    private void InsertInOrder(List<Behaviour?> list, bool late)
    {
        int from = 0;
        for (int i = 0; i < _toPlace.Count; i++)
        {
            var b = _toPlace[i];
            if (!b.Life.BelongsIn(late) || b.Life.InList(late)) continue;
            int at = FirstAfter(list, from, b);
            list.Insert(at, b);
            from = at + 1;
            b.Life.SetInList(late, true);
        }
    }

    /// <summary>
    /// A place at or after <paramref name="from"/> with every live entry before it running before <paramref name="b"/>
    /// and every live entry after it running after; cleared and destroyed entries hold no place.
    /// </summary>
    private int FirstAfter(List<Behaviour?> list, int from, Behaviour b)
    {
        // Most go right after the one placed before them.
        int first = NextLive(list, from, list.Count);
        if (first == list.Count || CompareOrder(list[first]!, b) >= 0) return from;
        int lo = first + 1, hi = list.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            int live = NextLive(list, mid, hi);
            if (live == hi) hi = mid;
            else if (CompareOrder(list[live]!, b) < 0) lo = live + 1;
            else hi = mid;
        }
        return lo;
    }

    private static int NextLive(List<Behaviour?> list, int from, int limit)
    {
        while (from < limit && list[from] is not { Destroyed: false }) from++;
        return from;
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
