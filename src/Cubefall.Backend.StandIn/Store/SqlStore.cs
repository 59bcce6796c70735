using System.Data;
using System.Data.Common;

namespace Cubefall.Backend.StandIn.Store;

/// <summary>
/// The store in the SQL that SQLite and PostgreSQL share; the two stores give the connection, the few column types
/// that differ and how a group window is locked. Every value goes in as a parameter. Connections are kept open
/// between requests (<see cref="StoreSession"/>), each with the commands it has prepared, so a request pays for no
/// connect and no parse of its SQL.
/// </summary>
public abstract partial class SqlStore : IStandInStore
{
    /// <summary>The highest level a simulated player climbs to.</summary>
    public const int TopLevel = 3675;

    private const long DayMs = 86_400_000;

    private readonly StoreSessions _sessions;
    private readonly RankingCache? _rankings;
    private readonly JoinsInTurn _joins;

    protected SqlStore()
    {
        _sessions = new StoreSessions(Open);
        _rankings = KeepsRankings ? new RankingCache() : null;
        _joins = new JoinsInTurn(TakePlaces);
    }

    public abstract string Description { get; }

    /// <summary>A new open connection to the database.</summary>
    protected abstract DbConnection Open();
    protected abstract string BytesType { get; }

    /// <summary>
    /// True when this process is the only writer of the database, so a ranking read can be kept in memory until a
    /// save of this process changes it. Servers that share a database keep their rankings in it (SharedTop).
    /// </summary>
    protected virtual bool KeepsRankings => false;

    /// <summary>Closes the connections kept open; the store is not used after.</summary>
    public virtual void Dispose()
    {
        StopReadingAhead();
        StopKeeping();
        _sessions.Dispose();
    }

    /// <summary>Every table of the store, as <see cref="CreateTables"/> makes them.</summary>
    protected static readonly IReadOnlyList<string> TableNames =
        ["accounts", "uids", "mails", "rank_groups", "group_members", "rank_windows", "window_members", "data_events", "archives", "store_marks",
         "ranking_seeds", "ranking_scores", "user_records", "documents_aside", "teams", "team_members", "team_msgs", "team_points", "treasure_stage_claims",
         "team_grams", "kept_rankings", "team_totals"];

    protected void CreateTables()
    {
        using var c = _sessions.Lease();
        foreach (var ddl in new[]
        {
            "CREATE TABLE IF NOT EXISTS accounts (user_id TEXT PRIMARY KEY, country TEXT NOT NULL, document TEXT NOT NULL, " +
                "cur_level BIGINT NOT NULL, sim_pace BIGINT NOT NULL, sim_from BIGINT NOT NULL, created BIGINT NOT NULL, " +
                // The level the rankings order by: the saved level, and for a simulated player its climb up to the
                // day of the last step (RankDay), which its team's score adds up.
                "rank_level BIGINT NOT NULL DEFAULT 0, " +
                // The team the player is in and its name, as a ranking row shows them (AccountTeams).
                "team_id TEXT, team_name TEXT)",
            // "proof" is the keyed hash of a social login's token ('' for a device id, which is its own proof).
            "CREATE TABLE IF NOT EXISTS uids (category TEXT NOT NULL, uid TEXT NOT NULL, user_id TEXT NOT NULL, proof TEXT NOT NULL DEFAULT '', " +
                "PRIMARY KEY (category, uid))",
            "CREATE TABLE IF NOT EXISTS mails (id TEXT PRIMARY KEY, user_id TEXT NOT NULL, category BIGINT NOT NULL, content TEXT NOT NULL, " +
                "status BIGINT NOT NULL, create_time BIGINT NOT NULL, data TEXT NOT NULL)",
            // A group shows the first "sims" simulated members of its window, then its own; "room" is the seats no
            // real player holds, which simulated members fill but for the seats kept for real players.
            "CREATE TABLE IF NOT EXISTS rank_groups (group_id TEXT PRIMARY KEY, category BIGINT NOT NULL, start_time BIGINT NOT NULL, " +
                "end_time BIGINT NOT NULL, level BIGINT NOT NULL, size BIGINT NOT NULL, ordinal BIGINT NOT NULL, created BIGINT NOT NULL, " +
                "sims BIGINT NOT NULL DEFAULT 0, room BIGINT NOT NULL DEFAULT 0)",
            "CREATE TABLE IF NOT EXISTS group_members (group_id TEXT NOT NULL, user_id TEXT NOT NULL, data TEXT NOT NULL, " +
                "joined BIGINT NOT NULL, seq BIGINT NOT NULL, PRIMARY KEY (group_id, user_id))",
            // A window (category, time window, level) and the groups made in it; its simulated members, written once.
            "CREATE TABLE IF NOT EXISTS rank_windows (category BIGINT NOT NULL, start_time BIGINT NOT NULL, end_time BIGINT NOT NULL, " +
                "level BIGINT NOT NULL, groups_made BIGINT NOT NULL, sims BIGINT NOT NULL, PRIMARY KEY (category, start_time, end_time, level))",
            "CREATE TABLE IF NOT EXISTS window_members (category BIGINT NOT NULL, start_time BIGINT NOT NULL, end_time BIGINT NOT NULL, " +
                "level BIGINT NOT NULL, user_id TEXT NOT NULL, data TEXT NOT NULL, seq BIGINT NOT NULL, " +
                "PRIMARY KEY (category, start_time, end_time, level, seq))",
            "CREATE TABLE IF NOT EXISTS data_events (id TEXT PRIMARY KEY, arrived BIGINT NOT NULL, project TEXT NOT NULL, user_id TEXT NOT NULL, " +
                "base TEXT NOT NULL, data TEXT NOT NULL)",
            $"CREATE TABLE IF NOT EXISTS archives (project TEXT NOT NULL, user_id TEXT NOT NULL, bytes {BytesType} NOT NULL, token TEXT NOT NULL, " +
                "PRIMARY KEY (project, user_id))",
            "CREATE INDEX IF NOT EXISTS data_events_by_user ON data_events (user_id, arrived)",
            "CREATE INDEX IF NOT EXISTS data_events_by_time ON data_events (arrived)",
            "CREATE INDEX IF NOT EXISTS mails_by_user ON mails (user_id, category, create_time)",
            "CREATE INDEX IF NOT EXISTS mails_completed ON mails (create_time) WHERE status = 1",
            "CREATE TABLE IF NOT EXISTS store_marks (name TEXT PRIMARY KEY, value BIGINT NOT NULL)",
            "CREATE TABLE IF NOT EXISTS ranking_seeds (activity TEXT NOT NULL, rank_id BIGINT NOT NULL, seeded BIGINT NOT NULL, PRIMARY KEY (activity, rank_id))",
            "CREATE TABLE IF NOT EXISTS ranking_scores (activity TEXT NOT NULL, rank_id BIGINT NOT NULL, player_id TEXT NOT NULL, name TEXT NOT NULL, " +
                "score BIGINT NOT NULL, rival BIGINT NOT NULL, pace BIGINT NOT NULL, since BIGINT NOT NULL, PRIMARY KEY (activity, rank_id, player_id))",
            "CREATE TABLE IF NOT EXISTS user_records (social_id TEXT PRIMARY KEY, document TEXT NOT NULL)",
            // The documents that no longer read, kept as they were for whoever looks into the store.
            "CREATE TABLE IF NOT EXISTS documents_aside (user_id TEXT NOT NULL, document TEXT NOT NULL, set_aside BIGINT NOT NULL)",
            KeptRankingsTable,
        })
            c.Exec(null, ddl);
        AddGroupRoom(c);
        AddColumn(c, "uids", "proof", "TEXT NOT NULL DEFAULT ''");
        if (AddColumn(c, "accounts", "rank_level", "BIGINT NOT NULL DEFAULT 0"))
        {
            c.Exec(null, "UPDATE accounts SET rank_level = cur_level");
            c.Exec(null, $"DELETE FROM store_marks WHERE name = '{RankDayMark}'");
        }
        // The rankings read the top saved players down these, whatever the number of accounts; the simulated
        // players, whose levels climb each day, are out of them, so a day's step rewrites no entry of theirs.
        c.Exec(null, "DROP INDEX IF EXISTS accounts_by_rank");
        c.Exec(null, "DROP INDEX IF EXISTS accounts_by_country_rank");
        c.Exec(null, $"CREATE INDEX IF NOT EXISTS accounts_saved_by_rank ON accounts (rank_level DESC, user_id) WHERE {SavedRanked}");
        c.Exec(null, $"CREATE INDEX IF NOT EXISTS accounts_saved_by_country_rank ON accounts (country, rank_level DESC, user_id) WHERE {SavedRanked}");
        // The simulated players alone, whom the day's ranking step moves, among however many real accounts.
        c.Exec(null, "CREATE INDEX IF NOT EXISTS accounts_simulated ON accounts (user_id) WHERE sim_pace > 0");
        SeatRealPlayers();
        // The groups of a window that have room, newest first: a join finds one without reading the full ones.
        c.Exec(null, "CREATE INDEX IF NOT EXISTS rank_groups_open ON rank_groups (category, start_time, end_time, level, ordinal) WHERE room > 0");
        foreach (var ddl in TeamTables) c.Exec(null, ddl);
        AddAccountTeams(c);
        AddTeamScores(c);
        AddTeamListing(c);
        AddTeamTotals(c);
        AddTeamGrams(c);
        IndexTeamNames();
    }

