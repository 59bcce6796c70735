/*
 * Announces the puzzle event with a picture, a line of text and a Continue button. The class
 * supplies the layout, the two text keys and the picture, and leaves the rest of the notice to
 * LevelModeNoticeWindow.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Puzzle.Windows;

/// <summary>Tells the player the puzzle event is coming; Continue or Close run the close action once.</summary>
public sealed class PuzzleNoticeWindow : LevelModeNoticeWindow, ICloseCallbackWindow, IDevShowSample
{
    public const int SortingOrder = 115;

    protected override string TitleKey => "PuzzleNoticeWindowTitle";
    protected override string DescKey => "PuzzleNoticeWindowDesc";

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(PuzzleNoticeWindow), () =>
        LevelModeLook.Window<PuzzleNoticeWindow>(nameof(PuzzleNoticeWindow), SortingOrder, 640, 700, 40, "Jigsaw Puzzle",
            GameUi.Image("Picture", ArtNames.PanelInner, sliced: true).Size(300, 300).At(0, 110).Children(
                Ui.Image("mPicture").Size(270, 270).RaycastTarget(false)),
            WidgetText.Label("mTextDesc", "", 32).Size(560, 120).At(0, -120),
            LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue").At(0, -260)));

    public Image? mPicture;

    protected override void RefreshOwnTexts()
    {
        // The template builds mPicture without a sprite, so it gets one here; a missing or
        // destroyed image is skipped.
        if (mPicture.IsAlive()) mPicture!.Sprite = PinTuManager.GetInstance().GetPicture(PuzzleCatalogue.NoticePicture);
    }

    /// <summary>
    /// A sample has no caller waiting for the close, so the callback is null.
    /// </summary>
    public void ShowSample() => SetCloseCallback(null);
}
