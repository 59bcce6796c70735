/*
 * Lays out the father's-day notice window: a gift picture, the description and a single Continue
 * button. The title and description given here are placeholders until the window's text keys are
 * applied.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

public sealed partial class FatherDayCopyNoticeWindow
{
    /// <summary>
    /// Equal to the sorting order of the father's-day entry window.
    /// </summary>
    public const int SortingOrder = 115;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(FatherDayCopyNoticeWindow), () =>
        LevelModeLook.Window<FatherDayCopyNoticeWindow>(nameof(FatherDayCopyNoticeWindow), SortingOrder, 640, 700, 40, "Collect Flowers",
            GameUi.Image("Gift", CopyLevelArt.PrizeBox).Size(180, 180).At(0, 130).RaycastTarget(false),
            WidgetText.Label("mTextDesc", "", 32).Size(560, 150).At(0, -60),
            LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue").At(0, -260)));
}
