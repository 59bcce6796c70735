/*
 * Exercises scene loading, unloading and switching through the static SceneManager, with frames
 * stepped by hand. The constructor resets the runtime and registers two scenes whose builders
 * create a root and a child, each carrying a Marker. Tests load them, call Frame to let pending
 * work happen, then read the scene list, find objects by path and look at Marker.Gone to see which
 * objects were destroyed and in what order. The later tests cover release hooks, failed builds and
 * the garbage collection that may follow a switch.
 */
using System.Collections;

namespace Cubefall.Engine.Tests.Scenes;

public class SceneManagerTests
{
    /// <summary>Notes its destruction so tests can tell whose objects went.</summary>
    private sealed class Marker : Behaviour
    {
        /// <summary>
        /// Static, so names outlive the destroyed objects; the constructor has to clear it or one
        /// test would see another's entries.
        /// </summary>
        public static readonly List<string> Gone = new();
        public int Updates;
        protected internal override void Update() => Updates++;
        protected internal override void OnDestroy() => Gone.Add(GameObject.Name);
    }

    /// <summary>
    /// Yields the load operation itself, so Resumed turns true only when the runner treats the load
    /// as finished.
    /// </summary>
    private sealed class Waiter : Behaviour
    {
        public bool Resumed;
        public IEnumerator WaitFor(AsyncLoad op)
        {
            yield return op;
            Resumed = true;
        }
    }

    private const int A = 10, B = 11;

    /// <summary>
    /// The registry is cleared before registering, so scenes added by one test, such as index 12,
    /// are not there for the next.
    /// </summary>
    public SceneManagerTests()
    {
        EngineRuntime.Reset();
        SceneManager.ClearRegistry();
        Marker.Gone.Clear();
        SceneManager.Register(A, "sceneA", s => Populate("a"));
        SceneManager.Register(B, "sceneB", s => Populate("b"));
    }

    /// <summary>
    /// Runs while the scene is being built, so new root objects belong to that scene. Children are
    /// destroyed before their parents, hence the order "aChild", "aRoot" in the expected lists.
    /// </summary>
    private static void Populate(string prefix)
    {
        var root = new GameObject(prefix + "Root");
        root.AddComponent<Marker>();
        new GameObject(prefix + "Child", root.Transform).AddComponent<Marker>();
    }

    private static void Frame() => EngineRuntime.Current.Step(1f / 60f);

    [Fact]
    public void Held_async_load_waits_at_ninety_percent_then_activates_on_the_next_frame()
    {
        SceneManager.LoadScene(A);
        var loaded = new List<string>();
        SceneManager.SceneLoaded += (s, _) => loaded.Add(s.Name);
        var op = SceneManager.LoadSceneAsync(B)!;
        op.AllowActivation = false;
        Assert.Equal(0f, op.Progress);

        // Ten frames are more than the load needs, which shows that it stays held at 0.9 and
        // builds nothing until activation is allowed.
        for (int i = 0; i < 10; i++) Frame();
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Empty(loaded);
        Assert.Null(GameObject.Find("bRoot"));
        Assert.NotNull(GameObject.Find("aRoot"));

        op.AllowActivation = true;
        // Setting AllowActivation does nothing by itself; this one step builds the new scene,
        // drops the old one and completes the operation.
        Frame();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(new[] { "sceneB" }, loaded);
        Assert.Same(op.Scene, SceneManager.GetActiveScene());
        // Single mode: the old scene went, its objects with it.
        Assert.Null(GameObject.Find("aRoot"));
        Assert.Equal(new[] { "aChild", "aRoot" }, Marker.Gone);
        Assert.Equal(1, SceneManager.SceneCount);
    }

    [Fact]
    public void Routine_yielding_a_load_resumes_once_it_is_done()
    {
        var host = new GameObject("host");
        // The load below is a single one, which would destroy the host and its waiting routine if
        // the host were not kept.
        SceneManager.DontDestroyOnLoad(host);
        var w = host.AddComponent<Waiter>();
        var op = SceneManager.LoadSceneAsync(A)!;
        var doneFrames = new List<int>();
        op.Completed += _ => doneFrames.Add(Time.FrameCount);
        w.StartRoutine(w.WaitFor(op));
        int frames = 0;
        // The frame limit makes a load that never finishes fail the assertion below rather than
        // hang the test run.
        while (!w.Resumed && frames < 10) { Frame(); frames++; }
        Assert.True(w.Resumed);
        Assert.True(op.IsDone);
        Assert.Single(doneFrames);
        // A handler added after the end runs at once.
        op.Completed += _ => doneFrames.Add(-1);
        Assert.Equal(-1, doneFrames[^1]);
    }

