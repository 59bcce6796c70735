/*
 * Builds the Father's Day hub over the map and checks what it shows and which windows its buttons
 * lead to. Build swaps the pack's answers for fixed ones unless a test asks for the real pack
 * manager. Event managers take their state from Services.Prefs and the clock, so tests set both
 * and load the managers before the hub is built or refreshed. Sounds go to a recording device,
 * which lets a test count clicks. Handlers are called directly or through the click listener bound
 * to a button.
 */
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Events.LevelModes;
using Cubefall.Player;
using Cubefall.Puzzle;
using Cubefall.Tests.Home;
using Cubefall.Widgets;

namespace Cubefall.Tests.Events;

/// <summary>The home tab's Father's Day hub: when it shows, its badges and markers, its labels and what its buttons open.</summary>
public class FatherDayWidgetTests : IDisposable
{
    private readonly HomeFixture _f = new();
    private readonly RecordingAudioBackend _device = new();

    /// <summary>
    /// The device is set before the audio singletons are reset and created again, so the new
    /// manager plays into the recorder. Only the click clip is loaded. The date lies inside the
    /// pack's days, 9.1 to 9.17.
    /// </summary>
    public FatherDayWidgetTests()
    {
        AudioOutput.Use(_device);
        AudioManager.ResetInstance();
        AudioResContainer.ResetInstance();
        AudioManager.CreateForStartScene([new AudioClip(HolidayEventGroup.ClickSound, 1000, new float[10])]);
        _f.World.Clock.SetUtc(new DateTime(2023, 9, 9, 10, 0, 0));
    }

    public void Dispose()
    {
        // The output is static, so the recorder has to be taken out before the next test.
        AudioOutput.Use(null);
        _f.Dispose();
    }

    /// <summary>
    /// Counts recorded calls that start with "play" and the click's name, so other calls to the
    /// device are left out.
    /// </summary>
    private int Clicks => _device.Calls.Count(c => c.StartsWith("play " + HolidayEventGroup.ClickSound, StringComparison.Ordinal));

    private static bool Shown(GameObject? go) => go is { ActiveSelf: true };

    // The hub over the map; the pack's answers are the shop's own unless given.
    private FatherDayWidget Build(bool real = false, int offered = 67)
    {
        // Tests that need their level, date or offers in place first enter the map themselves;
        // this check keeps them from entering it twice.
        if (PanelHelper.GetInstance() == null) _f.EnterMap();
        var pack = HolidayPackLink.L.FatherDay;
        if (!real)
        {
            // These delegates are replaced before the hub exists, so its first refresh already
            // reads the fixed answers.
            pack.IsValid = () => true;
            pack.OfferedId = () => offered;
        }
        var hub = HolidayEventGroups.FatherDay().Build(PanelHelper.GetInstance()!.Transform).GetComponent<FatherDayWidget>()!;
        _f.Host.RunFrames(3);
        return hub;
    }

    // The button's own tap, as the template bound it.
    private static void Tap(GameObject? button) => UIClickListener.Get(button!).onClick!.Invoke(button!);

    /// <summary>
    /// The result follows the order of FatherDayWidget.Badges, which the expected arrays rely on. A
    /// badge whose object is missing simply does not match.
    /// </summary>
    private static string[] BadgesShown(FatherDayWidget hub) =>
        FatherDayWidget.Badges.Where(b => hub.mButtonFatherDayPack!.Transform.Find(b) is { GameObject.ActiveSelf: true }).ToArray();

    [Fact]
    public void The_hub_shows_while_the_holiday_pack_is_offered_and_its_pack_button_opens_the_pack_only_then()
    {
        // One day before the pack's first day, with the real manager, so the hub has to stay
        // hidden.
        _f.World.Clock.SetUtc(new DateTime(2023, 8, 31, 10, 0, 0));
        _f.ReachLevel(31);
        Cubefall.Shop.FatherDayPackManager.GetInstance().Load();
        MapStartEvents.RunAll();
        var hub = Build(real: true);
        Assert.False(Shown(hub.mGroup));
        FatherDayWidget.OnPackClicked();
        _f.Host.RunFrames(3);
        // The click sounds even though no pack is offered; only the window is held back.
        Assert.Equal(1, Clicks);
        Assert.False(_f.IsOpen("FatherDayPackWindow"));

        _f.World.Clock.SetUtc(new DateTime(2023, 9, 9, 10, 0, 0));
        MapStartEvents.RunAll();
        // No refresh is called here: the hub has to notice the opened pack by itself within these
        // 66 frames.
        _f.Host.RunFrames(66);
        Assert.True(Shown(hub.mGroup));
        FatherDayWidget.OnPackClicked();
        _f.Host.RunFrames(3);
        Assert.Equal(2, Clicks);
        Assert.True(_f.IsOpen("FatherDayPackWindow"));
    }

