using Cubefall.Backend.StandIn;
using Cubefall.Backend.StandIn.Store;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>
/// The recommended teams and the local team ranking, read down the teams' kept member counts and leaders'
/// countries, list what the teams as they stand give: after joins, leaves, a kick, a leader's leave that hands the
/// team to a player of another country, a team closed, a team filled and a team gone. The event ranking, read down
/// the teams' kept totals, answers what the sum over every point saved and every simulated member answered.
/// </summary>
public class TeamListingTests
{
    private const long Now = 1_700_000_000_000;
    private static readonly string[] Countries = ["IT", "FR", "JP"];

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task The_lists_are_those_of_the_teams_as_they_stand(string kind)
    {
        await using var host = await StandInHost.Start(store: kind);
        var store = (SqlStore)host.Server.Store;
        var teams = Build(store);

        Check(store, teams);
        CheckTotals(store, () => kind == "postgres"
            ? new Npgsql.NpgsqlConnection(host.StoreAddress)
            : new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(host.Folder, SqliteStore.FileName)));
    }

    [Fact]
    public void A_store_made_before_the_kept_counts_lists_its_teams_once_opened()
    {
        var folder = Directory.CreateTempSubdirectory("cubefall-listing-").FullName;
        try
        {
            List<string> teams;
            using (var store = SqliteStore.Open(folder, _ => { })) teams = Build(store);
            using (var c = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(folder, SqliteStore.FileName)))
            {
                c.Open();
                using var drop = c.CreateCommand();
                drop.CommandText = "DROP INDEX teams_with_room; DROP INDEX teams_with_room_by_size; DROP INDEX teams_by_country_score; " +
                                   "ALTER TABLE teams DROP COLUMN member_count; ALTER TABLE teams DROP COLUMN leader_country; DROP TABLE team_totals";
                drop.ExecuteNonQuery();
            }
            using var reopened = SqliteStore.Open(folder, _ => { });
            Check(reopened, teams);
            CheckTotals(reopened, () => new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(folder, SqliteStore.FileName)));
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Twelve teams led from three countries, of 1 to 50 members, moved about, and three of simulated players; points
    /// of two kinds in two windows, with ties; the ids of the teams made.
    /// </summary>
    private static List<string> Build(SqlStore store)
    {
        var sims = Enumerable.Range(0, 9).Select(i => new SimulatedAccount("s" + i, "IT", "Sim" + i, 0, 10, 700 + 900 * i)).ToList();
        store.SeedOnce(sims, Now);
        store.SeedTeamsOnce(Enumerable.Range(0, 3).Select(t => new SimulatedTeam("st" + t, "Sims " + t, "1", "", TeamRow.Open, 0, "IT",
            sims.Skip(t * 3).Take(3).Select(p => p.UserId).ToList())).ToList(), Now);
        int next = 0;
        string Player(string country)
        {
            var id = "p" + next++.ToString("D3");
            store.LoginOrCreate("device", "d-" + id, country, id, Now);
            store.SaveDocument(id, _ => ("{\"userData\":{\"CurLevel\":" + (next % 40 + 1) + "}}", next % 40 + 1));
            return id;
        }
        var ids = new List<string>();
        var members = new Dictionary<string, List<string>>();
        for (int t = 0; t < 12; t++)
        {
            var id = "t" + (t * 7 % 12);
            var leader = Player(Countries[t % 3]);
            store.CreateTeam(leader, id, new TeamSettings("1", "Team " + t, "", TeamRow.Open, 0, ""), Now);
            ids.Add(id);
            members[id] = [leader];
            // Sizes with ties, so the order by id between equal counts shows.
            int size = t == 4 ? TeamRow.MaxMembers : 1 + t % 4;
            while (members[id].Count < size)
            {
                var p = Player(Countries[(t + members[id].Count) % 3]);
                Assert.Equal(StandInCodes.Ok, store.JoinTeam(p, id, 100, "N" + p, Now).code);
                members[id].Add(p);
            }
        }
        // The leader of t7 (FR) goes: its next member (JP) leads it.
        store.LeaveTeam(members["t7"][0], "N", Now);
        // A member leaves t2, one is kicked from t9, one moves from t3 to t11.
        store.LeaveTeam(members["t2"][1], "N", Now);
        store.KickMember(members["t9"][0], Cubefall.Backend.StandIn.Documents.Md5(members["t9"][1]), Now);
        store.JoinTeam(members["t3"][1], "t11", 100, "N", Now);
        // t5 closes; the lone member of t0 leaves, and t0 is gone.
        Assert.Equal(StandInCodes.Ok, store.EditTeam(members["t5"][0], new TeamSettings("1", "Team 5", "", 0, 0, "")));
        // Points before and after the moves: t0's stay behind it, t3's mover scores for t11 after; a real player in st1.
        var random = new Random(3);
        foreach (var (team, list) in members)
            foreach (var p in list.Take(6))
                foreach (var (kind, window) in Windows)
                    store.AddPoints(p, kind, window, random.Next(0, 4) * 5);
        store.LeaveTeam(members["t0"][0], "N", Now);
        store.AddPoints(members["t3"][1], TeamEvent.Battle, Windows[0].Window, 7);
        Assert.Equal(StandInCodes.Ok, store.JoinTeam(members["t6"][1], "st1", 100, "N", Now).code);
        store.AddPoints(members["t6"][1], TeamEvent.Battle, Windows[0].Window, 40);
        return ids;
    }

    private static readonly (string Kind, long Window)[] Windows = [(TeamEvent.Battle, 1_000), (TeamEvent.Battle, 2_000), (TeamEvent.Treasure, 1_000)];

    private static void CheckTotals(SqlStore store, Func<System.Data.Common.DbConnection> connect)
    {
        foreach (var (kind, window) in Windows.Append((TeamEvent.Battle, 3_000)))
            foreach (var hours in new[] { 0, 1, 40 })
                foreach (var limit in new[] { 2, 5, 50 })
                    Assert.Equal(TotalsBefore(connect, kind, window, hours, limit),
                        store.TeamTotals(kind, window, limit, hours).Select(t => $"{t.TeamId}:{t.Name}:{t.Points}"));
    }

    /// <summary>What the event ranking answered before the teams' totals were kept: the sum over every point saved and every simulated member.</summary>
    private static List<string> TotalsBefore(Func<System.Data.Common.DbConnection> connect, string kind, long window, int hours, int limit)
    {
        using var c = connect();
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT p.team_id, t.name, SUM(p.points) FROM (SELECT team_id, user_id, points FROM team_points WHERE kind = @k AND window_start = @w " +
                          "UNION ALL SELECT m.team_id, m.user_id, a.sim_pace * @h / @d FROM team_members m JOIN accounts a ON a.user_id = m.user_id " +
                          "WHERE a.sim_pace > 0 AND @h > 0) p JOIN teams t ON t.team_id = p.team_id " +
                          $"GROUP BY p.team_id, t.name, t.logo ORDER BY SUM(p.points) DESC, p.team_id LIMIT {limit}";
        foreach (var (name, value) in new (string, object)[] { ("@k", kind), ("@w", window), ("@h", hours), ("@d", TeamEvent.SimulatedDivisor(kind)) })
        {
            var p = cmd.CreateParameter();
            p.ParameterName = name;
            p.Value = value;
            cmd.Parameters.Add(p);
        }
        var rows = new List<string>();
        using var r = cmd.ExecuteReader();
        while (r.Read()) rows.Add($"{r.GetString(0)}:{r.GetString(1)}:{Convert.ToInt64(r.GetValue(2))}");
        return rows;
    }

    private static void Check(SqlStore store, List<string> ids)
    {
        var teams = ids.Concat(["st0", "st1", "st2"]).Select(t => store.FindTeam(t, Now)).OfType<TeamRow>().ToList();
        Assert.Equal(14, teams.Count);
        Assert.Equal("JP", teams.Single(t => t.Id == "t7").Country);
        foreach (var country in Countries.Append("BR"))
        {
            foreach (var limit in new[] { 3, 20 })
            {
                var recommended = teams.Where(t => t.Status == TeamRow.Open && t.Members.Count < TeamRow.MaxMembers)
                    .OrderBy(t => t.Country == country ? 0 : 1).ThenByDescending(t => t.Members.Count).ThenBy(t => t.Id, StringComparer.Ordinal)
                    .Take(limit).Select(t => $"{t.Id}:{t.Members.Count}");
                Assert.Equal(recommended, store.RecommendTeams(country, limit, Now).Select(t => $"{t.Id}:{t.MemberCount}"));
            }
            var ranked = teams.Where(t => t.Country == country)
                .Select(t => (t.Id, Score: t.Members.Sum(m => (long)m.Level), Count: t.Members.Count))
                .OrderByDescending(t => t.Score).ThenBy(t => t.Id, StringComparer.Ordinal).Select(t => $"{t.Id}:{t.Score}:{t.Count}");
            Assert.Equal(ranked, store.TopTeams(country, 100, Now).Select(t => $"{t.Id}:{t.Score}:{t.MemberCount}"));
        }
    }
}
