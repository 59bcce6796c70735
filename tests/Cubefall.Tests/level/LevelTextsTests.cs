/*
 * Checks how the text parts of a level become typed values. LevelTexts parses goal and drop lines,
 * skips bad ones and adds an error to the list the caller passes, while GameTools turns single
 * names into enum values and falls back to a fixed value instead of failing. The portal tests
 * cover how pair numbers give a cell its role and how an entrance finds its exit.
 */
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.Tests.Level;

public class LevelTextsTests
{
    /// <summary>
    /// A count of zero drops a cube goal but keeps bubble, grass and gold_element goals. The names
    /// duck and mianBao are accepted and print as bear and pencil. An unknown kind or colour
    /// becomes autoMax, and since names are case-sensitive, "Cube" is unknown too. Fields after the
    /// third are ignored.
    /// </summary>
    [Theory]
    [InlineData("cube,red,0", "")]
    [InlineData("cube,red,-3", "")]
    [InlineData("bubble,none,0", "bubble,none,0")]
    [InlineData("grass,none,0", "grass,none,0")]
    [InlineData("gold_element,none,0", "gold_element,none,0")]
    [InlineData("none,red,5", "")]
    [InlineData("duck,none,4", "bear,none,4")]
    [InlineData("mianBao,none,2", "pencil,none,2")]
    [InlineData("Cube,red,3", "autoMax,red,3")]
    [InlineData("cube,pink,3", "cube,autoMax,3")]
    [InlineData("box,none,6,", "box,none,6")]
    [InlineData("cube,red,7,extra,fields", "cube,red,7")]
    [InlineData("\ncube,red,1\n\n\nballoon,autoMax,2\n", "cube,red,1|balloon,autoMax,2")]
    public void Goal_lines_are_kept_or_dropped_by_kind_and_count(string text, string expected)
    {
        var targets = LevelTexts.ParseTargets(text);
        // The comparison relies on a target printing itself as kind, colour and count.
        Assert.Equal(expected, string.Join("|", targets));
        Assert.All(targets, t => Assert.Equal((0, 0), (t.removedCount, t.shownCount)));
    }

    /// <summary>
    /// A missing field or a count that is not a number costs the line and adds exactly one error;
    /// nothing is thrown.
    /// </summary>
    [Theory]
    [InlineData("cube,red,x")]
    [InlineData("cube,red")]
    [InlineData("cube")]
    public void Malformed_goal_lines_are_reported(string text)
    {
        var errors = new List<string>();
        Assert.Empty(LevelTexts.ParseTargets(text, errors));
        Assert.Single(errors);
    }

    [Fact]
    public void Drop_weights_become_running_sums_with_the_cube_part_total()
    {
        var errors = new List<string>();
        var drops = LevelTexts.ParseDropList("cube,red,1,50\ncube,blue,1,0\ncube,green,1,30\nballoon,autoMax,1,20\nbox,none,2,5\nbad,line\n", errors);
        // Only "bad,line" is an error. The blue cube with weight 0 is left out of the list
        // silently.
        Assert.Single(errors);
        Assert.Equal(new[] { EItemType.cube, EItemType.cube, EItemType.balloon, EItemType.box }, drops.Select(d => d.itemType));
        Assert.Equal((byte)2, drops[3].count);
        var (total, cubeTotal) = LevelTexts.MakeWeightsCumulative(drops);
        // The weights are rewritten in place as running sums: 50, 50+30=80, 80+20=100, 100+5=105.
        // The cube total is 80, the sum at the last cube.
        Assert.Equal(new[] { 50, 80, 100, 105 }, drops.Select(d => d.weight));
        Assert.Equal((105, 80), (total, cubeTotal));
        Assert.Equal((0, 0), LevelTexts.MakeWeightsCumulative(new List<DropItemInfo>()));
    }

