/*
 * Builds and drives the rows of the battle window's two lists, the separators between member
 * sections, and the two tips attached to a team row. The window creates the rows from their Node
 * templates, sets their delays, then calls Bind with a record and, where the row should enter,
 * SlideIn. A tap on a team row goes through mRoot first, so the tips of the other rows close
 * before a new one opens. Tips start inactive; Open activates and scales them, and the view tip's
 * button runs the action its row handed over in Start.
 */
using System.Globalization;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Events.Races;

namespace Cubefall.Teams.Windows;

/// <summary>One member row of the battle's ranking inside the team; its prize badge has no tap.</summary>
public sealed class TeamBattleMemberElement : TeamEventMemberRow
{
#pragma warning disable CS0649 // bound from the template by name
    /// <summary>
    /// Node passes this field's name as a string, so a rename has to change both.
    /// </summary>
    public Text? mText_Shield_Num;
#pragma warning restore CS0649

    public TeamBattleWindow? mRoot { get; set; }

    public TeamBattleMemberRecord Record { get; private set; } = new();

    protected override Text? PointsLabel => mText_Shield_Num;

    public static UiNode Node() => Node(nameof(TeamBattleMemberElement));

    public static UiNode Node(string name) => Node<TeamBattleMemberElement>(name, "mText_Shield_Num", ArtNames.Star);

    public void SetDelay(float seconds) => AppearDelay = seconds;

    /// <summary>
    /// FillMemberList reaches this through a callback that casts each pooled row to this type, so
    /// the member pool must hold only this element.
    /// </summary>
    public void Bind(TeamBattleMemberRecord record)
    {
        Record = record;
        ShowMember(record.Place, record.Name, record.PortraitId, record.Score, record.GoldPortraitEnd, record.IsSelf, record.Prize);
    }
}

/// <summary>The separator above the members without points, or above those not taking part.</summary>
public sealed class TeamBattleInterval : TeamEventInterval;

/// <summary>
/// One team of the battle's team ranking: place, logo, name, score and the place prize. A tap on the row opens the
/// view-team tip, a tap on the prize the prize description; the pinned copy stands for the player's team.
/// </summary>
public sealed class TeamBattleTeamElement : Behaviour
{
    public const float Width = 680, Height = 112;

    public TeamBattleWindow? mRoot { get; set; }
    /// <summary>
    /// Set by the window's Awake on the pinned copy; here it only picks the offset from which
    /// SlideIn starts.
    /// </summary>
    public bool mIsAin { get; set; }

#pragma warning disable CS0649 // bound from the template by name
    /// <summary>
    /// Differs from mBG only in case: this is the holder that slides, and the window shows or hides
    /// it to pin or unpin the own row.
    /// </summary>
    public GameObject? mBg;
    /// <summary>
    /// The background inside mBg; it receives the row tap.
    /// </summary>
    public GameObject? mBG;
    public GameObject? mBG_Ain;
    public GameObject? mBG_Others;
    public GameObject? mRanking_1;
    public GameObject? mRanking_2;
    public GameObject? mRanking_3;
    public Text? mTextRanking;
    public Image? mTeamIcon;
    public Text? mTextTeamName;
    public Text? mTextScoreNum;
    public GameObject? mButtonPrize;
    public Image? mIcon_Prize;
    public Text? mText_PrizeNum;
    public TeamBattleTip_ViewTeam? mViewTeam;
    public TeamBattleTip_PrizeDesc? mPrizeDesc;
#pragma warning restore CS0649

    /// <summary>
    /// Starts as a default record, so Refresh and the tap handlers have an object to read before
    /// the first Bind.
    /// </summary>
    public TeamBattleTeamRecord Record { get; private set; } = new();
    public float AppearDelay { get; set; }
    private bool _started;

    public static UiNode Node() => Node(nameof(TeamBattleTeamElement));

