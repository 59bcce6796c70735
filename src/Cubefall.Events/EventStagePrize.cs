namespace Cubefall.Events;

/// <summary>The prize of one stage: twelve counts, all 0 in a new record.</summary>
public class EventStagePrize
{
    public int gold;
    public int randomPosRocket;
    public int randomPosBomb;
    public int randomPosBall;
    public int hammer;
    public int crossRocket;
    public int ferrisWheel;
    public int infiniteLifeMinutes;
    public int timedRocketMinutes;
    public int timedBombMinutes;
    public int timedBallMinutes;
    public int doubleMinutes;

    /// <summary>The gold a claim adds.</summary>
    public virtual int PaidGold => gold;

    /// <summary>Whether no count is above 0.</summary>
    public virtual bool IsEmpty =>
        gold <= 0 && randomPosRocket <= 0 && randomPosBomb <= 0 && randomPosBall <= 0 && hammer <= 0 && crossRocket <= 0 &&
        ferrisWheel <= 0 && infiniteLifeMinutes <= 0 && timedRocketMinutes <= 0 && timedBombMinutes <= 0 &&
        timedBallMinutes <= 0 && doubleMinutes <= 0;
}
