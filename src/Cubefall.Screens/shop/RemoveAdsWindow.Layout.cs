/*
 * Builds the remove-ads offer window: the included gold, two descriptions, the buy button and two
 * ways to close. Texts left empty here are filled by the controller, the cash text on each opening
 * and the others when its texts refresh. Node names must match the controller's fields.
 * mTextContinue is made a raycast target because the controller puts a click listener on the text
 * itself, while the pictures marked false let taps through.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Shop;

public sealed partial class RemoveAdsWindow
{
    /// <summary>
    /// Lower than the 540 of PurchaseResultWindow, which can therefore appear over this offer.
    /// </summary>
    public const int SortingOrder = 330;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(RemoveAdsWindow), () =>
        GameUi.Window(nameof(RemoveAdsWindow), SortingOrder).Children(
            Ui.Blocker("mBG", 0.6f),
            Ui.Panel("mUI", 640, 820).Children(
                GameUi.Image("Panel", "ui_panel", sliced: true).Stretch(),
                ShopUi.Ribbon("mTextTitle", "Remove Ads", 360, 500),
                GameUi.Image("Icon", "remove_ads").Size(200, 200).At(0, 190).RaycastTarget(false),
                ShopUi.Body("mTextDesc_1", "", 560, 90, 40),
                GameUi.Image("GoldPlate", "ui_panel_inner", sliced: true).Size(360, 96).At(0, -60).Children(
                    GameUi.Image("Coin", "qm_shopItem_Coin3").Size(76, 76).At(-120, 0).RaycastTarget(false),
                    Ui.Text("mTextGold", "Coin", 30, ShopUi.Ink).Size(120, 60).At(-20, 0).Align(TextAnchor.MiddleCenter).Bold().BestFit(14, 30),
                    ShopUi.Number("mTextGoldNum", "", 42).Size(120, 60).At(100, 2)),
                ShopUi.Body("mTextDesc_2", "", 560, 90, -160).FontSize(26),
                ShopUi.PillButton("mButtonCash", "mTextCash", "ui_btn_green", "", 420, 110).At(0, -270),
                Ui.Text("mTextContinue", "", 26, ShopUi.Ink).Size(360, 55).At(0, -360).Align(TextAnchor.MiddleCenter)
                    .Set<Text>(t => t.RaycastTarget = true),
                GameUi.Image("mButtonClose", "ui_btn_close").Size(80, 80).At(290, 370)))
        .Controller<RemoveAdsWindow>());
}
