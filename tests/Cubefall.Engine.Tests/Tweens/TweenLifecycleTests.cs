/*
 * Checks the life of single tweens and of those in sequences: starting, pausing, completing, being
 * killed, and dying with their target. It also checks the values that the different kinds of tween
 * write on the way. Tests start a tween, step 1/16 s frames and compare the target with a value
 * worked out by hand. Where the order of callbacks counts, they go into _calls, mostly through
 * Watch. The rule behind many tests is that a finished tween completes first and is killed after,
 * while a killed one does not complete.
 */
using System.Numerics;

namespace Cubefall.Engine.Tests.Tweens;

public class TweenLifecycleTests : TweenFixture
{
    private readonly List<string> _calls = new();

    /// <summary>
    /// Adds both callbacks and returns the tween under its own type, so that calls meant for that
    /// type can still be chained on the result.
    /// </summary>
    private T Watch<T>(T t, string name) where T : Tween =>
        t.OnComplete(() => _calls.Add(name + ":complete")).OnKill(() => _calls.Add(name + ":kill"));

    [Fact]
    public void Move_reaches_its_end_on_time_then_completes_and_is_killed()
    {
        var t = NewTransform();
        var tween = Watch(t.DoMove(new Vector3(4, 2, 0), 0.5f).SetEase(Ease.Linear), "m");
        Frames(4);
        Near(new Vector3(2, 1, 0), t.Position);
        Assert.Empty(_calls);
        Frames(4);
        Near(new Vector3(4, 2, 0), t.Position);
        Assert.Equal(new[] { "m:complete", "m:kill" }, _calls);
        Assert.False(tween.IsActive);
        // The manager must let go of the tween as well; an inactive one left in its list would
        // still be counted.
        Assert.Equal(0, TweenManager.Current.ActiveCount);
    }

    [Fact]
    public void Tween_dies_with_its_target_without_completing_or_throwing()
    {
        var t = NewTransform();
        var move = Watch(t.DoLocalMove(new Vector3(10, 0, 0), 1f), "move");
        // The sequence has no target of its own, yet it dies with the target of its part, and its
        // later "step" callback must not run.
        var seq = Watch(Tween.Sequence().Append(t.DoScale(2f, 1f)).AppendCallback(() => _calls.Add("step")), "seq");
        Frames(2);
        EngineObject.Destroy(t.GameObject);
        // The place is read after the destroy, so any write by a tween that outlived its target
        // would show up as a difference.
        var x = t.LocalPosition.X;
        Frames(20);
        Assert.Equal(x, t.LocalPosition.X);
        Assert.Equal(new[] { "move:kill", "seq:kill" }, _calls);
        Assert.False(move.IsActive);
        Assert.False(seq.IsActive);
        Assert.Equal(0, TweenManager.Current.ActiveCount);
    }

    [Fact]
    public void Colour_target_component_destroyed_kills_its_fade()
    {
        var go = new GameObject("img");
        var img = go.AddComponent<Tinted>();
        var fade = img.DoFade(0f, 1f);
        Frames(1);
        // Only the component goes and its game object lives on, so the fade has to watch the
        // component it was made on.
        EngineObject.DestroyImmediate(img);
        Frames(2);
        Assert.False(fade.IsActive);
    }

    [Theory]
    [InlineData(false, "m:kill")]
    [InlineData(true, "m:complete,m:kill")]
    public void Kill_runs_only_the_kill_callback_unless_asked_to_complete(bool complete, string expected)
    {
        var t = NewTransform();
        var tween = Watch(t.DoMoveX(8, 1f).SetEase(Ease.Linear), "m");
        Frames(4);
        tween.Kill(complete);
        Frames(4);
        Assert.Equal(expected, string.Join(",", _calls));
        // Four of sixteen frames bring X to 2. A plain kill leaves it there, while a completing
        // kill first writes the end value 8.
        Assert.Equal(complete ? 8f : 2f, t.Position.X, 4);
    }

    [Fact]
    public void Tween_killed_from_its_own_update_on_its_last_frame_never_completes()
    {
        var t = NewTransform();
        TransformAxisTween? tween = null;
        // The second frame brings Elapsed to 0.125, the full duration. OnUpdate runs before the
        // tween completes, so a kill made there still holds back the complete callback.
        tween = Watch(t.DoMoveX(1, 0.125f), "m").OnUpdate(() => { if (tween!.Elapsed >= 0.125f) tween.Kill(); });
        Frames(4);
        Assert.Equal(new[] { "m:kill" }, _calls);
    }

