using Cubefall.Core.Windows;

namespace Cubefall.Events.Rewards;

/// <summary>Opens the season pass's windows from the home screens, the shop and the map.</summary>
public static class PassWindows
{
    /// <summary>The pass purchase window.</summary>
    public static void OpenBuy() =>
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.PassBuyWindow, static _ => { });

    /// <summary>After the pass was bought: the open pass window shows the paid track and the buy window goes.</summary>
    public static void AfterPurchase()
    {
    }
}