    /// <summary>
    /// The outer panel is 112 + 8 = 120 high, while the visible row keeps 112, which leaves a gap
    /// between neighbours. The tips are children of mBg, so they move with the slide and vanish
    /// when the pinned row's mBg is hidden.
    /// </summary>
    public static UiNode Node(string name) =>
        Ui.Panel(name, Width, Height + 8).Anchor(UiAnchor.Top).Pivot(0.5f, 1f).Controller<TeamBattleTeamElement>().Children(
            TeamEventUi.Holder(Ui.Panel("mBg", Width, Height).Children(
            [
                Ui.Image("mBG", null, Color.Clear).Size(Width, Height),
                .. TeamEventUi.RowBase(Width, Height),
                TeamLook.Logo("mTeamIcon", 88).At(-200, 0),
                TeamLook.Plain("mTextTeamName", 30, 250, 40).Pivot(0f, 0.5f).At(-140, 0),
                GameUi.Image("ScoreIcon", ArtNames.Star).Size(44, 44).At(130, 0).RaycastTarget(false),
                TeamLook.Label("mTextScoreNum", "", 30, 100, 40).Pivot(0f, 0.5f).At(156, 0),
                TeamBattleTip_ViewTeam.Node(),
                TeamBattleTip_PrizeDesc.Node(),
            ])));

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        if (mBG.IsAlive()) UIClickListener.Get(mBG!, false).onClick = _ => OnRowTap();
        TeamUi.OnTap(mButtonPrize, OnPrizeTap);
        // The tip itself knows no team. ViewTeam reads Record at the time of the tap, so this
        // single wiring stays right when the pooled row is bound to another team.
        mViewTeam?.SetAction(ViewTeam);
    }

    public void SetDelay(float seconds) => AppearDelay = seconds;

    public void Bind(TeamBattleTeamRecord record)
    {
        Record = record;
        Refresh();
    }

    public void Refresh()
    {
        RaceUi.Show(mBG_Ain, Record.IsOwn);
        RaceUi.Show(mBG_Others, !Record.IsOwn);
        TeamUi.ShowLogo(mTeamIcon, Record.Logo);
        TeamTexts.ShowName(mTextTeamName, Record.Name);
        // The invariant culture keeps the device's regional settings from changing the number's
        // text.
        TeamUi.SetText(mTextScoreNum, Record.Score.ToString(CultureInfo.InvariantCulture));
        TeamEventUi.ShowPlace(mRanking_1, mRanking_2, mRanking_3, mTextRanking, Record.Place);
        TeamEventUi.ShowPrizeBadge(mButtonPrize, mIcon_Prize, mText_PrizeNum, Record.Prize);
    }

    /// <summary>
    /// Moves mBg, not the row, so the list position set by FillTeamList stays untouched. The delay
    /// must be set before this call.
    /// </summary>
    public void SlideIn(bool animate) =>
        TeamEventUi.SlideIn(mBg?.Transform, mIsAin ? TeamEventUi.PinnedFrom : TeamEventUi.RowFrom, Vector3.Zero, AppearDelay, animate);

    public void HideTips()
    {
        mViewTeam?.Hide();
        mPrizeDesc?.Hide();
    }

    // The row's height in the list content decides whether a tip opens above or below it.
    private float RowTop() => Transform.LocalPosition.Y + (Transform.Parent is RectTransform content ? content.LocalPosition.Y : 0);

    public void OnRowTap()
    {
        TeamUi.Click();
        // A tap on a row whose tip is already open leaves it as it is, without replaying the pop.
        if (mViewTeam.IsAlive() && mViewTeam!.GameObject.ActiveSelf) return;
        mRoot?.HideAllTips();
        // With the content at 0, the first row stands at 0 and opens its tip below; the second, at
        // -120, is under the limit of -80 and opens it above. Scrolling the content up by 120
        // brings the second row to 0, and its tip opens below.
        mViewTeam?.Open(up: RowTop() < -80);
        // The bubble reaches over neighbouring rows, so the row moves to the end of the sibling
        // order to be drawn over them. Rows are placed by LocalPosition from the pool's own list,
        // so this does not shift them.
        Transform.SetAsLastSibling();
    }

    public void OnPrizeTap()
    {
        if (mPrizeDesc.IsAlive() && mPrizeDesc!.GameObject.ActiveSelf) return;
        mRoot?.HideAllTips();
        // The prize bubble is 140 high against the view tip's 100, and its limit lies lower: with
        // the content at 0, the second row (-120) still opens it below, the third (-240) above.
        mPrizeDesc?.Open(up: RowTop() < -130);
        Transform.SetAsLastSibling();
    }

    /// <summary>Opens the information window of the row's team and asks the backend for it.</summary>
    public void ViewTeam()
    {
        // A record without a team id has nothing to query, so no window opens.
        if (Record.TeamId.Length == 0) return;
        // Copied to a local, so the callback asks for the tapped team even if Bind replaces Record
        // before it runs.
        var id = Record.TeamId;
        Core.Windows.PanelHelper.GetInstance()?.OpenWindow<TeamInfoWindow>(Core.Windows.UIRefManager.GetInstance()?.TeamInfoWindow, w => w?.QueryTeamById(id));
    }
}

