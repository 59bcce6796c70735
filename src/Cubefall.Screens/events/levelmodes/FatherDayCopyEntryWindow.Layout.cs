/*
 * Lays out the father's-day entry window: a gift picture, a plate with the clock and the time
 * left, the description and the buttons.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

public sealed partial class FatherDayCopyEntryWindow
{
    public const int SortingOrder = 115;

    /// <summary>
    /// Play and Continue share the spot (0, -260), with Continue built inactive. SetCallbacks then
    /// shows one and hides the other, so a change that shows both would stack them.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(FatherDayCopyEntryWindow), () =>
        LevelModeLook.Window<FatherDayCopyEntryWindow>(nameof(FatherDayCopyEntryWindow), SortingOrder, 640, 700, 40, "Collect Flowers",
            GameUi.Image("Gift", CopyLevelArt.PrizeBox).Size(180, 180).At(0, 150).RaycastTarget(false),
            GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(300, 64).At(0, 10).Children(
                GameUi.Image("Clock", ArtNames.Timer).Size(48, 48).At(-110, 0).RaycastTarget(false),
                LevelModeLook.Number("mTextCountDown", 34).Size(220, 56).At(20, 0)),
            WidgetText.Label("mTextDesc", "", 32).Size(560, 120).At(0, -100),
            LevelModeLook.Button("mButtonPlay", "mTextPlay", ArtNames.ButtonGreen, "Go!").At(0, -260),
            LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue").At(0, -260).Active(false)));
}
