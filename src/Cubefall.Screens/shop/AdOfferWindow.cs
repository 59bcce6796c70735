/*
 * Gives the coin-for-video windows their common part: it wires the get button, logs that the offer
 * was shown and sets the texts. A derived window names its Placement and decides in OnGet what a
 * tap does, with Token and TenCoins as helpers.
 */
using Cubefall.Ads;
using Cubefall.Analytics;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Shop;

/// <summary>A window that offers 10 coins for a video: its texts and its get button.</summary>
public abstract class AdOfferWindow : AdDialogWindow
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonGet;
    public Text? mTextGet;
#pragma warning restore CS0649

    protected abstract VideoPlacement Placement { get; }

    protected override void Awake()
    {
        base.Awake();
        OnPress(mButtonGet, OnGet);
        // Logged from Awake, so enabling the same window again does not log it again.
        AdFunnelStatistics.LogAdButtonShown(Placement);
    }

    protected override void ApplyTexts()
    {
        ShopUi.Apply(mTextTitle, "FreeCoins");
        ShopUi.Apply(mText_1, "WatchTheVideo");
        ShopUi.Apply(mTextGet, "Claim");
    }

    public abstract void OnGet();

    protected static void Token(string readableName) =>
        NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf(readableName));

    protected static IReadOnlyList<RewardItem> TenCoins() =>
        new[] { new RewardItem(0, RewardKind.gold, 10, "qm_shopItem_Coin3", "10") };
}
