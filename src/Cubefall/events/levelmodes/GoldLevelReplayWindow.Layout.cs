/*
 * Builds the node tree of the gold level retry window: a blocker, then a panel with treasure,
 * description, progress bar, a replay button and a close button. Node names are what the
 * controller's fields bind to, so change the two together.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

public sealed partial class GoldLevelReplayWindow
{
    /// <summary>
    /// Higher than the 115 of the gold level entry and notice windows, so this window sorts above
    /// them.
    /// </summary>
    public const int SortingOrder = 130;

    /// <summary>
    /// The description starts empty and waits for the controller to fill it.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(GoldLevelReplayWindow), () =>
        GameUi.Window(nameof(GoldLevelReplayWindow), SortingOrder).Controller<GoldLevelReplayWindow>().Children(
            Ui.Blocker("mBG", 0.7f),
            Ui.Panel("mUI", 640, 680).Children(
                GameUi.Image("Panel", ArtNames.Panel, sliced: true).Stretch(),
                GameUi.Image("Ribbon", ArtNames.Ribbon, sliced: true).Size(540, 124).At(0, 326).Children(
                    WidgetText.Caption("mTextTitle", "Gold Level", 50).Size(440, 90).At(0, 8)),
                GoldLevelLook.Treasure("Treasure").At(0, 130),
                WidgetText.Label("mTextDesc", "", 32).Size(560, 120).At(0, -50),
                GoldLevelLook.ProgressBar("Progress", "mImageProgress", "mTextProgressNum", 460).At(0, -150),
                GoldLevelLook.Button("mButtonReplay", "mTextReplay", ArtNames.ButtonGreen, "Try Again").At(0, -260),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(88, 88).At(286, 296))));
}