    [Fact]
    public void Additive_load_keeps_the_old_scene_and_the_active_scene()
    {
        // Loaded synchronously, so A is already active when the additive load begins and can be
        // compared with the active scene afterwards.
        var a = SceneManager.LoadScene(A)!;
        var op = SceneManager.LoadSceneAsync(B, LoadSceneMode.Additive)!;
        for (int i = 0; i < 5 && !op.IsDone; i++) Frame();
        Assert.True(op.IsDone);
        Assert.Equal(2, SceneManager.SceneCount);
        Assert.Same(a, SceneManager.GetActiveScene());
        Assert.NotNull(GameObject.Find("aRoot"));
        // The additive scene's objects were built into it, not into the active scene.
        var bRoot = GameObject.Find("bRoot")!;
        Assert.Same(op.Scene, bRoot.Scene);
        Assert.Equal(new[] { "aRoot" }, a.Roots.Select(r => r.Name));
        Assert.Empty(Marker.Gone);
    }

    [Fact]
    public void Unload_destroys_only_that_scenes_objects()
    {
        SceneManager.LoadScene(A);
        var b = SceneManager.LoadScene(B, LoadSceneMode.Additive)!;
        // Held across the unload: Find could no longer return the object, but the reference can
        // still be asked whether it is alive.
        var aChild = GameObject.Find("aRoot/aChild")!;
        var unloaded = new List<string>();
        SceneManager.SceneUnloaded += s => unloaded.Add(s.Name);

        // The request only schedules the unload, so A's objects are still found until the next
        // frame. A was the active scene, and B takes over that role once A is gone.
        var op = SceneManager.UnloadSceneAsync(A)!;
        Assert.NotNull(GameObject.Find("aRoot"));
        Frame();
        Assert.True(op.IsDone);
        Assert.Equal(new[] { "sceneA" }, unloaded);
        Assert.Equal(new[] { "aChild", "aRoot" }, Marker.Gone);
        Assert.False(aChild.IsAlive());
        Assert.True(GameObject.Find("bRoot/bChild").IsAlive());
        Assert.Same(b, SceneManager.GetActiveScene());
        Frame();
        // Shows that the surviving scene is still being updated, not merely still listed.
        Assert.True(GameObject.Find("bRoot")!.GetComponent<Marker>()!.Updates > 0);
    }

    [Fact]
    public void Kept_objects_survive_single_loads_and_keep_updating()
    {
        SceneManager.LoadScene(A);
        var keeper = new GameObject("keeper");
        var part = new GameObject("part", keeper.Transform);
        var m = part.AddComponent<Marker>();
        SceneManager.DontDestroyOnLoad(part); // a part keeps its whole root
        Frame();
        SceneManager.LoadScene(B);
        SceneManager.LoadScene(A);
        Frame();
        Assert.True(keeper.IsAlive());
        Assert.Same(EngineRuntime.Current.Scenes.KeptScene, part.Scene);
        // Loads do not step frames, so the count is one update from the Frame before the two loads
        // and one from the Frame after.
        Assert.Equal(2, m.Updates);
        // The first A and then B were dropped; the second A is still loaded, so its objects are
        // not listed again.
        Assert.Equal(new[] { "aChild", "aRoot", "bChild", "bRoot" }, Marker.Gone);
    }

    [Fact]
    public void Single_loads_release_resources_additive_loads_do_not()
    {
        int released = 0;
        Action hook = () => released++;
        SceneManager.AddReleaseHook(hook);
        // The same hook is added twice on purpose: the count of 1 after one load shows that a
        // duplicate is not called twice.
        SceneManager.AddReleaseHook(hook);
        try
        {
            SceneManager.LoadScene(A);
            Assert.Equal(1, released);
            SceneManager.LoadScene(B, LoadSceneMode.Additive);
            Assert.Equal(1, released);
            SceneManager.ReleaseUnreferencedResources();
            // The removal sits in a finally block so that a failed assertion cannot leave the hook
            // registered.
            Assert.Equal(2, released);
        }
        finally { SceneManager.RemoveReleaseHook(hook); }
    }

