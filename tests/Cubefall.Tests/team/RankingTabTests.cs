using System.Numerics;
using Cubefall.Backend;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Home;
using Cubefall.Player;
using Cubefall.Teams;
using Cubefall.Teams.Windows;
using Cubefall.Widgets;

namespace Cubefall.Tests.Team;

/// <summary>The ranking tab on the main screen against the stand-in: when it asks, what it shows, the name prompt, the pin, the bubble.</summary>
public class RankingTabTests
{
    /// <summary>
    /// The 30 frames let the change of tabs finish, and the assertion stops a test that would
    /// otherwise go on with a tab not yet reached.
    /// </summary>
    private static MainGroup_Ranking Open(TeamScene s)
    {
        s.Press(MainGroupWindow.GetInstance()!.mButtonRanking);
        s.Host.RunFrames(30);
        Assert.Equal(MainGroupTab.ranking, MainGroupWindow.GetInstance()!.GetCurrentTab());
        return MainGroup_Ranking.GetInstance()!;
    }

    /// <summary>
    /// Leaving gives the next Open a real arrival on the tab, which is the moment the query limit
    /// is applied.
    /// </summary>
    private static void Leave(TeamScene s)
    {
        s.Press(MainGroupWindow.GetInstance()!.mButtonHome);
        s.Host.RunFrames(30);
    }

    // The rows shown before the reply come from the caches; the test reads the reply's.
    private static void Loaded(TeamScene s, MainGroup_Ranking tab) =>
        s.Until(() => !tab.IsQuerying && !tab.IsLoadingShown && RankingListManager.GetInstance().Rows.Count > 1, "the rankings never came");

    /// <summary>
    /// The waits place three visits around the 30-second limit. The second comes 1200 frames and
    /// two tab changes after the first query, about 21 seconds, and must keep its time. The third
    /// adds 660 frames and two more changes, at least 32.5 seconds in all, and must ask again. Time
    /// spent in Loaded counts too, so it has to stay under about nine seconds.
    /// </summary>
    [Fact]
    public async Task The_tab_asks_at_most_every_30_seconds_and_shows_the_caches_when_a_query_fails()
    {
        await using var s = await TeamScene.Start(25);
        var tab = Open(s);
        var first = tab.LastQueryTime;
        Assert.True(first > float.MinValue);
        Loaded(s, tab);
        var shown = RankingListManager.GetInstance().Rows.Count;
        Assert.True(tab.mPlayers_Object!.mWarpContent!.DataCount == shown);

        Leave(s);
        s.Host.RunFrames(60 * 20);
        tab = Open(s);
        Assert.Equal(first, tab.LastQueryTime);
        Assert.Equal(shown, tab.mPlayers_Object!.mWarpContent!.DataCount);

        // Past 30 seconds it asks again; with the server gone the query fails, and the cached rows stay.
        Leave(s);
        // With the server gone, LastQueryTime still moves on at the next visit, which shows that
        // the attempt sets it and not the reply.
        await s.Server.DisposeAsync();
        s.Host.RunFrames(60 * 11);
        tab = Open(s);
        Assert.True(tab.LastQueryTime > first + 30);
        s.Until(() => !tab.IsLoadingShown, "the loading mark stayed");
        s.Host.RunFrames(10);
        Assert.Equal(shown, tab.mPlayers_Object!.mWarpContent!.DataCount);
    }

    /// <summary>
    /// Two choices are kept apart: UIType_2 holds players or teams, UIType holds global or local.
    /// Both are static and so outlive a visit to another tab. LastQueryTime is compared again after
    /// the presses to show that switching reads the caches and sends no query.
    /// </summary>
    [Fact]
    public async Task A_sub_tab_rebuilds_from_the_caches_from_the_start_and_stays_chosen()
    {
        await using var s = await TeamScene.Start(25);
        var tab = Open(s);
        Loaded(s, tab);
        var asked = tab.LastQueryTime;
        var content = tab.mScrollRect_Players!.Content!;
        // Moves the list off its start, so that the 0 read after coming back to Players proves a
        // reset.
        content.AnchoredPosition = new Vector2(0, 600);

        s.Press(tab.mButtonTeams);
        Assert.Equal(RankingTabKind.Teams, MainGroup_Ranking.UIType_2);
        Assert.True(tab.mTeams_Object!.ActiveSelf);
        Assert.False(tab.mPlayers_Object!.GameObject.ActiveSelf);
        Assert.Equal(TeamRankingListManager.GetInstance().Rows.Count, tab.mWarpContent_Teams!.DataCount);
        Assert.True(TeamRankingListManager.GetInstance().Rows.Count > 0);
        Assert.Equal(asked, tab.LastQueryTime);

        s.Press(tab.mButtonPlayers);
        Assert.Equal(0, content.AnchoredPosition.Y);
        s.Press(tab.mButtonLocal);
        Assert.True(tab.mSelect_Local!.ActiveSelf && tab.mButtonGlobal!.ActiveSelf && !tab.mButtonLocal!.ActiveSelf);
        Leave(s);
        tab = Open(s);
        Assert.Equal(RankingTabKind.Local, MainGroup_Ranking.UIType);
        Assert.True(tab.mSelect_Local!.ActiveSelf);
        Assert.Equal(asked, tab.LastQueryTime);
    }

