using Cubefall.Backend.StandIn.Store;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>
/// The rankings a store keeps (in memory where it is its file's only server, in the database where servers share
/// PostgreSQL) answer, after every change and on every server, what a read of the accounts gives: the players in
/// their places with their documents and the teams they are in now.
/// </summary>
public class SharedRankingTests
{
    private const long Now = 1_700_000_000_000;
    private const long Day = 86_400_000;
    private const int Limit = 4;
    private static readonly string?[] Lists = [null, "IT", "FR"];

    // Six players (levels 50 down to 5), three of them Italian, and a real player of Italy who has not saved.
    private static readonly (string Id, string Country, int Level)[] Players =
    [
        ("p1", "IT", 50), ("p2", "FR", 40), ("p3", "IT", 30), ("p4", "FR", 20), ("p5", "IT", 10), ("p6", "FR", 5),
    ];

    /// <summary>Two servers on one store: the same one for SQLite, two on one PostgreSQL database.</summary>
    private sealed class Servers : IAsyncDisposable
    {
        private readonly StandInHost _host;
        private readonly PostgresStore? _second;

        private Servers(StandInHost host, PostgresStore? second)
        {
            _host = host;
            _second = second;
        }

        public SqlStore A => (SqlStore)_host.Server.Store;
        public SqlStore B => (SqlStore?)_second ?? A;
        public string? Address => _host.StoreAddress;

        /// <summary>Waits until what both servers built is kept in the database.</summary>
        public void Kept() => Assert.True(Task.WhenAll(A.RankingsKept, B.RankingsKept).Wait(TimeSpan.FromMinutes(1)), "a ranking built was not kept");

        public static async Task<Servers> Start(string kind)
        {
            var host = await StandInHost.Start(store: kind);
            return new Servers(host, host.StoreAddress is { } address ? PostgresStore.Open(address) : null);
        }

        public async ValueTask DisposeAsync()
        {
            _second?.Dispose();
            await _host.DisposeAsync();
        }
    }

    /// <summary>The accounts as a test knows them: each one's country, document, level and team.</summary>
    private sealed class Model
    {
        public readonly Dictionary<string, (string Country, string Document, int Level, string? Team)> Players = new();

        public string[] Top(string? country) => Players.Where(p => p.Value.Document.Length > 0 && (country == null || p.Value.Country == country))
            .OrderByDescending(p => p.Value.Level).ThenBy(p => p.Key, StringComparer.Ordinal).Take(Limit)
            .Select(p => Row(p.Key, Math.Min(SqlStore.TopLevel, p.Value.Level), p.Value.Document, p.Value.Team)).ToArray();
    }

    private static string Row(string id, int level, string document, string? team) => $"{id}:{level}:{team}:{document}";

    private static string[] Rows(RankedPlayers ranked) =>
        ranked.Rows.Select(r => Row(r.UserId, r.Level, r.Document, ranked.Teams.TryGetValue(r.UserId, out var t) ? t.name : null)).ToArray();

    private static Model Seeded(SqlStore store, (string Id, int PacePerThousandDays) climber = default)
    {
        store.SeedOnce(Players.Select(p => new SimulatedAccount(p.Id, p.Country, "Player_" + p.Id, 0, p.Level,
            p.Id == climber.Id ? climber.PacePerThousandDays : 0)).ToList(), Now);
        store.LoginOrCreate("device", "new-device", "IT", "new", Now);
        var model = new Model();
        // The first read of all reads the accounts: the seeded documents as the store wrote them.
        var all = store.TopByLevel(null, 100, Now).ToDictionary(r => r.UserId, r => r.Document);
        foreach (var (id, country, level) in Players) model.Players[id] = (country, all[id], level, null);
        model.Players["new"] = ("IT", "", 0, null);
        return model;
    }

