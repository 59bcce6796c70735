/*
 * Plays the bonus after a win, in which leftover moves turn into rockets that fire before the
 * finish action runs. Two tests reach it by winning a level with the outcomes wired up; the others
 * open the window directly through OpenBonus. The window waits about 2.5 seconds, takes moves off
 * the counter one by one, fires what is on the board and finishes once the board rests. The timed
 * checks depend on that schedule, so a change to the window's delays shifts them.
 */
using Cubefall.App;
using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Events;
using Cubefall.Events.Rewards;
using Cubefall.InGame;
using Cubefall.Level;

namespace Cubefall.Tests.InGame;

public class EndRocketWindowTests : IDisposable
{
    private readonly InGameFixture _f = new();

    public void Dispose() => _f.Dispose();

    private EndRocketWindow OpenBonus(Action onFinished)
    {
        EndRocketWindow? w = null;
        // The finish action is set while the window is being opened, so even a bonus with nothing
        // to fire cannot end before it is in place.
        _f.Panels.OpenWindow(_f.Refs.EndRocketWindow, go => { w = go.GetComponent<EndRocketWindow>(); w!.SetOnFinished(onFinished); });
        return w!;
    }

    [Fact]
    public void Winning_opens_the_bonus_and_its_end_runs_the_finish_action()
    {
        // The outcomes are what open the bonus and then the victory window, so they must be wired
        // before the winning tap.
        _f.H.Game.Outcomes = BoardWiring.Outcomes();
        _f.Load("RRR\nBGB\nGBG", targets: "cube,red,3\n", moves: 10);
        Assert.True(_f.H.Tap(0, 2));
        _f.Seconds(2f);
        Assert.True(_f.Status.levelWon);
        var bonus = EndRocketWindow.GetInstance();
        Assert.NotNull(bonus);
        Assert.True(bonus!.IsActiveAndEnabled);
        // Every leftover move became a rocket and fired; the victory follows.
        Assert.True(_f.H.Host.RunUntil(() => bonus.IsDone, 30f));
        Assert.Equal(0, _f.Status.moveLimit - _f.Status.movesUsed);
        Assert.Contains("VictoryWindow", _f.H.Game.Outcomes.Opened);
    }

    [Fact]
    public void The_leftover_moves_of_a_won_new_level_count_once_for_the_daily_task_of_moves()
    {
        _f.H.Host.Clock.SetUtc(new DateTime(2026, 3, 4, 10, 0, 0)); // a Wednesday
        // The options are static and shared with other tests, so the finally block puts plain ones
        // back even when an assert fails.
        LaunchOptions.Current = new LaunchOptions { Dev = true, LiftGates = [nameof(EveryDayActivityManager)] };
        try
        {
            var tasks = EveryDayActivityManager.GetInstance();
            tasks.Load();
            tasks.TryOpen();
            _f.H.Game.Outcomes = BoardWiring.Outcomes();
            _f.H.Game.Env = _f.H.Game.Env with { Events = new BoardEventHooks() };
            _f.Load("RRR\nBGB\nGBG", targets: "cube,red,3\n", moves: 10);
            Assert.True(_f.H.Tap(0, 2));
            _f.Seconds(2f);
            Assert.True(_f.H.Host.RunUntil(() => EndRocketWindow.GetInstance()?.IsDone == true, 30f));
            // Ten moves less the winning tap leave nine. Counting the leftover moves twice would
            // give 18.
            Assert.Equal(9, tasks.GetLevelCount(DailyTaskKind.movesCount));
        }
        finally
        {
            LaunchOptions.Current = new LaunchOptions();
        }
    }

