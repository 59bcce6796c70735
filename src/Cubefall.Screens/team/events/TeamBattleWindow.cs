using System.Collections;
using System.Numerics;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Events.Races;
using Cubefall.Widgets;

namespace Cubefall.Teams.Windows;

/// <summary>The battle window's two tabs: the ranking of all teams and the ranking inside the player's team.</summary>
public enum TeamBattleTab { team_battle = 0, my_team = 1 }

/// <summary>
/// The team battle: all teams by their score and the members of the player's team by theirs, the own rows pinned
/// below the list while they are scrolled out of sight, and after the weekend the claim area, offered only with a
/// clock the server confirmed; while it shows, claiming is the only way out.
/// </summary>
public sealed partial class TeamBattleWindow : TeamEventWindow, IDevShowSample
{
    private static readonly LiveInstance<TeamBattleWindow> Live = new();

    private readonly List<TeamBattleTeamElement> _teamRows = new();
    private readonly List<TeamEventMemberRow> _memberRows = new();
    private bool _started, _fillPending = true;
    private bool _teamPinned, _memberPinned;

    public static TeamBattleWindow? GetInstance() => Live.Value;

    /// <summary>The live window while it shows: the backend's answers refresh it only then.</summary>
    public static TeamBattleWindow? Showing => GetInstance() is { } w && w.GameObject.ActiveInHierarchy ? w : null;

    public TeamBattleTab Tab { get; private set; } = TeamBattleTab.team_battle;
    public IReadOnlyList<TeamBattleTeamElement> TeamRowPool => _teamRows;
    public IReadOnlyList<TeamEventMemberRow> MemberRowPool => _memberRows;
    /// <summary>How far the shown list's bottom is raised for the pinned row (0 or 30).</summary>
    public float ViewportLift => (Tab == TeamBattleTab.team_battle ? _teamPinned : _memberPinned) ? TeamEventUi.PinLift : 0;

    protected override void Awake()
    {
        Live.Set(this);
        RaceUi.ApplySafeArea(mTop, mBottom, mScrollRect_Team?.Transform as RectTransform, mScrollRect_Member?.Transform as RectTransform);
        RememberClaimHome();
        if (mContent_Team != null)
            for (var i = 0; i < TeamRows; i++)
            {
                var row = TeamRowTemplate.Instantiate(mContent_Team).GetComponent<TeamBattleTeamElement>()!;
                row.GameObject.Name = "Team" + i;
                row.mRoot = this;
                row.GameObject.SetActive(false);
                _teamRows.Add(row);
            }
        if (mContent_Member != null)
            for (var i = 0; i < MemberRows; i++)
            {
                var row = MemberRowTemplate.Instantiate(mContent_Member).GetComponent<TeamBattleMemberElement>()!;
                row.GameObject.Name = "Member" + i;
                row.mRoot = this;
                row.GameObject.SetActive(false);
                _memberRows.Add(row);
            }
        var pinnedDelay = TeamEventUi.AfterRowsDelay(ListHeight(mScrollRect_Team));
        if (mMyTeamElement != null)
        {
            mMyTeamElement.mIsAin = true;
            mMyTeamElement.mRoot = this;
            mMyTeamElement.SetDelay(pinnedDelay);
        }
        if (mAinElement != null)
        {
            mAinElement.mIsAin = true;
            mAinElement.SetDelay(pinnedDelay);
        }
        mScrollRect_Team?.OnValueChanged.AddListener(_ => OnTeamScroll());
        mScrollRect_Member?.OnValueChanged.AddListener(_ => OnMemberScroll());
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
        WireTaps(OnDetailButton, HideAllTips, mScrollRect_Team?.GameObject, mScrollRect_Member?.GameObject);
        OnTap(mButtonClaim, OnClaimButton);
        OnTap(mButtonBattle, OnBattleTabButton);
        OnTap(mButtonoMyTeam, OnMyTeamTabButton);
        FollowLanguage();
    }

