/*
 * Checks the engine's animation classes: how names choose a motion, how queued entries follow each
 * other, how poses reach a transform, how two animations blend, and how Animator reports its
 * states. Tests with game objects advance the whole runtime through Frames, while the
 * AnimationState tests call Update with exact times and need no object.
 */
using System.Numerics;

namespace Cubefall.Engine.Tests.Animation;

public class SkeletonAnimationTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so every test starts with a fresh runtime and
    /// its own frame count.
    /// </summary>
    public SkeletonAnimationTests() => EngineRuntime.Reset();

    private static void Frames(int n) { for (int i = 0; i < n; i++) EngineRuntime.Current.Step(1f / 60f); }

    /// <summary>
    /// Several rows guard against careless matching: "disappear" contains "appear" but must give
    /// leave, "win_loop" and "bin" contain "in" but must not give pop, and "Idle_2" shows that case
    /// does not matter.
    /// </summary>
    [Theory]
    [InlineData("idle", "idle")]
    [InlineData("Idle_2", "idle")]
    [InlineData("something_unknown", "idle")]
    [InlineData("", "idle")]
    [InlineData("jump", "hop")]
    [InlineData("win_loop", "hop")]
    [InlineData("HappyJump", "hop")]
    [InlineData("appear", "pop")]
    [InlineData("in", "pop")]
    [InlineData("bin", "idle")]   // "in" only as a whole word
    [InlineData("disappear", "leave")]
    [InlineData("hit", "shake")]
    [InlineData("jingkong_Loop", "shake")]
    [InlineData("walk", "bob")]
    public void NamesPickAMotionAndUnknownNamesIdle(string name, string kind) => Assert.Equal(kind, Motion.For(name).Kind);

    [Fact]
    public void Queued_animations_follow_and_complete_callbacks_fire_per_pass()
    {
        var anim = new GameObject("cat").AddComponent<SkeletonAnimation>();
        var log = new List<string>();
        anim.AnimationState.Complete += e => log.Add($"{e.Animation}@{Time.FrameCount}");
        var appear = anim.SetAnimation(0, "appear", false);     // 0.4 s
        anim.AddAnimation(0, "idle", true, 0);                  // after it ends
        var ended = false;
        appear.End += _ => ended = true;

        // 0.4 s is 24 frames, so after 23 the first animation must still be current; two more
        // carry it over the change, and its completion is logged at frame 24.
        Frames(23);
        Assert.Equal("appear", anim.AnimationState.GetCurrent(0)!.Animation);
        Frames(2);
        Assert.Equal("idle", anim.AnimationState.GetCurrent(0)!.Animation);
        Assert.True(ended);
        Assert.Equal(new[] { "appear@24" }, log);
        // Frame 143 in all. The idle pass began at about frame 24 and needs 120 frames, so it ends
        // near 144 and the four frames below take it past that.
        Frames(118); // the idle pass of 2 s is not over yet
        Assert.Single(log);
        Frames(4);
        // Compares only the name in front of the "@", leaving the exact frame open.
        Assert.Equal("idle", log[1][..4]);

        anim.ClearTracks();
        Assert.Null(anim.AnimationState.GetCurrent(0));
    }

    [Fact]
    public void Positive_delay_counts_from_the_start_of_the_previous_entry()
    {
        var state = new AnimationState();
        state.SetAnimation(1, "idle", true);
        // Idle is already half a second in when jump is queued, which tells the two readings
        // apart: counted from now, jump would start at 1.5 s and the later check would still find
        // idle.
        state.Update(0.5f);
        state.AddAnimation(1, "jump", false, 1f); // 1 s after idle began: 0.5 s from now
        state.Update(0.4f);
        Assert.Equal("idle", state.GetCurrent(1)!.Animation);
        state.Update(0.2f);
        Assert.Equal("jump", state.GetCurrent(1)!.Animation);
        // 1.1 s have passed in all and jump began at 1.0 s, so the overshoot of 0.1 s must carry
        // over into its track time.
        Assert.Equal(0.1f, state.GetCurrent(1)!.TrackTime, 3);
    }

    [Fact]
    public void Poses_move_the_target_and_compose_with_other_changes_and_rest_on_disable()
    {
        var go = new GameObject("hero");
        go.Transform.LocalPosition = new Vector3(2, 0, 0);
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.SetAnimation(0, "jump", true);
        Frames(19); // 0.3 s: the top of the 0.6 s hop
        Assert.Equal(0.25f, go.Transform.LocalPosition.Y, 2);
        go.Transform.LocalPosition += new Vector3(1, 0, 0); // someone else moves it meanwhile
        Frames(18);
        // The start at 2 plus the outside move of 1: the animation may add its own offset but must
        // not write back an old position.
        Assert.Equal(3, go.Transform.LocalPosition.X, 3);
        anim.Enabled = false;
        // Disabling takes the hop's height and scale off again and keeps the outside move.
        Assert.Equal(new Vector3(3, 0, 0), go.Transform.LocalPosition);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    [Fact]
    public void Mix_time_blends_from_the_old_pose_into_the_new_animation()
    {
        var state = new AnimationState { DefaultMix = 0.2f };
        state.SetAnimation(0, "disappear", false);
        state.Update(1f);                        // held at scale 0
        Assert.Equal(0, state.Pose(1).Scale.X, 3);
        state.SetAnimation(0, "sleep", true);    // starts near scale 1
        state.Update(0.1f);
        // Halfway through the 0.2 s mix, the scale lies about midway between the old 0 and the new
        // value near 1.
        Assert.InRange(state.Pose(1).Scale.X, 0.4f, 0.6f);
        state.Update(0.1f);
        Assert.Equal(1, state.Pose(1).Scale.X, 2);
    }

    [Fact]
    public void Animator_plays_states_from_a_given_point_and_loops_idle_states()
    {
        var animator = new GameObject("ball").AddComponent<Animator>();
        animator.Play("vfx_ball_click", 0, 0.5f);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("vfx_ball_click"));
        Assert.False(info.Loop);
        // No time has passed since Play, so the starting point of half the clip must be read back
        // unchanged.
        Assert.Equal(0.5f, info.NormalizedTime, 3);
        animator.Play("vfx_ball_idle");
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).Loop);
        // Nothing was played on layer 3; asking for it must give an empty name rather than throw.
        Assert.Equal("", animator.GetCurrentAnimatorStateInfo(3).Name);
    }
}
