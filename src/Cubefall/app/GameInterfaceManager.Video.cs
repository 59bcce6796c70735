/*
 * Turns the end of a rewarded video into its reward and passes ad counts on to the statistics
 * managers. A native message reaches PlayVideoComplete through Receive; VideoAds.TakeResult
 * settles whether a result is still owed, and DispatchVideoReward then pays by
 * VideoAds.CurrentPlacement. That placement is the only link between a result and its offer, so it
 * must still name the video's offer when the message arrives. The two counting callbacks come as
 * messages of their own and pay nothing.
 */
using Cubefall.Ads;
using Cubefall.Analytics;
using Cubefall.Core.Platform;
using Cubefall.Events;
using Cubefall.Events.LevelModes;
using Cubefall.Events.Rewards;
using Cubefall.Home;
using Cubefall.InGame;
using Cubefall.InGame.Endings;
using Cubefall.MiniGames.Windows;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Widgets;

namespace Cubefall.App;

// The end of a rewarded video: its result, and the reward of the offer it was for.
public sealed partial class GameInterfaceManager
{
    /// <summary>
    /// "true" pays the current offer, "false" logs the video as not complete; any other text does nothing. Each video
    /// shown gives one result: one that arrives with no video shown since the last pays nothing.
    /// </summary>
    public static void PlayVideoComplete(string text)
    {
        // An unknown text leaves before TakeResult, so it does not use up the result the shown
        // video still owes.
        if (text is not ("true" or "false")) return;
        var completed = text == "true";
        // Both outcomes go through TakeResult, so a "false" uses up the video's one result too,
        // and a "true" after it stops here. Paying before this check would let a repeated message
        // pay twice.
        if (!VideoAds.TakeResult(completed)) return;
        if (completed) DispatchVideoReward();
        else AdFunnelStatistics.LogAdEnd(VideoAds.CurrentPlacement, false);
    }

