/*
 * Limits a gold-for-video offer with the day's count and last-offer time inherited from
 * DailyOffer, and spaces the shop-exit tip by a time of its own. Load must run first: until then
 * the count is 0 and both times are the minimum date, so no stored limit holds. A caller checks
 * IsReady before the video, and GrantReward afterwards pays and restarts the pause.
 */
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Ads;

/// <summary>10 gold for a video, at most 5 a day, 30 minutes apart; and the tip after leaving the shop.</summary>
public sealed class LevelFreeCoinsManager : DailyOffer
{
    public const string KeyLastAdsToCoinTime = "vopMap_KeyLastAdsToCoinTime_LvList";
    public const string KeyTipTime = "vopMap_KeyTipTime_ExitShop";
    public const string KeyLastResetTime = "vopMap_KeyLastResetTime_LvListAds";
    public const string KeyCount = "vopMap_KeyCount_LvListAds";

    private DateTime _tip = DateTime.MinValue;

    private LevelFreeCoinsManager() : base(KeyLastResetTime, KeyCount, KeyLastAdsToCoinTime) { }

    public static LevelFreeCoinsManager GetInstance() => Services.Single(() => new LevelFreeCoinsManager());

    public override void Load()
    {
        base.Load();
        _tip = DailyCount.ReadTime(KeyTipTime);
    }

    public bool IsReady() => Allowed(AdConfig.AdsToCoinTimesPerDay_LvList, AdConfig.AdsToCoinInterval_LvList);

    /// <summary>
    /// The tip looks at the day's count but not at the pause between videos, so it can show while
    /// IsReady is still false.
    /// </summary>
    public bool ShouldShowExitShopTip() =>
        CooldownStamp.IsOver()
        && ProgressManager.GetInstance().CurrentLevel >= FeatureLevels.LevelFreeCoins
        && Count < AdConfig.AdsToCoinTimesPerDay_LvList
        && PlayerDataManager.GetInstance().IsNonPayer()
        && DailyCount.SpacedFrom(_tip, AdConfig.TipIntervalWhileExitShop);

    public void MarkExitShopTip()
    {
        _tip = Services.Clock.LocalNow;
        DailyCount.WriteTime(KeyTipTime, _tip);
        CooldownStamp.Stamp();
    }

    /// <summary>The free coins' video was watched: 10 gold, counted and stamped; answers the gold before.</summary>
    public int GrantReward()
    {
        var before = AdGold.Add(AdConfig.AdsToCoinNum, CoinSource.ad);
        CountOne();
        // Stamping at payment makes the pause run from the last paid video.
        StampOffer();
        return before;
    }
}
