/*
 * Builds the gift package window: one panel per gift, all laid over each other in mSubUI_List,
 * plus a backdrop and a close button. Bundle fills each panel from its ShopCommodity record when
 * the template is built, but leaves the price empty for the window to set. The controller finds
 * the name, buy button, price and ad tag by their node names, so renaming a node here breaks that
 * lookup.
 */
using Cubefall.Art;
using Cubefall.Core.Texts;
using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Shop;

public sealed partial class GiftPackageWindow
{
    public const int SortingOrder = 360;

    /// <summary>
    /// Paired by position with the boosters array in Bundle; reorder both together or icons show
    /// another booster's count.
    /// </summary>
    private static readonly string[] BoosterIcons =
        { "qm_shopItem_Rocket", "qm_shopItem_Bomb", "qm_shopItem_ColorBall", "qm_shopItem_Hammer", "qm_shopItem_CrossRocket", "qm_shopItem_FerrisWheel" };

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(GiftPackageWindow), () =>
        GameUi.Window(nameof(GiftPackageWindow), SortingOrder).Children(
            Ui.Blocker("mBG", 0.65f),
            Ui.Panel("mUI", 640, 820).Children(
                GameUi.Image("Panel", "ui_panel", sliced: true).Stretch(),
                Ui.Panel("mSubUI_List", 640, 820).Children(Enumerable.Range(0, GiftPackageManager.GiftCount).Select(Bundle).ToArray()),
                GameUi.Image("mButtonClose", "ui_btn_close").Size(80, 80).At(300, 390)))
        .Controller<GiftPackageWindow>());

    // One bundle: its name, the gold and infinite lives on top, the six boosters in two rows, the buy button.
    private static UiNode Bundle(int index)
    {
        // First throws when a record is absent, so the ids from FirstCommodity on must exist
        // without a gap: index 2 needs id 15.
        var r = ShopCommodity.Records.First(c => c.Id == GiftPackageManager.FirstCommodity + index);
        int[] boosters = { r.RandomRocketCount, r.RandomBombCount, r.RandomBallCount, r.HammerCount, r.CrossRocketCount, r.FerrisWheelCount };
        var items = new List<UiNode>
        {
            Item(0, "qm_shopItem_Coin3", r.Gold.ToString(CultureInfo.InvariantCulture), -130, 190, 150),
            Item(1, "qm_heart_Infinite", HoursText(r.InfiniteLifeHours), 130, 190, 120),
        };
        // Cells 0 and 1 are the gold and the lives, so boosters are named from 2. Three fill a
        // row: k = 4 gives x = (1 - 1) * 170 = 0 and y = -150, the middle of the second row.
        for (var k = 0; k < boosters.Length; k++)
            items.Add(Item(k + 2, BoosterIcons[k], CountText.Of(boosters[k]), (k % 3 - 1) * 170, k < 3 ? 0 : -150, 110));
        // Starts inactive, since the panels share one spot and the window shows just the one on
        // offer.
        return Ui.Panel("Bundle" + index, 640, 820).Active(false).Children(
            ShopUi.Ribbon("Name", "Bundle", 400, 500),
            GameUi.Image("itemBG", "ui_panel_inner", sliced: true).Size(560, 560).At(0, 50).RaycastTarget(false).Children(items.ToArray()),
            GameUi.Image("mButtonBuy", "ui_btn_green", sliced: true).Size(300, 110).At(0, -310).Children(
                ShopUi.Number("TextPrice", "", 42).Size(260, 70).At(0, 4)),
            AdTag());
    }

    // While ads run, a bundle says that buying it removes them.
    private static UiNode AdTag() =>
        GameUi.Image("ImageAd", ShopArt.TagHot).Size(190, 64).At(-210, 330).Rotation(12).RaycastTarget(false).Active(false).Children(
            GameUi.Image("Icon", SpriteNames.remove_ads).Size(44, 44).At(-62, 2).RaycastTarget(false),
            ShopUi.Number("Text", "No Ads", 28).Size(120, 44).At(22, 2));

    private static UiNode Item(int k, string icon, string count, float x, float y, float size) =>
        Ui.Panel(k.ToString(CultureInfo.InvariantCulture), 160, 150).At(x, y).Children(
            GameUi.Image("Icon", icon).Size(size, size).At(0, 14).RaycastTarget(false),
            ShopUi.Number("TextNum", count, 40).Size(160, 50).At(0, -56));

    /// <summary>
    /// From 24 hours on the time is given in days, so 48 becomes 2 days; 24000 hours, a thousand
    /// days, and more read as endless.
    /// </summary>
    private static string HoursText(float hours) =>
        hours >= 24000 ? "∞" : hours >= 24 ? CountText.Days(hours / 24) : CountText.Hours(hours);
}
