using System.Data.Common;
using System.Text.Json.Nodes;

namespace Cubefall.Backend.StandIn.Store;

// Teams and their members. A player is in one team at most (the member table is keyed by the player).
public abstract partial class SqlStore
{
    private const int CategoryJoin = 1, CategoryLeave = 2, CategoryKick = 3, CategoryHelp = 4;

    // A member's level now: a simulated player climbs at its pace per thousand days, a whole day at a time.
    private const string MemberLevel = "(a.cur_level + a.sim_pace * ((@now - a.sim_from) / 86400000) / 1000)";

    private static readonly string[] TeamTables =
    {
        "CREATE TABLE IF NOT EXISTS teams (team_id TEXT PRIMARY KEY, name TEXT NOT NULL, name_key TEXT NOT NULL, logo TEXT NOT NULL, " +
            "description TEXT NOT NULL, status BIGINT NOT NULL, min_level BIGINT NOT NULL, data TEXT NOT NULL, leader_id TEXT NOT NULL, " +
            "treasure_level BIGINT NOT NULL, created BIGINT NOT NULL, score BIGINT NOT NULL DEFAULT 0, member_count BIGINT NOT NULL DEFAULT 0, " +
            "leader_country TEXT NOT NULL DEFAULT '')",
        "CREATE TABLE IF NOT EXISTS team_members (user_id TEXT PRIMARY KEY, team_id TEXT NOT NULL, joined BIGINT NOT NULL, seq BIGINT NOT NULL)",
        "CREATE INDEX IF NOT EXISTS team_members_by_team ON team_members (team_id, seq)",
        "CREATE TABLE IF NOT EXISTS team_msgs (id TEXT PRIMARY KEY, team_id TEXT NOT NULL, category BIGINT NOT NULL, sender_id TEXT NOT NULL, " +
            "sender_name TEXT NOT NULL, content TEXT NOT NULL, create_time BIGINT NOT NULL, seq BIGINT NOT NULL, open BIGINT NOT NULL, " +
            "sim_answered BIGINT NOT NULL)",
        "CREATE INDEX IF NOT EXISTS team_msgs_by_team ON team_msgs (team_id, seq)",
        "CREATE TABLE IF NOT EXISTS team_points (team_id TEXT NOT NULL, user_id TEXT NOT NULL, kind TEXT NOT NULL, window_start BIGINT NOT NULL, " +
            "points BIGINT NOT NULL, PRIMARY KEY (team_id, user_id, kind, window_start))",
        // A stage of a treasure week is granted to a player once, whichever team it was in when it claimed.
        "CREATE TABLE IF NOT EXISTS treasure_stage_claims (user_id TEXT NOT NULL, treasure_id TEXT NOT NULL, stage BIGINT NOT NULL, " +
            "PRIMARY KEY (user_id, treasure_id, stage))",
        // The claims of a week per team, of stores made before: a claim was not of one stage, so none can be kept.
        "DROP TABLE IF EXISTS treasure_claims",
    };

    // What the team lists read, kept (while this process is the store's only writer) until what they show changes:
    // the teams and their members for both, the members' levels too for the team rankings.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, (long generation, object value)> _teamViews = new();
    private long _teamGeneration, _levelGeneration;

    /// <summary>
    /// A team view read by <paramref name="read"/>, or the one kept under <paramref name="key"/> when nothing it shows
    /// changed since; a view read while a change committed is never kept past it.
    /// </summary>
    private T TeamView<T>(string key, bool showsLevels, Func<T> read) where T : class
    {
        if (!KeepsRankings) return read();
        long generation = Interlocked.Read(ref _teamGeneration) * 1_000_003 + (showsLevels ? Interlocked.Read(ref _levelGeneration) : 0);
        if (_teamViews.TryGetValue(key, out var kept) && kept.generation == generation) return (T)kept.value;
        var value = read();
        _teamViews[key] = (generation, value);
        return value;
    }

    /// <summary>Gives the result of a change of the players' teams, after dropping the kept rankings that show them in their old one.</summary>
    private T Moved<T>(string[] userIds, T result)
    {
        DropKeptRankingsListing(userIds);
        return result;
    }

    /// <summary>Gives the result of a change of teams or members, after telling the team views.</summary>
    private T Changing<T>(T result)
    {
        Interlocked.Increment(ref _teamGeneration);
        return result;
    }

