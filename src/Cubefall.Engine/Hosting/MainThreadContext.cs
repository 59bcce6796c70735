namespace Cubefall.Engine;

/// <summary>
/// The synchronization context of the main thread while a frame runs: whatever is posted to it (an <c>await</c>'s
/// continuation, say) runs in the callbacks phase of the next frame, on the main thread.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly MainThreadQueue _queue;

    public MainThreadContext(MainThreadQueue queue) => _queue = queue;

    /// <summary>The thread that last ran a frame under this context.</summary>
    internal int OwnerThreadId { get; set; } = -1;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Post(d, state);

    /// <summary>Runs at once on the main thread; from another thread, waits until the next frame has run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == OwnerThreadId)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        _queue.Post(() =>
        {
            try { d(state); }
            catch (Exception e) { failure = e; }
            finally { done.Set(); }
        });
        done.Wait();
        if (failure != null) throw new InvalidOperationException("a callback sent to the main thread failed", failure);
    }

    public override SynchronizationContext CreateCopy() => this;
}
