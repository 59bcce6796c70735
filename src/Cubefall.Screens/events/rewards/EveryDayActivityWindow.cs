/*
 * Runs the daily task's card from opening to the callback that follows it. Enabling the window
 * draws the manager's current task and starts the clock. A claim first takes the reached
 * milestones from the manager, then either swaps the card for the video offer or hides the window
 * and shows the reward. The play and close callbacks are each taken out of their field before they
 * run, so one tap too many cannot run them twice. ClaimedGold carries the amount from the claim
 * through the video to the reward.
 */
using Cubefall.Art;
using Cubefall.Core.Platform;
using Cubefall.Analytics;
using Cubefall.Ads;
using System.Collections;
using System.Numerics;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Events.Rewards;

/// <summary>
/// The daily task's card: what to do today, the progress bar with its three milestones and their gold, the time
/// left, and Claim (every reached milestone at once) or Play and Close.
/// </summary>
public sealed partial class EveryDayActivityWindow : BaseWindow, IDevShowSample
{
    /// <summary>The gold a watched video adds to a claim.</summary>
    public const int VideoGold = 20;

    /// <summary>
    /// Set in Awake and cleared in OnDestroy; merely hiding the window does not clear it.
    /// </summary>
    private static readonly LiveInstance<EveryDayActivityWindow> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public EveryDayActivityAdsWidget? mAdsWidget;
    public Transform? mCoinStartPos;
    public Text? mTextTitle;
    public Text? mTextDesc;
    public Text? mTextCountDown;
    public Text? mTextProgress;
    public Image? mProgressFG;
    public GameObject? mButtonClose;
    public GameObject? mButtonClaim;
    public Text? mTextClaim;
    public GameObject? mButtonPlay;
    public Text? mTextPlay;
    /// <summary>
    /// Indexed by the number of the task's kind, so its order must follow the kinds.
    /// </summary>
    public List<GameObject> mTargetList = new();
    /// <summary>
    /// This list and the two after it run parallel to the task's milestones: entry i shows
    /// milestone i.
    /// </summary>
    public List<GameObject> mTargetNumList = new();
    public List<Text> mPrizeNumList = new();
    public List<GameObject> mHasGetList = new();
#pragma warning restore CS0649

    private Action? _playCallback;
    /// <summary>
    /// Runs after a close, a declined video or the shown reward, but not after Play.
    /// </summary>
    private Action? _closeCallback;

    /// <summary>The gold of the last claim, with the video's 20 once watched.</summary>
    public int ClaimedGold { get; private set; }

    public static EveryDayActivityWindow? Instance => Live.Value;

    private static EveryDayActivityManager Tasks => EveryDayActivityManager.GetInstance();

    public void SetCallbacks(Action? play, Action? close)
    {
        _playCallback = play;
        _closeCallback = close;
    }

    protected override void Awake()
    {
        Live.Set(this);
        UIClickListener.OnTap(mButtonClose, OnCloseClicked);
        UIClickListener.OnTap(mButtonClaim, OnClaimClicked);
        UIClickListener.OnTap(mButtonPlay, OnPlayClicked);
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        // The back key works only while the card and its close button show. A waiting claim hides
        // the button and the video offer hides the card, so the key can skip neither.
        mAc_ESC = _ =>
        {
            if (mUI is { ActiveSelf: true } && mButtonClose is { ActiveSelf: true }) OnCloseClicked();
        };
    }

    protected override void OnDestroy()
    {
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
        Live.Clear(this);
    }

    protected override void OnEnable()
    {
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        Refresh();
        RefreshTexts();
        StartRoutine(CountDown());
    }

    /// <summary>
    /// A claim may have left the card hidden and the offer open; putting both back makes the next
    /// opening start on the card.
    /// </summary>
    protected override void OnDisable()
    {
        StopAllRoutines();
        RewardsUi.Show(mUI, true);
        if (mAdsWidget.IsAlive()) RewardsUi.Show(mAdsWidget!.GameObject, false);
    }

