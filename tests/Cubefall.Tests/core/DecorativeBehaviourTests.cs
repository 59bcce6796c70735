/*
 * Steps the engine by hand and checks what each behaviour has done after a known number of frames.
 * Frames passes a fixed time step to the current runtime, so 60 calls make one second whatever the
 * real clock does. The test world is created before the runtime is reset and is disposed after
 * each test, as xUnit builds the class anew every time. The throttle and the cache are reached
 * through static members, the other behaviours through components on objects.
 */
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

/// <summary>The small behaviours screens put on their objects: scrolling pictures, turning lights, sorting and throttling.</summary>
public class DecorativeBehaviourTests : IDisposable
{
    private readonly TestWorld _w = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the test world already exists when
    /// the runtime is reset.
    /// </summary>
    public DecorativeBehaviourTests() => EngineRuntime.Reset();

    public void Dispose() => _w.Dispose();

    private static void Frames(int n, float step = 1f / 60f)
    {
        for (int i = 0; i < n; i++) EngineRuntime.Current.Step(step);
    }

    [Theory]
    [InlineData(true, true, 0.5f, 0.25f, 0.51f, 0.26f)]
    [InlineData(true, false, 0.5f, 0.25f, 0.51f, 0.25f)]
    [InlineData(true, true, 1.995f, -0.005f, 1f, 1f)]   // an offset past 2 or below 0 goes back to 1
    public void A_scrolling_picture_moves_each_enabled_axis_by_its_speed_a_frame_and_wraps(bool h, bool v, float x0, float y0, float x1, float y1)
    {
        var go = GameObject.CreateWith<RectTransform>("band");
        var image = go.AddComponent<Image>();
        image.UvOffset = new Vector2(x0, y0);
        var move = go.AddComponent<UVMove>();
        (move.horizontal, move.vertical) = (h, v);
        // The third row needs a step downwards to cross zero: -0.005 - 0.01 falls below 0 and goes
        // to 1, while 1.995 + 0.01 passes 2 and also goes to 1. The horizontal speed is left at
        // its default, which the rows show to be 0.01.
        move.verticalSpeed = y0 < 0 ? -0.01f : 0.01f;
        Frames(1);
        Assert.Equal(x1, image.UvOffset.X, 3);
        Assert.Equal(y1, image.UvOffset.Y, 3);
        move.Run = false;
        Frames(5);
        Assert.Equal(x1, image.UvOffset.X, 3);
    }

    [Fact]
    public void A_self_rotating_light_turns_80_degrees_a_second_the_other_way()
    {
        var go = new GameObject("light");
        go.AddComponent<LightSelfRotate>().mT = go.Transform;
        Frames(60);
        Assert.Equal(-80f, go.Transform.LocalRotationZ, 1);
    }

    [Fact]
    public void The_sorting_order_setter_reaches_every_renderer_below_it_hidden_ones_too()
    {
        var root = new GameObject("effect");
        var a = new GameObject("a", root.Transform).AddComponent<SpriteRenderer>();
        var hidden = new GameObject("b", root.Transform);
        var b = new GameObject("c", hidden.Transform).AddComponent<SpriteRenderer>();
        // This renderer sits below an inactive object, so a search that passes over inactive ones
        // would miss it.
        hidden.SetActive(false);
        SortingOrderSetter.Apply(root, 27);
        Assert.Equal((27, 27), (a.SortingOrder, b.SortingOrder));
        Assert.Equal(27, root.GetComponent<SortingOrderSetter>()!.num);
    }

    [Fact]
    public void Throttled_work_runs_on_every_thirtieth_frame_only_while_a_throttle_exists()
    {
        Assert.True(FrameThrottle.MayRun());
        var throttle = new GameObject("throttle").AddComponent<FrameThrottle>();
        var ran = new List<int>();
        // Any 90 frames in a row contain exactly three multiples of 30, so the count does not
        // depend on the frame number the loop starts from.
        for (int i = 0; i < 90; i++)
        {
            Frames(1);
            if (FrameThrottle.MayRun()) ran.Add(Time.FrameCount);
        }
        Assert.Equal(3, ran.Count);
        Assert.All(ran, f => Assert.Equal(0, f % FrameThrottle.Period));
        EngineObject.Destroy(throttle.GameObject);
        Frames(1);
        Assert.True(FrameThrottle.MayRun());
    }

    [Fact]
    public void The_resource_cache_reads_a_path_once_a_missing_one_too()
    {
        var cache = ResourceCache.GetInstance();
        Assert.Null(cache.Get("NoSuchResource"));
        Assert.Null(cache.Get("NoSuchResource"));
        var table = cache.Get("LanguageInfo_2010");
        Assert.NotNull(table);
        Assert.Same(table, cache.Get("LanguageInfo_2010"));
        // Two paths were asked for, twice each. The missing one counts as an entry too, so its
        // null answer is remembered.
        Assert.Equal(2, cache.Count);
    }

    [Fact]
    public void The_home_wheel_waits_a_second_then_turns_twice_in_two_seconds_every_four_and_makes_nothing()
    {
        var go = new GameObject("wheel");
        var wheel = go.AddComponent<Cubefall.Events.Rewards.TurnTable_Turn>();
        wheel.mObj = new GameObject("obj", go.Transform).Transform;
        // One frame short of the second the wheel waits before its first turn.
        Frames(59);
        Assert.Equal(0f, wheel.mObj.LocalRotationZ);
        // Half way through the first turn it has gone the eased part of two turns: 720° × sin(45°).
        Frames(61);
        Assert.Equal(-720f * MathF.Sin(MathF.PI / 4), wheel.mObj.LocalRotationZ, 0);
        // Frame 180 is the third second: one of waiting and two of turning, with both rounds
        // complete.
        Frames(60);
        Assert.Equal(-720f, wheel.mObj.LocalRotationZ, 1);
        // It rests till the next turn, four seconds after the first began, and a turn makes no garbage.
        Frames(118);
        Assert.Equal(-720f, wheel.mObj.LocalRotationZ, 1);
        // The counter covers this thread alone, which is also the thread that steps the engine.
        // The 180 frames after it run from frame 298 to 478 and so contain the whole second turn,
        // from 300 to 420. That turn ends at -720 again, so it starts from zero and does not add
        // to the first.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(180);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(-720f, wheel.mObj.LocalRotationZ, 1);
        go.SetActive(false);
        // Switching the object off puts the wheel back upright, without another frame.
        Assert.Equal(0f, wheel.mObj.LocalRotationZ);
    }
}
