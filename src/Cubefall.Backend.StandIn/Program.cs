using System.Globalization;

namespace Cubefall.Backend.StandIn;

/// <summary>The stand-in alone, for several game windows: --port N --data DIR [--clock ISO-TIME] [--store postgres://...].</summary>
public static class Program
{
    private const string Usage = "usage: Cubefall.Backend.StandIn --port N --data DIR [--clock ISO-TIME] [--store postgres://USER:PASSWORD@HOST:PORT/DB | CONNECTION]";

    public static async Task<int> Main(string[] args)
    {
        if (!TryParse(args, out var port, out var data, out var clockStart, out var store))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        var started = DateTime.UtcNow;
        Func<DateTime> clock = clockStart is { } c ? () => c + (DateTime.UtcNow - started) : () => DateTime.UtcNow;
        await using var server = await StandInServer.StartAsync(new StandInOptions(data!, clock, Console.WriteLine)
        {
            Port = port,
            Store = store,
            HostCountry = RegionInfo.CurrentRegion.TwoLetterISORegionName,
        });
        var stop = new TaskCompletionSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.TrySetResult();
        };
        AppDomain.CurrentDomain.ProcessExit += (_, _) => stop.TrySetResult();
        await stop.Task;
        return 0;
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
