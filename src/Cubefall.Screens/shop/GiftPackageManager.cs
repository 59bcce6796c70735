using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Shop;

/// <summary>
/// The rotating one-day gift package: six bundles of rising size, one on offer at a time for a day; buying one moves
/// the rotation to the next bigger bundle three hours later. Keeps the daily pop-up budget as well.
/// </summary>
public sealed class GiftPackageManager
{
    public const string KeyProgress = "keyCurrentProgress_GiftPackage";
    public const string KeyLastReset = "keyLastResetTime_GiftPackage";
    public const string KeyOpensToday = "KeyOpenCountToday_GiftPackage";
    public const string KeyLastPop = "keyLastPopTime_GiftPackage";
    public const string KeyCurrentGift = "keyCurrentGiftID_GiftPackage";
    public const string KeyAppearTime = "keyGiftAppearTime_GiftPackage";
    public const string KeyPopsToday = "keyPopCountToday_GiftPackage";

    public const int FirstCommodity = 13, GiftCount = 6;
    public const int OfferSeconds = AdConfig.GiftPackage_Duration * 3600;

    private readonly List<ShopCommodity> _gifts = new();
    private int _progress, _opensToday, _current = -1, _popsToday;
    private DateTime _lastReset = DateTime.MinValue, _lastPop = DateTime.MinValue, _appear = DateTime.MinValue;

    public static GiftPackageManager GetInstance() => Services.Single(() => new GiftPackageManager());

    private static DateTime Now => Services.Clock.LocalNow;
    private static PrefStore Prefs => Services.Prefs;

    public void Load()
    {
        var p = Prefs;
        _progress = p.GetInt(KeyProgress);
        _lastReset = TimeText.GetLocal(p, KeyLastReset) ?? DateTime.MinValue;
        _opensToday = p.GetInt(KeyOpensToday) + 1;
        p.SetInt(KeyOpensToday, _opensToday);
        _lastPop = TimeText.GetLocal(p, KeyLastPop) ?? DateTime.MinValue;
        _current = p.GetInt(KeyCurrentGift, -1);
        _appear = TimeText.GetLocal(p, KeyAppearTime) ?? DateTime.MinValue;
        _popsToday = p.GetInt(KeyPopsToday);
        _progress = Nearest(KeyProgress, _progress, 0, GiftCount);
        if (_current != -1) _current = Nearest(KeyCurrentGift, _current, 0, GiftCount - 1);
        BuildCommodities();
        ResetDailyCounts();
        p.SaveSoon();
    }

    public void BuildCommodities()
    {
        _gifts.Clear();
        for (var i = 0; i < GiftCount; i++) _gifts.Add(ShopCommodity.Records.First(r => r.Id == FirstCommodity + i));
    }

    /// <summary>A new calendar day resets the app starts and pop-ups counted today; a clock set back resets nothing.</summary>
    public void ResetDailyCounts()
    {
        var now = Now;
        if (now < _lastReset || now.Date == _lastReset.Date) return;
        _lastReset = now;
        _opensToday = 1;
        _popsToday = 0;
        TimeText.Set(Prefs, KeyLastReset, now);
        Prefs.SetInt(KeyOpensToday, _opensToday);
        Prefs.SetInt(KeyPopsToday, _popsToday);
        Prefs.SaveSoon();
    }

    private static bool LevelTooLow => ProgressManager.GetInstance().CurrentLevel < FeatureLevels.GiftPackage;

    /// <summary>
    /// Seconds left of the offer on now, starting one when it is due; -1 when there is none. The countdown asks it
    /// every frame, so the offer's start and end are saved on the worker.
    /// </summary>
    public int GetSecondsLeft()
    {
        if (LevelTooLow || _opensToday <= 1) return -1;
        var now = Now;
        if (!IsGift(_current))
        {
            if (now <= _appear) return -1;
            _current = IsGift(_progress) ? _progress : GiftCount - 1;
            PickAllowedGifts();
            _appear = now;
            Prefs.SetInt(KeyCurrentGift, _current);
            TimeText.Set(Prefs, KeyAppearTime, _appear);
            Prefs.SaveSoon();
            return OfferSeconds;
        }
        var elapsed = (now - _appear).TotalSeconds;
        if (elapsed >= OfferSeconds)
        {
            _current = -1;
            _appear = _appear.AddHours(AdConfig.GiftPackage_Duration + AdConfig.GiftPackage_NextOne);
            Prefs.SetInt(KeyCurrentGift, _current);
            TimeText.Set(Prefs, KeyAppearTime, _appear);
            Prefs.SaveSoon();
            return -1;
        }
        return OfferSeconds - (int)Math.Floor(elapsed);
    }

    /// <summary>Moves the gift on offer to one the strategies allow: the next allowed above it, else the largest.</summary>
    public void PickAllowedGifts()
    {
        var strategies = FeatureAndStrategyManager.GetInstance();
        var allowed = Enumerable.Range(0, GiftCount)
            .Where(i => strategies?.IsStrategyActive(StrategyId.gift_package_1 + i) == true).ToList();
        if (allowed.Count == 0 || allowed.Contains(_current)) return;
        var above = allowed.Where(i => i > _current).ToList();
        _current = above.Count > 0 ? above[0] : allowed[^1];
    }

    /// <summary>Never before level 10 or on the first start of a day; at most three a day, ten minutes apart.</summary>
    public bool ShouldPopUp()
    {
        if (LevelTooLow || _opensToday <= 1 || _popsToday >= AdConfig.GiftPackage_MaxPopCount_InDay) return false;
        var now = Now;
        if (now < _lastPop || GetSecondsLeft() <= 0) return false;
        return (now - _lastPop).TotalMinutes > AdConfig.GiftPackage_PopInterval;
    }

    public void MarkPopped()
    {
        _lastPop = Now;
        _popsToday++;
        TimeText.Set(Prefs, KeyLastPop, _lastPop);
        Prefs.SetInt(KeyPopsToday, _popsToday);
        Prefs.SaveSoon();
    }

    /// <summary>The bundle on offer was bought: the next bigger one follows three hours from now.</summary>
    public void OnBought()
    {
        if (_progress < _current) _progress = _current;
        _progress = Math.Clamp(_progress + 1, 0, GiftCount);
        Prefs.SetInt(KeyProgress, _progress);
        EndOffer();
    }

    /// <summary>Takes the offer away; the next one may come three hours from now.</summary>
    public void Dismiss() => EndOffer();

    private void EndOffer()
    {
        _current = -1;
        _appear = Now.AddHours(AdConfig.GiftPackage_NextOne);
        Prefs.SetInt(KeyCurrentGift, _current);
        TimeText.Set(Prefs, KeyAppearTime, _appear);
        Prefs.Save();
    }

    // A stored number outside its table reads as its nearest row.
    private static int Nearest(string key, int value, int min, int max)
    {
        if (value >= min && value <= max) return value;
        var near = Math.Clamp(value, min, max);
        Log.Warn($"gift package: stored {key} {value} is outside {min}..{max}; read as {near}");
        return near;
    }

    private static bool IsGift(int index) => index is >= 0 and < GiftCount;

    public ShopCommodity? GetCurrentCommodity()
    {
        if (_gifts.Count == 0) BuildCommodities();
        return IsGift(_current) ? _gifts[_current] : null;
    }

    public ShopCommodity? FindCommodity(int id)
    {
        if (_gifts.Count == 0) BuildCommodities();
        return _gifts.FirstOrDefault(g => g.Id == id);
    }

    public int GetCurrentIndex() => _current;

    public int GetProgress() => _progress;
}
