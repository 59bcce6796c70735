/*
 * Decides when the map may offer its gift box and pays for the watched video. Load restores the
 * count and the last offer's time, CanOffer asks, StampOffer records the showing and GrantReward
 * pays. CooldownStamp is shared with the shop tip of LevelFreeCoinsManager, so showing one affects
 * the other.
 */
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Ads;

/// <summary>The map's gift box: 10 gold for a video, at most 5 a day, 15 minutes apart, for players who never paid.</summary>
public sealed class LevelGiftBoxManager
{
    public const string KeyLastResetTime = "vopMap_KeyLastResetTime_GiftBoxLv";
    public const string KeyCount = "vopMap_KeyCount_GiftBoxLv";
    public const string KeyLastPopTime = "vopMap_KeyLastPopTime_GiftBoxLv";
    public const string AdPlacement = "returnmain";
    public const int Gold = 10;

    private readonly DailyCount _count = new(KeyLastResetTime, KeyCount);
    private DateTime _lastOffer = DateTime.MinValue;

    public static LevelGiftBoxManager GetInstance() => Services.Single(() => new LevelGiftBoxManager());

    public int Count => _count.Count;

    public void Load()
    {
        _count.Load();
        _lastOffer = DailyCount.ReadTime(KeyLastPopTime);
    }

    public void ResetIfNewDay() => _count.ResetIfNewDay();

    /// <summary>
    /// The conditions stop at the first that fails, so the video is asked about only for a player
    /// who passes those before it.
    /// </summary>
    public bool CanOffer() =>
        CooldownStamp.IsOver()
        && ProgressManager.GetInstance().CurrentLevel >= AdConfig.GetIapUserValueB()
        && _count.Count < AdConfig.GiftBox_Lv_MaxCount
        && PlayerDataManager.GetInstance().IsNonPayer()
        && NativeBridge.IsRewardedVideoReady(AdPlacement)
        && DailyCount.SpacedFrom(_lastOffer, AdConfig.GiftBox_Lv_Interval);

    /// <summary>
    /// The interval runs from the offer, not the reward: a declined box still waits it out, but
    /// uses none of the day's count.
    /// </summary>
    public void StampOffer()
    {
        _lastOffer = Services.Clock.LocalNow;
        DailyCount.WriteTime(KeyLastPopTime, _lastOffer);
        CooldownStamp.Stamp();
    }

    public void GrantReward()
    {
        AdGold.Add(Gold, CoinSource.ad);
        _count.Add();
    }
}
