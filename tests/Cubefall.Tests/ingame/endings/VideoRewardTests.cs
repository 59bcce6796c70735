/*
 * Plays the video offers of a level from start to reward: a video is loaded, a window or the gift
 * button starts it, and time runs until it ends or is closed early. Play starts an offer and
 * returns a check for its reward, Paid takes a snapshot of values a reward can change, and Ends
 * reads the logged endings. The reward goes through the window that made the offer, so runs with
 * and without that window are compared. The last tests cover the gift box offered as coins before
 * the fail or victory window.
 */
using Cubefall.Ads;
using Cubefall.App;
using Cubefall.Board;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.InGame;
using Cubefall.InGame.Endings;
using Cubefall.Platform;
using Cubefall.Shop;

namespace Cubefall.Tests.InGame.Endings;

/// <summary>The level's video offers, played through the ad wrapper on the desktop stand-in to the reward.</summary>
public class VideoRewardTests : EndingsFixture
{
    private SelfMaxSDK StartAds()
    {
        var ads = SelfMaxSDK.GetInstance();
        ads.Init();
        // Loading takes time, so readiness is polled for up to two seconds. Tests that need a
        // video call this first, as the gift button only opens a tip when none is ready.
        Assert.True(Host.RunUntil(() => ads.IsRewardedReady(""), 2f), "no video loaded");
        return ads;
    }

    /// <summary>
    /// The extra 0.3 seconds leave time for the ending to be handled after the last moment of the
    /// video.
    /// </summary>
    private void WatchToTheEnd() => Wait(DesktopAdMediationSdk.DefaultVideoSeconds + 0.3f);

    /// <summary>
    /// The completed flag is compared as the text True or False. The result holds one reason per
    /// matching ending, with an empty text where none was logged.
    /// </summary>
    private List<string> Ends(bool completed) => World.Events("ad_end")
        .Where(e => e.Data["view_complete"]?.ToString() == (completed ? "True" : "False")).Select(e => e.Data["view_reason"]?.ToString() ?? "").ToList();

    /// <summary>
    /// Tuples compare by value, so one equality check covers the gold, the moves used, both
    /// counters and the revive flag.
    /// </summary>
    private static (int, int, int, int, bool) Paid() => (Data.GetGold(), GamePlay.mGameStatus.movesUsed,
        AddMovesAdCounter.GetInstance().Count, GiftBoxInGameManager.GetInstance().Count, GamePlay.mGameStatus.reliveByVideo);

    public enum Offer { FailBooster, ReplayBooster, MoreMoves, GiftBoxBooster, GiftBoxCoins }

    // Opens the offering window (or not) and starts its video; answers whether its reward was granted.
    private Func<bool> Play(Offer offer, bool windowOpen)
    {
        // Captured before the video starts, so the coin check can ask for exactly 10 more than the
        // player had.
        var gold = Data.GetGold();
        switch (offer)
        {
            // The fail and replay windows share a base class with the video button and its
            // handler, so one branch serves both and only the placement and the window differ.
            case Offer.FailBooster or Offer.ReplayBooster:
                var placement = offer == Offer.FailBooster ? VideoPlacement.failFreeProp : VideoPlacement.replayWatchAd;
                // With the window, the video starts through its own handler. Without it, VideoAds
                // is asked directly for the same placement, which gives a video that has no window
                // to pay.
                if (windowOpen)
                {
                    BoosterSlotOwner w = offer == Offer.FailBooster ? Open<FailWindow>() : Open<ReplayWindow>();
                    Assert.True(w.mButtonAds!.ActiveSelf);
                    w.OnFreeBoosterVideo();
                }
                else VideoAds.Offer(placement, BoosterSlotOwner.VideoAdPlacement);
                // Returned as a function because the reward arrives only when the video has ended;
                // the caller lets time pass before asking.
                return () => Status.startBoosters.Any(b => b.isFree);
            case Offer.MoreMoves:
                if (windowOpen)
                {
                    RunOutOfMoves();
                    MovesUseOutWindow.GetInstance()!.OnWatchVideo();
                }
                else VideoAds.Offer(VideoPlacement.watchAdsToAddMoves, "revive");
                return () => Status.reliveByVideo && AddMovesAdCounter.GetInstance().Count == 1;
            case Offer.GiftBoxBooster:
                var hud = GameWindow.GetInstance()!;
                if (windowOpen)
                {
                    hud.ShowGiftBox(1, 1);
                    // Gives the box time to come in before its button is pressed.
                    Wait(2f);
                    hud.OnGiftButton();
                }
                else VideoAds.Offer(VideoPlacement.giftBoxInGame_Prop, GiftBoxInGameManager.AdPlacement);
                return () => GiftBoxInGameManager.GetInstance().Count == 1;
            default:
                if (windowOpen) Open<GiftBoxInGameToCoinWindow>().OnGet();
                else VideoAds.Offer(VideoPlacement.giftBoxInGame_Coin, GiftBoxInGameManager.CoinAdPlacement);
                // Coins count as granted only when the amount is exactly right and the window
                // showing the reward is open.
                return () => Data.GetGold() == gold + 10 && IsShown("MultiItemGetWindow");
        }
    }

