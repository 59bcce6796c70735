using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// The looks of the tournament rows: a cream card (golden for the own row) with a medal or the place, the portrait
/// in its frame, the name and the score; the star rows add the cups of the first three places and the place's
/// prize, the cup rows a cup beside the count. The top-row card and the list around them are here too.
/// </summary>
public static class RankingRowLook
{
    public const float Width = 600;
    private static readonly Color Ink = Color.FromBytes(122, 72, 40);
    private static readonly Color OwnTint = Color.FromBytes(255, 226, 140);

    /// <summary>A row of the star ranking: cups under the first three medals and the place's prize at the end.</summary>
    public static UiNode PrizeRow<T>(string name) where T : RankingRowElement, new() =>
        Card<T>(name, 150, [Cups("mCup_1", 1), Cups("mCup_2", 2), Cups("mCup_3", 3), .. PrizeTail()]);

    /// <summary>A row with the place's prize and no cups (the zoo ranking).</summary>
    public static UiNode PlainPrizeRow<T>(string name) where T : RankingRowElement, new() => Card<T>(name, 200, PrizeTail());

    private static UiNode[] PrizeTail() =>
    [
        Ui.Text("mTextNum", "", 30, Ink).Size(110, 44).At(150, 0).Align(TextAnchor.MiddleRight).Bold().BestFit(12, 30),
        GameUi.Image("mPrizeIcon", SpriteNames.qm_nullPic).Size(54, 54).At(248, 8).RaycastTarget(false),
        LevelModeLook.Number("mTextPrizeNum", GameUi.CountTextSize).Size(80, 32).At(258, -24),
    ];

    /// <summary>A row of the cup ranking: the cup count beside a cup.</summary>
    public static UiNode CupRow<T>(string name) where T : RankingRowView, new() =>
        Card<T>(name, 260,
            Ui.Text("mTextNum", "", 32, Ink).Size(120, 44).At(160, 0).Align(TextAnchor.MiddleRight).Bold().BestFit(12, 32),
            GameUi.Image("Cup", SpriteNames.icon_cup).Size(56, 56).At(255, 2).RaycastTarget(false));

    private static UiNode Card<T>(string name, float nameWidth, params UiNode[] more) where T : RankingRowView, new() =>
        Ui.Panel(name, Width, RankingScrollList.RowHeight).Pivot(0.5f, 1f).Controller<T>().Children(new[]
        {
            GameUi.Image("mBG_Normal", ArtNames.Panel, sliced: true).Size(Width - 8, 92).RaycastTarget(false),
            GameUi.Image("mBG_Ain", ArtNames.Panel, OwnTint, sliced: true).Size(Width - 8, 92).RaycastTarget(false).Active(false),
            Medal("mRanking_1", ArtNames.Medal1), Medal("mRanking_2", ArtNames.Medal2), Medal("mRanking_3", ArtNames.Medal3),
            Ui.Text("mTextRanking", "", 34, Ink).Size(120, 50).At(-250, 0).Align(TextAnchor.MiddleCenter).Bold(),
            GameUi.Image("Frame", ArtNames.AvatarFrame).Size(84, 84).At(-170, 0).RaycastTarget(false),
            GameUi.Image("mIcon", ArtNames.AvatarDefault).Size(72, 72).At(-170, 0).RaycastTarget(false),
            Ui.Text("mTextName", "", 28, Ink).Size(nameWidth, 44).At(-115 + nameWidth / 2, 0).Align(TextAnchor.MiddleLeft).Bold().BestFit(12, 28),
        }.Concat(more).ToArray());

    private static UiNode Medal(string name, string sprite) =>
        GameUi.Image(name, sprite).Size(62, 62).At(-250, 4).RaycastTarget(false).Active(false);

    // The cups a place wins, side by side between the name and the score.
    private static UiNode Cups(string name, int count) =>
        Ui.Panel(name, 100, 50).At(80, 0).Active(false).Children(Enumerable.Range(0, count).Select(i =>
            GameUi.Image("Cup" + i, SpriteNames.icon_cup).Size(40, 40).At((i - (count - 1) / 2f) * 28, 0).RaycastTarget(false)).ToArray());

