/*
 * Checks which object a pointer event reaches and what it does to buttons, groups, masks and
 * scroll lists. Tests build a small canvas tree, run a frame, then tap, press, move and release in
 * UI units with the origin at the screen centre and y up. Buttons append their name to a log when
 * clicked, so the log shows who got the click and who did not. Recorder logs down, up and click
 * separately, and the scroll tests read the content's offset as well.
 */
using System.Numerics;

namespace Cubefall.Engine.Tests.UI;

public class EventSystemTests
{
    private readonly UiFixture _ui = new();

    /// <summary>
    /// Logs the three pointer events in order of arrival, so a test can tell a press that became a
    /// click from one that did not.
    /// </summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> Log = new();
        public void OnPointerDown(PointerEventData e) => Log.Add("down");
        public void OnPointerUp(PointerEventData e) => Log.Add("up");
        public void OnPointerClick(PointerEventData e) => Log.Add("click");
    }

    [Fact]
    public void Click_goes_to_the_topmost_target_by_canvas_order_then_hierarchy()
    {
        var log = new List<string>();
        // Drawn later = on top. "high" has the highest order although it comes first in the hierarchy.
        var high = UiFixture.Canvas("high", order: 5);
        // Both have order 1, so the tie falls to the hierarchy: lowB comes later and wins at (0,
        // 0).
        var lowA = UiFixture.Canvas("lowA", order: 1);
        var lowB = UiFixture.Canvas("lowB", order: 1);
        UiFixture.Button("inHigh", high, -200, 0, 100, 100, log);
        UiFixture.Button("inLowA", lowA, -200, 0, 100, 100, log);
        UiFixture.Button("underLowA", lowA, 0, 0, 100, 100, log);
        UiFixture.Button("overLowA", lowB, 0, 0, 100, 100, log);
        var parent = UiFixture.Box("parent", lowB, 200, 0, 100, 100).GameObject;
        UiFixture.Button("olderSibling", parent, 0, 0, 100, 100, log);
        UiFixture.Button("laterSibling", parent, 0, 0, 100, 100, log);

        _ui.Frame();
        _ui.Tap(-200, 0);
        _ui.Tap(0, 0);
        _ui.Tap(200, 0);
        _ui.Tap(0, 400); // nothing there

        Assert.Equal(new[] { "inHigh", "overLowA", "laterSibling" }, log);
    }

    [Fact]
    public void Nested_canvas_with_override_sorting_draws_and_hits_by_its_own_order()
    {
        var log = new List<string>();
        var back = UiFixture.Canvas("back", order: 0);
        var front = UiFixture.Canvas("front", order: 10);
        var popup = UiFixture.Box("popup", back, 0, 0, 100, 100).GameObject;
        popup.AddComponent<Canvas>().OverrideSorting = true;
        // Without the override the popup would sort with its parent canvas at 0 and lose to front
        // at 10; with 20 of its own it wins.
        popup.GetComponent<Canvas>()!.SortingOrder = 20;
        UiFixture.Button("popupButton", popup, 0, 0, 100, 100, log);
        UiFixture.Button("frontButton", front, 0, 0, 100, 100, log);

        _ui.Frame();
        _ui.Tap(0, 0);
        Assert.Equal(new[] { "popupButton" }, log);
    }

    [Fact]
    public void Full_screen_blocker_swallows_input_and_lets_go_when_removed()
    {
        var (button, log) = UiFixture.Button("button", UiFixture.Canvas("ui"), 0, 0, 200, 100);
        var mask = UiFixture.Canvas("mask", order: 100);
        var blocker = UiFixture.Box("blocker", mask, 0, 0, 0, 0);
        // Created with zero size, the blocker covers the canvas only through Stretch. Its image is
        // fully transparent yet still a ray target, which is what stops the tap.
        blocker.Stretch();
        blocker.GameObject.AddComponent<Image>().Color = Color.Clear;

        _ui.Frame();
        _ui.Tap(0, 0);
        Assert.Empty(log);

        mask.SetActive(false);
        _ui.Tap(0, 0);
        Assert.Equal(new[] { "button" }, log);
    }

    [Fact]
    public void Graphics_that_are_not_targets_or_behind_a_group_that_passes_rays_do_not_stop_the_click()
    {
        var canvas = UiFixture.Canvas("ui");
        var (_, log) = UiFixture.Button("button", canvas, 0, 0, 200, 100);
        // Added after the button, this and the glass below lie on top of it, so the click gets
        // through only if both are passed over.
        UiFixture.ImageBox("decoration", canvas, 0, 0, 200, 100).RaycastTarget = false;
        var group = UiFixture.Box("group", canvas, 0, 0, 200, 100);
        group.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        UiFixture.ImageBox("glass", group.GameObject, 0, 0, 200, 100);

        _ui.Frame();
        _ui.Tap(0, 0);
        Assert.Equal(new[] { "button" }, log);
    }

    [Fact]
    public void Events_bubble_from_the_hit_graphic_to_the_nearest_handler()
    {
        var canvas = UiFixture.Canvas("ui");
        var card = UiFixture.ImageBox("card", canvas, 0, 0, 300, 300);
        var rec = card.GameObject.AddComponent<Recorder>();
        // The tap at the centre hits the icon, which has no handler, so the events climb to the
        // card's Recorder.
        UiFixture.ImageBox("icon", card.GameObject, 0, 0, 100, 100);
        UiFixture.Box("label", card.GameObject, 0, -100, 200, 40).GameObject.AddComponent<Text>().Value = "hi";

        _ui.Frame();
        _ui.Tap(0, 0);
        Assert.Equal(new[] { "down", "up", "click" }, rec.Log);
    }

    [Fact]
    public void Releasing_over_another_object_is_no_click_but_still_an_up()
    {
        var canvas = UiFixture.Canvas("ui");
        var a = UiFixture.ImageBox("a", canvas, -200, 0, 100, 100).GameObject.AddComponent<Recorder>();
        var b = UiFixture.ImageBox("b", canvas, 200, 0, 100, 100).GameObject.AddComponent<Recorder>();
        _ui.Frame();
        _ui.Press(-200, 0);
        _ui.MoveTo(200, 0);
        // The up goes to the object that took the press, and a click needs press and release on
        // the same object, so b hears nothing.
        _ui.Release(200, 0);
        Assert.Equal(new[] { "down", "up" }, a.Log);
        Assert.Empty(b.Log);
    }

    [Fact]
    public void Disabled_button_and_non_interactable_group_do_not_click_and_show_their_tint()
    {
        var canvas = UiFixture.Canvas("ui");
        var (off, log) = UiFixture.Button("off", canvas, -200, 0, 100, 100);
        off.Interactable = false;
        var group = UiFixture.Box("group", canvas, 200, 0, 100, 100);
        // The button's own Interactable is left alone; the group above it blocks the click and
        // brings on the disabled tint.
        group.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        var (inGroup, _) = UiFixture.Button("inGroup", group.GameObject, 0, 0, 100, 100, log);
        var (on, _) = UiFixture.Button("on", canvas, 0, 0, 100, 100, log);

        _ui.Frames(2);
        _ui.Tap(-200, 0);
        _ui.Tap(200, 0);
        // Press and release are split because the pressed tint shows only in between; together
        // they still make the one click in the log.
        _ui.Press(0, 0);
        Assert.Equal(on.PressedColor, on.TargetGraphic!.Tint);
        _ui.Release(0, 0);

        Assert.Equal(new[] { "on" }, log);
        Assert.Equal(off.DisabledColor, off.TargetGraphic!.Tint);
        Assert.Equal(inGroup.DisabledColor, inGroup.TargetGraphic!.Tint);
        Assert.Equal(on.NormalColor, on.TargetGraphic!.Tint);
    }

    [Fact]
    public void Rect_mask_hides_children_from_the_pointer_outside_it()
    {
        var canvas = UiFixture.Canvas("ui");
        var view = UiFixture.Box("view", canvas, 0, 0, 200, 200);
        view.GameObject.AddComponent<RectMask>();
        var (_, log) = UiFixture.Button("row", view.GameObject, 0, 75, 200, 100); // y 25..125: half above the mask
        _ui.Frame();
        // y 110 is inside the row but above the mask's top edge at 100, while 50 is inside both.
        _ui.Tap(0, 110);
        Assert.Empty(log);
        _ui.Tap(0, 50);
        Assert.Equal(new[] { "row" }, log);
    }

    [Fact]
    public void Rect_mask_padding_moves_its_clip_edge_inside_the_rectangle_for_drawing_and_the_pointer()
    {
        var canvas = UiFixture.Canvas("ui");
        var view = UiFixture.Box("view", canvas, 0, 0, 200, 200);
        view.GameObject.AddComponent<RectMask>().Padding = new Vector4(0, 0, 0, 60); // clips at y 40, not 100
        var (_, log) = UiFixture.Button("row", view.GameObject, 0, 0, 200, 200);
        _ui.Frame();
        // In window pixels, y down, on a 720 x 1280 screen: left 360 - 100 = 260, top 640 - 40 =
        // 600, height 200 - 60 = 140.
        Assert.Equal(new Rect(260, 600, 200, 140), _ui.Render.Scissors[0]);
        // 70 lies in both rectangles but above the padded edge at 40, so the pointer has to obey
        // the same clip as the drawing.
        _ui.Tap(0, 70);
        Assert.Empty(log);
        _ui.Tap(0, 30);
        Assert.Equal(new[] { "row" }, log);
    }

    [Fact]
    public void Drag_on_a_scroll_list_scrolls_and_does_not_click_the_row_under_the_pointer()
    {
        var canvas = UiFixture.Canvas("ui");
        var view = UiFixture.ImageBox("view", canvas, 0, 0, 400, 400);
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = UiFixture.Box("content", view.GameObject, 0, 0, 400, 1000);
        // Pinned to the top centre, the content has offset 0 when its top meets the view's top. A
        // growing y scrolls down the list, up to 1000 - 400 = 600.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        scroll.Content = content;
        scroll.Horizontal = false;
        var values = new List<Vector2>();
        scroll.OnValueChanged.AddListener(values.Add);
        var (row, log) = UiFixture.Button("row0", content.GameObject, 0, -100, 400, 100);
        var rowRect = (RectTransform)row.Transform;
        rowRect.AnchorMin = rowRect.AnchorMax = rowRect.Pivot = new Vector2(0.5f, 1); // y 0..100 of the screen

        _ui.Frames(2);
        _ui.Press(0, 50);
        _ui.MoveTo(0, 55);   // under the drag threshold: still a press
        Assert.Equal(row.PressedColor, row.TargetGraphic!.Tint);
        // The drag begins here, so the offset is counted from 100 and not from the press at 50:
        // 250 - 100 = 150.
        _ui.MoveTo(0, 100);
        _ui.MoveTo(0, 250);
        // The list follows the pointer from where the drag began.
        Assert.Equal(150, content.AnchoredPosition.Y, 1);
        _ui.Release(0, 250);

        Assert.Empty(log);
        Assert.Equal(row.NormalColor, row.TargetGraphic.Tint);
        Assert.NotEmpty(values);
        Assert.True(values[^1].Y < 1f);

        // A short tap on the same row still clicks.
        _ui.Frames(120);
        // The frames before this let the glide run out; going back to the top then puts the row at
        // y 0..100 again, under the tap.
        scroll.VerticalNormalizedPosition = 1;
        _ui.Tap(0, 50);
        Assert.Single(log);
    }

    [Fact]
    public void Scroll_list_springs_back_past_its_ends_and_glides_after_a_flick()
    {
        var canvas = UiFixture.Canvas("ui");
        var view = UiFixture.ImageBox("view", canvas, 0, 0, 400, 400);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = UiFixture.Box("content", view.GameObject, 0, 0, 400, 1000);
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        scroll.Content = content;
        scroll.Horizontal = false;
        _ui.Frames(2);

        // Pull down past the top: rubber-banded, then springs back to 0.
        _ui.Press(0, 0);
        _ui.MoveTo(0, -50);
        _ui.MoveTo(0, -200);
        Assert.InRange(content.AnchoredPosition.Y, -199, -1);
        _ui.Release(0, -200);
        _ui.Frames(90);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);

        // A quick flick up keeps moving after release and stops at the bottom end (600).
        _ui.Press(0, -150);
        // Four steps of 40 carry the pointer from -150 to 10, where it is released without a
        // pause, so the list still has speed.
        for (int i = 1; i <= 4; i++) _ui.MoveTo(0, -150 + i * 40);
        var atRelease = content.AnchoredPosition.Y;
        _ui.Release(0, 10);
        _ui.Frames(5);
        Assert.True(content.AnchoredPosition.Y > atRelease + 5);
        _ui.Frames(240);
        Assert.InRange(content.AnchoredPosition.Y, 0, 600.5f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);

        // The wheel scrolls too.
        scroll.VerticalNormalizedPosition = 1;
        Assert.Equal(0, content.AnchoredPosition.Y, 2);
        // The pointer rests over the list with the button up, so only the wheel can move it. From
        // offset 0, a wheel value of -1 scrolls down by ScrollSensitivity.
        _ui.Input.Set(UiFixture.Win(0, 0), false);
        _ui.Input.Wheel = -1;
        _ui.Frame();
        Assert.Equal(scroll.ScrollSensitivity, content.AnchoredPosition.Y, 2);
    }
}