    /// <summary>
    /// A store made before groups kept their room gains the columns; its groups keep their simulated members among
    /// their own rows (0 shown from the window) and their room is counted once.
    /// </summary>
    private static void AddGroupRoom(StoreSession c)
    {
        try
        {
            using var probe = c.Connection.CreateCommand();
            probe.CommandText = "SELECT room FROM rank_groups WHERE 1 = 0";
            probe.ExecuteNonQuery();
            return;
        }
        catch (DbException)
        {
        }
        c.Exec(null, "ALTER TABLE rank_groups ADD COLUMN sims BIGINT NOT NULL DEFAULT 0");
        c.Exec(null, "ALTER TABLE rank_groups ADD COLUMN room BIGINT NOT NULL DEFAULT 0");
        c.Exec(null, "UPDATE rank_groups SET room = size - (SELECT COUNT(*) FROM group_members m WHERE m.group_id = rank_groups.group_id)");
    }

    /// <summary>
    /// Gives a table of a store made before the column was added the column, with its default in every row; true when
    /// it was added.
    /// </summary>
    private static bool AddColumn(StoreSession c, string table, string column, string type)
    {
        try
        {
            using var probe = c.Connection.CreateCommand();
            probe.CommandText = $"SELECT {column} FROM {table} WHERE 1 = 0";
            probe.ExecuteNonQuery();
            return false;
        }
        catch (DbException)
        {
        }
        c.Exec(null, $"ALTER TABLE {table} ADD COLUMN {column} {type}");
        return true;
    }

    /// <summary>
    /// A store whose groups counted their simulated members as taken places gives those places to real players, once:
    /// the groups that show their window's simulated members take real players until they are full.
    /// </summary>
    private void SeatRealPlayers() => InTransaction((s, tx) =>
    {
        if (s.Scalar(tx, "SELECT COUNT(*) FROM store_marks WHERE name = 'real_seats'") > 0) return 0;
        s.Exec(tx, "UPDATE rank_groups SET room = size - (SELECT COUNT(*) FROM group_members m WHERE m.group_id = rank_groups.group_id) WHERE sims > 0");
        return s.Exec(tx, "INSERT INTO store_marks (name, value) VALUES ('real_seats', 1) ON CONFLICT (name) DO NOTHING");
    });

    public bool SeedOnce(IReadOnlyList<SimulatedAccount> players, long now)
    {
        bool seeded = Seed(players, now);
        if (seeded)
        {
            _rankings?.Clear();
            DropAllKeptRankings();
        }
        return seeded;
    }

    private bool Seed(IReadOnlyList<SimulatedAccount> players, long now) => InTransaction((c, tx) =>
    {
        if (c.Scalar(tx, "SELECT COUNT(*) FROM store_marks WHERE name = 'seeded'") > 0) return false;
        c.Exec(tx, "INSERT INTO store_marks (name, value) VALUES ('seeded', @now)", ("now", now));
        foreach (var p in players)
            c.Exec(tx, "INSERT INTO accounts (user_id, country, document, cur_level, sim_pace, sim_from, created, rank_level) " +
                        "VALUES (@id, @country, @doc, @level, @pace, @from, @from, @level)",
                ("id", p.UserId), ("country", p.Country), ("doc", SimulatedDocument(p)), ("level", p.Level),
                ("pace", p.PacePerThousandDays), ("from", now));
        return true;
    });

