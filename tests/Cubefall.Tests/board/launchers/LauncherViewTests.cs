/*
 * Builds element views straight from records and checks what they show: bars, lamps, pictures,
 * animations and what outlives a view. A test changes the record, calls Refresh and reads the
 * view, because the view follows the record and not the other way round. Views hang under one
 * content transform and get the game of the shared harness, whose frames then drive their effects.
 * Tests that need a real element on a board load a second harness and set the view's Board to its
 * game.
 */
using Cubefall.Board.Harness;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Board.Elements;
using Cubefall.Board.Launchers;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Tests.Board.Rules;

namespace Cubefall.Tests.Board.Launchers;

public class LauncherViewTests
{
    private readonly BoardHarness _h = new();
    private readonly Transform _content = new GameObject("content").Transform;

    /// <summary>
    /// Art has to be registered before a view is created, since views look up their pictures by
    /// name.
    /// </summary>
    public LauncherViewTests() => GameArt.RegisterAll();

    /// <summary>
    /// Creates the view through the same templates for each kind, at the record's scaled cell
    /// position and with no sound callback. The cast also fails the test when the template yields a
    /// view of another type.
    /// </summary>
    private T View<T>(ElementData e) where T : BoardElement =>
        (T)ElementTemplates.Create(e, _content, e.x * GamePlay.Scale_X, e.y * GamePlay.Scale_Y, _h.Game, null);

    /// <summary>
    /// Makes a record that stands on no board. The count is set even when left out, so a default of
    /// 1 replaces the one ElementDefaults gave.
    /// </summary>
    private static ElementData Record(EItemType kind, int count = 1, EColorType color = EColorType.none, EDir dir = EDir.none)
    {
        var e = ElementDefaults.Create(kind);
        e.count = count;
        e.colorType = color;
        e.dir = dir;
        return e;
    }

    /// <summary>
    /// Two charges out of four put the bar at 0.02 and all four at 0.28, so a charge lifts it by
    /// 0.13. A rocket with a count of 0 has nothing left to take and must stand full from the
    /// start. Without a direction the launch point is zero.
    /// </summary>
    [Fact]
    public void A_big_rockets_bar_rises_one_step_per_landed_charge_and_stands_full_when_nothing_is_left_to_take()
    {
        var e = Record(EItemType.big_rocket, 4, EColorType.red, EDir.up);
        var view = View<BigRocketElement>(e);
        Assert.Equal(BigRocketElement.BarBottom, view.BarHeight, 4);
        e.charge = 2;
        view.Refresh();
        Assert.Equal(0.02f, view.BarHeight, 4);
        e.charge = 4;
        view.Refresh();
        Assert.Equal(0.28f, view.BarHeight, 4);

        var empty = View<BigRocketElement>(Record(EItemType.big_rocket, 0, EColorType.red, EDir.up));
        Assert.Equal(0.28f, empty.BarHeight, 4);
        Assert.Equal(System.Numerics.Vector3.Zero, View<BigRocketElement>(Record(EItemType.big_rocket, 3, EColorType.red)).GetLaunchPoint());
    }

    [Theory]
    [InlineData(EItemType.rocketBox, typeof(RocketBoxElement))]
    [InlineData(EItemType.bubbleContainer, typeof(BubbleContainerElement))]
    [InlineData(EItemType.balloon, typeof(BalloonElement))]
    [InlineData(EItemType.bread, typeof(BreadElement))]
    public void Launcher_pieces_on_the_board_get_views_of_their_own(EItemType kind, Type view) =>
        Assert.IsType(view, View<BoardElement>(Record(kind)));

    /// <summary>
    /// The list holds one lamp group per possible count, at index count - 1. For a count of 3 group
    /// 2 alone is active, and it has three lamps. A ShownNumber of -1 means that no number is
    /// drawn.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_rocket_box_lights_one_lamp_a_hit_it_still_takes_and_carries_no_number(int count)
    {
        var view = View<RocketBoxElement>(Record(EItemType.rocketBox, count));
        Assert.Equal(new[] { count - 1 }, Enumerable.Range(0, view.mObject_List.Count).Where(i => view.mObject_List[i].ActiveSelf));
        Assert.Equal(count, view.mObject_List[count - 1].Transform.ChildCount);
        Assert.Equal(-1, view.ShownNumber);
    }

