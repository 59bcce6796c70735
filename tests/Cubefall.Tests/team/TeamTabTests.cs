/*
 * Drives the main screen's team tab in a headless map scene and reads ShownState after each
 * change. Scene builds a player at a level, with or without a given name, and Open switches to the
 * tab and returns it once it is shown. Tests replace Services.InternetReachable before opening, so
 * the network is whatever the test says. The tab changes over frames, so frames have to run
 * between an action and the check that follows it.
 */
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Home;
using Cubefall.Player;
using Cubefall.Teams;
using Cubefall.Teams.Windows;
using Cubefall.Tests.Map;
using Cubefall.Widgets;

namespace Cubefall.Tests.Team;

/// <summary>The main screen's team tab: which state it shows, how it follows the network, a leave and the name prompt.</summary>
public class TeamTabTests
{
    /// <summary>The map with the player at current level <paramref name="current"/> (the levels below won), the name given or not.</summary>
    private static MapTestScene Scene(int current, bool named = true)
    {
        var s = new MapTestScene(Enumerable.Repeat(1, current).ToArray());
        UserNameManager.GetInstance().SetHasInputName(named ? 1 : 0);
        return s;
    }

    private static MainGroup_Team Open(MapTestScene s)
    {
        s.Host.RunFrames(2);
        MainGroupWindow.GetInstance()!.SwitchToTeamTab();
        s.Host.RunFrames(30);
        var tab = MainGroup_Team.GetInstance()!;
        Assert.True(tab.IsShown);
        return tab;
    }

    /// <summary>
    /// Level 18 is locked with and without a network, so the level is judged first; from 19 on the
    /// network decides.
    /// </summary>
    [Theory]
    [InlineData(18, true, "locked")]
    [InlineData(18, false, "locked")]
    [InlineData(19, true, "join")]
    [InlineData(19, false, "no network")]
    public void The_tab_is_locked_below_the_level_whatever_the_network_and_else_shows_the_network_or_the_sub_tab(int current, bool reachable, string state)
    {
        using var s = Scene(current);
        Assert.Equal(current, ProgressManager.GetInstance().CurrentLevel);
        Services.InternetReachable = () => reachable;

        var tab = Open(s);

        Assert.Same(tab, MainGroupWindow.GetInstance()!.mSubUI_Base[(int)MainGroupTab.team]);
        Assert.Equal(state, tab.ShownState);
        Assert.Equal(state == "join", tab.mButtonGroupBG!.ActiveSelf);
        // The show event must be logged exactly once per opening, in the locked and offline states
        // too, although Open runs many frames.
        Assert.Equal(1, s.World.Events("ui_show").Count(e => e.Data["ui_type"]?.ToString() == MainGroup_Team.UiType));
    }

    [Fact]
    public void The_tab_follows_the_network_within_a_second_and_comes_back_to_the_chosen_sub_tab()
    {
        using var s = Scene(19);
        var reachable = true;
        // The lambda reads the local variable on each call, so assigning reachable later changes
        // the answer without replacing the delegate.
        Services.InternetReachable = () => reachable;
        var tab = Open(s);
        tab.mButtonSearch!.GetComponent<Cubefall.Core.Widgets.UIClickListener>()!.onClick!(tab.mButtonSearch);
        Assert.Equal("search", tab.ShownState);
        // The chosen sub-tab shows its selected mark in place of its button, while the other
        // sub-tab's button stays available.
        Assert.True(tab.mSelect_Search!.ActiveSelf && !tab.mButtonSearch.ActiveSelf && tab.mButtonJoin!.ActiveSelf);

        reachable = false;
        // The wait ends at the change or after 1.2 seconds, a little over the promised second, so
        // the assert that follows tells which it was.
        s.Host.RunUntil(() => tab.ShownState == "no network", 1.2f);
        Assert.Equal("no network", tab.ShownState);
        reachable = true;
        s.Host.RunUntil(() => tab.ShownState != "no network", 1.2f);
        Assert.Equal("search", tab.ShownState);

        // Hidden, it stops watching; shown again, it keeps the sub-tab.
        MainGroupWindow.GetInstance()!.SwitchToShopTab();
        s.Host.RunFrames(30);
        Assert.False(tab.IsWatchingNetwork);
        MainGroupWindow.GetInstance()!.SwitchToTeamTab();
        s.Host.RunFrames(30);
        Assert.Equal("search", tab.ShownState);
    }

