/*
 * Drives toggles and a slider through a simulated pointer and checks both the state they end in
 * and the change events they raise. Each test builds its controls under one canvas, attaches
 * listeners that append to a list, runs a frame and then taps or drags. The recorded list shows
 * the order of events and that none is repeated.
 */
using System.Numerics;

namespace Cubefall.Engine.Tests.UI;

public class ControlTests
{
    private readonly UiFixture _ui = new();

    private static Toggle MakeToggle(GameObject canvas, string name, float x, ToggleGroup? group)
    {
        var bg = UiFixture.ImageBox(name, canvas, x, 0, 80, 80);
        var check = UiFixture.ImageBox("check", bg.GameObject, 0, 0, 40, 40);
        var t = bg.GameObject.AddComponent<Toggle>();
        t.Graphic = check;
        t.Group = group;
        return t;
    }

    [Fact]
    public void Toggles_flip_on_tap_and_a_group_keeps_one_on()
    {
        var canvas = UiFixture.Canvas("ui");
        var group = canvas.AddComponent<ToggleGroup>();
        var a = MakeToggle(canvas, "a", -200, group);
        var b = MakeToggle(canvas, "b", 0, group);
        var lone = MakeToggle(canvas, "lone", 200, null);
        var changes = new List<string>();
        a.OnValueChanged.AddListener(v => changes.Add("a" + v));
        b.OnValueChanged.AddListener(v => changes.Add("b" + v));
        // Set after the listeners are attached, so aTrue is the first entry. The second tap on b
        // adds none, because its value does not change.
        a.IsOn = true;
        _ui.Frame();

        _ui.Tap(0, 0);
        Assert.True(b.IsOn);
        Assert.False(a.IsOn);
        Assert.False(a.Graphic!.Enabled);
        _ui.Tap(0, 0); // the only one on cannot be tapped off
        Assert.True(b.IsOn);
        // Without a group, two taps turn the toggle on and off again.
        _ui.Tap(200, 0);
        _ui.Tap(200, 0);
        Assert.False(lone.IsOn);
        // The group turns the others off before the new one reports.
        Assert.Equal(new[] { "aTrue", "aFalse", "bTrue" }, changes);
    }

    [Fact]
    public void Slider_follows_the_pointer_and_moves_its_fill_and_handle()
    {
        var canvas = UiFixture.Canvas("ui");
        var track = UiFixture.ImageBox("slider", canvas, 0, 0, 400, 40);
        var fill = UiFixture.ImageBox("fill", track.GameObject, 0, 0, 0, 0).RectTransform!;
        var handle = UiFixture.ImageBox("handle", track.GameObject, 0, 0, 30, 30).RectTransform!;
        var s = track.GameObject.AddComponent<Slider>();
        s.FillRect = fill;
        s.HandleRect = handle;
        s.MaxValue = 10;
        s.WholeNumbers = true;
        var seen = new List<float>();
        s.OnValueChanged.AddListener(seen.Add);
        _ui.Frame();

        _ui.Press(-80, 0);    // 30 % along
        Assert.Equal(3, s.Value);
        // The track spans x -200..200, so 150 is 350 / 400 = 0.875 along, or 8.75 of 10, which
        // WholeNumbers rounds to 9.
        _ui.MoveTo(150, 0);
        _ui.MoveTo(500, 0);   // past the end: clamps
        _ui.Release(500, 0);
        Assert.Equal(10, s.Value);
        Assert.Equal(new Vector2(1, 1), fill.AnchorMax);
        Assert.Equal(new Vector2(1, 0), handle.AnchorMin);
        // Setting the value from code moves the anchors without a frame and raises the event as a
        // drag does. The release at 500 added no entry, as the value was already 10.
        s.Value = 5;
        Assert.Equal(0.5f, fill.AnchorMax.X, 3);
        Assert.Equal(new[] { 3f, 9f, 10f, 5f }, seen);
    }
}
