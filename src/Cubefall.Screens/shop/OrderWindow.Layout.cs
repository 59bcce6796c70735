/*
 * Builds the code dialog: a title, a line of help, the input field, the redeem button and a close
 * button over a dark backdrop. The node names tie it to OrderWindow, which binds its fields by
 * them, so rename both together. The texts given here are written over by RefreshTexts when the
 * window wakes.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Shop;

public sealed partial class OrderWindow
{
    public const int SortingOrder = 420;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(OrderWindow), () =>
        GameUi.Window(nameof(OrderWindow), SortingOrder).Children(
            Ui.Blocker("mBG", 0.6f),
            Ui.Panel("mUI", 620, 560).Children(
                GameUi.Image("Panel", "ui_panel", sliced: true).Stretch(),
                ShopUi.Ribbon("mTextTitle", "Order Inquiry", 260),
                ShopUi.Body("mText_1", "Enter the code from customer support to receive your goods.", 540, 120, 110),
                GameUi.Image("mInputField_Order", "ui_panel_inner", sliced: true).Size(520, 90).At(0, -20).Children(
                        Ui.Text("Placeholder", "Code", 30, new Color(0.55f, 0.45f, 0.38f, 0.7f)).Stretch(18)
                            .Align(TextAnchor.MiddleLeft).RaycastTarget(false),
                        Ui.Text("Value", "", 30, ShopUi.Ink).Stretch(18).Align(TextAnchor.MiddleLeft).RaycastTarget(false))
                    .AfterChildren(go =>
                    {
                        // The input component is added once the children exist, because it finds
                        // its Value and Placeholder texts among them by name; any earlier, both
                        // lookups would give null.
                        var field = go.AddComponent<InputField>();
                        field.TextComponent = go.Transform.Find("Value")?.GameObject.GetComponent<Text>();
                        field.Placeholder = go.Transform.Find("Placeholder")?.GameObject.GetComponent<Text>();
                        // Longest code a player can type; a published order with a longer one
                        // could not be redeemed.
                        field.CharacterLimit = 64;
                    }),
                ShopUi.PillButton("mButtonGet", "mTextGet", "ui_btn_green", "Redeem").At(0, -180),
                GameUi.Image("mButtonClose", "ui_btn_close").Size(80, 80).At(290, 250)))
        .Controller<OrderWindow>());
}
