/*
 * Decides when a video may pay gold and when the tip after the shop may appear, and records both.
 * Load restores the day's count and the two times; the checks then read these fields, and
 * GrantReward and MarkExitShopTip update the field and its saved value together. The tip and the
 * reward share the daily count but keep separate times.
 */
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Ads;

/// <summary>10 gold for a video, at most 5 a day, 30 minutes apart; and the tip after leaving the shop.</summary>
public sealed class LevelFreeCoinsManager
{
    public const string KeyLastAdsToCoinTime = "vopMap_KeyLastAdsToCoinTime_LvList";
    public const string KeyTipTime = "vopMap_KeyTipTime_ExitShop";
    public const string KeyLastResetTime = "vopMap_KeyLastResetTime_LvListAds";
    public const string KeyCount = "vopMap_KeyCount_LvListAds";

    private readonly DailyCount _count = new(KeyLastResetTime, KeyCount);
    private DateTime _lastCoins = DateTime.MinValue;
    private DateTime _tip = DateTime.MinValue;

    public static LevelFreeCoinsManager GetInstance() => Services.Single(() => new LevelFreeCoinsManager());

    public int Count => _count.Count;

    public void Load()
    {
        _count.Load();
        _lastCoins = DailyCount.ReadTime(KeyLastAdsToCoinTime);
        _tip = DailyCount.ReadTime(KeyTipTime);
    }

    public void ResetIfNewDay() => _count.ResetIfNewDay();

    /// <summary>
    /// Unlike the tip, this ignores CooldownStamp, the player's level and past payments. A count
    /// equal to the limit already refuses.
    /// </summary>
    public bool IsReady() =>
        _count.Count < AdConfig.AdsToCoinTimesPerDay_LvList && DailyCount.SpacedFrom(_lastCoins, AdConfig.AdsToCoinInterval_LvList);

    public bool ShouldShowExitShopTip() =>
        CooldownStamp.IsOver()
        && ProgressManager.GetInstance().CurrentLevel >= AdConfig.AdsToCoinLockLv
        && _count.Count < AdConfig.AdsToCoinTimesPerDay_LvList
        && PlayerDataManager.GetInstance().IsNonPayer()
        && DailyCount.SpacedFrom(_tip, AdConfig.TipIntervalWhileExitShop);

    /// <summary>
    /// Call it when the tip is shown: ShouldShowExitShopTip only asks and stamps nothing, so
    /// without this the tip's interval would not start.
    /// </summary>
    public void MarkExitShopTip()
    {
        _tip = Services.Clock.LocalNow;
        DailyCount.WriteTime(KeyTipTime, _tip);
        CooldownStamp.Stamp();
    }

    /// <summary>The free coins' video was watched: 10 gold, counted and stamped; answers the gold before.</summary>
    public int GrantReward()
    {
        // The limits are not checked again here, so IsReady has to be asked before the video.
        var before = AdGold.Add(AdConfig.AdsToCoinNum, CoinSource.ad);
        _count.Add();
        _lastCoins = Services.Clock.LocalNow;
        DailyCount.WriteTime(KeyLastAdsToCoinTime, _lastCoins);
        return before;
    }
}
