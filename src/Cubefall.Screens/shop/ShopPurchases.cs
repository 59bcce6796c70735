using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Shop;

/// <summary>The one road of every real-money purchase: the commodity id and the context string go to the store.</summary>
public static class ShopPurchases
{
    /// <summary>The shop's Starter Pack, sold once to each player.</summary>
    public const int StarterPack = 7;

    public static void BuyProduct(int commodityId)
    {
        if (commodityId == StarterPack && PlayerDataManager.GetInstance().GetData().HasBuyFirstPackInShop == 1)
        {
            Log.Dev("the starter pack was bought already; not sold again");
            return;
        }
        // One purchase of a pack at a time from its button: a second tap before the store answers starts nothing.
        if (PurchaseLedger.GetInstance().IsAwaitingAnswer(commodityId))
        {
            Log.Dev($"a purchase of {commodityId} waits for the store's answer; not started again");
            return;
        }
        NativeBridge.BuyCoins(commodityId, PurchaseContext.GetInstance().BuildContextString());
    }

    /// <summary>Lets the screens reach the shop through the widgets' link.</summary>
    public static void FillLink() => ShopLink.Fill(
        BuyProduct,
        id => CommodityManager.GetInstance().GetPriceText(id),
        code => PurchaseContext.GetInstance().SetSource(code),
        source => ShopWindow.Enter_Store_Source = source);

    public static void FillRemoveAdsLink() => ShopLink.FillRemoveAdsPops(
        () => ShopManager.GetInstance().GetRemoveAdsPopFlag(),
        n => ShopManager.GetInstance().SetRemoveAdsPopFlag(n));
}