    /// <summary>
    /// The colour's number is the index into the picture list, and a balloon without colour uses
    /// picture 0. The plain body stays hidden, or it would show along with the coloured picture.
    /// </summary>
    [Fact]
    public void A_balloon_shows_the_picture_of_its_colour_only()
    {
        var e = Record(EItemType.balloon);
        var view = View<BalloonElement>(e);
        Assert.Equal(new[] { 0 }, Shown(view));
        e.colorType = EColorType.blue;
        view.Refresh();
        Assert.Equal(new[] { (int)EColorType.blue }, Shown(view));
        Assert.False(view.mBody.GameObject.ActiveSelf);
    }

    private static int[] Shown(BalloonElement view) =>
        Enumerable.Range(0, view.mObject_List.Count).Where(i => view.mObject_List[i].ActiveSelf).ToArray();

    /// <summary>
    /// Distances run from the box's own x to both edges. With x 3 on 0 to 8 they are 3 and 5, two
    /// apart, so the jump is mirrored; on 0 to 7 they are 3 and 4, just one apart, so it is not. A
    /// box in the middle or nearer the right edge is not mirrored.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 8, false)]
    [InlineData(1, 0, 8, true)]
    [InlineData(2, 0, 8, true)]
    [InlineData(3, 0, 8, true)]
    [InlineData(3, 0, 7, false)]
    [InlineData(6, 0, 8, false)]
    public void The_bathing_bear_jumps_mirrored_exactly_when_the_box_is_nearer_the_left_edge_by_more_than_a_cell(int x, int minX, int maxX, bool mirrored) =>
        Assert.Equal(mirrored, BubbleBox_2_2_Element.MirrorsJump(x, minX, maxX));

    /// <summary>
    /// The water level is 5 minus the hits left, so it rises by one each time. Foam does not follow
    /// that step: it goes 0, 0, 1, 3, 3. Steam starts with the first hit.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, false, "idle")]
    [InlineData(4, 1, 0, true, "bathe")]
    [InlineData(3, 2, 1, true, "bathe")]
    [InlineData(2, 3, 3, true, "struggle1")]
    [InlineData(1, 4, 3, true, "struggle2")]
    public void A_bubble_box_fills_with_each_hit(int left, int water, int foam, bool steam, string animation)
    {
        var view = View<BubbleBox_2_2_Element>(Record(EItemType.bubbleBox_2_2, left));
        Assert.Equal(water, view.mWater.Count(w => w.ActiveSelf));
        Assert.Equal(foam, view.mBubble.Count(b => b.ActiveSelf));
        Assert.Equal(steam, view.mSteam.ActiveSelf);
        Assert.Equal(animation, view.Animation);
    }

    /// <summary>
    /// Refreshing with a count of 0 destroys the view at once, so the bear has to be an object of
    /// its own under the content; as a child of the view it would go with it.
    /// </summary>
    [Fact]
    public void A_broken_bubble_box_leaves_at_once_while_its_bear_jumps_off_the_board()
    {
        var h = RulesBoard.Load("BBBB\nBBBB\nBBBB\nBBBB", patch: f =>
        {
            f.Put(0, 1, EItemType.bubbleBox_2_2, count: 1).size = 2;
            foreach (var (x, y) in new[] { (1, 1), (0, 2), (1, 2) }) f.cells.First(c => c.x == x && c.y == y).itemType = 0;
        }, drop: RulesBoard.OrangeDrop);
        var e = h.At(0, 1);
        var view = View<BubbleBox_2_2_Element>(e);
        // The jump runs on this board's frames, which is why the seconds below are stepped on h
        // and not on the shared harness.
        view.Board = h.Game;
        e.count = 0;
        view.Refresh();
        Assert.Equal("jump", view.Animation);
        Assert.False(view.GameObject.IsAlive());
        var bear = view.Jumper!;
        Assert.True(bear.IsAlive());
        Assert.Same(_content, bear.Transform.Parent);
        Assert.Equal("elem_bear", bear.GetComponent<SpriteRenderer>()!.Sprite?.Name);
        Assert.Equal("jump", bear.GetComponent<SkeletonAnimation>()!.AnimationState.GetCurrent(0)?.Animation);
        Assert.True(bear.Transform.LocalScale.X < 0, "a box at the left edge jumps mirrored");
        h.Seconds(BubbleBox_2_2_Element.JumpSeconds + 0.1f);
        Assert.False(bear.IsAlive());
    }

