/*
 * Checks how a sequence lays tweens, gaps and callbacks on one time line and plays them under
 * eases, loops and nesting. Each test builds the sequence first, steps whole 1/16 s frames and
 * then reads the transform. Where the order of callbacks matters, Mark writes them to _log with
 * their time. Building has to be finished before the first step, because a started sequence takes
 * no more parts.
 */
using System.Numerics;

namespace Cubefall.Engine.Tests.Tweens;

public class SequenceTests : TweenFixture
{
    private readonly List<string> _log = new();

    /// <summary>
    /// The time is read when the callback runs, not when Mark is called, and is rounded to three
    /// decimals: a first frame at 0.0625 s is logged as 0.063.
    /// </summary>
    private Action Mark(string what) => () => _log.Add($"{what}@{Time.UnscaledTime:0.###}");

    [Fact]
    public void Append_join_insert_interval_and_callbacks_follow_the_time_line()
    {
        var t = NewTransform();
        // The move fills 0 to 0.5 and the joined scale starts with it at 0. The interval reaches
        // 0.75, where the callback sits, and the second move ends at 1.25. The inserted turn runs
        // from 0.125 to 0.25 and does not lengthen the whole.
        var seq = Tween.Sequence()
            .AppendCallback(Mark("begin"))
            .Append(t.DoMoveX(1, 0.5f).SetEase(Ease.Linear).OnComplete(Mark("x")))
            .Join(t.DoScale(2f, 0.25f).SetEase(Ease.Linear).OnComplete(Mark("scale")))
            .AppendInterval(0.25f)
            .AppendCallback(Mark("after interval"))
            .Append(t.DoMoveY(1, 0.5f).SetEase(Ease.Linear))
            .Insert(0.125f, t.DoLocalRotateZ(90, 0.125f).SetEase(Ease.Linear).OnComplete(Mark("rot")))
            .OnComplete(Mark("end"));
        Assert.Equal(1.25f, seq.Duration);

        Frames(8);
        Near(new Vector3(1, 0, 0), t.Position);
        Assert.Equal(2f, t.LocalScale.X);
        Assert.Equal(90f, t.LocalRotationZ);
        Frames(4);
        Assert.Equal(0f, t.Position.Y);
        Frames(4);
        Near(0.5f, t.Position.Y);
        Frames(4);
        // A callback at position 0 waits for the first step, hence 0.063. Scale and rot both end
        // at 0.25, and the one added and started earlier reports first.
        Assert.Equal(new[] { "begin@0.063", "scale@0.25", "rot@0.25", "x@0.5", "after interval@0.75", "end@1.25" }, _log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Appended_tween_starts_from_where_the_previous_one_left_the_value()
    {
        var t = NewTransform();
        Tween.Sequence()
            .Append(t.DoLocalRotateZ(10, 0.25f).SetEase(Ease.Linear))
            .Append(t.DoLocalRotateZ(-10, 0.5f).SetEase(Ease.Linear));
        Frames(4);
        Assert.Equal(10f, t.LocalRotationZ);
        // Halfway from 10 to -10 is 0. Had the second tween taken its start value when it was
        // made, it would have run from 0 and stood at -5.
        Frames(4);
        Near(0f, t.LocalRotationZ);
        Frames(4);
        Near(-10f, t.LocalRotationZ);
    }

    [Fact]
    public void Prepend_puts_a_tween_first_and_shifts_the_rest()
    {
        var t = NewTransform();
        // Each prepend goes in front of what is there, so the calls read backwards: Y moves from 0
        // to 0.25, the gap lasts until 0.5, and X moves last.
        var seq = Tween.Sequence()
            .Append(t.DoMoveX(2, 0.25f).SetEase(Ease.Linear))
            .PrependInterval(0.25f)
            .Prepend(t.DoMoveY(1, 0.25f).SetEase(Ease.Linear));
        Assert.Equal(0.75f, seq.Duration);
        Frames(4);
        Near(new Vector3(0, 1, 0), t.Position);
        Frames(4);
        Near(new Vector3(0, 1, 0), t.Position);
        Frames(4);
        Near(new Vector3(2, 1, 0), t.Position);
    }

    [Fact]
    public void Whole_sequence_ease_bends_the_time_line_of_its_parts()
    {
        var t = NewTransform();
        Tween.Sequence().Append(t.DoMoveX(1, 1f).SetEase(Ease.Linear)).SetEase(Ease.InQuad);
        // Half of the time is eased to 0.5 * 0.5 = 0.25 of the time line, and the linear part
        // inside follows it.
        Frames(8);
        Near(0.25f, t.Position.X);
    }

    [Fact]
    public void Restart_loops_reset_the_parts_and_repeat_the_callbacks()
    {
        var t = NewTransform();
        var seq = Tween.Sequence()
            .AppendCallback(Mark("go"))
            .Append(t.DoMoveX(1, 0.25f).SetEase(Ease.Linear))
            .Append(t.DoMoveX(2, 0.25f).SetEase(Ease.Linear))
            .SetLoops(2);
        Frames(7);
        Near(1.75f, t.Position.X);
        // The eighth frame lands exactly on the loop's end at 0.5 s. It already shows the start of
        // the second loop, so X reads 0 rather than 2 and "go" is logged again on this frame.
        Frames(1);
        Assert.Equal(0f, t.Position.X);
        Frames(2);
        Near(0.5f, t.Position.X);
        Frames(6);
        Assert.Equal(2f, t.Position.X);
        Assert.Equal(new[] { "go@0.063", "go@0.5" }, _log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Yoyo_sequence_plays_backwards_through_its_parts()
    {
        var t = NewTransform();
        Tween.Sequence()
            .Append(t.DoMoveX(1, 0.25f).SetEase(Ease.Linear))
            .Append(t.DoMoveY(1, 0.25f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        Frames(8);
        Near(new Vector3(1, 1, 0), t.Position);
        Frames(2);
        Near(new Vector3(1, 0.5f, 0), t.Position);
        // Six frames into the way back leave 0.125 s of the time line, where Y is undone and X is
        // half undone.
        Frames(4);
        Near(new Vector3(0.5f, 0, 0), t.Position);
        Frames(4);
        Near(Vector3.Zero, t.Position);
    }

    [Fact]
    public void Nested_sequence_runs_inside_its_parent()
    {
        var t = NewTransform();
        var inner = Tween.Sequence()
            .Append(t.DoMoveX(1, 0.25f).SetEase(Ease.Linear))
            .AppendCallback(Mark("inner"));
        Tween.Sequence().AppendInterval(0.25f).Append(inner).AppendCallback(Mark("outer"));
        Frames(6);
        Near(0.5f, t.Position.X);
        Frames(2);
        // Both callbacks fall on the same moment, and the inner sequence runs its own before the
        // parent moves on.
        Assert.Equal(new[] { "inner@0.5", "outer@0.5" }, _log);
    }

    [Fact]
    public void Parts_of_a_sequence_cannot_be_killed_on_their_own_and_a_started_sequence_is_closed()
    {
        var t = NewTransform();
        var part = t.DoMoveX(1, 0.25f).SetEase(Ease.Linear);
        var seq = Tween.Sequence().Append(part);
        // The sequence owns the part, so this call has no effect and the part still plays to its
        // end.
        part.Kill();
        Frames(1);
        // The first frame has started the sequence, so the append is ignored and the duration
        // stays 0.25.
        seq.Append(t.DoMoveY(5, 0.25f));
        Assert.Equal(0.25f, seq.Duration);
        Frames(4);
        Assert.Equal(1f, t.Position.X);
        Assert.True(part.IsActive);
    }

    [Fact]
    public void Callback_that_kills_its_sequence_stops_it_there()
    {
        var t = NewTransform();
        // The variable is declared ahead of the chain because the callback reads it later, once
        // the assignment is done.
        Sequence? seq = null;
        seq = Tween.Sequence()
            .Append(t.DoMoveX(1, 0.25f))
            .AppendCallback(() => seq!.Kill())
            .Append(t.DoMoveY(1, 0.25f));
        Frames(10);
        Assert.Equal(1f, t.Position.X);
        Assert.Equal(0f, t.Position.Y);
    }
}
