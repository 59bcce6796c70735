/*
 * Checks the log FrameSteps writes about slow frames. Steps are timed with Begin and End or with a
 * using of Time, and FrameEnded closes the frame, logging it with its steps if it took too long.
 * Some tests run sleeping behaviours in a HeadlessHost, others call FrameSteps directly with
 * made-up frame times. Its state is static, so the constructor sends the output to _lines and
 * switches it on, and Dispose undoes both.
 */
using System.Collections;

namespace Cubefall.Engine.Tests.Hosting;

public class FrameStepsTests : IDisposable
{
    private readonly List<string> _lines = new();

    public FrameStepsTests()
    {
        FrameSteps.Sink = _lines.Add;
        FrameSteps.Enabled = true;
    }

    public void Dispose()
    {
        FrameSteps.Enabled = false;
        FrameSteps.Sink = Log.Dev;
    }

    /// <summary>A slow Start whose own heavy step is marked, and a routine that is slow on its second step.</summary>
    private sealed class SlowStart : Behaviour
    {
        protected internal override void Start()
        {
            // The two sleeps add up to at least 20 ms, enough to make the frame slow, with the
            // first counted under its own name.
            using (FrameSteps.Time("inner step")) Thread.Sleep(6);
            Thread.Sleep(14);
            StartRoutine(Later());
        }

        private static IEnumerator Later()
        {
            // Ends the routine's first step at once, so the long sleep falls into a later step.
            yield return null;
            Thread.Sleep(20);
        }
    }

    [Fact]
    public void A_slow_frame_is_logged_with_its_slow_steps_nested_under_the_step_that_ran_them()
    {
        var host = new HeadlessHost();
        new GameObject("slow").AddComponent<SlowStart>();
        host.RunFrames(3);

        var start = Assert.Single(_lines, l => l.Contains("Start SlowStart", StringComparison.Ordinal));
        var rows = start.Split('\n');
        Assert.StartsWith("slow frame ", rows[0]);
        int outer = Array.FindIndex(rows, r => r.EndsWith(" Start SlowStart", StringComparison.Ordinal));
        int inner = Array.FindIndex(rows, r => r.EndsWith(" inner step", StringComparison.Ordinal));
        // Row 0 is the frame's heading, so a step's index must be above 0, and the outer step
        // comes before the one nested in it.
        Assert.True(outer > 0 && inner > outer, start);
        Assert.True(Indent(rows[inner]) > Indent(rows[outer]), start);

        // The routine's step is logged in its own frame, without the steps of the frame before.
        var routine = Assert.Single(_lines, l => l.Contains("routine <Later>", StringComparison.Ordinal));
        Assert.DoesNotContain("Start SlowStart", routine);
    }

    private sealed class SlowContinuation : Behaviour
    {
        /// <summary>
        /// The task is dropped, so Start returns at the first await and its own time stays short.
        /// </summary>
        protected internal override void Start() => _ = Continue();

        private static async Task Continue()
        {
            // Sends the rest of the method through the host's queue, which is why the log calls it
            // "queued".
            await Task.Yield();
            Thread.Sleep(20);
        }
    }

    [Fact]
    public void An_awaits_slow_continuation_is_named_by_its_async_method()
    {
        var host = new HeadlessHost();
        new GameObject("slow").AddComponent<SlowContinuation>();
        host.RunFrames(3);
        Assert.Contains(_lines, l => l.Contains("queued <Continue>", StringComparison.Ordinal));
    }

    [Fact]
    public void A_frame_within_the_limit_logs_nothing_and_forgets_its_steps()
    {
        var step = FrameSteps.Begin();
        Thread.Sleep(3);
        FrameSteps.End(step, "early", "step");
        // 10 ms of update and 5 of draw stay within the limit, yet the call still has to drop the
        // recorded step. The next frame's 15 + 5 = 20 ms is over it and would show any leftover.
        FrameSteps.FrameEnded(1, 10, 5);
        Assert.Empty(_lines);

        FrameSteps.FrameEnded(2, 15, 5);
        var line = Assert.Single(_lines);
        Assert.StartsWith("slow frame 2: 20.0 ms (update 15.0, draw 5.0)", line);
        Assert.DoesNotContain("early", line);
    }

    [Fact]
    public void Off_it_records_nothing()
    {
        FrameSteps.Enabled = false;
        var step = FrameSteps.Begin();
        Thread.Sleep(3);
        FrameSteps.End(step, "ignored", "step");
        FrameSteps.Enabled = true;
        // A 30 ms frame is sure to be logged, which gives a line to search for the step timed
        // while off.
        FrameSteps.FrameEnded(1, 30, 0);
        Assert.DoesNotContain("ignored", Assert.Single(_lines));
    }

    [Fact]
    public void A_step_timed_on_a_worker_is_left_out_of_the_frames_log()
    {
        var outer = FrameSteps.Begin();
        var worker = new Thread(() =>
        {
            using (FrameSteps.Time("worker step")) Thread.Sleep(3);
        });
        worker.Start();
        // Joining before End means the worker's step ran wholly inside the outer one, where it
        // could wrongly be nested.
        worker.Join();
        Thread.Sleep(3);
        FrameSteps.End(outer, "frame step", "here");
        FrameSteps.FrameEnded(1, 30, 0);
        var rows = Assert.Single(_lines).Split('\n');
        Assert.DoesNotContain(rows, r => r.Contains("worker step", StringComparison.Ordinal));
        // The heading and the frame thread's own step, nothing else.
        Assert.Equal(2, rows.Length);
        Assert.EndsWith(" frame step here", rows[1]);
    }

    private static int Indent(string row) => row.Length - row.TrimStart().Length;
}
