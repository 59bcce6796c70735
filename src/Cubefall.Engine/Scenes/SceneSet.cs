namespace Cubefall.Engine;

/// <summary>The scenes that are loaded now, in load order, plus the scene of objects kept across loads.</summary>
public sealed class SceneSet
{
    private readonly List<Scene> _loaded = new();

    /// <summary>Objects marked to survive scene loads live here.</summary>
    public Scene KeptScene { get; }

    /// <summary>New objects are made in this scene.</summary>
    public Scene ActiveScene { get; private set; }

    internal SceneSet()
    {
        KeptScene = new Scene("DontDestroyOnLoad", -1);
        ActiveScene = new Scene("Untitled", -1);
        _loaded.Add(ActiveScene);
    }

    /// <summary>Loaded scenes in load order, then the kept scene.</summary>
    public IEnumerable<Scene> LoadedScenes()
    {
        foreach (var s in _loaded) yield return s;
        yield return KeptScene;
    }

    /// <summary>The loaded scenes in update order without allocating: index 0..Count-1, then the kept scene at Count.</summary>
    internal int UpdateSceneCount => _loaded.Count + 1;
    internal Scene UpdateSceneAt(int i) => i < _loaded.Count ? _loaded[i] : KeptScene;

    /// <summary>A scene's place in update order; -1 for one that is not loaded.</summary>
    internal int UpdateIndexOf(Scene? scene) => scene == KeptScene ? _loaded.Count : scene == null ? -1 : _loaded.IndexOf(scene);

    /// <summary>Scenes taken out of the set so far.</summary>
    internal int RemovedCount { get; private set; }

    public IReadOnlyList<Scene> Scenes => _loaded;

    public Scene? GetByBuildIndex(int buildIndex) => _loaded.Find(s => s.BuildIndex == buildIndex);
    public Scene? GetByName(string name) => _loaded.Find(s => s.Name == name);

    public Scene Add(string name, int buildIndex)
    {
        var s = new Scene(name, buildIndex);
        _loaded.Add(s);
        return s;
    }

    public void SetActive(Scene scene)
    {
        if (scene.IsLoaded && scene != KeptScene) ActiveScene = scene;
    }

    /// <summary>Takes a scene out of the loaded set; its objects must already be destroyed.</summary>
    internal void Remove(Scene scene)
    {
        if (_loaded.Remove(scene)) RemovedCount++;
        scene.IsLoaded = false;
        if (ActiveScene == scene)
        {
            if (_loaded.Count == 0) _loaded.Add(new Scene("Untitled", -1));
            ActiveScene = _loaded[^1];
        }
    }

    /// <summary>Moves a root object into the kept scene so it survives loads.</summary>
    public void Keep(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root.Scene == KeptScene) return;
        root.Scene?.RemoveRoot(root);
        KeptScene.AddRoot(root);
        root.SetSceneRecursive(KeptScene);
        EngineRuntime.Current.SubtreeMoved(root);
    }
}
