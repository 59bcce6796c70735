/*
 * Runs the ranking client against a ranking server started on this machine, to check that both
 * sides agree on forms, replies and ids. The client tests upload progress, wait, pull the ranking
 * and look at which local ranking received the rows; one test posts raw forms instead, and one
 * calls the rival generator directly. Which ranking takes a collect reply depends on the activity
 * running in the game, not on the request type. The game and the server have separate clocks, and
 * a test must set both when the date matters.
 */
using System.Net.Http;
using System.Text;
using System.Text.Json.Nodes;
using Cubefall.Backend.StandIn;
using Cubefall.Backend.StandIn.Endpoints;
using Cubefall.Events.Tournaments;
using Cubefall.Tests.Backend.StandIn;

namespace Cubefall.Tests.Events.Tournaments;

public sealed class StandInRankingTests : IAsyncLifetime
{
    private static readonly HttpClient Http = new();
    private StandInHost _host = null!;
    private RankingWorld _w = null!;

    /// <summary>
    /// The server has to start first, because the world writes the server's port into the client's
    /// settings when it is built.
    /// </summary>
    public async Task InitializeAsync()
    {
        _host = await StandInHost.Start();
        _host.Time.Now = new DateTime(2023, 9, 8, 10, 0, 0, DateTimeKind.Utc);
        _w = new RankingWorld(address: $"http://127.0.0.1:{_host.Server.Port}");
    }

    /// <summary>
    /// The client's world is closed before the server it talks to.
    /// </summary>
    public async Task DisposeAsync()
    {
        _w.Dispose();
        await _host.DisposeAsync();
    }

    [Fact]
    public void The_client_uploads_and_pulls_a_seeded_ranking_that_names_only_the_caller_by_its_id()
    {
        _w.Social.In = true;
        CollectActivityManager.GetInstance().RefreshPeriod();
        CollectActivityManager.GetInstance().SetProgress(120);
        _w.Cloud.UploadActivityProgress(120, 60, RankingActivityType.collect_activity);
        // The upload has to be answered before the pull starts, or the pulled list could lack the
        // new score.
        _w.Settle();
        _w.Cloud.PullActivityRanking(60, RankingActivityType.collect_activity);
        _w.Settle();

        var rows = BellRankingDataManager.GetInstance().Rows;
        // The server makes 30 to 50 rivals, and the caller adds one row.
        Assert.InRange(rows.Count, 31, 51);
        Assert.Equal(rows.OrderByDescending(r => r.Score).Select(r => r.Score), rows.Select(r => r.Score));
        var own = Assert.Single(rows, r => r.Id == "1001");
        Assert.Equal((120, "Tester"), (own.Score, own.Name));
        // Signed in, the player is listed under the account id, so a second row under the device
        // id would count the same player twice.
        Assert.DoesNotContain(rows, r => r.Id == RankingWorld.DeviceId);

        // The rivals climb with the server's clock.
        var before = rows.Where(r => r.Id != "1001").Sum(r => r.Score);
        _host.Time.Now = _host.Time.Now.AddHours(5);
        _w.Cloud.PullActivityRanking(60, RankingActivityType.collect_activity);
        _w.Settle();
        Assert.True(BellRankingDataManager.GetInstance().Rows.Where(r => r.Id != "1001").Sum(r => r.Score) > before);
    }

    [Fact]
    public void A_thanksgiving_leg_uploads_its_bells_and_merges_the_seeded_rivals_into_its_own_ranking_and_files()
    {
        _w.Social.In = true;
        // The highest possible level makes sure that no level requirement keeps the event from
        // opening.
        Cubefall.Player.ProgressManager.GetInstance().CurrentLevel = int.MaxValue;
        _w.Events.At("2020-11-21T10:00:00");
        // The service seeds the rankings of the days its own calendar names: its clock stands on the game's day.
        _host.Time.Now = new DateTime(2020, 11, 21, 10, 0, 0, DateTimeKind.Utc);
        var bells = Cubefall.Events.Thanksgiving.ThanksgivingCollectManager.GetInstance();
        bells.TryOpen();
        bells.SetProgress(140);
        _w.Cloud.UploadActivityProgress(140, 60, RankingActivityType.collect_activity);
        _w.Settle();
        _w.Cloud.PullActivityRanking(60, RankingActivityType.collect_activity);
        _w.Settle();

        var ranking = Cubefall.Events.Thanksgiving.ThanksgivingCollectDataManager.GetInstance();
        Assert.InRange(ranking.Rows.Count, 31, 51);
        Assert.Equal(140, Assert.Single(ranking.Rows, r => r.Id == "1001").Score);
        // The upload and pull use the same collect type as the bell ranking, so this proves that
        // the open Thanksgiving leg took the reply and nothing reached the bell rows.
        Assert.Empty(BellRankingDataManager.GetInstance().Rows);
        Assert.True(File.Exists(ranking.RowsPath) && File.Exists(ranking.OwnRowPath));
    }

