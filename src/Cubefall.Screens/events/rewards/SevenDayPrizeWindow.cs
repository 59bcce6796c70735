/*
 * Leads the player from the daily calendar through the received view to the claim. OnEnable loads
 * today's index, prizes and statuses; OnClaim only swaps the calendar for the received view, and
 * ShowDoubleOffer then adds the video button, the delayed decline, or both. A watched video sets
 * ClaimMultiplier to 2 and opens the full-screen tap area. Decline and Continue both end in
 * HideAndFinish, the only place that claims, guarded by Finished. OnClose leaves without claiming,
 * and both ways out run the close callback.
 */
using Cubefall.Ads;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Analytics;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Events.Rewards;

/// <summary>
/// The daily-bonus calendar: the seven day prizes, today's marked, the days claimed ticked. Claim shows the prize,
/// offers to double it by a video, and claims once the player goes on; closing the calendar claims nothing.
/// </summary>
public sealed partial class SevenDayPrizeWindow : BaseWindow, ICloseCallbackWindow, IDevShowSample
{
    public const string ClickSound = "qm_sound_button_clicked";
    /// <summary>
    /// Raised by one on each finished claim. It is read with a default of 1, so the first claim
    /// stores 2.
    /// </summary>
    public const string KeySignCount = "SignCount_WL";
    /// <summary>Seconds before the decline button shows for a player past level 5 with 3 claims or more.</summary>
    public const float DeclineDelaySeconds = 1.5f;
    /// <summary>
    /// Offsets for two prizes side by side; a single prize stands at zero.
    /// </summary>
    public static readonly Vector3 LeftIcon = new(-135, 0, 0);
    public static readonly Vector3 RightIcon = new(135, 0, 0);
    private static readonly Vector2 LifeIconSize = new(140, 140);
    // The received view shows its prizes larger than the calendar's cells.
    private const float ReceivedIconScale = 1.4f;

    /// <summary>
    /// Set in Awake and cleared in OnDestroy, so it also covers a window that exists but is hidden.
    /// </summary>
    private static readonly LiveInstance<SevenDayPrizeWindow> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    /// <summary>
    /// Cell i shows day i's prize, so the list must be in day order.
    /// </summary>
    public List<SevenDayPrizeElement> mElementList = new();
    public GameObject? mButtonClaim;
    public Text? mTextClaim;
    public GameObject? mButtonClose;
    public GameObject? mGetWidget;
    /// <summary>
    /// Slot 0 is the prize; slot 1 is the seventh day's infinite lives or the video's second copy.
    /// mTextNumList runs parallel to it.
    /// </summary>
    public List<Image> mIconList = new();
    public List<Text> mTextNumList = new();
    public GameObject? mButtonDouble;
    public Text? mTextDouble;
    public GameObject? mButton_No;
    public GameObject? mT_No;
    public Text? mTextNoThanks;
    public GameObject? mGetBG;
    public Text? mText_TapToContinue;
#pragma warning restore CS0649

    /// <summary>
    /// Runs at most once for each SetCloseCallback; RunCloseAction clears it.
    /// </summary>
    private Action? _onClose;
    /// <summary>
    /// The list as read in OnEnable, used for the rest of that showing.
    /// </summary>
    private List<RewardItem> _prizes = new();

    /// <summary>
    /// 1, or 2 after the video. Besides scaling the claim, a value of 2 tells ShowDeclineAfter to
    /// leave the decline button hidden.
    /// </summary>
    public int ClaimMultiplier { get; private set; } = 1;
    public int TodayIndex { get; private set; }
    /// <summary>Whether the finish (claim) of this showing ran.</summary>
    public bool Finished { get; private set; }

    public static SevenDayPrizeWindow? GetInstance() => Live.Value;

    public void SetCloseCallback(Action? action) => _onClose = action;

    /// <summary>0 s below level 5 or under 3 claims in all, else 1.5 s.</summary>
    public static float DeclineDelay(int currentLevel, int totalSignCount) =>
        currentLevel < 5 || totalSignCount < 3 ? 0f : DeclineDelaySeconds;

    protected override void Awake()
    {
        Live.Set(this);
        UIClickListener.OnTap(mButtonClaim, OnClaim);
        UIClickListener.OnTap(mButton_No, Decline);
        UIClickListener.OnTap(mButtonDouble, OnDouble);
        UIClickListener.OnTap(mButtonClose, OnClose);
        if (mGetBG.IsAlive()) UIClickListener.Get(mGetBG!, false).onClick = _ => Continue();
        var safe = SafeAreaManager.GetInstance();
        // Lifts the label above the screen's bottom inset. The offset is added to the current
        // position, so it belongs in Awake, which runs once; repeated on each showing it would
        // pile up.
        if (safe != null && mText_TapToContinue?.Transform is RectTransform tap) tap.AnchoredPosition += new Vector2(0, safe.GetBottomOffset());
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        // The back key does nothing: the calendar is left by its own buttons.
        mAc_ESC = static _ => { };
    }

