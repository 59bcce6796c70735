/*
 * Checks that views built of several parts show just the parts or the picture their record calls
 * for, and that a collected part flies from where it stood. The picture tests need only a record
 * and a view. The flight tests load a rules board, put the real view in the game's elementObjects,
 * turn on FlightRecord and then hit the blocker through the game. They read the places of the
 * parts before hitting and compare the recorded flights with them.
 */
using Cubefall.Board.Harness;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Board.Elements;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Tests.Board.Rules;

namespace Cubefall.Tests.Board.Views;

public class PartViewTests
{
    private readonly Transform _content = new GameObject("content").Transform;
    /// <summary>
    /// Replaced by the tests that load a rules board. View reads it when called, so the board has
    /// to be loaded before the view is built, or the view would belong to the earlier game.
    /// </summary>
    private BoardHarness _h = new();

    public PartViewTests() => GameArt.RegisterAll();

    private T View<T>(ElementData e) where T : BoardElement =>
        (T)ElementTemplates.Create(e, _content, e.x * GamePlay.Scale_X, e.y * GamePlay.Scale_Y, _h.Game, null);

    private static ElementData Record(EItemType kind, int count, EColorType color = EColorType.none)
    {
        var e = ElementDefaults.Create(kind);
        e.count = count;
        e.colorType = color;
        return e;
    }

    private static bool[] Shown(IEnumerable<SpriteRenderer> parts) => parts.Select(p => p.GameObject.ActiveSelf).ToArray();

    /// <summary>
    /// A board with a 2 × 2 blocker on its bottom-left cells, shown by its real view, so the board's collect
    /// flights start wherever the view says its parts stand.
    /// </summary>
    private (ElementData e, T view) OnBoard<T>(EItemType kind, int count, string goal) where T : BoardElement
    {
        // The second goal, 999 red cubes, is far out of reach, so collecting the whole blocker
        // does not complete the goals in the middle of a test.
        var rows = string.Join("\n", Enumerable.Range(0, 5).Select(_ => "BGBGB"));
        _h = RulesBoard.Load(rows, drop: RulesBoard.OrangeDrop, targets: $"{goal}\ncube,red,999\n", patch: f =>
        {
            // The blocker's record sits on cell (0, 0) with size 2; the other three cells it
            // covers are emptied, so that no cubes load beneath it.
            f.Put(0, 0, kind, count: count).size = 2;
            foreach (var (x, y) in new[] { (1, 0), (0, 1), (1, 1) }) f.cells.First(c => c.x == x && c.y == y).itemType = 0;
        });
        var e = _h.At(0, 0);
        // The covered cells are then pointed at the blocker's id, which makes all four cells name
        // one element.
        foreach (var (x, y) in new[] { (1, 0), (0, 1), (1, 1) }) _h.Game.CellAt(x, y)!.elementId = e.id;
        var view = View<T>(e);
        // The game now finds this view under the blocker's id. The flight list is set after it, so
        // it holds only flights that later hits cause.
        _h.Game.elementObjects[e.id] = view;
        _h.Views.FlightRecord = new List<CollectFlight>();
        return (e, view);
    }

    /// <summary>
    /// Hits the blocker's own cell, then lets twelve frames pass before the next hit, so successive
    /// hits never share a frame.
    /// </summary>
    private void HitEachFrame(int times)
    {
        for (int i = 0; i < times; i++)
        {
            _h.Game.HitCell(0, 0, 1);
            _h.Frames(12);
        }
    }

    [Fact]
    public void Missile_tower_flies_each_missile_from_its_slot_once_and_nothing_after_the_last()
    {
        // The count is 5 but there are only four missiles, so the fifth hit has to pass without a
        // flight.
        var (e, view) = OnBoard<HuoJianElement>(EItemType.huoJian, 5, "huoJian,autoMax,4");
        var slots = new[] { EColorType.green, EColorType.blue, EColorType.red, EColorType.yellow }
            .ToDictionary(c => c, c => view.GetRocketPosition(c));
        // Zero is the answer for a missile that is not there, so no slot may give it; and the four
        // places must differ, or a flight's start would not tell which slot it left.
        Assert.All(slots.Values, p => Assert.NotEqual(Vector3.Zero, p));
        Assert.Equal(4, slots.Values.Distinct().Count());
        HitEachFrame(5);
        var flights = _h.Views.FlightRecord!;
        Assert.Equal(4, flights.Count);
        // Both sides are sorted: the test asks that each colour flies once, not in which order.
        Assert.Equal(slots.Keys.OrderBy(c => c), flights.Select(f => f.color).OrderBy(c => c));
        Assert.All(flights, f => Assert.Equal((slots[f.color].X, slots[f.color].Y), (f.x, f.y)));
        Assert.Empty(e.missileColors);
        Assert.All(view.mRocketList, r => Assert.False(r.GameObject.ActiveSelf));
        Assert.Equal(Vector3.Zero, view.GetRocketPosition(EColorType.purple));
    }

