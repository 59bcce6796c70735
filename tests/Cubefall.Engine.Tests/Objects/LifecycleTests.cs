/*
 * Checks the life of objects and behaviours: when callbacks run, how deactivation and destruction
 * take effect, and how objects are found by path. Recorder writes each callback with its tag and
 * frame number into one static list, so a test can compare the exact order. Frames advance only
 * through Frame, which steps the current runtime by a sixtieth of a second. The runtime is static
 * too, so it is reset before each test.
 */
using System.Collections;

namespace Cubefall.Engine.Tests.Objects;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Static, so entries from several recorders would share one order. It outlives a test and
        /// has to be cleared in the constructor.
        /// </summary>
        public static readonly List<string> Calls = new();
        /// <summary>
        /// AddComponent runs Awake and OnEnable before a test can set this, so those entries carry
        /// an empty tag when the object is created active.
        /// </summary>
        public string Tag2 = "";
        private void Add(string what) => Calls.Add($"{Tag2}:{what}@{Time.FrameCount}");
        protected internal override void Awake() => Add("Awake");
        protected internal override void OnEnable() => Add("OnEnable");
        protected internal override void Start() => Add("Start");
        protected internal override void Update() => Add("Update");
        protected internal override void LateUpdate() => Add("LateUpdate");
        protected internal override void OnDisable() => Add("OnDisable");
        protected internal override void OnDestroy() => Add("OnDestroy");
    }

    private sealed class Looper : Behaviour
    {
        public int Steps;
        public IEnumerator Loop()
        {
            while (true) { Steps++; yield return null; }
        }
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test starts with an empty
    /// world and an empty list.
    /// </summary>
    public LifecycleTests()
    {
        EngineRuntime.Reset();
        Recorder.Calls.Clear();
    }

    private static void Frame() => EngineRuntime.Current.Step(1f / 60f);

    [Fact]
    public void Start_runs_once_on_the_frame_after_creation_then_updates()
    {
        Frame();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        r.Tag2 = "a";
        Assert.Equal(new[] { ":Awake@1", ":OnEnable@1" }, Recorder.Calls);
        Recorder.Calls.Clear();
        Frame();
        Frame();
        // Start comes in the same frame as the first Update, just before it, and is absent from
        // frame 3.
        Assert.Equal(new[] { "a:Start@2", "a:Update@2", "a:LateUpdate@2", "a:Update@3", "a:LateUpdate@3" }, Recorder.Calls);
    }

    [Fact]
    public void Inactive_object_wakes_when_first_activated_and_disables_on_deactivate()
    {
        var parent = new GameObject("p");
        // Switched off before the child exists, so the recorder is added to an object that has not
        // yet been active and Awake is held back.
        parent.SetActive(false);
        var child = new GameObject("c", parent.Transform);
        var r = child.AddComponent<Recorder>();
        r.Tag2 = "c";
        Frame();
        Assert.Empty(Recorder.Calls);
        parent.SetActive(true);
        Frame();
        parent.SetActive(false);
        Frame();
        // SetActive runs its callbacks at once, so Awake carries frame 1 and OnDisable frame 2,
        // the last frame completed at each call. The closing Frame adds nothing.
        Assert.Equal(new[] { "c:Awake@1", "c:OnEnable@1", "c:Start@2", "c:Update@2", "c:LateUpdate@2", "c:OnDisable@2" }, Recorder.Calls);
    }

    [Fact]
    public void Destroyed_object_reads_as_gone_at_once_and_callbacks_run_at_frame_end()
    {
        var go = new GameObject("a");
        var child = new GameObject("b", go.Transform);
        var r = child.AddComponent<Recorder>();
        r.Tag2 = "b";
        Frame();
        Recorder.Calls.Clear();
        EngineObject.Destroy(go);
        Assert.False(go.IsAlive());
        Assert.False(r.IsAlive());
        Assert.Empty(Recorder.Calls);
        Frame();
        // Destroy marked the child along with its parent, but the callbacks waited for the end of
        // the next frame, so both carry frame 2.
        Assert.Equal(new[] { "b:OnDisable@2", "b:OnDestroy@2" }, Recorder.Calls);
        Assert.Empty(EngineRuntime.Current.Scenes.ActiveScene.Roots);
        // Touching a destroyed object through the alive test never throws.
        GameObject? gone = go;
        Assert.False(gone.IsAlive());
        EngineObject.Destroy(gone);
        Frame();
    }

    [Fact]
    public void Delayed_destroy_waits_scaled_time()
    {
        var go = new GameObject("a");
        EngineObject.Destroy(go, 0.5f);
        // 29 frames make about 0.483 seconds, short of 0.5. The two further frames reach about
        // 0.517, so rounding at exactly 30 frames cannot decide the result.
        for (int i = 0; i < 29; i++) Frame();
        Assert.True(go.IsAlive());
        Frame();
        Frame();
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void Routine_stops_when_its_object_is_deactivated()
    {
        var go = new GameObject("a");
        var l = go.AddComponent<Looper>();
        l.StartRoutine(l.Loop());
        // StartRoutine runs the loop up to its first yield at once. Two frames then bring Steps to
        // 3.
        Assert.Equal(1, l.Steps);
        Frame();
        Frame();
        Assert.Equal(3, l.Steps);
        go.SetActive(false);
        // Activating again does not revive the routine: deactivation ended it, so Steps stays at 3
        // and the runtime holds none.
        go.SetActive(true);
        Frame();
        Assert.Equal(3, l.Steps);
        Assert.Equal(0, EngineRuntime.Current.Routines.Count);
    }

    [Fact]
    public void Find_by_path_sees_active_objects_only()
    {
        var root = new GameObject("MainGroupWindow");
        var g = new GameObject("group", root.Transform);
        var b = new GameObject("button", g.Transform);
        Assert.Same(b, GameObject.Find("MainGroupWindow/group/button"));
        // A path may begin below the root, as here at "group".
        Assert.Same(b, GameObject.Find("group/button"));
        g.SetActive(false);
        Assert.Null(GameObject.Find("MainGroupWindow/group/button"));
    }

    /// <summary>
    /// Empty parts between slashes are skipped, so an empty path gives the starting transform
    /// itself. Each name must match in full, and the first must be a direct child, which is why
    /// "button" alone finds nothing.
    /// </summary>
    [Theory]
    [InlineData("", "root")]
    [InlineData("group", "group")]
    [InlineData("group/button", "button")]
    [InlineData("/group//button/", "button")]
    [InlineData("grou", null)]
    [InlineData("groups", null)]
    [InlineData("group/butto", null)]
    [InlineData("button", null)]
    [InlineData("group/button/x", null)]
    public void Transform_find_walks_the_path_name_by_name(string path, string? found)
    {
        var root = new GameObject("root");
        var g = new GameObject("group", root.Transform);
        new GameObject("button", g.Transform);
        // "groups" is the start of this name and longer than "group", so a comparison by prefix in
        // either direction would show up.
        new GameObject("groupsX", root.Transform);
        Assert.Equal(found, root.Transform.Find(path)?.GameObject.Name);
    }

    [Fact]
    public void Transform_find_skips_a_child_being_destroyed_for_a_live_one_of_the_same_name()
    {
        var root = new GameObject("root");
        var gone = new GameObject("part", root.Transform);
        var kept = new GameObject("part", root.Transform);
        // Still a child until the frame ends.
        EngineObject.Destroy(gone);
        Assert.Same(kept.Transform, root.Transform.Find("part"));
    }
}

public class WorldResetTests
{
    private sealed class Probe : Behaviour { }

    [Fact]
    public void Objects_of_a_torn_down_world_read_as_gone()
    {
        EngineRuntime.Reset();
        var go = new GameObject("old");
        var probe = go.AddComponent<Probe>();
        var child = new GameObject("child", go.Transform);
        // No Destroy and no frame comes before this, so the reset alone must make the old objects
        // read as gone.
        EngineRuntime.Reset();
        Assert.False(go.IsAlive());
        Assert.False(probe.IsAlive());
        Assert.False(child.IsAlive());
        Assert.True(new GameObject("new").IsAlive());
    }
}