    /// <summary>
    /// Each account keeps the team its player is in, its id and name, beside the level the rankings order by, so a
    /// ranking reads its rows' teams with the rows: a join sets them and a leave clears them, in the transaction
    /// that moves the member (a team keeps its name, and goes only with its last member). A store made before
    /// gains them once.
    /// </summary>
    private static void AddAccountTeams(StoreSession c)
    {
        bool id = AddColumn(c, "accounts", "team_id", "TEXT");
        if (AddColumn(c, "accounts", "team_name", "TEXT") || id) c.Exec(null, AccountTeamsFromMembers);
    }

    /// <summary>Sets every account's team from the members' table; those in none have none.</summary>
    internal const string AccountTeamsFromMembers =
        "UPDATE accounts SET team_id = (SELECT m.team_id FROM team_members m WHERE m.user_id = accounts.user_id), " +
        "team_name = (SELECT t.name FROM team_members m JOIN teams t ON t.team_id = m.team_id WHERE m.user_id = accounts.user_id) " +
        "WHERE team_id IS NOT NULL OR user_id IN (SELECT user_id FROM team_members)";

    /// <summary>A team's score from its members' ranking levels, for an update of <c>teams</c>.</summary>
    private const string TeamScoreSum =
        "(SELECT COALESCE(SUM(a.rank_level), 0) FROM team_members m JOIN accounts a ON a.user_id = m.user_id WHERE m.team_id = teams.team_id)";

    /// <summary>
    /// Each team keeps its score, the sum of its members' ranking levels: a join or a leave adds or takes the
    /// member's, a save the change of its level, the day's ranking step sets it again for the teams of simulated
    /// players. The team ranking reads its top teams down an index of it. A store made before gains it once.
    /// </summary>
    private static void AddTeamScores(StoreSession c)
    {
        if (AddColumn(c, "teams", "score", "BIGINT NOT NULL DEFAULT 0")) c.Exec(null, "UPDATE teams SET score = " + TeamScoreSum);
        c.Exec(null, "CREATE INDEX IF NOT EXISTS teams_by_score ON teams (score DESC, team_id)");
    }

    /// <summary>
    /// Each team keeps its number of members, which a join or a leave moves, and its leader's country, set with its
    /// leader: the recommended teams and the local team ranking read their top teams down indexes of them, whatever
    /// the number of teams. A store made before gains them once.
    /// </summary>
    private static void AddTeamListing(StoreSession c)
    {
        if (AddColumn(c, "teams", "member_count", "BIGINT NOT NULL DEFAULT 0"))
            c.Exec(null, "UPDATE teams SET member_count = (SELECT COUNT(*) FROM team_members m WHERE m.team_id = teams.team_id)");
        if (AddColumn(c, "teams", "leader_country", "TEXT NOT NULL DEFAULT ''"))
            c.Exec(null, "UPDATE teams SET leader_country = " + CountryOf("teams.leader_id"));
        c.Exec(null, $"CREATE INDEX IF NOT EXISTS teams_with_room ON teams (leader_country, member_count DESC, team_id) WHERE {WithRoom}");
        c.Exec(null, $"CREATE INDEX IF NOT EXISTS teams_with_room_by_size ON teams (member_count DESC, team_id) WHERE {WithRoom}");
        c.Exec(null, "CREATE INDEX IF NOT EXISTS teams_by_country_score ON teams (leader_country, score DESC, team_id)");
    }

    /// <summary>The open teams that have room for one more member, which the recommendations list.</summary>
    private static readonly string WithRoom = $"status = 1 AND member_count < {TeamRow.MaxMembers}";

    /// <summary>The country of the account <paramref name="userId"/> names, "" for none.</summary>
    private static string CountryOf(string userId) => $"COALESCE((SELECT a.country FROM accounts a WHERE a.user_id = {userId}), '')";

    /// <summary>A listed team's leader has an account, as the lists have always asked.</summary>
    private const string LeaderKnown = "EXISTS (SELECT 1 FROM accounts l WHERE l.user_id = t.leader_id)";

    /// <summary>Adds a change of a member's ranking level to its team's score; nothing for a player in no team.</summary>
    private static void AddToTeamScore(StoreSession c, DbTransaction tx, string userId, long change)
    {
        if (change != 0)
            c.Exec(tx, "UPDATE teams SET score = score + @d WHERE team_id = (SELECT team_id FROM team_members WHERE user_id = @u)", ("d", change), ("u", userId));
    }

