using System.Diagnostics;
using System.Globalization;
using Cubefall.Backend.Sdk;
using Cubefall.Backend.Sdk.Entry;
using Cubefall.Backend.StandIn;

namespace Cubefall.Bench;

/// <summary>
/// The backend benchmark's concurrent row: --clients N players (200) at once for --seconds S (20) on a fresh store,
/// each logging in once, then saving, asking for the rankings, joining this week's groups (the same windows for all)
/// and asking for its group, over and over through the game's client. Runs on SQLite, and on PostgreSQL when
/// --postgres CONNECTION or CUBEFALL_TEST_POSTGRES names a server. Ends each store with
/// "backend_concurrent: store=... clients=... seconds=... requests=... errors=... round_trip_ms_median=... round_trip_ms_p99=... first_login_ms_p99=...".
/// </summary>
public static class BackendConcurrentRow
{
    public static async Task<int> Run(string[] args)
    {
        int clients = BenchArgs.Int(args, "clients", 200), seconds = BenchArgs.Int(args, "seconds", 20);
        var postgres = BenchArgs.Text(args, "postgres") ?? Environment.GetEnvironmentVariable("CUBEFALL_TEST_POSTGRES");
        int errors = await Row("sqlite", null, clients, seconds);
        if (!string.IsNullOrEmpty(postgres)) errors += await Row("postgres", postgres, clients, seconds);
        return errors == 0 ? 0 : 1;
    }

    private static async Task<int> Row(string name, string? postgres, int clients, int seconds)
    {
        var folder = Directory.CreateTempSubdirectory("cubefall-bench-concurrent-").FullName;
        string? schema = postgres == null ? null : "bench" + Guid.NewGuid().ToString("N");
        try
        {
            if (schema != null) await Sql(postgres!, $"CREATE SCHEMA {schema}");
            await using var server = await StandInServer.StartAsync(new StandInOptions(folder, () => DateTime.UtcNow, _ => { })
            {
                Port = 0, Simulation = true, HostCountry = "IT", Store = schema == null ? null : postgres + ";Search Path=" + schema,
            });
            ZarnitSdk.Init(new SdkConfig { hostName = "127.0.0.1", port = server.Port, projectId = "Kelbrix", version = "1", country = "IT", language = "en", platformId = 2, channelId = 1 });
            long start = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), end = start + 3 * 86_400_000L;
            var categories = new List<int> { Constants.top_category_global, Constants.top_category_local };
            var trips = new List<double>[clients];
            var logins = new double[clients];
            int failed = 0;
            var until = DateTime.UtcNow.AddSeconds(seconds);

            async Task Client(int c)
            {
                var mine = trips[c] = new List<double>();
                bool Ok(int? code) => code == 200 || Interlocked.Increment(ref failed) < 0;
                var t = Stopwatch.StartNew();
                var login = await ZarnitSdk.UserUidLogin("concurrent-" + c, Constants.Uid_Category_Device);
                logins[c] = t.Elapsed.TotalMilliseconds;
                if (!Ok(login?.code)) return;
                var id = login!.serverUserInfo!.userId!;
                for (int round = 0; DateTime.UtcNow < until; round++)
                {
                    t.Restart();
                    Ok((await ZarnitSdk.UserSaveData(id, "{\"userData\":{\"CurLevel\":" + (10 + round + c % 300) + ",\"Name\":\"Player_c" + c % 1000 + "\"}}"))?.code);
                    mine.Add(t.Elapsed.TotalMilliseconds);
                    t.Restart();
                    Ok((await ZarnitSdk.QueryTopInfo(id, categories))?.code);
                    mine.Add(t.Elapsed.TotalMilliseconds);
                    t.Restart();
                    var group = await ZarnitSdk.GroupJoin(new JoinGroupParams { userId = id, startTime = start, endTime = end, data = "{}", category = round % 3, level = 0 });
                    mine.Add(t.Elapsed.TotalMilliseconds);
                    if (!Ok(group?.code)) continue;
                    t.Restart();
                    Ok((await ZarnitSdk.GroupQuery(group!.groupId, round % 3))?.code);
                    mine.Add(t.Elapsed.TotalMilliseconds);
                }
            }

            await Task.WhenAll(Enumerable.Range(0, clients).Select(c => Task.Run(() => Client(c))));
            var all = trips.SelectMany(t => t).Order().ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"backend_concurrent: store={name} clients={clients} seconds={seconds} requests={all.Count + clients} errors={failed} " +
                $"round_trip_ms_median={At(all, 0.5):F1} round_trip_ms_p99={At(all, 0.99):F1} first_login_ms_p99={At(logins.Order().ToList(), 0.99):F1}"));
            return failed;
        }
        finally
        {
            if (schema != null) await Sql(postgres!, $"DROP SCHEMA {schema} CASCADE");
            Directory.Delete(folder, true);
        }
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
