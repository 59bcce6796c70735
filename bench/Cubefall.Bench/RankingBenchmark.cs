using System.Diagnostics;
using System.Globalization;
using Cubefall.Backend.StandIn;
using Cubefall.Backend.StandIn.Store;
using Cubefall.Backend.Wire;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events.Tournaments;

namespace Cubefall.Bench;

/// <summary>
/// The tournament rankings: a merge of 1,000 server rows into 1,000 local rows with its sort and its file write, a cup
/// reply of 1,000 rows read, rebuilt into the cup ranking (with the id digests of its anonymous rows) and written, and
/// a pull through the game's ranking client from an in-process stand-in holding 10,000 scores under one rank id.
/// A merge of 10,000 rows into the Thanksgiving ranking, whose rivals climb on each merge, is timed beside them.
/// Options: --merges N (30), --pulls N (50). Ends with "ranking: merge_ms_median=... large_merge_ms_median=... cup_merge_ms_median=... pull_us_median=...".
/// </summary>
public static class RankingBenchmark
{
    public const long RankId = 2023090801;

    public static int Run(string[] args)
    {
        int merges = BenchArgs.Int(args, "merges", 30), pulls = BenchArgs.Int(args, "pulls", 50);
        var folder = Directory.CreateTempSubdirectory("cubefall-bench-ranking-").FullName;
        DataFolder.Current = folder;
        try
        {
            var merge = Merges(folder, merges);
            var large = LargeMerges(merges);
            var cups = CupMerges(merges);
            var pull = Pulls(folder, pulls).GetAwaiter().GetResult();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ranking: merge_ms_median={merge:F2} large_merge_ms_median={large:F2} cup_merge_ms_median={cups:F2} pull_us_median={pull:F0}"));
            return 0;
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static double Merges(string folder, int merges)
    {
        Services.Reset(ServiceSet.Desktop(folder, new FakeClock(new DateTime(2023, 9, 8, 10, 0, 0, DateTimeKind.Utc)), new SeededRandom(3), _ => { }));
        var zoo = ZooMarathonDataManager.GetInstance();
        zoo.Progress = () => 400;
        var local = Enumerable.Range(0, 1000).Select(i => new RankField("local-" + i, "L" + i, i, 0)).ToList();
        // Half the server's rows are known locally, half are new.
        var server = Enumerable.Range(500, 1000).Select(i => new RankField("local-" + i, "S" + i, 2 * i, 0)).ToList();
        var times = new List<double>();
        var clock = new Stopwatch();
        for (var i = 0; i < merges + 3; i++)
        {
            zoo.ClearData();
            zoo.MergeServerRanking(local, 900);
            clock.Restart();
            zoo.MergeServerRanking(server, 900);
            if (i >= 3) times.Add(clock.Elapsed.TotalMilliseconds);
        }
        return Median(times);
    }

    // A reply of 10,000 rows into the Thanksgiving ranking with its rivals' climb and its stable sort; half the
    // rows known, half new, every rival ahead of the player.
    private static double LargeMerges(int merges)
    {
        var ranking = Cubefall.Events.Thanksgiving.ThanksgivingCollectDataManager.GetInstance();
        var local = Enumerable.Range(0, 10_000).Select(i => new RankField("local-" + i, "L" + i, 100 + i, 0)).ToList();
        var server = Enumerable.Range(5_000, 10_000).Select(i => new RankField("local-" + i, "S" + i, 100 + 2 * i, 0)).ToList();
        var times = new List<double>();
        var clock = new Stopwatch();
        for (var i = 0; i < merges + 3; i++)
        {
            ranking.ClearData();
            ranking.MergeServerRanking(local, 10_000);
            clock.Restart();
            ranking.MergeServerRanking(server, 10_000);
            if (i >= 3) times.Add(clock.Elapsed.TotalMilliseconds);
        }
        return Median(times);
    }

    // A cup reply as the service sends it: 1,000 rows, every third anonymous (a device id, a 32-digit id and no name).
    private static double CupMerges(int merges)
    {
        var rows = Enumerable.Range(0, 1000).Select(i => i % 3 == 0
            ? new CupElementInfo("", i.ToString("x32", CultureInfo.InvariantCulture), "", 1000 - i)
            : new CupElementInfo("fb" + i, "", "Player " + i, 1000 - i)).ToList();
        var text = System.Text.Json.JsonSerializer.Serialize(new CupRankingInfo(0, new CupDataInfo(1200, rows)));
        var cups = CupRankingDataManager.GetInstance();
        var times = new List<double>();
        var clock = new Stopwatch();
        for (var i = 0; i < merges + 3; i++)
        {
            clock.Restart();
            cups.OnCupRankingJson(text);
            if (i >= 3) times.Add(clock.Elapsed.TotalMilliseconds);
        }
        if (cups.Rows.Count < 1000) Console.WriteLine("ranking: the cup reply made no ranking");
        return Median(times);
    }

    private static async Task<double> Pulls(string folder, int pulls)
    {
        await using var server = await StandInServer.StartAsync(new StandInOptions(folder, () => DateTime.UtcNow, _ => { }) { Port = 0, Simulation = false, HostCountry = "IT" });
        var rows = Enumerable.Range(0, 10_000).Select(i => new RankingScoreRow(i.ToString("x32", CultureInfo.InvariantCulture), "", i % 977, true, i % 5)).ToList();
        server.Store.SeedRanking("collectbell", RankId, rows, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        var url = RankingServiceMethods.Url($"http://127.0.0.1:{server.Port}", RankingServiceMethods.PullActivity);
        var form = RankingServiceMethods.Form(RankingServiceMethods.PullActivity, "", "bench-device", "android", "collectbell",
            RankId.ToString(CultureInfo.InvariantCulture), "2");
        var times = new List<double>();
        var clock = new Stopwatch();
        for (var i = 0; i < pulls + 5; i++)
        {
            clock.Restart();
            var reply = await RankingExchange.PostAsync(url, form);
            var rank = RankingReplies.ReadRank(reply);
            var us = clock.Elapsed.TotalMilliseconds * 1000;
            if (rank == null || rank.data.list.Count != 50)
            {
                Console.WriteLine("ranking: the pull had no ranking");
                return double.NaN;
            }
            if (i >= 5) times.Add(us);
        }
        return Median(times);
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
