/*
 * Checks what CloudData puts on the wire and what it does with replies. RankingWorld holds the
 * social login, a scripted peer that answers requests and a log of those seen; a test sends an
 * operation, lets the world settle, then reads the log, the stored preferences or
 * BellRankingDataManager. The log grows through a test, so counts include earlier requests. Rank
 * ids, the expiry and the first-add state live in preferences and outlast a single request.
 */
using Cubefall.Core;
using Cubefall.Events.Tournaments;
using Cubefall.Tests.Backend;

namespace Cubefall.Tests.Events.Tournaments;

public sealed class CloudDataTests : IDisposable
{
    private readonly RankingWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Each row holds a label, the call, the method part of the URL and the whole form after
    /// unescaping, so the order of the fields is checked too. Rank ids are the date followed by a
    /// two-digit level bracket: on 2023-09-08 level 350 gives 2023090801 and level 1234 gives
    /// 2023090805.
    /// </summary>
    public static IEnumerable<object[]> Operations() =>
    [
        ["first add", (Action<CloudData>)(c => c.FirstAddUser("{\"a\":1}")), "Server_User.firstUpdateUserInfo&project=2", "fbid=1001&ostype=android&data={\"a\":1}"],
        ["update", (Action<CloudData>)(c => c.UpdateUser("{\"GoldCount\":5}")), "Server_User.updateUserInfo&project=2", "fbid=1001&ostype=android&data={\"GoldCount\":5}"],
        ["read user", (Action<CloudData>)(c => c.ReadUser()), "Server_User.getUserInfo&project=2", "fbid=1001&ostype=android"],
        ["rank list", (Action<CloudData>)(c => c.ReadRankList()), "Server_User.getRankList&project=2", "fbid=1001&ostype=android&count=50"],
        ["bell upload", (Action<CloudData>)(c => c.UploadActivityProgress(12, 350, RankingActivityType.collect_activity)), "Server_ActiveRankID.uploadUserInfo",
            "fbid=1001&devicesid=" + RankingWorld.DeviceId + "&ostype=android&activeType=collectbell&expiry=2023-09-23 12:00:00&FbName=Tester&progress=12&rankId=2023090801&project=2"],
        ["star pull", (Action<CloudData>)(c => c.PullActivityRanking(1234, RankingActivityType.star)), "Server_ActiveRankID.pullActiveRank",
            "fbid=1001&devicesid=" + RankingWorld.DeviceId + "&ostype=android&activeType=collectstar&rankId=2023090805&project=2"],
        ["cup upload", (Action<CloudData>)(c => c.UploadCups(7)), "Server_Cups.uploadUserInfo",
            "fbid=1001&devicesid=" + RankingWorld.DeviceId + "&ostype=android&FbName=Tester&progress=7&project=2"],
        ["cup pull", (Action<CloudData>)(c => c.PullCupsRanking()), "Server_Cups.pullCpusRank", "fbid=1001&devicesid=" + RankingWorld.DeviceId + "&ostype=android&project=2"],
    ];

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_posts_its_form_to_its_method(string name, Action<CloudData> send, string method, string form)
    {
        // Signing in comes first because the user operations send nothing without it.
        _w.Social.In = true;
        send(_w.Cloud);
        _w.Settle();
        // Exactly one request may go out; a duplicate fails here as surely as a missing one.
        var (url, body) = Assert.Single(_w.Seen());
        Assert.Equal("/zarnit/public/?s=" + method, url);
        Assert.Equal(form, Uri.UnescapeDataString(body));
        Assert.NotNull(name);
    }

