using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Windows;

public sealed partial class SmallGameFailWindow
{
    // A stopped clock for a time-limit game, the scared dog for a stick puzzle, not the broken heart of a lost
    // level: no life goes here.
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(SmallGameFailWindow), () =>
        GameUi.Window(nameof(SmallGameFailWindow), SmallGameLayout.EndOrder).Controller<SmallGameFailWindow>().Children(
            SmallGameLayout.Black("mBlack"),
            Ui.Panel("mTitleGroup", 600, 420).At(0, 220).Children(
                GameUi.Image("mClock", SmallGameArt.Clock).Size(220, 220).At(0, -60).RaycastTarget(false),
                GameUi.Image("mDog", SmallGameArt.Dog).Size(220, 220).At(0, -60).RaycastTarget(false),
                SmallGameLayout.Ribbon("Title", "mTextTitle", ArtNames.Ribbon, "Level failed!", 600).At(0, 140)),
            Ui.Panel("mRetryGroup", 360, 130).At(0, -110).Children(
                SmallGameLayout.Button("mButtonRetry", "mTextRetry", ArtNames.ButtonGreen, "Try again", 340, 116, 46)),
            Ui.Panel("mQuitGroup", 360, 120).At(0, -250).Children(
                SmallGameLayout.Button("mButtonQuit", "mTextQuit", ArtNames.ButtonBlue, "Quit", 260, 100, 40))));
}
