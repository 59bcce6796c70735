namespace Cubefall.Engine;

/// <summary>
/// A scene load or unload that runs over frames. A load climbs to 0.9 while it prepares; it then activates
/// on the first frame on which <see cref="AllowActivation"/> is true. Yield it from a routine to wait for it.
/// </summary>
public sealed class AsyncLoad : WaitInstruction
{
    internal AsyncLoad(int buildIndex, string sceneName, LoadSceneMode mode, bool isUnload, Scene? target)
    {
        BuildIndex = buildIndex;
        SceneName = sceneName;
        Mode = mode;
        IsUnload = isUnload;
        Target = target;
    }

    public int BuildIndex { get; }
    public string SceneName { get; }
    public LoadSceneMode Mode { get; }
    public bool IsUnload { get; }

    /// <summary>0 at the start, 0.9 once ready to activate, 1 when done.</summary>
    public float Progress { get; internal set; }

    /// <summary>While false, a finished load waits at 0.9 without activating. True by default.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    /// <summary>The loaded scene once done (for an unload, the scene taken away).</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Runs once when the operation is done; a handler added after that runs at once.</summary>
    public event Action<AsyncLoad>? Completed
    {
        add
        {
            if (value == null) return;
            if (IsDone) Invoke(value);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    private Action<AsyncLoad>? _completed;

    /// <summary>The scene an unload works on.</summary>
    internal Scene? Target { get; }

    internal int FramesLoading { get; set; }

    /// <summary>The build function of a load, taken when the load was asked for.</summary>
    internal Action<Scene>? Build { get; init; }

    internal void Finish(Scene? scene)
    {
        Scene = scene;
        Progress = 1f;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        if (handlers == null) return;
        foreach (var d in handlers.GetInvocationList()) Invoke((Action<AsyncLoad>)d);
    }

    private void Invoke(Action<AsyncLoad> handler)
    {
        try { handler(this); }
        catch (Exception e) { Log.Error($"scene {(IsUnload ? "unload" : "load")} handler of '{SceneName}' failed: {e}"); }
    }

    internal override bool KeepWaiting => !IsDone;

    public override string ToString() =>
        $"AsyncLoad({(IsUnload ? "unload" : "load")} {SceneName}, {Progress:0.##}{(IsDone ? ", done" : "")})";
}
