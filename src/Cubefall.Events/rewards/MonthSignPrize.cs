namespace Cubefall.Events.Rewards;

/// <summary>The prize of one sign-in day; the two gold amounts are paid together and shown as two gold items.</summary>
public sealed class MonthSignPrize
{
    public int prizeId;
    public int goldCount;
    public int goldCount2;
    public int randomRocket;
    public int randomBomb;
    public int randomBall;
    public int hammer;
    public int crossRocket;
    public int ferrisWheel;
    public int lives;
    public int infiniteMinutes;

    public bool IsEmpty =>
        goldCount <= 0 && goldCount2 <= 0 && randomRocket <= 0 && randomBomb <= 0 && randomBall <= 0 && hammer <= 0 &&
        crossRocket <= 0 && ferrisWheel <= 0 && lives <= 0 && infiniteMinutes <= 0;

    public static MonthSignPrize Empty => new() { prizeId = -1 };
}
