namespace Cubefall.Platform;

/// <summary>What the ad-mediation SDK reports when it has initialised.</summary>
public sealed record AdSdkConfiguration(bool IsGdprRegion);

/// <summary>What the SDK tells of one ad: its unit, the network that filled it, its placement and what it earned.</summary>
public sealed record AdInfo(string AdUnitId, string NetworkName, string Placement, double Revenue);

/// <summary>
/// The ad-mediation SDK: initialisation, an interstitial, a rewarded and a banner unit, and the events of all
/// three, which it delivers on the main thread to the listener set once it has initialised.
/// </summary>
public interface IAdMediationSdk
{
    bool IsInitialized { get; }
    /// <summary>Starts initialisation; <paramref name="onInitialized"/> runs on the main thread when done.</summary>
    void Initialize(string sdkKey, Action<AdSdkConfiguration> onInitialized);
    /// <summary>Shows the SDK's own debugging screen (developers).</summary>
    void ShowMediationDebugger();

    /// <summary>Where the events of the three units go; none are delivered while it is unset.</summary>
    IAdListener? Listener { get; set; }

    void LoadInterstitial(string adUnitId);
    bool IsInterstitialReady(string adUnitId);
    void ShowInterstitial(string adUnitId, string placement);

    void LoadRewarded(string adUnitId);
    bool IsRewardedReady(string adUnitId);
    void ShowRewarded(string adUnitId, string placement);

    /// <summary>Creates the banner at the bottom centre of the screen, hidden; it reports when it has loaded.</summary>
    void CreateBanner(string adUnitId);
    /// <summary>Sets one of the banner's extra parameters (such as "adaptive_banner").</summary>
    void SetBannerExtraParameter(string adUnitId, string key, string value);
    /// <summary>The colour behind the banner's ad, where the ad does not fill the bar.</summary>
    void SetBannerBackgroundColor(string adUnitId, Cubefall.Engine.Color color);
    void ShowBanner(string adUnitId);
    void HideBanner(string adUnitId);
    /// <summary>The banner's height in window pixels.</summary>
    float GetBannerHeightPixels();

    /// <summary>True while a full-screen ad covers the game: it takes every tap and the back key.</summary>
    bool IsShowingFullScreenAd { get; }
}

/// <summary>The events of the SDK's three ad units.</summary>
public interface IAdListener
{
    void OnInterstitialLoaded(string adUnitId);
    void OnInterstitialLoadFailed(string adUnitId, string error);
    void OnInterstitialDisplayed(AdInfo info);
    void OnInterstitialDisplayFailed(AdInfo info, string error);
    void OnInterstitialHidden(AdInfo info);

    void OnRewardedLoaded(string adUnitId);
    void OnRewardedLoadFailed(string adUnitId, string error);
    void OnRewardedDisplayed(AdInfo info);
    void OnRewardedDisplayFailed(AdInfo info, string error);
    void OnRewardedReceived(AdInfo info);
    void OnRewardedHidden(AdInfo info);

    void OnBannerLoaded(string adUnitId);
    void OnBannerLoadFailed(string adUnitId, string error);

    void OnAdRevenuePaid(string adUnitId, AdInfo info);
}
