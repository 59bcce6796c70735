/*
 * Checks the in-level HUD and the collect flights that feed its goal counters, on a headless board
 * driven frame by frame. A test loads a small picture board through the fixture, sets the score or
 * taps a cube, advances the host and then reads the window's widgets. Status and board counts can
 * change at once while the HUD catches up on a later frame or when a flight lands, so the steps
 * between acting and asserting matter. xUnit builds a new instance, and so a new fixture, for each
 * test case, and disposes it afterwards.
 */
using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.InGame;
using Cubefall.Level;

namespace Cubefall.Tests.InGame;

public class GameWindowTests : IDisposable
{
    private readonly InGameFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Read through the fixture on each use, so it follows the window that is current after a load.
    /// The tests touch it after Load.
    /// </summary>
    private GameWindow Hud => _f.Hud!;

    /// <summary>
    /// Counts active star objects. A star that is still popping counts as shown, whatever its
    /// scale.
    /// </summary>
    private int StarsShown() => Hud.mStarList.Count(s => s.ActiveSelf);

    /// <summary>
    /// The rows sit on the edges of the star shares: with a bar of 3000, 960 is 0.32 and gives the
    /// first star while 959 gives none, 2130 is 0.71 and 2970 is 0.99. A bar score of zero or less
    /// must give no stars and still leave the fill between 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(3000, 0, 0)]
    [InlineData(3000, 959, 0)]
    [InlineData(3000, 960, 1)]
    [InlineData(3000, 2130, 2)]
    [InlineData(3000, 2970, 3)]
    [InlineData(0, 500, 0)]
    [InlineData(-5, 500, 0)]
    public void Stars_follow_the_score_over_the_star_bar_score(int barScore, int score, int stars)
    {
        _f.Load("RRB\nBBG");
        _f.Status.starBarScore = barScore;
        _f.Status.score = score;
        // The HUD picks up the new score during a frame, so without this step the old stars would
        // be counted.
        _f.H.Host.Step();
        Assert.Equal(stars, StarsShown());
        Assert.InRange(Hud.mScoreFG!.FillAmount, 0f, 1f);
    }

    /// <summary>
    /// The bar is 1000, so 320 is just enough for the first star. The pop grows to its peak in
    /// about 0.1 s and is back at normal size within 0.3 s.
    /// </summary>
    [Fact]
    public void A_star_pops_once_when_its_threshold_is_first_reached_and_hides_when_the_score_drops()
    {
        _f.Load("RRB\nBBG");
        _f.Status.starBarScore = 1000;
        _f.Status.score = 320;
        _f.H.Host.Step();
        var star = Hud.mStarList[0].Transform;
        // One frame into the pop the star is still below full size, which shows that it grows from
        // small instead of just appearing.
        Assert.True(star.LocalScale.X < 1f);
        _f.Seconds(0.1f);
        Assert.True(star.LocalScale.X > 1.5f);
        _f.Seconds(0.2f);
        Assert.Equal(1f, star.LocalScale.X, 3);
        // More score keeps the first star as it is; it does not pop again.
        _f.Status.score = 700;
        _f.H.Host.Step();
        Assert.Equal(1f, star.LocalScale.X, 3);
        _f.Status.score = 100;
        _f.H.Host.Step();
        Assert.Equal(0, StarsShown());
    }

    [Fact]
    public void Moves_counter_shows_moves_left_every_frame()
    {
        _f.Load("RRB\nBBG", moves: 12);
        _f.H.Host.Step();
        Assert.Equal("12", Hud.mTextMoveNum!.Value);
        // The tap has to hit a matching pair, since a refused tap would use no move and the
        // counter would stay at 12.
        Assert.True(_f.H.Tap(0, 1));
        _f.H.Host.Step();
        Assert.Equal("11", Hud.mTextMoveNum.Value);
    }

    /// <summary>
    /// Five is the inclusive edge: 6 keeps the plain white number and 5 turns the warning on. Flag
    /// and colour are both checked because they are separate outputs of the HUD.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(6, false)]
    [InlineData(5, true)]
    [InlineData(1, true)]
    public void The_moves_number_warns_at_five_moves_or_fewer(int moves, bool warning)
    {
        _f.Load("RRB\nBBG", moves: moves);
        _f.H.Host.Step();
        Assert.Equal(warning, Hud.MovesWarning);
        Assert.Equal(warning ? GameWindow.MovesWarningColor : Color.White, Hud.mTextMoveNum!.Color);
    }

    /// <summary>
    /// Starting from six moves, one accepted tap leaves exactly five. The banner is read once the
    /// board has settled, so it must still be on screen by then.
    /// </summary>
    [Fact]
    public void The_move_that_leaves_five_shows_the_banner()
    {
        _f.Load("RRBRR\nBGBGB\nGBGBG", moves: 6);
        _f.H.Host.Step();
        Assert.False(Hud.mMovesTip!.ActiveSelf);
        Assert.True(_f.H.Tap(0, 2));
        Assert.True(_f.H.RunUntilSettled());
        Assert.True(Hud.mMovesTip.ActiveSelf);
    }