    /// <summary>A member's ranking level, its account held against a save until the transaction ends where the database locks rows.</summary>
    private long RankLevelOf(StoreSession c, DbTransaction tx, string userId) =>
        c.Scalar(tx, "SELECT COALESCE(MAX(rank_level), 0) FROM (SELECT rank_level FROM accounts WHERE user_id = @u" + ForUpdate + ") r", ("u", userId));

    /// <summary>Told after a player's level changed, which is part of its team's score.</summary>
    private void LevelChanged() => Interlocked.Increment(ref _levelGeneration);

    /// <summary>
    /// Holds other joins, leaves and removals of the team off until this transaction ends; they run at the isolation
    /// of a group join, each reading what the one before it committed.
    /// </summary>
    protected virtual void LockTeam(StoreSession s, DbTransaction tx, string teamId) { }

    public bool SeedTeamsOnce(IReadOnlyList<SimulatedTeam> teams, long now)
    {
        bool seeded = SeedTeams(teams, now);
        if (seeded) DropAllKeptRankings();
        return seeded;
    }

    private bool SeedTeams(IReadOnlyList<SimulatedTeam> teams, long now) => Changing(InTransaction((c, tx) =>
    {
        if (c.Scalar(tx, "SELECT COUNT(*) FROM store_marks WHERE name = 'teams_seeded'") > 0) return false;
        c.Exec(tx, "INSERT INTO store_marks (name, value) VALUES ('teams_seeded', @now)", ("now", now));
        foreach (var t in teams)
        {
            var members = t.MemberIds.Where(id => FindAccount(c, tx, id) != null && TeamIdOf(c, tx, id) == null).ToList();
            if (members.Count == 0) continue;
            InsertTeam(c, tx, t.Id, members[0], new TeamSettings(t.Logo, t.Name, t.Description, t.Status, t.MinLevel, ""), now);
            for (int i = 0; i < members.Count; i++) AddTeamMember(c, tx, t.Id, members[i], now, i);
        }
        return true;
    }));

    public TeamRow? TeamOf(string userId, long now)
    {
        using var c = _sessions.Lease();
        return TeamIdOf(c, null, userId) is { } id ? LoadTeam(c, null, id, now) : null;
    }

    public TeamRow? FindTeam(string teamId, long now)
    {
        using var c = _sessions.Lease();
        return LoadTeam(c, null, teamId, now);
    }

    public (bool created, TeamRow team) CreateTeam(string userId, string newTeamId, TeamSettings settings, long now) => Moved([userId], Changing(InTransaction((c, tx) =>
    {
        if (TeamIdOf(c, tx, userId) is { } own) return (false, LoadTeam(c, tx, own, now)!);
        InsertTeam(c, tx, newTeamId, userId, settings, now);
        AddTeamMember(c, tx, newTeamId, userId, now, 0);
        return (true, LoadTeam(c, tx, newTeamId, now)!);
    })));

    public int EditTeam(string userId, TeamSettings settings) => Changing(InTransaction((c, tx) =>
    {
        if (TeamIdOf(c, tx, userId) is not { } teamId) return StandInCodes.NoTeam;
        if (c.Text(tx, "SELECT leader_id FROM teams WHERE team_id = @t", ("t", teamId)) != userId) return StandInCodes.NotLeader;
        c.Exec(tx, "UPDATE teams SET logo = @logo, description = @desc, status = @status, min_level = @min WHERE team_id = @t",
            ("logo", settings.Logo), ("desc", settings.Description), ("status", settings.Status), ("min", settings.MinLevel), ("t", teamId));
        return StandInCodes.Ok;
    }));

