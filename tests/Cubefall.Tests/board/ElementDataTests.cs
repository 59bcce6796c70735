/*
 * Pins the start values of the board's records and the numbers behind the enumerations. Most tests
 * ask ElementDefaults.Create for a fresh record and compare its fields, so changing a kind's
 * defaults means changing the expectation here too. Two tests go further: one turns a record's
 * cell and size into a world position, the other picks among colour layers with a seeded source.
 * That source is static, so the test puts the previous one back when it ends.
 */
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Board;

public class ElementDataTests
{
    // Flags: falls, swappable, infectable, hittable, sideDamage, isPiece.
    [Theory]
    [InlineData(EItemType.cube, "111101", 10, 1)]
    [InlineData(EItemType.colorBall, "111001", 200, 1)]
    [InlineData(EItemType.balloon, "110110", 50, 1)]
    [InlineData(EItemType.box, "000110", 50, 1)]
    [InlineData(EItemType.bear, "100000", 20, 1)]
    [InlineData(EItemType.metalBox, "000100", 50, 1)]
    [InlineData(EItemType.timeBomb, "010110", 50, 1)]
    [InlineData(EItemType.helicopter, "100000", 50, 1)]
    [InlineData(EItemType.duck_cage, "010100", 50, 1)]
    [InlineData(EItemType.snowman, "000100", 100, 2)]
    [InlineData(EItemType.colorChange_3_3, "000110", 20, 3)]
    [InlineData(EItemType.big_rocket, "000000", 0, 1)]
    [InlineData(EItemType.grass, "000000", 0, 1)]
    [InlineData(EItemType.autoMax, "000000", 0, 1)]
    [InlineData((EItemType)200, "000000", 0, 1)]
    public void New_elements_take_the_defaults_of_their_kind(EItemType kind, string flags, int score, int size)
    {
        var e = ElementDefaults.Create(kind);
        // The booleans are joined in the order the rows use, so a bear's "100000" reads as falling
        // and nothing else. The value 200 lies past autoMax and must still give a record, with
        // every flag off.
        var actual = string.Concat(new[] { e.falls, e.swappable, e.infectable, e.hittable, e.sideDamage, e.isPiece }.Select(b => b ? '1' : '0'));
        Assert.Equal(kind, e.itemType);
        Assert.Equal(flags, actual);
        Assert.Equal(score, e.scoreValue);
        Assert.Equal(size, e.size);
    }

    [Fact]
    public void Falling_alone_read_from_the_defaults_matches_a_new_record_of_every_kind()
    {
        // Runs from -1 to 95, one step outside 0 to autoMax (94) at each end, so both methods must
        // agree on out-of-range numbers too.
        for (int k = -1; k <= (int)EItemType.autoMax + 1; k++)
        {
            var kind = (EItemType)k;
            // The pattern binds tighter than ==, so this compares two booleans: a kind that falls
            // but has size 2 must give false.
            Assert.True(ElementDefaults.Create(kind) is { falls: true, size: not 2 } == GameTools.FallsAloneByDefault(kind), kind.ToString());
        }
        Assert.True(GameTools.FallsAloneByDefault(EItemType.bear));
        Assert.False(GameTools.FallsAloneByDefault(EItemType.box));
    }

    [Fact]
    public void Multi_part_kinds_get_their_parts_and_hit_rules()
    {
        var bowling = ElementDefaults.Create(EItemType.bowling);
        Assert.Equal((-1, ElementState.special, HitKind.hit), (bowling.hitLockFrames, bowling.sideReaction, bowling.sideHitKind));

        var ice = ElementDefaults.Create(EItemType.ice_breaker_left);
        Assert.Equal((10, ElementState.special, HitKind.destroy, false), (ice.hitLockFrames, ice.sideReaction, ice.sideHitKind, ice.destroyOnRemove));

        // Order counts: windmill and paint box hold the same four colours in different sequences,
        // and the comparison goes position by position.
        Assert.Equal(new[] { EColorType.red, EColorType.yellow, EColorType.green, EColorType.blue }, ElementDefaults.Create(EItemType.windmill).windmillColors);
        Assert.Equal(new[] { EColorType.blue, EColorType.red, EColorType.green, EColorType.yellow }, ElementDefaults.Create(EItemType.paint_box).paintColors);
        var nuclear = ElementDefaults.Create(EItemType.nuclear_device);
        Assert.Equal(8, nuclear.layerColors.Count);
        Assert.False(nuclear.destroyOnRemove);
        Assert.True(ElementDefaults.Create(EItemType.cube).destroyOnRemove);
    }

