using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Board.Effects;

/// <summary>
/// The board's store of effect pictures, holders and rocket heads, so a combination builds nothing while it
/// plays. Idle copies wait inactive under "idle"; a copy handed out is placed and comes alive as a freshly built
/// one would (Awake once, OnEnable, Update from the next frame), and goes back looking exactly as it was built:
/// every part at its built place, scale and turn, shown or hidden as built, built colours and sprites, no
/// particles, no tweens, no routines, no components or objects added after the build.
/// </summary>
public sealed class EffectPool : Behaviour
{
    private readonly Dictionary<Template, Stack<PooledFx>> _idle = new();
    // Every copy made, idle or out, so the board's teardown can take back what is out.
    private readonly List<PooledFx> _all = new();
    private readonly List<Component> _components = new();
    private readonly List<Template> _planned = new();
    private readonly List<int> _plannedCounts = new();
    private readonly List<Action> _plannedWork = new();
    private TimedRelease[] _timed = new TimedRelease[64];
    private int _timedCount;
    private Transform _idleRoot = null!;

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
    public static EffectPool Create(Transform content)
    {
        var go = new GameObject("EffectPool", content.Parent);
        var pool = go.AddComponent<EffectPool>();
        pool._idleRoot = new GameObject("idle", go.Transform).Transform;
        pool._idleRoot.GameObject.SetActive(false);
        return pool;
    }

    /// <summary>Copies of a template to build ahead, when the level starts.</summary>
    public void PlanAhead(Template template, int count)
    {
        _planned.Add(template);
        _plannedCounts.Add(count);
    }

    /// <summary>Other first-time work the effects would otherwise do in the middle of a combination, done when the level starts.</summary>
    public void PlanAhead(Action work) => _plannedWork.Add(work);

    /// <summary>
    /// Builds the planned copies. Start runs on the level's first frame, with the board's build and before the
    /// collection that follows the scene's load, so the copies are long-lived from the start and no frame of
    /// play pays for them (spread over the next frames, each would also pay a walk of the update lists).
    /// </summary>
    protected override void Start() => FillPlan();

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
        while (list.Count < count) list.Push(Build(template));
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

    /// <summary>A copy of the template at a local position under <paramref name="parent"/>, alive from now on.</summary>
    public GameObject Take(Template template, Transform parent, Vector3 localPosition, float localRotationZ = 0f)
    {
        if (!this.IsAlive()) return template.Instantiate(parent, localPosition, localRotationZ);
        var list = IdleOf(template);
        PooledFx? fx = null;
        while (list.Count > 0)
        {
            var p = list.Pop();
            if (p.IsAlive() && p.GameObject.IsAlive()) { fx = p; break; }
            _all.Remove(p);
            Dropped++;
        }
        fx ??= Build(template);
        fx.Out = true;
        fx.Generation++;
        var go = fx.GameObject;
        var t = go.Transform;
        t.SetParent(parent);
        t.LocalPosition = localPosition;
        t.LocalRotationZ = localRotationZ;
        go.SetActive(true);
        return go;
    }

    /// <summary>Takes back a copy (and every copy under it); anything the pool did not make is destroyed.</summary>
    public static void ReleaseOrDestroy(GameObject? go)
    {
        if (!go.IsAlive()) return;
        var fx = go!.GetComponent<PooledFx>();
        if (fx != null && fx.Pool.IsAlive()) fx.Pool.Release(fx);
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
        var fx = go!.GetComponent<PooledFx>();
        if (fx == null || fx.Pool != this || !this.IsAlive())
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
        _timed[_timedCount++] = new TimedRelease { fx = fx, generation = fx.Generation, at = Time.TotalTime + seconds };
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
            if (r.fx is { Out: true } fx && fx.Generation == r.generation) Release(fx);
        }
    }

    protected override void OnDestroy()
    {
        _all.Clear();
        _idle.Clear();
        _timedCount = 0;
    }

    private Stack<PooledFx> IdleOf(Template template)
    {
        if (!_idle.TryGetValue(template, out var list)) _idle.Add(template, list = new Stack<PooledFx>());
        return list;
    }

    private PooledFx Build(Template template)
    {
        var go = template.InstantiateInactive(_idleRoot);
        var fx = go.AddComponent<PooledFx>();
        fx.Capture(this, template);
        _all.Add(fx);
        Built++;
        return fx;
    }

    internal void Release(PooledFx fx)
    {
        if (!fx.Out) return;
        fx.Out = false;
        var go = fx.GameObject;
        if (!fx.IsAlive() || !go.IsAlive())
        {
            _all.Remove(fx);
            Dropped++;
            return;
        }
        go.SetActive(false);
        if (!fx.Restore(_components))
        {
            // A built part was destroyed meanwhile: this copy cannot look fresh again.
            _all.Remove(fx);
            Dropped++;
            Destroy(go);
            return;
        }
        go.Transform.SetParent(_idleRoot);
        IdleOf(fx.Template).Push(fx);
    }

    private struct TimedRelease
    {
        public PooledFx? fx;
        public int generation;
        public float at;
    }
}
