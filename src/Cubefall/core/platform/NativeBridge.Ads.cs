namespace Cubefall.Core.Platform;

// The game-side gates around banners.
public static partial class NativeBridge
{
    public static bool BannerAllowed => State.BannerAllowed;

    /// <summary>The ad SDK's own debugging screen (developers).</summary>
    public static void ShowMediationDebugger() => Services.AdSdk.ShowMediationDebugger();

    /// <summary>Windows that cover the banner lower it by one and raise it again; the banner shows only at 0 or more.</summary>
    public static int BannerStatus { get => State.BannerStatus; set => State.BannerStatus = value; }

    public static float BannerHeightOffset { get => State.BannerHeightOffset; set => State.BannerHeightOffset = value; }

    /// <summary>Banners are allowed from the banner level on, without removed ads, while a banner is loaded.</summary>
    public static void UpdateBannerAllowed() =>
        State.BannerAllowed = CoreEnvironment.Current.CurrentLevel() >= AdConfig.GetBannerLevel()
            && !IsRemoveAdsBought()
            && IsBannerLoaded();

    /// <summary>Whether the ad wrapper has a banner loaded; this build shows no banner ads.</summary>
    public static bool IsBannerLoaded() => false;
}
