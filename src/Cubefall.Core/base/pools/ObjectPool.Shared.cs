using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core.Pools;

// The process-wide pool and the operations by template that the rest of the game calls on it.
public sealed partial class ObjectPool
{
    private static ObjectPool? _instance;
    private static EngineRuntime? _instanceRuntime;

    public StartupPoolMode startupPoolMode = StartupPoolMode.WhenCreated;
    public StartupPool[] startupPools = Array.Empty<StartupPool>();

    private bool _startupPoolsCreated;

    /// <summary>The pool: the one that woke last, else the first in the loaded scenes, else a new "ObjectPool" object.</summary>
    public static ObjectPool Instance
    {
        get
        {
            if (_instanceRuntime == EngineRuntime.Current && _instance.IsAlive()) return _instance!;
            var found = FindInScenes();
            if (found == null)
            {
                var go = new GameObject("ObjectPool");
                go.Transform.LocalPosition = Vector3.Zero;
                go.Transform.LocalRotationZ = 0f;
                go.Transform.LocalScale = Vector3.One;
                found = go.AddComponent<ObjectPool>();
            }
            SetInstance(found);
            return found;
        }
    }

    private static void SetInstance(ObjectPool pool)
    {
        _instance = pool;
        _instanceRuntime = EngineRuntime.Current;
    }

    private static ObjectPool? FindInScenes()
    {
        foreach (var scene in EngineRuntime.Current.Scenes.LoadedScenes())
            foreach (var root in scene.Roots)
            {
                var pool = root.GetComponentInChildren<ObjectPool>();
                if (pool.IsAlive()) return pool;
            }
        return null;
    }

    protected override void Awake()
    {
        SetInstance(this);
        if (startupPoolMode == StartupPoolMode.WhenCreated) FillStartupPools();
    }

    /// <summary>
    /// Fills the start-up pools when so set, then builds the planned copies. A board's pool starts on the level's
    /// first frame, with the board's build and before the collection that follows the scene's load, so the copies
    /// are long-lived from the start and no frame of play pays for them (spread over the next frames, each would
    /// also pay a walk of the update lists).
    /// </summary>
    protected override void Start()
    {
        if (startupPoolMode == StartupPoolMode.WhenStarted) FillStartupPools();
        FillPlan();
    }

    private void FillStartupPools()
    {
        if (_startupPoolsCreated) return;
        _startupPoolsCreated = true;
        foreach (var entry in startupPools)
            if (entry != null) CreatePoolIn(entry.template, entry.poolSize);
    }

    /// <summary>Fills the start-up pools, once per pool.</summary>
    public static void CreateStartupPools() => Instance.FillStartupPools();

    /// <summary>Registers a template and fills its list up to <paramref name="initialPoolSize"/> idle copies; nothing for a missing or known template.</summary>
    public static void CreatePool(Template? template, int initialPoolSize) => Instance.CreatePoolIn(template, initialPoolSize);

    private void CreatePoolIn(Template? template, int count)
    {
        if (template == null || _idle.ContainsKey(template)) return;
        Fill(template, count);
    }

    public static GameObject Spawn(Template template, Transform? parent, Vector3 localPosition, float localRotationZ) =>
        Instance.SpawnIn(template, parent, localPosition, localRotationZ);

    public static GameObject Spawn(Template template, Transform? parent, Vector3 localPosition) => Spawn(template, parent, localPosition, 0f);
    public static GameObject Spawn(Template template, Vector3 localPosition, float localRotationZ) => Spawn(template, null, localPosition, localRotationZ);
    public static GameObject Spawn(Template template, Transform? parent) => Spawn(template, parent, Vector3.Zero, 0f);
    public static GameObject Spawn(Template template, Vector3 localPosition) => Spawn(template, null, localPosition, 0f);
    public static GameObject Spawn(Template template) => Spawn(template, null, Vector3.Zero, 0f);

    /// <summary>Spawns and answers the component of type <typeparamref name="T"/> on the copy's root.</summary>
    public static T? Spawn<T>(Template template, Transform? parent, Vector3 localPosition, float localRotationZ = 0f) where T : Component =>
        Spawn(template, parent, localPosition, localRotationZ).GetComponent<T>();

