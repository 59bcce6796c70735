/*
 * Checks movement along a smooth curve, first as a bare array of samples and then as a tween that
 * carries a transform through them. The tween puts the target's own position in front of the given
 * points, so callers pass only the points still ahead.
 */
using System.Numerics;

namespace Cubefall.Engine.Tests.Tweens;

public class PathTweenTests : TweenFixture
{
    [Fact]
    public void The_curve_passes_through_every_point_ten_samples_a_segment_in_all_three_axes()
    {
        var points = new[] { Vector3.Zero, new Vector3(10, 5, 2), new Vector3(20, 0, -4) };
        var samples = PathTween.Sample(points);
        // Neighbouring segments share their common point, so two segments of n samples give 2n +
        // 1.
        Assert.Equal(2 * PathTween.SamplesPerSegment + 1, samples.Length);
        Near(points[0], samples[0]);
        Near(points[1], samples[PathTween.SamplesPerSegment]);
        Near(points[2], samples[^1]);
        // Between the points the curve bends through z too, not only along a straight line.
        Assert.True(samples[5].Z is > 0f and < 2f);
        // A straight line from 0 to 5 would be at 2.5 halfway along; a higher value shows the
        // bulge.
        Assert.True(samples[5].Y > 2.5f);
    }

    [Fact]
    public void A_path_starts_where_the_target_stands_and_ends_on_its_last_point_at_its_time()
    {
        var t = NewTransform();
        t.LocalPosition = new Vector3(-8, 0, 0);
        var done = 0;
        var tween = t.DoLocalPath([new Vector3(0, 6, 1), new Vector3(8, 0, 0)], 0.5f).SetEase(Ease.Linear).OnComplete(() => done++);
        Frames(4);
        Near(new Vector3(0, 6, 1), t.LocalPosition, 0.5f);
        Assert.Equal(0, done);
        Frames(4);
        Near(new Vector3(8, 0, 0), t.LocalPosition);
        Assert.Equal(1, done);
        Assert.False(tween.IsActive);
        // The start was not among the points passed in; it was read from the transform.
        Near(new Vector3(-8, 0, 0), tween.Samples[0]);
    }

    [Fact]
    public void A_path_dies_with_its_target()
    {
        var t = NewTransform();
        var tween = t.DoLocalPath([new Vector3(5, 5, 0)], 1f);
        Frames(2);
        EngineObject.Destroy(t.GameObject);
        Frames(20);
        Assert.False(tween.IsActive);
    }
}
