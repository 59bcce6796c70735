/*
 * Builds the node tree of the piggy bank window: a blocker, the main panel with coins, bar and
 * buttons, and the level ladder below it. The window's public fields are bound to these nodes by
 * name, so a node and its field have to be renamed together. Texts, bar fill and mark positions
 * given here are only starting values; OnEnable runs Refresh, which writes the real ones from the
 * bank.
 */
using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Shop;

public sealed partial class PiggyBankWindow
{
    public const int SortingOrder = 360;
    /// <summary>
    /// The ladder rests at LadderY. OnEnable first drops it to LadderLowY, 250 units lower, and
    /// slides it up from there.
    /// </summary>
    public const float LadderY = -340, LadderLowY = -590;

    /// <summary>
    /// The buy and continue buttons share one spot, and buy starts hidden because Refresh shows
    /// just one of the two. "Marks" has its pivot on its left edge and sits at -205.5, half the
    /// bar's width, so a mark's x counts from the bar's left end. The 250 of the star and of "Min"
    /// is replaced in Refresh, for example by 500 / 800 * 411 = 256.9.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(PiggyBankWindow), () =>
        GameUi.Window(nameof(PiggyBankWindow), SortingOrder).Children(
            Ui.Blocker("mBG", 0.65f),
            Ui.Panel("mUI", 640, 760).At(0, 150).Children(
                GameUi.Image("Panel", "ui_panel", sliced: true).Stretch(),
                ShopUi.Ribbon("mTextTitle", "Piggy Bank", 370, 480),
                GameUi.Image("Pig", "piggy_bank").Size(260, 220).At(0, 190).RaycastTarget(false),
                GameUi.Image("CoinBack", "ui_panel_inner", sliced: true).Size(240, 70).At(0, 50).RaycastTarget(false).Children(
                    GameUi.Image("Coin", "qm_coin").Size(54, 54).At(-80, 0).RaycastTarget(false),
                    ShopUi.Number("mTextCurGold", "0", 44).Size(150, 60).At(24, 2)),
                ShopUi.Body("mTextDesc", "Buy the piggy bank once it holds 500 coins!", 560, 90, -30),
                Ui.Panel("Bar", BarWidth, 34).At(0, -110).Children(
                    GameUi.Image("Frame", "ui_progress_frame", sliced: true).Size(BarWidth + 16, 42).RaycastTarget(false),
                    GameUi.Image("mImageProgress", "ui_progress_fill_gold").Size(BarWidth, 26).Filled(FillMethod.Horizontal, 0).RaycastTarget(false),
                    Ui.Panel("Marks", BarWidth, 34).Pivot(0, 0.5f).At(-BarWidth / 2, 0).Children(
                        GameUi.Image("mImageSign", "ui_star").Size(34, 34).Anchor(UiAnchor.Left).Pivot(0.5f, 0.5f).At(250, -11.9f).RaycastTarget(false),
                        Ui.Panel("mTextRequireList", BarWidth, 30).Anchor(UiAnchor.Left).Pivot(0, 0.5f).At(0, 0).Children(
                            Mark("Zero", 0), Mark("Min", 250), Mark("Max", BarWidth)))),
                ShopUi.Number("mTextTime", "", 32).Size(300, 44).At(0, -190),
                GameUi.Image("mButtonBuy", "ui_btn_green", sliced: true).Size(300, 100).At(0, -290).Active(false).Children(
                    ShopUi.Number("mTextBuy", "", 40).Size(260, 64).At(0, 4)),
                ShopUi.PillButton("mButtonContinue", "mTextContinue", "ui_btn_blue", "Continue", 300, 100).At(0, -290),
                GameUi.Image("mButtonDetail", "ui_btn_blue", sliced: true).Size(70, 70).At(-270, 330).Children(
                    ShopUi.Number("Mark", "?", 44).Size(60, 60).At(0, 2)),
                GameUi.Image("mButtonClose", "ui_btn_close").Size(80, 80).At(300, 350)),
            PiggyBankLvUpWidget.Node().At(0, LadderY))
        .Controller<PiggyBankWindow>());

    // Each label is a child of its own holder, so a mark can move with its label.
    private static UiNode Mark(string name, float x) =>
        Ui.Panel(name, 90, 30).Anchor(UiAnchor.Left).Pivot(0.5f, 0.5f).At(x, -36).Children(
            ShopUi.Number("Text", "0", 24).Size(90, 30));
}
