/*
 * Feeds hand-built replies to the cup ranking and checks the rows, the player's own row and the
 * cup count kept by the star tournament. Most tests call the JSON handler directly; the last goes
 * through the request queue and reply dispatch instead. The ranking and the star manager are
 * shared singletons, so a reply can change both. The device id must be in the prefs before a reply
 * arrives, because the own row is recognised by it.
 */
using Cubefall.Core;
using Cubefall.Events.Tournaments;
using Cubefall.Player;

namespace Cubefall.Tests.Events.Tournaments;

/// <summary>The cup ranking rebuilt from the service's replies, and the local cup count kept in step with it.</summary>
public sealed class CupRankingTests : IDisposable
{
    private readonly EventTestWorld _w = new("2024-01-08T10:00:00");
    private const string Device = "dev-42";

    public CupRankingTests()
    {
        Services.Prefs.SetString(Cubefall.Core.Platform.NativeBridge.KeyUniqueId, Device);
        PlayerDataManager.GetInstance().Load();
        StarCollectActivityManager.GetInstance().Load();
    }

    public void Dispose() => _w.Dispose();

    private static CupRankingDataManager Cups => CupRankingDataManager.GetInstance();
    private static StarCollectActivityManager Star => StarCollectActivityManager.GetInstance();

    /// <summary>
    /// An empty Fb leaves the row to be recognised by its devicesid alone. The values go in
    /// unescaped, so they must hold no quotes or backslashes.
    /// </summary>
    private static string Reply(int rank, params (string Fb, string Dev, string Name, int Score)[] rows) =>
        "{\"code\":0,\"data\":{\"rank\":" + rank + ",\"list\":[" + string.Join(",", rows.Select(r =>
            $"{{\"fbid\":\"{r.Fb}\",\"devicesid\":\"{r.Dev}\",\"fbname\":\"{r.Name}\",\"score\":{r.Score}}}")) + "]}}";

    /// <summary>
    /// With 4 from the service and 6 kept locally, the own row is raised to 6; with 8 against 6,
    /// the local count and its stored pref rise to 8.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 6, 6)]
    [InlineData(8, 6, 8, 8)]
    public void The_higher_of_the_service_and_the_local_count_stands(int server, int local, int shown, int kept)
    {
        Star.SetCupNum(local);
        Cups.OnCupRankingJson(Reply(0, ("", Device, "", server), ("x", "", "X", 1)));
        Assert.Equal(shown, Cups.OwnRow!.Score);
        Assert.Same(Cups.Rows[0], Cups.OwnRow);
        Assert.Equal(kept, Star.CupNum);
        Assert.Equal(kept, Services.Prefs.GetInt(StarCollectActivityManager.KeyOf(nameof(Star.CupNum))));
    }

    /// <summary>
    /// The stored device id is the text "null", so a plain string comparison would take the 9-cup
    /// row as the player's and raise the local count to 9.
    /// </summary>
    [Fact]
    public void A_devicesid_of_null_never_matches_and_a_player_with_no_cups_missing_from_the_list_gets_no_row()
    {
        Services.Prefs.SetString(Cubefall.Core.Platform.NativeBridge.KeyUniqueId, "null");
        Cups.OnCupRankingJson(Reply(3, ("", "null", "N", 9), ("x", "", "X", 1)));
        Assert.Equal(0, Star.CupNum);
        Assert.Equal(2, Cups.Rows.Count);
        Assert.DoesNotContain(Cups.OwnRow, Cups.Rows);
        Assert.Equal(0, Cups.OwnRowOffset);
    }

    /// <summary>
    /// Sorting by score gives 9, 5, 3, 3, 2, and the tied b1 and c1 stay in reply order. The offset
    /// follows the own row's index, not its rank: index 5 at 100 units a row gives 500, although
    /// the row's place is 57.
    /// </summary>
    [Fact]
    public void Rows_above_an_own_row_below_the_list_are_placed_and_the_own_row_keeps_the_service_rank()
    {
        Star.SetCupNum(1);
        Cups.OnCupRankingJson(Reply(57, ("a1", "", "A", 5), ("b1", "", "B", 3), ("c1", "", "C", 3), ("d1", "", "D", 9), ("e1", "", "E", 2)));
        Assert.Equal(["d1", "a1", "b1", "c1", "e1", Device], Cups.Rows.Select(r => r.Id));
        Assert.Equal([0, 1, 2, 3, 4, 57], Cups.Rows.Select(r => r.Place));
        Assert.Equal(500, Cups.OwnRowOffset);

        // The files keep them for the next run.
        _w.Restart();
        Services.Prefs.SetString(Cubefall.Core.Platform.NativeBridge.KeyUniqueId, Device);
        Star.Load();
        Assert.Equal(["d1", "a1", "b1", "c1", "e1", Device], Cups.Rows.Select(r => r.Id));
        Assert.Equal(57, Cups.OwnRow!.Place);
    }

    /// <summary>
    /// Hash 2272 leaves 4 when divided by nine, which agrees with portrait 4. The second pass
    /// proves that a repeated reply does not change the look.
    /// </summary>
    [Fact]
    public void An_anonymous_row_takes_its_portrait_and_bot_name_from_the_hash_of_its_id_on_every_reply()
    {
        Assert.Equal(2272, CupRankingDataManager.GetIdHash("a"));
        Assert.Equal(0, CupRankingDataManager.GetIdHash(""));
        var names = Cubefall.Teams.RandomNameManager.GetInstance().Names;
        for (var i = 0; i < 2; i++)
        {
            Cups.OnCupRankingJson(Reply(0, ("a", "", "", 2)));
            Assert.Equal(("player-head-icon-4", names[2272 % names.Count]), (Cups.Rows[0].IconName, Cups.Rows[0].DisplayName));
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"code\":0,\"data\":{\"rank\":1}}")]
    [InlineData("{\"code\":0,\"data\":[]}")]
    public void A_bad_reply_changes_nothing(string reply)
    {
        Star.SetCupNum(2);
        Cups.OnCupRankingJson(Reply(4, ("x", "", "X", 7)));
        // Copied into value tuples at once, so a bad reply that altered the live rows would still
        // show up as a difference.
        var rows = Cups.Rows.Select(r => (r.Id, r.Score, r.Place)).ToList();
        Cups.OnCupRankingJson(reply);
        Assert.Equal(rows, Cups.Rows.Select(r => (r.Id, r.Score, r.Place)));
        Assert.Equal(2, Star.CupNum);
    }

    /// <summary>
    /// The first request uses up RequestAllowed, so the second sends nothing and the peer sees a
    /// single request.
    /// </summary>
    [Fact]
    public void The_cup_reply_reaches_the_cup_ranking_through_the_ranking_client_dispatch()
    {
        using var w = new RankingWorld("2024-01-08T10:00:00");
        CloudReplyRoutes.Install(new CloudReplyRoutes { CupRanking = CupRankingDataManager.GetInstance().OnCupRanking });
        w.Answer(Reply(1, ("", RankingWorld.DeviceId, "", 5), ("z", "", "Z", 9)));
        CupRankingDataManager.GetInstance().RequestAllowed = true;
        CupRankingDataManager.GetInstance().RequestCupRanking();
        CupRankingDataManager.GetInstance().RequestCupRanking();
        w.Settle();
        Assert.Single(w.Seen());
        Assert.Equal(5, StarCollectActivityManager.GetInstance().CupNum);
        Assert.Equal(["z", RankingWorld.DeviceId], CupRankingDataManager.GetInstance().Rows.Select(r => r.Id));
    }
}