    /// <summary>
    /// The banner starts at x 600 and is at -83 after 0.6 s. The second call comes while the first
    /// run is still on screen, so it must put the banner back to 600 and let it play through again,
    /// hidden by 2.1 s later.
    /// </summary>
    [Fact]
    public void Five_moves_banner_slides_through_and_restarts_from_the_right_when_called_again()
    {
        _f.Load("RRB\nBBG");
        var tip = Hud.mMovesTip!;
        Hud.ShowFiveMovesLeft();
        Assert.True(tip.ActiveSelf);
        Assert.Equal(600f, tip.Transform.LocalPosition.X);
        _f.Seconds(0.6f);
        Assert.Equal(-83f, tip.Transform.LocalPosition.X, 1);
        Hud.ShowFiveMovesLeft();
        Assert.Equal(600f, tip.Transform.LocalPosition.X);
        _f.Seconds(2.1f);
        Assert.False(tip.ActiveSelf);
    }

    /// <summary>
    /// One tap meets the goal of three red cubes. The board's own count completes immediately, but
    /// shownCount, the label and the end of the level wait for the icons, whose flights last up to
    /// 1.2 s: still under way at 0.5 s, landed by 1.5 s.
    /// </summary>
    [Fact]
    public void Goal_count_drops_when_its_flight_lands_and_the_turn_end_waits_for_it()
    {
        _f.Load("RRR\nBGB", targets: "cube,red,3\n");
        _f.H.Host.Step();
        var goal = Hud.mTargetElementList[0];
        Assert.Equal("3", goal.mTextNum!.Value);
        Assert.True(_f.H.Tap(0, 1));
        // Counted on the board at once, shown on the HUD only when the icons land.
        Assert.True(_f.H.Game.AreTargetsComplete());
        _f.Seconds(0.5f);
        Assert.True(_f.Collect.IsCollecting);
        Assert.Equal("3", goal.mTextNum.Value);
        Assert.False(_f.Status.levelEnded);
        _f.Seconds(1.0f);
        Assert.False(_f.Collect.IsCollecting);
        Assert.Equal(3, _f.H.Game.mTargetList[0].shownCount);
        Assert.True(goal.mTick!.ActiveSelf);
        // The win is decided on a frame after the last landing, so one more step is needed before
        // levelWon can be read.
        _f.H.Host.Step();
        Assert.True(_f.Status.levelWon);
    }

    /// <summary>
    /// Three cubes cleared together make three flyers with flights of 1, 1.1 and 1.2 s, so the
    /// icons arrive one after another.
    /// </summary>
    [Fact]
    public void Three_cubes_of_one_frame_fly_as_one_volley_lowest_first_with_longer_flights_after()
    {
        _f.Load("R\nR\nR", targets: "cube,red,3\n");
        Assert.True(_f.H.Tap(0, 0));
        // The volley leaves after the frame's updates.
        var flyers = _f.Collect.GameObject.GetComponentsInChildren<CollectFlyer>();
        Assert.Equal(3, flyers.Count);
        Assert.Equal(3, _f.Collect.PendingCount);
        // Sorted first, so the check does not depend on the order in which the children are
        // returned.
        var byStart = flyers.OrderBy(f => f.Duration).ToList();
        Assert.Equal(new[] { 1f, 1.1f, 1.2f }, byStart.Select(f => MathF.Round(f.Duration, 2)));
    }

    /// <summary>
    /// The second value is a time in seconds at which that kind must still be on its way, with the
    /// goal untouched. A kind whose flight is made shorter needs its row looked at again.
    /// </summary>
    [Theory]
    [InlineData(EItemType.cube, 0.5f)]
    [InlineData(EItemType.gold_element, 0.1f)]
    [InlineData(EItemType.small_panda_2022_5_17, 1.5f)]
    [InlineData(EItemType.pencil_box, 0.2f)]
    [InlineData(EItemType.dieHanTa, 0.2f)]
    public void Every_flight_kind_lands_on_its_goal_once_and_only_after_its_way(EItemType kind, float stillFlyingAt)
    {
        _f.Load("RRB\nBBG", targets: "cube,red,5\n");
        _f.H.Host.Step();
        // The flight is handed straight to the overlay, aimed at goal index 0 with a count of 1,
        // so no cube has to be cleared on the board.
        Assert.True(_f.Collect.FlyItem(new CollectFlight(0, kind, EColorType.none, 1, EDir.none, 1f, 1f)));
        _f.Seconds(stillFlyingAt);
        Assert.True(_f.Collect.IsCollecting);
        Assert.Equal(0, _f.H.Game.mTargetList[0].shownCount);
        Assert.True(_f.H.Host.RunUntil(() => !_f.Collect.IsCollecting, 6f));
        // The extra second would expose a second landing, which would move shownCount past 1, or
        // past -1 for gold.
        _f.Seconds(1f);
        // A gold piece counts down its goal.
        Assert.Equal(kind == EItemType.gold_element ? -1 : 1, _f.H.Game.mTargetList[0].shownCount);
    }

