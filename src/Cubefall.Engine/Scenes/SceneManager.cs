namespace Cubefall.Engine;

public enum LoadSceneMode
{
    /// <summary>Unloads every loaded scene (kept objects stay) and makes the new scene the active one.</summary>
    Single,
    /// <summary>Adds the scene next to the loaded ones; the active scene does not change.</summary>
    Additive,
}

/// <summary>
/// Loads and unloads the game's scenes by build index. The game registers each scene with a function
/// that builds its root objects; the engine itself knows no game scene.
/// </summary>
public static partial class SceneManager
{
    private sealed record Entry(int BuildIndex, string Name, Action<Scene> Build);

    private static readonly Dictionary<int, Entry> Registry = new();

    /// <summary>Registers (or replaces) the scene with this build index.</summary>
    public static void Register(int buildIndex, string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (buildIndex < 0) throw new ArgumentOutOfRangeException(nameof(buildIndex), "build indices start at 0");
        Registry[buildIndex] = new Entry(buildIndex, name ?? "", build);
    }

    /// <summary>Forgets every registered scene (tests).</summary>
    public static void ClearRegistry() => Registry.Clear();

    public static bool IsRegistered(int buildIndex) => Registry.ContainsKey(buildIndex);

    /// <summary>The registered name of a build index, or null.</summary>
    public static string? NameOf(int buildIndex) => Registry.TryGetValue(buildIndex, out var e) ? e.Name : null;

    /// <summary>The build index registered under a name, or -1.</summary>
    public static int BuildIndexOf(string name)
    {
        foreach (var e in Registry.Values) if (e.Name == name) return e.BuildIndex;
        return -1;
    }

    public static int SceneCountInBuild => Registry.Count;

    private static SceneSet Set => EngineRuntime.Current.Scenes;

    /// <summary>Loaded scenes, not counting the scene of kept objects.</summary>
    public static int SceneCount => Set.Scenes.Count;

    public static Scene GetSceneAt(int index) => Set.Scenes[index];

    public static Scene GetActiveScene() => Set.ActiveScene;

    /// <summary>Makes a loaded scene the one new objects go into; false for a scene that is not loaded.</summary>
    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || scene == Set.KeptScene) return false;
        Set.SetActive(scene);
        return true;
    }

    public static Scene? GetSceneByBuildIndex(int buildIndex) => Set.GetByBuildIndex(buildIndex);
    public static Scene? GetSceneByName(string name) => Set.GetByName(name);

    /// <summary>Raised after a scene has been built.</summary>
    public static event Action<Scene, LoadSceneMode>? SceneLoaded
    {
        add => Loader.SceneLoaded += value;
        remove => Loader.SceneLoaded -= value;
    }

    /// <summary>Raised after a scene's objects have been destroyed and it left the loaded set.</summary>
    public static event Action<Scene>? SceneUnloaded
    {
        add => Loader.SceneUnloaded += value;
        remove => Loader.SceneUnloaded -= value;
    }

    /// <summary>Loads a scene now; answers it, or null when the build index is not registered.</summary>
    public static Scene? LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!Registry.TryGetValue(buildIndex, out var entry))
        {
            Log.Error($"SceneManager: no scene with build index {buildIndex}");
            return null;
        }
        return Loader.Activate(entry.BuildIndex, entry.Name, entry.Build, mode);
    }

    public static Scene? LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        IndexOrLog(name) is >= 0 and var index ? LoadScene(index, mode) : null;

    /// <summary>Starts loading a scene over the next frames; null when the build index is not registered.</summary>
    public static AsyncLoad? LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!Registry.TryGetValue(buildIndex, out var entry))
        {
            Log.Error($"SceneManager: no scene with build index {buildIndex}");
            return null;
        }
        var op = new AsyncLoad(entry.BuildIndex, entry.Name, mode, isUnload: false, target: null) { Build = entry.Build };
        Loader.Enqueue(op);
        return op;
    }

    public static AsyncLoad? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        IndexOrLog(name) is >= 0 and var index ? LoadSceneAsync(index, mode) : null;

    /// <summary>Unloads the first loaded scene with this build index on the next frame; null when none is loaded.</summary>
    public static AsyncLoad? UnloadSceneAsync(int buildIndex)
    {
        var scene = Set.GetByBuildIndex(buildIndex);
        if (scene == null)
        {
            Log.Warn($"SceneManager: cannot unload build index {buildIndex}, it is not loaded");
            return null;
        }
        return UnloadSceneAsync(scene);
    }

    public static AsyncLoad? UnloadSceneAsync(Scene scene)
    {
        if (!scene.IsLoaded || scene == Set.KeptScene)
        {
            Log.Warn($"SceneManager: cannot unload {scene}");
            return null;
        }
        var op = new AsyncLoad(scene.BuildIndex, scene.Name, LoadSceneMode.Additive, isUnload: true, target: scene);
        Loader.Enqueue(op);
        return op;
    }

    /// <summary>Unloads a scene now: destroys its objects, and only its objects. False when it is not loaded.</summary>
    public static bool UnloadScene(Scene scene)
    {
        if (!scene.IsLoaded || scene == Set.KeptScene) return false;
        Loader.Unload(scene);
        return true;
    }

    /// <summary>Moves an object's root into the scene of kept objects, so loads leave it alone.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        var go = obj switch
        {
            GameObject g => g,
            Component c when c.IsAttached => c.GameObject,
            _ => null,
        };
        if (!go.IsAlive()) return;
        Set.Keep(go!);
    }

    private static int IndexOrLog(string name)
    {
        var index = BuildIndexOf(name);
        if (index < 0) Log.Error($"SceneManager: no scene named '{name}'");
        return index;
    }

    private static SceneLoader Loader => EngineRuntime.Current.GetOrAddSystem(static () => new SceneLoader());
}
