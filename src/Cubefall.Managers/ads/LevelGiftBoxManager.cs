/*
 * Decides when the gift box may be offered and pays for its video. CanOffer only reads the loaded
 * count and times, so Load and ResetIfNewDay have to run before it. StampOffer then starts the
 * pause.
 */
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Ads;

/// <summary>The map's gift box: 10 gold for a video, at most 5 a day, 15 minutes apart, for players who never paid.</summary>
public sealed class LevelGiftBoxManager : DailyOffer
{
    public const string KeyLastResetTime = "vopMap_KeyLastResetTime_GiftBoxLv";
    public const string KeyCount = "vopMap_KeyCount_GiftBoxLv";
    public const string KeyLastPopTime = "vopMap_KeyLastPopTime_GiftBoxLv";
    public const string AdPlacement = "returnmain";
    public const int Gold = 10;

    private LevelGiftBoxManager() : base(KeyLastResetTime, KeyCount, KeyLastPopTime) { }

    public static LevelGiftBoxManager GetInstance() => Services.Single(() => new LevelGiftBoxManager());

    public bool CanOffer() =>
        CooldownStamp.IsOver()
        && ProgressManager.GetInstance().CurrentLevel >= AdConfig.GetIapUserValueB()
        && PlayerDataManager.GetInstance().IsNonPayer()
        && Allowed(AdConfig.GiftBox_Lv_MaxCount, AdConfig.GiftBox_Lv_Interval)
        && NativeBridge.IsRewardedVideoReady(AdPlacement);

    /// <summary>
    /// Also stamps the cooldown that LevelFreeCoinsManager's shop-exit tip checks and stamps, so
    /// either can hold back the other.
    /// </summary>
    public override void StampOffer()
    {
        base.StampOffer();
        CooldownStamp.Stamp();
    }

    public void GrantReward()
    {
        AdGold.Add(Gold, CoinSource.ad);
        // Counted only on payment: an offer stamped but not watched costs the pause, not one of
        // the day's count.
        CountOne();
    }
}
