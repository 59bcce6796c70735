using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Widgets;

/// <summary>A pre-level booster slot of the preview, fail and replay windows: its booster and whether the player chose it.</summary>
public sealed class PreviewBoosterSlot
{
    public RewardKind kind;
    public bool selected;

    public PreviewBoosterSlot(RewardKind kind, bool selected = false)
    {
        this.kind = kind;
        this.selected = selected;
    }

    /// <summary>A fresh slot; one whose timed free booster runs starts chosen.</summary>
    public static PreviewBoosterSlot Fresh(RewardKind kind) => new(kind, IsTimed(kind));

    /// <summary>Whether the kind's timed free booster runs now.</summary>
    public static bool IsTimed(RewardKind kind) => ReturnRewardManager.GetInstance().GetTimedBoosterSecondsLeft(kind) >= 1;

    /// <summary>What the level start takes for this chosen slot: nothing from the stock while its timed booster runs.</summary>
    public PropChoice ToChoice() => new(kind, isFree: IsTimed(kind));
}
