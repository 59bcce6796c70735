namespace Cubefall.Core.Platform;

/// <summary>The ad-mediation wrapper as the native bridge sees it; the bridge applies the game's gates first.</summary>
public interface IAdWrapper
{
    bool IsInitialized { get; }
    void ShowInterstitial(string placement);
    bool IsRewardedReady(string placement);
    void ShowRewarded(string placement);
    void ShowBanner();
    void HideBanner();
    bool IsBannerLoaded();
    float GetBannerHeightPixels();
}
