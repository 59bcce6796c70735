/*
 * Builds the day-by-day prize lists of the sign-in calendars. Small factories fill one or two
 * amounts of a new MonthSignPrize, the tables list them in day order, and Numbered stamps each
 * with its position. SignCalendar uses one day index for prize and claim flag alike and sizes both
 * flag arrays by the free list, so a free list and its paid partner must have the same length.
 */
namespace Cubefall.Events.Rewards;

/// <summary>The free and paid prizes of the monthly (21 days) and weekly (5 days) sign-in calendars.</summary>
public static class SignPrizeTables
{
    private static MonthSignPrize Lives(int n) => new() { lives = n };
    private static MonthSignPrize Hammer(int n) => new() { hammer = n };
    private static MonthSignPrize Cross(int n) => new() { crossRocket = n };
    private static MonthSignPrize Wheel(int n) => new() { ferrisWheel = n };
    private static MonthSignPrize Rocket(int n) => new() { randomRocket = n };
    private static MonthSignPrize Bomb(int n) => new() { randomBomb = n };
    private static MonthSignPrize Ball(int n) => new() { randomBall = n };
    private static MonthSignPrize Infinite(int minutes) => new() { infiniteMinutes = minutes };

    /// <summary>
    /// Both amounts are gold and SignCalendar pays their sum, so Gold(150, 150) gives 300.
    /// </summary>
    private static MonthSignPrize Gold(int gold, int gold2) => new() { goldCount = gold, goldCount2 = gold2 };
    private static MonthSignPrize GoldHammer(int gold, int n) => new() { goldCount = gold, hammer = n };
    private static MonthSignPrize GoldCross(int gold, int n) => new() { goldCount = gold, crossRocket = n };
    private static MonthSignPrize GoldWheel(int gold, int n) => new() { goldCount = gold, ferrisWheel = n };
    private static MonthSignPrize GoldInfinite(int gold, int minutes) => new() { goldCount = gold, infiniteMinutes = minutes };

    /// <summary>
    /// Claim flags are saved by position, so reordering days during a running period would tie a
    /// flag already set to a different prize.
    /// </summary>
    public static List<MonthSignPrize> MonthFree() => Numbered(
        Lives(3), Hammer(1), Cross(1), Wheel(1), Lives(3), Rocket(2), Bomb(2), Ball(2), Lives(3), Hammer(2), Cross(2),
        Wheel(2), Infinite(30), Rocket(3), Bomb(3), Ball(3), Infinite(30), Hammer(3), Cross(3), Wheel(3), Hammer(4));

    public static List<MonthSignPrize> MonthPaid() => Numbered(
        GoldHammer(150, 1), Gold(150, 150), GoldCross(150, 1), GoldWheel(150, 1), Gold(150, 150), GoldHammer(150, 2),
        Gold(150, 150), GoldCross(150, 2), GoldWheel(150, 2), Gold(150, 150), GoldHammer(200, 3), Gold(200, 200),
        GoldCross(200, 3), GoldWheel(200, 3), Gold(200, 200), GoldHammer(200, 4), Gold(200, 200), GoldCross(200, 4),
        GoldWheel(200, 4), Gold(200, 200), GoldInfinite(200, 120));

    public static List<MonthSignPrize> WeekFree() => Numbered(Lives(3), Rocket(2), Bomb(2), Ball(2), Infinite(60));

    public static List<MonthSignPrize> WeekPaid() => Numbered(
        GoldHammer(75, 2), Gold(75, 75), GoldCross(75, 2), Gold(75, 75), GoldWheel(75, 2));

    private static List<MonthSignPrize> Numbered(params MonthSignPrize[] prizes)
    {
        // Ids start at 0, so the last of 21 days gets 20.
        for (int i = 0; i < prizes.Length; i++) prizes[i].prizeId = i;
        return prizes.ToList();
    }
}
