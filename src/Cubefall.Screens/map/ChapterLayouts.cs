using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Map;

/// <summary>
/// The looks both chapter lists share: a row is a red ribbon with the chapter's title (grey with a padlock while
/// locked); an open chapter is a cream panel under a blue ribbon, with its twenty level discs in four rows of five.
/// </summary>
public static class ChapterLayouts
{
    public const float RowWidth = 680, RowHeight = 90;
    public const float GroupWidth = 660, GroupHeight = 560;
    private const float ButtonPitchX = 122, ButtonPitchY = 106;
    private static readonly Color LockedTint = new(0.78f, 0.8f, 0.88f, 0.6f);

    /// <summary>The row template: its origin is its top edge, and the level group hangs from there.</summary>
    public static Template Row<TRow>(string name) where TRow : ChapterRow, new() => GameUi.Template(name, () =>
        Ui.Panel(name, RowWidth, RowHeight).Anchor(UiAnchor.Top).Controller<TRow>().Children(
            Ui.Panel("mLvGroupContent", 0, 0).At(0, RowHeight / 2).Active(false),
            // The tap area carries the ribbon and the title, so they shrink under the finger.
            Ui.Image("mButtonSwitch", null, Color.Clear).Size(600, RowHeight).Children(
                GameUi.Image("mBG_Normal", ArtNames.Ribbon, sliced: true).Size(600, 96).RaycastTarget(false),
                Ui.Panel("mLock", 600, 96).Active(false).Children(
                    GameUi.Image("Ribbon", ArtNames.Ribbon, LockedTint, sliced: true).Stretch().RaycastTarget(false),
                    GameUi.Image("Padlock", ArtNames.Lock).Size(44, 52).At(206, 8).RaycastTarget(false)),
                WidgetText.Caption("mTextName", "", 40).Size(380, 56).At(0, 6)))
        .AfterChildren(go =>
        {
            var row = go.GetComponent<TRow>()!;
            var t = go.Transform;
            row.mButtonSwitch = t.Find("mButtonSwitch")!.GameObject;
            row.mBG_Normal = t.Find("mButtonSwitch/mBG_Normal")!.GameObject;
            row.mLock = t.Find("mButtonSwitch/mLock")!.GameObject;
            row.mLvGroupContent = t.Find("mLvGroupContent")!.GameObject;
            row.mTextName = t.Find("mButtonSwitch/mTextName")!.GameObject.GetComponent<Text>();
        }));

    /// <summary>
    /// Readies a list made with <see cref="Ui.Scroll"/>: it scrolls up and down, its content hangs from the top with the
    /// rows' width, and the first row is made in it.
    /// </summary>
    public static void BindList<TRow>(Transform list, Template rowTemplate, out ScrollRect? scroll, out RectTransform? content, out TRow? first)
        where TRow : ChapterRow
    {
        scroll = list.GameObject.GetComponent<ScrollRect>();
        content = list.Find("Content") as RectTransform;
        first = null;
        if (scroll == null || content == null) return;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        content.AnchorMin = content.AnchorMax = new System.Numerics.Vector2(0.5f, 1);
        content.Pivot = new System.Numerics.Vector2(0.5f, 1);
        content.AnchoredPosition = System.Numerics.Vector2.Zero;
        content.SizeDelta = new System.Numerics.Vector2(ChapterRows.ContentWidth, 0);
        first = rowTemplate.Instantiate(content).GetComponent<TRow>();
    }

    /// <summary>The level group template: a child "_group" holding the buttons "0" to "19".</summary>
    public static Template Group<TButton>(string name) where TButton : ChapterButton, new() => GameUi.Template(name, () =>
    {
        var grid = Ui.Panel(ChapterRow.GroupChildName, 5 * ButtonPitchX, 4 * ButtonPitchY).At(0, -36);
        for (int i = 0; i < ChapterInfo.LevelsPerChapter; i++)
            grid.Children(Button<TButton>(i).At((i % 5 - 2) * ButtonPitchX, (1.5f - i / 5) * ButtonPitchY));
        return Ui.Panel(name, GroupWidth, GroupHeight).Children(
            GameUi.Image("Frame", ArtNames.Panel, sliced: true).Stretch().RaycastTarget(false),
            GameUi.Image("Ribbon", ArtNames.RibbonBlue, sliced: true).Size(600, 96).At(0, GroupHeight / 2 - 35).RaycastTarget(false),
            grid);
    });

    private static UiNode Button<TButton>(int i) where TButton : ChapterButton, new() =>
        Ui.Panel(i.ToString(), 112, 112).Controller<TButton>().Children(
            GameUi.Image("mNormalBG", "lvpoint_normal").Size(84, 84).At(0, 12).Children(
                WidgetText.Caption("mTextNormal", "", 34).Size(70, 46).At(0, 2)),
            GameUi.Image("mLockBG", "lvpoint_locked").Size(80, 80).At(0, 12).Active(false).Children(
                WidgetText.Caption("mTextLock", "", 30).Size(60, 40).At(-5, 5)),
            Stars(0), Stars(1), Stars(2), Stars(3))
        .AfterChildren(go =>
        {
            var b = go.GetComponent<TButton>()!;
            var t = go.Transform;
            b.mNormalBG = t.Find("mNormalBG")!.GameObject;
            b.mLockBG = t.Find("mLockBG")!.GameObject;
            b.mTextNormal = t.Find("mNormalBG/mTextNormal")!.GameObject.GetComponent<Text>();
            b.mTextLock = t.Find("mLockBG/mTextLock")!.GameObject.GetComponent<Text>();
            for (int s = 0; s <= 3; s++) b.mStarList.Add(t.Find("Stars" + s)!.GameObject);
        });

    // The stars of one count: as many gold stars as the count, the rest empty.
    private static UiNode Stars(int count)
    {
        var node = Ui.Panel("Stars" + count, 96, 30).At(0, -40).Active(false);
        for (int i = 0; i < 3; i++)
            node.Children(GameUi.Image("Star" + i, i < count ? ArtNames.Star : ArtNames.StarEmpty).Size(28, 28).At((i - 1) * 28, i == 1 ? -3 : 0).RaycastTarget(false));
        return node;
    }
}
