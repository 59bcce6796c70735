using Cubefall.Core;

namespace Cubefall.Widgets;

/// <summary>The window that holds booster slot views: a tap on a stocked slot toggles it, on an empty one opens the purchase.</summary>
public interface IBoosterSlotOwner
{
    void ToggleSlot(RewardKind kind);

    void OpenBuyBooster(RewardKind kind);
}
