/*
 * Checks what a completed purchase changes: goods, infinite lives, flags, paid totals and the
 * analytics sent. Bought drives a purchase by calling the native bridge and then the receiver's
 * success callback, so no store answer has to be awaited. The effects are read back from the
 * player data, the preferences, the event entries and the platform log, where native calls appear
 * as text lines. The clock moves only when a test advances it, which allows exact comparisons of
 * end times.
 */
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Player;
using Cubefall.Shop;

namespace Cubefall.Tests.Shop;

public class DeliveryTests : IDisposable
{
    private readonly PurchaseWorld _p = new();

    public void Dispose() => _p.Dispose();

    private static PlayerData Data => PurchaseWorld.Data;
    private static PlayerDataManager Manager => PlayerDataManager.GetInstance();
    private DateTime Now => _p.World.Clock.UtcNow;

    /// <summary>
    /// Starts the purchase with an empty context and reports success at once, passing the id as
    /// invariant text because the callback takes a string. Delivery has finished when this returns,
    /// so callers can assert directly.
    /// </summary>
    private void Bought(int id)
    {
        NativeBridge.BuyCoins(id, "");
        _p.Receiver.BuyCoinsOk_CallBack(id.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void The_starter_pack_gives_its_boosters_gold_an_hour_and_the_starter_flag_and_lists_five_items()
    {
        // The counts are taken first because assertions compare differences. Gold comes from a
        // method call, so the tuple gives it no name and it is read as Item4.
        var before = (Data.HammerNum, Data.CrossRocketNum, Data.FerrisWheelNum, Data.GetGold());
        Bought(7);
        Assert.Equal((before.HammerNum + 1, before.CrossRocketNum + 1, before.FerrisWheelNum + 1, before.Item4 + 350),
            (Data.HammerNum, Data.CrossRocketNum, Data.FerrisWheelNum, Data.GetGold()));
        Assert.Equal(1, Data.HasBuyFirstPackInShop);
        Assert.Equal(Now.AddHours(1), Manager.GetInfiniteLivesEndTime());
        Assert.Equal(1.99f, Data.GetTotalCash(), 3);
        var items = PurchaseGoods.RewardItems(ShopManager.GetInstance().FindCommodity(7)!);
        Assert.Equal(new[] { "qm_shopItem_Hammer", "qm_shopItem_CrossRocket", "qm_shopItem_FerrisWheel", "qm_shopItem_Coin3", "qm_heart_Infinite" },
            items.Select(i => i.iconName));
        Assert.Equal("1h", items[^1].amountText);
    }

    [Fact]
    public void Hours_extend_running_infinite_lives_and_a_hundred_years_are_never_extended_again()
    {
        Manager.AddInfiniteLivesHours(3);
        var end = Manager.GetInfiniteLivesEndTime();
        // Commodity 2 adds its two hours to the running end, not to the present time: 3 hours
        // already granted plus 2 gives 5 hours from now.
        Bought(2);
        Assert.Equal(end.AddHours(2), Manager.GetInfiniteLivesEndTime());

        Bought(6);
        var far = Manager.GetInfiniteLivesEndTime();
        // 876000 hours are 100 years of 365 days (100 × 365 × 24), added on top of the 2 hours
        // from the earlier purchase.
        Assert.Equal(end.AddHours(2 + 876000), far);
        // Lives are lowered and the clock moved so that the next purchase has visible effects. The
        // far end must stay put, while lives refill to the maximum and the start time moves to the
        // present.
        Data.Live = 1;
        _p.World.Clock.Advance(TimeSpan.FromMinutes(5));
        Bought(1);
        Assert.Equal(far, Manager.GetInfiniteLivesEndTime());
        Assert.Equal(PlayerDataManager.GetMaxLives(), Data.Live);
        Assert.Equal(Now, Manager.GetInfiniteLivesStartTime());
    }

    [Fact]
    public void Remove_ads_sets_the_flag_gives_its_gold_hides_the_banner_and_lists_the_remove_ads_and_gold_items()
    {
        var gold = Data.GetGold();
        var banner = 0;
        // Counts calls of the banner action, so the test fails both when the banner is not told to
        // hide and when it is told twice.
        Manager.mAc_Banner += () => banner++;
        Bought(0);
        Assert.Equal(1, Data.RemoveAds);
        Assert.Equal(gold + 200, Data.GetGold());
        Assert.Equal(1, banner);
        var items = PurchaseGoods.RewardItems(ShopManager.GetInstance().FindCommodity(0)!);
        Assert.Equal(new[] { "remove_ads", "qm_shopItem_Coin3" }, items.Select(i => i.iconName));
        // The remove-ads entry is listed with the gold reward kind although its icon is
        // remove_ads; code that switches on rewardKind sees gold here.
        Assert.Equal(RewardKind.gold, items[0].rewardKind);
    }

    [Fact]
    public void The_first_purchase_of_a_non_payer_logs_once_and_only_five_purchases_send_their_numbered_token()
    {
        var tokens = new List<string>();
        // Six purchases go one past the numbered range. The stored count stops at 5, so the sixth
        // sends no numbered token, while the product token and the general paid token are sent all
        // six times.
        for (var i = 0; i < 6; i++) Bought(3);
        Assert.Single(_p.World.Entries, e => e.Name.Contains("2_nopayer_buyconis_iap_pay"));
        Assert.Equal(5, Services.Prefs.GetInt(PurchaseAnalytics.KeyBuyCount));
        var sent = Services.PlatformLog.Lines.Where(l => l.StartsWith("native SetAdjustEvent", StringComparison.Ordinal)).ToList();
        var analytics = Cubefall.Analytics.MobileAnalyticsManager.GetInstance();
        foreach (var n in Enumerable.Range(1, 5))
            Assert.Single(sent, l => l.Contains(analytics.TokenOf($"1_allx{n}ts_iap_pay")));
        Assert.Equal(6, sent.Count(l => l.Contains(analytics.TokenOf("2_1000_coin_iap_pay_999"))));
        Assert.Equal(6, sent.Count(l => l.Contains(analytics.TokenOf(PurchaseAnalytics.PaidName))));
    }

    // A payment on a copy level's board sends its kind's payment token each time and its first-payment token once.
    [Theory]
    [InlineData("level_GamePlay", Cubefall.Level.LevelKind.mother_day_level, "mother", "qm_key_FirstPay_in_MotherDayCopy")]
    [InlineData("level_GamePlay", Cubefall.Level.LevelKind.father_day_level, "father", "qm_key_FirstPay_in_FatherDayCopy")]
    [InlineData("level_GamePlay", Cubefall.Level.LevelKind.summer_day_level, "summer", "qm_key_FirstPay_in_SummerDayCopy")]
    [InlineData("level_GamePlay", Cubefall.Level.LevelKind.normal, "", "")]
    [InlineData("level_Main", Cubefall.Level.LevelKind.mother_day_level, "", "qm_key_FirstPay_in_MotherDayCopy")]
    public void A_payment_on_a_copy_level_sends_its_copy_tokens_and_the_first_one_once(string scene, Cubefall.Level.LevelKind kind, string name, string key)
    {
        var level = new Cubefall.Level.LevelInfo { index = 3, levelKind = kind };
        // The same payment is logged twice to separate the two tokens: the payment token appears
        // twice, the first-payment token once, because the stored key is 1 after the first call.
        PurchaseAnalytics.LogCopyEventFirstPay(scene, level);
        PurchaseAnalytics.LogCopyEventFirstPay(scene, level);

        var sent = Services.PlatformLog.Lines.Where(l => l.StartsWith("native SetAdjustEvent", StringComparison.Ordinal)).ToList();
        var analytics = Cubefall.Analytics.MobileAnalyticsManager.GetInstance();
        // An empty name marks the cases that must send nothing. The key is checked only where the
        // kind has one; a normal level passes an empty key.
        if (name.Length == 0)
        {
            Assert.Empty(sent);
            if (key.Length > 0) Assert.Equal(0, Services.Prefs.GetInt(key));
            return;
        }
        Assert.Equal(2, sent.Count(l => l.Contains(analytics.TokenOf("2_" + name + "copy_iap_pay"))));
        Assert.Single(sent, l => l.Contains(analytics.TokenOf("2_" + name + "copy_firstpay_iap_pay")));
        Assert.Equal(1, Services.Prefs.GetInt(key));
    }

    [Fact]
    public void The_pay_event_carries_the_default_price_and_the_scene_even_when_the_store_reported_another()
    {
        // The store reports EUR 2.49 (2490000 millionths) for the product, yet the pay event must
        // carry the default 1.99, which keeps reported amounts independent of the store's
        // currency.
        CommodityManager.GetInstance().MergeCommodities("""[{"productId": "r5_lumo384621957.coins150.199", "price_currency_code": "EUR", "price": "2490000"}]""");
        Bought(1);
        var pay = Assert.Single(_p.World.Events("pay"));
        Assert.Equal(1.99, double.Parse(pay.Data["pay_amount"]!.ToString(), System.Globalization.CultureInfo.InvariantCulture), 3);
        Assert.Equal("r5_lumo384621957.coins150.199", pay.Data["buy_type"]?.ToString());
        Assert.True(pay.Data.ContainsKey("buy_scene"));
        Assert.Equal("1", pay.Data["buy_number"]?.ToString());
    }

    [Fact]
    public void Five_more_moves_pay_without_goods_and_an_id_without_a_record_is_still_counted()
    {
        var gold = Data.GetGold();
        // Id 43 is paid for and logs its own event but leaves gold unchanged. Its 0.99 still
        // enters the cash total.
        Bought(43);
        Assert.Equal(gold, Data.GetGold());
        Assert.Equal(0.99f, Data.GetTotalCash(), 3);
        Assert.Contains(_p.World.Entries, e => e.Name.Contains(Cubefall.Shop.SpecialDeliveries.PurchaseStepsEvent));
        // Id 25 brings no gold either, but the pay count rises from 1 to 2, so counting must not
        // depend on finding a record.
        Bought(25);
        Assert.Equal(2, Data.GetPayCount());
        Assert.Equal(gold, Data.GetGold());
    }
}
