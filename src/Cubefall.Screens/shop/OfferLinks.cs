/*
 * Connects the widgets to the shop's managers through delegates, so that widget code can ask about
 * offers without naming the shop's classes. Each Fill hands its link a callback that assigns the
 * delegates. They look the manager up again at each call and so read its current state. A widget
 * that uses a link needs the matching Fill to have run first.
 */
using Cubefall.Events;
using Cubefall.Widgets;

namespace Cubefall.Shop;

/// <summary>Fills the widgets' gift package link with the manager and the window of the shop.</summary>
public static class GiftPackageLinks
{
    public static void Fill() => GiftPackageLink.Fill(l =>
    {
        // Holds the GetInstance method, not its result, so filling the link does not yet ask for
        // the manager.
        var m = GiftPackageManager.GetInstance;
        l.ResetDailyCounts = () => m().ResetDailyCounts();
        l.SecondsLeft = () => m().GetSecondsLeft();
        l.CurrentIndex = () => m().GetCurrentIndex();
        // -1 stands for no current offer; the holiday packs below use 0 for the same case.
        l.CurrentCommodity = () => m().GetCurrentCommodity()?.Id ?? -1;
        // An id the manager does not find gives an empty list, not null.
        l.Goods = id => m().FindCommodity(id) is { } r ? PurchaseGoods.RewardItems(r) : Array.Empty<Core.RewardItem>();
        l.ShouldPopUp = () => m().ShouldPopUp();
        l.MarkPopped = () => m().MarkPopped();
        l.LogOfferToken = () => GiftPackageWindow.LogOfferToken(m().GetCurrentCommodity());
    });
}

/// <summary>Fills the widgets' piggy bank link with the shop's piggy bank.</summary>
public static class PiggyBankLinks
{
    public static void Fill() => PiggyBankLink.Fill(l =>
    {
        var m = PiggyBankManager.GetInstance;
        l.CheckExpiry = () => m().CheckExpiry();
        l.TryOpen = () => m().TryOpen();
        l.IsValid = () => m().IsValid;
        l.AddCoins = coins => m().AddCoins(coins);
        l.IsFull = () => m().IsFull();
        l.ShouldPopUp = () => m().ShouldPopUp();
        l.AddPopCount = () => m().AddPopCount();
        l.SecondsLeft = () => m().GetSecondsLeft();
        l.CanBuy = () => m().CanBuy();
        l.SavedCoins = () => m().SavedCoins;
        l.ShownCoins = () => m().ShownCoins;
        l.Capacity = () => m().GetCurrentLevel().Capacity;
        l.IsShownBelowCapacity = () => m().IsShownBelowCapacity();
        l.SyncShownProgress = () => m().SyncShownProgress();
    });
}

/// <summary>Fills the widgets' holiday pack link with the shop's holiday packs.</summary>
public static class HolidayPackLinks
{
    public static void Fill() => HolidayPackLink.Fill(l =>
    {
        Set(l.MotherDay, MotherDayPackManager.GetInstance);
        Set(l.FatherDay, FatherDayPackManager.GetInstance);
        Set(l.Thanksgiving, ThanksgivingPackManager.GetInstance);
    });

    /// <summary>
    /// Gives the three packs the same wiring; each pack's GetInstance fits the parameter because
    /// its manager derives from HolidayPackManager.
    /// </summary>
    private static void Set(HolidayPackLink.Pack pack, Func<HolidayPackManager> m)
    {
        pack.CheckExpiry = () => m().CheckExpiry();
        pack.TryOpen = () => m().TryOpen();
        pack.ResetDailyPopCount = () => m().ResetDailyPopCount();
        pack.IsValid = () => m().IsValid;
        pack.ShouldPopUp = () => m().ShouldPopUp();
        pack.AddPopCount = () => m().AddPopCount();
        // 0 means that no pack is on offer now.
        pack.OfferedId = () => m().GetOfferCommodity()?.Id ?? 0;
    }
}
