/*
 * Checks the synchronization context that brings work from other threads back to the main thread.
 * Posted and sent callbacks wait in a queue, counted by Pending, until the next frame runs them
 * ahead of its updates. The context is current only while a frame runs, and the caller's own is
 * put back afterwards. The tests watch Pending to know a worker has queued its callback before
 * they run the frame that should execute it.
 */
namespace Cubefall.Engine.Tests.Hosting;

public class MainThreadContextTests
{
    /// <summary>Writes down each frame's Update, and on its first frame starts an await on a task a worker completes.</summary>
    private sealed class Awaiter : Behaviour
    {
        public readonly List<string> Seen = new();
        public Task? Pending;
        /// <summary>
        /// -1 stands for not resumed yet, as managed thread ids are positive.
        /// </summary>
        public int ResumedOn = -1;

        protected internal override void Update()
        {
            Seen.Add($"update {Time.FrameCount}");
            if (Pending == null) Pending = AwaitWorker();
        }

        private async Task AwaitWorker()
        {
            // The sleep keeps the task unfinished when it is awaited. A finished task would let
            // the method carry on at once, in the same frame.
            await Task.Run(() => Thread.Sleep(20));
            ResumedOn = Environment.CurrentManagedThreadId;
            Seen.Add($"resumed {Time.FrameCount}");
        }
    }

    [Fact]
    public void An_await_in_frame_code_resumes_on_the_main_thread_before_the_next_frames_updates()
    {
        var host = new HeadlessHost();
        var awaiter = new GameObject("awaiter").AddComponent<Awaiter>();
        host.RunFrames(1);
        Assert.NotNull(awaiter.Pending);
        // The worker is done long before the next frame, yet nothing resumes between frames.
        SpinWait.SpinUntil(() => host.Runtime.MainThread.Pending > 0, TimeSpan.FromSeconds(5));
        Assert.Equal(-1, awaiter.ResumedOn);

        host.RunFrames(1);

        Assert.True(awaiter.Pending!.IsCompletedSuccessfully);
        Assert.Equal(Environment.CurrentManagedThreadId, awaiter.ResumedOn);
        var frame = Time.FrameCount;
        // On a new host this reads update 1, resumed 2, update 2: the continuation runs inside the
        // second frame, before that frame's Update.
        Assert.Equal(new[] { $"update {frame - 1}", $"resumed {frame}", $"update {frame}" }, awaiter.Seen);
    }

    private sealed class OuterContext : SynchronizationContext;

    [Fact]
    public void A_frame_puts_the_callers_own_context_back()
    {
        var host = new HeadlessHost();
        SynchronizationContext? during = null;
        host.FrameDrawn += () => during = SynchronizationContext.Current;
        var outer = new OuterContext();
        // The current context belongs to the thread, so the finally must restore it or later code
        // on this thread would inherit the test's.
        var before = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(outer);
        try
        {
            host.RunFrames(1);
            Assert.Same(host.Runtime.MainThreadContext, during);
            Assert.Same(outer, SynchronizationContext.Current);
        }
        finally { SynchronizationContext.SetSynchronizationContext(before); }
    }

    [Fact]
    public void A_send_from_a_worker_waits_for_the_main_thread_to_run_it()
    {
        var host = new HeadlessHost();
        var context = host.Runtime.MainThreadContext;
        host.RunFrames(1);
        int ranOn = -1;
        var worker = Task.Run(() => context.Send(_ => ranOn = Environment.CurrentManagedThreadId, null));
        SpinWait.SpinUntil(() => host.Runtime.MainThread.Pending > 0, TimeSpan.FromSeconds(5));
        // Send blocks its caller until the callback has run, so the worker is still waiting
        // although its callback is queued.
        Assert.False(worker.IsCompleted);
        host.RunFrames(1);
        // The callback ran during the frame, but the worker needs a moment to wake, hence the wait
        // instead of a direct check.
        Assert.True(SpinWait.SpinUntil(() => worker.IsCompleted, TimeSpan.FromSeconds(5)));
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }
}
