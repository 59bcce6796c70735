using Cubefall.Backend.StandIn;
using Cubefall.Backend.StandIn.Store;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>
/// The recommended teams and the local team ranking, read down the teams' kept member counts and leaders'
/// countries, list what the teams as they stand give: after joins, leaves, a kick, a leader's leave that hands the
/// team to a player of another country, a team closed, a team filled and a team gone.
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
                                   "ALTER TABLE teams DROP COLUMN member_count; ALTER TABLE teams DROP COLUMN leader_country";
                drop.ExecuteNonQuery();
            }
            using var reopened = SqliteStore.Open(folder, _ => { });
            Check(reopened, teams);
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, true);
        }
    }

    /// <summary>Twelve teams led from three countries, of 1 to 50 members, moved about; the ids of the teams made.</summary>
    private static List<string> Build(SqlStore store)
    {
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
        store.LeaveTeam(members["t0"][0], "N", Now);
        return ids;
    }

    private static void Check(SqlStore store, List<string> ids)
    {
        var teams = ids.Select(t => store.FindTeam(t, Now)).OfType<TeamRow>().ToList();
        Assert.Equal(11, teams.Count);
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
