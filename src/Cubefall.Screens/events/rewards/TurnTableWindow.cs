/*
 * Runs the wheel from opening to prize. A loop started in OnEnable picks the spin buttons once a
 * second, and their clicks, or a rewarded video, all lead to StartSpin. There TurnTableManager
 * takes the payment and returns the drawn sector, and the inherited TurnTo moves the wheel to that
 * sector's angle. GrantResult then collects the prize from the manager and brings back the close
 * button. While IsSpinning holds, the buttons stay as StartSpin left them, so no second spin or
 * close can be started from them.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Ads;
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Events.Rewards;

/// <summary>
/// The lucky wheel: a free spin while one is stored, a spin after a video, or one for 50 gold. The sector is drawn
/// and kept with the payment when the spin starts; the wheel comes to rest on it and its prize is granted then.
/// </summary>
public sealed partial class TurnTableWindow : PrizeWheelWindow, IDevShowSample
{
    private static readonly LiveInstance<TurnTableWindow> Live = new();
    public const string VideoPlace = "spin";
    /// <summary>
    /// Distance of each button from mButtonPos when both show; it equals the offsets in the
    /// template, and two 270-wide buttons keep a gap of 30.
    /// </summary>
    public const float ButtonOffset = 150f;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonTurn_Ads;
    public GameObject? mButtonTurn_Gold;
    public Transform? mButtonPos;
    public Text? mTextSpin;
    public Text? mTextFreeSpin;
    public GameObject? mAds;
    public Text? mTextAdsCountDown;
    public Text? mTextPrice;
    /// <summary>
    /// One label per sector, in sector order.
    /// </summary>
    public List<Text> mTextNumList = new();
    public Image? mImage_Heart;
#pragma warning restore CS0649

    /// <summary>
    /// The label's template position, kept because RefreshButtons centres the label for a stored
    /// free spin and must put it back beside the video icon later.
    /// </summary>
    private Vector3 _freeSpinHome;
    private TurnTableSpinKind _kind = TurnTableSpinKind.gold;
    /// <summary>
    /// OnEnable runs at each showing, but click handlers and the language subscription must be
    /// added only once.
    /// </summary>
    private bool _setUp;

    public static TurnTableWindow? GetInstance() => Live.Value;

    /// <summary>
    /// The label's home is read here, before RefreshButtons can move it.
    /// </summary>
    protected override void Awake()
    {
        Live.Set(this);
        if (mTextFreeSpin.IsAlive()) _freeSpinHome = mTextFreeSpin!.Transform.LocalPosition;
    }

    /// <summary>
    /// LanguageManager would otherwise keep a reference to the destroyed window and go on calling
    /// it.
    /// </summary>
    protected override void OnDestroy()
    {
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
        Live.Clear(this);
    }

    protected override void OnEnable()
    {
        VideoReadyCache.Refresh(VideoPlace);
        PlayOpenAnimation();
        StartRoutine(RefreshLoop());
        if (!_setUp) SetUp();
        // Reported only when the button stands for a video: with a free spin stored, the same
        // button costs no ad and is not counted.
        if (mButtonTurn_Ads.IsAlive() && mButtonTurn_Ads!.ActiveSelf && TurnTableManager.GetInstance().FreeCount <= 0)
        {
            NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf(TurnTableManager.TokenAdButton));
            AdFunnelStatistics.LogAdButtonShown(VideoPlacement.turnTableAds);
        }
    }

    private void SetUp()
    {
        _setUp = true;
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => Close();
        if (mButtonTurn_Ads.IsAlive()) UIClickListener.Get(mButtonTurn_Ads!, true, 0.9f).onClick = _ => OnAdButton();
        if (mButtonTurn_Gold.IsAlive()) UIClickListener.Get(mButtonTurn_Gold!, true, 0.9f).onClick = _ => OnGoldButton();
        // The close button stays hidden until the opening animation calls ShowCloseButton.
        RewardsUi.Show(mButtonClose, false);
        FillSectorLabels();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        mAc_ESC = _ => OnBackKey();
    }

    /// <summary>
    /// Ends RefreshLoop, since OnEnable starts a new one at the next showing and two would
    /// otherwise run side by side.
    /// </summary>
    protected override void OnDisable()
    {
        StopAllRoutines();
        RewardsUi.Show(mButtonClose, false);
    }

    /// <summary>
    /// Writes the fixed sector captions. They are separate from the prizes, whose kind and count
    /// come from TurnTableManager, so a changed prize needs its caption changed here too. On iOS
    /// the heart sector offers one hour of lives instead of five lives, and its icon changes to
    /// match.
    /// </summary>
    public void FillSectorLabels()
    {
        var ios = PlatformInfo.GetPlatform() == PlatformKind.ios;
        // The prizes' sectors in order: chest, ferris wheel, coin bag, coins, bombs, lives, rockets, hammer.
        string[] labels = ["500", CountText.Of(1), "10", "5", CountText.Of(3), ios ? CountText.Hours(1) : CountText.Of(5), CountText.Of(3), CountText.Of(1)];
        // Labels beyond the eight captions are blanked rather than left with old text.
        for (int i = 0; i < mTextNumList.Count; i++) RewardsUi.SetText(mTextNumList[i], i < labels.Length ? labels[i] : "");
        if (mImage_Heart.IsAlive()) { var heart = ios ? "qm_heart_Infinite" : "qm_heart"; mImage_Heart!.Sprite = IconContainer.GetInstance()?.GetSprite(heart) ?? Sprites.Get(heart); }
    }

    public void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextFreeSpin, "FreeSpin");
        LanguageTexts.Apply(mTextSpin, "Spin");
    }

    /// <summary>
    /// Polls because the cooldown, the free count and the video's readiness can all change while
    /// the window is open; the countdown also moves on by this step.
    /// </summary>
    private IEnumerator RefreshLoop()
    {
        // One wait, yielded again each time: the loop allocates nothing per step.
        var wait = Wait.Seconds(1f);
        while (true)
        {
            RefreshButtons();
            yield return wait;
        }
    }

    /// <summary>Which spin buttons stand where: the free spin alone, the gold alone, or the video beside the gold.</summary>
    public void RefreshButtons()
    {
        // StartSpin has hidden both buttons, and without this return the loop would show them
        // again within a second, in mid-spin.
        if (IsSpinning) return;
        var table = TurnTableManager.GetInstance();
        var home = mButtonPos.IsAlive() ? mButtonPos!.LocalPosition : Vector3.Zero;
        if (table.FreeCount > 0)
        {
            // Passing true also undoes the untouchable state that a running cooldown may have left
            // on this button.
            Place(mButtonTurn_Ads, home, true);
            RewardsUi.Show(mAds, false);
            RewardsUi.Show(mTextAdsCountDown?.GameObject, false);
            RewardsUi.Show(mTextFreeSpin?.GameObject, true);
            if (mTextFreeSpin.IsAlive()) mTextFreeSpin!.Transform.LocalPosition = new Vector3(0, _freeSpinHome.Y, 0);
            RewardsUi.Show(mButtonTurn_Gold, false);
            return;
        }
        // No video can be offered, so gold takes the middle place alone.
        if (table.IsAdLimitReached() || !VideoReadyCache.IsReady(VideoPlace))
        {
            RewardsUi.Show(mButtonTurn_Ads, false);
            Place(mButtonTurn_Gold, home, true);
            return;
        }
        // With home at (0, -340), gold goes to x = 150 and the video button to x = -150.
        Place(mButtonTurn_Gold, home + new Vector3(ButtonOffset, 0, 0), true);
        RewardsUi.Show(mAds, true);
        if (mTextFreeSpin.IsAlive()) mTextFreeSpin!.Transform.LocalPosition = _freeSpinHome;
        var wait = table.GetAdCooldownSeconds();
        RewardsUi.Show(mTextFreeSpin?.GameObject, wait < 1);
        RewardsUi.Show(mTextAdsCountDown?.GameObject, wait >= 1);
        if (wait >= 1) CountText.ShowClock(mTextAdsCountDown, wait);
        // During a cooldown the button stays visible but takes no touches. A wait of 90 shows the
        // clock; a wait of 0 shows the caption and lets the button be pressed.
        Place(mButtonTurn_Ads, home - new Vector3(ButtonOffset, 0, 0), wait < 1);
    }

    /// <summary>
    /// Shows and moves a button. Touch is switched through its Image, so a button without one keeps
    /// its current behaviour.
    /// </summary>
    private static void Place(GameObject? button, Vector3 at, bool touchable)
    {
        if (!button.IsAlive()) return;
        RewardsUi.Show(button, true);
        button!.Transform.LocalPosition = at;
        if (button.GetComponent<Image>() is { } image) image.RaycastTarget = touchable;
    }

    /// <summary>
    /// One button serves two cases, and a stored free spin goes first. Otherwise the click only
    /// offers the video; the spin starts later, through OnAdRewarded.
    /// </summary>
    public void OnAdButton()
    {
        AudioManager.GetInstance()?.PlaySound(WindowKit.ClickSound);
        if (TurnTableManager.GetInstance().FreeCount > 0)
        {
            StartSpin(TurnTableSpinKind.free);
            return;
        }
        NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf(TurnTableManager.TokenAdClick));
        VideoAds.Offer(VideoPlacement.turnTableAds, VideoPlace);
    }

    /// <summary>The video was watched: the spin it paid for starts.</summary>
    public void OnAdRewarded() => StartSpin(TurnTableSpinKind.ads);

    public void OnGoldButton()
    {
        AudioManager.GetInstance()?.PlaySound(WindowKit.ClickSound);
        // For whole amounts this means at least the cost: at a price of 50, 50 gold spins and 49
        // opens the shop. Nothing is paid here; BeginSpin does that.
        if (PlayerDataManager.GetInstance().GetData().GetGold() > AdConfig.TurnTableGoldCost - 1)
        {
            NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf(TurnTableManager.TokenGoldSpin));
            StartSpin(TurnTableSpinKind.gold);
            return;
        }
        ShopLink.SetPurchaseSource("L4");
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.ShopWindow, _ => { });
    }

    /// <summary>Pays, draws and keeps the spin (one save), then sets the wheel turning toward the drawn sector.</summary>
    public void StartSpin(TurnTableSpinKind kind)
    {
        if (IsSpinning) return;
        var sector = TurnTableManager.GetInstance().BeginSpin(kind);
        // A negative sector means that no spin began, so the buttons are left as they are.
        if (sector < 0) return;
        _kind = kind;
        RewardsUi.Show(mButtonClose, false);
        RewardsUi.Show(mButtonTurn_Ads, false);
        RewardsUi.Show(mButtonTurn_Gold, false);
        // The angle is (sector + 1.5) × 45, wrapped at 360: sector 0 gives 67.5, and sector 7
        // gives 382.5, which becomes 22.5.
        TurnTo(sector, RestAngleOf(sector));
    }

    /// <summary>The resting rotation that puts a sector under the pointer.</summary>
    public static float RestAngleOf(int sector) => (sector + 1.5f) * 45f % 360f;

    protected override void GrantResult()
    {
        // Read before FinishSpin, which may add gold, so that the reward window gets the amount
        // from before the prize.
        var goldBefore = PlayerDataManager.GetInstance().GetData().GetGold();
        var prize = TurnTableManager.GetInstance().FinishSpin();
        if (prize != null)
        {
            WindowKit.Sound("sound_turn_table_result");
            var text = prize.Kind == RewardKind.live_Infinite ? CountText.Hours(prize.Count) : prize.Count.ToString(CultureInfo.InvariantCulture);
            var item = new RewardItem(prize.Id, prize.Kind, prize.Count, prize.Icon, text) { iconSize = prize.IconSize };
            RewardWindows.Show([item], goldBefore, null);
        }
        // Runs without a prize too, or the player would be left with no close button.
        ShowCloseButton();
    }

    /// <summary>
    /// The opening animation may end after a spin has begun, and the IsSpinning check keeps its
    /// callback from showing the button then. For the call from GrantResult, IsSpinning must
    /// already be false.
    /// </summary>
    private void ShowCloseButton()
    {
        if (IsSpinning || !mButtonClose.IsAlive()) return;
        RewardsUi.Show(mButtonClose, true);
        if (mButtonClose!.Transform.Find("Image") is { } image)
        {
            image.LocalScale = Vector3.Zero;
            image.DoScale(Vector3.One, 0.25f).SetEase(Ease.OutBack);
        }
    }

    /// <summary>
    /// Bounces the panel from a fifth of its size to full size in 0.96 seconds, and only then
    /// offers the close button. Without a panel the button comes at once.
    /// </summary>
    private void PlayOpenAnimation()
    {
        if (!mUI.IsAlive())
        {
            ShowCloseButton();
            return;
        }
        var ui = mUI!;
        ui.LocalPosition = new Vector3(0, ui.LocalPosition.Y, 0);
        ui.LocalScale = new Vector3(0.2f);
        Tween.Sequence()
            .Append(ui.DoScale(new Vector3(1.03f), 0.15f).SetEase(Ease.OutSine))
            .Append(ui.DoScale(new Vector3(1.2f), 0.09f).SetEase(Ease.InOutSine))
            .Append(ui.DoScale(new Vector3(0.95f), 0.18f).SetEase(Ease.OutSine))
            .Append(ui.DoScale(new Vector3(1.05f), 0.18f).SetEase(Ease.OutSine))
            .Append(ui.DoScale(new Vector3(0.99f), 0.18f).SetEase(Ease.OutSine))
            .Append(ui.DoScale(Vector3.One, 0.18f).SetEase(Ease.OutQuad))
            .AppendCallback(ShowCloseButton);
    }

    /// <summary>
    /// The close button goes first, so a second click cannot start another closing sequence. The
    /// panel shrinks for 0.48 seconds before Hide, and is left at 0.2 scale, from which
    /// PlayOpenAnimation starts anyway.
    /// </summary>
    public override void Close()
    {
        AudioManager.GetInstance()?.PlaySound(WindowKit.ClickSound);
        RewardsUi.Show(mButtonClose, false);
        if (!mUI.IsAlive())
        {
            Hide();
            return;
        }
        var ui = mUI!;
        Tween.Sequence()
            .Append(ui.DoScale(new Vector3(1.25f), 0.18f).SetEase(Ease.InOutSine))
            .Append(ui.DoScale(new Vector3(1.03f), 0.12f).SetEase(Ease.InSine))
            .Append(ui.DoScale(new Vector3(0.2f), 0.18f).SetEase(Ease.InOutSine))
            .AppendCallback(Hide);
    }

    private void Hide() => PanelHelper.GetInstance()?.HideWindow<TurnTableWindow>();

    public void ShowSample()
    {
        if (TurnTableManager.GetInstance().FreeCount <= 0)
        {
            // Both the saved value and the manager's live count are set, so they agree.
            Services.Prefs.SetInt(TurnTableManager.KeyFreeCount, 1);
            TurnTableManager.GetInstance().FreeCount = 1;
        }
        RefreshButtons();
    }
}
