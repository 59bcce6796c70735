using System.Collections;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Analytics;

/// <summary>
/// Sorts the player into segments: the behaviour counters become numbered features through the feature table, the
/// strategy table turns the features into active strategy ids, and the rest of the game asks which are active
/// (the victory window, the level start's difficulty, later the offers). Lives on an object kept across scene
/// loads, made once analytics is up; it reports the segment to analytics once per template and day.
/// </summary>
public sealed partial class FeatureAndStrategyManager : Behaviour
{
    public const string ObjectName = "FeatureAndStrategyManager";
    public const string KeyDifficultyInterval = "qm_KeyDifficultyInterval_FeatureAndStrategyManager";
    public const string KeyDifficultyId = "qm_KeyDifficultyID_FeatureAndStrategyManager";
    public const string KeyMessageHasSend = "qm_KeyMessageHasSend_FeatureAndStrategyManager";
    public const string KeyLastOpenTime = "qm_KeyLastOpenTime_FeatureAndStrategyManager";
    public const string KeyFeatureInfo = "qm_KeyFeatureInfo_FeatureAndStrategyManager";
    public const string KeyStrategiesInfo = "qm_KeyStrategiesInfo_FeatureAndStrategyManager";
    public const string KeySpecificSourceUserAct = "key_specific_source_user_act";
    /// <summary>Away longer than this (seconds), a player back on a new day gets the return reward.</summary>
    public const double ReturnAfterSeconds = 72 * 3600;

    private static readonly LiveInstance<FeatureAndStrategyManager> Live = new();

    private readonly UserBehaviourInfo _user = new();
    private readonly List<int> _reportedToday = new();
    private DateTime _lastOpen = DateTime.MinValue;
    private int _difficultyInterval;
    private int _difficultyId;
    private readonly WaitInstruction _oneSecond = Wait.Seconds(1f);

    /// <summary>The live manager, or null before it is made and after it is gone.</summary>
    public static FeatureAndStrategyManager? GetInstance() => Live.Value;

    /// <summary>The manager, made on a kept object when there is none.</summary>
    public static FeatureAndStrategyManager Ensure()
    {
        if (GetInstance() is { } live) return live;
        var go = new GameObject(ObjectName);
        EngineRuntime.Current.Scenes.Keep(go);
        return go.AddComponent<FeatureAndStrategyManager>();
    }

    public UserBehaviourInfo UserInfo => _user;
    public DateTime LastOpenTime => _lastOpen;
    public IReadOnlyList<int> ReportedToday => _reportedToday;

    protected override void Awake()
    {
        Live.Set(this);
        Load();
    }

    protected override void OnEnable() => StartRoutine(PlayTimeLoop());

    protected override void OnDisable() => StopAllRoutines();

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    /// <summary>Reads the reported-today list, the last open, the counters and the difficulty, then counts the open.</summary>
    public void Load()
    {
        var prefs = Services.Prefs;
        ReadReportedToday();
        _lastOpen = TimeText.GetLocal(prefs, KeyLastOpenTime) ?? DateTime.MinValue;
        _user.Load();
        _difficultyId = prefs.GetInt(KeyDifficultyId, 0);
        _difficultyInterval = prefs.GetInt(KeyDifficultyInterval, 0);
        ReturnRewardManager.GetInstance().Load();
        CountAppOpen();
    }

    // Entries that are not whole numbers are skipped.
    private void ReadReportedToday()
    {
        _reportedToday.Clear();
        foreach (var part in Services.Prefs.GetString(KeyMessageHasSend).Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(part, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id))
                _reportedToday.Add(id);
    }

    /// <summary>Once a calendar day: a new day of opens, its daily counters cleared, the win streak restarted.</summary>
    public void CountAppOpen()
    {
        var now = Services.Clock.LocalNow;
        // A day before the latest open seen (a clock set back) is no new day: the absence counts from that open.
        if (now.Date <= _lastOpen.Date) return;
        var prefs = Services.Prefs;
        _reportedToday.Clear();
        prefs.SetString(KeyMessageHasSend, "");
        _user.Set(UserCounter.PlayMinutesToday, 0);
        _user.Set(UserCounter.LevelsPassedToday, 0);
        var sinceLast = _lastOpen == DateTime.MinValue ? double.MaxValue : (now - _lastOpen).TotalSeconds;
        _user.Set(UserCounter.SeriesOpens, sinceLast > 86400 ? 1 : _user[UserCounter.SeriesOpens] + 1);
        _user.Set(UserCounter.TotalOpens, _user[UserCounter.TotalOpens] + 1);
        if (_user[UserCounter.TotalOpens] > 1 && sinceLast > ReturnAfterSeconds) ReturnRewardManager.GetInstance().SetCanGetPrize(1);
        ResetWinStreak();
        _lastOpen = now;
        TimeText.Set(prefs, KeyLastOpenTime, now);
        prefs.SaveSoon();
        AnalyticsSdk.UserSet("total_login", _user[UserCounter.TotalOpens]);
    }

    // Whole minutes of play; the seconds of a minute cut short are lost.
    private IEnumerator PlayTimeLoop()
    {
        var seconds = 0;
        while (true)
        {
            yield return _oneSecond;
            if (++seconds <= 59) continue;
            seconds = 0;
            _user.Set(UserCounter.PlayMinutesTotal, _user[UserCounter.PlayMinutesTotal] + 1);
            _user.Set(UserCounter.PlayMinutesToday, _user[UserCounter.PlayMinutesToday] + 1);
            Services.Prefs.SaveSoon();
        }
    }

    /// <summary>The counters and derived values, one a line; written to the developer log.</summary>
    public string DescribeUserInfo()
    {
        var text = _user.Describe(_lastOpen);
        Log.Dev("FeatureAndStrategyManager:\n" + text);
        return text;
    }
}
