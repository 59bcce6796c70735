namespace Cubefall.Home;

/// <summary>
/// What the home screens' festival pieces ask of events, most of them not in the game yet. Each answers what its
/// event would answer in this build: the holiday pack opens only at a level nobody reaches, the New Year collect is
/// long over, and the New Year series answers from its manager.
/// </summary>
public static class HolidayOffers
{
    // later: special offers (the holiday pack offer's valid flag)
    public static Func<bool> PackOfferOpen { get; set; } = static () => false;

    // later: collect activity (the New Year collect activity: running, its seconds left and the player's progress)
    public static Func<bool> NewYearCollectRunning { get; set; } = static () => false;
    public static Func<long> NewYearCollectSecondsLeft { get; set; } = static () => -1;
    public static Func<int> NewYearCollectProgress { get; set; } = static () => 0;

    // The New Year series: its valid flag and seconds left.
    public static Func<bool> NewYearSeriesValid { get; set; } = SeriesValid;
    public static Func<long> NewYearSeriesSecondsLeft { get; set; } = SeriesSecondsLeft;

    private static bool SeriesValid() => Events.LevelModes.SeriesPushLv_NewYear_2023.GetInstance().IsValid == 1;
    private static long SeriesSecondsLeft() => Events.LevelModes.SeriesPushLv_NewYear_2023.GetInstance().GetSecondsLeft();

    /// <summary>Puts every answer back to this build's.</summary>
    public static void Reset()
    {
        PackOfferOpen = static () => false;
        NewYearCollectRunning = static () => false;
        NewYearCollectSecondsLeft = static () => -1;
        NewYearCollectProgress = static () => 0;
        NewYearSeriesValid = SeriesValid;
        NewYearSeriesSecondsLeft = SeriesSecondsLeft;
    }
}
