using Cubefall.Backend.Account;
using Cubefall.Backend.Sdk.Config;
using Cubefall.Core;
using Cubefall.Player;
using static Cubefall.Backend.Account.ZarnitDefine;
using static Cubefall.Tests.Backend.Wire;

namespace Cubefall.Tests.Backend.Account;

/// <summary>Joining, querying and saving into rank groups through the account, against the stand-in or a scripted peer.</summary>
public class GroupTests
{
    // The sky race's weekend before the test world's day (its clock stands on 2026-03-10); the server's clock is
    // moved into it for a join, which the stand-in takes only while its window runs.
    private static readonly DateTime Start = new(2026, 3, 6, 8, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// The data a player brings into a group; a join that succeeds must return it as the row Ann
    /// with 3.
    /// </summary>
    private static readonly ProfileField[] Fields = { ProfileField.Text("Name", "Ann"), ProfileField.Int("SkyRaceCnt", 3) };

    private static void LogIn(AccountRig rig)
    {
        rig.OnFrame(() => rig.Account.Login(LoginType.Device, false));
        rig.Until(() => rig.Account.HasLogin, "no login");
    }

    /// <summary>
    /// Joins on the main thread and returns once a new report is in, whether it tells of success or
    /// failure. With a scripted peer there is no server clock to move, so that step is skipped.
    /// </summary>
    private static void Join(AccountRig rig, int category = 1)
    {
        // A login has usually reported already, so the wait compares with this count and not with
        // zero.
        var before = rig.Account.Calls.Count;
        // One hour after Start lies inside the three-day window. The game's own clock stays days
        // ahead, which this join tolerates because its fourth argument is false.
        if (rig.Server != null) rig.Server.Time.Now = Start.AddHours(1);
        rig.OnFrame(() => rig.Run(rig.Account.JoinGroup(category, Start, Start.AddDays(3), false, 0, false, Fields), () => { }));
        rig.Until(() => rig.Account.Calls.Count > before, "the join never reported");
    }

    [Theory]
    [InlineData("saving off")]
    [InlineData("no user id")]
    public void A_join_that_may_not_be_sent_sends_nothing_and_reports_nothing(string why)
    {
        using var rig = new AccountRig(AccountRig.Backend.Peer);
        // The two cases block the join differently: here a user id is present but saving is off,
        // while the other case leaves the id empty.
        if (why == "saving off")
        {
            rig.Account.UserId = "someone";
            rig.Account.SavingOn = false;
        }
        var ended = false;
        rig.OnFrame(() => rig.Run(rig.Account.JoinGroup(1, Start, Start.AddDays(3), true, 0, false, Fields), () => ended = true));
        rig.Until(() => ended, "the join routine never ended");
        // The routine has ended, but a stray request or report could still follow, so a few more
        // frames run before both lists are checked.
        rig.Host.RunFrames(5);
        Assert.Empty(rig.Peer!.Requests);
        Assert.Empty(rig.Account.Calls);
    }

    [Fact]
    public void A_clock_far_from_the_servers_fails_the_join_before_it_is_sent()
    {
        using var rig = new AccountRig();
        LogIn(rig);
        // The server is put one hour ahead of the game's clock. The fourth argument of JoinGroup
        // is true here, and the join then fails on that difference and leaves the group id empty.
        rig.Server!.Time.Now = rig.World.Clock.UtcNow.AddHours(1);
        var before = rig.Account.Calls.Count;
        rig.OnFrame(() => rig.Run(rig.Account.JoinGroup(1, Start, Start.AddDays(3), true, 0, false, Fields), () => { }));
        rig.Until(() => rig.Account.Calls.Count > before, "no report");
        Assert.Equal("group 1 False", rig.Account.Calls[^1]);
        Assert.Equal("", rig.Account.GroupId[1]);
    }

    [Fact]
    public void A_join_keeps_the_group_id_and_the_rows_and_a_later_query_uses_that_id()
    {
        using var rig = new AccountRig();
        var main = 0;
        // Notes the id of the thread that runs the frames, to compare with the thread each group
        // report came on.
        rig.OnFrame(() => main = Environment.CurrentManagedThreadId);
        LogIn(rig);
        Join(rig);
        Assert.Equal("group 1 True", rig.Account.Calls[^1]);
        // The reply is read on a worker; the rows are in place, and the report comes, on the main thread.
        Assert.Equal((main, 1), rig.Account.GroupReports[^1]);
        var id = Services.Prefs.GetString("Zarnit_GroupId_1");
        Assert.NotEmpty(id);
        Assert.Equal(id, rig.Account.GroupId[1]);
        var own = Assert.Single(rig.Account.GetGroupRankData(1));
        Assert.True(own.IsMe);
        Assert.Equal(("Ann", 3), (own.Data.Name, own.Data.SkyRaceCnt));
        // The cache file must contain the MD5 form of the user id.
        Assert.Contains(rig.Account.UserIdMD5, File.ReadAllText(rig.Account._fileName2Path("GroupCache_1")), StringComparison.Ordinal);

        rig.OnFrame(() => rig.Account.SaveGroupData(1, new[] { ProfileField.Int("SkyRaceCnt", 7) }));
        // The wait watches the server's own store, so the query below can't overtake the save and
        // read the old 3.
        rig.Until(() => rig.Server!.Server.Store.FindGroup(id)!.Members.Single().Data.Contains("\"SkyRaceCnt\":7", StringComparison.Ordinal), "never saved");
        var before = rig.Account.Calls.Count;
        rig.OnFrame(() => rig.Run(rig.Account.QueryGroupMember(1), () => { }));
        rig.Until(() => rig.Account.Calls.Count > before, "the query never reported");
        Assert.Equal("group 1 True", rig.Account.Calls[^1]);
        Assert.Equal((main, 1), rig.Account.GroupReports[^1]);
        // The row now shows 7 where the join had left 3, so the query replaced the rows with the
        // server's data.
        Assert.Equal(7, Assert.Single(rig.Account.GetGroupRankData(1)).Data.SkyRaceCnt);

        // A new run reads the rows back from the cache.
        var next = rig.NewAccount();
        Assert.Equal(7, Assert.Single(next.GetGroupRankData(1)).Data.SkyRaceCnt);
    }

    [Fact]
    public void A_query_asked_while_the_join_is_under_way_waits_for_the_groups_id()
    {
        // As on the map after a heat's first cups: the join is sent, and the cups' fly-in asks for the group before it answers.
        using var rig = new AccountRig();
        LogIn(rig);
        rig.Server!.Time.Now = Start.AddHours(1);
        var asked = false;
        // Both routines start in the same frame, so no group id exists yet when the query begins.
        // Without the wait it would report "group 1 False", as a query without a group does.
        rig.OnFrame(() =>
        {
            rig.Run(rig.Account.JoinGroup(1, Start, Start.AddDays(3), false, 0, false, Fields), () => { });
            rig.Run(rig.Account.QueryGroupMember(1), () => asked = true);
        });
        rig.Until(() => asked, "the query never ended");
        // The login's report is in the list too, so only the group reports are compared: first the
        // join's, then the query's.
        Assert.Equal(new[] { "group 1 True", "group 1 True" }, rig.Account.Calls.Where(c => c.StartsWith("group", StringComparison.Ordinal)));
        Assert.Equal("Ann", Assert.Single(rig.Account.GetGroupRankData(1)).Data.Name);
    }

    [Fact]
    public void A_query_asked_while_a_save_is_under_way_goes_out_once_the_save_has_answered()
    {
        // As on the map entry without a fly-in: the wins are saved into the group and the group is asked in the same
        // frame; the answer must hold the wins just saved, so the query waits for the save's answer.
        using var rig = new AccountRig(AccountRig.Backend.Peer);
        var mask = BackendSettings.Load(rig.World.Folder).BodyMask;
        rig.Account.UserId = "me";
        // Minus one means no query has arrived; if none were ever sent, the check for 0 below
        // would fail rather than pass unnoticed.
        var othersInFlight = -1;
        rig.Peer!.Answer = seen =>
        {
            // The 600 ms delay keeps the save unanswered long enough for a query that doesn't wait
            // to overlap it.
            if (seen.Path.EndsWith("/v2/saveDataToGroup", StringComparison.Ordinal))
                return new ScriptedPeer.Reply(Body: BodyMask.Apply(Reply(200), mask), Delay: TimeSpan.FromMilliseconds(600));
            // The query being answered counts as in flight itself, so one is taken off; a
            // remainder of 0 means the save had already been answered.
            if (seen.Path.EndsWith("/v3/queryGroup", StringComparison.Ordinal)) othersInFlight = rig.Peer!.InFlight - 1;
            return new ScriptedPeer.Reply(Body: BodyMask.Apply(Reply(200, "g1", new MapOf(("m1", "{\"SkyRaceCnt\":4}")), 0), mask));
        };
        Join(rig);
        var asked = false;
        rig.OnFrame(() =>
        {
            // The save is started first and the query directly after it, in one frame; this order
            // is what the query has to respect.
            rig.Account.SaveGroupData(1, [ProfileField.Int("SkyRaceCnt", 4)]);
            rig.Run(rig.Account.QueryGroupMember(1), () => asked = true);
        });
        rig.Until(() => asked, "the query never ended");
        Assert.Equal(0, othersInFlight);
        Assert.Equal("group 1 True", rig.Account.Calls[^1]);
    }

    [Fact]
    public void A_query_without_a_group_reports_a_failure_and_sends_nothing()
    {
        using var rig = new AccountRig(AccountRig.Backend.Peer);
        // The failure is also logged as an error, which is declared here as expected; its text
        // says there is no group id, so no query can be made.
        using var _ = LoggedErrors.Expect("没有组ID，无法查询");
        rig.OnFrame(() => rig.Run(rig.Account.QueryGroupMember(2), () => { }));
        rig.Until(() => rig.Account.Calls.Count > 0, "no report");
        Assert.Equal("group 2 False", rig.Account.Calls[^1]);
        Assert.Empty(rig.Peer!.Requests);
    }

    [Fact]
    public void A_reply_without_members_empties_the_rows_and_keeps_the_cache_and_an_unreadable_row_is_an_empty_member()
    {
        using var rig = new AccountRig(AccountRig.Backend.Peer);
        var mask = BackendSettings.Load(rig.World.Folder).BodyMask;
        rig.Account.UserId = "me";
        // The answer below reads this variable at each request, so assigning it again later
        // changes the reply without a new script.
        object? members = new MapOf(("m1", "{\"SkyRaceCnt\":4}"), ("m2", "not json"));
        rig.Peer!.Answer = _ => new ScriptedPeer.Reply(Body: BodyMask.Apply(Reply(200, "g1", members, 0), mask));
        using (LoggedErrors.Expect("转换排行榜数据异常，data:not json"))
        {
            Join(rig);
            var rows = rig.Account.GetGroupRankData(1);
            // The row "not json" isn't dropped: it becomes a member with default data, so the
            // counts are 4 and 0 and both members stay listed.
            Assert.Equal(new[] { 4, 0 }, rows.Select(r => r.Data.SkyRaceCnt));
        }
        var cache = File.ReadAllText(rig.Account._fileName2Path("GroupCache_1"));

        // An empty member map still counts as a successful query: the rows in memory go, but the
        // cache file must stay as the join wrote it.
        members = new MapOf();
        rig.OnFrame(() => rig.Run(rig.Account.QueryGroupMember(1), () => { }));
        rig.Until(() => rig.Account.Calls.Count > 1, "the query never reported");
        Assert.Equal("group 1 True", rig.Account.Calls[^1]);
        Assert.Empty(rig.Account.GetGroupRankData(1));
        Assert.Equal(cache, File.ReadAllText(rig.Account._fileName2Path("GroupCache_1")));
    }

    [Fact]
    public void The_data_text_of_no_fields_is_an_empty_object()
    {
        Assert.Equal("{}", ZarnitBase._getGroupDataJson(Array.Empty<ProfileField>()));
        Assert.Equal("""{"Name":"Ann","SkyRaceCnt":3}""", ZarnitBase._getGroupDataJson(Fields));
    }

    [Fact]
    public void A_made_up_member_joins_a_group_and_leaves_the_players_account_alone()
    {
        using var rig = new AccountRig();
        LogIn(rig);
        Join(rig);
        // Both ids are noted before the made-up member joins, since that join must not put its own
        // user or group id in their place.
        var (userId, groupId) = (rig.Account.UserId, rig.Account.GroupId[1]);
        var done = false;
        rig.OnFrame(() => rig.Run(rig.Account.AddFakeDataOfGroup(1, Start, Start.AddDays(3), 0), () => done = true));
        rig.Until(() => done, "the made-up join never ended");
        // The server now holds two members, while the account's own list below still has one,
        // because nothing has queried the group since.
        Assert.Equal(2, rig.Server!.Server.Store.FindGroup(groupId)!.Members.Count);
        Assert.Equal((userId, groupId), (rig.Account.UserId, rig.Account.GroupId[1]));
        Assert.Single(rig.Account.GetGroupRankData(1));
    }
}
