namespace Cubefall.Board;

/// <summary>The icon that flies from the board to the goal panel when an element is collected. Colour runs follow the cube colours.</summary>
public enum ElementSprite
{
    none, element_Yellow, element_Red, element_Blue, element_Green, element_Purple, element_Orange,
    bigBear, smallBear_1, smallBear_2, smallBear_3, smallBear_4, smallBear_5, hotAirBalloon, windmill, snowman,
    smallChicken, duck_cage, bowling_NoColor, bowling_Yellow, bowling_Red, bowling_Blue, bowling_Green, bowling_Purple,
    bowling_Orange, lollipop_Yellow, lollipop_Red, lollipop_Blue, lollipop_Green, lollipop_Purple, lollipop_Orange,
    dieHanTa_Yellow, dieHanTa_Red, dieHanTa_Blue, dieHanTa_Green, dieHanTa_Purple, dieHanTa_Orange, paintBox_Yellow,
    paintBox_Red, paintBox_Blue, paintBox_Green, paintBox_Purple, paintBox_Orange, pencil, bread, magicRabit, cake,
    bird, smallPig, penguin, movingPig, jelly, ball, gold_element, small_panda_2022_5_17, big_panda_2022_5_17, gold_box,
    autoMax,
}
