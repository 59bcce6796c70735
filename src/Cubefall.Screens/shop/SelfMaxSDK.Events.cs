/*
 * Receives the ad SDK's callbacks once OnSdkInitialized has made this object the listener. A
 * successful load resets its unit's failure count, and a failed one schedules a retry with a
 * longer pause. When an ad closes or can't be shown, the next one is loaded at once. The rewarded
 * callbacks share the _rewardGranted flag, which turns a video into one result when it is hidden.
 */
using Cubefall.Analytics;
using Cubefall.Core.Platform;
using Cubefall.Engine;
using Cubefall.Platform;

namespace Cubefall.Shop;

// What the SDK reports of its three units.
public sealed partial class SelfMaxSDK
{
    public void OnInterstitialLoaded(string adUnitId) => _interstitialFailures = 0;

    public void OnInterstitialLoadFailed(string adUnitId, string error)
    {
        // Counted before the delay is worked out: the first failure waits 2 seconds, the second 4,
        // and the sixth and later ones 64.
        _interstitialFailures++;
        // Drops a retry still waiting, so only one is pending for this unit.
        StopRoutine(_interstitialRetry);
        _interstitialRetry = Retry("interstitial", _interstitialFailures, LoadInterstitial);
    }

    public void OnInterstitialDisplayed(AdInfo info)
    {
        // The pacing interval is measured again from the moment the ad appears.
        _lastInterstitial = Now;
        Game.InterstitialShown("");
    }

    public void OnInterstitialDisplayFailed(AdInfo info, string error) => LoadInterstitial();

    public void OnInterstitialHidden(AdInfo info) => LoadInterstitial();

    public void OnRewardedLoaded(string adUnitId) => _rewardedFailures = 0;

    public void OnRewardedLoadFailed(string adUnitId, string error)
    {
        _rewardedFailures++;
        StopRoutine(_rewardedRetry);
        _rewardedRetry = Retry("rewarded", _rewardedFailures, LoadRewardedAd);
    }

    /// <summary>
    /// Cleared at the start, so a reward from an earlier video can't count for this one.
    /// </summary>
    public void OnRewardedDisplayed(AdInfo info) => _rewardGranted = false;

    public void OnRewardedReceived(AdInfo info) => _rewardGranted = true;

    /// <summary>The video has gone: one result for the game, then the next video loads.</summary>
    public void OnRewardedHidden(AdInfo info)
    {
        if (_rewardGranted)
        {
            Game.PlayVideoComplete("true");
            Game.VideoWatched("");
        }
        else Game.PlayVideoComplete("false");
        // Must follow the check above, because LoadRewardedAd clears the flag.
        LoadRewardedAd();
    }

    /// <summary>A video that could not show reports nothing: the window that offered it stays as it was.</summary>
    public void OnRewardedDisplayFailed(AdInfo info, string error) => LoadRewardedAd();

    public void OnBannerLoaded(string adUnitId) => _bannerLoaded = true;

    public void OnBannerLoadFailed(string adUnitId, string error) => _bannerLoaded = false;

    public void OnAdRevenuePaid(string adUnitId, AdInfo info) => ReportAdRevenue(adUnitId, info);

    public static void ReportAdRevenue(string adUnitId, AdInfo info)
    {
        NativeBridge.SetRevenueForAd(info.Revenue, info.NetworkName, info.AdUnitId, info.Placement);
        MobileAnalyticsManager.GetInstance().LogAdRevenue(MediationName, info.NetworkName, adUnitId, info.Placement, "USD", info.Revenue);
    }
}