    [Fact]
    public void Complete_jumps_to_the_end_runs_sequence_callbacks_and_kills()
    {
        var t = NewTransform();
        var seq = Watch(Tween.Sequence()
            .Append(t.DoMoveX(1, 1f))
            .AppendCallback(() => _calls.Add("mid"))
            .Append(t.DoMoveY(3, 1f)), "s");
        Frames(1);
        // Only one frame has passed. The jump still goes through the whole time line, so "mid"
        // runs on the way, before the sequence's own complete callback.
        seq.Complete();
        Near(new Vector3(1, 3, 0), t.Position);
        Assert.Equal(new[] { "mid", "s:complete", "s:kill" }, _calls);
    }

    [Fact]
    public void Killed_tween_stays_dead_and_kill_by_target_finds_only_its_own()
    {
        var a = NewTransform("a");
        var b = NewTransform("b");
        var ta = a.DoMoveX(5, 1f);
        var tb = b.DoMoveX(5, 1f);
        // This tween drives no object, so it can be found only by its id.
        var byId = Tween.To(() => 0f, _ => { }, 1, 1).SetId("fx");
        Assert.Equal(1, Tween.Kill(a));
        Assert.Equal(1, Tween.Kill("fx"));
        // Neither Restart nor Play revives a killed tween. It was killed before any step, so X has
        // to stay at 0.
        ta.Restart();
        ta.Play();
        Frames(4);
        Assert.Equal(0f, a.Position.X);
        Assert.True(b.Position.X > 0);
        Assert.False(byId.IsActive);
        Assert.True(Tween.IsTweening(b));
    }

    [Fact]
    public void Kill_by_a_set_takes_the_tweens_of_every_target_and_id_in_it_and_nothing_else()
    {
        var a = NewTransform("a");
        var b = NewTransform("b");
        var c = NewTransform("c");
        a.DoMoveX(5, 1f);
        a.DoScale(2, 1f);
        b.DoMoveX(5, 1f);
        c.DoMoveX(5, 1f);
        var byId = Tween.To(() => 0f, _ => { }, 1, 1).SetId("fx");
        // The set compares by reference. The literal "fx" is in it for SetId's value too, because
        // equal literals are one interned string; an equal string built at run time would not be
        // found.
        var set = new HashSet<object>(ReferenceEqualityComparer.Instance) { a, b, "fx" };
        // Two tweens on a, one on b and one by id make four.
        Assert.Equal(4, Tween.Kill(set));
        Frames(4);
        Assert.Equal(0f, a.Position.X);
        Assert.Equal(0f, b.Position.X);
        Assert.True(c.Position.X > 0);
        Assert.False(byId.IsActive);
        Assert.Equal(0, Tween.Kill(new HashSet<object>()));
    }