    public static T? Spawn<T>(Template template, Transform? parent = null) where T : Component =>
        Spawn(template, parent).GetComponent<T>();

    // A template that was never registered gives a plain copy, which recycling destroys.
    private GameObject SpawnIn(Template template, Transform? parent, Vector3 localPosition, float localRotationZ) =>
        _idle.ContainsKey(template)
            ? Take(template, parent, localPosition, localRotationZ)
            : template.Instantiate(parent, localPosition, localRotationZ);

    /// <summary>Puts a handed-out copy back into its pool; anything that did not come from a pool, or is back already, is destroyed.</summary>
    public static void Recycle(GameObject? instance) => ReleaseOrDestroy(instance);

    public static void Recycle(Component? instance)
    {
        if (instance.IsAlive()) Recycle(instance!.GameObject);
    }

    /// <summary>Puts a copy into the idle list of <paramref name="template"/>, as it is now when the pool did not make it.</summary>
    public static void Recycle(GameObject? instance, Template template)
    {
        if (!instance.IsAlive()) return;
        var pool = Instance;
        var copy = instance!.GetComponent<PooledCopy>();
        if (copy != null && copy.Pool == pool)
        {
            pool.Release(copy);
            return;
        }
        instance.SetActive(false);
        instance.Transform.SetParent(pool.Transform);
        pool.IdleOf(template).Enqueue(pool.Adopt(instance, template));
    }

    public static bool IsSpawned(GameObject? instance) =>
        instance.IsAlive() && instance!.GetComponent<PooledCopy>() is { Out: true } copy && copy.Pool == Instance;

    public static bool IsSpawned(Component? instance) => instance != null && instance.IsAlive() && IsSpawned(instance.GameObject);

    /// <summary>Idle copies of a template that still exist; 0 for a template that is not registered.</summary>
    public static int CountPooled(Template template)
    {
        var pool = Instance;
        if (!pool._idle.TryGetValue(template, out var list)) return 0;
        pool.DropDead(list);
        return list.Count;
    }

    /// <summary>Handed-out copies of a template that still exist.</summary>
    public static int CountSpawned(Template template)
    {
        var pool = Instance;
        pool.DropDeadOut();
        int n = 0;
        foreach (var p in pool._all)
            if (p.Out && p.Template == template) n++;
        return n;
    }

    public static int CountAllPooled()
    {
        var pool = Instance;
        int n = 0;
        foreach (var list in pool._idle.Values)
        {
            pool.DropDead(list);
            n += list.Count;
        }
        return n;
    }

    public static List<GameObject> GetPooled(Template template, List<GameObject>? list = null, bool appendToList = false)
    {
        list = Prepare(list, appendToList);
        var pool = Instance;
        if (pool._idle.TryGetValue(template, out var idle))
        {
            pool.DropDead(idle);
            foreach (var p in idle) list.Add(p.GameObject);
        }
        return list;
    }

    public static List<GameObject> GetSpawned(Template template, List<GameObject>? list = null, bool appendToList = false)
    {
        list = Prepare(list, appendToList);
        var pool = Instance;
        pool.DropDeadOut();
        foreach (var p in pool._all)
            if (p.Out && p.Template == template) list.Add(p.GameObject);
        return list;
    }

    /// <summary>Destroys the idle copies of a template; it stays registered.</summary>
    public static void DestroyPooled(Template template)
    {
        var pool = Instance;
        if (!pool._idle.TryGetValue(template, out var list)) return;
        foreach (var p in list)
        {
            pool._all.Remove(p);
            Destroy(p.GameObject);
        }
        list.Clear();
    }

    /// <summary>The same as <see cref="DestroyPooled"/>: handed-out copies are left alone.</summary>
    public static void DestroyAll(Template template) => DestroyPooled(template);

    private static List<GameObject> Prepare(List<GameObject>? list, bool append)
    {
        list ??= new List<GameObject>();
        if (!append) list.Clear();
        return list;
    }

    // Copies destroyed by others while out no longer count as handed out.
    private void DropDeadOut()
    {
        for (int i = _all.Count - 1; i >= 0; i--)
        {
            var p = _all[i];
            if (p.Out && !(p.IsAlive() && p.GameObject.IsAlive())) _all.RemoveAt(i);
        }
    }
}