    [Fact]
    public void Each_leftover_move_turns_a_cube_into_a_rocket_and_the_counter_counts_down()
    {
        // No two neighbours share a colour, so nothing but the bonus changes this board.
        _f.Load("BGBG\nGBGB\nBGBG", moves: 5);
        int finished = 0;
        var w = OpenBonus(() => finished++);
        _f.Seconds(2.5f);
        Assert.Equal(5, _f.Status.movesLeftAtWin);
        _f.Seconds(0.05f);
        // A leftover move is taken by lowering moveLimit, not by raising movesUsed; movesLeftAtWin
        // keeps the starting 5.
        Assert.Equal(4, _f.Status.moveLimit);
        _f.Seconds(0.8f);
        Assert.Equal(0, _f.Status.moveLimit - _f.Status.movesUsed);
        _f.Seconds(1.2f);
        // All five rockets stand on the board together before the first one fires.
        Assert.Equal(5, _f.H.Game.elements.Count(e => e is { itemType: EItemType.rocket }));
        Assert.True(_f.H.Host.RunUntil(() => finished > 0, 30f));
        Assert.Equal(0, _f.H.Game.elements.Count(e => e is { itemType: EItemType.rocket }));
        _f.Seconds(1f);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void More_moves_than_free_cubes_leave_the_rest_on_the_counter()
    {
        // The blue cube is caged and the bottom row holds specials, so only the green one can
        // become a rocket: one of six moves is used and five stay.
        _f.Load("BG\n**", covers: "c.\n..", moves: 6);
        OpenBonus(() => { });
        _f.Seconds(2.5f + 0.5f);
        Assert.Equal(5, _f.Status.moveLimit - _f.Status.movesUsed);
    }

    [Fact]
    public void Skip_pays_for_everything_once_and_finishes_once()
    {
        _f.Load("BGBG\nGBGB\nBG*h", moves: 4);
        int finished = 0;
        var w = OpenBonus(() => finished++);
        _f.Seconds(2.5f + 0.25f);
        // Two moves are in the air, two still on the counter.
        Assert.Equal(2, w.FlyingMoveCount);
        int score = _f.Status.score;
        w.OnSkip();
        w.OnSkip();
        // Six pieces at 100 each make 600: the two specials in the bottom row, two moves in the
        // air and two on the counter. The second call adds nothing.
        Assert.Equal(score + 100 + 100 + 2 * 100 + 2 * 100, _f.Status.score);
        Assert.Equal(0, _f.Status.moveLimit - _f.Status.movesUsed);
        Assert.Equal(1, finished);
        _f.Seconds(3f);
        // Columns 2 and 3 hold the specials loaded with the board, so only columns 0 and 1 are
        // searched for rockets that landed after the skip.
        Assert.Equal(0, _f.H.Game.elements.Count(e => e is { itemType: EItemType.rocket } && e.x < 2));
        Assert.Equal(1, finished);
        Assert.NotNull(_f.H.Game.ElementAt(2, 0));
    }

    [Fact]
    public void With_no_moves_left_the_specials_on_the_board_fire_in_id_order()
    {
        _f.Load("BGBG\nh*GB", moves: 3);
        // Setting movesUsed to the limit empties the counter without playing, so the bonus goes
        // straight to the specials.
        _f.Status.movesUsed = 3;
        int finished = 0;
        var w = OpenBonus(() => finished++);
        _f.Seconds(2.6f);
        Assert.Equal(2, w.SpecialIds.Count);
        Assert.True(_f.H.Host.RunUntil(() => finished > 0, 20f));
        Assert.DoesNotContain(_f.H.Game.elements, e => e != null && GamePlay.IsSpecialType(e.itemType));
    }

    [Fact]
    public void With_nothing_to_fire_the_bonus_ends_once_the_board_rests()
    {
        _f.Load("BGBG\nGBGB", moves: 2);
        _f.Status.movesUsed = 2;
        int finished = 0;
        OpenBonus(() => finished++);
        _f.Seconds(2.6f);
        Assert.Equal(1, finished);
    }

    [Theory]
    [InlineData(EDir.down, "0,2 2,2 1,1 0,0")]
    [InlineData(EDir.up, "0,0 1,1 0,2 2,2")]
    [InlineData(EDir.right, "0,2 0,0 1,1 2,2")]
    [InlineData(EDir.left, "2,2 1,1 0,2 0,0")]
    public void Specials_fire_against_gravity(EDir gravity, string order)
    {
        var list = new[] { (1, 1), (0, 0), (2, 2), (0, 2) }.Select(p => new ElementData { x = p.Item1, y = p.Item2 });
        // Pieces furthest from where gravity pulls come first: with gravity down, y runs from 2 to
        // 0. Ties go by the smaller x for down and up, and by the larger y for left and right,
        // whatever the order of the input.
        var sorted = EndRocketWindow.SortAgainstGravity(list, gravity);
        Assert.Equal(order, string.Join(' ', sorted.Select(e => $"{e.x},{e.y}")));
    }

    [Fact]
    public void The_back_key_does_nothing_during_the_bonus()
    {
        _f.Load("BGBG\nGBGB", moves: 2);
        int finished = 0;
        var w = OpenBonus(() => finished++);
        // No time passes after opening, so a finish counted here could only come from the key.
        w.OnEscape();
        Assert.True(w.IsActiveAndEnabled);
        Assert.Equal(0, finished);
    }
}
