namespace Cubefall.Core.Platform;

// The game-side gates around banners, interstitials and rewarded videos; behind them the ad wrapper.
public static partial class NativeBridge
{
    public static bool BannerAllowed => State.BannerAllowed;

    /// <summary>The ad SDK's own debugging screen (developers).</summary>
    public static void ShowMediationDebugger() => Services.AdSdk.ShowMediationDebugger();

    /// <summary>Windows that cover the banner lower it by one and raise it again; the banner shows only at 0 or more.</summary>
    public static int BannerStatus { get => State.BannerStatus; set => State.BannerStatus = value; }

    public static float BannerHeightOffset { get => State.BannerHeightOffset; set => State.BannerHeightOffset = value; }

    private static IAdWrapper? Ads => CoreEnvironment.Current.Ads();

    /// <summary>Banners are allowed from the banner level on, without removed ads, while a banner is loaded.</summary>
    public static void UpdateBannerAllowed() =>
        State.BannerAllowed = CoreEnvironment.Current.CurrentLevel() >= AdConfig.GetBannerLevel()
            && !IsRemoveAdsBought()
            && IsBannerLoaded();

    /// <summary>Whether the ad wrapper has a banner loaded.</summary>
    public static bool IsBannerLoaded() => Ads?.IsBannerLoaded() == true;

    /// <summary>Shows the banner unless the ads are removed or a window keeps it down.</summary>
    public static void ShowBanner()
    {
        if (IsRemoveAdsBought() || BannerStatus < 0) return;
        Ads?.ShowBanner();
        State.BannerShown = true;
    }

    public static void HideBanner()
    {
        Ads?.HideBanner();
        State.BannerShown = false;
    }

    /// <summary>
    /// A full-screen window with buttons at the screen's foot puts the banner away while it shows: hides it and says
    /// whether it was showing, for <see cref="GiveBannerBack"/> when the window goes.
    /// </summary>
    public static bool PutBannerAway()
    {
        var shown = State.BannerShown;
        HideBanner();
        return shown;
    }

    /// <summary>Shows the banner again when <see cref="PutBannerAway"/> found it showing; false from then on.</summary>
    public static void GiveBannerBack(ref bool putAway)
    {
        if (!putAway) return;
        putAway = false;
        ShowBanner();
    }

    /// <summary>The longest a screen waits for the banner to load before it goes on without it.</summary>
    public const float BannerWaitSeconds = 3f;

    /// <summary>
    /// A screen has opened: once the loading curtain has gone and the ads have started (or given up), the banner shows
    /// when banners are allowed. <paramref name="shown"/> hears of it.
    /// </summary>
    public static System.Collections.IEnumerator ShowBannerWhenLoaded(Action? shown = null)
    {
        yield return null;
        while (Scenes.LoadingWindow.mIsLoading) yield return null;
        yield return Engine.Wait.SecondsRealtime(0.1f);
        var waited = 0f;
        while (!IsBannerLoaded() && Ads != null && waited < BannerWaitSeconds && !IsRemoveAdsBought()
               && CoreEnvironment.Current.CurrentLevel() >= AdConfig.GetBannerLevel())
        {
            yield return null;
            waited += Engine.Time.UnscaledDeltaTime;
        }
        UpdateBannerAllowed();
        if (!BannerAllowed) yield break;
        ShowBanner();
        shown?.Invoke();
    }

    /// <summary>Whether the banner was last asked to show (the black strips under it follow).</summary>
    public static bool BannerShown => State.BannerShown;

    /// <summary>The banner's height in window pixels, whole.</summary>
    public static int GetBannerHeightPixels() => (int)(Ads?.GetBannerHeightPixels() ?? 0);

    public static void ShowInterstitialOnPause() => ShowInterstitial("pause");
    public static void ShowInterstitialOnSuccess() => ShowInterstitial("success");
    public static void ShowInterstitialOnFail() => ShowInterstitial("fail");

    private static void ShowInterstitial(string placement)
    {
        if (IsRemoveAdsBought() || !AdConfig.IsInterstitialLevelReached()) return;
        Ads?.ShowInterstitial(placement);
    }

    /// <summary>Whether a rewarded video can be shown for the placement: none below the attribution campaign's video level.</summary>
    public static bool IsRewardedVideoReady(string placement) => AdConfig.IsVideoAllowed() && Ads?.IsRewardedReady(placement) == true;

    public static void ShowRewardedVideo(string placement) => Ads?.ShowRewarded(placement);
}
