namespace Cubefall.Engine;

public sealed partial class EngineRuntime
{
    // Every started behaviour with an Update (with a LateUpdate) in the loaded scenes, in hierarchy order: scene
    // order, roots, depth first, an object's components in their order. Kept up to date as behaviours start, move and
    // are destroyed, so no frame walks the whole hierarchy. They hold behaviours whatever their object's activity and
    // their own enabled state, so activating and enabling never touch them.
    private readonly List<Behaviour> _allUpdate = new();
    private readonly List<Behaviour> _allLate = new();
    // Started, or in a subtree that moved, since the lists were last brought up to date.
    private readonly List<Behaviour> _toPlace = new();
    private bool _listedDestroyed;
    private int _scenesRemovedSeen;

    // The lists of one pass: those of the above that are on when the pass begins, as a walk of the hierarchy would
    // find them. Filtered again only when something was switched on or off or the lists changed since.
    private readonly List<Behaviour> _updateList = new();
    private readonly List<Behaviour> _lateList = new();
    private int _updateListVersion = -1;
    private int _lateListVersion = -1;

    /// <summary>
    /// Counts changes that can switch a listed behaviour on or off, or add one: listed behaviours enabled or
    /// disabled, objects above listed behaviours activated or deactivated, behaviours placed (started or moved).
    /// </summary>
    internal static int ActivityVersion { get; private set; }

    internal static void ActivityChanged() => ActivityVersion++;

    /// <summary>Brings the lists up to date and answers those of the pass about to run.</summary>
    private List<Behaviour> ListForPass(bool late)
    {
        if (Scenes.RemovedCount != _scenesRemovedSeen)
        {
            // Whatever a scene still held when it left is no longer walked.
            _scenesRemovedSeen = Scenes.RemovedCount;
            RebuildLists();
        }
        else if (_toPlace.Count > 0 || _listedDestroyed)
        {
            PlaceQueued();
        }
        if (late)
        {
            if (_lateListVersion != ActivityVersion) FilterOn(_allLate, _lateList);
            _lateListVersion = ActivityVersion;
            return _lateList;
        }
        if (_updateListVersion != ActivityVersion) FilterOn(_allUpdate, _updateList);
        _updateListVersion = ActivityVersion;
        return _updateList;
    }

    /// <summary>A behaviour that just started, or one whose place in the hierarchy changed, is placed before the next pass.</summary>
    private void QueuePlace(Behaviour b)
    {
        if (b.PlaceQueued || !b.IsListed) return;
        b.PlaceQueued = true;
        _toPlace.Add(b);
    }

    /// <summary>An object moved to another parent, sibling place or scene: its started behaviours and those below it are placed again.</summary>
    internal void SubtreeMoved(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour { Started: true, Destroyed: false } b) QueuePlace(b);
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) SubtreeMoved(t.GetChild(i).GameObject);
    }

    private void ListedBehaviourDestroyed(Behaviour b)
    {
        if (b.IsListed) _listedDestroyed = true;
    }

    private void PlaceQueued()
    {
        // Out first: the destroyed, and the queued ones wherever they stood; the rest keep their order.
        DropDestroyedAndQueued(_allUpdate);
        DropDestroyedAndQueued(_allLate);
        bool moved = _toPlace.Count > 0;
        int placed = 0;
        for (int i = 0; i < _toPlace.Count; i++)
        {
            var b = _toPlace[i];
            b.PlaceQueued = false;
            if (!b.Destroyed && InUpdateScene(b.GameObject)) _toPlace[placed++] = b;
        }
        _toPlace.RemoveRange(placed, _toPlace.Count - placed);
        // In order among themselves, they go in with one pass over each list: most are parts of one new object tree,
        // which lie side by side in the lists.
        if (_toPlace.Count > 1) _toPlace.Sort(_compareOrder ??= CompareOrder);
        InsertInOrder(_allUpdate, late: false);
        InsertInOrder(_allLate, late: true);
        // The pass lists may keep the destroyed until they are filtered again: no call reaches them.
        if (moved) ActivityChanged();
        _toPlace.Clear();
        _listedDestroyed = false;
    }

    private Comparison<Behaviour>? _compareOrder;

    private static void DropDestroyedAndQueued(List<Behaviour> list)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b.Destroyed || b.PlaceQueued) continue;
            list[kept++] = b;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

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

    /// <summary>Fills the lists afresh with one walk over every object, active or not.</summary>
    private void RebuildLists()
    {
        for (int i = 0; i < _toPlace.Count; i++) _toPlace[i].PlaceQueued = false;
        _toPlace.Clear();
        _allUpdate.Clear();
        _allLate.Clear();
        for (int s = 0; s < Scenes.UpdateSceneCount; s++)
        {
            var roots = Scenes.UpdateSceneAt(s).Roots;
            for (int i = 0; i < roots.Count; i++) CollectStarted(roots[i]);
        }
        _listedDestroyed = false;
        ActivityChanged();
    }

    private void CollectStarted(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour { Started: true, Destroyed: false } b)
            {
                if (b.HasUpdate) _allUpdate.Add(b);
                if (b.HasLateUpdate) _allLate.Add(b);
            }
        }
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) CollectStarted(t.GetChild(i).GameObject);
    }

    private static void FilterOn(List<Behaviour> all, List<Behaviour> on)
    {
        on.Clear();
        for (int i = 0; i < all.Count; i++)
            if (IsOn(all[i])) on.Add(all[i]);
    }

    /// <summary>Enabled, alive, and every object from its own up to its root active and not being destroyed.</summary>
    private static bool IsOn(Behaviour b)
    {
        if (!b.Enabled || !b.Alive) return false;
        for (var t = b.GameObject.Transform; t != null; t = t.Parent)
        {
            var go = t.GameObject;
            if (!go.ActiveSelf || !go.Alive) return false;
        }
        return true;
    }
}
