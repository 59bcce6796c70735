using System.Globalization;
using System.Text;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Analytics;

/// <summary>
/// The counters of how the player plays, and the values the feature table reads from them. Every per-open value
/// divides by the total opens, and is the plain counter while there are none.
/// </summary>
public sealed class UserBehaviourInfo
{
    public const string KeySuffix = "_FeatureAndStrategyManager";

    private static readonly string[] Keys =
    {
        "qm_KeySeriesOpenNum", "qm_KeyTotalOpenNum", "qm_KeyLogIn_TotalNum", "qm_KeyPassLv_Today",
        "qm_KeyPassLv_TotalNum", "qm_KeyTotal_PlayTime", "qm_KeyToday_PlayTime", "qm_KeyChaPing_TotalNum",
        "qm_KeyVideo_TotalNum", "qm_KeyPayCount", "qm_KeyGetGold_TotalNum", "qm_KeyUseGold_TotalNum",
        "qm_KeySeriesWinNum", "qm_KeySeriesFailNum",
    };

    private readonly int[] _values = new int[Keys.Length];

    public static string KeyOf(UserCounter counter) => Keys[(int)counter] + KeySuffix;

    public int this[UserCounter counter] => _values[(int)counter];

    /// <summary>Reads every counter from the preference store (0 when missing).</summary>
    public void Load()
    {
        var prefs = Services.Prefs;
        for (var i = 0; i < Keys.Length; i++) _values[i] = prefs.GetInt(Keys[i] + KeySuffix, 0);
    }

    /// <summary>Sets a counter and writes its key (the caller saves).</summary>
    public void Set(UserCounter counter, int value)
    {
        _values[(int)counter] = value;
        Services.Prefs.SetInt(KeyOf(counter), value);
    }

    public double DaysSinceFirstRun =>
        (Services.Clock.LocalNow - AppOpenCountManager.GetInstance().GetFirstRunTime()).TotalDays;

    public double LoginsPerOpen => PerOpen(UserCounter.Logins);
    public double LevelsPassedPerOpen => PerOpen(UserCounter.LevelsPassedTotal);
    public double PlayMinutesPerOpen => PerOpen(UserCounter.PlayMinutesTotal);
    public double InterstitialsPerOpen => PerOpen(UserCounter.Interstitials);
    public double VideosPerOpen => PerOpen(UserCounter.Videos);
    public double GoldGotPerOpen => PerOpen(UserCounter.GoldGot);
    public double GoldUsedPerOpen => PerOpen(UserCounter.GoldUsed);

    private double PerOpen(UserCounter counter)
    {
        var opens = this[UserCounter.TotalOpens];
        return opens == 0 ? this[counter] : this[counter] / (double)opens;
    }

    public static int CurrentLevel => Math.Max(0, ProgressManager.GetInstance().CurrentLevel);
    public static int CurrentGold => PlayerDataManager.GetInstance().GetData().GetGold();
    public static float TotalPaid => PlayerDataManager.GetInstance().GetData().GetTotalCash();

    /// <summary>The A/B level set; 2 where the native layer is off.</summary>
    public static int AbTestType => NativeBridge.Enabled ? LevelSetConfig.GetInstance().GetConfigType() : 2;

    /// <summary>The win streak as +100 a win, else the fail streak as -100 a fail.</summary>
    public int Flow =>
        this[UserCounter.WinStreak] > 0 ? this[UserCounter.WinStreak] * 100
        : this[UserCounter.FailStreak] >= 1 ? this[UserCounter.FailStreak] * -100 : 0;

    /// <summary>Every counter and derived value, one a line, for the developer.</summary>
    public string Describe(DateTime lastOpen)
    {
        var b = new StringBuilder();
        void Line(string label, object value) =>
            b.Append(label).Append(": ").Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append('\n');
        Line("last open", lastOpen == DateTime.MinValue ? "never" : TimeText.Format(lastOpen));
        Line("series opens", this[UserCounter.SeriesOpens]);
        Line("total opens", this[UserCounter.TotalOpens]);
        Line("logins", this[UserCounter.Logins]);
        Line("levels passed", this[UserCounter.LevelsPassedTotal]);
        Line("levels passed today", this[UserCounter.LevelsPassedToday]);
        Line("play minutes", this[UserCounter.PlayMinutesTotal]);
        Line("play minutes today", this[UserCounter.PlayMinutesToday]);
        Line("interstitials", this[UserCounter.Interstitials]);
        Line("videos", this[UserCounter.Videos]);
        Line("payments", this[UserCounter.Payments]);
        Line("total paid", TotalPaid);
        Line("gold earned", this[UserCounter.GoldGot]);
        Line("gold spent", this[UserCounter.GoldUsed]);
        Line("win streak", this[UserCounter.WinStreak]);
        Line("fail streak", this[UserCounter.FailStreak]);
        Line("a/b type", AbTestType);
        Line("current level", CurrentLevel);
        Line("flow", Flow);
        return b.ToString();
    }
}
