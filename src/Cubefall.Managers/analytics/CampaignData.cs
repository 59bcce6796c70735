using System.Text.Json.Serialization;
using Cubefall.Player;

namespace Cubefall.Analytics;

/// <summary>The remote campaign ad policy: one entry per campaign key.</summary>
public sealed class CampaignData
{
    [JsonPropertyName("campaign_keys")] public List<CampaignInfo?>? campaign_keys { get; set; }
}

/// <summary>The levels from which a campaign's players see ads, for non-paying and paying players.</summary>
public sealed class CampaignInfo
{
    [JsonPropertyName("key")] public string? key { get; set; } = "";
    [JsonPropertyName("free")] public CampaignValue? free { get; set; } = new();
    [JsonPropertyName("pay")] public CampaignValue? pay { get; set; } = new();

    // A null value in the policy text reads as zero levels.
    private CampaignValue Value => (PlayerDataManager.GetInstance().IsNonPayer() ? free : pay) ?? new CampaignValue();

    public int Get_Banner() => Value.banner;
    public int Get_Interstitial() => Value.interstitial;
    public int Get_Video() => Value.video;
}

public sealed class CampaignValue
{
    [JsonPropertyName("banner")] public int banner { get; set; }
    [JsonPropertyName("interstitial")] public int interstitial { get; set; }
    [JsonPropertyName("video")] public int video { get; set; }
}
