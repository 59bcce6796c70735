namespace Cubefall.Events.LevelModes;

/// <summary>The prize of a five-win series: gold, the three start boosters, three in-level boosters and infinite-life minutes.</summary>
public sealed record SeriesPushLvPrize(
    int gold = 0, int randomPosRocket = 0, int randomPosBomb = 0, int randomPosBall = 0,
    int hammer = 0, int crossRocket = 0, int ferrisWheel = 0, int infiniteLifeMinutes = 0)
{
    /// <summary>What a completed series pays.</summary>
    public static SeriesPushLvPrize Series() => new(randomPosRocket: 1, randomPosBomb: 1, randomPosBall: 1, hammer: 1, infiniteLifeMinutes: 30);

    public EventStagePrize ToStagePrize() => new()
    {
        gold = gold, randomPosRocket = randomPosRocket, randomPosBomb = randomPosBomb, randomPosBall = randomPosBall,
        hammer = hammer, crossRocket = crossRocket, ferrisWheel = ferrisWheel, infiniteLifeMinutes = infiniteLifeMinutes,
    };
}
