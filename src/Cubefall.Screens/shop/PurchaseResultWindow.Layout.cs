/*
 * Builds the purchase result window from code, with the failure wording as its starting text. The
 * node names must match the public fields of the controller, which are bound by name; the
 * controller then replaces the title, description, icon and button text.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Shop;

public sealed partial class PurchaseResultWindow
{
    /// <summary>
    /// Higher than the 330 of RemoveAdsWindow, so the result lies over that offer.
    /// </summary>
    public const int SortingOrder = 540;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(PurchaseResultWindow), () =>
        GameUi.Window(nameof(PurchaseResultWindow), SortingOrder).Children(
            Ui.Blocker("mBG", 0.6f),
            Ui.Panel("mUI", 600, 520).Children(
                GameUi.Image("Panel", "ui_panel", sliced: true).Stretch(),
                ShopUi.Ribbon("mTextTitle", "Purchase failed", 240),
                GameUi.Image("mIcon", "qm_shopItem_Coin3").Size(120, 120).At(0, 90).RaycastTarget(false),
                ShopUi.Body("mTextDesc", "The purchase did not go through. Nothing was charged.", 520, 130, -45),
                ShopUi.PillButton("mButtonContinue", "mTextContinue", "ui_btn_green", "Continue").At(0, -185)))
        .Controller<PurchaseResultWindow>());
}
