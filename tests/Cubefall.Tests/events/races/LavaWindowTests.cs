/*
 * Tests the lava race's windows with frames running in the in-game fixture: the stage advance, the
 * guide, the start and gathering windows and the final payout. The constructor loads, opens and
 * starts a run and marks the guide as seen, so a test begins in a plain running race. The race
 * window animates the step between ShownProgress and Progress, so most scenarios set both equal,
 * win or lose one level, then open the window. The manager is shared between the tests and the
 * windows, and its state is checked beside what is displayed.
 */
using Cubefall.Core.Texts;
using Cubefall.Events.Races;
using Cubefall.InGame.Endings;
using Cubefall.Player;
using Cubefall.Tests.InGame;

namespace Cubefall.Tests.Events.Races;

/// <summary>The race window's stage advance, its guide and the roads that open it at a level's end.</summary>
public class LavaWindowTests : IDisposable
{
    private readonly InGameFixture _f = new(currentLevel: 30);

    public LavaWindowTests()
    {
        Race.Load();
        Race.TryOpen();
        Race.StartRace();
        Assert.Equal(1, Race.IsStart);
        // With the guide marked as seen it does not cover the stage advance; the guide's own test
        // sets this back to 0.
        Race.SetHasGuide(1);
    }

    public void Dispose() => _f.Dispose();

    private static LavaActivityManager Race => LavaActivityManager.GetInstance();

    /// <summary>
    /// OpenRaceWindow returns false when no run is there to show, so this helper needs a started
    /// race. The short run of frames lets the window come up before its fields are read.
    /// </summary>
    private LavaActivityWindow Open(Action? closed = null)
    {
        Assert.True(LavaRace.OpenRaceWindow(closed));
        _f.Seconds(0.05f);
        return LavaActivityWindow.GetInstance()!;
    }

    private static string Text(string key) => LanguageManager.GetInstance().GetText(key)!.Text;

    [Fact]
    public void After_one_won_stone_the_player_hops_the_counters_follow_and_the_old_stone_sinks()
    {
        Race.SetProgress(2);
        // Equal values mean that nothing is left to play. The win then opens a gap of one step,
        // which the window animates.
        Race.ShownProgress = 2;
        Race.OnLevelWon();
        var w = Open();
        Assert.True(w.mButtonContinue!.ActiveSelf);
        Assert.Equal(Text("LavaActivityWinDesc"), w.mTextDesc!.Value);
        Assert.InRange(w.passUsers.Count, 1, LavaActivityWindow.MaxPassing);
        Assert.InRange(w.knockedUsers.Count, 0, LavaActivityWindow.MaxFalling);
        // Six seconds cover the whole advance, after which the shown progress has caught up.
        _f.Seconds(6f);
        Assert.True(w.AnimationDone);
        Assert.Equal("3/7", w.mTextProgress!.Value);
        // Stages count from 0, so list 2 belongs to the third stone, and its size is the number of
        // players left.
        Assert.Equal(Race.GetPassIds(2).Count + "/100", w.mText_Player_Num!.Value);
        Assert.False(w.mStoneElement[2].GameObject.ActiveSelf);
        Assert.Equal(3, Race.ShownProgress);
    }

    [Fact]
    public void The_boards_fail_flow_hears_of_a_run_in_progress_and_of_none()
    {
        // The outcomes object is created once and asked twice, so InLavaRace has to read the race
        // at the moment of asking.
        var outcomes = Cubefall.App.BoardWiring.Outcomes();
        Assert.True(outcomes.InLavaRace());
        Race.OnLevelFailed();
        Race.EndFailedRun();
        Assert.False(outcomes.InLavaRace());
    }

    [Fact]
    public void A_showing_without_progress_plays_nothing_and_keeps_continue_hidden()
    {
        // Neither a win nor a loss came before, so shown and real progress are both 0 and the
        // counters keep their starting values.
        var w = Open();
        _f.Seconds(0.2f);
        Assert.True(w.AnimationDone);
        Assert.False(w.mButtonContinue!.ActiveSelf);
        Assert.Equal("0/7", w.mTextProgress!.Value);
        Assert.Equal("100/100", w.mText_Player_Num!.Value);
    }

