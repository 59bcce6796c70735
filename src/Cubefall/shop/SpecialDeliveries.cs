using Cubefall.Core.Windows;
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
}
