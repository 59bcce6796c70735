using System.Globalization;
using System.Runtime.InteropServices;

namespace Cubefall.Backend.StandIn;

/// <summary>The stand-in alone, for several game windows: --port N --data DIR [--clock ISO-TIME] [--store postgres://...].</summary>
public static class Program
{
    private const string Usage = "usage: Cubefall.Backend.StandIn --port N --data DIR [--clock ISO-TIME] [--store postgres://USER:PASSWORD@HOST:PORT/DB | CONNECTION]";

    public static async Task<int> Main(string[] args)
    {
        if (args is ["--help"] or ["-h"])
        {
            Console.WriteLine(Usage);
            Console.WriteLine("exit codes: 0 stopped by SIGTERM or Ctrl+C (requests in flight finished), 2 a bad option, a taken port or a store that does not open");
            return 0;
        }
        if (!TryParse(args, out var port, out var data, out var clockStart, out var store))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        var started = DateTime.UtcNow;
        Func<DateTime> clock = clockStart is { } c ? () => c + (DateTime.UtcNow - started) : () => DateTime.UtcNow;
        var stop = new TaskCompletionSource();
        // A service manager's SIGTERM and a Ctrl+C both stop the server; requests in flight are finished first.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, s => { s.Cancel = true; stop.TrySetResult(); });
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, s => { s.Cancel = true; stop.TrySetResult(); });
        StandInServer server;
        try
        {
            server = await StandInServer.StartAsync(new StandInOptions(data!, clock, Console.WriteLine)
            {
                Port = port,
                Store = store,
                HostCountry = RegionInfo.CurrentRegion.TwoLetterISORegionName,
                ManyPlayers = true,
            });
        }
        catch (Exception e) when (StartFault(e, port) is { } why)
        {
            Console.Error.WriteLine("stand-in: cannot start: " + why);
            return 2;
        }
        await using (server)
        {
            await stop.Task;
            Console.WriteLine("stand-in: stopping");
        }
        return 0;
    }

    /// <summary>The one line a start that failed on its surroundings prints: a taken port, a store that does not open.</summary>
    public static string? StartFault(Exception e, int port)
    {
        for (var inner = e; inner != null; inner = inner.InnerException)
            if (inner is System.Net.Sockets.SocketException { SocketErrorCode: System.Net.Sockets.SocketError.AddressAlreadyInUse })
                return $"port {port} is taken by another program";
        if (e is IOException && e.Message.Contains("address already in use", StringComparison.OrdinalIgnoreCase))
            return $"port {port} is taken by another program";
        return e switch
        {
            Npgsql.NpgsqlException or System.Net.Sockets.SocketException or TimeoutException => $"the PostgreSQL store cannot be reached ({e.Message})",
            Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException => $"the store in the data folder does not open ({e.Message})",
            ArgumentException or FormatException => $"the store address does not read ({e.Message})",
            _ => null,
        };
    }

    public static bool TryParse(string[] args, out int port, out string? data, out DateTime? clock, out string? store)
    {
        port = -1;
        data = null;
        clock = null;
        store = Environment.GetEnvironmentVariable("CUBEFALL_STANDIN_STORE");
        for (int i = 0; i < args.Length; i++)
        {
            string? next = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--port" when int.TryParse(next, NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p is >= 0 and <= 65535:
                    port = p;
                    i++;
                    break;
                case "--data" when !string.IsNullOrWhiteSpace(next):
                    data = next;
                    i++;
                    break;
                case "--clock" when DateTime.TryParse(next, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeLocal, out var t):
                    clock = DateTime.SpecifyKind(t, DateTimeKind.Utc);
                    i++;
                    break;
                case "--store" when !string.IsNullOrWhiteSpace(next):
                    store = next;
                    i++;
                    break;
                default:
                    return false;
            }
        }
        return port >= 0 && data != null;
    }
}
