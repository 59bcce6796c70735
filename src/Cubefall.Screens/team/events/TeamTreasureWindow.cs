using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Motion;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Races;
using Cubefall.Widgets;

namespace Cubefall.Teams.Windows;

/// <summary>
/// The team treasure: the team, its progress past the three boxes (each opened as the team reaches it), the members
/// in their sections with the pinned own row, and once everything can be collected the claim area that replaces the
/// close and detail buttons. A player not taking part sees it greyed.
/// </summary>
public sealed partial class TeamTreasureWindow : TeamEventWindow, IDevShowSample
{
    private static readonly LiveInstance<TeamTreasureWindow> Live = new();
    private static readonly Color Grey = new(0.55f, 0.55f, 0.55f, 1f);

    private readonly List<TeamEventMemberRow> _rows = new();
    private bool _started, _pinned;
    private ValueTween? _count;

    /// <summary>The progress shown and the stages for it.</summary>
    public TeamTreasureStageList StageList { get; } = new();

    /// <summary>The boxes whose collect effect played, in order (what a player sees light up).</summary>
    public List<int> CollectEffects { get; } = new();

    public static TeamTreasureWindow? GetInstance() => Live.Value;

    public static TeamTreasureWindow? Showing => GetInstance() is { } w && w.GameObject.ActiveInHierarchy ? w : null;

    public IReadOnlyList<TeamEventMemberRow> Rows => _rows;
    public float ViewportLift => _pinned ? TeamEventUi.PinLift : 0;