    protected override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, "TeamBattleTittle");
        LanguageTexts.Apply(mTextClaim, "Claim");
        LanguageTexts.Apply(mText_No_Contribution, "TeamBattleNoContribution");
        LanguageTexts.Apply(mText_No_Join, "TeamBattleNotParticipate");
        LanguageTexts.Apply(mTextBattle, "TeamBattleTeamTab");
        LanguageTexts.Apply(mText_Select_Battle, "TeamBattleTeamTab");
        LanguageTexts.Apply(mTextMyTeam, "TeambattleMemberTab");
        LanguageTexts.Apply(mText_Select_MyTeam, "TeambattleMemberTab");
    }

    protected override void OnEnable()
    {
        var manager = TeamBattleManager.GetInstance();
        var ask = BeginShowing(manager.GetRemainingSeconds);
        if (manager.IsValid == 1 && manager.HasEnded()) manager.SetEndPop(1);
        manager.RefreshStatus();
        RaceUi.Show(mLoading, HasNoData());
        RefreshBottomGroup();
        ResetAndRefresh();
        if (ask) StartRoutine(ZarnitHelper.GetInstance().QueryTeamBattleRoutine(false));
    }

    protected override void OnDisable()
    {
        HideShared();
        HideAllTips();
        ClearRows();
        RaceUi.Show(mNo_Contribution, false);
        RaceUi.Show(mNo_Join, false);
        RaceUi.Show(mMyTeamElement?.mBg, false);
        RaceUi.Show(mAinElement?.mBg, false);
        _fillPending = true;
        _teamPinned = _memberPinned = false;
        PlaceLists();
    }

    private static bool HasNoData()
    {
        var m = TeamBattleManager.GetInstance();
        return m.Teams.Count == 0 && m.MemberLists.Count == 0;
    }

    /// <summary>The backend's battle answer (or its failure): the lists show what the manager holds now.</summary>
    public void OnBattleDataReceived()
    {
        RaceUi.Show(mLoading, false);
        OnTeamScroll();
        OnMemberScroll();
        RefreshTabs();
        RefreshLists();
    }

    /// <summary>
    /// After the weekend, with a prize to claim and the clock confirmed, the claim area rises in place of the close and
    /// detail buttons; otherwise close shows, and detail too while the battle runs and no close action is set.
    /// </summary>
    public override void RefreshBottomGroup()
    {
        var manager = TeamBattleManager.GetInstance();
        ShowBottomGroup(manager.HasEnded() && manager.HasPrizeToClaim() && Clock.TimeValid, !manager.HasEnded());
    }

    protected override float ListHeight() => ListHeight(mScrollRect_Team);

    private static float ListHeight(ScrollRect? list) => list?.Transform is RectTransform rt && rt.Rect.Height > 0 ? rt.Rect.Height : 800;

    // Both lists' bottoms: raised for the claim area, and the shown list's for its pinned row.
    protected override void PlaceLists()
    {
        var claim = ClaimShown ? TeamEventUi.ClaimLift : 0;
        Lift(mScrollRect_Team, claim + (_teamPinned ? TeamEventUi.PinLift : 0));
        Lift(mScrollRect_Member, claim + (_memberPinned ? TeamEventUi.PinLift : 0));
        if (mMyTeamElement?.Transform.Parent is RectTransform pinned) pinned.AnchoredPosition = new Vector2(0, PinnedAt + SafeBottom() + claim);
    }

    private static void Lift(ScrollRect? list, float by)
    {
        if (list?.Transform is RectTransform rt) rt.OffsetMin = new Vector2(rt.OffsetMin.X, ListBottom + SafeBottom() + by);
    }

    private static float SafeBottom() => SafeAreaManager.GetInstance()?.GetBottomOffset() ?? 0;

    private void ResetAndRefresh()
    {
        if (mContent_Team != null) mContent_Team.AnchoredPosition = Vector2.Zero;
        if (mContent_Member != null) mContent_Member.AnchoredPosition = Vector2.Zero;
        PinRows(0, 0);
        RefreshTabs();
        RefreshLists();
    }

    private void RefreshTabs()
    {
        var teams = Tab == TeamBattleTab.team_battle;
        RaceUi.Show(mScrollRect_Team, teams);
        RaceUi.Show(mSelect_Battle, teams);
        RaceUi.Show(mButtonoMyTeam, teams);
        RaceUi.Show(mButtonBattle, !teams);
        RaceUi.Show(mSelect_MyTeam, !teams);
        RaceUi.Show(mScrollRect_Member, !teams);
        RaceUi.Show(mMyTeamElement, teams);
        RaceUi.Show(mAinElement, !teams);
    }

    private void RefreshLists()
    {
        if (TeamUi.Shows(mScrollRect_Team?.GameObject)) FillTeamList();
        if (TeamUi.Shows(mScrollRect_Member?.GameObject)) FillMemberList();
        _fillPending = false;
    }

    /// <summary>The first 20 teams, 120 apart; the pinned row shows the player's team.</summary>
    public void FillTeamList()
    {
        var manager = TeamBattleManager.GetInstance();
        var shown = Math.Min(manager.Teams.Count, _teamRows.Count);
        for (var i = 0; i < _teamRows.Count; i++)
        {
            var row = _teamRows[i];
            if (i >= shown)
            {
                row.GameObject.SetActive(false);
                continue;
            }
            row.SetDelay((i + 1) * 0.05f);
            row.Transform.LocalPosition = new Vector3(0, -TeamEventUi.RowHeight * i, 0);
            row.GameObject.SetActive(true);
            row.Bind(manager.Teams[i]);
            row.SlideIn(_fillPending);
        }
        TeamEventUi.SizeContent(mContent_Team, TeamEventUi.RowHeight * shown);
        if (mMyTeamElement != null)
        {
            mMyTeamElement.GameObject.SetActive(true);
            mMyTeamElement.Bind(manager.OwnTeam);
            if (_teamPinned) mMyTeamElement.SlideIn(_fillPending);
        }
    }

    /// <summary>The members in their three sections; the pinned row shows the player.</summary>
    public void FillMemberList()
    {
        var manager = TeamBattleManager.GetInstance();
        var height = TeamEventUi.LayoutMembers(_memberRows, manager.MemberLists, mNo_Contribution, mNo_Join, _fillPending,
            (row, record) => ((TeamBattleMemberElement)row).Bind(record));
        TeamEventUi.SizeContent(mContent_Member, height);
        if (mAinElement != null)
        {
            mAinElement.GameObject.SetActive(true);
            mAinElement.Bind(manager.OwnMember);
            if (_memberPinned) mAinElement.SlideIn(_fillPending);
        }
    }

    public void OnTeamScroll() => PinRows(mContent_Team?.AnchoredPosition.Y ?? 0, null);

    public void OnMemberScroll() => PinRows(null, mContent_Member?.AnchoredPosition.Y ?? 0);

    // The own rows pin below a list whose shown part ends above them; a list in motion hides the tips.
    private void PinRows(float? teamY, float? memberY)
    {
        var manager = TeamBattleManager.GetInstance();
        if (teamY is { } ty)
        {
            _teamPinned = TeamEventUi.PinShows(manager.OwnTeamOffset, ty, ListHeight(mScrollRect_Team));
            RaceUi.Show(mMyTeamElement?.mBg, _teamPinned);
            if (MathF.Abs(mScrollRect_Team?.Velocity.Y ?? 0) >= 1) HideAllTips();
        }
        if (memberY is { } my)
        {
            _memberPinned = TeamEventUi.PinShows(manager.OwnMemberOffset, my, ListHeight(mScrollRect_Member));
            RaceUi.Show(mAinElement?.mBg, _memberPinned);
            if (MathF.Abs(mScrollRect_Member?.Velocity.Y ?? 0) >= 1) HideAllTips();
        }
        PlaceLists();
    }

    public void HideAllTips()
    {
        foreach (var row in _teamRows) row.HideTips();
        mMyTeamElement?.HideTips();
    }

    private void ClearRows()
    {
        foreach (var row in _teamRows)
        {
            row.mBg?.Transform.DoKill();
            row.GameObject.SetActive(false);
        }
        foreach (var row in _memberRows) row.Hide();
    }

    public void OnBattleTabButton() => SwitchTab(TeamBattleTab.team_battle);

    public void OnMyTeamTabButton() => SwitchTab(TeamBattleTab.my_team);

    private void SwitchTab(TeamBattleTab tab)
    {
        Tab = tab;
        ResetAndRefresh();
        HideAllTips();
    }

    public void OnDetailButton() => OpenDetail<TeamBattleJoinWindow>(UIRefManager.GetInstance()?.Window<TeamBattleJoinWindow>(), UIRefManager.GetInstance()?.Window<TeamBattleWindow>());

    /// <summary>Takes both prizes and shows them; the close action runs when the reward window closes.</summary>
    public void OnClaimButton() => ClaimAndClose(TeamBattleManager.GetInstance().ClaimAll);

    /// <summary>The sample battle: ten teams and a team of five with each status.</summary>
    public void ShowSample()
    {
        StopAllRoutines();
        var manager = TeamBattleManager.GetInstance();
        manager.RefreshFrom(TeamEventSamples.Battle(), TeamEventSamples.OwnTeamId);
        if (mTextCountDown != null) mTextCountDown.Value = manager.GetRemainingSeconds() > 0 ? manager.GetRemainingTimeText() : "1d 20h";
        RaceUi.Show(mLoading, false);
        _fillPending = true;
        ResetAndRefresh();
        // Outside a battle weekend the sample shows the ended battle with its claim area.
        if (manager.GetMinutesLeftInPeriod(out _, out _) < 0) ShowSampleClaim();
    }
}
