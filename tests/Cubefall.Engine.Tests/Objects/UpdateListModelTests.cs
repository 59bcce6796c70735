namespace Cubefall.Engine.Tests.Objects;

/// <summary>
/// The frame's update lists against a model: random worlds changed at random between frames and in the middle of
/// update passes. Each pass must call exactly what a walk of the whole hierarchy at the pass's start finds (active
/// objects, enabled started behaviours, scene order, roots, depth first), less what the pass itself turned off.
/// </summary>
public class UpdateListModelTests
{
    private abstract class Probe : Behaviour
    {
        public int Id;
        protected void Called(bool late) => Model.Current!.Called(this, late);
    }

    private sealed class Both : Probe
    {
        protected internal override void Update() => Called(false);
        protected internal override void LateUpdate() => Called(true);
    }

    private sealed class UpdateOnly : Probe
    {
        protected internal override void Update() => Called(false);
    }

    private sealed class LateOnly : Probe
    {
        protected internal override void LateUpdate() => Called(true);
    }

    /// <summary>Switches its object's first child on or off whenever it is switched itself, as windows do with their parts.</summary>
    private sealed class Echo : Probe
    {
        protected internal override void Update() => Called(false);
        protected internal override void OnEnable() => Flip();
        protected internal override void OnDisable() => Flip();

        private void Flip()
        {
            if (Transform.ChildCount > 0 && Transform.GetChild(0).GameObject is { Alive: true } child) child.SetActive(!child.ActiveSelf);
        }
    }

    /// <summary>Has neither call; it only shifts the places of the other components.</summary>
    private sealed class Quiet : Probe { }

    /// <summary>The first root of the first scene, so it runs first in both passes and sees the world as it was when the pass began.</summary>
    private sealed class Sentinel : Behaviour
    {
        protected internal override void Update() => Model.Current!.PassBegins(false);
        protected internal override void LateUpdate() => Model.Current!.PassBegins(true);
    }

    private sealed class Model
    {
        public static Model? Current;

        private readonly Random _rng;
        private readonly int _seed;
        private readonly List<GameObject> _objects = new();
        private readonly List<Scene> _extraScenes = new();
        private readonly GameObject _sentinel;
        private readonly GameObject _pool;
        private readonly Template _tree;
        private int _nextId;
        private int _frame;
        private bool _quiet;

        // The pass being checked: what the walk found at its start, who changes the world in it, what was called.
        private List<Probe>? _found;
        private bool _foundLate;
        private Probe? _actor;
        private readonly List<Probe> _calls = new();
        private readonly HashSet<Probe> _onAfterActor = new();
        public int PassesChecked;
        public int CallsChecked;
        public int ActedPasses;

        public Model(int seed)
        {
            _seed = seed;
            _rng = new Random(seed);
            _sentinel = new GameObject("sentinel");
            _sentinel.AddComponent<Sentinel>();
            _pool = new GameObject("pool");
            _pool.SetActive(false);
            _objects.Add(_pool);
            _tree = new Template("tree", root =>
            {
                AddProbes(root);
                var mid = new GameObject("mid", root.Transform);
                AddProbes(mid);
                AddProbes(new GameObject("leaf", mid.Transform));
                AddProbes(new GameObject("side", root.Transform));
            });
        }

        private string Where => $"seed {_seed}, frame {_frame}";

        public void RunFrame()
        {
            _frame++;
            // Now and then a stretch of quiet frames: one switch at most, nothing made, moved or destroyed.
            _quiet = _frame % 50 >= 40;
            int changes = _quiet ? _rng.Next(0, 2) : _rng.Next(0, 6);
            for (int i = 0; i < changes; i++) Change(betweenFrames: true);
            EngineRuntime.Current.Step(1f / 60f);
            FinishPass();
            _objects.RemoveAll(o => !o.IsAlive());
        }

        public void PassBegins(bool late)
        {
            FinishPass();
            _found = Walk(late);
            _foundLate = late;
            _calls.Clear();
            bool acts = _quiet ? _rng.Next(4) == 0 : _rng.Next(3) > 0;
            _actor = _found.Count > 0 && acts ? _found[_rng.Next(_found.Count)] : null;
        }

