using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

/// <summary>A recycling list of team rows over a list of team records.</summary>
public static class TeamList
{
    /// <summary>A scroll view filling its panel, with a recycling list of team rows (or of <paramref name="row"/>s) under it.</summary>
    public static UiNode Node(string scrollName, string warpName, float top, float bottom, Template? row = null,
        float cellWidth = TeamJoinElement.Width, float cellHeight = TeamJoinElement.Height) =>
        Ui.Panel(scrollName + "_Holder").Stretch().Children(
                Ui.Scroll(scrollName, new System.Numerics.Vector2(0, 0)).Stretch().Do(go =>
                {
                    var rt = (RectTransform)go.Transform;
                    rt.OffsetMax = new(-10, -top);
                    rt.OffsetMin = new(10, bottom);
                }),
                Ui.Panel(warpName, 0, 0).With<UIWarpContent>())
            .AfterChildren(go => Wire(go, scrollName, warpName, row ?? TeamJoinElement.RowTemplate, cellWidth, cellHeight));

    private static void Wire(GameObject go, string scrollName, string warpName, Template row, float cellWidth, float cellHeight)
    {
        var warp = go.Transform.Find(warpName)!.GameObject.GetComponent<UIWarpContent>()!;
        var scroll = go.Transform.Find(scrollName)!;
        warp.arrangement = WarpArrangement.Vertical;
        warp.cellWidth = cellWidth;
        warp.cellHeight = cellHeight;
        warp.viewCount = 9;
        warp.scrollRect = scroll.GameObject.GetComponent<ScrollRect>();
        var content = scroll.Find("Content")!;
        if (content is RectTransform rt) rt.Pivot = new System.Numerics.Vector2(0.5f, 1f);
        warp.content = content as RectTransform;
        warp.itemTemplate = row;
    }

    /// <summary>Gives the list its filler over <paramref name="rows"/>.</summary>
    public static void Init(UIWarpContent? warp, Func<IReadOnlyList<TeamRecord>> rows)
    {
        if (!warp.IsAlive()) return;
        warp!.onInitializeItem = (view, i) =>
        {
            var list = rows();
            if (i >= 0 && i < list.Count) view.GetComponent<TeamJoinElement>()?.SetTeam(list[i]);
        };
        warp.Init(0);
    }

    /// <summary>Shows <paramref name="count"/> rows, keeping the scroll position.</summary>
    public static void Refresh(UIWarpContent? warp, int count)
    {
        if (warp.IsAlive()) warp!.Refresh(count, false);
    }
}