    /// <summary>
    /// Of the five calls made while signed out, only the activity pull is sent, with an empty fbid
    /// and the device id to identify the player.
    /// </summary>
    [Fact]
    public void Guards_keep_user_requests_to_signed_in_players_and_cups_to_a_known_device()
    {
        _w.Cloud.FirstAddUser("{}");
        _w.Cloud.UpdateUser("{}");
        _w.Cloud.ReadUser();
        _w.Cloud.ReadRankList();
        _w.Cloud.PullActivityRanking(10, RankingActivityType.collect_activity);
        _w.Settle();
        var (url, form) = Assert.Single(_w.Seen());
        Assert.Contains("pullActiveRank", url);
        Assert.StartsWith("fbid=&devicesid=" + RankingWorld.DeviceId, Uri.UnescapeDataString(form));

        // The stored text "null" together with a disabled bridge leaves no device id. Although
        // signed in, the cup upload is then dropped, so the log still holds only the earlier pull.
        Services.Prefs.SetString(Cubefall.Core.Platform.NativeBridge.KeyUniqueId, "null");
        Cubefall.Core.Platform.NativeBridge.Enabled = false;
        _w.Social.In = true;
        _w.Cloud.UploadCups(3);
        _w.Settle();
        Assert.Single(_w.Seen());
    }

    /// <summary>
    /// The first call fixes both the date and the bracket: asking again in the next year with level
    /// 3 still returns 2023123105. Only after clearing does level 3 give 2024010200.
    /// </summary>
    [Fact]
    public void A_rank_id_is_made_once_from_the_first_day_and_level_bracket_and_kept_until_cleared()
    {
        _w.Events.At("2023-12-31T10:00:00");
        Assert.Equal(2023123105, CloudData.RankIdFor(1234, RankingActivityType.star));
        _w.Events.At("2024-01-02T10:00:00");
        Assert.Equal(2023123105, CloudData.RankIdFor(3, RankingActivityType.star));
        CloudData.ClearRankId(RankingActivityType.star);
        Assert.Equal(2024010200, CloudData.RankIdFor(3, RankingActivityType.star));
        foreach (var (level, bracket) in new[] { (199, 0), (200, 1), (1000, 5), (5000, 5) })
        {
            // Without clearing, each pass would get back the id stored by the one before. The
            // levels probe the edges: 199 is bracket 0, 200 is bracket 1, and 1000 and 5000 share
            // the top bracket 5.
            CloudData.ClearRankId(RankingActivityType.collect_activity);
            Assert.Equal(2024010200 + bracket, CloudData.RankIdFor(level, RankingActivityType.collect_activity));
        }
    }

    /// <summary>
    /// The expiry lies 15 days after the first upload and is written on a twelve-hour clock without
    /// an AM or PM mark, so 15:30 on 8 September becomes 03:30:00 on the 23rd. The second upload, a
    /// day later, must send the stored text and not work out a new one.
    /// </summary>
    [Fact]
    public void The_expiry_is_stored_once_on_the_twelve_hour_clock_and_sent_unchanged()
    {
        _w.Events.At("2023-09-08T15:30:00");
        _w.Cloud.UploadActivityProgress(1, 60, RankingActivityType.collect_activity);
        _w.Events.At("2023-09-09T09:00:00");
        _w.Cloud.UploadActivityProgress(2, 60, RankingActivityType.collect_activity);
        _w.Settle();
        var forms = _w.Seen().Select(s => Uri.UnescapeDataString(s.Form)).ToList();
        Assert.All(forms, f => Assert.Contains("expiry=2023-09-23 03:30:00&", f));
        Assert.Equal("2023-09-23 03:30:00", Services.Prefs.GetString(CloudData.KeyActivityExpiry));
    }