    /// <summary>
    /// The flag turns 1 when the window opens, not when a name is entered: the test hides the
    /// window without giving one, and the later stay of 60 frames must still bring no second
    /// prompt.
    /// </summary>
    [Fact]
    public async Task A_player_without_a_name_is_asked_once_after_stopping_on_the_tab()
    {
        await using var s = await TeamScene.Start(25);
        UserNameManager.GetInstance().SetHasInputName(0);
        var window = MainGroupWindow.GetInstance()!;
        // Swiping from the home tab to the shop crosses the ranking tab without stopping on it.
        s.Press(window.mButtonShop);
        s.Host.RunFrames(60);
        Assert.Null(s.Window<InputNameWindow>());
        Assert.Equal(0, UserNameManager.GetInstance().GetHasInputName());

        s.Press(window.mButtonRanking);
        s.Host.RunFrames(10);
        Assert.Null(s.Window<InputNameWindow>());
        s.Until(() => s.Window<InputNameWindow>() != null, "the name window never opened");
        Assert.Equal(1, UserNameManager.GetInstance().GetHasInputName());
        var name = s.Window<InputNameWindow>()!;
        s.Do(() => Cubefall.Core.Windows.PanelHelper.GetInstance()!.HideWindow<InputNameWindow>());
        s.Host.RunFrames(10);

        Leave(s);
        Open(s);
        s.Host.RunFrames(60);
        Assert.Null(s.Window<InputNameWindow>());
        Assert.NotNull(name);
    }

    /// <summary>
    /// The pinned copy takes room below the list: while it shows, the lower edge of the scroll
    /// frame (OffsetMin.Y) is raised by PinnedLift. The return to the top at the end shows that the
    /// lift is set again and does not add up.
    /// </summary>
    [Fact]
    public async Task The_own_row_is_pinned_while_it_lies_below_the_view()
    {
        await using var s = await TeamScene.Start(25);
        var tab = Open(s);
        Loaded(s, tab);
        var level = tab.mPlayers_Object!;
        var list = RankingListManager.GetInstance();
        Assert.True(list.OwnRowOffset > 1000, "the player at level 25 should stand far down the simulated ranking");
        var frame = (RectTransform)level.mScrollRect!.Transform;
        Assert.True(level.IsPinnedShown);
        var raised = frame.OffsetMin.Y;
        Assert.Same(list.OwnRow, level.mSelfElement!.Entry);

        // Scrolled until the own row's top is more than a row above the view's bottom edge, the pin goes.
        var content = level.mScrollRect.Content!;
        // The view's lower edge lies at the scroll position plus the frame height, here
        // OwnRowOffset + RowHeight + 1, one unit past the point where the whole own row is in
        // view. The height is read while the pin still raises the frame.
        s.Do(() => content.AnchoredPosition = new Vector2(0, list.OwnRowOffset - frame.Height + RankingListManager.RowHeight + 1));
        s.Do(level.UpdatePinnedOwnRow);
        Assert.False(level.IsPinnedShown);
        Assert.Equal(raised - MainGroup_Ranking_Level.PinnedLift, frame.OffsetMin.Y);
        s.Do(() => content.AnchoredPosition = new Vector2(0, 0));
        s.Do(level.UpdatePinnedOwnRow);
        Assert.True(level.IsPinnedShown);
        Assert.Equal(raised, frame.OffsetMin.Y);
    }

