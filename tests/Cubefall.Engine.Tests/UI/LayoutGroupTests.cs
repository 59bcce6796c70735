/*
 * Checks where the layout groups put their children and how they size them. Group builds a group
 * with children of given sizes, the test sets its options and starts a layout, and Placed reads
 * the result back as rectangles. Depending on the test, the layout is started by Apply, by running
 * frames or by a forced rebuild.
 */
using System.Numerics;

namespace Cubefall.Engine.Tests.UI;

public class LayoutGroupTests
{
    private readonly UiFixture _ui = new();

    /// <summary>Each child's rectangle relative to the group's top-left corner, y down: (x, y, w, h).</summary>
    private static List<Rect> Placed(RectTransform group)
    {
        var r = group.Rect;
        var list = new List<Rect>();
        foreach (var t in group.Children)
        {
            if (!t.GameObject.ActiveSelf) continue;
            var c = (RectTransform)t;
            var cr = c.Rect;
            // LocalPosition is where the child's pivot sits and its Rect is relative to that
            // pivot, so adding XMin and YMax gives the top left corner whatever the pivot is.
            var min = c.LocalPosition.AsVector2() + new Vector2(cr.XMin, cr.YMax);
            list.Add(new Rect(min.X - r.XMin, r.YMax - min.Y, cr.Width, cr.Height));
        }
        return list;
    }

    private static RectTransform Group<T>(float w, float h, params Vector2[] sizes) where T : LayoutGroup, new()
    {
        var g = UiFixture.Box("group", UiFixture.Canvas("ui"), 0, 0, w, h);
        g.GameObject.AddComponent<T>();
        // With an off-centre pivot, a layout that ignored pivots would show up as shifted
        // rectangles.
        for (int i = 0; i < sizes.Length; i++) UiFixture.Box("c" + i, g.GameObject, 0, 0, sizes[i].X, sizes[i].Y).Pivot = new Vector2(0.2f, 0.7f);
        return g;
    }

    [Fact]
    public void Vertical_group_stacks_children_with_padding_spacing_and_alignment_skipping_inactive_ones()
    {
        var g = Group<VerticalLayoutGroup>(200, 300, new(50, 40), new(80, 20), new(60, 30));
        var v = g.GameObject.GetComponent<VerticalLayoutGroup>()!;
        v.Padding = new Padding(10, 10, 5, 5);
        v.Spacing = 4;
        v.ChildAlignment = TextAnchor.UpperCenter;
        g.GetChild(1).GameObject.SetActive(false);
        v.Apply();
        // The inner width is 200 - 20 = 180, so the first child sits at 10 + (180 - 50) / 2 = 75.
        // The inactive child takes neither room nor spacing: 5 + 40 + 4 = 49.
        Assert.Equal(new[] { new Rect(75, 5, 50, 40), new Rect(70, 49, 60, 30) }, Placed(g));
        Assert.Equal(new Vector2(80, 40 + 4 + 30 + 10), v.PreferredSize);

        v.ChildForceExpandCross = true;
        v.ChildAlignment = TextAnchor.LowerLeft;
        v.Apply();
        // The stack is 40 + 4 + 30 = 74 high and ends at 300 - 5 = 295, so it starts at 221.
        Assert.Equal(new[] { new Rect(10, 221, 180, 40), new Rect(10, 265, 180, 30) }, Placed(g));
    }

    [Fact]
    public void Horizontal_group_can_share_its_width()
    {
        var g = Group<HorizontalLayoutGroup>(300, 100, new(50, 40), new(80, 20));
        var h = g.GameObject.GetComponent<HorizontalLayoutGroup>()!;
        h.Spacing = 10;
        h.ChildForceExpandMain = true;
        h.ChildAlignment = TextAnchor.MiddleLeft;
        _ui.Frames(2);
        // Each child gets (300 - 10) / 2 = 145 of the width. Heights are kept and centred: (100 -
        // 40) / 2 = 30 and (100 - 20) / 2 = 40.
        Assert.Equal(new[] { new Rect(0, 30, 145, 40), new Rect(155, 40, 145, 20) }, Placed(g));
    }

    [Theory]
    [InlineData(GridConstraint.Flexible, 0, 5, 3)]       // 330 wide: (330 + 10) / (100 + 10) = 3 columns
    [InlineData(GridConstraint.FixedColumnCount, 2, 5, 2)]
    [InlineData(GridConstraint.FixedRowCount, 2, 5, 3)]
    public void GridFillsRowsOfCells(GridConstraint constraint, int count, int children, int columns)
    {
        var g = Group<GridLayoutGroup>(330, 400, Enumerable.Repeat(new Vector2(10, 10), children).ToArray());
        var grid = g.GameObject.GetComponent<GridLayoutGroup>()!;
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        grid.Spacing = new Vector2(10, 5);
        grid.Apply();
        var placed = Placed(g);
        Assert.Equal(columns, grid.Columns(children));
        Assert.All(placed, r => Assert.Equal(new Vector2(100, 100), r.Size));
        // The fifth child shows the wrap: with 3 columns it is in column 1, row 1, at (110, 105);
        // with 2 columns in column 0, row 2, at (0, 210).
        Assert.Equal(new Rect(110 * (4 % columns), 105 * (4 / columns), 100, 100), placed[4]);
    }

    [Fact]
    public void Content_size_fitter_grows_a_list_to_its_rows()
    {
        var g = Group<VerticalLayoutGroup>(200, 10, new(200, 50), new(200, 50), new(200, 50));
        g.Pivot = new Vector2(0.5f, 1);
        g.GameObject.GetComponent<VerticalLayoutGroup>()!.Spacing = 5;
        g.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        LayoutRebuilder.ForceRebuildLayoutImmediate(g);
        // Three rows and two gaps, 3 * 50 + 2 * 5, replace the starting height of 10 within the
        // one rebuild call.
        Assert.Equal(160, g.Height, 3);
        Assert.Equal(new Rect(0, 110, 200, 50), Placed(g)[2]);
    }
}
