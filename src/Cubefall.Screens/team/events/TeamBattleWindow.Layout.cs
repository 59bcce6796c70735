using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;

namespace Cubefall.Teams.Windows;

public sealed partial class TeamBattleWindow
{
    public const int SortingOrder = 120;
    public const int TeamRows = 20, MemberRows = 50;
    // The lists run from under the tabs down to the pinned row's band above the bottom bar.
    public const float ListTop = 330, ListBottom = 150;
    // The pinned rows stand under the list, their top 30 above its bottom.
    public const float PinnedAt = ListBottom + TeamEventUi.PinLift - 120;

#pragma warning disable CS0649 // bound from the template by name
    public ScrollRect? mScrollRect_Team;
    public RectTransform? mContent_Team;
    public ScrollRect? mScrollRect_Member;
    public RectTransform? mContent_Member;
    public TeamBattleTeamElement? mMyTeamElement;
    public TeamBattleMemberElement? mAinElement;
    public TeamBattleInterval? mNo_Contribution;
    public Text? mText_No_Contribution;
    public TeamBattleInterval? mNo_Join;
    public Text? mText_No_Join;
    public GameObject? mButtonBattle;
    public Text? mTextBattle;
    public GameObject? mButtonoMyTeam;
    public Text? mTextMyTeam;
    public GameObject? mSelect_Battle;
    public Text? mText_Select_Battle;
    public GameObject? mSelect_MyTeam;
    public Text? mText_Select_MyTeam;
#pragma warning restore CS0649

    /// <summary>
    /// A full-screen window: the title, countdown, close and detail buttons on top, the two tabs, the team or member
    /// list with the pinned own row under it, and the claim area that rises at the bottom after the weekend.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(TeamBattleWindow), () =>
        GameUi.Window(nameof(TeamBattleWindow), SortingOrder).Controller<TeamBattleWindow>().Children([
            Ui.Blocker("mBG", 0.75f),
            GameUi.Image("Sheet", ArtNames.Panel, sliced: true).Stretch(12).RaycastTarget(false),
            TopBar("Team Battle", 320,
                TabNode("mButtonBattle", "mTextBattle", "mSelect_Battle", "mText_Select_Battle", "Teams", -172),
                TabNode("mButtonoMyTeam", "mTextMyTeam", "mSelect_MyTeam", "mText_Select_MyTeam", "My team", 172)),
            List("mScrollRect_Team", "mContent_Team", ListTop, ListBottom),
            List("mScrollRect_Member", "mContent_Member", ListTop, ListBottom,
                TeamEventInterval.Node<TeamBattleInterval>("mNo_Contribution", "mText_No_Contribution"),
                TeamEventInterval.Node<TeamBattleInterval>("mNo_Join", "mText_No_Join")).Active(false),
            Ui.Panel("Pinned", 720, 120).Anchor(UiAnchor.Bottom).At(0, PinnedAt).Children(
                TeamBattleTeamElement.Node("mMyTeamElement").Anchor(UiAnchor.Center).At(0, 60),
                TeamBattleMemberElement.Node("mAinElement").Anchor(UiAnchor.Center).At(0, 60)),
            .. Bottom(-80),
        ]));

    // A tab: the button to switch to it, and its selected look over it.
    private static UiNode TabNode(string button, string text, string select, string selectText, string label, float x) =>
        Ui.Panel(button + "_Tab", 330, 80).At(x, -95).Children(
            TeamLook.Button(button, text, ArtNames.ButtonBlue, label, 320, 76),
            TeamLook.Button(select, selectText, ArtNames.ButtonGreen, label, 330, 80).Active(false));

    private static readonly Template TeamRowTemplate = GameUi.Template(nameof(TeamBattleTeamElement), TeamBattleTeamElement.Node);
    private static readonly Template MemberRowTemplate = GameUi.Template(nameof(TeamBattleMemberElement), TeamBattleMemberElement.Node);
}
