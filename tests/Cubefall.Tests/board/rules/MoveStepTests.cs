/*
 * Checks what the board does by itself after a move: timers, turning elements, virus spread,
 * walking pigs, the potion's colour, and the warnings and moods tied to the moves left. Tests
 * build a small board, tap it, run frames until it settles, and then read elements and counters.
 * The step belongs to the settled board and not to the tap, so a check made before settling would
 * see the old state. Two helpers carry the shared work, one loading the common picture and one
 * playing any legal move.
 */
using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Rules;

public class MoveStepTests
{
    private const string Picture = "BBGYG\nYwYwY\nRRwGw";

    /// <summary>A board with blockers at (1, 1), (3, 1), (2, 0), (4, 0) put by <paramref name="patch"/>; red pair at the bottom left.</summary>
    private static BoardHarness Board(Action<Cubefall.Level.LevelFile> patch, string targets = "cube,red,99\n", int moves = 30) =>
        RulesBoard.Load(Picture, patch: patch, targets: targets, drop: RulesBoard.OrangeDrop, moves: moves);

    /// <summary>
    /// Plays whichever legal tap comes first, so tests using it must hold for any group on their
    /// board. It settles before the tap, to choose from a board at rest, and after it, so that the
    /// step has run when it returns. A board with no group fails here instead of passing without a
    /// move.
    /// </summary>
    private static void Move(BoardHarness h)
    {
        Assert.True(h.RunUntilSettled(1200));
        var taps = h.LegalTaps();
        Assert.NotEmpty(taps);
        Assert.True(h.Tap(taps[0].x, taps[0].y));
        Assert.True(h.RunUntilSettled(1200));
    }

    [Fact]
    public void Timed_and_turning_elements_act_once_per_step()
    {
        // None of them touches the red pair that is tapped.
        var h = RulesBoard.Load("BBGYG\nYwYwY\nRRYww", drop: RulesBoard.OrangeDrop, patch: f =>
        {
            f.Put(1, 1, EItemType.penguin, count: 1, open: EOpenStatus.close);
            f.Put(3, 1, EItemType.compass, count: 1, dir: EDir.left);
            f.Put(3, 0, EItemType.timeBomb, EColorType.green, counter: 3);
            f.Put(4, 0, EItemType.ufo, count: 1);
        });
        // The objects are taken before the tap, so the checks follow the same elements wherever
        // the fall or the step leaves them.
        var (penguin, compass, bomb, ufo) = (h.At(1, 1), h.At(3, 1), h.At(3, 0), h.At(4, 0));
        Assert.True(h.Tap(0, 0));
        Assert.True(h.RunUntilSettled());
        Assert.Equal(EOpenStatus.open, penguin.openStatus);
        Assert.Equal(EDir.up, compass.dir);
        Assert.Equal(2, bomb.counter);
        Assert.Equal(2, ufo.count);
        Assert.Equal(1, h.Game.TurnSteps);
        // A move made by other means (here the counter alone) steps again once the board rests.
        h.Status.movesUsed++;
        // No tap is made here: two frames are enough for the resting board to notice that the move
        // count has changed.
        h.Frames(2);
        Assert.Equal(EOpenStatus.close, penguin.openStatus);
        Assert.Equal(1, bomb.counter);
        // The ufo went from 1 to 2 in the first step and stays at 2 in the second, while the
        // penguin closes again and the bomb goes on from 2 to 1.
        Assert.Equal(2, ufo.count);
        Assert.Equal(2, h.Game.TurnSteps);
    }

    [Fact]
    public void Two_moves_before_the_board_rests_make_one_step_but_two_virus_spreads()
    {
        // The virus at the top right is out of reach of both blasts.
        var h = RulesBoard.Load("BBGYGw\nYwYwYw\nRRGGww", patch: f => { f.Put(5, 2, EItemType.virus); f.Put(5, 1, EItemType.timeBomb, counter: 5); },
            targets: "virus,none,1\ncube,red,99\n", drop: RulesBoard.OrangeDrop);
        Assert.True(h.Tap(0, 0));
        // No frame runs between the two taps, so the green pair is cleared before the board can
        // rest from the red one.
        Assert.True(h.Tap(2, 0));
        Assert.True(h.RunUntilSettled(1200));
        Assert.Equal(1, h.Game.TurnSteps);
        // The bomb tells the steps apart from the moves: 5 to 4 is one step, where a step for each
        // tap would leave 3.
        Assert.Equal(4, h.At(5, 1).counter);
        Assert.Equal(3, h.Count(EItemType.virus));
        // The goal began at 1 and grows with the spread, so the two new viruses have to be
        // collected as well.
        Assert.Equal(3, h.Game.mTargetList[0].targetCount);
    }

