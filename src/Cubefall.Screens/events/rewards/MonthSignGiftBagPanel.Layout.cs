/*
 * Builds the window and its day rows in code and joins the scroll view to the list that fills it.
 * Template describes the window with its top bar, and RowTemplate describes one day, driven by
 * MonthSignDayElement. Once the window's children exist, WireList hands the row template, sizes
 * and scroll content to the UIWarpContent. Node names are part of the contract: the controllers'
 * fields are bound by them, so a node and its field must be renamed together.
 */
using Cubefall.Art;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events.Rewards;

public sealed partial class MonthSignGiftBagPanel
{
    public const int SortingOrder = 300;
    /// <summary>
    /// Height of the row alone; RowStep, at 330, also counts the gap of 20 below it.
    /// </summary>
    private const float RowHeight = 310f;
    private static readonly Color Sky = Color.FromBytes(92, 164, 230);
    private static readonly Color PaidTint = Color.FromBytes(255, 236, 170);

    /// <summary>
    /// WireList reads RowTemplate, whose static initialiser comes after this one in the text, so
    /// the wiring must not run before the type's static initialisation has finished.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(MonthSignGiftBagPanel), () =>
        GameUi.Window(nameof(MonthSignGiftBagPanel), SortingOrder).Children(
            Ui.Blocker("mBG", 0.6f),
            Ui.Image("Back", null, Sky).Stretch(),
            Ui.Scroll("mScrollRect", new(0, 0)).Stretch().Do(go =>
            {
                // Keeps the list 330 below the top, clear of the 320 high bar, and 20 above the
                // bottom. FitSafeArea later adds the device's insets to these values.
                var rt = (RectTransform)go.Transform;
                rt.OffsetMax = new(0, -330);
                rt.OffsetMin = new(0, 20);
            }),
            Ui.Panel("mWarpContent", 0, 0).With<UIWarpContent>(),
            Top(),
            Ui.Text("mTextTip", "Buy the gift bag to claim the premium rewards.", 30, Color.White).Size(600, 80).At(0, -420)
                .Align(TextAnchor.MiddleCenter).Outline(Color.FromBytes(16, 30, 80), 2.5f).Active(false))
        .Controller<MonthSignGiftBagPanel>()
        .AfterChildren(WireList));

    // The top bar: the title and the time left, the buy button with its price, or the bought note.
    private static UiNode Top() =>
        Ui.Panel("mTop", 540, 320).Anchor(UiAnchor.Top).Pivot(0.5f, 1f).At(0, 0).Children(
            GameUi.Image("Bar", ArtNames.Banner, sliced: true).Size(540, 320).RaycastTarget(false),
            RewardsUi.Ribbon("mTextDailyGift", "Daily Gift Bag", 90),
            GameUi.Image("mButtonClose", ArtNames.Close).Size(70, 70).At(230, 110),
            Ui.Panel("CountDown", 300, 44).At(0, 10).Children(
                GameUi.Image("Clock", ArtNames.Timer).Size(40, 40).At(-110, 0).RaycastTarget(false),
                RewardsUi.Number("mTextCountDown", "Ends in 16d", 30).Size(220, 44).At(24, 0)),
            Ui.Text("mText_BeforeBuy", "Unlock the premium rewards of every day you sign in!", 26, RewardsUi.Ink).Size(300, 90).At(-100, -90)
                .Align(TextAnchor.MiddleCenter).BestFit(14, 26),
            RewardsUi.Button("mButtonBuy", "mTextPrice", ArtNames.ButtonGreen, "$7.99", 190).At(150, -90),
            Ui.Text("mText_AfterBuy", "Premium rewards unlocked: sign in every day to collect them!", 26, RewardsUi.Ink).Size(480, 90).At(0, -90)
                .Align(TextAnchor.MiddleCenter).BestFit(14, 26).Active(false));

    private static readonly Template RowTemplate = GameUi.Template("MonthSignDayElement", () => Row());

    /// <summary>
    /// The claim button, the locked button and the claimed mark of a track share one spot at y
    /// -100, so the row relies on MonthSignDayElement to show just one of them at a time. These
    /// nodes start inactive, as do the today badge and the countdown group, until a record decides
    /// which apply. Free parts sit around x -140 and paid parts around x 90, so moving a track
    /// means moving its panel, icons, amounts, button and marks together.
    /// </summary>
    private static UiNode Row() =>
        Ui.Panel("MonthSignDayElement", 500, RowHeight).Pivot(0.5f, 1f).Controller<MonthSignDayElement>().Children(
            GameUi.Image("mRoot", ArtNames.Panel, sliced: true).Stretch().RaycastTarget(false),
            Ui.Text("mTextDay", "Day 1", 32, RewardsUi.Ink).Size(280, 48).At(-60, 116).Align(TextAnchor.MiddleLeft).Bold(),
            GameUi.Image("mToday", ArtNames.Badge).Size(130, 50).At(170, 120).RaycastTarget(false).Active(false).Children(
                RewardsUi.Number("mTextToday", "Today", 26).Size(120, 44)),
            Ui.Panel("CountDownGroup", 200, 44).At(150, 120).Active(false).Children(
                GameUi.Image("Clock", ArtNames.Timer).Size(36, 36).At(-80, 0).RaycastTarget(false),
                RewardsUi.Number("mText_CountDown", "00:00:00", 26).Size(150, 40).At(20, 0)),
            // The free track on the left, the paid track on the right.
            GameUi.Image("Free", ArtNames.PanelInner, sliced: true).Size(180, 240).At(-140, -30).RaycastTarget(false),
            Ui.Image("mIcon_Free").Size(90, 90).At(-140, 20).RaycastTarget(false),
            RewardsUi.Number("mText_Free", "×3", 30).Size(160, 40).At(-140, -40),
            ClaimButton("mButtonGet_Free", -140),
            GameUi.Image("mHasGet_Free", ArtNames.CheckBadge).Size(70, 70).At(-140, -100).RaycastTarget(false).Active(false),
            GameUi.Image("Paid", ArtNames.PanelInner, PaidTint, sliced: true).Size(280, 240).At(90, -30).RaycastTarget(false),
            Ui.Image("mIcon_Cash_1").Size(80, 80).At(30, 20).RaycastTarget(false),
            RewardsUi.Number("mText_Cash_1", "×150", 28).Size(130, 40).At(30, -40),
            Ui.Image("mIcon_Cash_2").Size(80, 80).At(150, 20).RaycastTarget(false),
            RewardsUi.Number("mText_Cash_2", "×1", 28).Size(130, 40).At(150, -40),
            ClaimButton("mButtonGet_Cash", 90),
            GameUi.Image("mCanNotGet_Cash", ArtNames.ButtonBlue, sliced: true).Size(170, 70).At(90, -100).Active(false).Children(
                GameUi.Image("Lock", ArtNames.Lock).Size(44, 44).RaycastTarget(false)),
            GameUi.Image("mHasGet_Cash", ArtNames.CheckBadge).Size(70, 70).At(90, -100).RaycastTarget(false).Active(false));

    /// <summary>
    /// The caption child must keep the name "Text": MonthSignDayElement looks it up by that name in
    /// Awake to translate it, and would otherwise leave "Claim" as it stands.
    /// </summary>
    private static UiNode ClaimButton(string name, float x) =>
        GameUi.Image(name, ArtNames.ButtonGreen, sliced: true).Size(170, 70).At(x, -100).Active(false).Children(
            RewardsUi.Number("Text", "Claim", 30).Size(150, 56).At(0, 2));

    /// <summary>
    /// Finds the nodes by the names given in Template, and takes them as present: a renamed node
    /// would fail here with a null reference. The cell sizes, scroll view, content and row template
    /// are all set in this one place.
    /// </summary>
    private static void WireList(GameObject go)
    {
        var warp = go.Transform.Find("mWarpContent")!.GameObject.GetComponent<UIWarpContent>()!;
        var scroll = go.Transform.Find("mScrollRect")!;
        warp.arrangement = WarpArrangement.Vertical;
        warp.cellWidth = 500;
        warp.cellHeight = RowHeight;
        // The gap is derived, 330 - 310 = 20, so cell and gap together always equal the RowStep
        // that ScrollToToday multiplies by. Changing RowHeight alone therefore keeps the scrolling
        // right.
        warp.cellHeightSpace = RowStep - RowHeight;
        warp.viewCount = 5;
        warp.scrollRect = scroll.GameObject.GetComponent<ScrollRect>();
        var content = scroll.Find("Content")!;
        // Takes the name of the panel's mContent field, which is bound by name. The lookup of
        // "Content" has to come first, since that name no longer matches afterwards.
        content.GameObject.Name = "mContent";
        // The rows hang from the top of the content.
        if (content is RectTransform rt) rt.Pivot = new System.Numerics.Vector2(0.5f, 1f);
        warp.content = content as RectTransform;
        warp.itemTemplate = RowTemplate;
    }
}
