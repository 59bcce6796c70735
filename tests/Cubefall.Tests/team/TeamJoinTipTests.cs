/*
 * Runs the map's chain of pop-ups and checks when the team invitation appears in it and when it is
 * marked as shown. Start writes stored progress, loads the managers, registers the scenes and
 * enters the map; RunPopups then dismisses windows until the tip shows or the chain ends. The
 * tests compare the visible tip with the stored mark, since the two can differ. A second Start on
 * the same world and host acts as a restart, so the mark has to come from storage.
 */
using Cubefall.App;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Home;
using Cubefall.Map;
using Cubefall.Player;
using Cubefall.Teams;
using Cubefall.Teams.Windows;
using Cubefall.Widgets;

namespace Cubefall.Tests.Team;

/// <summary>The map's invitation to join a team: once, from current level 19, for a player in no team.</summary>
public sealed class TeamJoinTipTests : IDisposable
{
    private readonly TestWorld _w = new();
    /// <summary>
    /// Built in the constructor because it needs the clock of _w; sharing that clock keeps frames
    /// and game time in step.
    /// </summary>
    private readonly HeadlessHost _host;

    public TeamJoinTipTests() => _host = new HeadlessHost(_w.Clock);

    public void Dispose() => _w.Dispose();

    /// <summary>A start at <paramref name="current"/>; unless <paramref name="offers"/>, the day's other offers were seen before.</summary>
    private void Start(int current, bool offers = false, bool inTeam = false)
    {
        _w.UseHost(_host);
        GameArt.RegisterAll();
        // Progress is stored as one star value per finished level, so 3 becomes "1,1,1". It must
        // be written before ProgressManager loads; 0 leaves the key untouched.
        if (current > 0) Services.Prefs.SetString(ProgressManager.KeyGameProgress, string.Join(",", Enumerable.Repeat(1, current)));
        if (!offers)
        {
            Services.Prefs.SetInt(Cubefall.Events.Rewards.FaceBookPrize.KeyPopCount, 1);
            Services.Prefs.SetInt(Cubefall.Shop.ShopManager.KeyRemoveAdsPop, 1);
            // Writing the current local time makes the gift box count as already offered today.
            Cubefall.Ads.DailyCount.WriteTime(Cubefall.Ads.LevelGiftBoxManager.KeyLastPopTime, Services.Clock.LocalNow);
        }
        LanguageManager.GetInstance().Init();
        ProgressManager.GetInstance().Load();
        PlayerDataManager.GetInstance().Load();
        TeamDataManager.GetInstance().Load();
        if (inTeam) TeamDataManager.GetInstance().SetHasJoinedTeam(1);
        // Set on the loaded data, so it has to come after PlayerDataManager.Load.
        if (!offers) PlayerDataManager.GetInstance().GetData().GoldLevelMark = 19;
        GamePlay.mGameStatus = new GameStatus { mapFromLevel = current, mapToLevel = current };
        KeptObjects.Ensure();
        LoadingScene.Register();
        MainScene.Register();
        // The board scene is just an empty object here, since these tests stay on the map.
        SceneManager.Register((int)SceneIndex.level_GamePlay, nameof(SceneIndex.level_GamePlay), _ => new GameObject("BoardStandIn"));
        LongMapLoaded.mWaitTime = 0;
        SceneManager.LoadScene((int)SceneIndex.level_Main);
        _host.RunFrames(3);
    }

    /// <summary>
    /// The instance can outlive its showing, so a hidden tip is treated as no tip.
    /// </summary>
    private static TeamJoinTipWindow? Tip() => TeamJoinTipWindow.GetInstance() is { } w && w.IsShowing ? w : null;

    /// <summary>Declines every other window until the tip shows or the pop-ups end; the names of the declined ones.</summary>
    private List<string> RunPopups()
    {
        var declined = new List<string>();
        _host.RunUntil(() =>
        {
            // The tip is tested for before anything is dismissed, so RunPopups leaves it open for
            // the caller.
            if (Tip() != null || LongMapLoaded.GetInstance()?.PopupsDone == true) return true;
            // The names are taken before the dismissal, because afterwards the window is no longer
            // among the active ones. Windows open at the same time are joined with a plus sign
            // into one entry.
            var before = PanelHelper.GetInstance()?.OpenWindowNames.Where(n => PanelHelper.GetInstance()!.FindWindow(n) is { ActiveSelf: true }).ToList();
            if (ScreenAutoPlayer.DismissTopPopup() && before != null) declined.Add(string.Join("+", before));
            return false;
        }, 20f);
        return declined;
    }

