namespace Cubefall.Home;

/// <summary>
/// What the home screens' festival pieces ask of events that are not in the game yet. Each answers what its event
/// would answer in this build: the holiday pack opens only at a level nobody reaches, and the New Year collect and
/// push-level series are long over.
/// </summary>
public static class HolidayOffers
{
    // later: special offers (the holiday pack offer's valid flag)
    public static Func<bool> PackOfferOpen { get; set; } = static () => false;

    // later: collect activity (the New Year collect activity: running, its seconds left and the player's progress)
    public static Func<bool> NewYearCollectRunning { get; set; } = static () => false;
    public static Func<long> NewYearCollectSecondsLeft { get; set; } = static () => -1;
    public static Func<int> NewYearCollectProgress { get; set; } = static () => 0;

    // later: push levels (the New Year series: its valid flag and seconds left)
    public static Func<bool> NewYearSeriesValid { get; set; } = static () => false;
    public static Func<long> NewYearSeriesSecondsLeft { get; set; } = static () => -1;

    /// <summary>Puts every answer back to this build's.</summary>
    public static void Reset()
    {
        PackOfferOpen = static () => false;
        NewYearCollectRunning = static () => false;
        NewYearCollectSecondsLeft = static () => -1;
        NewYearCollectProgress = static () => 0;
        NewYearSeriesValid = static () => false;
        NewYearSeriesSecondsLeft = static () => -1;
    }
}
