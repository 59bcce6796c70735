/*
 * Checks the editing board: the default level, pointer strokes, the placement rules for cards, the
 * clearing of cells outside the box, the camera with its line markers, and goal recounting. Stroke
 * tests send presses and drags through the fixture's host, while rule tests call ApplyCard or
 * EraseElement directly and so bypass the drag state. The board refreshes its box, markers and
 * stray cells during a host step, so tests that change dropGroups step before they look. The
 * default level spans columns 46..54 and rows 45..53, and the coordinates used below are chosen
 * against that box.
 */
using System.Numerics;
using Cubefall.Editor;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Editor;

public class LevelEditorBoardTests : IDisposable
{
    private readonly EditorFixture _f = new();

    public void Dispose() => _f.Dispose();

    private LevelEditorBoard Board => _f.Board;

    [Fact]
    public void A_missing_file_opens_the_default_nine_by_nine_board_with_its_toast()
    {
        Assert.Contains("关卡文件不存在：qm_level_0001", _f.Toasts);
        var b = Board.mEditorLevelInfo.bounds;
        Assert.Equal((46, 54, 45, 53), (b.minX, b.maxX, b.minY, b.maxY));
        Assert.Equal(4, Board.mEditorLevelInfo.targets.Count);
        Assert.Equal(34, Board.mEditorLevelInfo.dropList.Count);
        Assert.Equal(LevelEditorBoard.EditAreaCellCount, Board.cellViews.Count);
    }

    /// <summary>
    /// The pressed cell decides the whole stroke. Column 45 is off the board, so the first drag
    /// adds 45, 44 and 43. Column 50 is on it, so the second removes 50, 51 and 52 and leaves 53
    /// alone. The release sets the mode back to none.
    /// </summary>
    [Fact]
    public void Board_card_strokes_add_from_an_off_board_cell_and_remove_from_an_on_board_cell()
    {
        Board.mSelectElement = _f.Card(0);
        _f.Host.Drag(_f.At(45, 49), _f.At(43, 49), 8);
        Assert.All(new[] { 43, 44, 45 }, x => Assert.Equal(1, _f.Cell(x, 49).onBoard));
        Assert.Equal(EditorDragMode.none, Board.dragMode);

        _f.Host.Drag(_f.At(50, 50), _f.At(52, 50), 8);
        Assert.All(new[] { 50, 51, 52 }, x => Assert.Equal(0, _f.Cell(x, 50).onBoard));
        Assert.Equal(1, _f.Cell(53, 50).onBoard);
    }

    [Fact]
    public void The_eraser_takes_portal_bubble_cage_and_element_one_per_press_and_a_drag_within_a_cell_paints_once()
    {
        var c = _f.Cell(50, 50);
        c.portalPair = 1; c.bubble = 1; c.cage = 2; c.itemType = (int)EItemType.cube; c.colorType = (byte)EColorType.red;
        Board.mSelectElement = _f.Card(1);
        var at = _f.At(50, 50);
        // The pointer moves only two units and stays in one cell, so the press takes the portal
        // and nothing else. If each move painted, the bubble and cage would go as well.
        _f.Host.Drag(at, at + new Vector2(2, 2), 4);
        Assert.Equal((0, 1, 2, (int)EItemType.cube), ((int)c.portalPair, (int)c.bubble, (int)c.cage, c.itemType));
        _f.Host.Tap(at);
        Assert.Equal((0, 0, 2), ((int)c.portalPair, (int)c.bubble, (int)c.cage));
        // One press removes the cage whole, from 2 layers to 0, and leaves the cube for the next
        // press.
        _f.Host.Tap(at);
        Assert.Equal(0, c.cage);
        _f.Host.Tap(at);
        Assert.Equal((int)EItemType.none, c.itemType);
    }

    [Fact]
    public void Without_a_card_and_outside_the_edit_area_strokes_paint_nothing()
    {
        _f.Host.Drag(_f.At(45, 49), _f.At(43, 49), 6);
        Assert.Equal(0, _f.Cell(44, 49).onBoard);

        Board.SetCameraZoom(1);
        Board.mSelectElement = _f.Card(0);
        // The press lands left of the edit area: the stroke that goes on into it does nothing.
        _f.Host.Drag(_f.At(38, 49), _f.At(41, 49), 6);
        Assert.Equal(0, _f.Cell(40, 49).onBoard);
        Assert.Equal(0, _f.Cell(41, 49).onBoard);
    }

