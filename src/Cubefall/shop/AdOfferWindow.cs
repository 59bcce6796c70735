/*
 * Shared behaviour of windows that offer coins for watching a video. Awake wires the buttons and
 * the back key, follows language changes and logs that the offer was shown; OnEnable readies the
 * window and plays its opening. OnClose plays the closing animation and hands it Closed, which a
 * derived class supplies together with Placement and OnGet.
 */
using System.Numerics;
using Cubefall.Analytics;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Ads;

namespace Cubefall.Shop;

/// <summary>A window that offers 10 coins for a video: its texts, its open and close, and its get button.</summary>
public abstract class AdOfferWindow : BaseWindow
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public GameObject? mButtonClose;
    public GameObject? mButtonGet;
    public Text? mTextTitle;
    public Text? mText_1;
    public Text? mTextGet;
#pragma warning restore CS0649

    /// <summary>
    /// Set by the first OnClose and cleared in OnEnable, so a second tap during the closing
    /// animation does not run Closed twice.
    /// </summary>
    private bool _closing;

    protected abstract VideoPlacement Placement { get; }

    protected override void Awake()
    {
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => OnClose();
        if (mButtonGet.IsAlive()) UIClickListener.Get(mButtonGet!, true, 0.9f).onClick = _ => OnGet();
        mAc_ESC = _ => OnClose();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        // Placement is read during Awake, so a derived class must be able to answer it by then.
        AdFunnelStatistics.LogAdButtonShown(Placement);
    }

    /// <summary>
    /// Without this the language manager would keep a reference to the destroyed window and go on
    /// calling it.
    /// </summary>
    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        ShopUi.Apply(mTextTitle, "FreeCoins");
        ShopUi.Apply(mText_1, "WatchTheVideo");
        ShopUi.Apply(mTextGet, "Claim");
    }

    protected override void OnEnable()
    {
        _closing = false;
        if (!mUI.IsAlive()) return;
        var p = mUI!.Transform.LocalPosition;
        // Centres the panel sideways but keeps the height set by the template.
        mUI.Transform.LocalPosition = new Vector3(0, p.Y, 0);
        GameTools.PlayWindowOpenAnimation(mUI.Transform, mBG);
    }

    public void OnClose()
    {
        if (_closing) return;
        _closing = true;
        ShopUi.Click();
        if (mUI.IsAlive()) GameTools.PlayWindowCloseAnimation(mUI!.Transform, mBG, Closed);
        else Closed();
    }

    /// <summary>The window has gone by its close button or the back key.</summary>
    protected abstract void Closed();

    public abstract void OnGet();

    protected static void Token(string readableName) =>
        NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf(readableName));

    /// <summary>
    /// The amount and its label are separate arguments, so a different reward means changing both
    /// the number 10 and the text "10".
    /// </summary>
    protected static IReadOnlyList<RewardItem> TenCoins() =>
        new[] { new RewardItem(0, RewardKind.gold, 10, "qm_shopItem_Coin3", "10") };
}