    public long? SeededAt()
    {
        using var c = _sessions.Lease();
        var v = c.Command(null, "SELECT value FROM store_marks WHERE name = 'seeded'").ExecuteScalar();
        return v == null || v is DBNull ? null : Convert.ToInt64(v);
    }

    /// <summary>A simulated player's document: the profile fields alone; the level is filled in when it is read.</summary>
    private static string SimulatedDocument(SimulatedAccount p) =>
        "{\"userData\":{\"PortraitId\":" + p.PortraitId + ",\"Name\":\"" + p.Name + "\"}}";

    /// <summary>
    /// The account of a uid, made on its first login. The uid's key decides between first logins of one uid at
    /// once: the one whose uid row lands makes the account, the others wait for it and answer it; first logins of
    /// different uids do not wait for each other (as serializable transactions over the same tables would).
    /// </summary>
    public AccountRow LoginOrCreate(string category, string uid, string country, string newUserId, long now) =>
        ProvenLogin(category, uid, "", country, newUserId, now) ?? throw new InvalidOperationException("the uid is held under a proof");

    public AccountRow? ProvenLogin(string category, string uid, string proof, string country, string newUserId, long now) => InTransaction(GroupJoinIsolation, (c, tx) =>
    {
        const string Owner = "SELECT user_id FROM uids WHERE category = @cat AND uid = @uid";
        var held = Holder(c, tx, category, uid);
        if (held is (string owner, string kept))
        {
            if (!Proven(c, tx, category, uid, kept, proof)) return null;
            if (FindAccount(c, tx, owner) is { } found) return found;
            // The uid names an account a damaged store lost: the uid gets a new account, which its game fills with
            // its next save (its saves under the lost id answered "user not found").
            if (c.Exec(tx, "UPDATE uids SET user_id = @id WHERE category = @cat AND uid = @uid AND user_id = @old",
                    ("id", newUserId), ("cat", category), ("uid", uid), ("old", owner)) == 0)
                return FindAccount(c, tx, c.Text(tx, Owner, ("cat", category), ("uid", uid)) ?? "") ?? throw new InvalidOperationException("the uid names no account");
        }
        else if (c.Exec(tx, "INSERT INTO uids (category, uid, user_id, proof) VALUES (@cat, @uid, @id, @proof) ON CONFLICT (category, uid) DO NOTHING",
                ("cat", category), ("uid", uid), ("id", newUserId), ("proof", proof)) == 0)
        {
            // Another login of the uid made its account first.
            held = Holder(c, tx, category, uid);
            if (held is (_, string firstProof) && !Proven(c, tx, category, uid, firstProof, proof)) return null;
            return (held == null ? null : FindAccount(c, tx, held.Value.userId)) ?? throw new InvalidOperationException("the uid names no account");
        }
        // A new account has no document yet, so it is in no ranking.
        c.Exec(tx, "INSERT INTO accounts (user_id, country, document, cur_level, sim_pace, sim_from, created) VALUES (@id, @country, '', 0, 0, 0, @now)",
            ("id", newUserId), ("country", country), ("now", now));
        return new AccountRow(newUserId, country, "");
    });

    /// <summary>The account a uid is bound to and the proof it is held under; null for a free uid.</summary>
    private static (string userId, string proof)? Holder(StoreSession c, DbTransaction tx, string category, string uid)
    {
        using var r = c.Command(tx, "SELECT user_id, proof FROM uids WHERE category = @cat AND uid = @uid", ("cat", category), ("uid", uid)).ExecuteReader();
        return r.Read() ? (r.GetString(0), r.GetString(1)) : null;
    }

    public AccountRow? FindAccount(string userId)
    {
        using var c = _sessions.Lease();
        return FindAccount(c, null, userId);
    }

    // The countries of the accounts read, which no account changes and none leaves: a ranking read asks the
    // database for the caller's once. Forgotten all at once when there are too many.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> _countries = new(StringComparer.Ordinal);
    private const int MostCountriesKept = 50_000;

    public string? AccountCountry(string userId)
    {
        if (_countries.TryGetValue(userId, out var country)) return country;
        if (FindAccount(userId) is not { } account) return null;
        if (_countries.Count >= MostCountriesKept) _countries.Clear();
        return _countries[userId] = account.Country;
    }

    private static AccountRow? FindAccount(StoreSession c, DbTransaction? tx, string userId)
    {
        using var r = c.Command(tx, "SELECT user_id, country, document FROM accounts WHERE user_id = @id", ("id", userId)).ExecuteReader();
        return r.Read() ? new AccountRow(r.GetString(0), r.GetString(1), r.GetString(2)) : null;
    }

    public AccountRow? Bind(string userId, string category, string uid) => ProvenBind(userId, category, uid, "").owner;

    public (bool proven, AccountRow? owner) ProvenBind(string userId, string category, string uid, string proof) => InTransaction((c, tx) =>
    {
        if (Holder(c, tx, category, uid) is (string owner, string kept))
        {
            if (!Proven(c, tx, category, uid, kept, proof)) return (false, null);
            if (FindAccount(c, tx, owner) is { } found) return (true, found);
            // A uid whose account a damaged store lost: it is the caller's now.
            c.Exec(tx, "UPDATE uids SET user_id = @id WHERE category = @cat AND uid = @uid", ("cat", category), ("uid", uid), ("id", userId));
        }
        else c.Exec(tx, "INSERT INTO uids (category, uid, user_id, proof) VALUES (@cat, @uid, @id, @proof)", ("cat", category), ("uid", uid), ("id", userId), ("proof", proof));
        return (true, (AccountRow?)null);
    });

    /// <summary>
    /// Whether a uid held under <paramref name="kept"/> takes the proof: the same one, or any when the row has none yet
    /// (a uid bound before logins carried proofs), which it then keeps. A row with a proof refuses every other, the empty one too.
    /// </summary>
    private static bool Proven(StoreSession c, DbTransaction tx, string category, string uid, string kept, string proof)
    {
        if (kept == proof) return true;
        if (kept.Length > 0) return false;
        c.Exec(tx, "UPDATE uids SET proof = @proof WHERE category = @cat AND uid = @uid", ("proof", proof), ("cat", category), ("uid", uid));
        return true;
    }

