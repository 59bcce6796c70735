/*
 * Puts give-life mails into the backend's cached list and reads the counts back from real widgets
 * in a headless world. Waiting fills the list and has the mail manager take it in. The widgets are
 * then given frames to run before each assertion, because building, updating and opening windows
 * are not checked in the same step as the call.
 */
using Cubefall.Backend.Account;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Home;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Teams;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Tests.Team;

/// <summary>Where the waiting given lives show: the top bar's badge, the lives shop's count, and what the lives button opens.</summary>
public sealed class TeamLivesCountersTests : IDisposable
{
    private readonly TeamWindowWorld _w = new();
    private HeadlessHost _host => _w.Host;
    private PanelHelper _panels => _w.Panels;
    private GameObject _root => _w.Root;

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Adds to the cached list without clearing it, so a second call would stack on the first and
    /// repeat the ids from l0. The refresh at the end makes the manager take the new entries in.
    /// </summary>
    private static void Waiting(int mails)
    {
        var list = ZarnitHelper.GetInstance().GetEmailListByType(EmailType.TeamGiveLife);
        for (var i = 0; i < mails; i++) list.Add(new EmailData { Id = "l" + i, Type = EmailType.TeamGiveLife });
        TeamGiveLifeMailManager.GetInstance().RefreshFromEmails();
    }

    private static void SetLives(int lives) => TeamWindowWorld.SetLives(lives);

    [Fact]
    public void The_top_bar_and_the_lives_shop_count_the_waiting_lives()
    {
        var bar = TopBarWidget.Layout("Bar", mainGroupHome: true).Build(_root.Transform).GetComponent<TopBarWidget>()!;
        _host.RunFrames(3);
        Assert.False(bar.mTeamLives!.ActiveSelf);
        Waiting(3);
        // Nothing tells the bar that mails arrived, so it gets many more frames here than the 3 it
        // had after being built.
        _host.RunFrames(70);
        Assert.Equal((true, "3"), (bar.mTeamLives.ActiveSelf, bar.mTextTeamLives_Value!.Value));

        SetLives(2);
        _panels.OpenWindow(BuyLiveWindow.Template, static _ => { });
        _host.RunFrames(20);
        Assert.Equal("3", BuyLiveWindow.GetInstance()!.mText_FreeLiesNum_1!.Value);
    }

    /// <summary>
    /// The third row adds infinite lives to a full count and still expects the window of the first,
    /// so only membership decides between the two.
    /// </summary>
    [Theory]
    [InlineData(true, false, nameof(Cubefall.Teams.Windows.TeamLivesWindow))]
    [InlineData(false, false, nameof(Cubefall.Teams.Windows.TeamLivesJoinWindow))]
    [InlineData(true, true, nameof(Cubefall.Teams.Windows.TeamLivesWindow))]
    public void At_the_most_lives_the_lives_button_opens_the_team_lives_or_the_invitation(bool inTeam, bool infinite, string window)
    {
        TeamDataManager.GetInstance().SetHasJoinedTeam(inTeam ? 1 : 0);
        SetLives(PlayerDataManager.GetMaxLives());
        if (infinite) PlayerDataManager.GetInstance().AddInfiniteLivesHours(2);
        var bar = TopBarWidget.Layout("Bar", mainGroupHome: true).Build(_root.Transform).GetComponent<TopBarWidget>()!;
        _host.RunFrames(3);
        bar.OnLivesButton();
        _host.RunFrames(20);
        Assert.Contains(window, _panels.OpenWindowNames);
    }
}
