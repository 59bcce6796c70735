/*
 * Builds the chapter window's node tree and hands its parts to the ChapterWindow controller on the
 * same root. BuildInto lays out the tree, looks the nodes up again by path to fill the
 * controller's fields, and finally has BindList set up the scroll list with its first row. Awake
 * makes the remaining rows from mElementTemplate, and a row makes its level buttons from
 * mLevelPointGroup when its chapter first opens.
 */
using Cubefall.Art;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Map;

// The window: a title bar and a close bar over the sky, the list between them.
public sealed partial class ChapterWindow
{
    /// <summary>Above the main screen, below the level preview that its buttons open.</summary>
    public const int SortingOrder = 60;
    public const float TopHeight = 170, BottomHeight = 180;

    [WindowTemplate]
    public static Template Template { get; } = new(nameof(ChapterWindow), BuildInto, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    private static readonly Template RowTemplate = ChapterLayouts.Row<ChapterWindowElement>(nameof(ChapterWindowElement));
    private static readonly Template GroupTemplate = ChapterLayouts.Group<ChapterWindowLevelButton>("ChapterWindowLevelGroup");

    private static void BuildInto(GameObject root)
    {
        GameUi.Window(nameof(ChapterWindow), SortingOrder).With<CanvasGroup>().Controller<ChapterWindow>().Children(
            GameUi.Image("BG", ArtNames.HomeBackground).Stretch(),
            Ui.Scroll("mScrollRect", new(0, 0)).Stretch().Do(go =>
            {
                // The stretched list is inset by the bar heights, so its top edge lies 170 below
                // the window's top; ApplySafeArea later adds the screen insets, so a top inset of
                // 40 makes that 210.
                var rt = (RectTransform)go.Transform;
                rt.OffsetMax = new(0, -TopHeight);
                rt.OffsetMin = new(0, BottomHeight);
            }),
            Ui.Panel("mTopGroup").Anchor(UiAnchor.StretchTop).Size(0, TopHeight).Children(
                Ui.Panel("mTop").Stretch().Children(
                    GameUi.Image("Bar", "home_tab_bar", sliced: true).Stretch(-30).At(0, 10).Rotation(180).RaycastTarget(false),
                    GameUi.Image("Ribbon", ArtNames.Ribbon, sliced: true).Size(480, 124).At(0, -6).RaycastTarget(false).Children(
                        WidgetText.Caption("mTextTitle", TitleKey, 48).Size(380, 70).At(0, 8)))),
            Ui.Panel("mBottomGroup").Anchor(UiAnchor.StretchBottom).Size(0, BottomHeight).Children(
                Ui.Panel("mBottom").Stretch().Children(
                    GameUi.Image("Bar", "home_tab_bar", sliced: true).Stretch(-30).At(0, -10).RaycastTarget(false),
                    GameUi.Image("mButtonClose", ArtNames.Close).Size(110, 110).At(0, 6))))
        .BuildInto(root);

        var w = root.GetComponent<ChapterWindow>()!;
        var t = root.Transform;
        w.mCanvasGroup = root.GetComponent<CanvasGroup>();
        // These paths repeat the node names above, so renaming or moving a node means changing
        // both. Each bar has two levels because the group slides while its inner node takes the
        // safe-area shift, which leaves the group's rest position untouched.
        w.mTopGroup = (RectTransform)t.Find("mTopGroup")!;
        w.mTop = (RectTransform)t.Find("mTopGroup/mTop")!;
        w.mTextTitle = t.Find("mTopGroup/mTop/Ribbon/mTextTitle")!.GameObject.GetComponent<Text>();
        w.mBottomGroup = (RectTransform)t.Find("mBottomGroup")!;
        w.mBottom = (RectTransform)t.Find("mBottomGroup/mBottom")!;
        w.mButtonClose = t.Find("mBottomGroup/mBottom/mButtonClose")!.GameObject;
        w.mElementTemplate = RowTemplate;
        w.mLevelPointGroup = GroupTemplate;
        ChapterLayouts.BindList(t.Find("mScrollRect")!, RowTemplate, out w.mScrollRect, out w.mContent, out w.mChapterElement);
    }
}
