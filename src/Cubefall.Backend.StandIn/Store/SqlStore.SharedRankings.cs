using System.Collections.Concurrent;
using System.Data.Common;
using System.Text.Json;

namespace Cubefall.Backend.StandIn.Store;

// The rankings kept where several servers share the database: each day's ranking of a list (all players, or those
// of a country) is read once, by whichever server asks first, and kept in the database with the teams its players
// are in; every server answers it from there until a change it may show drops it. A server keeps the ones it read
// last beside (of today, and of the day after where that one was read ahead), and asks the database only whether
// they still stand.
public abstract partial class SqlStore
{
    private const string KeptRankingsTable =
        "CREATE TABLE IF NOT EXISTS kept_rankings (day BIGINT NOT NULL, list_key TEXT NOT NULL, lim BIGINT NOT NULL, version BIGINT NOT NULL, " +
        // The ranking level of its last row when it is full (a save reaching it may enter), the lowest there is when not.
        "bar BIGINT NOT NULL, " +
        // "|id|id|…|": the players it lists, whose saves and team changes drop it.
        "members TEXT NOT NULL, rows_json TEXT NOT NULL, PRIMARY KEY (day, list_key, lim))";

    private readonly ConcurrentDictionary<(string list, int limit, long day), (long version, RankedPlayers ranked)> _sharedSeen = new();
    // The list as this server read it last, of any day: its rows that stand as they were are taken again.
    private readonly ConcurrentDictionary<(string list, int limit), RankedPlayers> _sharedLast = new();

    /// <summary>
    /// The call that holds the kept rankings of one list (<paramref name="listKey"/>, an SQL text of its key) until
    /// its transaction ends: a build holds it alone (no drop of the list commits while it reads), a drop alongside
    /// the other drops. The servers that share a database have one for each list.
    /// </summary>
    protected virtual string HoldKeptList(string listKey, bool build) => throw new NotSupportedException("the store keeps its rankings in memory");

    /// <summary>The call that holds every list's kept rankings: a drop of them all alone, each build alongside the others.</summary>
    protected virtual string HoldKeptLists(bool dropAll) => throw new NotSupportedException("the store keeps its rankings in memory");

    /// <summary>The settings of a build's transaction, as calls in the select list of its first statement ("" for none).</summary>
    protected virtual string KeptBuildSettings => "";

    private static string ListKey(string? country) => country == null ? "all" : "in:" + country;

    // The builds this server runs, one a list, limit and day at a time: a request that finds one at work waits for
    // its rows instead of holding a connection in the database's queue for the list's lock. The day's last build of
    // each list stays, so a read that looked just before its ranking was kept looks again rather than building.
    private readonly ConcurrentDictionary<(string list, int limit, long day), KeptBuild> _building = new();
    private long _ticket, _keptBuilds;

    private sealed class KeptBuild(long ticket)
    {
        /// <summary>When it began, on the store's ticket count: a read that began before it can take its rows.</summary>
        public readonly long Ticket = ticket;
        /// <summary>
        /// When its ranking was committed (or its keeping failed): a read that began after it and found no ranking
        /// kept builds the list again.
        /// </summary>
        public long Finished = long.MaxValue;
        /// <summary>Its rows, as soon as they are read: the reply does not wait for them to be kept.</summary>
        public readonly TaskCompletionSource<RankedPlayers> Done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        /// <summary>Ended once its ranking is kept in the database and <see cref="Finished"/> is set, or once that failed.</summary>
        public readonly TaskCompletionSource Kept = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    /// <summary>The kept rankings this server's builds have written to the database.</summary>
    public long KeptBuilds => Interlocked.Read(ref _keptBuilds);

    /// <summary>The most connections this store has held at one time.</summary>
    public int MostSessionsAtOnce => _sessions.MostLeased;

