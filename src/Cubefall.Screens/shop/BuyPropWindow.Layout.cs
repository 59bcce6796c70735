/*
 * Builds the node tree that the other half of BuyPropWindow drives: a dimming blocker, a panel
 * with three difficulty ribbons, the booster's icon and texts, and the buy and close buttons.
 * Nodes are tied to the controller by name, so a name such as mTextPrice has to stay equal to the
 * field it fills. The name, count, description, price and icon given here only hold until Fill
 * writes the selected offer over them.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Shop;

public sealed partial class BuyPropWindow
{
    /// <summary>Above the end-of-level windows and the preview, under the shop it may send the player to.</summary>
    public const int SortingOrder = 350;

    /// <summary>
    /// The children of mHardList stand in difficulty order, because Fill shows entry i when i
    /// equals the difficulty's number. Only NormalLook starts active, matching difficulty 0.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(BuyPropWindow), () =>
        GameUi.Window(nameof(BuyPropWindow), SortingOrder).Children(
            Ui.Blocker("mBG", 0.6f),
            Ui.Panel("mUI", 620, 660).Children(
                GameUi.Image("Panel", "ui_panel", sliced: true).Stretch(),
                Ui.Panel("mHardList", 520, 124).At(0, 330).Children(
                    GameUi.Image("NormalLook", "ui_ribbon_blue", sliced: true).Size(520, 124).RaycastTarget(false),
                    GameUi.Image("HardLook", "ui_ribbon", sliced: true).Size(520, 124).RaycastTarget(false).Active(false).Children(
                        Badge("mTextHard", "Hard", "map_badge_hard")),
                    GameUi.Image("VeryHardLook", "ui_ribbon_purple", sliced: true).Size(520, 124).RaycastTarget(false).Active(false).Children(
                        Badge("mTextVeryHard", "Very Hard", "map_badge_veryhard"))),
                Ui.Text("mTextName", "Hammer", 44, Color.White).Size(400, 64).At(0, 338).Align(TextAnchor.MiddleCenter).Bold()
                    .Outline(Color.FromBytes(90, 24, 40), 3f).BestFit(16, 44).Do(ShopUi.Display).Set<Text>(t => t.RaycastTarget = false),
                GameUi.Image("IconBack", "ui_panel_inner", sliced: true).Size(300, 240).At(0, 120).RaycastTarget(false),
                GameUi.Image("mIcon", "qm_props_pic_hammer").Size(200, 200).At(0, 124).RaycastTarget(false),
                ShopUi.Number("mTextCount", "x3", 46).Size(120, 60).At(110, 30),
                ShopUi.Body("mTextDesc", "Breaks one piece of your choice.", 540, 130, -80),
                GameUi.Image("mButtonBuy", "ui_btn_orange", sliced: true).Size(340, 110).At(0, -235).Children(
                    ShopUi.Number("mTextBuy", "Buy", 42).Size(140, 60).At(-78, 4),
                    GameUi.Image("Coin", "qm_coin").Size(58, 58).At(20, 4).RaycastTarget(false),
                    ShopUi.Number("mTextPrice", "200", 42).Size(100, 60).At(96, 4)),
                GameUi.Image("mButtonClose", "ui_btn_close").Size(80, 80).At(290, 310)))
        .Controller<BuyPropWindow>());

    /// <summary>
    /// The name goes to the text node, not to the image around it, so that mTextHard and
    /// mTextVeryHard can be bound apart while both images are called Badge.
    /// </summary>
    private static UiNode Badge(string name, string text, string sprite) =>
        GameUi.Image("Badge", sprite, sliced: true).Size(220, 50).At(0, -72).RaycastTarget(false).Children(
            ShopUi.Number(name, text, 28).Size(200, 30).At(0, 2));
}