    [Fact]
    public void Paint_pots_leave_blue_red_green_yellow_each_from_its_corner()
    {
        var (_, view) = OnBoard<PaintBoxElement>(EItemType.paint_box, 4, "paint_box,autoMax,4");
        var order = new[] { EColorType.blue, EColorType.red, EColorType.green, EColorType.yellow };
        for (int i = 0; i < order.Length; i++)
        {
            // Read before the hit, while the pot still stands in its corner.
            var corner = view.GetBoxPosition(order[i]);
            HitEachFrame(1);
            var f = _h.Views.FlightRecord![i];
            Assert.Equal(order[i], f.color);
            Assert.Equal((corner.X, corner.Y), (f.x, f.y));
            // The last pot takes the box with it.
            if (i < order.Length - 1) Assert.Equal(Enumerable.Range(0, 4).Select(k => k > i), Shown(view.mPaintBoxList));
        }
    }

    [Fact]
    public void Gold_box_of_ten_bars_flies_only_its_last_six_each_from_the_bar_that_left()
    {
        // Ten bars against a goal of six: the first four hits take bars 9 to 6 without a flight,
        // and the last six each send one.
        var (e, view) = OnBoard<GoldBoxElement>(EItemType.gold_box, 10, "gold_box,none,6");
        var bars = Enumerable.Range(0, GoldBoxElement.Bars).Select(view.GetPiecePosition).ToArray();
        HitEachFrame(4);
        Assert.Empty(_h.Views.FlightRecord!);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i < 6), Shown(view.mGroup_NoColor));
        HitEachFrame(6);
        var from = _h.Views.FlightRecord!.Select(f => (f.x, f.y)).ToArray();
        // Bars leave from the highest index down, so the first flight starts at bar 5 and the last
        // at bar 0.
        Assert.Equal(Enumerable.Range(0, 6).Reverse().Select(i => (bars[i].X, bars[i].Y)), from);
        Assert.Equal(Vector3.Zero, view.GetPiecePosition(GoldBoxElement.Bars));
        Assert.Equal(-1, SimpleElement.BadgeNumber(Record(EItemType.gold_box, 10)));
    }

    [Fact]
    public void Colour_change_block_shows_its_count_in_tiles_and_cross_fades_to_a_new_colour()
    {
        var e = Record(EItemType.colorChange_3_3, 5, EColorType.red);
        var view = View<ColorChange_3_3_Element>(e);
        // Reads the nine tiles of one colour, so the old and the new colour can be checked apart
        // during the cross-fade.
        bool[] Tiles(EColorType c) => Enumerable.Range(0, ColorChange_3_3_Element.Parts).Select(i => view.IsShown(c, i)).ToArray();
        Assert.Equal(Enumerable.Range(0, 9).Select(i => i < 5), Tiles(EColorType.red));
        e.count = 4;
        view.Refresh();
        // Tiles go from the end: with four left, indices 0 to 3 stay and index 4 is hidden.
        Assert.False(view.IsShown(EColorType.red, 4));

        e.colorType = EColorType.blue;
        view.Refresh();
        _h.Seconds(0.1f);
        // A second refresh 0.1 s in: only its own settle runs, 0.2 s after it.
        view.Refresh();
        // Now 0.25 s after the colour change and 0.15 s after the second refresh. Red is still
        // shown, so the first refresh's settle, due at 0.2 s, must have been cancelled.
        _h.Seconds(0.15f);
        Assert.True(view.IsShown(EColorType.red, 0));
        // At 0.35 s the second settle, due at 0.3 s, has run: only blue's four tiles are left.
        _h.Seconds(0.1f);
        Assert.Equal(Enumerable.Range(0, 9).Select(i => i < 4), Tiles(EColorType.blue));
        Assert.All(Tiles(EColorType.red), Assert.False);
        Assert.Equal(1f, view.mGroups[2][0].Color.A, 3);
        Assert.Equal(Vector3.Zero, view.GetPartPosition(-1));
        Assert.Equal(Vector3.Zero, view.GetPartPosition(ColorChange_3_3_Element.Parts));
        Assert.NotEqual(view.GetPartPosition(0), view.GetPartPosition(4));
    }

    [Fact]
    public void Colour_change_hit_hides_the_tile_that_left_and_flies_it_from_there()
    {
        var rows = string.Join("\n", Enumerable.Range(0, 5).Select(_ => "BGBGB"));
        _h = RulesBoard.Load(rows, drop: RulesBoard.OrangeDrop, targets: "colorChange_3_3,autoMax,8\ncube,red,999\n", patch: f =>
        {
            // A 3 × 3 block with five tiles left, on a board where the other eight cells it covers
            // are emptied.
            var c = f.Put(0, 0, EItemType.colorChange_3_3, EColorType.red, 5);
            c.size = 3;
            foreach (var other in f.cells.Where(k => k.x < 3 && k.y < 3 && (k.x, k.y) != (0, 0))) other.itemType = 0;
        });
        var e = _h.At(0, 0);
        // All nine cells get the block's id, its own cell included. The cast to a nullable cell
        // lets the pattern pass over gaps in the board.
        foreach (var c in _h.Game.cells.Cast<CellData?>().Where(k => k is { x: < 3, y: < 3 })) c!.elementId = e.id;
        var view = View<ColorChange_3_3_Element>(e);
        _h.Game.elementObjects[e.id] = view;
        _h.Views.FlightRecord = new List<CollectFlight>();
        // With a count of 5, tile 4 is the next to leave, so its place is taken before the hit. No
        // frame runs between the hit and the checks: the count, the hidden tile and the flight
        // must all be in place when HitCell returns.
        var part4 = view.GetPartPosition(4);
        _h.Game.HitCell(0, 0, 1);
        Assert.Equal(4, e.count);
        Assert.False(view.IsShown(e.colorType, 4));
        Assert.Equal((part4.X, part4.Y), (_h.Views.FlightRecord.Single().x, _h.Views.FlightRecord.Single().y));
    }

    [Theory]
    [InlineData(EItemType.shelf, 3, new[] { true, true, true })]
    [InlineData(EItemType.shelf, 1, new[] { true, false, false })]
    [InlineData(EItemType.shelf, 0, new[] { false, false, false })]
    public void Shelf_shows_every_good_it_has_left(EItemType kind, int count, bool[] goods)
    {
        var view = View<ShelfElement>(Record(kind, count));
        Assert.Equal(goods, Shown(view.mObjectList));
        Assert.Equal(-1, SimpleElement.BadgeNumber(Record(kind, count)));
    }

    /// <summary>
    /// Counts 4 and 0 lie just outside the stages that have a picture, and must leave the wall
    /// without a sprite instead of keeping an old one.
    /// </summary>
    [Theory]
    [InlineData(3, "elem_wall_3")]
    [InlineData(1, "elem_wall_1")]
    [InlineData(4, null)]
    [InlineData(0, null)]
    public void Wall_shows_only_the_picture_of_its_stage(int count, string? sprite)
    {
        var view = View<CementWall>(Record(EItemType.cementWall, count));
        Assert.Equal(sprite, view.mBody.Sprite?.Name);
    }

    /// <summary>
    /// A stage or a colour without a picture also hides the body, so no empty renderer stays shown.
    /// </summary>
    [Theory]
    [InlineData(EColorType.none, 2, "elem_box_2")]
    [InlineData(EColorType.red, 3, "elem_box_red_3")]
    [InlineData(EColorType.orange, 1, "elem_box_orange_1")]
    [InlineData(EColorType.red, 4, null)]
    [InlineData((EColorType)9, 1, null)]
    public void Wooden_box_shows_the_picture_of_its_colour_and_stage(EColorType color, int count, string? sprite)
    {
        var view = View<WoodBoxElement>(Record(EItemType.box, count, color));
        Assert.Equal(sprite, view.mBody.Sprite?.Name);
        Assert.Equal(sprite != null, view.mBody.GameObject.ActiveSelf);
    }

    [Fact]
    public void Walls_join_their_neighbours_on_the_wall_map_and_look_at_nothing_outside_it()
    {
        // W marks a wall: the wall at (1, 1) has walls left, below, below-left and right of it.
        //   . W W
        //   W W W   <- y = 1
        //   W W .   <- y = 0
        _h.Load(BoardPicture.Parse("RRR\nRRR\nRRR"));
        // The test edits the array it gets in place and relies on it being the map the views read.
        // It has to be filled before the first wall is built.
        var map = _h.Game.GetWallMask();
        Array.Clear(map);
        foreach (var (x, y) in new[] { (1, 2), (2, 2), (0, 1), (1, 1), (2, 1), (0, 0), (1, 0) }) map[x, y] = 1;
        // Neighbours come from the map alone: no view is ever built for (0, 1) or (1, 0), yet the
        // wall at (1, 1) must join both.
        CementWall Wall(int x, int y)
        {
            var e = Record(EItemType.cementWall, 3);
            e.x = x;
            e.y = y;
            return View<CementWall>(e);
        }
        var middle = Wall(1, 1);
        Assert.True(middle.mLeftObj.GameObject.ActiveSelf);
        Assert.True(middle.mDownObj.GameObject.ActiveSelf);
        Assert.Equal(new[] { true, true, true, false }, Shown(middle.mMaskList));
        // The wall at (2, 1) has a neighbour on its left, at (1, 1), but none below, since (2, 0)
        // is not marked.
        var right = Wall(2, 1);
        Assert.True(right.mLeftObj.GameObject.ActiveSelf);
        Assert.False(right.mDownObj.GameObject.ActiveSelf);
        Assert.All(Shown(right.mMaskList), Assert.False);
        // On the map's bottom-left corner the cells beyond it count as no wall.
        var corner = Wall(0, 0);
        Assert.False(corner.mLeftObj.GameObject.ActiveSelf);
        Assert.False(corner.mDownObj.GameObject.ActiveSelf);
        // One texture of the list is shown at a time, and the wall's cell decides which.
        Assert.Equal(1, middle.mTextureList.Count(t => t.GameObject.ActiveSelf));
        Assert.Equal(CementWall.TextureOf(1, 1), middle.ShownTexture);
    }
}
