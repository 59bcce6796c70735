/*
 * Checks UIWarpContent, a scroll list that keeps a few row objects and moves them to the data
 * items now in view. List builds a scroll view over _data, whose row template counts each row made
 * and whose fill callback notes each index it is asked for. A test changes _data first and then
 * tells the list through Refresh, AddItem or RemoveItem, or it moves the content and runs a frame
 * so that the rows follow. The live rows' indexes, texts and positions are then compared with the
 * data; rows out of use are idle and carry index -1.
 */
using System.Numerics;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

public class UIWarpContentTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _data = new();
    private readonly List<int> _filled = new();
    /// <summary>
    /// List empties _data but neither this count nor _filled, so a test that builds two lists adds
    /// up the rows of both.
    /// </summary>
    private int _rowsMade;

    public UIWarpContentTests() => Log.ClearRecent();

    /// <summary>A 400 × 400 scroll view whose content and rows pivot at their top-left corner; rows show their data in a text.</summary>
    private UIWarpContent List(WarpArrangement arrangement = WarpArrangement.Vertical, int perLine = 1, int viewCount = 5, int count = 0)
    {
        _data.Clear();
        for (int i = 0; i < count; i++) _data.Add("item " + i);
        var canvas = Ui.Canvas("UI").Build();
        var view = Ui.Scroll("List", new Vector2(400, 400), vertical: arrangement == WarpArrangement.Vertical).Build(canvas.Transform);
        var content = (RectTransform)view.Transform.Find("Content")!;
        // With anchors and pivot at the top left, scrolling down makes the content's Y grow while
        // rows further down have a more negative Y.
        content.AnchorMin = content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 1);
        content.SizeDelta = new Vector2(400, 400);
        content.AnchoredPosition = Vector2.Zero;
        // The first function runs for each row made. It casts the transform to RectTransform,
        // which holds because the second function creates the object with one.
        var row = new Template("Row", go =>
        {
            _rowsMade++;
            var rt = (RectTransform)go.Transform;
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
            rt.SizeDelta = new Vector2(100, 100);
            go.AddComponent<Text>();
        }, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));
        var list = view.AddComponent<UIWarpContent>();
        list.arrangement = arrangement;
        list.maxPerLine = perLine;
        list.cellWidth = list.cellHeight = 100;
        // A cell of 100 and a space of 10 put rows 110 apart, the step behind the positions and
        // scroll distances in the tests.
        list.cellWidthSpace = list.cellHeightSpace = 10;
        list.viewCount = viewCount;
        list.scrollRect = view.GetComponent<ScrollRect>();
        list.content = content;
        list.itemTemplate = row;
        // The callback reads _data by index, so _data must already hold as many items as the count
        // given to Refresh.
        list.onInitializeItem = (go, i) =>
        {
            _filled.Add(i);
            go.GetComponent<Text>()!.Value = _data[i];
        };
        // The list starts with no data; each test passes its own count to Refresh.
        list.Init(0);
        _host.RunFrames(1); // the scroll view takes its first position
        return list;
    }

    private static int[] Shown(UIWarpContent list) => list.LiveItems.Select(r => r.index).OrderBy(i => i).ToArray();

    private static string[] Texts(UIWarpContent list) =>
        list.LiveItems.OrderBy(r => r.index).Select(r => r.GetComponent<Text>()!.Value).ToArray();

    [Theory]
    [InlineData(WarpArrangement.Vertical, 7, 110f, -220f)]
    [InlineData(WarpArrangement.Horizontal, 7, 220f, -110f)]
    [InlineData(WarpArrangement.Vertical, -1, -2000f, 2000f)]
    public void Rows_sit_by_line_and_place_in_line(WarpArrangement arrangement, int index, float x, float y)
    {
        var list = List(arrangement, perLine: 3, count: 10);
        Assert.Equal(new Vector3(x, y, 0), list.GetLocalPositionByIndex(index));
        // Ten items at three to a line need four lines, the last with a single item.
        list.Refresh(10, true);
        // Four lines of 100 with three gaps of 10.
        var size = list.content!.Rect.Size;
        Assert.Equal(430f, arrangement == WarpArrangement.Vertical ? size.Y : size.X);
    }

    [Fact]
    public void A_thousand_rows_keep_only_the_view_alive_while_scrolled_end_to_end()
    {
        var list = List(viewCount: 6, count: 1000);
        list.Refresh(1000, true);
        Assert.Equal(Enumerable.Range(0, 6), Shown(list));
        Assert.Equal(("00", "05"), (list.LiveItems[0].GameObject.Name, list.LiveItems[5].GameObject.Name));

        // Steps of 37 are about a third of a row, so no line is jumped over. The last position is
        // 109446, which is 994 whole rows of 110, so the view ends on items 994 to 999.
        for (int y = 0; y < 110 * 995; y += 37)
        {
            list.content!.AnchoredPosition = new Vector2(0, y);
            _host.RunFrames(1);
        }
        Assert.Equal(6, _rowsMade);
        Assert.Equal(Enumerable.Range(994, 6), Shown(list));
        Assert.Equal(_data.Skip(994).Take(6), Texts(list));
        Assert.Contains(list.LiveItems, r => r.GameObject.Name == "999");
    }

    [Fact]
    public void Scrolling_one_line_reuses_the_top_row_for_the_line_after_the_view()
    {
        var list = List(viewCount: 5, count: 20);
        list.Refresh(20, true);
        // The row object itself is kept, so the checks below prove that it was moved and not
        // replaced by a new one.
        var top = list.LiveItems.Single(r => r.index == 0);
        _filled.Clear();

        list.content!.AnchoredPosition = new Vector2(0, 110);
        _host.RunFrames(1);

        Assert.Equal(1, list.FirstLine);
        Assert.Equal(5, top.index);
        Assert.Equal("05", top.GameObject.Name);
        // Only the moved row is filled; the four that stay in view keep their content. Its new
        // place is 5 × 110 = 550 down.
        Assert.Equal(new[] { 5 }, _filled);
        Assert.Equal(new Vector3(0, -550, 0), top.Transform.LocalPosition);
    }

    [Fact]
    public void Refresh_parks_or_refills_the_rows_it_has()
    {
        var list = List(viewCount: 4, count: 30);
        list.Refresh(30, true);
        // 350 is a little over three rows of 110, so the view no longer starts at the first item.
        list.content!.AnchoredPosition = new Vector2(0, 350);
        _host.RunFrames(1);
        var range = Shown(list);
        _filled.Clear();

        // With false the list keeps its scroll position and fills each shown row once more; with
        // true, as below, it goes back to the top.
        list.Refresh(30, false);
        Assert.Equal(range, Shown(list));
        Assert.Equal(range, _filled.OrderBy(i => i));
        Assert.Equal(350f, list.content.AnchoredPosition.Y);

        list.Refresh(0, true);
        Assert.Empty(list.LiveItems);
        // Rows without data are parked rather than destroyed, so all four are idle and none has to
        // be made again.
        Assert.Equal(4, list.IdleCount);
        Assert.All(list.GameObject.GetComponentsInChildren<UIWarpContentItem>(), r => Assert.Equal(-1, r.index));
        Assert.Equal(Vector2.Zero, list.content.AnchoredPosition);
        Assert.Equal(4, _rowsMade);
    }

    [Fact]
    public void Spare_rows_are_made_one_a_call_up_to_the_view_and_the_data_that_comes_later_only_fills_them()
    {
        var list = List(perLine: 2, viewCount: 3, count: 1);
        list.Refresh(1, true);
        Assert.Equal(1, _rowsMade);
        // Three lines of two allow six rows. One is in use, so MakeSpareRow succeeds five times,
        // with one row a call, and then returns false.
        var made = 0;
        while (list.MakeSpareRow()) Assert.Equal(1 + ++made, _rowsMade);
        Assert.Equal((6, 5, 1), (list.RowsMade, list.IdleCount, Shown(list).Length));
        Assert.All(list.GameObject.GetComponentsInChildren<UIWarpContentItem>().Where(r => r.index < 0),
            r => Assert.Equal(new Vector3(-2000, 2000, 0), r.Transform.LocalPosition));

        for (var i = 1; i < 40; i++) _data.Add("item " + i);
        list.Refresh(40, false);
        Assert.Equal(6, _rowsMade);
        Assert.Equal(Enumerable.Range(0, 6), Shown(list));
        Assert.Equal(_data.Take(6), Texts(list));
    }

    [Fact]
    public void Inserting_and_removing_data_keep_the_rows_in_step()
    {
        var list = List(viewCount: 5, count: 20);
        list.Refresh(20, true);
        // The data changes before the list is told, because the list fills rows from _data during
        // the call.
        _data.Insert(1, "new");
        list.AddItem(1);
        Assert.Equal(new[] { "item 0", "new", "item 1", "item 2", "item 3" }, Texts(list));

        _data.RemoveAt(0);
        list.RemoveItem(0);
        Assert.Equal(20, list.DataCount);
        Assert.Equal(new[] { "new", "item 1", "item 2", "item 3", "item 4" }, Texts(list));

        // A short list shows every item: a removed row goes for good, an added one at the end appears.
        var shortList = List(viewCount: 5, count: 3);
        shortList.Refresh(3, true);
        _data.RemoveAt(1);
        shortList.RemoveItem(1);
        Assert.Equal(new[] { "item 0", "item 2" }, Texts(shortList));
        // The removed row is not kept as a spare: with nothing left to show, none is idle.
        Assert.Equal(0, shortList.IdleCount);
        _data.Add("tail");
        shortList.AddItem(2);
        Assert.Equal(new[] { "item 0", "item 2", "tail" }, Texts(shortList));

        // With three items, index 9 and index -1 are out of range, and both calls leave the count
        // as it was.
        shortList.AddItem(9);
        shortList.RemoveItem(-1);
        Assert.Equal(3, shortList.DataCount);
    }

    [Fact]
    public void A_list_that_is_not_set_up_logs_what_it_has_and_changes_nothing()
    {
        var list = List(count: 5);
        list.Refresh(5, true);
        var template = list.itemTemplate;
        list.itemTemplate = null;
        // The expected message ends right after "itemTemplate=" because a missing part prints as
        // nothing, while the parts that are set print their names.
        using (LoggedErrors.Expect("UIWarpContent 'List' is not set up: scrollRect=List content=Content itemTemplate="))
        {
            list.Refresh(2, true);
            list.Init(9);
        }
        // Neither the count of 2 nor the 9 given to Init was taken over, and the five rows are
        // still live.
        Assert.Equal(5, list.DataCount);
        Assert.Equal(5, list.LiveItems.Count);
        list.itemTemplate = template;
    }
}
