using System.Diagnostics;
using System.Globalization;
using Cubefall.Backend.Sdk;
using Cubefall.Backend.Sdk.Entry;
using Cubefall.Backend.StandIn;

namespace Cubefall.Bench;

/// <summary>
/// The backend benchmark's concurrent row: --clients N players (200) at once for --seconds S (20) on a fresh store (--store sqlite|postgres for one alone),
/// each logging in once, then saving, asking for the rankings, joining this week's groups (the same windows for all)
/// and asking for its group, over and over through the game's client. Runs on SQLite, and on PostgreSQL when
/// --postgres CONNECTION or CUBEFALL_TEST_POSTGRES names a server. Ends each store with
/// "backend_concurrent: store=... clients=... seconds=... requests=... errors=... round_trip_ms_median=... round_trip_ms_p99=... first_login_ms_p99=...",
/// then the team board's posts at once on the same server (<see cref="BackendBoardRow"/>).
/// </summary>
public static class BackendConcurrentRow
{
    public static async Task<int> Run(string[] args)
    {
        int clients = BenchArgs.Int(args, "clients", 200), seconds = BenchArgs.Int(args, "seconds", 20);
        var postgres = BenchArgs.Text(args, "postgres") ?? Environment.GetEnvironmentVariable("CUBEFALL_TEST_POSTGRES");
        // --store sqlite or --store postgres runs that store's row alone.
        var only = BenchArgs.Text(args, "store");
        int errors = only is null or "sqlite" ? await Row("sqlite", null, clients, seconds, args) : 0;
        if (!string.IsNullOrEmpty(postgres) && only is null or "postgres") errors += await Row("postgres", postgres, clients, seconds, args);
        return errors == 0 ? 0 : 1;
    }

