/*
 * Offers a video from the map's gift box and hands out its reward. OnGet only asks for the video;
 * GrantReward is a separate entry that hides the window, grants the coins and opens the reward
 * window. Closed and GrantReward both empty _onClose as they take it, so a callback is handed on
 * once, by whichever runs first.
 */
using Cubefall.Ads;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Shop;

/// <summary>The map's gift box: 10 coins for a video; its close action continues the map's pop-ups.</summary>
public sealed partial class GiftBox_Lv_Window : AdOfferWindow, ICloseCallbackWindow, IDevShowSample
{
    private static readonly LiveInstance<GiftBox_Lv_Window> Live = new();
    private Action? _onClose;

    public static GiftBox_Lv_Window? GetInstance() => Live.Value is { GameObject.ActiveInHierarchy: true } shown ? shown : null;

    protected override VideoPlacement Placement => VideoPlacement.giftBox_Lv;

    public void SetCloseCallback(Action? action) => _onClose = action;

    protected override void Awake()
    {
        Live.Set(this);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
        base.OnDestroy();
    }

    protected override void OnEnable()
    {
        Token("2_mainpage_videogift_button_imp");
        base.OnEnable();
    }

    protected override void Closed()
    {
        PanelHelper.GetInstance()?.HideWindow<GiftBox_Lv_Window>();
        // Cleared before the call, so a callback that the action itself sets is kept.
        var action = _onClose;
        _onClose = null;
        action?.Invoke();
    }

    public override void OnGet()
    {
        ShopUi.Click();
        Token("2_mainpage_video_ad_click");
        VideoAds.Offer(VideoPlacement.giftBox_Lv, LevelGiftBoxManager.AdPlacement);
    }

    /// <summary>The gift box's video was watched: 10 coins, shown in the reward window, whose close continues the pop-ups.</summary>
    public void GrantReward()
    {
        // Taken before the window hides, so the pop-ups wait for the reward window to close.
        var onClose = _onClose;
        _onClose = null;
        // Read before the grant, so the reward window gets the balance without the new coins.
        var goldBefore = PlayerDataManager.GetInstance().GetData().GetGold();
        PanelHelper.GetInstance()?.HideWindow<GiftBox_Lv_Window>();
        LevelGiftBoxManager.GetInstance().GrantReward();
        RewardWindows.Show(TenCoins(), goldBefore, onClose);
    }

    public void ShowSample() { }
}
