/*
 * Tests how the campaign policy sets the level from which banners show and whether interstitials
 * and videos are allowed. Keywords and the paid amount are set first, then LoadPolicy picks the
 * rule, and AdConfig gives the result for the current level. The policy comes from the remote
 * defaults or from an override file written by the test.
 */
using System.Text.Json;
using Cubefall.Analytics;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Player;

namespace Cubefall.Tests.Analytics;

public class CampaignPolicyTests : IDisposable
{
    private readonly TestWorld _w = new();
    /// <summary>
    /// LaunchOptions.Current is static and outlives the test, so the value found here is put back
    /// in Dispose.
    /// </summary>
    private readonly LaunchOptions _before = LaunchOptions.Current;

    public CampaignPolicyTests()
    {
        ProgressManager.GetInstance().Load();
        PlayerDataManager.GetInstance().Load();
    }

    public void Dispose()
    {
        LaunchOptions.Current = _before;
        _w.Dispose();
    }

    private static CampaignPolicyManager Policy => CampaignPolicyManager.GetInstance();

    private static void Keywords(params string[] words) => FeatureStrategyDataManager.GetInstance().SetKeywords(words);

    /// <summary>
    /// The policy is JSON text stored as a string inside the remote file. The file must be written
    /// before the fetch, and the fetch must come before LoadPolicy, or the old text is used.
    /// </summary>
    private void Remote(string policy)
    {
        File.WriteAllText(_w.File("remote_config.json"), JsonSerializer.Serialize(new Dictionary<string, string> { ["campaign_ad_policy"] = policy }));
        MobileAnalyticsManager.GetInstance().FetchRemoteConfig();
        Policy.LoadPolicy();
    }

    private static (int, bool, bool) Gates(int level)
    {
        // The level is set before the gates are read, since the interstitial and video answers
        // depend on it.
        ProgressManager.GetInstance().CurrentLevel = level;
        return (AdConfig.GetBannerLevel(), AdConfig.IsInterstitialLevelReached(), AdConfig.IsVideoAllowed());
    }

    /// <summary>
    /// For an iap campaign the ads begin at level 100, or at 200 once the player has paid. The
    /// keyword "xiapz" shows that containing "iap" is enough. Otherwise banners begin at 10 and
    /// interstitials at 15, with videos allowed before that.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "iap", "us" }, 0f, 99, 100, false, false)]
    [InlineData(new[] { "a", "iap", "us" }, 0f, 100, 100, true, true)]
    [InlineData(new[] { "a", "iap", "us" }, 4.99f, 150, 200, false, false)]
    [InlineData(new[] { "xiapz" }, 0f, 100, 100, true, true)]
    [InlineData(new[] { "organic" }, 0f, 15, 10, true, true)]
    [InlineData(new string[0], 0f, 14, 10, false, true)]
    public void The_default_policy_sets_the_ad_levels_of_an_iap_campaign(string[] words, float paid, int level, int banner, bool interstitial, bool video)
    {
        Keywords(words);
        PlayerDataManager.GetInstance().GetData().SetTotalCash(paid);
        Policy.LoadPolicy();
        Assert.Equal((banner, interstitial, video), Gates(level));
        Assert.Equal(video, Policy.IsVideoAllowed());
    }

    [Fact]
    public void A_policy_that_does_not_read_keeps_the_one_in_force_and_null_members_read_as_missing()
    {
        Keywords("iap");
        Policy.LoadPolicy();
        using (LoggedErrors.Expect("campaign ad policy does not read"))
            Remote("{\"campaign_keys\": [");
        // Still the 100 of the iap rule: the broken text has not replaced the policy.
        Assert.Equal(100, AdConfig.GetBannerLevel());

        // The null entry is passed over and the iap entry still matches, but its missing "free"
        // part reads as level 0. A missing list matches nobody and gives the general level 10.
        Remote("{\"campaign_keys\":[null,{\"key\":\"iap\",\"free\":null,\"pay\":null}]}");
        Assert.Equal(0, AdConfig.GetBannerLevel());
        Remote("{\"campaign_keys\":null}");
        Assert.Equal(10, AdConfig.GetBannerLevel());
    }

    [Theory]
    [InlineData(true, 1, 100)]
    [InlineData(true, 0, 10)]
    [InlineData(false, 1, 10)]
    public void The_developers_campaign_replaces_the_stored_one_only_in_a_dev_run_with_local_data(bool dev, int useLocal, int banner)
    {
        LaunchOptions.Current = new LaunchOptions { Dev = dev };
        Keywords("organic");
        var debug = OnlineParamDebugManager.GetInstance();
        debug.SetUseLocalData(useLocal);
        // The mixed case still counts as an iap campaign, hence 100 in the first row. In the other
        // rows the stored "organic" applies.
        debug.SetCampaignOverride("Summer_IAP_push");
        Policy.LoadPolicy();
        Assert.Equal(banner, AdConfig.GetBannerLevel());
    }
}
