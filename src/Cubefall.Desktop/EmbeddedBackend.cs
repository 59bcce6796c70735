using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Cubefall.Backend;
using Cubefall.Backend.StandIn;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Engine;

namespace Cubefall.Desktop;

/// <summary>
/// The backend the desktop game talks to. With no --backend it starts the stand-in server in this process on a
/// loopback port, its store in the data folder and its clock the game's, on a worker thread: the game knows the
/// address at once and never waits for the start in a frame. A start that fails leaves the game offline.
/// </summary>
public sealed class EmbeddedBackend : IDisposable
{
    private StandInServer? _server;

    private EmbeddedBackend() { }

    public static EmbeddedBackend? Start(LaunchOptions options)
    {
        if (options.Backend == "off")
        {
            BackendAddress.Current = null;
            Log.Dev("backend: off, the game runs offline");
            return null;
        }
        if (options.Backend is { } url)
        {
            BackendAddress.Current = BackendAddress.FromUrl(url);
            Log.Dev($"backend: {BackendAddress.Current}");
            return null;
        }
        var folder = DataFolder.Current;
        var settings = StandInSettings.Load(folder, Log.Dev);
        if (!settings.Enabled)
        {
            BackendAddress.Current = null;
            Log.Dev("backend: the stand-in is off in the settings, the game runs offline");
            return null;
        }
        var backend = new EmbeddedBackend();
        int port = settings.Port > 0 ? settings.Port : FreeLoopbackPort();
        var ready = Task.Run(async () =>
        {
            try
            {
                backend._server = await StandInServer.StartAsync(new StandInOptions(folder, () => Services.Clock.UtcNow, Log.Dev)
                {
                    Port = port,
                    Settings = settings,
                    HostCountry = HostCountry(),
                });
                return true;
            }
            catch (Exception e)
            {
                Log.Error($"backend: the stand-in server did not start on port {port} ({e.GetType().Name}: {e.Message}); the game runs offline");
                return false;
            }
        });
        BackendAddress.Current = new BackendAddress(false, "127.0.0.1", port, ready);
        return backend;
    }

    /// <summary>A port free on 127.0.0.1 now: bound, read and let go.</summary>
    private static int FreeLoopbackPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private static string HostCountry()
    {
        try
        {
            return RegionInfo.CurrentRegion.TwoLetterISORegionName;
        }
        catch (ArgumentException)
        {
            return "";
        }
    }

    /// <summary>Stops the server at exit; a start still running is given a moment to finish first.</summary>
    public void Dispose()
    {
        if (BackendAddress.Current?.Ready is { } ready) ready.Wait(TimeSpan.FromSeconds(5));
        _server?.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(5));
    }
}
