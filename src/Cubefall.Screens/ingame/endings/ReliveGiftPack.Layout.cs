/*
 * Builds the node tree for the gift pack offer: six bundle captions stacked on one spot and eight
 * goods slots, hidden until Refresh shows the ones it needs, with the buy button to their right.
 * Refresh finds Icon and TextNum inside a slot by name, so renaming those nodes leaves goods
 * without picture or amount.
 */
using System.Globalization;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.InGame.Endings;

public sealed partial class ReliveGiftPack
{
    /// <summary>
    /// Slot places only two rows of four; a ninth slot (i = 8) would land on slot 4.
    /// </summary>
    public const int GoodsSlots = 8;

    /// <summary>The pack panel: the bundle's name, its goods in two rows of four, the buy button with the store price.</summary>
    public static UiNode Node() =>
        Ui.Panel("mReliveGiftPack", 600, 240).Controller<ReliveGiftPack>().Children(
            GameUi.Image("Panel", "ui_panel", sliced: true).Stretch(),
            Ui.Panel("mSubUI_List", 380, 50).At(-90, 82).Children(Enumerable.Range(0, 6).Select(i =>
                EndingsLayout.Caption("Name" + i.ToString(CultureInfo.InvariantCulture), "Bundle", 34).Size(380, 50).Active(false)).ToArray()),
            Ui.Panel("mGoods_List", 380, 160).At(-90, -26).Children(Enumerable.Range(0, GoodsSlots).Select(Slot).ToArray()),
            GameUi.Image("mButtonBuyGift", "ui_btn_green", sliced: true).Size(170, 96).At(195, -10).Children(
                EndingsLayout.Caption("mTextPrice", "", 34).Size(150, 60).At(0, 4)));

    /// <summary>
    /// The column is i % 4 and the row depends on i &lt; 4: slot 5 lands at x = -135 + 90 = -45, y
    /// = -44.
    /// </summary>
    private static UiNode Slot(int i) =>
        Ui.Panel("Slot" + i.ToString(CultureInfo.InvariantCulture), 90, 80).At(-135 + i % 4 * 90, i < 4 ? 36 : -44).Active(false).Children(
            GameUi.Image("Icon", "qm_coin").Size(56, 56).At(0, 10).RaycastTarget(false),
            EndingsLayout.Caption("TextNum", "", 24).Size(90, 30).At(0, -28));
}
