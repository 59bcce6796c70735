/*
 * Builds the window's node tree once through the Template property. The background and the skip
 * area start transparent and, with their inset of -400, reach past the window's edges. The ribbon
 * and the skip start inactive. The pill ignores raycasts, so a tap on it reaches the full-size
 * mButtonSkip behind it.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.InGame;

public sealed partial class EndRocketWindow
{
    public const int SortingOrder = 30;

    /// <summary>The darkening background, the ribbon, and the skip: a tap anywhere, shown as a pulsing pill near the bottom.</summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(EndRocketWindow), () =>
        GameUi.Window(nameof(EndRocketWindow), SortingOrder).Controller<EndRocketWindow>().Children(
            Ui.Image("mImageBG", null, new Color(0, 0, 0, 0)).Stretch(-400).RaycastTarget(false),
            GameUi.Image("mEffect_Ribbon", ArtNames.Ribbon, sliced: true).Size(500, 120).At(0, 300).Active(false),
            Ui.Image("mButtonSkip", null, new Color(0, 0, 0, 0)).Stretch(-400).Active(false).Children(
                GameUi.Image("mImageSkip", InGameArt.SkipPill, sliced: true).Anchor(UiAnchor.Bottom).Size(300, 84).At(0, 440).RaycastTarget(false).Children(
                    Ui.Text("mTextSkip", "Tap to skip", 34).Caption(34).Stretch().Align(TextAnchor.MiddleCenter)))));
}
