using Cubefall.Core;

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
}
