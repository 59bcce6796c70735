using System.Data.Common;
using System.Diagnostics;
using System.Globalization;
using Cubefall.Backend.Sdk;
using Cubefall.Backend.Sdk.Entry;
using Cubefall.Backend.StandIn;
using Cubefall.Backend.StandIn.Simulation;
using Cubefall.Backend.StandIn.Store;
using Cubefall.Engine;

namespace Cubefall.Bench;

/// <summary>
/// How the server's costs grow with its accounts. The stand-in runs in-process with its simulated players; the store
/// grows to 100, 10,000, 100,000 and 1,000,000 accounts (--sizes a,b,c to choose), each thirtieth opening a full
/// group of 30 and each fiftieth a team of 25, written straight into the database; at each size the game's client
/// times the ranking read fresh (the first of a new day, which builds it) and kept, a crowd of first reads of a new day
/// at once (one a player), the first read of a new day and a crowd of them after a read in the last minutes of the
/// day before (which reads the new day's ahead), with a second server on the same database (PostgreSQL) the reads of both in turn, a new day's first
/// read on either and the other's first read after it, a group join and query, a team search, the recommended teams, the team ranking after a save and (from the store)
/// the team battle's ranking over the grown teams' points. Runs on SQLite, and on
/// PostgreSQL when --postgres CONNECTION or CUBEFALL_TEST_POSTGRES names a server (--store sqlite|postgres for one).
/// One line per size: "growth: store=... accounts=... rank_fresh_ms_median=... rank_fresh_ms_p99=... ...", then
/// "growth_order: store=... KIND=EXPONENT ..." where the exponent is the slope of the median against the accounts
/// on a log-log scale between the smallest and the largest size (0 constant, 1 linear). On PostgreSQL "select1" is a
/// plain SELECT 1 through its own connection, the cost of one round trip to the database at the machine's load.
/// </summary>
public static class GrowthBench
{
    private static readonly int[] DefaultSizes = [100, 10_000, 100_000, 1_000_000];
    private const int Pool = 40;
    // --keep leaves the grown store (the SQLite folder, the PostgreSQL schema) behind for a look with the database's tools.
    private static bool _keep;

    public static int Run(string[] args)
    {
        var sizes = BenchArgs.Text(args, "sizes")?.Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray() ?? DefaultSizes;
        var postgres = BenchArgs.Text(args, "postgres") ?? Environment.GetEnvironmentVariable("CUBEFALL_TEST_POSTGRES");
        var only = BenchArgs.Text(args, "store");
        _keep = args.Contains("--keep");
        int failed = 0;
        if (only is null or "sqlite") failed += Store("sqlite", null, sizes).GetAwaiter().GetResult();
        if (only is null or "postgres")
        {
            if (string.IsNullOrEmpty(postgres)) Console.WriteLine("growth: store=postgres skipped: no --postgres CONNECTION nor CUBEFALL_TEST_POSTGRES");
            else failed += Store("postgres", postgres, sizes).GetAwaiter().GetResult();
        }
        return failed == 0 ? 0 : 1;
    }

    // The server's clock: every size has a sky race weekend of its own, ten weeks after the last one's.
    private static readonly DateTime Start = new(2023, 9, 8, 8, 0, 0, DateTimeKind.Utc);
    private static DateTime _now = Start;

