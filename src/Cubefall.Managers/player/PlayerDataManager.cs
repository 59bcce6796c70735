using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Player;

/// <summary>
/// Owns the one <see cref="PlayerData"/> record and everything about lives: load and save, regeneration,
/// infinite lives, the life lost to a level left unfinished, lives for coins, and the cloud merges.
/// </summary>
public sealed partial class PlayerDataManager
{
    public const string KeyLiveRestoreTime = "vopMap_KeyLiveRestoreTime";
    public const string KeyLiveInfiniteStartTime = "qm_KeyLiveInfiniteStartTime_PlayerDataManager";
    public const string KeyLiveInfiniteTime = "vopMap_KeyLiveInfiniteTime";
    public const string KeyPlayerIsInGame = "vopMap_KeyPlayerIsInGame";

    public const int SecondsPerLife = 900;
    public const int DefaultMaxLives = 5;
    /// <summary>
    /// The most lives a stored record may hold. Prizes may lift lives above the regeneration maximum, so this is
    /// not <see cref="GetMaxLives"/>; it only bounds a damaged or edited value.
    /// </summary>
    public const int MostLivesHeld = 99;

    private PlayerData _data;
    private bool _loaded;
    private bool _goldHeld;
    private DateTime _infiniteStart = DateTime.MinValue;
    private DateTime _infiniteEnd = DateTime.MinValue;
    private int _inGame;

    /// <summary>The moment from which the next regenerated life is counted (UTC).</summary>
    public DateTime mLiveRestoreTime;

    public bool blShowGifDlgInGame;
    public bool blShowAdGameOver;

    /// <summary>The player's state was replaced from the cloud.</summary>
    public Action? mAc_Refresh;
    /// <summary>A purchase removed the ads.</summary>
    public Action? mAc_Banner;
    /// <summary>The shown gold should change to this value: raised by every change of the stored gold, and by a coin flight's counts.</summary>
    public Action<int>? mAc_RefreshGold;
    /// <summary>Gold, lives, infinite lives or a booster count changed, whoever changed them: the views of them refresh.</summary>
    public Action? mAc_DataChanged;

    public static PlayerDataManager GetInstance() => Services.Single(() => new PlayerDataManager());

    private PlayerDataManager()
    {
        blShowGifDlgInGame = false;
        mLiveRestoreTime = Now;
        _data = new PlayerData();
        _data.Changed += OnDataChanged;
        ShownGold = _data.Gold;
    }

    private static DateTime Now => Services.Clock.UtcNow;

    public bool IsLoaded => _loaded;

    public const int PassMaxLives = 8;

    /// <summary>5, or 8 while the season pass's eight-lives reward of this season is received.</summary>
    public static int GetMaxLives() => Core.Platform.CoreEnvironment.Current.PassMaxLives() ? PassMaxLives : DefaultMaxLives;

    public PlayerData GetData() => _data;

    public void SetData(PlayerData data)
    {
        if (!ReferenceEquals(data, _data))
        {
            _data.Changed -= OnDataChanged;
            _data = data;
            _data.Changed += OnDataChanged;
            OnDataChanged();
        }
        Save();
    }

    public int PlayerIsInGame => _inGame;

    public void ClearEvents()
    {
        mAc_Refresh = null;
        mAc_Banner = null;
        mAc_RefreshGold = null;
        mAc_DataChanged = null;
    }

    /// <summary>The gold the gold views show: the stored gold, or the count of a coin flight while one runs.</summary>
    public int ShownGold { get; private set; }

    /// <summary>
    /// Shows a count in the gold views that is not (yet) the stored gold, as a coin flight counting up does; the
    /// stored gold is not changed. Changes of the stored gold show by themselves.
    /// </summary>
    public void NotifyGoldChanged(int gold)
    {
        ShownGold = gold;
        mAc_RefreshGold?.Invoke(gold);
    }

    /// <summary>From now until <see cref="ReleaseShownGold"/> the gold views show only the counts given to <see cref="NotifyGoldChanged"/>.</summary>
    public void HoldShownGold() => _goldHeld = true;

    /// <summary>Ends a hold: the gold views show the stored gold again.</summary>
    public void ReleaseShownGold()
    {
        _goldHeld = false;
        NotifyGoldChanged(_data.Gold);
    }

    private void OnDataChanged()
    {
        if (!_goldHeld && _data.Gold != ShownGold) NotifyGoldChanged(_data.Gold);
        mAc_DataChanged?.Invoke();
    }

    public void SetPlayerIsInGame(int flag)
    {
        _inGame = flag;
        Services.Prefs.SetInt(KeyPlayerIsInGame, flag);
        Services.Prefs.Save();
    }

    public void AddCollectedStars(int n)
    {
        _data.CollectStarNum += n;
        Save();
    }

    public bool IsNonPayer() => !(_data.UserTotalCash > 0.1f);

    public void Load()
    {
        _loaded = true;
        var prefs = Services.Prefs;
        PlayerDataStore.Read(_data, prefs);

        var now = Now;
        mLiveRestoreTime = now;
        var restoreText = prefs.GetString(KeyLiveRestoreTime);
        if (string.IsNullOrEmpty(restoreText))
        {
            TimeText.Set(prefs, KeyLiveRestoreTime, now);
            prefs.SaveSoon();
        }
        else if (TimeText.TryParseUtc(restoreText, out var restore))
        {
            mLiveRestoreTime = restore;
            // A restore time beyond a full refill from now would hold the lives back for good.
            var latest = now.AddSeconds((double)GetMaxLives() * SecondsPerLife);
            if (restore > latest)
            {
                Log.Warn($"Prefs: {KeyLiveRestoreTime} holds {restoreText}, later than now plus a full refill; read as {TimeText.Format(latest)}");
                mLiveRestoreTime = latest;
                WriteRestoreTime();
            }
        }

        _infiniteStart = DateTime.MinValue;
        var startText = prefs.GetString(KeyLiveInfiniteStartTime);
        if (!string.IsNullOrEmpty(startText))
            _infiniteStart = TimeText.TryParseUtc(startText, out var s) ? s : DateTime.MinValue;

        _infiniteEnd = now.AddSeconds(-1);
        var endText = prefs.GetString(KeyLiveInfiniteTime);
        if (!string.IsNullOrEmpty(endText))
            _infiniteEnd = TimeText.TryParseUtc(endText, out var e) ? e : DateTime.MinValue;

        _inGame = CheckedPrefs.Int(prefs, KeyPlayerIsInGame, 0, 0, 1);
        if (_inGame == 1)
        {
            // The app ended while a level was played: that level counts as lost.
            LoseLife();
            SetPlayerIsInGame(0);
            CoreEnvironment.Current.LevelLost();
        }
    }

    /// <summary>Writes every field of the record and flushes the preference store.</summary>
    public void Save()
    {
        var prefs = Services.Prefs;
        PlayerDataStore.Write(_data, prefs);
        prefs.Save();
    }

    private void WriteRestoreTime()
    {
        TimeText.Set(Services.Prefs, KeyLiveRestoreTime, mLiveRestoreTime);
        Services.Prefs.Save();
    }
}
