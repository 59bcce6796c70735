using System.Collections.Concurrent;
using System.Net;

namespace Cubefall.Tests.Backend;

/// <summary>
/// A backend on loopback that writes down every request (path, headers, body) and answers it as the test scripts:
/// a status, raw bytes, a delay, a body cut short, or one streamed in chunks with no declared length.
/// </summary>
public sealed class ScriptedPeer : IDisposable
{
    public sealed record Seen(string Path, string Method, IReadOnlyDictionary<string, string> Headers, byte[] Body)
    {
        /// <summary>The query as it came, with its "?".</summary>
        public string Query { get; init; } = "";
    }

    public sealed record Reply(int Status = 200, byte[]? Body = null, TimeSpan Delay = default, bool Cut = false,
        IReadOnlyDictionary<string, string>? Headers = null, bool Chunked = false);

    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();

    public ScriptedPeer()
    {
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    public ConcurrentQueue<Seen> Requests { get; } = new();

    /// <summary>How each request is answered; an empty 200 until a test says otherwise.</summary>
    public Func<Seen, Reply> Answer { get; set; } = _ => new Reply();

    /// <summary>Requests that have arrived but not been answered yet.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    private int _inFlight;

    public static int FreePort() => Cubefall.Backend.StandIn.EmbeddedStandIn.FreeLoopbackPort();

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            _ = Task.Run(() => Handle(context));
        }
    }

    private async Task Handle(HttpListenerContext context)
    {
        Interlocked.Increment(ref _inFlight);
        try
        {
            var request = context.Request;
            using var body = new MemoryStream();
            await request.InputStream.CopyToAsync(body);
            var headers = request.Headers.AllKeys.Where(k => k != null).ToDictionary(k => k!, k => request.Headers[k]!, StringComparer.OrdinalIgnoreCase);
            var seen = new Seen(request.Url!.AbsolutePath, request.HttpMethod, headers, body.ToArray()) { Query = request.Url.Query };
            Requests.Enqueue(seen);
            var reply = Answer(seen);
            if (reply.Delay > TimeSpan.Zero) await Task.Delay(reply.Delay, _stop.Token);
            var response = context.Response;
            response.StatusCode = reply.Status;
            foreach (var (name, value) in reply.Headers ?? new Dictionary<string, string>()) response.Headers[name] = value;
            var bytes = reply.Body ?? [];
            if (reply.Cut)
            {
                response.ContentLength64 = bytes.Length + 16;
                await response.OutputStream.WriteAsync(bytes);
                await response.OutputStream.FlushAsync();
                response.Abort();
                return;
            }
            if (reply.Chunked)
            {
                response.SendChunked = true;
                for (int at = 0; at < bytes.Length; at += 64 * 1024)
                    await response.OutputStream.WriteAsync(bytes.AsMemory(at, Math.Min(64 * 1024, bytes.Length - at)));
                response.Close();
                return;
            }
            response.ContentLength64 = bytes.Length;
            await response.OutputStream.WriteAsync(bytes);
            response.Close();
        }
        catch (Exception)
        {
            try { context.Response.Abort(); } catch (Exception) { }
        }
        finally
        {
            Interlocked.Decrement(ref _inFlight);
        }
    }

    /// <summary>Waits (really) until <paramref name="condition"/> holds, up to a few seconds.</summary>
    public static bool Eventually(Func<bool> condition, double seconds = 5) =>
        SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(seconds));

    public void Dispose()
    {
        _stop.Cancel();
        try { _listener.Stop(); _listener.Close(); } catch (Exception) { }
    }
}
