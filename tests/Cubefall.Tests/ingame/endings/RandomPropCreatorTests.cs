using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.InGame.Endings;

namespace Cubefall.Tests.InGame.Endings;

public class RandomPropCreatorTests
{
    private static ElementData Cube(int x, int y) => new() { itemType = EItemType.cube, x = x, y = y };

    [Fact]
    public void A_draw_next_to_a_chosen_cell_is_drawn_again_and_the_fifth_is_kept()
    {
        var candidates = new List<ElementData> { Cube(0, 0), Cube(5, 5) };
        var chosen = new List<GridPos> { new(0, 1) };
        // Draws 0 (too close) then 1 (far): the far one is taken.
        Assert.Equal(1, RandomPropCreator.PickSpreadCandidate(candidates, chosen, new ScriptedRandom(0, 1)));
        // Five close draws: the fifth is kept anyway.
        Assert.Equal(0, RandomPropCreator.PickSpreadCandidate(candidates, chosen, new ScriptedRandom(0, 0, 0, 0, 0, 1)));
    }

    private sealed class ScriptedRandom(params int[] values) : IRandomSource
    {
        private int _next;
        public int Range(int minInclusive, int maxExclusive) => values[_next++];
        public float Range(float minInclusive, float maxInclusive) => minInclusive;
        public float Value => 0f;
    }
}