    /// <summary>A list of rows over its plate, with the pinned own row of <paramref name="pinned"/> along its bottom.</summary>
    public static UiNode List<T>(string name, float width, float height, UiNode pinned, Template row, float rowHeight = RankingScrollList.RowHeight)
        where T : RankingScrollList, new() =>
        Ui.Panel(name, width, height).Controller<T>().Children(
            GameUi.Image("Plate", ArtNames.PanelInner, sliced: true).Stretch().RaycastTarget(false),
            Ui.Scroll("mScrollRect", new(0, 0)).Stretch().Do(go =>
            {
                var rt = (RectTransform)go.Transform;
                rt.OffsetMax = new(-10, -10);
                rt.OffsetMin = new(10, 0);
            }),
            Ui.Panel("mWarpContent", 0, 0).With<UIWarpContent>(),
            pinned.Anchor(UiAnchor.Bottom).Pivot(0.5f, 0f).At(0, 0).Active(false))
        .AfterChildren(go => WireList(go, row, rowHeight));

    private static void WireList(GameObject go, Template row, float rowHeight)
    {
        var warp = go.Transform.Find("mWarpContent")!.GameObject.GetComponent<UIWarpContent>()!;
        var scroll = go.Transform.Find("mScrollRect")!;
        warp.arrangement = WarpArrangement.Vertical;
        warp.cellWidth = Width;
        warp.cellHeight = rowHeight;
        warp.viewCount = 8;
        warp.scrollRect = scroll.GameObject.GetComponent<ScrollRect>();
        var content = scroll.Find("Content")!;
        if (content is RectTransform rt) rt.Pivot = new System.Numerics.Vector2(0.5f, 1f);
        warp.content = content as RectTransform;
        warp.itemTemplate = row;
    }

    /// <summary>One card of the top-row strip: its plate, a medal or the place, the portrait, the name and the score.</summary>
    public static UiNode TopCard(string name) =>
        GameUi.Image(name, ArtNames.Panel, sliced: true).Size(RankingListWidget.CellWidth - 10, RankingListWidget.CellHeight - 10)
            .Anchor(UiAnchor.TopLeft).Controller<RankingTopRowElement>()
            .Do(go => go.GetComponent<RankingTopRowElement>()!.mSp_Ain = Sprites.Get(ArtNames.PanelInner))
            .Children(
                GameUi.Image("mImageBG", ArtNames.Panel, sliced: true).Stretch().RaycastTarget(false),
                GameUi.Image("mIconBG", ArtNames.AvatarFrame).Size(96, 96).At(0, 30).RaycastTarget(false),
                GameUi.Image("mIcon", ArtNames.AvatarDefault).Size(82, 82).At(0, 30).RaycastTarget(false),
                Medal("mRanking_1", ArtNames.Medal1).At(-56, 80), Medal("mRanking_2", ArtNames.Medal2).At(-56, 80),
                Medal("mRanking_3", ArtNames.Medal3).At(-56, 80),
                Ui.Text("mTextRanking_1", "", 30, Ink).Size(120, 40).At(-56, 80).Align(TextAnchor.MiddleCenter).Bold(),
                Ui.Text("mTextName_1", "", 24, Ink).Size(160, 34).At(0, -40).Align(TextAnchor.MiddleCenter).Bold().BestFit(10, 24),
                LevelModeLook.Number("mTextStarNum_1", 28).Size(160, 36).At(0, -76));

    /// <summary>The sideways strip of top-row cards.</summary>
    public static UiNode Strip(string name, float width) =>
        Ui.Panel(name, width, RankingListWidget.CellHeight).Controller<RankingListWidget>()
            .Do(go => go.GetComponent<RankingListWidget>()!.mCellTemplate = TopCardTemplate)
            .Children(
                GameUi.Image("mDeckGroup", ArtNames.PanelInner, sliced: true).Stretch().RaycastTarget(false),
                Ui.Scroll("mScrollRect", new(0, 0), vertical: false).Stretch())
            .AfterChildren(go =>
            {
                var content = (RectTransform)go.Transform.Find("mScrollRect/Content")!;
                content.GameObject.Name = "mContent";
                content.Pivot = new(0f, 1f);
            });

    private static readonly Template TopCardTemplate = GameUi.Template("RankingTopRowElement", () => TopCard("RankingTopRowElement"));
}
