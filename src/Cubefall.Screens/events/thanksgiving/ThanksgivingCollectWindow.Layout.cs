/*
 * Builds the node tree of the bell collect's window in code: pennants, countdown plate, progress
 * bar, ranking list, prize boxes and three action buttons. Template's builder calls the helpers
 * below it, and WireBoxes then links the prize boxes to the window once they exist. Names starting
 * with m are bound to fields by name, so renaming a node here means renaming its field on the
 * window, ranking widget or row element. Texts built empty and parts built inactive are filled and
 * shown at run time.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Events.Tournaments;
using Cubefall.Widgets;

namespace Cubefall.Events.Thanksgiving;

public sealed partial class ThanksgivingCollectWindow
{
    public const int SortingOrder = 115;
    private const float Width = 680, Height = 1160;
    /// <summary>
    /// With centred pivots the list spans y from -440 to 140, and the 116 high buttons at -500
    /// reach up to -442. A taller or lower list would run into them.
    /// </summary>
    private const float ListWidth = 620, ListHeight = 580, ListY = -150;

    private static readonly Color Ink = Color.FromBytes(122, 72, 40);
    private static readonly Color Autumn = Color.FromBytes(214, 110, 40);

    /// <summary>
    /// The three buttons share one place and start inactive, so showing two together would overlap
    /// them. mBlock comes after the bar and ranking but before the boxes, which keeps the tap
    /// catcher behind an open prize bubble.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(ThanksgivingCollectWindow), () =>
        LevelModeLook.Window<ThanksgivingCollectWindow>(nameof(ThanksgivingCollectWindow), SortingOrder, Width, Height, 0, "Happy Thanksgiving",
            Flag("mTopFlag").At(0, 520),
            GameUi.Image("Bell", CollectArt.Bell).Size(120, 120).At(-240, 450).RaycastTarget(false),
            Ui.Text("mTextDesc", "", 24, Ink).Size(440, 120).At(60, 450).Align(TextAnchor.MiddleLeft).BestFit(12, 24),
            GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(300, 60).At(0, 362).Children(
                GameUi.Image("Clock", ArtNames.Timer).Size(44, 44).At(-115, 0).RaycastTarget(false),
                LevelModeLook.Number("mTextCountDown", 32).Size(220, 52).At(20, 0)),
            Bar().At(0, 262),
            Flag("mMidFlag").Size(560, 40).At(0, 166),
            RankingList().At(0, ListY),
            Ui.Blocker("mBlock", 0f).Active(false),
            Boxes().At(-BarUnits / 2, 262),
            Ui.Panel("mLoading", 300, 80).At(0, ListY).Active(false).Children(
                GameUi.Image("Plate", ArtNames.PanelDark, Color.White.WithAlpha(0.85f), sliced: true).Stretch().RaycastTarget(false),
                LevelModeLook.Number("Text", 32, "Loading...").Stretch()),
            LevelModeLook.Button("mButtonClaim", "mTextClaim", ArtNames.ButtonGreen, "Claim").Size(320, 116).At(0, -500).Active(false),
            LevelModeLook.Button("mButtonPlay", "mTextPlay", ArtNames.ButtonGreen, "Play").Size(320, 116).At(0, -500).Active(false),
            LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue").Size(320, 116).At(0, -500).Active(false))
        .AfterChildren(WireBoxes));

    // An autumn pennant line across the panel.
    private static UiNode Flag(string name) =>
        GameUi.Image(name, FestivalArt.HalloweenBunting, Autumn).Size(560, 56).RaycastTarget(false);

    /// <summary>
    /// The frame is 24 wider than BarUnits and the fill 12 wider, leaving a rim of 6 at each end.
    /// The fill starts at 0 and grows horizontally. The boxes' parent sits at -BarUnits / 2 = -213,
    /// so a box offset of 0 is the bar's left end and 426 its right.
    /// </summary>
    private static UiNode Bar() =>
        GameUi.Image("mInProgressWidget", ArtNames.ProgressFrame, sliced: true).Size(BarUnits + 24, 50).RaycastTarget(false).Children(
            GameUi.Image("mProgressFG", ArtNames.ProgressFillGold, sliced: true).Size(BarUnits + 12, 38).RaycastTarget(false).Filled(FillMethod.Horizontal, 0f),
            LevelModeLook.Number("mTextProgress", 28).Size(200, 34).At(0, 44));

    // The three personal prizes: 25 gold and a rocket; 50 gold, a rocket and a hammer; 100 gold, a rocket, a hammer and a cross rocket.
    private static UiNode Boxes() =>
        Ui.Panel("mPersonalPrizeElementList", 0, 0).Children(
            Box(0, ("qm_coin2", "25"), ("qm_shopItem_Rocket", "×1")),
            Box(1, ("qm_coin2", "50"), ("qm_shopItem_Rocket", "×1"), ("qm_shopItem_Hammer", "×1")),
            Box(2, ("qm_coin2", "100"), ("qm_shopItem_Rocket", "×1"), ("qm_shopItem_Hammer", "×1"), ("qm_shopItem_CrossRocket", "×1")));

    /// <summary>
    /// The amounts are plain captions and are not read from the manager that grants the prizes, so
    /// a changed prize has to be changed here too. Controller comes before Do because Do sets
    /// mIndex on that component.
    /// </summary>
    private static UiNode Box(int index, params (string Icon, string Text)[] items)
    {
        // Each item takes 84 and the bubble adds 20 at either side: two items give 208, three 292,
        // four 376. The third box's bubble moves left by 376 / 2 - 60 = 128, so its right edge
        // lies 60 past the box. Centred on a box at the bar's right end, it would reach x = 213 +
        // 188 = 401, beyond the panel's half width of 340.
        var width = 40 + items.Length * 84;
        return Ui.Panel("Box" + index, 80, 80).Controller<ThanksgivingPrizeDetailElement>()
            .Do(go => go.GetComponent<ThanksgivingPrizeDetailElement>()!.mIndex = index)
            .Children(
                GameUi.Image("mButtonBox", ArtNames.Gift).Size(70, 70).At(0, 4),
                GameUi.Image("mHasGet", ArtNames.CheckBadge).Size(40, 40).At(24, -16).RaycastTarget(false).Active(false),
                LevelModeLook.Number("mTextRequireNum", 24).Size(90, 32).At(0, -50),
                Ui.Panel("mDetailObj", width, 130).At(index == 2 ? -width / 2f + 60 : 0, 116).Active(false).Children(
                    new[] { GameUi.Image("Bubble", ArtNames.Speech, sliced: true).Stretch().RaycastTarget(false) }
                        .Concat(items.SelectMany((item, i) => new[]
                        {
                            GameUi.Image("Icon" + i, item.Icon).Size(54, 54).At(ItemX(i, items.Length), 24).RaycastTarget(false),
                            LevelModeLook.Number("mTextNum_" + i, 22, item.Text).Size(84, 30).At(ItemX(i, items.Length), -22),
                        })).ToArray()));
    }

    /// <summary>
    /// Centres the items on the bubble at a pitch of 84: two items lie at -42 and 42, four at -126,
    /// -42, 42 and 126. The pitch must match the 84 used for the bubble's width.
    /// </summary>
    private static float ItemX(int i, int count) => (i - (count - 1) / 2f) * 84;

    /// <summary>
    /// Runs after the children are built, since it searches the finished tree for the boxes. The
    /// list it assigns is the one PrizeMarks hands to the base window, and mRoot gives each box its
    /// way back to the window.
    /// </summary>
    private static void WireBoxes(GameObject go)
    {
        var window = go.GetComponent<ThanksgivingCollectWindow>()!;
        window.mPersonalPrizeElementList = go.GetComponentsInChildren<ThanksgivingPrizeDetailElement>().ToList();
        foreach (var box in window.mPersonalPrizeElementList) box.mRoot = window;
    }

    /// <summary>
    /// The pinned own row and the scrolling rows come from the same Row builder, so a change there
    /// reaches both. The pinned row's name must stay that of the ranking widget's field.
    /// </summary>
    private static UiNode RankingList() =>
        RankingRowLook.List<ThanksgivingRankingWidget>("mRankingListObj", ListWidth, ListHeight,
            Row("mSelfElement_HasLogIn"), RowTemplate, ThanksgivingCollectDataManager.RowHeight);

    /// <summary>
    /// Read inside Template's builder, although this field is initialised after Template. That
    /// builder must therefore not run during static initialisation, when this would still be null.
    /// </summary>
    private static readonly Template RowTemplate = GameUi.Template(nameof(ThanksgivingRankingElement), () => Row(nameof(ThanksgivingRankingElement)));

    private const float RowWidth = RankingRowLook.Width;
    private static readonly Color OwnTint = Color.FromBytes(255, 226, 140);

    // A row 125 high: each text over its lighter shadow.
    private static UiNode Row(string name) =>
        Ui.Panel(name, RowWidth, ThanksgivingCollectDataManager.RowHeight).Pivot(0.5f, 1f).Controller<ThanksgivingRankingElement>().Children(
            GameUi.Image("mBG_Normal", ArtNames.Panel, sliced: true).Size(RowWidth - 8, 114).RaycastTarget(false),
            GameUi.Image("mBG_Ain", ArtNames.Panel, OwnTint, sliced: true).Size(RowWidth - 8, 114).RaycastTarget(false).Active(false),
            GameUi.Image("mRanking_1", ArtNames.Medal1).Size(70, 70).At(-250, 0).RaycastTarget(false).Active(false),
            GameUi.Image("mRanking_2", ArtNames.Medal2).Size(70, 70).At(-250, 0).RaycastTarget(false).Active(false),
            GameUi.Image("mRanking_3", ArtNames.Medal3).Size(70, 70).At(-250, 0).RaycastTarget(false).Active(false),
            Shadowed("mTextRanking", 36, 80, -250, TextAnchor.MiddleCenter, Color.White),
            GameUi.Image("Frame", ArtNames.AvatarFrame).Size(92, 92).At(-166, 0).RaycastTarget(false),
            GameUi.Image("mIcon", ArtNames.AvatarDefault).Size(80, 80).At(-166, 0).RaycastTarget(false),
            Shadowed("mTextName", 28, 220, -4, TextAnchor.MiddleLeft, Ink),
            Shadowed("mTextNum", 30, 110, 150, TextAnchor.MiddleRight, Ink),
            GameUi.Image("mPrizeIcon_2", SpriteNames.qm_nullPic, Color.Black.WithAlpha(0.25f)).Size(56, 56).At(250, 10).RaycastTarget(false),
            GameUi.Image("mPrizeIcon_1", SpriteNames.qm_nullPic).Size(56, 56).At(248, 12).RaycastTarget(false),
            Ui.Text("mTextPrizeNum_2", "", 22, Color.White.WithAlpha(0.6f)).Size(80, 28).At(247, -29).Align(TextAnchor.MiddleCenter).Bold(),
            LevelModeLook.Number("mTextPrizeNum_1", 22).Size(80, 28).At(246, -28));

    /// <summary>
    /// Makes a panel called name + "s" holding two texts: _2, the light shadow shifted by (-1, 2),
    /// and _1, the main text, added after it. White ink is swapped for dark brown, as the place
    /// number uses, because white would not stand out from its light shadow. Both texts need the
    /// same value, which Setup writes to each.
    /// </summary>
    private static UiNode Shadowed(string name, float size, float width, float x, TextAnchor align, Color ink) =>
        Ui.Panel(name + "s", width, 50).At(x, 0).Children(
            Ui.Text(name + "_2", "", size, Color.White.WithAlpha(0.6f)).Stretch().At(-1, 2).Align(align).Bold().BestFit(12, size),
            Ui.Text(name + "_1", "", size, ink == Color.White ? Color.FromBytes(90, 50, 24) : ink).Stretch().Align(align).Bold().BestFit(12, size));
}
