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
    // A listed behaviour was destroyed or moved: its old entry goes at the next placing.
    private bool _dropDue;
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
        // What a scene still held when it left is no longer walked.
        bool sceneLeft = Scenes.RemovedCount != _scenesRemovedSeen;
        _scenesRemovedSeen = Scenes.RemovedCount;
        if (_toPlace.Count > 0 || _dropDue || sceneLeft) PlaceQueued(sceneLeft);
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
        if (b.InLists) _dropDue = true;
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
        if (b.InLists) _dropDue = true;
    }

    private void PlaceQueued(bool sceneLeft)
    {
        // Out first: the destroyed, the queued ones wherever they stood, and after a scene left what it held.
        if (_dropDue || sceneLeft)
        {
            Drop(_allUpdate, sceneLeft);
            Drop(_allLate, sceneLeft);
        }
        bool changed = _toPlace.Count > 0 || sceneLeft;
        OrderQueued();
        InsertInOrder(_allUpdate, late: false);
        InsertInOrder(_allLate, late: true);
        for (int i = 0; i < _toPlace.Count; i++) _toPlace[i].InLists = true;
        _toPlace.Clear();
        _dropDue = false;
        // The pass lists may keep the destroyed until they are filtered again: no call reaches them.
        if (changed) ActivityChanged();
    }

    private void Drop(List<Behaviour> list, bool outOfScenes)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b.Destroyed || b.PlaceQueued || (outOfScenes && !InUpdateScene(b.GameObject)))
            {
                b.InLists = false;
                continue;
            }
            list[kept++] = b;
        }
        list.RemoveRange(kept, list.Count - kept);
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
