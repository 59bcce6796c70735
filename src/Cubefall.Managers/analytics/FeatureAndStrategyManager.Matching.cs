using Cubefall.Core;
using Cubefall.DevTools;

namespace Cubefall.Analytics;

// Features from the counters, strategies from the features, and the segment reports.
public sealed partial class FeatureAndStrategyManager
{
    private readonly List<int> _activeIds = new();
    private readonly List<int> _matchedTemplateIds = new();

    public bool IsStrategyActive(StrategyId id) => _activeIds.Contains((int)id);

    public IReadOnlyList<int> GetMatchedStrategyIds() => _activeIds;
    public IReadOnlyList<int> GetMatchedTemplateIds() => _matchedTemplateIds;

    /// <summary>The ids of the feature templates whose range holds the player's value, in template order.</summary>
    public List<int> EvaluateFeatures()
    {
        var switches = DebugSwitches.GetInstance();
        if (DebugSwitches.IsOn(switches.GetLocalFeatureValueEnabled())) return switches.GetLocalFeatureValues().ToList();
        var result = new List<int>();
        foreach (var f in _features)
            if (FeatureValue(f.featureType) is { } value && f.min <= value && value < f.max) result.Add(f.id);
        return result;
    }

    private double? FeatureValue(int featureType) => featureType switch
    {
        2 => _user.DaysSinceFirstRun,
        3 => _user[UserCounter.SeriesOpens],
        4 => _user[UserCounter.TotalOpens],
        5 => _user.LoginsPerOpen,
        6 => _user.LevelsPassedPerOpen,
        7 => _user.PlayMinutesPerOpen,
        8 => UserBehaviourInfo.CurrentLevel,
        9 => UserBehaviourInfo.CurrentGold,
        10 => _user.InterstitialsPerOpen,
        11 => _user.VideosPerOpen,
        12 => _user[UserCounter.Payments],
        13 => UserBehaviourInfo.TotalPaid,
        14 => _user.GoldGotPerOpen,
        15 => _user.GoldUsedPerOpen,
        16 => _user[UserCounter.WinStreak],
        17 => _user[UserCounter.FailStreak],
        18 => UserBehaviourInfo.AbTestType,
        19 => StepStatistics.GetInstance().GetTotalScore(),
        20 => StepStatistics.GetInstance().GetTotalRemainingMoves(),
        _ => null,
    };

    /// <summary>Every id of <paramref name="required"/> is among <paramref name="features"/> (an empty list always holds).</summary>
    public static bool ContainsAll(IReadOnlyList<int> required, IReadOnlyCollection<int> features)
    {
        foreach (var id in required)
            if (!features.Contains(id)) return false;
        return true;
    }

    /// <summary>The strategy ids of every matching template (first occurrence kept), with the matched template ids.</summary>
    public List<int> MatchStrategies(out List<int> matchedTemplates)
    {
        var features = EvaluateFeatures();
        var featureSet = new HashSet<int>(features);
        var ids = new List<int>();
        matchedTemplates = new List<int>();
        foreach (var s in _strategies)
        {
            if (s.require == null) continue;
            foreach (var required in s.require)
            {
                if (required == null || !ContainsAll(required, featureSet)) continue;
                if (s.strategies_id_list != null) ids.AddRange(s.strategies_id_list);
                matchedTemplates.Add(s.id);
                break;
            }
        }
        SetFeatureLabelProperties(features);
        return ids.Distinct().ToList();
    }

    private static void SetFeatureLabelProperties(List<int> features)
    {
        AnalyticsSdk.UserSet("user_type19_label", IdText(features.Where(f => f is >= 19000 and <= 19999)));
        AnalyticsSdk.UserSet("user_type20_label", IdText(features.Where(f => f is >= 20000 and <= 20999)));
    }

    private static string IdText(IEnumerable<int> ids) =>
        string.Concat(ids.Select(id => id.ToString(System.Globalization.CultureInfo.InvariantCulture) + ","));

    /// <summary>Weighs the strategies afresh, reports new segments of the day, and picks the difficulty.</summary>
    public void EvaluateStrategies()
    {
        var active = MatchStrategies(out var matched);
        _activeIds.Clear();
        _activeIds.AddRange(active);
        _matchedTemplateIds.Clear();
        _matchedTemplateIds.AddRange(matched);
        SendStrategyEvents(matched);
        UpdateDifficultyId();
        if (matched.Count > 0) AnalyticsSdk.UserSet("user_category", IdText(matched));
    }

    public StrategiesMo? FindStrategy(int id) => _strategies.Find(s => s.id == id);

    // A template is reported once a calendar day, to mobile analytics only; one without an event name still counts.
    private void SendStrategyEvents(List<int> matched)
    {
        foreach (var id in matched)
        {
            if (_reportedToday.Contains(id)) continue;
            _reportedToday.Add(id);
            if (FindStrategy(id)?.adjust is { Length: > 0 } name) MobileAnalyticsManager.GetInstance().LogEvent(name);
        }
        Services.Prefs.SetString(KeyMessageHasSend, IdText(_reportedToday));
        Services.Prefs.SaveSoon();
    }
}
