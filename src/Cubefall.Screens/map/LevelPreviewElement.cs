using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Map;

/// <summary>One pre-level booster slot of the preview; a tap toggles it or opens the purchase through the preview.</summary>
public sealed class LevelPreviewElement : BoosterSlotView
{
    [SetByOwner]
    public LevelPreviewWindow? mRoot;

    protected override IBoosterSlotOwner? SlotOwner => mRoot;

    public void Refresh() => RefreshView();

    public void OnClicked() => OnSlotClicked();
}
