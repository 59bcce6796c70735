using Cubefall.Core.Windows;

namespace Cubefall.Events.Rewards;

/// <summary>Opens the season pass's windows from the home screens, the shop and the map.</summary>
public static class PassWindows
{
    /// <summary>The pass window; <paramref name="onClosed"/> runs once when it has faded out.</summary>
    public static bool Open(Action? onClosed)
    {
        var panels = PanelHelper.GetInstance();
        if (panels == null) return false;
        var opened = false;
        panels.OpenWindow<PassWindow>(UIRefManager.GetInstance()?.Window<PassWindow>() ?? PassWindow.Template, w =>
        {
            if (w == null) return;
            opened = true;
            w.SetCloseCallback(onClosed);
        });
        return opened;
    }

    /// <summary>The pass purchase window.</summary>
    public static void OpenBuy() =>
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.Window<PassBuyWindow>() ?? PassBuyWindow.Template, static _ => { });

    /// <summary>The pass's rules.</summary>
    public static void OpenDetail() =>
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.Window<PassDetailWindow>() ?? PassDetailWindow.Template, static _ => { });

    /// <summary>After the pass was bought: the open pass window shows the paid track and the buy window goes.</summary>
    public static void AfterPurchase()
    {
        PassWindow.GetInstance()?.RefreshAll();
        PanelHelper.GetInstance()?.HideWindow<PassBuyWindow>();
    }
}
