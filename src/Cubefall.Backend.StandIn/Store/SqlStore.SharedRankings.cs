using System.Collections.Concurrent;
using System.Text.Json;

namespace Cubefall.Backend.StandIn.Store;

// The rankings kept where several servers share the database: each day's ranking of a list (all players, or those
// of a country) is read once, by whichever server asks first, and kept in the database with the teams its players
// are in; every server answers it from there until a change it may show drops it. A server keeps the one it read
// last beside, and asks the database only whether it still stands.
public abstract partial class SqlStore
{
    private const string KeptRankingsTable =
        "CREATE TABLE IF NOT EXISTS kept_rankings (day BIGINT NOT NULL, list_key TEXT NOT NULL, lim BIGINT NOT NULL, version BIGINT NOT NULL, " +
        // The ranking level of its last row when it is full (a save reaching it may enter), the lowest there is when not.
        "bar BIGINT NOT NULL, " +
        // "|id|id|…|": the players it lists, whose saves and team changes drop it.
        "members TEXT NOT NULL, rows_json TEXT NOT NULL, PRIMARY KEY (day, list_key, lim))";

    private readonly ConcurrentDictionary<(string list, int limit), (long day, long version, RankedPlayers ranked)> _sharedSeen = new();

    /// <summary>
    /// The statements that hold the kept rankings until its transaction ends: a build holds them alone (no drop
    /// commits while it reads), a drop alongside the other drops. The servers that share a database have one.
    /// </summary>
    protected virtual string KeptRankingsLock(bool build) => throw new NotSupportedException("the store keeps its rankings in memory");

    private static string ListKey(string? country) => country == null ? "all" : "in:" + country;

    /// <summary>
    /// The day's rankings of the lists (a country each, null for all players) as the servers sharing the database
    /// keep them, in their order. One round trip looks at them all, with the rows of those this server does not
    /// hold already; a second builds those none keeps, in one transaction under the build lock: a statement a list
    /// reads its top rows, writes its kept reply and gives it back, and the last reads another server's, kept while
    /// this one waited for the lock.
    /// </summary>
    private IReadOnlyList<RankedPlayers> SharedTops(IReadOnlyList<string?> countries, int limit, long now)
    {
        long day = (now - ((_seededAt ??= SeededAt()) ?? 0)) / DayMs;
        var keys = countries.Select(ListKey).ToArray();
        var seen = new (long day, long version, RankedPlayers? ranked)[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            _sharedSeen.TryGetValue((keys[i], limit), out var s);
            seen[i] = s.ranked != null && s.day == day ? s : default;
        }
        var found = new RankedPlayers?[keys.Length];
        var all = Enumerable.Range(0, keys.Length).ToArray();
        using var c = _sessions.Lease();
        Read(KeptRankingsLook(all), all, build: false);
        var missing = all.Where(i => found[i] == null).ToArray();
        if (missing.Length > 0) Read(SharedBuildSql(countries, missing, limit), missing, build: true);
        return found.Select(f => f ?? throw new InvalidOperationException("a ranking built was not kept")).ToArray();

        void Read(string sql, int[] lists, bool build)
        {
            var args = new List<(string, object)> { ("day", day), ("lim", (long)limit) };
            if (build) args.Add(("now", now));
            foreach (int i in lists)
            {
                args.Add(("list" + i, keys[i]));
                args.Add(("seen" + i, seen[i].version));
                if (!build) continue;
                args.Add(("v" + i, Random.Shared.NextInt64(1, long.MaxValue)));
                if (countries[i] is { } country) args.Add(("country" + i, country));
            }
            // The build's statements are prepared on the connection: a day's first read pays for no parse and no plan.
            using var r = (build ? c.Prepared(null, sql, args.ToArray()) : c.Command(null, sql, args.ToArray())).ExecuteReader();
            // The rows of the look, and of a build those its writes give back, not the lock's.
            do
            {
                if (r.FieldCount != 3 || r.GetName(0) != "list") continue;
                while (r.Read())
                {
                    int i = r.GetInt32(0);
                    long version = r.GetInt64(1);
                    found[i] = seen[i].ranked != null && seen[i].version == version
                        ? seen[i].ranked
                        : Seen(keys[i], limit, day, version, ParseKept(r.GetString(2)));
                }
            } while (r.NextResult());
        }
    }

    private readonly ConcurrentDictionary<string, string> _sharedSql = new(StringComparer.Ordinal);

    private const string KeptList = "day = @day AND lim = @lim AND list_key = ";

