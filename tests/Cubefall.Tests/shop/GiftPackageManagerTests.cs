/*
 * Checks when the gift package is on offer, which bundle it holds and how often it may pop up. The
 * manager keeps its state in the preferences, and its queries also act: GetSecondsLeft starts a
 * due offer and ends an expired one, so the order of calls matters. An offer needs level 10 and
 * the second start of the day. Start simulates an app start, At moves the clock, and Allow limits
 * the bundles the strategies permit.
 */
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Player;
using Cubefall.Shop;

namespace Cubefall.Tests.Shop;

public class GiftPackageManagerTests : IDisposable
{
    private readonly TestWorld _w = new();
    private static GiftPackageManager M => GiftPackageManager.GetInstance();

    public GiftPackageManagerTests()
    {
        _w.Clock.SetUtc(new DateTime(2026, 3, 10, 10, 0, 0, DateTimeKind.Utc));
        ProgressManager.GetInstance().CurrentLevel = 12;
    }

    public void Dispose() => _w.Dispose();

    /// <summary>A start of the app: the manager reads its keys again and counts the start.</summary>
    private void Start()
    {
        _w.Restart();
        ProgressManager.GetInstance().CurrentLevel = 12;
        M.Load();
    }

    /// <summary>
    /// Days count from 10 March 2026, so At(1, 9, 59) is 11 March, 09:59 UTC.
    /// </summary>
    private void At(int day, int hour, int minute = 0) =>
        _w.Clock.SetUtc(new DateTime(2026, 3, 10 + day, hour, minute, 0, DateTimeKind.Utc));

    /// <summary>
    /// Replaces the templates with a single one whose requirement list is empty, so evaluation
    /// allows exactly the ids given.
    /// </summary>
    private static void Allow(params StrategyId[] ids)
    {
        var m = FeatureAndStrategyManager.Ensure();
        m.SetStrategyTemplates(new[] { new StrategiesMo { id = 900, require = new() { new List<int>() }, strategies_id_list = ids.Select(i => (int)i).ToList() } });
        m.EvaluateStrategies();
    }

    [Fact]
    public void The_first_start_of_a_day_pops_nothing_and_has_no_offer_even_with_one_running()
    {
        Start();
        Start();
        Assert.Equal(GiftPackageManager.OfferSeconds, M.GetSecondsLeft());
        At(1, 9);
        Start();
        // The offer begun yesterday at 10:00 still has an hour to run at 09:00, but the day's
        // first start hides it. The second start brings it back.
        Assert.Equal(-1, M.GetSecondsLeft());
        Assert.False(M.ShouldPopUp());
        Start();
        Assert.True(M.GetSecondsLeft() > 0);
        Assert.True(M.ShouldPopUp());
    }

    [Fact]
    public void Below_level_10_there_is_no_offer()
    {
        Start();
        Start();
        ProgressManager.GetInstance().CurrentLevel = 9;
        Assert.Equal(-1, M.GetSecondsLeft());
        Assert.False(M.ShouldPopUp());
    }

    [Fact]
    public void An_offer_of_10_oclock_ends_at_10_the_next_day_and_the_next_may_start_from_13()
    {
        Start();
        Start();
        // 24 hours are 86400 seconds. This first query starts the offer, so its end is fixed at
        // 10:00 the next day.
        Assert.Equal(86400, M.GetSecondsLeft());
        var offered = M.GetCurrentCommodity()!.Id;
        At(1, 9, 59);
        Assert.Equal(60, M.GetSecondsLeft());
        At(1, 10);
        Assert.Equal(-1, M.GetSecondsLeft());
        Assert.Null(M.GetCurrentCommodity());
        At(1, 13);
        // The pause of three hours after the end at 10:00 must be exceeded: at exactly 13:00 there
        // is still no offer, and at 13:01 a new one starts.
        Assert.Equal(-1, M.GetSecondsLeft());
        At(1, 13, 1);
        Assert.Equal(86400, M.GetSecondsLeft());
        // Nothing was bought, so the progress has not moved and the same bundle returns.
        Assert.Equal(offered, M.GetCurrentCommodity()!.Id);
    }

