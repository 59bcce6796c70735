/*
 * Checks how the wrapper's team operations change its state and in which order its hooks fire, for
 * each reply code that matters. A test scripts replies by endpoint, puts the account in a starting
 * state, runs one routine to its end and compares Calls, the team fields, the two team records and
 * the message board. The player's own record (GetMyTeamData) and the last one looked at
 * (GetTempTeamData) are separate, and a team counts as the player's when its member map holds the
 * MD5 of the user id. Gold and the joined flag live in singletons outside the account.
 */
using Cubefall.Backend.Account;
using Cubefall.Backend.Sdk.Entry;
using Cubefall.Player;
using static Cubefall.Tests.Backend.Wire;

namespace Cubefall.Tests.Backend.Account;

/// <summary>The team operations against a peer that answers each code the wrapper branches on.</summary>
public class TeamOperationTests
{
    private const string Me = "user-1";

    /// <summary>[code, id, logo, name, description, max, min level, score, helps, leader, status, {members}].</summary>
    internal static byte[] TeamReply(int code, string id, params string[] members) =>
        Reply(code, id, "7", "Owls", "hoot", 50, 5, 40, 0, "leader", 1, new MapOf(members.Select(m => ((object?)m, (object?)"{}")).ToArray()));

    /// <summary>
    /// No team id is set here, so a test starts without a team unless it assigns one or lets a
    /// reply bring one.
    /// </summary>
    private static AccountRig Rig(Func<string, byte[]?> reply)
    {
        var rig = new AccountRig(AccountRig.Backend.Peer);
        rig.Account.UserId = Me;
        rig.Answer(reply);
        return rig;
    }

    /// <summary>
    /// GetTeamMsgList hands out the live list, so adding to it fills the board without any request
    /// to the peer.
    /// </summary>
    private static void FillBoard(AccountRig rig, int n)
    {
        for (var i = 0; i < n; i++)
            rig.Account.GetTeamMsgList().Add(new ZarnitDefine.TeamMsg { Id = "m" + i, MsgType = ZarnitDefine.TeamMsgType.Chat });
    }

    [Fact]
    public void Lists_are_emptied_when_asked_for_and_stay_empty_on_an_error_or_no_reply_with_no_hook_for_a_lost_search()
    {
        // Only queryTeam is answered; the later search gets null, which stands for a lost reply.
        using var rig = Rig(endpoint => endpoint == "v1/queryTeam" ? Reply(4101, null) : null);
        rig.Account.GetTeamList().Add(new TeamBaseInfo { id = "old" });
        using (LoggedErrors.Expect("执行ZarnitSdk.TeamQuery返回错误码:4101"))
            rig.RunToEnd(() => rig.Account.QueryTeam(false));
        Assert.Empty(rig.Account.GetTeamList());
        Assert.Equal(["teams False"], rig.Account.Calls);

        // A stale entry goes in again, so the empty list below is the work of the search and not
        // left over from the query.
        rig.Account.GetTeamList().Add(new TeamBaseInfo { id = "old" });
        rig.RunToEnd(() => rig.Account.SearchTeam("owl", false));
        Assert.Empty(rig.Account.GetTeamList());
        // Calls still holds just the entry of the first query: a search without a reply clears the
        // list but tells no hook.
        Assert.Equal(["teams False"], rig.Account.Calls);
    }

    [Fact]
    public void A_create_answered_1005_adopts_the_returned_team_empties_the_board_and_takes_no_gold()
    {
        // The 1005 reply carries a full team whose only member is this player, which is what lets
        // the wrapper adopt it.
        using var rig = Rig(endpoint => endpoint == "v1/createTeam" ? TeamReply(1005, "t-9", ZarnitBase._calMD5(Me)) : null);
        // Founding a team costs 50, so a wrongly charged create would leave 30 instead of 80.
        PlayerDataManager.GetInstance().GetData().SetGold(80);
        FillBoard(rig, 3);
        // Set to true beforehand, so the later check proves that the routine resets it.
        rig.Account.CreateMadeNewTeam = true;

        rig.RunToEnd(() => rig.Account.CreateTeam("7", "Owls", "hoot", 1, 5, "", false));

        Assert.Equal(("t-9", "7", "Owls"), (rig.Account.TeamId, rig.Account.TeamLogo, rig.Account.TeamName));
        // Both getters must return one object; with two copies, a change to one would not show in
        // the other.
        Assert.Same(rig.Account.GetMyTeamData(), rig.Account.GetTempTeamData());
        Assert.Empty(rig.Account.GetTeamMsgList());
        Assert.False(rig.Account.CreateMadeNewTeam);
        Assert.Equal(80, PlayerDataManager.GetInstance().GetData().Gold);
        Assert.Contains("create True", rig.Account.Calls);
    }

