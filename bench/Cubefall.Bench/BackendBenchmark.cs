using System.Diagnostics;
using System.Globalization;
using Cubefall.Backend.Sdk;
using Cubefall.Backend.Sdk.Entry;
using Cubefall.Backend.StandIn;
using Cubefall.Backend.StandIn.Endpoints;
using Cubefall.Backend.StandIn.Store;
using Cubefall.Engine;

namespace Cubefall.Bench;

/// <summary>
/// Starts the stand-in backend in-process on a fresh store with its simulated players, then sends requests through
/// the game's own client: logins, saves, ranking queries, group joins and queries. Options: --players N (accounts
/// made, 200), --rounds N (requests per account and kind, 4), --population N (simulated players, the settings' 300). Ends with
/// "backend: start_ms=... first_reply_ms=... requests=... round_trip_us_median=... round_trip_us_p99=... topinfo_us_median=... save_us_median=... join_us_median=...",
/// then, over --teams N teams seeded in the store (1000), the team requests (create, join, search, team info, board,
/// chat, help, mails, battle, treasure, team rankings): "teams: requests=... round_trip_us_median=... search_us_median=... teamtop_us_median=... battle_us_median=...".
/// then the race groups over a store already holding --groups N groups (10000): joins and queries of categories 0 to 2
/// in a race weekend with their rules on, "race_groups: groups=... group_join_us_median=... group_query_us_median=...",
/// then the concurrent row of <see cref="BackendConcurrentRow"/> (--clients, --seconds, --postgres).
/// </summary>
public static class BackendBenchmark
{
    public static int Run(string[] args)
    {
        int players = BenchArgs.Int(args, "players", 200), rounds = BenchArgs.Int(args, "rounds", 4), teams = BenchArgs.Int(args, "teams", 1000),
            groups = BenchArgs.Int(args, "groups", 10000), population = BenchArgs.Int(args, "population", new StandInSettings().Population);
        var folder = Directory.CreateTempSubdirectory("cubefall-bench-backend-").FullName;
        DataFolder.Current = folder;
        try
        {
            return RunIn(folder, players, rounds, teams, groups, population, args).GetAwaiter().GetResult();
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static readonly DateTime RaceStart = new(2023, 9, 8, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Fills the store with old groups of other weekends, then times joins and queries of the three race categories in
    /// one weekend, where the sky race's rule works out its rivals' wins on every answer.
    /// </summary>
    private static async Task RaceGroups(StandInServer server, List<string> ids, int groups, Action<DateTime> setClock)
    {
        for (var g = 0; g < groups; g++)
            server.Store.JoinGroup(new Cubefall.Backend.StandIn.Store.GroupJoin("old-" + g, g % 3, 1000L * g, 1000L * g + 999, 0, "{}", 5, 0,
                () => Array.Empty<Cubefall.Backend.StandIn.Store.GroupMemberRow>(), o => "old-" + g + "-" + o), 0);
        var join = new List<double>();
        var query = new List<double>();
        var joined = new List<(string Id, int Category)>();
        for (int p = 0; p < ids.Count; p++)
        {
            var category = p % 3;
            // Each race is joined 30 hours into its own window, the server's clock standing there.
            var (start, end) = RaceWindowOf(category);
            setClock(DateTimeOffset.FromUnixTimeMilliseconds(start).UtcDateTime.AddHours(30));
            var reply = await Timed(join, () => ZarnitSdk.GroupJoin(new JoinGroupParams
                { userId = ids[p], startTime = start, endTime = end, data = "{\"SkyRaceCnt\":0}", category = category, level = 0 }));
            if (reply?.groupId is { } id) joined.Add((id, category));
        }
        for (var r = 0; r < 3; r++)
            foreach (var (id, category) in joined)
            {
                setClock(DateTimeOffset.FromUnixTimeMilliseconds(RaceWindowOf(category).start).UtcDateTime.AddHours(30));
                await Timed(query, () => ZarnitSdk.GroupQuery(id, category));
            }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"race_groups: groups={groups} group_join_us_median={Percentile(join, 0.5):F0} group_query_us_median={Percentile(query, 0.5):F0} group_query_us_p99={Percentile(query, 0.99):F0}"));
    }

    /// <summary>The window of a race category in the race week of <see cref="RaceStart"/>: the cup race's Monday heat, the sky race's weekend, the space mission's the week after.</summary>
    private static (long start, long end) RaceWindowOf(int category)
    {
        var at = category switch { 0 => RaceStart.AddDays(3).AddHours(2), 1 => RaceStart.AddHours(2), _ => RaceStart.AddDays(7).AddHours(2) };
        return Cubefall.Backend.StandIn.Simulation.RaceCalendar.WindowAt(category, new DateTimeOffset(at).ToUnixTimeMilliseconds())!.Value;
    }

    private static async Task<int> RunIn(string folder, int players, int rounds, int teams, int groups, int population, string[] args)
    {
        var clock = Stopwatch.StartNew();
        var now = RaceStart.AddHours(30);
        var settings = new StandInSettings
        {
            Population = population,
            Groups = new Dictionary<int, GroupSize> { [0] = new GroupSize(30, 1), [1] = new GroupSize(5, 1), [2] = new GroupSize(5, 1) },
        };
        await using var server = await StandInServer.StartAsync(new StandInOptions(folder, () => now, _ => { })
            { Port = 0, Simulation = true, HostCountry = "IT", Settings = settings });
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
        // The sky race's window, which runs at the server's clock: the stand-in takes no other.
        var (raceStart, raceEnd) = RaceWindowOf(1);
        for (int r = 0; r < rounds; r++)
            for (int p = 0; p < players; p++)
            {
                var id = ids[p];
                await Timed(save, () => Timed(all, () => ZarnitSdk.UserSaveData(id, "{\"userData\":{\"CurLevel\":" + (10 + r * 7 + p % 300) + ",\"Name\":\"Player_b" + p + "\"}}")));
                await Timed(top, () => Timed(all, () => ZarnitSdk.QueryTopInfo(id, categories)));
                var group = await Timed(join, () => Timed(all, () => ZarnitSdk.GroupJoin(new JoinGroupParams { userId = id, startTime = raceStart, endTime = raceEnd, data = "{}", category = 1, level = 0 })));
                await Timed(all, () => ZarnitSdk.GroupQuery(group!.groupId, 1));
            }
        await RaceGroups(server, ids, groups, at => now = at);
        now = RaceStart.AddHours(30);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"p99 by kind: save {Percentile(save, 0.99):F0} us, ranking {Percentile(top, 0.99):F0} us, group join {Percentile(join, 0.99):F0} us"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"backend: population={population} start_ms={startMs:F0} first_reply_ms={firstMs:F1} requests={all.Count} round_trip_us_median={Percentile(all, 0.5):F0} " +
            $"round_trip_us_p99={Percentile(all, 0.99):F0} topinfo_us_median={Percentile(top, 0.5):F0} save_us_median={Percentile(save, 0.5):F0} join_us_median={Percentile(join, 0.5):F0}"));
        await TeamRequests(server, ids, teams, rounds);
        return await BackendConcurrentRow.Run(args);
    }

    /// <summary>Seeds the teams in the store (untimed), then times the team requests of the players through the client.</summary>
    private static async Task TeamRequests(StandInServer server, List<string> ids, int teams, int rounds)
    {
        var store = server.Store;
        long now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var teamIds = new List<string>();
        for (int t = 0; t < teams; t++)
        {
            var leader = store.LoginOrCreate("deviceId", "bench-team-" + t, t % 2 == 0 ? "IT" : "US", Guid.NewGuid().ToString(), now).UserId;
            store.SaveDocument(leader, _ => ("{\"userData\":{\"Name\":\"Lead" + t + "\",\"CurLevel\":" + (t % 400) + "}}", t % 400));
            var name = "Team " + t.ToString("D4", CultureInfo.InvariantCulture);
            var (_, team) = store.CreateTeam(leader, Guid.NewGuid().ToString("N"), new(((t % 104)).ToString(CultureInfo.InvariantCulture), name, "bench", 1, 0, ""), now);
            teamIds.Add(team.Id);
            // Every team has battle points this weekend: the battle reply ranks them all.
            store.AddPoints(leader, TeamEvent.Battle, TeamEventEndpoints.BattleWindow(now).start, 1 + t * 37 % 500);
            for (int m = 0; m < 4; m++)
            {
                var member = store.LoginOrCreate("deviceId", $"bench-team-{t}-{m}", "IT", Guid.NewGuid().ToString(), now).UserId;
                store.JoinTeam(member, team.Id, 0, "M" + m, now);
            }
        }
        var all = new List<double>();
        var search = new List<double>();
        var teamTop = new List<double>();
        var battle = new List<double>();
        var teamCategories = new List<int> { Constants.top_category_team, Constants.top_category_team_local };
        for (int p = 0; p < ids.Count; p++)
        {
            var id = ids[p];
            if (p % 4 == 0) await Timed(all, () => ZarnitSdk.TeamCreate(id, new CreateTeamParams { logo = "3", name = "Bench" + p, description = "", status = 1, minJoinLevel = 0, data = "" }));
            else await Timed(all, () => ZarnitSdk.TeamJoin(id, teamIds[p % teamIds.Count]));
            for (int r = 0; r < rounds; r++)
            {
                await Timed(search, () => Timed(all, () => ZarnitSdk.TeamSearch("team " + (p * 7 + r) % 100)));
                await Timed(all, () => ZarnitSdk.TeamQuery(id));
                await Timed(all, () => ZarnitSdk.TeamQueryInfo(teamIds[(p + r) % teamIds.Count]));
                await Timed(all, () => ZarnitSdk.TeamQueryMsg(id));
                await Timed(all, () => ZarnitSdk.TeamChat(id, "hello " + r));
                var board = await Timed(all, () => ZarnitSdk.TeamApplyHelps(id));
                await Timed(all, () => ZarnitSdk.EmailQuery(id));
                await Timed(battle, () => Timed(all, () => ZarnitSdk.QueryTeamBattleInfo(id)));
                await Timed(all, () => ZarnitSdk.QueryTeamTreasureInfo(id));
                await Timed(teamTop, () => Timed(all, () => ZarnitSdk.QueryTopInfo(id, teamCategories)));
                if (board?.teamMsgList.FirstOrDefault(m => m.category == 4 && m.md5SenderId != Documents.Md5(id)) is { } help)
                    await Timed(all, () => ZarnitSdk.TeamGivingLife(id, help.id));
            }
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"teams: requests={all.Count} round_trip_us_median={Percentile(all, 0.5):F0} round_trip_us_p99={Percentile(all, 0.99):F0} " +
            $"search_us_median={Percentile(search, 0.5):F0} teamtop_us_median={Percentile(teamTop, 0.5):F0} battle_us_median={Percentile(battle, 0.5):F0}"));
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