    [Fact]
    public void A_player_who_bought_bundle_2_is_offered_bundle_3_three_hours_later_and_all_bought_offers_bundle_6_again()
    {
        Start();
        Start();
        Allow(StrategyId.gift_package_2, StrategyId.gift_package_3, StrategyId.gift_package_6);
        M.GetSecondsLeft();
        Assert.Equal(1, M.GetCurrentIndex());
        // Buying index 1 (bundle 2) raises the progress to 2 and ends the offer. The pause counts
        // from the purchase at 10:00, so index 2, commodity 15, is due after 13:00.
        M.OnBought();
        Assert.Equal(2, M.GetProgress());
        At(0, 13);
        Assert.Equal(-1, M.GetSecondsLeft());
        At(0, 13, 1);
        Assert.True(M.GetSecondsLeft() > 0);
        Assert.Equal(15, M.GetCurrentCommodity()!.Id);
        Services.Prefs.SetInt(GiftPackageManager.KeyProgress, 6);
        // With progress 6 and no current gift stored as -1, the next query has to choose afresh
        // and returns to the last bundle, commodity 18.
        Services.Prefs.SetInt(GiftPackageManager.KeyCurrentGift, -1);
        Services.Prefs.Save();
        Start();
        At(1, 10);
        M.GetSecondsLeft();
        Assert.Equal(18, M.GetCurrentCommodity()!.Id);
    }

    /// <summary>
    /// The allowed indexes are 1 and 3. Progress 0 moves up to 1 and progress 2 to 3; from 4 or 5
    /// nothing allowed lies above, so the choice falls to 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(4, 3)]
    [InlineData(5, 3)]
    public void With_only_bundles_2_and_4_allowed_the_offer_moves_up_to_one_of_them(int progress, int index)
    {
        Services.Prefs.SetInt(GiftPackageManager.KeyProgress, progress);
        Services.Prefs.Save();
        Start();
        Start();
        Allow(StrategyId.gift_package_2, StrategyId.gift_package_4);
        M.GetSecondsLeft();
        Assert.Equal(index, M.GetCurrentIndex());
    }

    [Fact]
    public void Three_pop_ups_a_day_ten_minutes_apart_and_a_clock_set_back_pops_nothing_until_it_passes_the_last_pop()
    {
        Start();
        Start();
        var pops = new List<string>();
        // Minute 5 is too soon after 0, and 20 is only nine minutes after 11. At 40 and 59 the gap
        // is long enough, but the three pop-ups of the day are used up.
        foreach (var minute in new[] { 0, 5, 11, 20, 22, 40, 59 })
        {
            At(0, 11, minute);
            if (!M.ShouldPopUp()) continue;
            M.MarkPopped();
            pops.Add("11:" + minute.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(new[] { "11:00", "11:11", "11:22" }, pops);

        // The next day, once the next offer is due (three hours after the first ended at 11:00), the budget is fresh.
        At(1, 15);
        Start();
        Start();
        Assert.Equal(-1, M.GetSecondsLeft()); // the query that finds yesterday's offer over ends it
        Assert.True(M.ShouldPopUp());
        M.MarkPopped();
        // The last pop-up was at 15:00, so 14:30 lies before it. Even a reset of the daily counts
        // must not permit another; the ten minutes still count from 15:00, making 15:05 too early
        // and 15:11 late enough.
        At(1, 14, 30);
        M.ResetDailyCounts();
        Assert.False(M.ShouldPopUp());
        At(1, 15, 5);
        Assert.False(M.ShouldPopUp());
        At(1, 15, 11);
        Assert.True(M.ShouldPopUp());
    }

    [Theory]
    [InlineData(9, 6)]
    [InlineData(-3, 0)]
    public void A_stored_progress_outside_the_bundles_reads_as_the_nearest(int stored, int read)
    {
        Services.Prefs.SetInt(GiftPackageManager.KeyProgress, stored);
        Services.Prefs.Save();
        Start();
        Assert.Equal(read, M.GetProgress());
    }
}