    private static void Save(SqlStore store, Model model, string id, int level, string name = "")
    {
        var document = "{\"userData\":{\"CurLevel\":" + level + ",\"Name\":\"N" + id + name + "\"}}";
        Assert.True(store.SaveDocument(id, _ => (document, level)));
        lock (model) model.Players[id] = model.Players[id] with { Document = document, Level = level };
    }

    private static void InTeam(Model model, string id, string? team)
    {
        lock (model) model.Players[id] = model.Players[id] with { Team = team };
    }

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task Every_server_answers_what_the_accounts_hold_after_every_change(string kind)
    {
        await using var servers = await Servers.Start(kind);
        var (a, b) = (servers.A, servers.B);
        var model = Seeded(a);
        var owls = "";
        long now = Now;
        var steps = new (string What, Action Change)[]
        {
            ("nothing changed", () => { }),
            ("a player outside climbs in, through the other server", () => Save(b, model, "p6", 45)),
            ("a player climbs to the top", () => Save(a, model, "p4", 60)),
            ("a listed player makes a team", () =>
            {
                owls = a.CreateTeam("p3", "t-owls", new TeamSettings("1", "Owls", "", 1, 0, ""), now).team.Id;
                InTeam(model, "p3", "Owls");
            }),
            ("a listed player joins it through the other server", () =>
            {
                Assert.Equal(200, b.JoinTeam("p1", owls, 100, "P1", now).code);
                InTeam(model, "p1", "Owls");
            }),
            ("a player falls within the ranking", () => Save(b, model, "p1", 25)),
            ("a player falls out of it", () => Save(a, model, "p2", 1)),
            ("a player at the last row's level takes its place by id", () => Save(b, model, "p5", 25)),
            ("the team's maker leaves it", () =>
            {
                Assert.Equal(200, a.LeaveTeam("p3", "P3", now));
                InTeam(model, "p3", null);
            }),
            ("a listed player is kicked", () =>
            {
                Assert.Equal(200, b.JoinTeam("p5", owls, 100, "P5", now).code);
                InTeam(model, "p5", "Owls");
                Assert.Equal(200, a.KickMember("p1", Cubefall.Backend.StandIn.Documents.Md5("p5"), now));
                InTeam(model, "p5", null);
            }),
            ("a listed player moves to another team, and its own, left empty, goes", () =>
            {
                b.CreateTeam("p2", "t-larks", new TeamSettings("1", "Larks", "", 1, 0, ""), now);
                InTeam(model, "p2", "Larks");
                Assert.Equal(200, a.JoinTeam("p1", "t-larks", 100, "P1", now).code);
                InTeam(model, "p1", "Larks");
                Assert.Null(b.FindTeam(owls, now));
            }),
            ("a player joins the team of the name that went", () =>
            {
                a.CreateTeam("p5", "t-owls-2", new TeamSettings("1", "Owls", "", 1, 0, ""), now);
                InTeam(model, "p5", "Owls");
            }),
            ("a listed player's document is set aside", () =>
            {
                a.SetDocumentAside("p4", model.Players["p4"].Document, now);
                model.Players["p4"] = model.Players["p4"] with { Document = "" };
            }),
            ("a new account's first save enters", () => Save(b, model, "new", 35)),
            ("a listed player saves its name alone", () => Save(a, model, "new", 35)),
            // The kept rows hold the documents as they stand and the levels as the rankings show them.
            ("a player past the top level saves a name of quotes, escapes and other scripts",
                () => Save(b, model, "p3", SqlStore.TopLevel + 200, " \\\"Ünïcødé\\\" \\\\ \\u00e9 🎲 名前")),
            ("the next day", () => now += Day),
            ("a player falls out of the new day's ranking", () => Save(a, model, "new", 2)),
        };
        foreach (var (what, change) in steps)
        {
            change();
            foreach (var country in Lists)
                foreach (var (server, store) in new[] { ("A", a), ("B", b), ("A", a) })
                    Assert.True(model.Top(country).SequenceEqual(Rows(store.TopPlayers(country, Limit, now))),
                        $"{what}: server {server}, list {country ?? "all"}: {string.Join(" ", Rows(store.TopPlayers(country, Limit, now)))} " +
                        $"where the accounts hold {string.Join(" ", model.Top(country))}");
        }
    }

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task A_store_whose_accounts_name_no_team_shows_its_players_teams_once_opened(string kind)
    {
        // The accounts of a store made before they named their players' teams: opened, it gives them the teams
        // their players are in, and the first ranking of a day shows them.
        await using var host = await StandInHost.Start(store: kind);
        var store = (SqlStore)host.Server.Store;
        var model = Seeded(store);
        store.CreateTeam("p1", "t-owls", new TeamSettings("1", "Owls", "", 1, 0, ""), Now);
        Assert.Equal(200, store.JoinTeam("p3", "t-owls", 100, "P3", Now).code);
        store.CreateTeam("p2", "t-larks", new TeamSettings("1", "Larks", "", 1, 0, ""), Now);
        InTeam(model, "p1", "Owls");
        InTeam(model, "p3", "Owls");
        InTeam(model, "p2", "Larks");
        using (var c = kind == "postgres"
                   ? (System.Data.Common.DbConnection)new Npgsql.NpgsqlConnection(host.StoreAddress)
                   : new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(host.Folder, SqliteStore.FileName)))
        {
            c.Open();
            using var drop = c.CreateCommand();
            drop.CommandText = "ALTER TABLE accounts DROP COLUMN team_id; ALTER TABLE accounts DROP COLUMN team_name";
            drop.ExecuteNonQuery();
        }
        await host.Stop();
        using SqlStore reopened = kind == "postgres" ? PostgresStore.Open(host.StoreAddress!) : SqliteStore.Open(host.Folder, _ => { });
        foreach (var country in Lists)
            Assert.Equal(model.Top(country), Rows(reopened.TopPlayers(country, Limit, Now + Day)));
        Assert.Equal(200, reopened.LeaveTeam("p3", "P3", Now + Day));
        InTeam(model, "p3", null);
        Assert.Equal(model.Top(null), Rows(reopened.TopPlayers(null, Limit, Now + Day)));
    }

    [PostgresFact]
    public async Task A_ranking_is_read_once_for_all_servers_until_a_change_drops_it()
    {
        await using var servers = await Servers.Start("postgres");
        var (a, b) = (servers.A, servers.B);
        var model = Seeded(a);

        var first = a.TopPlayers(null, Limit, Now);
        var kept = Versions(servers);
        Assert.Same(first, a.TopPlayers(null, Limit, Now));
        var second = b.TopPlayers(null, Limit, Now);
        Assert.Same(second, b.TopPlayers(null, Limit, Now));
        Assert.Equal(kept, Versions(servers));
        Assert.Equal(Rows(first), Rows(second));

        // A save that stays outside a full ranking leaves it kept; one that enters drops it for both servers.
        Save(b, model, "p6", 6);
        Assert.Same(first, a.TopPlayers(null, Limit, Now));
        Save(b, model, "p6", 41);
        Assert.NotSame(first, a.TopPlayers(null, Limit, Now));
        Assert.NotEqual(kept, Versions(servers));
        Assert.Equal(model.Top(null), Rows(b.TopPlayers(null, Limit, Now)));
    }

    [PostgresFact]
    public async Task A_days_first_read_answers_before_its_ranking_is_kept_and_a_save_meanwhile_still_drops_it()
    {
        // The kept rankings are locked against writes from outside: a new day's first read answers all the same,
        // and its ranking is kept once the lock goes. A save that enters the list meanwhile waits for that, then
        // drops it, so both servers' next reads show the save (the second as the first kept it).
        await using var servers = await Servers.Start("postgres");
        var (a, b) = (servers.A, servers.B);
        var model = Seeded(a);
        servers.Kept();
        using var hold = new Npgsql.NpgsqlConnection(servers.Address);
        hold.Open();
        using (var tx = hold.BeginTransaction())
        {
            new Npgsql.NpgsqlCommand("LOCK TABLE kept_rankings IN SHARE MODE", hold, tx).ExecuteNonQuery();
            Assert.Equal(model.Top(null), Rows(a.TopPlayers(null, Limit, Now + Day)));
            Assert.False(a.RankingsKept.IsCompleted);
            var save = Task.Run(() => Save(b, model, "p6", 41, name: " Zoë Ωmega"));
            Assert.False(save.Wait(TimeSpan.FromMilliseconds(200)), "a save's drop went ahead of a ranking still being kept");
            tx.Commit();
            await save.WaitAsync(TimeSpan.FromMinutes(1));
        }
        servers.Kept();
        Assert.Equal(model.Top(null), Rows(a.TopPlayers(null, Limit, Now + Day)));
        Assert.Equal(model.Top(null), Rows(b.TopPlayers(null, Limit, Now + Day)));
    }

    [PostgresFact]
    public async Task A_new_days_ranking_takes_again_the_rows_that_stand_as_they_were_on_either_server()
    {
        // The rows a reply was made of are written out once: a row a new day's ranking lists as it was is the same
        // row, on the server that builds the day and on the one that reads it kept; a row that changed is new.
        await using var servers = await Servers.Start("postgres");
        var (a, b) = (servers.A, servers.B);
        var model = Seeded(a);
        var firstA = a.TopPlayers(null, Limit, Now);
        var firstB = b.TopPlayers(null, Limit, Now);

        Assert.Same(firstA, a.TopPlayers(null, Limit, Now + Day));
        Assert.Same(firstB, b.TopPlayers(null, Limit, Now + Day));

        Save(a, model, "p3", 30, name: "-renamed");
        var (secondA, secondB) = (a.TopPlayers(null, Limit, Now + 2 * Day), b.TopPlayers(null, Limit, Now + 2 * Day));
        foreach (var (second, first) in new[] { (secondA, firstA), (secondB, firstB) })
        {
            Assert.Equal(model.Top(null), Rows(second));
            Assert.NotSame(first, second);
            for (int i = 0; i < Limit; i++)
                if (second.Rows[i].UserId == "p3") Assert.NotSame(first.Rows.Single(r => r.UserId == "p3"), second.Rows[i]);
                else Assert.Same(first.Rows.Single(r => r.UserId == second.Rows[i].UserId), second.Rows[i]);
        }
    }

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task A_read_in_the_last_minutes_of_a_day_keeps_the_next_days_rankings_as_their_first_read_gives_them(string kind)
    {
        // p6 climbs 40 levels a day. A read more than ten minutes before the day turns reads nothing ahead; one in
        // the last minutes reads the next day's lists on a worker. The day's first reads then build nothing on
        // either server, and a save between the read ahead and the turn shows in them.
        const long Minute = 60_000;
        await using var servers = await Servers.Start(kind);
        var (a, b) = (servers.A, servers.B);
        var model = Seeded(a, climber: ("p6", 40_000));
        string?[] lists = [null, "IT"];
        long Builds()
        {
            servers.Kept();
            return a.KeptBuilds + (ReferenceEquals(a, b) ? 0 : b.KeptBuilds);
        }
        string[][] Read(SqlStore store, long now) => store.TopPlayerLists(lists, Limit, now).Select(Rows).ToArray();
        string[][] Expected() => lists.Select(model.Top).ToArray();

        for (int day = 1; day <= 2; day++)
        {
            long turn = Now + day * Day;
            Read(a, turn - 11 * Minute);
            await a.RankingsAhead.WaitAsync(TimeSpan.FromMinutes(1));
            long builds = Builds();
            if (kind == "postgres") Assert.Equal("", KeptOf(servers, day));

            Assert.Equal(Expected(), Read(a, turn - 5 * Minute));
            await a.RankingsAhead.WaitAsync(TimeSpan.FromMinutes(1));
            if (kind == "postgres") Assert.Equal((builds + lists.Length, "all=1,in:IT=1"), (Builds(), KeptOf(servers, day)));
            model.Players["p6"] = model.Players["p6"] with { Level = 5 + 40 * day };
            if (day == 2) Save(b, model, "p5", 48);

            builds = Builds();
            Assert.Equal(Expected(), Read(b, turn + 60 * Minute));
            Assert.Equal(Expected(), Read(a, turn + 61 * Minute));
            // The save after the read ahead dropped the lists it enters, which the day's first read builds again.
            if (day == 1) Assert.Equal(builds, Builds());
        }
    }

    [PostgresFact]
    public async Task Two_servers_reading_a_new_day_at_once_keep_one_ranking_a_list_and_answer_it_alike()
    {
        // Each day both servers ask for both lists at the same moment, so both find none kept and build them: the one
        // that waited for the other's build answers what that one kept.
        await using var servers = await Servers.Start("postgres");
        var (a, b) = (servers.A, servers.B);
        var model = Seeded(a);
        string?[] lists = [null, "IT"];
        for (int day = 1; day <= 20; day++)
        {
            long now = Now + day * Day;
            using var together = new Barrier(2);
            var replies = await Task.WhenAll(new[] { a, b }.Select(store => Task.Run(() =>
            {
                Assert.True(together.SignalAndWait(TimeSpan.FromMinutes(1)));
                return store.TopPlayerLists(lists, Limit, now);
            }))).WaitAsync(TimeSpan.FromMinutes(1));
            for (int i = 0; i < lists.Length; i++)
            {
                Assert.Equal(model.Top(lists[i]), Rows(replies[0][i]));
                Assert.Equal(Rows(replies[0][i]), Rows(replies[1][i]));
            }
            Assert.Equal("all=1,in:IT=1", KeptOf(servers, day));
        }
    }

    [PostgresFact]
    public async Task A_crowd_of_first_reads_of_a_new_day_keeps_each_list_once_and_holds_a_connection_a_read()
    {
        // Each day a crowd of reads asks for both lists at the same moment, on one server and then on two: a
        // server builds a list once while its other reads wait for those rows without a connection, so the store
        // holds no more connections than reads at once (one more for the build of the second list), far under
        // its pool's 100. Of two servers, each list is kept by the one that built it first; the other answers it.
        await using var servers = await Servers.Start("postgres");
        var (a, b) = (servers.A, servers.B);
        var model = Seeded(a);
        string?[] lists = [null, "IT"];
        const int Crowd = 30;
        for (int day = 1; day <= 6; day++)
        {
            long now = Now + day * Day;
            var stores = day % 2 == 1 ? new[] { a } : new[] { a, b };
            servers.Kept();
            var builds = stores.Select(s => s.KeptBuilds).ToArray();
            var replies = new IReadOnlyList<RankedPlayers>[stores.Length * Crowd];
            var failures = new System.Collections.Concurrent.ConcurrentQueue<Exception>();
            using var together = new Barrier(replies.Length);
            var threads = Enumerable.Range(0, replies.Length).Select(n => new Thread(() =>
            {
                try
                {
                    Assert.True(together.SignalAndWait(TimeSpan.FromMinutes(1)));
                    replies[n] = stores[n % stores.Length].TopPlayerLists(lists, Limit, now);
                }
                catch (Exception e) { failures.Enqueue(e); }
            })).ToList();
            threads.ForEach(t => t.Start());
            foreach (var t in threads) Assert.True(t.Join(TimeSpan.FromMinutes(2)), "a read did not end");
            Assert.Empty(failures);
            for (int i = 0; i < lists.Length; i++)
                Assert.All(replies, reply => Assert.Equal(model.Top(lists[i]), Rows(reply[i])));
            servers.Kept();
            Assert.Equal(lists.Length, stores.Select((s, n) => s.KeptBuilds - builds[n]).Sum());
            Assert.Equal("all=1,in:IT=1", KeptOf(servers, day));
        }
        foreach (var store in new[] { a, b })
            Assert.InRange(store.MostSessionsAtOnce, 1, Crowd + lists.Length - 1);
    }

    [PostgresFact]
    public async Task A_build_that_fails_leaves_the_list_to_the_next_read_of_the_crowd()
    {
        // The list's build lock is held from outside while a crowd reads it; the one read that builds is cancelled
        // there. Another read of the crowd builds it then, and every other one answers it. The list is this test's
        // own, so no other test's build waits on the lock.
        await using var servers = await Servers.Start("postgres");
        var a = servers.A;
        var model = Seeded(a);
        var country = "Q" + Guid.NewGuid().ToString("N")[..8];
        a.LoginOrCreate("device", "q-device", country, "q1", Now);
        model.Players["q1"] = (country, "", 0, null);
        Save(a, model, "q1", 12);
        long now = Now + Day;

        using var holder = new Npgsql.NpgsqlConnection(servers.Address);
        holder.Open();
        int holderPid;
        using (var hold = new Npgsql.NpgsqlCommand("SELECT pg_advisory_lock(hashtextextended('kept_rankings|in:' || @c, 0)), pg_backend_pid()", holder))
        {
            hold.Parameters.AddWithValue("c", country);
            using var r = hold.ExecuteReader();
            r.Read();
            holderPid = r.GetInt32(1);
        }
        using var watcher = new Npgsql.NpgsqlConnection(servers.Address);
        watcher.Open();
        int[] Waiting()
        {
            using var cmd = new Npgsql.NpgsqlCommand("SELECT pid FROM pg_stat_activity WHERE @p = ANY(pg_blocking_pids(pid))", watcher);
            cmd.Parameters.AddWithValue("p", holderPid);
            using var r = cmd.ExecuteReader();
            var pids = new List<int>();
            while (r.Read()) pids.Add(r.GetInt32(0));
            return pids.ToArray();
        }
        async Task<int> OneWaiting(Func<bool> also)
        {
            var until = DateTime.UtcNow + TimeSpan.FromMinutes(1);
            while (DateTime.UtcNow < until)
            {
                if (Waiting() is [var pid] && also()) return pid;
                await Task.Delay(20);
            }
            throw new TimeoutException("no single build waited on the lock");
        }

        var failures = new System.Collections.Concurrent.ConcurrentQueue<Exception>();
        var replies = new System.Collections.Concurrent.ConcurrentQueue<RankedPlayers>();
        var threads = Enumerable.Range(0, 6).Select(_ => new Thread(() =>
        {
            try { replies.Enqueue(a.TopPlayers(country, Limit, now)); }
            catch (Exception e) { failures.Enqueue(e); }
        })).ToList();
        threads.ForEach(t => t.Start());
        int building = await OneWaiting(() => true);
        using (var cancel = new Npgsql.NpgsqlCommand("SELECT pg_cancel_backend(@p)", watcher))
        {
            cancel.Parameters.AddWithValue("p", building);
            cancel.ExecuteScalar();
        }
        await OneWaiting(() => !failures.IsEmpty);
        using (var release = new Npgsql.NpgsqlCommand("SELECT pg_advisory_unlock_all()", holder)) release.ExecuteScalar();
        foreach (var t in threads) Assert.True(t.Join(TimeSpan.FromMinutes(2)), "a read did not end");

        var failure = Assert.Single(failures);
        Assert.Equal(Npgsql.PostgresErrorCodes.QueryCanceled, Assert.IsType<Npgsql.PostgresException>(failure).SqlState);
        Assert.Equal(5, replies.Count);
        Assert.All(replies, reply => Assert.Equal(model.Top(country), Rows(reply)));
        Assert.Equal(model.Top(country), Rows(a.TopPlayers(country, Limit, now)));
    }

    // The number of kept rankings of each list on a day.
    private static string KeptOf(Servers servers, long day)
    {
        servers.Kept();
        using var c = new Npgsql.NpgsqlConnection(servers.Address);
        c.Open();
        using var cmd = new Npgsql.NpgsqlCommand(
            "SELECT string_agg(list_key || '=' || n, ',' ORDER BY list_key) FROM (SELECT list_key, count(*) AS n FROM kept_rankings WHERE day = @d GROUP BY list_key) k", c);
        cmd.Parameters.AddWithValue("d", day);
        return cmd.ExecuteScalar() as string ?? "";
    }

    // The kept rankings in the database, each with the version of its read.
    private static string Versions(Servers servers)
    {
        servers.Kept();
        using var c = new Npgsql.NpgsqlConnection(servers.Address);
        c.Open();
        using var cmd = new Npgsql.NpgsqlCommand("SELECT string_agg(list_key || '=' || version, ',' ORDER BY list_key) FROM kept_rankings", c);
        return cmd.ExecuteScalar() as string ?? "";
    }

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task Saves_and_reads_at_once_on_two_servers_leave_no_ranking_behind_them(string kind)
    {
        // Reads on both servers race the saves and team changes on both, round after round; once a round's changes
        // are done and its reads have ended, every server answers what the accounts hold. A ranking read before a
        // change and kept after it would be answered on until the day ends.
        await using var servers = await Servers.Start(kind);
        var (a, b) = (servers.A, servers.B);
        var model = Seeded(a);
        var team = a.CreateTeam("p6", "t-race", new TeamSettings("1", "Racers", "", 1, 0, ""), Now).team.Id;
        InTeam(model, "p6", "Racers");
        var random = new Random(3);
        // Each writer its own players, so a player's changes commit in the order the model takes them.
        string[][] own = [["p1", "p3", "p5"], ["p2", "p4", "new"]];
        for (int round = 0; round < 30; round++)
        {
            using var stop = new CancellationTokenSource();
            var readers = new[] { a, b, a, b }.Select((store, i) => Task.Run(() =>
            {
                while (!stop.IsCancellationRequested) store.TopPlayers(Lists[i % Lists.Length], Limit, Now);
            })).Concat(new[] { a, b }.Select(store => Task.Run(() =>
            {
                // All the lists at once, as the ranking tab asks: those none keeps are built side by side.
                while (!stop.IsCancellationRequested) store.TopPlayerLists(Lists, Limit, Now);
            }))).ToArray();
            var writers = new[] { a, b }.Select((store, w) =>
            {
                var changes = Enumerable.Range(0, 3).Select(_ => (Id: own[w][random.Next(3)], Level: random.Next(1, 60), Join: random.Next(4) == 0)).ToList();
                return Task.Run(() =>
                {
                    foreach (var (id, level, join) in changes)
                    {
                        if (!join) Save(store, model, id, level);
                        else if (store.TeamOf(id, Now) == null) store.JoinTeam(id, team, 100, id, Now);
                        else store.LeaveTeam(id, id, Now);
                    }
                });
            }).ToArray();
            await Task.WhenAll(writers).WaitAsync(TimeSpan.FromMinutes(1));
            stop.Cancel();
            await Task.WhenAll(readers).WaitAsync(TimeSpan.FromMinutes(1));

            foreach (var id in model.Players.Keys.ToList()) InTeam(model, id, a.TeamOf(id, Now)?.Name);
            foreach (var country in Lists)
            {
                Assert.Equal(model.Top(country), Rows(a.TopPlayers(country, Limit, Now)));
                Assert.Equal(model.Top(country), Rows(b.TopPlayers(country, Limit, Now)));
            }
        }
    }
}
