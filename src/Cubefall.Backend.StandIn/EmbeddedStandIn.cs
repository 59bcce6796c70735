using System.Net;
using System.Net.Sockets;

namespace Cubefall.Backend.StandIn;

/// <summary>
/// A stand-in started inside the game: its loopback port is chosen and known at once, and the server starts on a
/// worker thread, so the caller hands the address on without waiting. <see cref="Ready"/> completes true once the
/// server listens, false (after one log line) when it could not start. Made with <see cref="StartOnFirstUse"/>, the
/// server starts only when <see cref="Ready"/> is first asked for, as a request is about to be sent: a game that
/// never calls the backend never pays for the server's memory.
/// </summary>
public sealed class EmbeddedStandIn : IDisposable
{
    private readonly Lazy<Task<bool>> _ready;
    private StandInServer? _server;
    // The chosen port, held by a listener of its own until the server starts, so nothing else on the machine takes it
    // meanwhile (a socket only bound would not stop another from binding it). No request is sent before the start.
    private Socket? _held;

    private EmbeddedStandIn(StandInOptions options, Action<string> error)
    {
        if (options.Port is > 0 and var p) Port = p;
        else (_held, Port) = HoldLoopbackPort();
        _ready = new Lazy<Task<bool>>(() => Task.Run(async () =>
        {
            Interlocked.Exchange(ref _held, null)?.Dispose();
            try
            {
                _server = await StandInServer.StartAsync(options with { Port = Port });
                return true;
            }
            catch (Exception e)
            {
                error($"backend: the stand-in server did not start on port {Port} ({e.GetType().Name}: {e.Message}); the game runs offline");
                return false;
            }
        }), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public int Port { get; }
    /// <summary>Completes once the server listens (true) or could not start (false); the first ask starts it.</summary>
    public Task<bool> Ready => _ready.Value;
    /// <summary>Whether the server has been asked to start.</summary>
    public bool Started => _ready.IsValueCreated;
    public StandInServer? Server => _server;

    /// <summary>Starts the server now on <paramref name="options"/>' port, or on a free one when it names none (or 0).</summary>
    public static EmbeddedStandIn Start(StandInOptions options, Action<string> error)
    {
        var embedded = StartOnFirstUse(options, error);
        _ = embedded.Ready;
        return embedded;
    }

    /// <summary>Names the port now and starts the server the first time <see cref="Ready"/> is asked for.</summary>
    public static EmbeddedStandIn StartOnFirstUse(StandInOptions options, Action<string> error) => new(options, error);

    /// <summary>A port free on 127.0.0.1 now: taken, read and let go.</summary>
    public static int FreeLoopbackPort()
    {
        var (socket, port) = HoldLoopbackPort();
        socket.Dispose();
        return port;
    }

    private static (Socket, int) HoldLoopbackPort()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            socket.Listen(1);
            return (socket, ((IPEndPoint)socket.LocalEndPoint!).Port);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Stops the server; a start still running is given a moment to finish first. One never started is let go.</summary>
    public void Dispose()
    {
        Interlocked.Exchange(ref _held, null)?.Dispose();
        if (!_ready.IsValueCreated) return;
        Ready.Wait(TimeSpan.FromSeconds(5));
        _server?.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(5));
    }
}
