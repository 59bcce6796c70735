/*
 * Checks how PanelHelper opens, prepares, hides and destroys windows by name, and which window
 * receives the back key. Win builds a window template, Open shows it, and each window's back
 * handler adds its name to _escapes, which tells who got the key. Time matters throughout: the
 * host runs on the test world's clock, and the manager ignores a back key for about 0.4 s after
 * the scene starts, a window opens or a back key is taken. Tests therefore call Wait before a key
 * press that should count.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

public class PanelHelperTests : IDisposable
{
    private readonly TestWorld _w = new();
    private readonly HeadlessHost _host;
    private readonly PanelHelper _panels;
    private readonly List<string> _escapes = new();

    public PanelHelperTests()
    {
        _host = new HeadlessHost(_w.Clock);
        _w.UseHost(_host);
        _panels = new GameObject("UIRoot").AddComponent<PanelHelper>();
    }

    public void Dispose() => _w.Dispose();

    private sealed class WinA : BaseWindow { }
    private sealed class WinB : BaseWindow { }

    /// <summary>A window template: a canvas of the given order and a controller whose back handler records the window's name.</summary>
    private Template Win(string name, int? order = 0, bool esc = true, bool controller = true) => new(name, root =>
    {
        // A null order leaves the canvas out altogether, which differs from a canvas with order 0.
        if (order is { } o) root.AddComponent<Canvas>().SortingOrder = o;
        if (!controller) return;
        // Only the name WinB gets a WinB controller; a window named "High", say, carries a WinA.
        // Type-based calls such as HideWindow<WinA> are therefore used with templates whose name
        // equals the type's name.
        BaseWindow w = name == nameof(WinB) ? root.AddComponent<WinB>() : root.AddComponent<WinA>();
        if (esc) w.mAc_ESC = _ => _escapes.Add(name);
    }, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    private GameObject Open(Template t, List<GameObject>? seen = null)
    {
        GameObject? got = null;
        // The callback has to run before OpenWindow returns, since got is read straight
        // afterwards. If it never ran, the caller would get null despite the return type.
        _panels.OpenWindow(t, go => { got = go; seen?.Add(go); });
        return got!;
    }

    /// <summary>
    /// Turns seconds into frames at 60 per second, so 0.5 becomes 30 and 0.2 becomes 12. Rounding
    /// keeps a product that falls just under a whole number from losing a frame.
    /// </summary>
    private void Wait(float seconds) => _host.RunFrames((int)MathF.Round(seconds * 60));

    [Fact]
    public void Opening_a_template_twice_reuses_the_instance_and_runs_both_callbacks()
    {
        var seen = new List<GameObject>();
        var t = Win(nameof(WinA));
        var first = Open(t, seen);
        Assert.True(first.ActiveSelf);
        Assert.Same(_panels.Transform, first.Transform.Parent);

        _panels.HideWindow<WinA>();
        Assert.False(first.ActiveSelf);
        var second = Open(t, seen);

        Assert.Same(first, second);
        // Both opens ran their callback, although only the first one built anything.
        Assert.Equal(2, seen.Count);
        Assert.True(second.ActiveSelf);
        // Another template of the same name shares the entry.
        Assert.Same(first, Open(Win(nameof(WinA), order: 9)));
        Assert.Single(_panels.OpenWindowNames);
    }

    [Fact]
    public void The_window_is_awake_before_the_callback_fills_it_and_its_canvas_gets_the_ui_camera()
    {
        var cam = new GameObject("UICamera").AddComponent<Camera>();
        _panels.mUICamera = cam;
        var awake = false;
        var t = new Template("Probe", root =>
        {
            root.AddComponent<Canvas>();
            root.AddComponent<AwakeProbe>();
        }, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));
        // The flag is read inside the callback, because checking after OpenWindow returns would
        // not show that waking came first.
        _panels.OpenWindow(t, go => awake = go.GetComponent<AwakeProbe>()!.Woke);
        Assert.True(awake);
        Assert.Same(cam, _panels.FindWindow("Probe")!.GetComponent<Canvas>()!.WorldCamera);
    }

    private sealed class AwakeProbe : Behaviour
    {
        public bool Woke;
        protected override void Awake() => Woke = true;
    }

    [Fact]
    public void A_prepared_window_waits_hidden_and_asleep_and_its_open_shows_that_same_window()
    {
        var cam = new GameObject("UICamera").AddComponent<Camera>();
        _panels.mUICamera = cam;
        var t = new Template("Probe", root =>
        {
            root.AddComponent<Canvas>();
            root.AddComponent<AwakeProbe>();
        }, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));
        _panels.PrepareWindow(t);
        // The prepared window is already registered under its template's name, so it can be found
        // while still hidden.
        var prepared = _panels.FindWindow("Probe")!;
        Assert.False(prepared.ActiveSelf);
        Assert.False(prepared.GetComponent<AwakeProbe>()!.Woke);
        Assert.Same(cam, prepared.GetComponent<Canvas>()!.WorldCamera);
        Assert.Same(_panels.Transform, prepared.Transform.Parent);
        // Two frames pass to show that waking is not merely put off to a later frame.
        _host.RunFrames(2);
        Assert.False(prepared.GetComponent<AwakeProbe>()!.Woke);

        // Preparing again leaves it as it is; the open wakes it before its callback.
        _panels.PrepareWindow(t);
        var awakeInCallback = false;
        _panels.OpenWindow(t, go => awakeInCallback = go.GetComponent<AwakeProbe>()!.Woke);
        Assert.True(awakeInCallback);
        Assert.Same(prepared, _panels.FindWindow("Probe"));
        Assert.True(prepared.ActiveSelf);
        // Preparing twice and then opening must leave one entry, not one per call.
        Assert.Single(_panels.OpenWindowNames);

        // A window already shown is not touched by a prepare.
        _panels.PrepareWindow(t);
        Assert.True(prepared.ActiveSelf);
        _panels.PrepareWindow(null);
        Assert.Single(_panels.OpenWindowNames);
    }

    [Fact]
    public void A_prepared_window_never_takes_the_back_key_before_it_opens()
    {
        Open(Win("Shown", order: 1));
        // Order 50 would beat the shown window's 1 if hidden windows were considered.
        _panels.PrepareWindow(Win("Prepared", order: 50));
        Wait(0.5f);
        _host.PressBack();
        Assert.Equal(new[] { "Shown" }, _escapes);
    }

    [Fact]
    public void A_null_template_opens_nothing_and_does_not_hold_back_the_back_key()
    {
        Open(Win(nameof(WinA)));
        Wait(1f);
        var called = false;
        // No time passes between this call and the key press. If a null template restarted the
        // guard, the key would be swallowed and the log would stay empty.
        _panels.OpenWindow(null, _ => called = true);
        _host.PressBack();

        Assert.False(called);
        Assert.Equal(new[] { nameof(WinA) }, _escapes);
    }

    [Theory]
    [InlineData(0.30f, 0)]
    [InlineData(0.50f, 1)]
    public void A_back_key_soon_after_an_open_is_ignored(float after, int handled)
    {
        // This first wait gets past the guard from the scene start, so only the open below can
        // block the key. After 0.30 s the key is still ignored, after 0.50 s it is taken.
        Wait(1f);
        Open(Win(nameof(WinA)));
        Wait(after);
        _host.PressBack();
        Assert.Equal(handled, _escapes.Count);
    }

    [Fact]
    public void A_back_key_soon_after_a_taken_one_or_a_reopen_is_ignored_and_the_scene_start_counts_as_an_open()
    {
        var t = Win(nameof(WinA));
        _panels.OpenWindow(t, _ => { });
        _host.RunFrames(6); // still inside the first 0.4 s of the scene
        _host.PressBack();
        Assert.Empty(_escapes);

        // About 0.6 s have now passed since the start. The next key is taken and restarts the
        // guard, so the one 10 frames later, about 0.17 s on, is ignored.
        Wait(0.5f);
        _host.PressBack();
        _host.RunFrames(10);
        _host.PressBack();
        Assert.Single(_escapes);

        Wait(0.5f);
        Open(t); // reusing the live window also restarts the guard
        // Nearly 0.9 s have passed since the last key that was taken, so only the reopen 0.2 s ago
        // can explain why this one is ignored.
        Wait(0.2f);
        _host.PressBack();
        Assert.Single(_escapes);
    }

    [Fact]
    public void The_back_key_goes_to_the_highest_order_and_to_the_first_registered_on_a_tie()
    {
        Open(Win("Low", order: 1));
        Open(Win("TieFirst", order: 5));
        // Opened last with the same order as TieFirst, so a rule that favoured the newest window
        // would show up in the log.
        Open(Win("TieSecond", order: 5));
        Wait(0.5f);
        _host.PressBack();
        Assert.Equal(new[] { "TieFirst" }, _escapes);

        Open(Win("High", order: 7));
        Wait(0.5f);
        _host.PressBack();
        Assert.Equal("High", _escapes[^1]);
    }

    [Fact]
    public void Windows_without_a_handler_a_canvas_or_that_are_hidden_never_take_the_back_key()
    {
        Open(Win("Reachable", order: 1));
        // The windows opened from here on would each win by order, or have no order at all. None
        // of them may take the key or keep it from Reachable, whose order is just 1.
        Open(Win("NoHandler", order: 50, esc: false));
        Open(Win("NoCanvas", order: null));
        Open(Win("NoController", order: 60, controller: false));
        Open(Win(nameof(WinB), order: 70));
        _panels.HideWindow<WinB>();
        Wait(0.5f);
        _host.PressBack();
        Assert.Equal(new[] { "Reachable" }, _escapes);

        _panels.HideWindow(typeof(PanelHelperTests)); // never opened: nothing happens
        _panels.DestroyWindow("Reachable");
        _host.RunFrames(1);
        Wait(0.5f);
        _host.PressBack();
        // The count still stands at 1 from the earlier press: with Reachable destroyed, no window
        // is left that can take the key.
        Assert.Single(_escapes);
        Assert.Null(_panels.FindWindow("Reachable"));
    }

    [Fact]
    public void A_window_destroyed_behind_the_managers_back_is_replaced_on_the_next_open()
    {
        var t = Win(nameof(WinA));
        var first = Open(t);
        // The object is destroyed directly, not through DestroyWindow, so the manager has to
        // notice for itself that its entry is dead.
        EngineObject.Destroy(first);
        _host.RunFrames(1);
        Assert.Null(_panels.FindWindow(nameof(WinA)));

        var seen = new List<GameObject>();
        var second = Open(t, seen);
        Assert.NotSame(first, second);
        Assert.True(second.IsAlive() && second.ActiveSelf);
        Assert.Single(seen);
        Assert.Same(second, _panels.FindWindow(nameof(WinA)));

        // Hiding a destroyed window drops its entry as well.
        EngineObject.Destroy(second);
        _host.RunFrames(1);
        _panels.HideWindow<WinA>();
        // HideWindow removes the dead entry here; hiding a live window only deactivates it and
        // leaves it available for reuse.
        Assert.Empty(_panels.OpenWindowNames);
    }

    [Fact]
    public void The_manager_is_the_scenes_until_it_is_destroyed()
    {
        Assert.Same(_panels, PanelHelper.GetInstance());
        EngineObject.Destroy(_panels.GameObject);
        _host.RunFrames(1);
        // After destruction the answer is null: GetInstance does not make a replacement, unlike
        // ObjectPool.Instance.
        Assert.Null(PanelHelper.GetInstance());
    }
}
