/*
 * Checks how the information window lays out rows and places the leader menu when it is handed a
 * hand-built team record, and how two other team panels behave without a server. Open creates the
 * window in a map scene and Team makes the record that Show then draws. Frames are run between
 * showing and checking wherever rows are still sliding or texts must refresh. xUnit creates a new
 * class instance for each test case, so each one gets its own scene and disposes it.
 */
using Cubefall.Core.Windows;
using Cubefall.Teams;
using Cubefall.Teams.Windows;
using Cubefall.Tests.Map;

namespace Cubefall.Tests.Team;

/// <summary>The information window's rows and leader menu for a team record, with no backend.</summary>
public class TeamInfoWindowTests : IDisposable
{
    private readonly MapTestScene _s = new(3);

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The window arrives through the callback, so the local stays null until the panel helper has
    /// opened it; two frames are run before it is handed out.
    /// </summary>
    private TeamInfoWindow Open()
    {
        TeamInfoWindow? window = null;
        PanelHelper.GetInstance()!.OpenWindow<TeamInfoWindow>(UIRefManager.GetInstance()!.TeamInfoWindow, w => window = w);
        _s.Host.RunFrames(2);
        return window!;
    }

    /// <summary>
    /// Builds members m0, m1 and so on with falling levels, m0 being the leader. The player is m0
    /// when selfLeads is true and m1 otherwise, so a false value with fewer than two members leaves
    /// no row marked as the player's.
    /// </summary>
    private static TeamRecord Team(int members, bool selfLeads)
    {
        var team = new TeamRecord { Id = "t", Name = "Owls", MaxMembers = 60, LeaderId = "m0", IsLeader = selfLeads, IsMember = true };
        for (var i = 0; i < members; i++)
            team.Members.Add(new TeamMemberRecord { Place = i, UserId = "m" + i, Name = "P" + i, CurLevel = 100 - i, IsLeader = i == 0, IsSelf = i == 1 - (selfLeads ? 1 : 0) });
        team.MemberCount = members;
        return team;
    }

    [Fact]
    public void Fifty_rows_show_the_first_fifty_members_with_medals_for_the_top_three_sliding_in_from_the_right()
    {
        var w = Open();
        w.Show(Team(51, selfLeads: true));

        // The 51st member gets no row. The content height is 25 + 120 * 50 = 6025, so it too
        // counts the shown rows and not the members.
        Assert.Equal(50, w.Rows.Count(r => r.GameObject.ActiveSelf));
        Assert.Equal(25 + 120 * 50, w.mContent!.SizeDelta.Y);
        Assert.Equal((true, false, false), (w.Rows[0].mRanking_1!.ActiveSelf, w.Rows[0].mRanking_2!.ActiveSelf, w.Rows[0].mTextRanking!.GameObject.ActiveSelf));
        Assert.True(w.Rows[2].mRanking_3!.ActiveSelf);
        Assert.Equal((false, true, "4"), (w.Rows[3].mRanking_3!.ActiveSelf, w.Rows[3].mTextRanking!.GameObject.ActiveSelf, w.Rows[3].mTextRanking!.Value));
        // Checked before any frame runs, while row 5 is still at its starting offset. After 240
        // frames it rests at X 0 and Y -600, five row heights down.
        Assert.Equal(TeamInfoWindow.SlideDistance, w.Rows[5].Transform.LocalPosition.X);
        _s.Host.RunFrames(240);
        Assert.Equal((0f, -120f * 5), (w.Rows[5].Transform.LocalPosition.X, w.Rows[5].Transform.LocalPosition.Y));
        Assert.True(w.Rows[0].mSign_Leader!.ActiveSelf);
        // The leader's name sits at another position than a member's, where the leader sign is
        // shown.
        Assert.Equal(TeamMemberElement.NameAtLeader, w.Rows[0].mTextName!.Transform.LocalPosition);
        Assert.Equal(TeamMemberElement.NameAtMember, w.Rows[1].mTextName!.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(true, 1, true)]
    [InlineData(false, 0, false)]
    [InlineData(false, 2, false)]
    public void Only_the_leader_tapping_another_members_row_gets_the_menu(bool selfLeads, int row, bool menu)
    {
        // Row 0 is the player's own when selfLeads is true. In the two false cases the player
        // leads nothing, so neither the leader's row nor another member's opens the menu.
        var w = Open();
        w.Show(Team(3, selfLeads));
        _s.Host.RunFrames(60);
        w.Rows[row].OnTap();
        Assert.Equal(menu, w.mLeaderOperation!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(1, false)]
    public void Near_the_bottom_the_leader_menu_opens_upward(float fromEdge, bool upward)
    {
        var w = Open();
        w.Show(Team(3, selfLeads: true));
        // The height is measured from the window's centre, so -WindowHeight / 2 is its bottom edge
        // and MenuBelowEdge the room needed above it. One unit under that limit opens upward, one
        // unit over it downward.
        w.ShowLeaderMenu(w.Team.Members[1], 0, -w.WindowHeight / 2 + TeamInfoWindow.MenuBelowEdge + fromEdge);
        Assert.Equal(upward, w.mLeaderOperation!.OpensUpward);
        Assert.Equal(!upward, w.mLeaderOperation.mBG_Down!.ActiveSelf);
    }
}

/// <summary>The team tab's panels that need no backend: the locked panel's level and a row without a team.</summary>
public class TeamPanelTests : IDisposable
{
    private readonly MapTestScene _s = new(3);

    public void Dispose() => _s.Dispose();

    [Fact]
    public void The_locked_panel_reads_level_20_in_every_language()
    {
        Cubefall.Player.UserNameManager.GetInstance().SetHasInputName(1);
        Cubefall.Home.MainGroupWindow.GetInstance()!.SwitchToTeamTab();
        _s.Host.RunFrames(30);
        Assert.Equal("locked", MainGroup_Team.GetInstance()!.ShownState);
        var panel = MainGroup_Team.GetInstance()!.mLocking!.GetComponent<Team_Locking>()!;
        foreach (var language in Enum.GetValues<Cubefall.Core.Texts.LanguageType>())
        {
            Cubefall.Core.Texts.LanguageManager.GetInstance().SetLanguage(language);
            // One step lets the title pick up the new language before it is read.
            _s.Host.Step();
            Assert.Contains("20", panel.mTextTitle!.Value, StringComparison.Ordinal);
            Assert.DoesNotContain("55", panel.mTextTitle.Value, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_row_without_a_team_id_opens_nothing()
    {
        var row = new Cubefall.Engine.GameObject("row").AddComponent<TeamJoinElement>();
        // The record has a name but no id, so a row that opened on the name alone would fail here.
        row.SetTeam(new TeamRecord { Name = "Ghosts" });
        row.OnView();
        _s.Host.RunFrames(5);
        Assert.Null(TeamInfoWindow.GetInstance());
    }
}
