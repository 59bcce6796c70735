using System.Data.Common;
using System.Text.Json.Nodes;

namespace Cubefall.Backend.StandIn.Store;

// The team's board (joins, leaves, removals, help requests and chat), the lives given, and the event points.
public abstract partial class SqlStore
{
    /// <summary>The mail category of a life a team mate gave.</summary>
    public const int LifeMailCategory = 6;

    /// <summary>
    /// The board of the caller's team, after the caller's post. The team's lock holds the board's changes in line, so
    /// posts at once never conflict over the board's next place.
    /// </summary>
    public TeamBoard Board(string userId, string callerName, BoardPost? post, HelpRule help, long now, int limit) => InTransaction(GroupJoinIsolation, (c, tx) =>
    {
        if (TeamIdOf(c, tx, userId) is not { } teamId) return new TeamBoard(StandInCodes.NoTeam, Array.Empty<TeamMsgRow>());
        LockTeam(c, tx, teamId);
        if (help.DelayMs >= 0) AnswerHelp(c, tx, teamId, help, now);
        if (post != null)
        {
            // A new help request replaces the caller's open one.
            if (post.Category == CategoryHelp)
                c.Exec(tx, "DELETE FROM team_msgs WHERE team_id = @t AND sender_id = @u AND category = 4 AND open = 1", ("t", teamId), ("u", userId));
            AddMessage(c, tx, teamId, post.Category, userId, callerName, post.Content, now);
        }
        var list = new List<TeamMsgRow>();
        using var r = c.Command(tx, "SELECT id, category, sender_id, sender_name, content, create_time FROM team_msgs WHERE team_id = @t " +
                                    $"ORDER BY seq DESC LIMIT {Math.Clamp(limit, 1, 500)}", ("t", teamId)).ExecuteReader();
        while (r.Read())
            list.Add(new TeamMsgRow(r.GetString(0), ToInt(r.GetValue(1)), r.GetString(2), r.GetString(3), r.GetString(4), Convert.ToInt64(r.GetValue(5))));
        return new TeamBoard(StandInCodes.Ok, list);
    });

    public int GiveLife(string userId, string msgId, string giverName, HelpRule help, long now) => InTransaction(GroupJoinIsolation, (c, tx) =>
    {
        if (TeamIdOf(c, tx, userId) is not { } teamId) return StandInCodes.NoTeam;
        LockTeam(c, tx, teamId);
        string asker, content;
        using (var r = c.Command(tx, "SELECT sender_id, content FROM team_msgs WHERE id = @m AND team_id = @t AND category = 4 AND open = 1",
                   ("m", msgId), ("t", teamId)).ExecuteReader())
        {
            if (!r.Read()) return StandInCodes.HelpRefused;
            (asker, content) = (r.GetString(0), r.GetString(1));
        }
        if (asker == userId) return StandInCodes.HelpRefused;
        return GiveTo(c, tx, msgId, asker, content, Documents.Md5(userId), giverName, help.LivesPerDay, now) ? StandInCodes.Ok : StandInCodes.HelpRefused;
    });

    public void AnswerHelp(string userId, HelpRule help, long now)
    {
        if (help.DelayMs < 0) return;
        InTransaction(GroupJoinIsolation, (c, tx) =>
        {
            if (TeamIdOf(c, tx, userId) is not { } teamId) return 0;
            LockTeam(c, tx, teamId);
            AnswerHelp(c, tx, teamId, help, now);
            return 0;
        });
    }