    private static async Task<int> Store(string name, string? postgres, int[] sizes)
    {
        var folder = Directory.CreateTempSubdirectory("cubefall-bench-growth-").FullName;
        DataFolder.Current = folder;
        string? schema = postgres == null ? null : "growth" + Guid.NewGuid().ToString("N");
        var store = schema == null ? null : postgres + ";Search Path=" + schema;
        _now = Start;
        try
        {
            if (schema != null) await Exec(Connect(postgres!), $"CREATE SCHEMA {schema}");
            var options = new StandInOptions(folder, () => _now, ServerLog) { Port = 0, Simulation = true, HostCountry = "IT", Store = store };
            await using var server = await StandInServer.StartAsync(options);
            // A second server on the same database, as a deployment beyond one machine runs them.
            await using var second = store == null ? null : await StandInServer.StartAsync(options with { DataFolder = Directory.CreateDirectory(Path.Combine(folder, "second")).FullName });
            ZarnitSdk.SetLogStatus(false);
            var one = Config(server.Port);
            var two = second == null ? null : Config(second.Port);
            ZarnitSdk.Init(one);
            var ids = new List<string>();
            for (int p = 0; p < Pool; p++)
            {
                var login = await ZarnitSdk.UserUidLogin("growth-" + p, Constants.Uid_Category_Device);
                if (login?.serverUserInfo?.userId is not { } id) return Fail(name, "a login had no answer");
                ids.Add(id);
                await ZarnitSdk.UserSaveData(id, "{\"userData\":{\"CurLevel\":" + (100 + p) + ",\"Name\":\"Bench" + p + "\"}}");
            }
            int grown = 0;
            var firsts = new Dictionary<string, double>();
            var lasts = new Dictionary<string, double>();
            for (int k = 0; k < sizes.Length; k++)
            {
                var took = Stopwatch.StartNew();
                // The teams written around the store get their name pieces, as a store's own writes give them.
                await Grow(store == null ? new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(folder, "backend.db") + ";Default Timeout=60") : Connect(store), grown, sizes[k],
                    ((SqlStore)server.Store).IndexTeamNames);
                grown = sizes[k];
                var fill = took.Elapsed.TotalSeconds;
                var row = await Measure(k, ids, one, two, server.Store, second?.Store, store);
                if (row == null) return Fail(name, "a request had no answer at " + grown + " accounts");
                Console.WriteLine(FormattableString.Invariant($"growth: store={name} accounts={grown} fill_s={fill:F1} ") +
                    string.Join(" ", row.Select(r => FormattableString.Invariant($"{r.Key}_ms_median={r.Value.median:F2} {r.Key}_ms_p99={r.Value.p99:F2}"))));
                foreach (var (kind, (median, _)) in row)
                {
                    if (k == 0) firsts[kind] = median;
                    lasts[kind] = median;
                }
            }
            if (sizes.Length > 1)
            {
                double span = Math.Log((double)sizes[^1] / sizes[0]);
                Console.WriteLine($"growth_order: store={name} " +
                    string.Join(" ", lasts.Select(l => FormattableString.Invariant($"{l.Key}={Math.Log(l.Value / Math.Max(1e-3, firsts[l.Key])) / span:F2}"))));
            }
            return 0;
        }
        finally
        {
            ZarnitSdk.Init(Config(1));
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            if (_keep) Console.WriteLine($"growth: kept the store of {name} in {folder}" + (schema == null ? "" : $" and the schema {schema}"));
            else
            {
                if (schema != null) await Exec(Connect(postgres!), $"DROP SCHEMA {schema} CASCADE");
                Directory.Delete(folder, true);
            }
        }
    }

    private static int Fail(string store, string why)
    {
        Console.WriteLine($"growth: store={store} failed: {why}");
        return 1;
    }

    private static SdkConfig Config(int port) =>
        new() { hostName = "127.0.0.1", port = port, projectId = "Kelbrix", version = "1", country = "IT", language = "en", platformId = 2, channelId = 1 };

    private static DbConnection Connect(string connection) => new Npgsql.NpgsqlConnection(connection);

    /// <summary>
    /// Times the requests at one size; null when one had no answer. The clock stands in this size's sky race weekend
    /// for the groups, then steps a day before each fresh ranking read.
    /// </summary>
    private static async Task<Dictionary<string, (double median, double p99)>?> Measure(int size, List<string> ids, SdkConfig one, SdkConfig? two,
        IStandInStore store, IStandInStore? secondStore, string? postgres)
    {
        ZarnitSdk.Init(one);
        _now = WeekendOf(Start.AddDays(70 * size));
        var window = RaceCalendar.WindowAt(GroupRules.SkyRace, new DateTimeOffset(_now).ToUnixTimeMilliseconds())!.Value;
        var times = new Dictionary<string, List<double>>();
        bool answered = true;
        async Task<T?> Time<T>(string kind, Func<Task<T?>> call) where T : class
        {
            var t = Stopwatch.StartNew();
            var reply = await call();
            // A crowd's replies end on threads of their own.
            lock (times)
            {
                (times.TryGetValue(kind, out var list) ? list : times[kind] = new List<double>()).Add(t.Elapsed.TotalMilliseconds);
                answered &= reply != null;
            }
            return reply;
        }
        // Each size a player joins a grown team: the team views kept before are read again.
        answered &= (await ZarnitSdk.TeamJoin(ids[size], "grow-t" + (size + 1)))?.code == 200;
        var groups = new List<string>();
        foreach (var id in ids)
            if ((await Time("join", () => ZarnitSdk.GroupJoin(new JoinGroupParams
                    { userId = id, startTime = window.start, endTime = window.end, data = "{\"SkyRaceCnt\":0}", category = GroupRules.SkyRace, level = 0 })))?.groupId is { } g)
                groups.Add(g);
        for (int q = 0; q < 200 && groups.Count > 0; q++) await Time("query", () => ZarnitSdk.GroupQuery(groups[q % groups.Count], GroupRules.SkyRace));
        for (int s = 0; s < 50; s++) await Time("search", () => ZarnitSdk.TeamSearch("grow " + (s * 37 % 100)));
        for (int s = 0; s < 50; s++) await Time("recommend", () => ZarnitSdk.TeamQuery(ids[s % ids.Count]));
        // The team battle's ranking of the grown teams' window, read from the store (the window is far ahead of the
        // clock, past what a request may ask for), the simulated members' hours counted in.
        for (int s = 0; s < 50; s++) await Time("eventtop", () => Task.FromResult<object?>(store.TeamTotals(TeamEvent.Battle, GrownWindow, 50, 10 + s)));
        var teamCategories = new List<int> { Constants.top_category_team, Constants.top_category_team_local };
        for (int s = 0; s < 30; s++)
        {
            // A save moves a member's level, which the team ranking adds up.
            await ZarnitSdk.UserSaveData(ids[size], "{\"userData\":{\"CurLevel\":" + (200 + s) + ",\"Name\":\"Bench" + size + "\"}}");
            await Time("teamtop", () => ZarnitSdk.QueryTopInfo(ids[s % ids.Count], teamCategories));
        }
        var categories = new List<int> { Constants.top_category_global, Constants.top_category_local };
        // A new day's first read meets the day with the day before's ranking kept: the keeping of the last one
        // built, which ends on a worker after its reply, is waited for, untimed.
        var stores = new[] { store, secondStore }.OfType<SqlStore>().ToList();
        async Task Kept()
        {
            foreach (var sql in stores) await sql.RankingsKept.WaitAsync(TimeSpan.FromMinutes(1));
        }
        for (int d = 0; d < 30; d++)
        {
            await Kept();
            _now = _now.AddDays(1);
            await Time("rank_fresh", () => ZarnitSdk.QueryTopInfo(ids[d % ids.Count], categories));
        }
        for (int r = 0; r < 200; r++) await Time("rank_kept", () => ZarnitSdk.QueryTopInfo(ids[r % ids.Count], categories));
        // A crowd at the day's turn: as many first reads of a new day at once as the bench has players, each timed.
        for (int d = 0; d < 10; d++)
        {
            await Kept();
            _now = _now.AddDays(1);
            await Task.WhenAll(ids.Select(id => Time("rank_crowd", () => ZarnitSdk.QueryTopInfo(id, categories))));
        }
        // The day's turn as servers that players read all day meet it: a read of each in the day's last minutes
        // reads the next day's rankings ahead, then comes the new day's first read, on the one server or on each
        // of two in turn, and a crowd of them at once.
        var servers = new[] { (one, store), (two, secondStore) }.Where(s => s.Item1 != null).Select(s => (config: s.Item1!, store: (SqlStore)s.Item2!)).ToList();
        async Task ReadLate(int player)
        {
            var turn = NextTurn(servers[0].store);
            _now = turn - TimeSpan.FromMinutes(5);
            foreach (var (config, sql) in servers)
            {
                ZarnitSdk.Init(config);
                answered &= await ZarnitSdk.QueryTopInfo(ids[player % ids.Count], categories) != null;
                await sql.RankingsAhead.WaitAsync(TimeSpan.FromMinutes(1));
            }
            ZarnitSdk.Init(one);
            _now = turn + TimeSpan.FromMinutes(1);
        }
        for (int d = 0; d < 30; d++)
        {
            await ReadLate(d);
            ZarnitSdk.Init(servers[d % servers.Count].config);
            await Time(d % servers.Count == 0 ? "rank_turn" : "rank_two_turn", () => ZarnitSdk.QueryTopInfo(ids[d % ids.Count], categories));
            ZarnitSdk.Init(one);
        }
        for (int d = 0; d < 10; d++)
        {
            await ReadLate(d);
            await Task.WhenAll(ids.Select(id => Time("rank_turn_crowd", () => ZarnitSdk.QueryTopInfo(id, categories))));
        }
        if (two != null)
        {
            for (int r = 0; r < 200; r++)
            {
                ZarnitSdk.Init(r % 2 == 0 ? one : two);
                await Time("rank_two_servers", () => ZarnitSdk.QueryTopInfo(ids[r % ids.Count], categories));
            }
            // A new day's first read on either server, which reads and keeps the day's ranking, then the other's
            // first read of it, which finds it kept.
            for (int d = 0; d < 30; d++)
            {
                await Kept();
                _now = _now.AddDays(1);
                ZarnitSdk.Init(d % 2 == 0 ? one : two);
                await Time("rank_two_fresh", () => ZarnitSdk.QueryTopInfo(ids[d % ids.Count], categories));
                await Kept();
                ZarnitSdk.Init(d % 2 == 0 ? two : one);
                await Time("rank_two_other", () => ZarnitSdk.QueryTopInfo(ids[(d + 1) % ids.Count], categories));
            }
        }
        if (postgres != null)
        {
            // One round trip to the database and nothing more, on a connection of its own: the floor of a request
            // that asks it anything.
            await using var c = Connect(postgres);
            await c.OpenAsync();
            await using var cmd = c.CreateCommand();
            cmd.CommandText = "SELECT 1";
            await cmd.PrepareAsync();
            for (int r = 0; r < 200; r++) await Time("select1", async () => await cmd.ExecuteScalarAsync());
        }
        ZarnitSdk.Init(one);
        return answered ? times.ToDictionary(t => t.Key, t => (At(t.Value, 0.5), At(t.Value, 0.99))) : null;
    }

    /// <summary>When the store's next ranking day begins after the clock's now.</summary>
    private static DateTime NextTurn(SqlStore store)
    {
        const long day = 86_400_000;
        long seeded = store.SeededAt() ?? 0, now = new DateTimeOffset(_now).ToUnixTimeMilliseconds();
        return DateTimeOffset.FromUnixTimeMilliseconds(seeded + ((now - seeded) / day + 1) * day).UtcDateTime;
    }

    /// <summary>Saturday 04:00 of the first sky race weekend from <paramref name="from"/> on.</summary>
    private static DateTime WeekendOf(DateTime from)
    {
        for (var at = from; ; at = at.AddHours(1))
        {
            var w = RaceCalendar.WindowAt(GroupRules.SkyRace, new DateTimeOffset(at).ToUnixTimeMilliseconds());
            if (w != null) return DateTimeOffset.FromUnixTimeMilliseconds(w.Value.start).UtcDateTime.AddHours(20);
        }
    }

    /// <summary>
    /// Adds the accounts numbered <paramref name="from"/> to <paramref name="to"/> − 1 in a few statements: levels
    /// spread over the map, four countries, a group of 30 (full, in a window of its own far ahead) for each thirty
    /// and a team of 25 members for each fifty; then has the store index the new teams' names and the database
    /// gather its statistics (and PostgreSQL vacuum the new rows), as a live one does.
    /// </summary>
    /// <summary>The team battle window the grown members score in.</summary>
    private const long GrownWindow = 4_102_444_800_000;

    private static async Task Grow(DbConnection c, int from, int to, Action indexTeams)
    {
        await using var _ = c;
        await c.OpenAsync();
        string series = $"(WITH RECURSIVE s(i) AS (SELECT CAST({from} AS BIGINT) UNION ALL SELECT i + 1 FROM s WHERE i < {to - 1}) SELECT i FROM s) g";
        const string level = "((i * 7919) % 3000)";
        const string country = "CASE i % 4 WHEN 0 THEN 'IT' WHEN 1 THEN 'US' WHEN 2 THEN 'DE' ELSE 'BR' END";
        await using var tx = await c.BeginTransactionAsync();
        foreach (var sql in new[]
        {
            // The first 25 of each fifty are members of its team, which their accounts name as the store's joins do.
            "INSERT INTO accounts (user_id, country, document, cur_level, sim_pace, sim_from, created, rank_level, team_id, team_name) " +
                $"SELECT 'grow-' || i, {country}, " +
                $"'{{\"userData\":{{\"CurLevel\":' || {level} || ',\"Name\":\"Grower' || i || '\"}}}}', {level}, 0, 0, 0, {level}, " +
                $"CASE WHEN i % 50 < 25 THEN 'grow-t' || (i / 50) END, CASE WHEN i % 50 < 25 THEN 'Grow ' || (i / 50) END FROM {series}",
            "INSERT INTO rank_groups (group_id, category, start_time, end_time, level, size, ordinal, created, sims, room) " +
                $"SELECT 'grow-g' || (i / 30), (i / 30) % 3, 4102444800000 + (i / 30) * 1000, 4102444800999 + (i / 30) * 1000, 0, 30, 0, 0, 0, 0 FROM {series} WHERE i % 30 = 0",
            $"INSERT INTO group_members (group_id, user_id, data, joined, seq) SELECT 'grow-g' || (i / 30), 'grow-' || i, '{{}}', 0, i % 30 FROM {series}",
            "INSERT INTO teams (team_id, name, name_key, logo, description, status, min_level, data, leader_id, treasure_level, created, member_count, leader_country) " +
                $"SELECT 'grow-t' || (i / 50), 'Grow ' || (i / 50), 'grow ' || (i / 50), '1', '', 1, 0, '', 'grow-' || i, 1, 0, " +
                $"CASE WHEN i + 25 <= {to} THEN 25 ELSE {to} - i END, {country} FROM {series} WHERE i % 50 = 0",
            $"INSERT INTO team_members (user_id, team_id, joined, seq) SELECT 'grow-' || i, 'grow-t' || (i / 50), 0, i % 50 FROM {series} WHERE i % 50 < 25",
            "INSERT INTO team_points (team_id, user_id, kind, window_start, points) " +
                $"SELECT 'grow-t' || (i / 50), 'grow-' || i, 'battle', {GrownWindow}, (i * 13) % 97 FROM {series} WHERE i % 50 < 25",
            "INSERT INTO team_totals (kind, window_start, team_id, points) " +
                $"SELECT 'battle', {GrownWindow}, 'grow-t' || (i / 50), SUM((i * 13) % 97) FROM {series} WHERE i % 50 < 25 GROUP BY i / 50",
        })
        {
            await using var cmd = c.CreateCommand();
            cmd.Transaction = tx;
            cmd.CommandText = sql;
            cmd.CommandTimeout = 600;
            await cmd.ExecuteNonQueryAsync();
        }
        await tx.CommitAsync();
        indexTeams();
        await using var analyze = c.CreateCommand();
        // SQLite's log of the fill is copied into the file now, not by the server while it is timed. PostgreSQL's new
        // rows are vacuumed now, as a live database's have long been: until a vacuum marks their pages all-visible,
        // every index-only read (a search counting a team's members) fetches each row from the table as well, and
        // whether the server's own vacuum came round before the timing would decide the figures.
        analyze.CommandText = c is Microsoft.Data.Sqlite.SqliteConnection ? "ANALYZE; PRAGMA wal_checkpoint(TRUNCATE)"
            : "VACUUM (ANALYZE) accounts, rank_groups, group_members, teams, team_members, team_points, team_totals, team_grams";
        analyze.CommandTimeout = 600;
        await analyze.ExecuteNonQueryAsync();
        if (c is Microsoft.Data.Sqlite.SqliteConnection) return;
        // The fill's log is written out now too: otherwise the checkpoints it sets off write its pages back to
        // the disk while the server is timed, and every first change of a page logs the whole page again.
        analyze.CommandText = "CHECKPOINT";
        try { await analyze.ExecuteNonQueryAsync(); }
        catch (Npgsql.PostgresException e) when (e.SqlState == Npgsql.PostgresErrorCodes.InsufficientPrivilege)
        {
            Console.WriteLine("growth: the role may not ask for a checkpoint; the fill's writes may still reach the disk while timed");
        }
    }

    private static async Task Exec(DbConnection c, string sql)
    {
        await using var _ = c;
        await c.OpenAsync();
        await using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        await cmd.ExecuteNonQueryAsync();
    }

    // The server's failures, the first few, on the error output: a failed row is explained there.
    private static int _logged;

    private static void ServerLog(string line)
    {
        if (line.Contains("failed", StringComparison.Ordinal) || line.Contains("refused", StringComparison.Ordinal))
            if (Interlocked.Increment(ref _logged) <= 5) Console.Error.WriteLine(line);
    }

    private static double At(List<double> values, double q)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))];
    }
}
