/*
 * Tests the counters that turn purchases, gold, interstitials and videos into attribution events.
 * A test loads the counters, drives them through the store, the message receiver or direct calls,
 * and reads the event names back from the log. Many events stand for a band of an amount and are
 * sent once within a window of a day, a week or the player's lifetime. Moving the clock closes a
 * window, and the counters must be loaded again to notice it.
 */
using Cubefall.Analytics;
using Cubefall.App;
using Cubefall.Core;
using Cubefall.Player;
using Cubefall.Tests.Shop;

namespace Cubefall.Tests.Analytics;

public class AttributionCounterTests : IDisposable
{
    private readonly PurchaseWorld _p = new();
    private TestWorld W => _p.World;

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// Selects events whose readable name starts with the prefix, in the order sent, and cuts off
    /// the two characters "t_" that the log puts before translated tokens.
    /// </summary>
    private List<string> Sent(string prefix) =>
        W.Entries.Where(e => e.Kind == "event" && e.Name.StartsWith("t_" + prefix, StringComparison.Ordinal)).Select(e => e.Name[2..]).ToList();

    /// <summary>
    /// A purchase takes three steps: the request, the store's run and the delivery.
    /// </summary>
    private void Buy(int id)
    {
        _p.Buy(id);
        _p.RunStore();
        _p.Deliver();
    }

    /// <summary>
    /// Takes the load functions from the game's own startup table by name and runs them in table
    /// order. A counter whose name fits none of these patterns is not loaded and would stay silent
    /// in the tests.
    /// </summary>
    private void LoadCounters()
    {
        foreach (var (name, load) in StartupManagers.Table)
            if (name.Contains("SevenDay", StringComparison.Ordinal) || name.Contains("Cash", StringComparison.Ordinal)
                || name.StartsWith("ChaPing", StringComparison.Ordinal) || name.StartsWith("Video", StringComparison.Ordinal)
                || name.StartsWith("GoldNum", StringComparison.Ordinal))
                load();
    }

    private void Hours(double h) => W.Clock.Advance(TimeSpan.FromHours(h));

    [Fact]
    public void Two_purchases_in_a_week_add_up_and_each_band_goes_once()
    {
        LoadCounters();
        Buy(2);
        Buy(8);
        Assert.Equal(11.98, CashNumInSevenDay.GetInstance().Amount, 2);
        // In one call the band goes out before the "all" event, as the next test shows. Here "all"
        // comes first, so it belongs to the first purchase, and the second one reached 10 with a
        // sum of 11.98.
        Assert.Equal(["1_within7days_all_iap", "1_within7days_pay10_iap"], Sent("1_within7days_").Where(n => n.Contains("iap", StringComparison.Ordinal)));
        Assert.Equal(["1_all_pay10_iap"], Sent("1_all_"));
    }

    [Fact]
    public void A_big_purchase_jumps_to_its_band_and_a_new_week_sends_again_while_the_lifetime_bands_stay_sent()
    {
        LoadCounters();
        // 150 in one step sends the band of 100 alone, without the lower bands it passed.
        CashNumInSevenDay.GetInstance().AddCash(150);
        TotalCashNumManager.GetInstance().AddCash(150);
        Assert.Equal(["1_within7days_pay100_iap", "1_within7days_all_iap"], Sent("1_within7days_"));
        Assert.Equal(["1_all_pay100_iap"], Sent("1_all_"));
        // A week is 168 hours, so this is just past its end.
        Hours(168.01);
        W.Restart();
        LoadCounters();
        CashNumInSevenDay.GetInstance().AddCash(150);
        TotalCashNumManager.GetInstance().AddCash(150);
        // The log starts afresh with the process: what shows is what the new week sent.
        Assert.Equal(["1_within7days_pay100_iap", "1_within7days_all_iap"], Sent("1_within7days_"));
        // The lifetime sum is now 300. The band of 100 was sent before the restart and stays
        // quiet, and the band of 200 is new.
        Assert.Equal(["1_all_pay200_iap"], Sent("1_all_"));
    }

    /// <summary>
    /// The amount is rounded down to a full hundred: 999 gives the band of 900, and 99 reaches no
    /// band.
    /// </summary>
    [Theory]
    [InlineData(1000, "1_within7days_collect_1000coins_act")]
    [InlineData(999, "1_within7days_collect_900coins_act")]
    [InlineData(99, null)]
    public void Gold_earned_in_a_week_sends_its_band_of_100(int gold, string? band)
    {
        LoadCounters();
        var data = PlayerDataManager.GetInstance().GetData();
        data.SetGold(data.GetGold() + gold);
        Assert.Equal(band == null ? [] : new List<string> { band }, Sent("1_within7days_collect_"));
        Assert.Empty(Sent("1_within7days_use_"));
        // Spending has its own count: 250 spent gives the band of 200, whatever was earned before.
        data.SetGold(data.GetGold() - 250);
        Assert.Equal(["1_within7days_use_200coins_act"], Sent("1_within7days_use_"));
    }