    /// <summary>
    /// The blocker covers the board between press and release, so the board keeps mode add and last
    /// cell (44, 50). The next press on that cell counts as already painted and does nothing, but
    /// its release ends the stale stroke, and the tap after it paints again.
    /// </summary>
    [Fact]
    public void A_release_over_a_window_is_not_seen_so_a_new_press_on_the_last_cell_paints_nothing()
    {
        var blocker = Ui.Canvas("Window", 10).Children(Ui.Image("Dim", null, new Color(0, 0, 0, 0.1f)).Size(2000, 3000)).Build();
        blocker.SetActive(false);
        _f.Host.Step();
        Board.mSelectElement = _f.Card(0);
        var at = _f.At(44, 50);
        _f.Host.PointerDown(at);
        Assert.Equal(1, _f.Cell(44, 50).onBoard);
        blocker.SetActive(true);
        _f.Host.PointerUp(at);
        Assert.Equal((EditorDragMode.add, new GridPos(44, 50)), (Board.dragMode, Board.lastCell));
        blocker.SetActive(false);
        // The cell is taken off by hand so that a repaint by the next tap would show.
        _f.Cell(44, 50).onBoard = 0;
        _f.Host.Tap(at);
        Assert.Equal(0, _f.Cell(44, 50).onBoard);
        _f.Host.Tap(at);
        Assert.Equal(1, _f.Cell(44, 50).onBoard);
    }

