using System.Numerics;
using Cubefall.Core.Platform;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Home;

// The banner under the main screen: once it shows, the tab bar stands above it.
public sealed partial class MainGroupWindow
{
    private RectTransform? _removeAdsBar;

    private void StartBanner() => StartRoutine(NativeBridge.ShowBannerWhenLoaded(OnBannerShown));

    private void DropBannerListener() => PlayerDataManager.GetInstance().mAc_Banner -= OnBannerRemoved;

    private bool _bannerLifted;

    /// <summary>The banner showed: its height in this window's units is noted for the other windows, and the tab bar stands above it.</summary>
    private void OnBannerShown()
    {
        var height = (Transform as RectTransform)?.Rect.Height ?? ScreenFit.ReferenceHeight;
        var window = ReferenceScreen.Current.WindowHeight;
        if (window > 0) NativeBridge.BannerHeightOffset = height / window * NativeBridge.GetBannerHeightPixels();
        if (_bannerLifted || mBottom == null) return;
        _bannerLifted = true;
        mBottom.AnchoredPosition += new Vector2(0, NativeBridge.BannerHeightOffset);
        if (_removeAdsBar != null) _removeAdsBar.AnchoredPosition += new Vector2(0, NativeBridge.BannerHeightOffset);
        PlayerDataManager.GetInstance().mAc_Banner += OnBannerRemoved;
    }

    /// <summary>The ads were removed: the tab bar drops back to the bottom.</summary>
    private void OnBannerRemoved()
    {
        if (!_bannerLifted || mBottom == null) return;
        _bannerLifted = false;
        mBottom.AnchoredPosition -= new Vector2(0, NativeBridge.BannerHeightOffset);
        if (_removeAdsBar != null) _removeAdsBar.AnchoredPosition -= new Vector2(0, NativeBridge.BannerHeightOffset);
        NativeBridge.HideBanner();
    }
}
