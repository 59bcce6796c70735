/*
 * Lays out the gold-level entry window: treasure picture, description, chest progress bar and the
 * two buttons.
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
    /// Play and Continue occupy the same place, and Continue starts inactive. The window's Refresh
    /// later activates exactly one of them, depending on whether there is a gold level or a play
    /// action.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(GoldLevelEntryWindow), () =>
        LevelModeLook.Window<GoldLevelEntryWindow>(nameof(GoldLevelEntryWindow), SortingOrder, 640, 720, 40, "Level Chest",
            LevelModeLook.Treasure("Treasure").At(0, 150),
            WidgetText.Label("mTextDesc", "", 32).Size(560, 130).At(0, -40),
            LevelModeLook.ProgressBar("Progress", "mImageProgress", "mTextProgressNum", 460).At(0, -150),
            LevelModeLook.Button("mButtonPlay", "mTextPlay", ArtNames.ButtonGreen, "Play").At(0, -270),
            LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue").At(0, -270).Active(false)));
}
