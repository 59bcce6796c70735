/*
 * Builds the node tree of the gold level entry window: a dimming blocker, then a panel with title,
 * treasure, description, progress bar and buttons. The controller's fields are bound by node name,
 * so renaming a node here means renaming its field too.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

public sealed partial class GoldLevelEntryWindow
{
    public const int SortingOrder = 115;

    /// <summary>
    /// Play and Continue stand on the same spot, (0, -270), and Continue starts inactive; whoever
    /// shows one has to hide the other. The description starts empty and needs its text from the
    /// controller.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(GoldLevelEntryWindow), () =>
        GameUi.Window(nameof(GoldLevelEntryWindow), SortingOrder).Controller<GoldLevelEntryWindow>().Children(
            Ui.Blocker("mBG", 0.6f),
            Ui.Panel("mUI", 640, 720).At(0, 40).Children(
                GameUi.Image("Panel", ArtNames.Panel, sliced: true).Stretch(),
                GameUi.Image("Ribbon", ArtNames.Ribbon, sliced: true).Size(520, 124).At(0, 346).Children(
                    WidgetText.Caption("mTextTitle", "Level Chest", 50).Size(420, 90).At(0, 8)),
                GoldLevelLook.Treasure("Treasure").At(0, 150),
                WidgetText.Label("mTextDesc", "", 32).Size(560, 130).At(0, -40),
                GoldLevelLook.ProgressBar("Progress", "mImageProgress", "mTextProgressNum", 460).At(0, -150),
                GoldLevelLook.Button("mButtonPlay", "mTextPlay", ArtNames.ButtonGreen, "Play").At(0, -270),
                GoldLevelLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue").At(0, -270).Active(false),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(88, 88).At(286, 316))));
}
