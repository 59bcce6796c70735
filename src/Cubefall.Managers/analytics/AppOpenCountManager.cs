/*
 * Keeps the first run time, the number of starts and the number of distinct days with a start in
 * the preferences, and reports them to analytics and attribution. The constructor loads what
 * earlier starts stored; CountAppOpen then has to run once per process to bring the numbers up to
 * date. It settles the first run time first, because the user property and the first-week check
 * further down depend on it.
 */
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core;

namespace Cubefall.Analytics;

/// <summary>Records the first run and counts app starts, in all and on distinct days.</summary>
public sealed class AppOpenCountManager
{
    /// <summary>
    /// These keys name data already stored on devices. Under a changed first run key, an existing
    /// player would be taken for a new one.
    /// </summary>
    public const string KeyFirstRunTime = "qm_KeyFirstRunTime_AppOpenCountManager";
    public const string KeyAppOpenCount = "qm_KeyAppOpenCount_AppOpenCountManager";
    public const string KeyOpenCountDedup = "qm_KeyOpenCount_Deduplication_AppOpenCountManager";
    public const string KeyLastOpenTime = "qm_KeyLastOpenTime_AppOpenCountManager";
    public const string KeyHasPush = "qm_KeyHasPush_AppOpenCountManager_2021_12_1";

    private static readonly DateTime[] ChristmasPushTimes =
    {
        new(2021, 12, 11, 11, 30, 0, DateTimeKind.Local),
        new(2021, 12, 18, 11, 30, 0, DateTimeKind.Local),
        new(2021, 12, 25, 11, 30, 0, DateTimeKind.Local),
    };

    private DateTime _firstRun = DateTime.MinValue;
    private int _openCount;
    /// <summary>
    /// Stays 0 until CountAppOpen has run, as the constructor does not load it.
    /// </summary>
    private int _dayCount;
    private DateTime _lastOpen = DateTime.MinValue;

    public static AppOpenCountManager GetInstance() => Services.Single(() => new AppOpenCountManager());

    private AppOpenCountManager()
    {
        var prefs = Services.Prefs;
        _openCount = prefs.GetInt(KeyAppOpenCount, 0);
        _firstRun = TimeText.GetLocal(prefs, KeyFirstRunTime) ?? DateTime.MinValue;
    }

    public DateTime GetFirstRunTime() => _firstRun;
    public int GetOpenCount() => _openCount;
    public int GetDistinctDayCount() => _dayCount;
    /// <summary>
    /// True through the whole first session once CountAppOpen has raised the count to 1.
    /// </summary>
    public bool IsFirstOpen() => _openCount == 1;
    public bool IsWithinFirstDay() => SinceFirstRun() <= 86400;
    public bool IsWithinFirstWeek() => SinceFirstRun() <= 604800;

    /// <summary>
    /// An unknown first run counts as infinitely long ago, so both checks above answer false for
    /// it.
    /// </summary>
    private double SinceFirstRun() =>
        _firstRun == DateTime.MinValue ? double.MaxValue : (Services.Clock.LocalNow - _firstRun).TotalSeconds;

    /// <summary>Once per process start.</summary>
    public void CountAppOpen()
    {
        var prefs = Services.Prefs;
        var now = Services.Clock.LocalNow;

        var pushes = PushMessageManager.GetInstance();
        // Only an empty key means a first run. A stored text that does not parse takes the other
        // branch and leaves the time unknown.
        if (string.IsNullOrEmpty(prefs.GetString(KeyFirstRunTime)))
        {
            _firstRun = now;
            TimeText.Set(prefs, KeyFirstRunTime, now);
            prefs.SaveSoon();
            pushes.AddNewPlayerTip(Text("DailyActivity"), Text("DailyActivityDesc"), now.AddHours(24));
        }
        else
        {
            _firstRun = TimeText.GetLocal(prefs, KeyFirstRunTime) ?? DateTime.MinValue;
            var title = Text("NewLevelTip");
            var body = Text("NewLevelTipDesc");
            pushes.ScheduleEnterGameMessages(new[]
            {
                new PushMessageRecord(title, body, now.AddDays(3)),
                new PushMessageRecord(title, body, now.AddDays(7)),
            });
        }

        AnalyticsSdk.UserSetOnce(new Dictionary<string, object> { ["first_login_time"] = GameTools.ToUnixSeconds(_firstRun) });
        AnalyticsSdk.UserSet(new Dictionary<string, object> { ["last_login_time"] = GameTools.ToUnixSeconds(now) });

        // Raised before the holiday events below, which carry this count as "current_start_times".
        _openCount = prefs.GetInt(KeyAppOpenCount, 0) + 1;
        prefs.SetInt(KeyAppOpenCount, _openCount);
        prefs.SaveSoon();
        AnalyticsSdk.UserSet(new Dictionary<string, object> { ["tatal_play_times"] = _openCount });

        _dayCount = prefs.GetInt(KeyOpenCountDedup, 0);
        _lastOpen = TimeText.GetLocal(prefs, KeyLastOpenTime) ?? DateTime.MinValue;
        // Compares calendar dates, not elapsed hours: a start at 23:00 and another at 08:00 the
        // next morning make two days. On the first run the minimum time differs from today, so the
        // count becomes 1.
        if (_lastOpen.Date != now.Date)
        {
            _lastOpen = now;
            _dayCount++;
            TimeText.Set(prefs, KeyLastOpenTime, now);
            prefs.SetInt(KeyOpenCountDedup, _dayCount);
            prefs.SaveSoon();
            // The number is the count of days with a start, not the days since the first run:
            // starts on days 1, 2 and 5 send 1, 2 and 3. Seven times 24 hours can touch eight
            // dates, so the upper limit keeps out an eighth name, which the table does not have.
            if (IsWithinFirstWeek() && _dayCount is >= 1 and <= 7)
                NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf($"1_stargame_{_dayCount}day_ret"));
        }

        RunChristmasPushes(now);
    }

    // A notification text in the current language; empty when the key is missing.
    private static string Text(string key) =>
        LanguageManager.GetInstance().GetEntry(key) != null ? LanguageManager.GetInstance().GetString(key) : "";

    // The holiday pushes of a past season: every date has gone by, so a start only sets the flag.
    private void RunChristmasPushes(DateTime now)
    {
        var prefs = Services.Prefs;
        if (prefs.GetInt(KeyHasPush, 0) == 1) return;
        // Set before the loop, so the dates are looked at once per installation.
        prefs.SetInt(KeyHasPush, 1);
        prefs.SaveSoon();
        for (var i = 0; i < ChristmasPushTimes.Length; i++)
        {
            // Skips times that are past or at most two hours ahead: 90 minutes away is left out,
            // three hours away is reported. The id comes from the place in the array, so the third
            // entry is "christmas_3" even when the others are skipped.
            if (ChristmasPushTimes[i] <= now.AddHours(2)) continue;
            AnalyticsSdk.TrackEvent("push_setting", new Dictionary<string, object> { ["push_id"] = $"christmas_{i + 1}" });
        }
    }
}
