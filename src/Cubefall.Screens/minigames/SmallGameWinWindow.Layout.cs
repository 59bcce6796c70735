/*
 * Builds the win window's object tree: a backdrop and four groups that the window class scales up
 * one after another. Node names must match the class's fields, which are bound by name.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.MiniGames.Windows;

public sealed partial class SmallGameWinWindow
{
    /// <summary>
    /// mLeft, mMid and mRight are empty marks whose local positions are copied onto the buttons, so
    /// they must keep the same parent as the buttons. Get stands at mLeft beside Double at mRight,
    /// or alone at mMid. Double starts inactive because RefreshReward decides whether it is
    /// offered.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(SmallGameWinWindow), () =>
        GameUi.Window(nameof(SmallGameWinWindow), SmallGameLayout.EndOrder).Controller<SmallGameWinWindow>().Children(
            SmallGameLayout.Black("mBlack"),
            Ui.Panel("mTitleGroup", 600, 140).At(0, 330).Children(
                SmallGameLayout.Ribbon("Title", "mTextTitle", ArtNames.RibbonBlue, "Level completed!", 600)),
            Ui.Panel("mYouWinGroup", 600, 260).At(0, 120).Children(
                GameUi.Image("Burst", EndingsArt.Sunburst).Size(420, 420).RaycastTarget(false),
                GameUi.Image("Cup", SmallGameArt.EntryIcon).Size(170, 170).At(0, 30).RaycastTarget(false),
                WidgetText.Caption("mTextYouWin", "You did it!", 60).Size(580, 90).At(0, -90)),
            Ui.Panel("mGoldGroup", 340, 120).At(0, -110).Children(
                SmallGameLayout.Prize("Prize", "mTextPrizeNum", 320)),
            Ui.Panel("mGetGroup", 640, 130).At(0, -300).Children(
                Ui.Panel("mLeft", 10, 10).At(-150, 0),
                Ui.Panel("mMid", 10, 10).At(0, 0),
                Ui.Panel("mRight", 10, 10).At(150, 0),
                SmallGameLayout.Button("mButtonGet", "mTextGet", ArtNames.ButtonGreen, "Claim", 270),
                SmallGameLayout.Button("mButtonAds", "mTextAds", ArtNames.ButtonOrange, "Double", 270).Active(false).Children(
                    GameUi.Image("Video", ArtNames.Video).Size(56, 56).At(-112, 42).RaycastTarget(false)))));
}
