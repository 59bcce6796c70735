/*
 * Shows one team and starts the player's actions on it as backend requests. The usual path is
 * QueryTeamById, which blanks the window and shows the spinner, then RefreshTeamInfo, which turns
 * the answer into a record and passes it to Show. Show stores it in Team, and the join, edit and
 * requery actions work from that. Rows are made once in Awake and reused, and the window is hidden
 * rather than destroyed on closing, so OnEnable and OnDisable must reset whatever the last showing
 * left behind.
 */
using System.Globalization;
using System.Numerics;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

/// <summary>
/// One team: its header and its members by level. Here a player joins (asked first when already in a team), leaves
/// (asked first), and the leader edits the team or removes a member from the menu on a member's row.
/// </summary>
public sealed partial class TeamInfoWindow : BaseWindow, IDevShowSample
{
    /// <summary>
    /// Size of the row pool and so the largest number of members shown; ShowMembers leaves out
    /// those beyond it.
    /// </summary>
    public const int RowCount = 50;
    public const float RowStep = 120, SlideDistance = 1000, MenuBelowEdge = 240;
    public const float RowOvershoot = 1.56f;

    private static readonly LiveInstance<TeamInfoWindow> Live = new();

    private readonly List<TeamMemberElement> _rows = new();
    /// <summary>
    /// Resting places read in Awake, before anything slides; OnEnable and Show move the header and
    /// list relative to these.
    /// </summary>
    private Vector3 _topGroupAt, _topGroup2At;
    private Vector2 _listAt;
    private bool _started;

    public static TeamInfoWindow? GetInstance() => Live.Value;

    /// <summary>The live window while it shows: the replies refresh it only then.</summary>
    public static TeamInfoWindow? Showing => GetInstance() is { } w && w.GameObject.ActiveInHierarchy ? w : null;

    /// <summary>The team shown now.</summary>
    public TeamRecord Team { get; private set; } = new();

    /// <summary>The member the leader menu acts on.</summary>
    public TeamMemberRecord? SelectedMember { get; private set; }

    public IReadOnlyList<TeamMemberElement> Rows => _rows;

