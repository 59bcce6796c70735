using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Views;

public class ElementSpriteMapperTests
{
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
}
