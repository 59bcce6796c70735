/*
 * Tests the element views that ElementTemplates.Create builds, mostly by changing a record and
 * calling Refresh, since a view takes up new data there. The cases cover cube hints, special glow,
 * stage sprites, badges and time bomb colours, and that each real kind binds a view. The falling
 * and shake tests also step the harness host, which moves the views frame by frame. A last test
 * calls the digit drawing directly and measures its allocations.
 */
using Cubefall.Board.Harness;
using Cubefall.Art;
using Cubefall.Board.Elements;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Views;

public class ElementViewTests
{
    private readonly BoardHarness _h = new();
    private readonly Transform _content = new GameObject("content").Transform;

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own harness and
    /// content root, with the art registered before any view looks up a sprite.
    /// </summary>
    public ElementViewTests() => GameArt.RegisterAll();

    /// <summary>
    /// The view starts at its record's cell in local units: cell (0, 3) stands at 3 * Scale_Y.
    /// </summary>
    private BoardElement View(ElementData e) => ElementTemplates.Create(e, _content, e.x * GamePlay.Scale_X, e.y * GamePlay.Scale_Y, _h.Game, null);

    /// <summary>
    /// Colour and count overwrite the kind's defaults even when the caller leaves them out, so an
    /// omitted count means 1.
    /// </summary>
    private static ElementData Record(EItemType kind, EColorType color = EColorType.none, int count = 1)
    {
        var e = ElementDefaults.Create(kind);
        e.colorType = color;
        e.count = count;
        return e;
    }

    /// <summary>
    /// The rows sit on both sides of each limit: a group of 5 starts the rocket hint, 7 the bomb
    /// and 9 the colour ball. Band 0 means no hint, as with 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(4, 0, null)]
    [InlineData(5, 1, ArtNames.HintRocket)]
    [InlineData(6, 1, ArtNames.HintRocket)]
    [InlineData(7, 2, ArtNames.HintBomb)]
    [InlineData(8, 2, ArtNames.HintBomb)]
    [InlineData(9, 3, ArtNames.HintColorBall)]
    [InlineData(30, 3, ArtNames.HintColorBall)]
    public void Cube_shows_the_special_its_group_would_make(int groupSize, int band, string? hint)
    {
        var e = Record(EItemType.cube, EColorType.green);
        var view = (CubeElement)View(e);
        e.groupSize = groupSize;
        view.Refresh();
        Assert.Equal(band, view.ShownHint);
        Assert.Equal(hint != null, view.mHint.GameObject.ActiveSelf);
        if (hint != null) Assert.Equal(hint, view.mHint.Sprite?.Name);
        Assert.Equal("cube_green", view.mBody.Sprite?.Name);
        // Falling again clears the group and the hint with it.
        view.StartFalling();
        view.Refresh();
        Assert.False(view.mHint.GameObject.ActiveSelf);
    }

    [Fact]
    public void Special_glows_only_in_a_group_of_specials()
    {
        var e = Record(EItemType.bomb);
        var view = (SpecialElement)View(e);
        Assert.False(view.IsGlowing);
        Assert.True(view.IsHaloShown);
        e.groupSize = 2;
        view.Refresh();
        Assert.True(view.IsGlowing);
        Assert.False(view.IsHaloShown);
        // Glowing also moves the object to a negative z; once falling has cleared the group it
        // must return to exactly 0.
        Assert.True(view.mObj.LocalPosition.Z < 0);
        view.StartFalling();
        view.Refresh();
        Assert.False(view.IsGlowing);
        Assert.True(view.IsHaloShown);
        Assert.Equal(0, view.mObj.LocalPosition.Z);
    }

    /// <summary>
    /// A badge of -1 means no number is shown. Box and cage put the count in the sprite name, jelly
    /// keeps one sprite and writes the count on its badge, and the tortoise does neither.
    /// </summary>
    [Theory]
    [InlineData(EItemType.box, 3, "elem_box_3", -1)]
    [InlineData(EItemType.box, 1, "elem_box_1", -1)]
    [InlineData(EItemType.cage, 2, "elem_cage_2", -1)]
    [InlineData(EItemType.tortoise, 1, "elem_tortoise", -1)]
    [InlineData(EItemType.jelly, 4, "elem_jelly", 4)]
    public void Simple_element_shows_its_stage_or_carries_its_count(EItemType kind, int count, string sprite, int badge)
    {
        var view = (SimpleElement)View(Record(kind, count: count));
        Assert.Equal(sprite, view.ShownSprite);
        Assert.Equal(badge, view.ShownNumber);
        Assert.Equal(badge >= 0, view.mBadge.GameObject.ActiveSelf);
    }

