namespace Cubefall.Events.LevelModes;

/// <summary>The prize of one step of a holiday push-level event; <see cref="index"/> is its place in the event's list.</summary>
public sealed record PushLvStepPrize(
    int index = 0, int gold = 0, int randomPosRocket = 0, int randomPosBomb = 0, int randomPosBall = 0,
    int hammer = 0, int crossRocket = 0, int ferrisWheel = 0, int infiniteLifeMinutes = 0)
{
    /// <summary>The list numbered 0, 1, 2 ... in its order.</summary>
    public static List<PushLvStepPrize> Numbered(params PushLvStepPrize[] prizes) =>
        prizes.Select((p, i) => p with { index = i }).ToList();

    public EventStagePrize ToStagePrize() => new()
    {
        gold = gold, randomPosRocket = randomPosRocket, randomPosBomb = randomPosBomb, randomPosBall = randomPosBall,
        hammer = hammer, crossRocket = crossRocket, ferrisWheel = ferrisWheel, infiniteLifeMinutes = infiniteLifeMinutes,
    };
}
