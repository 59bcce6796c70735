using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Events.Rewards;

/// <summary>
/// The lucky wheel's rules: its eight prizes, the draw, the daily allowance of video spins and their waiting time,
/// and the grant. A spin stores its drawn sector with its payment and is granted when the wheel stops, or at the
/// next start when the game ended while it turned.
/// </summary>
public sealed class TurnTableManager
{
    public const string KeyLastResetTime = "vopMap_KeyLastResetTime_TurnTable";
    public const string KeyLastAdsTime = "vopMap_KeyLastAdsTime_TurnTable";
    public const string KeyAdsCountInDay = "vopMap_KeyAdsCountInDay_TurnTable";
    public const string KeyFreeCount = "vopMap_KeyFreeCount_TurnTableManager";
    public const int AdCooldownSeconds = 1800;
    public const string TokenGoldSpin = "2_50coins_spin_iap_buy", TokenAdButton = "2_roulette_button_click", TokenAdClick = "2_roulette_video_ad_click";

    public DateTime LastResetTime = DateTime.MinValue;
    public DateTime LastAdsTime = DateTime.MinValue;
    public int AdsCountInDay;
    public int FreeCount;

    private readonly List<TurnTablePrize> _prizes = new();
    public readonly List<int> CumulativeChances = new();
    public readonly List<int> CumulativeChancesLowLives = new();
    private readonly PendingSpin _pending = new(nameof(TurnTableManager));

    public static TurnTableManager GetInstance() => Services.Single(() => new TurnTableManager());

    private static DateTime Now => Services.Clock.LocalNow;

    public void Load()
    {
        var prefs = Services.Prefs;
        LastResetTime = TimeText.GetLocal(prefs, KeyLastResetTime) ?? DateTime.MinValue;
        LastAdsTime = TimeText.GetLocal(prefs, KeyLastAdsTime) ?? DateTime.MinValue;
        AdsCountInDay = prefs.GetInt(KeyAdsCountInDay);
        FreeCount = prefs.GetInt(KeyFreeCount);
        BuildTables(PlatformInfo.GetPlatform());
        if (_pending.Has) FinishSpin();
    }

    private void BuildTables(PlatformKind platform)
    {
        var ios = platform == PlatformKind.ios;
        _prizes.Clear();
        _prizes.AddRange(new TurnTablePrize[]
        {
            new(0, RewardKind.gold, 500, "qm_shopItem_Coin4", new Vector2(219, 150)),
            new(1, RewardKind.prop_ferrisWheel, 1, "qm_shopItem_FerrisWheel"),
            new(2, RewardKind.gold, 10, "qm_shopItem_Coin3"),
            new(3, RewardKind.gold, 5, "qm_shopItem_Coin2"),
            new(4, RewardKind.prop_RandomPosBomb, 3, "qm_shopItem_Bomb"),
            ios ? new(5, RewardKind.live_Infinite, 1, "qm_heart_Infinite") : new(5, RewardKind.live, 5, "qm_heart"),
            new(6, RewardKind.prop_RandomPosRocket, 3, "qm_shopItem_Rocket"),
            new(7, RewardKind.prop_hammer, 1, "qm_shopItem_Hammer"),
        });
        CumulativeChances.Clear();
        CumulativeChancesLowLives.Clear();
        CumulativeChances.AddRange(ios ? [4, 14, 24, 34, 54, 64, 84, 100] : [4, 14, 24, 40, 50, 80, 90, 100]);
        CumulativeChancesLowLives.AddRange(ios ? [4, 14, 24, 34, 44, 74, 84, 100] : [4, 14, 24, 40, 50, 80, 90, 100]);
    }

    /// <summary>
    /// A new calendar day zeroes the day's video spins and the free spins; a clock set back changes nothing. A spin
    /// still turning waits: it is booked to the day it began in, and the reset of the next refresh follows it.
    /// </summary>
    public void ResetDailyCounters()
    {
        var now = Now;
        if (now < LastResetTime || now.Date == LastResetTime.Date || _pending.Has) return;
        var prefs = Services.Prefs;
        prefs.SetInt(KeyAdsCountInDay, AdsCountInDay = 0);
        TimeText.Set(prefs, KeyLastResetTime, LastResetTime = now);
        prefs.SetInt(KeyFreeCount, FreeCount = 0);
        // Written on the worker: the wheel's button asks on the frame the day turns, and a renewal lost to a game
        // killed first is made again at the next start.
        prefs.SaveSoon();
    }

