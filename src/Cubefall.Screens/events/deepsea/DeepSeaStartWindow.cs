using Cubefall.Ads;
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// Starts a deep-sea run: the day's free start, else a video or 200 gold. Short of gold the shop opens and nothing is
/// spent; a start closes the window, and its close action opens the dive.
/// </summary>
public sealed partial class DeepSeaStartWindow : LevelModeWindow, ICloseCallbackWindow, IDevShowSample
{
    public const int GoldCostToPlay = DeepSeaManager.GoldCost;
    public const string AdSlot = "tryagain";

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle, mTextDesc, mTextFreeToPlay, mTextGoldToPlay, mTextAdsToPlay;
    public GameObject? mButtonClose, mButtonFreeToPlay, mButtonGoldToPlay, mButtonAdsToPlay;
    public Transform? mLeft, mMid, mRight;
#pragma warning restore CS0649

    private static readonly LiveInstance<DeepSeaStartWindow> Live = new();
    private Action? _close;
    private bool _closing;

    public static DeepSeaStartWindow? GetInstance() => Live.Value;

    private static DeepSeaManager Sea => DeepSeaManager.GetInstance();

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        Live.Clear(this);
        base.OnDestroy();
    }

    protected override void BindButtons()
    {
        Bind(mButtonClose, OnCloseButton);
        Bind(mButtonFreeToPlay, OnFreeButton);
        Bind(mButtonGoldToPlay, OnGoldButton);
        Bind(mButtonAdsToPlay, OnAdsButton);
        mAc_ESC = _ => OnCloseButton();
    }

    protected override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, "DeepSeaTreasure");
        LanguageTexts.Apply(mTextDesc, "DeepSeaTreasureDesc");
        LanguageTexts.Apply(mTextFreeToPlay, "Start");
        LanguageTexts.Apply(mTextAdsToPlay, "WatchAVideo");
        WindowKit.SetNumber(mTextGoldToPlay, GoldCostToPlay.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void OnEnable()
    {
        _closing = false;
        base.OnEnable();
        ScreenWindows.FadePreviewBackdrop(0);
        LayOutButtons();
    }

    public void SetCloseCallback(Action? close) => _close = close;

    /// <summary>The free start alone while one is left; else the gold, with the video beside it when one is ready.</summary>
    public void LayOutButtons()
    {
        var free = Sea.FreeCount >= 1;
        var video = !free && NativeBridge.IsRewardedVideoReady(AdSlot);
        WindowKit.Show(mButtonFreeToPlay, free);
        WindowKit.Show(mButtonGoldToPlay, !free);
        WindowKit.Show(mButtonAdsToPlay, video);
        if (video) AdFunnelStatistics.LogAdButtonShown(VideoPlacement.deep_sea_ads_to_start);
        Place(mButtonAdsToPlay, mLeft);
        Place(mButtonGoldToPlay, video ? mRight : mMid);
    }

    private static void Place(GameObject? button, Transform? anchor)
    {
        if (button.IsAlive() && anchor.IsAlive()) button!.Transform.LocalPosition = anchor!.LocalPosition;
    }

    public void OnFreeButton()
    {
        Click();
        if (!_closing && Sea.StartFree()) Close();
    }

    public void OnAdsButton()
    {
        Click();
        if (_closing || !Sea.CanStart()) return;
        VideoAds.Offer(VideoPlacement.deep_sea_ads_to_start, AdSlot);
    }

    /// <summary>The video was watched: the run starts.</summary>
    public void OnAdRewarded()
    {
        if (_closing || !Sea.CanStart()) return;
        Sea.StartRun();
        Close();
    }

    public void OnGoldButton()
    {
        Click();
        if (_closing || !Sea.CanStart()) return;
        if (PlayerDataManager.GetInstance().GetData().GetGold() < GoldCostToPlay)
        {
            PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.ShopWindow, _ => { });
            return;
        }
        if (!Sea.StartForGold()) return;
        PlayerData.LogCoinCost(CoinUseType.activity, GoldCostToPlay);
        Close();
    }

    public void OnCloseButton()
    {
        Click();
        Close();
    }

    private void Close()
    {
        if (_closing) return;
        _closing = true;
        ScreenWindows.FadePreviewBackdrop(0.8f);
        CloseAnimated(() => PanelHelper.GetInstance()?.HideWindow<DeepSeaStartWindow>(), () => Once(ref _close)());
    }

    public void ShowSample() => SetCloseCallback(null);
}