    /// <summary>
    /// Covers an empty body, data of the wrong shape, text that is not JSON, missing data, a
    /// missing list, and a well-formed body under status 500. None may disturb the rows already
    /// held.
    /// </summary>
    [Theory]
    [InlineData(200, "")]
    [InlineData(200, "{\"code\":0,\"data\":[]}")]
    [InlineData(200, "not json")]
    [InlineData(200, "{\"code\":0}")]
    [InlineData(200, "{\"code\":0,\"data\":{\"rank\":1}}")]
    [InlineData(500, "{\"code\":0,\"data\":{\"rank\":0,\"list\":[]}}")]
    public void A_bad_or_failed_pull_changes_nothing(int status, string reply)
    {
        // Seeding also opens a leg. Without a valid one the pull would not merge anyway, and the
        // test would prove nothing about bad replies.
        Seed();
        _w.Peer.Answer = _ => new ScriptedPeer.Reply(status, System.Text.Encoding.UTF8.GetBytes(reply));
        _w.Cloud.PullActivityRanking(60, RankingActivityType.collect_activity);
        _w.Settle();
        var rows = BellRankingDataManager.GetInstance().Rows;
        Assert.Equal(["a", "b"], rows.Where(r => r.Id is "a" or "b").Select(r => r.Id));
    }

    /// <summary>
    /// The same pull with the same reply runs twice. The first reply is dropped because no leg has
    /// been opened; RefreshPeriod opens one, and the second is merged.
    /// </summary>
    [Fact]
    public void A_collect_pull_merges_only_while_a_collect_leg_is_valid()
    {
        _w.Answer("{\"code\":0,\"data\":{\"rank\":2,\"list\":[{\"fbid\":\"x\",\"fbname\":\"X\",\"score\":9}]}}");
        _w.Cloud.PullActivityRanking(60, RankingActivityType.collect_activity);
        _w.Settle();
        Assert.Empty(BellRankingDataManager.GetInstance().Rows);

        CollectActivityManager.GetInstance().RefreshPeriod();
        _w.Cloud.PullActivityRanking(60, RankingActivityType.collect_activity);
        _w.Settle();
        Assert.Contains(BellRankingDataManager.GetInstance().Rows, r => r.Id == "x" && r.Score == 9);
    }

    /// <summary>
    /// The first send and two retries make three requests, after which the state stays 0, still
    /// pending.
    /// </summary>
    [Fact]
    public void A_first_add_without_status_true_is_sent_twice_more_then_left_for_the_next_start()
    {
        _w.Social.In = true;
        _w.Answer("{\"status\":false}");
        Cubefall.App.GameInterfaceManager.Create();
        Cubefall.App.ServiceWiring.Wire();
        _w.Cloud.FirstAddUser("{}");
        // The limit is real time, so a retry that never comes ends the loop and fails the count
        // below instead of hanging the run. Settling afterwards gives a fourth request the chance
        // to show up.
        var until = DateTime.UtcNow.AddSeconds(20);
        while (_w.Seen().Count < 3 && DateTime.UtcNow < until) _w.Host.Step();
        _w.Settle();
        Assert.Equal(3, _w.Seen().Count);
        Assert.Equal(2, _w.Cloud.FirstAddRetryCount);
        Assert.Equal(0, Services.Prefs.GetInt(CloudData.KeyFirstAddUserState, -1));
    }

    private void Seed()
    {
        CollectActivityManager.GetInstance().RefreshPeriod();
        BellRankingDataManager.GetInstance().MergeServerRanking(
            [new RankField("a", "A", 5, 0), new RankField("b", "B", 3, 0)], 2);
    }

    /// <summary>
    /// State 0 means the first record is still to be sent. A login writes it only when nothing is
    /// stored: after the state is set to 1, a second login leaves it at 1. The default of -1 tells
    /// a missing key from a stored 0.
    /// </summary>
    [Fact]
    public void A_first_social_login_arms_the_first_record_once()
    {
        var receiver = Cubefall.App.GameInterfaceManager.Create();
        _w.Social.In = true;
        receiver.UserLogInSuccess("true");
        Assert.Equal(0, Services.Prefs.GetInt(CloudData.KeyFirstAddUserState, -1));
        Services.Prefs.SetInt(CloudData.KeyFirstAddUserState, 1);
        receiver.UserLogInSuccess("true");
        Assert.Equal(1, Services.Prefs.GetInt(CloudData.KeyFirstAddUserState, -1));
    }
}
