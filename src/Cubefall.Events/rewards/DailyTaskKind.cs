namespace Cubefall.Events.Rewards;

/// <summary>What a daily task counts; the first twelve are also the slots of a level's counters.</summary>
public enum DailyTaskKind
{
    createRocket, winAtFirst, createBomb, movesCount, createColorBall, getStar_3, doubleBall, rocket_Rocket,
    rocket_Bomb, bomb_Bomb, colorBall_Rocket, colorBall_Bomb, autoMax,
}
