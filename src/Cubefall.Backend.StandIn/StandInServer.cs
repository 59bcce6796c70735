using System.Net;
using Cubefall.Backend.StandIn.Endpoints;
using Cubefall.Backend.StandIn.Simulation;
using Cubefall.Backend.StandIn.Store;
using Cubefall.Backend.StandIn.Wire;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Cubefall.Backend.StandIn;

/// <summary>
/// The game's stand-in backend: a small HTTP server on 127.0.0.1 that speaks the backend's masked MessagePack
/// wire under "/zarnitServer/" and keeps accounts, saves, mails, rankings, groups, events and archives in its
/// store. The desktop game starts one in-process; alone it serves several game windows.
/// </summary>
public sealed class StandInServer : IAsyncDisposable
{
    public const string PathPrefix = "/zarnitServer/";

    private delegate byte[] Handler(byte[] body, RequestContext ctx);

    private static readonly Dictionary<string, Handler> Handlers = new()
    {
        ["v1/queryServerTime"] = UserEndpoints.QueryServerTime,
        ["v1/userUidLogin"] = UserEndpoints.UidLogin,
        ["v1/userBind"] = UserEndpoints.Bind,
        ["v2/userSaveData"] = UserEndpoints.SaveData,
        ["v2/queryUserEmail"] = MailEndpoints.Query,
        ["v1/completeUserEmail"] = MailEndpoints.Complete,
        ["v4/queryTopInfo"] = TopEndpoints.Query,
        ["v3/joinGroup"] = GroupEndpoints.Join,
        ["v3/queryGroup"] = GroupEndpoints.Query,
        ["v2/saveDataToGroup"] = GroupEndpoints.Save,
        ["v1/dataEvent"] = EventEndpoints.DataEvent,
    };

    private readonly WebApplication _app;
    private readonly RequestContext _ctx;

    private StandInServer(WebApplication app, RequestContext ctx, int port)
    {
        _app = app;
        _ctx = ctx;
        Port = port;
    }

    public int Port { get; }
    /// <summary>The address the client's request URL is made of, ending in "/zarnitServer/".</summary>
    public string Url => $"http://127.0.0.1:{Port}{PathPrefix}";
    public IStandInStore Store => _ctx.Store;
    public StandInSettings Settings => _ctx.Settings;

    /// <summary>Opens the store, seeds the simulated players the first time, and starts listening.</summary>
    public static async Task<StandInServer> StartAsync(StandInOptions options, CancellationToken cancel = default)
    {
        if (!IPAddress.IsLoopback(options.Address))
        {
            options.Log($"stand-in: refused to listen on {options.Address}: it serves this machine alone (127.0.0.1)");
            throw new InvalidOperationException($"the stand-in listens on loopback only, not on {options.Address}");
        }
        var settings = options.Settings ?? StandInSettings.Load(options.DataFolder, options.Log);
        if (options.Simulation is { } sim) settings = settings with { Simulation = sim };
        if (options.Seed is { } seed) settings = settings with { Seed = seed };
        IStandInStore store = options.Store != null ? PostgresStore.Open(options.Store) : SqliteStore.Open(options.DataFolder, options.Log);
        try
        {
            var ctx = MakeContext(store, options, settings);
            int port = options.Port ?? settings.Port;
            var app = Build(ctx, options.Address, port, settings.MaxBodyBytes);
            await app.StartAsync(cancel);
            var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
            var server = new StandInServer(app, ctx, new Uri(bound).Port);
            options.Log($"stand-in: listening on {server.Url} with the store {store.Description}");
            return server;
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }

    private static RequestContext MakeContext(IStandInStore store, StandInOptions options, StandInSettings settings)
    {
        var probe = new RequestContext(store, options.UtcNow, settings, null, 0, options.Log);
        if (!settings.Simulation) return probe;
        var population = new SimulatedPopulation(settings.Seed, settings.Population, options.HostCountry);
        // The seeding time is the store's: a restart keeps the players' climb where it was.
        long now = probe.NowMs;
        store.SeedOnce(population.Players, now);
        long seededAt = store.SeededAt() ?? now;
        return new RequestContext(store, options.UtcNow, settings, population, seededAt, options.Log);
    }

    private static WebApplication Build(RequestContext ctx, IPAddress address, int port, int maxBody)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory, Args = Array.Empty<string>() });
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.Listen(address, port);
            k.Limits.MaxRequestBodySize = maxBody;
            k.AddServerHeader = false;
        });
        var app = builder.Build();
        app.MapPost(PathPrefix + "{**endpoint}", (HttpContext http, string endpoint) => Serve(http, endpoint, ctx, maxBody));
        return app;
    }

    private static async Task Serve(HttpContext http, string endpoint, RequestContext ctx, int maxBody)
    {
        try
        {
            if (endpoint == "v1/uploadArchive")
            {
                await ArchiveEndpoints.Upload(http, ctx);
                return;
            }
            if (endpoint != "v1/downloadArchive" && !Handlers.ContainsKey(endpoint))
            {
                http.Response.StatusCode = StatusCodes.Status404NotFound;
                return;
            }
            var body = await ReadBody(http.Request, maxBody);
            if (body == null)
            {
                http.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
                return;
            }
            if (endpoint == "v1/downloadArchive")
            {
                await ArchiveEndpoints.Download(http, ctx, body);
                return;
            }
            byte[] reply;
            try
            {
                reply = Handlers[endpoint](BodyMask.Apply(body, ctx.Settings.BodyMask), ctx);
            }
            catch (BadRequestException)
            {
                http.Response.StatusCode = StatusCodes.Status400BadRequest;
                return;
            }
            http.Response.ContentType = "application/x-msgpack";
            await http.Response.Body.WriteAsync(BodyMask.Apply(reply, ctx.Settings.BodyMask), http.RequestAborted);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            http.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            ctx.Log($"stand-in: {endpoint} failed: {e.GetType().Name}: {e.Message}");
            if (!http.Response.HasStarted) http.Response.StatusCode = StatusCodes.Status500InternalServerError;
        }
    }

    /// <summary>The whole body, or null when it is bigger than <paramref name="max"/>.</summary>
    private static async Task<byte[]?> ReadBody(HttpRequest request, int max)
    {
        if (request.ContentLength > max) return null;
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int n;
        while ((n = await request.Body.ReadAsync(chunk, request.HttpContext.RequestAborted)) > 0)
        {
            if (buffer.Length + n > max) return null;
            buffer.Write(chunk, 0, n);
        }
        return buffer.ToArray();
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        _ctx.Store.Dispose();
    }
}