    public (int code, TeamRow? team) JoinTeam(string userId, string teamId, int callerLevel, string callerName, long now) => Moved([userId], Changing(InTransaction(GroupJoinIsolation, (c, tx) =>
    {
        LockTeam(c, tx, teamId);
        var team = LoadTeam(c, tx, teamId, now);
        if (team == null) return (StandInCodes.UnknownTeam, (TeamRow?)null);
        var old = TeamIdOf(c, tx, userId);
        if (old == teamId) return (StandInCodes.SameTeam, null);
        if (team.Members.Count >= TeamRow.MaxMembers) return (StandInCodes.TeamFull, null);
        if (team.Status != TeamRow.Open || callerLevel < team.MinLevel) return (StandInCodes.JoinRefused, null);
        if (old != null)
        {
            LockTeam(c, tx, old);
            RemoveMember(c, tx, old, userId, callerName, now, CategoryLeave, "{}", userId);
        }
        AddTeamMember(c, tx, teamId, userId, now, c.Scalar(tx, "SELECT COALESCE(MAX(seq), -1) + 1 FROM team_members WHERE team_id = @t", ("t", teamId)));
        AddMessage(c, tx, teamId, CategoryJoin, userId, callerName, "{}", now);
        return (StandInCodes.Ok, LoadTeam(c, tx, teamId, now));
    })));

    public int LeaveTeam(string userId, string callerName, long now) => Moved([userId], Changing(InTransaction(GroupJoinIsolation, (c, tx) =>
    {
        if (TeamIdOf(c, tx, userId) is not { } teamId) return StandInCodes.NotAMember;
        LockTeam(c, tx, teamId);
        RemoveMember(c, tx, teamId, userId, callerName, now, CategoryLeave, "{}", userId);
        return StandInCodes.Ok;
    })));

    public int KickMember(string userId, string memberMd5, long now)
    {
        string? kicked = null;
        var code = Changing(InTransaction(GroupJoinIsolation, (c, tx) => Kick(c, tx, userId, memberMd5, now, out kicked)));
        if (kicked != null) DropKeptRankingsListing([kicked]);
        return code;
    }

    private int Kick(StoreSession c, DbTransaction tx, string userId, string memberMd5, long now, out string? kicked)
    {
        kicked = null;
        if (TeamIdOf(c, tx, userId) is not { } teamId) return StandInCodes.NoTeam;
        LockTeam(c, tx, teamId);
        var team = LoadTeam(c, tx, teamId, now)!;
        if (team.LeaderId != userId) return StandInCodes.NotLeader;
        var member = team.Members.FirstOrDefault(m => m.UserId != userId && Documents.Md5(m.UserId) == memberMd5);
        if (member == null) return StandInCodes.NotAMember;
        var leaderName = Documents.NameOf(team.Member(userId)!.Document);
        var content = new JsonObject { ["md5UserId"] = memberMd5, ["kickedNickname"] = Documents.NameOf(member.Document) }.ToJsonString();
        RemoveMember(c, tx, teamId, member.UserId, leaderName, now, CategoryKick, content, userId);
        kicked = member.UserId;
        return StandInCodes.Ok;
    }

    /// <summary>
    /// The open teams with room, those led from the caller's country first, each part by its members, most first,
    /// then by id: the country's teams down one index, and only when they are too few, the others down another
    /// (which then passes fewer of the country's teams than the limit).
    /// </summary>
    public IReadOnlyList<TeamSummary> RecommendTeams(string country, int limit, long now)
    {
        StepRankLevels(now);
        limit = Math.Clamp(limit, 1, 100);
        using var c = _sessions.Lease();
        const string Listed = "SELECT t.team_id, t.name, t.logo, t.member_count, t.score FROM teams t";
        var list = Summaries(c.Command(null, $"{Listed}{Indexed("teams_with_room")} WHERE {WithRoom} AND t.member_count > 0 AND t.leader_country = @country " +
            $"AND {LeaderKnown} ORDER BY t.member_count DESC, t.team_id LIMIT {limit}", ("country", country)));
        if (list.Count < limit)
            list.AddRange(Summaries(c.Command(null, $"{Listed}{Indexed("teams_with_room_by_size")} WHERE {WithRoom} AND t.member_count > 0 " +
                $"AND t.leader_country <> @country AND {LeaderKnown} ORDER BY t.member_count DESC, t.team_id LIMIT {limit}", ("country", country))).Take(limit - list.Count));
        return list;
    }

    public IReadOnlyList<TeamSummary> TopTeams(string? country, int limit, long now) =>
        TeamView($"top|{country}|{limit}|{now / DayMs}", true, () => ReadTopTeams(country, limit, now));