    [Fact]
    public void Kept_tween_can_be_restarted_and_rewound()
    {
        var t = NewTransform();
        int completes = 0;
        var tween = t.DoLocalMoveX(2, 0.25f).SetEase(Ease.Linear).SetAutoKill(false).OnComplete(() => completes++);
        // Eight frames are twice the duration. Without auto-kill the tween stays active and
        // complete, holding its end value, and can be played again.
        Frames(8);
        Assert.True(tween.IsActive);
        Assert.True(tween.IsComplete);
        Assert.Equal(2f, t.LocalPosition.X);

        tween.Restart();
        // The start value is written by Restart itself, without waiting for the next step.
        Assert.Equal(0f, t.LocalPosition.X);
        Frames(2);
        Near(1f, t.LocalPosition.X);
        Frames(4);
        Assert.Equal(2, completes);

        // Rewind also writes the start value at once, but unlike Restart it leaves the tween
        // stopped, so the frames that follow change nothing.
        tween.Rewind();
        Assert.Equal(0f, t.LocalPosition.X);
        Frames(4);
        Assert.Equal(0f, t.LocalPosition.X);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void Restarting_a_shake_replays_it_around_the_same_place_delay_included()
    {
        var t = NewTransform();
        t.LocalPosition = new Vector3(1, 1, 0);
        var shake = t.DoShakePosition(0.5f, new Vector3(0.1f, 0.1f, 0), 10, 90, false, true).SetAutoKill(false).SetDelay(0.25f);
        // Six frames are 0.375 s: the delay of 0.25 s and then 0.125 s of shaking.
        Frames(6);
        Assert.NotEqual(new Vector3(1, 1, 0), t.LocalPosition);
        shake.Restart();
        Assert.Equal(new Vector3(1, 1, 0), t.LocalPosition);
        // Three frames are 0.1875 s, still inside the delay, which the restart has set running
        // again. A restart that skipped it would already be shaking here.
        Frames(3);
        Assert.Equal(new Vector3(1, 1, 0), t.LocalPosition);
        Frames(20);
        Near(new Vector3(1, 1, 0), t.LocalPosition);
        Assert.True(shake.IsActive);
    }

    [Fact]
    public void Pause_holds_and_play_resumes()
    {
        var t = NewTransform();
        var tween = t.DoMoveX(4, 1f).SetEase(Ease.Linear);
        Frames(4);
        tween.Pause();
        Frames(8);
        Near(1f, t.Position.X);
        tween.Play();
        // The eight paused frames do not count: four frames before and four after make 0.5 s, half
        // of the way to 4.
        Frames(4);
        Near(2f, t.Position.X);
    }

    [Fact]
    public void Scaled_tweens_stop_at_time_scale_zero_while_unscaled_ones_run()
    {
        var a = NewTransform("scaled");
        var b = NewTransform("unscaled");
        a.DoMoveX(1, 0.5f).SetEase(Ease.Linear);
        b.DoMoveX(1, 0.5f).SetEase(Ease.Linear).SetUpdate(true);
        var delayed = false;
        Tween.DelayedCall(0.25f, () => delayed = true, unscaled: true);
        // At scale 0 the frames still move unscaled time on by 0.25 s, enough for half of b's move
        // and for the delayed call to fall due.
        Time.TimeScale = 0;
        Frames(4);
        Assert.Equal(0f, a.Position.X);
        Near(0.5f, b.Position.X);
        Assert.True(delayed);
        Time.TimeScale = 2;
        // Two frames at double speed give 0.25 s of scaled time, half of a's move, which had not
        // begun until now.
        Frames(2);
        Near(0.5f, a.Position.X);
    }

    [Fact]
    public void Delay_waits_then_start_value_is_taken_when_the_tween_starts()
    {
        var t = NewTransform();
        t.DoMoveX(10, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        Frames(4);
        // The target is moved during the delay. The tween reads its start only when the delay
        // ends, so it runs from 6 to 10 and is at 8 halfway.
        t.Position = new Vector3(6, 0, 0);
        Frames(4);
        Assert.Equal(6f, t.Position.X);
        Frames(4);
        Near(8f, t.Position.X);
    }

    [Fact]
    public void Relative_and_from_resolve_against_the_current_value()
    {
        var a = NewTransform("a");
        a.LocalPosition = new Vector3(1, 1, 0);
        // The end is an offset here: (1,1,0) plus (2,0,0) gives (3,1,0).
        a.DoLocalMove(new Vector3(2, 0, 0), 0.5f).SetRelative();
        var b = NewTransform("b");
        b.LocalScale = new Vector3(1, 1, 1);
        // From swaps the ends: the given 0 is written at once, and the tween runs back to the
        // scale of 1 it found.
        b.DoScale(0f, 0.5f).From();
        Assert.Equal(Vector3.Zero, b.LocalScale);
        Frames(8);
        Near(new Vector3(3, 1, 0), a.LocalPosition);
        Near(Vector3.One, b.LocalScale);
    }

    [Fact]
    public void Z_rotation_takes_the_short_way_unless_told_otherwise()
    {
        var a = NewTransform("a");
        a.LocalRotationZ = -180;
        // From -180 to 90 is a turn of 270 one way or 90 the other. The short way ends at -270,
        // the same angle as 90, and is at -225 halfway.
        var fast = a.DoLocalRotateZ(90, 1f).SetEase(Ease.Linear);
        var b = NewTransform("b");
        // This mode takes the end as it stands, so 360 is a full turn and not a turn of nothing.
        b.DoLocalRotateZ(360, 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        Frames(8);
        Near(-225f, a.LocalRotationZ);
        Near(180f, b.LocalRotationZ);
        Frames(8);
        Assert.Equal(-270f, fast.EndingValue, 3);
    }

    [Fact]
    public void Colour_fade_and_fill_drive_their_targets()
    {
        var go = new GameObject("img");
        var img = go.AddComponent<Tinted>();
        img.Color = new Color(1, 0, 0, 1);
        img.DoFade(0f, 0.5f).SetEase(Ease.Linear);
        img.DoFillAmount(1f, 0.5f).SetEase(Ease.Linear);
        var group = go.AddComponent<Group>();
        group.DoFade(0.5f, 0.5f).SetEase(Ease.Linear);
        Frames(4);
        Near(0.75f, group.Alpha);
        Near(0.5f, img.Color.A);
        Assert.Equal(1f, img.Color.R);
        Near(0.5f, img.FillAmount);
        // The fade still has 0.25 s to run and writes the same colour. The new tween lasts longer,
        // so its end value is the one that stays.
        img.DoColor(new Color(0, 0, 1, 1), 0.5f).SetEase(Ease.Linear);
        Frames(8);
        Assert.Equal(new Color(0, 0, 1, 1), img.Color);
    }

    [Fact]
    public void Number_counter_reports_each_whole_number_change_and_ends_on_the_target()
    {
        var seen = new List<int>();
        var n = Tween.Number(0, 4, 0.5f, seen.Add).SetEase(Ease.Linear);
        Frames(10);
        // The value climbs by half a unit a frame, but a call comes only when the whole number
        // changes. The starting 0 is not reported.
        Assert.Equal(new[] { 1, 2, 3, 4 }, seen);
        Assert.Equal(4, n.Value);
    }

    [Fact]
    public void Jump_hops_and_lands_on_the_end()
    {
        var t = NewTransform();
        t.DoJump(new Vector3(4, 0, 0), 2f, 2, 1f).SetEase(Ease.Linear);
        // Two hops in 1 s take eight frames each. After four the first is at its top, height 2, a
        // quarter of the way along; after eight it touches down at X = 2.
        Frames(4);
        Near(new Vector3(1, 2, 0), t.Position);
        Frames(4);
        Near(new Vector3(2, 0, 0), t.Position);
        Frames(8);
        Near(new Vector3(4, 0, 0), t.Position);
    }

    [Theory]
    [InlineData("position")]
    [InlineData("rotation")]
    [InlineData("scale")]
    public void Shake_stays_within_its_strength_and_settles_where_it_began(string kind)
    {
        var t = NewTransform();
        t.LocalPosition = new Vector3(2, 3, 0);
        t.LocalRotationZ = 30;
        t.LocalScale = Vector3.One;
        var start = (t.LocalPosition, t.LocalRotationZ, t.LocalScale);
        switch (kind)
        {
            case "position": t.DoShakePosition(0.5f, 0.3f); break;
            case "rotation": t.DoShakeRotation(0.5f, 0.3f); break;
            default: t.DoShakeScale(0.5f, 0.3f); break;
        }
        var moved = false;
        for (int i = 0; i < 8; i++)
        {
            Frames(1);
            // Rotation has a single number, so it goes into X and the bounds below serve all three
            // kinds.
            var d = kind switch
            {
                "position" => t.LocalPosition - start.LocalPosition,
                "rotation" => new Vector3(t.LocalRotationZ - start.LocalRotationZ, 0, 0),
                _ => t.LocalScale - start.LocalScale,
            };
            Assert.True(MathF.Abs(d.X) <= 0.3f + 1e-4f && MathF.Abs(d.Y) <= 0.3f + 1e-4f && d.Z == 0, $"{d}");
            moved |= d.Length() > 0.01f;
        }
        Assert.True(moved);
        // Eight frames are the full 0.5 s. The comparison is exact, so the last frame must put
        // back the stored start and not a value close to it.
        Assert.Equal(start, (t.LocalPosition, t.LocalRotationZ, t.LocalScale));
    }

    [Fact]
    public void Failing_callback_is_logged_and_the_tween_carries_on()
    {
        var t = NewTransform();
        var done = false;
        t.DoMoveX(1, 0.25f).OnUpdate(() => throw new InvalidOperationException("boom")).OnComplete(() => done = true);
        // The frames run inside this scope, which expects the message. The callback throws
        // whenever it is called, yet the tween must go on to its end.
        using (LoggedErrors.Expect("tween callback failed: System.InvalidOperationException: boom"))
            Frames(5);
        Assert.True(done);
        Assert.Equal(1f, t.Position.X);
    }

    [Fact]
    public void Tween_made_in_a_callback_starts_on_the_next_frame()
    {
        var t = NewTransform();
        TransformAxisTween? second = null;
        t.DoMoveX(1, 0.125f).SetEase(Ease.Linear).OnComplete(() => second = t.DoMoveY(1, 0.125f).SetEase(Ease.Linear));
        // The first tween ends on the second frame and its callback makes the next one. That one
        // is not moved in the same frame, so Y is still 0; one more frame takes it halfway.
        Frames(2);
        Assert.NotNull(second);
        Assert.Equal(0f, t.Position.Y);
        Frames(1);
        Near(0.5f, t.Position.Y);
    }
}
