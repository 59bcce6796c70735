/*
 * Follows a scripted pointer gesture from the command line to a button. LaunchOptions.Parse turns
 * the text into DevGesture values in pixels of a 540 × 960 window, and DevPointer plays them back
 * on top of a real input device. Poll has to be called once a frame before the pointer is read;
 * between gestures the device's own answers come through. The last test puts the pointer into a
 * headless host, so that the press passes through the event system as a player's would.
 */
using System.Numerics;
using Cubefall.Core.Dev;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

public class DevGestureTests
{
    /// <summary>
    /// Whole pixels from 0 to 539 and 0 to 959 are accepted, with frames counted from 1. A click
    /// takes one point and a drag exactly two. The numbers in the refused rows are fillers that the
    /// test does not read.
    /// </summary>
    [Theory]
    [InlineData("--click 270,480@120", true, 270, 480, 270, 480, 120, false)]
    [InlineData("--click=0,0@1", true, 0, 0, 0, 0, 1, false)]
    [InlineData("--click 539,959@7", true, 539, 959, 539, 959, 7, false)]
    [InlineData("--drag 270,300>270,800@60", true, 270, 300, 270, 800, 60, true)]
    [InlineData("--drag=10,900>500,20@2", true, 10, 900, 500, 20, 2, true)]
    [InlineData("--click 540,10@5", false, 0, 0, 0, 0, 0, false)]
    [InlineData("--click 10,960@5", false, 0, 0, 0, 0, 0, false)]
    [InlineData("--click -1,10@5", false, 0, 0, 0, 0, 0, false)]
    [InlineData("--click 10,10@0", false, 0, 0, 0, 0, 0, false)]
    [InlineData("--click 10,10", false, 0, 0, 0, 0, 0, false)]
    [InlineData("--click 10.5,10@3", false, 0, 0, 0, 0, 0, false)]
    [InlineData("--click 10,10,10@3", false, 0, 0, 0, 0, 0, false)]
    [InlineData("--click 10,10>20,20@3", false, 0, 0, 0, 0, 0, false)]
    [InlineData("--drag 10,10@3", false, 0, 0, 0, 0, 0, false)]
    [InlineData("--drag 10,10>20,20>30,30@3", false, 0, 0, 0, 0, 0, false)]
    [InlineData("--drag 10,10>600,20@3", false, 0, 0, 0, 0, 0, false)]
    [InlineData("--drag 10,10>20,20@x", false, 0, 0, 0, 0, 0, false)]
    public void Clicks_and_drags_read_window_pixels_and_a_frame(string line, bool ok, int x1, int y1, int x2, int y2, int frame, bool drag)
    {
        var args = new List<string> { "--dev" };
        // With a space the flag and its value become two arguments; with an equals sign they stay
        // one. Both spellings have to parse.
        args.AddRange(line.Split(' '));
        var o = LaunchOptions.Parse(args, out var error);
        if (!ok)
        {
            Assert.Null(o);
            Assert.Contains(line.StartsWith("--drag", StringComparison.Ordinal) ? "--drag needs X1,Y1>X2,Y2@FRAME" : "--click needs X,Y@FRAME", error);
            return;
        }
        Assert.True(o != null, error);
        // A click is stored with the same point as start and end, and gestures compare by value.
        Assert.Equal(new DevGesture(new Vector2(x1, y1), new Vector2(x2, y2), frame, drag), Assert.Single(o!.Gestures));
    }

    [Fact]
    public void Gestures_are_repeatable_in_their_order()
    {
        var o = LaunchOptions.Parse(new[] { "--dev", "--click", "1,2@100", "--drag", "5,6>7,8@20", "--click=3,4@160" }, out _)!;
        // The list keeps the order of the command line and is not sorted by frame: 100, 20, 160.
        Assert.Equal(new[] { DevGesture.Click(1, 2, 100), DevGesture.Drag(5, 6, 7, 8, 20), DevGesture.Click(3, 4, 160) }, o.Gestures);
        Assert.Contains("--click X,Y@FRAME", LaunchOptions.Usage);
        Assert.Contains("--drag X1,Y1>X2,Y2@FRAME", LaunchOptions.Usage);
    }

