using Cubefall.Ads;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Widgets;

namespace Cubefall.Shop;

/// <summary>10 free coins for a video, at most five a day; no screen opens it by itself.</summary>
public sealed partial class FreeCoinsWindow : AdOfferWindow, IDevShowSample
{
    protected override VideoPlacement Placement => VideoPlacement.freeCoin_LvUI;

    protected override void Closed() => PanelHelper.GetInstance()?.HideWindow<FreeCoinsWindow>();

    public override void OnGet()
    {
        ShopUi.Click();
        Token("2_freecoins_aftercloseshop_video_click");
        PanelHelper.GetInstance()?.HideWindow<FreeCoinsWindow>();
        VideoAds.Offer(VideoPlacement.freeCoin_LvUI, "");
    }

    /// <summary>The free coins' video was watched: 10 coins, shown in the reward window.</summary>
    public static void GrantReward()
    {
        var goldBefore = LevelFreeCoinsManager.GetInstance().GrantReward();
        RewardWindows.Show(TenCoins(), goldBefore, null);
    }

    public void ShowSample() { }
}
