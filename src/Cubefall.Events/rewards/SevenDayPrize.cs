using System.Globalization;
using System.Numerics;
using Cubefall.Analytics;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Events.Rewards;

/// <summary>
/// The daily login bonus: seven prizes, one per calendar day the player claims, the seventh the largest. Missed
/// days keep the cycle; the day after the seventh claim starts it again. Offered from the second map start of a
/// run, never on the very first app start, at most once a day.
/// </summary>
public sealed class SevenDayPrize
{
    public const string KeyLastPrizeTime = "vopMap_KeyLastPrizeTime";
    public const string KeyPrizeRateStatus = "vopMap_KeyPrizeRateStatus";
    public const string KeyTotalSignCount = "vopMap_KeyTotalSignCount_SevenDayPrize";
    public const string KeyAppOpenCount = "vopMap_KeyAppOpenCount_SevenDayPrize";
    public const string KeyPopCount = "vopMap_KeyPopCount_SevenDayPrize";
    public const string KeyPopCountResetTime = "vopMap_KeyPopCountResetTime_SevenDayPrize";
    public const int DayCount = 7;
    public const int LastDayId = 6;
    /// <summary>Minutes of infinite lives the seventh day adds on top of its gold, times the claim's multiplier.</summary>
    public const int LastDayLifeMinutes = 30;

    private readonly int[] _slots = new int[DayCount];
    private DateTime _lastPrizeTime = DateTime.MinValue;
    private int _totalSignCount;
    private int _appOpenCount;
    private readonly DailyPopCounter _pops = new(KeyPopCount, KeyPopCountResetTime);
    private int _mapLoadCount;
    private List<RewardItem> _prizes = BuildPrizes();

    public static SevenDayPrize GetInstance() => Services.Single(() => new SevenDayPrize());

    private SevenDayPrize() { }

    public static List<RewardItem> BuildPrizes() =>
    [
        new(0, RewardKind.gold, 10, "qm_shopItem_Coin", ""),
        new(1, RewardKind.live_Infinite, 30, "qm_heart_Infinite", ""),
        new(2, RewardKind.prop_RandomPosRocket, 1, "qm_shopItem_Rocket", ""),
        new(3, RewardKind.gold, 50, "qm_shopItem_Coin2", ""),
        new(4, RewardKind.prop_RandomPosBall, 1, "qm_shopItem_ColorBall", ""),
        new(5, RewardKind.gold, 100, "qm_shopItem_Coin3", ""),
        new(LastDayId, RewardKind.gold, 100, "qm_shopItem_Coin4", "", new Vector2(219, 150)),
    ];

    /// <summary>Reads the keys and counts this app start.</summary>
    public void Load()
    {
        var prefs = Services.Prefs;
        _lastPrizeTime = TimeText.GetLocal(prefs, KeyLastPrizeTime) ?? DateTime.MinValue;
        ReadSlots(prefs.GetString(KeyPrizeRateStatus));
        _totalSignCount = prefs.GetInt(KeyTotalSignCount, 0);
        _appOpenCount = prefs.GetInt(KeyAppOpenCount, 0) + 1;
        prefs.SetInt(KeyAppOpenCount, _appOpenCount);
        _pops.Load();
        _mapLoadCount = 0;
        _prizes = BuildPrizes();
        prefs.SaveSoon();
    }

    // Slots beyond the seventh are ignored, missing ones read 0; an entry that is not a multiplier reads 0, logged.
    private void ReadSlots(string text)
    {
        Array.Clear(_slots);
        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < DayCount && i < parts.Length; i++)
        {
            if (int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v is >= 0 and <= 2)
                _slots[i] = v;
            else
                Log.Dev($"seven-day prize: slot {i} reads \"{parts[i]}\", taken as unclaimed");
        }
    }

    private void WriteSlots()
    {
        var text = string.Concat(_slots.Select(s => s.ToString(CultureInfo.InvariantCulture) + ","));
        Services.Prefs.SetString(KeyPrizeRateStatus, text);
    }

    /// <summary>Counts one map start of this run.</summary>
    public void CountMapLoad() => _mapLoadCount++;

    public IReadOnlyList<RewardItem> GetPrizes() => _prizes;
    public IReadOnlyList<int> GetClaimStatus() => _slots;
    public int GetPopCount() => _pops.Count;
    public int GetTotalSignCount() => _totalSignCount;
    public int GetAppOpenCount() => _appOpenCount;
    public DateTime GetLastPrizeTime() => _lastPrizeTime;

    /// <summary>The first unclaimed slot (the prize the calendar offers), or −1 when all seven are claimed.</summary>
    public int GetTodayIndex() => Array.IndexOf(_slots, 0);

    public bool HasPrizeToday()
    {
        if (_appOpenCount <= 1 || ProgressManager.GetInstance().CurrentLevel <= 0 || _mapLoadCount <= 1) return false;
        var now = Services.Clock.LocalNow;
        if (_lastPrizeTime.Date == now.Date) return false;
        var prefs = Services.Prefs;
        if (GetTodayIndex() < 0)
        {
            Array.Clear(_slots);
            WriteSlots();
            prefs.Save();
        }
        ResetDailyPopCount();
        return now >= _lastPrizeTime;
    }

    /// <summary>On the first check of a calendar day the pop count goes back to 0.</summary>
    public void ResetDailyPopCount()
    {
        _pops.ResetDaily(Services.Clock.LocalNow);
    }

    public void AddPopCount() => _pops.Add();

    /// <summary>
    /// Claims today's prize times <paramref name="multiplier"/>. With every slot already claimed nothing happens.
    /// The slot, the claim time and the count are written before the one save the player record makes.
    /// </summary>
    public bool ClaimToday(int multiplier)
    {
        var index = GetTodayIndex();
        if (index < 0) return false;
        multiplier = Math.Clamp(multiplier, 1, 2);
        var prefs = Services.Prefs;
        var flag = $"1_{index + 1}ts_sign_ret";
        if (prefs.GetInt(flag, 0) == 0)
        {
            prefs.SetInt(flag, 1);
            NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf(flag));
        }
        _slots[index] = multiplier;
        WriteSlots();
        var now = Services.Clock.LocalNow;
        _lastPrizeTime = now;
        TimeText.Set(prefs, KeyLastPrizeTime, now);
        _totalSignCount++;
        prefs.SetInt(KeyTotalSignCount, _totalSignCount);

        var prize = _prizes[index];
        var players = PlayerDataManager.GetInstance();
        var data = players.GetData();
        RewardGrant.AddStock(data, prize.rewardKind, multiplier * prize.count, CoinSource.dailybonus);
        players.SetData(data);
        var lifeMinutes = (prize.rewardKind == RewardKind.live_Infinite ? prize.count : 0) +
                          (prize.itemId == LastDayId ? LastDayLifeMinutes : 0);
        if (lifeMinutes > 0) players.AddInfiniteLivesHours(multiplier * lifeMinutes / 60f);
        prefs.Save();
        return true;
    }
}
