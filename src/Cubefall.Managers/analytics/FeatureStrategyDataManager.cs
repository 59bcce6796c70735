using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Analytics;

/// <summary>
/// The player's attribution campaign keywords, and the per-campaign templates (remote "user_source") that replace
/// the default tables for the players of a keyword.
/// </summary>
public sealed class FeatureStrategyDataManager
{
    public const string KeyKeyWord = "KeyKeyWord_FeatureStrategyDataManager";
    public const string KeyFeatureStrategyData = "KeyFeatureStrategyData_FeatureStrategyDataManager";
    public const string RemoteKey = "user_source";

    private readonly List<string> _keywords = new();
    private List<FeatureStrategyInfo>? _overrides;
    private bool _overridesLoaded;

    public static FeatureStrategyDataManager GetInstance() => Services.Single(() => new FeatureStrategyDataManager());

    private FeatureStrategyDataManager() => ReadKeywords();

    public IReadOnlyList<string> GetKeywords() => _keywords;

    /// <summary>Stores the campaign keywords and tells analytics once; a null array is ignored.</summary>
    public void SetKeywords(string[]? keywords)
    {
        if (keywords == null) return;
        _keywords.Clear();
        _keywords.AddRange(keywords);
        var text = GetKeywordText();
        Services.Prefs.SetString(KeyKeyWord, text);
        Services.Prefs.Save();
        AnalyticsSdk.UserSetOnce(new Dictionary<string, object> { ["user_campaign"] = text });
    }

    /// <summary>Every keyword followed by ",".</summary>
    public string GetKeywordText() => string.Concat(_keywords.Select(k => k + ","));

    /// <summary>The stored keywords; with none stored, the native layer is asked for the campaign.</summary>
    public void LoadKeywords()
    {
        ReadKeywords();
        if (_keywords.Count == 0) NativeBridge.LoadCampaignInformation();
    }

    private void ReadKeywords()
    {
        _keywords.Clear();
        _keywords.AddRange(Services.Prefs.GetString(KeyKeyWord).Split(',', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>Reads the per-campaign templates once: the remote text, else the copy of the last one that parsed.</summary>
    public void LoadOverrides()
    {
        if (_overridesLoaded) return;
        _overridesLoaded = true;
        var text = NativeBridge.GetRemoteConfigString(RemoteKey, false);
        if (string.IsNullOrEmpty(text)) text = Services.Prefs.GetString(KeyFeatureStrategyData);
        if (string.IsNullOrEmpty(text)) return;
        if (!FeatureStrategyJson.TryParseArray<FeatureStrategyInfo>(text, out var overrides, out var error))
        {
            Log.Error("FeatureStrategyDataManager：" + error);
            return;
        }
        _overrides = overrides;
        Services.Prefs.SetString(KeyFeatureStrategyData, text);
        Services.Prefs.SaveSoon();
    }

    public IReadOnlyList<FeatureStrategyInfo>? GetOverrides() => _overrides;

    /// <summary>The first stored keyword that an override names exactly; empty when none does.</summary>
    public string GetMatchedKeyword()
    {
        if (_overrides == null) return "";
        foreach (var keyword in _keywords)
            if (_overrides.Exists(o => (o.key_word ?? "") == keyword)) return keyword;
        return "";
    }
}
