using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.DevTools;
using Cubefall.Engine;

namespace Cubefall.Analytics;

// The feature and strategy tables: read once a process from the remote values (their defaults are ours), a
// campaign's own tables first when the player's campaign has them.
public sealed partial class FeatureAndStrategyManager
{
    /// <summary>Sent once ever when a campaign's own tables apply.</summary>
    public const string SpecificSourceToken = "s7rc4u";

    private readonly List<FeatureMo> _features = new();
    private readonly List<StrategiesMo> _strategies = new();

    public IReadOnlyList<FeatureMo> FeatureTemplates => _features;
    public IReadOnlyList<StrategiesMo> StrategyTemplates => _strategies;

    public void SetFeatureTemplates(IEnumerable<FeatureMo> templates)
    {
        _features.Clear();
        _features.AddRange(templates);
        Log.Dev($"FeatureAndStrategyManager: {_features.Count} feature templates");
    }

    public void SetStrategyTemplates(IEnumerable<StrategiesMo> templates)
    {
        _strategies.Clear();
        _strategies.AddRange(templates);
        Log.Dev($"FeatureAndStrategyManager: {_strategies.Count} strategy templates");
    }

    /// <summary>The tables from the remote values, unless both are filled already (once a process, or by a campaign).</summary>
    public void LoadTemplates()
    {
        if (_features.Count > 0 && _strategies.Count > 0)
        {
            Log.Dev($"FeatureAndStrategyManager: templates kept ({_features.Count} features, {_strategies.Count} strategies)");
            return;
        }
        var region = PlayerRegion.IsUSA() ? "us" : "global";
        LoadTable<FeatureMo>(region + "_featureInfo", KeyFeatureInfo, SetFeatureTemplates);
        LoadTable<StrategiesMo>(region + "_strategiesInfo", KeyStrategiesInfo, SetStrategyTemplates);
    }

    // An empty remote text falls back to the copy of the last text that parsed; a text that does not parse changes nothing.
    private static void LoadTable<T>(string remoteKey, string cacheKey, Action<List<T>> set) where T : class
    {
        var prefs = Services.Prefs;
        var text = NativeBridge.GetRemoteConfigString(remoteKey, false);
        if (string.IsNullOrEmpty(text)) text = prefs.GetString(cacheKey);
        if (string.IsNullOrEmpty(text)) return;
        if (!FeatureStrategyJson.TryParseArray<T>(text, out var templates, out var error))
        {
            Log.Error("FeatureAndStrategyManager：" + error);
            return;
        }
        set(templates);
        prefs.SetString(cacheKey, text);
        prefs.SaveSoon();
    }

    /// <summary>The tables of the player's campaign keyword, when the campaign list has them.</summary>
    public void ApplyUserSourceTemplates()
    {
        var data = FeatureStrategyDataManager.GetInstance();
        var overrides = data.GetOverrides();
        if (overrides == null) return;
        var keyword = data.GetMatchedKeyword();
        foreach (var entry in overrides)
        {
            if ((entry.key_word ?? "") != keyword) continue;
            SetFeatureTemplates(FeatureStrategyJson.Present(entry.featureInfo));
            SetStrategyTemplates(FeatureStrategyJson.Present(entry.strategiesInfo));
            var prefs = Services.Prefs;
            if (prefs.GetInt(KeySpecificSourceUserAct, 0) != 1)
            {
                prefs.SetInt(KeySpecificSourceUserAct, 1);
                prefs.Save();
                NativeBridge.SetAdjustEvent(SpecificSourceToken);
            }
            return;
        }
    }

    /// <summary>The developer's own tables, when switched on.</summary>
    public void LoadDebugTemplates()
    {
        var switches = DebugSwitches.GetInstance();
        if (!DebugSwitches.IsOn(switches.GetLocalFeatureStrategyEnabled())) return;
        // The texts were checked when the developer entered them; one that no longer reads leaves that table alone.
        if (FeatureStrategyJson.TryParseArray<FeatureMo>(switches.GetFeatureText(), out var features, out _)) SetFeatureTemplates(features);
        if (FeatureStrategyJson.TryParseArray<StrategiesMo>(switches.GetStrategyText(), out var strategies, out _)) SetStrategyTemplates(strategies);
    }
}