    /// <summary>
    /// An offered id of 67 lights 90_off and 68 lights 80_off. An id of 0 matches no badge.
    /// </summary>
    [Theory]
    [InlineData(67, "90_off")]
    [InlineData(68, "80_off")]
    [InlineData(0, null)] // another pack leaves the template's badges hidden
    public void The_pack_button_shows_the_offered_pack_badge(int offered, string? badge)
    {
        var hub = Build(offered: offered);
        Assert.Equal(badge == null ? [] : [badge], BadgesShown(hub));
    }

    [Fact]
    public void A_pack_button_missing_a_badge_keeps_the_badges_it_has()
    {
        var hub = Build(offered: 68);
        var missing = hub.mButtonFatherDayPack!.Transform.Find("70_off")!.GameObject;
        // Removed at once and not at the end of the frame, so the refresh below already meets the
        // gap.
        EngineObject.DestroyImmediate(missing);
        var ninety = hub.mButtonFatherDayPack.Transform.Find("90_off")!.GameObject;
        ninety.SetActive(true);
        hub.RefreshMarkers();
        // With one badge gone the refresh leaves the others as they are. 90_off was switched on by
        // hand and stays on beside 80_off, although 68 is the offered pack.
        Assert.Equal(["90_off", "80_off"], BadgesShown(hub));
    }

    /// <summary>
    /// With both events running only the bell shows; the ticket needs the luck draw on and the
    /// collect activity off.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, true, false)] // the collect activity's bell wins over the ticket
    [InlineData(true, false, true, false)]
    public void The_pack_marks_the_collect_activity_else_the_luck_draw(bool collect, bool luck, bool bell, bool ticket)
    {
        var c = Cubefall.Events.Tournaments.CollectActivityManager.GetInstance();
        Services.Prefs.SetInt(c.KeyOf("IsValid"), collect ? 1 : 0);
        c.LoadFields();
        Services.Prefs.SetInt(Cubefall.Events.Rewards.LuckDrawManager.KeyIsValid, luck ? 1 : 0);
        // The end on 17 September is later than the constructor's clock of 9 September, so a luck
        // draw marked valid is still running when it loads.
        TimeText.Set(Services.Prefs, Cubefall.Events.Rewards.LuckDrawManager.KeyEndTime, new DateTime(2023, 9, 17, 23, 59, 59));
        Cubefall.Events.Rewards.LuckDrawManager.GetInstance().Load();
        var hub = Build();
        Assert.Equal((bell, ticket), (Shown(hub.mEasterEgg), Shown(hub.mLuckTicket)));
    }

    [Fact]
    public void The_labels_read_the_dates_the_series_over_and_the_anniversary_finished_once_every_stage_is_done()
    {
        // Loaded before the hub is built, because the anniversary label and the target icon depend
        // on the current stage.
        Anniversary2022Manager.GetInstance().Load();
        var hub = Build();
        Assert.Equal(("9.1~9.17", "8.19~9.4", "8.26~9.4", "4.7~4.23", "5.8~5.21"),
            (hub.mTextPack!.Value, hub.mTextPuzzle!.Value, hub.mTextGoldLevel!.Value, hub.mTextSnowMan2021!.Value, hub.mTextMotherDayCopy!.Value));
        Assert.Equal(FatherDayWidget.SeriesDates, hub.mTextSeriesPushLvCountDown!.Value);
        Assert.Equal(FatherDayWidget.AnniversaryDates, hub.mTextAnniversary2022!.Value);
        var anniversary = Anniversary2022Manager.GetInstance();
        // The stage's collect kind, cast to int, is the index of its icon in mTargetList. The
        // array compare shows that this icon is on and no other is.
        var kind = (int)anniversary.GetStage(anniversary.CurStage).collectKind;
        Assert.Equal([kind], hub.mTargetList.Select((t, i) => (t, i)).Where(x => x.t.ActiveSelf).Select(x => x.i).ToArray());

        // Stage 99 lies past the last one, so after the reload the anniversary counts as finished.
        // The entry is refreshed by hand because no frame runs before the assert.
        Services.Prefs.SetInt(anniversary.KeyOf("CurStage"), 99);
        anniversary.Load();
        Assert.True(anniversary.IsAllStagesComplete());
        hub.RefreshAnniversaryEntry();
        Assert.Equal(LanguageTexts.Get("Finished"), hub.mTextAnniversary2022.Value);

        // The labels have to follow a language change on the existing hub, without building it
        // again.
        LanguageManager.GetInstance().SetLanguage(LanguageType.French);
        Assert.Equal(LanguageTexts.Get("SummerDay"), hub.mTextTitle!.Value);
        Assert.Equal(LanguageTexts.Get("BigWinner"), hub.mTextBigWinner!.Value);
    }