    [Fact]
    public async Task The_bubble_opens_upwards_near_the_bottom_and_leads_to_the_team_or_to_the_no_network_tip()
    {
        await using var s = await TeamScene.Start(25);
        // Being static, the choice can be made before the visit, and Open then lands on the team
        // list directly.
        MainGroup_Ranking.UIType_2 = RankingTabKind.Teams;
        var tab = Open(s);
        s.Until(() => TeamRankingListManager.GetInstance().Rows.Count > 0 && !tab.IsLoadingShown, "no team ranking");
        var team = TeamRankingListManager.GetInstance().Rows[0];
        var h = ((RectTransform)tab.Transform).Height;

        // The y value counts from the tab's centre, so -h / 2 is its lower edge. At 339 above that
        // edge the bubble opens upwards, at 341 it does not.
        s.Do(() => tab.ShowViewTeamPopup(team.Id, 0, -h / 2 + 339));
        Assert.True(tab.mToViewTeam!.IsUpward);
        s.Do(() => tab.ShowViewTeamPopup(team.Id, 0, -h / 2 + 341));
        Assert.False(tab.mToViewTeam.IsUpward);

        // The delegate is shared by the whole test process, so the finally block restores it even
        // when an assertion throws; the later steps here also need the network to load a team.
        var reachable = Services.InternetReachable;
        Services.InternetReachable = () => false;
        try
        {
            s.Do(tab.OnViewTeam);
            Assert.Equal(Cubefall.Core.Texts.LanguageManager.GetInstance().GetString("NoInternetPop"), s.Tip());
            Assert.Null(TeamInfoWindow.Showing);
        }
        finally
        {
            Services.InternetReachable = reachable;
        }

        // The network is reachable again, so the empty team id is what must keep the window from
        // opening.
        s.Do(() => tab.ShowViewTeamPopup("", 0, 0));
        s.Do(tab.OnViewTeam);
        s.Host.RunFrames(10);
        Assert.Null(TeamInfoWindow.Showing);

        // The back key closes the bubble before it asks to leave the game.
        s.Do(() => tab.ShowViewTeamPopup(team.Id, 0, 0));
        s.Host.RunFrames(30);
        s.Host.PressBack();
        s.Host.RunFrames(2);
        Assert.False(tab.mToViewTeam.GameObject.ActiveSelf);
        Assert.Null(Cubefall.Core.Windows.PanelHelper.GetInstance()!.FindWindow(nameof(Cubefall.Home.ExitConfirmWindow)));

        s.Do(() => tab.ShowViewTeamPopup(team.Id, 0, 0));
        s.Press(tab.mToViewTeam.mButton_View_Down);
        Assert.False(tab.mToViewTeam.GameObject.ActiveSelf);
        // The window appears within five frames but without its data, so the team id is waited for
        // in a separate step.
        s.Host.RunFrames(5);
        Assert.True(TeamInfoWindow.Showing != null, "no team window; tip: " + s.Tip());
        s.Until(() => TeamInfoWindow.Showing is { } w && w.Team.Id == team.Id, "the team's window never filled: " + TeamInfoWindow.Showing?.Team.Id + " / " + team.Id + " tip " + s.Tip());
    }

    /// <summary>
    /// A drag leaves the row ignoring the tap that follows it, and the next press, sent through
    /// onDown, ends that state. The order drag, tap, press, tap therefore matters.
    /// </summary>
    [Fact]
    public async Task A_tap_that_ends_a_drag_opens_no_bubble_and_a_row_without_a_team_closes_it()
    {
        await using var s = await TeamScene.Start(25);
        var tab = Open(s);
        Loaded(s, tab);
        var rows = tab.mPlayers_Object!.mWarpContent!.LiveItems.Select(i => i.GameObject.GetComponent<MainGroup_Ranking_Level_Element>()!).ToList();
        var inTeam = rows.First(r => r.Entry.TeamId.Length > 0);
        var alone = rows[^1];
        // Replaces the last live row's entry with one that names no team, so the test does not
        // depend on the server's data holding such a player.
        s.Do(() => alone.SetEntry(new RankingListEntry { PlayerId = "someone", Place = 9 }, RankingListManager.GetInstance().OwnRow));
        var bubble = tab.mToViewTeam!.GameObject;

        s.Do(() => inTeam.mBG!.GetComponent<DragListener>()!.OnBeginDrag(new PointerEventData()));
        s.Do(() => inTeam.mBG!.GetComponent<DragListener>()!.OnEndDrag(new PointerEventData()));
        s.Do(inTeam.OnTap);
        Assert.False(bubble.ActiveSelf);

        s.Do(() => inTeam.mBG!.GetComponent<UIClickListener>()!.onDown!(inTeam.mBG!));
        s.Do(inTeam.OnTap);
        Assert.True(bubble.ActiveSelf);
        Assert.Equal(inTeam.Entry.TeamId, tab.ViewTeamId);
        s.Do(alone.OnTap);
        Assert.False(bubble.ActiveSelf);
    }

