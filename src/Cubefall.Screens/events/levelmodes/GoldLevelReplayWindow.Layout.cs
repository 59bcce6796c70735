/*
 * Lays out the window offered after a gold level: treasure picture, description, chest progress
 * bar and one button to try again.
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
    /// Higher than the 115 of the gold-level entry window.
    /// </summary>
    public const int SortingOrder = 130;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(GoldLevelReplayWindow), () =>
        LevelModeLook.Window<GoldLevelReplayWindow>(nameof(GoldLevelReplayWindow), SortingOrder, 640, 680, 0, "Gold Level",
            LevelModeLook.Treasure("Treasure").At(0, 130),
            WidgetText.Label("mTextDesc", "", 32).Size(560, 120).At(0, -50),
            LevelModeLook.ProgressBar("Progress", "mImageProgress", "mTextProgressNum", 460).At(0, -150),
            LevelModeLook.Button("mButtonReplay", "mTextReplay", ArtNames.ButtonGreen, "Try Again").At(0, -260)));
}
