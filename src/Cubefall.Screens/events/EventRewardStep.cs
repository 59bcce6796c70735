using Cubefall.Core;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>The one reward step of the events: a claim's items are shown, then the claim's close action runs.</summary>
public static class EventRewardStep
{
    /// <summary>
    /// Shows <paramref name="items"/> (granted already) in the reward window and runs <paramref name="onClose"/> when
    /// the player closes it; its gold counts up from the gold before the claim.
    /// </summary>
    public static void Show(IReadOnlyList<RewardItem> items, Action? onClose)
    {
        var gold = PlayerDataManager.GetInstance().GetData().GetGold();
        var granted = items.Where(i => i.rewardKind == RewardKind.gold).Sum(i => i.count);
        RewardWindows.Show(items, Math.Max(0, gold - granted), onClose);
    }
}