    public bool SaveDocument(string userId, Func<string, (string document, int level)> merge)
    {
        var saved = InTransaction<(string country, bool simulated, string document, int level, long rankLevel)?>((c, tx) =>
        {
            string stored, country;
            bool simulated;
            long was;
            using (var r = c.Command(tx, "SELECT document, country, sim_pace, cur_level FROM accounts WHERE user_id = @id" + ForUpdate, ("id", userId)).ExecuteReader())
            {
                if (!r.Read()) return null;
                (stored, country, simulated, was) = (r.GetString(0), r.GetString(1), Convert.ToInt64(r.GetValue(2)) > 0, Convert.ToInt64(r.GetValue(3)));
            }
            var (document, level) = merge(stored);
            // A simulated player keeps the climb its ranking level has over its saved level.
            long rankLevel = c.Scalar(tx, "UPDATE accounts SET document = @doc, rank_level = @level + rank_level - cur_level, cur_level = @level WHERE user_id = @id " +
                                          "RETURNING rank_level", ("doc", document), ("level", level), ("id", userId));
            AddToTeamScore(c, tx, userId, level - was);
            return (country, simulated, document, level, rankLevel);
        });
        if (saved is not { } s) return false;
        // Told once the save is committed, so no ranking read before it is kept after it. A simulated player's level
        // climbs with the days (its stored ranking level may be of a day before): its save has every ranking kept read again.
        if (s.simulated)
        {
            _rankings?.Clear();
            DropAllKeptRankings();
        }
        else
        {
            _rankings?.Saved(userId, s.country, s.document, s.level);
            DropKeptRankings(userId, s.country, s.rankLevel);
        }
        // A member's level is part of its team's score.
        LevelChanged();
        return true;
    }

    public void SetDocumentAside(string userId, string document, long now)
    {
        if (InTransaction((c, tx) =>
            {
                if (c.Exec(tx, "UPDATE accounts SET document = '' WHERE user_id = @id AND document = @doc", ("id", userId), ("doc", document)) == 0) return 0;
                return c.Exec(tx, "INSERT INTO documents_aside (user_id, document, set_aside) VALUES (@id, @doc, @now)", ("id", userId), ("doc", document), ("now", now));
            }) == 0)
            return;
        // The player's row leaves the rankings (a real player without a document is in none) or shows it no more.
        _rankings?.Clear();
        DropKeptRankingsListing([userId]);
    }

    /// <summary>
    /// Names the index a read of a table goes down, where the database keeps a statement's plan from when it was
    /// first prepared (made on a small store, it would scan the table the store grows into); "" where it plans again.
    /// </summary>
    protected virtual string Indexed(string index) => "";

    /// <summary>The row lock a read-then-write takes where the database has one.</summary>
    protected virtual string ForUpdate => "";

    public IReadOnlyList<MailRow> OpenMails(string userId)
    {
        using var c = _sessions.Lease();
        using var r = c.Command(null, "SELECT id, category, content, status, create_time FROM mails WHERE user_id = @id AND status <> 1 " +
                                      "ORDER BY create_time, id", ("id", userId)).ExecuteReader();
        var list = new List<MailRow>();
        while (r.Read()) list.Add(new MailRow(r.GetString(0), ToInt(r.GetValue(1)), r.GetString(2), ToInt(r.GetValue(3)), Convert.ToInt64(r.GetValue(4))));
        return list;
    }

    public bool CompleteMail(string userId, string mailId, string data) => InTransaction((c, tx) =>
        c.Exec(tx, "UPDATE mails SET status = 1, data = @data WHERE id = @mail AND user_id = @id AND status <> 1",
            ("data", data), ("mail", mailId), ("id", userId)) == 1);

    public void AddMail(string userId, MailRow mail) => InTransaction((c, tx) =>
        c.Exec(tx, "INSERT INTO mails (id, user_id, category, content, status, create_time, data) VALUES (@mail, @id, @cat, @content, @status, @time, '')",
            ("mail", mail.Id), ("id", userId), ("cat", mail.Category), ("content", mail.Content), ("status", mail.Status), ("time", mail.CreateTime)));

    public IReadOnlyList<RankRow> TopByLevel(string? country, int limit, long now)
    {
        limit = Math.Clamp(limit, 1, 1000);
        if (_rankings == null) return SharedTops([country], limit, now)[0].Rows;
        // The simulated players climb a whole day at a time from when they were seeded: a kept ranking holds for that day.
        long seededAt = _rankings.SeededAt(SeededAt);
        // Asked first so a read far from the day's turn makes no list of its one country.
        if (NearDayTurn(now, seededAt)) ReadAheadOf([country], limit, now, seededAt);
        long day = (now - seededAt) / DayMs;
        if (_rankings.Find(country, limit, day) is { } kept) return kept;
        long readAt = _rankings.Generation;
        List<RankRow> list;
        using (var c = _sessions.Lease()) list = _rankings.WithRowsKept(country, limit, ReadTop(c, null, country, limit, now));
        _rankings.Keep(country, limit, day, readAt, list);
        return list;
    }

    public RankedPlayers TopPlayers(string? country, int limit, long now)
    {
        limit = Math.Clamp(limit, 1, 1000);
        if (_rankings == null) return SharedTops([country], limit, now)[0];
        var rows = TopByLevel(country, limit, now);
        return new RankedPlayers(rows, TeamsOf(rows.Select(r => r.UserId).ToList()));
    }

    public IReadOnlyList<RankedPlayers> TopPlayerLists(IReadOnlyList<string?> countries, int limit, long now)
    {
        limit = Math.Clamp(limit, 1, 1000);
        if (countries.Count == 0) return [];
        if (_rankings == null) return SharedTops(countries, limit, now);
        var tops = new RankedPlayers[countries.Count];
        // The lists not kept for the day are read side by side, each on a connection of its own.
        long day = (now - _rankings.SeededAt(SeededAt)) / DayMs;
        var reads = new Task?[countries.Count];
        for (int i = 1; i < countries.Count; i++)
            if (_rankings.Find(countries[i], limit, day) == null)
            {
                int n = i;
                reads[i] = Task.Run(() => tops[n] = TopPlayers(countries[n], limit, now));
            }
        for (int i = 0; i < countries.Count; i++)
            if (reads[i] == null) tops[i] = TopPlayers(countries[i], limit, now);
        foreach (var read in reads) read?.GetAwaiter().GetResult();
        return tops;
    }

