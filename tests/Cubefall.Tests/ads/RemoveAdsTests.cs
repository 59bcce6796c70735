/*
 * Covers the remove-ads offer in its three places: the bar on the home screen, the texts of the
 * window and the purchase from the map's pop-ups. The fixture starts at level 21, the first at
 * which the bar shows, and does not record, so the game's own handlers run. The purchase test
 * follows one chain: offer, store answer, gold and flag, reward window, next pop-up. It then
 * checks that banner and interstitial stay away.
 */
using Cubefall.App;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Platform;
using Cubefall.Player;
using Cubefall.Shop;

namespace Cubefall.Tests.Ads;

public class RemoveAdsTests : IDisposable
{
    private AdsFixture _f = new(level: 21, record: false);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The level is reached in the fixture's constructor, so another level needs another fixture.
    /// </summary>
    private void AtLevel(int level)
    {
        _f.Dispose();
        _f = new AdsFixture(level, record: false);
    }

    /// <summary>
    /// Searches inactive objects too, so the bar is found while it is hidden; Single throws unless
    /// exactly one exists.
    /// </summary>
    private static RemoveAdsWidget Bar() =>
        Cubefall.Home.MainGroupWindow.GetInstance()!.GameObject.GetComponentsInChildren<RemoveAdsWidget>(true).Single();

    [Theory]
    [InlineData(20, false)]
    [InlineData(21, true)]
    public void The_bar_slides_in_half_a_second_after_the_screen_opens_past_level_20(int level, bool shown)
    {
        AtLevel(level);
        ShopManager.GetInstance().Load();
        // Twenty frames are a third of a second, short of the half second the bar waits, so it
        // must still be hidden at level 21 too.
        _f.Home.EnterMap(frames: 20);
        var bar = Bar();
        Assert.False(bar.IsShown);
        _f.Seconds(0.5f);
        Assert.Equal(shown, bar.IsShown);
        if (!shown) return;
        _f.Seconds(0.3f);
        // The height at which the slide comes to rest, compared to one decimal.
        Assert.Equal(50, bar.mBG!.Transform.LocalPosition.Y, 1);

        // A player whose payments reach 1.5 owns remove ads: the bar goes within a second.
        AdsFixture.Data.SetTotalCash(1.5f);
        _f.Seconds(1.05f);
        Assert.False(bar.IsShown);
    }

    [Fact]
    public void The_offer_names_its_gold_wherever_the_text_says_55_and_its_price_blank_without_a_store_entry()
    {
        Assert.Equal("200 coins, 200!", RemoveAdsWindow.GoldLine("55 coins, 55!", 200));
        LanguageManager.GetInstance().Init();
        // With no store entry the price is empty, which leaves the label and the space that parts
        // it from the price.
        Assert.Equal(LanguageManager.GetInstance().GetString("RemoveADS") + " ", RemoveAdsWindow.CashText());
    }

    [Fact]
    public void The_map_offers_remove_ads_once_and_buying_it_shows_its_gold_then_goes_on_and_the_ads_go()
    {
        GameInterfaceManager.Create();
        Services.Store!.Answer = StoreAnswer.Buy;
        CommodityManager.GetInstance().Init();
        ShopManager.GetInstance().Load();
        _f.StartAds();
        // No other offer stands before it: the gift box waits behind the shared pause.
        CooldownStamp.Stamp();
        _f.Home.EnterMap();
        Assert.True(_f.Home.Host.RunUntil(() => _f.Home.IsOpen(nameof(RemoveAdsWindow)), 3f));
        // The offer is marked as made when the window opens, whether or not the player buys.
        Assert.Equal(1, ShopManager.GetInstance().GetRemoveAdsPopFlag());
        // Checked before the purchase, so that the same check afterwards shows a change.
        Assert.True(NativeBridge.BannerAllowed);

        var gold = AdsFixture.Data.GetGold();
        var window = RemoveAdsWindow.GetInstance()!;
        var included = window.Gold;
        // An offer without gold would let the sum below pass even if nothing were paid out.
        Assert.True(included > 0);
        window.OnBuy();
        // The store answers through the frame loop, so the result is waited for, not read straight
        // after the call.
        Assert.True(_f.Home.Host.RunUntil(() => _f.Home.IsOpen("MultiItemGetWindow"), 3f));
        Assert.False(_f.Home.IsOpen(nameof(RemoveAdsWindow)));
        Assert.Equal(gold + included, AdsFixture.Data.GetGold());
        Assert.Equal(1, AdsFixture.Data.GetAdsRemoved());
        Assert.False(NativeBridge.BannerAllowed);
        Assert.False(_f.Sdk.IsBannerShowing);

        // The success note stands over it; the reward window's close then runs the on-bought action, and the
        // pop-ups go on with the day's free reward.
        _f.Seconds(0.3f);
        Assert.True(_f.Home.Host.Click("UIRoot/PurchaseResultWindow/mUI/mButtonContinue"));
        _f.Seconds(0.5f);
        Assert.True(_f.Home.Host.Click("UIRoot/MultiItemGetWindow/mBG"));
        Assert.True(_f.Home.Host.RunUntil(() => _f.Home.IsOpen(nameof(Cubefall.Home.FreeRewardWindow)), 4f));

        // No interstitial any more, however often it is asked for.
        _f.Home.World.Clock.Advance(TimeSpan.FromMinutes(10));
        // Ten minutes and three requests would meet both pacing rules, 180 s or two requests, and
        // the level is above 15, so what holds the ad back is the purchase.
        for (int i = 0; i < 3; i++) NativeBridge.ShowInterstitialOnSuccess();
        Assert.False(_f.Sdk.IsShowingFullScreenAd);
    }
}