    /// <summary>Gives the reward of the current placement through the window or manager that offered it.</summary>
    public static void DispatchVideoReward()
    {
        // Read once up front, so the log at the end names the placement that was paid even if a
        // reward call changes CurrentPlacement.
        var placement = VideoAds.CurrentPlacement;
        // Sent for every completed video, whether or not a window is left below to pay it.
        NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf("2_all_video_ad_imp"));
        switch (placement)
        {
            case VideoPlacement.freeCoin_LvUI:
                // Called on the type, so this offer needs no open window; the second event belongs
                // to this placement alone.
                FreeCoinsWindow.GrantReward();
                NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf("2_freecoins_aftercloseshop_imp"));
                break;
            case VideoPlacement.failFreeProp:
                // Only a missing window skips the reward here. Cases without Shown still call a
                // window that exists but is hidden.
                FailWindow.GetInstance()?.OnFreeBoosterAdWatched();
                break;
            case VideoPlacement.replayWatchAd:
                ReplayWindow.GetInstance()?.RestartWithFreeBooster();
                break;
            case VideoPlacement.watchAdsToAddMoves:
                MovesUseOutWindow.GetInstance()?.OnContinueAdWatched();
                break;
            case VideoPlacement.giftBoxInGame_Prop:
                // The pattern fails on a missing game window as well as on a hidden box; either
                // way no prop is granted and no box opens.
                if (GameWindow.GetInstance() is { IsGiftBoxShown: true } game)
                {
                    GiftBoxInGameManager.GetInstance().GrantPropReward();
                    game.OpenGiftBox();
                }
                break;
            case VideoPlacement.giftBoxInGame_Coin:
                // The manager grants the coins and the window only reacts to it, so both sit
                // behind the same check: with the window hidden, neither happens.
                if (Shown(GiftBoxInGameToCoinWindow.GetInstance()) is { } coins)
                {
                    GiftBoxInGameManager.GetInstance().GrantCoinReward();
                    coins.OnVideoRewarded();
                }
                break;
            case VideoPlacement.giftBox_Lv:
                // The main page event is tied to the window as well: without it, only the general
                // event above is sent.
                if (GiftBox_Lv_Window.GetInstance() is { } box)
                {
                    NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf("2_mainpage_video_ad_imp"));
                    box.GrantReward();
                }
                break;
            case VideoPlacement.free_reward:
                // Unlike the cases that use Shown, this one still pays when its window is gone.
                GrantFreeReward();
                break;
            case VideoPlacement.signInPrizeDouble:
                Shown(SevenDayPrizeWindow.GetInstance())?.OnAdRewarded();
                break;
            case VideoPlacement.treasureBoxAds:
                Shown(TreasureChestWindow.GetInstance())?.OnAdRewarded();
                break;
            case VideoPlacement.everyDayActivityAds:
                EveryDayActivityWindow.Instance?.OnAdRewarded();
                break;
            case VideoPlacement.mini_game_double:
                SmallGameWinWindow.GetInstance()?.GrantDoubledReward();
                break;
            case VideoPlacement.return_reward:
                Shown(ReturnRewardWindow.GetInstance())?.OnAdRewarded();
                break;
            case VideoPlacement.gold_level_double:
                Shown(GoldLevelVictoryWindow.GetInstance())?.OnAdRewarded();
                break;
            case VideoPlacement.watchAdsToAddLive:
                // Also a call on the type: the life is given without looking for the window.
                BuyLiveWindow.GrantVideoLife();
                break;
            case VideoPlacement.turnTableAds:
                Shown(TurnTableWindow.GetInstance())?.OnAdRewarded();
                break;
            case VideoPlacement.luckDraw_Ads:
                Shown(LuckDrawWindow.GetInstance())?.OnAdRewarded();
                break;
            case VideoPlacement.deep_sea_ads_to_start:
                Shown(DeepSeaStartWindow.GetInstance())?.OnAdRewarded();
                break;
            case VideoPlacement.fatherDayGift:
                Shown(FatherDayGiftWindow.GetInstance())?.OnAdRewarded();
                break;
            case VideoPlacement.thanksgivingGift:
                Shown(ThanksgivingGiftWindow.GetInstance())?.OnAdRewarded();
                break;
            case VideoPlacement.motherDayGift:
                Shown(MotherDayGiftWindow.GetInstance())?.OnVideoReward();
                break;
            case VideoPlacement.snowman_2021_ads_double:
                Shown(Snowman2021Window.GetInstance())?.OnAdRewarded();
                break;
            case VideoPlacement.easterEggAds:
                Shown(EasterEggWindow.GetInstance())?.OnAdRewarded();
                break;
        }
        // Reached from every case and also by a placement that has none, since the switch has no
        // default. It logs a completed video, not a paid one: a closed window still gives true
        // here.
        AdFunnelStatistics.LogAdEnd(placement, true);
    }

    /// <summary>The offering window while it is on screen; a hidden one is gone for its reward.</summary>
    private static T? Shown<T>(T? window) where T : Engine.Component => window != null && window.GameObject.ActiveInHierarchy ? window : null;

    /// <summary>
    /// Pays the free reward by one of two routes, never both: through its window when that is on
    /// screen, else straight from the manager.
    /// </summary>
    private static void GrantFreeReward()
    {
        if (Shown(FreeRewardWindow.GetInstance()) is { } window)
        {
            // The return below keeps the manager from granting the same reward a second time.
            window.GrantReward();
            return;
        }
        // Null items mean there is nothing to show, so no reward window opens. goldBefore comes
        // from the same call and is handed on for the display.
        var items = FreeRewardManager.GetInstance().GrantReward(out var goldBefore);
        if (items != null) RewardWindows.Show(items, goldBefore, null);
    }

    /// <summary>An interstitial was shown: the attribution counters and the segmentation count it.</summary>
    public static void ChaPing_Num_Add(string text)
    {
        // The message text is not used; each message counts as one interstitial.
        ChaPingNumManager.GetInstance().CountInterstitial();
        ChaPingStatisticsManager.GetInstance().CountInterstitial();
        // The segmentation manager may not exist, and the count is then skipped for it alone.
        FeatureAndStrategyManager.GetInstance()?.CountInterstitial();
    }

    /// <summary>A rewarded video was watched to its end: the attribution counters and the segmentation count it.</summary>
    public static void ShowVideo_Num_Add(string text)
    {
        VideoStatisticsManager.GetInstance().CountVideo();
        // The one counter here that also receives the message's text.
        VideoStatistics_Immediately_Manager.GetInstance().CountVideo(text);
        CashUserVideoManager.GetInstance().CountVideo();
        FeatureAndStrategyManager.GetInstance()?.CountVideo();
    }
}
