using Cubefall.Analytics;
using Cubefall.Core.Windows;
using Cubefall.Events.Rewards;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Shop;

/// <summary>Commodities that unlock something instead of giving goods.</summary>
public static class SpecialDeliveries
{
    public const int PurchaseStepsId = 43;
    public const float PurchaseStepsPrice = 0.99f;
    public const string PurchaseStepsEvent = "2_purchasesteps_iap_pay_0.99";

    /// <summary>Five more moves: the out-of-moves offer continues the level, when it is still open.</summary>
    public static void DeliverPurchaseSteps()
    {
        ScreenWindows.Find<ICashPackOffer>(t => t.MovesUseOutWindow)?.ContinueWithCashPack();
        PurchaseAnalytics.SendToken(PurchaseAnalytics.CommodityName(PurchaseStepsId));
        PurchaseDelivery.BookRevenue(PurchaseStepsPrice);
        Analytics.MobileAnalyticsManager.GetInstance().LogEvent(PurchaseStepsEvent);
        PurchaseDelivery.Close();
    }

    /// <summary>The piggy bank's coins as gold, the bank's next level, then its token and revenue.</summary>
    public static void DeliverPiggyBank()
    {
        PiggyBankManager.GetInstance().DeliverPurchase();
        PurchaseAnalytics.SendToken(PurchaseAnalytics.CommodityName(PiggyBankManager.Commodity));
        PurchaseDelivery.BookRevenue(PiggyBankManager.Price);
        PurchaseDelivery.Close();
    }

    /// <summary>
    /// A treasure stage's product: its token and revenue, the price on the run's paid total, and the stage itself
    /// claimed when it is the one to take now, so a purchase made with the window closed is never lost.
    /// </summary>
    public static void DeliverEndlessTreasure(int id)
    {
        PurchaseAnalytics.SendToken(PurchaseAnalytics.CommodityName(id));
        var price = CommodityManager.GetInstance().FindCommodity(id)?.GetPrice() ?? 0f;
        PurchaseDelivery.BookRevenue(price);
        var goldBefore = PlayerDataManager.GetInstance().GetData().GetGold();
        var claimed = EndlessTreasureManager.GetInstance().DeliverStage(id, price);
        PurchaseDelivery.Close();
        var window = EndlessTreasureWindow.GetInstance();
        if (window == null || !window.GameObject.ActiveInHierarchy) return;
        if (claimed != null) window.OnStagePurchased(claimed, goldBefore);
        else window.Refresh();
    }

    public const float GoldenPassPrice = 9.99f;

    /// <summary>
    /// The season pass: the paid track opens (and the golden portrait goes up), its token and revenue, the success
    /// window with the golden-ticket texts; the pass windows, the shop window and the shop tab follow.
    /// </summary>
    public static void DeliverGoldenPass()
    {
        PassManager.GetInstance().BuyPass();
        PurchaseAnalytics.SendToken(PurchaseAnalytics.CommodityName(MainGroup_PassElement.PassCommodityId));
        PurchaseDelivery.BookRevenue(GoldenPassPrice);
        ShopWindows.OpenTokenSuccess();
        PassWindows.AfterPurchase();
        PlayerDataManager.GetInstance().Save();
        FeatureAndStrategyManager.GetInstance()?.CountPayment();
        if (ShopWindow.GetInstance() is { } shop && shop.GameObject.ActiveInHierarchy) shop.Refresh();
        MainGroup_Shop.GetInstance()?.Refresh();
    }

    public const float MonthSignPrice = 7.99f;
    public const float WeekSignPrice = 1.99f;

    public static bool IsSignInTrack(int id) => id is MonthSignManager.Commodity or WeekSignManager.Commodity;

    /// <summary>
    /// The paid track of a sign-in calendar: the calendar is marked bought, then the tokens and the revenue; both
    /// end with the success window.
    /// </summary>
    public static void DeliverSignInTrack(int id)
    {
        var data = PlayerDataManager.GetInstance().GetData();
        var payer = data.GetTotalCash() > 0.1f;
        if (id == MonthSignManager.Commodity)
        {
            MonthSignManager.GetInstance().OnPurchased();
            PurchaseAnalytics.SendToken(PurchaseAnalytics.CommodityName(id));
            PurchaseAnalytics.SendToken(payer ? "2_dailygift_payer_pay" : "2_dailygift_nopayer_pay");
            data.SetTotalCash(data.GetTotalCash() + MonthSignPrice);
            CashNumInSevenDay.GetInstance().AddCash(MonthSignPrice);
            TotalCashNumManager.GetInstance().AddCash(MonthSignPrice);
        }
        else
        {
            WeekSignManager.GetInstance().OnPurchased();
            PurchaseAnalytics.SendToken(PurchaseAnalytics.CommodityName(id));
            PurchaseDelivery.BookRevenue(WeekSignPrice);
            PurchaseAnalytics.SendToken(payer ? "2_newdailygift_payer_pay" : "2_newdailygift_nopayer_pay");
        }
        ShopWindows.OpenMonthSignSuccess();
        ShopWindow.GetInstance()?.Refresh();
        PurchaseDelivery.Close();
    }
}
