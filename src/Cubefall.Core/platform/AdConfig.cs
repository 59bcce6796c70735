using Cubefall.Core.Dev;

namespace Cubefall.Core.Platform;

/// <summary>The game's named configuration constants and the ad level thresholds; the features' unlock levels are <see cref="FeatureLevels"/>.</summary>
public static class AdConfig
{
    public const string KeyEnableValidateTime_zvh = "_KeyEnableValidateTime_zvh";
    public const string Infinite = "∞";
    public const string GuideFilePrefix = "guide_";
    public const int LevelSwitchNum = 0;
    public const float TotalCash_RemoveAds = 1.5f;

    public const int BigRocketPowerMaxNum = 10;
    public const int AdsToCoinTimesPerDay_LvList = 5;
    public const int AdsToCoinTimesPerDay_Shop = 0;
    public const int AdsToCoinInterval_LvList = 30;
    public const int AdsToCoinInterval_Shop = 60;
    public const int TipIntervalWhileExitShop = 5;
    public const int AdsToCoinNum = 10;
    public const int TurnTableGoldCost = 50;
    public const int TurnTableAdsMaxCount = 6;
    public const int AddMovesByAds_FreeUser = 5;
    public const int AddMovesByAds_CashUser = 1;
    public const int GiftBoxMaxCount_InGame = 5;
    public const int GiftBoxInterval_InGame = 5;
    public const int GiftBoxShow_MinCount = 3;
    public const int GiftBoxShow_MaxCount = 5;
    public const int GiftBox_Lv_MaxCount = 5;
    public const int GiftBox_Lv_Interval = 15;
    public const int AutoClickTime = 2;
    public const int Public_AdsGiftBox_Interval = 30;
    public const int WatchAdsToAddProp = 30;
    public const int GiftPackage_MaxPopCount_InDay = 3;
    public const int GiftPackage_PopInterval = 10;
    public const int GiftPackage_Duration = 24;
    public const int GiftPackage_NextOne = 3;
    public const int KeyActivity_RequireNum = 10;
    public const int ShowPiggyOnVictoryUI = 0;

    public const int DefaultBannerLevel = 10;
    public const int DefaultInterstitialLevel = 15;

    public static int IsValidateTimeEnabled() => Services.Prefs.GetInt(KeyEnableValidateTime_zvh, 1);

    public static void SetValidateTimeEnabled(int value)
    {
        Services.Prefs.SetInt(KeyEnableValidateTime_zvh, value);
        Services.Prefs.Save();
    }

    /// <summary>The level index from which banners may show: the player's campaign's, else 10.</summary>
    public static int GetBannerLevel() => AnalyticsLink.Current.CampaignAdLevels()?.Banner ?? DefaultBannerLevel;

    /// <summary>Whether interstitials may show at the current level: from the player's campaign's level, else from 15.</summary>
    public static bool IsInterstitialLevelReached() =>
        CoreEnvironment.Current.CurrentLevel() >= (AnalyticsLink.Current.CampaignAdLevels()?.Interstitial ?? DefaultInterstitialLevel);

    /// <summary>Whether rewarded videos may show at the current level: from the player's campaign's level, else always.</summary>
    public static bool IsVideoAllowed() =>
        AnalyticsLink.Current.CampaignAdLevels() is not { } levels || CoreEnvironment.Current.CurrentLevel() >= levels.Video;

    public static int GetIapUserValueA() => IsIapUser() ? 60 : 20;
    public static int GetIapUserValueB() => IsIapUser() ? 60 : 5;

    /// <summary>Whether the player's attribution mentions "iap": a stored campaign keyword, or the developer's campaign override.</summary>
    public static bool IsIapUser() =>
        AnalyticsLink.Current.CampaignKeywords().Any(k => k.ToLowerInvariant().Contains("iap", StringComparison.Ordinal))
        || OnlineParamDebugManager.GetInstance().GetCampaignOverride().ToLowerInvariant().Contains("iap", StringComparison.Ordinal);
}
