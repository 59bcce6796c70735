using Cubefall.Core;

namespace Cubefall.Events.Races;

/// <summary>
/// One place prize of a weekly race. The space mission's and the cup race's prizes keep this layout; only the
/// placeholder of a place without a prize is flagged <see cref="IsEmpty"/>.
/// </summary>
public class SkyRacePrize
{
    public int Gold;
    public int RandomRocket;
    public int RandomBomb;
    public int RandomBall;
    public int Hammer;
    public int CrossRocket;
    public int FerrisWheel;
    public int InfiniteLifeMinutes;
    public int TimedRocketMinutes;
    public int TimedBombMinutes;
    public int TimedBallMinutes;
    public bool IsEmpty;

    /// <summary>The prize as the stage payer grants it.</summary>
    public EventStagePrize ToStagePrize() => new()
    {
        gold = Gold, randomPosRocket = RandomRocket, randomPosBomb = RandomBomb, randomPosBall = RandomBall, hammer = Hammer,
        crossRocket = CrossRocket, ferrisWheel = FerrisWheel, infiniteLifeMinutes = InfiniteLifeMinutes,
        timedRocketMinutes = TimedRocketMinutes, timedBombMinutes = TimedBombMinutes, timedBallMinutes = TimedBallMinutes,
    };
}

/// <summary>One line of a place prize as the prize pop-ups show it: an icon and its count.</summary>
public sealed record SkyRacePrizeItem(string spriteName, string countText);