        public void Called(Probe p, bool late)
        {
            Assert.True(_found != null && _foundLate == late, $"{Where}: {(late ? "LateUpdate" : "Update")} of {p.Id} outside its pass");
            _calls.Add(p);
            if (p != _actor) return;
            ActedPasses++;
            int changes = _quiet ? 1 : _rng.Next(1, 6);
            for (int i = 0; i < changes; i++) Change(betweenFrames: false);
            // Nothing else changes the world in this pass.
            _onAfterActor.Clear();
            foreach (var f in _found!) if (f.IsActiveAndEnabled) _onAfterActor.Add(f);
        }

        // Up to the actor nothing changed since the walk; after it, a behaviour runs when the actor left it on.
        private void FinishPass()
        {
            if (_found == null) return;
            var expected = new List<Probe>();
            bool afterActor = false;
            foreach (var p in _found)
            {
                if (!afterActor || _onAfterActor.Contains(p)) expected.Add(p);
                if (p == _actor) afterActor = true;
            }
            var pass = _foundLate ? "late" : "update";
            Assert.True(Ids(expected) == Ids(_calls), $"{Where}, {pass} pass: expected [{Ids(expected)}] called [{Ids(_calls)}]");
            PassesChecked++;
            CallsChecked += _calls.Count;
            _found = null;
        }

        private static string Ids(List<Probe> list) => string.Join(" ", list.Select(p => p.Id));

        private static List<Probe> Walk(bool late)
        {
            var found = new List<Probe>();
            var scenes = EngineRuntime.Current.Scenes;
            for (int s = 0; s < scenes.UpdateSceneCount; s++)
                foreach (var root in scenes.UpdateSceneAt(s).Roots) Walk(root, late, found);
            return found;
        }

        private static void Walk(GameObject go, bool late, List<Probe> found)
        {
            if (!go.ActiveSelf || !go.Alive) return;
            foreach (var c in go.Components)
                if (c is Probe p && p.Life.Started && p.IsActiveAndEnabled && (late ? p.Life.HasLateUpdate : p.Life.HasUpdate)) found.Add(p);
            foreach (var child in go.Transform.Children) Walk(child.GameObject, late, found);
        }

        private void AddProbes(GameObject go)
        {
            int n = _rng.Next(0, 4);
            for (int i = 0; i < n; i++) AddProbe(go);
        }

        private void AddProbe(GameObject go)
        {
            Probe p = _rng.Next(9) switch
            {
                0 or 1 => go.AddComponent<Both>(),
                2 or 3 => go.AddComponent<UpdateOnly>(),
                4 or 5 => go.AddComponent<LateOnly>(),
                6 => go.AddComponent<Echo>(),
                _ => go.AddComponent<Quiet>(),
            };
            p.Id = ++_nextId;
            if (_rng.Next(8) == 0) p.Enabled = false;
        }

        private GameObject? Any()
        {
            _objects.RemoveAll(o => !o.IsAlive());
            return _objects.Count == 0 ? null : _objects[_rng.Next(_objects.Count)];
        }

        private Probe? AnyProbe()
        {
            var go = Any();
            if (go == null) return null;
            var probes = new List<Probe>();
            go.GetComponents(probes);
            return probes.Count == 0 ? null : probes[_rng.Next(probes.Count)];
        }

        private Transform? AnyParent() => _rng.Next(4) == 0 ? null : Any()?.Transform;

