namespace Cubefall.Core;

/// <summary>
/// The current level (the 0-based index of the next main-line level to play) from which each feature opens, named for
/// the feature. A feature opens when the current level is at least its number. The dated events' own unlock levels,
/// and the features a closed level (<c>AdConfig.Closed</c>) retires, are the <c>_LockLv</c> constants of AdConfig.
/// </summary>
public static class FeatureLevels
{
    /// <summary>The home screen's button of the lucky wheel.</summary>
    public const int TurnTableButton = 15;

    /// <summary>The team tab; the join-a-team tip and the team badge on the home tab open with it.</summary>
    public const int TeamTab = 19;

    /// <summary>The remove-ads offers: the map's pop-up, the home screen's button and the shop's bar.</summary>
    public const int RemoveAdsOffer = 20;

    /// <summary>The win-streak mode of the main line (crowns and bombs on a streak).</summary>
    public const int PushLevelStreak = 20;

    /// <summary>The weekly group races: the cup race, the sky race and its space mission, the lava race.</summary>
    public const int Races = 25;

    /// <summary>The team events: the team battle and the team treasure.</summary>
    public const int TeamEvents = 25;

    /// <summary>The cube party event.</summary>
    public const int CubeParty = 28;

    /// <summary>The home screen's month-sign button.</summary>
    public const int MonthSignButton = 30;

    /// <summary>The season pass: its window, its stages and their prizes.</summary>
    public const int SeasonPass = 32;

    /// <summary>The ranking tournaments and their collect activity.</summary>
    public const int Tournaments = 50;

    /// <summary>The booster slots of the board's bar: the hammer (one level later on gold levels), the cross rocket, the ferris wheel.</summary>
    public const int HammerBooster = 9;

    public const int HammerBoosterOnGoldLevels = 10;

    public const int RocketCrossBooster = 11;

    public const int FerrisWheelBooster = 15;
}
