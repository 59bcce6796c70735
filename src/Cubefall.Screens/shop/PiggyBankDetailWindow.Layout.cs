/*
 * Builds the help dialog: a row that reads star, "Each", coin and number, with the description and
 * the OK button below. RefreshTexts writes over these texts when the window wakes, and the 15 with
 * PiggyBankManager.CoinsPerStar, so a new rate belongs there and not here. The node names must
 * match the fields of PiggyBankDetailWindow.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Shop;

public sealed partial class PiggyBankDetailWindow
{
    public const int SortingOrder = 370;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(PiggyBankDetailWindow), () =>
        GameUi.Window(nameof(PiggyBankDetailWindow), SortingOrder).Children(
            Ui.Blocker("mBG", 0.5f),
            Ui.Panel("mUI", 600, 560).Children(
                GameUi.Image("Panel", "ui_panel", sliced: true).Stretch(),
                ShopUi.Ribbon("mTextTitle", "How it works", 270, 460),
                GameUi.Image("Star", "ui_star").Size(90, 90).At(-150, 120).RaycastTarget(false),
                ShopUi.Body("mTextEach", "Each", 160, 50, 120).At(-40, 120),
                GameUi.Image("Coin", "qm_coin").Size(70, 70).At(80, 120).RaycastTarget(false),
                ShopUi.Number("mTextNum", "15", 46).Size(100, 60).At(160, 120),
                ShopUi.Body("mTextDesc", "", 520, 170, -30),
                ShopUi.PillButton("mButtonOK", "mTextOK", "ui_btn_green", "OK").At(0, -200)))
        .Controller<PiggyBankDetailWindow>());
}
