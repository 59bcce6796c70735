using Cubefall.Backend.StandIn.Store;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>
/// The SQLite store keeps the rankings it read and puts each save in its place: after any run of saves, what it
/// answers must be what a store opened afresh on the same file reads.
/// </summary>
public class KeptRankingTests
{
    private const long Now = 1_700_000_000_000;

    // Six players (levels 50 down to 5), three of them Italian; the rankings show four rows.
    private static readonly (string Id, string Country, int Level)[] Players =
    [
        ("p1", "IT", 50), ("p2", "FR", 40), ("p3", "IT", 30), ("p4", "FR", 20), ("p5", "IT", 10), ("p6", "FR", 5),
    ];

    public static TheoryData<string, (string Id, int Level)[]> Saves => new()
    {
        { "a player outside climbs into the ranking", [("p6", 45)] },
        { "a player in the ranking climbs to the top", [("p4", 60)] },
        { "a player in the ranking falls within it", [("p1", 25)] },
        { "a player in the ranking falls out of it", [("p2", 1)] },
        { "a player outside stays outside", [("p5", 12)] },
        { "a tie at a level is ordered by user id", [("p6", 30), ("p5", 30)] },
        { "a player at the last row's level takes its place or not by id", [("p5", 20)] },
        { "a new account's first save enters the ranking", [("new", 35)] },
        { "many saves one after the other", [("p6", 70), ("p1", 2), ("p3", 31), ("new", 31), ("p6", 3), ("p2", 41)] },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void A_kept_ranking_after_saves_is_what_a_fresh_read_gives(string what, (string Id, int Level)[] saves)
    {
        var folder = Directory.CreateTempSubdirectory("cubefall-ranking-").FullName;
        try
        {
            using var store = SqliteStore.Open(folder, _ => { });
            store.SeedOnce(Players.Select(p => new SimulatedAccount(p.Id, p.Country, "Player_" + p.Id, 0, p.Level, 0)).ToList(), Now);
            store.LoginOrCreate("device", "new-device", "IT", "new", Now);
            // Read once, so the rankings are kept before the saves come.
            foreach (var country in new string?[] { null, "IT", "FR" }) store.TopByLevel(country, 4, Now);

            foreach (var (id, level) in saves)
                Assert.True(store.SaveDocument(id, _ => ("{\"userData\":{\"CurLevel\":" + level + "}}", level)), what);

            using var fresh = SqliteStore.Open(folder, _ => { });
            foreach (var country in new string?[] { null, "IT", "FR" })
                Assert.Equal(Rows(fresh.TopByLevel(country, 4, Now)), Rows(store.TopByLevel(country, 4, Now)));
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task The_ranking_by_its_stored_level_is_the_ranking_by_the_climb_of_the_day(string kind)
    {
        // A seeded population climbing at many paces, with many ties, and real players who saved: on each day the
        // rows read down the index are those of the level each player has that day, by level, then user id.
        await using var host = await StandInHost.Start(store: kind);
        var store = host.Server.Store;
        var random = new Random(5);
        var seeds = Enumerable.Range(0, 600).Select(i => new SimulatedAccount("s" + i.ToString("D4"), i % 3 == 0 ? "IT" : "FR", "Sim" + i, 0,
            random.Next(1, 40), random.Next(0, 4) * 1500)).ToList();
        store.SeedOnce(seeds, Now);
        var real = new List<(string Id, string Country, int Level)>();
        for (var i = 0; i < 20; i++)
        {
            var id = store.LoginOrCreate("device", "real-" + i, i % 2 == 0 ? "IT" : "FR", "real" + i, Now).UserId;
            var level = random.Next(1, 60);
            store.SaveDocument(id, _ => ("{\"userData\":{\"CurLevel\":" + level + "}}", level));
            real.Add((id, i % 2 == 0 ? "IT" : "FR", level));
        }
        foreach (var day in new long[] { 0, 1, 37, 400, 2 })
        {
            long now = Now + day * 86_400_000 + 3_600_000;
            foreach (var country in new string?[] { null, "IT" })
            {
                var expected = seeds.Select(p => (Id: p.UserId, p.Country, Level: (long)p.Level + p.PacePerThousandDays * day / 1000))
                    .Concat(real.Select(r => (r.Id, r.Country, Level: (long)r.Level)))
                    .Where(p => country == null || p.Country == country)
                    .OrderByDescending(p => p.Level).ThenBy(p => p.Id, StringComparer.Ordinal).Take(100)
                    .Select(p => $"{p.Id}:{Math.Min(p.Level, SqlStore.TopLevel)}");
                Assert.Equal(expected, store.TopByLevel(country, 100, now).Select(r => $"{r.UserId}:{r.Level}"));
            }
        }
    }

    [Fact]
    public void A_new_days_ranking_takes_again_the_rows_that_stand_as_they_were_and_reads_its_lists_side_by_side()
    {
        // The rows a reply was made of are written out once: a row the new day lists as it was is the same row. p6
        // climbs 40 levels a day and p3 saves; their rows are new. The lists not kept are read at once, each as a
        // read of it alone gives it.
        var folder = Directory.CreateTempSubdirectory("cubefall-ranking-").FullName;
        try
        {
            using var store = SqliteStore.Open(folder, _ => { });
            store.SeedOnce(Players.Select(p => new SimulatedAccount(p.Id, p.Country, "Player_" + p.Id, 0, p.Level, p.Id == "p6" ? 40_000 : 0)).ToList(), Now);
            string?[] lists = [null, "IT", "FR"];
            var first = store.TopPlayerLists(lists, 4, Now);
            Assert.True(store.SaveDocument("p3", _ => ("{\"userData\":{\"CurLevel\":33}}", 33)));
            var next = store.TopPlayerLists(lists, 4, Now + 86_400_000);
            using var fresh = SqliteStore.Open(folder, _ => { });
            for (int i = 0; i < lists.Length; i++)
            {
                Assert.Equal(Rows(fresh.TopByLevel(lists[i], 4, Now + 86_400_000)), Rows(next[i].Rows));
                foreach (var row in next[i].Rows)
                {
                    var was = first[i].Rows.SingleOrDefault(r => r.UserId == row.UserId);
                    if (row.UserId is "p3" or "p6") Assert.NotSame(was, row);
                    else Assert.Same(was, row);
                }
            }
            Assert.Contains(next[0].Rows, r => r.UserId == "p6" && r.Level == 45);
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task The_team_ranking_by_its_kept_scores_is_the_ranking_by_its_members_levels_of_the_day(string kind)
    {
        // Simulated teams climbing with their members, real teams that players make, join, leave and are kicked
        // from, and saves of members: on each day every team's score is the sum of its members' levels that day.
        await using var host = await StandInHost.Start(store: kind);
        var store = host.Server.Store;
        var random = new Random(9);
        var seeds = Enumerable.Range(0, 120).Select(i => new SimulatedAccount("s" + i.ToString("D3"), i % 2 == 0 ? "IT" : "FR", "Sim" + i, 0,
            random.Next(1, 40), random.Next(0, 4) * 1500)).ToList();
        store.SeedOnce(seeds, Now);
        store.SeedTeamsOnce(Enumerable.Range(0, 12).Select(t => new SimulatedTeam("st" + t, "Sims " + t, "1", "", 1, 0, "IT",
            seeds.Skip(t * 10).Take(random.Next(1, 10)).Select(p => p.UserId).ToList())).ToList(), Now);
        var teams = Enumerable.Range(0, 12).Select(t => "st" + t).ToList();
        var real = new List<string>();
        void Save(string id, int level) => store.SaveDocument(id, _ => ("{\"userData\":{\"Name\":\"N" + id + "\",\"CurLevel\":" + level + "}}", level));
        for (var i = 0; i < 16; i++)
        {
            var id = store.LoginOrCreate("device", "real-" + i, i % 2 == 0 ? "IT" : "FR", "real" + i, Now).UserId;
            Save(id, random.Next(1, 60));
            real.Add(id);
            if (i % 4 == 0)
            {
                store.CreateTeam(id, "rt" + i, new TeamSettings("2", "Real " + i, "", 1, 0, ""), Now);
                teams.Add("rt" + i);
            }
            else store.JoinTeam(id, i % 3 == 0 ? "st" + i % 12 : "rt" + i / 4 * 4, 100, "N" + id, Now);
        }
        Save(real[5], 70);
        Save(real[0], 3);
        store.LeaveTeam(real[6], "N" + real[6], Now);
        store.JoinTeam(real[7], "st1", 100, "N" + real[7], Now);
        store.KickMember(real[8], Cubefall.Backend.StandIn.Documents.Md5(real[9]), Now);
        // The last member's leave removes the team.
        store.LeaveTeam(real[12], "N" + real[12], Now);
        foreach (var member in real.Skip(13)) store.LeaveTeam(member, "N" + member, Now);
        Save(real[6], 44);
        foreach (var day in new long[] { 0, 1, 37, 400, 2 })
        {
            long now = Now + day * 86_400_000 + 3_600_000;
            foreach (var country in new string?[] { null, "IT" })
            {
                var expected = teams.Select(t => store.FindTeam(t, now)).OfType<TeamRow>()
                    .Where(t => country == null || t.Country == country)
                    .Select(t => (t.Id, Score: t.Members.Sum(m => (long)m.Level), Count: t.Members.Count))
                    .OrderByDescending(t => t.Score).ThenBy(t => t.Id, StringComparer.Ordinal)
                    .Select(t => $"{t.Id}:{t.Score}:{t.Count}");
                Assert.Equal(expected, store.TopTeams(country, 100, now).Select(t => $"{t.Id}:{t.Score}:{t.MemberCount}"));
            }
        }
    }

    private static string[] Rows(IReadOnlyList<RankRow> rows) => rows.Select(r => $"{r.UserId}:{r.Level}:{r.Document}").ToArray();
}
