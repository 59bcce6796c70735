/*
 * Checks how a tween repeats: where its value stands under three loop types, how often the step
 * callback runs, and what endless loops and long frames do. Timing comes from the fixture's 1/16 s
 * frames, so a 0.5 s loop takes eight of them.
 */
namespace Cubefall.Engine.Tests.Tweens;

public class LoopTests : TweenFixture
{
    [Theory]
    // loop type, x after 0.375 s, after 0.625 s, after 1 s (two loops of 0.5 s from 0 to 1)
    [InlineData(LoopType.Restart, 0.75f, 0.25f, 1f)]
    [InlineData(LoopType.Yoyo, 0.75f, 0.75f, 0f)]
    [InlineData(LoopType.Incremental, 0.75f, 1.25f, 2f)]
    public void TwoLoopsFollowTheirLoopType(LoopType type, float early, float second, float end)
    {
        var t = NewTransform();
        var steps = 0;
        var tween = t.DoMoveX(1, 0.5f).SetEase(Ease.Linear).SetLoops(2, type).OnStepComplete(() => steps++);
        Frames(6);
        Near(early, t.Position.X);
        // At 0.625 s the second loop is a quarter done: 0.25 up from 0, 0.25 back from 1, or 0.25
        // on top of 1.
        Frames(4);
        Near(second, t.Position.X);
        Frames(6);
        Near(end, t.Position.X);
        Assert.Equal(2, steps);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Endless_yoyo_never_completes_and_kill_stops_it()
    {
        var t = NewTransform();
        var completed = false;
        var tween = t.DoScale(0.5f, 0.25f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        // 162 frames are 40 whole loops of four frames plus half of a forward one, so the scale is
        // midway from 1 to 0.5.
        Frames(16 * 10 + 2);
        Near(0.75f, t.LocalScale.X);
        // An endless tween has no last loop to jump to, so Complete leaves it playing.
        tween.Complete();
        Assert.True(tween.IsPlaying);
        tween.Kill();
        Frames(2);
        Near(0.75f, t.LocalScale.X);
        Assert.False(completed);
    }

    [Fact]
    public void Long_frame_crossing_several_loops_still_counts_each_loop()
    {
        var steps = 0;
        var value = 0f;
        Tween.To(() => value, v => value = v, 1, 0.0625f).SetEase(Ease.Linear).SetLoops(4).OnStepComplete(() => steps++);
        Frames(1, 0.25f);
        Assert.Equal(4, steps);
        Assert.Equal(1f, value);
    }
}
