using System.Diagnostics;
using System.Globalization;
using Cubefall.Backend.Sdk;
using Cubefall.Backend.Sdk.Entry;
using Cubefall.Backend.StandIn;
using Cubefall.Engine;

namespace Cubefall.Bench;

/// <summary>
/// Starts the stand-in backend in-process on a fresh store with its simulated players, then sends requests through
/// the game's own client: logins, saves, ranking queries, group joins and queries. Options: --players N (accounts
/// made, 200), --rounds N (requests per account and kind, 4). Ends with
/// "backend: start_ms=... first_reply_ms=... requests=... round_trip_us_median=... round_trip_us_p99=... topinfo_us_median=... save_us_median=... join_us_median=...".
/// </summary>
public static class BackendBenchmark
{
    public static int Run(string[] args)
    {
        int players = BenchArgs.Int(args, "players", 200), rounds = BenchArgs.Int(args, "rounds", 4);
        var folder = Directory.CreateTempSubdirectory("cubefall-bench-backend-").FullName;
        DataFolder.Current = folder;
        try
        {
            return RunIn(folder, players, rounds).GetAwaiter().GetResult();
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static async Task<int> RunIn(string folder, int players, int rounds)
    {
        var clock = Stopwatch.StartNew();
        await using var server = await StandInServer.StartAsync(new StandInOptions(folder, () => DateTime.UtcNow, _ => { }) { Port = 0, Simulation = true, HostCountry = "IT" });
        double startMs = clock.Elapsed.TotalMilliseconds;
        ZarnitSdk.SetLogStatus(false);
        ZarnitSdk.Init(new SdkConfig { hostName = "127.0.0.1", port = server.Port, projectId = "Kelbrix", version = "1", country = "IT", language = "en", platformId = 2, channelId = 1 });

        clock.Restart();
        var first = await ZarnitSdk.QueryServerTime();
        double firstMs = clock.Elapsed.TotalMilliseconds;
        if (first?.code != 200)
        {
            Console.WriteLine("backend: the first request had no answer");
            return 1;
        }

        var all = new List<double>();
        var top = new List<double>();
        var save = new List<double>();
        var join = new List<double>();
        var ids = new List<string>();
        for (int p = 0; p < players; p++)
        {
            var login = await Timed(all, () => ZarnitSdk.UserUidLogin("bench-" + p, Constants.Uid_Category_Device));
            ids.Add(login!.serverUserInfo!.userId!);
        }
        var categories = new List<int> { Constants.top_category_global, Constants.top_category_local };
        for (int r = 0; r < rounds; r++)
            for (int p = 0; p < players; p++)
            {
                var id = ids[p];
                await Timed(save, () => Timed(all, () => ZarnitSdk.UserSaveData(id, "{\"userData\":{\"CurLevel\":" + (10 + r * 7 + p % 300) + ",\"Name\":\"Player_b" + p + "\"}}")));
                await Timed(top, () => Timed(all, () => ZarnitSdk.QueryTopInfo(id, categories)));
                var group = await Timed(join, () => Timed(all, () => ZarnitSdk.GroupJoin(new JoinGroupParams { userId = id, startTime = r, endTime = r + 1, data = "{}", category = p % 3, level = 0 })));
                await Timed(all, () => ZarnitSdk.GroupQuery(group!.groupId, p % 3));
            }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"p99 by kind: save {Percentile(save, 0.99):F0} us, ranking {Percentile(top, 0.99):F0} us, group join {Percentile(join, 0.99):F0} us"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"backend: start_ms={startMs:F0} first_reply_ms={firstMs:F1} requests={all.Count} round_trip_us_median={Percentile(all, 0.5):F0} " +
            $"round_trip_us_p99={Percentile(all, 0.99):F0} topinfo_us_median={Percentile(top, 0.5):F0} save_us_median={Percentile(save, 0.5):F0} join_us_median={Percentile(join, 0.5):F0}"));
        return 0;
    }

    private static async Task<T> Timed<T>(List<double> into, Func<Task<T>> call)
    {
        var t = Stopwatch.StartNew();
        var result = await call();
        into.Add(t.Elapsed.TotalMilliseconds * 1000);
        return result;
    }

    private static double Percentile(List<double> values, double q)
    {
        if (values.Count == 0) return 0;
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))];
    }
}