    [Fact]
    public void Drop_counts_must_fit_a_byte()
    {
        var errors = new List<string>();
        // 256 is one more than a byte can hold, so the line is reported and dropped instead of
        // wrapping round to 0.
        Assert.Empty(LevelTexts.ParseDropList("box,none,256,10", errors));
        Assert.Single(errors);
    }

    /// <summary>
    /// Digits are not taken as enum values, so "10" falls back to autoMax, as do a trailing space
    /// and empty text.
    /// </summary>
    [Theory]
    [InlineData("none", EItemType.none)]
    [InlineData("autoMax", EItemType.autoMax)]
    [InlineData("key", EItemType.key)]
    [InlineData("duck", EItemType.bear)]
    [InlineData("10", EItemType.autoMax)]
    [InlineData("cube ", EItemType.autoMax)]
    [InlineData("", EItemType.autoMax)]
    public void Item_names_parse_exactly(string text, EItemType expected) =>
        Assert.Equal(expected, GameTools.ParseItemType(text));

    /// <summary>
    /// The fallback depends on the type: autoMax for colours, none for directions and open states,
    /// horizontal for rockets.
    /// </summary>
    [Fact]
    public void Other_names_parse_exactly_or_fall_back()
    {
        Assert.Equal(EColorType.autoMax, GameTools.ParseColorType("autoMax"));
        Assert.Equal(EColorType.none, GameTools.ParseColorType("none"));
        Assert.Equal(EColorType.autoMax, GameTools.ParseColorType("3"));
        Assert.Equal(EColorType.autoMax, GameTools.ParseColorType("Red"));
        Assert.Equal(EDir.left, GameTools.ParseDirection("left"));
        Assert.Equal(EDir.none, GameTools.ParseDirection("2"));
        Assert.Equal(EOpenStatus.close, GameTools.ParseOpenStatus("close"));
        Assert.Equal(EOpenStatus.none, GameTools.ParseOpenStatus("opened"));
        Assert.Equal(ERocketType.vertical, GameTools.ParseRocketType("vertical"));
        Assert.Equal(ERocketType.horizontal, GameTools.ParseRocketType("randomDir"));
    }

    /// <summary>
    /// In these cases odd pairs from 1 to 29 are entrances and even pairs from 2 to 30 are exits;
    /// numbers outside 1 to 30 have no role.
    /// </summary>
    [Theory]
    [InlineData(0, PortalKind.none)]
    [InlineData(1, PortalKind.tpIn)]
    [InlineData(2, PortalKind.tpOut)]
    [InlineData(29, PortalKind.tpIn)]
    [InlineData(30, PortalKind.tpOut)]
    [InlineData(31, PortalKind.none)]
    [InlineData(-1, PortalKind.none)]
    public void Portal_pairs_map_to_their_role(int pair, PortalKind kind) =>
        Assert.Equal(kind, GameTools.PairToPortalKind(pair));

    [Fact]
    public void Entrances_of_one_pair_share_the_first_exit_and_exits_have_no_link()
    {
        var cells = new List<LevelCellInfo>
        {
            new(1, 9) { portalPair = 5 }, new(2, 9) { portalPair = 5 },
            new(4, 2) { portalPair = 6 }, new(5, 2) { portalPair = 6 },
        };
        // Entrance pair 5 leads to pair 6. Two cells carry 6, and the first in list order, (4, 2),
        // is taken. The result (0, 0) stands for no link: 6 is itself an exit, 7 has no cell with
        // pair 8, and the last list is empty.
        Assert.Equal(new GridPos(4, 2), GameTools.FindPortalExit(cells, 5));
        Assert.Equal(new GridPos(0, 0), GameTools.FindPortalExit(cells, 6));
        Assert.Equal(new GridPos(0, 0), GameTools.FindPortalExit(cells, 7));
        Assert.Equal(new GridPos(0, 0), GameTools.FindPortalExit(new List<LevelCellInfo>(), 5));
    }
}