/// <summary>A small tip over or under a team row; it pops open from nothing.</summary>
public abstract class TeamBattleTip : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBG_Up;
    public GameObject? mBG_Down;
#pragma warning restore CS0649

    public void Open(bool up)
    {
        GameObject.SetActive(true);
        RaceUi.Show(mBG_Up, up);
        RaceUi.Show(mBG_Down, !up);
        // Stops a pop still running from an earlier opening, which would otherwise compete for the
        // same scale.
        Transform.DoKill();
        Transform.LocalScale = new Vector3(0, 0, 1);
        Transform.DoScale(1f, 0.2f).SetEase(Ease.OutBack);
        OnOpened();
    }

    /// <summary>
    /// Runs at the end of each Open; the tips set their texts here, so a language change shows at
    /// the next opening.
    /// </summary>
    protected abstract void OnOpened();

    public void Hide()
    {
        // Callers use ?., which tests only for null; this also covers a tip that is no longer
        // alive. The scale may stay half grown, since Open resets it.
        if (!this.IsAlive()) return;
        Transform.DoKill();
        GameObject.SetActive(false);
    }

    /// <summary>A tip's two variants: a bubble above the row (its top at the row's top) and one below it.</summary>
    protected static UiNode Bubble(string name, float width, float height, Func<string, UiNode> content) =>
        GameUi.Image(name, ArtNames.Panel, sliced: true).Size(width, height).At(0, name.EndsWith("Up", StringComparison.Ordinal) ? 95 : -95).Children(content(name));
}

/// <summary>The tip with the button that opens the team's information window.</summary>
public sealed class TeamBattleTip_ViewTeam : TeamBattleTip
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButton_View_Up;
    public Text? mText_View_Up;
    public GameObject? mButton_View_Down;
    public Text? mText_View_Down;
#pragma warning restore CS0649

    private Action? _action;
    private bool _started;

    public void SetAction(Action? action) => _action = action;

    /// <summary>
    /// Bubble reads the side from the name: mBG_Up ends in "Up" and sits at 95, any other name at
    /// -95. Renaming a bubble can therefore move it as well as break its binding.
    /// </summary>
    public static UiNode Node() =>
        Ui.Panel("mViewTeam", 260, 110).At(-150, 0).Controller<TeamBattleTip_ViewTeam>().Active(false).Children(
            Bubble("mBG_Up", 260, 100, v => TeamLook.Button("mButton_View_Up", "mText_View_Up", ArtNames.ButtonGreen, "View", 220, 70)),
            Bubble("mBG_Down", 260, 100, v => TeamLook.Button("mButton_View_Down", "mText_View_Down", ArtNames.ButtonGreen, "View", 220, 70)));

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        TeamUi.OnTap(mButton_View_Up, View);
        TeamUi.OnTap(mButton_View_Down, View);
    }

    protected override void OnOpened()
    {
        LanguageTexts.Apply(mText_View_Up, "ViewTeam");
        LanguageTexts.Apply(mText_View_Down, "ViewTeam");
    }

    private void View()
    {
        // The tip closes before the action opens another window; without an action, the tap only
        // closes it.
        Hide();
        _action?.Invoke();
    }
}

/// <summary>The tip that says who takes the battle's prizes.</summary>
public sealed class TeamBattleTip_PrizeDesc : TeamBattleTip
{
    /// <summary>
    /// Filled by Node's AfterChildren step instead of by field name, because both bubbles' labels
    /// are called "Desc".
    /// </summary>
    public List<Text> mText_List { get; } = new();

    public static UiNode Node() =>
        Ui.Panel("mPrizeDesc", 420, 150).At(120, 0).Controller<TeamBattleTip_PrizeDesc>().Active(false).Children(
                Bubble("mBG_Up", 420, 140, v => TeamLook.Label("Desc", "", 24, 390, 120, TextAnchor.MiddleCenter)),
                Bubble("mBG_Down", 420, 140, v => TeamLook.Label("Desc", "", 24, 390, 120, TextAnchor.MiddleCenter)))
            .AfterChildren(go =>
            {
                var tip = go.GetComponent<TeamBattleTip_PrizeDesc>()!;
                foreach (var bubble in new[] { "mBG_Up", "mBG_Down" })
                    if (go.Transform.Find(bubble)?.Find("Desc")?.GameObject.GetComponent<Text>() is { } t) tip.mText_List.Add(t);
            });

    protected override void OnOpened()
    {
        // Both bubbles get the text, though Open shows only one of them.
        foreach (var text in mText_List) LanguageTexts.Apply(text, "TeamBattleRewardDesc");
    }
}
