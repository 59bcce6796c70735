/*
 * Checks that a grass seed changes its target cell on landing and not at launch, by looking at the
 * board just before and just after the computed flight time.
 */
using Cubefall.Board.Effects;
using Cubefall.Tests.Board.Rules;

namespace Cubefall.Tests.Board.Launchers;

public class GrassSeedTests
{
    [Fact]
    public void A_seed_flies_at_two_and_a_half_units_a_second_and_the_cell_gets_its_grass_only_when_it_lands()
    {
        var h = RulesBoard.Load("RRRR", drop: RulesBoard.OrangeDrop);
        // From the centre of (0, 0) to that of (3, 0): 2.28 units, 0.912 s.
        h.Game.Effects.LaunchGrassMissile(3, 0, 0.38f, 0.38f);
        // After 0.85 s the seed has flown about 2.1 of its 2.28 units; the further 0.1 s passes
        // 0.912 s.
        h.Seconds(0.85f);
        Assert.True(h.Game.Effects.AnyInFlight);
        Assert.Equal(0, h.Game.CellAt(3, 0)!.grass);
        var seed = Assert.Single(h.Effects().Content.GameObject.GetComponentsInChildren<GrassMissileElement>());
        Assert.True(seed.Transform.LocalPosition.X > 2);
        h.Seconds(0.1f);
        Assert.False(h.Game.Effects.AnyInFlight);
        Assert.Equal(1, h.Game.CellAt(3, 0)!.grass);
        Assert.Empty(h.Effects().Content.GameObject.GetComponentsInChildren<GrassMissileElement>());
    }
}