    /// <summary>
    /// The top rows of the ranking at <paramref name="now"/>: the top saved players read down their index, the
    /// simulated players' levels of the day counted over their own few rows, the two merged. No ranking read waits
    /// for the day's step.
    /// </summary>
    private List<RankRow> ReadTop(StoreSession c, DbTransaction? tx, string? country, int limit, long now)
    {
        var sql = TopSql(country, limit, withTeams: false);
        var cmd = country == null ? c.Command(tx, sql, ("now", now)) : c.Command(tx, sql, ("now", now), ("country", country));
        using var r = cmd.ExecuteReader();
        return TopRows(r);
    }

    /// <summary>
    /// The read of the top rows of a ranking (parameters @now, and @country for a country's), with the team of
    /// each player listed who is in one when <paramref name="withTeams"/>.
    /// </summary>
    private string TopSql(string? country, int limit, bool withTeams, string countryParameter = "country")
    {
        var inCountry = country == null ? "" : " AND country = @" + countryParameter;
        var savedIndex = country == null ? "accounts_saved_by_rank" : "accounts_saved_by_country_rank";
        // The team is read from the account's own row, which a join or a leave keeps: no lookup a row.
        var teams = withTeams ? ", team_id, team_name" : "";
        return $"SELECT user_id, document, lv{teams} FROM (" +
               $"SELECT * FROM (SELECT user_id, document, rank_level AS lv{teams} FROM accounts{Indexed(savedIndex)} WHERE {SavedRanked}{inCountry} " +
               $"ORDER BY rank_level DESC, user_id LIMIT {limit}) saved UNION ALL " +
               $"SELECT * FROM (SELECT user_id, document, {SimulatedLevel} AS lv{teams} FROM accounts{Indexed("accounts_simulated")} WHERE sim_pace > 0{inCountry} " +
               $"ORDER BY lv DESC, user_id LIMIT {limit}) simulated) ranked ORDER BY lv DESC, user_id LIMIT {limit}";
    }

    /// <summary>The rows <see cref="TopSql"/> reads without their teams.</summary>
    private static List<RankRow> TopRows(DbDataReader r)
    {
        var list = new List<RankRow>();
        while (r.Read()) list.Add(new RankRow(r.GetString(0), r.GetString(1), (int)Math.Min(TopLevel, Convert.ToInt64(r.GetValue(2)))));
        return list;
    }

    /// <summary>
    /// The accounts the rankings list besides the simulated players (sim_pace &gt; 0): the others who saved a document,
    /// at their saved level.
    /// </summary>
    private const string SavedRanked = "sim_pace <= 0 AND document <> ''";

    /// <summary>A simulated player's level on the day of <c>@now</c>: its saved level and its climb of every whole day since it was seeded.</summary>
    private static readonly string SimulatedLevel = $"cur_level + sim_pace * ((@now - sim_from) / {DayMs}) / 1000";
    /// <summary>The store mark of the day since the seeding whose climb the simulated players' ranking levels hold.</summary>
    private const string RankDayMark = "rank_day";
    private long _rankDay = long.MinValue;
    private long? _seededAt;

    /// <summary>
    /// A simulated player climbs at its pace per thousand days from when it was seeded, a whole day at a time: on the
    /// first team read of a new day their ranking levels, and the scores of their teams, step to it, once for every
    /// server sharing the store (the one that moves the day mark steps them, in the same transaction). The players'
    /// rankings count the simulated players' levels of the day themselves.
    /// </summary>
    private void StepRankLevels(long now)
    {
        if ((_seededAt ??= SeededAt()) is not { } seeded) return;
        long day = (now - seeded) / DayMs;
        if (day == Volatile.Read(ref _rankDay)) return;
        InTransaction((c, tx) =>
        {
            int moved = c.Exec(tx, "INSERT INTO store_marks (name, value) VALUES (@n, @d) " +
                                   "ON CONFLICT (name) DO UPDATE SET value = excluded.value WHERE store_marks.value <> excluded.value",
                ("n", RankDayMark), ("d", day));
            if (moved > 0)
            {
                c.Exec(tx, $"UPDATE accounts{Indexed("accounts_simulated")} SET rank_level = {SimulatedLevel} WHERE sim_pace > 0", ("now", now));
                c.Exec(tx, $"UPDATE teams SET score = {TeamScoreSum} WHERE team_id IN " +
                           $"(SELECT m.team_id FROM accounts a{Indexed("accounts_simulated")} CROSS JOIN team_members m WHERE m.user_id = a.user_id AND a.sim_pace > 0)");
            }
            return moved;
        });
        Volatile.Write(ref _rankDay, day);
    }

    /// <summary>
    /// Puts the player in the newest group of the window with room, or in a new one, and answers the group as it is
    /// then. The window's joins wait for each other only through the few statements that take a place, and those
    /// that arrive together take their places in one transaction (<see cref="JoinsInTurn"/>).
    /// </summary>
    public GroupRow JoinGroup(GroupJoin join, long now)
    {
        var target = _joins.Take(join, now);
        using var c = _sessions.Lease();
        return FindGroup(c, null, target)!;
    }

    /// <summary>The places of joins of one window, taken in one transaction under the window's lock, in the order given.</summary>
    private string[] TakePlaces(IReadOnlyList<(GroupJoin join, long now)> joins) => InTransaction(GroupJoinIsolation, (c, tx) =>
    {
        var first = joins[0].join;
        LockGroupWindow(c, tx, first.Category, first.StartTime, first.EndTime, first.Level);
        var targets = new string[joins.Count];
        for (int i = 0; i < joins.Count; i++) targets[i] = TakePlace(c, tx, joins[i].join, joins[i].now);
        return targets;
    });

