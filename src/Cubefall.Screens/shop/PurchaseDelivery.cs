/*
 * Turns one bought commodity id into everything the purchase causes. Deliver first books the
 * payment statistics, then looks for a record in the shop and the four pack catalogues. With a
 * record, PurchaseGoods.Grant puts the goods into the player data, the data is saved, and only
 * then do the windows and attribution events follow. Without one, the id is matched against the
 * special deliveries and the method ends early. BookRevenue and Close hold the revenue and closing
 * steps of those special deliveries.
 */
using Cubefall.Analytics;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Engine;
using Cubefall.Events.Rewards;
using Cubefall.Player;

namespace Cubefall.Shop;

/// <summary>
/// What a bought commodity gives, in the fixed order: payment statistics, the goods of its shop record (or its
/// special delivery), the reward window, the windows that show it, then the attribution events.
/// </summary>
public static class PurchaseDelivery
{
    /// <summary>Delivers one bought commodity; always answers true (an id without goods is still a payment).</summary>
    public static bool Deliver(int id)
    {
        var manager = PlayerDataManager.GetInstance();
        var data = manager.GetData();
        var seconds = new DateTimeOffset(Services.Clock.UtcNow).ToUnixTimeSeconds();
        AnalyticsSdk.UserSetOnce(new Dictionary<string, object> { ["first_pay_time"] = seconds });
        AnalyticsSdk.UserSet("last_pay_time", seconds);
        AnalyticsSdk.UserAdd(new Dictionary<string, object> { ["total_pay_times"] = 1 });
        data.SetPayCount(data.GetPayCount() + 1);
        PurchaseAnalytics.LogPurchase(id);
        // Adds no hours; the call is made for its toNowFirst step, before Grant pushes the same
        // end by the record's own hours.
        manager.PushInfiniteLivesEnd(0, toNowFirst: true);
        PurchaseAnalytics.LogFirstPurchaseOfNonPayer(id);

        // Each catalogue is asked only while no earlier one has answered, so the first match wins
        // and at most one of gift, motherDay and fatherDay is set. Those three later decide which
        // OnBought runs; a shop or Thanksgiving record leaves them all null.
        var record = ShopManager.GetInstance().FindCommodity(id);
        var gift = record == null ? GiftPackageManager.GetInstance().FindCommodity(id) : null;
        record ??= gift;
        var motherDay = record == null ? MotherDayPackManager.GetInstance().FindCommodity(id) : null;
        record ??= motherDay;
        var fatherDay = record == null ? FatherDayPackManager.GetInstance().FindCommodity(id) : null;
        record ??= fatherDay;
        record ??= ThanksgivingPackManager.GetInstance().FindCommodity(id);
        // An id with no match in this chain is only logged, yet the statistics above have already
        // counted it as a payment.
        if (record == null)
        {
            if (id == MainGroup_PassElement.PassCommodityId) SpecialDeliveries.DeliverGoldenPass();
            else if (EndlessTreasureManager.Commodities.Contains(id)) SpecialDeliveries.DeliverEndlessTreasure(id);
            else if (id == SpecialDeliveries.PurchaseStepsId) SpecialDeliveries.DeliverPurchaseSteps();
            else if (id == PiggyBankManager.Commodity) SpecialDeliveries.DeliverPiggyBank();
            else if (SpecialDeliveries.IsSignInTrack(id)) SpecialDeliveries.DeliverSignInTrack(id);
            else Log.Dev($"purchase {id}: no goods on this build");
            // Read after the delivery, so that a price booked through BookRevenue is in the total.
            AnalyticsSdk.UserSet("total_revenue", data.GetTotalCash());
            manager.Save();
            return true;
        }

        // Has to be read before Grant adds the record's gold, or the reward window would start
        // counting from the final amount.
        var goldBefore = data.GetGold();
        PurchaseGoods.Grant(record);
        AnalyticsSdk.UserSet("total_revenue", data.GetTotalCash());
        if (id == ShopPurchases.StarterPack) data.HasBuyFirstPackInShop = 1;
        manager.WriteInfiniteLivesEnd();
        // Saving comes before the windows, so an error while showing the rewards finds the goods
        // already stored.
        manager.Save();
        PurchaseGoods.ShowRewardItems(record, goldBefore);
        if (gift != null) GiftPackageManager.GetInstance().OnBought();
        else if (motherDay != null) MotherDayPackWindow.GetInstance()?.OnBought();
        else if (fatherDay != null) FatherDayPackWindow.GetInstance()?.OnBought();
        if (id == 0) ShopWindows.OpenPurchaseResult(success: true);
        ShopWindow.GetInstance()?.Refresh();
        MainGroup_Shop.GetInstance()?.Refresh();
        PurchaseAnalytics.SendAttribution(id);
        FeatureAndStrategyManager.GetInstance()?.CountPayment();
        PurchaseAnalytics.LogCopyEventFirstPay();
        return true;
    }

    /// <summary>Revenue of a special delivery: the total paid and the level's purchase counters.</summary>
    internal static void BookRevenue(float price)
    {
        // Grant updates these same totals itself for records, so a new revenue counter has to be
        // added in both places.
        var data = PlayerDataManager.GetInstance().GetData();
        data.SetTotalCash(data.GetTotalCash() + price);
        GamePlay.mGameStatus.purchaseCount += 1;
        GamePlay.mGameStatus.purchaseAmount += price;
        CashNumInSevenDay.GetInstance().AddCash(price);
        TotalCashNumManager.GetInstance().AddCash(price);
    }

    /// <summary>Closing steps of a special delivery: save, the paid token, one payment counted.</summary>
    internal static void Close()
    {
        PlayerDataManager.GetInstance().Save();
        PurchaseAnalytics.SendToken(PurchaseAnalytics.PaidName);
        FeatureAndStrategyManager.GetInstance()?.CountPayment();
        PurchaseAnalytics.LogCopyEventFirstPay();
    }
}
