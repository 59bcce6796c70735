using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core;

namespace Cubefall.Player;

/// <summary>
/// Three free rewards a day (20 gold; 40 gold; 50 gold and a hammer), each unlocked some time after the one
/// before. The day ends at 00:00:09 of the next day; rewards start at level 15.
/// </summary>
public sealed class FreeRewardManager
{
    public const string KeyEndTime = "vopMap_KeyEndTime_FreeRewardManager";
    public const string KeyLockEndTime = "vopMap_KeyLockEndTime_FreeRewardManager";
    public const string KeyProgress = "vopMap_KeyProgress_FreeRewardManager";
    public const int RewardsPerDay = 3;
    public const int LockedAllDaySeconds = 1440;

    private static readonly string[] GrantTokens = { "fr1qk7", "fr2mz4", "fr3xw9" };

    private DateTime _end = DateTime.MinValue;
    private DateTime _lockEnd = DateTime.MinValue;
    private int _requests;

    /// <summary>Free rewards taken today, 0 to 3.</summary>
    public int Progress { get; private set; }

    public static FreeRewardManager GetInstance() => Services.Single(() => new FreeRewardManager());

    private static DateTime Now => Services.Clock.LocalNow;
    private static bool Unlocked => ProgressManager.GetInstance().CurrentLevel >= FeatureLevels.FreeReward;

    public void Load()
    {
        var prefs = Services.Prefs;
        _end = TimeText.GetLocal(prefs, KeyEndTime) ?? DateTime.MinValue;
        _lockEnd = TimeText.GetLocal(prefs, KeyLockEndTime) ?? DateTime.MinValue;
        Progress = Math.Max(0, prefs.GetInt(KeyProgress, 0));
        _requests = 0;
        ResetIfNewDay();
    }

    /// <summary>A new free-reward day once the last one ended: no reward taken, the first one unlocked.</summary>
    public void ResetIfNewDay()
    {
        var now = Now;
        if (!Unlocked || now < _end) return;
        Progress = 0;
        _requests = 0;
        _end = now.Date.AddDays(1).AddSeconds(9);
        _lockEnd = now;
        var prefs = Services.Prefs;
        prefs.SetInt(KeyProgress, 0);
        TimeText.Set(prefs, KeyEndTime, _end);
        TimeText.Set(prefs, KeyLockEndTime, _lockEnd);
        prefs.Save();
    }

    /// <summary>Seconds until the day's end while rewards remain today; -1 below level 15 or when all are taken.</summary>
    public int GetSecondsLeftToday()
    {
        var now = Now;
        if (!Unlocked || RewardsOff() || Progress >= RewardsPerDay || now >= _end) return -1;
        return (int)Math.Floor((_end - now).TotalSeconds);
    }

    /// <summary>Seconds until the current reward unlocks; -1 when it is unlocked; 1440 below level 15 or when all are taken.</summary>
    public int GetLockSecondsLeft()
    {
        if (!Unlocked || Progress >= RewardsPerDay) return LockedAllDaySeconds;
        var now = Now;
        if (now >= _lockEnd) return -1;
        return (int)Math.Floor((_lockEnd - now).TotalSeconds);
    }

    public const string AdPlacement = "freerewards";

    /// <summary>Whether a rewarded video for "freerewards" is ready (the answer is kept for the windows that read it).</summary>
    public Func<bool> VideoReady { get; set; } = static () => VideoReadyCache.Refresh(AdPlacement);

    /// <summary>Whether the segmentation's no-ad-reward strategy is active: then no free reward is offered. The app wires it.</summary>
    public Func<bool> RewardsOff { get; set; } = static () => false;

    /// <summary>
    /// Whether the map may offer the reward by itself: unlocked, rewards left today, not yet offered in this run, a
    /// video ready and the current reward unlocked.
    /// </summary>
    public bool IsRewardReady() =>
        Unlocked && !RewardsOff() && Progress < RewardsPerDay && _requests == 0 && VideoReady() && Now >= _lockEnd;

    public void AddViewRequest() => _requests++;

    public int GetProgress() => Progress;

    public static int GetLockMinutes(int progress) => progress switch { 0 => 0, 1 => 10, 2 => 60, _ => 1440 };

    public int GetLockMinutes() => GetLockMinutes(Progress);

    /// <summary>Grants the current reward, moves on to the next one and locks it; answers what was given.</summary>
    public void ApplyReward(out int gold, out int hammers)
    {
        gold = Progress switch { 0 => 20, 1 => 40, 2 => 50, _ => 0 };
        hammers = Progress == 2 ? 1 : 0;
        var manager = PlayerDataManager.GetInstance();
        var data = manager.GetData();
        if (gold > 0) data.SetGold(data.Gold + gold);
        if (hammers > 0) data.SetHammerCount(data.HammerNum + hammers);
        manager.SetData(data);
        PlayerData.LogCoinGain(CoinSource.ad, gold);

        Progress++;
        _lockEnd = Now.AddMinutes(GetLockMinutes(Progress));
        var prefs = Services.Prefs;
        prefs.SetInt(KeyProgress, Progress);
        TimeText.Set(prefs, KeyLockEndTime, _lockEnd);
        prefs.Save();
        if (Progress is >= 1 and <= RewardsPerDay) NativeBridge.SetAdjustEvent(GrantTokens[Progress - 1]);
    }

    /// <summary>
    /// A free-reward video was watched with no free-reward window open: the reward is given. Answers the items to show
    /// and the gold before, or null when nothing was given.
    /// </summary>
    public IReadOnlyList<RewardItem>? GrantReward(out int goldBefore)
    {
        goldBefore = PlayerDataManager.GetInstance().GetData().GetGold();
        ApplyReward(out var gold, out var hammers);
        if (gold < 1 && hammers < 1) return null;
        var items = new List<RewardItem>();
        if (gold > 0) items.Add(new RewardItem(0, RewardKind.gold, gold, "qm_coin2", gold.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        if (hammers > 0) items.Add(new RewardItem(0, RewardKind.prop_hammer, hammers, "qm_shopItem_Hammer", hammers.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return items;
    }
}