    /// <summary>
    /// A simulated member of the team answers each real member's open help request that has waited the delay, once:
    /// so no timer runs, and every server process sharing the store answers alike.
    /// </summary>
    private static void AnswerHelp(StoreSession c, DbTransaction tx, string teamId, HelpRule help, long now)
    {
        var waiting = new List<(string id, string asker, string content)>();
        using (var r = c.Command(tx, "SELECT g.id, g.sender_id, g.content FROM team_msgs g JOIN accounts a ON a.user_id = g.sender_id " +
                                     "WHERE g.team_id = @t AND g.category = 4 AND g.open = 1 AND g.sim_answered = 0 AND a.sim_pace = 0 AND g.create_time <= @due " +
                                     "ORDER BY g.seq", ("t", teamId), ("due", now - help.DelayMs)).ExecuteReader())
            while (r.Read()) waiting.Add((r.GetString(0), r.GetString(1), r.GetString(2)));
        if (waiting.Count == 0) return;
        var mates = new List<(string id, string document)>();
        using (var r = c.Command(tx, "SELECT m.user_id, a.document FROM team_members m JOIN accounts a ON a.user_id = m.user_id " +
                                     "WHERE m.team_id = @t AND a.sim_pace > 0 ORDER BY m.seq", ("t", teamId)).ExecuteReader())
            while (r.Read()) mates.Add((r.GetString(0), r.GetString(1)));
        foreach (var (id, asker, content) in waiting)
        {
            c.Exec(tx, "UPDATE team_msgs SET sim_answered = 1 WHERE id = @m", ("m", id));
            var givers = Givers(content);
            var mate = mates.FirstOrDefault(m => !givers.Contains(Documents.Md5(m.id)));
            if (mate.id != null) GiveTo(c, tx, id, asker, content, Documents.Md5(mate.id), Documents.NameOf(mate.document), help.LivesPerDay, now);
        }
    }

    /// <summary>
    /// Adds the giver to the request, closes a request that reached its count, and mails the asker the life; not
    /// when the giver gave to it before or the asker had <paramref name="livesPerDay"/> lives from mates in the last day.
    /// </summary>
    private static bool GiveTo(StoreSession c, DbTransaction tx, string msgId, string asker, string content, string giverMd5, string giverName,
        int livesPerDay, long now)
    {
        var help = Documents.ParseObject(content) ?? new JsonObject();
        var givers = Givers(content);
        if (givers.Contains(giverMd5)) return false;
        if (c.Scalar(tx, "SELECT COUNT(*) FROM mails WHERE user_id = @id AND category = @cat AND create_time > @since",
                ("id", asker), ("cat", LifeMailCategory), ("since", now - DayMs)) >= livesPerDay)
            return false;
        givers.Add(giverMd5);
        help["curProgress"] = new JsonArray(givers.Select(g => (JsonNode?)JsonValue.Create(g)).ToArray());
        int sum = help["sumProgress"] is JsonValue v && v.TryGetValue<int>(out var n) ? n : 0;
        c.Exec(tx, "UPDATE team_msgs SET content = @c, open = @open WHERE id = @m",
            ("c", help.ToJsonString()), ("open", givers.Count >= sum ? 0 : 1), ("m", msgId));
        c.Exec(tx, "INSERT INTO mails (id, user_id, category, content, status, create_time, data) VALUES (@mail, @id, @cat, @content, 0, @time, '')",
            ("mail", Guid.NewGuid().ToString("N")), ("id", asker), ("cat", LifeMailCategory),
            ("content", new JsonObject { ["nickname"] = giverName }.ToJsonString()), ("time", now));
        return true;
    }

    private static List<string> Givers(string content) =>
        Documents.ParseObject(content)?["curProgress"] is JsonArray a ? a.Select(g => g?.GetValue<string>() ?? "").ToList() : new List<string>();

    private static void AddMessage(StoreSession c, DbTransaction tx, string teamId, int category, string senderId, string senderName, string content, long now)
    {
        long seq = c.Scalar(tx, "SELECT COALESCE(MAX(seq), 0) + 1 FROM team_msgs WHERE team_id = @t", ("t", teamId));
        c.Exec(tx, "INSERT INTO team_msgs (id, team_id, category, sender_id, sender_name, content, create_time, seq, open, sim_answered) " +
                   "VALUES (@id, @t, @cat, @s, @name, @c, @now, @seq, @open, 0)",
            ("id", Guid.NewGuid().ToString("N")), ("t", teamId), ("cat", category), ("s", senderId), ("name", senderName), ("c", content),
            ("now", now), ("seq", seq), ("open", category == CategoryHelp ? 1 : 0));
        // The board keeps its latest messages; older ones go, but never a help request still open.
        c.Exec(tx, "DELETE FROM team_msgs WHERE team_id = @t AND open = 0 AND seq <= @old", ("t", teamId), ("old", seq - BoardKept));
    }