    [Theory]
    [InlineData(ZarnitHelper.TeamChange.Leave, "join", MainGroupTab.team)]
    [InlineData(ZarnitHelper.TeamChange.Join, "joined", MainGroupTab.team)]
    public void A_team_change_brings_the_tab_up_to_date_and_a_leave_goes_back_to_the_join_panel(ZarnitHelper.TeamChange change, string state, MainGroupTab tabAfter)
    {
        using var s = Scene(19);
        Services.InternetReachable = () => true;
        var tab = Open(s);
        // Starting from create makes the leave case meaningful: ending on join can then only come
        // from the change.
        MainGroup_Team.UIType = TeamTabType.create;
        tab.RefreshState();
        // A join is reported while the shop is open, so ending on the team tab proves that the
        // change itself switches back to it.
        if (change == ZarnitHelper.TeamChange.Join) MainGroupWindow.GetInstance()!.SwitchToShopTab();
        s.Host.RunFrames(30);

        // The change is reported straight to the helper, so no server takes part.
        ZarnitHelper.GetInstance().OnTeamChanged(change, false);
        s.Host.RunFrames(30);

        Assert.Equal(tabAfter, MainGroupWindow.GetInstance()!.GetCurrentTab());
        Assert.Equal(state, tab.ShownState);
    }

    [Fact]
    public void A_player_without_a_name_is_asked_once_a_moment_after_the_tab_became_current()
    {
        using var s = Scene(19, named: false);
        Services.InternetReachable = () => true;
        var tab = Open(s);
        // The flag is already set while the prompt is still open, so closing it without typing a
        // name counts as asked. That is why the later return to the tab must not open it again.
        Assert.Equal(1, UserNameManager.GetInstance().GetHasInputName());
        var window = PanelHelper.GetInstance()!.FindWindow(nameof(InputNameWindow));
        Assert.True(window is { ActiveSelf: true });
        // No panel shows behind the open prompt; join appears only after it is closed.
        Assert.Equal("none", tab.ShownState);

        window!.GetComponent<InputNameWindow>()!.Close();
        s.Host.RunFrames(60);
        Assert.Equal("join", tab.ShownState);
        MainGroupWindow.GetInstance()!.SwitchToShopTab();
        s.Host.RunFrames(30);
        MainGroupWindow.GetInstance()!.SwitchToTeamTab();
        s.Host.RunFrames(30);
        Assert.False(PanelHelper.GetInstance()!.FindWindow(nameof(InputNameWindow)) is { ActiveSelf: true });
    }

    [Theory]
    [InlineData(true, "This team is full. Try another one!")]
    [InlineData(false, "Could not load the team. Please try again later.")]
    public void A_full_team_and_a_failed_team_look_up_show_their_tip(bool full, string tip)
    {
        using var s = Scene(19);
        // The tips are compared as English text, so the language is set before either callback
        // builds one.
        LanguageManager.GetInstance().SetLanguage(LanguageType.English);
        if (full) ZarnitHelper.GetInstance().onJoinTeamFull();
        else ZarnitHelper.GetInstance().onQueryTeamInfoOver(false);
        s.Host.RunFrames(5);
        var window = PanelHelper.GetInstance()!.FindWindow(nameof(SimpleInfoTipWindow));
        Assert.Equal(tip, window!.GetComponentInChildren<SimpleInfoTipWindow>()!.mTextTip!.Value);
    }
}
