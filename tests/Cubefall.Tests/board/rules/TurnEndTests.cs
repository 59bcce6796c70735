/*
 * Checks how a turn ends: with a win, a loss, an offer of more moves, or items leaving through the
 * exit. Most tests load a small picture board, tap the red group at (0, 0), let the board settle
 * and run a few more frames so that the end of the turn can be judged. They then read the flags
 * and counters in `Status` and the windows, lives and mood gathered in `Game.Outcomes`. `Opened`
 * keeps the windows in order, so comparing the whole list also proves that no other window came
 * up.
 */
using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Rules;

public class TurnEndTests
{
    // A red group of three at the bottom left; the refills are orange and never help.
    private const string Picture = "BBGYG\nYGYGY\nRRRGB";

    /// <summary>
    /// Keeps the picture fixed so that the goals and the move limit alone decide the ending. A goal
    /// line reads type, colour, count: `cube,red,3` asks for three red cubes.
    /// </summary>
    private static BoardHarness Level(string targets, int moves) =>
        RulesBoard.Load(Picture, targets: targets, drop: RulesBoard.OrangeDrop, moves: moves);

    [Fact]
    public void Last_move_that_meets_the_goals_wins_without_an_offer()
    {
        // The tap takes exactly three red cubes, so the goal is met by the same move that brings
        // the moves left from one to zero.
        var h = Level("cube,red,3\n", 1);
        Assert.True(h.Tap(0, 0));
        Assert.True(h.RunUntilSettled());
        h.Frames(5);
        Assert.True(h.Status.levelWon);
        Assert.Equal(new[] { "EndRocketWindow" }, h.Game.Outcomes.Opened);
        Assert.Equal(MascotMood.smile, h.Game.Outcomes.Mood);
        Assert.Equal(0, h.Game.Outcomes.LivesLost);
        // The rocket bonus hands over to the victory window.
        h.Game.OnRocketBonusDone();
        Assert.Equal("VictoryWindow", h.Game.Outcomes.Opened[^1]);
    }

    [Fact]
    public void Time_bomb_at_zero_loses_even_when_the_goals_are_met_in_the_same_turn()
    {
        // The bomb sits in the top right corner, away from the red group, so the tap does not
        // clear it. Its counter of 1 runs out in that one turn, while four of the five moves
        // remain, so running out of moves cannot be the cause of the loss.
        var h = RulesBoard.Load(Picture, patch: f => f.Put(4, 2, EItemType.timeBomb, counter: 1), targets: "cube,red,3\n",
            drop: RulesBoard.OrangeDrop, moves: 5);
        Assert.True(h.Tap(0, 0));
        Assert.True(h.RunUntilSettled());
        h.Frames(5);
        Assert.True(h.Status.timeBombExploded);
        Assert.False(h.Status.levelWon);
        Assert.Equal(new[] { "FailWindow" }, h.Game.Outcomes.Opened);
        Assert.Equal(1, h.Game.Outcomes.LivesLost);
        Assert.Equal(BoardMood.fail, h.Game.PandaMood);
    }

    [Fact]
    public void Out_of_moves_offers_once_and_declining_fails_and_costs_one_life_once()
    {
        // Nine cubes are asked for, but the picture's only red group has three and the refills are
        // orange, so the single move cannot win.
        var h = Level("cube,red,9\n", 1);
        Assert.True(h.Tap(0, 0));
        Assert.True(h.RunUntilSettled());
        h.Frames(30);
        Assert.Equal(new[] { "MovesUseOutWindow" }, h.Game.Outcomes.Opened);
        Assert.Equal(1, h.Status.outOfMovesOffers);
        Assert.Equal(MascotMood.Sad, h.Game.Outcomes.Mood);

        h.Game.DeclineMoreMoves();
        h.Frames(30);
        // Declining again must change nothing: the lists and counts below still show one fail
        // window and one lost life.
        h.Game.DeclineMoreMoves();
        h.Frames(30);
        Assert.Equal(new[] { "MovesUseOutWindow", "FailWindow" }, h.Game.Outcomes.Opened);
        Assert.Equal(1, h.Game.Outcomes.LivesLost);
        Assert.Equal(1, h.Status.outOfMovesOffers);
    }

