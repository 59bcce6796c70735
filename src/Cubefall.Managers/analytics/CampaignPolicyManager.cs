using System.Text.Json;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Analytics;

/// <summary>
/// The remote campaign ad policy: for players whose attribution campaign names one of its keys, the levels from
/// which banners, interstitials and rewarded videos may show. Reloaded at each map start; a text that does not
/// read keeps the policy in force.
/// </summary>
public sealed class CampaignPolicyManager
{
    public const string RemoteKey = "campaign_ad_policy";

    private CampaignData _policy = new();

    public static CampaignPolicyManager GetInstance() => Services.Single(() => new CampaignPolicyManager());

    private CampaignPolicyManager() { }

    public void LoadPolicy()
    {
        var text = NativeBridge.GetRemoteConfigString(RemoteKey, allowOverride: false);
        if (string.IsNullOrEmpty(text)) return;
        try
        {
            _policy = Read(text) ?? _policy;
        }
        catch (JsonException e)
        {
            Log.Error($"campaign ad policy does not read, the previous one stays: {e.Message}");
        }
    }

    internal static CampaignData? Read(string text) => JsonSerializer.Deserialize<CampaignData>(text);

    /// <summary>The player's campaign words, lower case: the developer's override with local data on, else the stored keywords.</summary>
    public string GetCampaignText()
    {
        var debug = OnlineParamDebugManager.GetInstance();
        var text = debug.GetUseLocalData() == 1 ? debug.GetCampaignOverride() : FeatureStrategyDataManager.GetInstance().GetKeywordText();
        return text.ToLowerInvariant();
    }

    /// <summary>The first entry whose key occurs in the campaign text, or null.</summary>
    public CampaignInfo? FindCampaignInfo()
    {
        var text = GetCampaignText();
        if (text.Length == 0 || _policy.campaign_keys == null) return null;
        foreach (var info in _policy.campaign_keys)
            if (info is { key: { Length: > 0 } key } && text.Contains(key.ToLowerInvariant(), StringComparison.Ordinal)) return info;
        return null;
    }

    public bool IsVideoAllowed() =>
        FindCampaignInfo() is not { } info || ProgressManager.GetInstance().CurrentLevel >= info.Get_Video();
}
