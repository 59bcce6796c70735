/*
 * Builds the shop window's node tree, which Awake, BuildLayout and FillRows then bind, place and
 * fill. The scrolling list holds the remove-ads line, the pass row, twelve offer rows and the
 * show-all button, in that order, with the top bar as a separate panel after it. Node names are
 * the link to the code: fields are bound by name and the gold text is found by its path, so a node
 * and its field must be renamed together. Rows are built without a height in the list, because the
 * layout in force decides it at run time.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Shop;

public sealed partial class ShopWindow
{
    public const int SortingOrder = 400;
    /// <summary>
    /// One less than the offers in ShopManager.Order: the last of the thirteen, id 0, gets no row
    /// in this window.
    /// </summary>
    public const int RowCount = 12;
    public const float Width = 720;
    /// <summary>
    /// Equals the height of the scroll view, so the short list fits without scrolling.
    /// </summary>
    public const float ShortHeight = 1280;
    /// <summary>
    /// The level's arrangement sets pack rows 330 apart, which leaves a gap of 10 under each. A
    /// greater height here needs greater steps in ShopPackPanel.
    /// </summary>
    private const float PackHeight = 320;
    /// <summary>
    /// Coin rows are 130 apart in the level's arrangement, which leaves a gap of 2.
    /// </summary>
    private const float CoinHeight = 128;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(ShopWindow), () =>
        GameUi.Window(nameof(ShopWindow), SortingOrder).With<CanvasGroup>().Children(
            Ui.Blocker("mBG", 0.82f).Color(Color.FromBytes(38, 70, 128, 240)),
            Ui.Panel("mTopGroup", Width, 1280).Children(
                Ui.Scroll("mScrollRect", new Vector2(Width, 1280), true, RowNodes().Prepend(MainGroup_Shop.PassRow()).Prepend(RemoveAdsLine()).ToArray())
                    .AfterChildren(go => go.Transform.Find("Content")!.GameObject.Name = "mContent")),
            Ui.Panel("mTop", Width, 130).Anchor(UiAnchor.Top).Pivot(0.5f, 1).At(0, 0).Children(
                GameUi.Image("Band", "home_top_band", sliced: true).Stretch().RaycastTarget(true),
                ShopUi.Ribbon("mTextTitle", "Shop", -8, 360),
                GameUi.Image("GoldPlate", "home_bar_plate", sliced: true).Size(200, 60).At(-228, -6).RaycastTarget(false).Children(
                    GameUi.Image("mCoin", "qm_coin2").Size(64, 64).At(-96, 0).RaycastTarget(false),
                    ShopUi.Number("mTextGold", "0", 32).Size(140, 50).At(16, 0)),
                GameUi.Image("mButtonClose", "ui_btn_close").Size(80, 80).At(306, -6)))
        .Controller<ShopWindow>());

    // The level's arrangement says under the top bar what buying does to the ads.
    private static UiNode RemoveAdsLine() =>
        GameUi.Image("mRemoveAdsLine", "ui_panel_inner", sliced: true).Size(560, 58).Anchor(UiAnchor.Top).Pivot(0.5f, 1).At(0, -136)
            .RaycastTarget(false).Active(false).Children(
                GameUi.Image("Icon", SpriteNames.remove_ads).Size(48, 48).At(-246, 0).RaycastTarget(false),
                Ui.Text("mTextRemoveAdsText", "", 30, ShopUi.Ink).Size(460, 50).At(24, 0).Align(TextAnchor.MiddleCenter).BestFit(14, 30)
                    .Do(go => go.GetComponent<Text>()!.Font = GameFonts.Body()));

    /// <summary>The twelve rows and the show-all button, shared with the main screen's shop tab.</summary>
    internal static UiNode[] RowNodes()
    {
        // The order of the nodes matters: Awake collects the rows in child order, and FillRows
        // gives row i the offer i and the slot i. Index 0 to 5 must therefore stay pack rows and 6
        // to 11 coin rows, to match Order.
        var nodes = new List<UiNode>();
        for (var i = 0; i < RowCount; i++) nodes.Add(CommodityRow(i));
        nodes.Add(ShowAllNode());
        return nodes.ToArray();
    }

    /// <summary>The commodity row at this index: a pack row for the first six, a coin row after.</summary>
    internal static UiNode CommodityRow(int index) => index < 6 ? PackRow(index) : CoinRow(index);

    /// <summary>
    /// The panel carries the place and the button carries the visibility: FillRows always moves
    /// mShowAllParent but switches only mButtonShowAll on or off. The label is a first text, which
    /// BuildLayout replaces with the ShowAll or MoreOffers text.
    /// </summary>
    internal static UiNode ShowAllNode() =>
        Ui.Panel("mShowAllParent", Width, 100).Anchor(UiAnchor.Top).Pivot(0.5f, 1).Children(
            ShopUi.PillButton("mButtonShowAll", "mTextShowAll", "ui_btn_blue", "Show all", 300, 88).At(0, -4));

    /// <summary>
    /// Anchor and pivot are both at the top, so a row's y is its upper edge and lower rows have
    /// more negative values. Both backgrounds are built into each row, the special one on top of
    /// the normal one.
    /// </summary>
    private static UiNode RowBase(int index, float height) =>
        Ui.Panel("Row" + index, 690, height).Anchor(UiAnchor.Top).Pivot(0.5f, 1).Controller<MainGroup_ShopElement>().Children(
            GameUi.Image("mBG_Normal", ShopArt.Row, sliced: true).Stretch().RaycastTarget(false),
            GameUi.Image("mBG_Special", ShopArt.RowSpecial, sliced: true).Stretch().RaycastTarget(false));

    /// <summary>
    /// The gold and the lives stand in a column at x -262, and the boosters in a grid of three by
    /// two. The grid's columns are 100 apart and a booster is 96 wide, so 4 stays free between
    /// them. The infinity sign and the hours share one spot, so only one of them can show at a
    /// time, and the sign starts hidden.
    /// </summary>
    private static UiNode PackRow(int index) =>
        RowBase(index, PackHeight).Children(
            Ui.Text("mTextName", "", 40, ShopUi.Ink).Size(420, 56).At(0, 122).Align(TextAnchor.MiddleCenter).Bold().BestFit(18, 40)
                .Do(ShopUi.Display),
            Tag("mBest", "mTextBest", ShopArt.TagBest, "Best"),
            Tag("mHot", "mTextHot", ShopArt.TagHot, "Hot"),
            Tag("mValue", "mTextValue", ShopArt.TagValue, "Value"),
            GameUi.Image("GoldIcon", "qm_shopItem_Coin3").Size(96, 96).At(-262, 30).RaycastTarget(false),
            ShopUi.Number("mTextGold", "", 40).Size(170, 54).At(-262, -40),
            Ui.Panel("mLiveGroup", 170, 60).At(-262, -100).Children(
                GameUi.Image("Heart", "qm_heart_Infinite").Size(56, 56).At(-44, 0).RaycastTarget(false),
                ShopUi.Number("mTextLiveTime", "", 30).Size(100, 44).At(30, 0),
                ShopUi.Number("mInfinite", "∞", 40).Size(100, 48).At(30, 0).Active(false)),
            Booster("mRocket", "mTextRocket", "qm_shopItem_Rocket", -108, 32),
            Booster("mHammer", "mTextHammer", "qm_shopItem_Hammer", -8, 32),
            Booster("mBomb", "mTextBomb", "qm_shopItem_Bomb", 92, 32),
            Booster("mCrossRocket", "mTextCrossRocket", "qm_shopItem_CrossRocket", -108, -74),
            Booster("mColorBall", "mTextColorBall", "qm_shopItem_ColorBall", -8, -74),
            Booster("mFerrisWheel", "mTextFerrisWheel", "qm_shopItem_FerrisWheel", 92, -74),
            Price(PriceX, -50));

    // A coin row has no name and no boosters; their parts stay hidden so every row carries the same fields.
    private static UiNode CoinRow(int index) =>
        RowBase(index, CoinHeight).Children(
            Ui.Text("mTextName", "", 30, ShopUi.Ink).Size(10, 10).Active(false),
            Tag("mBest", "mTextBest", ShopArt.TagBest, "Best").At(-262, 52),
            Tag("mHot", "mTextHot", ShopArt.TagHot, "Hot").At(-262, 52),
            Tag("mValue", "mTextValue", ShopArt.TagValue, "Value").At(-262, 52),
            Ui.Panel("Boosters", 10, 10).Active(false).Children(
                Booster("mRocket", "mTextRocket", "qm_shopItem_Rocket", 0, 0),
                Booster("mHammer", "mTextHammer", "qm_shopItem_Hammer", 0, 0),
                Booster("mBomb", "mTextBomb", "qm_shopItem_Bomb", 0, 0),
                Booster("mCrossRocket", "mTextCrossRocket", "qm_shopItem_CrossRocket", 0, 0),
                Booster("mColorBall", "mTextColorBall", "qm_shopItem_ColorBall", 0, 0),
                Booster("mFerrisWheel", "mTextFerrisWheel", "qm_shopItem_FerrisWheel", 0, 0)),
            GameUi.Image("GoldIcon", index >= 9 ? "qm_shopItem_Coin4" : index >= 7 ? "qm_shopItem_Coin3" : "qm_shopItem_Coin2")
                .Size(96, 96).At(-282, 0).RaycastTarget(false),
            ShopUi.Number("mTextGold", "", 40).Size(180, 54).At(-150, 0),
            Ui.Panel("mLiveGroup", 170, 60).At(40, 0).Children(
                GameUi.Image("Heart", "qm_heart_Infinite").Size(56, 56).At(-44, 0).RaycastTarget(false),
                ShopUi.Number("mTextLiveTime", "", 30).Size(100, 44).At(30, 0),
                ShopUi.Number("mInfinite", "∞", 40).Size(100, 48).At(30, 0).Active(false)),
            Price(PriceX, 0));

    /// <summary>
    /// Starts hidden, at a place meant for a pack row. A coin row is 128 high, so its upper edge is
    /// 64 above its middle and y 118 would float over it. CoinRow therefore sets y 52, where the 56
    /// high tag reaches up to 80 and stands 16 above the edge.
    /// </summary>
    private static UiNode Tag(string name, string textName, string sprite, string label) =>
        GameUi.Image(name, sprite).Size(150, 56).At(-262, 118).RaycastTarget(false).Active(false).Children(
            ShopUi.Number(textName, label, 30).Stretch().At(0, 2));

    /// <summary>
    /// Starts hidden, with an empty count, so a booster shows only after it is switched on.
    /// </summary>
    private static UiNode Booster(string name, string textName, string sprite, float x, float y) =>
        Ui.Panel(name, 96, 96).At(x, y).Active(false).Children(
            GameUi.Image("Icon", sprite).Size(72, 72).At(0, 10).RaycastTarget(false),
            ShopUi.Number(textName, "", 28).Size(96, 36).At(14, -34));

    /// <summary>Where a row's price button stands: its right end clear inside the row's rim.</summary>
    public const float PriceX = 236;

    /// <summary>
    /// With x 236 and a width of 190 the button ends at 331, which is 14 inside the row's half
    /// width of 345. A wider button needs a smaller PriceX.
    /// </summary>
    private static UiNode Price(float x, float y) =>
        ShopUi.PillButton("mButtonBuy", "mTextPrice", "ui_btn_green", "", 190, 92).At(x, y);
}