    // What the game reads from the pointer frame by frame, as (position, held, pressed, released).
    private static List<(Vector2 at, bool held, bool pressed, bool released)> Play(DevPointer pointer, int frames)
    {
        var seen = new List<(Vector2, bool, bool, bool)>();
        for (int i = 0; i < frames; i++)
        {
            // The first poll is frame 1, so entry i of the list belongs to frame i + 1.
            pointer.Poll();
            seen.Add((pointer.PointerPosition, pointer.PointerHeld, pointer.PointerPressedThisFrame, pointer.PointerReleasedThisFrame));
        }
        return seen;
    }

    [Fact]
    public void A_click_presses_on_its_frame_and_releases_on_the_next_scaled_to_the_window_the_device_answers_otherwise()
    {
        var device = new ScriptedInput();
        device.MoveTo(new Vector2(5, 5));
        var pointer = new DevPointer(device, new HeadlessWindow(1080, 1920), new[] { DevGesture.Click(100, 200, 3) });

        // The window is twice 540 × 960, so the click at (100, 200) lands at (200, 400). It is
        // asked for on frame 3, which is entry 2. On the release the pointer is still at the click
        // but no longer held, and one frame later the device's (5, 5) is back.
        var seen = Play(pointer, 5);

        Assert.Equal((new Vector2(5, 5), false, false, false), seen[0]);
        Assert.Equal((new Vector2(5, 5), false, false, false), seen[1]);
        Assert.Equal((new Vector2(200, 400), true, true, false), seen[2]);
        Assert.Equal((new Vector2(200, 400), false, false, true), seen[3]);
        Assert.Equal((new Vector2(5, 5), false, false, false), seen[4]);
        Assert.Equal(0, pointer.Pending);
    }

    [Fact]
    public void A_drag_moves_step_by_step_rests_and_releases_and_a_later_gesture_waits_for_it()
    {
        var pointer = new DevPointer(new ScriptedInput(), new HeadlessWindow(540, 960),
            new[] { DevGesture.Drag(100, 800, 100, 200, 2), DevGesture.Click(50, 50, 4) });

        var seen = Play(pointer, 40);

        // Frame 2 is entry 1. After the press come the moving frames, then the resting ones, and
        // the release is the frame after those.
        int down = 1, up = down + DevPointer.DragFrames + DevPointer.DragRestFrames + 1;
        Assert.True(seen[down].pressed);
        Assert.Equal(new Vector2(100, 800), seen[down].at);
        for (int f = down + 1; f < up; f++)
        {
            Assert.True(seen[f].held && !seen[f].pressed && !seen[f].released);
            // The drag runs from y 800 to y 200, so while held each frame has to be higher than
            // the last or already at rest on the end point.
            Assert.True(seen[f].at.Y < seen[f - 1].at.Y || seen[f].at == new Vector2(100, 200));
        }
        Assert.Equal((new Vector2(100, 200), false, false, true), seen[up]);
        // The click asked for frame 4, during the drag: it comes on the frame after the release.
        Assert.Equal((new Vector2(50, 50), true, true, false), seen[up + 1]);
        Assert.True(seen[up + 2].released);
    }

    [Fact]
    public void A_scripted_click_reaches_a_button_through_the_event_system()
    {
        var host = new HeadlessHost(width: 540, height: 960);
        var canvas = GameObject.CreateWith<RectTransform>("Canvas");
        canvas.AddComponent<Canvas>();
        var box = GameObject.CreateWith<RectTransform>("Button", canvas.Transform);
        ((RectTransform)box.Transform).SizeDelta = new Vector2(200, 100);
        box.AddComponent<Image>();
        int clicks = 0;
        box.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        // The button stands in the middle of the 720 × 1280 reference screen, which is the middle of the window.
        host.UseInput(new DevPointer(host.Input, host.Window, new[] { DevGesture.Click(270, 480, 3), DevGesture.Click(10, 10, 6) }));

        // Eight frames take in the second click as well, pressed on frame 6 and released on 7. At
        // 540 wide the canvas is drawn at 0.75, so the button covers 150 × 75 pixels around the
        // middle and the click at (10, 10) misses it.
        host.RunFrames(8);

        Assert.Equal(1, clicks);
    }
}
