/*
 * Builds the node tree of the gold level notice: blocker, panel, treasure, a time plate, the
 * description and two ways to close. The nodes whose names start with "mText" or "mButton" match
 * fields of the controller, which fills or wires them in RefreshTexts and BindButtons, so the
 * names must stay in step.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

public sealed partial class GoldLevelNoticeWindow
{
    public const int SortingOrder = 115;

    /// <summary>
    /// The description and the time have no wording here; RefreshTexts supplies both, and replaces
    /// the title and Continue captions with translated ones.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(GoldLevelNoticeWindow), () =>
        GameUi.Window(nameof(GoldLevelNoticeWindow), SortingOrder).Controller<GoldLevelNoticeWindow>().Children(
            Ui.Blocker("mBG", 0.6f),
            Ui.Panel("mUI", 640, 700).At(0, 40).Children(
                GameUi.Image("Panel", ArtNames.Panel, sliced: true).Stretch(),
                GameUi.Image("Ribbon", ArtNames.Ribbon, sliced: true).Size(540, 124).At(0, 336).Children(
                    WidgetText.Caption("mTextTitle", "Gold Level", 50).Size(440, 90).At(0, 8)),
                GoldLevelLook.Treasure("Treasure").At(0, 140),
                GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(300, 64).At(0, -20).Children(
                    GameUi.Image("Clock", ArtNames.Timer).Size(48, 48).At(-110, 0).RaycastTarget(false),
                    GoldLevelLook.Number("mTextTime", 36).Size(220, 56).At(20, 0)),
                WidgetText.Label("mTextDesc", "", 32).Size(560, 120).At(0, -120),
                GoldLevelLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue").At(0, -260),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(88, 88).At(286, 306))));
}
