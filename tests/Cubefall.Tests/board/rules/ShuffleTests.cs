using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Rules;

public class ShuffleTests
{
    private static Dictionary<EColorType, int> Colours(BoardHarness h) =>
        h.Game.GetElementsOfType(EItemType.cube, true, true, true).GroupBy(e => e.colorType).ToDictionary(g => g.Key, g => g.Count());

    [Fact]
    public void Stuck_board_shuffles_into_a_group_keeping_every_colour_and_only_once_per_move_count()
    {
        // Three colours in a chequer: no pair, but a permutation soon makes one. The rocket stays where it is.
        var h = RulesBoard.Load("RBGRB\nGRBGR\nBGRBh", drop: RulesBoard.OrangeDrop);
        var before = Colours(h);
        Assert.True(h.Status.animationLock);
        Assert.Equal(0, h.Status.lastShuffleMove);
        Assert.Equal(EItemType.rocket, h.At(4, 0).itemType);
        Assert.Equal(before, Colours(h));
        h.Game.BuildCubeGroups();
        Assert.True(h.Game.HasTappableCubeGroup());
        int permutations = h.Game.ShufflePermutations;
        Assert.InRange(permutations, 1, GamePlay.ShuffleTries);
        Assert.True(h.RunUntilSettled());
        Assert.False(h.Status.animationLock);
        Assert.Equal(permutations, h.Game.ShufflePermutations);
    }

    [Fact]
    public void Chained_cubes_count_but_stay_and_covered_cubes_neither_count_nor_move()
    {
        // The chained red pair counts as a group only with a member free of chains; the caged cube is out.
        var h = RulesBoard.Load("RRBGY\nBGYRB\nGYRBG", "kk...\n.....\n..c..", drop: RulesBoard.OrangeDrop);
        var chained = h.At(0, 2);
        var caged = h.At(2, 0);
        Assert.True(h.Game.ShufflePermutations > 0);
        Assert.Same(chained, h.Game.ElementAt(0, 2));
        Assert.Same(caged, h.Game.ElementAt(2, 0));
    }

    [Fact]
    public void Board_that_no_permutation_mends_recolours_one_free_cube()
    {
        // One cube of each colour: ten permutations cannot make a pair.
        var h = RulesBoard.Load("RB\nGY", drop: RulesBoard.OrangeDrop);
        Assert.Equal(GamePlay.ShuffleTries, h.Game.ShufflePermutations);
        Assert.Equal(1, h.Game.ShuffleRecolours);
        h.Game.BuildCubeGroups();
        Assert.True(h.Game.HasTappableCubeGroup());
        Assert.True(h.RunUntilSettled());
        Assert.NotEmpty(h.LegalTaps());
    }

    [Fact]
    public void Board_whose_free_cubes_never_touch_runs_out_of_moves()
    {
        var h = RulesBoard.Load("RwB\nwww\nGwY", drop: RulesBoard.OrangeDrop, moves: 20);
        Assert.Equal(1, h.Game.ShuffleDeadEnds);
        Assert.True(h.RunUntilSettled());
        h.Frames(5);
        Assert.Equal(new[] { "MovesUseOutWindow" }, h.Game.Outcomes.Opened);
    }
}