    private string TakePlace(StoreSession c, DbTransaction tx, GroupJoin join, long now)
    {
        var window = WindowArgs(join);
        var target = c.Command(tx,
                "SELECT g.group_id FROM rank_groups g WHERE g.category = @cat AND g.start_time = @start AND g.end_time = @end AND g.level = @level " +
                "AND g.room > 0 AND NOT EXISTS (SELECT 1 FROM group_members m WHERE m.group_id = g.group_id AND m.user_id = @user) " +
                "ORDER BY g.ordinal DESC LIMIT 1", [.. window, ("user", join.UserId)])
            .ExecuteScalar() as string;
        long seq = 0;
        if (target == null)
        {
            var (ordinal, windowSims) = OpenWindow(c, tx, join);
            long sims = Math.Max(0, Math.Min(windowSims, Math.Min(join.Simulated, join.Size - 1)));
            target = join.NewGroupId(ordinal);
            c.Exec(tx, "INSERT INTO rank_groups (group_id, category, start_time, end_time, level, size, ordinal, created, sims, room) " +
                       "VALUES (@id, @cat, @start, @end, @level, @size, @ordinal, @now, @sims, @room)",
                [("id", target), .. window, ("size", join.Size), ("ordinal", ordinal), ("now", now), ("sims", sims), ("room", join.Size - 1)]);
        }
        else
        {
            // The player takes a seat no real player held: the group shows one simulated member fewer when they
            // filled it. The real players before this join give its place.
            seq = c.Scalar(tx, "UPDATE rank_groups SET room = room - 1, sims = CASE WHEN sims > room - 1 THEN room - 1 ELSE sims END " +
                               "WHERE group_id = @id RETURNING size - room - 1", ("id", target));
        }
        InsertMembers(c, tx, "group_members (group_id, joined, user_id, data, seq)", [("g", target), ("now", now)],
            [new GroupMemberRow(join.UserId, join.Data)], seq);
        return target;
    }

    /// <summary>Holds other joins of the same window and level off until this transaction ends.</summary>
    protected virtual void LockGroupWindow(StoreSession s, DbTransaction tx, int category, long start, long end, int level) { }

    private static (string name, object value)[] WindowArgs(GroupJoin join) =>
        [("cat", join.Category), ("start", join.StartTime), ("end", join.EndTime), ("level", join.Level)];

    private const string WindowIs = "category = @cat AND start_time = @start AND end_time = @end AND level = @level";

    /// <summary>
    /// Counts a new group in the join's window and gives its ordinal and how many simulated members the window has.
    /// The first group of a window writes the window's simulated members; every later one shows the same rows.
    /// </summary>
    private static (long ordinal, long sims) OpenWindow(StoreSession c, DbTransaction tx, GroupJoin join)
    {
        var window = WindowArgs(join);
        using (var r = c.Command(tx, "UPDATE rank_windows SET groups_made = groups_made + 1 WHERE " + WindowIs + " RETURNING groups_made - 1, sims", window)
                   .ExecuteReader())
            if (r.Read()) return (Convert.ToInt64(r.GetValue(0)), Convert.ToInt64(r.GetValue(1)));
        // Groups made before windows were kept count too, so no ordinal is given twice.
        long before = c.Scalar(tx, "SELECT COUNT(*) FROM rank_groups WHERE " + WindowIs, window);
        var fill = join.Simulated > 0 ? join.WindowFill() : [];
        if (fill.Count > 0) InsertMembers(c, tx, "window_members (category, start_time, end_time, level, user_id, data, seq)", window, fill, 0);
        c.Exec(tx, "INSERT INTO rank_windows (category, start_time, end_time, level, groups_made, sims) VALUES (@cat, @start, @end, @level, @made, @sims)",
            [.. window, ("made", before + 1), ("sims", fill.Count)]);
        return (before, fill.Count);
    }

    // A window's simulated members never change once written: each group that shows them reads them from here.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<(int, long, long, int), List<GroupMemberRow>> _windowMembers = new();
    private const int WindowsKept = 256;

    /// <summary>The first <paramref name="count"/> simulated members of a window, in a list the caller may add to.</summary>
    private List<GroupMemberRow> WindowMembers(StoreSession c, DbTransaction? tx, int category, long start, long end, int level, long count)
    {
        if (count <= 0) return new List<GroupMemberRow>();
        var key = (category, start, end, level);
        if (!_windowMembers.TryGetValue(key, out var all))
        {
            all = new List<GroupMemberRow>();
            using (var r = c.Command(tx, "SELECT user_id, data FROM window_members WHERE " + WindowIs + " ORDER BY seq",
                       ("cat", category), ("start", start), ("end", end), ("level", level)).ExecuteReader())
                while (r.Read()) all.Add(new GroupMemberRow(r.GetString(0), r.GetString(1)));
            if (_windowMembers.Count >= WindowsKept) _windowMembers.Clear();
            _windowMembers[key] = all;
        }
        return all.Take((int)Math.Min(count, all.Count)).ToList();
    }

    /// <summary>The members a group holds itself, in the order they joined.</summary>
    private static IEnumerable<GroupMemberRow> OwnMembers(StoreSession c, DbTransaction? tx, string groupId)
    {
        var members = new List<GroupMemberRow>();
        using var r = c.Command(tx, "SELECT user_id, data FROM group_members WHERE group_id = @id ORDER BY seq", ("id", groupId)).ExecuteReader();
        while (r.Read()) members.Add(new GroupMemberRow(r.GetString(0), r.GetString(1)));
        return members;
    }

    // Adds the members in the order given, from the place seq on, in one statement of many rows: the shared values
    // first, then each member's id, data and place.
    private static void InsertMembers(StoreSession c, DbTransaction tx, string into, (string name, object value)[] shared,
        IReadOnlyList<GroupMemberRow> members, long seq)
    {
        var sql = new System.Text.StringBuilder("INSERT INTO ").Append(into).Append(" VALUES ");
        var args = new (string name, object value)[shared.Length + 2 * members.Count];
        shared.CopyTo(args, 0);
        var front = string.Join(", ", shared.Select(a => "@" + a.name));
        for (int i = 0; i < members.Count; i++)
        {
            sql.Append(i == 0 ? "(" : ", (").Append(front).Append(", @u").Append(i).Append(", @d").Append(i).Append(", ").Append(seq + i).Append(')');
            args[shared.Length + 2 * i] = ("u" + i, members[i].UserId);
            args[shared.Length + 2 * i + 1] = ("d" + i, members[i].Data);
        }
        c.Exec(tx, sql.ToString(), args);
    }

    public GroupRow? FindGroup(string groupId)
    {
        using var c = _sessions.Lease();
        return FindGroup(c, null, groupId);
    }

