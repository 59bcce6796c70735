/*
 * Checks where boosters are placed and when they appear. The first class feeds a scripted random
 * source to the cell choice; the second runs a creator on a loaded board and follows its targets,
 * its count of created boosters and the animation lock.
 */
using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.InGame.Endings;
using Cubefall.Level;

namespace Cubefall.Tests.InGame.Endings;

public class RandomPropCreatorTests
{
    private static ElementData Cube(int x, int y) => new() { itemType = EItemType.cube, x = x, y = y };

    [Fact]
    public void A_draw_next_to_a_chosen_cell_is_drawn_again_and_the_fifth_is_kept()
    {
        var candidates = new List<ElementData> { Cube(0, 0), Cube(5, 5) };
        // The cube at (0, 0) touches this cell and the one at (5, 5) does not.
        var chosen = new List<GridPos> { new(0, 1) };
        // Draws 0 (too close) then 1 (far): the far one is taken.
        Assert.Equal(1, RandomPropCreator.PickSpreadCandidate(candidates, chosen, new ScriptedRandom(0, 1)));
        // Five close draws: the fifth is kept anyway.
        Assert.Equal(0, RandomPropCreator.PickSpreadCandidate(candidates, chosen, new ScriptedRandom(0, 0, 0, 0, 0, 1)));
    }

    private sealed class ScriptedRandom(params int[] values) : IRandomSource
    {
        private int _next;
        /// <summary>
        /// Hands out the script in order and ignores the range. A sixth draw in the second case
        /// would return 1, so the result 0 shows that drawing stops at five.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => values[_next++];
        public float Range(float minInclusive, float maxInclusive) => minInclusive;
        public float Value => 0f;
    }
}

public class RandomPropCreatorBoardTests : EndingsFixture
{
    [Fact]
    public void Boosters_beyond_the_free_cubes_are_dropped_and_the_lock_clears_after_the_last()
    {
        Assert.True(Board.Load("Rh\n*B", targets: "cube,yellow,5\n"));
        Assert.True(Board.RunUntilSettled());
        var creator = RandomPropCreator.CreateFor(4)!;
        // Offer 4 rewards a rocket, a bomb and a ball, but only two cubes are free to be turned.
        Assert.Equal(2, creator.targets.Count);
        Wait(1.05f);
        Assert.Equal(1, creator.Created);
        Wait(0.5f);
        Assert.Equal(2, creator.Created);
        Assert.True(Status.animationLock);
        Wait(0.5f);
        Assert.False(Status.animationLock);
        Assert.Empty(Board.Game.GetElementsOfType(EItemType.cube, true, true, true));
        Assert.False(creator.IsAlive());
    }
}