    /// <summary>
    /// Ends only when OnDisable stops it. Once the time has run out the clock stays at zero, and
    /// the card itself is not redrawn.
    /// </summary>
    private IEnumerator CountDown()
    {
        while (true)
        {
            CountText.ShowClock(mTextCountDown, Math.Max(0, Tasks.GetRemainingSeconds()));
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>
    /// Without a current task the card keeps what it last showed.
    /// </summary>
    public void Refresh()
    {
        if (Tasks.GetCurrentTask() is not { } task) return;
        Show(task, Tasks.Progress, Tasks.PaidCount, Tasks.IsMilestoneReached());
    }

    /// <summary>
    /// Draws the values it is handed and not the manager's own, which lets ShowSample present a
    /// state that was never played.
    /// </summary>
    private void Show(EveryDayTask task, int progress, int paid, bool canClaim)
    {
        for (int i = 0; i < mTargetList.Count; i++) RewardsUi.Show(mTargetList[i], i == (int)task.kind);
        // A waiting claim replaces both Play and Close, leaving Claim as the card's one way on.
        RewardsUi.Show(mButtonClaim, canClaim);
        RewardsUi.Show(mButtonPlay, !canClaim);
        RewardsUi.Show(mButtonClose, !canClaim);
        // At least 1, because the fill and the milestone heights divide by it.
        var goal = Math.Max(1, task.GetGoal());
        RewardsUi.SetText(mTextProgress, $"{progress}/{goal}");
        // The fill stops at full while the text does not: 30 of 25 fills the bar and reads 30/25.
        if (mProgressFG.IsAlive()) mProgressFG!.FillAmount = Math.Clamp(progress / (float)goal, 0f, 1f);
        for (int i = 0; i < task.milestones.Count; i++)
        {
            var at = new Vector2(0, task.milestones[i] / (float)goal * BarHeight);
            if (i < mTargetNumList.Count && mTargetNumList[i].IsAlive())
            {
                var mark = mTargetNumList[i];
                if (mark.Transform is RectTransform rt) rt.AnchoredPosition = at;
                RewardsUi.SetText(mark.Transform.Find("Text")?.GameObject.GetComponent<Text>(), task.milestones[i].ToString());
            }
            if (i < mPrizeNumList.Count && mPrizeNumList[i].IsAlive())
            {
                // Prizes are read by the milestone's index, so a task needs a prize for each
                // milestone shown here.
                RewardsUi.SetText(mPrizeNumList[i], "+" + task.prizes[i].amount);
                if (mPrizeNumList[i].Transform is RectTransform prt) prt.AnchoredPosition = at + new Vector2(150, 0);
            }
            if (i < mHasGetList.Count && mHasGetList[i].IsAlive())
            {
                // Milestones count as paid from the lowest up: with paid at 1, only entry 0 has
                // its tick.
                RewardsUi.Show(mHasGetList[i], i < paid);
                if (mHasGetList[i].Transform is RectTransform trt) trt.AnchoredPosition = at + new Vector2(-70, 0);
            }
        }
        ShowTexts(task, canClaim);
    }

    public void RefreshTexts()
    {
        if (!this.IsAlive() || Tasks.GetCurrentTask() is not { } task) return;
        ShowTexts(task, Tasks.IsMilestoneReached());
    }

    private void ShowTexts(EveryDayTask task, bool canClaim)
    {
        LanguageTexts.Apply(mTextTitle, task.titleKey);
        // Set directly, since the description may need the next milestone's number put in.
        if (mTextDesc.IsAlive()) mTextDesc!.Value = Description(task, canClaim);
        LanguageTexts.Apply(mTextClaim, "Claim");
        LanguageTexts.Apply(mTextPlay, "Play");
    }

    /// <summary>"Congratulations" while a milestone waits, else the task's text with its next milestone for "55".</summary>
    public static string Description(EveryDayTask task, bool canClaim)
    {
        var text = LanguageTexts.Get(canClaim ? "Congratulations" : task.descKey, canClaim ? "Congratulations" : task.descKey);
        // With 3 as the next milestone, "Make 55 rockets" becomes "Make 3 rockets". When the
        // manager has no next milestone the text keeps its 55. The number comes from the manager,
        // not from the task passed in.
        if (EveryDayActivityManager.GetInstance().GetNextMilestone(out var next) && text.Contains("55"))
            text = text.Replace("55", next.ToString());
        return text;
    }

    public void OnClaimClicked()
    {
        AudioManager.GetInstance()?.PlaySound(SevenDayPrizeWindow.ClickSound);
        if (Tasks.GetCurrentTask() == null) return;
        // Claimed before the video is offered, so the offer decides only about the extra gold.
        Tasks.ClaimAllMilestones(out var gold);
        ClaimedGold = gold;
        if (VideoReady && mAdsWidget.IsAlive())
        {
            RewardsUi.Show(mUI, false);
            // Activated before Show, which starts a routine on the widget.
            mAdsWidget!.GameObject.SetActive(true);
            mAdsWidget.Show(CountText.Of(ClaimedGold), OnWatchAd, OnDeclineAd);
            AdFunnelStatistics.LogAdButtonShown(VideoPlacement.everyDayActivityAds);
            return;
        }
        // Hiding first is fine for the reward, as OnDisable leaves ClaimedGold and the close
        // callback alone.
        Hide();
        ShowReward();
    }

    /// <summary>
    /// Used both to ask whether a video is ready and to offer it, so the two must stay on the same
    /// placement.
    /// </summary>
    public const string AdPlacement = "leveldouble";

    /// <summary>The extra gold is offered while a video of "leveldouble" is ready.</summary>
    public static bool VideoReady => NativeBridge.IsRewardedVideoReady(AdPlacement);

    /// <summary>
    /// Only starts the offer: the window stays as it is, and the gold is added in OnAdRewarded.
    /// </summary>
    public void OnWatchAd()
    {
        VideoAds.Offer(VideoPlacement.everyDayActivityAds, AdPlacement);
    }

    /// <summary>The video was watched: 20 gold on top of the milestones' gold, shown as one amount.</summary>
    public void OnAdRewarded()
    {
        Hide();
        var players = PlayerDataManager.GetInstance();
        var data = players.GetData();
        // Adds the video's gold alone, since the milestones were claimed earlier. After a claim of
        // 25 this adds 20, and the reward then shows 45.
        data.SetGold(data.GetGold() + VideoGold);
        players.SetData(data);
        PlayerData.LogCoinGain(CoinSource.ad, VideoGold);
        ClaimedGold += VideoGold;
        ShowReward();
    }

    /// <summary>
    /// Goes straight on to the close callback, without the reward display.
    /// </summary>
    public void OnDeclineAd()
    {
        Hide();
        RunOnce(ref _closeCallback);
    }

    /// <summary>
    /// The close callback is handed on to the reward display to run after it. With no gold to show
    /// it runs at once, so whatever waits on it still goes on.
    /// </summary>
    private void ShowReward()
    {
        var close = _closeCallback;
        _closeCallback = null;
        if (ClaimedGold <= 0)
        {
            close?.Invoke();
            return;
        }
        EventRewardStep.Show([new RewardItem(0, RewardKind.gold, ClaimedGold, SpriteNames.qm_coin2, ClaimedGold.ToString())], close);
    }

    public void OnCloseClicked() => CloseThen(() => RunOnce(ref _closeCallback));

    public void OnPlayClicked() => CloseThen(() => RunOnce(ref _playCallback));

    /// <summary>
    /// Hides the window before the action runs, so the action may open another one. Without a
    /// living card there is nothing to animate and both happen at once.
    /// </summary>
    private void CloseThen(Action then)
    {
        AudioManager.GetInstance()?.PlaySound(SevenDayPrizeWindow.ClickSound);
        if (!mUI.IsAlive())
        {
            Hide();
            then();
            return;
        }
        GameTools.PlayWindowCloseAnimation(mUI!.Transform, mBG, () =>
        {
            Hide();
            then();
        });
    }

    private static void Hide() => PanelHelper.GetInstance()?.HideWindow<EveryDayActivityWindow>();

    /// <summary>
    /// Emptied before the call, so a callback that sets new callbacks does not have them wiped
    /// afterwards.
    /// </summary>
    private static void RunOnce(ref Action? action)
    {
        var run = action;
        action = null;
        run?.Invoke();
    }

    /// <summary>Today's task with its second milestone reached and its first paid, the claim waiting.</summary>
    public void ShowSample()
    {
        var now = Services.Clock.LocalNow;
        // Past its gate (--lift-gate), today's task runs with its time left.
        Tasks.TryOpen();
        // With no task running, the one for today's weekday is taken from the list, which must
        // contain it.
        var task = Tasks.GetCurrentTask() ?? Tasks.Tasks.First(t => t.weekday == now.DayOfWeek);
        // Needs at least two milestones. Only the display changes; the manager's progress and paid
        // count stay as they were.
        Show(task, task.milestones[1], 1, canClaim: true);
    }
}
