/*
 * Builds the stage list's window and the row it repeats, then wires the scrolling in code. Once
 * the children exist, the static WireList fills the target markers and joins the scroll view, its
 * content and the UIWarpContent. The instance WireList, called from Awake and OnEnable, does
 * nothing until mWarpContent is set, then adds the row callback and calls Init. Refresh supplies
 * the row count and the scroll position after that.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events;

public sealed partial class CubePartyWindow
{
    public const int SortingOrder = 300;
    /// <summary>
    /// The plate behind the list is 20 taller at the same centre, which leaves a rim of 10 above
    /// and below.
    /// </summary>
    private const float ListHeight = 660f;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(CubePartyWindow), () =>
        LevelModeLook.Window<CubePartyWindow>(nameof(CubePartyWindow), SortingOrder, 660, 1040, 0, "Cube Party",
            [
                GameUi.Image("mButtonDetail", ArtNames.Info).Size(76, 76).At(-290, 476),
                .. CubePartyLook.Header(330),
                CubePartyLook.Double("mDouble").At(180, 262).Scale(0.8f),
                GameUi.Image("ListPlate", ArtNames.PanelInner, sliced: true).Size(600, ListHeight + 20).At(0, -130).RaycastTarget(false),
                Ui.Scroll("mScrollRect", new(580, ListHeight)).At(0, -130),
                Ui.Panel("mWarpContent", 0, 0).With<UIWarpContent>(),
            ])
        .AfterChildren(WireList));

    private static void WireList(GameObject go)
    {
        var ui = go.Transform.Find("mUI")!;
        var w = go.GetComponent<CubePartyWindow>()!;
        w.mTargetList = CubePartyLook.Markers(ui.Find("TargetPlate/mTargetList"));
        var warp = ui.Find("mWarpContent")!.GameObject.GetComponent<UIWarpContent>()!;
        var scroll = ui.Find("mScrollRect")!;
        warp.arrangement = WarpArrangement.Vertical;
        warp.cellWidth = 560;
        // The cell has to match RowTemplate's size, and ScrollPosition counts in the same
        // RowHeight; a different value here would bring the wrong stage into view.
        warp.cellHeight = CubePartyLook.RowHeight;
        warp.viewCount = 5;
        warp.scrollRect = scroll.GameObject.GetComponent<ScrollRect>();
        var content = scroll.Find("Content")!;
        content.GameObject.Name = "mContent";
        // With the pivot on its top edge the content hangs down from y 0, where the last stage
        // shows. ScrollPosition relies on this: with 10 rows and CurStage 7 it moves the content
        // up by 10 - 1 - 7 = 2 rows, before clamping.
        if (content is RectTransform rt) rt.Pivot = new System.Numerics.Vector2(0.5f, 1f);
        warp.content = content as RectTransform;
        warp.itemTemplate = RowTemplate;
        w.mWarpContent = warp;
        w.mContent = content as RectTransform;
    }

    /// <summary>
    /// The locked badge, the tick and the lock start hidden, so a row looks open until Show
    /// receives its data.
    /// </summary>
    private static readonly Template RowTemplate = GameUi.Template(nameof(CubePartyElement), () =>
        Ui.Panel(nameof(CubePartyElement), 560, CubePartyLook.RowHeight).Pivot(0.5f, 1f).Controller<CubePartyElement>().Children(
            GameUi.Image("Plate", ArtNames.Panel, sliced: true).Size(540, 135).RaycastTarget(false),
            GameUi.Image("mIndex_un_lock", ArtNames.Badge).Size(96, 96).At(-190, 0).RaycastTarget(false).Children(
                CubePartyLook.Number("mTextIndex_1", 40, "1").Stretch()),
            GameUi.Image("mIndex_lock", ArtNames.MapNodeLocked).Size(96, 96).At(-190, 0).RaycastTarget(false).Active(false).Children(
                CubePartyLook.Number("mTextIndex_2", 40, "1").Stretch()),
            Ui.Image("mPrizeIcon").Size(90, 90).At(10, 6).RaycastTarget(false),
            CubePartyLook.Number("mTextPrize", 32).Size(140, 44).At(110, 0),
            GameUi.Image("mComplete", ArtNames.CheckBadge).Size(72, 72).At(210, 0).RaycastTarget(false).Active(false),
            GameUi.Image("mLock", ArtNames.Lock).Size(60, 60).At(210, 0).RaycastTarget(false).Active(false)));
}
