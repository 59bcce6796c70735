/*
 * Builds the unlock tip's object tree. The window's fields are bound to these nodes by name, so a
 * node and its field must be renamed together.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Windows;

public sealed partial class SmallGameUnlockTipWindow
{
    /// <summary>
    /// mBlack stands beside mUI, not around it, so OnSkip can hide the panel at once while the
    /// backdrop is still fading out.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(SmallGameUnlockTipWindow), () =>
        GameUi.Window(nameof(SmallGameUnlockTipWindow), SmallGameLayout.EndOrder).Controller<SmallGameUnlockTipWindow>().Children(
            SmallGameLayout.Black("mBlack"),
            Ui.Panel("mUI", 640, 760).Children(
                GameUi.Image("Panel", ArtNames.Panel, sliced: true).Stretch(),
                SmallGameLayout.Ribbon("Title", "mTextTitle", ArtNames.RibbonBlue, "Bonus game", 560).At(0, 380),
                SmallGamePictures.Build("mPicList").At(0, 120),
                SmallGameLayout.Body("mTextDesc", "A new bonus game is unlocked! Win it to earn gold.", 540, 130).At(0, -110),
                SmallGameLayout.Button("mButtonPlay", "mTextPlay", ArtNames.ButtonGreen, "Play now", 340, 116, 46).At(0, -270),
                GameUi.Image("mButtonSkip", ArtNames.Close).Size(88, 88).At(292, 352))));
}