    /// <summary>
    /// The day's rankings of the lists (a country each, null for all players) as the servers sharing the database
    /// keep them, in their order. One round trip looks at those this server read or began to build today, with the
    /// rows of those it does not hold already; the others, and those the look finds none keeps, are built then,
    /// each on a connection of its own and all at once, in a transaction under its list's build lock: one round
    /// trip reads the ranking another server kept first, or else the list's top rows, which answer the request at
    /// once while a worker writes their kept form and commits. A list this server is building already for another
    /// request is not built again: the request gives its connection back and takes that build's rows, when the
    /// build began after the request did (so it reads every change committed before), and looks again otherwise,
    /// once the build's ranking is kept.
    /// </summary>
    private IReadOnlyList<RankedPlayers> SharedTops(IReadOnlyList<string?> countries, int limit, long now)
    {
        long seededAt = (_seededAt ??= SeededAt()) ?? 0;
        ReadAheadOf(countries, limit, now, seededAt);
        long day = (now - seededAt) / DayMs;
        var keys = countries.Select(ListKey).ToArray();
        var seen = new (long version, RankedPlayers? ranked)[keys.Length];
        var before = new RankedPlayers?[keys.Length];
        var found = new RankedPlayers?[keys.Length];
        var pending = Enumerable.Range(0, keys.Length).ToArray();
        while (pending.Length > 0)
        {
            long began = Interlocked.Increment(ref _ticket);
            foreach (int i in pending)
            {
                seen[i] = _sharedSeen.TryGetValue((keys[i], limit, day), out var s) ? s : default;
                before[i] = _sharedLast.TryGetValue((keys[i], limit), out var last) ? last : null;
            }
            var waits = new List<(int list, KeptBuild build)>();
            // A list this server has not read today is likely to be built on the look's connection.
            var c = _sessions.Lease(build: pending.Any(i => seen[i].ranked == null));
            bool handed = false;
            try
            {
                // A list this server has neither read nor begun to build today goes to its build at once: a day's
                // first read pays one round trip, and finds there what another server kept, if one did.
                var looked = pending.Where(i => seen[i].ranked != null || _building.ContainsKey((keys[i], limit, day))).ToArray();
                if (looked.Length > 0)
                {
                    var look = new List<(string, object)> { ("day", day), ("lim", (long)limit) };
                    for (int j = 0; j < looked.Length; j++) look.AddRange([("list" + j, keys[looked[j]]), ("seen" + j, seen[looked[j]].version)]);
                    Read(c.Prepared(null, KeptRankingsLook(looked.Length), look.ToArray()), looked);
                }
                var mine = new List<(int list, KeptBuild build)>();
                foreach (int i in pending.Where(i => found[i] == null))
                {
                    var key = (keys[i], limit, day);
                    var build = new KeptBuild(Interlocked.Increment(ref _ticket));
                    while (true)
                    {
                        var held = _building.GetOrAdd(key, build);
                        if (held == build) mine.Add((i, build));
                        // A build that ended before this look began, and whose ranking the look did not find, was
                        // dropped since: it is built again.
                        else if (held.Done.Task.IsCompletedSuccessfully && held.Finished < began)
                        {
                            if (!_building.TryUpdate(key, build, held)) continue;
                            mine.Add((i, build));
                        }
                        else waits.Add((i, held));
                        break;
                    }
                }
                if (mine.Count > 0)
                {
                    // The day before stays beside a next day's read ahead.
                    foreach (var old in _building.Keys)
                        if (old.day < day - 1) _building.TryRemove(old, out _);
                    // Each build gives its connection back once its ranking is kept.
                    var others = mine.Skip(1).Select(m => Task.Run(() => Build(_sessions.Lease(build: true), m.list, m.build))).ToArray();
                    handed = true;
                    Build(c, mine[0].list, mine[0].build);
                    foreach (var other in others) other.GetAwaiter().GetResult();
                }
            }
            finally
            {
                if (!handed) c.Dispose();
            }
            foreach (var (i, build) in waits)
            {
                // A build that failed, or one that may have read before this request began, leaves the list to
                // the next round; the latter once its ranking is kept, so the next look finds it or knows it dropped.
                try { build.Done.Task.Wait(); } catch (AggregateException) { continue; }
                if (build.Ticket > began) found[i] = build.Done.Task.Result;
                else build.Kept.Task.Wait();
            }
            pending = pending.Where(i => found[i] == null).ToArray();
        }
        return found!;

        // Reads the list's ranking in a transaction under its build lock, with the one another server kept, if
        // any; the rows answer the request (and those waiting on the build) at once, and the transaction goes on
        // on a worker, which keeps them in the database and commits. The session is the build's from here on.
        void Build(StoreSession s, int i, KeptBuild build)
        {
            DbTransaction? tx = null;
            try
            {
                var args = new List<(string, object)> { ("day", day), ("lim", (long)limit), ("now", now), ("list", keys[i]), ("seen", seen[i].version) };
                if (countries[i] is { } country) args.Add(("country", country));
                // Prepared on the connection, which the next build takes first: a day's first read pays for no
                // parse and no plan.
                s.Builds = true;
                tx = s.Connection.BeginTransaction();
                var read = ReadBuilt(s.Prepared(tx, SharedReadSql(countries[i] != null, limit), args.ToArray()), i);
                var ranked = found[i] ?? throw new InvalidOperationException("a ranking built was neither read nor kept");
                build.Done.SetResult(ranked);
                var (session, transaction) = (s, tx);
                s = null!;
                tx = null;
                Keeping(() => Keep(session, transaction, read, keys[i], limit, day, ranked, build));
            }
            catch (Exception e)
            {
                // The next request of the list builds it.
                _building.TryRemove(KeyValuePair.Create((keys[i], limit, day), build));
                build.Done.TrySetException(e);
                build.Kept.TrySetResult();
                throw;
            }
            finally
            {
                tx?.Dispose();
                s?.Dispose();
            }
        }

        // The rows of a build's read: another server's kept ranking (the look's columns), or the top rows read,
        // whose kept form it gives back.
        BuiltRows? ReadBuilt(DbCommand command, int i)
        {
            using var r = command.ExecuteReader();
            BuiltRows? built = null;
            do
            {
                if (r.FieldCount == 3 && r.GetName(0) == "list")
                    while (r.Read()) FoundKept(i, r);
                else if (r.FieldCount == 5 && r.GetName(0) == "user_id" && found[i] == null)
                {
                    built = BuiltRows.Read(r, limit, before[i]);
                    found[i] = built.Ranked;
                }
            } while (r.NextResult());
            return built;
        }

        // The rows of the look: "list" numbers them among the lists read.
        void Read(DbCommand command, int[] lists)
        {
            using var r = command.ExecuteReader();
            do
            {
                if (r.FieldCount != 3 || r.GetName(0) != "list") continue;
                while (r.Read()) FoundKept(lists[r.GetInt32(0)], r);
            } while (r.NextResult());
        }

        // A kept ranking's row (list, version, rows; no rows where the version is the one this server holds).
        void FoundKept(int i, DbDataReader r)
        {
            long version = r.GetInt64(1);
            found[i] = seen[i].ranked != null && seen[i].version == version
                ? seen[i].ranked
                : Seen(keys[i], limit, day, version, ParseKept(r.GetString(2), before[i]));
        }
    }

