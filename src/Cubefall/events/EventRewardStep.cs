using Cubefall.Core;

namespace Cubefall.Events;

/// <summary>The one reward step of the events: a claim's items are shown, then the claim's close action runs.</summary>
public static class EventRewardStep
{
    // later: shop
    /// <summary>
    /// Shows <paramref name="items"/> and runs <paramref name="onClose"/> when the player closes them. The items
    /// window joins with the shop; until then the items, already granted, are not shown and the close action runs
    /// at once, so no chain waits on a window that cannot open.
    /// </summary>
    public static void Show(IReadOnlyList<RewardItem> items, Action? onClose) => onClose?.Invoke();
}
