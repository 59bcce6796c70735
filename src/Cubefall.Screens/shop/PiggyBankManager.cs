using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Shop;

/// <summary>
/// The piggy bank: a 7-day period in which won levels put 15 coins per new star into the bank, up to its capacity;
/// from its minimum it sells as one purchase, the coins become gold, and the bank climbs its level table.
/// </summary>
public sealed class PiggyBankManager
{
    public const string KeyBuyCount = "qm_KeyBuyCount_PiggyBankManager";
    public const string KeyValid = "qm_KeyIsValid_PiggyBankManager";
    public const string KeyEndTime = "qm_KeyEndTime_PiggyBankManager";
    public const string KeyProgress = "qm_KeyProgress_PiggyBankManager";
    public const string KeyPopCount = "qm_KeyPopCount_PiggyBankManager";
    public const string KeyCanBuy = "qm_KeyCanBuy_PiggyBankManager";
    public const string KeyIsFull = "qm_KeyIsFull_PiggyBankManager";
    public const string KeyFirstRound = "qm_KeyFirstRound_PiggyBankManager";
    public const int Commodity = 32, PeriodDays = 7, CoinsPerStar = 15, RepeatFrom = 12;
    public const float Price = 4.99f;

    private int _buyCount, _valid, _saved, _shown, _popCount;
    private DateTime _end = DateTime.MinValue;

    public static PiggyBankManager GetInstance() => Services.Single(() => new PiggyBankManager());

    private static DateTime Now => Services.Clock.LocalNow;
    private static PrefStore Prefs => Services.Prefs;
    private static int Level => ProgressManager.GetInstance().CurrentLevel;
    private static bool LevelOpen => Level >= FeatureLevels.PiggyBank;

    public int BuyCount => _buyCount;
    public bool IsValid => _valid == 1;
    public int SavedCoins => _saved;
    public int ShownCoins => _shown;
    public int PopCount => _popCount;
    public bool EndTimePassed => Now >= _end;

    public void Load()
    {
        var p = Prefs;
        _valid = p.GetInt(KeyValid);
        _buyCount = p.GetInt(KeyBuyCount);
        if (_buyCount < 0)
        {
            Log.Warn($"piggy bank: stored buy count {_buyCount} is below 0; read as 0");
            _buyCount = 0;
        }
        else if (_buyCount >= PiggyBankLevel.Table.Count)
            Log.Warn($"piggy bank: stored buy count {_buyCount} is past the level table; the last level holds");
        _end = TimeText.GetLocal(p, KeyEndTime) ?? DateTime.MinValue;
        _popCount = p.GetInt(KeyPopCount);
        _saved = _shown = p.GetInt(KeyProgress);
    }

    public IReadOnlyList<PiggyBankLevel> GetLevels() => PiggyBankLevel.Table;

    /// <summary>The row of the buy count; a count outside the table reads as the last row.</summary>
    public PiggyBankLevel GetCurrentLevel()
    {
        var table = PiggyBankLevel.Table;
        return _buyCount >= 0 && _buyCount < table.Count ? table[_buyCount] : table[^1];
    }

    public IReadOnlyList<int> GetMilestones() => new[] { 0, GetCurrentLevel().Minimum, GetCurrentLevel().Capacity };

    /// <summary>A period that ran out closes and its coins are lost.</summary>
    public void CheckExpiry()
    {
        if (!IsValid || Now < _end) return;
        _valid = 0;
        _saved = _shown = 0;
        Prefs.SetInt(KeyValid, 0);
        Prefs.SetInt(KeyProgress, 0);
        Prefs.Save();
    }

    /// <summary>From level 34, once the last period is over, a fresh 7-day period opens.</summary>
    public void TryOpen()
    {
        if (!LevelOpen || IsValid || Now < _end) return;
        _valid = 1;
        _end = Now.AddDays(PeriodDays);
        _popCount = 0;
        _saved = _shown = 0;
        var p = Prefs;
        p.SetInt(KeyValid, 1);
        TimeText.Set(p, KeyEndTime, _end);
        p.SetInt(KeyPopCount, 0);
        p.SetInt(KeyProgress, 0);
        p.SetInt(KeyCanBuy, 0);
        p.SetInt(KeyIsFull, 0);
        if (p.GetInt(KeyFirstRound) == 0)
        {
            p.SetInt(KeyFirstRound, 1);
            PurchaseAnalytics.SendToken("1_at_piggybanking1_act");
        }
        // An opening is made again the same way at the next start when a game ended at once loses it: saved on the worker.
        p.SaveSoon();
    }