    public bool IsAdLimitReached() => AdsCountInDay > AdConfig.TurnTableAdsMaxCount - 1;

    /// <summary>Seconds until the next video spin may start; 0 or below means now.</summary>
    public int GetAdCooldownSeconds()
    {
        var wait = AdsCountInDay >= 3 ? AdCooldownSeconds : 0;
        var elapsed = Math.Clamp(Math.Truncate((Now - LastAdsTime).TotalSeconds), int.MinValue, int.MaxValue);
        return (int)Math.Clamp(wait - elapsed, int.MinValue, int.MaxValue);
    }

    public int GetFreeSpinCount() => FreeCount;
    public IReadOnlyList<TurnTablePrize> GetPrizes() => _prizes;
    public TurnTablePrize? GetPrize(int id) => _prizes.Find(p => p.Id == id);

    /// <summary>A sector drawn from the chance table: the low-lives one for a player with 3 lives or fewer and no infinite lives.</summary>
    public int PickSector()
    {
        var r = Services.Random.Range(1, 101);
        var lives = PlayerDataManager.GetInstance();
        var table = lives.GetData().Live > 3 || Services.Clock.UtcNow <= lives.GetInfiniteLivesEndTime() ? CumulativeChances : CumulativeChancesLowLives;
        for (int i = 0; i < table.Count; i++)
            if (table[i] >= r) return i;
        return 0;
    }

    /// <summary>
    /// Starts a spin of <paramref name="kind"/>: takes the 50 gold of a gold spin, draws the sector and keeps it as
    /// the pending spin, all in one save. Answers the sector, or −1 when the gold does not reach.
    /// </summary>
    public int BeginSpin(TurnTableSpinKind kind) => HeldSave.Run(() =>
    {
        if (kind == TurnTableSpinKind.gold)
        {
            var data = PlayerDataManager.GetInstance().GetData();
            if (data.GetGold() < AdConfig.TurnTableGoldCost) return -1;
            data.SetGold(data.GetGold() - AdConfig.TurnTableGoldCost);
            PlayerDataManager.GetInstance().SetData(data);
            PlayerData.LogCoinCost(CoinUseType.activity, AdConfig.TurnTableGoldCost);
        }
        var sector = PickSector();
        _pending.Store(sector, (int)kind);
        return sector;
    });

    public bool HasPendingSpin => _pending.Has;

    /// <summary>Grants the pending spin with its counters and clears it, in one save; the prize granted, or null.</summary>
    public TurnTablePrize? FinishSpin() => _pending.Finish(GetPrize, (sector, kind) => GrantPrize(sector, (TurnTableSpinKind)kind));

    /// <summary>Gives the sector's prize and books the spin by its kind; a sector without a prize changes nothing.</summary>
    public void GrantPrize(int sector, TurnTableSpinKind kind) => HeldSave.Run(() =>
    {
        var prize = GetPrize(sector);
        if (prize == null) return;
        var players = PlayerDataManager.GetInstance();
        var data = players.GetData();
        if (prize.Kind == RewardKind.live) data.Live = Math.Min(data.Live + prize.Count, PlayerDataManager.GetMaxLives());
        else RewardGrant.AddStock(data, prize.Kind, prize.Count, CoinSource.wheel);
        players.SetData(data);
        var prefs = Services.Prefs;
        switch (kind)
        {
            case TurnTableSpinKind.ads:
                prefs.SetInt(KeyAdsCountInDay, ++AdsCountInDay);
                TimeText.Set(prefs, KeyLastAdsTime, LastAdsTime = Now);
                break;
            case TurnTableSpinKind.free:
                prefs.SetInt(KeyFreeCount, --FreeCount);
                TimeText.Set(prefs, KeyLastAdsTime, LastAdsTime = DateTime.MinValue);
                break;
        }
        if (prize.Kind == RewardKind.live_Infinite) players.AddInfiniteLivesHours(prize.Count);
    });
}
