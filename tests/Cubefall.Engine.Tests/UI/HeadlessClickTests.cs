/*
 * Checks that HeadlessHost.Click finds an object by its path, works out where its centre is in the
 * window and taps there, so that whatever lies on top gets the tap.
 */
using System.Numerics;

namespace Cubefall.Engine.Tests.UI;

public class HeadlessClickTests
{
    [Fact]
    public void Click_by_path_taps_the_objects_centre_through_the_event_system()
    {
        var host = new HeadlessHost(width: 540, height: 1200); // letterboxed: scale 0.75, bars above and below
        var log = new List<string>();
        var canvas = UiFixture.Canvas("MainGroupWindow");
        var group = UiFixture.Box("group", canvas, 0, 0, 600, 600).GameObject;
        var (btn, _) = UiFixture.Button("okBtn", group, -100, -250, 120, 60, log); // UI (200, 50)
        ((RectTransform)btn.Transform).AnchorMin = ((RectTransform)btn.Transform).AnchorMax = new Vector2(1, 1);
        host.Step();

        // The (1, 1) anchor starts from the group's top right corner at (300, 300), which puts the
        // centre at (200, 50). The scale is 540 / 720, and window y runs down.
        Assert.Equal(new Vector2(270 + 200 * 0.75f, 600 - 50 * 0.75f), host.WindowCentreOf(btn.GameObject));
        Assert.True(host.Click("MainGroupWindow/group/okBtn"));
        Assert.Equal(new[] { "okBtn" }, log);
        Assert.False(host.Click("MainGroupWindow/group/nothing"));

        // Covered by a blocker on a higher canvas: the click lands on the blocker.
        var mask = UiFixture.Canvas("LoadingMask", 50);
        UiFixture.Box("blocker", mask, 0, 0, 720, 1280).GameObject.AddComponent<Image>();
        // True only means that the path was found and tapped; the button's log stays at one entry.
        Assert.True(host.Click("MainGroupWindow/group/okBtn"));
        Assert.Single(log);
    }
}