    protected override void Awake()
    {
        Live.Set(this);
        if (mTopGroup != null) _topGroupAt = mTopGroup.Transform.LocalPosition;
        if (mTopGroup_2 != null) _topGroup2At = mTopGroup_2.Transform.LocalPosition;
        TeamUi.BelowSafeTop(mTop?.Transform);
        TeamUi.BelowSafeTop(mTop_title?.Transform);
        TeamUi.InsideSafeArea(mScrollRect);
        // Read after the list has been fitted to the safe area, so that OnEnable restores the
        // fitted place.
        if (mScrollRect?.Transform is RectTransform at) _listAt = at.AnchoredPosition;
        // Without a content node there are no rows, and ShowMembers then simply shows none.
        if (mContent == null) return;
        for (var i = 0; i < RowCount; i++)
        {
            var row = MemberTemplate.Instantiate(mContent).GetComponent<TeamMemberElement>()!;
            row.GameObject.Name = "Member" + i;
            // Gives the row its way back to this window.
            row.mRoot = this;
            row.GameObject.SetActive(false);
            _rows.Add(row);
        }
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
        // The language manager would otherwise keep calling, and holding on to, a destroyed
        // window.
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
    }

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        TeamUi.OnTap(mButtonClose, Close);
        TeamUi.OnTap(mButtonJoin, OnJoin);
        TeamUi.OnTap(mButtonLeave, OnLeave);
        TeamUi.OnTap(mButtonEdit, OnEdit);
        // Pressing the background or the list closes the leader menu on the way down, without
        // waiting for a full tap.
        foreach (var area in new[] { mBG, mScrollRect?.GameObject })
            if (area.IsAlive()) UIClickListener.Get(area!, false).onDown = _ => HideLeaderMenu();
        if (mScrollRect != null) mScrollRect.OnValueChanged.AddListener(_ =>
        {
            // Speeds under 1 are ignored, so a list that is barely drifting does not close the
            // menu.
            if (MathF.Abs(mScrollRect.Velocity.Y) >= 1) HideLeaderMenu();
        });
        mAc_ESC = _ => Close();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "TeamInfo");
        LanguageTexts.Apply(mTextMembers, "Members");
        LanguageTexts.Apply(mTextJoin, "Join");
        LanguageTexts.Apply(mTextLeave, "Leave");
        LanguageTexts.Apply(mTextEdit, "Edit");
        foreach (var (label, key) in new[]
                 {
                     (mTextTeamScore, "TeamScore"), (mTextWeeklyHelp, "WeeklyHelp"), (mTextRequiredLevel, "RequiredLevel"), (mTextTeamType, "TeamType"),
                 })
            LanguageTexts.Apply(label, key, ":");
        // Skipped while the record has an empty id, so no join type appears before a team is
        // known.
        if (Team.Id.Length > 0) LanguageTexts.Apply(mTextTeamType_Value, TeamChoices.TypeKey(Team.JoinType));
    }

    protected override void OnEnable()
    {
        if (mCanvasGroup != null) mCanvasGroup.Alpha = 1;
        if (mTopGroup != null) mTopGroup.Transform.LocalPosition = _topGroupAt;
        // Parks the header 1000 to the right of its place; the tween in Show brings it back, so a
        // showing without a call to Show leaves it out of view.
        if (mTopGroup_2 != null) mTopGroup_2.Transform.LocalPosition = _topGroup2At + new Vector3(SlideDistance, 0, 0);
        if (mScrollRect?.Transform is RectTransform listAt) listAt.AnchoredPosition = _listAt;
        if (mContent != null) mContent.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnDisable()
    {
        // Ends the window's own routines, and with them any wait for an answer, which is why the
        // spinner is hidden here as well.
        StopAllRoutines();
        HideLeaderMenu();
        TeamUi.Show(mLoading, false);
    }

    public void Close()
    {
        if (this.IsAlive() && GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    /// <summary>Asks the backend for the team and shows the window empty and waiting meanwhile.</summary>
    public void QueryTeamById(string teamId)
    {
        StartRoutine(ZarnitHelper.GetInstance().QueryTeamInfo(teamId, false));
        // Empties the list inside the record held here, so anyone still holding the record given
        // to Show sees it emptied too.
        Team.Members.Clear();
        if (mTeamIcon != null) mTeamIcon.Sprite = null;
        foreach (var label in new[] { mTextTeamName, mTextTeamDesc, mTextMemberNum, mTextTeamScore_Num, mTextWeeklyHelp_Num, mTextRequiredLevel_Num, mTextTeamType_Value })
            TeamUi.SetText(label, "");
        // Which buttons apply depends on the team in the answer, so all three stay hidden until
        // Show decides.
        TeamUi.Show(mButtonJoin, false);
        TeamUi.Show(mButtonLeave, false);
        TeamUi.Show(mButtonEdit, false);
        foreach (var row in _rows) TeamUi.Show(row.GameObject, false);
        TeamUi.Show(mLoading, true);
    }

    /// <summary>Asks again for the team shown (after a member was removed).</summary>
    public void RequeryTeam() => StartRoutine(ZarnitHelper.GetInstance().QueryTeamInfo(Team.Id, false));

    /// <summary>Fills the window from the team the backend answered last.</summary>
    public void RefreshTeamInfo()
    {
        // Also ends the wait that KickSelectedMember began.
        TeamUi.Show(mLoading, false);
        var zarnit = ZarnitHelper.GetInstance();
        // Without an answer stored, the record already held is shown again.
        if (zarnit.GetTempTeamData() is { } data) Team = TeamRecords.FromTeam(data, zarnit.UserIdMD5);
        Show(Team);
    }

    /// <summary>Shows a team record: the header slides in, the buttons follow the player's place, the member rows slide in one by one.</summary>
    public void Show(TeamRecord team) => Show(team, TeamDataManager.GetInstance().GetHasJoinedTeam());

    /// <summary>
    /// Membership is a parameter so that ShowSample can show the member's buttons whatever the real
    /// player's state is.
    /// </summary>
    private void Show(TeamRecord team, bool inTeam)
    {
        Team = team;
        if (mTopGroup_2 != null)
        {
            // Stops a slide still running from an earlier Show, so that two tweens do not move the
            // header at once.
            mTopGroup_2.Transform.DoKill();
            mTopGroup_2.Transform.DoLocalMove(_topGroup2At, 0.5f).SetEase(Ease.OutBack);
        }
        TeamUi.ShowLogo(mTeamIcon, team.LogoId);
        TeamTexts.ShowName(mTextTeamName, team.Name);
        TeamTexts.ShowPlain(mTextTeamDesc, team.Description, TeamTextRules.DescriptionMaxLength);
        TeamUi.SetText(mTextMemberNum, $"{team.MemberCount}/{team.MaxMembers}");
        TeamUi.SetText(mTextTeamScore_Num, team.Score.ToString(CultureInfo.InvariantCulture));
        TeamUi.SetText(mTextWeeklyHelp_Num, team.WeeklyHelps.ToString(CultureInfo.InvariantCulture));
        TeamUi.SetText(mTextRequiredLevel_Num, team.MinJoinLevel.ToString(CultureInfo.InvariantCulture));
        LanguageTexts.Apply(mTextTeamType_Value, TeamChoices.TypeKey(team.JoinType));
        // Join shows exactly when Leave does not. A player in another team still sees Join, and
        // OnJoin then asks before changing teams.
        TeamUi.Show(mButtonJoin, !inTeam || !team.IsMember);
        TeamUi.Show(mButtonLeave, inTeam && team.IsMember);
        TeamUi.Show(mButtonEdit, inTeam && team.IsLeader);
        ShowMembers(team.Members);
    }

    private void ShowMembers(List<TeamMemberRecord> members)
    {
        var shown = Math.Min(members.Count, _rows.Count);
        if (mContent != null)
        {
            mContent.SetSizeWithCurrentAnchors(0, 720);
            // Axis 0 is the width and axis 1 the height. Three members give 25 + 120 * 3 = 385.
            mContent.SetSizeWithCurrentAnchors(1, 25 + RowStep * shown);
        }
        for (var i = 0; i < _rows.Count; i++)
        {
            var row = _rows[i];
            TeamUi.Show(row.GameObject, i < shown);
            if (i >= shown) continue;
            // Uses Team and not a parameter, so Show must assign Team before calling this.
            row.Setup(Team, members[i]);
            var t = row.Transform;
            t.DoKill();
            t.LocalPosition = new Vector3(SlideDistance, -RowStep * i, 0);
            // Rows start one after another: the first after 0.05 s, the tenth after 0.5 s, the
            // fiftieth after 2.5 s. The earlier tween is killed above, so a refresh in the middle
            // of a slide starts over cleanly.
            t.DoLocalMoveX(0, 0.5f).SetEase(Ease.OutBack, RowOvershoot).SetDelay((i + 1) * 0.05f);
        }
    }

    /// <summary>The leader's menu on a member's row, at a point in the window's own coordinates; near the bottom it opens upward.</summary>
    public void ShowLeaderMenu(TeamMemberRecord member, float x, float y)
    {
        // Stays set after the menu hides, so the kick action still knows its member.
        SelectedMember = member;
        if (mLeaderOperation == null) return;
        var menu = mLeaderOperation;
        menu.GameObject.SetActive(true);
        menu.Transform.LocalPosition = new Vector3(x, y, 0);
        // Starts at nothing in x and y so that the tween below pops the menu open.
        menu.Transform.LocalScale = new Vector3(0, 0, 1);
        menu.Transform.DoKill();
        menu.Transform.DoScale(1f, 0.2f).SetEase(Ease.OutBack);
        menu.SetActions(KickSelectedMember, PromoteSelectedMember);
        // y counts from the window's centre. At a height of 1280 the limit is -640 + 240 = -400,
        // so a menu at -450 opens upward and one at -300 downward.
        menu.ShowUpward(y < -WindowHeight / 2 + MenuBelowEdge);
    }

    /// <summary>
    /// Falls back to 1280 when there is no rect or its height is not above zero.
    /// </summary>
    public float WindowHeight => (Transform as RectTransform)?.Rect.Height is > 0 and var h ? h : 1280;

    public void HideLeaderMenu()
    {
        if (mLeaderOperation.IsAlive()) mLeaderOperation!.GameObject.SetActive(false);
    }

    public void KickSelectedMember()
    {
        if (SelectedMember == null) return;
        StartRoutine(ZarnitHelper.GetInstance().KickTeamMember(SelectedMember.UserId, false));
        // Stays until RefreshTeamInfo or the closing of the window hides it.
        TeamUi.Show(mLoading, true);
    }

    /// <summary>Promotion has no backend operation: the menu hides and nothing else happens.</summary>
    public void PromoteSelectedMember() { }

    /// <summary>Joins the team shown: refused below its level or when full, asked first when the player is in a team.</summary>
    public void OnJoin()
    {
        // Comes before the question about changing teams, so the player is not asked about a team
        // that cannot be joined.
        if (TeamJoinRules.JoinRefusal(Team) is { } refusal)
        {
            TeamUi.Tip(refusal);
            return;
        }
        if (TeamDataManager.GetInstance().GetHasJoinedTeam())
        {
            // Held in a local so the question names the team just checked, even if Team is
            // replaced before the window is set up.
            var team = Team;
            PanelHelper.GetInstance()?.OpenWindow<ChangeTeamWindow>(UIRefManager.GetInstance()?.ChangeTeamWindow, w => w?.Setup(team, Join));
            return;
        }
        Join();
    }

    private void Join()
    {
        // Reads Team when it runs, which for a player already in a team is after the confirmation.
        StartRoutine(ZarnitHelper.GetInstance().JoinTeam(Team.Id, false));
        LoadingMask.GetInstance()?.Show();
    }

    public void OnLeave() =>
        PanelHelper.GetInstance()?.OpenWindow<LeaveTeamWindow>(UIRefManager.GetInstance()?.LeaveTeamWindow, w => w?.SetOnConfirm(Leave));

    private void Leave()
    {
        StartRoutine(ZarnitHelper.GetInstance().LeaveTeam(false));
        LoadingMask.GetInstance()?.Show();
    }

    public void OnEdit()
    {
        // The edit window writes each tap straight into its record, so it gets a copy and unsaved
        // choices do not reach the team shown here.
        var copy = Team.CopyForEdit();
        PanelHelper.GetInstance()?.OpenWindow<TeamEditWindow>(UIRefManager.GetInstance()?.TeamEditWindow, w => w?.Setup(copy, null));
    }

    public void ShowSample()
    {
        TeamUi.Show(mLoading, false);
        // Calls the private overload with inTeam true, so the leader's Edit and Leave buttons show
        // without a real membership.
        Show(TeamSamples.Team(selfIsLeader: true), inTeam: true);
    }
}