    [Fact]
    public void Buying_moves_plays_on_and_the_next_end_offers_again()
    {
        var h = Level("cube,red,99\n", 1);
        Assert.True(h.Tap(0, 0));
        Assert.True(h.RunUntilSettled());
        h.Frames(5);
        h.Game.BuyMoreMoves();
        // One move from the level plus five bought makes 6, and the ended level is open again.
        Assert.Equal(6, h.Status.moveLimit);
        Assert.False(h.Status.levelEnded);
        // Buying twice for one offer gives nothing more.
        h.Game.BuyMoreMoves();
        Assert.Equal(6, h.Status.moveLimit);
        // Spends the five bought moves on whatever taps are legal, settling before each one. The
        // goal of 99 is out of reach, so the level cannot be won on the way.
        for (int i = 0; i < 5; i++)
        {
            Assert.True(h.RunUntilSettled(1200));
            var taps = h.LegalTaps();
            if (taps.Count == 0) break;
            h.Tap(taps[0].x, taps[0].y);
        }
        h.Seconds(3);
        // The count runs over the whole level: one offer before the purchase and one after it. An
        // offer by itself costs no life.
        Assert.Equal(2, h.Status.outOfMovesOffers);
        Assert.Equal(0, h.Game.Outcomes.LivesLost);
    }

    [Fact]
    public void Goals_of_gold_pieces_alone_count_as_met()
    {
        // No tap is made and no gold is collected, yet two frames are enough to win, because no
        // other kind of goal is left to wait for.
        var h = Level("gold_element,none,3\n", 5);
        h.Frames(2);
        Assert.True(h.Status.levelWon);
    }

    [Fact]
    public void Bear_at_the_exit_leaves_and_counts()
    {
        // The bear starts in the bottom left cell and is gone by the time loading returns. The
        // goal of 99 red cubes keeps the level from being won by the bear alone.
        var h = RulesBoard.Load("BBGYG\nYGYGY\nbRRGB", targets: "bear,none,1\ncube,red,99\n", drop: RulesBoard.OrangeDrop);
        Assert.Null(h.Game.ElementAt(0, 0));
        Assert.Equal(1, h.Game.mTargetList[0].removedCount);
        Assert.Equal(20, h.Status.score);
    }

    [Fact]
    public void Two_items_at_the_exit_leave_in_the_same_pass()
    {
        // Drops lines logged earlier, so the error check at the end judges this board only.
        Log.ClearRecent();
        var h = RulesBoard.Load("BBGYG\nYGYGY\nbRRGB", patch: f => f.Put(4, 0, EItemType.helicopter),
            targets: "bear,none,1\nhelicopter,none,1\ncube,red,99\n", drop: RulesBoard.OrangeDrop);
        Assert.Null(h.Game.ElementAt(0, 0));
        Assert.Null(h.Game.ElementAt(4, 0));
        Assert.Equal((1, 1), (h.Game.mTargetList[0].removedCount, h.Game.mTargetList[1].removedCount));
        Assert.Equal(20 + 50, h.Status.score);
        Assert.DoesNotContain(Log.RecentLines(), l => l.StartsWith("ERROR", StringComparison.Ordinal));
    }

    [Fact]
    public void Charged_big_rockets_fire_one_at_a_time()
    {
        var file = BoardPicture.Parse("BBGYG\nYGYGY\n..RGB\n..RGB", targets: "cube,red,99\n", drop: RulesBoard.OrangeDrop);
        foreach (var x in new[] { 0, 1 })
        {
            file.Put(x, 0, EItemType.big_rocket, EColorType.red, 0, EDir.up);
            file.cells.First(c => c.x == x && c.y == 1).itemType = 0;
        }
        var h = new BoardHarness();
        // The first frame is held back so that the test can step it alone and see one rocket fired
        // while the other is still on the board.
        Assert.True(h.Load(file, runFirstFrame: false));
        h.Host.Step();
        Assert.Equal(1, h.Effects().Started["big_rocket"]);
        Assert.Equal(1, h.Count(EItemType.big_rocket));
        // The shot holds the board busy; the second rocket fires once it is idle again.
        Assert.True(h.RunUntilSettled(1200));
        h.Frames(2);
        // `Started` adds up over the run, so 2 means one more shot since the first check.
        Assert.Equal(2, h.Effects().Started["big_rocket"]);
    }
}
