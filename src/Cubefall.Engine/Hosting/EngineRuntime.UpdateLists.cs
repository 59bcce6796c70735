namespace Cubefall.Engine;

public sealed partial class EngineRuntime
{
    // The started behaviours with an Update (with a LateUpdate) in the loaded scenes, in hierarchy order: scene
    // order, roots, depth first, an object's components in their order. Kept up to date as behaviours start, move,
    // wake and are destroyed, so no frame walks the whole hierarchy. Every one that is on is held; one that is off
    // may be, until a pass meets it and lets it go: it comes back when it is enabled, its object activated or moved.
    // Entries that go are cleared (null) where they stand, so nothing searches the lists for them.
    // Sized for a full board in a heavy combination, so the lists do not grow in the middle of one.
    private const int ListedAhead = 2048;
    private readonly List<Behaviour?> _allUpdate = new(ListedAhead);
    private readonly List<Behaviour?> _allLate = new(ListedAhead);
    private bool _clearedEntries;
    // Started, or in a subtree that moved, since the lists were last brought up to date.
    private readonly List<Behaviour> _toPlace = new(MovedAhead);
    // Room for the behaviours of a combination's pieces going back to their pools in one pass.
    private const int MovedAhead = 256;
    private int _scenesRemovedSeen;

    // Passes counted, the one running now (0 between passes) and its list: see PassBegins and BeforeSwitch.
    private int _passCount;
    private int _runningPass;
    private List<Behaviour?>? _runningList;
    // Moved while their list was running: they keep their place until the pass is over.
    private readonly List<Behaviour> _clearAfterPass = new(MovedAhead);

    /// <summary>Brings the lists up to date before a pass over them.</summary>
    private List<Behaviour?> ListForPass(bool late)
    {
        // What a scene still held when it left is no longer walked.
        bool sceneLeft = Scenes.RemovedCount != _scenesRemovedSeen;
        _scenesRemovedSeen = Scenes.RemovedCount;
        if (sceneLeft)
        {
            DropOutOfScenes(_allUpdate);
            DropOutOfScenes(_allLate);
        }
        if (_clearedEntries)
        {
            RemoveCleared(_allUpdate);
            RemoveCleared(_allLate);
            _clearedEntries = false;
        }
        if (_toPlace.Count > 0) PlaceQueued();
        return late ? _allLate : _allUpdate;
    }

    private void PassBegins(List<Behaviour?> list)
    {
        _runningPass = ++_passCount;
        _runningList = list;
    }

    private void PassEnds()
    {
        var list = _runningList!;
        _runningPass = 0;
        _runningList = null;
        for (int i = 0; i < _clearAfterPass.Count; i++) Clear(list, _clearAfterPass[i]);
        _clearAfterPass.Clear();
    }

    /// <summary>The behaviour at <paramref name="i"/> if this pass calls it; one that is off or destroyed lets go of its entry.</summary>
    private Behaviour? ToRun(List<Behaviour?> list, int i, bool late)
    {
        var b = list[i];
        if (b == null) return null;
        if (RunsInPass(b)) return b;
        // Switched on in this pass, after it began: it stays for the next.
        if (!b.Destroyed && IsOn(b)) return null;
        list[i] = null;
        _clearedEntries = true;
        b.Life.SetInList(late, false);
        return null;
    }

    /// <summary>A behaviour that started, or woke while one of the lists let it go, is placed before the next pass.</summary>
    private void QueuePlace(Behaviour b)
    {
        if (b.Life.PlaceQueued || !b.Life.IsListed || b.Destroyed) return;
        b.Life.PlaceQueued = true;
        _toPlace.Add(b);
    }

    /// <summary>A behaviour whose place in the hierarchy changed leaves its entries and is placed again.</summary>
    private void QueueMoved(Behaviour b)
    {
        if (b.Life.InUpdateList)
        {
            b.Life.InUpdateList = false;
            ClearOrDefer(_allUpdate, b);
        }
        if (b.Life.InLateList)
        {
            b.Life.InLateList = false;
            ClearOrDefer(_allLate, b);
        }
        QueuePlace(b);
    }

    /// <summary>A behaviour that may have come on: it is placed again where a list let it go.</summary>
    private void Woke(Behaviour b)
    {
        if ((b.Life.HasUpdate && !b.Life.InUpdateList) || (b.Life.HasLateUpdate && !b.Life.InLateList)) QueuePlace(b);
    }

    private void ClearOrDefer(List<Behaviour?> list, Behaviour b)
    {
        if (list == _runningList) _clearAfterPass.Add(b);
        else Clear(list, b);
    }

    private void Clear(List<Behaviour?> list, Behaviour b)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i], b)) continue;
            list[i] = null;
            _clearedEntries = true;
            return;
        }
    }

    private static void RemoveCleared(List<Behaviour?> list)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is { } b) list[kept++] = b;
        list.RemoveRange(kept, list.Count - kept);
    }

    private void DropOutOfScenes(List<Behaviour?> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } b || b.Destroyed || InUpdateScene(b.GameObject)) continue;
            b.Life.InUpdateList = false;
            b.Life.InLateList = false;
            list[i] = null;
            _clearedEntries = true;
        }
    }

    /// <summary>An object moved to another parent, sibling place or scene: its started behaviours and those below it are placed again.</summary>
    internal void SubtreeMoved(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour { Life.Started: true, Destroyed: false } b) QueueMoved(b);
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) SubtreeMoved(t.GetChild(i).GameObject);
    }

    /// <summary>
    /// A pass calls what a walk of the hierarchy at its start would find, less what it switched off since. Whatever
    /// a pass is about to switch (enable, disable, activate, deactivate, move) first notes whether it was on when the
    /// pass began; what was not noted is as it was then.
    /// </summary>
    private bool RunsInPass(Behaviour b) =>
        b.Life.SwitchedInPass == _runningPass ? b.Life.OnWhenPassBegan && b.IsActiveAndEnabled : IsOn(b);

    /// <summary>A listed behaviour is about to be enabled or disabled.</summary>
    internal void BeforeSwitch(Behaviour b)
    {
        if (_runningPass != 0 && b.Life.IsListed) Note(b, IsOn(b));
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
            if (comps[i] is Behaviour b && b.Life.IsListed) Note(b, on && b.Enabled && b.Alive);
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) NoteSubtree(t.GetChild(i).GameObject, on);
    }

    private void Note(Behaviour b, bool on)
    {
        if (b.Life.SwitchedInPass == _runningPass) return;
        b.Life.SwitchedInPass = _runningPass;
        b.Life.OnWhenPassBegan = on;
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
