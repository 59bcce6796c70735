/*
 * Checks how a Template builds object trees and when the instances receive their lifecycle calls.
 * The shared Window template makes a root with a Controller and a nested label, and Log2
 * components on both record each call with the object's name and frame number. Tests instantiate
 * it, step frames by hand and compare the recorded list, so both the order and the frame of the
 * calls matter. The constructor resets the frame count and the list.
 */
using System.Numerics;

namespace Cubefall.Engine.Tests.Scenes;

public class TemplateTests
{
    private sealed class Log2 : Behaviour
    {
        public static readonly List<string> Calls = new();
        /// <summary>
        /// An entry reads like "label:Start@2": object, call, frame.
        /// </summary>
        private void Add(string what) => Calls.Add($"{GameObject.Name}:{what}@{Time.FrameCount}");
        protected internal override void Awake() => Add("Awake");
        protected internal override void OnEnable() => Add("OnEnable");
        protected internal override void Start() => Add("Start");
        protected internal override void OnDisable() => Add("OnDisable");
        protected internal override void OnDestroy() => Add("OnDestroy");
    }

    /// <summary>A controller that reads its parts when it wakes, as window controllers do.</summary>
    private sealed class Controller : Behaviour
    {
        public GameObject? Label;
        public Vector3 PositionAtAwake;
        protected internal override void Awake()
        {
            // Stays null if Awake runs before the children exist, which is how the test detects
            // waking too early.
            Label = Transform.Find("panel/label")?.GameObject;
            PositionAtAwake = Transform.LocalPosition;
        }
    }

    /// <summary>
    /// The Controller is added before the panel and label, so its lookup succeeds only if waking is
    /// held back until the whole tree is built.
    /// </summary>
    private static readonly Template Window = new("TestWindow", root =>
    {
        root.AddComponent<Controller>();
        root.AddComponent<Log2>();
        var panel = new GameObject("panel", root.Transform);
        new GameObject("label", panel.Transform).AddComponent<Log2>();
    });

    public TemplateTests()
    {
        EngineRuntime.Reset();
        Log2.Calls.Clear();
    }

    private static void Frame() => EngineRuntime.Current.Step(1f / 60f);

    [Fact]
    public void Instance_wakes_whole_parents_first_starts_next_frame_and_dies_at_frame_end()
    {
        Frame();
        var canvas = new GameObject("canvas");
        var go = EngineObject.Instantiate(Window, canvas.Transform, new Vector3(3, 4, 0));
        Assert.Equal("TestWindow", go.Name);
        Assert.Same(canvas.Transform, go.Transform.Parent);
        var c = go.GetComponent<Controller>()!;
        Assert.NotNull(c.Label);
        // The position was already set when Awake ran, not applied afterwards.
        Assert.Equal(new Vector3(3, 4, 0), c.PositionAtAwake);
        Assert.Equal(new[] { "TestWindow:Awake@1", "TestWindow:OnEnable@1", "label:Awake@1", "label:OnEnable@1" }, Log2.Calls);

        Log2.Calls.Clear();
        Frame();
        Assert.Equal(new[] { "TestWindow:Start@2", "label:Start@2" }, Log2.Calls);

        Log2.Calls.Clear();
        EngineObject.Destroy(go);
        // The object counts as dead at once, although its OnDisable and OnDestroy calls come only
        // in the next step.
        Assert.False(c.Label.IsAlive());
        Frame();
        // Teardown runs children first, the reverse of waking, and each object is disabled before
        // it is destroyed.
        Assert.Equal(new[] { "label:OnDisable@3", "label:OnDestroy@3", "TestWindow:OnDisable@3", "TestWindow:OnDestroy@3" }, Log2.Calls);
        Assert.Empty(canvas.Transform.Children);
    }

    [Fact]
    public void Instance_under_an_inactive_parent_or_built_inactive_sleeps_until_activated()
    {
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var a = Window.Instantiate(hidden.Transform);
        var b = Window.InstantiateInactive();
        Frame();
        Assert.Empty(Log2.Calls);
        Assert.False(b.ActiveSelf);
        b.SetActive(true);
        // Just one set of entries, from b: the instance under the hidden parent still sleeps,
        // though its components can already be fetched.
        Assert.Equal(new[] { "TestWindow:Awake@1", "TestWindow:OnEnable@1", "label:Awake@1", "label:OnEnable@1" }, Log2.Calls);
        Assert.NotNull(a.GetComponent<Controller>());
    }

    [Fact]
    public void Rootless_instance_lands_in_the_active_scene_and_staging_is_invisible()
    {
        var scene = EngineRuntime.Current.Scenes.ActiveScene;
        var go = Window.Instantiate();
        // An empty builder still yields a root named after the template, listed after the window
        // in creation order.
        var t = new Template("Plain", _ => { });
        t.Instantiate();
        Assert.Same(scene, go.Scene);
        Assert.Same(scene, go.Transform.Find("panel/label")!.GameObject.Scene);
        Assert.Equal(new[] { "TestWindow", "Plain" }, scene.Roots.Select(r => r.Name));
        Assert.Null(GameObject.Find("TemplateStaging"));
    }
}
