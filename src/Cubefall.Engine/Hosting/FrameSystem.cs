namespace Cubefall.Engine;

/// <summary>Where in the frame an engine system runs.</summary>
public enum FramePhase
{
    /// <summary>After input is read: the event system routes pointer and keys.</summary>
    Events,
    /// <summary>Messages posted from other threads or the native layer since the last frame.</summary>
    Callbacks,
    /// <summary>After routines: tweens.</summary>
    AfterRoutines,
    /// <summary>After LateUpdate, before destroyed objects are removed.</summary>
    AfterLateUpdate,
}

/// <summary>An engine service that works once per frame (event system, tweens, particles, ...).</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }
    /// <summary>Lower runs first within a phase.</summary>
    int Order => 0;
    void Tick();
    /// <summary>The runtime is being torn down.</summary>
    void Shutdown() { }
}

/// <summary>Actions posted from any thread and run on the main thread at the start of the next frame.</summary>
public sealed class MainThreadQueue : IFrameSystem
{
    private readonly System.Collections.Concurrent.ConcurrentQueue<(Action? Action, SendOrPostCallback? Callback, object? State)> _queue = new();

    public FramePhase Phase => FramePhase.Callbacks;

    public void Post(Action action) => _queue.Enqueue((action, null, null));

    /// <summary>A callback with its state, as a synchronization context is handed one (an <c>await</c>'s continuation).</summary>
    public void Post(SendOrPostCallback callback, object? state) => _queue.Enqueue((null, callback, state));

    public int Pending => _queue.Count;

    public void Tick()
    {
        // Only what was queued before this frame; actions posted while draining wait for the next one.
        var n = _queue.Count;
        for (int i = 0; i < n && _queue.TryDequeue(out var item); i++)
        {
            var step = FrameSteps.Begin();
            try
            {
                if (item.Action != null) item.Action();
                else item.Callback!(item.State);
            }
            catch (Exception e) { Log.Error("queued callback failed: " + e); }
            FrameSteps.End(step, "queued", item.State ?? item.Action ?? (object?)item.Callback);
        }
    }
}
