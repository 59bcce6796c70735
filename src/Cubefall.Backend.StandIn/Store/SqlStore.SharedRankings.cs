using System.Collections.Concurrent;
using System.Data;
using System.Data.Common;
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

    /// <summary>The day's ranking of the list as the servers sharing the database keep it, read and kept when none is.</summary>
    private RankedPlayers SharedTop(string? country, int limit, long now)
    {
        long day = (now - ((_seededAt ??= SeededAt()) ?? 0)) / DayMs;
        var list = ListKey(country);
        _sharedSeen.TryGetValue((list, limit), out var seen);
        using (var c = _sessions.Lease())
        using (var r = c.Command(null, "SELECT version, CASE WHEN version = @seen THEN '' ELSE rows_json END FROM kept_rankings " +
                                       "WHERE day = @day AND list_key = @list AND lim = @lim",
                   ("seen", seen.ranked == null || seen.day != day ? 0L : seen.version), ("day", day), ("list", list), ("lim", (long)limit)).ExecuteReader())
        {
            if (r.Read())
            {
                long version = r.GetInt64(0);
                if (seen.ranked != null && seen.day == day && seen.version == version) return seen.ranked;
                return Seen(list, limit, day, version, ParseKept(r.GetString(1)));
            }
        }
        var (builtVersion, built) = InTransaction(IsolationLevel.ReadCommitted, (c, tx) =>
        {
            // Another server may have kept it while this one waited for the lock: the look after it reads what
            // committed before the lock was granted, and the ranking's rows, in case none is kept, come in the same
            // round trip.
            var teams = new Dictionary<string, (string id, string name)>();
            List<RankRow> rows;
            long bar;
            var sql = KeptRankingsLock(build: true) + "; SELECT version, rows_json FROM kept_rankings WHERE day = @day AND list_key = @list AND lim = @lim; " +
                      TopSql(country, limit, withTeams: true);
            (string, object)[] args = [("day", day), ("list", list), ("lim", (long)limit), ("now", now), .. country == null ? [] : new[] { ("country", (object)country) }];
            using (var r = c.Command(tx, sql, args).ExecuteReader())
            {
                while (r.FieldCount != 2 && r.NextResult()) { }
                if (r.Read()) return (r.GetInt64(0), ParseKept(r.GetString(1)));
                r.NextResult();
                rows = TopRows(r, teams, out bar);
            }
            var ranked = new RankedPlayers(rows, teams);
            long version = Random.Shared.NextInt64(1, long.MaxValue);
            // The rankings of days past go with the new one's write, in one round trip.
            c.Exec(tx, "DELETE FROM kept_rankings WHERE day < @day - 1; INSERT INTO kept_rankings (day, list_key, lim, version, bar, members, rows_json) VALUES (@day, @list, @lim, @v, @bar, @members, @rows) " +
                       "ON CONFLICT (day, list_key, lim) DO UPDATE SET version = excluded.version, bar = excluded.bar, members = excluded.members, rows_json = excluded.rows_json",
                ("day", day), ("list", list), ("lim", (long)limit), ("v", version), ("bar", rows.Count < limit ? long.MinValue : bar),
                ("members", "|" + string.Join("|", rows.Select(x => x.UserId)) + "|"), ("rows", KeptJson(ranked)));
            return (version, ranked);
        });
        return Seen(list, limit, day, builtVersion, built);
    }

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
    private static string KeptJson(RankedPlayers ranked)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartArray();
            foreach (var row in ranked.Rows)
            {
                w.WriteStartArray();
                w.WriteStringValue(row.UserId);
                w.WriteStringValue(row.Document);
                w.WriteNumberValue(row.Level);
                if (ranked.Teams.TryGetValue(row.UserId, out var team))
                {
                    w.WriteStringValue(team.id);
                    w.WriteStringValue(team.name);
                }
                else
                {
                    w.WriteNullValue();
                    w.WriteNullValue();
                }
                w.WriteEndArray();
            }
            w.WriteEndArray();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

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