    [Fact]
    public void A_fall_in_stage_four_drops_the_player_with_at_most_two_rivals_and_opens_no_complete_window()
    {
        Race.SetProgress(4);
        Race.ShownProgress = 4;
        Race.OnLevelFailed();
        var w = Open();
        Assert.Equal(Text("LavaActivityFailDesc"), w.mTextDesc!.Value);
        Assert.True(w.knockedUsers.Count <= LavaActivityWindow.MaxFallingWithPlayer);
        _f.Seconds(6f);
        // The test never calls EndFailedRun. The window does that work during its showing:
        // progress goes from 4 to 5 and the run is no longer started.
        Assert.Equal(5, Race.Progress);
        Assert.Equal(0, Race.IsStart);
        Assert.Null(_f.Panels.FindWindow(nameof(LavaCompleteWindow)));
        // The run is over: a level's end goes on at once.
        Assert.False(LavaRace.OpenRaceWindow(null));
    }

    [Fact]
    public void Winning_the_last_stone_pays_once_and_the_complete_window_closes_the_race_window_with_its_action()
    {
        Race.SetProgress(6);
        Race.ShownProgress = 6;
        Race.OnLevelWon();
        // The gold is read before the race window opens, because the prize is paid on the way to
        // the complete window and not when that is closed.
        var gold = PlayerDataManager.GetInstance().GetData().GetGold();
        int closed = 0;
        var w = Open(() => closed++);
        _f.Seconds(6f);
        var complete = _f.Panels.FindWindow(nameof(LavaCompleteWindow))!.GetComponent<LavaCompleteWindow>()!;
        Assert.True(complete.GameObject.ActiveSelf);
        Assert.Equal(gold + complete.Share, PlayerDataManager.GetInstance().GetData().GetGold());
        // The coin number counts up, so it is compared only after a further six seconds.
        _f.Seconds(6f);
        Assert.Equal(LavaLook.N0(complete.Share), complete.mTextGoldNum_Ain!.Value);
        // The action runs as soon as the complete window is closed, while the race window is given
        // half a second to go.
        complete.OnClose();
        Assert.Equal(1, closed);
        _f.Seconds(0.5f);
        Assert.False(w.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_first_showing_ever_runs_the_three_step_guide_and_closing_runs_the_action_once_at_once()
    {
        Race.SetHasGuide(0);
        int closed = 0;
        var w = Open(() => closed++);
        Assert.True(w.guideActive);
        Assert.True(w.mGuide_Black!.ActiveSelf);
        for (int i = 0; i < 3; i++) w.OnGuideNext();
        Assert.False(w.guideActive);
        Assert.False(w.mGuide_Black.ActiveSelf);
        Assert.Equal(1, Race.HasGuide);
        w.Close();
        Assert.Equal(1, closed);
        // A second close must not run the action again, or the level's end would be continued
        // twice.
        w.Close();
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_start_window_shows_the_cool_down_after_a_fall_and_the_start_group_once_it_is_over()
    {
        Race.OnLevelFailed();
        Race.EndFailedRun();
        Cubefall.Core.Windows.PanelHelper.GetInstance()!.OpenWindow(Cubefall.Core.Windows.UIRefManager.GetInstance()!.Window<LavaActivityStartWindow>(), static _ => { });
        _f.Seconds(0.1f);
        var start = LavaActivityStartWindow.GetInstance()!;
        Assert.False(start.mStartGroup!.ActiveSelf);
        Assert.True(start.mStart_Disable!.ActiveSelf);
        Assert.Equal(Text("LavaDisableDesc"), start.mTextDesc!.Value);
        // The clock jumps one second past the 30-minute cool-down. The window then gets just over
        // a second of frames to notice and switch its groups.
        _f.H.Host.Clock.AdvanceSeconds(30 * 60 + 1);
        _f.Seconds(1.1f);
        Assert.True(start.mStartGroup.ActiveSelf);
    }

    // The gathering's Tap to continue and the race's Continue stand at the screen's foot: each window puts a shown
    // banner away while it shows and gives it back when it goes, so the map after the race has its banner again.
    [Theory]
    [InlineData(nameof(LavaStartedWindow), true)]
    [InlineData(nameof(LavaActivityWindow), true)]
    [InlineData(nameof(LavaActivityWindow), false)]
    public void The_banner_goes_while_the_gathering_or_the_race_shows_and_comes_back_after(string window, bool banner)
    {
        // This sets the state found before the window opens. The third case starts without a
        // banner and must end without one, so the window restores what was there and does not
        // simply show a banner.
        Cubefall.Core.Platform.NativeBridge.State.BannerShown = banner;
        if (window == nameof(LavaStartedWindow))
            Cubefall.Core.Windows.PanelHelper.GetInstance()!.OpenWindow(Cubefall.Core.Windows.UIRefManager.GetInstance()!.Window<LavaStartedWindow>(), static _ => { });
        else Open();
        _f.Seconds(0.05f);
        Assert.True(_f.Panels.FindWindow(window)!.ActiveSelf);
        Assert.False(Cubefall.Core.Platform.NativeBridge.BannerShown);

        // The window is switched off directly, not through its close method, so giving the banner
        // back must hang on its going inactive.
        _f.Panels.FindWindow(window)!.SetActive(false);
        _f.Seconds(0.05f);
        Assert.Equal(banner, Cubefall.Core.Platform.NativeBridge.BannerShown);
    }

    [Fact]
    public void The_gathering_shows_its_portraits_in_step_with_the_counter_and_the_complete_window_reads_the_finalists()
    {
        Cubefall.Core.Windows.PanelHelper.GetInstance()!.OpenWindow(Cubefall.Core.Windows.UIRefManager.GetInstance()!.Window<LavaStartedWindow>(), static _ => { });
        _f.Seconds(0.05f);
        var started = _f.Panels.FindWindow(nameof(LavaStartedWindow))!.GetComponent<LavaStartedWindow>()!;
        int all = started.portraitElements.Count;
        Assert.InRange(all, 1, 100);
        started.SetCount(50);
        // Half the count shows half the portraits, with one to spare for rounding when their
        // number is odd.
        Assert.InRange(started.ShownPortraits, all / 2, all / 2 + 1);
        _f.Seconds(2.5f);
        Assert.Equal(all, started.ShownPortraits);
        Assert.Equal("100", started.mTextProgress!.Value);

        // The player alone at the end takes the whole pool.
        Race.PassIds[6] = new List<int> { 0 };
        Cubefall.Core.Windows.PanelHelper.GetInstance()!.OpenWindow(Cubefall.Core.Windows.UIRefManager.GetInstance()!.Window<LavaCompleteWindow>(), static _ => { });
        // Four seconds let the coin number finish counting. With a single survivor, the finalists'
        // elements stay hidden and the description is empty.
        _f.Seconds(4f);
        var complete = _f.Panels.FindWindow(nameof(LavaCompleteWindow))!.GetComponent<LavaCompleteWindow>()!;
        Assert.True(complete.mText_GetAllPrize!.GameObject.ActiveSelf);
        Assert.All(complete.mElementList, e => Assert.False(e.ActiveSelf));
        Assert.Equal("", complete.mTextDesc!.Value);
        Assert.Equal("1,000", complete.mTextGoldNum_Ain!.Value);
    }

    [Fact]
    public void A_start_the_race_refuses_still_closes_the_start_window_and_runs_its_start_action()
    {
        Race.OnLevelFailed();
        // The fall leaves a cool-down running, which is why the race refuses the start below.
        Race.EndFailedRun();
        int started = 0;
        Cubefall.Core.Windows.PanelHelper.GetInstance()!.OpenWindow<LavaActivityStartWindow>(Cubefall.Core.Windows.UIRefManager.GetInstance()!.Window<LavaActivityStartWindow>(),
            w => w!.SetCallbacks(() => started++, null));
        _f.Seconds(0.1f);
        LavaActivityStartWindow.GetInstance()!.OnStartButton();
        _f.Seconds(0.5f);
        // The start action runs although no run began, so it must not take a started race for
        // granted; IsStart tells the two apart.
        Assert.Equal(1, started);
        Assert.False(LavaActivityStartWindow.GetInstance()!.GameObject.ActiveSelf);
        Assert.Equal(0, Race.IsStart);
    }
}
