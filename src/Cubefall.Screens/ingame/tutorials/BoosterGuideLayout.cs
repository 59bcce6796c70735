using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.InGame.Tutorials;

/// <summary>The booster tutorials' look: a bubble over the booster bar, the arrow down at the slot, the hand.</summary>
public static class BoosterGuideLayout
{
    /// <summary>Where the HUD's slots stand, counted from the bottom of the screen (the bar's centre and spacing).</summary>
    public const float SlotsX = 40, SlotSpacing = 142, ArrowY = 170, BubbleY = 290;

    public static Template Template<T>(string name, int slot) where T : TutorialWindow, new() =>
        GameUi.Template(name, () =>
            TutorialLayout.Window<T>(name).Children(
                TutorialLayout.Bubble("mTip_1", "mText_Tip_1", "").Anchor(UiAnchor.Bottom).At(0, BubbleY),
                TutorialLayout.Arrow().Anchor(UiAnchor.Bottom).At(SlotsX + (slot - 1) * SlotSpacing, ArrowY),
                TutorialLayout.Hand()));
}