    [Fact]
    public void A_stored_zoo_marathon_takes_the_collect_ranking_reply_into_the_zoo_ranking_with_its_progress()
    {
        _w.Social.In = true;
        // The marathon is put into the stored prefs as already running, and Load then picks it up
        // with its 77 points. That makes it the receiver of the collect reply.
        Cubefall.Tests.Events.EventTestWorld.Store(ZooMarathonManager.KeyOf, ("IsValid", 1), ("EndTime", new DateTime(2023, 9, 10, 23, 0, 0)), ("Progress", 77));
        ZooMarathonManager.GetInstance().Load();
        _w.Cloud.UploadActivityProgress(77, 60, RankingActivityType.collect_activity);
        _w.Settle();
        _w.Cloud.PullActivityRanking(60, RankingActivityType.collect_activity);
        _w.Settle();

        Assert.Empty(BellRankingDataManager.GetInstance().Rows);
        var rows = ZooMarathonDataManager.GetInstance().Rows;
        Assert.InRange(rows.Count, 31, 51);
        Assert.Equal(77, Assert.Single(rows, r => r.Id == "1001").Score);
    }

    /// <summary>
    /// Player 2002 uploads, then a caller without an account pulls the list from device d3. Such a
    /// caller must see Bo under the server's handle and never under the id 2002.
    /// </summary>
    [Fact]
    public async Task Another_players_row_carries_the_servers_handle_of_its_id_and_the_user_methods_answer_as_the_service()
    {
        var url = $"http://127.0.0.1:{_host.Server.Port}/zarnit/public/?s=";
        // The method string is appended to the query, so a call can add further parameters such as
        // project after the method name.
        async Task<string> Post(string method, string form)
        {
            using var reply = await Http.PostAsync(url + method, new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded"));
            return await reply.Content.ReadAsStringAsync();
        }
        const string upload = "Server_ActiveRankID.uploadUserInfo";
        Assert.Equal("{\"status\":true}", await Post(upload,
            "fbid=2002&devicesid=d2&ostype=android&activeType=collectbell&expiry=x&FbName=Bo&progress=90&rankId=2023090800&project=2"));
        var pull = await Post("Server_ActiveRankID.pullActiveRank", "fbid=&devicesid=d3&ostype=android&activeType=collectbell&rankId=2023090800&project=2");
        // Rows by their ids: a rival's id or another handle may hold the digits "2002" anywhere.
        var rows = JsonNode.Parse(pull)!["data"]!["list"]!.AsArray().Select(r => (Id: (string)r!["fbid"]!, Name: (string)r["fbname"]!)).ToList();
        Assert.DoesNotContain(rows, r => r.Id == "2002");
        Assert.Equal(_host.Server.Secret.PlayerHandle("2002"), Assert.Single(rows, r => r.Name == "Bo").Id);

        Assert.Equal("{\"status\":true}", await Post("Server_User.firstUpdateUserInfo&project=2", "fbid=2002&ostype=android&data={\"GoldCount\":3}"));
        // A record stored by firstUpdateUserInfo is not handed back: the answer is a success with
        // an empty list.
        Assert.Equal("{\"code\":0,\"data\":[]}", await Post("Server_User.getUserInfo&project=2", "fbid=2002&ostype=android"));
        // A record that names a field twice, or holds a string that does not read, is refused; a sound one is taken after.
        foreach (var data in new[] { "{\"GoldCount\":4,\"GoldCount\":5}", "{\"Name\":\"\\ud800\"}" })
            Assert.Contains("\"code\":4201", await Post("Server_User.updateUserInfo&project=2", "fbid=2002&ostype=android&data=" + Uri.EscapeDataString(data)));
        Assert.Equal("{\"status\":true}", await Post("Server_User.updateUserInfo&project=2", "fbid=2002&ostype=android&data={\"Level\":1}"));

        // The three forms fail for different reasons: missing fields, a progress that is not a
        // number, and a negative rank id.
        foreach (var bad in new[] { "fbid=2002", "fbid=2002&devicesid=d2&ostype=android&activeType=collectbell&expiry=x&FbName=Bo&progress=lots&rankId=2023090800&project=2",
                     "fbid=2002&devicesid=d2&ostype=android&activeType=collectbell&expiry=x&FbName=Bo&progress=1&rankId=-4&project=2" })
            Assert.Contains("\"code\":4201", await Post(upload, bad));
    }

    /// <summary>
    /// The type and rank id alone decide the rivals, so repeated calls give equal lists and a pull
    /// can recompute them. More than half have a 32-character id and no name, the kind of row that
    /// the client gives a bot name and portrait.
    /// </summary>
    [Fact]
    public void The_rivals_of_a_ranking_are_the_same_for_its_rank_id_and_mostly_anonymous()
    {
        var rivals = RankingServiceEndpoints.Rivals("collectbell", 2023090801);
        Assert.Equal(rivals, RankingServiceEndpoints.Rivals("collectbell", 2023090801));
        Assert.InRange(rivals.Count, 30, 50);
        Assert.True(rivals.Count(r => r.PlayerId.Length == 32 && r.Name.Length == 0) > rivals.Count / 2);
        Assert.NotEqual(rivals, RankingServiceEndpoints.Rivals("collectbell", 2023090802));
    }
}
