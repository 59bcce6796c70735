using Cubefall.Core.Platform;
using Cubefall.Widgets;

namespace Cubefall.Shop;

/// <summary>The one road of every real-money purchase: the commodity id and the context string go to the store.</summary>
public static class ShopPurchases
{
    public static void BuyProduct(int commodityId) =>
        NativeBridge.BuyCoins(commodityId, PurchaseContext.GetInstance().BuildContextString());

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