    protected override void Awake()
    {
        Live.Set(this);
        RaceUi.ApplySafeArea(mTop, mBottom, mScrollRect?.Transform as RectTransform);
        RememberClaimHome();
        if (mContent != null)
            for (var i = 0; i < MemberRows; i++)
            {
                var row = MemberRowTemplate.Instantiate(mContent).GetComponent<TeamTreasureElement>()!;
                row.GameObject.Name = "Member" + i;
                row.mRoot = this;
                row.GameObject.SetActive(false);
                _rows.Add(row);
            }
        foreach (var box in mBoxList) box.mRoot = this;
        if (mAinElement != null)
        {
            mAinElement.mIsAin = true;
            mAinElement.AppearDelay = TeamEventUi.AfterRowsDelay(ListHeight());
        }
        mScrollRect?.OnValueChanged.AddListener(_ => OnScroll());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Live.Clear(this);
    }

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        WireTaps(OnDetailButton, HideAllPrizeDetails, mScrollRect?.GameObject);
        OnTap(mButtonClaim, OnClaimButton);
        FollowLanguage();
    }

    protected override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, "TeamTreasureTittle");
        LanguageTexts.Apply(mTextClaim, "Claim");
        LanguageTexts.Apply(mText_No_Contribution, "TeamBattleNoContribution");
        LanguageTexts.Apply(mText_No_Join, "TeamTreasureNotParticipate");
    }

    protected override void OnEnable()
    {
        var manager = TeamTreasureManager.GetInstance();
        var ask = BeginShowing(manager.GetRemainingSeconds);
        if (manager.IsValid == 1 && manager.HasEnded()) manager.SetEndPop(1);
        manager.RefreshStatus();
        RaceUi.Show(mLoading, manager.MemberLists.Count == 0);
        if (mContent != null) mContent.AnchoredPosition = Vector2.Zero;
        OnScroll();
        RebuildList(animate: true);
        RefreshHeader();
        RefreshBottomGroup();
        if (ask) StartRoutine(ZarnitHelper.GetInstance().QueryTeamTreasureRoutine(false));
    }

    protected override void OnDisable()
    {
        HideShared();
        _count?.Kill();
        _count = null;
        HideAllPrizeDetails();
        foreach (var row in _rows) row.Hide();
        RaceUi.Show(mNo_Contribution, false);
        RaceUi.Show(mNo_Join, false);
        RaceUi.Show(mAinElement?.mBg, false);
        _pinned = false;
        PlaceLists();
    }

    /// <summary>The backend's treasure answer (or its failure): the list again, the progress counted up to the new value.</summary>
    public void OnTreasureDataReceived()
    {
        RaceUi.Show(mLoading, false);
        OnScroll();
        RebuildList(animate: false);
        AnimateProgress();
        if (!TeamUi.Shows(mBottomGroup?.GameObject)) RefreshBottomGroup();
    }

    /// <summary>
    /// With the clock confirmed and something to take after the end (or once every stage is reached), only the claim
    /// area shows; otherwise close, and detail while the week runs, is not done and no close action is set.
    /// </summary>
    public override void RefreshBottomGroup()
    {
        var manager = TeamTreasureManager.GetInstance();
        ShowBottomGroup(Clock.TimeValid && manager.HasPrizeToClaim() && (manager.HasEnded() || manager.AllComplete == 1),
            !(manager.HasEnded() || manager.ActivityEnd == 1));
    }

    protected override float ListHeight() => mScrollRect?.Transform is RectTransform rt && rt.Rect.Height > 0 ? rt.Rect.Height : 600;

    protected override void PlaceLists()
    {
        var claim = ClaimShown ? TeamEventUi.ClaimLift : 0;
        var safe = SafeAreaManager.GetInstance()?.GetBottomOffset() ?? 0;
        if (mScrollRect?.Transform is RectTransform rt) rt.OffsetMin = new Vector2(rt.OffsetMin.X, ListBottom + safe + claim + (_pinned ? TeamEventUi.PinLift : 0));
        if (mAinElement?.Transform.Parent is RectTransform pinned) pinned.AnchoredPosition = new Vector2(0, PinnedAt + safe + claim);
    }

    public void OnScroll()
    {
        _pinned = TeamEventUi.PinShows(TeamTreasureManager.GetInstance().OwnRowOffset, mContent?.AnchoredPosition.Y ?? 0, ListHeight());
        RaceUi.Show(mAinElement?.mBg, _pinned);
        PlaceLists();
    }

    private void RebuildList(bool animate)
    {
        var manager = TeamTreasureManager.GetInstance();
        var height = TeamEventUi.LayoutMembers(_rows, manager.MemberLists, mNo_Contribution, mNo_Join, animate,
            (row, record) => ((TeamTreasureElement)row).Bind(record));
        TeamEventUi.SizeContent(mContent, height);
        if (mAinElement == null) return;
        mAinElement.GameObject.SetActive(true);
        mAinElement.Bind(manager.GetOwnMember());
        if (_pinned) mAinElement.SlideIn(animate);
    }

    private void RefreshHeader()
    {
        var manager = TeamTreasureManager.GetInstance();
        var zarnit = ZarnitHelper.GetInstance();
        TeamUi.ShowLogo(mTeamIcon, int.TryParse(zarnit.TeamLogo, NumberStyles.Integer, CultureInfo.InvariantCulture, out var logo) ? logo : 0);
        TeamTexts.ShowName(mTextTeamName, zarnit.TeamName);
        var stages = manager.GetStages();
        ShowBoxes(stages);
        PlaceBoxes();
        var capped = manager.GetCappedProgress();
        ShowProgress(capped, capped);
        StageList.ShownProgress = capped;
        StageList.Stages = stages;
    }

    private void ShowBoxes(List<TeamTreasureStageRecord> stages)
    {
        for (var i = 0; i < mBoxList.Count && i < stages.Count; i++) mBoxList[i].Show(stages[i]);
    }

    private void ShowProgress(int shown, float fill)
    {
        var final = Math.Max(1, TeamTreasureManager.GetInstance().FinalTarget);
        TeamUi.SetText(mTextProgress, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shown, final));
        if (mImageProgress.IsAlive()) mImageProgress!.FillAmount = Math.Clamp(fill / final, 0, 1);
    }

    /// <summary>The first two boxes stand along the bar at their targets' share of the last; a player not taking part sees the bar grey.</summary>
    public void PlaceBoxes()
    {
        var manager = TeamTreasureManager.GetInstance();
        var targets = manager.StageTargets;
        if (targets.Count >= 3 && mBoxList.Count >= 2)
            for (var i = 0; i < 2; i++)
                if (mBoxList[i].Transform is RectTransform rt) rt.AnchoredPosition = new Vector2(targets[i] / (float)targets[2] * BarWidth, 3);
        var grey = manager.AinStatus == TeamTreasureStatus.no_join;
        foreach (var image in mImageList) image.Color = grey ? Grey : Color.White;
        foreach (var text in mOutlineList)
        {
            text.Outline = !grey;
            text.Color = grey ? TeamLook.Soft : Color.White;
        }
    }

    /// <summary>
    /// Counts the progress up from what was shown to the team's progress in a second; each box whose target the count
    /// passes opens with the collect effect, once.
    /// </summary>
    public void AnimateProgress()
    {
        var manager = TeamTreasureManager.GetInstance();
        var capped = manager.GetCappedProgress();
        _count?.Kill();
        if (StageList.ShownProgress == capped)
        {
            ShowBoxes(manager.GetStages());
            ShowProgress(capped, capped);
            PlaceBoxes();
            return;
        }
        _count = Tween.Float(StageList.ShownProgress, capped, 1f, v => StepProgress(v));
        PlaceBoxes();
    }

    /// <summary>One step of the count at <paramref name="value"/>.</summary>
    public void StepProgress(float value)
    {
        var manager = TeamTreasureManager.GetInstance();
        var v = (int)value;
        ShowProgress(v, value);
        var stages = manager.GetStagesForProgress(v);
        ShowBoxes(stages);
        for (var i = 0; i < stages.Count && i < StageList.Stages.Count; i++)
            if (!StageList.Stages[i].IsReached && stages[i].IsReached && i < mBoxList.Count)
            {
                PlayCollectEffect(mBoxList[i].Transform, 50);
                mBoxList[i].Transform.DoShakeScale(0.3f, 0.3f, 10, 90, true);
                CollectEffects.Add(i);
            }
        StageList.Stages = stages;
    }

    /// <summary>A burst on <paramref name="parent"/> for 2 s, a light vibration and the reward sound (not twice within 0.1 s).</summary>
    public void PlayCollectEffect(Transform parent, float scale)
    {
        var burst = CollectEffect.Instantiate(parent);
        burst.Transform.LocalPosition = Vector3.Zero;
        burst.Transform.LocalScale = new Vector3(scale / 50, scale / 50, 1);
        GameTools.SetSortingOrder(burst, 46);
        burst.Transform.DoScale(scale / 35, 0.6f).SetEase(Ease.OutCubic);
        Destroy(burst, 2f);
        ShakeManager.GetInstance().Vibrate(VibrateStrength.small, 0.1f);
        SoundThrottle.GetInstance().PlaySound("sound_turn_table_result", 0.1f);
    }

    private static readonly Template CollectEffect = GameUi.Template("TeamTreasureCollect", () =>
        GameUi.Image("TeamTreasureCollect", Art.ArtNames.Glow).Size(200, 200).RaycastTarget(false));

    public void HideAllPrizeDetails()
    {
        foreach (var box in mBoxList) box.HidePrizeDetail();
    }

    /// <summary>
    /// A box's open button: refused without a confirmed clock or for a player who has not contributed; otherwise the
    /// server is asked, and the stage's prize is paid and shown only on its yes (a refusal or no answer says so);
    /// once all is done the close button comes back.
    /// </summary>
    public void ClaimStage(int index)
    {
        if (!Clock.TimeValid)
        {
            SimpleInfoTipWindow.Show(RaceGroupHooks.NoInternetText());
            return;
        }
        var manager = TeamTreasureManager.GetInstance();
        if (manager.AinStatus != TeamTreasureStatus.normal)
        {
            TeamUi.Tip("TeamBattleNoContribution");
            return;
        }
        if (!manager.CanClaimStagePrize(index)) return;
        StartRoutine(ClaimRoutine(manager.ClaimStageChecked(index), Player.PlayerDataManager.GetInstance().GetData().GetGold()));
    }

    public const string ClaimRefusedTip = "TeamTreasureClaimRefused";

    private IEnumerator ClaimRoutine(Task<(TeamTreasureClaimAnswer answer, TeamTreasurePrize prize)> claim, int gold)
    {
        RaceUi.Show(mLoading, true);
        yield return Wait.Task(claim);
        RaceUi.Show(mLoading, false);
        var manager = TeamTreasureManager.GetInstance();
        var (answer, prize) = claim.Result;
        ShowClaimAnswer(answer);
        if (answer == TeamTreasureClaimAnswer.Paid) ShowClaimedPrizes(prize, gold, null);
        ShowBoxes(manager.GetStages());
        if (manager.ActivityEnd == 1) ShowBottomGroup(false, false);
    }

    /// <summary>The tip of a claim that paid nothing: the server's no, or no answer at all.</summary>
    public static void ShowClaimAnswer(TeamTreasureClaimAnswer answer)
    {
        if (answer == TeamTreasureClaimAnswer.Refused) TeamUi.Tip(ClaimRefusedTip);
        else if (answer == TeamTreasureClaimAnswer.NoAnswer) SimpleInfoTipWindow.Show(RaceGroupHooks.NoInternetText());
    }

    /// <summary>The sample treasure: a team of five with each status, past its first two boxes.</summary>
    public void ShowSample()
    {
        StopAllRoutines();
        var manager = TeamTreasureManager.GetInstance();
        // Inside the week the treasure runs; on a Saturday it is ready to claim; on other days the player is not taking part.
        var running = manager.GetMinutesLeftInPeriod(out _, out _) >= 0;
        var claim = !running && GameTools.GetUtcNow().DayOfWeek == DayOfWeek.Saturday;
        manager.RefreshFrom(TeamEventSamples.Treasure(barred: !running && !claim));
        if (mTextCountDown != null) mTextCountDown.Value = manager.GetRemainingSeconds() > 0 ? manager.GetRemainingTimeText() : "2d 20h";
        RaceUi.Show(mLoading, false);
        OnScroll();
        RebuildList(animate: true);
        RefreshHeader();
        TeamTexts.ShowName(mTextTeamName, TeamEventSamples.OwnTeamName);
        if (claim) ShowSampleClaim();
    }

    public void OnDetailButton() => OpenDetail<TeamTreasureJoinWindow>(UIRefManager.GetInstance()?.Window<TeamTreasureJoinWindow>(), UIRefManager.GetInstance()?.Window<TeamTreasureWindow>());

    /// <summary>
    /// Takes everything that can be taken (the stages on the server's yes) and shows it; the close action runs when
    /// the reward window closes.
    /// </summary>
    public void OnClaimButton()
    {
        var gold = Player.PlayerDataManager.GetInstance().GetData().GetGold();
        var claim = TeamTreasureManager.GetInstance().ClaimAllChecked();
        HideSelf();
        _ = ShowWhenAnswered(claim, gold, TakeClose());
    }

    // The window is hidden meanwhile, so the answer is awaited on the main thread rather than in its routines.
    private static async Task ShowWhenAnswered(Task<(TeamTreasureClaimAnswer answer, TeamTreasurePrize prize)> claim, int gold, Action? close)
    {
        var (answer, prize) = await claim;
        ShowClaimAnswer(answer);
        ShowClaimedPrizes(prize, gold, close);
    }
}
