namespace Cubefall.Events.Rewards;

/// <summary>One prize of a pass stage, or the sum of several; 0 is none.</summary>
public sealed class PassStagePrize
{
    public int index;
    /// <summary>1: claiming it raises the lives maximum to 8 for the rest of the season.</summary>
    public int maxLives8;
    public int goldCount;
    /// <summary>The bonus bank's gold; only the sum of a season-end claim carries it.</summary>
    public int bonusBankGold;
    public int rocketCount, bombCount, colorBallCount;
    public int hammerCount, crossRocketCount, ferrisWheelCount;
    public int livesCount;
    public int infiniteLifeMinutes;
    public int rocketMinutes, bombMinutes, colorBallMinutes;

    /// <summary>Nothing to give: no counter, no flag, no bank.</summary>
    public bool IsEmpty => maxLives8 == 0 && bonusBankGold == 0 && goldCount == 0 && rocketCount == 0 && bombCount == 0
        && colorBallCount == 0 && hammerCount == 0 && crossRocketCount == 0 && ferrisWheelCount == 0 && livesCount == 0
        && infiniteLifeMinutes == 0 && rocketMinutes == 0 && bombMinutes == 0 && colorBallMinutes == 0;

    /// <summary>Adds the twelve counters of <paramref name="other"/>; the lives flag and the bank are not summed.</summary>
    public void Add(PassStagePrize other)
    {
        goldCount += other.goldCount;
        rocketCount += other.rocketCount;
        bombCount += other.bombCount;
        colorBallCount += other.colorBallCount;
        hammerCount += other.hammerCount;
        crossRocketCount += other.crossRocketCount;
        ferrisWheelCount += other.ferrisWheelCount;
        livesCount += other.livesCount;
        infiniteLifeMinutes += other.infiniteLifeMinutes;
        rocketMinutes += other.rocketMinutes;
        bombMinutes += other.bombMinutes;
        colorBallMinutes += other.colorBallMinutes;
    }
}

/// <summary>Where a ticket count stands: the stage being filled, the tickets inside it and what it needs.</summary>
public sealed class PassStage
{
    public int heldInStage;
    public int stageNeed = 1;
    public float fillRatio;
    /// <summary>1..30 for the main stages, 31..131 for the bonus stages; 0 in the default entry.</summary>
    public int stageIndex;
}

/// <summary>The two tracks of the season pass: stage 0 to 30, free and paid.</summary>
public static class PassTracks
{
    public const int StageCount = 31;

    private static PassStagePrize P(int gold = 0, int rocket = 0, int bomb = 0, int ball = 0, int hammer = 0, int cross = 0,
        int wheel = 0, int infinite = 0, int tRocket = 0, int tBomb = 0, int tBall = 0, int lives8 = 0) => new()
    {
        goldCount = gold, rocketCount = rocket, bombCount = bomb, colorBallCount = ball, hammerCount = hammer,
        crossRocketCount = cross, ferrisWheelCount = wheel, infiniteLifeMinutes = infinite,
        rocketMinutes = tRocket, bombMinutes = tBomb, colorBallMinutes = tBall, maxLives8 = lives8,
    };

    public static List<PassStagePrize> BuildFree() => Indexed(
    [
        P(bomb: 1), P(ball: 1), P(rocket: 1), P(wheel: 1), P(gold: 10),
        P(infinite: 15, cross: 1), P(hammer: 1), P(bomb: 1), P(tBall: 15), P(rocket: 1),
        P(cross: 1, wheel: 1), P(cross: 1), P(gold: 10), P(infinite: 15), P(rocket: 1),
        P(bomb: 1, cross: 1), P(bomb: 1), P(gold: 10), P(ball: 1), P(wheel: 1),
        P(rocket: 1, bomb: 1, cross: 1), P(infinite: 30), P(rocket: 1), P(cross: 1), P(bomb: 1),
        P(infinite: 30, ball: 1, hammer: 1), P(cross: 1), P(gold: 20), P(bomb: 2), P(hammer: 1),
        P(rocket: 3, bomb: 3, ball: 3, wheel: 3),
    ]);

    public static List<PassStagePrize> BuildCash() => Indexed(
    [
        P(lives8: 1), P(infinite: 15), P(hammer: 1), P(cross: 1), P(wheel: 1),
        P(gold: 20, hammer: 1, tBomb: 15), P(wheel: 2), P(rocket: 2), P(bomb: 2), P(hammer: 2),
        P(gold: 20, infinite: 30), P(tRocket: 30), P(wheel: 2), P(gold: 30), P(bomb: 2),
        P(gold: 30, rocket: 2, cross: 2, infinite: 60), P(cross: 2), P(tBomb: 30), P(hammer: 2), P(rocket: 2),
        P(gold: 30, wheel: 2), P(cross: 2), P(bomb: 2), P(tBall: 30), P(rocket: 3),
        P(gold: 40, hammer: 1, tRocket: 30, tBomb: 30), P(ball: 3), P(infinite: 60), P(cross: 3), P(wheel: 3),
        P(gold: 100, hammer: 5, infinite: 60, tRocket: 60, tBomb: 60, tBall: 60),
    ]);

    private static List<PassStagePrize> Indexed(List<PassStagePrize> track)
    {
        for (var i = 0; i < track.Count; i++) track[i].index = i;
        return track;
    }
}
