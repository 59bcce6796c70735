using Cubefall.Backend;
using Cubefall.Backend.Account;
using Cubefall.Backend.Sdk.Entry;
using Cubefall.Tests.Backend.StandIn;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Tests.Backend.Account;

/// <summary>The account's rankings: the replies turned into rows and cut to their display size, the caches, the queries.</summary>
public class RankingTests
{
    /// <summary>
    /// Levels fall as the index rises (p0 has 500, p1 has 499), so the rows are already highest
    /// first. `from` shifts ids and names so that rows of two replies can be told apart:
    /// `Players(2, 10)` gives P10 and P11.
    /// </summary>
    private static List<TopInfo> Players(int count, int from = 0) =>
        Enumerable.Range(from, count).Select(i => new TopInfo
        {
            encryptUserId = "p" + i, topData = $$"""{"Name":"P{{i}}","CurLevel":{{500 - i}}}""", teamId = "", teamName = "",
        }).ToList();

    private static TeamTopInfo Team(string id, int score) =>
        new() { id = id, name = "T" + id, logo = "3", curMemberCount = 2, maxMemberCount = 30, score = score };

    private static Dictionary<int, List<TopInfo>> PlayersOf(int category, List<TopInfo> rows) => new() { [category] = rows };

    /// <summary>
    /// With 100 others the list has 101 rows, and the own row at index 100 survives although the
    /// display size is 100. Sorted first, it pushes the last of the others to index 100, and that
    /// one is cut. With 101 others the size is 200, so all 102 rows fit.
    /// </summary>
    public static TheoryData<string, int, bool, int, int, int> Replies => new()
    {
        // case, others in the reply, own row sorted first, rows, own row's index, display size
        { "100 others, kept in order: the own row stays last", 100, false, 101, 100, 100 },
        { "100 others, own sorted first: the other at 100 goes", 100, true, 100, 0, 100 },
        { "101 others: nothing goes", 101, false, 102, 101, 200 },
        { "no one", 0, false, 1, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_becomes_the_rows_with_the_own_row_and_is_cut_to_its_display_size(string _, int others, bool ownFirst, int rows, int ownAt, int max)
    {
        using var rig = new AccountRig(AccountRig.Backend.Off);
        var account = rig.Account;
        account.UserId = "me";
        if (ownFirst) account.SortRank = r =>
        {
            // The hook returns nothing, so it has to reorder the list it is given. `ToList` must
            // run before `Clear`, because the ordering is lazy and would otherwise read an emptied
            // list. The sort is stable, so the others keep their order behind the own row.
            var sorted = r.OrderByDescending(x => x.IsMe).ToList();
            r.Clear();
            r.AddRange(sorted);
        };
        account._onQueryRankSuccess(300, new List<int> { 1 }, PlayersOf(1, Players(others)), null);

        var got = account.GetRank(RankType.Global);
        Assert.Equal((rows, ownAt, max), (got.Count, got.FindIndex(r => r.IsMe), account.GetRankMax(RankType.Global)));
        var own = got[ownAt];
        Assert.Equal(account.UserIdMD5, own.EncryptUserId);
        // Empty means that nobody else is ranked: with no others the list still holds the own row.
        Assert.Equal(others == 0, account.IsRankEmpty(RankType.Global));
        // The others are P0 to P99 behind the own row, so P99 stood at index 100 and was cut,
        // leaving P98 last.
        if (ownFirst) Assert.Equal("P98", got[^1].Data.Name);
    }

    [Fact]
    public void A_reply_replaces_only_the_categories_it_holds_and_their_files()
    {
        using var rig = new AccountRig(AccountRig.Backend.Off);
        var account = rig.Account;
        account.UserId = "me";
        // The categories map to the rank types read below: 1 is Global, 2 Local, 4 Team and 5
        // TeamLocal.
        var all = new List<int> { 1, 2, 4, 5 };
        account._onQueryRankSuccess(300, all,
            new() { [1] = Players(3), [2] = Players(2, 10) }, new() { [4] = [Team("a", 5)], [5] = [Team("b", 7)] });
        var localFile = File.ReadAllText(account._fileName2Path("RankCache_Local"));
        var teamLocalFile = File.ReadAllText(account._fileName2Path("RankCache_TeamLocal"));

        // All four categories are named again, but rows come for 1 and 4 only. A category that was
        // asked for and is missing from the reply must keep its old rows and file, not be emptied.
        account._onQueryRankSuccess(300, all, new() { [1] = Players(1, 20) }, new() { [4] = [Team("c", 9), Team("d", 1)] });

        // The null is the own row, added last without a name because no record was set for this
        // player. The team lists below get no such extra row.
        Assert.Equal(["P20", null], account.GetRank(RankType.Global).Select(r => r.Data.Name));
        Assert.Equal(["P10", "P11", null], account.GetRank(RankType.Local).Select(r => r.Data.Name));
        Assert.Equal(["c", "d"], account.GetTeamRank(RankType.Team).Select(t => t.Id));
        Assert.Equal(["b"], account.GetTeamRank(RankType.TeamLocal).Select(t => t.Id));
        Assert.Equal(localFile, File.ReadAllText(account._fileName2Path("RankCache_Local")));
        Assert.Equal(teamLocalFile, File.ReadAllText(account._fileName2Path("RankCache_TeamLocal")));
        Assert.Contains("P20", File.ReadAllText(account._fileName2Path("RankCache_Global")), StringComparison.Ordinal);
    }

    [Fact]
    public void The_own_row_and_the_team_rows_follow_the_players_team()
    {
        using var rig = new AccountRig(AccountRig.Backend.Off);
        var account = rig.Account;
        account.UserId = "me";
        // The team with the empty id is there to show that a player without a team is not matched
        // to it.
        var teams = new Dictionary<int, List<TeamTopInfo>> { [4] = [Team("", 3), Team("t1", 2)] };
        account._onQueryRankSuccess(300, [1, 4], PlayersOf(1, Players(2)), teams);
        Assert.DoesNotContain(account.GetTeamRank(RankType.Team), t => t.MyTeam);

        account.SetTeamId("t1");
        account.SetTeamName("Owls");
        // The own row shows the new team without another reply; the team rows are checked after a
        // fresh one.
        var own = account.GetRank(RankType.Global).Single(r => r.IsMe);
        Assert.Equal(("t1", "Owls"), (own.TeamId, own.TeamName));
        account._onQueryRankSuccess(300, [4], null, teams);
        Assert.Equal([false, true], account.GetTeamRank(RankType.Team).Select(t => t.MyTeam));
        Assert.False(account.IsRankEmpty(RankType.Team));
        Assert.True(account.IsRankEmpty(RankType.TeamLocal));
    }

    [Fact]
    public void A_row_whose_data_does_not_read_stays_with_the_empty_record_and_a_damaged_cache_gives_an_empty_list()
    {
        using var rig = new AccountRig(AccountRig.Backend.Off);
        var account = rig.Account;
        account.UserId = "me";
        var rows = Players(2);
        rows[0].topData = "{not json";
        using (LoggedErrors.Expect("转换排行榜数据异常，index:0 data:{not json"))
            account._onQueryRankSuccess(300, [1], PlayersOf(1, rows), null);
        // The unreadable row keeps its place and id, so the rows after it do not shift; only its
        // data falls back to no name and level 0.
        Assert.Equal(["p0", "p1", account.UserIdMD5], account.GetRank(RankType.Global).Select(r => r.EncryptUserId));
        Assert.Equal((null, 0), (account.GetRank(RankType.Global)[0].Data.Name, account.GetRank(RankType.Global)[0].Data.CurLevel));

        File.WriteAllText(account._fileName2Path("RankCache_Global"), "{\"Rank\":[{\"encryptUserId\":");
        using (LoggedErrors.Expect("加载排行榜缓存出错"))
        {
            // Restart and first read both sit inside the expected-error scope, so the load may
            // happen in either. The own row is still added to the list that could not be loaded.
            var next = rig.Restart();
            next.UserId = "me";
            Assert.Equal([next.UserIdMD5], next.GetRank(RankType.Global).Select(r => r.EncryptUserId));
        }
    }

    [Fact]
    public void A_query_of_a_type_outside_the_four_sends_nothing_and_reports_nothing()
    {
        using var rig = new AccountRig(AccountRig.Backend.Peer);
        rig.Account.UserId = "me";
        rig.RunToEnd(() => rig.Account.QueryRank((RankType)7, false));
        // A few more frames give a request sent late the chance to show up before the peer's list
        // is checked.
        rig.Host.RunFrames(5);
        Assert.Empty(rig.Peer!.Requests);
        Assert.Empty(rig.Account.Calls);

        // Without a user id a query reports a failure and sends nothing either.
        rig.Account.UserId = "";
        rig.RunToEnd(() => rig.Account.QueryRank(false));
        Assert.Equal(["rank False"], rig.Account.Calls);
        Assert.Empty(rig.Peer.Requests);
    }

    private static string LogIn(AccountRig rig)
    {
        rig.OnFrame(() => rig.Account.Login(LoginType.Device, false));
        rig.Until(() => rig.Account.HasLogin, "no login");
        return rig.Account.UserId;
    }

    private static async Task<string> Player(StandInHost host, string device, int level, string country)
    {
        var id = await host.Login(device, country);
        // Saved through the host, not the account under test. The `FbId` is stored on purpose, so
        // that the ranking can be checked for not passing it on.
        await host.Save(id, $$$"""{"userData":{"Name":"{{{device}}}","CurLevel":{{{level}}},"FbId":"{{{device}}}"}}""");
        return id;
    }

    [Fact]
    public async Task The_stand_ins_rankings_come_back_highest_first_with_the_own_row_and_stay_after_a_restart_offline()
    {
        using var rig = new AccountRig();
            var me = LogIn(rig);
            var host = rig.Server!;
            var country = host.Server.Store.FindAccount(me)!.Country;
            // The second country only has to differ from the one the login stored, which is what
            // keeps "fifty" and its team out of the local lists.
            var other = country == "FR" ? "DE" : "FR";
            var saved = await host.Save(me, """{"userData":{"Name":"Myself","CurLevel":30}}""");
            Assert.Equal(200, saved.Code());
            await Player(host, "ten", 10, country);
            var fifty = await Player(host, "fifty", 50, other);
            var team = (string)(await host.CreateTeam(fifty, "Owls"))[1]!;

            rig.RunToEnd(() => rig.Account.QueryRank(true));
            Assert.Equal("rank True", rig.Account.Calls[^1]);
            var global = rig.Account.GetRank(RankType.Global);
            // By level: fifty with 50, the player with 30, ten with 10. The own row is placed by
            // its level here, not added at the end.
            Assert.Equal(["fifty", "Myself", "ten"], global.Select(r => r.Data.Name));
            Assert.Equal([false, true, false], global.Select(r => r.IsMe));
            Assert.Equal(("Owls", team), (global[0].TeamName, global[0].TeamId));
            Assert.All(global.Where(r => !r.IsMe), r => Assert.Null(r.Data.FbId));
            Assert.Equal(["Myself", "ten"], rig.Account.GetRank(RankType.Local).Select(r => r.Data.Name));
            Assert.Equal(["Owls"], rig.Account.GetTeamRank(RankType.Team).Select(t => t.Name));
            Assert.Empty(rig.Account.GetTeamRank(RankType.TeamLocal));

            // With the server stopped and the address cleared before the restart, the rows can
            // only come from the cache files.
            await host.DisposeAsync();
            BackendAddress.Current = null;
            var next = rig.Restart();
            Assert.Equal(["fifty", "Myself", "ten"], next.GetRank(RankType.Global).Select(r => r.Data.Name));
            Assert.Equal(["Owls"], next.GetTeamRank(RankType.Team).Select(t => t.Name));
    }

    [Fact]
    public void A_made_up_player_joins_the_stand_in_and_leaves_the_players_account_alone()
    {
        using var rig = new AccountRig();
        var me = LogIn(rig);
        var before = rig.Accounts;
        rig.RunToEnd(rig.Account.AddFakeData);
        Assert.Equal(me, rig.Account.UserId);
        // Exactly one more account exists while the user id is unchanged, so the made-up player
        // did not take over the player's login.
        Assert.Equal(before + 1, rig.Accounts);
        rig.RunToEnd(() => rig.Account.QueryRank(RankType.Global, false));
        var bot = Assert.Single(rig.Account.GetRank(RankType.Global), r => !r.IsMe);
        Assert.StartsWith("Player_", bot.Data.Name!, StringComparison.Ordinal);
        Assert.InRange(bot.Data.CurLevel, 1, 199);
    }
}
