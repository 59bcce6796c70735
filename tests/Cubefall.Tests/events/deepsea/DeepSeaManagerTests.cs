/*
 * Drives DeepSeaManager through its period, its free and gold starts, its steps, and the loss or
 * claim that ends a run, with the notice manager and the table rows checked at the end. Each test
 * moves a fake clock, calls the manager directly or through the map-start rows, and reads the
 * result back. Start stands for a new process on the same folder, so values seen after it come
 * from what was saved. MapStart is where expiry and the daily free start are handled; moving the
 * clock alone changes no stored state.
 */
using Cubefall.App;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Tests.Events.DeepSea;

/// <summary>The deep-sea run on a fake clock: its period, the daily free start, the steps, the end of a run and its claim.</summary>
public class DeepSeaManagerTests : IDisposable
{
    private readonly TestWorld _w = new();

    public DeepSeaManagerTests()
    {
        At("2023-09-09T10:00:00");
        Start();
    }

    public void Dispose() => _w.Dispose();

    private void At(string local) => _w.Clock.SetUtc(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture));
    private static DeepSeaManager Sea => DeepSeaManager.GetInstance();
    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    // A new process on the folder, loaded as the start-up does, standing at the level given.
    private void Start(int level = 40)
    {
        // The restart comes first, since the level and the loads below must reach the new
        // process's managers. MapStart is left out, so a test can look at the loaded state before
        // expiry or the daily reset touches it.
        _w.Restart();
        ProgressManager.GetInstance().CurrentLevel = level;
        PlayerDataManager.GetInstance().Load();
        Sea.Load();
        DeepSeaNoticeManager.GetInstance().Load();
    }

    /// <summary>
    /// Keeps only the two deep-sea managers' rows, so other events can't act on the shared player
    /// data during these tests.
    /// </summary>
    private static void MapStart() =>
        MapStartEvents.Run(MapStartEvents.Table.Where(r => r.Manager is nameof(DeepSeaManager) or nameof(DeepSeaNoticeManager)).ToList());

    private static void Win(int times = 1)
    {
        for (int i = 0; i < times; i++) Sea.AddWinProgress();
    }

    [Theory]
    [InlineData("2023-09-01T00:00:00", false)]
    [InlineData("2023-09-01T00:00:01", true)]
    [InlineData("2023-09-17T23:59:58", true)]
    [InlineData("2023-09-17T23:59:59", false)]
    public void The_period_holds_strictly_inside_its_bounds(string now, bool inside)
    {
        // Both bounds are excluded: the first second of the period and its last, 23:59:59, count
        // as outside.
        At(now);
        Assert.Equal(inside, Sea.IsInPeriod());
        Assert.Equal(inside, Sea.CanStart());
    }

    [Fact]
    public void A_period_closed_after_its_end_stays_closed_with_the_clock_set_back()
    {
        At("2023-09-18T08:00:00");
        // This map start stores that the period is closed. The reload below then proves that the
        // mark, not the clock, decides, because the 10th would otherwise lie inside the period.
        MapStart();
        At("2023-09-10T08:00:00");
        Start();
        MapStart();
        Assert.False(Sea.CanStart());
        Assert.False(Sea.StartFree());
        // StartRun is guarded too, so calling it directly does not get round the closed period.
        Sea.StartRun();
        Assert.Equal(0, Sea.IsValid);
    }

    [Fact]
    public void The_free_start_is_one_a_day_and_is_not_carried_over()
    {
        MapStart();
        Assert.Equal(1, Sea.FreeCount);
        // The day's start is taken away by hand; a second map start on the same day must not hand
        // it out again.
        Sea.SetFreeCount(0);
        MapStart();
        Assert.Equal(0, Sea.FreeCount);
        At("2023-09-10T07:00:00");
        MapStart();
        // The repeated map start shows that the count is set once for a new day: two calls leave
        // 1, not 2.
        MapStart();
        Assert.Equal(1, Sea.FreeCount);
        // An unused free start of the 10th does not add to the 11th's.
        At("2023-09-11T07:00:00");
        MapStart();
        Assert.Equal(1, Sea.FreeCount);
        // Below the unlock level the day is not counted.
        Start(level: 29);
        Sea.SetFreeCount(0);
        At("2023-09-12T07:00:00");
        MapStart();
        Assert.Equal(0, Sea.FreeCount);
    }

    [Fact]
    public void A_free_start_spends_the_days_start_with_the_run_and_the_steps_stop_at_30()
    {
        MapStart();
        Assert.True(Sea.StartFree());
        Assert.Equal((1, 0, 0), (Sea.IsValid, Sea.Progress, Sea.FreeCount));
        // Refused for two reasons at once: a run is active and the free count is already 0.
        Assert.False(Sea.StartFree());
        Win(29);
        Assert.Equal(29, Sea.Progress);
        Win();
        Assert.Equal(30, Sea.Progress);
        Win();
        Assert.Equal(30, Sea.Progress);
        Start();
        // No window has shown a dive here, yet after the reload the shown progress has caught up
        // with the 30 steps reached.
        Assert.Equal((30, 30), (Sea.Progress, Sea.ShownProgress));
        // Even at 30 steps a lost level ends the run with nothing.
        var gold = Data.GetGold();
        LostLevelNotices.RunRest();
        Assert.Equal((0, 0, 0), (Sea.IsValid, Sea.Progress, Sea.ShownProgress));
        Assert.Equal(gold, Data.GetGold());
    }

    [Fact]
    public void Without_a_run_a_win_adds_nothing()
    {
        Assert.False(Sea.AddWinProgress());
        Assert.Equal(0, Sea.Progress);
    }

    [Fact]
    public void A_start_for_gold_spends_200_with_the_run_and_nothing_when_short()
    {
        Data.SetGold(199);
        // One gold short of the price of 200. The refusal must leave both the gold and the run
        // flag as they were.
        Assert.False(Sea.StartForGold());
        Assert.Equal((199, 0), (Data.GetGold(), Sea.IsValid));
        Data.SetGold(250);
        Assert.True(Sea.StartForGold());
        Assert.Equal((50, 1), (Data.GetGold(), Sea.IsValid));
        // A second start while the run is active costs nothing.
        Assert.False(Sea.StartForGold());
        Assert.Equal(50, Data.GetGold());
        // Nothing was saved by hand after the gold was set to 250, so the 50 read after the reload
        // shows that the start itself stores the spend along with the run.
        Start();
        Assert.Equal((50, 1), (Data.GetGold(), Sea.IsValid));
    }

    [Fact]
    public void A_stop_right_after_a_gold_start_or_a_claim_keeps_the_grant_and_its_mark_together()
    {
        Data.SetGold(300);
        PlayerDataManager.GetInstance().Save();
        Assert.True(Sea.StartForGold());
        // A second store reads the folder directly, so the check sees what has reached the file
        // and not what the running process holds in memory.
        var file = new PrefStore(_w.Folder);
        Assert.Equal(1, file.GetInt(DeepSeaManager.KeyIsValid));
        Start();
        Assert.Equal((100, 1), (Data.GetGold(), Sea.IsValid));

        Win(5);
        var claimed = Sea.ClaimPrize();
        Assert.Equal(50, claimed.gold);
        file = new PrefStore(_w.Folder);
        Assert.Equal(0, file.GetInt(DeepSeaManager.KeyIsValid));
        Start();
        // 300 less the price of 200 leaves 100, and the 50 gold for five steps makes 150.
        Assert.Equal((150, 0, 0), (Data.GetGold(), Sea.IsValid, Sea.Progress));
        // The run is over: a second claim pays the empty prize of no steps.
        Assert.True(Sea.ClaimPrize().IsEmpty);
        Assert.Equal(150, Data.GetGold());
    }

    [Fact]
    public void Three_steps_of_table_1_pay_rockets_bombs_and_15_minutes_of_lives()
    {
        var rockets = Data.GetRandomRocketCount();
        var bombs = Data.GetRandomBombCount();
        Sea.StartRun();
        Win(3);
        // A claim pays the sum of the steps reached, not just the last one; here that sum has
        // rockets, bombs and lives but no gold yet.
        var prize = Sea.ClaimPrize();
        Assert.Equal((2, 2, 15, 0), (prize.randomPosRocket, prize.randomPosBomb, prize.infiniteLifeMinutes, prize.gold));
        Assert.Equal((rockets + 2, bombs + 2), (Data.GetRandomRocketCount(), Data.GetRandomBombCount()));
        // Accepting 14 as well as 15 keeps the check independent of how the remaining time is
        // rounded to minutes.
        Assert.InRange(PlayerDataManager.GetInstance().GetInfiniteLivesMinutesLeft(), 14, 15);
        Assert.Equal(["×2", "×2", "15m"], prize.ToDisplayItems().Select(r => r.Amount));
    }

    [Theory]
    [InlineData(199, 1, 3150, 18, 14)]
    [InlineData(200, 2, 3300, 24, 24)]
    [InlineData(1000, 3, 6950, 24, 24)]
    public void The_prize_table_is_fixed_by_the_level_at_the_start(int level, int type, int gold, int hammers, int wheels)
    {
        Start(level);
        Sea.StartRun();
        // Level 40 belongs to table 1, so a type worked out afresh would fall back to 1 in the
        // rows for levels 200 and 1000. The type must therefore be kept with the run, and the
        // reload at the end checks that it is stored.
        ProgressManager.GetInstance().CurrentLevel = 40;
        Assert.Equal(type, Sea.PrizeType);
        // One more than the 30 steps there are: the sum stops at the last step, giving for table 1
        // the same 3150 gold that a claim at 30 steps pays.
        var all = Sea.GetAccumulatedPrize(31);
        Assert.Equal((gold, hammers, wheels), (all.gold, all.hammer, all.ferrisWheel));
        Assert.Equal(30, Sea.DisplayItems.Count);
        Assert.True(Sea.GetAccumulatedPrize(0).IsEmpty);
        Start();
        Assert.Equal(type, Sea.PrizeType);
    }

    [Fact]
    public void A_run_started_on_the_last_evening_ends_at_the_periods_end_and_waits_for_its_claim_with_steps()
    {
        At("2023-09-17T23:00:00");
        Sea.StartRun();
        // A run's end is cut to the period's end, so this one lasts just under an hour.
        Assert.Equal(new DateTime(2023, 9, 17, 23, 59, 59), Sea.EndTime);
        At("2023-09-17T23:59:59");
        Assert.True(Sea.IsRunTimeOver());
        MapStart();
        // With no step there is nothing to claim, so the map start closes the run by itself.
        Assert.Equal(0, Sea.IsValid);

        At("2023-09-17T23:00:00");
        // This start succeeds although a map start has already run at 23:59:59, so that exact
        // second ends a run but does not yet close the period for good.
        Sea.StartRun();
        Win();
        At("2023-09-18T09:00:00");
        MapStart();
        // One step is enough to keep the finished run valid until it is claimed, even though the
        // period is now closed to new starts.
        Assert.Equal((1, 1), (Sea.IsValid, Sea.Progress));
        Assert.False(Sea.CanStart());
    }

    [Theory]
    [InlineData(DeepSeaManager.KeyProgress, 31, 30)]
    [InlineData(DeepSeaManager.KeyProgress, -4, 0)]
    [InlineData(DeepSeaManager.KeyFreeCount, -1, 0)]
    public void Damaged_stored_counts_are_held_to_their_range_with_one_warning(string key, int stored, int read)
    {
        Services.Prefs.SetInt(key, stored);
        Services.Prefs.Save();
        Start();
        // Start runs no map start, so the free count read here is the corrected stored value and
        // not one set by the daily reset.
        Assert.Equal(read, key == DeepSeaManager.KeyProgress ? Sea.Progress : Sea.FreeCount);
        Assert.Contains(Log.RecentLines(), l => l.Contains("WARN", StringComparison.Ordinal) && l.Contains($"{key} holds {stored},", StringComparison.Ordinal));
    }

    [Fact]
    public void The_start_pops_by_itself_only_while_the_holiday_pack_offer_runs()
    {
        MapStart();
        var pack = HolidayPackLink.L.FatherDay;
        // The offer's check is a replaceable delegate on a shared object, so it is put back in the
        // finally block to keep later tests from seeing the fake answer.
        var valid = pack.IsValid;
        try
        {
            pack.IsValid = () => false;
            Assert.False(Sea.ShouldAutoPopStart());
            pack.IsValid = () => true;
            Assert.True(Sea.ShouldAutoPopStart());
            // The offer still runs here, so the refusal comes from the missing free start: both
            // are needed.
            Sea.SetFreeCount(0);
            Assert.False(Sea.ShouldAutoPopStart());
        }
        finally { pack.IsValid = valid; }
    }

    [Fact]
    public void The_notice_pops_at_most_once_in_its_period()
    {
        // Fetched anew on each call because Start below replaces the process in which the first
        // instance lived.
        static DeepSeaNoticeManager Notice() => DeepSeaNoticeManager.GetInstance();
        At("2021-10-19T10:00:00");
        MapStart();
        Assert.True(Notice().ShouldPop());
        Notice().AddPopCount();
        At("2021-10-22T10:00:00");
        Start();
        MapStart();
        // Still inside the notice's period, so it is the saved pop count that holds it back after
        // the restart.
        Assert.False(Notice().ShouldPop());
        At("2021-10-25T10:00:00");
        MapStart();
        Assert.False(Notice().IsValidNow);
    }

    [Fact]
    public void The_managers_join_the_start_up_and_the_map_start_at_their_rows()
    {
        var names = StartupManagers.Table.Select(r => r.Name).ToList();
        int At(string name) => names.IndexOf(name);
        Assert.True(At("LuckDrawNoticeManager.Load") < At("DeepSeaManager.Load"));
        Assert.True(At("DeepSeaManager.Load") < At("DeepSeaNoticeManager.Load"));
        Assert.True(At("DeepSeaNoticeManager.Load") < At("PlayerDataManager.Load"));
        Assert.True(At("EasterEggManager.Load") < At("EasterPushLvManager.Load"));
        Assert.True(At("MotherDayGiftManager.Load") < At("MotherDayPackManager.Load"));
        Assert.True(At("FatherDayGiftManager.Load") < At("FatherDayPackManager.Load"));

        string[] ours = [nameof(DeepSeaManager), nameof(DeepSeaNoticeManager), nameof(EasterEggManager), nameof(MotherDayGiftManager), nameof(FatherDayGiftManager)];
        var rows = MapStartEvents.Table.Where(r => ours.Contains(r.Manager)).Select(r => (r.Number, r.Manager, string.Join(",", r.Calls.Select(c => c.Name))));
        // Compares row numbers, row order and the order of calls within a row. For the deep sea,
        // closing the period comes before the run's expiry, and the daily free count comes last.
        Assert.Equal(
        [
            (9, nameof(EasterEggManager), "CheckExpiry,TryOpen"),
            (12, nameof(MotherDayGiftManager), "CheckExpiry,TryOpen"),
            (20, nameof(FatherDayGiftManager), "CheckExpiry,TryOpen"),
            (46, nameof(DeepSeaManager), "ClosePeriodWhenOver,CheckRunExpiry,ResetDailyFreeCount"),
            (47, nameof(DeepSeaNoticeManager), "CheckExpiry,TryOpen"),
        ], rows);
        Assert.All(ours, n => Assert.Contains(n, EventGates.Names));
    }
}