    /// <summary>
    /// An untouched cell reads none/none/1/1/0/0/0, so rows expecting that text are refusals. The
    /// extra rows accept elements only within the board's columns: (50, 56) takes the cube and (44,
    /// 56) does not. A 2x2 needs its neighbours inside the edit area too, which is why it fails at
    /// column 60 and row 290.
    /// </summary>
    public static TheoryData<string, int, int, int, string> Strokes => new()
    {
        // case, card, x, y, expected "kind/colour/count/size/cage/bubble/counter"
        { "cube on the board", 4, 50, 50, "cube/red/1/1/0/0/0" },
        { "cage on the board takes the card's layers", 61, 50, 50, "none/none/1/1/2/0/0" },
        { "cage off the board and outside the box", 60, 50, 65, "none/none/1/1/0/0/0" },
        { "bubble off the board", 62, 44, 50, "none/none/1/1/0/0/0" },
        { "bubble on the board", 62, 50, 50, "none/none/1/1/0/1/0" },
        { "2x2 bear on the board", 52, 50, 50, "bear/none/0/2/0/0/0" },
        { "2x2 at the right end of the edit area", 52, 60, 50, "none/none/1/1/0/0/0" },
        { "2x2 at the top end of the edit area", 52, 50, 290, "none/none/1/1/0/0/0" },
        { "time bomb carries the level's count", 131, 50, 50, "timeBomb/red/1/1/0/0/10" },
        { "element in the extra rows above, within the columns", 4, 50, 56, "cube/red/1/1/0/0/0" },
        { "element above, outside the columns", 4, 44, 56, "none/none/1/1/0/0/0" },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void A_card_paints_a_cell_as_the_rules_say(string what, int card, int x, int y, string expected)
    {
        Board.mEditorLevelInfo.dropGroups = 1;
        // The two edge cells are put on the board first, so the 2x2 can be refused only for lack
        // of room and not for lying off the board.
        if (x == 60 || y == 290) _f.Cell(x, y).onBoard = 1;
        Board.UpdateBounds();
        Board.ApplyCard(_f.Card(card), x, y);
        var c = _f.Cell(x, y);
        var got = $"{(EItemType)c.itemType}/{(EColorType)c.colorType}/{c.count}/{c.size}/{c.cage}/{c.bubble}/{c.counter}";
        Assert.True(expected == got, $"{what}: {got}");
    }

    /// <summary>
    /// The counter is copied from the level when the bomb is placed: the first bomb keeps 10 after
    /// the level's count drops to 3, and only the second gets 3.
    /// </summary>
    [Fact]
    public void A_time_bomb_keeps_the_count_it_was_placed_with_and_a_2x2_erased_through_any_cell_clears_its_anchor()
    {
        var bomb = _f.Card(130);
        Board.ApplyCard(bomb, 50, 50);
        Board.mEditorLevelInfo.timeBombCount = 3;
        Board.ApplyCard(bomb, 51, 50);
        Assert.Equal((10, 3), ((int)_f.Cell(50, 50).counter, (int)_f.Cell(51, 50).counter));

        // The 2x2 anchored at (46, 46) covers columns and rows 46..47. It is placed anew for each
        // of its four cells, and erasing through any of them must reset the anchor's type and size
        // as well as the link held by (47, 47).
        foreach (var (dx, dy) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) })
        {
            Board.ApplyCard(_f.Card(92), 46, 46);
            Board.EraseElement(46 + dx, 46 + dy);
            Assert.Equal((int)EItemType.none, _f.Cell(46, 46).itemType);
            Assert.Equal(1, _f.Cell(46, 46).size);
            Assert.Equal(default, _f.Cell(47, 47).anchorPos);
        }
    }

    [Fact]
    public void Cells_outside_the_extended_box_are_cleared_each_frame_and_the_box_follows_the_extra_rows()
    {
        var above = _f.Cell(50, 60);
        Board.mEditorLevelInfo.dropGroups = 1;
        // This step extends the box by the extra rows before the cube is placed at row 60. The
        // following step shows that the cube survives there, and the one after dropGroups returns
        // to 0 clears it.
        _f.Host.Step();
        Board.ApplyCard(_f.Card(4), 50, 60);
        _f.Host.Step();
        Assert.Equal((int)EItemType.cube, above.itemType);
        Board.mEditorLevelInfo.dropGroups = 0;
        _f.Host.Step();
        Assert.Equal((int)EItemType.none, above.itemType);
    }

    [Fact]
    public void Line_markers_mark_the_block_boundaries_and_the_camera_scrolls_over_the_extra_rows()
    {
        var info = Board.mEditorLevelInfo;
        info.dropGroups = 2;
        info.scrollGroups = 1;
        _f.Host.Step();
        var ys = Board.lineMarkers.Select(m => m.Transform.LocalPosition.Y).ToArray();
        Assert.All(Board.lineMarkers, m => Assert.True(m.ActiveSelf));
        // With 0.76 per row, the first marker lies four rows under the bottom row, at 34.2 - 0.05
        // - 3.04 = 31.11. The other two lie nine rows apart above the board, at 47.83 and 54.67,
        // one for each drop group.
        Assert.Equal(45 * 0.76f - 0.05f - 0.76f * 4, ys[0], 3);
        Assert.Equal(54 * 0.76f - 0.05f + 0.76f * 9, ys[1], 3);
        Assert.Equal(54 * 0.76f - 0.05f + 2 * 0.76f * 9, ys[2], 3);
        Assert.Equal(38f, Board.lineMarkers[0].Transform.LocalPosition.X);

        // Scroll 0 is the top and 1 the bottom. Here top is 37.12 + 13.68 = 50.80 and range is
        // 13.68 + 3.04 = 16.72, so scroll 1 puts the camera at 34.08.
        float baseY = 49 * 0.76f + 0.38f - 0.5f, top = baseY + 2 * 9 * 0.76f, range = 2 * 9 * 0.76f + 4 * 0.76f;
        Board.SetCameraScroll(0);
        Assert.Equal(top, _f.Camera.Transform.Position.Y, 3);
        Board.SetCameraScroll(1);
        Assert.Equal(top - range, _f.Camera.Transform.Position.Y, 3);
        _f.Camera.Transform.Position = new Vector3(0, top - range - 5, -10);
        // Reading the scroll also corrects the camera: from 5 below the range it returns 1 and
        // moves the camera back to the bottom, which the next check relies on.
        Assert.Equal(1f, Board.GetCameraScroll());
        Assert.Equal(top - range, _f.Camera.Transform.Position.Y, 3);
        Board.SetCameraZoom(0.5f);
        Assert.Equal(0.5f * 11 + 7.5f, _f.Camera.OrthographicSize, 3);

        info.dropGroups = info.scrollGroups = 0;
        _f.Host.Step();
        Assert.All(Board.lineMarkers, m => Assert.False(m.ActiveSelf));
    }

    /// <summary>
    /// Cube and pencil goals keep their typed 33 and 7 although the board holds neither, so a
    /// recount would have made them 0. Of three boxes, the autoMax goal counts the two coloured
    /// ones. One bowling group counts as 10, and one rocket tower and one paint box as 4 each.
    /// </summary>
    [Fact]
    public void Recounting_leaves_cube_pencil_and_bread_goals_and_counts_the_rest_from_the_board()
    {
        Board.ApplyCard(_f.Card(31), 46, 45);   // yellow box
        Board.ApplyCard(_f.Card(34), 47, 45);   // red box
        Board.ApplyCard(_f.Card(28), 48, 45);   // plain box
        Board.ApplyCard(_f.Card(92), 46, 46);   // bowling group
        Board.ApplyCard(_f.Card(124), 48, 46);  // rocket tower
        Board.ApplyCard(_f.Card(126), 50, 46);  // paint box
        var t = Board.mEditorLevelInfo.targets;
        t[0] = new EditorTarget(EItemType.box, EColorType.autoMax, 0);
        t[1] = new EditorTarget(EItemType.bowling, EColorType.none, 0);
        t[2] = new EditorTarget(EItemType.cube, EColorType.red, 33);
        t[3] = new EditorTarget(EItemType.huoJian, EColorType.autoMax, 0);
        t.Add(new EditorTarget(EItemType.paint_box, EColorType.autoMax, 0));
        t.Add(new EditorTarget(EItemType.pencil, EColorType.none, 7));
        Board.RecountTargets();
        Assert.Equal(new[] { 2, 10, 33, 4, 4, 7 }, t.Select(x => x.count).ToArray());
    }
}