    /// <summary>How a team answers help requests: after how long a simulated mate gives (negative: never), and the lives a player may get in a day.</summary>
    public sealed record HelpRule(long DelayMs, int LivesPerDay);

    /// <summary>How many messages a board keeps.</summary>
    public const int BoardKept = 200;

    public bool AddPoints(string userId, string kind, long windowStart, int points) => InTransaction((c, tx) =>
    {
        if (TeamIdOf(c, tx, userId) is not { } teamId) return false;
        c.Exec(tx, "INSERT INTO team_points (team_id, user_id, kind, window_start, points) VALUES (@t, @u, @k, @w, @p) " +
                   "ON CONFLICT (team_id, user_id, kind, window_start) DO UPDATE SET points = team_points.points + excluded.points",
            ("t", teamId), ("u", userId), ("k", kind), ("w", windowStart), ("p", points));
        c.Exec(tx, "INSERT INTO team_totals (kind, window_start, team_id, points) VALUES (@k, @w, @t, @p) " +
                   "ON CONFLICT (kind, window_start, team_id) DO UPDATE SET points = team_totals.points + excluded.points",
            ("k", kind), ("w", windowStart), ("t", teamId), ("p", points));
        return true;
    });

    /// <summary>
    /// Each team's saved points of a window, which every increment adds to: the event ranking reads its top teams
    /// down an index of them, whatever the number of teams and players that scored. A store made before gains them once.
    /// </summary>
    private static void AddTeamTotals(StoreSession c)
    {
        bool made;
        try
        {
            using var probe = c.Connection.CreateCommand();
            probe.CommandText = "SELECT 1 FROM team_totals WHERE 1 = 0";
            probe.ExecuteNonQuery();
            made = false;
        }
        catch (DbException)
        {
            made = true;
        }
        c.Exec(null, "CREATE TABLE IF NOT EXISTS team_totals (kind TEXT NOT NULL, window_start BIGINT NOT NULL, team_id TEXT NOT NULL, " +
                     "points BIGINT NOT NULL, PRIMARY KEY (kind, window_start, team_id))");
        c.Exec(null, "CREATE INDEX IF NOT EXISTS team_totals_by_points ON team_totals (kind, window_start, points DESC, team_id)");
        if (made)
            c.Exec(null, "INSERT INTO team_totals (kind, window_start, team_id, points) " +
                         "SELECT kind, window_start, team_id, SUM(points) FROM team_points GROUP BY kind, window_start, team_id");
    }

    // The saved increments of the window, and each simulated member's points for the hours the window has run.
    private static string PointRows(string teamFilter) =>
        "SELECT team_id, user_id, points FROM team_points WHERE kind = @k AND window_start = @w" + teamFilter.Replace("{t}", "team_id") +
        " UNION ALL SELECT m.team_id, m.user_id, a.sim_pace * @h / @d FROM team_members m JOIN accounts a ON a.user_id = m.user_id " +
        "WHERE a.sim_pace > 0 AND @h > 0" + teamFilter.Replace("{t}", "m.team_id");