    [Fact]
    public void A_played_gold_level_opens_the_entry_window_whose_play_opens_the_current_level()
    {
        // 28 August lies inside the gold level's days, 8.26 to 9.4. The date, level and offers are
        // set before the map is entered.
        _f.World.Clock.SetUtc(new DateTime(2022, 8, 28, 10, 0, 0));
        _f.ReachLevel(12);
        _f.OffersShownBefore();
        _f.EnterMap();
        // Waits until the map's own popups are through, so they cannot mix with the window opened
        // by the tap.
        Assert.True(_f.Host.RunUntil(() => _f.Root.PopupsDone, 5f));
        GoldLevelManager.GetInstance().Load();
        GoldLevelList.GetInstance().Load();
        GoldLevelActivityManager.GetInstance().Load();
        // The activity opens at level 35. Only then do the gold level mark and the current level
        // both become 39, the state in which the entry window has to offer Play.
        ProgressManager.GetInstance().CurrentLevel = 35;
        GoldLevelActivityManager.GetInstance().TryOpen();
        Assert.True(GoldLevelActivityManager.GetInstance().IsValidNow);
        PlayerDataManager.GetInstance().GetData().GoldLevelMark = 39;
        ProgressManager.GetInstance().CurrentLevel = 39;

        var hub = Build();
        Tap(hub.mButtonGoldLevel);
        _f.Host.RunFrames(3);
        var entry = PanelHelper.GetInstance()!.FindWindow(nameof(GoldLevelEntryWindow))!.GetComponent<GoldLevelEntryWindow>()!;
        Assert.True(Shown(entry.mButtonPlay));
        entry.OnPlayClicked();
        Assert.True(_f.Host.RunUntil(() => _f.IsOpen("LevelPreviewWindow"), 3f));
    }

    [Fact]
    public void The_puzzle_button_opens_the_running_puzzle_and_else_its_notice()
    {
        // The puzzle needs a date in its days, a first run some days back and a high enough level,
        // all set before TryOpen.
        _f.World.Clock.SetUtc(new DateTime(2022, 8, 25, 12, 0, 0, DateTimeKind.Utc));
        TimeText.Set(Services.Prefs, AppOpenCountManager.KeyFirstRunTime, new DateTime(2022, 8, 20, 10, 0, 0));
        _f.ReachLevel(40);
        _f.EnterMap();
        var puzzles = PuzzleActivityManager.GetInstance();
        puzzles.Load();
        puzzles.TryOpen();
        Assert.True(puzzles.IsOpen);
        var hub = Build();

        Tap(hub.mButtonPuzzle);
        _f.Host.RunFrames(3);
        // The running puzzle opens two windows at once, and the tap also has to select puzzle 12
        // as the current one.
        Assert.True(_f.IsOpen("PinTuWindow") && _f.IsOpen("PinTuExpandWindow"));
        Assert.Equal(12, PinTuManager.mCurData?.id);
        // Both windows are destroyed, so the later check that PinTuWindow is closed speaks only of
        // the second press.
        PanelHelper.GetInstance()!.DestroyWindow("PinTuExpandWindow");
        PanelHelper.GetInstance()!.DestroyWindow("PinTuWindow");
        _f.Host.RunFrames(3);

        _f.World.Clock.SetUtc(new DateTime(2023, 9, 9, 10, 0, 0));
        // The new date alone does not close the puzzle; CheckExpiry does, and the same button then
        // leads to the notice.
        puzzles.CheckExpiry();
        Assert.False(puzzles.IsOpen);
        FatherDayWidget.OnPuzzle();
        _f.Host.RunFrames(3);
        Assert.True(_f.IsOpen("PuzzleNoticeWindow"));
        Assert.False(_f.IsOpen("PinTuWindow"));
    }

    [Fact]
    public void On_the_home_tab_the_hub_shows_in_the_holiday_days_and_the_deep_sea_button_opens_the_start()
    {
        // The real pack manager is loaded and opened before the map is entered, so the hub found
        // here is the home tab's own and not one made by Build.
        _f.ReachLevel(31);
        _f.OffersShownBefore();
        Cubefall.Shop.FatherDayPackManager.GetInstance().Load();
        MapStartEvents.RunAll();
        _f.EnterMap();
        var hub = FatherDayWidget.GetInstance()!;
        Assert.True(_f.Host.RunUntil(() => Shown(hub.mGroup), 3f));
        // Unlike Shown, this also takes the parents into account, so it proves the hub's place on
        // the tab is active.
        Assert.True(hub.GameObject.ActiveInHierarchy);
        FatherDayWidget.OnDeepSeaClicked();
        _f.Host.RunFrames(3);
        Assert.True(_f.IsOpen("DeepSeaStartWindow"));
    }

    [Fact]
    public void The_big_winner_caption_over_the_luck_draw_reads_at_the_house_smallest_size_or_more_in_every_language()
    {
        var hub = Build();
        // Faults are collected over the languages and reported together, so one run names each
        // caption that is too small.
        var faults = new List<string>();
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            LanguageManager.GetInstance().SetLanguage(language);
            // One frame lets the caption take its new text before its laid-out size is read.
            _f.Host.RunFrames(1);
            var caption = hub.mTextBigWinner!.GetLayout().FontSize;
            if (caption < GameUi.MinTextSize) faults.Add($"{language}: '{hub.mTextBigWinner.Value}' at {caption:0.#}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