    /// <summary>
    /// Places count from 0: 0 to 2 earn a medal, 3 reads "4", and 100 beyond the list reads "100+"
    /// instead of a number. Gold needs a date still to come; a past date, unreadable text and an
    /// empty text give the normal frame.
    /// </summary>
    public static TheoryData<int, bool, string, string, bool> Rows => new()
    {
        // place, beyond the list, team name, golden-portrait text, shows gold
        { 0, false, "Owls", "1/1/2099 12:00:00 AM", true },
        { 1, false, "", "1/1/2000 12:00:00 AM", false },
        { 2, false, "", "not a date", false },
        { 3, false, "Owls", "", false },
        { 100, true, "", "", false },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public async Task A_player_row_shows_its_medal_or_place_its_team_line_and_its_frame(int place, bool beyond, string team, string gold, bool golden)
    {
        await using var s = await TeamScene.Start(25);
        var tab = Open(s);
        // A row made from the template stands outside the list, so no refill can overwrite the
        // entry under test.
        var row = MainGroup_Ranking_Level_Element.RowTemplate.Instantiate(tab.Transform).GetComponent<MainGroup_Ranking_Level_Element>()!;
        var entry = new RankingListEntry
        {
            Place = place, BeyondList = beyond, PlayerId = "p", TeamName = team, TeamId = team.Length > 0 ? "t" : "",
            Data = new Cubefall.Backend.Account.ZarnitData { Name = "<b>Ann</b>\n", CurLevel = 41, GoldPortrait = gold },
        };
        s.Do(() => row.SetEntry(entry, null));
        var medals = new[] { row.mRanking_1!, row.mRanking_2!, row.mRanking_3! }.Select(m => m.ActiveSelf);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == place), medals);
        Assert.Equal(place switch { < 3 => "", 3 => "4", _ => "100+" }, row.mTextRanking!.Value);
        Assert.Equal(team.Length > 0, row.mText_TeamName!.GameObject.ActiveSelf);
        Assert.Equal(team.Length > 0 ? new Vector3(-140.7f, 19, 0) : new Vector3(-140.7f, 3, 0), row.mTextName!.Transform.LocalPosition);
        Assert.Equal((golden, !golden), (row.mIconFrame_Gold!.ActiveSelf, row.mIconFrame_Normal!.ActiveSelf));
        // Rich text is off, so tags in a player's name appear as typed and cannot style the row;
        // the line break at the end is cut.
        Assert.False(row.mTextName.RichText);
        Assert.Equal("<b>Ann</b>", row.mTextName.Value);
        // CurLevel counts from 0, so 41 is shown as level 42.
        Assert.Equal("42", row.mTextLevelNum!.Value);
    }

    /// <summary>
    /// At the start of the list there is nothing above, so just the lower button shows; 300 units
    /// down there is room both ways.
    /// </summary>
    [Fact]
    public async Task The_jump_buttons_show_only_for_a_list_longer_than_its_view_and_fade_out_after_3_seconds()
    {
        await using var s = await TeamScene.Start(25);
        var tab = Open(s);
        Loaded(s, tab);
        var jumps = tab.mTopBottom!;
        var view = (RectTransform)jumps.mScrollRect!.Transform;
        s.Until(() => jumps.mContent!.SizeDelta.Y > view.Height + 1000, "the list never grew past its view");
        s.Do(jumps.UpdateButtons);
        Assert.Equal((false, true), (jumps.TopShown, jumps.BottomShown));
        var content = jumps.mContent!;
        s.Do(() => content.AnchoredPosition = new Vector2(0, 300));
        s.Do(jumps.UpdateButtons);
        Assert.Equal((true, true), (jumps.TopShown, jumps.BottomShown));

        // 174 frames are 2.9 seconds, just before the buttons time out. The next 24 cover the 0.1
        // second left and 0.3 second for the fade.
        s.Host.RunFrames((int)(60 * 2.9f));
        Assert.True(jumps.TopShown);
        s.Host.RunFrames(6 + (int)(60 * 0.3f));
        Assert.Equal((false, false), (jumps.TopShown, jumps.BottomShown));

        // A list that fits its view shows neither.
        var size = content.SizeDelta;
        s.Do(() => content.SizeDelta = new Vector2(size.X, 100));
        s.Do(jumps.UpdateButtons);
        Assert.Equal((false, false), (jumps.TopShown, jumps.BottomShown));
    }
}
