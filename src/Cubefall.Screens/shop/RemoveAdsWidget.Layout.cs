/*
 * Lays out the remove-ads bar. The controller sits on the zero-size root and only the child
 * mBottom starts inactive, so the controller's routines can run while the bar is hidden. Node
 * names must match the controller's fields, and the resting height of mBG, 50, must match the end
 * of the slide in RemoveAdsWidget.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Shop;

public sealed partial class RemoveAdsWidget
{
    /// <summary>
    /// Names both the registered template and its root node.
    /// </summary>
    public const string TemplateName = nameof(RemoveAdsWidget);

    /// <summary>The bar a screen places at its bottom by this template's name.</summary>
    [PrefabTemplate(TemplateName)]
    public static Template Template { get; } = GameUi.Template(TemplateName, () =>
        Ui.Panel(TemplateName).Anchor(UiAnchor.StretchBottom).Pivot(0.5f, 0).Size(0, 0).Controller<RemoveAdsWidget>().Children(
            Ui.Panel("mBottom", 680, 150).Anchor(UiAnchor.Bottom).Pivot(0.5f, 0).At(0, 0).Active(false).Children(
                GameUi.Image("mBG", "ui_panel", sliced: true).Size(660, 120).At(0, 50).Children(
                    GameUi.Image("Icon", "remove_ads").Size(96, 96).At(-250, 0).RaycastTarget(false),
                    Ui.Text("mTextNoAds", "No Ads", 34, ShopUi.Ink).Size(200, 50).At(-100, 18).Align(TextAnchor.MiddleLeft).Bold(),
                    GameUi.Image("Coin", "qm_shopItem_Coin3").Size(44, 44).At(-170, -24).RaycastTarget(false),
                    ShopUi.Number("mTextGoldNum", "", 30).Size(130, 44).At(-90, -24),
                    ShopUi.PillButton("mButtonBuy", "mTextPrice", "ui_btn_green", "", 210, 84).At(190, 0)))));
}
