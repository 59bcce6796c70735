/*
 * Runs the map editor's commands on small hand-built hierarchies and on its ready-made template,
 * and checks how a map block drives the view it stands for. In LongMapEditorTests the constructor
 * sets up a world and a headless host, the helpers build a bare template root, and the tests call
 * commands directly or click their buttons through the host. Hiding, showing, creating and
 * destroying act on the same objects, so the order of calls within a test matters. MapBlockTests
 * works on a full map scene instead, where switching a block on or off shows or hides its view.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;
using Cubefall.Map;

namespace Cubefall.Tests.Map;

public class LongMapEditorTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test, so no test sees the world or host of
    /// another.
    /// </summary>
    private readonly TestWorld _w = new();
    private readonly HeadlessHost _host;

    public LongMapEditorTests()
    {
        // The host runs on the world's clock, so the frames it steps and the world's time stay
        // together.
        _host = new HeadlessHost(_w.Clock);
        _w.UseHost(_host);
        GameArt.RegisterAll();
    }

    public void Dispose() => _w.Dispose();

    private static GameObject Rect(string name, Transform? parent, float height = 0, Vector2? at = null)
    {
        var go = GameObject.CreateWith<RectTransform>(name, parent);
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = new Vector2(720, height);
        if (at is { } p) rt.AnchoredPosition = p;
        return go;
    }

    /// <summary>
    /// The root has no parent and is named "Template", which is why logged marker paths start with
    /// that name.
    /// </summary>
    private static LongMapEditor Editor(out GameObject root)
    {
        root = Rect("Template", null);
        var editor = root.AddComponent<LongMapEditor>();
        editor.mLvPointTemplate = LevelPointLayout.Template;
        return editor;
    }

    [Fact]
    public void Background_pieces_stack_from_the_last_at_the_top_down_to_the_first_and_size_the_template()
    {
        var editor = Editor(out var root);
        // Traced from the top: bg-4 sits at 0, bg-3 at -500, bg-2 at -500 - 400 = -900, bg-1 at
        // -1200 and bg-0 at -1400. The five heights add up to the template's 1500.
        float[] heights = { 100, 200, 300, 400, 500 };
        for (int i = 0; i < heights.Length; i++) Rect("bg-" + i, root.Transform, heights[i]);
        // There is no bg-5, so bg-6 stands outside the unbroken run of numbers. It must keep its
        // 77, and its height of 50 must not enter the 1500.
        var stray = Rect("bg-6", root.Transform, 50, new Vector2(0, 77));

        editor.StackBackgrounds();

        Assert.Equal(new[] { -1400f, -1200, -900, -500, 0 }, Enumerable.Range(0, 5).Select(i => root.Transform.Find("bg-" + i)!.LocalPosition.Y));
        Assert.Equal(new Vector2(100, 1500), ((RectTransform)root.Transform).SizeDelta);
        Assert.Equal(77, stray.Transform.LocalPosition.Y);
    }

    [Fact]
    public void Points_are_named_after_their_markers_in_any_order_at_their_place_behind_their_siblings()
    {
        var editor = Editor(out var root);
        var layer = Rect("Markers", root.Transform);
        Rect("pos-2", layer.Transform, at: new Vector2(10, -20));
        Rect("pos-0", layer.Transform, at: new Vector2(30, -40));
        var deep = Rect("Deep", layer.Transform);
        // An inactive marker one level deeper shows that the search goes down the hierarchy and
        // includes switched-off objects.
        Rect("pos-1", deep.Transform, at: new Vector2(50, -60)).SetActive(false);

        Assert.Equal(new[] { "pos-2", "pos-0", "pos-1" }, editor.GetSlotMarkers()!.Select(m => m.Name));
        editor.ShowSlotMarkers();
        Assert.All(editor.GetSlotMarkers()!, m => Assert.True(m.ActiveSelf && m.Transform.Find(LongMapEditor.PinName) != null));
        editor.CreateLevelPoints();

        var points = editor.GetLevelPointObjects();
        // Markers are visited as 2, 0, 1, yet the points read 0, 2, 1. That is the order left when
        // a new point goes first among its siblings: LvPoint-0 is put in front of LvPoint-2, while
        // LvPoint-1 is alone under Deep.
        Assert.Equal(new[] { "LvPoint-0", "LvPoint-2", "LvPoint-1" }, points.Select(p => p.Name));
        foreach (var p in points)
        {
            var marker = p.Transform.Parent!.Find("pos-" + p.Name["LvPoint-".Length..])!;
            Assert.Equal(marker.LocalPosition, p.Transform.LocalPosition);
            // Ahead of every marker beside it, so the markers draw over the points.
            Assert.True(p.Transform.GetSiblingIndex() < marker.GetSiblingIndex());
            Assert.True(p.ActiveSelf);
            Assert.NotNull(p.GetComponent<LevelPoint>());
        }

        editor.HideSlotMarkers();
        Assert.All(editor.GetSlotMarkers()!, m => Assert.False(m.ActiveSelf));
        editor.DestroyLevelPoints();
        Assert.Empty(editor.GetLevelPointObjects());
    }

    [Fact]
    public void A_marker_without_a_slot_offset_stops_each_command_with_its_name_and_changes_nothing()
    {
        var editor = Editor(out var root);
        var layer = Rect("Markers", root.Transform);
        // The good marker comes first and starts hidden, so a command that acted on it before
        // meeting pos-x would be caught by the checks below.
        Rect("pos-0", layer.Transform).SetActive(false);
        Rect("pos-x", layer.Transform);

        using (LoggedErrors.Expect("Template/Markers/pos-x"))
        {
            Assert.Null(editor.GetSlotMarkers());
            editor.ShowSlotMarkers();
            editor.CreateLevelPoints();
        }
        Assert.Empty(editor.GetLevelPointObjects());
        Assert.False(layer.Transform.Find("pos-0")!.GameObject.ActiveSelf);
        Assert.Null(layer.Transform.Find("pos-x")!.Find(LongMapEditor.PinName));
        Assert.Equal(2, layer.Transform.ChildCount);
    }

    [Fact]
    public void Five_hundred_and_one_blocks_take_the_views_first_slots_and_heights_of_the_map_cycles()
    {
        var editor = Editor(out var root);
        // A block places its view when it becomes active in the hierarchy, and these blocks are
        // given no map, so the root is switched off before they are created.
        root.SetActive(false);
        editor.mBlockTemplate = MapBlock.Template(null);
        editor.CreateBlocks();

        Assert.Equal(501, root.Transform.ChildCount);
        Assert.Equal(Enumerable.Range(0, 501).Select(i => i.ToString()), Enumerable.Range(0, 501).Select(i => root.Transform.GetChild(i).GameObject.Name));
        MapBlock Block(int i) => root.Transform.Find(i.ToString())!.GameObject.GetComponent<MapBlock>()!;
        Assert.Equal(Enumerable.Range(0, 11), Enumerable.Range(0, 11).Select(i => Block(i).mEntity_Index));
        Assert.Equal(new[] { 0, 11, 24, 38, 51, 63, 76, 88, 103, 117, 131 }, Enumerable.Range(0, 11).Select(i => Block(i).mStartIndex));
        Assert.Equal((0, 136), (Block(11).mEntity_Index, Block(11).mStartIndex));
        // Eleven views make a cycle of 136 slots. Block 500 is 45 * 11 + 5, so it takes view 5 and
        // starts at 45 * 136 + 63 = 6183.
        Assert.Equal((5, 45 * 136 + 63), (Block(500).mEntity_Index, Block(500).mStartIndex));
        Assert.Equal(new Vector2(720, 489), ((RectTransform)Block(10).Transform).SizeDelta);
        Assert.Equal(new Vector2(720, 1280), ((RectTransform)Block(11).Transform).SizeDelta);
    }

    [Fact]
    public void The_development_template_shows_one_view_with_its_pieces_stacked_and_a_bound_point_on_every_pinned_marker()
    {
        var root = LongMapEditor.Template.Instantiate();
        var editor = root.GetComponentInChildren<LongMapEditor>()!;
        Assert.Equal(new Vector2(100, 1280), ((RectTransform)editor.Transform).SizeDelta);
        Assert.Equal(0, editor.Transform.Find("bg-4")!.LocalPosition.Y);
        // The four pieces above bg-0 take 1024 of the 1280, which leaves 256 for bg-0 itself.
        Assert.Equal(-1024, editor.Transform.Find("bg-0")!.LocalPosition.Y);

        var markers = editor.GetSlotMarkers()!;
        Assert.Equal(MapBlockTable.Shapes[LongMapEditor.SampleView].slotCount, markers.Count);
        Assert.All(markers, m => Assert.True(m.ActiveSelf && m.Transform.Find(LongMapEditor.PinName) != null));
        // The sample points are numbered as in the second cycle, one full cycle above the view's
        // own first slot. They are sorted by slot below because hierarchy order is not slot order.
        var first = MapBlockTable.CycleSlots + MapBlockTable.FirstSlotInCycle(LongMapEditor.SampleView);
        var slots = editor.GetLevelPointObjects().Select(p => p.GetComponent<LevelPoint>()!).OrderBy(p => p.Slot).Select(p => p.Slot);
        Assert.Equal(Enumerable.Range(first, markers.Count), slots);
    }

    [Fact]
    public void The_developer_runs_the_commands_by_hand_from_the_templates_buttons()
    {
        var root = LongMapEditor.Template.Instantiate();
        _host.RunFrames(2);
        var editor = root.GetComponentInChildren<LongMapEditor>()!;
        var status = root.Transform.Find("mCommands/mTextStatus")!.GameObject.GetComponent<Text>()!;
        var markers = editor.GetSlotMarkers()!.Count;
        // Equal counts mean that no command lacks a button of its own name.
        Assert.Equal(LongMapEditor.Commands.Length, LongMapEditor.Commands.Count(c => root.Transform.Find("mCommands/" + c.Name) != null));

        Assert.True(_host.Click("LongMapEditor/mCommands/" + nameof(LongMapEditor.HideSlotMarkers)));
        Assert.All(editor.GetSlotMarkers()!, m => Assert.False(m.ActiveSelf));
        Assert.True(_host.Click("LongMapEditor/mCommands/" + nameof(LongMapEditor.DestroyLevelPoints)));
        Assert.Empty(editor.GetLevelPointObjects());
        // The status counts what is left after the command ran: the markers still exist but were
        // hidden by the earlier click, and the points are gone.
        Assert.StartsWith($"DestroyLevelPoints: {markers} markers (0 shown), 0 points, 0 blocks", status.Value);
        Assert.True(_host.Click("LongMapEditor/mCommands/" + nameof(LongMapEditor.CreateLevelPoints)));
        Assert.Equal(markers, editor.GetLevelPointObjects().Count);
        Assert.Equal("no command Paint", editor.Run("Paint"));
    }
}

public class MapBlockTests
{
    [Fact]
    public void An_active_block_shows_its_view_at_its_place_with_its_slots_and_an_inactive_one_hides_it()
    {
        using var s = new MapTestScene();
        var map = s.Map;
        var view = map.mMapEntity_List[9];
        Assert.False(view.GameObject.ActiveSelf);

        var holder = GameObject.CreateWith<RectTransform>("Column", map.Transform);
        // The holder is off while the block's fields and position are set, because the block hands
        // them to its view at the moment it becomes active.
        holder.SetActive(false);
        var block = MapBlock.Template(map).Instantiate(holder.Transform).GetComponent<MapBlock>()!;
        block.mEntity_Index = 9;
        block.mStartIndex = 1000;
        block.Transform.LocalPosition = new Vector3(0, -4000, 0);

        holder.SetActive(true);
        Assert.True(view.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0, -4000, 0), view.Transform.LocalPosition);
        // View 9 has 14 slots, so a start of 1000 gives 1000 to 1013.
        Assert.Equal(Enumerable.Range(1000, 14), view.GetLevelPoints().Select(p => p.Slot));

        block.GameObject.SetActive(false);
        Assert.False(view.GameObject.ActiveSelf);
    }
}
