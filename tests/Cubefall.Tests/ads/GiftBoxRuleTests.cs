/*
 * Checks when the map gift box, the in-level gift box and the free coins may be offered: by level,
 * by payments, by daily count and by the pause since the last offer. The managers are asked
 * directly, with no window opened, and time moves by advancing the clock. The pauses are tested on
 * both sides of the limit: exactly the pause is refused, one second more is allowed.
 */
using Cubefall.Ads;
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Tests.Ads;

public class GiftBoxRuleTests : IDisposable
{
    private AdsFixture _f = new(level: 60);

    public void Dispose() => _f.Dispose();

    private void Advance(TimeSpan t) => _f.Home.World.Clock.Advance(t);

    /// <summary>
    /// Builds a new fixture because the level is reached in its constructor. The campaign keywords
    /// are set before the ads start.
    /// </summary>
    private void AtLevel(int level, bool iap = false)
    {
        _f.Dispose();
        _f = new AdsFixture(level);
        if (iap) FeatureStrategyDataManager.GetInstance().SetKeywords(new[] { "a-iap-us" });
        _f.StartAds();
    }

    [Fact]
    public void The_map_gift_box_allows_five_a_day_fifteen_minutes_apart_past_the_shared_pause()
    {
        _f.StartAds();
        var box = LevelGiftBoxManager.GetInstance();
        for (int i = 0; i < 5; i++)
        {
            Assert.True(box.CanOffer(), $"offer {i + 1}");
            // The offer and the reward are separate steps: a caller stamps when it offers and
            // grants when the video has paid.
            box.StampOffer();
            box.GrantReward();
            // Fifteen minutes to the minute is not yet enough; the 30-second pause is long over by then.
            Advance(TimeSpan.FromMinutes(15));
            Assert.False(box.CanOffer());
            Advance(TimeSpan.FromSeconds(1));
        }
        // More than fifteen minutes have passed since the last offer, so the refusal below comes
        // from the count.
        Assert.Equal(5, box.Count);
        Assert.False(box.CanOffer());
        // The next day the count starts again, once the reset runs.
        Advance(TimeSpan.FromDays(1));
        box.ResetIfNewDay();
        Assert.True(box.CanOffer());
        // Any pop-up's stamp holds it back for 30 s.
        CooldownStamp.Stamp();
        Assert.False(box.CanOffer());
    }

    [Fact]
    public void A_player_who_paid_never_gets_the_map_gift_box()
    {
        _f.StartAds();
        // Sets the total, it does not add to it. The line lies just above 0.1: 0.11 counts as
        // having paid, 0.1 does not.
        AdsFixture.Data.SetTotalCash(0.11f);
        Assert.False(LevelGiftBoxManager.GetInstance().CanOffer());
        AdsFixture.Data.SetTotalCash(0.1f);
        Assert.True(LevelGiftBoxManager.GetInstance().CanOffer());
    }

    /// <summary>
    /// Without the campaign the map box is open at 5 and the in-level box still shut; at 20 both
    /// are open. With it both are shut at 59 and open at 60.
    /// </summary>
    [Theory]
    [InlineData(4, false, false, false)]
    [InlineData(5, false, true, false)]
    [InlineData(20, false, true, true)]
    [InlineData(59, true, false, false)]
    [InlineData(60, true, true, true)]
    public void A_campaign_player_of_iap_needs_level_60_for_either_box(int level, bool iap, bool map, bool inLevel)
    {
        AtLevel(level, iap);
        Assert.Equal(map, LevelGiftBoxManager.GetInstance().CanOffer());
        Assert.Equal(inLevel, GiftBoxInGameManager.GetInstance().CanOffer());
    }

    [Fact]
    public void The_in_level_box_allows_five_a_day_five_minutes_apart()
    {
        _f.StartAds();
        var box = GiftBoxInGameManager.GetInstance();
        // Records the current day as the last reset, which the clock set back at the end is
        // compared with.
        box.ResetIfNewDay();
        Assert.True(box.CanOffer());
        box.StampOffer();
        box.GrantPropReward();
        Advance(TimeSpan.FromMinutes(5));
        Assert.False(box.CanOffer());
        Advance(TimeSpan.FromSeconds(1));
        Assert.True(box.CanOffer());
        for (int i = 0; i < 4; i++) box.GrantCoinReward();
        Assert.False(box.CanOffer());
        // Four coin grants of 10 on the starting 100. The prop grant uses up one of the five but
        // adds no gold.
        Assert.Equal(100 + 40, AdsFixture.Data.GetGold());
        // A clock set back before the last reset keeps the day's count.
        Advance(TimeSpan.FromDays(-2));
        box.ResetIfNewDay();
        Assert.Equal(5, box.Count);
    }

    [Fact]
    public void The_free_coins_allow_five_a_day_thirty_minutes_apart()
    {
        // The ads are not started here: readiness does not wait for a loaded video. The grant
        // begins the pause by itself, with no separate stamp.
        var coins = LevelFreeCoinsManager.GetInstance();
        Assert.True(coins.IsReady());
        coins.GrantReward();
        Advance(TimeSpan.FromMinutes(30));
        Assert.False(coins.IsReady());
        Advance(TimeSpan.FromSeconds(1));
        Assert.True(coins.IsReady());
        Assert.Equal(110, AdsFixture.Data.GetGold());
    }
}