    private List<TeamSummary> ReadTopTeams(string? country, int limit, long now)
    {
        // The simulated members' levels, and so their teams' scores, step to the day first.
        StepRankLevels(now);
        using var c = _sessions.Lease();
        // The teams of a country down their own index: a country few teams are led from reads as few rows as another.
        var sql = "SELECT t.team_id, t.name, t.logo, t.member_count, t.score FROM teams t" +
                  (country == null ? Indexed("teams_by_score") + " " : $"{Indexed("teams_by_country_score")} WHERE t.leader_country = @country AND {LeaderKnown} ") +
                  $"ORDER BY t.score DESC, t.team_id LIMIT {Math.Clamp(limit, 1, 1000)}";
        return Summaries(country == null ? c.Command(null, sql) : c.Command(null, sql, ("country", country)));
    }

    private static List<TeamSummary> Summaries(DbCommand cmd)
    {
        var list = new List<TeamSummary>();
        using var r = cmd.ExecuteReader();
        while (r.Read())
            list.Add(new TeamSummary(r.GetString(0), r.GetString(1), r.GetString(2), ToInt(r.GetValue(3)),
                (int)Math.Min(int.MaxValue, Convert.ToInt64(r.GetValue(4)))));
        return list;
    }

    public IReadOnlyDictionary<string, (string id, string name)> TeamsOf(IReadOnlyCollection<string> userIds)
    {
        if (userIds.Count == 0) return new Dictionary<string, (string, string)>();
        if (!KeepsRankings) return ReadTeamsOf(userIds);
        // Kept, the same players asked for while no team changed get the same answer (a kept ranking's reply is
        // made once for it); only the players asked for are read, however many are in teams.
        long generation = Interlocked.Read(ref _teamGeneration);
        var key = string.Join('\n', userIds);
        if (_memberViews.TryGetValue(key, out var kept) && kept.generation == generation) return kept.map;
        var map = ReadTeamsOf(userIds);
        if (_memberViews.Count >= 64) _memberViews.Clear();
        _memberViews[key] = (generation, map);
        return map;
    }

    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, (long generation, Dictionary<string, (string, string)> map)> _memberViews = new();

    private Dictionary<string, (string id, string name)> ReadTeamsOf(IReadOnlyCollection<string> userIds)
    {
        using var c = _sessions.Lease();
        return ReadTeamsOf(c, null, userIds);
    }

    private Dictionary<string, (string id, string name)> ReadTeamsOf(StoreSession c, DbTransaction? tx, IReadOnlyCollection<string> userIds)
    {
        var map = new Dictionary<string, (string, string)>();
        if (userIds.Count == 0) return map;
        var ids = userIds.Take(1000).ToList();
        var (test, args) = AmongIds("m.user_id", ids);
        using var r = c.Command(tx, $"SELECT m.user_id, t.team_id, t.name FROM team_members m JOIN teams t ON t.team_id = m.team_id WHERE {test}", args).ExecuteReader();
        while (r.Read()) map[r.GetString(0)] = (r.GetString(1), r.GetString(2));
        return map;
    }

    /// <summary>A test that <paramref name="column"/> is one of <paramref name="ids"/>, with its parameters: one per id where the database has no arrays.</summary>
    protected virtual (string test, (string name, object value)[] args) AmongIds(string column, IReadOnlyList<string> ids) =>
        ($"{column} IN ({string.Join(", ", ids.Select((_, i) => "@u" + i))})", ids.Select((id, i) => ("u" + i, (object)id)).ToArray());

    public void SetTreasureLevel(string teamId, int level) => InTransaction((c, tx) =>
        c.Exec(tx, "UPDATE teams SET treasure_level = @l WHERE team_id = @t", ("l", level), ("t", teamId)));

    // ---- the team plumbing ----

    private static string? TeamIdOf(StoreSession c, DbTransaction? tx, string userId) =>
        c.Text(tx, "SELECT team_id FROM team_members WHERE user_id = @u", ("u", userId));

    private static void InsertTeam(StoreSession c, DbTransaction tx, string teamId, string leaderId, TeamSettings s, long now)
    {
        c.Exec(tx, "INSERT INTO teams (team_id, name, name_key, logo, description, status, min_level, data, leader_id, treasure_level, created, leader_country) " +
                   $"VALUES (@t, @name, @key, @logo, @desc, @status, @min, @data, @leader, 1, @now, {CountryOf("@leader")})",
            ("t", teamId), ("name", s.Name), ("key", s.Name.ToLowerInvariant()), ("logo", s.Logo), ("desc", s.Description), ("status", s.Status),
            ("min", s.MinLevel), ("data", s.Data), ("leader", leaderId), ("now", now));
        AddTeamGrams(c, tx, teamId, s.Name.ToLowerInvariant());
    }