    /// <summary>
    /// The look at the kept rankings of the lists numbered <paramref name="lists"/>: each one's number, version and
    /// rows, no rows where its version is the one this server holds.
    /// </summary>
    private static string KeptRankingsLook(int[] lists, bool othersOnly = false) => string.Join(" UNION ALL ", lists.Select(i =>
        $"SELECT {i} AS list, version, CASE WHEN version = @seen{i} THEN '' ELSE rows_json END FROM kept_rankings WHERE {KeptList}@list{i}" +
        (othersOnly ? $" AND version <> @v{i}" : "")));

    /// <summary>
    /// The build of the kept rankings of the lists numbered <paramref name="build"/> (all players, or a country's),
    /// each giving back what it wrote, the days past dropped, then the look at those another server kept first.
    /// </summary>
    private string SharedBuildSql(IReadOnlyList<string?> countries, int[] build, int limit) =>
        _sharedSql.GetOrAdd(string.Concat(build.Select(i => (countries[i] == null ? "a" : "c") + i)) + "|" + limit, _ =>
        {
            var sql = new System.Text.StringBuilder(KeptRankingsLock(build: true));
            foreach (int i in build)
                // The rows as ParseKept reads them, a level above the top level shown as the top level; the bar of a
                // ranking not full is the lowest there is.
                sql.Append("; INSERT INTO kept_rankings (day, list_key, lim, version, bar, members, rows_json) " +
                           $"SELECT @day, @list{i}, @lim, @v{i}, CASE WHEN n < @lim THEN {long.MinValue} ELSE bar END, members, rows_json FROM " +
                           "(SELECT count(*) AS n, min(lv) AS bar, '|' || coalesce(string_agg(user_id, '|' ORDER BY lv DESC, user_id), '') || '|' AS members, " +
                           $"coalesce(json_agg(json_build_array(user_id, document, LEAST(lv, {TopLevel}), team_id, name) ORDER BY lv DESC, user_id)::text, '[]') AS rows_json " +
                           $"FROM ({TopSql(countries[i], limit, withTeams: true, "country" + i)}) top) built " +
                           $"ON CONFLICT (day, list_key, lim) DO NOTHING RETURNING {i} AS list, version, rows_json");
            sql.Append("; DELETE FROM kept_rankings WHERE day < @day - 1; ").Append(KeptRankingsLook(build, othersOnly: true));
            return sql.ToString();
        });

    private RankedPlayers Seen(string list, int limit, long day, long version, RankedPlayers ranked)
    {
        _sharedSeen[(list, limit)] = (day, version, ranked);
        return ranked;
    }

    /// <summary>
    /// After a committed save of a player at ranking level <paramref name="rankLevel"/>: drops the kept rankings that
    /// list it and those of its lists it may enter. Run after the commit, alongside other drops and never during a
    /// build, so a ranking kept from a read before the save is dropped and one read after it shows it.
    /// </summary>
    private void DropKeptRankings(string userId, string country, long rankLevel)
    {
        if (!KeepsRankings)
            DropKept("members LIKE @listed ESCAPE '\\' OR ((list_key = 'all' OR list_key = @list) AND bar <= @level)",
                ("listed", Listed(userId)), ("list", ListKey(country)), ("level", rankLevel));
    }

    /// <summary>After a committed change of the players' teams or documents that does not move them: drops the kept rankings that list them.</summary>
    private void DropKeptRankingsListing(IReadOnlyCollection<string> userIds)
    {
        if (!KeepsRankings)
            foreach (var id in userIds) DropKept("members LIKE @listed ESCAPE '\\'", ("listed", Listed(id)));
    }

    /// <summary>After a change of every ranking (the simulated players seeded): drops every kept one.</summary>
    private void DropAllKeptRankings()
    {
        if (!KeepsRankings) DropKept("1 = 1");
    }

    // The lock and the drop in one round trip and one transaction; each statement reads what committed before it,
    // so the drop sees a ranking a build kept while it waited for the lock.
    private void DropKept(string test, params (string name, object value)[] args)
    {
        using var c = _sessions.Lease();
        c.Exec(null, KeptRankingsLock(build: false) + "; DELETE FROM kept_rankings WHERE " + test, args);
    }

    private static string Listed(string userId) => "%|" + LikeLiteral(userId) + "|%";

    // A kept ranking as the database holds it: [[user id, document, level, team id, team name], …], no team as nulls.
    private static RankedPlayers ParseKept(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var rows = new List<RankRow>();
        var teams = new Dictionary<string, (string id, string name)>();
        foreach (var e in doc.RootElement.EnumerateArray())
        {
            var id = e[0].GetString()!;
            rows.Add(new RankRow(id, e[1].GetString()!, e[2].GetInt32()));
            if (e[3].ValueKind == JsonValueKind.String) teams[id] = (e[3].GetString()!, e[4].GetString()!);
        }
        return new RankedPlayers(rows, teams);
    }
}
