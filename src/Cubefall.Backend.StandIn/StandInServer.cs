using System.Net;
using Cubefall.Backend.StandIn.Endpoints;
using Cubefall.Backend.StandIn.Simulation;
using Cubefall.Backend.StandIn.Store;
using Cubefall.Backend.Wire;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Cubefall.Backend.StandIn;

/// <summary>
/// The game's stand-in backend: a small HTTP server on 127.0.0.1 that speaks the backend's masked MessagePack
/// wire under "/zarnitServer/" and keeps accounts, saves, mails, rankings, groups, events and archives in its
/// store. The desktop game starts one in-process; alone it serves several game windows. It is Kestrel with a route
/// table of its own, without the web host: nothing of the host's configuration, logging or services is used.
/// </summary>
public sealed class StandInServer : IAsyncDisposable
{
    public const string PathPrefix = WireRoutes.PathPrefix;

    private readonly KestrelServer _app;
    private readonly RequestContext _ctx;
    private readonly RequestLog _requests;
    private readonly StorePruning _pruning;

    private StandInServer(KestrelServer app, RequestContext ctx, RequestLog requests, StorePruning pruning, int port)
    {
        _app = app;
        _ctx = ctx;
        _requests = requests;
        _pruning = pruning;
        Port = port;
    }

    /// <summary>Prunes what is past keeping now, as the server does every few minutes.</summary>
    public void PruneNow() => _pruning.RunOnce();

    public int Port { get; }
    /// <summary>The address the client's request URL is made of, ending in "/zarnitServer/".</summary>
    public string Url => $"http://127.0.0.1:{Port}{PathPrefix}";
    public IStandInStore Store => _ctx.Store;
    public StandInSettings Settings => _ctx.Settings;
    public ServerSecret Secret => _ctx.Secret;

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
        var secret = ServerSecret.Load(options.DataFolder, options.Log);
        StorePruning? pruning = null;
        IStandInStore store = options.Store != null ? PostgresStore.Open(options.Store) : SqliteStore.Open(options.DataFolder, options.Log);
        if (store is SqliteStore file) file.WalMaxBytes = settings.Limits.WalMaxMegabytes * (1L << 20);
        try
        {
            var ctx = MakeContext(store, options, settings, secret);
            int port = options.Port ?? settings.Port;
            requests = new RequestLog(options.DataFolder, options.Log, secret);
            if (options.ManyPlayers) KeepThreadsReady();
            var app = Kestrel(options.Address, port, settings.MaxBodyBytes);
            var routes = Map(ctx, settings.MaxBodyBytes);
            var log = requests;
            try
            {
                await app.StartAsync(new Application(http => log.Middleware(http, routes.Dispatch)), cancel);
            }
            catch
            {
                app.Dispose();
                throw;
            }
            var bound = app.Features.Get<IServerAddressesFeature>()!.Addresses.First();
            pruning = new StorePruning(ctx);
            var server = new StandInServer(app, ctx, requests, pruning, new Uri(bound).Port);
            options.Log($"stand-in: listening on {server.Url} with the store {store.Description}");
            return server;
        }
        catch
        {
            pruning?.Dispose();
            requests?.Dispose();
            store.Dispose();
            throw;
        }
    }

    private static RequestContext MakeContext(IStandInStore store, StandInOptions options, StandInSettings settings, ServerSecret secret)
    {
        var probe = new RequestContext(store, options.UtcNow, settings, null, 0, options.Log, secret);
        if (!settings.Simulation) return probe;
        var population = new SimulatedPopulation(settings.Seed, settings.Population, options.HostCountry);
        // The seeding time is the store's: a restart keeps the players' climb where it was.
        long now = probe.NowMs;
        store.SeedOnce(population.Players, now);
        store.SeedTeamsOnce(population.Teams, now);
        long seededAt = store.SeededAt() ?? now;
        return new RequestContext(store, options.UtcNow, settings, population, seededAt, options.Log, secret);
    }

    private static KestrelServer Kestrel(IPAddress address, int port, int maxBody)
    {
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Limits.MaxRequestBodySize = maxBody;
        options.Listen(address, port);
        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        return new KestrelServer(Options.Create(options), transport, NullLoggerFactory.Instance);
    }

    private static Routes Map(RequestContext ctx, int maxBody)
    {
        var routes = new Routes();
        var api = routes.Group(PathPrefix.TrimEnd('/'));
        UserEndpoints.Map(api, ctx);
        MailEndpoints.Map(api, ctx);
        TopEndpoints.Map(api, ctx);
        GroupEndpoints.Map(api, ctx);
        EventEndpoints.Map(api, ctx);
        TeamEndpoints.Map(api, ctx);
        TeamEventEndpoints.Map(api, ctx);
        ArchiveEndpoints.Map(api, ctx, maxBody);
        RankingServiceEndpoints.Map(routes, ctx, maxBody);
        return routes;
    }

    /// <summary>Every request as an <see cref="HttpContext"/> over Kestrel's features, handed to one delegate.</summary>
    private sealed class Application(RequestDelegate handle) : IHttpApplication<HttpContext>
    {
        public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

        public Task ProcessRequestAsync(HttpContext context) => handle(context);

        public void DisposeContext(HttpContext context, Exception? exception) { }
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
        // Requests in flight are finished first, for as long as a web host gives them; then their connections are cut.
        using (var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30)))
            await _app.StopAsync(patience.Token);
        _app.Dispose();
        _pruning.Dispose();
        _ctx.Store.Dispose();
        _requests.Dispose();
    }
}
