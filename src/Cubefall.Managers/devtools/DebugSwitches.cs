using System.Globalization;
using Cubefall.Core.Dev;
using Cubefall.Core;

namespace Cubefall.DevTools;

/// <summary>
/// The developer's switches: local feature and strategy tables, fixed feature values, the board's difficulty
/// rate and the HUD's difficulty line. Only 1 counts as on. They act only in a run with the developer tools on.
/// </summary>
public sealed class DebugSwitches
{
    public const string KeyShowDebugInfo = "_KeyShowDebugInfo_Debug";
    public const string KeyEnableRate = "_KeyEnable_Rate_Debug";
    public const string KeyRateValue = "_KeyRateValue_Debug";
    public const string KeyEnableLocalFeatureStrategy = "_KeyEnable_Local_Feature_Strategy_Debug";
    public const string KeyEnableLocalFeatureValue = "_KeyEnable_Local_Feature_Value_Debug";
    public const string KeyLocalFeatureValue = "_Key_Local_Feature_Value_Debug";
    public const string KeyFeatureText = "_KeyFeatureText_Debug";
    public const string KeyStrategyText = "_KeyStrategyText_Debug";

    public int showDebugInfo;
    public int rateEnabled;
    public float rateValue = 1f;
    public int localFeatureStrategyEnabled;
    public int localFeatureValueEnabled;
    public List<int> localFeatureValues = new();
    public string featureText = "";
    public string strategyText = "";

    public static DebugSwitches GetInstance() => Services.Single(() => new DebugSwitches());

    public void Load()
    {
        var p = Services.Prefs;
        showDebugInfo = p.GetInt(KeyShowDebugInfo, 0);
        rateEnabled = p.GetInt(KeyEnableRate, 0);
        rateValue = p.GetFloat(KeyRateValue, 1f);
        localFeatureStrategyEnabled = p.GetInt(KeyEnableLocalFeatureStrategy, 0);
        localFeatureValueEnabled = p.GetInt(KeyEnableLocalFeatureValue, 0);
        localFeatureValues = ParseIntList(p.GetString(KeyLocalFeatureValue));
        featureText = p.GetString(KeyFeatureText);
        strategyText = p.GetString(KeyStrategyText);
    }

    /// <summary>Whether a switch acts: it holds 1 and this is a developer run.</summary>
    public static bool IsOn(int value) => value == 1 && LaunchOptions.Current.Dev;

    /// <summary>The developer's rate while its switch is on, else null.</summary>
    public float? RateOverride() => IsOn(rateEnabled) ? rateValue : null;

    public int GetShowDebugInfo() => showDebugInfo;
    public int GetRateEnabled() => rateEnabled;
    public float GetRateValue() => rateValue;
    public int GetLocalFeatureStrategyEnabled() => localFeatureStrategyEnabled;
    public int GetLocalFeatureValueEnabled() => localFeatureValueEnabled;
    public IReadOnlyList<int> GetLocalFeatureValues() => localFeatureValues;
    public string GetFeatureText() => featureText;
    public string GetStrategyText() => strategyText;

    public void SetShowDebugInfo(int value) => StoreInt(KeyShowDebugInfo, showDebugInfo = value);
    public void SetRateEnabled(int value) => StoreInt(KeyEnableRate, rateEnabled = value);
    public void SetLocalFeatureStrategyEnabled(int value) => StoreInt(KeyEnableLocalFeatureStrategy, localFeatureStrategyEnabled = value);
    public void SetLocalFeatureValueEnabled(int value) => StoreInt(KeyEnableLocalFeatureValue, localFeatureValueEnabled = value);

    public void SetRateValue(float value)
    {
        rateValue = value;
        Services.Prefs.SetFloat(KeyRateValue, value);
        Services.Prefs.Save();
    }

    public void SetFeatureText(string text) => StoreString(KeyFeatureText, featureText = text ?? "");
    public void SetStrategyText(string text) => StoreString(KeyStrategyText, strategyText = text ?? "");

    /// <summary>Keeps the integer parts of the text and writes them back in normal form.</summary>
    public void SetLocalFeatureValues(string text)
    {
        localFeatureValues = ParseIntList(text);
        StoreString(KeyLocalFeatureValue, GetLocalFeatureValueText());
    }

    /// <summary>Each id followed by a comma.</summary>
    public string GetLocalFeatureValueText() =>
        string.Concat(localFeatureValues.Select(v => v.ToString(CultureInfo.InvariantCulture) + ","));

    /// <summary>The comma-separated parts that read as decimal integers, in order; the others are dropped.</summary>
    public static List<int> ParseIntList(string? text)
    {
        var result = new List<int>();
        foreach (var part in (text ?? "").Split(','))
            if (part.Length > 0 && int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
                result.Add(n);
        return result;
    }

    private static void StoreInt(string key, int value)
    {
        Services.Prefs.SetInt(key, value);
        Services.Prefs.Save();
    }

    private static void StoreString(string key, string value)
    {
        Services.Prefs.SetString(key, value);
        Services.Prefs.Save();
    }
}