    [Theory]
    [InlineData(Offer.FailBooster)]
    [InlineData(Offer.ReplayBooster)]
    [InlineData(Offer.MoreMoves)]
    [InlineData(Offer.GiftBoxBooster)]
    [InlineData(Offer.GiftBoxCoins)]
    public void A_video_watched_to_its_end_pays_the_window_that_offered_it_and_nothing_without_it(Offer offer)
    {
        StartAds();
        var granted = Play(offer, windowOpen: true);
        WatchToTheEnd();
        Assert.True(granted(), "not granted with the window open");
        Assert.Single(Ends(true));

        // The same video with its window gone pays nothing, and its end is logged all the same.
        foreach (var name in new[] { nameof(FailWindow), nameof(ReplayWindow), nameof(MovesUseOutWindow), nameof(GiftBoxInGameToCoinWindow), "MultiItemGetWindow" })
            Panels.FindWindow(name)?.SetActive(false);
        // The gift box belongs to the game window, which stays open, so it is hidden separately
        // from the windows in the loop.
        GameWindow.GetInstance()?.HideGiftBox();
        // The first video has been used, so the next one has to load before the second run.
        Assert.True(Host.RunUntil(() => SelfMaxSDK.GetInstance().IsRewardedReady(""), 2f));
        // A known value other than zero, set before the snapshot, so that a stray reward resetting
        // the moves would show as a difference.
        Status.movesUsed = 2;
        var before = Paid();
        // The returned check is not used here, because what the first run granted may still
        // satisfy it; the snapshot is compared instead.
        Play(offer, windowOpen: false);
        WatchToTheEnd();
        Assert.Equal(before, Paid());
        Assert.Equal(2, Ends(true).Count);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_the_offer_stays()
    {
        StartAds();
        var w = Open<FailWindow>();
        w.OnFreeBoosterVideo();
        // One second in, the video is still running, so closing it logs an ending that is not
        // complete, with the placement's name as its reason.
        Wait(1f);
        ((DesktopAdMediationSdk)Services.AdSdk).CloseEarly();
        Wait(0.5f);
        Assert.DoesNotContain(Status.startBoosters, b => b.isFree);
        Assert.True(IsShown(nameof(FailWindow)));
        Assert.Equal(new[] { nameof(VideoPlacement.failFreeProp) }, Ends(false));
    }

    [Fact]
    public void Below_level_30_or_without_a_video_the_fail_window_offers_no_video()
    {
        // One level below the threshold, with a video loaded, so the level alone accounts for the
        // hidden button.
        SetCurrentLevel(29);
        StartAds();
        Assert.False(Open<FailWindow>().mButtonAds!.ActiveSelf);
    }

    [Fact]
    public void Without_a_ready_video_the_gift_button_opens_the_no_video_tip_and_the_placement_stays()
    {
        var hud = GameWindow.GetInstance()!;
        hud.ShowGiftBox(1, 1);
        Wait(2f);
        hud.OnGiftButton();
        Wait(0.2f);
        Assert.True(IsShown(nameof(NoAdsTipWindow)));
        // The placement stays recorded although nothing was played. The result sent by hand below
        // must therefore not be paid on the strength of the placement alone.
        Assert.Equal(VideoPlacement.giftBoxInGame_Prop, VideoAds.CurrentPlacement);
        // A stray result with no video shown pays nothing.
        GameInterfaceManager.PlayVideoComplete("true");
        Assert.Equal(0, GiftBoxInGameManager.GetInstance().Count);
        Assert.Empty(World.Events("ad_end"));
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)] // a player who paid is not offered the coins
    [InlineData(false, false, false)] // nor one whose box is not on screen
    public void A_declined_offer_offers_the_unopened_box_as_coins_before_the_fail_window(bool paid, bool boxShown, bool offered)
    {
        StartAds();
        // Only the rule for offering coins is taken from the game's own wiring; the with
        // expression keeps the rest of the fixture's environment.
        Board.Game.Env = Board.Game.Env with { CanOfferGiftBoxCoins = BoardWiring.Environment().CanOfferGiftBoxCoins };
        // A total of 0.99 already counts as having paid, which turns the coin offer off even
        // though the box is on screen.
        if (paid) Data.SetTotalCash(0.99f);
        if (boxShown) GameWindow.GetInstance()!.ShowGiftBox(1, 1);
        Wait(2f);
        RunOutOfMoves();
        MovesUseOutWindow.GetInstance()!.OnClose();
        Wait(1.1f);
        Assert.Equal(offered, IsShown(nameof(GiftBoxInGameToCoinWindow)));
        // The two windows exclude each other: the fail window is held back while the coin offer is
        // up and opens at once when there is none.
        Assert.Equal(!offered, IsShown(nameof(FailWindow)));
        if (!offered) return;
        // With the coin offer up, its cooldown is already running, before the player has answered.
        Assert.False(CooldownStamp.IsOver());
        // Closing the coin offer lets the interrupted sequence go on to the fail window.
        GiftBoxInGameToCoinWindow.GetInstance()!.OnClose();
        Wait(0.6f);
        Assert.True(IsShown(nameof(FailWindow)));
    }

    [Fact]
    public void After_a_win_the_unopened_box_is_offered_as_coins_before_the_victory_window()
    {
        StartAds();
        UseLevel(40);
        Board.Game.Env = Board.Game.Env with { CanOfferGiftBoxCoins = BoardWiring.Environment().CanOfferGiftBoxCoins };
        GameWindow.GetInstance()!.ShowGiftBox(1, 1);
        Wait(2f);
        // Called directly to start at the point after the rocket bonus where the next window is
        // chosen, without playing the level to its win.
        Board.Game.OnRocketBonusDone();
        Wait(0.2f);
        Assert.True(IsShown(nameof(GiftBoxInGameToCoinWindow)));
        Assert.False(IsShown(nameof(VictoryWindow)));
        // Turning down the coins must still lead to the victory window, or the win would end with
        // no window at all.
        GiftBoxInGameToCoinWindow.GetInstance()!.OnClose();
        Wait(0.6f);
        Assert.True(IsShown(nameof(VictoryWindow)));
    }
}