    [Fact]
    public void An_edit_changes_the_record_first_keeps_it_on_failure_and_a_1005_drops_the_team_before_reporting()
    {
        // The reply function captures this variable, so assigning it later changes the answer of
        // the same peer.
        var code = 4101;
        using var rig = Rig(endpoint => endpoint switch
        {
            "v2/queryTeamInfo" => TeamReply(200, "t-1", ZarnitBase._calMD5(Me)),
            "v1/editTeam" => Reply(code),
            _ => null,
        });
        // The edit needs a record to change; this query loads one and, as it lists the player,
        // also sets TeamId and a TeamLogo of "7".
        rig.RunToEnd(() => rig.Account.QueryTeamInfo("t-1", false));
        Assert.Equal("t-1", rig.Account.TeamId);
        Cubefall.Teams.TeamDataManager.GetInstance().SetHasJoinedTeam(1);

        using (LoggedErrors.Expect("执行ZarnitSdk.TeamEdit返回错误码:4101"))
            rig.RunToEnd(() => rig.Account.EditTeam("12", "new words", 2, 30, false));
        var team = rig.Account.GetMyTeamData()!;
        // The record has the new values although the server refused them, while TeamLogo below
        // still has the old one. After a failed edit the two therefore disagree.
        Assert.Equal(("12", "new words", 2, 30), (team.logo, team.description, team.status, team.minJoinLevel));
        Assert.Equal("7", rig.Account.TeamLogo);

        code = 1005;
        rig.Account.Calls.Clear();
        rig.RunToEnd(() => rig.Account.EditTeam("12", "again", 1, 0, false));
        Assert.Equal(("", "", ""), (rig.Account.TeamId, rig.Account.TeamLogo, rig.Account.TeamName));
        Assert.Null(rig.Account.GetMyTeamData());
        Assert.Null(rig.Account.GetTempTeamData());
        // The loss is reported before the edit result, so when the edit hook runs the team is
        // already gone. Unlike 4101, this 1005 runs without an expected error message.
        Assert.Equal(["lose", "edit False"], rig.Account.Calls);
        Assert.False(Cubefall.Teams.TeamDataManager.GetInstance().GetHasJoinedTeam());
    }

    /// <summary>
    /// The same reply is stored as the temporary record in both cases. Without the player's MD5
    /// among the members, TeamId stays empty and there is no own record, yet the query still
    /// reports true.
    /// </summary>
    [Theory]
    [InlineData(true, "t-1")]
    [InlineData(false, "")]
    public void A_team_record_is_the_players_only_when_it_lists_the_player(bool listsMe, string teamId)
    {
        using var rig = Rig(endpoint => endpoint == "v2/queryTeamInfo"
            ? TeamReply(200, "t-1", listsMe ? [ZarnitBase._calMD5(Me), "other"] : ["other"])
            : null);

        rig.RunToEnd(() => rig.Account.QueryTeamInfo("t-1", false));

        Assert.Equal("t-1", rig.Account.GetTempTeamData()!.id);
        Assert.Equal(teamId, rig.Account.TeamId);
        Assert.Equal(listsMe, rig.Account.GetMyTeamData() != null);
        Assert.Equal(["info True"], rig.Account.Calls);
    }

    /// <summary>
    /// Here 1005 does not count as a team loss as it does for an edit: the team id and the two
    /// board messages stay, and "lose" is not reported.
    /// </summary>
    [Theory]
    [InlineData(200, new[] { "lose", "leave True" })]
    [InlineData(1005, new[] { "leave False" })]
    public void A_leave_answered_200_drops_the_team_and_its_board_before_it_reports_and_a_1005_is_an_error_like_any(int code, string[] calls)
    {
        using var rig = Rig(endpoint => endpoint == "v1/leaveTeam" ? Reply(code) : null);
        rig.Account.TeamId = "t-1";
        FillBoard(rig, 2);
        using var _ = code != 200 ? LoggedErrors.Expect("执行ZarnitSdk.TeamLeave返回错误码:1005") : null;

        rig.RunToEnd(() => rig.Account.LeaveTeam(false));

        // Other hooks are filtered out, so this fixes only the order of the loss and the leave
        // result.
        Assert.Equal(calls, rig.Account.Calls.Where(c => c is "lose" || c.StartsWith("leave", StringComparison.Ordinal)));
        Assert.Equal(code == 200 ? "" : "t-1", rig.Account.TeamId);
        // The board of a team left is gone, from the game and from its cache.
        Assert.Equal(code == 200 ? 0 : 2, rig.Account.GetTeamMsgList().Count);
        // The restarted account reads the board from its cache, so pending writes must finish
        // first or it could load the old messages.
        rig.WaitForCacheWrites();
        if (code == 200) Assert.Empty(rig.Restart().GetTeamMsgList());
    }

    /// <summary>
    /// 1006 reports the full team and then a failed join. 1007 counts as success but brings no
    /// team, so the board keeps its 2 messages and TeamId stays empty; 200 brings "t-2" and empties
    /// the board.
    /// </summary>
    [Theory]
    [InlineData(1006, new[] { "full", "join False" }, 2, "")]
    [InlineData(1007, new[] { "join True" }, 2, "")]
    [InlineData(200, new[] { "join True" }, 0, "t-2")]
    public void A_join_reports_a_full_team_first_keeps_the_board_for_the_own_team_and_empties_it_for_a_new_one(int code, string[] calls, int board, string teamId)
    {
        using var rig = Rig(endpoint => endpoint == "v1/joinTeam" ? (code == 200 ? TeamReply(200, "t-2", ZarnitBase._calMD5(Me)) : Reply(code, null)) : null);
        FillBoard(rig, 2);

        rig.RunToEnd(() => rig.Account.JoinTeam("t-2", false));

        Assert.Equal(calls, rig.Account.Calls.Where(c => c is "full" || c.StartsWith("join", StringComparison.Ordinal)));
        Assert.Equal(board, rig.Account.GetTeamMsgList().Count);
        Assert.Equal(teamId, rig.Account.TeamId);
    }

    [Fact]
    public void Without_a_user_id_nothing_is_sent_and_every_hook_reports_false()
    {
        // Built directly because the Rig helper would set a user id.
        using var rig = new AccountRig(AccountRig.Backend.Peer);
        rig.RunToEnd(() => rig.Account.QueryTeam(false));
        rig.RunToEnd(() => rig.Account.KickTeamMember("abc", false));
        rig.RunToEnd(() => rig.Account.QueryEmail(false));
        Assert.Equal(["teams False", "kick False", "mails False"], rig.Account.Calls);
        // The false reports must come from the wrapper itself, before anything reaches the peer.
        Assert.Empty(rig.Peer!.Requests);
    }
}