    [Fact]
    public void Unknown_scenes_are_refused_and_change_nothing()
    {
        var a = SceneManager.LoadScene(A)!;
        // Emptied first so that the count below covers just the four refused calls, two by index
        // and two by name.
        Log.ClearRecent();
        using (LoggedErrors.Expect("SceneManager: no scene with build index 99", "SceneManager: no scene named 'nope'"))
        {
            Assert.Null(SceneManager.LoadScene(99));
            Assert.Null(SceneManager.LoadSceneAsync(99));
            Assert.Null(SceneManager.LoadScene("nope"));
            Assert.Null(SceneManager.LoadSceneAsync("nope"));
        }
        // One line for each refused call: a name that is not known is not reported again as its index.
        Assert.Equal(4, Log.RecentLines().Count(l => l.StartsWith("ERROR SceneManager:", StringComparison.Ordinal)));
        // B is registered but not loaded, so there is nothing to unload and the result is null.
        Assert.Null(SceneManager.UnloadSceneAsync(B));
        Frame();
        Assert.Same(a, SceneManager.GetActiveScene());
        Assert.Equal(1, SceneManager.SceneCount);
        Assert.Empty(Marker.Gone);
    }

    [Fact]
    public void Failing_build_still_loads_what_was_built()
    {
        // The builder throws after making one object. The load logs the error instead of passing
        // it on, and still returns a loaded scene holding "half".
        SceneManager.Register(12, "broken", _ =>
        {
            new GameObject("half");
            throw new InvalidOperationException("boom");
        });
        using var _ = LoggedErrors.Expect("building scene 'broken' failed");
        var s = SceneManager.LoadScene(12)!;
        Assert.True(s.IsLoaded);
        Assert.Equal(new[] { "half" }, s.Roots.Select(r => r.Name));
    }

    private sealed class Payload : Behaviour
    {
        public byte[] Bytes = new byte[1 << 16];
    }

    /// <summary>
    /// Kept out of line so that no local or temporary in the calling test still refers to the
    /// payload, which would keep the array alive through the collection.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference BuildSceneWithPayload()
    {
        SceneManager.LoadScene(A);
        var payload = GameObject.Find("aRoot")!.AddComponent<Payload>();
        // Tracks the array rather than the component: it can be collected only once nothing
        // reaches the component that holds it.
        return new WeakReference(payload.Bytes);
    }

    [Fact]
    public void A_switch_collects_what_the_old_scene_dropped_once_the_new_scene_has_started()
    {
        SceneManager.CollectGarbageAfterLoad = true;
        try
        {
            var dropped = BuildSceneWithPayload();
            // Lets scene A start before it is replaced, so the switch to B drops a scene that has
            // really run.
            Frame();
            SceneManager.LoadScene(B);
            // The new scene's Start calls run on the next frame; the collection follows them at its end.
            Frame();
            Assert.False(dropped.IsAlive);
        }
        finally { SceneManager.CollectGarbageAfterLoad = false; }
    }

    [Fact]
    public void The_first_scene_drops_no_built_scene_and_is_not_collected_after_its_load()
    {
        SceneManager.CollectGarbageAfterLoad = true;
        try
        {
            // The counter runs on across tests, so only its change is compared.
            int before = SceneManager.CollectionsRun;
            SceneManager.LoadScene(A);
            Frame();
            Frame();
            Assert.Equal(before, SceneManager.CollectionsRun);
        }
        finally { SceneManager.CollectGarbageAfterLoad = false; }
    }

    [Fact]
    public void A_switch_whose_road_collected_behind_its_loading_screen_is_not_collected_again()
    {
        SceneManager.CollectGarbageAfterLoad = true;
        try
        {
            SceneManager.LoadScene(A);
            Frame();
            int before = SceneManager.CollectionsRun;
            SceneManager.LoadScene(B);
            // Stands in for a collection made elsewhere between the load and the next frame. The
            // manager must notice it and skip its own; CollectionsRun does not count this direct
            // call.
            GC.Collect();
            Frame();
            // A second frame catches a collection that was merely postponed instead of skipped.
            Frame();
            Assert.Equal(before, SceneManager.CollectionsRun);
        }
        finally { SceneManager.CollectGarbageAfterLoad = false; }
    }
}
