/*
 * Maps a removed element to the icon that CollectTarget puts into its collect flight. GetSprite
 * switches on the kind and hands coloured kinds to Run, which steps through a block of consecutive
 * ElementSprite members. Nothing is kept between calls except the one shared instance, and a
 * combination without an icon gives ElementSprite.none instead of throwing.
 */
using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>Names the collect icon of an element by its kind, colour, size and direction.</summary>
public sealed class ElementSpriteMapper
{
    private static ElementSpriteMapper? _instance;

    public static ElementSpriteMapper GetInstance() => _instance ??= new ElementSpriteMapper();

    /// <summary>
    /// Adds the colour's offset to the first icon of a run, so each run in ElementSprite must stay
    /// unbroken and in EColorType order. Colour value 3 from element_Yellow adds 2 and lands on
    /// element_Blue; a colour outside yellow to orange gives none.
    /// </summary>
    private static ElementSprite Run(ElementSprite first, EColorType color) =>
        color is >= EColorType.yellow and <= EColorType.orange ? first + ((int)color - 1) : ElementSprite.none;

    /// <summary>
    /// Takes the removed element's own kind, not its goal kind, so a big panda keeps its own icon
    /// though it counts toward the small panda goal. Size and direction matter only for bears.
    /// Colourless bowling is tested before Run, which covers just the coloured icons.
    /// </summary>
    public ElementSprite GetSprite(EItemType itemType, EColorType colorType, int size, EDir dir) => itemType switch
    {
        EItemType.cube => Run(ElementSprite.element_Yellow, colorType),
        EItemType.bear => size switch
        {
            1 => dir switch
            {
                EDir.none => ElementSprite.smallBear_1,
                EDir.up => ElementSprite.smallBear_2,
                EDir.right => ElementSprite.smallBear_3,
                EDir.down => ElementSprite.smallBear_4,
                EDir.left => ElementSprite.smallBear_5,
                _ => ElementSprite.none,
            },
            2 => ElementSprite.bigBear,
            _ => ElementSprite.none,
        },
        EItemType.bowling => colorType == EColorType.none ? ElementSprite.bowling_NoColor : Run(ElementSprite.bowling_Yellow, colorType),
        EItemType.huoJian => Run(ElementSprite.lollipop_Yellow, colorType),
        EItemType.dieHanTa => Run(ElementSprite.dieHanTa_Yellow, colorType),
        EItemType.paint_box => Run(ElementSprite.paintBox_Yellow, colorType),
        EItemType.pencil_box => ElementSprite.pencil,
        EItemType.helicopter => ElementSprite.hotAirBalloon,
        EItemType.clock => ElementSprite.magicRabit,
        EItemType.oven => ElementSprite.cake,
        EItemType.smallPig => ElementSprite.smallPig,
        EItemType.smallChicken => ElementSprite.smallChicken,
        EItemType.movingPig => ElementSprite.movingPig,
        EItemType.windmill => ElementSprite.windmill,
        EItemType.penguin => ElementSprite.penguin,
        EItemType.snowman => ElementSprite.snowman,
        EItemType.duck_cage => ElementSprite.duck_cage,
        EItemType.bread => ElementSprite.bread,
        EItemType.bird => ElementSprite.bird,
        EItemType.jelly => ElementSprite.jelly,
        EItemType.ball => ElementSprite.ball,
        EItemType.gold_element => ElementSprite.gold_element,
        EItemType.small_panda_2022_5_17 => ElementSprite.small_panda_2022_5_17,
        EItemType.big_panda_2022_5_17 => ElementSprite.big_panda_2022_5_17,
        EItemType.gold_box => ElementSprite.gold_box,
        _ => ElementSprite.none,
    };
}