    /// <summary>
    /// The default level has one goal, so index 4 has nowhere to fly. FlyItem answers false and
    /// leaves nothing pending, which tells the caller that no landing will follow.
    /// </summary>
    [Fact]
    public void A_flight_to_a_goal_outside_the_overlay_shows_at_once()
    {
        _f.Load("RRB\nBBG");
        Assert.False(_f.Collect.FlyItem(new CollectFlight(4, EItemType.cube, EColorType.red, 1, EDir.none, 0, 0)));
        Assert.False(_f.Collect.IsCollecting);
    }

    [Fact]
    public void Pandas_take_the_nearest_free_slot_and_share_the_oldest_when_all_are_taken()
    {
        _f.Load("RRB\nBBG");
        var c = _f.Collect;
        var picked = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            var slot = c.PickBearSlot(new System.Numerics.Vector3(150, 0, 0));
            // The test does the bookkeeping itself: PickBearSlot reads occupants and lastUsedTime,
            // and raising them here is what makes the next call choose another slot.
            slot.occupants++;
            slot.lastUsedTime = 10 + i;
            picked.Add(slot.id);
        }
        Assert.Equal(new[] { 2, 4, 0, 1, 3 }, picked);
        // With one occupant in each of the five slots, age decides: slot 2 was picked first, at
        // time 10, and wins over those stamped 11 to 14.
        Assert.Equal(2, c.PickBearSlot(System.Numerics.Vector3.Zero).id);
    }

    [Fact]
    public void Loading_a_level_drops_the_flights_of_the_last_play()
    {
        _f.Load("RRR\nBGB", targets: "cube,red,3\n");
        Assert.True(_f.H.Tap(0, 1));
        Assert.True(_f.Collect.IsCollecting);
        _f.Load("RRB\nBBG", targets: "cube,red,5\n");
        Assert.False(_f.Collect.IsCollecting);
        // Two seconds is longer than the 1.2 s of the slowest flight in a volley of three, so a
        // flight that survived the load would have landed on the new level's goal by now.
        _f.Seconds(2f);
        Assert.Equal(0, _f.H.Game.mTargetList[0].shownCount);
    }

    /// <summary>
    /// The label is target minus shown, so 5 and 3 give 2. A finished cube goal swaps its number
    /// for a tick, while bubble, grass and gold rows stay at 0 without one as long as the callback
    /// answers false. For bubble and grass, a callback answering true brings the tick.
    /// </summary>
    [Theory]
    [InlineData(EItemType.cube, 5, 3, "2", false)]
    [InlineData(EItemType.cube, 5, 5, "", true)]
    [InlineData(EItemType.bubble, 4, 4, "0", false)]
    [InlineData(EItemType.grass, 4, 4, "0", false)]
    [InlineData(EItemType.gold_element, 3, 3, "0", false)]
    public void Goal_shows_what_is_left_and_ticks_only_when_its_partners_are_done(EItemType kind, int target, int shown, string text, bool tick)
    {
        var r = new LevelItemRecord(kind, EColorType.red, target) { shownCount = shown };
        Assert.Equal((text, tick), TargetElement.Shown(r, _ => false));
        if (kind is EItemType.bubble or EItemType.grass) Assert.Equal(("", true), TargetElement.Shown(r, _ => true));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void Goal_point_outside_the_goals_is_zero(int index)
    {
        _f.Load("RRB\nBBG");
        _f.H.Host.Step();
        Assert.Equal(System.Numerics.Vector2.Zero, Hud.GetGoalScreenPosition(index));
        // A real goal must give a point other than zero, otherwise a method that returned zero for
        // any index would pass.
        Assert.NotEqual(System.Numerics.Vector2.Zero, Hud.GetGoalScreenPosition(0));
    }

    /// <summary>
    /// A short label keeps scale 1. With twelve digits the row is shrunk until its width times its
    /// scale is 135, so the limit holds for the drawn size and not for SizeDelta alone.
    /// </summary>
    [Fact]
    public void Level_label_wider_than_its_room_is_scaled_down()
    {
        _f.Load("RRB\nBBG");
        _f.H.Host.Step();
        var labels = Hud.mTextLevel!.Transform.Parent!;
        Assert.Equal(1f, labels.LocalScale.X);
        GamePlay.mLevelInfo!.numberText = "123456789012";
        Hud.RefreshLevelTexts();
        Assert.True(labels.LocalScale.X < 1f);
        Assert.Equal(135f, ((RectTransform)labels).SizeDelta.X * labels.LocalScale.X, 1);
    }
}
