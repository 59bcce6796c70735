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

    private static string[] Rows(IReadOnlyList<RankRow> rows) => rows.Select(r => $"{r.UserId}:{r.Level}:{r.Document}").ToArray();
}