    [Fact]
    public void Time_bomb_writes_its_turns_in_its_colour()
    {
        var e = Record(EItemType.timeBomb, EColorType.blue);
        e.counter = 5;
        var view = (TimeBombElement)View(e);
        Assert.Equal(5, view.ShownNumber);
        Assert.Equal(GameTools.GetColor(EColorType.blue), view.CountColour);
        // Only the object at the colour's index is lit: 2 for blue, and 1 after the change to red.
        Assert.Equal(new[] { false, false, true, false, false, false }, view.mObject_List.Select(o => o.ActiveSelf));
        e.counter = 1;
        e.colorType = EColorType.red;
        view.Refresh();
        Assert.Equal(1, view.ShownNumber);
        Assert.Equal(GameTools.GetColor(EColorType.red), view.CountColour);
        Assert.True(view.mObject_List[1].ActiveSelf);
    }

    [Fact]
    public void Every_kind_gets_a_view_that_binds()
    {
        foreach (EItemType kind in Enum.GetValues<EItemType>())
        {
            // These two values are not kinds of element, so no view is asked for them.
            if (kind is EItemType.none or EItemType.autoMax) continue;
            var view = View(Record(kind, EColorType.red));
            Assert.NotNull(view.mData);
            Assert.True(view.GameObject.IsAlive(), kind.ToString());
        }
    }

    [Fact]
    public void Falling_view_lands_on_its_cell_then_bounces_the_next_frame()
    {
        // One column: the top cube falls two cells into the emptied bottom.
        Assert.True(_h.Load("Y\nR\nB\nG", targets: "cube,red,999\n"));
        var e = _h.Game.ElementAt(0, 3)!;
        var path = _h.Status.dropPaths[e.pathIndex];
        // The path may hold more cells than this fall uses, so start and end are found by
        // coordinates, not assumed from the row numbers.
        int to = path.FindIndex(p => p.x == 0 && p.y == 1);
        var view = View(e);
        // Empty the two cells below, as a blast would, so the board holds one element per cell while it falls.
        for (int y = 1; y <= 2; y++)
        {
            var below = _h.Game.CellAt(0, y)!;
            _h.Game.DropElement(below.elementId);
            below.elementId = -1;
        }
        // The board gives the element its new cell at once and the view catches up: viewPathPos
        // marks where the view stands (y = 3) and pathPos where it must arrive (y = 1).
        _h.Game.CellAt(0, 3)!.elementId = -1;
        _h.Game.CellAt(0, 1)!.elementId = e.id;
        e.viewPathPos = path.FindIndex(p => p.x == 0 && p.y == 3);
        e.pathPos = to;
        e.y = 1;
        e.isMoving = true;
        view.StartFalling();
        // The cap keeps a view that never lands from hanging the test: the loop then ends with
        // frames at 121 and the assertion below fails.
        int frames = 0;
        while (e.isMoving && frames++ < 120) _h.Host.Step();
        Assert.True(frames < 120);
        Assert.Equal(1 * GamePlay.Scale_Y, view.Transform.LocalPosition.Y, 4);
        Assert.Equal(FallState.toDestPos, view.GetFallState());
        _h.Host.Step();
        _h.Host.Step();
        Assert.Equal(FallState.endFall, view.GetFallState());
        // The bounce moves the inner group, not the view's own transform, so the view stays on its
        // cell while the picture hops.
        Assert.True(view.mGroup.LocalPosition.Y > 0, "the landing bounces up against gravity");
        for (int i = 0; i < 30; i++) _h.Host.Step();
        Assert.Equal(0, view.mGroup.LocalPosition.Y, 4);
    }

    [Fact]
    public void Repeated_hits_restart_one_shake()
    {
        var view = View(Record(EItemType.box, count: 2));
        view.PlayHitShake();
        var first = view.mShakeTween;
        // One step passes so the second hit comes while the first shake is running; it must reuse
        // the same tween object.
        _h.Host.Step();
        view.PlayHitShake();
        Assert.Same(first, view.mShakeTween);
    }

    [Fact]
    public void A_badge_shows_its_count_in_one_or_two_digits_up_to_99_and_a_changing_count_makes_no_text()
    {
        var digits = Enumerable.Range(0, 2).Select(i => new GameObject("digit" + i, _content).AddComponent<SpriteRenderer>()).ToList();
        // A hidden digit reads as null, so an expected null means the second digit is switched
        // off, not merely blank.
        string?[] Shown() => digits.Select(d => d.GameObject.ActiveSelf ? d.Sprite?.Name : null).ToArray();
        var cases = new (int count, string?[] shown)[]
        {
            (0, ["fx_num_0", null]), (7, ["fx_num_7", null]), (10, ["fx_num_1", "fx_num_0"]), (42, ["fx_num_4", "fx_num_2"]),
            (99, ["fx_num_9", "fx_num_9"]), (150, ["fx_num_9", "fx_num_9"]), (-3, ["fx_num_0", null]),
        };
        // Counts are held to 0 through 99: 150 shows 99 and -3 shows a single 0.
        foreach (var (count, shown) in cases)
        {
            SimpleElement.ShowDigits(digits, count);
            Assert.True(shown.SequenceEqual(Shown()), $"{count}: {string.Join(",", Shown())}");
        }
        // The counter covers this thread only, so work on other threads can't disturb it. The loop
        // above has already called ShowDigits, which keeps its first-call cost out of the
        // measurement.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (int n = 0; n < 100; n++) SimpleElement.ShowDigits(digits, n);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
