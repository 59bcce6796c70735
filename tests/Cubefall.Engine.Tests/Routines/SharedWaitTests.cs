using System.Collections;

namespace Cubefall.Engine.Tests.Routines;

/// <summary>One wait object yielded by several routines, or by one over and over, times each yield on its own.</summary>
public class SharedWaitTests
{
    private sealed class Ticker : Behaviour
    {
        public readonly List<int> Resumed = new();

        public IEnumerator Tick(WaitInstruction wait, int times)
        {
            for (var i = 0; i < times; i++)
            {
                yield return wait;
                Resumed.Add(Time.FrameCount);
            }
        }
    }

    public SharedWaitTests() => EngineRuntime.Reset();

    private static void Frames(int n)
    {
        for (var i = 0; i < n; i++) EngineRuntime.Current.Step(1f / 60f);
    }

    private static Ticker Start(WaitInstruction wait, int times)
    {
        var t = new GameObject("ticker").AddComponent<Ticker>();
        t.StartRoutine(t.Tick(wait, times));
        return t;
    }

    public static TheoryData<string, WaitInstruction, WaitInstruction, int> Waits => new()
    {
        // name, the wait, the same wait asked again, its length in frames of 1/60 s
        { "one second", Wait.Seconds(1f), Wait.Seconds(1f), 60 },
        { "half a second", Wait.Seconds(0.5f), Wait.Seconds(0.5f), 30 },
        { "a real second", Wait.SecondsRealtime(1f), Wait.SecondsRealtime(1f), 60 },
        { "three frames", Wait.Frames(3), Wait.Frames(3), 3 },
        { "the next frame", Wait.NextFrame(), Wait.Frames(1), 1 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_common_wait_is_one_object_and_each_routine_yielding_it_waits_its_own_time(string name, WaitInstruction wait, WaitInstruction again, int frames)
    {
        Assert.True(ReferenceEquals(wait, again), name);
        var first = Start(wait, 3);
        int startedAt = Time.FrameCount;
        // The second starts part-way through the first one's wait; yielding the same object must not move the first's end.
        Frames(Math.Max(1, frames / 2));
        var second = Start(wait, 2);
        int secondAt = Time.FrameCount;
        Frames(4 * frames + 4);
        Assert.Equal(new[] { startedAt + frames, startedAt + 2 * frames, startedAt + 3 * frames }, first.Resumed);
        Assert.Equal(new[] { secondAt + frames, secondAt + 2 * frames }, second.Resumed);
    }

    [Fact]
    public void An_uncommon_wait_is_a_new_object_and_waits_its_time()
    {
        var wait = Wait.Seconds(0.123f);
        Assert.NotSame(wait, Wait.Seconds(0.123f));
        var t = Start(wait, 1);
        int at = Time.FrameCount;
        Frames(20);
        // 0.123 s ends in the eighth frame of 1/60 s.
        Assert.Equal(new[] { at + 8 }, t.Resumed);
    }
}
