/*
 * Runs the luck draw's wheel from button press to payout. A button handler checks its price or
 * offers its video, StartSpin has LuckDrawManager pay and draw the sector, and the base class
 * turns the wheel there before GrantResult collects the prize and shows it. Open shows the window
 * and has Setup choose the buttons; OnEnable resets what each showing needs, and SetUp wires
 * clicks and texts once. RefreshLoop uncovers the spin buttons while no spin runs. The manager
 * keeps tickets and prizes, while this class holds display state such as the shown jackpot.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Ads;
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Events.Rewards;

/// <summary>
/// The jackpot wheel of the luck draw: ten sectors, the first the jackpot that grows with every ticket spin. A spin
/// costs a ticket, a video or 100 gold; its sector is drawn and kept with the payment, and the wheel rests on it.
/// </summary>
public sealed partial class LuckDrawWindow : PrizeWheelWindow, IDevShowSample
{
    /// <summary>
    /// Set in Awake and cleared in OnDestroy, so a hidden window is still returned; callers that
    /// need it on screen must check that it is active.
    /// </summary>
    private static readonly LiveInstance<LuckDrawWindow> Live = new();
    public const float BackdropAlpha = 0.85f, CoverAlpha = 0.85f;
    /// <summary>The holiday pack the second discount badge marks.</summary>
    public const int BestPackId = 68;

#pragma warning disable CS0649 // bound from the template by name
    public Image? mBG;
    public Image? mImageBlack;
    public Text? mTextTitle;
    public Text? mTextCountDown;
    public Text? mTextTicketNum;
    public Text? mTextGoldNum;
    public Text? mTextContinue;
    public Text? mTextAds;
    public Text? mTextGoldPrice;
    public Text? mTextSpin;
    public GameObject? mButtonDetail;
    public GameObject? mButtonContinue;
    public GameObject? mButtonTurn;
    public GameObject? mButtonAds;
    public GameObject? mButtonGold;
    public GameObject? mButtonPack;
    public List<GameObject> mDiscountList = new();
    public GameObject? mBlack_Turn;
    public GameObject? mBlack_Ads;
    public GameObject? mBlack_Gold;
    public Transform? mLeft;
    // The winners' line has a mark of the same name: the button's own is taken by its path.
    [SetByOwner]
    public Transform? mMid;
    public List<Image> mIconList = new();
    public List<Text> mTextNumList = new();
#pragma warning restore CS0649

    private LuckDrawSpinKind _kind = LuckDrawSpinKind.gold;
    /// <summary>
    /// Floats, so that the tween can pass through fractions; the counter shows the whole part.
    /// </summary>
    private float _shownJackpot, _targetJackpot;
    /// <summary>
    /// OnEnable runs at each showing, but the click and language handlers must be added once.
    /// </summary>
    private bool _setUp;

    public static LuckDrawWindow? GetInstance() => Live.Value;

    public LuckDrawSpinKind SpinKind => _kind;
    /// <summary>The jackpot the counter shows now (it counts up after a ticket spin).</summary>
    public int ShownJackpot => (int)_shownJackpot;

    /// <summary>The wheel, set up to spin and given the close action, while the draw runs; its notice otherwise.</summary>
    public static void Open(Action? onClose)
    {
        var windows = UIRefManager.GetInstance();
        if (LuckDrawManager.GetInstance().IsOpen)
            PanelHelper.GetInstance()?.OpenWindow<LuckDrawWindow>(windows?.Window<LuckDrawWindow>() ?? TemplateRegistry.Window(nameof(LuckDrawWindow)),
                w => w?.Setup(false, onClose));
        else
            PanelHelper.GetInstance()?.OpenWindow<LuckDrawNoticeWindow>(windows?.Window<LuckDrawNoticeWindow>() ?? TemplateRegistry.Window(nameof(LuckDrawNoticeWindow)),
                w => w?.SetCloseCallback(null));
    }

    protected override void Awake()
    {
        mMid = Transform.Find("mUI/mMid");
        Live.Set(this);
    }

    protected override void OnDestroy()
    {
        // The language manager would otherwise keep calling a destroyed window. Removing a handler
        // that SetUp never added does nothing.
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
        Live.Clear(this);
    }

    protected override void OnEnable()
    {
        LuckDrawManager.GetInstance().AddPopCount();
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!, null);
        if (mBG.IsAlive())
        {
            // The alpha starts at 0 on each showing, or the fade would begin from the value the
            // last one left.
            mBG!.Color = mBG.Color.WithAlpha(0);
            mBG.DoFade(BackdropAlpha, 0.3f);
        }
        ScreenWindows.FadePreviewBackdrop(0);
        ScreenWindows.FadeVictoryBackdrop(0);
        RefreshTicketText();
        StartRoutine(RefreshLoop());
        WindowKit.Show(mTextCountDown?.Transform.Parent?.GameObject, false);
        // Both start at the present jackpot, so reopening shows no count-up.
        _shownJackpot = _targetJackpot = JackpotNow;
        ShowJackpot();
        if (!_setUp) SetUp();
    }

    private void SetUp()
    {
        _setUp = true;
        WindowKit.OnClick(mButtonPack, OpenPack);
        WindowKit.OnClick(mButtonClose, Close);
        WindowKit.OnClick(mButtonContinue, Close);
        WindowKit.OnClick(mButtonDetail, OpenDetail);
        WindowKit.OnClick(mButtonTurn, OnTicketButton);
        WindowKit.OnClick(mButtonAds, OnAdButton);
        WindowKit.OnClick(mButtonGold, OnGoldButton);
        // Must come before RefreshTexts: this fills sector 0 with the jackpot's amount, and
        // RefreshTexts then replaces it with the BigWinner words.
        FillSectorLabels();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        mAc_ESC = _ => OnBackKey();
    }

    /// <summary>
    /// Returns to the resting layout, with the ticket button alone in the middle. Stopping the
    /// routines ends RefreshLoop, which OnEnable starts anew.
    /// </summary>
    protected override void OnDisable()
    {
        StopAllRoutines();
        WindowKit.Show(mButtonContinue, false);
        WindowKit.Show(mButtonAds, false);
        WindowKit.Show(mButtonGold, false);
        WindowKit.Show(mButtonTurn, true);
        MoveTurnButton(mMid);
    }

    /// <summary>
    /// Continue only: the continue button alone. Otherwise the ticket button with, beside it, the video spin when
    /// one is allowed now, else the gold spin.
    /// </summary>
    public void Setup(bool continueOnly, Action? onClose)
    {
        CloseAction = onClose;
        WindowKit.Show(mButtonContinue, continueOnly);
        WindowKit.Show(mButtonTurn, !continueOnly);
        if (continueOnly)
        {
            WindowKit.Show(mButtonAds, false);
            WindowKit.Show(mButtonGold, false);
            return;
        }
        var byAd = LuckDrawManager.GetInstance().CanSpinByAd();
        WindowKit.Show(mButtonAds, byAd);
        WindowKit.Show(mButtonGold, !byAd);
        // Logged only when the video button is really offered, so the funnel does not count gold
        // showings.
        if (byAd) AdFunnelStatistics.LogAdButtonShown(VideoPlacement.luckDraw_Ads);
        MoveTurnButton(mLeft);
    }

    /// <summary>
    /// Copies a local position, so mark and button must share a parent. A missing mark leaves the
    /// button where it is.
    /// </summary>
    private void MoveTurnButton(Transform? to)
    {
        if (mButtonTurn.IsAlive() && to.IsAlive()) mButtonTurn!.Transform.LocalPosition = to!.LocalPosition;
    }

    /// <summary>
    /// Exact equality works because MoveTurnButton copies the mark's position unchanged.
    /// </summary>
    public bool TurnButtonInMiddle => mButtonTurn.IsAlive() && mMid.IsAlive() && mButtonTurn!.Transform.LocalPosition == mMid!.LocalPosition;

    public void RefreshTicketText()
    {
        if (LanguageManager.GetInstance().GetText("Left") is { } left)
            WindowKit.SetNumber(mTextTicketNum, left.Text + ":" + LuckDrawManager.GetInstance().TicketNum.ToString(CultureInfo.InvariantCulture));
        RefreshPackButton();
    }

    /// <summary>The holiday pack's button, hidden while the collect tournament runs; its badge marks the better pack.</summary>
    public void RefreshPackButton()
    {
        // During a spin the button keeps the hidden state StartSpin gave it; ShowIdleButtons calls
        // again afterwards.
        if (IsSpinning) return;
        if (Tournaments.CollectActivityManager.GetInstance().IsValid == 1)
        {
            WindowKit.Show(mButtonPack, false);
            return;
        }
        WindowKit.Show(mButtonPack, true);
        var best = HolidayPackLink.L.FatherDay.OfferedId() == BestPackId;
        for (int i = 0; i < mDiscountList.Count; i++) WindowKit.Show(mDiscountList[i], i == (best ? 1 : 0));
    }

    /// <summary>
    /// Label i, icon i and prize i belong to the same sector. A sector with no prize gets an empty
    /// label and no sprite, and an icon list shorter than the label list is tolerated.
    /// </summary>
    public void FillSectorLabels()
    {
        var prizes = LuckDrawManager.GetInstance().GetPrizes();
        for (int i = 0; i < mTextNumList.Count; i++)
        {
            var prize = i < prizes.Count ? prizes[i] : null;
            if (i < mIconList.Count && mIconList[i].IsAlive())
                mIconList[i].Sprite = prize == null ? null : IconContainer.GetInstance()?.GetSprite(prize.Icon) ?? Sprites.Get(prize.Icon);
            WindowKit.SetNumber(mTextNumList[i], prize == null ? "" : SectorLabel(prize));
        }
    }

    /// <summary>A sector's label: gold as its amount, infinite lives in hours, anything else as "×n".</summary>
    public static string SectorLabel(LuckDrawPrize prize) => prize.Kind switch
    {
        RewardKind.gold => prize.Count.ToString(CultureInfo.InvariantCulture),
        RewardKind.live_Infinite => HoursText(prize.Count),
        _ => CountText.Of(prize.Count),
    };

    /// <summary>
    /// Counts for infinite lives are in minutes. Dividing by 60f keeps fractions: 90 gives 1.5,
    /// where whole-number division would give 1.
    /// </summary>
    private static string HoursText(int minutes) => CountText.Hours(minutes / 60f);

    public void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        WindowKit.Key(mTextTitle, "Jackpot");
        WindowKit.Key(mTextContinue, "Continue");
        WindowKit.Key(mTextAds, "Free");
        WindowKit.Key(mTextSpin, "Spin");
        if (mTextNumList.Count > 0) WindowKit.Key(mTextNumList[0], "BigWinner");
        // A fixed text key, not computed from LuckDrawManager.GoldCost, so the two must be changed
        // together.
        WindowKit.Key(mTextGoldPrice, "100");
    }

    /// <summary>
    /// Checks at once and then each second, so after a spin the buttons can stay covered for up to
    /// about a second. GrantResult does not uncover them; this loop does.
    /// </summary>
    private IEnumerator RefreshLoop()
    {
        // One wait, yielded again each time: the loop allocates nothing per step.
        var wait = Wait.Seconds(1f);
        while (true)
        {
            if (!IsSpinning) EnableSpinButtons();
            yield return wait;
        }
    }

    private void EnableSpinButtons()
    {
        WindowKit.Show(mBlack_Turn, false);
        WindowKit.Show(mBlack_Ads, false);
        WindowKit.Show(mBlack_Gold, false);
        SetTouchable(true);
    }

    /// <summary>
    /// The dark covers take no touches themselves, so taps are stopped by switching off the
    /// buttons' own images.
    /// </summary>
    private void SetTouchable(bool on)
    {
        foreach (var button in new[] { mButtonTurn, mButtonAds, mButtonGold })
            if (button.IsAlive() && button!.GetComponent<Image>() is { } image) image.RaycastTarget = on;
    }

    public void OnTicketButton()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        if (IsSpinning) return;
        // Checked here so that an empty stock can show the tip; the ticket itself is taken by
        // BeginSpin.
        if (LuckDrawManager.GetInstance().TicketNum > 0)
        {
            StartSpin(LuckDrawSpinKind.ticket);
            RefreshTicketText();
            return;
        }
        if (LanguageManager.GetInstance().GetText("JackpotNoTicketTip") is { } tip) SimpleInfoTipWindow.Show(tip.Text);
    }

    public void OnAdButton()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        if (IsSpinning) return;
        VideoAds.Offer(VideoPlacement.luckDraw_Ads, LuckDrawManager.AdPlacement);
    }

    /// <summary>The video was watched: its spin starts, and the ticket button stands alone in the middle.</summary>
    public void OnAdRewarded()
    {
        WindowKit.Show(mButtonAds, false);
        MoveTurnButton(mMid);
        StartSpin(LuckDrawSpinKind.ads);
    }

    public void OnGoldButton()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        if (IsSpinning) return;
        var players = PlayerDataManager.GetInstance();
        // Gold equal to the cost is enough. The store source is set before the shop opens, so the
        // visit is put down to the wheel.
        if (players.GetData().GetGold() < LuckDrawManager.GoldCost)
        {
            ShopLink.SetEnterStoreSource(nameof(LuckDrawWindow));
            PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.ShopWindow, _ => { });
            return;
        }
        // The gold is read after StartSpin has paid, so listeners get the reduced amount; a
        // refused spin sends nothing.
        if (StartSpin(LuckDrawSpinKind.gold)) players.NotifyGoldChanged(players.GetData().GetGold());
    }

    /// <summary>Pays, draws and keeps the spin (one save), then sets the wheel turning toward the drawn sector.</summary>
    public bool StartSpin(LuckDrawSpinKind kind)
    {
        if (IsSpinning) return false;
        // The outcome is settled here, and the turning only shows it. A negative sector means the
        // spin was refused, and returning before any button changes leaves the window as it was.
        // Should the game close mid-turn, LuckDrawFeature calls FinishSpin at the next start.
        var sector = LuckDrawManager.GetInstance().BeginSpin(kind);
        if (sector < 0) return false;
        _kind = kind;
        WindowKit.Show(mButtonClose, false);
        WindowKit.Show(mButtonDetail, false);
        WindowKit.Show(mButtonPack, false);
        WindowKit.Show(mBlack_Turn, true);
        WindowKit.Show(mBlack_Ads, true);
        WindowKit.Show(mBlack_Gold, true);
        SetTouchable(false);
        // Sector 3, for example, rests at 36 × 3 = 108 degrees, the angle at which Sectors laid it
        // out.
        TurnTo(sector, RestAngleOf(sector));
        return true;
    }

    /// <summary>The resting rotation that puts a sector under the pointer.</summary>
    public static float RestAngleOf(int sector) => 36f * sector % 360f;

    protected override void GrantResult()
    {
        // Read before FinishSpin pays the prize, so the reward window gets the old amount.
        var goldBefore = PlayerDataManager.GetInstance().GetData().GetGold();
        var prize = LuckDrawManager.GetInstance().FinishSpin();
        if (prize != null)
        {
            var text = prize.Kind == RewardKind.live_Infinite ? HoursText(prize.Count) : prize.Count.ToString(CultureInfo.InvariantCulture);
            RewardWindows.Show([new RewardItem(prize.Id, prize.Kind, prize.Count, prize.Icon, text)], goldBefore, AnimateJackpot);
        }
        // Runs even when no prize came back, or the close button would stay hidden.
        ShowIdleButtons();
    }

    private void ShowIdleButtons()
    {
        if (IsSpinning) return;
        Bounce(mButtonClose);
        Bounce(mButtonDetail);
        RefreshPackButton();
    }

    /// <summary>
    /// Only the Image child is scaled, so a button without one is shown but not animated. Five
    /// steps of 0.1 seconds swing around full size and end on exactly 1.
    /// </summary>
    private static void Bounce(GameObject? button)
    {
        if (!button.IsAlive()) return;
        WindowKit.Show(button, true);
        if (button!.Transform.Find("Image") is not { } image) return;
        image.LocalScale = Vector3.One;
        Tween.Sequence()
            .Append(image.DoScale(1.1f, 0.1f).SetEase(Ease.OutSine))
            .Append(image.DoScale(0.9f, 0.1f).SetEase(Ease.OutSine))
            .Append(image.DoScale(1.05f, 0.1f).SetEase(Ease.OutSine))
            .Append(image.DoScale(0.98f, 0.1f).SetEase(Ease.OutSine))
            .Append(image.DoScale(1f, 0.1f).SetEase(Ease.OutSine));
    }

    /// <summary>
    /// Sector 0 is the jackpot; an empty prize list counts as 0.
    /// </summary>
    private static int JackpotNow => LuckDrawManager.GetInstance().GetPrizes() is { Count: > 0 } prizes ? prizes[0].Count : 0;

    private void ShowJackpot() => WindowKit.SetNumber(mTextGoldNum, ((int)_shownJackpot).ToString(CultureInfo.InvariantCulture));

    /// <summary>After the reward window: the jackpot counts up (or down, once won) to its new amount.</summary>
    public void AnimateJackpot()
    {
        // This runs as the reward window's callback, and the wheel may be gone by then.
        if (!this.IsAlive()) return;
        _targetJackpot = JackpotNow;
        // A change of 1 or less plays no sound.
        if (MathF.Abs(_targetJackpot - _shownJackpot) > 1) WindowKit.Sound("qm_sound_gold_collect");
        Tween.To(() => _shownJackpot, v =>
        {
            _shownJackpot = v;
            ShowJackpot();
        }, _targetJackpot, 1f).SetTarget(this);
    }

    public void OpenPack()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.GetTemplate("FatherDayPackWindow"), _ => { });
    }

    public void OpenDetail()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.Window<LuckDrawDetailWindow>() ?? TemplateRegistry.Window(nameof(LuckDrawDetailWindow)), _ => { });
    }

    /// <summary>The wheel's dark cover, which the detail window clears while it stands over the wheel.</summary>
    public void FadeCover(float alpha)
    {
        if (mImageBlack.IsAlive()) mImageBlack!.DoFade(alpha, 0.3f);
    }

    /// <summary>
    /// Brings back the two backdrops OnEnable cleared. Hiding the window is left to FinishClose,
    /// which is passed to the closing animation.
    /// </summary>
    public override void Close()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        WindowKit.Show(mButtonClose, false);
        ScreenWindows.FadePreviewBackdrop(0.8f);
        ScreenWindows.FadeVictoryBackdrop(0.8f);
        GameTools.CloseWindowPanel(mUI?.GameObject, mBG?.GameObject, FinishClose);
    }

    private void FinishClose()
    {
        PanelHelper.GetInstance()?.HideWindow<LuckDrawWindow>();
        // Cleared before the call, so the action runs once and may itself open the wheel with a
        // new action without losing it.
        var action = CloseAction;
        CloseAction = null;
        action?.Invoke();
    }

    // The developer's sample: three tickets and the spin buttons.
    public void ShowSample()
    {
        var draw = LuckDrawManager.GetInstance();
        // Tops up to three and leaves a larger stock alone.
        if (draw.TicketNum < 3) draw.SetTicketNum(3);
        Setup(false, null);
        RefreshTicketText();
    }
}