    private GroupRow? FindGroup(StoreSession c, DbTransaction? tx, string groupId)
    {
        int category, level;
        long start, end, sims;
        using (var r = c.Command(tx, "SELECT category, level, start_time, end_time, sims FROM rank_groups WHERE group_id = @id", ("id", groupId)).ExecuteReader())
        {
            if (!r.Read()) return null;
            category = ToInt(r.GetValue(0));
            level = ToInt(r.GetValue(1));
            start = Convert.ToInt64(r.GetValue(2), System.Globalization.CultureInfo.InvariantCulture);
            end = Convert.ToInt64(r.GetValue(3), System.Globalization.CultureInfo.InvariantCulture);
            sims = Convert.ToInt64(r.GetValue(4), System.Globalization.CultureInfo.InvariantCulture);
        }
        var members = WindowMembers(c, tx, category, start, end, level, sims);
        members.AddRange(OwnMembers(c, tx, groupId));
        return new GroupRow(groupId, category, level, members, start, end);
    }

    public bool SaveGroupMember(string groupId, string userId, Func<string, string> merge) => InTransaction((c, tx) =>
    {
        var data = c.Text(tx, "SELECT data FROM group_members WHERE group_id = @g AND user_id = @u" + ForUpdate, ("g", groupId), ("u", userId));
        if (data == null) return false;
        c.Exec(tx, "UPDATE group_members SET data = @d WHERE group_id = @g AND user_id = @u", ("d", merge(data)), ("g", groupId), ("u", userId));
        return true;
    });

    public bool AddEvents(IReadOnlyList<DataEventRow> events, long now, int perAccountPerDay) => InTransaction((c, tx) =>
    {
        foreach (var (user, count) in events.GroupBy(e => e.UserId).Select(g => (g.Key, g.Count())))
            if (c.Scalar(tx, "SELECT COUNT(*) FROM data_events WHERE user_id = @u AND arrived > @since", ("u", user), ("since", now - DayMs)) + count > perAccountPerDay)
                return false;
        foreach (var e in events)
            c.Exec(tx, "INSERT INTO data_events (id, arrived, project, user_id, base, data) VALUES (@id, @now, @p, @u, @b, @d)",
                ("id", Guid.NewGuid().ToString("N")), ("now", now), ("p", e.ProjectId), ("u", e.UserId), ("b", e.BaseData), ("d", e.EventData));
        return true;
    });

    public int EventCount() => (int)Count("data_events");

    public void PutArchive(string projectId, string userId, byte[] bytes, string token) => InTransaction((c, tx) =>
        c.Exec(tx, "INSERT INTO archives (project, user_id, bytes, token) VALUES (@p, @u, @b, @t) " +
                    "ON CONFLICT (project, user_id) DO UPDATE SET bytes = excluded.bytes, token = excluded.token",
            ("p", projectId), ("u", userId), ("b", bytes), ("t", token)));

    public (byte[] bytes, string token)? GetArchive(string projectId, string userId)
    {
        using var c = _sessions.Lease();
        using var r = c.Command(null, "SELECT bytes, token FROM archives WHERE project = @p AND user_id = @u", ("p", projectId), ("u", userId)).ExecuteReader();
        return r.Read() ? ((byte[])r.GetValue(0), r.GetString(1)) : null;
    }

    // ---- keeping the store bounded ----

    public PruneCounts Prune(long now, StandInLimits limits)
    {
        long windowsBefore = now - limits.WindowKeptDays * DayMs;
        var (windows, groups) = InTransaction((c, tx) =>
        {
            c.Exec(tx, "DELETE FROM group_members WHERE group_id IN (SELECT group_id FROM rank_groups WHERE end_time < @before)", ("before", windowsBefore));
            long g = c.Exec(tx, "DELETE FROM rank_groups WHERE end_time < @before", ("before", windowsBefore));
            c.Exec(tx, "DELETE FROM window_members WHERE end_time < @before", ("before", windowsBefore));
            return (c.Exec(tx, "DELETE FROM rank_windows WHERE end_time < @before", ("before", windowsBefore)), g);
        });
        if (windows > 0) _windowMembers.Clear();
        long rankingsBefore = now - limits.RankingKeptDays * DayMs;
        var rankings = InTransaction((c, tx) =>
        {
            c.Exec(tx, "DELETE FROM ranking_scores WHERE (activity, rank_id) IN (SELECT activity, rank_id FROM ranking_seeds WHERE seeded < @before AND activity <> @cups)",
                ("before", rankingsBefore), ("cups", Endpoints.RankingServiceEndpoints.CupsActivity));
            return c.Exec(tx, "DELETE FROM ranking_seeds WHERE seeded < @before AND activity <> @cups",
                ("before", rankingsBefore), ("cups", Endpoints.RankingServiceEndpoints.CupsActivity));
        });
        var events = InTransaction((c, tx) => c.Exec(tx, "DELETE FROM data_events WHERE arrived < @before", ("before", now - limits.EventsKeptDays * DayMs)));
        var mails = InTransaction((c, tx) => c.Exec(tx, "DELETE FROM mails WHERE status = 1 AND create_time < @before", ("before", now - limits.MailKeptDays * DayMs)));
        return new PruneCounts(windows, groups, rankings, events, mails);
    }

    public long Count(string table)
    {
        if (!TableNames.Contains(table)) throw new ArgumentException($"no table {table}", nameof(table));
        using var c = _sessions.Lease();
        return c.Scalar(null, $"SELECT COUNT(*) FROM {table}");
    }

    // ---- the ranking web service ----

    public bool HasRanking(string activity, long rankId)
    {
        using var c = _sessions.Lease();
        return c.Scalar(null, "SELECT COUNT(*) FROM ranking_seeds WHERE activity = @a AND rank_id = @r", ("a", activity), ("r", rankId)) > 0;
    }

    // A rival's score now: what it was seeded with and its pace for every whole hour since.
    private const string ScoreNow = "(score + pace * ((@now - since) / 3600000))";