    private readonly ConcurrentDictionary<(bool country, int limit), string> _sharedSql = new();

    private const string KeptList = "day = @day AND lim = @lim AND list_key = ";

    /// <summary>
    /// The look at the kept rankings of <paramref name="lists"/> lists: each one's number, version and rows, no rows
    /// where its version is the one this server holds.
    /// </summary>
    private static string KeptRankingsLook(int lists) => string.Join(" UNION ALL ", Enumerable.Range(0, lists).Select(i =>
        $"SELECT {i} AS list, version, CASE WHEN version = @seen{i} THEN '' ELSE rows_json END FROM kept_rankings WHERE {KeptList}@list{i}"));

    /// <summary>
    /// The read of a build, in its transaction: the locks, the list's ranking another server kept (the look's
    /// columns), and when there is none, the list's top rows with their teams.
    /// </summary>
    private string SharedReadSql(bool country, int limit) => _sharedSql.GetOrAdd((country, limit), _ =>
        $"SELECT {KeptBuildSettings}{HoldKeptLists(dropAll: false)}, {HoldKeptList("@list", build: true)}; " +
        $"SELECT 0 AS list, version, CASE WHEN version = @seen THEN '' ELSE rows_json END FROM kept_rankings WHERE {KeptList}@list; " +
        $"SELECT * FROM ({TopSql(country ? "" : null, limit, withTeams: true)}) top WHERE NOT EXISTS (SELECT 1 FROM kept_rankings WHERE {KeptList}@list)");