    [Theory]
    [InlineData(450, "2_reserve_400coins_act")]
    [InlineData(2500, "2_reserve_2000coins_act")]
    [InlineData(199, null)]
    public void The_gold_held_at_the_days_first_start_is_sent_once_a_day(int gold, string? band)
    {
        PlayerDataManager.GetInstance().GetData().SetGoldPlain(gold);
        GoldNumWhileAppOpen.GetInstance().Load();
        // The second load on the same day must add nothing. The held amount is rounded down to a
        // band, so 450 sends 400, and 199 is below the lowest one.
        GoldNumWhileAppOpen.GetInstance().Load();
        Assert.Equal(band == null ? [] : new List<string> { band }, Sent("2_reserve_"));
    }

    [Theory]
    [InlineData(0, "2_0ts_inter_ad_imp", null)]
    [InlineData(5, "2_5ts_inter_ad_imp", "1_watch_interx5_act")]
    [InlineData(12, "2_10tsmore_inter_ad_imp", "1_watch_interx10_act")]
    public void A_days_interstitials_are_sent_when_its_window_closes(int count, string band, string? watched)
    {
        LoadCounters();
        for (int i = 0; i < count; i++) _p.Receiver.Receive("ChaPing_Num_Add", "");
        // Showing ads only counts them. The band is sent at a load after the window has closed,
        // and a count of 0 is sent as well.
        Assert.Empty(Sent("2_"));
        Hours(72);
        LoadCounters();
        Assert.Equal([band], Sent("2_"));
        Assert.Equal(watched == null ? [] : new List<string> { watched }, Sent("1_watch_inter"));
    }

    [Fact]
    public void The_fifth_and_later_videos_of_a_day_send_the_more_events_and_each_network_its_own()
    {
        LoadCounters();
        var lines = new List<List<string>>();
        for (int i = 1; i <= 12; i++)
        {
            // Counts the "more" events so far, so that Skip leaves those caused by this one video.
            // The entry at index i - 1 belongs to video i.
            var before = Sent("1_watch_videox").Count(n => n.EndsWith("_more_act", StringComparison.Ordinal));
            _p.Receiver.Receive("ShowVideo_Num_Add", i <= 10 ? "facebook" : "");
            lines.Add(Sent("1_watch_videox").Where(n => n.EndsWith("_more_act", StringComparison.Ordinal)).Skip(before).ToList());
        }
        // Index 3 is the fourth video, which sends no such event. The sixth sends those for 5 and
        // 6, and from the ninth to the twelfth the number stays at five.
        Assert.Empty(lines[3]);
        Assert.Equal(["1_watch_videox5_more_act", "1_watch_videox6_more_act"], lines[5]);
        Assert.Equal(5, lines[8].Count);
        Assert.Equal(5, lines[11].Count);
        var tokens = W.Entries.Where(e => e.Kind == "event" && e.Name.StartsWith("t_fbvd", StringComparison.Ordinal) || e.Name.StartsWith("fbvd", StringComparison.Ordinal)).Select(e => e.Name).ToList();
        Assert.Equal(3, tokens.Count);
        Assert.Equal(12, W.UserSets("total_ad_times").Count);
        Assert.Equal("12", W.UserSets("today_ad_times").Last().Data["today_ad_times"]?.ToString());
    }

    /// <summary>
    /// 1/8 is 0.125 and 5/8 is 0.625, both exact halves at the third decimal, so they go to the
    /// even digits 0.12 and 0.62. Plain rounding up would give 0.13 and 0.63.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 3.33f)]
    [InlineData(1, 8, 0.12f)]
    [InlineData(5, 8, 0.62f)]
    public void Videos_per_day_round_to_two_decimals_halves_to_even(int videos, int opens, float perDay) =>
        Assert.Equal(perDay, VideoStatisticsManager.PerDay(videos, opens), 4);

    [Fact]
    public void Only_a_paying_player_gets_the_days_start_and_video_events()
    {
        LoadCounters();
        _p.Receiver.Receive("ShowVideo_Num_Add", "");
        Assert.Empty(Sent("1_stargame_payplayer"));
        Assert.Empty(Sent("1_watch_videox1_payplayer"));
        PlayerDataManager.GetInstance().GetData().SetTotalCash(4.99f);
        // The paid amount has to be saved, because the restart below reads the player again from
        // storage.
        PlayerDataManager.GetInstance().Save();
        Hours(24);
        W.Restart();
        PlayerDataManager.GetInstance().Load();
        CashUserVideoManager.GetInstance().Load();
        // Loading twice on one day must still give a single start event.
        CashUserVideoManager.GetInstance().Load();
        Assert.Single(Sent("1_stargame_payplayer_act"));
        // Eleven videos give ten events, so the last one adds none.
        for (int i = 0; i < 11; i++) CashUserVideoManager.GetInstance().CountVideo();
        Assert.Equal(10, Sent("1_watch_videox").Count(n => n.EndsWith("_payplayer_act", StringComparison.Ordinal)));
    }
}