    public bool ShouldPopUp() => Level > FeatureLevels.PiggyBank - 1 && IsValid && _popCount < 1;

    public void AddPopCount()
    {
        _popCount++;
        Prefs.SetInt(KeyPopCount, _popCount);
        Prefs.Save();
    }

    public int GetSecondsLeft()
    {
        if (!LevelOpen || !IsValid || Now >= _end) return -1;
        return (int)Math.Floor((_end - Now).TotalSeconds);
    }

    public bool CanBuy() => LevelOpen && IsValid && _saved >= GetCurrentLevel().Minimum;

    public bool IsFull() => LevelOpen && IsValid && _saved >= GetCurrentLevel().Capacity;

    /// <summary>Coins into the bank, up to its capacity; dropped while no period runs. The shown coins follow as coins fly in.</summary>
    public void AddCoins(int coins)
    {
        if (!IsValid) return;
        var level = GetCurrentLevel();
        _saved += coins;
        if (_saved >= level.Minimum && Prefs.GetInt(KeyCanBuy) == 0)
        {
            Prefs.SetInt(KeyCanBuy, 1);
            PurchaseAnalytics.SendToken("1_at_piggybanking2_act");
        }
        if (_saved >= level.Capacity)
        {
            _saved = level.Capacity;
            if (Prefs.GetInt(KeyIsFull) == 0)
            {
                Prefs.SetInt(KeyIsFull, 1);
                PurchaseAnalytics.SendToken("1_at_piggybanking3_act");
            }
        }
        Prefs.SetInt(KeyProgress, _saved);
        Prefs.Save();
    }

    public bool IsShownBelowCapacity() => _shown < GetCurrentLevel().Capacity;

    public void SyncShownProgress() => _shown = _saved;

    public bool HasPendingGain(out int difference)
    {
        difference = _saved - _shown;
        return IsValid && _shown < _saved;
    }

    /// <summary>Moves the shown coins towards the saved ones by up to <paramref name="step"/>.</summary>
    public void StepShown(int step) => _shown = Math.Min(_saved, _shown + step);

    public void SetProgress(int coins)
    {
        _saved = _shown = coins;
        Prefs.SetInt(KeyProgress, coins);
        Prefs.Save();
    }

    /// <summary>
    /// The bank bought or claimed: its coins become gold, the bank climbs a level and a new period opens at once; the
    /// open piggy bank window shows the coins.
    /// </summary>
    public void DeliverPurchase()
    {
        var manager = PlayerDataManager.GetInstance();
        var data = manager.GetData();
        var goldBefore = data.GetGold();
        var coins = _saved;
        data.SetGold(goldBefore + coins);
        manager.SetData(data);
        PlayerData.LogCoinGain(CoinSource.pay, coins);
        var items = new List<RewardItem>
        {
            new(0, RewardKind.gold, coins, "qm_shopItem_Coin3", coins.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        };
        _valid = 0;
        _saved = _shown = 0;
        _end = Now.AddSeconds(-1);
        var p = Prefs;
        p.SetInt(KeyValid, 0);
        p.SetInt(KeyProgress, 0);
        TimeText.Set(p, KeyEndTime, _end);
        _buyCount++;
        foreach (var token in BuyTokens(_buyCount)) PurchaseAnalytics.SendToken(token);
        if (_buyCount > PiggyBankLevel.Table.Count - 1) _buyCount = RepeatFrom;
        p.SetInt(KeyBuyCount, _buyCount);
        p.Save();
        TryOpen();
        PiggyBankWindow.GetInstance()?.ShowReward(items, goldBefore);
    }

    private static IEnumerable<string> BuyTokens(int count) => count switch
    {
        >= 1 and <= 5 => new[] { $"1_success_piggybank{count}_pay" },
        6 => new[] { "1_success_piggybank6_pay", "2_piggybank_iap_pay" },
        12 => new[] { "2_piggybank_iap_pay" },
        _ => Array.Empty<string>(),
    };
}
