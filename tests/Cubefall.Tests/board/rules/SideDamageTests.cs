/*
 * Checks what a blast does to the elements beside it: which ones answer, how many points they lose
 * and what covers hold back. Most tests put one blocker next to a red pair and tap the pair, which
 * brings two blasting cubes against it. Others call the neighbour damage directly for one cube, to
 * choose its colour or to keep a second cube out. Damage is done within the call, so results are
 * read without running frames; frames are run just to separate two hits in time.
 */
using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Rules;

public class SideDamageTests
{
    // A blocker at (1, 1) with a red pair left and below of it: (0, 1) and (0, 0), (1, 0).
    private const string Picture = "BBGYG\nRwYGY\nRRGYB";

    /// <summary>
    /// Puts the blocker on the cell between the pair's two arms and makes its kind the first goal,
    /// so that goal 0 counts what it loses. A coloured blocker gets a goal of any colour, written
    /// autoMax.
    /// </summary>
    private static BoardHarness Blocker(EItemType kind, int count = 2, EColorType color = EColorType.none,
        EDir dir = EDir.none, EOpenStatus open = EOpenStatus.none, string? covers = null, int goal = 9) =>
        RulesBoard.Load(Picture, covers, f => f.Put(1, 1, kind, color, count, dir, open), drop: RulesBoard.OrangeDrop,
            targets: $"{kind},{(color == EColorType.none ? "none" : "autoMax")},{goal}\ncube,red,999\n");

    /// <summary>
    /// Each row gives the balloon's colour and its count after a red blast, starting from 2. Red
    /// answers, blue does not, and a balloon without colour answers to any.
    /// </summary>
    public static TheoryData<EColorType, int> BalloonColours() => new()
    {
        { EColorType.red, 1 },
        { EColorType.blue, 2 },
        { EColorType.none, 1 },
    };

    [Theory]
    [MemberData(nameof(BalloonColours))]
    public void Coloured_blocker_only_reacts_to_its_own_colour_and_once_per_blast(EColorType balloon, int countLeft)
    {
        var h = Blocker(EItemType.balloon, 2, balloon);
        // Two cubes of the blast touch it, (0, 1) and (1, 0): one point all the same.
        Assert.True(h.Tap(0, 0));
        Assert.Equal(countLeft, h.At(1, 1).count);
    }

    [Fact]
    public void Pins_lose_one_for_every_cube_that_touches_them()
    {
        var h = Blocker(EItemType.bowling, 5);
        Assert.True(h.Tap(0, 0));
        // Both touching cubes count here, 5 to 3, unlike the balloon, which loses one point for
        // the whole blast.
        Assert.Equal(3, h.At(1, 1).count);
        Assert.Equal(2, h.Game.mTargetList[0].removedCount);
    }

    [Fact]
    public void Cubes_and_specials_next_to_a_blast_stay()
    {
        var h = RulesBoard.Load("BBGYG\nRhYGY\nRRGYB", drop: RulesBoard.OrangeDrop);
        var rocket = h.At(1, 1);
        Assert.True(h.Tap(0, 0));
        Assert.Same(rocket, h.Game.ElementAt(1, 1));
        // The rocket must not only stay but also not fire, which would have started an effect.
        Assert.Empty(h.Effects().Started);
    }

    /// <summary>
    /// A chain lets the blast through and keeps its layer; a net stops it and keeps its layer; cage
    /// and grass stop it and lose theirs.
    /// </summary>
    [Theory]
    [InlineData('k', 1, 1)]
    [InlineData('n', 2, 1)]
    [InlineData('c', 2, 0)]
    [InlineData('g', 2, 0)]
    public void Covers_decide_what_the_blast_reaches(char cover, int countLeft, int layersLeft)
    {
        var h = Blocker(EItemType.balloon, 2, covers: $".....\n.{cover}...\n.....");
        // One cube's blast: a second one in the same frame would find the cage or grass gone and reach the balloon.
        h.Game.DamageNeighbours(0, 1, EColorType.red);
        var c = h.Game.CellAt(1, 1)!;
        Assert.Equal(countLeft, h.At(1, 1).count);
        // The cell has one kind of cover, so the sum is that cover's remaining layers.
        Assert.Equal(layersLeft, c.cage + c.grass + c.chainNet + c.chains);
    }

