/*
 * Checks how the ranking managers turn the account's cached rankings into the rows shown. Cache
 * feeds a made-up ranking through the account's own success callback, Build then sets the device's
 * level and builds the list, and Shown folds the rows into one short string to compare. The order
 * matters, since BuildList works from the cache and level present when it is called. Account and
 * managers are shared instances, so the tests touch them inside the rig's frames.
 */
using Cubefall.Backend.Account;
using Cubefall.Backend.Sdk.Entry;
using Cubefall.Player;
using Cubefall.Teams;
using Cubefall.Tests.Backend.Account;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Tests.Team;

/// <summary>The ranking tab's lists built from the account's cached rankings: the own row in place, the order, the places.</summary>
public class RankingListTests
{
    private const string Me = "device-user";

    /// <summary>The game's account with a Global ranking of players at <paramref name="levels"/> (own listed at <paramref name="ownListedAt"/>, or not).</summary>
    private static void Cache(AccountRig rig, int[] levels, int ownListedAt = -1, int ownServerLevel = 0, bool login = true)
    {
        rig.OnFrame(() =>
        {
            var account = ZarnitHelper.GetInstance();
            account.UserId = login ? Me : "";
            // The number in id and name is the position in the cache, so a test can still tell
            // after sorting where a row came from.
            var rows = levels.Select((l, i) => new TopInfo { encryptUserId = "p" + i, topData = $$"""{"Name":"P{{i}}","CurLevel":{{l}}}""" }).ToList();
            // The server lists players by a hashed id, so the own row has to carry the hash of Me
            // to be recognised. Its name "Old" and its level differ from the device's, which shows
            // whose values win.
            if (ownListedAt >= 0)
                rows.Insert(ownListedAt, new TopInfo { encryptUserId = ZarnitBase._calMD5(Me), topData = $$"""{"Name":"Old","CurLevel":{{ownServerLevel}}}""" });
            account._onQueryRankSuccess(300, [1], new() { [1] = rows }, null);
        });
    }

    private static RankingListManager Build(AccountRig rig, int deviceLevel)
    {
        var list = RankingListManager.GetInstance();
        rig.OnFrame(() =>
        {
            // Set before the build, because the own row takes its level from the device and is
            // sorted by it.
            ProgressManager.GetInstance().CurrentLevel = deviceLevel;
            list.BuildList(RankType.Global);
        });
        return list;
    }

    /// <summary>
    /// Writes each row as place:level, with * for the own row and + for one beyond the list:
    /// "2:60*" is the own row at place 2 with level 60.
    /// </summary>
    private static string Shown(RankingListManager list) =>
        string.Join(" ", list.Rows.Select(r => $"{r.Place}:{r.Data.CurLevel}{(r.IsSelf ? "*" : "")}{(r.BeyondList ? "+" : "")}"));

    /// <summary>
    /// The offset is 120 for each row above the own one: place 2 gives 240 and place 1 gives 120.
    /// In the second case the device's 45 lifts the own row above 44, where the server's 40 would
    /// have left it last.
    /// </summary>
    public static TheoryData<string, int[], int, int, int, string, float> Lists => new()
    {
        // case, cached levels, own listed at (-1: not), own level on the server, device level, shown rows, own offset
        { "own not listed, sorted in", [50, 70, 70], -1, 0, 60, "0:70 1:70 2:60* 3:50", 240 },
        { "own listed older than the device", [50, 44], 1, 40, 45, "0:50 1:45* 2:44", 120 },
        // The lone own row stands behind a ranking of size 0: flagged, though place 0 shows its medal.
        { "empty cache: the own row alone", [], -1, 0, 5, "0:5*+", 0 },
    };