    public bool SeedRanking(string activity, long rankId, IReadOnlyList<RankingScoreRow> rivals, long now) => InTransaction((c, tx) =>
    {
        if (c.Scalar(tx, "SELECT COUNT(*) FROM ranking_seeds WHERE activity = @a AND rank_id = @r", ("a", activity), ("r", rankId)) > 0) return false;
        c.Exec(tx, "INSERT INTO ranking_seeds (activity, rank_id, seeded) VALUES (@a, @r, @now)", ("a", activity), ("r", rankId), ("now", now));
        foreach (var rival in rivals)
            c.Exec(tx, "INSERT INTO ranking_scores (activity, rank_id, player_id, name, score, rival, pace, since) " +
                        "VALUES (@a, @r, @id, @name, @score, 1, @pace, @now) ON CONFLICT DO NOTHING",
                ("a", activity), ("r", rankId), ("id", rival.PlayerId), ("name", rival.Name), ("score", rival.Score), ("pace", rival.PacePerHour), ("now", now));
        return true;
    });

    public void PutRankingScore(string activity, long rankId, string playerId, string name, int score, long now) => InTransaction((c, tx) =>
        c.Exec(tx, "INSERT INTO ranking_scores (activity, rank_id, player_id, name, score, rival, pace, since) VALUES (@a, @r, @id, @name, @score, 0, 0, @now) " +
                    "ON CONFLICT (activity, rank_id, player_id) DO UPDATE SET name = @name, score = @score, rival = 0, pace = 0, since = @now",
            ("a", activity), ("r", rankId), ("id", playerId), ("name", name), ("score", score), ("now", now)));

    public IReadOnlyList<RankingScoreRow> TopRankingScores(string activity, long rankId, int limit, long now)
    {
        using var c = _sessions.Lease();
        using var r = c.Command(null, $"SELECT player_id, name, {ScoreNow} AS s, rival FROM ranking_scores WHERE activity = @a AND rank_id = @r " +
                                          "ORDER BY s DESC, player_id LIMIT @limit", ("a", activity), ("r", rankId), ("now", now), ("limit", limit)).ExecuteReader();
        var list = new List<RankingScoreRow>();
        while (r.Read()) list.Add(new RankingScoreRow(r.GetString(0), r.GetString(1), ClampInt(r.GetValue(2)), ToInt(r.GetValue(3)) == 1));
        return list;
    }

    public (RankingScoreRow row, int above)? RankingPlace(string activity, long rankId, string playerId, long now)
    {
        using var c = _sessions.Lease();
        RankingScoreRow? row = null;
        using (var r = c.Command(null, $"SELECT player_id, name, {ScoreNow}, rival FROM ranking_scores WHERE activity = @a AND rank_id = @r AND player_id = @id",
                   ("a", activity), ("r", rankId), ("id", playerId), ("now", now)).ExecuteReader())
            if (r.Read()) row = new RankingScoreRow(r.GetString(0), r.GetString(1), ClampInt(r.GetValue(2)), ToInt(r.GetValue(3)) == 1);
        if (row == null) return null;
        var above = c.Scalar(null, $"SELECT COUNT(*) FROM ranking_scores WHERE activity = @a AND rank_id = @r AND " +
                                    $"({ScoreNow} > @score OR ({ScoreNow} = @score AND player_id < @id))",
            ("a", activity), ("r", rankId), ("now", now), ("score", (long)row.Score), ("id", playerId));
        return (row, (int)above);
    }

    public void SaveUserRecord(string socialId, Func<string, string> merge) => InTransaction((c, tx) =>
    {
        var stored = c.Text(tx, "SELECT document FROM user_records WHERE social_id = @id" + ForUpdate, ("id", socialId));
        var document = merge(stored ?? "");
        if (stored == null) c.Exec(tx, "INSERT INTO user_records (social_id, document) VALUES (@id, @doc)", ("id", socialId), ("doc", document));
        else c.Exec(tx, "UPDATE user_records SET document = @doc WHERE social_id = @id", ("doc", document), ("id", socialId));
        return true;
    });

    public string? FindUserRecord(string socialId)
    {
        using var c = _sessions.Lease();
        return c.Text(null, "SELECT document FROM user_records WHERE social_id = @id", ("id", socialId));
    }

    private static int ClampInt(object value) => (int)Math.Clamp(Convert.ToInt64(value), 0, int.MaxValue);

    // ---- plumbing ----

    /// <summary>How many times a transaction that lost to a concurrent one is run in all.</summary>
    public const int TransactionAttempts = 10;

    /// <summary>
    /// Runs <paramref name="work"/> in one serializable transaction. One that the database ends because a concurrent
    /// transaction won (<see cref="IsConflict"/>) runs again after a short, jittered wait, a few times.
    /// </summary>
    private T InTransaction<T>(Func<StoreSession, DbTransaction, T> work) => InTransaction(IsolationLevel.Serializable, work);

    /// <summary>
    /// The isolation of a group join. Where <see cref="LockGroupWindow"/> holds the joins of a window in line, read
    /// committed lets each statement read what the join before committed; a serializable snapshot is taken before
    /// the lock is granted, so every join that waited would fail on it. Also the isolation of other work that a
    /// lock or a key holds in line (team changes, a uid's first login).
    /// </summary>
    protected virtual IsolationLevel GroupJoinIsolation => IsolationLevel.Serializable;

    private T InTransaction<T>(IsolationLevel isolation, Func<StoreSession, DbTransaction, T> work)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                using var c = _sessions.Lease();
                var gate = WriterGate;
                if (gate != null) Monitor.Enter(gate);
                try
                {
                    using var tx = c.Connection.BeginTransaction(isolation);
                    var result = work(c, tx);
                    tx.Commit();
                    Committed();
                    return result;
                }
                finally
                {
                    if (gate != null) Monitor.Exit(gate);
                }
            }
            catch (DbException e) when (attempt < TransactionAttempts && IsConflict(e))
            {
                Thread.Sleep(Random.Shared.Next(5, 25) * attempt);
            }
        }
    }

    /// <summary>
    /// Held through every transaction where the database takes one writer at a time and lets the others poll for
    /// the lock; null where the database queues its writers itself.
    /// </summary>
    protected virtual object? WriterGate => null;

    /// <summary>Whether the database ended the transaction for a concurrent one (a serialization failure, a deadlock).</summary>
    protected virtual bool IsConflict(DbException e) => false;

    /// <summary>Told after every committed transaction.</summary>
    protected virtual void Committed() { }

    private static int ToInt(object value) => Convert.ToInt32(value);
}
