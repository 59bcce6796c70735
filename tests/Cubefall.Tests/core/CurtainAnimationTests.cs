/*
 * Follows the two halves of the loading curtain through closing and opening on a 540 × 960 window.
 * The test builds the curtain from its layout, steps the host once before using it, and then
 * measures after each command which part of the 720 wide canvas each half covers. The checks are
 * on edges rather than on positions, so they hold for halves wider than half the screen.
 */
using Cubefall.Core.Scenes;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

public class CurtainAnimationTests
{
    // What each half covers of the 720 wide screen, as x from its left edge.
    private static (float from, float to) Covers(RectTransform half, bool left)
    {
        // Local x counts from the middle, so adding 360 makes it count from the left edge. The
        // left half extends to the right of its position and the right half to the left of its
        // own.
        var x = half.LocalPosition.X + 360;
        return left ? (x, x + half.Rect.Width) : (x - half.Rect.Width, x);
    }

    [Fact]
    public void Closed_halves_cover_their_own_sides_opening_parts_them_from_the_middle_closing_brings_them_in_from_the_sides()
    {
        var host = new HeadlessHost(width: 540, height: 960);
        var root = Ui.Canvas("LoadingWindow", 5000).Children(CurtainLayout.Curtain("mLoading_1")).Build();
        var c = root.Transform.Find("mLoading_1")!.GameObject.GetComponent<CurtainAnimation>()!;
        host.Step();

        c.SetClosed();
        var (l0, l1) = Covers(c.mLeft!, left: true);
        var (r0, r1) = Covers(c.mRight!, left: false);
        Assert.True(l0 <= 0 && l1 >= 360 && r0 <= 360 && r1 >= 720, $"closed: left {l0}..{l1}, right {r0}..{r1}");

        c.Play("open");
        float lastLeftEdge = l1, lastRightEdge = r0;
        // The inner edges may only move outwards from one frame to the next; the small tolerance
        // absorbs float rounding.
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            var left = Covers(c.mLeft!, left: true).to;
            var right = Covers(c.mRight!, left: false).from;
            Assert.True(left <= lastLeftEdge + 1e-3f && right >= lastRightEdge - 1e-3f, $"frame {i}: the halves part from the middle");
            lastLeftEdge = left;
            lastRightEdge = right;
        }
        Assert.True(lastLeftEdge <= 0 && lastRightEdge >= 720, "open: both halves off the screen");

        c.Play("close");
        host.RunFrames(60);
        Assert.True(c.IsClosed);
        Assert.True(Covers(c.mLeft!, left: true).from <= 0 && Covers(c.mRight!, left: false).to >= 720);

        // A close on a curtain that stands closed slides in from the sides rather than doing nothing.
        c.SetClosed();
        c.Play("close");
        host.Step();
        // In the middle the edge would stand at 360 or beyond, so less than 300 after one frame
        // shows that the slide began again from the side.
        Assert.True(Covers(c.mLeft!, left: true).to < 300, "the left half comes in from the left");
    }
}
