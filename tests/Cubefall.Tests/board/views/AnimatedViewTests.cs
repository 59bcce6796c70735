/*
 * Checks the timing of views that animate by themselves: the panda's idle, laugh, nervous, fail
 * and fall animations, and the magic potion's fade between colours. Views are built straight from
 * element records through `ElementTemplates`, usually with no level loaded, and the harness clock
 * moves them on. The panda's choices come from the board's `Random`, which the tests replace with
 * scripted draws, so the move that follows is known. Checks are placed just before and just after
 * the moment of a change.
 */
using Cubefall.Board.Harness;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Board.Effects;
using Cubefall.Board.Elements;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Tests.Board.Rules;

namespace Cubefall.Tests.Board.Views;

public class AnimatedViewTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so clock, board and random
    /// source are not shared between cases.
    /// </summary>
    private readonly BoardHarness _h = new();
    private readonly Transform _content = new GameObject("content").Transform;

    public AnimatedViewTests() => GameArt.RegisterAll();

    /// <summary>
    /// Places the view from the record's cell, so `e.x` and `e.y` must be set before the call. The
    /// cast fails the test if the item type's template is of another class.
    /// </summary>
    private T View<T>(ElementData e) where T : BoardElement =>
        (T)ElementTemplates.Create(e, _content, e.x * GamePlay.Scale_X, e.y * GamePlay.Scale_Y, _h.Game, null);

    private void Seconds(float s) => _h.Seconds(s);

    /// <summary>Answers the draws it was given, in order, then the last one again.</summary>
    private sealed class Draws(params int[] values) : IRandomSource
    {
        private int _next;
        /// <summary>
        /// Ignores the bounds it is asked for. With the values 25 and 0 the answers are 25, 0, 0
        /// and so on. At least one value is needed, as an empty list would give index -1.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => values[Math.Min(_next++, values.Length - 1)];
        public float Range(float minInclusive, float maxInclusive) => minInclusive;
        public float Value => 0;
    }

    private panda_2022_5_17 Panda(params int[] draws)
    {
        // The script goes in before the view is made, so the panda's first draw already comes from
        // it. Without arguments it draws 0 each time.
        _h.Game.Random = new Draws(draws.Length == 0 ? new[] { 0 } : draws);
        var e = ElementDefaults.Create(EItemType.small_panda_2022_5_17);
        e.x = 3;
        e.y = 3;
        return View<panda_2022_5_17>(e);
    }

    /// <summary>
    /// `next` is the number of seconds from the start of the move to the next draw. Draws 59 and 60
    /// stand on either side of the border between scratching and waving.
    /// </summary>
    [Theory]
    [InlineData(0, "idle", false, 8f)]
    [InlineData(25, "cheer", true, 2.367f)]
    [InlineData(59, "scratchhead", true, 2f)]
    [InlineData(60, "wave", true, 2.267f)]
    [InlineData(99, "jump", true, 2f)]
    [InlineData(119, "wobble", true, 6.667f)]
    public void Panda_idles_through_the_move_its_draw_picks_and_draws_again_when_it_ends(int draw, string move, bool loops, float next)
    {
        var panda = Panda(draw, 0);
        Seconds(panda_2022_5_17.FirstIdleDelay + 0.05f);
        Assert.Equal(move, panda.Playing);
        Assert.Equal(loops, panda.mObject.AnimationState.GetCurrent(0)!.Loop);
        // The move began 0.05 s ago, so this stops 0.1 s before its end. The 0.2 s step below then
        // lands 0.1 s after it. For the jump of 2 s the checks fall at 1.9 s and 2.1 s.
        Seconds(next - 0.15f);
        Assert.Equal(move, panda.Playing);
        Seconds(0.2f);
        // The second draw is 0: the plain idle, which does not loop.
        Assert.Equal("idle", panda.Playing);
        Assert.False(panda.mObject.AnimationState.GetCurrent(0)!.Loop);
    }

    [Fact]
    public void Tapped_idle_panda_laughs_then_idles_again_but_a_nervous_or_failing_one_does_not()
    {
        var panda = Panda(40);
        Seconds(0.1f);
        panda.OnTap();
        Assert.Equal("laugh", panda.Playing);
        // Stops 0.1 s short of the laugh's end; the next step goes 0.05 s past it, where the draw
        // of 40 picks the scratching.
        Seconds(panda_2022_5_17.LaughIdleDelay - 0.1f);
        Assert.Equal("laugh", panda.Playing);
        Seconds(0.15f);
        Assert.Equal("scratchhead", panda.Playing);

        // Both moods are set on the same panda in turn, so the fail sprite checked after the loop
        // belongs to the last one.
        foreach (var (mood, playing) in new[] { (BoardMood.nervous, "nervous1"), (BoardMood.fail, "fail") })
        {
            panda.SetMood(mood);
            panda.OnTap();
            Assert.Equal(playing, panda.Playing);
            Seconds(3f);
            Assert.NotEqual("laugh", panda.Playing);
            // The plain idle is let through by name; the other idle moves would mean that the
            // cycle had started again.
            Assert.DoesNotContain(panda_2022_5_17.IdleMoves, m => m.name == panda.Playing && m.name != "idle");
        }
        Assert.Equal("elem_panda2_small_fail", panda.mBody.Sprite?.Name);
    }

    [Fact]
    public void Nervous_twice_plays_its_start_once_and_a_fall_lands_back_in_the_idle_cycle()
    {
        var panda = Panda(80);
        panda.SetMood(BoardMood.nervous);
        Assert.Equal("nervous1", panda.Playing);
        Seconds(1.6f);
        Assert.Equal("nervous2", panda.Playing);
        // Setting the same mood again must not go back to `nervous1`.
        panda.SetMood(BoardMood.nervous);
        Assert.Equal("nervous2", panda.Playing);

        // Without a board the fall step leaves the state alone, so the panda stays falling.
        panda.Board = null;
        panda.mFallState = FallState.falling;
        Seconds(0.05f);
        Assert.Equal("drop", panda.Playing);
        panda.Board = _h.Game;
        panda.mFallState = FallState.endFall;
        Seconds(0.05f);
        Assert.Equal("touchdown", panda.Playing);
        Seconds(0.8f);
        Assert.Equal("idle", panda.Playing);
        // Together with the 0.05 s and 0.8 s above, this ends 0.05 s after the landing delay, when
        // the draw of 80 picks the jump. The mood is still nervous, so the landing restarts the
        // idle cycle without changing it.
        Seconds(panda_2022_5_17.LandIdleDelay - 0.8f);
        Assert.Equal("jump", panda.Playing);
        Assert.Equal(BoardMood.nervous, panda.Mood);
    }

    [Fact]
    public void Caged_panda_starts_no_idle_cycle()
    {
        _h.Load(BoardPicture.Parse("RRR\nRRR\nRRR", "c..\n...\n..."));
        // The board may hold null cells; the pattern skips them and finds the one with a cage.
        var caged = _h.Game.cells.Cast<CellData?>().First(c => c is { cage: > 0 })!;
        _h.Game.Random = new Draws(25);
        var e = ElementDefaults.Create(EItemType.small_panda_2022_5_17);
        e.x = caged.x;
        e.y = caged.y;
        var panda = View<panda_2022_5_17>(e);
        Seconds(3f);
        Assert.Null(panda.Playing);
        // Going to nervous and back to idle does start a move, the cheer drawn by 25. The silence
        // before it therefore came from the cage and not from a panda unable to play.
        panda.SetMood(BoardMood.nervous);
        panda.SetMood(BoardMood.idle);
        Assert.Equal("cheer", panda.Playing);
    }

    [Fact]
    public void Potion_changed_twice_within_its_fade_keeps_only_the_last_colour()
    {
        var e = ElementDefaults.Create(EItemType.magicPotion);
        e.colorType = EColorType.red;
        var view = View<MagicPotionElement>(e);
        Seconds(0.3f);
        // One picture per colour, indexed by the colour's value: red shows at 1 and green, below,
        // at 3.
        Assert.Equal(new[] { false, true, false, false, false, false }, view.mObject_List.Select(r => r.GameObject.ActiveSelf));
        e.colorType = EColorType.blue;
        view.Refresh();
        Seconds(0.1f);
        e.colorType = EColorType.green;
        view.Refresh();
        // This is 0.25 s after the change to blue but only 0.15 s after the change to green. The
        // next 0.1 s completes the green fade, and only then are the older pictures switched off.
        Seconds(0.15f);
        // The first change's settle was stopped: red and blue still fade out.
        Assert.True(view.mObject_List[1].GameObject.ActiveSelf);
        Seconds(0.1f);
        Assert.Equal(new[] { false, false, false, true, false, false }, view.mObject_List.Select(r => r.GameObject.ActiveSelf));
        Assert.Equal(1f, view.mObject_List[3].Color.A, 3);

        // The value 9 lies beyond the six pictures, so the old one fades out and none takes its
        // place.
        e.colorType = (EColorType)9;
        view.Refresh();
        Seconds(0.25f);
        Assert.All(view.mObject_List, r => Assert.False(r.GameObject.ActiveSelf));
    }
}
