using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core;

namespace Cubefall.Player;

// Lives: regeneration, losing one, buying them, infinite lives.
public sealed partial class PlayerDataManager
{
    /// <summary>One tick of the lives loop (once a second): regenerates the lives earned since the restore time.</summary>
    public void TickLives()
    {
        if (!_loaded) return;
        var elapsed = (long)Math.Floor((Now - mLiveRestoreTime).TotalSeconds);
        var max = GetMaxLives();
        if (elapsed <= SecondsPerLife || _data.Live >= max) return;
        var n = elapsed / SecondsPerLife;
        _data.Live = (int)Math.Clamp(_data.Live + n, 0, max);
        Save();
        mLiveRestoreTime = mLiveRestoreTime.AddSeconds(n * SecondsPerLife);
        WriteRestoreTime();
    }

    /// <summary>No life to start a level with, and no infinite lives running.</summary>
    public bool IsOutOfLives() => !IsInfiniteLivesRunning() && _data.Live < 1;

    /// <summary>Seconds until the next life regenerates; 0 when it is due.</summary>
    public long SecondsToNextLife() => Math.Max(0, SecondsPerLife - (long)Math.Floor((Now - mLiveRestoreTime).TotalSeconds));

    /// <summary>The infinite-lives end; one second ago when the clock was set back before their start.</summary>
    public DateTime GetInfiniteLivesEndTime()
    {
        var now = Now;
        return now >= _infiniteStart ? _infiniteEnd : now.AddSeconds(-1);
    }

    public DateTime GetInfiniteLivesStartTime() => _infiniteStart;

    public bool IsInfiniteLivesRunning() => Now < GetInfiniteLivesEndTime();

    public int GetInfiniteLivesMinutesLeft()
    {
        var now = Now;
        var end = GetInfiniteLivesEndTime();
        return now >= end ? 0 : (int)(end - now).TotalMinutes;
    }

    public void LoseLife()
    {
        if (Now < GetInfiniteLivesEndTime()) return;
        if (_data.Live >= GetMaxLives())
        {
            mLiveRestoreTime = Now;
            WriteRestoreTime();
        }
        _data.Live = Math.Max(0, _data.Live - 1);
        Save();
    }

    /// <summary>
    /// Buys lives for coins. The gold is set once, to the price taken off and held at 0, so no negative
    /// gold is ever stored or reported, and the cost reported is what was taken; callers check the price first.
    /// </summary>
    public void BuyLivesWithGold(int goldCost, int lives)
    {
        var before = _data.Gold;
        _data.SetGold(Math.Max(0, before - goldCost));
        PlayerData.LogCoinCost(CoinUseType.life, before - _data.Gold);
        _data.Live += lives;
        if (_data.Live > GetMaxLives()) _data.Live = GetMaxLives();
        Save();
        mLiveRestoreTime = Now;
        WriteRestoreTime();
    }

    /// <summary>Extends infinite lives (restarting them from now when they ran out) and fills the lives.</summary>
    public void AddInfiniteLivesHours(float hours)
    {
        var now = Now;
        if (GetInfiniteLivesEndTime() < now) _infiniteEnd = now;
        _infiniteEnd = _infiniteEnd.AddHours(hours);
        var prefs = Services.Prefs;
        if (hours > 0.001f)
        {
            _infiniteStart = now;
            TimeText.Set(prefs, KeyLiveInfiniteStartTime, now);
        }
        if (hours > 0 && _data.Live < GetMaxLives()) _data.Live = GetMaxLives();
        TimeText.Set(prefs, KeyLiveInfiniteTime, _infiniteEnd);
        Save();
        mAc_DataChanged?.Invoke();
        NativeBridge.UploadLifeTime(TimeText.Format(_infiniteEnd));
    }

    /// <summary>Adopts a later infinite-lives end from the cloud; otherwise sends the local end back.</summary>
    public void MergeInfiniteLivesEndTime(string text)
    {
        var cloud = TimeText.TryParseUtc(text, out var parsed) ? parsed : DateTime.MinValue;
        if (_infiniteEnd < cloud)
        {
            _infiniteEnd = cloud;
            TimeText.Set(Services.Prefs, KeyLiveInfiniteTime, cloud);
            Services.Prefs.Save();
            mAc_DataChanged?.Invoke();
        }
        else
        {
            NativeBridge.UploadLifeTime(TimeText.Format(_infiniteEnd));
        }
    }
}
