namespace Cubefall.Engine;

/// <summary>
/// The live world: scenes and their objects, the lifecycle calls, routines, frame systems and destruction.
/// One runtime is current at a time; hosts and tests make a fresh one with <see cref="Reset"/>.
/// </summary>
public sealed partial class EngineRuntime
{
    private static EngineRuntime? _current;

    public static EngineRuntime Current => _current ??= new EngineRuntime();

    /// <summary>Tears the current world down and starts an empty one with the clock and time at zero.</summary>
    public static EngineRuntime Reset()
    {
        _current?.Shutdown();
        Time.Reset();
        _current = new EngineRuntime();
        return _current;
    }

    public SceneSet Scenes { get; } = new();
    public RoutineRunner Routines { get; } = new();
    public MainThreadQueue MainThread { get; }

    /// <summary>Posts into <see cref="MainThread"/>; the host makes it current while a frame runs.</summary>
    public MainThreadContext MainThreadContext { get; }

    private readonly List<IFrameSystem> _systems = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<int> _pendingStartFrame = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<(EngineObject obj, float at)> _delayedDestroy = new();
    private readonly List<Behaviour> _scratch = new();

    private EngineRuntime()
    {
        MainThread = new MainThreadQueue();
        MainThreadContext = new MainThreadContext(MainThread);
        AddSystem(MainThread);
    }

    public bool IsShutDown { get; private set; }

    public void AddSystem(IFrameSystem system)
    {
        if (_systems.Contains(system)) return;
        _systems.Add(system);
        // Stable by phase, then order, then registration.
        var sorted = _systems.OrderBy(s => s.Phase).ThenBy(s => s.Order).ToList();
        _systems.Clear();
        _systems.AddRange(sorted);
    }

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in _systems) if (s is T t) return t;
        return null;
    }

    public T GetOrAddSystem<T>(Func<T> create) where T : class, IFrameSystem
    {
        var s = GetSystem<T>();
        if (s != null) return s;
        s = create();
        AddSystem(s);
        return s;
    }

    /// <summary>Whether this frame's tweens are still to be stepped: a tween made now first moves in this frame, else in the next.</summary>
    public bool TweensDue { get; private set; }

    /// <summary>Runs everything of one frame except reading devices and drawing, which belong to the host.</summary>
    public void Step(float unscaledDelta)
    {
        Time.BeginFrame(unscaledDelta);
        TweensDue = true;
        RunSystems(FramePhase.Events);
        RunSystems(FramePhase.Callbacks);
        RunStarts();
        RunUpdates(late: false);
        Routines.Tick();
        TweensDue = false;
        RunSystems(FramePhase.AfterRoutines);
        RunUpdates(late: true);
        RunSystems(FramePhase.AfterLateUpdate);
        RunDelayedDestroys();
        FlushDestroyQueue();
        var collect = FrameSteps.Begin();
        SceneManager.CollectIfDue();
        FrameSteps.End<string?>(collect, "collection after a scene load", null);
    }

    private void RunSystems(FramePhase phase)
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            var s = _systems[i];
            if (s.Phase != phase) continue;
            var t = FrameSteps.Begin();
            try { s.Tick(); }
            catch (Exception e) { Log.Error($"{s.GetType().Name} failed: {e}"); }
            FrameSteps.End(t, "system", s);
        }
    }

    private void RunStarts()
    {
        var frame = Time.FrameCount;
        int n = _pendingStart.Count;
        _scratch.Clear();
        // Start only behaviours that were enabled before this frame began.
        for (int i = 0; i < n; i++)
        {
            if (_pendingStartFrame[i] < frame) _scratch.Add(_pendingStart[i]);
        }
        if (_scratch.Count == 0) return;
        for (int i = _pendingStart.Count - 1; i >= 0; i--)
        {
            if (_pendingStartFrame[i] < frame)
            {
                _pendingStart.RemoveAt(i);
                _pendingStartFrame.RemoveAt(i);
            }
        }
        foreach (var b in _scratch)
        {
            b.Life.StartQueued = false;
            if (b.Life.Started || !b.IsActiveAndEnabled) continue;
            b.Life.Started = true;
            QueuePlace(b);
            var t = FrameSteps.Begin();
            Invoke(b, static x => x.Start(), "Start");
            FrameSteps.End(t, "Start", b);
        }
        _scratch.Clear();
    }

    private void RunUpdates(bool late)
    {
        var list = ListForPass(late);
        // Changes made by the updates themselves show from the next pass on.
        int n = list.Count;
        // Read once: the developer's slow-frame log times each update, and costs the others nothing.
        bool timed = FrameSteps.Enabled;
        PassBegins(list);
        for (int i = 0; i < n; i++)
        {
            var b = ToRun(list, i, late);
            if (b == null) continue;
            var t = timed ? FrameSteps.Begin() : 0;
            try
            {
                if (late) b.LateUpdate(); else b.Update();
            }
            catch (Exception e)
            {
                Log.Error($"{(late ? "LateUpdate" : "Update")} of {b.GetType().Name} on '{b.GameObject.Name}' failed: {e}");
            }
            if (timed) FrameSteps.End(t, late ? "LateUpdate" : "Update", b);
        }
        PassEnds();
    }

    private static void MarkGone(GameObject go)
    {
        go.DestroyRequested = true;
        go.Destroyed = true;
        foreach (var c in go.Components) { c.DestroyRequested = true; c.Destroyed = true; }
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) MarkGone(t.GetChild(i).GameObject);
    }

    private static void Invoke(Behaviour b, Action<Behaviour> call, string what)
    {
        try { call(b); }
        catch (Exception e) { Log.Error($"{what} of {b.GetType().Name} on '{(b.IsAttached ? b.GameObject.Name : "?")}' failed: {e}"); }
    }

    private void Shutdown()
    {
        IsShutDown = true;
        Routines.Clear();
        // Whatever still points into a torn-down world must read it as gone.
        for (int i = 0; i < Scenes.UpdateSceneCount; i++)
        {
            var roots = Scenes.UpdateSceneAt(i).Roots;
            for (int r = 0; r < roots.Count; r++) MarkGone(roots[r]);
        }
        foreach (var s in _systems)
        {
            try { s.Shutdown(); } catch (Exception e) { Log.Error($"{s.GetType().Name} shutdown failed: {e}"); }
        }
    }
}
