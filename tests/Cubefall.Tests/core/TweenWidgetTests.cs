/*
 * Runs the looping widget animations in fixed steps of a twentieth of a second and checks the
 * angle or scale they have reached. A wobble first begins one second after its widget is enabled,
 * lasts 0.7 s and comes again four seconds after it began; most of the run times below are chosen
 * around those moments. TweenedWobble builds the same motion from tweens and serves as the
 * reference for a frame by frame comparison. The other tests stop a widget midway and check what
 * it leaves behind.
 */
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

public class TweenWidgetTests
{
    /// <summary>
    /// This is as long as the wobble's first and last swing, so frames can land on its turning
    /// points.
    /// </summary>
    private const float Step = 1f / 20f;

    public TweenWidgetTests() => EngineRuntime.Reset();

    private static void Run(float seconds)
    {
        // Rounding matters because a float quotient can fall just under a whole number: 0.95 s
        // must give 19 frames, and cutting it off could give 18.
        for (int i = 0, n = (int)MathF.Round(seconds / Step); i < n; i++) EngineRuntime.Current.Step(Step);
    }

    private static (FreeAnimation widget, Transform obj) NewWobble()
    {
        var host = new GameObject("gift");
        var obj = new GameObject("icon", host.Transform).Transform;
        var widget = host.AddComponent<FreeAnimation>();
        widget.mObj = obj;
        return (widget, obj);
    }

    [Fact]
    public void Wobble_starts_after_a_second_swings_ten_degrees_and_stands_upright_again()
    {
        var (widget, obj) = NewWobble();
        Run(0.95f);
        Assert.Equal(0f, obj.LocalRotationZ);
        var peak = 0f;
        // Fifteen frames are 0.75 s, enough to cover the whole 0.7 s wobble.
        for (int i = 0; i < 15; i++)
        {
            Run(Step);
            peak = MathF.Max(peak, MathF.Abs(obj.LocalRotationZ));
            Assert.True(MathF.Abs(obj.LocalRotationZ) <= 10.001f);
        }
        Assert.True(peak > 9f);
        Run(0.3f);
        Assert.Equal(0f, obj.LocalRotationZ, 4);
        Assert.False(widget.IsWobbling);
        // The next wobble comes 4 s after the first began.
        Run(2.9f);
        Assert.Equal(0f, obj.LocalRotationZ, 4);
        Assert.False(widget.IsWobbling);
        Run(0.2f);
        Assert.True(widget.IsWobbling);
    }

    // The wobble as it was written with tweens, made where the wobble would begin.
    private static Sequence TweenedWobble(Transform t)
    {
        // The swings take 0.05 + 6 × 0.1 + 0.05 = 0.7 s. The first goes to 10, so the loop starts
        // with -10 and its last swing ends at 10.
        var seq = Tween.Sequence().Append(t.DoLocalRotateZ(10f, 0.05f));
        for (int i = 0; i < 6; i++) seq.Append(t.DoLocalRotateZ(i % 2 == 0 ? -10f : 10f, 0.1f));
        return seq.Append(t.DoLocalRotateZ(0f, 0.05f));
    }

    private sealed class TweenedWobbler : Behaviour
    {
        public Transform Obj = null!;
        private double _next;
        /// <summary>
        /// The small amount taken off lets a frame whose summed time lands a hair short of the full
        /// second still start the wobble, not the frame after it.
        /// </summary>
        protected override void OnEnable() => _next = Time.TotalTime + 1f - 1e-4f;
        protected override void Update()
        {
            if (Time.TotalTime < _next) return;
            _next = Time.TotalTime + 4f - 1e-4f;
            TweenedWobble(Obj);
        }
    }

    [Fact]
    public void Wobble_turns_the_object_frame_by_frame_as_the_tweens_did()
    {
        var (_, obj) = NewWobble();
        var tweened = new GameObject("tweened").AddComponent<TweenedWobbler>();
        tweened.Obj = new GameObject("obj", tweened.Transform).Transform;
        // 200 frames are ten seconds and take in the wobbles that begin at 1, 5 and 9 s.
        for (int frame = 0; frame < 200; frame++)
        {
            Run(Step);
            Assert.True(MathF.Abs(tweened.Obj.LocalRotationZ - obj.LocalRotationZ) < 1e-3f, $"frame {frame}: {tweened.Obj.LocalRotationZ} against {obj.LocalRotationZ}");
        }
    }

    [Fact]
    public void Wobbling_every_four_seconds_makes_nothing()
    {
        NewWobble();
        // The first six seconds hold two wobbles, so anything made once on first use is not
        // counted. The eight measured seconds hold the starts at 9 and 13 s.
        Run(6f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(8f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Wobble_disabled_mid_way_shows_the_object_upright_and_waits_a_full_second_when_enabled_again()
    {
        var (widget, obj) = NewWobble();
        Run(1.2f);
        Assert.NotEqual(0f, obj.LocalRotationZ);
        // The angle has to be back at zero at once, with no frame run in between.
        widget.Enabled = false;
        Assert.Equal(0f, obj.LocalRotationZ);
        Run(1f);
        Assert.Equal(0f, obj.LocalRotationZ);

        // Enabling starts the one second wait afresh: nothing moves at 0.95 s and the wobble is
        // under way at 1.15 s.
        widget.Enabled = true;
        Run(0.95f);
        Assert.Equal(0f, obj.LocalRotationZ);
        Assert.False(widget.IsWobbling);
        Run(0.2f);
        Assert.True(widget.IsWobbling);
    }

    [Fact]
    public void Box_shake_wobbles_its_box_and_stops_with_its_object()
    {
        var host = new GameObject("box");
        var box = new GameObject("lid", host.Transform).Transform;
        var shake = host.AddComponent<BoxShake>();
        shake.mBox = box;
        Run(1.1f);
        Assert.True(shake.IsWobbling);
        // Deactivating the object must stop the wobble just as disabling the component does.
        host.SetActive(false);
        Assert.Equal(0f, box.LocalRotationZ);
        Assert.False(shake.IsWobbling);
    }

    [Fact]
    public void Wobble_of_an_object_destroyed_mid_way_ends_quietly()
    {
        var (widget, obj) = NewWobble();
        Run(1.1f);
        EngineObject.Destroy(obj.GameObject);
        // Five seconds reach past the next due start at 5 s, so the widget also has to cope with a
        // missing object when it would begin again.
        Run(5f);
        Assert.False(widget.IsWobbling);
        Assert.Equal(0, TweenManager.Current.ActiveCount);
    }

    [Fact]
    public void Breathe_loop_pulses_to_half_and_back_until_disabled()
    {
        var go = new GameObject("glow");
        var breathe = go.AddComponent<BreatheLoop>();
        // Each half of the pulse takes two seconds, and the third run, down to a half again, shows
        // that it loops.
        Run(2f);
        Assert.Equal(0.5f, go.Transform.LocalScale.X, 3);
        Run(2f);
        Assert.Equal(1f, go.Transform.LocalScale.X, 3);
        Run(2f);
        Assert.Equal(0.5f, go.Transform.LocalScale.X, 3);
        // Unlike the wobble, which returns to upright, the pulse keeps the scale it had when
        // disabled and leaves no tween running.
        breathe.Enabled = false;
        var held = go.Transform.LocalScale;
        Run(1f);
        Assert.Equal(held, go.Transform.LocalScale);
        Assert.Equal(0, TweenManager.Current.ActiveCount);
    }
}
