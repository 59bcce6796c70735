/*
 * Builds the prize window's nodes: a dimming blocker, the box in its rays, the hint and the Open
 * button. Hint and box start hidden because the controller's intro reveals them in turn, and names
 * such as mButtonOpen and mEffectObj match the controller's fields.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

public abstract partial class CopyBoxGetPrizeWindow
{
    /// <summary>
    /// Greater than the 120 of BoxedCopyEventWindow.
    /// </summary>
    public const int SortingOrder = 140;

    /// <summary>The closed box in its light, the hint over it and Open under it.</summary>
    protected static UiNode Layout<T>(string name) where T : CopyBoxGetPrizeWindow, new() =>
        GameUi.Window(name, SortingOrder).Controller<T>().Children(
            Ui.Blocker("mBG", 0.8f),
            Ui.Panel("mUI", 720, 1000).Children(
                GameUi.Image("Rays", ChestArt.Rays, Color.White.WithAlpha(0.45f)).Size(620, 620).At(0, 0).RaycastTarget(false),
                WidgetText.Caption("mText_1", "Open your prize!", 44).Size(640, 80).At(0, 300).Active(false),
                GameUi.Image("mEffectObj", ChestArt.VioletBox).Size(320, 320).RaycastTarget(false).Active(false).With<SkeletonAnimation>(),
                LevelModeLook.Button("mButtonOpen", "TextOpen", ArtNames.ButtonGreen, "Open").At(0, -330)));
}
