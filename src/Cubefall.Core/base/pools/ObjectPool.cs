using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core.Pools;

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
/// Idle copies of templates kept for reuse, so short-lived objects are not built and destroyed each time; the
/// board keeps one for its effects and builds what a combination needs when the level starts, so that none of
/// them builds anything while it plays. Idle copies wait inactive under the pool object, oldest first; a copy
/// handed out is placed and comes alive as a freshly built one would (Awake once, OnEnable, Update from the
/// next frame), and goes back looking exactly as it was built: every part at its built place, scale and turn,
/// shown or hidden as built, built colours and sprites, no particles, no tweens, no routines, no components or
/// objects added after the build but the few the copy keeps for its next trip (<see cref="IKeptByPool"/>), put back as new.
/// </summary>
public sealed partial class ObjectPool : Behaviour
{
    private readonly Dictionary<Template, Queue<PooledCopy>> _idle = new();
    // Every copy made, idle or out, so the board's teardown can take back what is out.
    private readonly List<PooledCopy> _all = new();
    // The components of a copy given back, checked against its build: room for a big effect's, so the first
    // copy given back grows nothing.
    private readonly List<Component> _components = new(16);
    private readonly List<Template> _planned = new();
    private readonly List<int> _plannedCounts = new();
    private readonly List<Action> _plannedWork = new();
    // Two colour balls break every cell of a full board, each break given back a second later.
    private TimedRelease[] _timed = new TimedRelease[256];
    private int _timedCount;

    /// <summary>
    /// Whether the parts, components and pictures the copies' behaviours add as they first wake belong to the copy
    /// as built: its state is then taken again once it has woken, and copies filled ahead wake once as they are built.
    /// </summary>
    public bool KeepsWakeParts { get; set; }

    /// <summary>Copies built so far (handed out at once when the pool was empty, or filled ahead).</summary>
    public int Built { get; private set; }
    /// <summary>Copies lost so far: destroyed by others, or given back with a built part destroyed.</summary>
    public int Dropped { get; private set; }

    /// <summary>Copies handed out and not back yet (a copy destroyed while out still counts: it was lost).</summary>
    public int OutCount
    {
        get
        {
            int n = 0;
            foreach (var p in _all)
                if (p.Out) n++;
            return n;
        }
    }

    /// <summary>The pool of a board whose effects live under <paramref name="content"/>: beside it, under the same parent.</summary>
    public static ObjectPool Create(Transform content)
    {
        var go = new GameObject("EffectPool", content.Parent);
        return go.AddComponent(new ObjectPool { startupPoolMode = StartupPoolMode.WhenStarted });
    }

    /// <summary>Copies of a template to build ahead, when the pool starts.</summary>
    public void PlanAhead(Template template, int count)
    {
        _planned.Add(template);
        _plannedCounts.Add(count);
    }

    /// <summary>Other first-time work the pool's users would otherwise do in the middle of a play, done when the pool starts.</summary>
    public void PlanAhead(Action work) => _plannedWork.Add(work);

    /// <summary>Builds every planned copy not built yet.</summary>
    public void FillPlan()
    {
        foreach (var work in _plannedWork) work();
        _plannedWork.Clear();
        for (int i = 0; i < _planned.Count; i++) Fill(_planned[i], _plannedCounts[i]);
        _planned.Clear();
        _plannedCounts.Clear();
    }

    /// <summary>Builds idle copies of a template until it has <paramref name="count"/> idle.</summary>
    public void Fill(Template template, int count)
    {
        var list = IdleOf(template);
        DropDead(list);
        while (list.Count < count)
        {
            var copy = Build(template);
            if (KeepsWakeParts) WakeOnce(copy, wake: true);
            list.Enqueue(copy);
        }
    }

    // The copy wakes (once) and its state is taken as it is then; filled ahead, it goes back to sleep at once.
    private static void WakeOnce(PooledCopy copy, bool wake)
    {
        if (copy.Woke) return;
        copy.Woke = true;
        var go = copy.GameObject;
        if (wake) go.SetActive(true);
        copy.Capture(copy.Pool, copy.Template);
        if (wake) go.SetActive(false);
    }

    /// <summary>
    /// Gives every idle copy of a template that lacks one the component its users keep on it (<see cref="IKeptByPool"/>),
    /// so even a copy's first trip finds it there instead of adding it then; <paramref name="prepare"/>, when given, readies each one for its trips.
    /// </summary>
    public void KeepOnIdle<T>(Template template, Action<T>? prepare = null) where T : Component, IKeptByPool, new()
    {
        foreach (var copy in IdleOf(template))
        {
            if (!copy.IsAlive() || !copy.GameObject.IsAlive()) continue;
            var kept = copy.GameObject.GetComponent<T>() ?? copy.GameObject.AddComponent<T>();
            prepare?.Invoke(kept);
        }
    }

    /// <summary>Idle copies of a template.</summary>
    public int IdleCount(Template template) => _idle.TryGetValue(template, out var list) ? list.Count : 0;

    /// <summary>Idle copies of every template.</summary>
    public int IdleTotal
    {
        get
        {
            int n = 0;
            foreach (var list in _idle.Values) n += list.Count;
            return n;
        }
    }

