using Cubefall.Core;
using Cubefall.Core.Windows;

namespace Cubefall.Widgets;

/// <summary>The gift package window as its openers fill it: what to do when it closes, and after a purchase from it.</summary>
public interface IGiftPackageWindow
{
    void SetCallbacks(Action? onClose, Action? onBought);
}

/// <summary>A window that shows the goods of a gift package bought from it, instead of the reward window alone.</summary>
public interface IGiftPackReward
{
    /// <summary>Shows the goods when the window's own gift pack is the one on show; false otherwise.</summary>
    bool TryShowGiftPackReward(IReadOnlyList<RewardItem> items, int goldBefore);
}

/// <summary>
/// How the map and the level reach the rotating gift package of the shop without naming it: its daily counts, the
/// offer on now and its goods, the pop-up budget, and its window. The shop fills it at start-up; unfilled, there is
/// no offer.
/// </summary>
public static class GiftPackageLink
{
    public sealed class Links
    {
        public Action ResetDailyCounts = () => { };
        public Func<int> SecondsLeft = () => -1;
        public Func<int> CurrentIndex = () => -1;
        public Func<int> CurrentCommodity = () => -1;
        public Func<int, IReadOnlyList<RewardItem>> Goods = _ => Array.Empty<RewardItem>();
        public Func<bool> ShouldPopUp = () => false;
        public Action MarkPopped = () => { };
        public Action LogOfferToken = () => { };
    }

    public static Links L => Services.Single(() => new Links());

    /// <summary>The shop sets its answers.</summary>
    public static void Fill(Action<Links> set) => set(L);

    /// <summary>Opens the gift package window with its two actions; false when the scene cannot open it.</summary>
    public static bool OpenWindow(Action? onClose, Action? onBought)
    {
        var panels = PanelHelper.GetInstance();
        var template = UIRefManager.GetInstance()?.GiftPackageWindow;
        if (panels == null || template == null) return false;
        var opened = false;
        panels.OpenWindow<IGiftPackageWindow>(template, w =>
        {
            if (w == null) return;
            opened = true;
            w.SetCallbacks(onClose, onBought);
        });
        return opened;
    }
}
