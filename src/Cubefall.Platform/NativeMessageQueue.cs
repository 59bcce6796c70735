using System.Collections.Concurrent;
using Cubefall.Engine;

namespace Cubefall.Platform;

/// <summary>
/// Messages from the native layer (a receiver method name and one text). They may be posted from any
/// thread and are handed to the receiver on the main thread at the start of the next frame.
/// </summary>
public sealed class NativeMessageQueue : IFrameSystem
{
    private readonly ConcurrentQueue<(string Method, string Text)> _queue = new();

    public FramePhase Phase => FramePhase.Callbacks;

    /// <summary>The receiver; messages that arrive while none is set wait in the queue.</summary>
    public Action<string, string>? Receiver { get; set; }

    public int Pending => _queue.Count;

    /// <summary>After the receiver took a message and returned; not after one it failed on.</summary>
    public event Action<string, string>? HandedOver;

    public void Post(string method, string text) => _queue.Enqueue((method, text ?? ""));

    public void Tick()
    {
        var receiver = Receiver;
        if (receiver != null) Drain(receiver);
    }

    /// <summary>Hands every message queued so far to <paramref name="receiver"/>; answers how many.</summary>
    public int Drain(Action<string, string> receiver)
    {
        var n = _queue.Count;
        var done = 0;
        for (; done < n && _queue.TryDequeue(out var m); done++)
        {
            try { receiver(m.Method, m.Text); }
            catch (Exception e)
            {
                Log.Error($"native message {m.Method} failed: {e}");
                continue;
            }
            HandedOver?.Invoke(m.Method, m.Text);
        }
        return done;
    }
}