    [Fact]
    public void The_tip_waits_for_current_level_19_shows_once_and_not_again_after_a_restart()
    {
        Start(18);
        RunPopups();
        Assert.Null(Tip());
        // Coming too early does not use up the invitation: the mark is still 0.
        Assert.Equal(0, TeamDataManager.GetInstance().GetJoinTeamTipShown());

        // Eighteen levels fill indexes 0 to 17, so index 18 is the nineteenth. Recomputing then
        // raises the current level to 19 before the map is loaded again.
        ProgressManager.GetInstance().SetStars(18, 1);
        ProgressManager.GetInstance().RecomputeCurrentLevel();
        SceneManager.LoadScene((int)SceneIndex.level_Main);
        _host.RunFrames(3);
        var declined = RunPopups();
        var tip = Tip();
        Assert.True(tip != null, "no tip; declined: " + string.Join(", ", declined));
        // The mark is already stored while the tip is open, so quitting without closing it would
        // not bring it back.
        Assert.Equal(1, TeamDataManager.GetInstance().GetJoinTeamTipShown());
        tip!.OnClose();
        _host.RunUntil(() => LongMapLoaded.GetInstance()!.PopupsDone, 10f);

        Start(19);
        RunPopups();
        Assert.Null(Tip());
    }

    [Fact]
    public void The_tips_join_shows_the_team_tab_at_once_and_ends_the_pop_ups()
    {
        Start(19);
        RunPopups();
        var tip = Tip()!;
        tip.OnJoin();
        // The tip is gone in the same call, before any frame; the tab change is checked after 30
        // frames.
        Assert.False(tip.IsShowing);
        _host.RunFrames(30);
        Assert.Equal(MainGroupTab.team, MainGroupWindow.GetInstance()!.GetCurrentTab());
        Assert.True(LongMapLoaded.GetInstance()!.PopupsDone);
    }

    [Fact]
    public void A_player_already_in_a_team_gets_no_tip_and_is_marked_as_invited()
    {
        Start(19, inTeam: true);
        RunPopups();
        Assert.Null(Tip());
        // The mark is set although no window appeared, so leaving the team later does not trigger
        // this invitation.
        Assert.Equal(1, TeamDataManager.GetInstance().GetJoinTeamTipShown());
    }

    [Fact]
    public void After_two_other_windows_the_step_ends_the_chain_and_leaves_the_tip_for_later()
    {
        Start(19, offers: true);
        var declined = RunPopups();
        // With the other offers left unseen, at least two windows come before the tip. The chain
        // then ends with the mark at 0, which keeps the invitation for a later visit to the map.
        Assert.True(declined.Count >= 2, "fewer than two windows came first: " + string.Join(", ", declined));
        Assert.Null(Tip());
        Assert.Equal(0, TeamDataManager.GetInstance().GetJoinTeamTipShown());
    }

    [Fact]
    public void The_change_team_prompt_shows_logo_0_for_an_empty_stored_logo()
    {
        Start(3);
        // Clears the map's own windows first, so that the prompt opens on its own.
        RunPopups();
        ChangeTeamWindow? change = null;
        PanelHelper.GetInstance()!.OpenWindow<ChangeTeamWindow>(UIRefManager.GetInstance()!.ChangeTeamWindow, w => change = w);
        Cubefall.Backend.Account.ZarnitHelper.GetInstance().TeamLogo = "";
        // The current side reads the account's logo, where an empty text falls back to icon 0; the
        // destination side takes LogoId 9 from the record.
        change!.Setup(new TeamRecord { Name = "Owls", LogoId = 9 }, null);
        Assert.Equal(("guild_icon_0", "guild_icon_9"), (change.mCurIcon!.Sprite?.Name, change.mDestIcon!.Sprite?.Name));
    }
}
