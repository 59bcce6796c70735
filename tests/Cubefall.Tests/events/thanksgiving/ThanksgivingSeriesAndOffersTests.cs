/*
 * Covers the daily win series and the pack of November 2020, with a glance at the gift draw, and
 * how they hang on start-up and map start. The constructor loads player data and raises the level
 * before it loads the series and the pack, since their gates look at the level. Most behaviour is
 * then driven through a map start, which checks expiry before it tries to open. Tests move the
 * clock, count wins or app openings, and run the map start again.
 */
using Cubefall.Core;
using Cubefall.Analytics;
using Cubefall.Core.Dev;
using Cubefall.Events;
using Cubefall.Events.Thanksgiving;
using Cubefall.MiniGames.Windows;
using Cubefall.Player;
using Cubefall.Shop;

namespace Cubefall.Tests.Events.Thanksgiving;

/// <summary>The retired Thanksgiving series, gift draw and pack, their gates opened by the closed gates' level.</summary>
public sealed class ThanksgivingSeriesAndOffersTests : IDisposable
{
    private readonly EventTestWorld _w = new("2020-11-20T10:00:00");

    public ThanksgivingSeriesAndOffersTests()
    {
        PlayerDataManager.GetInstance().Load();
        ProgressManager.GetInstance().CurrentLevel = int.MaxValue;
        Series.Load();
        Pack.Load();
    }

    /// <summary>
    /// The launch options are static and would outlive the test, so they go back to their defaults
    /// before the world is torn down.
    /// </summary>
    public void Dispose()
    {
        LaunchOptions.Current = new LaunchOptions();
        _w.Dispose();
    }

    private static ThanksgivingSeriesManager Series => ThanksgivingSeriesManager.GetInstance();
    private static ThanksgivingPackManager Pack => ThanksgivingPackManager.GetInstance();

    private static void Win(int times)
    {
        for (var i = 0; i < times; i++) Series.AddWinProgress();
    }

    [Fact]
    public void On_the_true_clock_and_a_normal_level_none_of_them_opens()
    {
        ProgressManager.GetInstance().CurrentLevel = 30;
        EventTestWorld.MapStart();
        Assert.Equal(0, Series.IsValid);
        Assert.False(Pack.IsValid);
        Assert.Equal(0, ThanksgivingGiftManager.GetInstance().IsValid);
        Assert.Empty(ThanksgivingGiftManager.GetInstance().GetPrizeList());
    }

    [Fact]
    public void The_six_managers_load_at_start_up_and_join_the_map_start_at_their_rows()
    {
        // Only relative order is checked here, so unrelated managers can be added between these
        // rows without breaking the test.
        var names = Cubefall.App.StartupManagers.Table.Select(r => r.Name).ToList();
        int At(string name) => names.IndexOf(name);
        Assert.True(At("SeriesPushLv_NewYear_2023.Load") < At("ThanksgivingSeriesManager.Load"));
        Assert.True(At("ThanksgivingSeriesNoticeManager.Load") < At("LuckDrawManager.Load"));
        Assert.True(At("ZooMarathonManager.Load") < At("ThanksgivingCollectManager.Load"));
        Assert.True(At("ThanksgivingCollectNoticeManager.Load") < At("StarCollectActivityManager.Load"));
        Assert.True(At("FatherDayPackManager.Load") < At("ThanksgivingPackManager.Load"));
        Assert.True(At("ThanksgivingGiftManager.Load") < At("SmallGameManager.Load"));

        // The call names are joined in order, so the assert also fixes that expiry is checked
        // before opening. Swapped, an ended period could still block the new one at that start.
        var rows = MapStartEvents.Table.Where(r => r.Manager.StartsWith("Thanksgiving", StringComparison.Ordinal))
            .Select(r => (r.Number, r.Manager, string.Join(",", r.Calls.Select(c => c.Name))));
        Assert.Equal(
        [
            (7, "ThanksgivingSeriesNoticeManager", "CheckExpiry,TryOpen"),
            (8, "ThanksgivingSeriesManager", "CheckExpiry,TryOpen"),
            (19, "ThanksgivingPackManager", "CheckExpiry,TryOpen,ResetDailyPopCount"),
            (21, "ThanksgivingGiftManager", "CheckExpiry,TryOpen"),
            (28, "ThanksgivingCollectManager", "CheckExpiry,ResetDailyPopCount"),
            (32, "ThanksgivingCollectNoticeManager", "CheckExpiry,TryOpen"),
        ], rows);
    }