    [Fact]
    public void Destroyed_virus_stops_the_spread_for_that_step_only()
    {
        var h = RulesBoard.Load("BBGYGY\nYwYwYG\nRRvGvw", patch: f => { f.Put(2, 0, EItemType.virus); f.Put(4, 0, EItemType.virus); },
            targets: "virus,none,2\ncube,red,99\n", drop: RulesBoard.OrangeDrop);
        // The red pair touches the virus at (2, 0) and not the one at (4, 0). Two less one leaves
        // one; a spread in the same step would bring the count back to two.
        Assert.True(h.Tap(0, 0));
        Assert.True(h.RunUntilSettled(1200));
        Assert.Equal(1, h.Count(EItemType.virus));
        // The mark has to be down again once the board rests, or it would hold back the next
        // step's spread too.
        Assert.False(h.Status.virusHitThisTurn);
    }

    /// <summary>
    /// The picture and the blue-only drop list keep purple, orange and green off the board, so the
    /// potion must pass over them instead of taking the next colour of the cycle.
    /// </summary>
    [Fact]
    public void Magic_potion_steps_to_the_next_colour_in_play()
    {
        // Only red and blue cubes are on the board when the step runs: red → purple → orange → green … → blue.
        var h = RulesBoard.Load("BBRBR\nRwBRB\nRRBRB", patch: f => f.Put(1, 1, EItemType.magicPotion, EColorType.red),
            drop: "cube,blue,1,100\n");
        Move(h);
        Assert.Equal(EColorType.blue, h.At(1, 1).colorType);
    }

    [Fact]
    public void Pig_walks_once_and_a_hit_ufo_does_not_recover()
    {
        var h = Board(f =>
        {
            f.Put(2, 0, EItemType.movingPig);
            f.Put(4, 0, EItemType.ufo, count: 1);
        });
        var pig = h.At(2, 0);
        h.Game.HitCell(4, 0, 0);
        // With the pause set, the step leaves the count at 1; in the first test an unpaused ufo
        // rises from 1 to 2.
        h.At(4, 0).counterPaused = true;
        Move(h);
        Assert.NotEqual((2, 0), (pig.x, pig.y));
        // The pig started at (2, 0), so this sum is its distance in cells: 1 means a single step
        // sideways or up, never a diagonal one.
        Assert.Equal(1, Math.Abs(pig.x - 2) + Math.Abs(pig.y));
        // The grid must have moved along with the pig's own coordinates.
        Assert.Same(pig, h.Game.ElementAt(pig.x, pig.y));
        Assert.Equal(1, h.At(4, 0).count);
    }

    [Fact]
    public void Warnings_and_moods_follow_the_moves_left()
    {
        // Six moves, so the first one leaves five and brings the banner. The empty patch keeps the
        // plain boxes of the picture.
        var h = Board(_ => { }, moves: 6);
        Move(h);
        Assert.Equal(1, h.Game.FiveMovesBanners);
        Assert.Equal(BoardMood.idle, h.Game.PandaMood);
        // The pair and the two boxes it broke make 120 points.
        Assert.Equal(MascotMood.smile, h.Game.Outcomes.Mood);
        Assert.Equal(MascotMood.smile, GamePlay.MoodForGain(150));
        Assert.Equal(MascotMood.Sad, GamePlay.MoodForGain(20));
        Move(h);
        Move(h);
        // Three moves are left by now; the banner belongs to reaching five and must not come again
        // at four or three.
        Assert.Equal(1, h.Game.FiveMovesBanners);
        Assert.Equal(BoardMood.nervous, h.Game.PandaMood);
    }
}
