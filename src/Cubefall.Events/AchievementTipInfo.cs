using System.Numerics;

namespace Cubefall.Events;

/// <summary>What an in-level tip counts: a special or combination made, a bell, a zoo target, a cube of a colour, a new-year item.</summary>
public enum AchievementType
{
    none, rocket, bomb, colorBall, doubleBall, mvoes, star_3, winAtFirst, rocket_Rocket, rocket_Bomb, bomb_Bomb,
    colorBall_Rocket, colorBall_Bomb, bell, zoo_target, cube_yellow, cube_red, cube_blue, cube_green, cube_purple,
    cube_orange, new_year_2023, autoMax,
}

/// <summary>One in-level tip: its kind, the count it adds and the screen point it rises from.</summary>
public readonly record struct AchievementTipInfo(AchievementType kind, int count, Vector3 position);