    /// <summary>
    /// The teams of the window by their points, most first, then by id: the top teams by their saved points down
    /// their index, and every team of simulated members (whose points of the hours run are counted at the read, over
    /// their own few rows), each counted whole. A team the saved points leave out has as many teams above it by their
    /// saved points alone as the limit, each at least as high in all.
    /// </summary>
    public IReadOnlyList<TeamPoints> TeamTotals(string kind, long windowStart, int limit, int simulatedHours = 0)
    {
        using var c = _sessions.Lease();
        limit = Math.Clamp(limit, 1, 1000);
        using var r = c.Command(null,
                // The simulated players first, whatever the plan a small store made (a cross join keeps SQLite's order).
                $"WITH sims (team_id, points) AS (SELECT m.team_id, SUM(a.sim_pace * @h / @d) FROM accounts a{Indexed("accounts_simulated")} " +
                "CROSS JOIN team_members m WHERE m.user_id = a.user_id AND a.sim_pace > 0 AND @h > 0 GROUP BY m.team_id), " +
                $"shown (team_id) AS (SELECT team_id FROM (SELECT x.team_id FROM team_totals x{Indexed("team_totals_by_points")} WHERE x.kind = @k AND x.window_start = @w " +
                $"AND EXISTS (SELECT 1 FROM teams t WHERE t.team_id = x.team_id) ORDER BY x.points DESC, x.team_id LIMIT {limit}) saved UNION SELECT team_id FROM sims) " +
                // Each shown team's name and logo by its key, which no plan turns into a read of every team.
                "SELECT team_id, name, logo, total FROM (SELECT s.team_id, (SELECT t.name FROM teams t WHERE t.team_id = s.team_id) AS name, " +
                "(SELECT t.logo FROM teams t WHERE t.team_id = s.team_id) AS logo, " +
                "COALESCE((SELECT x.points FROM team_totals x WHERE x.kind = @k AND x.window_start = @w AND x.team_id = s.team_id), 0) + " +
                "COALESCE(sm.points, 0) AS total FROM shown s LEFT JOIN sims sm ON sm.team_id = s.team_id) ranked " +
                $"WHERE name IS NOT NULL ORDER BY total DESC, team_id LIMIT {limit}",
            ("k", kind), ("w", windowStart), ("h", simulatedHours), ("d", TeamEvent.SimulatedDivisor(kind))).ExecuteReader();
        var list = new List<TeamPoints>();
        while (r.Read()) list.Add(new TeamPoints(r.GetString(0), r.GetString(1), r.GetString(2), Convert.ToInt64(r.GetValue(3))));
        return list;
    }

    public IReadOnlyDictionary<string, long> MemberPoints(string teamId, string kind, long windowStart, int simulatedHours = 0)
    {
        using var c = _sessions.Lease();
        using var r = c.Command(null, $"SELECT p.user_id, SUM(p.points) FROM ({PointRows(" AND {t} = @t")}) p GROUP BY p.user_id",
            ("t", teamId), ("k", kind), ("w", windowStart), ("h", simulatedHours), ("d", TeamEvent.SimulatedDivisor(kind))).ExecuteReader();
        var map = new Dictionary<string, long>();
        while (r.Read()) map[r.GetString(0)] = Convert.ToInt64(r.GetValue(1));
        return map;
    }

    public IReadOnlySet<int> TreasureStagesClaimed(string userId, string treasureId)
    {
        using var c = _sessions.Lease();
        using var r = c.Command(null, "SELECT stage FROM treasure_stage_claims WHERE user_id = @u AND treasure_id = @id",
            ("u", userId), ("id", treasureId)).ExecuteReader();
        var stages = new HashSet<int>();
        while (r.Read()) stages.Add(Convert.ToInt32(r.GetValue(0)));
        return stages;
    }

    public void ClaimTreasureStages(string userId, string treasureId, IReadOnlyCollection<int> stages) => InTransaction((c, tx) =>
    {
        foreach (var stage in stages)
            c.Exec(tx, "INSERT INTO treasure_stage_claims (user_id, treasure_id, stage) VALUES (@u, @id, @s) " +
                "ON CONFLICT (user_id, treasure_id, stage) DO NOTHING", ("u", userId), ("id", treasureId), ("s", stage));
        return 0;
    });
}