    /// <summary>
    /// Five wins complete a day. A loss after four sends the series back to 0, while a loss after
    /// five leaves it alone because the prize is already earned.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 5)]
    public void A_loss_sends_an_incomplete_day_back_to_0_whatever_the_level_and_keeps_a_complete_one(int wins, int after)
    {
        EventTestWorld.MapStart();
        Assert.Equal((1, new DateTime(2020, 11, 20, 23, 59, 59)), (Series.IsValid, Series.EndTime));
        Win(wins);
        LostLevelNotices.RunRest();
        Assert.Equal(after, Series.Progress);
        _w.Restart();
        ProgressManager.GetInstance().CurrentLevel = int.MaxValue;
        Series.Load();
        Assert.Equal(after, Series.Progress);
        // The key is written out in full to pin the stored name; renaming it would lose progress
        // that players have already saved.
        Assert.Equal(after, Services.Prefs.GetInt("rq_KeyProgress_ThanksgivingSeriesManager"));
    }

    [Fact]
    public void Five_wins_at_23_59_still_pay_after_midnight_once_and_then_the_day_closes()
    {
        EventTestWorld.MapStart();
        _w.At("2020-11-20T23:59:00");
        Win(5);
        // The end second itself still counts as inside the day.
        _w.At("2020-11-20T23:59:59");
        Series.CheckExpiry();
        Assert.Equal(1, Series.IsValid);
        _w.At("2020-11-21T00:00:30");
        // The day is over, but its unclaimed prize keeps this map start from closing it. The claim
        // then closes it, which is why a second claim pays 0.
        EventTestWorld.MapStart();
        Assert.True(Series.CanClaimPrize());
        var gold = PlayerDataManager.GetInstance().GetData().GetGold();
        var prize = Series.ClaimPrize();
        Assert.Equal((100, 30), (prize.gold, prize.infiniteLifeMinutes));
        Assert.Equal(gold + 100, PlayerDataManager.GetInstance().GetData().GetGold());
        Assert.Equal(0, Series.IsValid);
        Assert.Equal(0, Series.ClaimPrize().gold);
        // The next map start opens the 21st afresh.
        EventTestWorld.MapStart();
        Assert.Equal((1, 0, 0), (Series.IsValid, Series.Progress, Series.HasGetPrizeCount));
        // Opened days are kept as a list in which each id ends with a comma, the 20th followed by
        // the 21st.
        Assert.Contains("rq_SeriesPushLv_2020_11_20,rq_SeriesPushLv_2020_11_21,", Series.OpenStatus);
    }

    /// <summary>
    /// Each step starts exactly at its amount: 0.1 already gives the middle pack and 20 the big
    /// one, while 0.05 and 19.99 still belong to the step below.
    /// </summary>
    [Theory]
    [InlineData(0f, ThanksgivingPackManager.SmallPack)]
    [InlineData(0.05f, ThanksgivingPackManager.SmallPack)]
    [InlineData(0.1f, ThanksgivingPackManager.MiddlePack)]
    [InlineData(19.99f, ThanksgivingPackManager.MiddlePack)]
    [InlineData(20f, ThanksgivingPackManager.BigPack)]
    public void The_pack_offered_follows_the_total_paid(float paid, int id)
    {
        PlayerDataManager.GetInstance().GetData().UserTotalCash = paid;
        Assert.Equal(id, Pack.GetOfferCommodity()!.Id);
    }

    [Fact]
    public void A_fresh_install_in_the_period_gets_the_pack_only_from_its_second_opening_and_the_small_game_entry_yields()
    {
        // The first run is today, inside the period: the player counts as new while opened once at level 9 or below.
        LaunchOptions.Current = new LaunchOptions { Dev = true, LiftGates = ["ThanksgivingPackManager"] };
        AppOpenCountManager.GetInstance().CountAppOpen();
        // Level 9 replaces the constructor's high level, so the pack's gate is open only through
        // the lifted gate in the launch options. What refuses the pack at the first map start is
        // therefore the new-player rule.
        ProgressManager.GetInstance().CurrentLevel = 9;
        EventTestWorld.MapStart();
        Assert.False(Pack.IsValid);
        // The level is still 9; the second opening alone ends the new-player state and lets the
        // pack open.
        AppOpenCountManager.GetInstance().CountAppOpen();
        EventTestWorld.MapStart();
        Assert.True(Pack.IsValid);
        Assert.Equal(1, Services.Prefs.GetInt("rq_KeyIsValid_ThanksgivingPackManager"));
        Assert.False(SmallGameEntryWidget.ShouldShow());
    }
}
