/*
 * Follows one player, and then a leader with a second player, through the team information window
 * and the prompts it opens. The tests press the window's buttons, wait for the backend's answer,
 * and compare the window, the tab, the account's team id and the stored joined flag. Steps build
 * on each other: each join, change or leave sets the membership that the next step starts from.
 * Bob acts through direct SDK calls, so the server's own rules are tested apart from what the
 * window offers.
 */
using Cubefall.Backend.Account;
using Cubefall.Backend.Sdk;
using Cubefall.Core.Windows;
using Cubefall.Teams;
using Cubefall.Teams.Windows;

namespace Cubefall.Tests.Team;

/// <summary>The team information window against the stand-in: joining, changing team, leaving, the leader's edit and removal.</summary>
public class TeamInfoFlowTests
{
    [Fact]
    public async Task A_player_joins_from_the_list_is_asked_before_changing_team_and_before_leaving()
    {
        await using var s = await TeamScene.Start(19);
        var tab = s.OpenTab();
        var join = TeamJoin.GetInstance()!;
        s.Until(() => join.Rows.Count > 0, "no recommended teams came");
        Assert.All(join.Rows, r => Assert.True(r.MemberCount < r.MaxMembers && r.Id.Length > 0));

        var full = s.View((await s.SeededTeam("Red Foxes")).id!);
        // A full team can still be viewed; the refusal comes on pressing Join, as a tip.
        s.Press(full.mButtonJoin);
        Assert.Equal("This team is full. Try another one!", s.Tip());
        s.ClearTip();

        var starsId = (await s.SeededTeam("Star Cubes")).id!;
        var stars = s.View(starsId);
        Assert.False(stars.mButtonLeave!.ActiveSelf);
        // The limit is changed on the window's own record, not in the backend. With the player at
        // 19, a minimum of 20 is refused and a minimum of 19 is accepted, so the limit itself is
        // included.
        stars.Team.MinJoinLevel = 20;
        s.Press(stars.mButtonJoin);
        Assert.Equal("Your level is too low for this team.", s.Tip());
        // These frames give a wrongly sent join time to be answered before the empty team id is
        // checked.
        s.Host.RunFrames(10);
        Assert.Equal("", s.Zarnit.TeamId);
        stars.Team.MinJoinLevel = 19;
        s.Press(stars.mButtonJoin);
        s.Until(() => s.Zarnit.TeamId == starsId, "the join never answered");
        s.Host.RunFrames(3);
        // After a join the tab switches state, the flag is stored and the window closes itself.
        Assert.Equal(("joined", true, false), (tab.ShownState, TeamDataManager.GetInstance().GetHasJoinedTeam(), stars.IsShowingWindow()));

        // A stored flag of no team shows Join even on the team that lists the player.
        TeamDataManager.GetInstance().SetHasJoinedTeam(0);
        var own = s.View(starsId);
        Assert.True(own.Team.IsMember);
        // The buttons follow the stored flag and not the record: IsMember is true, yet Join shows
        // and Leave and Edit stay hidden.
        Assert.Equal((true, false, false), (own.mButtonJoin!.ActiveSelf, own.mButtonLeave!.ActiveSelf, own.mButtonEdit!.ActiveSelf));
        // The flag is put back because the next steps need a player who counts as being in a team.
        TeamDataManager.GetInstance().SetHasJoinedTeam(1);

        // Another team: the change prompt first; its back key is No and sends nothing, Yes joins.
        var bearsId = (await s.SeededTeam("Blue Bears")).id!;
        var bears = s.View(bearsId);
        s.Press(bears.mButtonJoin);
        var change = s.Window<ChangeTeamWindow>()!;
        Assert.Equal(("Star Cubes", "Blue Bears"), (change.mTextCurTeamName!.Value, change.mTextDestTeamName!.Value));
        s.Do(change.OnEscape);
        // Long enough for the prompt to close and for a request sent by mistake to change the team
        // id.
        s.Host.RunFrames(40);
        Assert.Null(s.Window<ChangeTeamWindow>());
        Assert.Equal(starsId, s.Zarnit.TeamId);
        s.Press(bears.mButtonJoin);
        s.Press(s.Window<ChangeTeamWindow>()!.mButtonYes);
        s.Until(() => s.Zarnit.TeamId == bearsId, "the change never answered");

        // Leaving: asked, then back to the join panel out of any team.
        own = s.View(bearsId);
        s.Press(own.mButtonLeave);
        s.Press(s.Window<LeaveTeamWindow>()!.mButtonYes);
        s.Until(() => s.Zarnit.TeamId.Length == 0, "the leave never answered");
        s.Host.RunFrames(3);
        Assert.Equal(("join", false, TeamTabType.join), (tab.ShownState, TeamDataManager.GetInstance().GetHasJoinedTeam(), MainGroup_Team.UIType));
    }

