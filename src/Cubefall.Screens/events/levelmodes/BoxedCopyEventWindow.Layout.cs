/*
 * Lays out the boxed copy-level window and, once the nodes are built, fills the lists its
 * controller works on. Layout must run first, since Bind finds the nodes by the names and nesting
 * that Layout and CopyLevelLook gave them.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

public abstract partial class BoxedCopyEventWindow
{
    public const int SortingOrder = 120;
    /// <summary>
    /// Layout and Bind both count by these, so tiles and lists stay in step; thirty levels at five
    /// across make six rows.
    /// </summary>
    public const int Levels = 30, Stars = 3;

    /// <summary>The list of thirty levels, five across, under the frame; the prize detail over a block.</summary>
    protected static UiNode Layout<TWindow, TElement>(string name, string title, CopyLevelPrize prize)
        where TWindow : BoxedCopyEventWindow, new() where TElement : BoxedCopyLevelElement, new() =>
        CopyLevelLook.EventWindow<TWindow>(name, SortingOrder, title,
            Ui.Panel("Body", 700, 900).At(0, -90).Children(
                GameUi.Image("Plate", ArtNames.Panel, sliced: true).Size(680, 860),
                CopyLevelLook.Grid("Levels", Levels, 5, 128, i => CopyLevelLook.LevelTile<TElement>("Level_" + i, Stars, true).Scale(0.92f)),
                Ui.Blocker("mBlock", 0.4f),
                CopyLevelLook.PrizeLine("Detail_0", prize).At(0, 120).Active(false)));

    protected static void Bind<TElement>(GameObject root) where TElement : BoxedCopyLevelElement
    {
        var w = root.GetComponent<BoxedCopyEventWindow>()!;
        var body = root.Transform.Find("mCanvasGroup/Body")!;
        // List order is level order: RefreshLevels hands element i the level with index i.
        w.mLevelElement_List = Enumerable.Range(0, Levels).Select(i => (CopyLevelElement)body.Find("Levels/Level_" + i)!.GameObject.GetComponent<TElement>()!).ToList();
        foreach (var e in w.mLevelElement_List) CopyLevelLook.BindTile(e, Stars);
        w.mPrizeDetail_List = new List<GameObject> { body.Find("Detail_0")!.GameObject };
    }
}
