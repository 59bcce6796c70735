using Cubefall.Art;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Map;

// The panel: the list over the whole panel and the title bar over the top of it, where the rows scroll out of sight. Its own canvas draws it alone
// and joins the main screen's canvas inside a tab slot.
public sealed partial class ChapterListPanel
{
    [WindowTemplate]
    public static Template Template { get; } = new(nameof(ChapterListPanel), BuildInto, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    private static readonly Template RowTemplate = ChapterLayouts.Row<ChapterElement>(nameof(ChapterElement));
    private static readonly Template GroupTemplate = ChapterLayouts.Group<ChapterLevelButton>("ChapterLevelGroup");

    private static void BuildInto(GameObject root)
    {
        Ui.Panel(nameof(ChapterListPanel)).Stretch().With<Canvas>().With<CanvasGroup>().Controller<ChapterListPanel>().Children(
            GameUi.Image("BG", ArtNames.HomeBackground).Stretch().RaycastTarget(false),
            Ui.Scroll("mScrollRect", new(0, 0)).Stretch(),
            Ui.Panel("mTop", 0, 150).Anchor(UiAnchor.StretchTop).Children(
                GameUi.Image("Bar", "home_tab_bar", sliced: true).Stretch(-30).At(0, 12).Rotation(180),
                GameUi.Image("Ribbon", ArtNames.RibbonBlue, sliced: true).Size(460, 124).At(0, -10).RaycastTarget(false).Children(
                    WidgetText.Caption("mTextTitle", TitleKey, 46).Size(380, 70).At(0, 8))))
        .BuildInto(root);

        var panel = root.GetComponent<ChapterListPanel>()!;
        panel.mCanvas = root.GetComponent<CanvasGroup>();
        panel.mTop = (RectTransform)root.Transform.Find("mTop")!;
        panel.mTextTitle = root.Transform.Find("mTop/Ribbon/mTextTitle")!.GameObject.GetComponent<Text>();
        panel.mElementTemplate = RowTemplate;
        panel.mLevelPointGroup = GroupTemplate;
        ChapterLayouts.BindList(root.Transform.Find("mScrollRect")!, RowTemplate, out panel.mScrollRect, out panel.mContent, out panel.mChapterElement);
    }
}
