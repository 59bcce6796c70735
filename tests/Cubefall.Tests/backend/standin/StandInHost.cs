using System.Buffers;
using System.Net;
using Cubefall.Backend.StandIn;
using Cubefall.Backend.StandIn.Wire;
using MessagePack;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>
/// A stand-in server started in-process on a free port with its store in a temporary folder, a clock the test
/// moves, and a plain poster of masked bodies for the cases the game's client never sends.
/// </summary>
public sealed class StandInHost : IAsyncDisposable
{
    private static readonly HttpClient Http = new();

    private StandInHost(StandInServer server, string folder, Clock clock, List<string> log)
    {
        Server = server;
        Folder = folder;
        Time = clock;
        Log = log;
    }

    public StandInServer Server { get; private set; }
    public string Folder { get; }
    public Clock Time { get; }
    public List<string> Log { get; }

    /// <summary>A clock that stands still until the test moves it.</summary>
    public sealed class Clock
    {
        public DateTime Now { get; set; } = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    }

    public static async Task<StandInHost> Start(bool simulation = false, string? folder = null, Clock? clock = null, StandInSettings? settings = null, int seed = 7)
    {
        folder ??= Directory.CreateTempSubdirectory("cubefall-standin-").FullName;
        clock ??= new Clock();
        var log = new List<string>();
        var server = await StandInServer.StartAsync(Options(folder, clock, log, simulation, settings, seed));
        return new StandInHost(server, folder, clock, log);
    }

    private static StandInOptions Options(string folder, Clock clock, List<string> log, bool simulation, StandInSettings? settings, int seed) =>
        new(folder, () => clock.Now, line => { lock (log) log.Add(line); })
        {
            Port = 0,
            Simulation = simulation,
            Seed = seed,
            HostCountry = "IT",
            Settings = settings,
        };

    /// <summary>Stops the server and starts a new one on the same folder and clock.</summary>
    public async Task Restart(bool simulation = false)
    {
        await Server.DisposeAsync();
        Server = await StandInServer.StartAsync(Options(Folder, Time, Log, simulation, null, 7));
    }

    /// <summary>Posts a body masked as the client masks it; gives the status and the unmasked reply.</summary>
    public async Task<(HttpStatusCode status, byte[] reply)> Post(string endpoint, byte[] body)
    {
        var content = new ByteArrayContent(BodyMask.Apply(body, Server.Settings.BodyMask));
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/x-msgpack");
        using var request = new HttpRequestMessage(HttpMethod.Post, Server.Url + endpoint) { Content = content };
        // A big body waits for the server's go-ahead, so a refusal comes back as a status, not a cut connection.
        request.Headers.ExpectContinue = body.Length > 64 * 1024;
        using var response = await Http.SendAsync(request);
        var bytes = await response.Content.ReadAsByteArrayAsync();
        return (response.StatusCode, BodyMask.Apply(bytes, Server.Settings.BodyMask));
    }

    /// <summary>A request body of the values in order: texts, ints (int32 form), longs (int64 form), int lists.</summary>
    public static byte[] Body(params object[] values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var w = new MessagePackWriter(buffer);
        foreach (var v in values)
            switch (v)
            {
                case string s: w.Write(s); break;
                case int i: w.WriteInt32(i); break;
                case long l: w.WriteInt64(l); break;
                case int[] list:
                    w.WriteArrayHeader(list.Length);
                    foreach (var i in list) w.WriteInt32(i);
                    break;
                case byte[] raw: w.WriteRaw(raw); break;
                default: throw new ArgumentException($"no wire form for {v.GetType().Name}");
            }
        w.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>The reply read as plain values (arrays as object[], maps as dictionaries), for the test to look into.</summary>
    public static object?[] Read(byte[] reply) => (object?[])MessagePackSerializer.Deserialize<object>(reply)!;

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        try
        {
            Directory.Delete(Folder, true);
        }
        catch (IOException)
        {
        }
    }
}