    private void AddTeamMember(StoreSession c, DbTransaction tx, string teamId, string userId, long now, long seq)
    {
        long level = RankLevelOf(c, tx, userId);
        c.Exec(tx, "INSERT INTO team_members (user_id, team_id, joined, seq) VALUES (@u, @t, @now, @seq)",
            ("u", userId), ("t", teamId), ("now", now), ("seq", seq));
        c.Exec(tx, "UPDATE teams SET score = score + @l, member_count = member_count + 1 WHERE team_id = @t", ("l", level), ("t", teamId));
        c.Exec(tx, "UPDATE accounts SET team_id = @t, team_name = (SELECT name FROM teams WHERE team_id = @t) WHERE user_id = @u", ("t", teamId), ("u", userId));
    }

    /// <summary>
    /// Takes the member out with a message on the board; the lead goes to the member who joined first, and the
    /// last member's going removes the team with its board.
    /// </summary>
    private void RemoveMember(StoreSession c, DbTransaction tx, string teamId, string userId, string senderName, long now, int category,
        string content, string senderId)
    {
        c.Exec(tx, "UPDATE teams SET score = score - @l, member_count = member_count - 1 WHERE team_id = @t", ("l", RankLevelOf(c, tx, userId)), ("t", teamId));
        c.Exec(tx, "DELETE FROM team_members WHERE user_id = @u", ("u", userId));
        c.Exec(tx, "UPDATE accounts SET team_id = NULL, team_name = NULL WHERE user_id = @u", ("u", userId));
        var next = c.Text(tx, "SELECT user_id FROM team_members WHERE team_id = @t ORDER BY seq LIMIT 1", ("t", teamId));
        if (next == null)
        {
            c.Exec(tx, "DELETE FROM team_msgs WHERE team_id = @t", ("t", teamId));
            c.Exec(tx, "DELETE FROM teams WHERE team_id = @t", ("t", teamId));
            RemoveTeamGrams(c, tx, teamId);
            return;
        }
        c.Exec(tx, $"UPDATE teams SET leader_id = @n, leader_country = {CountryOf("@n")} WHERE team_id = @t AND leader_id = @u", ("n", next), ("t", teamId), ("u", userId));
        // A member who goes leaves no help request open behind.
        c.Exec(tx, "UPDATE team_msgs SET open = 0 WHERE team_id = @t AND sender_id = @u AND category = 4", ("t", teamId), ("u", userId));
        AddMessage(c, tx, teamId, category, senderId, senderName, content, now);
    }

    private static TeamRow? LoadTeam(StoreSession c, DbTransaction? tx, string teamId, long now)
    {
        string name, logo, desc, leader;
        int status, min, treasure;
        using (var r = c.Command(tx, "SELECT name, logo, description, status, min_level, leader_id, treasure_level FROM teams WHERE team_id = @t",
                   ("t", teamId)).ExecuteReader())
        {
            if (!r.Read()) return null;
            (name, logo, desc, status, min, leader, treasure) =
                (r.GetString(0), r.GetString(1), r.GetString(2), ToInt(r.GetValue(3)), ToInt(r.GetValue(4)), r.GetString(5), ToInt(r.GetValue(6)));
        }
        var members = new List<TeamMemberRow>();
        string country = "";
        using (var r = c.Command(tx, $"SELECT m.user_id, a.document, {MemberLevel}, m.joined, a.sim_pace, a.country FROM team_members m " +
                                     "JOIN accounts a ON a.user_id = m.user_id WHERE m.team_id = @t ORDER BY m.seq", ("now", now), ("t", teamId)).ExecuteReader())
            while (r.Read())
            {
                var id = r.GetString(0);
                if (id == leader) country = r.GetString(5);
                members.Add(new TeamMemberRow(id, r.GetString(1), (int)Math.Min(TopLevel, Convert.ToInt64(r.GetValue(2))), Convert.ToInt64(r.GetValue(3)),
                    Convert.ToInt64(r.GetValue(4)) > 0));
            }
        return new TeamRow(teamId, name, logo, desc, status, min, leader, country, treasure, members);
    }
}
