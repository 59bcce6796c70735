using System.Net;
using Cubefall.Backend.StandIn;
using Cubefall.Backend.Wire;
using MessagePack;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>
/// A stand-in server started in-process on a free port with its store in a temporary folder, a clock the test
/// moves, and a plain poster of masked bodies for the cases the game's client never sends.
/// </summary>
public sealed class StandInHost : IAsyncDisposable
{
    private static readonly HttpClient Http = new();

    /// <summary>The variable naming a PostgreSQL server for the store tests (an Npgsql connection string).</summary>
    public const string PostgresVariable = "CUBEFALL_TEST_POSTGRES";

    private readonly string? _schema;
    private readonly string? _store;

    private StandInHost(StandInServer server, string folder, Clock clock, List<string> log, string? store, string? schema)
    {
        Server = server;
        Folder = folder;
        Time = clock;
        Log = log;
        _store = store;
        _schema = schema;
    }

    public static string? PostgresServer => Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } v ? v : null;

    /// <summary>The stores the store tests run on: SQLite always, PostgreSQL when <see cref="PostgresVariable"/> names one.</summary>
    public static IEnumerable<object[]> Stores()
    {
        yield return new object[] { "sqlite" };
        if (PostgresServer != null) yield return new object[] { "postgres" };
    }

    public StandInServer Server { get; private set; }

    /// <summary>The PostgreSQL connection of the store (null for SQLite), for a second server on the same database.</summary>
    public string? StoreAddress => _store;
    public string Folder { get; }
    public Clock Time { get; }
    public List<string> Log { get; }

    /// <summary>A clock that stands still until the test moves it.</summary>
    public sealed class Clock
    {
        private volatile ManualResetEventSlim? _hold;

        public DateTime Now { get; set; } = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

        /// <summary>The time as the server reads it: while the replies are held, the read waits for their release.</summary>
        internal DateTime Read()
        {
            _hold?.Wait(TimeSpan.FromMinutes(2));
            return Now;
        }

        /// <summary>
        /// A server that answers late: every request that reads the server's clock (the clock check and the login
        /// among them) waits until the handle is disposed.
        /// </summary>
        public IDisposable HoldReplies()
        {
            var hold = new ManualResetEventSlim();
            _hold = hold;
            return new Release(() =>
            {
                _hold = null;
                hold.Set();
            });
        }

        private sealed class Release(Action release) : IDisposable
        {
            public void Dispose() => release();
        }
    }

    /// <param name="store">"sqlite" for the file in the folder, "postgres" for a schema of its own on <see cref="PostgresServer"/>.</param>
    public static async Task<StandInHost> Start(bool simulation = false, string? folder = null, Clock? clock = null, StandInSettings? settings = null,
        int seed = 7, string store = "sqlite")
    {
        folder ??= Directory.CreateTempSubdirectory("cubefall-standin-").FullName;
        clock ??= new Clock();
        var log = new List<string>();
        string? schema = null, connection = null;
        if (store == "postgres")
        {
            schema = "t" + Guid.NewGuid().ToString("N");
            await RunSql(PostgresServer!, $"CREATE SCHEMA {schema}");
            connection = PostgresServer + ";Search Path=" + schema;
        }
        var server = await StandInServer.StartAsync(Options(folder, clock, log, simulation, settings, seed, connection));
        return new StandInHost(server, folder, clock, log, connection, schema);
    }

    private static StandInOptions Options(string folder, Clock clock, List<string> log, bool simulation, StandInSettings? settings, int seed, string? store) =>
        new(folder, clock.Read, line => { lock (log) log.Add(line); })
        {
            Port = 0,
            Simulation = simulation,
            Seed = seed,
            HostCountry = "IT",
            Settings = settings,
            Store = store,
        };

    private bool _stopped;

    /// <summary>Stops the server for good, as a server that went down: its port answers nothing from now on.</summary>
    public async Task Stop()
    {
        if (_stopped) return;
        _stopped = true;
        await Server.DisposeAsync();
    }

    /// <summary>Stops the server and starts a new one on the same store and clock.</summary>
    public async Task Restart(bool simulation = false)
    {
        await Server.DisposeAsync();
        Server = await StandInServer.StartAsync(Options(Folder, Time, Log, simulation, null, 7, _store));
    }

    private static async Task RunSql(string connection, string sql)
    {
        await using var c = new Npgsql.NpgsqlConnection(connection);
        await c.OpenAsync();
        await using var cmd = new Npgsql.NpgsqlCommand(sql, c);
        await cmd.ExecuteNonQueryAsync();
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

    /// <summary>A request body of the values in order, as <see cref="Wire.Req"/> writes them; an int[] is a list of ints.</summary>
    public static byte[] Body(params object[] values) =>
        Wire.Req(values.SelectMany(v => v is int[] list ? list.Cast<object>().Prepend(new Wire.Arr(list.Length)) : [v]).ToArray());

    /// <summary>The reply read as plain values (arrays as object[], maps as dictionaries), for the test to look into.</summary>
    public static object?[] Read(byte[] reply) => (object?[])MessagePackSerializer.Deserialize<object>(reply)!;

    public async ValueTask DisposeAsync()
    {
        await Stop();
        if (_schema != null) await RunSql(PostgresServer!, $"DROP SCHEMA {_schema} CASCADE");
        try
        {
            Directory.Delete(Folder, true);
        }
        catch (IOException)
        {
        }
    }
}
