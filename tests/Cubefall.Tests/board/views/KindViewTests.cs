/*
 * Builds single element views from hand-made records, changes a record or plays a state, and reads
 * the result off the view's scene objects. Harness time moves the animations between the checks.
 * Where the board's own rules matter, a test also loads a small rules board, whose headless views
 * log the taps and states they receive instead of drawing them.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Board.Elements;
using Cubefall.Board.Harness;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Tests.Board.Rules;

namespace Cubefall.Tests.Board.Views;

/// <summary>The kinds with a view of their own: what each shows of its record and how it answers the board's hooks.</summary>
public class KindViewTests
{
    /// <summary>
    /// Gives the views their game and their clock; the board checks load a separate harness, h, so
    /// neither disturbs the other.
    /// </summary>
    private readonly BoardHarness _h = new();
    private readonly Transform _content = new GameObject("content").Transform;
    /// <summary>
    /// Filled by the sound callback passed to each view. xUnit makes a new instance for each test,
    /// so it starts empty.
    /// </summary>
    private readonly List<string> _sounds = new();

    public KindViewTests() => GameArt.RegisterAll();

    /// <summary>
    /// The cast makes a test fail if the template for the record's kind builds another view type.
    /// </summary>
    private T View<T>(ElementData e) where T : BoardElement =>
        (T)ElementTemplates.Create(e, _content, e.x * GamePlay.Scale_X, e.y * GamePlay.Scale_Y, _h.Game, _sounds.Add);

    private static ElementData Record(EItemType kind, int count = 1)
    {
        var e = ElementDefaults.Create(kind);
        e.count = count;
        return e;
    }

    [Fact]
    public void Grass_generator_answers_a_tap_with_its_sway_and_click_and_takes_no_move()
    {
        var view = View<GrassGeneratorElement>(Record(EItemType.grass_generator));
        view.OnTap();
        Assert.Equal(GrassGeneratorElement.TapState, view.mAnim.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal(new[] { "qm_sound_button_clicked" }, _sounds);
        Assert.True(view.IsSwaying);
        // Long enough for the sway to end, after which the scale must be exactly one again.
        _h.Seconds(0.6f);
        Assert.False(view.IsSwaying);
        Assert.Equal(Vector3.One, view.mSpriteGroup.LocalScale);

        // On the board the tap goes to the generator's view and costs nothing.
        var h = RulesBoard.Load("RRB\nYBG");
        h.Replace(1, 0, EItemType.grass_generator);
        Assert.False(h.Tap(1, 0));
        Assert.Equal(1, ((HeadlessElementView)h.Game.elementObjects[h.At(1, 0).id]!).Taps);
    }

    [Fact]
    public void Windmill_raises_the_blade_of_a_colour_a_blast_brings_and_spins_once()
    {
        var e = Record(EItemType.windmill, 4);
        var view = View<WindmillElement>(e);
        Assert.All(view.mWindmillList, b => Assert.False(b.ActiveSelf));
        // The colours left in windmillColors are those still needed, and their blades stay hidden.
        // Taking red out raises the fourth blade alone.
        e.windmillColors.Remove(EColorType.red);
        view.Refresh();
        Assert.Equal(new[] { false, false, false, true }, view.mWindmillList.Select(b => b.ActiveSelf));
        view.PlayState("turn");
        Assert.Equal("turn", view.mAnimator.GetCurrentAnimatorStateInfo(0).Name);
        _h.Seconds(0.1f);
        Assert.True(view.IsTurning);
        Assert.NotEqual(0f, view.mWindmill.LocalRotationZ);
        // Together with the 0.1 s already run, this passes the end of the turn, so the blade must
        // be back at exactly zero.
        _h.Seconds(WindmillElement.TurnSeconds);
        Assert.False(view.IsTurning);
        Assert.Equal(0f, view.mWindmill.LocalRotationZ);

        // On the board: a red pair blasts beside a windmill that still needs red, which turns it.
        var h = RulesBoard.Load("RRY\nYBG", drop: RulesBoard.OrangeDrop);
        var mill = h.Replace(2, 1, EItemType.windmill, count: 4);
        // The top row is y = 1, so this taps the red pair at x = 0 and 1, with the mill next to it
        // at x = 2.
        Assert.True(h.Tap(0, 1));
        h.RunUntilSettled();
        Assert.DoesNotContain(EColorType.red, mill.windmillColors);
        Assert.Equal(new[] { "turn" }, ((HeadlessElementView)h.Game.elementObjects[mill.id]!).States);
    }

    /// <summary>
    /// Brings an angle into 0 to 360, so that turns can be compared across the wrap: -90 gives 270.
    /// </summary>
    private static float Turn(float angle) => ((angle % 360) + 360) % 360;

    [Fact]
    public void Compass_needle_swings_to_each_new_direction_in_a_fifth_of_a_second_the_short_way()
    {
        var e = Record(EItemType.compass);
        e.dir = EDir.left;
        var view = View<CompassElement>(e);
        Assert.Equal(0f, view.mCompassPointer.LocalRotationZ);
        // The order matters: each direction lies a quarter turn clockwise of the one before. From
        // -180 the short way to 90 is through -270, the same angle.
        foreach (var (dir, angle) in new[] { (EDir.up, -90f), (EDir.right, -180f), (EDir.down, 90f), (EDir.left, 0f) })
        {
            float from = view.mCompassPointer.LocalRotationZ;
            e.dir = dir;
            view.Refresh();
            _h.Seconds(0.1f);
            // Half way it has turned a quarter turn's half, clockwise.
            float mid = Turn(view.mCompassPointer.LocalRotationZ);
            // From 0 towards -90 the needle is near -45 at half time, a difference of 45. Turning
            // the other way would give about 315 and fail.
            Assert.InRange(Turn(from - mid), 20f, 70f);
            // Brings the swing to 0.25 s, past its fifth of a second, so the needle has come to
            // rest.
            _h.Seconds(0.15f);
            Assert.Equal(angle, view.mCompassPointer.LocalRotationZ, 3);
        }
    }

    [Fact]
    public void Stacked_tower_rides_its_next_ring_on_top_and_answers_where_each_ring_is()
    {
        var e = Record(EItemType.dieHanTa, 4);
        var view = View<DieHanTaElement>(e);
        float Y(EColorType c) => view.GetLayerPosition(c).Y;
        Assert.True(Y(EColorType.red) > Y(EColorType.yellow) && Y(EColorType.yellow) > Y(EColorType.green) && Y(EColorType.green) > Y(EColorType.blue));
        // The tower has no purple ring, and a colour without a ring answers zero.
        Assert.Equal(Vector3.Zero, view.GetLayerPosition(EColorType.purple));
        Assert.Equal(view.GetLayerPosition(EColorType.yellow), view.GetPartPosition((int)EColorType.yellow));
        // The red ring goes: the yellow one now rides on top, where the red one was.
        float top = Y(EColorType.red);
        // The height of the red ring is read before this, while the ring still stands. Colours and
        // count change together so that the record agrees with itself.
        e.towerColors.Remove(EColorType.red);
        e.count = 3;
        view.Refresh();
        Assert.False(view.mDieHanTaList[0].GameObject.ActiveSelf);
        // A ring that goes is hidden in its own slot; the list does not shift, so index 0 remains
        // the red one.
        Assert.Equal(new[] { false, true, true, true }, view.mDieHanTaList.Select(r => r.GameObject.ActiveSelf));
        Assert.True(Y(EColorType.yellow) < top && Y(EColorType.yellow) > Y(EColorType.green));
    }

    [Fact]
    public void Can_group_stands_one_can_per_hit_left_and_answers_where_each_stands()
    {
        var e = Record(EItemType.can_group, 2);
        var view = View<CanGroupElement>(e);
        // A count of 2 leaves the first two of the four cans standing.
        Assert.Equal(new[] { true, true, false, false }, view.mGroup_NoColor.Select(c => c.GameObject.ActiveSelf));
        Assert.Equal(CanGroupElement.IdleState, view.mGroup_NoColor[1].GameObject.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).Name);
        Assert.NotEqual(Vector3.Zero, view.GetCanPosition(1));
        Assert.NotEqual(view.GetCanPosition(0), view.GetCanPosition(1));
        // The indices just outside 0 to 3 must answer zero instead of throwing.
        foreach (var i in new[] { -1, 4 }) Assert.Equal(Vector3.Zero, view.GetCanPosition(i));
    }

    [Fact]
    public void Oven_shows_its_cake_once_baked_and_jolts_on_a_hit()
    {
        var e = Record(EItemType.oven);
        var view = View<OvenElement>(e);
        Assert.False(view.mCake.GameObject.ActiveSelf);
        e.cakeLoaded = true;
        view.Refresh();
        Assert.True(view.mCake.GameObject.ActiveSelf);
        view.PlayState(OvenElement.HitState);
        // The animator that jolts sits on the cake's parent, not on the cake itself.
        Assert.Equal(OvenElement.HitState, view.mCake.Transform.Parent!.GameObject.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).Name);
    }
}
