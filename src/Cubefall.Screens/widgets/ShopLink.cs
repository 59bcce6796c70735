using System.Numerics;
using Cubefall.Core;

namespace Cubefall.Widgets;

/// <summary>
/// How the screens reach the shop without naming it: start a purchase, read a price, set where a purchase
/// comes from. The shop fills it at start-up; unfilled, a purchase is logged and dropped.
/// </summary>
public static class ShopLink
{
    private sealed class Links
    {
        public Action<int>? Buy;
        public Func<int, string>? PriceText;
        public Action<string>? SetSource;
        public Action<string>? SetEnterSource;
        public Func<int>? RemoveAdsPops;
        public Action<int>? SetRemoveAdsPops;
    }

    private static Links L => Services.Single(() => new Links());

    public static void Fill(Action<int> buy, Func<int, string> priceText, Action<string> setSource, Action<string> setEnterSource)
    {
        L.Buy = buy;
        L.PriceText = priceText;
        L.SetSource = setSource;
        L.SetEnterSource = setEnterSource;
    }

    /// <summary>The shop's count of remove-ads pop-ups, which the map reads and raises.</summary>
    public static void FillRemoveAdsPops(Func<int> pops, Action<int> setPops)
    {
        L.RemoveAdsPops = pops;
        L.SetRemoveAdsPops = setPops;
    }

    public static int RemoveAdsPops => L.RemoveAdsPops?.Invoke() ?? 0;

    public static void SetRemoveAdsPops(int count) => L.SetRemoveAdsPops?.Invoke(count);

    public static void BuyProduct(int commodityId)
    {
        if (L.Buy != null) L.Buy(commodityId);
        else Engine.Log.Dev($"no shop on this build; purchase {commodityId} dropped");
    }

    public static string GetPriceText(int commodityId) => L.PriceText?.Invoke(commodityId) ?? "";

    /// <summary>The purchase source code of the next purchases ("G0", "L0", ...).</summary>
    public static void SetPurchaseSource(string code) => L.SetSource?.Invoke(code);

    /// <summary>Where the player came from when the shop window opens next ("TopBarWidget", "BuyLiveWindow", ...).</summary>
    public static void SetEnterStoreSource(string source) => L.SetEnterSource?.Invoke(source);
}

/// <summary>The remove-ads offer: what runs when the player closes it, and when remove ads was bought and its reward shown.</summary>
public interface IRemoveAdsOffer
{
    void SetCallbacks(Action? onClose, Action? onBought);
}

/// <summary>An offer that continues the level when the cash pack is delivered (the out-of-moves window).</summary>
public interface ICashPackOffer
{
    void ContinueWithCashPack();
}

/// <summary>A window with a gold counter that flying coins aim at (the shop window).</summary>
public interface ICoinTarget
{
    Vector3 GetCoinScreenPosition();
}

/// <summary>The reward window: shows items already granted, counts the gold up from the gold before, runs the close action once.</summary>
public interface IRewardWindow
{
    void ShowItems(IReadOnlyList<RewardItem> items, int goldBefore, Action? onClose);
}

/// <summary>Opens the reward window through the window manager.</summary>
public static class RewardWindows
{
    public static void Show(IReadOnlyList<RewardItem> items, int goldBefore, Action? onClose)
    {
        var panels = Core.Windows.PanelHelper.GetInstance();
        var template = Core.Windows.UIRefManager.GetInstance()?.MultiItemGetWindow ?? Core.Windows.TemplateRegistry.Window("MultiItemGetWindow");
        if (panels == null || template == null)
        {
            onClose?.Invoke();
            return;
        }
        panels.OpenWindow<IRewardWindow>(template, w =>
        {
            if (w != null) w.ShowItems(items, goldBefore, onClose);
            else onClose?.Invoke();
        });
    }
}