    /// <summary>
    /// The row with the empty id matches no hashed id, so it could pass for another player. It has
    /// to be dropped: the level 7 does not appear, and the own row stands once with the device's
    /// 45.
    /// </summary>
    [Fact]
    public void An_own_row_cached_before_the_login_gave_an_id_is_not_shown_beside_the_own_row()
    {
        using var rig = new AccountRig(AccountRig.Backend.Off);
        rig.OnFrame(() =>
        {
            var account = ZarnitHelper.GetInstance();
            account.UserId = Me;
            var rows = new List<TopInfo>
            {
                new() { encryptUserId = "p0", topData = """{"Name":"P0","CurLevel":50}""" },
                new() { encryptUserId = "", topData = """{"Name":"Me","CurLevel":7}""" },
            };
            account._onQueryRankSuccess(300, [1], new() { [1] = rows }, null);
        });
        Assert.Equal("0:50 1:45*", Shown(Build(rig, 45)));
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void The_player_list_puts_the_own_row_in_with_the_devices_level_and_sorts_by_level(string _, int[] levels, int ownAt, int ownServer,
        int device, string shown, float offset)
    {
        using var rig = new AccountRig(AccountRig.Backend.Off);
        Cache(rig, levels, ownAt, ownServer);
        var list = Build(rig, device);
        Assert.Equal(shown, Shown(list));
        Assert.Equal(offset, list.OwnRowOffset);
        Assert.Same(list.OwnRow, list.Rows.Single(r => r.IsSelf));
        // The own row carries the device's name, not the server's older one.
        Assert.Equal(UserNameManager.GetInstance().GetUserName(), list.OwnRow.Data.Name);
    }

    [Fact]
    public void Equal_levels_keep_the_cached_order()
    {
        using var rig = new AccountRig(AccountRig.Backend.Off);
        Cache(rig, [70, 50, 70, 70]);
        var list = Build(rig, 10);
        // P0, P2 and P3 all have level 70 and must stay in that order, so the sort by level has to
        // be stable.
        Assert.Equal(["P0", "P2", "P3", "P1"], list.Rows.Where(r => !r.IsSelf).Select(r => r.Data.Name));
    }

    /// <summary>
    /// The cached levels run from 500 down to 401. Level 1 puts the own row last at place 100,
    /// beyond the list; level 600 puts it at place 0. The other player then pushed to the 101st row
    /// is not flagged, as the flag is for the own row alone.
    /// </summary>
    [Theory]
    [InlineData(1, true, "100+")]
    [InlineData(600, false, "first")]
    public void Behind_a_full_hundred_the_own_row_is_beyond_the_list_only_when_it_ends_up_last(int device, bool beyond, string _)
    {
        using var rig = new AccountRig(AccountRig.Backend.Off);
        Cache(rig, Enumerable.Range(0, 100).Select(i => 500 - i).ToArray());
        var list = Build(rig, device);
        Assert.Equal(101, list.Rows.Count);
        Assert.Equal(100, list.MaxRows);
        Assert.Equal(beyond, list.OwnRow.BeyondList);
        Assert.Equal(beyond ? 100 : 0, list.OwnRow.Place);
        Assert.DoesNotContain(list.Rows, r => r.BeyondList && !r.IsSelf);
    }

    /// <summary>
    /// The scores 10, 30 and 20 are cached out of order and come out as b, c, a with places from 0.
    /// Team b counts as the player's own through SetTeamId, and its logo "x" falls back to 0.
    /// </summary>
    [Fact]
    public void Teams_are_listed_by_score_with_their_places_and_a_logo_that_is_not_a_number_is_logo_0()
    {
        using var rig = new AccountRig(AccountRig.Backend.Off);
        var list = TeamRankingListManager.GetInstance();
        rig.OnFrame(() =>
        {
            var account = ZarnitHelper.GetInstance();
            account.UserId = Me;
            account.SetTeamId("b");
            account._onQueryRankSuccess(300, [5], null, new()
            {
                [5] = [new TeamTopInfo { id = "a", name = "A", logo = "7", score = 10 }, new TeamTopInfo { id = "b", name = "B", logo = "x", score = 30 },
                    new TeamTopInfo { id = "c", name = "C", logo = "2", score = 20, curMemberCount = 4, maxMemberCount = 30 }],
            });
            list.BuildList(RankType.TeamLocal);
        });
        Assert.Equal(["0 b 30 0 True", "1 c 20 2 False", "2 a 10 7 False"],
            list.Rows.Select(t => $"{t.Place} {t.Id} {t.Score} {t.LogoId} {t.IsMember}"));
        Assert.Equal((4, 30), (list.Rows[1].MemberCount, list.Rows[1].MaxMembers));
    }

    /// <summary>
    /// Players are cached here, but the account has no user id. The player list then lacks even the
    /// own row, unlike an empty cache with a login, which still shows it.
    /// </summary>
    [Fact]
    public void Without_a_login_both_lists_are_empty()
    {
        using var rig = new AccountRig(AccountRig.Backend.Off);
        Cache(rig, [50, 70], login: false);
        var players = Build(rig, 60);
        var teams = TeamRankingListManager.GetInstance();
        rig.OnFrame(() => teams.BuildList(RankType.Team));
        Assert.Empty(players.Rows);
        Assert.Empty(teams.Rows);
    }
}
