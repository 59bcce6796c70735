namespace Cubefall.Core;

/// <summary>
/// The current level (the 0-based index of the next main-line level to play) from which each feature opens, named for
/// the feature. A feature opens when the current level is at least its number; <see cref="Closed"/> retires a feature
/// for good, and so does <see cref="EveryDayActivity"/>'s 99999, which no player reaches either.
/// </summary>
public static class FeatureLevels
{
    /// <summary>An unlock level no player reaches: the feature is closed for good.</summary>
    public const int Closed = int.MaxValue;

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

    /// <summary>The level list's coins for a rewarded video.</summary>
    public const int LevelFreeCoins = 5;

    /// <summary>The daily gift package offer.</summary>
    public const int GiftPackage = 10;

    /// <summary>The free reward of the home screen.</summary>
    public const int FreeReward = 15;

    /// <summary>The piggy bank.</summary>
    public const int PiggyBank = 34;

    /// <summary>The week sign and the month sign's calendar, which is retired (its home button is <see cref="MonthSignButton"/>).</summary>
    public const int WeekSign = 0;

    public const int MonthSign = Closed;

    /// <summary>The doubled prize of a won mini-game for a rewarded video.</summary>
    public const int MiniGameAdsDouble = 0;

    /// <summary>The dated events of the map and the home screen.</summary>
    public const int EndlessTreasure = 30;

    public const int KeyActivity = 30;

    public const int Puzzle = 30;

    public const int DeepSea = 30;

    public const int GoldLevelActivity = 30;

    public const int Snowman2021 = 30;

    public const int Snowman = Closed;

    public const int PlantTree = Closed;

    public const int EveryDayActivity = 99999;

    public const int SeriesPushLevels = Closed;

    /// <summary>The luck draw and its notice; the star collect beside the tournaments.</summary>
    public const int LuckDraw = 50;

    public const int LuckDrawNotice = 50;

    public const int StarCollect = 50;

    /// <summary>The holidays' gift draws, packs, copy levels and push levels.</summary>
    public const int EasterEgg = 0;

    public const int EasterPushLevels = Closed;

    public const int MotherDayGift = Closed;

    public const int MotherDayPack = Closed;

    public const int MotherDayCopy = 30;

    public const int MotherDayPushLevels = Closed;

    public const int FatherDayGift = 0;

    public const int FatherDayPack = 30;

    public const int FatherDayCopy = Closed;

    public const int SummerDayCopy = Closed;

    public const int ThanksgivingCollect = Closed;

    public const int ThanksgivingGift = Closed;

    public const int ThanksgivingPack = Closed;

    public const int ThanksgivingSeries = Closed;

    /// <summary>The pre-level booster slots of the level preview and of the fail and replay windows.</summary>
    public const int PreLevelBoosters = 6;

    /// <summary>The free-booster video of the fail and replay windows.</summary>
    public const int BoosterVideo = 30;

    /// <summary>The star prize: the home screen's star chest button and the stars a won level puts in the chest.</summary>
    public const int StarPrize = 5;

    /// <summary>The map's pop-up of the return reward.</summary>
    public const int ReturnReward = 6;

    /// <summary>The social network's login prize.</summary>
    public const int FaceBookPrize = 10;

    /// <summary>The anniversary's staged collect events.</summary>
    public const int Anniversary2022 = Closed;
}
