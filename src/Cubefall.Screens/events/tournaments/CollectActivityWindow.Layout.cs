/*
 * Lays out the bell collect's main window and the rows of its ranking. The Template property
 * assembles the whole window from small builders for the bar, the prize marks, the pack button,
 * the prize widget and the list, then WireMarks links the finished marks to their window. Scrolled
 * rows and the player's pinned row come from the same CollectActivityRankingRow.Build, so they
 * look alike. Many nodes start inactive and are switched on by their controllers, which find them
 * by name.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events.Tournaments;

public sealed partial class CollectActivityWindow
{
    /// <summary>
    /// Equal to the order of the two notices.
    /// </summary>
    public const int SortingOrder = 115;
    /// <summary>
    /// Positions count from the window's centre, so its edges lie at 340 to either side and 580
    /// above and below.
    /// </summary>
    private const float Width = 680, Height = 1160;
    /// <summary>
    /// The list reaches from 170 down to -410: -120 plus or minus half of 580. That leaves 32 units
    /// above the buttons, whose top is at -500 + 58 = -442. Check both gaps when changing any of
    /// these.
    /// </summary>
    private const float ListWidth = 620, ListHeight = 580, ListY = -120;
    /// <summary>Where Claim, Play and Continue stand beside the pack button (alone they stand centred).</summary>
    public const float ButtonBesidePackX = 110;

    /// <summary>
    /// CollectActivityRankingRow has its own copy of this colour, so a new shade has to be entered
    /// in both places.
    /// </summary>
    private static readonly Color Ink = Color.FromBytes(122, 72, 40);

    /// <summary>
    /// The order of the children matters, as later ones lie over earlier ones. mBlock covers the
    /// list and the bar but leaves the marks and buttons above it, and the panels come last so that
    /// the rules cover everything. The marks start at -235, the left end of the bar's 470 units, so
    /// their positions can be measured from there. Claim, Play and Continue share one spot and
    /// start hidden; RefreshButtons centres them when no pack is on sale. The log-in panel gets
    /// -120 - 290 + 70 = -340 as its height.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(CollectActivityWindow), () =>
        LevelModeLook.Window<CollectActivityWindow>(nameof(CollectActivityWindow), SortingOrder, Width, Height, 0, "Bell Collect",
            GameUi.Image("Bell", CollectArt.Bell).Size(120, 120).At(-240, 450).RaycastTarget(false),
            Ui.Text("mTextDesc", "", 24, Ink).Size(440, 100).At(60, 450).Align(TextAnchor.MiddleLeft).BestFit(12, 24),
            GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(280, 60).At(-150, 360).Children(
                GameUi.Image("Clock", ArtNames.Timer).Size(44, 44).At(-105, 0).RaycastTarget(false),
                LevelModeLook.Number("mTextCountDown", 32).Size(200, 52).At(20, 0)),
            PrizeWidget().At(155, 360),
            Bar().At(0, 255),
            RankingList().At(0, ListY),
            WidgetText.Label("mTextNoRanking", "This season has ended.", 34).Size(ListWidth - 60, 120).At(0, -40).Active(false),
            Ui.Blocker("mBlock", 0f).Active(false),
            Marks().At(-BarUnits / 2, 255),
            Ui.Panel("mLoading", 300, 80).At(0, ListY).Active(false).Children(
                GameUi.Image("Plate", ArtNames.PanelDark, Color.White.WithAlpha(0.85f), sliced: true).Stretch().RaycastTarget(false),
                LevelModeLook.Number("Text", 32, "Loading...").Stretch()),
            PackButton().At(-210, -500),
            LevelModeLook.Button("mButtonClaim", "mTextClaim", ArtNames.ButtonGreen, "Claim").Size(320, 116).At(ButtonBesidePackX, -500).Active(false),
            LevelModeLook.Button("mButtonPlay", "mTextPlay", ArtNames.ButtonGreen, "Play").Size(320, 116).At(ButtonBesidePackX, -500).Active(false),
            LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue").Size(320, 116).At(ButtonBesidePackX, -500).Active(false),
            CollectActivityPanelsHost.Layout(Width, Height, ListY - ListHeight / 2 + 70))
        .AfterChildren(WireMarks));

    // The trough with its gold fill and the count over both.
    private static UiNode Bar() =>
        GameUi.Image("mInProgressWidget", ArtNames.ProgressFrame, sliced: true).Size(BarUnits + 24, 50).RaycastTarget(false).Children(
            GameUi.Image("mProgressFG", ArtNames.ProgressFillGold, sliced: true).Size(BarUnits + 12, 38).RaycastTarget(false).Filled(FillMethod.Horizontal, 0f),
            LevelModeLook.Number("mTextProgress", 28).Size(200, 34).At(0, 44));

    // The three personal prizes on the bar: a gift that opens its bubble, its target below, a tick once claimed.
    private static UiNode Marks() =>
        Ui.Panel("mPersonalPrizeElementList", 0, 0).Children(
            Mark(0, (SpriteNames.qm_heart_Infinite, "30m"), null),
            Mark(1, (SpriteNames.qm_heart_Infinite, "30m"), (SpriteNames.qm_shopItem_Rocket, "30m")),
            Mark(2, (SpriteNames.qm_heart_Infinite, "30m"), (SpriteNames.qm_shopItem_Hammer, "×1")));

    /// <summary>
    /// Builds one mark and the bubble with its prizes. A single prize is centred at 0 and the
    /// second icon and number are hidden; two prizes stand at -50 and 50. The last mark's bubble
    /// moves 50 to the left: at the bar's end, 235, its half width of 110 would reach 345, beyond
    /// the window's edge at 340, while the shifted one ends at 295. The icons and amounts are
    /// display only, since claiming takes the prizes from CollectActivityManager, so both have to
    /// be changed together.
    /// </summary>
    private static UiNode Mark(int index, (string Icon, string Text) first, (string Icon, string Text)? second) =>
        Ui.Panel("Mark" + index, 80, 80).Controller<PersonalPrizeDetailElement>().Do(go => go.GetComponent<PersonalPrizeDetailElement>()!.mIndex = index)
            .Children(
                GameUi.Image("mButtonBox", ArtNames.Gift).Size(70, 70).At(0, 4),
                GameUi.Image("mHasGet", ArtNames.CheckBadge).Size(40, 40).At(24, -16).RaycastTarget(false).Active(false),
                LevelModeLook.Number("mTextRequireNum", 24).Size(90, 32).At(0, -50),
                Ui.Panel("mDetailObj", 220, 120).At(index == 2 ? -50 : 0, 110).Active(false).Children(
                    GameUi.Image("Bubble", ArtNames.Speech, sliced: true).Stretch().RaycastTarget(false),
                    Ui.Panel("mTextNum_List", 200, 40).At(0, -26).Children(
                        LevelModeLook.Number("Num0", 24, first.Text).Size(90, 34).At(second == null ? 0 : -50, 0),
                        LevelModeLook.Number("Num1", 24, second?.Text ?? "").Size(90, 34).At(50, 0).Active(second != null)),
                    GameUi.Image("Icon0", first.Icon).Size(54, 54).At(second == null ? 0 : -50, 20).RaycastTarget(false),
                    GameUi.Image("Icon1", second?.Icon ?? SpriteNames.qm_nullPic).Size(54, 54).At(50, 20).RaycastTarget(false).Active(second != null)));

    /// <summary>
    /// Runs once the children exist, because the marks are looked up in the finished tree. Each
    /// receives the window as its owner, which it could not be given while it was being built.
    /// </summary>
    private static void WireMarks(GameObject go)
    {
        var window = go.GetComponent<CollectActivityWindow>();
        foreach (var mark in go.GetComponentsInChildren<PersonalPrizeDetailElement>()) mark.mRoot = window;
    }

    // The holiday pack's button: its gift, its dates and the two discount badges.
    internal static UiNode PackButton() =>
        GameUi.Image("mButtonPack", ArtNames.ButtonOrange, sliced: true).Size(200, 116).Children(
            GameUi.Image("Gift", ArtNames.Gift).Size(64, 64).At(0, 14).RaycastTarget(false),
            LevelModeLook.Number("mTextPack", 24).Size(180, 32).At(0, -34),
            Ui.Panel("mDiscountList", 0, 0).At(80, 46).Children(
                GameUi.Image("Off50", ArtNames.Badge).Size(80, 40).RaycastTarget(false).Children(LevelModeLook.Number("Text", 20, "-50%").Stretch()),
                GameUi.Image("Off70", ArtNames.Badge).Size(80, 40).RaycastTarget(false).Active(false).Children(LevelModeLook.Number("Text", 20, "-70%").Stretch())));

    /// <summary>
    /// Two columns, centred at -72 for the rank and 72 for the reward. The dash sits where the icon
    /// and count stand, as CollectActivityPrizeWidget shows one or the other. At 290 wide and
    /// placed at 155, the plate starts at 10, which leaves 20 units to the time plate ending at
    /// -10.
    /// </summary>
    private static UiNode PrizeWidget() =>
        // Wide enough for "Rank" and "Rewards" in every language at the house's smallest size.
        GameUi.Image("mPrizeWidget", ArtNames.PanelInner, sliced: true).Size(290, 60).Controller<CollectActivityPrizeWidget>().Children(
            Ui.Text("mTextRank", "Rank", 20, Ink).Size(140, 24).At(-72, 14).Align(TextAnchor.MiddleCenter),
            LevelModeLook.Number("mTextRanking", 26).Size(100, 30).At(-72, -12),
            Ui.Text("mTextReward", "Rewards", 20, Ink).Size(140, 24).At(72, 14).Align(TextAnchor.MiddleCenter),
            Ui.Image("mImageIcon").Size(34, 34).At(57, -12).RaycastTarget(false),
            LevelModeLook.Number("mTextPrizeNum", 24).Size(56, 30).At(99, -12).Align(TextAnchor.MiddleLeft),
            Ui.Text("mNoPrize", "-", 26, Ink).Size(60, 30).At(72, -12).Align(TextAnchor.MiddleCenter).Active(false),
            Ui.Text("mTextFinished", "Finished", 20, Ink).Size(200, 26).At(0, -14).Align(TextAnchor.MiddleCenter).Active(false));

    /// <summary>
    /// The pinned row must be named mSelfElement_HasLogIn, the field of
    /// CollectActivityRankingWidget it is bound to; the rows that scroll are made from RowTemplate.
    /// </summary>
    private static UiNode RankingList() =>
        RankingRowLook.List<CollectActivityRankingWidget>("mRankingListObj", ListWidth, ListHeight,
            CollectActivityRankingRow.Build("mSelfElement_HasLogIn"), RowTemplate);

    /// <summary>
    /// RankingList reads this field when the window's builder runs, and that has to be after the
    /// static fields are set: static initialisers run in textual order, and Template's stands above
    /// this one.
    /// </summary>
    private static readonly Template RowTemplate = GameUi.Template("CollectActivityRankingElement", () => CollectActivityRankingRow.Build("CollectActivityRankingElement"));
}

/// <summary>The look of one ranking row: background, medal or place, portrait, name, score and the place's prize.</summary>
public static class CollectActivityRankingRow
{
    /// <summary>
    /// Taken from the shared ranking look, so the row follows the width used there.
    /// </summary>
    public const float Width = RankingRowLook.Width;
    private static readonly Color Ink = Color.FromBytes(122, 72, 40);
    /// <summary>
    /// Colours mBG_Ain only, the second background, which starts hidden beneath the medals and
    /// texts.
    /// </summary>
    private static readonly Color OwnTint = Color.FromBytes(255, 226, 140);

    /// <summary>
    /// The pivot at the top edge makes a row hang down from its position. The medals and the place
    /// text share the spot around -250, and the medals start hidden. Each _2 text is built before
    /// its _1 so that the shadow lies beneath, shifted a little: the place's shadow is at (-248,
    /// -2), its front at (-250, 0). The score ends at 160 + 55 = 215 and the prize icon starts at
    /// 248 - 27 = 221, so there are only 6 units between them for a wider score.
    /// </summary>
    public static UiNode Build(string name) =>
        Ui.Panel(name, Width, CollectActivityRankingWidget.RowHeight).Pivot(0.5f, 1f).Controller<CollectActivityRankingElement>().Children(
            GameUi.Image("mBG_Normal", ArtNames.Panel, sliced: true).Size(Width - 8, 92).At(0, 0).RaycastTarget(false),
            GameUi.Image("mBG_Ain", ArtNames.Panel, OwnTint, sliced: true).Size(Width - 8, 92).At(0, 0).RaycastTarget(false).Active(false),
            GameUi.Image("mRanking_1", ArtNames.Medal1).Size(62, 62).At(-250, 0).RaycastTarget(false).Active(false),
            GameUi.Image("mRanking_2", ArtNames.Medal2).Size(62, 62).At(-250, 0).RaycastTarget(false).Active(false),
            GameUi.Image("mRanking_3", ArtNames.Medal3).Size(62, 62).At(-250, 0).RaycastTarget(false).Active(false),
            Ui.Text("mTextRanking_2", "", 34, Color.FromBytes(90, 50, 24)).Size(80, 50).At(-248, -2).Align(TextAnchor.MiddleCenter).Bold().BestFit(12, 34),
            Ui.Text("mTextRanking_1", "", 34, Color.White).Size(80, 50).At(-250, 0).Align(TextAnchor.MiddleCenter).Bold().BestFit(12, 34),
            GameUi.Image("Frame", ArtNames.AvatarFrame).Size(84, 84).At(-170, 0).RaycastTarget(false),
            GameUi.Image("mIcon", ArtNames.AvatarDefault).Size(72, 72).At(-170, 0).RaycastTarget(false),
            Ui.Text("mTextName_2", "", 28, Color.White.WithAlpha(0.6f)).Size(230, 44).At(-6, 2).Align(TextAnchor.MiddleLeft).BestFit(12, 28),
            Ui.Text("mTextName_1", "", 28, Ink).Size(230, 44).At(-5, 0).Align(TextAnchor.MiddleLeft).Bold().BestFit(12, 28),
            Ui.Text("mTextNum_2", "", 30, Color.White.WithAlpha(0.6f)).Size(110, 44).At(159, 2).Align(TextAnchor.MiddleRight).BestFit(12, 30),
            Ui.Text("mTextNum_1", "", 30, Ink).Size(110, 44).At(160, 0).Align(TextAnchor.MiddleRight).Bold().BestFit(12, 30),
            Ui.Image("mPrizeIcon").Size(54, 54).At(248, 8).RaycastTarget(false),
            LevelModeLook.Number("mTextPrizeNum", GameUi.CountTextSize).Size(80, 32).At(258, -24));
}
