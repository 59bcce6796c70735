/*
 * Builds the template shared by the holiday pack windows, with T as the controller. The template
 * and its root take T's name, by which HolidayPackWindow looks up its instance, and the node names
 * match that class's fields, which are bound by name. Counts and price here are placeholders that
 * RefreshView overwrites. It also hides empty cells and moves the shown ones below the gold and
 * lives, so the positions given for those cells are only a start. Cell must keep each count two
 * levels below its cell, because the window reaches the cell as the text's grandparent.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Shop;

/// <summary>The holiday pack windows' one layout: the prize cells, the buy button and the discount badges.</summary>
public static class HolidayPackLayout
{
    public const int SortingOrder = 360;

    /// <summary>The window <typeparamref name="T"/> with its discount badges, cheapest first.</summary>
    public static Template Template<T>(params string[] discounts) where T : Component, new() => GameUi.Template(typeof(T).Name, () =>
        GameUi.Window(typeof(T).Name, SortingOrder).Children(
            Ui.Blocker("mBG", 0.65f),
            Ui.Panel("mUI", 640, 860).Children(
                GameUi.Image("Panel", "ui_panel", sliced: true).Stretch(),
                ShopUi.Ribbon("mTextTitle", "Holiday Pack", 410, 500),
                GameUi.Image("itemBG", "ui_panel_inner", sliced: true).Size(580, 600).At(0, 40).RaycastTarget(false).Children(
                    Cell("Gold", "qm_shopItem_Coin3", "mTextGold", "150", -140, 200, 150),
                    Cell("Live", "qm_heart_Infinite", "mText_Live", "×30m", 140, 200, 120),
                    Cell("Rocket", "qm_shopItem_Rocket", "mText_Rocket", "×1", -180, 40, 100),
                    Cell("Bomb", "qm_shopItem_Bomb", "mText_Bomb", "×1", 0, 40, 100),
                    Cell("ColorBall", "qm_shopItem_ColorBall", "mText_ColorBall", "×1", 180, 40, 100),
                    Cell("Hammer", "qm_shopItem_Hammer", "mText_Hammer", "×1", -180, -110, 100),
                    Cell("CrossRocket", "qm_shopItem_CrossRocket", "mText_CrossRocket", "×1", 0, -110, 100),
                    Cell("FerrisWheel", "qm_shopItem_FerrisWheel", "mText_FerrisWheel", "×1", 180, -110, 100),
                    Cell("Ticket", "luck_draw_ticket", "mTextLuckDrawTicket", "×2", -90, -240, 90).Children(NewMark("mTextNew_1")),
                    Cell("Sakura", "icon_sakura", "mTextSakura", "×500", 90, -240, 90).Children(NewMark("mTextNew_2"))),
                GameUi.Image("mButtonBuy", "ui_btn_green", sliced: true).Size(300, 110).At(0, -340).Children(
                    ShopUi.Number("mTextPrice", "", 42).Size(260, 70).At(0, 4)),
                GameUi.Image("mAds", "remove_ads").Size(90, 90).At(-230, -340).RaycastTarget(false).Active(false),
                Ui.Panel("mDiscountList", 640, 860).Children(discounts.Select(Discount).ToArray()),
                GameUi.Image("mButtonClose", "ui_btn_close").Size(80, 80).At(300, 400)))
        .Controller<T>());

    // A prize cell: its icon and, one level down, its count, so that the count's grandparent is the cell.
    private static UiNode Cell(string name, string icon, string textName, string text, float x, float y, float size) =>
        Ui.Panel(name, 170, 150).At(x, y).Children(
            GameUi.Image("Icon", icon).Size(size, size).At(0, 14).RaycastTarget(false),
            Ui.Panel("Count", 170, 50).At(0, -56).Children(ShopUi.Number(textName, text, 40).Size(170, 50)));

    /// <summary>
    /// The mark sits inside its prize cell, so it hides and moves with it. The image adds BG to the
    /// name, which leaves the plain name to the text that the window binds.
    /// </summary>
    private static UiNode NewMark(string name) =>
        GameUi.Image(name + "BG", "ui_btn_orange", sliced: true).Size(96, 44).At(56, 60).RaycastTarget(false).Children(
            ShopUi.Number(name, "New", 26).Size(90, 40));

    /// <summary>
    /// The badges share one spot and start inactive; the window shows the one whose place in the
    /// list equals DiscountBadge. With two texts passed, badge 1 shows the second, and a number
    /// outside the list shows none, so the order of the texts must match what DiscountBadge
    /// returns.
    /// </summary>
    private static UiNode Discount(string text, int i) =>
        GameUi.Image("Discount" + i, "ui_ribbon", sliced: true).Size(150, 60).At(230, 300).RaycastTarget(false).Active(false).Children(
            ShopUi.Number("Text", text, 30).Size(140, 50));
}
