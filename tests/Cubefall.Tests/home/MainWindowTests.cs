/*
 * Tests the home screen's entry buttons: when they show, what their labels and bars say, and which
 * window a press opens. `HomeFixture` supplies the world, level progress and frame loop, and
 * `Open` brings up the window at a chosen level. Sounds go to a recording device, so `Clicks` can
 * tell a handled press from an ignored one. Labels and slots are updated either by calling a
 * refresh method directly or by running enough frames for the window's own updates. Event tests
 * set the clock first, because availability and countdowns depend on it.
 */
using Cubefall.App;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;
using Cubefall.Home;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Tests.Home;

public class MainWindowTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists when the audio setup
    /// starts.
    /// </summary>
    private readonly HomeFixture _f = new();
    private readonly RecordingAudioBackend _device = new();

    public MainWindowTests()
    {
        // The recording device goes in first, then the audio singletons are dropped, so the
        // manager made on the last line starts fresh. The click sound is the one clip it is given.
        AudioOutput.Use(_device);
        AudioManager.ResetInstance();
        AudioResContainer.ResetInstance();
        AudioManager.CreateForStartScene(new[] { new AudioClip("qm_sound_button_clicked", 1000, new float[10]) });
    }

    public void Dispose()
    {
        // The output device is static and would outlive this test, so it is released before the
        // fixture goes down.
        AudioOutput.Use(null);
        _f.Dispose();
    }

    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    /// <summary>
    /// Matches by prefix, so whatever the backend records after the clip name does not affect the
    /// count.
    /// </summary>
    private int Clicks => _device.Calls.Count(c => c.StartsWith("play qm_sound_button_clicked", StringComparison.Ordinal));

    /// <summary>
    /// Level progress has to be in place before the map is entered and the window opened. Calling
    /// it twice in one test is allowed, but the window returned last is the one to use.
    /// </summary>
    private MainWindow Open(int level = 12)
    {
        _f.ReachLevel(level);
        _f.EnterMap();
        PanelHelper.GetInstance()!.OpenWindow(MainWindow.Template, _ => { });
        _f.Host.RunFrames(2);
        return MainWindow.GetInstance() ?? throw new InvalidOperationException("no main window");
    }

    /// <summary>
    /// An entry is hidden by switching off the slot around the button, so the parent's state is
    /// what counts; the button's own flag would not show it.
    /// </summary>
    private static bool SlotShown(GameObject? button) => button!.Transform.Parent!.GameObject.ActiveSelf;

    [Theory]
    [InlineData(10, 3, "7/20", 0.35f)]
    [InlineData(20, 0, "20/20", 1f)]
    [InlineData(12, 0, "12/20", 0.6f)]
    public void The_star_prize_counts_the_chest_without_the_stars_still_to_fly_in(int stars, int pending, string text, float fill)
    {
        var w = Open();
        // Switched on beforehand so that the pending case can show it is left untouched: 10 stars
        // with 3 in flight read 7/20, yet the mark stays on.
        w.mStarIsFull!.SetActive(true);
        Data.CollectStarNum = stars;
        BoardLink.Status.starsGained = pending;
        w.RefreshStarPrize();
        Assert.Equal(text, w.mTextStarPrize!.Value);
        Assert.Equal(fill, w.mImageStarPercent!.FillAmount, 3);
        // With stars still to fly in, the full mark keeps whatever it showed.
        var full = pending > 0 || stars >= 20;
        Assert.Equal(full, w.mStarIsFull.ActiveSelf);
        // The button's two looks are checked only when nothing is pending, and exactly one of them
        // must be on.
        if (pending > 0) return;
        Assert.Equal(full, w.mButtonStarPrize!.Transform.Find("active")!.GameObject.ActiveSelf);
        Assert.Equal(!full, w.mButtonStarPrize.Transform.Find("normal")!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_star_prize_shows_from_level_5(int level, bool shown) => Assert.Equal(shown, SlotShown(Open(level).mButtonStarPrize));

    /// <summary>
    /// The fill is 0.05 plus 0.9 times the share done: 15 of 30 gives 0.05 + 0.45 = 0.5. Empty and
    /// full therefore stop short of 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 0.05f)]
    [InlineData(15, 30, 0.5f)]
    [InlineData(30, 30, 0.95f)]
    [InlineData(10, 10, 0.95f)]
    public void Progress_bars_run_from_a_twentieth_to_nineteen_twentieths(float shown, float goal, float fill) =>
        Assert.Equal(fill, MainWindow.ProgressFill(shown, goal), 4);

    /// <summary>
    /// 25 beyond the 600 mark is two full tens and 5 of the next, so the bar stands halfway.
    /// </summary>
    [Fact]
    public void The_pass_bar_counts_the_bonus_stages_in_tens() =>
        Assert.Equal(0.5f, MainWindow.PassFill(31, 0, 0, 600 + 25, 600), 4);

    /// <summary>
    /// The two forms switch at different points. Exactly 86400 seconds is already "1 days" in the
    /// first but still 24:00:00 in the second, which has moved to days and hours by 90000 seconds
    /// (25 hours). Zero drops the hours part.
    /// </summary>
    [Theory]
    [InlineData(86400, "1 days", "24:00:00")]
    [InlineData(86399, "23:59:59", "23:59:59")]
    [InlineData(90000, "1 days", "1d 1h")]
    [InlineData(0, "00:00", "00:00")]
    public void Label_forms(long seconds, string days, string dayHour)
    {
        Assert.Equal(days, MainWindow.DaysForm(seconds));
        Assert.Equal(dayHour, MainWindow.DayHourForm(seconds));
    }

    /// <summary>
    /// 200000 seconds are 55 hours (198000), 33 minutes (1980) and 20 seconds; the hours run past
    /// 24 instead of turning into days.
    /// </summary>
    [Fact]
    public void The_zoo_countdown_has_no_days_form() => Assert.Equal("55:33:20", GameTools.FormatCountdown(200000));

    [Fact]
    public void Retired_and_unbuilt_entries_stay_hidden_and_come_back_hidden_after_a_hide_and_show()
    {
        var w = Open(40);
        var hidden = new[]
        {
            w.mButtonSign, w.mButtonSnowman, w.mButtonChristmas, w.mButtonMotherCopy, w.mButtonEasterPushLv, w.mButtonMotherDayPack,
            w.mButtonMotherDayPushLv, w.mButtonChristmasPack, w.mButtonEasterPack, w.mButtonHallowCollect, w.mButtonHallowPack,
            w.mButtonMonthSign, w.mButtonEveryDay, w.mButtonKey, w.mButtonGiftPackage,
        };
        for (int round = 0; round < 2; round++)
        {
            // Enough frames for the entries to refresh themselves, so a slot wrongly switched on
            // by an update would be caught, not just a wrong starting state.
            _f.Host.RunFrames(70);
            Assert.All(hidden, b => Assert.False(SlotShown(b), b!.Name));
            Assert.True(SlotShown(w.mButtonFbPrize));
            // The season pass's entry shows while a season is open.
            Assert.Equal(Cubefall.Events.Rewards.PassManager.GetInstance().IsValid == 1, SlotShown(w.mButtonPass));
            // The lucky wheel is built: from level 15 its entry shows, free at the start of a day.
            Assert.True(SlotShown(w.mButtonTurnTable));
            Assert.Equal("Free", w.mTextTurnTableCountDown!.Value);
            // Disabling and enabling restarts the window's work; the second round checks that this
            // brings no hidden entry back.
            w.GameObject.SetActive(false);
            w.GameObject.SetActive(true);
        }
        // Read after both rounds, so the numbers must still hold once the window has been
        // re-enabled. Adding or removing an entry means updating them.
        Assert.Equal(21, w.EntryRoutineCount);
        Assert.Equal(28, w.ButtonCount);
    }

    [Fact]
    public void The_piggy_bank_shows_its_days_and_coins_from_level_34_and_opens_the_bank()
    {
        var below = Open(33);
        // Run before checking, so the entry has had its chance to appear at level 33 and is still
        // hidden.
        _f.Host.RunFrames(70);
        Assert.False(SlotShown(below.mButtonPiggyBank));

        var w = Open(40);
        PiggyBankLink.L.AddCoins(510);
        _f.Host.RunFrames(70);
        Assert.True(SlotShown(w.mButtonPiggyBank));
        Assert.Equal("510", w.mTextPiggyBank_GoldNum!.Value);
        Assert.EndsWith(" days", w.mTextPiggyBank_CountDown!.Value);
        Assert.True(w.mButtonPiggyBank!.Transform.Find("ImageNormal")!.GameObject.ActiveSelf);
        // Calls the listener directly instead of clicking through the host, so no hit test or slot
        // visibility is involved. Other tests here press hidden buttons the same way.
        UIClickListener.Get(w.mButtonPiggyBank).onClick?.Invoke(w.mButtonPiggyBank);
        _f.Host.RunFrames(10);
        Assert.True(PanelHelper.GetInstance()!.FindWindow("PiggyBankWindow") is { ActiveInHierarchy: true });
    }

    [Fact]
    public void Buttons_without_an_action_do_nothing_not_even_the_click_while_a_failed_guard_clicks()
    {
        var w = Open();
        foreach (var b in new[] { w.mButtonChristmasPack, w.mButtonEasterPack, w.mButtonHallowCollect, w.mButtonHallowPack, w.mButtonMotherCopy })
            UIClickListener.Get(b!).onClick?.Invoke(b!);
        // Silence is the sign that these buttons have no action, since a handled press plays the
        // click even when it opens nothing, as the key button does next.
        Assert.Equal(0, Clicks);
        UIClickListener.Get(w.mButtonKey!).onClick?.Invoke(w.mButtonKey!);
        Assert.Equal(1, Clicks);
    }

    [Fact]
    public void The_sign_in_button_opens_the_calendar()
    {
        var w = Open(30);
        UIClickListener.Get(w.mButtonMonthSign!).onClick?.Invoke(w.mButtonMonthSign!);
        _f.Host.RunFrames(10);
        Assert.True(_f.IsOpen(nameof(MonthSignGiftBagPanel)));
        Assert.Equal(1, Clicks);
    }

    [Fact]
    public void The_star_prize_opens_the_star_chest_at_20_stars()
    {
        var w = Open();
        // One star short opens the explaining tip, and 20 opens the chest. Both presses click,
        // hence the count of 2.
        Data.CollectStarNum = 19;
        w.OnStarPrizeButton();
        Assert.False(_f.IsOpen("TreasureChestWindow"));
        Assert.True(_f.IsOpen("StarRewardTipWindow"));
        Data.CollectStarNum = 20;
        w.OnStarPrizeButton();
        Assert.True(_f.IsOpen("TreasureChestWindow"));
        Assert.Equal(2, Clicks);
    }

    [Fact]
    public void The_star_tournament_entry_counts_down_and_opens_the_notice_the_ranking_or_after_the_end_the_main_window()
    {
        // A Monday in a week no dated event runs.
        _f.World.Clock.SetUtc(new DateTime(2024, 1, 8, 10, 0, 30));
        // Opened only after the clock is set, because the tournament's state follows the date. The
        // checks that come next rely on it being valid.
        var w = Open(60);
        var star = Cubefall.Events.Tournaments.StarCollectActivityManager.GetInstance();
        Assert.Equal(1, star.IsValid);
        w.RefreshStarCollect();
        Assert.True(SlotShown(w.mButtonStarCollect));
        Assert.Equal(GameTools.FormatCountdown(star.GetRemainingSeconds()), w.mTextStarCollect_CountDown!.Value);
        // Presses the entry, notes which of the three windows came up and hides them so the next
        // press starts clean. One open window gives its name; none or several give a joined list,
        // so a mismatch shows what was open.
        string? Opens()
        {
            w.OnStarCollectButton();
            _f.Host.RunFrames(2);
            var windows = new[] { typeof(Cubefall.Events.Tournaments.StarCollectNoticeWindow), typeof(Cubefall.Events.Tournaments.StarRankingWindow),
                typeof(Cubefall.Events.Tournaments.StarCollectActivityWindow) };
            var open = windows.Where(t => _f.IsOpen(t.Name)).ToList();
            foreach (var t in open) PanelHelper.GetInstance()!.HideWindow(t);
            return open.Count == 1 ? open[0].Name : string.Join(",", open.Select(t => t.Name));
        }
        Assert.Equal("StarCollectNoticeWindow", Opens());
        // A won level moves the player past the notice, so the same button now leads to the
        // ranking.
        star.OnLevelWon(2, 60);
        Assert.Equal("StarRankingWindow", Opens());
        _f.World.Clock.SetUtc(star.EndTime.AddSeconds(1));
        // The label changes on refresh, so it has to be called again after the clock moves past
        // the end.
        w.RefreshStarCollect();
        Assert.Equal("Finished", w.mTextStarCollect_CountDown.Value);
        Assert.Equal("StarCollectActivityWindow", Opens());
        // One click per press, whichever window it led to.
        Assert.Equal(3, Clicks);
    }

    [Fact]
    public void The_zoo_entry_counts_down_without_days_and_opens_the_notice_before_the_first_target_then_the_marathon()
    {
        _f.World.Clock.SetUtc(new DateTime(2024, 1, 8, 10, 0, 0));
        var zoo = Cubefall.Events.Tournaments.ZooMarathonManager.GetInstance();
        var w = Open(60);
        var end = Services.Clock.LocalNow.AddSeconds(200_000);
        // Puts a running marathon with no progress in place directly, ending 200000 seconds from
        // now, so the label can be checked to the second.
        zoo.StoreRunning(end, 0);
        w.RefreshZoo();
        Assert.True(SlotShown(w.mButtonZoo));
        Assert.Equal("55:33:20", w.mTextZoo!.Value);
        // Works like the star tournament's helper but starts from names, so the type that
        // `HideWindow` needs is read from the open window's component. With nothing open it
        // returns an empty string.
        string Opens()
        {
            w.OnZooButton();
            _f.Host.RunFrames(2);
            var windows = new[] { nameof(Cubefall.Events.Tournaments.ZooMarathonNoticeWindow), nameof(Cubefall.Events.Tournaments.StarCollectZooWindow) };
            var open = windows.Where(_f.IsOpen).ToList();
            foreach (var name in open) PanelHelper.GetInstance()!.HideWindow(PanelHelper.GetInstance()!.FindWindow(name)!.GetComponent<BaseWindow>()!.GetType());
            return string.Join(",", open);
        }
        Assert.Equal("ZooMarathonNoticeWindow", Opens());
        // Progress alone decides between notice and marathon; the end time and the window stay as
        // they were.
        zoo.SetProgress(3);
        Assert.Equal("StarCollectZooWindow", Opens());
        _f.World.Clock.SetUtc(end.AddSeconds(1));
        w.RefreshZoo();
        Assert.Equal("Finished", w.mTextZoo.Value);
    }

    [Fact]
    public void The_settings_button_opens_the_settings_window()
    {
        Open().OnConfigButton();
        _f.Host.RunFrames(2);
        Assert.True(_f.IsOpen(nameof(SettingWindow)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_assist_button_opens_the_editor_assist_only_for_developers(bool dev)
    {
        // The launch options are static, so the old ones are put back in `finally`, even when a
        // check fails. The click is expected in both cases, as the developer check only decides
        // whether the window opens.
        var before = LaunchOptions.Current;
        LaunchOptions.Current = new LaunchOptions { Dev = dev };
        try
        {
            Open().OnAssistButton();
            Assert.Equal(dev, _f.IsOpen("EditorAssistWindow"));
            Assert.Equal(1, Clicks);
        }
        finally { LaunchOptions.Current = before; }
    }

    [Fact]
    public void The_bottom_row_rises_over_the_banner_and_drops_back_when_ads_are_removed()
    {
        // Both values must be set before the window opens, as it places its bottom row from them.
        NativeBridge.State.BannerAllowed = true;
        NativeBridge.BannerHeightOffset = 100;
        var w = Open();
        Assert.Equal(w.BottomOrigin.Y + 100, w.mBottom!.LocalPosition.Y, 3);
        Assert.True(w.mBannerBlack!.ActiveSelf);
        // Stands for the ads being removed while the window is open: the row must return to its
        // origin and the black strip go, with no frame run in between.
        PlayerDataManager.GetInstance().mAc_Banner?.Invoke();
        Assert.Equal(w.BottomOrigin.Y, w.mBottom.LocalPosition.Y, 3);
        Assert.False(w.mBannerBlack.ActiveSelf);
    }

    [Fact]
    public void Calls_from_other_parts_are_safe_without_a_window()
    {
        // Nothing has been opened, so this confirms the starting point. The static calls below
        // must then return without throwing, and the position list must be empty rather than null.
        Assert.Null(MainWindow.GetInstance());
        MainWindow.ShowBannerStrip(true);
        MainWindow.OpenCurrentLevelEntry();
        MainWindow.RefreshEveryDayProgressIfShown(true);
        Assert.Empty(MainWindow.GetEveryDayStarPositions());
    }

    [Fact]
    public void The_daily_task_marks_give_three_screen_points_in_order()
    {
        Open();
        var points = MainWindow.GetEveryDayStarPositions();
        Assert.Equal(3, points.Count);
        // Callers get the marks from left to right, so index 0 is the leftmost.
        Assert.True(points[0].X < points[1].X && points[1].X < points[2].X);
    }

    [Fact]
    public void With_the_daily_task_open_its_button_counts_down_opens_the_card_and_the_flight_fills_its_bar()
    {
        _f.Host.Clock.SetUtc(new DateTime(2026, 3, 2, 20, 0, 0)); // a Monday evening
        // The options must be set before `Load`, and the load done before the window opens, so
        // that the entry finds the task already open.
        LaunchOptions.Current = new LaunchOptions { Dev = true, LiftGates = [nameof(EveryDayActivityManager)] };
        try
        {
            EveryDayActivityManager.GetInstance().Load();
            var w = Open();
            _f.Host.RunFrames(70);
            Assert.True(SlotShown(w.mButtonEveryDay));
            // From 20:00 to midnight is four hours; the last digit is left open.
            Assert.StartsWith("04:00:0", w.mTextEveryDayCountDown!.Value);
            Assert.True(w.mEveryDaySignList[(int)DailyTaskKind.createRocket].ActiveSelf);
            Assert.Equal(1, w.mEveryDaySignList.Count(i => i.ActiveSelf));
            // No progress yet, so the bar stands at its lower limit of a twentieth.
            Assert.Equal(0.05f, w.mEveryDayProgress!.FillAmount, 3);

            // Rockets of a won new level fly to the button and its bar follows the shown progress.
            var tasks = EveryDayActivityManager.GetInstance();
            // The board's level info is static: it marks the level as the current one while
            // progress is committed, and is cleared afterwards so that it does not leak into the
            // rest of the test.
            Cubefall.Board.GamePlay.mLevelInfo = new Cubefall.Level.LevelInfo { index = ProgressManager.GetInstance().CurrentLevel };
            tasks.ResetLevelCounters();
            tasks.AddTaskProgress(DailyTaskKind.createRocket, 5, 0, 0);
            tasks.CommitLevelProgress();
            Cubefall.Board.GamePlay.mLevelInfo = null;
            EveryDayCollectWindow? collect = null;
            PanelHelper.GetInstance()!.OpenWindow<EveryDayCollectWindow>(TemplateRegistry.Window(nameof(EveryDayCollectWindow)), c => collect = c);
            Assert.True(collect!.PlayCollect(DailyTaskKind.createRocket, 5, null));
            _f.Host.RunFrames(120);
            // 5 of 25 is a fifth, so the fill is 0.05 + 0.9 × 0.2 = 0.23. The frames before give
            // the flight time to land.
            Assert.Equal(MainWindow.ProgressFill(5, 25), w.mEveryDayProgress.FillAmount, 3);

            UIClickListener.Get(w.mButtonEveryDay!).onClick?.Invoke(w.mButtonEveryDay!);
            _f.Host.RunFrames(30);
            var card = EveryDayActivityWindow.Instance;
            Assert.NotNull(card);
            card!.OnPlayClicked();
            _f.Host.RunFrames(30);
            Assert.True(_f.IsOpen("LevelPreviewWindow"));
        }
        finally
        {
            // Resets the static options to defaults, so developer mode and the lifted gate do not
            // reach later tests.
            LaunchOptions.Current = new LaunchOptions();
        }
    }

    [Fact]
    public void The_month_sign_shows_from_level_30_while_a_calendar_has_a_prize_to_claim()
    {
        _f.Host.Clock.SetUtc(new DateTime(2026, 3, 4, 10, 0, 0));
        var week = WeekSignManager.GetInstance();
        week.Load();
        week.TryOpen();
        // Signing in for the day creates the claimable prize that makes the entry show; claiming
        // it later must hide the entry again on the window's own update.
        week.DailySign();
        var w = Open(40);
        _f.Host.RunFrames(70);
        Assert.True(SlotShown(w.mButtonMonthSign));
        week.ClaimAll();
        _f.Host.RunFrames(70);
        Assert.False(SlotShown(w.mButtonMonthSign));
    }
}