        private void Change(bool betweenFrames)
        {
            // Few objects: make more; many: change them, and now and then still make more.
            int kind = _quiet ? _rng.Next(3, 9)
                : _objects.Count < 40 || _rng.Next(4) == 0 ? _rng.Next(3)
                : _rng.Next(betweenFrames ? 20 : 18);
            switch (kind)
            {
                case 0:
                {
                    var go = new GameObject("o", AnyParent());
                    if (_rng.Next(5) == 0) go.SetActive(false);
                    AddProbes(go);
                    _objects.Add(go);
                    break;
                }
                case 1:
                {
                    var parent = AnyParent();
                    var root = _rng.Next(4) == 0 ? _tree.InstantiateInactive(parent) : _tree.Instantiate(parent);
                    Collect(root);
                    break;
                }
                case 2:
                    if (Any() is { } withMore) AddProbe(withMore);
                    break;
                case 3:
                case 4:
                    if (Any() is { } toggled) toggled.SetActive(!toggled.ActiveSelf);
                    break;
                case 5:
                case 6:
                    if (AnyProbe() is { } p) p.Enabled = !p.Enabled;
                    break;
                case 7:
                    // Off and on again at once: still on for the rest of the pass.
                    if (AnyProbe() is { } flicker) { flicker.Enabled = false; flicker.Enabled = true; }
                    break;
                case 8:
                    if (Any() is { } blink && blink.ActiveSelf) { blink.SetActive(false); blink.SetActive(true); }
                    break;
                case 9:
                    if (Any() is { } gone)
                    {
                        if (_rng.Next(3) == 0) EngineObject.DestroyImmediate(gone);
                        else EngineObject.Destroy(gone);
                    }
                    break;
                case 10:
                    if (AnyProbe() is { } dead)
                    {
                        if (_rng.Next(3) == 0) EngineObject.DestroyImmediate(dead);
                        else EngineObject.Destroy(dead);
                    }
                    break;
                case 11:
                case 12:
                    if (Any() is { } moved) Move(moved, AnyParent());
                    break;
                case 13:
                case 14:
                    if (Any() is { } reordered)
                    {
                        var t = reordered.Transform;
                        // A root never goes before the sentinel.
                        int count = t.Parent?.ChildCount ?? reordered.Scene!.RootCount;
                        int lowest = t.Parent == null && reordered.Scene == _sentinel.Scene ? 1 : 0;
                        t.SetSiblingIndex(_rng.Next(lowest, count + 1));
                    }
                    break;
                case 15:
                    // Back into the pool or out of it, as pooled effects go. Once the pool is destroyed, what goes into
                    // it is out of every scene.
                    if (Any() is { } pooled && pooled != _pool)
                    {
                        if (pooled.Transform.Parent == _pool.Transform)
                        {
                            Move(pooled, AnyParent());
                            pooled.SetActive(true);
                        }
                        else
                        {
                            Move(pooled, _pool.Transform);
                            pooled.SetActive(false);
                        }
                    }
                    break;
                case 16:
                    if (Any() is { } kept) EngineObject.DontDestroyOnLoad(kept);
                    break;
                case 17:
                    // Under an object that is on its way out: it goes along at the end of the frame.
                    if (Any() is { } doomed && Any() is { } follower && follower != doomed)
                    {
                        EngineObject.Destroy(doomed);
                        Move(follower, doomed.Transform);
                    }
                    break;
                case 18:
                {
                    var scene = EngineRuntime.Current.Scenes.Add("extra", -1);
                    EngineRuntime.Current.Scenes.SetActive(scene);
                    _extraScenes.Add(scene);
                    break;
                }
                case 19:
                    if (_extraScenes.Count > 0)
                    {
                        var scene = _extraScenes[_rng.Next(_extraScenes.Count)];
                        _extraScenes.Remove(scene);
                        var runtime = EngineRuntime.Current;
                        runtime.DestroySceneObjects(scene);
                        runtime.Scenes.Remove(scene);
                    }
                    break;
            }
        }

        private void Move(GameObject go, Transform? parent)
        {
            for (var p = parent; p != null; p = p.Parent)
                if (p == go.Transform) return;
            go.Transform.SetParent(parent, worldPositionStays: _rng.Next(2) == 0);
        }

        private void Collect(GameObject go)
        {
            _objects.Add(go);
            foreach (var child in go.Transform.Children) Collect(child.GameObject);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(37)]
    [InlineData(51)]
    public void Every_pass_calls_what_a_walk_of_the_hierarchy_finds(int seed)
    {
        EngineRuntime.Reset();
        var model = Model.Current = new Model(seed);
        try
        {
            for (int f = 0; f < 300; f++) model.RunFrame();
        }
        finally { Model.Current = null; }
        // The worlds were big and busy enough to mean something.
        Assert.True(model.PassesChecked >= 600, $"{model.PassesChecked} passes");
        Assert.True(model.CallsChecked > 4000, $"{model.CallsChecked} calls");
        Assert.True(model.ActedPasses > 200, $"{model.ActedPasses} passes changed the world");
    }
}