    [Fact]
    public async Task The_leader_edits_the_team_and_removes_a_member_whom_the_server_lets_no_one_else_remove()
    {
        await using var s = await TeamScene.Start(19);
        var bob = await s.OtherPlayer("device-bob", "Bob", 40);
        s.OpenTab(TeamTabType.create);
        var create = TeamCreate.GetInstance()!;
        TeamScene.Type(create.mInputField_Name, "Owls");
        s.Do(create.OnCreateButton);
        s.Until(() => s.Zarnit.TeamId.Length > 0, "the team was never made");
        var teamId = s.Zarnit.TeamId;
        // Bob joins before the window is opened, so the record it loads already lists both
        // members.
        Assert.Equal(200, (await ZarnitSdk.TeamJoin(bob, teamId))!.code);

        var w = s.View(teamId);
        Assert.True(w.Team.IsLeader);
        Assert.True(w.mButtonEdit!.ActiveSelf && w.mButtonLeave!.ActiveSelf && !w.mButtonJoin!.ActiveSelf);
        // The founder comes second, so the list is not in joining order: Bob was set up with 40
        // against the player's 19. The row indexes below depend on this order.
        Assert.Equal(["Bob", UserNameName()], w.Team.Members.Select(m => m.Name));
        var bobRow = w.Rows[0];
        var ownRow = w.Rows[1];
        Assert.True(bobRow.mRanking_1!.ActiveSelf);

        // No menu on the own row; Bob's row opens it.
        s.Do(ownRow.OnTap);
        Assert.False(w.mLeaderOperation!.GameObject.ActiveSelf);
        s.Do(bobRow.OnTap);
        Assert.True(w.mLeaderOperation.GameObject.ActiveSelf);
        Assert.Equal(bobRow.Member, w.SelectedMember);

        // Bob cannot remove the leader; the leader removes Bob from the menu and the window asks again.
        var selfMd5 = s.Zarnit.UserIdMD5;
        // Bob has to try this while he is still a member; after his removal a refusal would prove
        // nothing about the leader's protection.
        Assert.NotEqual(200, (await ZarnitSdk.TeamKickMember(bob, selfMd5))!.code);
        // The menu has a kick button for each opening direction, so the one on the visible
        // background is pressed.
        s.Press(w.mLeaderOperation.mBG_Up!.ActiveSelf ? w.mLeaderOperation.mButtonKick_Up : w.mLeaderOperation.mButtonKick_Down);
        s.Until(() => w.Team.Members.Count == 1, "the removal never showed");
        // Removing a member hides the spare row and keeps its object, which is why Rows[1] can
        // still be read.
        Assert.False(w.Rows[1].GameObject.ActiveSelf);

        // The edit: a description, closed, and the window refills from the answer.
        s.Press(w.mButtonEdit);
        var edit = s.Window<TeamEditWindow>()!;
        Assert.Equal("Owls", edit.mText_Name!.Value);
        TeamScene.Type(edit.mInputField_Desc, "  we play daily ");
        // One step to the right moves the join type to close, as the check after saving shows.
        s.Press(edit.mButtonType_Right);
        s.Press(edit.mButtonSave);
        s.Until(() => w.Team.Description == "we play daily", "the edit never showed");
        Assert.Equal((TeamJoinType.close, "Closed"), (w.Team.JoinType, w.mTextTeamType_Value!.Value));
        Assert.Null(s.Window<TeamEditWindow>());
        // Asking the backend directly shows that the trimmed description was stored there and not
        // merely drawn in the window.
        Assert.Equal("we play daily", (await ZarnitSdk.TeamQueryInfo(teamId))!.team!.description);
    }

    /// <summary>
    /// Read from the name manager at the time of the check, since the test sets no name itself.
    /// </summary>
    private static string UserNameName() => Cubefall.Player.UserNameManager.GetInstance().GetUserName();
}

internal static class TeamInfoWindowTestExtensions
{
    /// <summary>
    /// ActiveInHierarchy also takes the parents into account, so a window under an inactive parent
    /// counts as not showing.
    /// </summary>
    public static bool IsShowingWindow(this TeamInfoWindow w) => w.GameObject.ActiveInHierarchy;
}
