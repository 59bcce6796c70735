using Cubefall.Events;

namespace Cubefall.Puzzle;

/// <summary>The prize of one stage of a puzzle event; the stage pays when its won pieces reach <see cref="Need"/>.</summary>
public sealed record PuzzlePrize(int Stage, int Need, int Gold, int RandomPosRocket, int RandomPosBomb, int RandomPosBall,
    int Hammer, int CrossRocket, int FerrisWheel, int InfiniteLifeMinutes)
{
    public static readonly PuzzlePrize Empty = new(-1, int.MaxValue, 0, 0, 0, 0, 0, 0, 0, 0);

    public static readonly IReadOnlyList<PuzzlePrize> Stages =
    [
        new(0, 8, 0, 1, 1, 1, 0, 0, 0, 30),
        new(1, 32, 100, 0, 0, 0, 1, 1, 1, 0),
        new(2, 64, 200, 0, 0, 0, 2, 2, 2, 0),
    ];

    public bool IsEmpty => Stage < 0;

    /// <summary>The prize in the events' form, for the payer and the reward window.</summary>
    public EventStagePrize ToStagePrize() => new()
    {
        gold = Gold, randomPosRocket = RandomPosRocket, randomPosBomb = RandomPosBomb, randomPosBall = RandomPosBall,
        hammer = Hammer, crossRocket = CrossRocket, ferrisWheel = FerrisWheel, infiniteLifeMinutes = InfiniteLifeMinutes,
    };
}
