/*
 * Builds the node tree of the preview window: a dimming blocker, and a panel with the title,
 * pictures, texts, prize and buttons. Nodes are bound to the controller's fields by name, so a
 * rename here needs the same rename there. The dog and the piece start inactive because OnShown
 * places them and starts their entrance.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.MiniGames.Windows;

public sealed partial class SmallGamePreviewWindow
{
    /// <summary>
    /// The captions are first values that RefreshTexts sets again by key. The pictures under
    /// mPicList must stay in id order, as Refresh picks one by its index.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(SmallGamePreviewWindow), () =>
        GameUi.Window(nameof(SmallGamePreviewWindow), SmallGameLayout.PreviewOrder).Controller<SmallGamePreviewWindow>().Children(
            Ui.Blocker("mBG", 0.7f),
            Ui.Panel("mUI", 640, 860).At(0, 20).Children(
                GameUi.Image("Panel", ArtNames.Panel, sliced: true).Stretch(),
                SmallGameLayout.Ribbon("Title", "mTextTitle", ArtNames.RibbonBlue, "Bonus game", 560).At(0, 420),
                SmallGamePictures.Build("mPicList").At(0, 180),
                SmallGameLayout.Body("mTextDesc", "Win the bonus game to earn a prize!", 540, 100).At(0, -30),
                WidgetText.Label("mTextPrize", "Prize", 36).Size(300, 50).At(0, -110),
                SmallGameLayout.Prize("PrizeRow", "mTextPrizeNum", 280).At(0, -190),
                SmallGameLayout.Button("mButtonPlay", "mTextPlay", ArtNames.ButtonGreen, "Go!", 320, 116, 48).At(60, -330),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(88, 88).At(292, 392),
                // The dog stands on its place beside the play button, looking over the panel's lower rim.
                GameUi.Image("mDog", SmallGameArt.Dog).Size(190, 190).Pivot(0.5f, 0).RaycastTarget(false).Active(false),
                GameUi.Image("mPiece", SmallGameArt.Piece).Size(150, 45).At(220, 60).Rotation(-25).RaycastTarget(false).Active(false))));
}
