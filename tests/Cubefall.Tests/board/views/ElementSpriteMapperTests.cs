/*
 * Checks which icon a collected piece flies to its goal with, and that the icon has a picture to
 * draw. The first test pins the mapper's answers for chosen kinds, colours, sizes and directions.
 * The second collects a piece on a small loaded board and compares the recorded flight with the
 * mapper's answer for the same arguments. The third walks the icon enum and looks up each picture
 * by name. Both picture lookups need GameArt.RegisterAll to run before Sprites.Get.
 */
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Board.Elements;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Tests.Board.Rules;

namespace Cubefall.Tests.Board.Views;

public class ElementSpriteMapperTests
{
    /// <summary>
    /// A bear of size 1 takes its icon from its direction (left gives smallBear_5, none gives
    /// smallBear_1), while one of size 2 gives bigBear. Rows that expect none pin the inputs
    /// without an icon, such as a bear of size 3 or a bowling piece coloured autoMax.
    /// </summary>
    [Theory]
    [InlineData(EItemType.cube, EColorType.yellow, 1, EDir.none, ElementSprite.element_Yellow)]
    [InlineData(EItemType.cube, EColorType.orange, 1, EDir.none, ElementSprite.element_Orange)]
    [InlineData(EItemType.cube, EColorType.none, 1, EDir.none, ElementSprite.none)]
    [InlineData(EItemType.bear, EColorType.none, 1, EDir.left, ElementSprite.smallBear_5)]
    [InlineData(EItemType.bear, EColorType.none, 1, EDir.none, ElementSprite.smallBear_1)]
    [InlineData(EItemType.bear, EColorType.none, 2, EDir.up, ElementSprite.bigBear)]
    [InlineData(EItemType.bear, EColorType.none, 3, EDir.up, ElementSprite.none)]
    [InlineData(EItemType.bowling, EColorType.none, 1, EDir.none, ElementSprite.bowling_NoColor)]
    [InlineData(EItemType.bowling, EColorType.purple, 1, EDir.none, ElementSprite.bowling_Purple)]
    [InlineData(EItemType.bowling, EColorType.autoMax, 1, EDir.none, ElementSprite.none)]
    [InlineData(EItemType.huoJian, EColorType.red, 1, EDir.none, ElementSprite.lollipop_Red)]
    [InlineData(EItemType.dieHanTa, EColorType.green, 1, EDir.none, ElementSprite.dieHanTa_Green)]
    [InlineData(EItemType.paint_box, EColorType.blue, 1, EDir.none, ElementSprite.paintBox_Blue)]
    [InlineData(EItemType.paint_box, EColorType.none, 1, EDir.none, ElementSprite.none)]
    [InlineData(EItemType.helicopter, EColorType.none, 1, EDir.none, ElementSprite.hotAirBalloon)]
    [InlineData(EItemType.clock, EColorType.none, 1, EDir.none, ElementSprite.magicRabit)]
    [InlineData(EItemType.oven, EColorType.none, 1, EDir.none, ElementSprite.cake)]
    [InlineData(EItemType.gold_box, EColorType.none, 1, EDir.none, ElementSprite.gold_box)]
    [InlineData(EItemType.box, EColorType.red, 1, EDir.none, ElementSprite.none)]
    public void Collected_element_flies_its_icon(EItemType kind, EColorType color, int size, EDir dir, ElementSprite icon) =>
        Assert.Equal(icon, ElementSpriteMapper.GetInstance().GetSprite(kind, color, size, dir));

    /// <summary>A goal of each kind: the flight of a collected piece takes the mapper's icon, which names a drawn picture.</summary>
    [Theory]
    [InlineData(EItemType.cube, EColorType.red, EItemType.cube, 1, EDir.none)]
    [InlineData(EItemType.bear, EColorType.none, EItemType.bear, 1, EDir.right)]
    [InlineData(EItemType.dieHanTa, EColorType.autoMax, EItemType.dieHanTa, 2, EDir.none)]
    [InlineData(EItemType.huoJian, EColorType.autoMax, EItemType.huoJian, 2, EDir.none)]
    [InlineData(EItemType.cake, EColorType.none, EItemType.oven, 1, EDir.none)]
    [InlineData(EItemType.windmill, EColorType.none, EItemType.windmill, 1, EDir.none)]
    [InlineData(EItemType.gold_box, EColorType.none, EItemType.gold_box, 2, EDir.none)]
    [InlineData(EItemType.balloon, EColorType.none, EItemType.balloon, 1, EDir.none)]
    public void Collect_flight_of_each_goal_flies_the_mapper_icon(EItemType goal, EColorType goalColour, EItemType kind, int size, EDir dir)
    {
        GameArt.RegisterAll();
        // A piece needs a concrete colour, so a goal set to autoMax is fed a yellow one.
        var colour = goalColour == EColorType.autoMax ? EColorType.yellow : goalColour;
        var h = RulesBoard.Load("RB\nYG");
        // The loaded level's own goals are dropped, so the flight found below can only answer the
        // goal added here.
        h.Game.mTargetList.Clear();
        h.Game.mTargetList.Add(new LevelItemRecord(goal, goalColour, 3));
        h.Views.FlightRecord = new List<CollectFlight>();
        h.Game.CollectTarget(kind, colour, size, dir, 1, 1, true);
        var flight = Assert.Single(h.Views.FlightRecord);
        // The icon is looked up by the piece's kind, not the goal's: the cake goal is met by an
        // oven piece.
        var icon = ElementSpriteMapper.GetInstance().GetSprite(kind, colour, size, dir);
        Assert.Equal(icon, flight.sprite);
        // A piece the icons draw flies as that picture; one they do not (a balloon) flies as its goal's icon.
        var name = CollectIcons.SpriteName(flight.sprite);
        Assert.Equal(icon != ElementSprite.none, name != null);
        if (name != null) Assert.NotNull(Sprites.Get(name));
    }

    [Fact]
    public void Every_collect_icon_but_none_and_any_colour_names_a_drawn_picture()
    {
        GameArt.RegisterAll();
        // && binds tighter than ||, so an icon stays if its name ends in neither _Purple nor
        // _Orange, or if it starts with element_ or bowling_. Thus lollipop_Red and element_Orange
        // are both checked, but a purple or orange icon of another family is skipped.
        var missing = Enum.GetValues<ElementSprite>().Where(i => i is not (ElementSprite.none or ElementSprite.autoMax))
            .Where(i => !i.ToString().EndsWith("_Purple") && !i.ToString().EndsWith("_Orange") || i.ToString().StartsWith("element_") || i.ToString().StartsWith("bowling_"))
            .Where(i => CollectIcons.SpriteName(i) is not { } n || Sprites.Get(n) == null);
        Assert.Empty(missing);
    }
}
