using Cubefall.Engine;

namespace Cubefall.Analytics;

public sealed partial class MobileAnalyticsManager
{
    /// <summary>The shipped sample compensation orders, which apply until support publishes its own.</summary>
    public const string RestoreOrdersResource = "RestoreOrders";

    private const string DefaultCampaignPolicy =
        "{\"campaign_keys\":[{\"key\":\"iap\",\"free\":{\"banner\":100,\"interstitial\":100,\"video\":100},\"pay\":{\"banner\":200,\"interstitial\":200,\"video\":200}}]}";

    /// <summary>The in-code defaults of the remote configuration.</summary>
    public static IReadOnlyDictionary<string, string> RemoteDefaults() => new Dictionary<string, string>
    {
        ["no_ads"] = "false",
        ["Level_label"] = "1",
        ["relive_ad"] = "br,mx,vn,ar,in,id,th,tr,my,ua,ph,pe,co,si,pk,cz,ly,sk,ma,re,hr,rs,bg,fi,lu,dz,mm,lt,sg,bd,vc,mq,jo,do,jm,mk,ve,eg",
        ["Order_Restore"] = Resources.LoadText(RestoreOrdersResource) ?? "",
        ["online_activity"] = "",
        ["campaign_ad_policy"] = DefaultCampaignPolicy,
        ["version_update"] = "",
        ["global_featureInfo"] = DefaultTable("default_features"),
        ["us_featureInfo"] = DefaultTable("default_features"),
        ["global_strategiesInfo"] = DefaultTable("default_strategies"),
        ["us_strategiesInfo"] = DefaultTable("default_strategies"),
        ["user_source"] = DefaultTable("default_user_source"),
    };

    /// <summary>The shipped feature and strategy tables, which apply until remote ones arrive.</summary>
    public const string DefaultTablesFolder = "FeatureAndStrategy/";

    /// <summary>
    /// Reads the shipped tables and policy once with the readers the map's first frame reads the remote ones with,
    /// so those readers are built on the calling worker at start-up rather than in that frame; the results are dropped.
    /// </summary>
    public static void WarmUpTableReaders()
    {
        FeatureStrategyJson.TryParseArray<FeatureStrategyInfo>(DefaultTable("default_user_source"), out _, out _);
        FeatureStrategyJson.TryParseArray<FeatureMo>(DefaultTable("default_features"), out _, out _);
        FeatureStrategyJson.TryParseArray<StrategiesMo>(DefaultTable("default_strategies"), out _, out _);
        CampaignPolicyManager.Read(DefaultCampaignPolicy);
    }

    private static string DefaultTable(string name) => Resources.LoadText(DefaultTablesFolder + name) ?? "";
}
