/*
 * Drives the egg-painting window from the state kept by Snowman2021Manager. Open stores the two
 * actions, draws the stage with Refresh and lets AdvanceStage move on if the manager allows it.
 * OnClaimClicked pays the prize and shows it, either through the doubling offer or directly in the
 * reward window; both ways end in AfterReward, which refreshes and tries to advance again.
 * OnEnable and OnCloseClicked animate the groups around the rest positions saved in Awake, and
 * OnDisable resets what a showing has changed.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Ads;
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// The spring snowman's window: the stage's target and bar, the five eggs coloured in stage by stage, the current
/// stage's prize box, and Claim, Play, Continue and Close. A claim pays the stage; with a video ready it offers to
/// double it first. The next stage opens here, from the calendar day after the last one was completed.
/// </summary>
public sealed partial class Snowman2021Window : SnowmanWindowBase, IDevShowSample
{
    /// <summary>
    /// Used both to ask whether a video is ready and to offer it, so the two stay in step.
    /// </summary>
    public const string VideoName = "leveldouble";
    /// <summary>How far the three groups slide in from.</summary>
    public const float SlideDistance = 500f;

#pragma warning disable CS0649 // bound from the template by name
    [SetByOwner]
    public CanvasGroup? mCanvasGroup;
    public Transform? mUI, mBG;
    public Snowman2021AdsWidget? mAdsWidget;
    public DropSnowWidget? mDropSnowWidget;
    public GameObject? mBlock_StageAdd;
    public Transform? mTopGroup, mCenterGroup, mBottomGroup;
    /// <summary>
    /// The first list is the row of small eggs, the second the big ones; in both the index is the
    /// stage.
    /// </summary>
    public List<EasterEgg2022> mEggList_1 = new();
    public List<EasterEgg2022> mEggList_2 = new();
    /// <summary>The coloured picture of each stage's egg; its fill is the share painted.</summary>
    [SetByOwner]
    public List<Image> mMaterial_List = new();
    public Image? mTargetIcon;
    public GameObject? mProgressGroup;
    public Image? mProgressFG;
    public Text? mTextProgress;
    public Template? mEffect_Collect;
#pragma warning restore CS0649

    private static readonly LiveInstance<Snowman2021Window> Live = new();

    /// <summary>
    /// Refilled at each claim. The doubled list has to last until the video is over, when
    /// OnAdRewarded shows it.
    /// </summary>
    private readonly List<RewardItem> _base = new(), _doubled = new();
    private Vector3 _top, _center, _bottom;

    public static Snowman2021Window? GetInstance() => Live.Value;

    public IReadOnlyList<RewardItem> BaseRewards => _base;
    public IReadOnlyList<RewardItem> DoubledRewards => _doubled;
    public bool HasPlayAction => _play != null;

    private static Snowman2021Manager Manager => Snowman2021Manager.GetInstance();

    /// <summary>Opens the window (from the preview's entry and the holiday hub: no actions).</summary>
    public static void OpenWindow(Action? play = null, Action? close = null)
    {
        // Takes the template held by the reference manager, or the one registered under the class
        // name when there is none.
        var template = UIRefManager.GetInstance()?.Window<Snowman2021Window>() ?? TemplateRegistry.Window(nameof(Snowman2021Window));
        PanelHelper.GetInstance()?.OpenWindow<Snowman2021Window>(template, w => w?.Open(play, close));
    }

    protected override void Awake()
    {
        Live.Set(this);
        WindowKit.Show(mBlock_StageAdd, false);
        // The rest positions are taken here, before OnEnable moves the groups; read later, they
        // could be a point halfway through a slide.
        _top = mTopGroup?.LocalPosition ?? Vector3.Zero;
        _center = mCenterGroup?.LocalPosition ?? Vector3.Zero;
        _bottom = mBottomGroup?.LocalPosition ?? Vector3.Zero;
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
        base.OnDestroy();
    }

    protected override void RefreshOwnTexts()
    {
        LanguageTexts.Apply(mTextTitle, "PaintTheEgg");
        // When the language has no such text the label keeps what it shows. Highlight then swaps
        // the marks for tags, so "#eggs&" comes out as the word "eggs" in yellow.
        if (LanguageManager.GetInstance().GetText("CherryBlossomFestivalDesc") is { } desc) WindowKit.SetText(mText_1, Highlight(desc.Text));
    }

    /// <summary>The description's marks as colour tags: "#" opens the yellow, "&amp;" closes it.</summary>
    public static string Highlight(string text) => text.Replace("#", "<color=#FFDF47FF>").Replace("&", "</color>");

    protected override void OnEnable()
    {
        Wire();
        // Counts a showing each time the window is enabled, not only the first time.
        Manager.AddPopCount();
        if (mCanvasGroup.IsAlive())
        {
            var g = mCanvasGroup!;
            g.Alpha = 0;
            Tween.To(() => g.Alpha, a => g.Alpha = a, 1f, 0.2f).SetTarget(this);
        }
        // The top and centre groups drop in from 500 above their places and the bottom group rises
        // from 500 below.
        Slide(mTopGroup, _top + new Vector3(0, SlideDistance, 0), _top, Ease.OutBack);
        Slide(mCenterGroup, _center + new Vector3(0, SlideDistance, 0), _center, Ease.OutBack);
        Slide(mBottomGroup, _bottom - new Vector3(0, SlideDistance, 0), _bottom, Ease.OutBack);
        ScreenWindows.FadePreviewBackdrop(0f);
        AnalyticsSdk.TrackEvent("sakura_act");
    }

    private void Slide(Transform? group, Vector3 from, Vector3 to, Ease ease)
    {
        if (!group.IsAlive()) return;
        // Put at the far point at once, so the group is not seen at rest before it slides in.
        group!.LocalPosition = from;
        group.DoLocalMove(to, 0.3f).SetEase(ease).SetTarget(this);
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        // Stops the fades and slides registered under this window, so none goes on into the next
        // showing.
        Tween.Kill(this);
        WindowKit.Show(mBG, true);
        WindowKit.Show(mUI, true);
        WindowKit.Show(mDropSnowWidget, false);
        foreach (var button in new[] { mButtonClaim, mButtonPlay, mButtonContinue })
            if (button.IsAlive()) button!.Transform.LocalScale = Vector3.One;
        WindowKit.Show(mBlock, false);
        WindowKit.Show(mBlock_StageAdd, false);
        WindowKit.Show(mAdsWidget, false);
    }

    /// <summary>Shows the stored stage with the given actions, and opens the next stage when its day has come.</summary>
    public void Open(Action? play, Action? close)
    {
        // Stored before Refresh, which shows Play only when there is a play action.
        _play = play;
        _close = close;
        WindowKit.Show(mDropSnowWidget, true);
        Refresh();
        AdvanceStage();
    }

    private void AdvanceStage()
    {
        // The manager decides whether the next stage may open; if not, the view drawn by Refresh
        // stays.
        if (!Manager.CanAdvanceStage()) return;
        WindowKit.Show(mBlock_StageAdd, true);
        WindowKit.Show(mText_2.IsAlive() ? mText_2!.Transform.Parent?.GameObject : null, false);
        Manager.AdvanceStage();
        // Needed again because the stage has changed, and with it the target, the box, the eggs
        // and the buttons.
        Refresh();
        WindowKit.Show(mBlock_StageAdd, false);
    }

    public void Refresh()
    {
        var m = Manager;
        // An unclaimed prize takes precedence: Claim is shown, and Close, Play and Continue are
        // hidden until it is taken.
        bool claim = m.HasPrizeToClaim();
        // True once the prize of a stage past LastStageOfEarlierRun has been paid; Play is then
        // withheld and Continue takes its place.
        bool lastPaid = m.CurStage > Snowman2021Manager.LastStageOfEarlierRun && m.CurStageReceivePrize == 1;
        WindowKit.Show(mButtonClaim, claim);
        WindowKit.Show(mButtonClose, !claim);
        bool play = !claim && _play != null && !lastPaid;
        WindowKit.Show(mButtonPlay, play);
        // Completes the choice, so exactly one of Claim, Play and Continue is up.
        WindowKit.Show(mButtonContinue, !claim && !play);

        // The text sits on a plate, its parent node, so the plate is what gets shown and hidden.
        var messagePlate = mText_2.IsAlive() ? mText_2!.Transform.Parent?.GameObject : null;
        // With the prize taken the bar gives way to a message: congratulations after a late stage,
        // otherwise a word to come back tomorrow.
        if (m.CurStageReceivePrize == 1)
        {
            LanguageTexts.Apply(mText_2, m.CurStage > Snowman2021Manager.LastStageOfEarlierRun ? "Congratulations" : "SeeYouTomorrow");
            WindowKit.Show(messagePlate, true);
            WindowKit.Show(mProgressGroup, false);
        }
        else
        {
            WindowKit.Show(messagePlate, false);
            WindowKit.Show(mProgressGroup, true);
        }

        var target = m.GetStageTarget();
        // Capped for display, so 25 pieces towards a goal of 20 read "20/20" and the fraction
        // stays at 1 or below.
        int shown = Math.Min(m.ProgressInCurStage, target.goal);
        var fraction = Fraction(shown, target.goal);
        WindowKit.SetText(mTextProgress, shown.ToString(CultureInfo.InvariantCulture) + "/" + target.goal.ToString(CultureInfo.InvariantCulture));
        if (mProgressFG.IsAlive()) mProgressFG!.FillAmount = fraction;
        for (int i = 0; i < mBoxList.Count; i++) WindowKit.Show(mBoxList[i], i == m.CurStage);
        // A stage without a target kind leaves the icon as it was.
        if (mTargetIcon.IsAlive() && target.kind != Level.EItemType.none)
            mTargetIcon!.Sprite = TargetSprite(target);
        PaintEggs(fraction);
    }

    /// <summary>The share of a bar: 0 for a goal of 0, so a damaged stage never divides by it.</summary>
    public static float Fraction(int shown, int goal) => goal > 0 ? (float)shown / goal : 0f;

    /// <summary>The picture of a stage's target, as the level goals show it.</summary>
    public static Sprite? TargetSprite(Snowman2021StageTarget target)
    {
        // The name comes from the target's kind and colour; the icon container is tried first and
        // the general sprites after it.
        var name = GoalIcons.SpriteName(target.kind, target.color);
        return IconContainer.GetInstance()?.GetSprite(name) ?? Sprites.Get(name);
    }

    /// <summary>The share of the current stage's egg painted: a little from the start, most of it at the goal, all once completed.</summary>
    public static float PaintedShare(int index, int stage, bool completed, float fraction) =>
        index < stage ? 1f : index > stage ? 0f : completed ? 1f : fraction * 0.87f + 0.05f;

    private void PaintEggs(float fraction)
    {
        var m = Manager;
        foreach (var egg in mEggList_1) if (egg.IsAlive()) egg.Refresh(m.CurStage, m.CurStageCompleted);
        for (int i = 0; i < mEggList_2.Count; i++)
        {
            if (!mEggList_2[i].IsAlive()) continue;
            mEggList_2[i].Refresh(m.CurStage, m.CurStageCompleted);
            // Only the current stage's big egg is visible, as all of them lie in the same spot.
            mEggList_2[i].GameObject.SetActive(i == m.CurStage);
        }
        // Earlier stages get a full egg and later ones none. For the current stage a fraction of 0
        // paints 0.05, a half 0.485 and a reached goal 0.92; the rest is filled when the stage
        // counts as completed.
        for (int i = 0; i < mMaterial_List.Count; i++)
            if (mMaterial_List[i].IsAlive()) mMaterial_List[i].FillAmount = PaintedShare(i, m.CurStage, m.CurStageCompleted == 1, fraction);
    }

    public override void OnCloseClicked()
    {
        WindowKit.Sound(ClickSound);
        if (mCanvasGroup.IsAlive())
        {
            var g = mCanvasGroup!;
            // The window is hidden only when the fade ends, which gives the groups the same 0.3
            // seconds to slide out. Without a canvas group it is hidden at once.
            Tween.To(() => g.Alpha, a => g.Alpha = a, 0f, 0.3f).SetTarget(this).OnComplete(HideAndClose);
        }
        else HideAndClose();
        SlideOut(mTopGroup, _top + new Vector3(0, SlideDistance, 0));
        SlideOut(mCenterGroup, _center + new Vector3(0, SlideDistance, 0));
        SlideOut(mBottomGroup, _bottom - new Vector3(0, SlideDistance, 0));
        // Empties the paint while closing; Refresh fills it again at the next Open.
        foreach (var paint in mMaterial_List) if (paint.IsAlive()) paint.FillAmount = 0;
        ScreenWindows.FadePreviewBackdrop(0.8f);
    }

    private void SlideOut(Transform? group, Vector3 to)
    {
        // Leaves from wherever the group stands, so a close during the opening slide does not make
        // it jump.
        if (group.IsAlive()) group!.DoLocalMove(to, 0.3f).SetEase(Ease.InBack).SetTarget(this);
    }

    private void HideAndClose()
    {
        if (this.IsAlive()) GameObject.SetActive(false);
        // The close action runs after the window is hidden, so whatever it opens does not meet
        // this window on screen.
        Take(ref _close)?.Invoke();
    }

    public override void OnPlayClicked()
    {
        WindowKit.Sound(ClickSound);
        // Hidden first, so OnDisable has cleaned up before the play action starts.
        GameObject.SetActive(false);
        Take(ref _play)?.Invoke();
    }

    public override void OnClaimClicked()
    {
        WindowKit.Sound(ClickSound);
        // Read before the claim pays out, so the reward window is given the balance from before
        // the prize.
        var gold = Player.PlayerDataManager.GetInstance().GetData().GetGold();
        var prize = Manager.ClaimStagePrize();
        var (plain, doubled) = Snowman2021Rewards.Lists(prize);
        // The lists are refilled, not replaced, so BaseRewards and DoubledRewards go on returning
        // the same objects.
        _base.Clear();
        _base.AddRange(plain);
        _doubled.Clear();
        _doubled.AddRange(doubled);
        // The prize is already paid at this point. The offer only concerns a second payment, so
        // refusing it leads straight to AfterReward.
        if (NativeBridge.IsRewardedVideoReady(VideoName) && mAdsWidget.IsAlive())
        {
            mAdsWidget!.GameObject.SetActive(true);
            mAdsWidget.Show(_base, OnWatchClicked, AfterReward);
            AdFunnelStatistics.LogAdButtonShown(VideoPlacement.snowman_2021_ads_double);
        }
        else RewardWindows.Show(_base, gold, AfterReward);
    }

    /// <summary>
    /// Only asks for the video; the second payment happens in OnAdRewarded.
    /// </summary>
    private static void OnWatchClicked() => VideoAds.Offer(VideoPlacement.snowman_2021_ads_double, VideoName);

    /// <summary>The doubling video was watched: the prize again (without its bonus gold), shown doubled.</summary>
    public void OnAdRewarded()
    {
        // Closes the offer without running its "No thanks" action, since AfterReward is due only
        // after the doubled prize has been shown.
        WindowKit.Show(mAdsWidget, false);
        // Here the balance already includes the first payment but not yet the second.
        var gold = Player.PlayerDataManager.GetInstance().GetData().GetGold();
        Manager.GrantStagePrizeAgain();
        RewardWindows.Show(_doubled, gold, AfterReward);
    }

    private void AfterReward()
    {
        // The reward window calls back later, when this window may be gone.
        if (!this.IsAlive()) return;
        // Drawn first to replace Claim with the paid state; then the next stage opens if its time
        // has come.
        Refresh();
        AdvanceStage();
    }

    /// <summary>A sparkle under <paramref name="node"/> a moment later, with its sound.</summary>
    public void PlayCollectEffect(Transform node) => StartRoutine(CollectEffect(node));

    private IEnumerator CollectEffect(Transform node)
    {
        yield return Wait.Seconds(0.2f);
        // The node may have been destroyed during the wait.
        if (!node.IsAlive()) yield break;
        var burst = Anniversary2022GetPrizeWidget.Burst(mEffect_Collect, node, 200, 27);
        // Moves the sparkle 154 below the node's centre, if one was made.
        if (burst != null) burst.Transform.LocalPosition = new Vector3(0, -154, 0);
    }

    /// <summary>A look at the window over the stored stage, opened as the preview's entry opens it.</summary>
    public void ShowSample() => Open(null, null);
}
