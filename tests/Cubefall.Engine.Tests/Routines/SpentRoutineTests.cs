using System.Collections;

namespace Cubefall.Engine.Tests.Routines;

/// <summary>A routine a behaviour ran before carries its next run once the runner has let it go, in the frames a new one would.</summary>
public class SpentRoutineTests
{
    private sealed class Pulser : Behaviour
    {
        // The run, its mark (0 start, 1 after the wait, 2 end) and the frame.
        public readonly List<(int run, int mark, int frame)> Seen = new(16);
        public Routine? Run;
        private readonly Steps _steps;

        public Pulser() => _steps = new Steps(this);

        public void Go(int tag, bool reuse) => Run = reuse ? StartRoutine(_steps.From(tag), Run) : StartRoutine(_steps.From(tag));

        // The same marks from a body of its own, for runs side by side.
        public void GoApart(int tag) => Run = StartRoutine(Apart(tag), Run);

        private IEnumerator Apart(int tag)
        {
            Seen.Add((tag, 0, Time.FrameCount));
            yield return Wait.Seconds(0.1f);
            Seen.Add((tag, 1, Time.FrameCount));
            yield return Wait.NextFrame();
            Seen.Add((tag, 2, Time.FrameCount));
        }

        // Written as a kept enumerator, as the board's effects keep theirs: wait, mark, wait a frame, mark, end.
        private sealed class Steps : IEnumerator
        {
            private readonly Pulser _p;
            private int _tag;
            private int _step;
            public Steps(Pulser p) => _p = p;
            public object? Current { get; private set; }
            public Steps From(int tag) { _tag = tag; _step = 0; Current = null; return this; }
            public bool MoveNext()
            {
                switch (_step++)
                {
                    case 0: _p.Seen.Add((_tag, 0, Time.FrameCount)); Current = Wait.Seconds(0.1f); return true;
                    case 1: _p.Seen.Add((_tag, 1, Time.FrameCount)); Current = Wait.NextFrame(); return true;
                    case 2: _p.Seen.Add((_tag, 2, Time.FrameCount)); Current = null; return false;
                    default: return false;
                }
            }
            public void Reset() => From(_tag);
        }
    }

    public SpentRoutineTests() => EngineRuntime.Reset();

    private static void Frames(int n)
    {
        for (var i = 0; i < n; i++) EngineRuntime.Current.Step(1f / 60f);
    }

    // Three runs, each started the frame after the last one ended.
    private static (List<(int, int, int)> seen, List<Routine> routines, long bytesOfLastRun) ThreeRuns(bool reuse)
    {
        var p = new GameObject("pulser").AddComponent<Pulser>();
        var routines = new List<Routine>(3);
        long bytes = 0;
        for (int run = 0; run < 3; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            p.Go(run, reuse);
            routines.Add(p.Run!);
            while (p.Run!.IsRunning) Frames(1);
            Frames(1);
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return (p.Seen, routines, bytes);
    }

    [Fact]
    public void Runs_on_the_spent_routine_keep_the_frames_of_new_routines_and_make_none()
    {
        var (expected, fresh, _) = ThreeRuns(reuse: false);
        EngineRuntime.Reset();
        var (seen, kept, bytes) = ThreeRuns(reuse: true);

        Assert.Equal(expected, seen);
        Assert.Equal(3, fresh.Distinct().Count());
        Assert.Single(kept.Distinct());
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_routine_still_running_or_still_held_by_the_runner_is_not_taken_again()
    {
        var p = new GameObject("pulser").AddComponent<Pulser>();
        p.GoApart('a');
        var first = p.Run!;
        // Still running: a second run gets its own routine and both go on.
        p.GoApart('b');
        Assert.NotSame(first, p.Run);
        Assert.True(first.IsRunning);
        var second = p.Run!;
        second.Stop();
        // Stopped, but the runner has not let it go yet: it would be stepped at its old place, so it is not reused.
        p.Go('c', reuse: true);
        Assert.NotSame(second, p.Run);
        Frames(1);
        var third = p.Run!;
        third.Stop();
        Frames(1);
        p.Go('d', reuse: true);
        Assert.Same(third, p.Run);
        int dAt = Time.FrameCount;
        Frames(12);
        // The first run went on beside the second; the last one ran whole, on the frames of a new routine.
        Assert.Equal(new[] { 0, 1, 2 }, p.Seen.Where(s => s.run == 'a').Select(s => s.mark));
        Assert.Equal(new[] { 0 }, p.Seen.Where(s => s.run == 'b').Select(s => s.mark));
        Assert.Equal(new[] { (0, dAt), (1, dAt + 6), (2, dAt + 7) }, p.Seen.Where(s => s.run == 'd').Select(s => (s.mark, s.frame)));
    }

    [Fact]
    public void A_routine_made_ready_carries_the_first_run()
    {
        var p = new GameObject("pulser").AddComponent<Pulser>();
        var ready = Routine.Ready(p);
        Assert.False(ready.IsRunning);
        p.Run = ready;
        int at = Time.FrameCount;
        p.Go(1, reuse: true);
        Assert.Same(ready, p.Run);
        Frames(12);
        Assert.Equal(new[] { (1, 0, at), (1, 1, at + 6), (1, 2, at + 7) }, p.Seen);
    }

    [Fact]
    public void A_spent_routine_of_another_behaviour_is_not_taken()
    {
        var a = new GameObject("a").AddComponent<Pulser>();
        var b = new GameObject("b").AddComponent<Pulser>();
        a.Go('a', reuse: true);
        Frames(12);
        Assert.False(a.Run!.IsRunning);
        b.Run = a.Run;
        b.Go('b', reuse: true);
        Assert.NotSame(a.Run, b.Run);
        Assert.Same(b, b.Run!.Owner);
    }
}