    /// <summary>
    /// The keeping of a build's rows, in the transaction of its read: written unless kept already, and the days
    /// past dropped on the way, but for rows another transaction holds.
    /// </summary>
    private const string KeepBuiltSql =
        "WITH kept AS (INSERT INTO kept_rankings (day, list_key, lim, version, bar, members, rows_json) VALUES (@day, @list, @lim, @v, @bar, @members, @rows) " +
        "ON CONFLICT (day, list_key, lim) DO NOTHING RETURNING 1) SELECT count(*) FROM kept; " +
        "DELETE FROM kept_rankings WHERE ctid = ANY(ARRAY(SELECT ctid FROM kept_rankings WHERE day < @day - 1 FOR UPDATE SKIP LOCKED))";

    // On the keeping thread, after the reply: keeps the rows a build read (none when another server's were found) and
    // commits, which lets the list's drops and builds go on. A failure leaves the list to the next read.
    private void Keep(StoreSession s, DbTransaction tx, BuiltRows? read, string list, int limit, long day, RankedPlayers ranked, KeptBuild build)
    {
        try
        {
            bool wrote = false;
            long v = Random.Shared.NextInt64(1, long.MaxValue);
            if (read != null)
                wrote = s.Prepared(tx, KeepBuiltSql, ("day", day), ("list", list), ("lim", (long)limit), ("v", v), ("bar", read.Bar),
                    ("members", read.Members()), ("rows", read.Json())).ExecuteScalar() is long n && n > 0;
            tx.Commit();
            build.Finished = Interlocked.Increment(ref _ticket);
            if (wrote)
            {
                Interlocked.Increment(ref _keptBuilds);
                Seen(list, limit, day, v, ranked);
            }
        }
        catch (Exception)
        {
            // The next request of the list builds it.
            _building.TryRemove(KeyValuePair.Create((list, limit, day), build));
            build.Finished = Interlocked.Increment(ref _ticket);
        }
        finally
        {
            tx.Dispose();
            s.Dispose();
            build.Kept.TrySetResult();
        }
    }

    private RankedPlayers Seen(string list, int limit, long day, long version, RankedPlayers ranked)
    {
        if (_sharedSeen.TryAdd((list, limit, day), (version, ranked)))
        {
            foreach (var old in _sharedSeen.Keys)
                if (old.list == list && old.limit == limit && old.day < day - 1) _sharedSeen.TryRemove(old, out _);
        }
        else _sharedSeen[(list, limit, day)] = (version, ranked);
        _sharedLast[(list, limit)] = ranked;
        return ranked;
    }

    /// <summary>
    /// After a committed save of a player at ranking level <paramref name="rankLevel"/>: drops the kept rankings that
    /// list it and those of its lists it may enter. Run after the commit, alongside other drops and never during a
    /// build of its lists, so a ranking kept from a read before the save is dropped and one read after it shows it.
    /// A player is listed in all players' lists and its country's alone (an account keeps its country).
    /// </summary>
    private void DropKeptRankings(string userId, string country, long rankLevel)
    {
        if (!KeepsRankings)
            DropKept($"SELECT {HoldKeptList("'all'", build: false)}, {HoldKeptList("@list", build: false)}; " +
                     "DELETE FROM kept_rankings WHERE list_key IN ('all', @list) AND (members LIKE @listed ESCAPE '\\' OR bar <= @level)",
                ("list", ListKey(country)), ("listed", Listed(userId)), ("level", rankLevel));
    }

