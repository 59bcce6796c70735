/*
 * Lays out the quit confirmation as a dimming blocker and a panel with title, difficulty badge,
 * warning and two buttons. Template pairs a factory for the bare root with BuildInto, which fills
 * it. Both stake panels start inactive, and the controller's OnShown chooses between them and the
 * broken heart.
 */
using Cubefall.Art;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.InGame.Endings;

public sealed partial class QuitConfirmWindow
{
    [WindowTemplate]
    public static Template Template { get; } = new(nameof(QuitConfirmWindow), BuildInto, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    /// <summary>
    /// SetUp records where mPushLvObj and mDeepSeaObj are placed here, and OnDisable puts them back
    /// after a swap. The swap slides the second panel to x 0, so its x here should stay 0 to match.
    /// </summary>
    private static void BuildInto(GameObject root)
    {
        // Names such as mButtonQuit repeat the controller's fields, so keep both in step. The
        // order under mHardList matters because OnShown picks a child by the difficulty number: 0,
        // also used without level info, is the empty Normal panel, so no badge shows.
        GameUi.Window(nameof(QuitConfirmWindow), EndingsLayout.QuitOrder).Controller<QuitConfirmWindow>().Children(
            Ui.Blocker("mBG", 0.6f),
            Ui.Panel("mUI", 600, 640).At(0, 30).Children(
                GameUi.Image("Panel", "ui_panel", sliced: true).Stretch(),
                GameUi.Image("Ribbon", "ui_ribbon", sliced: true).Size(480, 124).At(0, 300).RaycastTarget(false),
                EndingsLayout.Caption("mTextTitle", "Are you sure?", 46).Size(380, 70).At(0, 308),
                Ui.Panel("Hard", 220, 50).At(0, 226).Children(
                    Ui.Panel("mHardList", 220, 50).Children(
                        Ui.Panel("Normal", 10, 10),
                        GameUi.Image("Hard", "map_badge_hard", sliced: true).Size(220, 50).RaycastTarget(false).Active(false).Children(
                            EndingsLayout.Caption("Text", "Hard", 28).Size(200, 30).At(0, 2)),
                        GameUi.Image("VeryHard", "map_badge_veryhard", sliced: true).Size(220, 50).RaycastTarget(false).Active(false).Children(
                            EndingsLayout.Caption("Text", "Very hard", 28).Size(200, 30).At(0, 2)))),
                GameUi.Image("mImageLiveLose", EndingsArt.BrokenHeart).Size(200, 186).At(0, 80).RaycastTarget(false),
                EndingsLayout.Body("mText_1", "You will lose one life!", 520, 90, 34).At(0, -72),
                Ui.Panel("mPushLvObj", 540, 260).At(0, 60).Active(false).Children(
                    GameUi.Image("Plate", "ui_panel_inner", sliced: true).Stretch().RaycastTarget(false),
                    EndingsLayout.Body("mText_2", "", 500, 80, 30).At(0, 70),
                    EndingsLayout.CrownList(90, 100).At(0, -40),
                    EndingsLayout.MissionRocket(100).At(0, -40),
                    EndingsLayout.CubePartyRow(100).At(0, -40)),
                Ui.Panel("mDeepSeaObj", 540, 340).At(0, 40).Active(false).Children(Events.DeepSeaLoss.PanelContent(540, 340)),
                EndingsLayout.Button("mButtonQuit", "mTextQuit", "ui_btn_red", "Quit", 230, 104, 40).At(-130, -218),
                EndingsLayout.Button("mButtonContinue", "mTextContinue", "ui_btn_green", "Continue", 230, 104, 40).At(130, -218))).BuildInto(root);
    }
}