    /// <summary>
    /// The loaf is shown while breadLoaded is set or while a drop under this machine's id is
    /// pending. Clearing the flag alone must not hide it: the held cell keeps the drop waiting, and
    /// the picture goes once the drop has become a flight.
    /// </summary>
    [Fact]
    public void A_thrown_loaf_stays_on_its_machine_until_it_flies()
    {
        var h = RulesBoard.Load("BBB\nBBB\nBBB", patch: f => f.Put(1, 1, EItemType.breadMachine), drop: RulesBoard.OrangeDrop);
        Assert.True(h.RunUntilSettled());
        var e = h.At(1, 1);
        var view = View<BreadMachineElement>(e);
        view.Board = h.Game;
        Assert.False(view.mBread.GameObject.ActiveSelf);
        e.breadLoaded = true;
        view.Refresh();
        Assert.True(view.mBread.GameObject.ActiveSelf);
        var held = new List<GridPos> { new(0, 0) };
        h.Game.HoldCells(held, false);
        e.breadLoaded = false;
        h.Launchers().Bread.DropBreadFrom(view.GetLaunchPoint(), e.id);
        view.Refresh();
        Assert.True(view.mBread.GameObject.ActiveSelf);
        h.Game.HoldCells(held, true);
        h.Host.Step();
        view.Refresh();
        Assert.False(view.mBread.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A count of 0 at the moment of Destroy is what tells a broken basket from one removed with
    /// its board. The halves are placed under the content, so they outlive the view and fade there.
    /// </summary>
    [Fact]
    public void A_broken_basket_falls_apart_in_two_halves_that_fade_on_the_board_after_its_view_goes()
    {
        var e = Record(EItemType.ball_basket);
        var view = View<BallBasketElement>(e);
        e.count = 0;
        ((IElementView)view).Destroy();
        var halves = Enumerable.Range(0, _content.ChildCount).Select(_content.GetChild)
            .Where(t => t.GameObject.Name == "basket_half").Select(t => t.GameObject.GetComponent<SpriteRenderer>()!).ToList();
        Assert.Equal(new[] { "elem_ball_basket_left", "elem_ball_basket_right" }, halves.Select(h => h.Sprite?.Name));
        float startGap = halves[1].Transform.LocalPosition.X - halves[0].Transform.LocalPosition.X;
        _h.Host.Step();
        Assert.False(view.GameObject.IsAlive());
        Assert.All(halves, h => Assert.True(h.GameObject.IsAlive()));
        // Just before the fade ends the gap must have grown by more than SplitDistance; the next
        // 0.1 s passes the end, when both halves are gone and nearly transparent.
        _h.Seconds(BallBasketElement.FadeSeconds - 0.05f);
        Assert.True(halves[1].Transform.LocalPosition.X - halves[0].Transform.LocalPosition.X > startGap + BallBasketElement.SplitDistance);
        _h.Seconds(0.1f);
        Assert.All(halves, h => Assert.False(h.GameObject.IsAlive()));
        Assert.All(halves, h => Assert.True(h.Color.A < 0.05f));

        // A basket that goes with the board (not broken) takes its picture with it.
        var whole = View<BallBasketElement>(Record(EItemType.ball_basket, 2));
        ((IElementView)whole).Destroy();
        // The body still hangs three levels below its own view, so nothing was moved out to the
        // board.
        Assert.Same(whole.Transform, whole.mBody.Transform.Parent!.Parent!.Parent);
    }

    /// <summary>
    /// Calls the template directly because View passes no sound callback. The animator state
    /// differs between the two kinds, while the click sound is the same and must play exactly once.
    /// </summary>
    [Theory]
    [InlineData(EItemType.ball, "vfx_ball_click")]
    [InlineData(EItemType.ball_basket, "vfx_ball_idle")]
    public void A_tap_on_a_ball_or_basket_plays_its_state_and_clicks(EItemType kind, string state)
    {
        var sounds = new List<string>();
        var view = (SimpleElement)ElementTemplates.Create(Record(kind), _content, 0, 0, _h.Game, sounds.Add);
        view.OnTap();
        var animator = view.mBody.GameObject.GetComponent<Animator>()!;
        Assert.Equal(state, animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal(new[] { "qm_sound_button_clicked" }, sounds);
    }
}
