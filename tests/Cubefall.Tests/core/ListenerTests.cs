/*
 * Checks how click and drag listeners on UI buttons answer simulated pointer input. The
 * constructor ties a headless host to the test world's clock, hands that host to the world and
 * builds the canvas that the buttons hang from. A test finds a button's window position with
 * Centre, sends presses, taps or drags through the host, then reads the button's scale and what
 * the callbacks recorded.
 */
using System.Numerics;
using Cubefall.Core.Motion;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

public class ListenerTests : IDisposable
{
    private readonly TestWorld _w = new();
    private readonly HeadlessHost _host;
    private readonly GameObject _canvas;

    public ListenerTests()
    {
        _host = new HeadlessHost(_w.Clock);
        _w.UseHost(_host);
        _canvas = Ui.Canvas("UI").Build();
    }

    public void Dispose() => _w.Dispose();

    private GameObject Button(string name, Vector2 at) =>
        Ui.Button(name).Size(200, 100).At(at.X, at.Y).Build(_canvas.Transform);

    /// <summary>
    /// An object for which the host finds no centre makes Value throw, so the test stops here
    /// instead of pressing at a meaningless point.
    /// </summary>
    private Vector2 Centre(GameObject go) => _host.WindowCentreOf(go)!.Value;

    [Fact]
    public void A_tap_runs_the_actions_in_order_and_the_button_shrinks_only_while_held()
    {
        var go = Button("Buy", Vector2.Zero);
        var listener = UIClickListener.Get(go, true, 0.9f);
        var log = new List<string>();
        listener.onDown = _ => log.Add("down");
        listener.onUp = _ => log.Add("up");
        listener.onClick = g => log.Add("click " + g.Name);

        _host.PointerDown(Centre(go));
        Assert.Equal(0.9f, go.Transform.LocalScale.X);
        _host.PointerUp(Centre(go));

        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        Assert.Equal(new[] { "down", "up", "click Buy" }, log);
        Assert.Equal(1, ShakeManager.GetInstance().Requests);

        // A button with no click action neither runs anything nor vibrates.
        listener.onClick = null;
        // onDown and onUp are still set here, so the count staying at 1 shows that the vibration
        // depends on the click action, not on the press or the release.
        _host.Tap(Centre(go));
        Assert.Equal(1, ShakeManager.GetInstance().Requests);
    }

    [Fact]
    public void A_second_get_returns_the_same_listener_with_its_first_settings()
    {
        var go = Button("Play", Vector2.Zero);
        var first = UIClickListener.Get(go, true, 0.9f);
        var again = UIClickListener.Get(go, false, 0.5f);
        Assert.Same(first, again);
        // A scale of 0.9 here shows that the second Get applied neither its false nor its 0.5.
        _host.PointerDown(Centre(go));
        Assert.Equal(0.9f, go.Transform.LocalScale.X);

        _host.PointerUp(Centre(go));
        // The button is released before scaling is switched off; otherwise the last check could
        // read the 0.9 left by the first press.
        again.SetPressScaleEnabled(false);
        _host.PointerDown(Centre(go));
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    [Fact]
    public void A_press_that_slides_off_does_not_click_and_still_restores_the_scale()
    {
        var go = Button("Close", Vector2.Zero);
        var clicks = 0;
        UIClickListener.Get(go).onClick = _ => clicks++;
        _host.PointerDown(Centre(go));
        _host.PointerUp(Centre(go) + new Vector2(0, 400));
        Assert.Equal(0, clicks);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    [Fact]
    public void An_object_without_a_rect_transform_never_changes_scale()
    {
        var plain = new GameObject("Plain");
        var listener = UIClickListener.Get(plain);
        // The handler is called directly because this object has no rectangle for the host to hit.
        listener.OnPointerDown(EventSystem.Current.Pointer);
        Assert.Equal(Vector3.One, plain.Transform.LocalScale);
    }

    [Fact]
    public void A_drag_listener_relays_begin_every_step_and_end()
    {
        var go = Button("Handle", Vector2.Zero);
        var drag = DragListener.Get(go);
        Assert.Same(drag, DragListener.Get(go));
        var log = new List<string>();
        drag.beginDrag = (_, _) => log.Add("begin");
        drag.onDrag = (_, e) => log.Add("drag");
        drag.endDrag = (_, _) => log.Add("end");
        var clicks = 0;
        UIClickListener.Get(go).onClick = _ => clicks++;

        _host.Drag(Centre(go), Centre(go) + new Vector2(0, 200), frames: 5);

        Assert.Equal("begin", log[0]);
        Assert.Equal("end", log[^1]);
        // Only a lower bound is checked, so the test does not depend on how the five frames divide
        // between begin, steps and end.
        Assert.True(log.Count(l => l == "drag") >= 3);
        Assert.Equal(0, clicks);
    }
}
