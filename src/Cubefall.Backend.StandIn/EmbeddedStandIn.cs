using System.Net;
using System.Net.Sockets;

namespace Cubefall.Backend.StandIn;

/// <summary>
/// A stand-in started inside the game: its loopback port is chosen and known at once, and the server starts on a
/// worker thread, so the caller hands the address on without waiting. <see cref="Ready"/> completes true once the
/// server listens, false (after one log line) when it could not start.
/// </summary>
public sealed class EmbeddedStandIn : IDisposable
{
    private StandInServer? _server;

    private EmbeddedStandIn(int port) => Port = port;

    public int Port { get; }
    public Task<bool> Ready { get; private set; } = Task.FromResult(false);
    public StandInServer? Server => _server;

    /// <summary>Starts the server on <paramref name="options"/>' port, or on a free one when it names none (or 0).</summary>
    public static EmbeddedStandIn Start(StandInOptions options, Action<string> error)
    {
        var embedded = new EmbeddedStandIn(options.Port is > 0 and var p ? p : FreeLoopbackPort());
        embedded.Ready = Task.Run(async () =>
        {
            try
            {
                embedded._server = await StandInServer.StartAsync(options with { Port = embedded.Port });
                return true;
            }
            catch (Exception e)
            {
                error($"backend: the stand-in server did not start on port {embedded.Port} ({e.GetType().Name}: {e.Message}); the game runs offline");
                return false;
            }
        });
        return embedded;
    }

    /// <summary>A port free on 127.0.0.1 now: bound, read and let go.</summary>
    public static int FreeLoopbackPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>Stops the server; a start still running is given a moment to finish first.</summary>
    public void Dispose()
    {
        Ready.Wait(TimeSpan.FromSeconds(5));
        _server?.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(5));
    }
}
