using System.Net;
using Cubefall.Backend.StandIn.Endpoints;
using Cubefall.Backend.StandIn.Simulation;
using Cubefall.Backend.StandIn.Store;
using Cubefall.Backend.Wire;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Routing;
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
    public const string PathPrefix = WireRoutes.PathPrefix;

    private readonly WebApplication _app;
    private readonly RequestContext _ctx;
    private readonly RequestLog _requests;

    private StandInServer(WebApplication app, RequestContext ctx, RequestLog requests, int port)
    {
        _app = app;
        _ctx = ctx;
        _requests = requests;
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
        RequestLog? requests = null;
        IStandInStore store = options.Store != null ? PostgresStore.Open(options.Store) : SqliteStore.Open(options.DataFolder, options.Log);
        try
        {
            var ctx = MakeContext(store, options, settings);
            int port = options.Port ?? settings.Port;
            requests = new RequestLog(options.DataFolder, options.Log);
            if (options.ManyPlayers) KeepThreadsReady();
            var app = Build(ctx, requests, options.Address, port, settings.MaxBodyBytes);
            await app.StartAsync(cancel);
            // The endpoints are built now rather than on the first request, which the player waits for.
            _ = app.Services.GetRequiredService<EndpointDataSource>().Endpoints;
            var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
            var server = new StandInServer(app, ctx, requests, new Uri(bound).Port);
            options.Log($"stand-in: listening on {server.Url} with the store {store.Description}");
            return server;
        }
        catch
        {
            requests?.Dispose();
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
        store.SeedTeamsOnce(population.Teams, now);
        long seededAt = store.SeededAt() ?? now;
        return new RequestContext(store, options.UtcNow, settings, population, seededAt, options.Log);
    }

    private static WebApplication Build(RequestContext ctx, RequestLog requests, IPAddress address, int port, int maxBody)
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
        app.Use(requests.Middleware);
        app.UseRouting();
        var api = app.MapGroup(PathPrefix.TrimEnd('/'));
        UserEndpoints.Map(api, ctx);
        MailEndpoints.Map(api, ctx);
        TopEndpoints.Map(api, ctx);
        GroupEndpoints.Map(api, ctx);
        EventEndpoints.Map(api, ctx);
        TeamEndpoints.Map(api, ctx);
        TeamEventEndpoints.Map(api, ctx);
        ArchiveEndpoints.Map(api, ctx, maxBody);
        RankingServiceEndpoints.Map(app, ctx, maxBody);
        return app;
    }

    /// <summary>
    /// The store answers on the request's thread, so a busy server holds a thread-pool thread for every request at
    /// work on the database. The pool keeps threads ready for as many as the store keeps connections, beside those
    /// of its own work: without them it grows a thread at a time while requests queue for one.
    /// </summary>
    private static void KeepThreadsReady()
    {
        ThreadPool.GetMinThreads(out int workers, out int io);
        int wanted = StoreSessions.MostKept + Environment.ProcessorCount;
        if (workers < wanted) ThreadPool.SetMinThreads(wanted, io);
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        _ctx.Store.Dispose();
        _requests.Dispose();
    }
}
