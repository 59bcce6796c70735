/*
 * Builds the cup race window's node tree in code: Template is the window and RowTemplate one
 * ranking row, which CreateRows instantiates under mContent. Row makes both the list rows and the
 * pinned mAinElement, and Boxes and Bubble serve the rows as well as the claim area's prize
 * widget, so a change to one of them shows in both places. Controller fields are bound by node
 * name, so a node renamed here needs the same rename in its controller.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;

namespace Cubefall.Events.Races;

public sealed partial class CupRaceWindow
{
    public const int SortingOrder = 120;
    public const float RowWidth = 700f;
    /// <summary>
    /// These match the heights of mTop (300) and mBottom (40), so the list starts where the bars
    /// end; change each pair together.
    /// </summary>
    public const float ListTop = 300f, ListBottom = 40f;
    /// <summary>Where the prize box sits: far enough in for its widest bubble to stay inside the list.</summary>
    public const float BoxX = 235f;
    /// <summary>
    /// Static initialisers run in textual order, so the colours stay above the templates whose
    /// trees use them.
    /// </summary>
    private static readonly Color OwnTint = Color.FromBytes(255, 226, 140);
    private static readonly Color NameInk = Color.FromBytes(110, 60, 30);

    /// <summary>
    /// mAinElement is a child of mScrollRect but a sibling of mViewport, so it neither moves with
    /// mContent nor is clipped by the mask. mContent starts with height 0 and hangs from its top
    /// edge; FillRows sets its height from the row count. The place given to mBottomGroup is what
    /// Awake stores as its home and ShowClaimArea animates back to: at 250 high, a start 500 lower
    /// is wholly below that place. mPrizeWidget sits inside the group, so both must be active for
    /// it to be seen.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(CupRaceWindow), () =>
        GameUi.Window(nameof(CupRaceWindow), SortingOrder).Children(
            GameUi.Image("mBG", ArtNames.SkyBackground).Stretch(),
            Ui.Panel("mTop", 720, 300).Anchor(UiAnchor.Top).Children(
                RewardsUi.Ribbon("mTextTitle", "Cup Race", 70),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(84, 84).At(300, 80),
                GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(250, 60).At(0, -30).Children(
                    GameUi.Image("mClock_Anim", ArtNames.Timer).Size(48, 48).At(-95, 0).RaycastTarget(false).With<SkeletonAnimation>(),
                    RewardsUi.Number("mTextCountDown", "", 34).Size(180, 54).At(22, 0)),
                GameUi.Image("mButtonDetail", ArtNames.Info).Size(64, 64).At(300, -30),
                Ui.Panel("Heads", 680, 40).At(0, -112).Children(
                    Ui.Text("Rank", "#", 26, Color.White).Size(80, 36).At(-300, 0).Align(TextAnchor.MiddleCenter).Bold().Outline(NameInk, 2f),
                    GameUi.Image("Cup", SpriteNames.icon_cup).Size(44, 44).At(105, 0).RaycastTarget(false),
                    GameUi.Image("Box", ChestArt.RedBox).Size(44, 44).At(BoxX, 0).RaycastTarget(false))),
            Ui.Panel("mScrollRect").Anchor(UiAnchor.Stretch).Do(List).With<Image>(i => i.Color = Color.Clear).With<ScrollRect>(s =>
            {
                // The rows form a single column, and OnScroll reads just the Y of the position and
                // velocity.
                s.Horizontal = false;
                s.Vertical = true;
            }).Children(
                GameUi.Image("Plate", ArtNames.PanelInner, sliced: true).Stretch().Color(new Color(1, 1, 1, 0.35f)).RaycastTarget(false),
                Ui.Panel("mViewport").Stretch().With<RectMask>().Children(
                    Ui.Panel("mContent", ContentWidth, 0).Anchor(UiAnchor.Top).Pivot(0.5f, 1f)),
                Row("mAinElement").Anchor(UiAnchor.Bottom).Pivot(0.5f, 0f).At(0, 0).Active(false))
                .AfterChildren(WireList),
            Ui.Panel("mBottom", 720, 40).Anchor(UiAnchor.Bottom),
            Ui.Panel("mBottomGroup", 720, 250).Anchor(UiAnchor.Bottom).Pivot(0.5f, 0f).At(0, 0).Active(false).Children(
                GameUi.Image("Plate", ArtNames.Panel, sliced: true).Size(700, 230).At(0, 0).RaycastTarget(true),
                PrizeWidget().At(-160, 0),
                RewardsUi.Button("mButtonClaim", "mTextClaim", ArtNames.ButtonGreen, "Claim", 260).At(170, -10)),
            LoadingMask.Spinner("mLoading", 160, 140).Active(false))
        .Controller<CupRaceWindow>());

    // The list fills the window between the top bar and the bottom edge.
    private static void List(GameObject go)
    {
        if (go.Transform is not RectTransform rt) return;
        // The node is already stretched, so offsets count from the parent's edges and a negative
        // maximum pulls inward: a 720 x 1280 parent leaves a list of 700 x 940.
        rt.OffsetMin = new Vector2(10, ListBottom);
        rt.OffsetMax = new Vector2(-10, -ListTop);
    }

    /// <summary>
    /// Runs after the children are made because it looks them up by name; run earlier, it would
    /// find neither the viewport nor the content inside it.
    /// </summary>
    private static void WireList(GameObject go)
    {
        var scroll = go.GetComponent<ScrollRect>()!;
        scroll.Viewport = go.Transform.Find("mViewport") as RectTransform;
        scroll.Content = scroll.Viewport?.Find("mContent") as RectTransform;
    }

    /// <summary>
    /// Top anchor and top pivot make a row's position its upper edge, which FillRows relies on when
    /// it places rows at 0, -RowHeight, -2 * RowHeight and so on.
    /// </summary>
    private static readonly Template RowTemplate = GameUi.Template("CupRaceElement", () => Row("CupRaceElement").Anchor(UiAnchor.Top).Pivot(0.5f, 1f));

    /// <summary>
    /// Everything hangs under mBg, so OnScroll can hide the pinned row's body while its root stays
    /// active. Alternatives share one spot (two backgrounds, medals and place number, two frames,
    /// two names) and start in the plain look, with the medals and gold or own variants off. The
    /// four-item bubble is 470 wide and shifted by -122, so from BoxX its right edge falls at 235 -
    /// 122 + 235 = 348, within the row's half width of 350.
    /// </summary>
    private static UiNode Row(string name) =>
        Ui.Panel(name, ContentWidth, RowHeight).Controller<CupRaceElement>().Children(
            Ui.Panel("mBg", RowWidth, RowHeight).Children(
                GameUi.Image("mBG_Others", ArtNames.Panel, sliced: true).Size(RowWidth, 108).RaycastTarget(false),
                GameUi.Image("mBG_Ain", ArtNames.Panel, OwnTint, sliced: true).Size(RowWidth, 108).RaycastTarget(false).Active(false),
                GameUi.Image("mRanking_1", ArtNames.Medal1).Size(72, 72).At(-300, 0).RaycastTarget(false).Active(false),
                GameUi.Image("mRanking_2", ArtNames.Medal2).Size(72, 72).At(-300, 0).RaycastTarget(false).Active(false),
                GameUi.Image("mRanking_3", ArtNames.Medal3).Size(72, 72).At(-300, 0).RaycastTarget(false).Active(false),
                Ui.Text("mTextRanking", "", 36, Color.White).Size(80, 56).At(-300, 0).Align(TextAnchor.MiddleCenter).Bold()
                    .Outline(NameInk, 2.5f).BestFit(14, 36).Do(Display),
                GameUi.Image("mIconFrame_Normal", ArtNames.AvatarFrame).Size(92, 92).At(-205, 0).RaycastTarget(false),
                GameUi.Image("mIconFrame_Gold", ArtNames.AvatarFrame, Palette.Gold).Size(98, 98).At(-205, 0).RaycastTarget(false).Active(false),
                GameUi.Image("mPortrait", RaceArt.PortraitPrefix + "0").Size(76, 76).At(-205, 0).RaycastTarget(false),
                NameLabel("mTextName", NameInk),
                NameLabel("mTextName_Gold", Palette.GoldDeep).Active(false),
                GameUi.Image("Cup", SpriteNames.icon_cup).Size(54, 54).At(75, 0).RaycastTarget(false),
                Ui.Text("mTextCupNum", "0", 34, Color.White).Size(80, 50).At(145, 0).Align(TextAnchor.MiddleLeft).Bold()
                    .Outline(NameInk, 2.5f).BestFit(14, 34).Do(Display),
                GameUi.Image("mButtonBox", ArtNames.PanelInner, sliced: true).Size(96, 96).At(BoxX, 0).Children(
                    Boxes(),
                    Bubble())));

    /// <summary>
    /// Needs a Text on the node, so it is chained after Ui.Text has made one.
    /// </summary>
    private static void Display(GameObject go) => go.GetComponent<Text>()!.Font = GameFonts.Display();

    /// <summary>
    /// Rich text is off so that markup typed into a player's name shows as plain characters, and
    /// best fit shrinks a long name down to size 12. The left edge lies at -40 - 100 = -140, clear
    /// of the gold frame that ends at -156.
    /// </summary>
    private static UiNode NameLabel(string name, Color color) =>
        Ui.Text(name, "", 28, color).Size(200, 44).At(-40, 0).Align(TextAnchor.MiddleLeft).Bold().BestFit(12, 28)
            .Set<Text>(t => { t.RaycastTarget = false; t.RichText = false; });

    /// <summary>The four box pictures: first, second, third and the places 4 to 10.</summary>
    private static UiNode Boxes() =>
        Ui.Panel("mBoxList", 90, 90).Children(
            GameUi.Image("Box0", ChestArt.RedBox).Size(82, 82).RaycastTarget(false).Active(false),
            GameUi.Image("Box1", ChestArt.VioletBox).Size(78, 78).RaycastTarget(false).Active(false),
            GameUi.Image("Box2", ArtNames.Chest).Size(74, 74).RaycastTarget(false).Active(false),
            GameUi.Image("Box3", ArtNames.Gift).Size(70, 70).RaycastTarget(false).Active(false));

    /// <summary>The prize bubble above or below a box, with room for eight items and the plus marks between them.</summary>
    private static UiNode Bubble() =>
        Ui.Panel("mPrize_Detail", 0, 0).Active(false).Controller<CupRacePrizeDetailBG>().Children(
            BubbleHalf("Up"), BubbleHalf("Down"));

    // The upper bubble's tail points down at its box; the lower one is the same bubble mirrored, its tail pointing up.
    // Only the picture is mirrored: the items and marks stand beside it, upright.
    private static UiNode BubbleHalf(string side) =>
        Ui.Panel("mBG_" + side, 470, 210).Children(
            GameUi.Image("Back", ArtNames.Speech, sliced: true).Stretch().RaycastTarget(false)
                .Do(go => { if (side == "Down") go.Transform.LocalScale = new Vector3(1, -1, 1); }),
            Ui.Panel("mPrizeDetail_List_" + side, 0, 0).Children(Enumerable.Range(0, 8).Select(i =>
                Ui.Panel("Item" + i, 110, 80).Controller<CupRacePrizeDetailElement>().Children(
                    GameUi.Image("mIcon", ArtNames.Gift).Size(58, 58).At(0, 10).RaycastTarget(false),
                    RewardsUi.Number("mTextDesc", "", 24).Size(110, 30).At(0, -28))).ToArray()),
            Ui.Panel("mAdd_List_" + side, 0, 0).Children(Enumerable.Range(0, 6).Select(i =>
                GameUi.Image("Add" + i, ArtNames.Plus).Size(26, 26).RaycastTarget(false)).ToArray()));

    /// <summary>
    /// The left half holds the place, the right half the reward. mButtonBox and mNoPrize share the
    /// spot (80, -14) because CupRacePrizeWidget.Show turns on exactly one of them, by whether the
    /// prize is empty.
    /// </summary>
    private static UiNode PrizeWidget() =>
        GameUi.Image("mPrizeWidget", ArtNames.PanelInner, sliced: true).Size(330, 190).Active(false).Controller<CupRacePrizeWidget>().Children(
            Ui.Text("mTextRank", "Rank", 26, RewardsUi.Ink).Size(140, 34).At(-80, 62).Align(TextAnchor.MiddleCenter).Bold().BestFit(12, 26),
            RewardsUi.Number("mTextRanking", "", 52).Size(140, 80).At(-80, -10),
            Ui.Text("mTextReward", "Rewards", 26, RewardsUi.Ink).Size(140, 34).At(80, 62).Align(TextAnchor.MiddleCenter).Bold().BestFit(12, 26),
            GameUi.Image("mButtonBox", ArtNames.Panel, sliced: true).Size(110, 110).At(80, -14).Children(Boxes(), Bubble()),
            Ui.Text("mNoPrize", "-", 52, RewardsUi.Ink).Size(110, 80).At(80, -14).Align(TextAnchor.MiddleCenter).Bold().Active(false));
}
