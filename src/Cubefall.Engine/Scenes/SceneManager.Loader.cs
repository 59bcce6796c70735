namespace Cubefall.Engine;

/// <summary>
/// The runtime's scene loader: builds and tears down scenes, and drives pending asynchronous operations
/// once per frame, at the start of the frame.
/// </summary>
internal sealed class SceneLoader : IFrameSystem
{
    /// <summary>Frames an asynchronous load spends preparing before it can activate.</summary>
    internal const int LoadFrames = 2;

    private const float ReadyProgress = 0.9f;

    private readonly List<AsyncLoad> _pending = new();

    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    // After the main-thread queue, before Start and Update: a scene activated here starts on the next frame.
    public FramePhase Phase => FramePhase.Callbacks;
    public int Order => 100;

    public void Enqueue(AsyncLoad op) => _pending.Add(op);

    public void Tick()
    {
        if (_pending.Count == 0) return;
        // Operations finish in the order they were asked for; a held load does not hold up the others.
        for (int i = 0; i < _pending.Count; i++)
        {
            var op = _pending[i];
            if (op.IsUnload)
            {
                _pending.RemoveAt(i--);
                if (op.Target!.IsLoaded) Unload(op.Target);
                op.Finish(op.Target);
                continue;
            }
            if (op.FramesLoading < LoadFrames)
            {
                op.FramesLoading++;
                op.Progress = ReadyProgress * op.FramesLoading / LoadFrames;
            }
            if (op.FramesLoading < LoadFrames || !op.AllowActivation) continue;
            _pending.RemoveAt(i--);
            var scene = Activate(op.BuildIndex, op.SceneName, op.Build!, op.Mode);
            op.Finish(scene);
        }
    }

    public void Shutdown() => _pending.Clear();

    public Scene Activate(int buildIndex, string name, Action<Scene> build, LoadSceneMode mode)
    {
        var set = EngineRuntime.Current.Scenes;
        var scene = set.Add(name, buildIndex);
        // The first scene of the game drops no scene built before it: there is nothing for a collection to sort out.
        var droppedBuilt = false;
        if (mode == LoadSceneMode.Single)
        {
            var old = set.Scenes.Where(s => s != scene).ToList();
            set.SetActive(scene);
            foreach (var s in old)
            {
                if (!s.IsLoaded) continue;
                droppedBuilt |= s.BuildIndex >= 0;
                Unload(s);
            }
        }
        // Objects the build makes without a parent become roots of the scene being built.
        var previousActive = set.ActiveScene;
        set.SetActive(scene);
        try { build(scene); }
        catch (Exception e) { Log.Error($"building scene '{name}' failed: {e}"); }
        if (mode == LoadSceneMode.Additive && previousActive.IsLoaded) set.SetActive(previousActive);
        Raise(SceneLoaded, scene, mode);
        if (mode == LoadSceneMode.Single) SceneManager.ReleaseUnreferencedResources(collect: droppedBuilt);
        return scene;
    }

    public void Unload(Scene scene)
    {
        var runtime = EngineRuntime.Current;
        runtime.DestroySceneObjects(scene);
        runtime.Scenes.Remove(scene);
        Sprites.SceneWent();
        if (SceneUnloaded == null) return;
        try { SceneUnloaded(scene); }
        catch (Exception e) { Log.Error($"scene-unloaded handler of '{scene.Name}' failed: {e}"); }
    }

    private static void Raise(Action<Scene, LoadSceneMode>? handler, Scene scene, LoadSceneMode mode)
    {
        if (handler == null) return;
        try { handler(scene, mode); }
        catch (Exception e) { Log.Error($"scene-loaded handler of '{scene.Name}' failed: {e}"); }
    }
}
