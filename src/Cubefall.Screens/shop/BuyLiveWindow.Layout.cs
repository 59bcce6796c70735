/*
 * Builds the node tree of the lives window. The m-names must match the fields BuyLiveWindow
 * declares, since the template binds them by name; renaming one side alone breaks the link.
 * Several nodes share one place because Refresh shows them in turn: the life count and the
 * infinity sign, the next-life line and the full-lives line, and the three free-lives buttons.
 * Nodes built with Active(false) stay hidden until Refresh finds their state, so a new one needs a
 * matching Show call there.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Shop;

public sealed partial class BuyLiveWindow
{
    /// <summary>Above the end-of-level windows and the preview, under the shop it may send the player to.</summary>
    public const int SortingOrder = 350;

    /// <summary>Where the refill card stands alone, and beside the video card.</summary>
    public const float GoldAloneX = 0, GoldBesideX = 150;

    // The heart and its timer hang from the panel's top, the offers and the free lives stand on its bottom, so the
    // panel can drop the offers' height without moving either.
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(BuyLiveWindow), () =>
        GameUi.Window(nameof(BuyLiveWindow), SortingOrder).Children(
            Ui.Blocker("mBG", 0.6f),
            Ui.Panel("mUI", Width, OffersHeight).Children(
                GameUi.Image("Panel", "ui_panel", sliced: true).Stretch(),
                Ui.Panel("Top", Width, 400).Anchor(UiAnchor.Top).At(0, 0).Children(
                    ShopUi.Ribbon("mTextTitle", "More lives", 200, 480),
                    GameUi.Image("Heart", "qm_heart").Size(210, 210).At(0, 40).RaycastTarget(false),
                    ShopUi.Number("mTextLive", "5", 84).Size(140, 100).At(0, 44),
                    ShopUi.Number("mInfinite", "∞", 110).Size(160, 110).At(0, 44).Scale(1.8f).Active(false),
                    GameUi.Image("mAdd", "ui_btn_green", sliced: true).Size(64, 64).At(82, -36).RaycastTarget(false).Active(false).Children(
                        ShopUi.Number("Plus", "+", 48).Size(60, 60).At(0, 3)),
                    GameUi.Image("mClockBG", "ui_panel_inner", sliced: true).Size(460, 76).At(0, -130).RaycastTarget(false),
                    Line("mTextNextLive", "Next life in:", 220, -60),
                    ShopUi.Number("mTextTime", "15:00", 44).Size(180, 60).At(120, -130),
                    Line("mTextLiveIsFull", "Your lives are full!", 560, 0).Active(false),
                    ShopUi.Number("mTextTime_2", "", 46).Size(460, 64).At(0, -130)),
                Ui.Panel("Bottom", Width, 420).Anchor(UiAnchor.Bottom).At(0, 0).Children(
                    Card("mItem_ads", -GoldBesideX, "mTextFree", "Free", GameUi.Image("mButtonAds", "ui_btn_green", sliced: true).Size(220, 96).Children(
                        GameUi.Image("Video", "ui_video").Size(70, 70).RaycastTarget(false))).Active(false),
                    Card("mItem_gold", GoldAloneX, "mTextReFill", "Refill", GameUi.Image("mButtonReFill", "ui_btn_orange", sliced: true).Size(220, 96).Children(
                        GameUi.Image("Coin", "qm_coin").Size(56, 56).At(-46, 4).RaycastTarget(false),
                        ShopUi.Number("mText_100", "100", 42).Size(110, 60).At(36, 4))),
                    FreeLives("mButton_FreeLives", "ui_btn_blue", "mText_FreeLives", "Free lives").Children(
                        GameUi.Image("mFreeLivesBadge", "ui_btn_red", sliced: true).Size(56, 56).At(196, 36).RaycastTarget(false).Active(false).Children(
                            ShopUi.Number("mText_FreeLiesNum_1", "0", 32).Size(50, 44).At(0, 2))),
                    FreeLives("mButton_UserFreeLives", "ui_btn_green", "mText_UserFreeLives", "Use free lives").Active(false).Children(
                        ShopUi.Number("mText_FreeLiesNum_2", "0", 36).Size(60, 50).At(150, 4)),
                    FreeLives("mButton_FreeLives_None", "ui_btn_blue", "mText_FreeLives_None", "Use free lives").Active(false)),
                GameUi.Image("mButtonClose", "ui_btn_close").Size(80, 80).Anchor(UiAnchor.TopRight).At(10, 10)))
        .Controller<BuyLiveWindow>());

    /// <summary>
    /// A text on the clock's row at y -130, with width and x left to the caller: the next-life line
    /// is 220 wide at x -60, beside the time, while the full-lives line takes 560 in the middle.
    /// Best fit shrinks long translations from 36 down to 16.
    /// </summary>
    private static UiNode Line(string name, string text, float width, float x) =>
        Ui.Text(name, text, 36, ShopUi.Ink).Size(width, 60).At(x, -130).Align(TextAnchor.MiddleCenter).Bold().BestFit(16, 36)
            .Set<Text>(t => t.RaycastTarget = false).Do(ShopUi.Display);

    /// <summary>
    /// One offer: the label stands above at y 58 and the caller's button below at y -28. At x -150
    /// and 150 two cards 280 wide leave 20 between them and fit the panel's 687; ShowOffers moves
    /// only the refill card, so the video card keeps its x.
    /// </summary>
    private static UiNode Card(string name, float x, string labelName, string label, UiNode button) =>
        GameUi.Image(name, "ui_panel_inner", sliced: true).Size(280, 200).At(x, 70).Children(
            Ui.Text(labelName, label, 36, ShopUi.Ink).Size(250, 56).At(0, 58).Align(TextAnchor.MiddleCenter).Bold().BestFit(16, 36)
                .Set<Text>(t => t.RaycastTarget = false).Do(ShopUi.Display),
            button.At(0, -28));

    /// <summary>
    /// The three buttons made here lie exactly on top of each other, so ShowFreeLives has to keep
    /// its conditions exclusive. The caller may hang more on the result, such as a badge or a
    /// count.
    /// </summary>
    private static UiNode FreeLives(string name, string sprite, string textName, string label) =>
        ShopUi.PillButton(name, textName, sprite, label, 420, 100).At(0, -140);
}