    /// <summary>After a committed change of the players' teams or documents that does not move them: drops the kept rankings that list them.</summary>
    private void DropKeptRankingsListing(IReadOnlyCollection<string> userIds)
    {
        if (!KeepsRankings)
            foreach (var id in userIds)
                DropKept($"SELECT {HoldKeptList("'all'", build: false)}, {HoldKeptList("'in:' || country", build: false)} FROM accounts WHERE user_id = @u; " +
                         "DELETE FROM kept_rankings WHERE members LIKE @listed ESCAPE '\\'", ("u", id), ("listed", Listed(id)));
    }

    /// <summary>After a change of every ranking (the simulated players seeded): drops every kept one.</summary>
    private void DropAllKeptRankings()
    {
        if (!KeepsRankings) DropKept($"SELECT {HoldKeptLists(dropAll: true)}; DELETE FROM kept_rankings");
    }

    // The locks and the drop in one round trip and one transaction; each statement reads what committed before it,
    // so the drop sees a ranking a build kept while it waited for the lock.
    private void DropKept(string sql, params (string name, object value)[] args)
    {
        using var c = _sessions.Lease();
        c.Exec(null, sql, args);
    }

    private static string Listed(string userId) => "%|" + LikeLiteral(userId) + "|%";

    // A kept ranking as the database holds it: [[user id, document, level, team id, team name], …], no team as nulls.
    // A row that stands as in the ranking read before is that one's, and a ranking that stands as a whole is that
    // one: what was made of them for a reply (its rows' texts, its wire form) is made once. The text is read token
    // by token, with no document tree.
    private static RankedPlayers ParseKept(string json, RankedPlayers? before)
    {
        var rows = new RowsAsBefore(before, before?.Rows.Count ?? 16);
        var utf8 = System.Buffers.ArrayPool<byte>.Shared.Rent(System.Text.Encoding.UTF8.GetMaxByteCount(json.Length));
        try
        {
            var r = new Utf8JsonReader(utf8.AsSpan(0, System.Text.Encoding.UTF8.GetBytes(json, utf8)));
            Next(ref r, JsonTokenType.StartArray);
            while (Next(ref r) != JsonTokenType.EndArray)
            {
                Expect(ref r, JsonTokenType.StartArray);
                Next(ref r, JsonTokenType.String);
                var id = r.GetString()!;
                Next(ref r, JsonTokenType.String);
                var document = r.GetString()!;
                Next(ref r, JsonTokenType.Number);
                rows.Add(id, document, r.GetInt32());
                if (Next(ref r) == JsonTokenType.String)
                {
                    var teamId = r.GetString()!;
                    Next(ref r, JsonTokenType.String);
                    rows.InTeam(id, teamId, r.GetString()!);
                }
                else
                {
                    Expect(ref r, JsonTokenType.Null);
                    Next(ref r, JsonTokenType.Null);
                }
                Next(ref r, JsonTokenType.EndArray);
            }
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(utf8);
        }
        return rows.Ranked();

        static JsonTokenType Next(ref Utf8JsonReader r, JsonTokenType? expected = null)
        {
            if (!r.Read()) throw new JsonException("a kept ranking ends early");
            if (expected is { } kind) Expect(ref r, kind);
            return r.TokenType;
        }

        static void Expect(ref Utf8JsonReader r, JsonTokenType kind)
        {
            if (r.TokenType != kind) throw new JsonException($"a kept ranking has {r.TokenType} where {kind} belongs");
        }
    }
}
