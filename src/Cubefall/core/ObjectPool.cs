using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core;

/// <summary>When the start-up pools of an <see cref="ObjectPool"/> are filled.</summary>
public enum StartupPoolMode
{
    WhenCreated = 0,
    WhenStarted = 1,
    CallManually = 2,
}

/// <summary>One pool to fill at start-up: how many copies of which template.</summary>
public sealed class StartupPool
{
    public int poolSize;
    public Template? template;
}

/// <summary>
/// Idle copies of templates kept for reuse, so short-lived effects are not built and destroyed each time.
/// Idle copies are inactive children of the pool object; handed-out ones are active under the spawner's parent.
/// </summary>
public sealed class ObjectPool : Behaviour
{
    private static ObjectPool? _instance;
    private static EngineRuntime? _instanceRuntime;

    public StartupPoolMode startupPoolMode = StartupPoolMode.WhenCreated;
    public StartupPool[] startupPools = Array.Empty<StartupPool>();

    private readonly Dictionary<Template, LinkedList<GameObject>> _pooled = new();
    private readonly Dictionary<GameObject, Template> _spawned = new();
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

    protected override void Start()
    {
        if (startupPoolMode == StartupPoolMode.WhenStarted) FillStartupPools();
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
        if (template == null || _pooled.ContainsKey(template)) return;
        var list = new LinkedList<GameObject>();
        _pooled.Add(template, list);
        while (list.Count < count) list.AddLast(template.InstantiateInactive(Transform));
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

    private GameObject SpawnIn(Template template, Transform? parent, Vector3 localPosition, float localRotationZ)
    {
        if (!_pooled.TryGetValue(template, out var list))
            return template.Instantiate(parent, localPosition, localRotationZ);
        while (list.First is { } node)
        {
            list.RemoveFirst();
            var go = node.Value;
            if (!go.IsAlive()) continue;
            var t = go.Transform;
            t.SetParent(parent);
            t.LocalPosition = localPosition;
            t.LocalRotationZ = localRotationZ;
            go.SetActive(true);
            _spawned[go] = template;
            return go;
        }
        var made = template.Instantiate(parent, localPosition, localRotationZ);
        _spawned[made] = template;
        return made;
    }

    /// <summary>Puts a handed-out copy back into its pool; anything that did not come from the pool is destroyed.</summary>
    public static void Recycle(GameObject? instance)
    {
        if (!instance.IsAlive()) return;
        var pool = Instance;
        if (pool._spawned.TryGetValue(instance!, out var template)) pool.RecycleIn(instance!, template);
        else Destroy(instance);
    }

    public static void Recycle(Component? instance)
    {
        if (instance.IsAlive()) Recycle(instance!.GameObject);
    }

    /// <summary>Puts a copy into the idle list of <paramref name="template"/>.</summary>
    public static void Recycle(GameObject? instance, Template template)
    {
        if (instance.IsAlive()) Instance.RecycleIn(instance!, template);
    }

    private void RecycleIn(GameObject instance, Template template)
    {
        if (!_pooled.TryGetValue(template, out var list)) _pooled.Add(template, list = new LinkedList<GameObject>());
        list.AddLast(instance);
        _spawned.Remove(instance);
        instance.Transform.SetParent(Transform);
        instance.SetActive(false);
    }

    public static bool IsSpawned(GameObject? instance) => instance.IsAlive() && Instance._spawned.ContainsKey(instance!);

    public static bool IsSpawned(Component? instance) => instance != null && instance.IsAlive() && IsSpawned(instance.GameObject);

    /// <summary>Idle copies of a template that still exist; 0 for a template that is not registered.</summary>
    public static int CountPooled(Template template)
    {
        if (!Instance._pooled.TryGetValue(template, out var list)) return 0;
        DropDead(list);
        return list.Count;
    }

    /// <summary>Handed-out copies of a template that still exist.</summary>
    public static int CountSpawned(Template template)
    {
        var pool = Instance;
        pool.DropDeadSpawned();
        int n = 0;
        foreach (var t in pool._spawned.Values) if (t == template) n++;
        return n;
    }

    public static int CountAllPooled()
    {
        int n = 0;
        foreach (var list in Instance._pooled.Values)
        {
            DropDead(list);
            n += list.Count;
        }
        return n;
    }

    public static List<GameObject> GetPooled(Template template, List<GameObject>? list = null, bool appendToList = false)
    {
        list = Prepare(list, appendToList);
        if (Instance._pooled.TryGetValue(template, out var idle))
        {
            DropDead(idle);
            list.AddRange(idle);
        }
        return list;
    }

    public static List<GameObject> GetSpawned(Template template, List<GameObject>? list = null, bool appendToList = false)
    {
        list = Prepare(list, appendToList);
        var pool = Instance;
        pool.DropDeadSpawned();
        foreach (var (go, t) in pool._spawned)
            if (t == template) list.Add(go);
        return list;
    }

    /// <summary>Destroys the idle copies of a template; it stays registered.</summary>
    public static void DestroyPooled(Template template)
    {
        if (!Instance._pooled.TryGetValue(template, out var list)) return;
        foreach (var go in list) Destroy(go);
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

    // Copies destroyed by others while idle or out no longer count.
    private static void DropDead(LinkedList<GameObject> list)
    {
        for (var node = list.First; node != null;)
        {
            var next = node.Next;
            if (!node.Value.IsAlive()) list.Remove(node);
            node = next;
        }
    }

    private void DropDeadSpawned()
    {
        List<GameObject>? dead = null;
        foreach (var go in _spawned.Keys)
            if (!go.IsAlive()) (dead ??= new List<GameObject>()).Add(go);
        if (dead != null) foreach (var go in dead) _spawned.Remove(go);
    }
}