    /// <summary>
    /// Pointing left or down, it meets one cube of the pair and goes from 2 to 1. Pointing up or
    /// right, it faces no blasting cube and keeps both.
    /// </summary>
    [Theory]
    [InlineData(EDir.left, 1)]
    [InlineData(EDir.down, 1)]
    [InlineData(EDir.up, 2)]
    [InlineData(EDir.right, 2)]
    public void Compass_takes_damage_only_from_the_side_it_points_to(EDir dir, int countLeft)
    {
        // The compass touches the pair on its left (0, 1) and below (1, 0).
        var h = Blocker(EItemType.compass, 2, dir: dir);
        Assert.True(h.Tap(0, 0));
        Assert.Equal(countLeft, h.At(1, 1).count);
    }

    [Fact]
    public void Windmill_loses_the_blast_colour_only_once()
    {
        var h = Blocker(EItemType.windmill, 4, goal: 1);
        var mill = h.At(1, 1);
        Assert.True(h.Tap(0, 0));
        // Red is gone after the tap although two red cubes touched the mill, so the count is 3 and
        // not 2.
        Assert.Equal(new[] { EColorType.yellow, EColorType.green, EColorType.blue }, mill.windmillColors);
        Assert.Equal(EDir.up, mill.dir);
        h.Game.DamageNeighbours(0, 1, EColorType.red);
        // The wait keeps the second hit apart from the first, so it is the missing red that
        // refuses it and not a guard against quick repeats.
        h.Frames(11);
        h.Game.DamageNeighbours(0, 1, EColorType.red);
        Assert.Equal(3, mill.count);
    }

    [Fact]
    public void Stacked_tower_only_answers_its_first_layer()
    {
        var h = Blocker(EItemType.dieHanTa, 4, goal: 4);
        var tower = h.At(1, 1);
        // The layers are set by hand, green before red, so the order is known.
        tower.towerColors.Clear();
        tower.towerColors.AddRange(new[] { EColorType.green, EColorType.red });
        h.Game.DamageNeighbours(0, 1, EColorType.red);
        // Red is in the tower, but behind green, so nothing happens until green has been taken
        // off.
        Assert.Equal(4, tower.count);
        h.Game.DamageNeighbours(0, 1, EColorType.green);
        Assert.Equal(3, tower.count);
        Assert.Equal(new[] { EColorType.red }, tower.towerColors);
    }

    [Fact]
    public void Gold_box_ignores_blasts_until_its_first_explosion_then_counts_every_piece()
    {
        var h = Blocker(EItemType.gold_box, 8, goal: 6);
        var box = h.At(1, 1);
        h.Game.DamageNeighbours(0, 1, EColorType.red);
        Assert.Equal(8, box.count);
        // A direct hit opens the box; from then on side blasts count, whatever their colour was
        // before.
        h.Game.HitCell(1, 1, 1);
        h.Frames(11);
        h.Game.DamageNeighbours(0, 1, EColorType.red);
        Assert.Equal(6, box.count);
        // The box has lost two points, from 8 to 6, but the goal has gone up by one.
        Assert.Equal(1, h.Game.mTargetList[0].removedCount);
    }

    [Fact]
    public void Uncoloured_painted_egg_takes_the_colour_of_the_first_blast()
    {
        var h = Blocker(EItemType.paintedEggshell, 2);
        Assert.True(h.Tap(0, 0));
        var egg = h.At(1, 1);
        Assert.Equal(EColorType.red, egg.colorType);
        Assert.Equal(1, egg.count);
        h.Game.DamageNeighbours(0, 1, EColorType.blue);
        // The egg is red now, so a blue blast leaves it at 1.
        Assert.Equal(1, egg.count);
    }

    [Fact]
    public void Machine_answers_a_blast_as_a_hit()
    {
        var h = RulesBoard.Load(Picture, patch: f => f.Put(1, 1, EItemType.pencil_box), drop: RulesBoard.OrangeDrop,
            targets: "pencil,none,5\ncube,red,999\n");
        Assert.True(h.Tap(0, 0));
        // The goal asks for pencils, not for the box, and goes up by one although two cubes
        // touched the machine.
        Assert.Equal(1, h.Game.mTargetList[0].removedCount);
    }
}
