/*
 * These tests run the gold levels, the special levels standing before every tenth level, through a
 * headless home fixture. The constructor fixes a date on which the activity can open, marks
 * competing popups as already offered and loads the managers. Each test then moves two shared
 * values, the player's current level and the gold level mark, and checks which level or window
 * results. Levels are addressed by zero-based index, so index 39 is the one shown as level 40.
 * Managers are singletons and the launch options are static, so setup and disposal put them into a
 * known state around each test.
 */
using Cubefall.App;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Events.LevelModes;
using Cubefall.Home;
using Cubefall.Level;
using Cubefall.Map;
using Cubefall.Player;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events;

public class GoldLevelTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public GoldLevelTests()
    {
        // The date lies inside the activity's range, 8.26 to 9.4, so TryOpen can succeed. It has
        // to be set before the gift box time is written below, because that time is taken from the
        // same clock.
        _f.World.Clock.SetUtc(new DateTime(2022, 8, 28, 10, 0, 0));
        // The social prize and remove ads, each offered once, were offered before.
        Services.Prefs.SetInt(Cubefall.Events.Rewards.FaceBookPrize.KeyPopCount, 1);
        Services.Prefs.SetInt(Cubefall.Shop.ShopManager.KeyRemoveAdsPop, 1);
        // The level gift box was offered a moment ago, so its pause keeps it back.
        Cubefall.Ads.DailyCount.WriteTime(Cubefall.Ads.LevelGiftBoxManager.KeyLastPopTime, Services.Clock.LocalNow);
        // The loads follow the preference writes above, so the values put there are in place when
        // the managers start.
        Cubefall.Ads.LevelGiftBoxManager.GetInstance().Load();
        Cubefall.Shop.ShopManager.GetInstance().Load();
        Cubefall.Events.Rewards.FaceBookPrize.GetInstance().Load();
        GoldLevelManager.GetInstance().Load();
        GoldLevelList.GetInstance().Load();
        GoldLevelActivityManager.GetInstance().Load();
        GoldLevelActivityNoticeManager.GetInstance().Load();
    }

    public void Dispose()
    {
        // Launch options are static and one test replaces them, so they are reset here to keep
        // developer mode out of later tests.
        LaunchOptions.Current = new LaunchOptions();
        _f.Dispose();
    }

    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();
    private static GoldLevelManager Gold => GoldLevelManager.GetInstance();

    /// <summary>
    /// The level is set before TryOpen because opening depends on the player's progress as well as
    /// the date. The assertion makes a failed opening show here rather than as a puzzling result
    /// later in the test.
    /// </summary>
    private void OpenActivity(int current = 35)
    {
        ProgressManager.GetInstance().CurrentLevel = current;
        GoldLevelActivityManager.GetInstance().TryOpen();
        Assert.True(GoldLevelActivityManager.GetInstance().IsValidNow);
    }

    [Fact]
    public void Gold_levels_stand_before_every_tenth_level_from_40_to_3670_and_reuse_the_pool_in_order()
    {
        // Index 29 would be level 30, below the first gold level. Index 38 is no tenth level, and
        // the last two indexes fall outside the range; each gives null instead of throwing.
        Assert.Null(Gold.GetLevel(29));
        Assert.Null(Gold.GetLevel(38));
        Assert.Null(Gold.GetLevel(-1));
        Assert.Null(Gold.GetLevel(3675));
        // Indexes 39, 49 and so on up to 3669 make (3669 - 39) / 10 + 1 = 364 gold levels.
        Assert.Equal(364, Gold.GetLevels().Count(l => l != null));
        Assert.Equal(3669, Gold.GetLevels().Last(l => l != null)!.index);
        var first = Gold.GetLevel(39)!;
        Assert.Equal((LevelKind.gold_level, "40", "guide_20001"), (first.levelKind, first.numberText, first.guideFileName));
        // The pool holds three files and wraps round, so the fourth gold level, index 69, plays
        // the first file again.
        Assert.Equal(new[] { "qm_level_20001", "qm_level_20002", "qm_level_20003", "qm_level_20001", "qm_level_20002" },
            new[] { 39, 49, 59, 69, 79 }.Select(i => Gold.GetLevel(i)!.fileName));

        // With no pool file at all every gold level plays the first.
        var root = Engine.Resources.Root;
        // The resource root is static. Without the finally block a failing assertion would leave
        // later tests reading from a folder that does not exist.
        try
        {
            Engine.Resources.Root = Path.Combine(_f.World.Folder, "nothing");
            Gold.Load();
            Assert.All(Gold.GetLevels().Where(l => l != null), l => Assert.Equal("qm_level_20001", l!.fileName));
        }
        finally { Engine.Resources.Root = root; }
    }

    /// <summary>
    /// The mark is the index of the furthest gold level played. For index 39 a mark of 38 still
    /// means unplayed, while 39 itself, or anything above, means played.
    /// </summary>
    [Theory]
    [InlineData(29, true)]
    [InlineData(38, true)]
    [InlineData(39, false)]
    [InlineData(49, false)]
    public void A_gold_level_counts_as_played_once_the_mark_reaches_it(int mark, bool notPlayed)
    {
        Data.GoldLevelMark = mark;
        Assert.Equal(notPlayed, GoldLevelManager.IsNotPlayed(39));
    }

    /// <summary>
    /// A chest spans 20 levels and ends at index 39 when the mark is 29. At level 35 the progress
    /// is 35 - 39 + 20 = 16, with 4 left. At 45 the sum is 26, which is held at 20, with 0 left and
    /// the bar at 1.
    /// </summary>
    [Theory]
    [InlineData(35, 29, "16/20", 4)]
    [InlineData(45, 29, "20/20", 0)] // past the chest it reads full until the chest is claimed
    public void The_chest_progress_counts_the_levels_since_the_last_chest(int current, int mark, string progress, int left)
    {
        // The map is entered at level 12 and its popups are let finish before the level is raised,
        // so the window found below is the one this test opens.
        _f.ReachLevel(12);
        _f.EnterMap();
        Assert.True(_f.Host.RunUntil(() => _f.Root.PopupsDone, 5f));
        ProgressManager.GetInstance().CurrentLevel = current;
        Data.GoldLevelMark = mark;
        // Passing a play action is what makes the play button show; with null in its place the
        // window offers Continue, as the next test checks.
        Assert.True(GoldLevelEntry.Open(null, () => { }));
        var w = PanelHelper().FindWindow(nameof(GoldLevelEntryWindow))!.GetComponent<GoldLevelEntryWindow>()!;
        Assert.Equal(progress, w.mTextProgressNum!.Value);
        Assert.Equal(Math.Min(1f, (current - 39 + 20) / 20f), w.mImageProgress!.FillAmount, 3);
        Assert.Equal(LanguageTexts.Get("GoldLevelDesc2").Replace("20", left.ToString(System.Globalization.CultureInfo.InvariantCulture)), w.mTextDesc!.Value);
        // The expected text is made by replacing the literal 20 in the translation. If the
        // translation lost that number, the replacement would change nothing, so its presence is
        // checked too.
        Assert.Contains("20", LanguageTexts.Get("GoldLevelDesc2"));
        Assert.True(w.mButtonPlay!.ActiveSelf);
    }

    [Fact]
    public void Continue_runs_only_the_close_action_and_each_action_runs_once()
    {
        _f.ReachLevel(12);
        _f.EnterMap();
        Assert.True(_f.Host.RunUntil(() => _f.Root.PopupsDone, 5f));
        ProgressManager.GetInstance().CurrentLevel = 35;
        int closed = 0;
        Assert.True(GoldLevelEntry.Open(null, null, () => closed++));
        var w = PanelHelper().FindWindow(nameof(GoldLevelEntryWindow))!.GetComponent<GoldLevelEntryWindow>()!;
        Assert.True(w.mButtonContinue!.ActiveSelf);
        Assert.False(w.mButtonPlay!.ActiveSelf);
        // The second click arrives while the window may still be closing, and must not run the
        // close action again.
        w.OnCloseClicked();
        w.OnCloseClicked();
        Assert.True(_f.Host.RunUntil(() => !_f.IsOpen(nameof(GoldLevelEntryWindow)), 2f));
        // A few more frames give a late second call, or an unwanted switch to the game scene, time
        // to show up before the checks.
        _f.Host.RunFrames(5);
        Assert.Equal(1, closed);
        Assert.NotEqual(Cubefall.Core.Scenes.SceneIndex.level_GamePlay, Cubefall.Core.Scenes.LevelManager.GetInstance()?.mTargetScene);
    }

    [Fact]
    public void The_current_level_entry_opens_the_unplayed_gold_level_only_while_the_activity_runs()
    {
        _f.ReachLevel(12);
        _f.EnterMap();
        Assert.True(_f.Host.RunUntil(() => _f.Root.PopupsDone, 5f));
        _f.ReachLevel(39);
        Data.GoldLevelMark = 29;
        // The gold level at 39 is unplayed with the mark at 29, yet nothing is offered, because
        // the activity has not been opened.
        Assert.Null(GoldLevelEntry.ForCurrent(39));

        OpenActivity(39);
        Assert.Same(Gold.GetLevel(39), GoldLevelEntry.ForCurrent(39));
        MainGroup_Home.ShowCurrentLevelEntry();
        Assert.True(_f.Host.RunUntil(() => _f.IsOpen(nameof(GoldLevelEntryWindow)), 2f));
        var w = PanelHelper().FindWindow(nameof(GoldLevelEntryWindow))!.GetComponent<GoldLevelEntryWindow>()!;
        Assert.Equal(LanguageTexts.Get("GoldLevelGetCoin"), w.mTextDesc!.Value);

        // Raising the mark to 39 makes the level played, so the current level entry goes back to
        // the ordinary level even though the activity still runs.
        Data.GoldLevelMark = 39;
        Assert.Null(GoldLevelEntry.ForCurrent(39));
        // A point's box offers it again without the played test; below 40 there is none.
        Assert.Same(Gold.GetLevel(39), GoldLevelEntry.At(39));
        Assert.Null(GoldLevelEntry.At(9));
    }

    [Fact]
    public void The_map_pays_waiting_gold_once_in_one_save_as_two_coin_gains()
    {
        Gold.SetGoldNum(25);
        Gold.SetAdsGoldNum(25);
        // The balance is read before the map is entered, since entering pays out: 25 from play and
        // 25 from the ad make 50, logged as two gains with their own sources.
        var gold = Data.Gold;
        _f.ReachLevel(12);
        _f.EnterMap();
        Assert.True(_f.Host.RunUntil(() => _f.IsOpen("MultiItemGetWindow"), 5f));
        Assert.Equal(gold + 50, Data.Gold);
        Assert.Equal((0, 0), (Gold.GetGoldNum(), Gold.GetAdsGoldNum()));
        Assert.Equal(new[] { "bonusLevel:25", "ad_bounslevel:25" },
            _f.World.Events("coin_gain").Select(e => e.Data["source"] + ":" + e.Data["amount"]));

        // What was saved is what a new process reads: the gold paid and nothing left to pay.
        _f.World.Restart();
        PlayerDataManager.GetInstance().Load();
        Gold.Load();
        Assert.Equal(gold + 50, PlayerDataManager.GetInstance().GetData().Gold);
        Assert.Equal(0, Gold.GetGoldNum() + Gold.GetAdsGoldNum());
        // The waiting amounts were saved as zero together with the payment, so a second payout
        // after the restart finds nothing and cannot pay twice.
        Assert.Equal(0, Gold.PayOut());
    }

    [Fact]
    public void A_victory_never_lowers_the_mark()
    {
        // Replaying index 39 under a mark of 59 must leave the mark alone, or the levels at 49 and
        // 59 would count as unplayed again. Index 69 lies higher and moves it.
        Data.GoldLevelMark = 59;
        GoldLevelVictoryWindow.Record(Gold.GetLevel(39), 12);
        Assert.Equal(59, Data.GoldLevelMark);
        GoldLevelVictoryWindow.Record(Gold.GetLevel(69), 12);
        Assert.Equal(69, Data.GoldLevelMark);
        // Two victories of 12 leave 12 waiting, not 24, and nothing goes to the ad amount.
        Assert.Equal((12, 0), (Gold.GetGoldNum(), Gold.GetAdsGoldNum()));
    }

    [Fact]
    public void The_notice_pops_once_in_its_week_and_the_activity_pops_the_chest_progress()
    {
        // This is five days before the activity begins, so only the notice can pop, not the chest
        // progress.
        _f.World.Clock.SetUtc(new DateTime(2022, 8, 21, 10, 0, 0));
        _f.ReachLevel(35);
        // The lava race, treasure, pass and team popups are marked as done so that the notice gets
        // its turn on entering the map.
        Races.LavaRaceDone.ForToday();
        _f.TreasureShownBefore();
        _f.PassShownBefore();
        // The team invitation was offered before.
        Cubefall.Teams.TeamDataManager.GetInstance().SetJoinTeamTipShown(1);
        _f.EnterMap();
        Assert.True(_f.Host.RunUntil(() => _f.IsOpen(nameof(GoldLevelNoticeWindow)), 5f));
        var notice = PanelHelper().FindWindow(nameof(GoldLevelNoticeWindow))!.GetComponent<GoldLevelNoticeWindow>()!;
        Assert.Equal("8.26~9.4", notice.mTextTime!.Value);
        notice.OnCloseClicked();
        Assert.True(_f.Host.RunUntil(() => _f.Root.PopupsDone, 5f));
        Assert.False(GoldLevelActivityNoticeManager.GetInstance().ShouldPop());

        _f.World.Clock.SetUtc(new DateTime(2022, 8, 28, 10, 0, 0));
        _f.EnterMap();
        Assert.True(_f.Host.RunUntil(() => _f.IsOpen(nameof(GoldLevelEntryWindow)), 5f));
        // A null record tells the chest progress form of the window from the form that offers a
        // particular gold level.
        Assert.Null(PanelHelper().FindWindow(nameof(GoldLevelEntryWindow))!.GetComponent<GoldLevelEntryWindow>()!.Record);
    }

    [Fact]
    public void A_treasure_box_opens_the_gold_level_standing_there_and_else_its_own_level()
    {
        // The map scene brings its own world, so the fixture's is taken down first. The class
        // disposes the fixture again after the test, so its Dispose must bear a second call.
        _f.Dispose();
        using var s = new Cubefall.Tests.Map.MapTestScene(Enumerable.Repeat(1, 35).ToArray());
        // The managers are loaded again for the new scene, and the clock is set before the
        // activity is opened. The mark of 19 leaves the boxes at both 29 and 39 showing.
        GoldLevelManager.GetInstance().Load();
        GoldLevelList.GetInstance().Load();
        s.World.Clock.SetUtc(new DateTime(2022, 8, 28, 10, 0, 0));
        GoldLevelActivityManager.GetInstance().Load();
        GoldLevelActivityManager.GetInstance().TryOpen();
        PlayerDataManager.GetInstance().GetData().GoldLevelMark = 19;
        s.Map.RefreshLevelPoints();
        Assert.True(s.PointOf(29)!.mTreasureBox!.ActiveSelf);
        Assert.True(s.PointOf(39)!.mTreasureBox!.ActiveSelf);

        // No gold level stands at index 29, so the box falls back to the preview of the ordinary
        // level there.
        s.PointOf(29)!.OnTreasureBoxTap();
        s.Host.RunFrames(3);
        Assert.Equal(29, LevelPreviewWindow.GetInstance()?.Record.index);
        // The preview is hidden so that the second tap starts without a window in front of it.
        Cubefall.Core.Windows.PanelHelper.GetInstance()!.HideWindow<LevelPreviewWindow>();

        s.PointOf(39)!.OnTreasureBoxTap();
        s.Host.RunFrames(3);
        var entry = Cubefall.Core.Windows.PanelHelper.GetInstance()!.FindWindow(nameof(GoldLevelEntryWindow))?.GetComponent<GoldLevelEntryWindow>();
        Assert.Equal(LevelKind.gold_level, entry?.Record?.levelKind);
    }

    [Fact]
    public void The_developer_entry_opens_a_gold_file_on_the_first_gold_level_that_plays_it()
    {
        // File 20002 is the second in the pool and is played at indexes 49, 79 and so on; the
        // lowest, 49, is expected.
        LaunchOptions.Current = LaunchOptions.Parse(new[] { "--dev", "--level", "20002" }, out _)!;
        var info = GamePlayScene.LevelToPlay()!;
        Assert.Equal((49, LevelKind.gold_level, "qm_level_20002"), (info.index, info.levelKind, info.fileName));
    }

    private static Cubefall.Core.Windows.PanelHelper PanelHelper() => Cubefall.Core.Windows.PanelHelper.GetInstance()!;
}
