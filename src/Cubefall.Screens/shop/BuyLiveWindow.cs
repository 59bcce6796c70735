/*
 * Runs the lives window: it shows the player's lives and offers ways to get more. Refresh turns
 * the player data into what is on screen, picking one of three states: infinite lives, below the
 * maximum, or full. It runs on enable, then once a second from the Tick routine, and after a
 * refill or a video life. OnDisable stops the routine. The static GetInstance finds the window
 * through a Holder in Services, so that GrantVideoLife can reach it without a reference.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Ads;
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Shop;

/// <summary>
/// The lives, the next-life timer or the infinite lives left, and the ways to more lives: a refill for gold, a life
/// for a video, and the free lives team mates sent.
/// </summary>
public sealed partial class BuyLiveWindow : BaseWindow, IDevShowSample
{
    public const int RefillGold = 100;
    /// <summary>
    /// The panel loses 102 of its height when no offers show, 817 against 715; ShowOffers picks
    /// between the two.
    /// </summary>
    public const float OffersHeight = 817, PlainHeight = 715, Width = 687;
    public const string TokenOpened = "2_open_addlifepage_op_imp", TokenRefillPressed = "2_addlife_coins_button_click";
    public const string TokenRefilled = "2_addlife_coins_success", TokenVideoPressed = "2_addlife_video_ad_click";
    public const string TokenVideoLife = "2_addlife_video_ad_imp";

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI, mBG, mButtonClose, mButtonAds, mButtonReFill;
    public GameObject? mButton_FreeLives, mButton_UserFreeLives, mButton_FreeLives_None;
    public GameObject? mItem_ads, mItem_gold, mInfinite, mClockBG, mAdd, mFreeLivesBadge;
    public Text? mTextTitle, mTextLiveIsFull, mTextNextLive, mTextReFill, mTextTime, mTextTime_2, mText_100, mTextFree, mTextLive;
    public Text? mText_FreeLives, mText_UserFreeLives, mText_FreeLives_None, mText_FreeLiesNum_1, mText_FreeLiesNum_2;
#pragma warning restore CS0649

    private Routine? _ticker;
    /// <summary>
    /// Set by the first close and reset only in OnEnable, so a second tap or back key during the
    /// closing animation does nothing.
    /// </summary>
    private bool _closing;

    /// <summary>The open lives window, while one exists.</summary>
    public static BuyLiveWindow? GetInstance() => Services.Existing<Holder>()?.Window is { } w && w.IsAlive() ? w : null;

    private sealed class Holder
    {
        public BuyLiveWindow? Window;
    }

    protected override void Awake()
    {
        Services.Single(() => new Holder()).Window = this;
        UIClickListener.OnTap(mButtonClose, OnClose);
        UIClickListener.OnTap(mButtonAds, OnVideo);
        UIClickListener.OnTap(mButtonReFill, OnRefill);
        UIClickListener.OnTap(mButton_FreeLives, OnTeamLives);
        UIClickListener.OnTap(mButton_UserFreeLives, OnTeamLives);
        UIClickListener.OnTap(mButton_FreeLives_None, OnNoFreeLives);
        mAc_ESC = _ => OnClose();
        if (mTextTime.IsAlive()) mTextTime!.Font = GameFonts.Display();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy()
    {
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
        // Clears the holder only if it still names this window, as a newer one may have replaced
        // it in its own Awake.
        if (Services.Existing<Holder>() is { } h && ReferenceEquals(h.Window, this)) h.Window = null;
    }

    protected override void OnEnable()
    {
        _closing = false;
        PurchaseAnalytics.SendToken(TokenOpened);
        VideoReadyCache.Refresh(VideoAdPlacement);
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        Refresh();
        _ticker = StartRoutine(Tick());
    }

    protected override void OnDisable()
    {
        StopRoutine(_ticker);
        _ticker = null;
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            Refresh();
        }
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        ShopUi.Apply(mTextTitle, "MoreLives");
        ShopUi.Apply(mTextLiveIsFull, "YourLifeIsFull");
        // Set by hand rather than through Apply because a colon is added to the translated text;
        // the language's font is then applied separately.
        if (LanguageManager.GetInstance().GetText("NextLifeIn") is { } next) ShopUi.SetText(mTextNextLive, next.Text + ":");
        UiFonts.ApplyLanguage(mTextNextLive);
        ShopUi.Apply(mTextReFill, "Refill");
        ShopUi.SetText(mText_100, RefillGold.ToString(CultureInfo.InvariantCulture));
        ShopUi.Apply(mTextFree, "Free");
        ShopUi.Apply(mText_FreeLives, "FreeLives");
        ShopUi.Apply(mText_UserFreeLives, "UseFreeLives");
        ShopUi.Apply(mText_FreeLives_None, "UseFreeLives");
    }

    /// <summary>Shows the lives as the player data has them now.</summary>
    public void Refresh()
    {
        var manager = PlayerDataManager.GetInstance();
        var now = Services.Clock.UtcNow;
        var end = manager.GetInfiniteLivesEndTime();
        var lives = manager.GetData().Live;
        // Infinite lives win over the count: the next-life timer and the offers are hidden even
        // when lives are below the maximum, and mTextTime_2 shows the time left instead.
        if (now < end)
        {
            ShopUi.SetText(mTextLive, "");
            ShopUi.Show(mInfinite, true);
            ShowTimer(false);
            ShopUi.Show(mTextLiveIsFull?.GameObject, false);
            ShopUi.SetText(mTextTime_2, InfiniteText((long)Math.Floor((end - now).TotalSeconds)));
            ShowOffers(false, lives);
            return;
        }
        ShopUi.SetText(mTextLive, lives.ToString(CultureInfo.InvariantCulture));
        ShopUi.Show(mInfinite, false);
        ShopUi.SetText(mTextTime_2, "");
        var below = lives < PlayerDataManager.GetMaxLives();
        ShowTimer(below);
        ShopUi.Show(mTextLiveIsFull?.GameObject, !below);
        // The clock is updated only while it shows; at full lives there is no next life to count
        // down to.
        if (below) CountText.ShowClock(mTextTime, manager.SecondsToNextLife());
        ShowOffers(below, lives);
    }

    private void ShowTimer(bool on)
    {
        ShopUi.Show(mTextNextLive?.GameObject, on);
        ShopUi.Show(mTextTime?.GameObject, on);
        ShopUi.Show(mClockBG, on);
    }

    /// <summary>Infinite lives left: "1d2h3m4s" from one day on, the clock below it, nothing from 3650 days on.</summary>
    public static string InfiniteText(long seconds)
    {
        if (seconds >= 3650L * 86400) return "";
        if (seconds < 86400) return GameTools.FormatCountdown(seconds);
        // Split by division and remainder: 93784 is 1 day, 93784 / 3600 % 24 = 2 hours, 93784 / 60
        // % 60 = 3 minutes and 4 seconds, so "1d2h3m4s". Exactly 86400 gives "1d0h0m0s", while
        // 86399 has already gone to the clock.
        var c = CultureInfo.InvariantCulture;
        return (seconds / 86400).ToString(c) + "d" + (seconds / 3600 % 24).ToString(c) + "h"
            + (seconds / 60 % 60).ToString(c) + "m" + (seconds % 60).ToString(c) + "s";
    }

    /// <summary>
    /// The refill card follows the flag, but the video card also needs a ready video; with both,
    /// the refill card moves from x 0 to 150 to make room. The free lives are updated either way,
    /// even during infinite lives.
    /// </summary>
    private void ShowOffers(bool on, int lives)
    {
        var video = on && VideoReadyCache.IsReady(VideoAdPlacement);
        ShopUi.Show(mItem_ads, video);
        if (video) AdFunnelStatistics.LogAdButtonShown(VideoPlacement.watchAdsToAddLive);
        ShopUi.Show(mItem_gold, on);
        if (mItem_gold.IsAlive() && mItem_gold!.Transform is RectTransform gold)
            gold.AnchoredPosition = new Vector2(video ? GoldBesideX : GoldAloneX, gold.AnchoredPosition.Y);
        if (mUI.IsAlive() && mUI!.Transform is RectTransform rt) rt.SizeDelta = new Vector2(Width, on ? OffersHeight : PlainHeight);
        ShowFreeLives(lives);
    }

    private void ShowFreeLives(int lives)
    {
        var waiting = Teams.TeamGiveLifeMailManager.GetInstance().Count;
        var count = waiting.ToString(CultureInfo.InvariantCulture);
        ShopUi.SetText(mText_FreeLiesNum_1, count);
        ShopUi.SetText(mText_FreeLiesNum_2, count);
        // Picks one of the three buttons: with 2 lives mButton_FreeLives, with 0 lives and 3
        // waiting mButton_UserFreeLives, with 0 and 0 mButton_FreeLives_None. The badge goes only
        // with the first, as the second carries its own count.
        var none = lives < 1;
        ShopUi.Show(mButton_FreeLives, !none);
        ShopUi.Show(mButton_UserFreeLives, none && waiting >= 1);
        ShopUi.Show(mButton_FreeLives_None, none && waiting == 0);
        ShopUi.Show(mFreeLivesBadge, !none && waiting > 0);
        ShopUi.Show(mAdd, none);
    }

    public void OnRefill()
    {
        ShopUi.Click();
        PurchaseAnalytics.SendToken(TokenRefillPressed);
        var manager = PlayerDataManager.GetInstance();
        // Exactly 100 gold is enough; with 99 nothing is spent and the shop opens instead.
        if (manager.GetData().GetGold() >= RefillGold)
        {
            PurchaseAnalytics.SendToken(TokenRefilled);
            manager.BuyLivesWithGold(RefillGold, PlayerDataManager.GetMaxLives());
            Refresh();
            return;
        }
        PurchaseContext.GetInstance().SetSource("L0");
        ShopWindow.Enter_Store_Source = nameof(BuyLiveWindow);
        ShopWindows.OpenShop();
    }

    public void OnVideo()
    {
        ShopUi.Click();
        PurchaseAnalytics.SendToken(TokenVideoPressed);
        // No life is added here; GrantVideoLife does that.
        VideoAds.Offer(VideoPlacement.watchAdsToAddLive, VideoAdPlacement);
    }

    /// <summary>A watched video's life: one more life, and the window shows it.</summary>
    public const string VideoAdPlacement = "addlife";

    /// <summary>
    /// Works without an open window: the life is granted at a price of 0 in any case, and the
    /// window is refreshed only if one is alive.
    /// </summary>
    public static void GrantVideoLife()
    {
        PurchaseAnalytics.SendToken(TokenVideoLife);
        PlayerDataManager.GetInstance().BuyLivesWithGold(0, 1);
        GetInstance()?.Refresh();
    }

    private void OnTeamLives()
    {
        ShopUi.Click();
        // Hides at once, without the closing animation, before the team lives window is opened.
        Hide();
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.TeamLivesWindow, static _ => { });
    }

    private static void OnNoFreeLives()
    {
        ShopUi.Click();
        // The lives window stays open, and no tip shows when the text is missing.
        if (LanguageManager.GetInstance().GetText("NoFreeLiveTip") is { } tip) SimpleInfoTipWindow.Show(tip.Text);
    }

    public void OnClose()
    {
        if (_closing) return;
        _closing = true;
        ShopUi.Click();
        GameTools.CloseWindowPanel(mUI, mBG, Hide);
    }

    private static void Hide() => PanelHelper.GetInstance()?.HideWindow<BuyLiveWindow>();

    /// <summary>
    /// Counts the ShowSample calls: 0 fills the lives, 1 sets two, and from 2 on infinite lives are
    /// added only when none are running. 26.05 hours is 93780 seconds, enough for the day form of
    /// InfiniteText.
    /// </summary>
    private int _sample;

    /// <summary>In turn: full lives, two lives with the timer, then infinite lives for a day and more.</summary>
    public void ShowSample()
    {
        var manager = PlayerDataManager.GetInstance();
        var step = _sample++;
        if (step == 0) manager.GetData().Live = PlayerDataManager.GetMaxLives();
        else if (step == 1) manager.GetData().Live = 2;
        else if (!manager.IsInfiniteLivesRunning()) manager.AddInfiniteLivesHours(26.05f);
        Refresh();
    }

    public float SampleRepeatSeconds => 3f;
}
