using Cubefall.Events;
using Cubefall.Events.Tournaments;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>
/// What the home screens' festival pieces ask of events, some of them not in the game yet. Each answers what its
/// event answers in this build: the mother's-day pack opens only at a level nobody reaches (a state stored by an
/// earlier build still counts until it expires), and the New Year collect and series answer from their managers.
/// </summary>
public static class HolidayOffers
{
    public static Func<bool> PackOfferOpen { get; set; } = static () => HolidayPackLink.L.MotherDay.IsValid();

    // The New Year collect activity: running, its seconds left and the player's progress.
    public static Func<bool> NewYearCollectRunning { get; set; } = CollectRunning;
    public static Func<long> NewYearCollectSecondsLeft { get; set; } = CollectSecondsLeft;
    public static Func<int> NewYearCollectProgress { get; set; } = CollectProgress;

    private static bool CollectRunning() => CollectActivity_NewYear2023.GetInstance().IsValid == 1;
    private static long CollectSecondsLeft() => CollectActivity_NewYear2023.GetInstance().GetRemainingSeconds();
    private static int CollectProgress() => CollectActivity_NewYear2023.GetInstance().Progress;

    // The New Year series: its valid flag and seconds left.
    public static Func<bool> NewYearSeriesValid { get; set; } = SeriesValid;
    public static Func<long> NewYearSeriesSecondsLeft { get; set; } = SeriesSecondsLeft;

    private static bool SeriesValid() => Events.LevelModes.SeriesPushLv_NewYear_2023.GetInstance().IsValid == 1;
    private static long SeriesSecondsLeft() => Events.LevelModes.SeriesPushLv_NewYear_2023.GetInstance().GetSecondsLeft();

    /// <summary>Puts every answer back to this build's.</summary>
    public static void Reset()
    {
        PackOfferOpen = static () => HolidayPackLink.L.MotherDay.IsValid();
        NewYearCollectRunning = CollectRunning;
        NewYearCollectSecondsLeft = CollectSecondsLeft;
        NewYearCollectProgress = CollectProgress;
        NewYearSeriesValid = SeriesValid;
        NewYearSeriesSecondsLeft = SeriesSecondsLeft;
    }
}