    [Fact]
    public void Two_records_of_one_kind_do_not_share_their_colour_lists()
    {
        var a = ElementDefaults.Create(EItemType.huoJian);
        var b = ElementDefaults.Create(EItemType.huoJian);
        // Were the default list one shared object, emptying it through a would leave b with 0
        // colours instead of 4.
        a.missileColors.Clear();
        Assert.Equal(4, b.missileColors.Count);
    }

    [Fact]
    public void World_position_is_the_centre_of_the_covered_square()
    {
        var e = new ElementData { x = 40, y = 50, size = 3 };
        var (x, y, z) = e.GetWorldPosition();
        // Both results fit 0.76 per cell, measured to the middle of the square: (40 + 1.5) × 0.76
        // = 31.54 and (50 + 1.5) × 0.76 = 39.14. So x and y name the covered cell with the lowest
        // coordinates, not the middle one.
        Assert.Equal(31.54f, x, 3);
        Assert.Equal(39.14f, y, 3);
        Assert.Equal(0f, z);
    }

    [Fact]
    public void Colour_layers_are_picked_among_cube_colours_only()
    {
        var old = RandomGen.Source;
        try
        {
            RandomGen.Source = new SeededRandom(3);
            var e = ElementDefaults.Create(EItemType.nuclear_device);
            for (int i = 0; i < 8; i++) e.layerColors[i] = EColorType.none;
            Assert.Equal(-1, e.PickColorLayer());

            e.layerColors[2] = EColorType.red;
            e.layerColors[6] = EColorType.green;
            e.layerColors[7] = EColorType.autoMax;
            // Fifty picks give both candidates ample chance to appear, and the fixed seed makes
            // the outcome repeatable. Layer 7 holds autoMax, which is no cube colour, so only 2
            // and 6 may come out.
            var picked = Enumerable.Range(0, 50).Select(_ => e.PickColorLayer()).Distinct().OrderBy(i => i).ToArray();
            Assert.Equal(new[] { 2, 6 }, picked);
            Assert.Equal(6, e.IndexOfColorLayer(EColorType.green));
            Assert.Equal(-1, e.IndexOfColorLayer(EColorType.blue));
        }
        finally { RandomGen.Source = old; }
    }

    [Fact]
    public void Enumeration_numbers_match_the_file_format()
    {
        // Numbers are stored in level files; a shifted value would misread every shipped file.
        Assert.Equal(new[] { 10, 17, 51, 64, 72, 92, 93, 94 },
            new[] { EItemType.cube, EItemType.bubble, EItemType.chains, EItemType.grass, EItemType.chainNet, EItemType.nuclear_device, EItemType.key, EItemType.autoMax }.Select(v => (int)v));
        // With autoMax at 94, 95 entries is what an unbroken run from 0 gives; a kind inserted
        // before autoMax shifts both numbers.
        Assert.Equal(95, Enum.GetValues<EItemType>().Length);
        Assert.Equal(7, (int)EColorType.autoMax);
        Assert.Equal(30, (int)PortalPair.out_15);
        Assert.Equal(2, (int)ERocketType.randomDir);
    }

    [Fact]
    public void Record_defaults_are_those_a_new_play_expects()
    {
        var status = new GameStatus();
        Assert.Equal((EDir.down, 1, -1, -1, true, 1f), (status.gravityDir, status.starBarScore, status.lastShuffleMove, status.mapToLevel, status.specialsEnabled, status.boardScale));
        var cell = new CellData(3, 4, EItemType.box);
        Assert.Equal((3, 4, EItemType.box, -1, -1, 1), (cell.x, cell.y, cell.itemType, cell.elementId, cell.cellObjectIndex, cell.size));
        var info = new LevelCellInfo(5, 6);
        Assert.Equal((5, 6, (byte)1, 0, (byte)1, (byte)1), (info.x, info.y, info.onBoard, info.itemType, info.count, info.size));
        Assert.Equal(-1, new GroupCell().groupIndex);
        Assert.All(new BoardEdges().columnMaxY, v => Assert.Equal(0, v));
    }
}
