/*
 * Drives behaviours through Awake, OnEnable, OnDisable and OnDestroy, and takes objects out of the
 * world. Activity changes end in Sync, which checks the flags in a behaviour's Life and makes only
 * the calls that are due; Start is just queued there for RunStarts. Destruction has two stages:
 * RequestDestroy marks and queues, then Step runs RunDelayedDestroys before FlushDestroyQueue, so
 * an expired delay is carried out in that same frame. DestroyNow skips the queue.
 */
namespace Cubefall.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>Objects and components destroyed so far (all time), for tests and leak checks.</summary>
    public int DestroyedCount { get; private set; }

    private readonly List<EngineObject> _destroyBatch = new();

    internal void BehaviourAdded(Behaviour b) => RefreshBehaviour(b);

    /// <summary>Brings one behaviour's Awake / OnEnable / OnDisable up to date with its object's activity.</summary>
    internal void RefreshBehaviour(Behaviour b)
    {
        if (!b.IsAttached) return;
        Sync(b, b.GameObject.ActiveInHierarchy);
    }

    internal void ActiveChanged(GameObject go)
    {
        // A root has no parent to hold it back, so it counts as having an active one.
        var parentActive = go.Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        SyncSubtree(go, parentActive);
    }

    /// <summary>
    /// Hands the activity down so that no object has to look up its parents again; an object's own
    /// behaviours are synced before those below it.
    /// </summary>
    private void SyncSubtree(GameObject go, bool parentActive)
    {
        var active = parentActive && go.ActiveSelf && go.Alive;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b) Sync(b, active);
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) SyncSubtree(t.GetChild(i).GameObject, active);
    }

    private void Sync(Behaviour b, bool objectActive)
    {
        if (b.Destroyed) return;
        // Awake needs only an active object: a disabled behaviour still gets it, but no OnEnable.
        // The flag is set before the call, so neither a nested Sync nor a throwing Awake leads to
        // a second one.
        if (objectActive && !b.Life.Awoken && b.Alive)
        {
            b.Life.Awoken = true;
            Invoke(b, static x => x.Awake(), "Awake");
        }
        // Read after Awake, which may have disabled or destroyed its own behaviour.
        var on = objectActive && b.Enabled && b.Alive && b.GameObject.Alive;
        if (on && b.Life.Started) Woke(b);
        if (on && !b.Life.EnabledCalled)
        {
            b.Life.EnabledCalled = true;
            Invoke(b, static x => x.OnEnable(), "OnEnable");
            if (!b.Life.Started && !b.Life.StartQueued)
            {
                // The two lists run in parallel. RunStarts takes only stamps below the current
                // frame, so a behaviour enabled in frame 7 starts in frame 8 at the earliest.
                b.Life.StartQueued = true;
                _pendingStart.Add(b);
                _pendingStartFrame.Add(Time.FrameCount);
            }
        }
        else if (!on && b.Life.EnabledCalled)
        {
            b.Life.EnabledCalled = false;
            Routines.StopAll(b);
            Invoke(b, static x => x.OnDisable(), "OnDisable");
        }
    }

    internal void RequestDestroy(EngineObject obj, float delaySeconds)
    {
        // A delayed object stays unmarked until its time comes: requested at 10 s with a delay of
        // 0.5 s, it goes in the first frame at 10.5 s or later.
        if (delaySeconds > 0)
        {
            _delayedDestroy.Add((obj, Time.TotalTime + delaySeconds));
            return;
        }
        MarkRequested(obj);
        _destroyQueue.Add(obj);
    }

    private static void MarkRequested(EngineObject obj)
    {
        obj.DestroyRequested = true;
        if (obj is GameObject go)
        {
            foreach (var c in go.Components) c.DestroyRequested = true;
            var t = go.Transform;
            for (int i = 0; i < t.ChildCount; i++) MarkRequested(t.GetChild(i).GameObject);
        }
        else if (obj is Transform tr)
        {
            MarkRequested(tr.GameObject);
        }
    }

    private void RunDelayedDestroys()
    {
        if (_delayedDestroy.Count == 0) return;
        var now = Time.TotalTime;
        for (int i = _delayedDestroy.Count - 1; i >= 0; i--)
        {
            var (obj, at) = _delayedDestroy[i];
            if (now < at) continue;
            _delayedDestroy.RemoveAt(i);
            if (obj.IsAlive()) RequestDestroy(obj, 0);
        }
    }

    private void FlushDestroyQueue()
    {
        // OnDestroy may destroy more; keep going until nothing is left.
        while (_destroyQueue.Count > 0)
        {
            // Moved to a batch first, so requests made by OnDestroy land in the emptied queue and
            // wait for the next round.
            _destroyBatch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            for (int i = 0; i < _destroyBatch.Count; i++) DestroyNow(_destroyBatch[i]);
            _destroyBatch.Clear();
        }
    }

    internal void DestroyNow(EngineObject obj)
    {
        // An object queued twice, or already torn down with its parent, ends here.
        if (obj.Destroyed) return;
        switch (obj)
        {
            case Transform t:
                DestroyNow(t.GameObject);
                return;
            case GameObject go:
                MarkRequested(go);
                TearDown(go);
                // Unlinked only after TearDown, so the callbacks still find the object in its
                // place.
                var parent = go.Transform.Parent;
                if (parent != null) parent.RemoveChildForDestroy(go.Transform);
                else go.Scene?.RemoveRoot(go);
                go.Transform.DetachFromParentForDestroy();
                return;
            case Behaviour b:
                b.DestroyRequested = true;
                EndBehaviour(b);
                if (b.IsAttached) b.GameObject.RemoveComponent(b);
                return;
            case Component c:
                c.DestroyRequested = true;
                c.OnDetach();
                c.Destroyed = true;
                DestroyedCount++;
                if (c.IsAttached) c.GameObject.RemoveComponent(c);
                return;
        }
    }

    private void TearDown(GameObject go)
    {
        var t = go.Transform;
        // Children first, so a parent's OnDestroy still finds its own parts gone, as the game expects.
        for (int i = t.ChildCount - 1; i >= 0; i--) TearDown(t.GetChild(i).GameObject);
        var comps = go.Components;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            var c = comps[i];
            if (c is Behaviour b) EndBehaviour(b);
            else if (!c.Destroyed)
            {
                c.OnDetach();
                c.Destroyed = true;
                DestroyedCount++;
            }
        }
        go.Destroyed = true;
        DestroyedCount++;
    }

    /// <summary>
    /// A behaviour that never awoke gets neither OnDisable nor OnDestroy, yet it is detached and
    /// counted.
    /// </summary>
    private void EndBehaviour(Behaviour b)
    {
        if (b.Destroyed) return;
        Routines.StopAll(b);
        if (b.Life.EnabledCalled)
        {
            b.Life.EnabledCalled = false;
            Invoke(b, static x => x.OnDisable(), "OnDisable");
        }
        if (b.Life.Awoken) Invoke(b, static x => x.OnDestroy(), "OnDestroy");
        b.OnDetach();
        b.Destroyed = true;
        DestroyedCount++;
    }

    /// <summary>Destroys every object of a scene now (unload).</summary>
    internal void DestroySceneObjects(Scene scene)
    {
        for (int i = scene.Roots.Count - 1; i >= 0; i--)
        {
            // An OnDestroy may have removed other roots, leaving this index past the end.
            if (i >= scene.Roots.Count) continue;
            DestroyNow(scene.Roots[i]);
        }
    }
}