    protected override void OnDestroy()
    {
        // Without this the language manager would go on holding and calling a destroyed window.
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
        Live.Clear(this);
    }

    /// <summary>
    /// Leaves out mTextNoThanks, whose wording depends on whether the double is offered;
    /// ShowDoubleOffer sets it.
    /// </summary>
    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "DailyBonus");
        LanguageTexts.Apply(mTextClaim, "Claim");
        LanguageTexts.Apply(mText_TapToContinue, "TapToContinue");
        LanguageTexts.Apply(mTextDouble, "Double");
    }

    protected override void OnEnable()
    {
        NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf("2_open_signpage_op_imp"));
        // State of the previous showing is cleared here, as the same window object may be shown
        // again. A Finished left true would block the next claim.
        ClaimMultiplier = 1;
        Finished = false;
        HideReceivedView();
        if (mUI.IsAlive())
        {
            // OnClaim and OnDisable both hide the calendar panel, so each showing has to switch it
            // on again.
            mUI!.SetActive(true);
            // Only the height is kept; x and z go back to zero before the opening animation.
            var p = mUI.Transform.LocalPosition;
            mUI.Transform.LocalPosition = new Vector3(0, p.Y, 0);
            GameTools.PlayWindowOpenAnimation(mUI.Transform, mBG);
        }
        var manager = SevenDayPrize.GetInstance();
        TodayIndex = manager.GetTodayIndex();
        _prizes = manager.GetPrizes().ToList();
        var status = manager.GetClaimStatus();
        for (int i = 0; i < mElementList.Count; i++)
        {
            var cell = mElementList[i];
            if (!cell.IsAlive()) continue;
            // A cell without both a status and a prize is hidden. With 7 cells but 5 statuses,
            // cells 5 and 6 disappear.
            var on = i < status.Count && i < _prizes.Count;
            RewardsUi.Show(cell.GameObject, on);
            if (on) cell.SetPrize(_prizes[i], status[i], TodayIndex);
        }
    }

    /// <summary>
    /// Stops a pending decline delay and returns the views to their hidden state, so a
    /// half-finished showing leaves nothing visible for the next.
    /// </summary>
    protected override void OnDisable()
    {
        StopAllRoutines();
        RewardsUi.Show(mUI, false);
        HideReceivedView();
    }

    private void HideReceivedView()
    {
        RewardsUi.Show(mGetWidget, false);
        RewardsUi.Show(mButton_No, false);
        RewardsUi.Show(mButtonDouble, false);
        RewardsUi.Show(mGetBG, false);
    }

    /// <summary>
    /// Null when today's index lies outside the prize list, for instance while the list is empty;
    /// callers then skip the prize's details.
    /// </summary>
    private RewardItem? TodayPrize => TodayIndex >= 0 && TodayIndex < _prizes.Count ? _prizes[TodayIndex] : null;

    /// <summary>
    /// Shows the prize but grants nothing yet: the multiplier is not settled until the player
    /// declines or watches the video.
    /// </summary>
    public void OnClaim()
    {
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        RewardsUi.Show(mUI, false);
        FillReceivedView();
        // Without the received view there is no animation to wait for, so the offer follows at
        // once.
        if (!mGetWidget.IsAlive())
        {
            ShowDoubleOffer();
            return;
        }
        mGetWidget!.SetActive(true);
        mGetWidget.Transform.LocalScale = Vector3.Zero;
        // The buttons appear only when the view has finished growing, 0.3 s later.
        mGetWidget.Transform.DoScale(Vector3.One, 0.3f).SetEase(Ease.OutBack, 2f).OnComplete(ShowDoubleOffer);
    }

    /// <summary>
    /// Gives every slot today's icon and amount first, even the hidden second one. On an ordinary
    /// day OnAdRewarded then only has to reveal slot 1 to show two of the prize.
    /// </summary>
    private void FillReceivedView()
    {
        if (TodayPrize is not { } prize) return;
        var text = ReceivedText(prize.rewardKind, prize.count);
        for (int i = 0; i < mIconList.Count; i++)
        {
            var icon = mIconList[i];
            if (!icon.IsAlive()) continue;
            icon.Sprite = IconContainer.GetInstance()?.GetSprite(prize.iconName) ?? Sprites.Get(prize.iconName);
            if (icon.Transform is RectTransform r) r.SizeDelta = prize.iconSize * ReceivedIconScale;
        }
        foreach (var t in mTextNumList) RewardsUi.SetText(t, text);
        PlaceIcon(0, Vector3.Zero, true);
        PlaceIcon(1, Vector3.Zero, false);
        // The seventh day grants two things at once, so both slots show from the start and slot 1
        // is overwritten with the infinite lives.
        if (prize.itemId != SevenDayPrize.LastDayId) return;
        PlaceIcon(0, LeftIcon, true);
        PlaceIcon(1, RightIcon, true);
        if (mIconList.Count > 1 && mIconList[1].IsAlive())
        {
            mIconList[1].Sprite = IconContainer.GetInstance()?.GetSprite("qm_heart_Infinite") ?? Sprites.Get("qm_heart_Infinite");
            if (mIconList[1].Transform is RectTransform r) r.SizeDelta = LifeIconSize * ReceivedIconScale;
        }
        if (mTextNumList.Count > 1) RewardsUi.SetText(mTextNumList[1], MinutesText(SevenDayPrize.LastDayLifeMinutes));
    }

    /// <summary>"*" and the count, or minutes of infinite lives with "m".</summary>
    public static string ReceivedText(RewardKind kind, int count) =>
        kind == RewardKind.live_Infinite ? MinutesText(count) : CountText.Of(count);

    private static string MinutesText(int minutes) => minutes.ToString(CultureInfo.InvariantCulture) + "m";

    /// <summary>
    /// Moves and shows or hides one icon together with its amount. A missing icon also leaves its
    /// amount untouched.
    /// </summary>
    private void PlaceIcon(int index, Vector3 at, bool shown)
    {
        if (index >= mIconList.Count || !mIconList[index].IsAlive()) return;
        var icon = mIconList[index];
        icon.Transform.LocalPosition = at;
        RewardsUi.Show(icon.GameObject, shown);
        // Each amount stands under its icon.
        if (index >= mTextNumList.Count || !mTextNumList[index].IsAlive()) return;
        // Takes the icon's x but keeps its own height, so the amount stays in its row below.
        var amount = mTextNumList[index].Transform;
        amount.LocalPosition = new Vector3(at.X, amount.LocalPosition.Y, 0);
        RewardsUi.Show(amount.GameObject, shown);
    }

    public const string AdPlacement = "logindouble";

    /// <summary>Whether the doubling video may be offered now: a video of "logindouble" is ready and the no-ads-double strategy is off.</summary>
    public static bool DoubleOffered =>
        NativeBridge.IsRewardedVideoReady(AdPlacement) && FeatureAndStrategyManager.GetInstance()?.IsStrategyActive(StrategyId.no_ads_double) != true;

    private void ShowDoubleOffer()
    {
        // Called when the scale animation ends, by which time the window may be hidden or
        // destroyed; starting the offer then would act on a closed window.
        if (!this.IsAlive() || !GameObject.ActiveSelf) return;
        if (DoubleOffered)
        {
            RewardsUi.Show(mButtonDouble, true);
            NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf("2_sign_video_button_imp"));
            LanguageTexts.Apply(mTextNoThanks, "NoThanks");
            // Hidden so that the decline text can grow in later; ShowDeclineAfter turns it on
            // again.
            RewardsUi.Show(mT_No, false);
            if (mButtonDouble?.Transform.Find("Image") is { } image)
            {
                image.LocalScale = Vector3.Zero;
                image.DoScale(Vector3.One, 0.25f).SetEase(Ease.OutBack);
            }
        }
        else
        {
            RewardsUi.Show(mButtonDouble, false);
            LanguageTexts.Apply(mTextNoThanks, "TapToContinue");
            // Still invisible for now, since its parent mButton_No stays hidden until
            // ShowDeclineAfter shows it.
            RewardsUi.Show(mT_No, true);
        }
        // Level 5 with 3 claims already waits 1.5 s; level 4, or any level with 2 claims, waits 0
        // s. The delay applies whether or not a video is offered.
        var delay = DeclineDelay(ProgressManager.GetInstance().CurrentLevel, SevenDayPrize.GetInstance().GetTotalSignCount());
        StartRoutine(ShowDeclineAfter(delay));
    }

    private IEnumerator ShowDeclineAfter(float seconds)
    {
        if (seconds > 0) yield return Wait.Seconds(seconds);
        // The video may have been rewarded during the wait. The tap area has then replaced the
        // decline button, which must not come back.
        if (ClaimMultiplier == 2) yield break;
        RewardsUi.Show(mButton_No, true);
        if (!mT_No.IsAlive()) yield break;
        mT_No!.SetActive(true);
        mT_No.Transform.LocalScale = Vector3.Zero;
        mT_No.Transform.DoScale(Vector3.One, 0.25f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Only offers the video; the multiplier and the view change in OnAdRewarded, so an unwatched
    /// video leaves the single prize and the decline in place.
    /// </summary>
    public void OnDouble()
    {
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf("2_sign_video_ad_click"));
        VideoAds.Offer(VideoPlacement.signInPrizeDouble, AdPlacement);
    }

    /// <summary>The doubling video was watched: two of the prize are shown and a tap anywhere goes on.</summary>
    public void OnAdRewarded()
    {
        NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf("2_sign_video_ad_imp"));
        ClaimMultiplier = 2;
        RewardsUi.Show(mButton_No, false);
        RewardsUi.Show(mButtonDouble, false);
        // On ordinary days this is the whole change: both slots already hold the prize, so two
        // copies, each with its single amount, appear side by side.
        PlaceIcon(0, LeftIcon, true);
        PlaceIcon(1, RightIcon, true);
        RewardsUi.Show(mGetBG, true);
        // On the seventh day both slots are in use already, so the amounts double instead of the
        // icons: 30 minutes of lives would read "60m".
        if (TodayPrize is not { itemId: SevenDayPrize.LastDayId } prize) return;
        if (mTextNumList.Count > 0) RewardsUi.SetText(mTextNumList[0], ReceivedText(prize.rewardKind, 2 * prize.count));
        if (mTextNumList.Count > 1) RewardsUi.SetText(mTextNumList[1], MinutesText(2 * SevenDayPrize.LastDayLifeMinutes));
    }

    public void Decline()
    {
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        HideAndFinish();
    }

    public void Continue()
    {
        // Ends a decline delay still running, so it cannot show the button while the window
        // closes.
        StopAllRoutines();
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        HideAndFinish();
    }

    private void HideAndFinish()
    {
        // Decline and Continue both come here and a button can be tapped twice; the flag lets one
        // showing claim once.
        if (Finished) return;
        Finished = true;
        // Copied before hiding, because OnEnable resets the property to 1 if the window is shown
        // again.
        var multiplier = ClaimMultiplier;
        PanelHelper.GetInstance()?.HideWindow<SevenDayPrizeWindow>();
        var prefs = Services.Prefs;
        prefs.SetInt(KeySignCount, prefs.GetInt(KeySignCount, 1) + 1);
        // Claims before the close action runs, so whatever the callback opens already finds
        // today's prize claimed.
        SevenDayPrize.GetInstance().ClaimToday(multiplier);
        RunCloseAction();
    }

    /// <summary>
    /// Presses the button a player would take next, for the auto-player (the back key does nothing here): claim in
    /// the calendar, then continue once the prize is shown (without the video's double). Answers whether it pressed one.
    /// </summary>
    public bool TapShownButton()
    {
        // The checks follow the order of the flow. OnClaim hides the calendar panel and its
        // button, so later calls fall through to the decline or the tap area. While the received
        // view is still growing or the decline delay runs, nothing matches and the answer is
        // false.
        if (Finished) return false;
        if (mButtonClaim is { ActiveInHierarchy: true }) OnClaim();
        else if (mButton_No is { ActiveInHierarchy: true }) Decline();
        else if (mGetBG is { ActiveInHierarchy: true }) Continue();
        else return false;
        return true;
    }

    /// <summary>Leaves the calendar without claiming; today's prize stays due.</summary>
    public void OnClose()
    {
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        // Passed to the closing animation as its completion step, so the window hides and the
        // callback runs after the panel has closed. Finished stays false, as nothing was claimed.
        void Done()
        {
            PanelHelper.GetInstance()?.HideWindow<SevenDayPrizeWindow>();
            RunCloseAction();
        }
        GameTools.CloseWindowPanel(mUI, mBG, Done);
    }

    private void RunCloseAction()
    {
        // The callback is cleared before it runs, so one that shows this window again and sets a
        // new callback does not have it wiped afterwards.
        var action = _onClose;
        _onClose = null;
        action?.Invoke();
    }

    /// <summary>Two days claimed (the second doubled), the third offered; the manager's state is left alone.</summary>
    public void ShowSample()
    {
        // Index 2 is the third day. The sample only repaints cells from the prizes OnEnable
        // loaded; with an empty list no cell changes.
        TodayIndex = 2;
        int[] status = [1, 2, 0, 0, 0, 0, 0];
        for (int i = 0; i < mElementList.Count && i < _prizes.Count; i++)
            if (mElementList[i].IsAlive()) mElementList[i].SetPrize(_prizes[i], status[i], TodayIndex);
    }
}
