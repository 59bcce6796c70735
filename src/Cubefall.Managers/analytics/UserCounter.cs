namespace Cubefall.Analytics;

/// <summary>The player's behaviour counters, each kept under its own preference key.</summary>
public enum UserCounter
{
    SeriesOpens,
    TotalOpens,
    Logins,
    LevelsPassedToday,
    LevelsPassedTotal,
    PlayMinutesTotal,
    PlayMinutesToday,
    Interstitials,
    Videos,
    Payments,
    GoldGot,
    GoldUsed,
    WinStreak,
    FailStreak,
}
