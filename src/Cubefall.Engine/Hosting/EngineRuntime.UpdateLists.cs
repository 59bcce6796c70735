namespace Cubefall.Engine;

public sealed partial class EngineRuntime
{
    // Every started behaviour with an Update (with a LateUpdate) in the loaded scenes, in hierarchy order: scene
    // order, roots, depth first, an object's components in their order. Kept up to date as behaviours start, move and
    // are destroyed, so no frame walks the whole hierarchy. They hold behaviours whatever their object's activity and
    // their own enabled state, so activating and enabling never touch them; each pass skips what is off.
    private readonly List<Behaviour> _allUpdate = new();
    private readonly List<Behaviour> _allLate = new();
    // Started, or in a subtree that moved, since the lists were last brought up to date.
    private readonly List<Behaviour> _toPlace = new();
    // A listed behaviour was destroyed or moved: its old entry goes at the next placing.
    private bool _dropDue;
    private int _scenesRemovedSeen;

    // Passes counted, and the one running now (0 between passes): see PassBegins and BeforeSwitch.
    private int _passCount;
    private int _runningPass;

    /// <summary>Brings the lists up to date before a pass over them.</summary>
    private List<Behaviour> ListForPass(bool late)
    {
        // What a scene still held when it left is no longer walked.
        bool sceneLeft = Scenes.RemovedCount != _scenesRemovedSeen;
        _scenesRemovedSeen = Scenes.RemovedCount;
        if (_toPlace.Count > 0 || _dropDue || sceneLeft) PlaceQueued(sceneLeft);
        return late ? _allLate : _allUpdate;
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
        if (_toPlace.Count >= RegatherFrom)
        {
            Regather();
            return;
        }
        // Out first: the destroyed, the queued ones wherever they stood, and after a scene left what it held.
        if (_dropDue || sceneLeft)
        {
            Drop(_allUpdate, sceneLeft);
            Drop(_allLate, sceneLeft);
        }
        OrderQueued();
        InsertInOrder(_allUpdate, late: false);
        InsertInOrder(_allLate, late: true);
        for (int i = 0; i < _toPlace.Count; i++) _toPlace[i].InLists = true;
        _toPlace.Clear();
        _dropDue = false;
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

    /// <summary>
    /// A pass calls what a walk of the hierarchy at its start would find, less what it switched off since. Whatever
    /// a pass is about to switch (enable, disable, activate, deactivate, move) first notes whether it was on when the
    /// pass began; what was not noted is as it was then.
    /// </summary>
    private bool RunsInPass(Behaviour b) =>
        b.SwitchedInPass == _runningPass ? b.OnWhenPassBegan && b.IsActiveAndEnabled : IsOn(b);

    private void PassBegins() => _runningPass = ++_passCount;

    private void PassEnds() => _runningPass = 0;

    /// <summary>A listed behaviour is about to be enabled or disabled.</summary>
    internal void BeforeSwitch(Behaviour b)
    {
        if (_runningPass != 0 && b.IsListed) Note(b, IsOn(b));
    }

    /// <summary>An object is about to be activated, deactivated or moved: every listed behaviour in it and below it may change.</summary>
    internal void BeforeSwitch(GameObject go)
    {
        if (_runningPass == 0) return;
        bool on = true;
        for (var t = go.Transform.Parent; t != null && on; t = t.Parent) on = t.GameObject.ActiveSelf && t.GameObject.Alive;
        NoteSubtree(go, on);
    }

    private void NoteSubtree(GameObject go, bool parentOn)
    {
        bool on = parentOn && go.ActiveSelf && go.Alive;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && b.IsListed) Note(b, on && b.Enabled && b.Alive);
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) NoteSubtree(t.GetChild(i).GameObject, on);
    }

    private void Note(Behaviour b, bool on)
    {
        if (b.SwitchedInPass == _runningPass) return;
        b.SwitchedInPass = _runningPass;
        b.OnWhenPassBegan = on;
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
