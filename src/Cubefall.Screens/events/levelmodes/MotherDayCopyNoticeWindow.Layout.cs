/*
 * Lays out the notice window through the shared LevelModeLook frame: egg picture, time plate,
 * description and Continue button. The time and description carry no wording here, as the
 * controller supplies the period text and the key of the description at run time.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

public sealed partial class MotherDayCopyNoticeWindow
{
    /// <summary>
    /// Lower than the 120 of the level window and the 140 of the prize window.
    /// </summary>
    public const int SortingOrder = 115;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(MotherDayCopyNoticeWindow), () =>
        LevelModeLook.Window<MotherDayCopyNoticeWindow>(nameof(MotherDayCopyNoticeWindow), SortingOrder, 640, 700, 40, "Hard Levels",
            GameUi.Image("Eggs", CopyLevelArt.Egg).Size(150, 188).At(0, 140).RaycastTarget(false),
            GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(300, 64).At(0, -20).Children(
                GameUi.Image("Clock", ArtNames.Timer).Size(48, 48).At(-110, 0).RaycastTarget(false),
                LevelModeLook.Number("mTextTime", 36).Size(220, 56).At(20, 0)),
            WidgetText.Label("mTextDesc", "", 32).Size(560, 120).At(0, -120),
            LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue").At(0, -260)));
}
