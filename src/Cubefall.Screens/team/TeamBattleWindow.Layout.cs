/*
 * Lays out the team battle window and the templates for its list rows. Node names in Template
 * match the public fields, which are bound by name. The team and member lists fill the same
 * rectangle, and the two pinned rows share one spot beneath it, so switching tabs is a matter of
 * showing one and hiding the other. The member list, selected tab looks, claim area and loading
 * spinner start inactive and appear only once something activates them.
 */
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
    /// <summary>
    /// Renaming a field means renaming its string in Template too, since the name is the only link
    /// between them.
    /// </summary>
    public GameObject? mBG;
    public RectTransform? mTop;
    public RectTransform? mBottom;
    public Text? mTextTitle;
    public Text? mTextCountDown;
    public Transform? mClock_Anim;
    public GameObject? mButtonDetail;
    public GameObject? mButtonClose;
    public GameObject? mButtonClaim;
    public Text? mTextClaim;
    /// <summary>
    /// Holds the claim button and starts inactive, so activating the button alone would not make it
    /// visible.
    /// </summary>
    public Transform? mBottomGroup;
    public GameObject? mLoading;
    public ScrollRect? mScrollRect_Team;
    /// <summary>
    /// The scroll's own node is called "Content"; List renames it to this name so that each list's
    /// content can be told apart and bound.
    /// </summary>
    public RectTransform? mContent_Team;
    public ScrollRect? mScrollRect_Member;
    public RectTransform? mContent_Member;
    /// <summary>
    /// This row and mAinElement both stand at (0, 60) in the Pinned panel, so they overlap unless
    /// one of them is hidden.
    /// </summary>
    public TeamBattleTeamElement? mMyTeamElement;
    public TeamBattleMemberElement? mAinElement;
    /// <summary>
    /// Both notices are children of the member list, so they can't be seen while that list is
    /// inactive.
    /// </summary>
    public TeamBattleInterval? mNo_Contribution;
    public Text? mText_No_Contribution;
    public TeamBattleInterval? mNo_Join;
    public Text? mText_No_Join;
    public GameObject? mButtonBattle;
    public Text? mTextBattle;
    /// <summary>
    /// Keep this exact spelling: Template passes the same string to TabNode.
    /// </summary>
    public GameObject? mButtonoMyTeam;
    public Text? mTextMyTeam;
    /// <summary>
    /// The selected look is 330 by 80 over a button of 320 by 76, so it covers the button
    /// completely when active. Both looks start inactive, leaving neither tab marked at first.
    /// </summary>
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
        GameUi.Window(nameof(TeamBattleWindow), SortingOrder).Controller<TeamBattleWindow>().Children(
            Ui.Blocker("mBG", 0.75f),
            GameUi.Image("Sheet", ArtNames.Panel, sliced: true).Stretch(12).RaycastTarget(false),
            Ui.Panel("mTop", 720, 320).Anchor(UiAnchor.Top).Children(
                RewardsUi.Ribbon("mTextTitle", "Team Battle", 85),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(84, 84).At(296, 95),
                GameUi.Image("mButtonDetail", ArtNames.Info).Size(64, 64).At(-296, 95),
                GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(260, 56).At(0, -5).Children(
                    GameUi.Image("mClock_Anim", ArtNames.Timer).Size(44, 44).At(-100, 0).RaycastTarget(false).With<SkeletonAnimation>(),
                    RewardsUi.Number("mTextCountDown", "", 32).Size(190, 50).At(22, 0)),
                TabNode("mButtonBattle", "mTextBattle", "mSelect_Battle", "mText_Select_Battle", "Teams", -172),
                TabNode("mButtonoMyTeam", "mTextMyTeam", "mSelect_MyTeam", "mText_Select_MyTeam", "My team", 172)),
            List("mScrollRect_Team", "mContent_Team"),
            List("mScrollRect_Member", "mContent_Member",
                TeamEventInterval.Node<TeamBattleInterval>("mNo_Contribution", "mText_No_Contribution"),
                TeamEventInterval.Node<TeamBattleInterval>("mNo_Join", "mText_No_Join")).Active(false),
            Ui.Panel("Pinned", 720, 120).Anchor(UiAnchor.Bottom).At(0, PinnedAt).Children(
                TeamBattleTeamElement.Node("mMyTeamElement").Anchor(UiAnchor.Center).At(0, 60),
                TeamBattleMemberElement.Node("mAinElement").Anchor(UiAnchor.Center).At(0, 60)),
            Ui.Panel("mBottom", 720, 90).Anchor(UiAnchor.Bottom),
            Ui.Panel("mBottomGroup", 720, 140).Anchor(UiAnchor.Bottom).At(0, 80).Active(false).Children(
                TeamLook.Button("mButtonClaim", "mTextClaim", ArtNames.ButtonGreen, "Claim", 300, 100)),
            LoadingMask.Spinner("mLoading", 240, 130).At(0, -80).Active(false)));

    // A tab: the button to switch to it, and its selected look over it.
    private static UiNode TabNode(string button, string text, string select, string selectText, string label, float x) =>
        Ui.Panel(button + "_Tab", 330, 80).At(x, -95).Children(
            TeamLook.Button(button, text, ArtNames.ButtonBlue, label, 320, 76),
            TeamLook.Button(select, selectText, ArtNames.ButtonGreen, label, 330, 80).Active(false));

    /// <summary>
    /// Makes one vertical list between the tabs and the pinned row. Sharing it keeps both lists in
    /// the same rectangle, so the view doesn't jump on a tab change.
    /// </summary>
    private static UiNode List(string name, string content, params UiNode[] children) =>
        Ui.Scroll(name, new System.Numerics.Vector2(0, 0), true, children).Stretch().Do(go =>
        {
            var rt = (RectTransform)go.Transform;
            // Offsets are measured from the stretched parent's corners, so insets at the top and
            // right are negative. In a parent of 720 by 1280 the list comes out 680 wide and 1280
            // - 330 - 150 = 800 high, starting 10 below the 320-high top panel.
            rt.OffsetMax = new(-20, -ListTop);
            // ListBottom also feeds PinnedAt, so the pinned rows move with this edge. PinnedAt
            // subtracts 120, the height of the Pinned panel; change the two together.
            rt.OffsetMin = new(20, ListBottom);
        }).AfterChildren(go =>
        {
            // Waits for the children because the content node is looked up among them. If it isn't
            // found, the rename and pivot are skipped silently.
            if (go.Transform.Find("Content") is RectTransform c)
            {
                c.GameObject.Name = content;
                // With the pivot at the top centre, the content grows downwards as rows are added
                // and its top edge stays put.
                c.Pivot = new System.Numerics.Vector2(0.5f, 1f);
            }
        });

    /// <summary>
    /// List rows come from the same element classes' Node as the pinned rows, so a change to a
    /// row's look reaches both.
    /// </summary>
    private static readonly Template TeamRowTemplate = GameUi.Template(nameof(TeamBattleTeamElement), TeamBattleTeamElement.Node);
    private static readonly Template MemberRowTemplate = GameUi.Template(nameof(TeamBattleMemberElement), TeamBattleMemberElement.Node);
}