    private static async Task<int> Row(string name, string? postgres, int clients, int seconds, string[] args)
    {
        var folder = Directory.CreateTempSubdirectory("cubefall-bench-concurrent-").FullName;
        string? schema = postgres == null ? null : "bench" + Guid.NewGuid().ToString("N");
        try
        {
            if (schema != null) await Sql(postgres!, $"CREATE SCHEMA {schema}");
            // The server's clock runs from 30 hours into a space mission weekend, whose three stages are three windows
            // joined at once.
            var began = DateTime.UtcNow;
            await using var server = await StandInServer.StartAsync(new StandInOptions(folder, () => MissionMoment + (DateTime.UtcNow - began), ServerLog)
            {
                Port = 0, Simulation = true, HostCountry = "IT", ManyPlayers = true, Store = schema == null ? null : postgres + ";Search Path=" + schema,
            });
            ZarnitSdk.Init(new SdkConfig { hostName = "127.0.0.1", port = server.Port, projectId = "Kelbrix", version = "1", country = "IT", language = "en", platformId = 2, channelId = 1 });
            var (start, end) = Cubefall.Backend.StandIn.Simulation.RaceCalendar.WindowAt(2, new DateTimeOffset(MissionMoment).ToUnixTimeMilliseconds())!.Value;
            var categories = new List<int> { Constants.top_category_global, Constants.top_category_local };
            var trips = new List<double>[clients];
            // Each client's round trips by kind: save, ranking, group join, group query.
            var kinds = new List<double>[clients, 4];
            var logins = new double[clients];
            int failed = 0;
            var until = DateTime.UtcNow.AddSeconds(seconds);

            async Task Client(int c)
            {
                var mine = trips[c] = new List<double>();
                var t = new Stopwatch();
                for (int k = 0; k < 4; k++) kinds[c, k] = new List<double>();
                void Took(int kind)
                {
                    mine.Add(t.Elapsed.TotalMilliseconds);
                    kinds[c, kind].Add(t.Elapsed.TotalMilliseconds);
                }
                bool Ok(int? code) => code == 200 || Interlocked.Increment(ref failed) < 0;
                t.Start();
                var login = await ZarnitSdk.UserUidLogin("concurrent-" + c, Constants.Uid_Category_Device);
                logins[c] = t.Elapsed.TotalMilliseconds;
                if (!Ok(login?.code)) return;
                var id = login!.serverUserInfo!.userId!;
                for (int round = 0; DateTime.UtcNow < until; round++)
                {
                    t.Restart();
                    Ok((await ZarnitSdk.UserSaveData(id, "{\"userData\":{\"CurLevel\":" + (10 + round + c % 300) + ",\"Name\":\"Player_c" + c % 1000 + "\"}}"))?.code);
                    Took(0);
                    t.Restart();
                    Ok((await ZarnitSdk.QueryTopInfo(id, categories))?.code);
                    Took(1);
                    t.Restart();
                    var group = await ZarnitSdk.GroupJoin(new JoinGroupParams { userId = id, startTime = start, endTime = end, data = "{}", category = 2, level = round % 3 });
                    Took(2);
                    if (!Ok(group?.code)) continue;
                    t.Restart();
                    Ok((await ZarnitSdk.GroupQuery(group!.groupId, 2))?.code);
                    Took(3);
                }
            }

            // --trace prints, every second, the requests answered in it and the thread pool's threads and queue.
            var trace = args.Contains("--trace") ? new Thread(() =>
            {
                int last = 0;
                while (DateTime.UtcNow < until)
                {
                    Thread.Sleep(1000);
                    int done = 0;
                    for (int c = 0; c < clients; c++) done += trips[c]?.Count ?? 0;
                    Console.WriteLine($"trace: answered {done - last} threads {ThreadPool.ThreadCount} queued {ThreadPool.PendingWorkItemCount}");
                    last = done;
                }
            }) { IsBackground = true } : null;
            trace?.Start();
            await Task.WhenAll(Enumerable.Range(0, clients).Select(c => Task.Run(() => Client(c))));
            var all = trips.SelectMany(t => t).Order().ToList();
            double KindP99(int kind) => At(Enumerable.Range(0, clients).SelectMany(c => kinds[c, kind]).Order().ToList(), 0.99);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"p99 by kind ({name}): save {KindP99(0):F1} ms, ranking {KindP99(1):F1} ms, group join {KindP99(2):F1} ms, group query {KindP99(3):F1} ms; " +
                $"pool threads {ThreadPool.ThreadCount}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"backend_concurrent: store={name} clients={clients} seconds={seconds} requests={all.Count + clients} errors={failed} " +
                $"round_trip_ms_median={At(all, 0.5):F1} round_trip_ms_p99={At(all, 0.99):F1} first_login_ms_p99={At(logins.Order().ToList(), 0.99):F1}"));
            return failed + await BackendBoardRow.Run(name, args);
        }
        finally
        {
            if (schema != null) await Sql(postgres!, $"DROP SCHEMA {schema} CASCADE");
            Directory.Delete(folder, true);
        }
    }

    /// <summary>Saturday 14:00 of an odd week's weekend (2023-09-15 08:00 to 2023-09-18 08:00 UTC), while the space mission runs.</summary>
    private static readonly DateTime MissionMoment = new(2023, 9, 16, 14, 0, 0, DateTimeKind.Utc);

    // The server's failures and refusals, the first few of a run, on the error output: an error of the row is explained there.
    private static int _logged;

    private static void ServerLog(string line)
    {
        if (line.Contains("failed", StringComparison.Ordinal) || line.Contains("refused", StringComparison.Ordinal))
            if (Interlocked.Increment(ref _logged) <= 5) Console.Error.WriteLine(line);
    }

    private static double At(List<double> sorted, double q) => sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))];

    private static async Task Sql(string connection, string sql)
    {
        await using var c = new Npgsql.NpgsqlConnection(connection);
        await c.OpenAsync();
        await using var cmd = new Npgsql.NpgsqlCommand(sql, c);
        await cmd.ExecuteNonQueryAsync();
    }
}
