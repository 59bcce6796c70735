using Cubefall.Core.Windows;

namespace Cubefall.Shop;

/// <summary>Opens the shop's windows through the window manager.</summary>
public static class ShopWindows
{
    public static void OpenPurchaseResult(bool success) =>
        PanelHelper.GetInstance()?.OpenWindow<PurchaseResultWindow>(
            UIRefManager.GetInstance()?.PurchaseResultWindow ?? PurchaseResultWindow.Template, w => w?.Setup(success));

    /// <summary>The purchase result window with the golden pass's success texts.</summary>
    public static void OpenTokenSuccess() =>
        PanelHelper.GetInstance()?.OpenWindow<PurchaseResultWindow>(
            UIRefManager.GetInstance()?.PurchaseResultWindow ?? PurchaseResultWindow.Template, w => w?.ShowTokenSuccess());

    /// <summary>The purchase result window with the sign-in track's success texts.</summary>
    public static void OpenMonthSignSuccess() =>
        PanelHelper.GetInstance()?.OpenWindow<PurchaseResultWindow>(
            UIRefManager.GetInstance()?.PurchaseResultWindow ?? PurchaseResultWindow.Template, w => w?.ShowMonthSignSuccess());

    public static void OpenShop() =>
        PanelHelper.GetInstance()?.OpenWindow<ShopWindow>(UIRefManager.GetInstance()?.ShopWindow ?? ShopWindow.Template, _ => { });
}