    /// <summary>
    /// A copy of the template at a local position under <paramref name="parent"/>, alive from now on; the template
    /// is taken into the pool if it was not yet.
    /// </summary>
    public GameObject Take(Template template, Transform? parent, Vector3 localPosition, float localRotationZ = 0f)
    {
        if (!this.IsAlive()) return template.Instantiate(parent, localPosition, localRotationZ);
        var list = IdleOf(template);
        PooledCopy? copy = null;
        while (list.Count > 0)
        {
            var p = list.Dequeue();
            if (p.IsAlive() && p.GameObject.IsAlive()) { copy = p; break; }
            _all.Remove(p);
            Dropped++;
        }
        copy ??= Build(template);
        copy.Out = true;
        copy.Generation++;
        var go = copy.GameObject;
        var t = go.Transform;
        t.SetParent(parent);
        t.LocalPosition = localPosition;
        t.LocalRotationZ = localRotationZ;
        go.SetActive(true);
        if (KeepsWakeParts) WakeOnce(copy, wake: false);
        return go;
    }

    /// <summary>Takes back a copy (and every copy under it) into its own pool; anything else, or a copy already back, is destroyed.</summary>
    public static void ReleaseOrDestroy(GameObject? go)
    {
        if (!go.IsAlive()) return;
        var copy = go!.GetComponent<PooledCopy>();
        if (copy != null && copy.Pool.IsAlive()) copy.Pool.Release(copy);
        else Destroy(go);
    }

    public void Release(GameObject? go) => ReleaseOrDestroy(go);

    /// <summary>
    /// Takes back a copy after a time of scaled game time, at the same moment a destroy after that time would
    /// have removed it; nothing happens when it came back and went out again meanwhile.
    /// </summary>
    public void ReleaseAfter(GameObject? go, float seconds)
    {
        if (!go.IsAlive()) return;
        var copy = go!.GetComponent<PooledCopy>();
        if (copy == null || copy.Pool != this || !this.IsAlive())
        {
            Destroy(go, seconds);
            return;
        }
        if (_timedCount == _timed.Length)
        {
            var grown = new TimedRelease[_timed.Length * 2];
            Array.Copy(_timed, grown, _timedCount);
            _timed = grown;
        }
        _timed[_timedCount++] = new TimedRelease { copy = copy, generation = copy.Generation, at = Time.TotalTime + seconds };
    }

    /// <summary>Takes back every copy that is out and forgets the timed releases (the board's teardown).</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < _timedCount; i++) _timed[i] = default;
        _timedCount = 0;
        for (int i = _all.Count - 1; i >= 0; i--)
        {
            var p = _all[i];
            if (p.Out) Release(p);
        }
    }

    protected override void LateUpdate()
    {
        if (_timedCount == 0) return;
        var now = Time.TotalTime;
        for (int i = _timedCount - 1; i >= 0; i--)
        {
            var r = _timed[i];
            if (now < r.at) continue;
            _timed[i] = _timed[--_timedCount];
            _timed[_timedCount] = default;
            if (r.copy is { Out: true } copy && copy.Generation == r.generation) Release(copy);
        }
    }

    protected override void OnDestroy()
    {
        _all.Clear();
        _idle.Clear();
        _builtOf.Clear();
        _timedCount = 0;
    }

    private Queue<PooledCopy> IdleOf(Template template)
    {
        if (!_idle.TryGetValue(template, out var list)) _idle.Add(template, list = new Queue<PooledCopy>());
        return list;
    }

    private PooledCopy Build(Template template)
    {
        var go = template.InstantiateInactive(Transform);
        return Adopt(go, template);
    }

    // Marks an inactive object under the pool as one of its copies, as it is now.
    private PooledCopy Adopt(GameObject go, Template template)
    {
        var copy = go.AddComponent<PooledCopy>();
        copy.Capture(this, template);
        _all.Add(copy);
        Built++;
        // The idle list has room for every copy of its template, out or idle: one given back never grows it (a
        // combination that gives most of the board's pieces back at once would, in the middle of a play).
        var idle = IdleOf(template);
        _builtOf.TryGetValue(template, out int built);
        _builtOf[template] = ++built;
        idle.EnsureCapacity(built);
        // So has the pool's object, under which the idle copies wait.
        Transform.EnsureChildCapacity(_all.Count);
        return copy;
    }

    private readonly Dictionary<Template, int> _builtOf = new();

    internal void Release(PooledCopy copy)
    {
        var go = copy.GameObject;
        if (!copy.Out)
        {
            // Given back twice: what is already idle is not handed out a second time.
            Destroy(go);
            return;
        }
        copy.Out = false;
        if (!copy.IsAlive() || !go.IsAlive())
        {
            _all.Remove(copy);
            Dropped++;
            return;
        }
        go.SetActive(false);
        if (!copy.Restore(_components))
        {
            // A built part was destroyed meanwhile: this copy cannot look fresh again.
            _all.Remove(copy);
            Dropped++;
            Destroy(go);
            return;
        }
        go.Transform.SetParent(Transform);
        IdleOf(copy.Template).Enqueue(copy);
    }

    // Copies destroyed by others while idle no longer count.
    private void DropDead(Queue<PooledCopy> list)
    {
        for (int i = list.Count; i > 0; i--)
        {
            var p = list.Dequeue();
            if (p.IsAlive() && p.GameObject.IsAlive()) list.Enqueue(p);
            else
            {
                _all.Remove(p);
                Dropped++;
            }
        }
    }

    private struct TimedRelease
    {
        public PooledCopy? copy;
        public int generation;
        public float at;
    }
}
