/*
 * Declares the team window's bound fields and builds its node tree: dimmed background, sheet,
 * title bar, header card, scrolling member list, leader menu and spinner. Node names match the
 * fields, which are bound by name, so the two must change together. The logic half fills the
 * texts, slides the header and decides which buttons show. Member rows are not part of this tree;
 * they come from a template of their own that the logic half instantiates under the list's
 * content.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;

namespace Cubefall.Teams.Windows;

public sealed partial class TeamInfoWindow
{
    /// <summary>
    /// Below the edit window's 150, since that window opens over this one.
    /// </summary>
    public const int SortingOrder = 140;
    // The bottom keeps clear of the banner's band, and the list ends inside the sheet's frame.
    private const float ListTop = 500, ListBottom = 172, SheetBottom = 110;

#pragma warning disable CS0649 // bound from the template by name
    /// <summary>
    /// Not found by name: the CanvasGroup sits on the window's own root, so the template assigns it
    /// once the children are built.
    /// </summary>
    [SetByOwner]
    public CanvasGroup? mCanvasGroup;
    public GameObject? mBG;
    public GameObject? mTop;
    public GameObject? mTop_title;
    public Text? mTextTitle;
    public GameObject? mButtonClose;
    /// <summary>
    /// The outer group holds the header's place, and mTopGroup_2 inside it is the part that slides.
    /// </summary>
    public GameObject? mTopGroup;
    public GameObject? mTopGroup_2;
    public Image? mTeamIcon;
    public Text? mTextTeamName;
    public Text? mTextTeamDesc;
    public Text? mTextMembers;
    public Text? mTextTeamScore;
    public Text? mTextWeeklyHelp;
    public Text? mTextRequiredLevel;
    public Text? mTextTeamType;
    /// <summary>
    /// These hold the values, written by Show and blanked while a query runs; the captions without
    /// the _Num ending are written by RefreshTexts.
    /// </summary>
    public Text? mTextMemberNum;
    public Text? mTextTeamScore_Num;
    public Text? mTextWeeklyHelp_Num;
    public Text? mTextRequiredLevel_Num;
    public Text? mTextTeamType_Value;
    public GameObject? mButtonJoin;
    public GameObject? mButtonLeave;
    public GameObject? mButtonEdit;
    public Text? mTextJoin;
    public Text? mTextLeave;
    public Text? mTextEdit;
    public ScrollRect? mScrollRect;
    public RectTransform? mContent;
    public TeamLeaderOperation? mLeaderOperation;
    /// <summary>
    /// Spinner over the list while a team query or a member's removal is waiting.
    /// </summary>
    public GameObject? mLoading;
#pragma warning restore CS0649

    /// <summary>A full-screen window: the title bar, the team's card, and the member list under it.</summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(TeamInfoWindow), () =>
        GameUi.Window(nameof(TeamInfoWindow), SortingOrder).With<CanvasGroup>().Controller<TeamInfoWindow>()
            .AfterChildren(go => go.GetComponent<TeamInfoWindow>()!.mCanvasGroup = go.GetComponent<CanvasGroup>())
            .Children(
                Ui.Blocker("mBG", 0.75f),
                GameUi.Image("Sheet", ArtNames.Panel, sliced: true).Stretch(12).RaycastTarget(false)
                    .Do(go => ((RectTransform)go.Transform).OffsetMin = new(12, SheetBottom)),
                Ui.Panel("mTop", 720, 130).Anchor(UiAnchor.Top).At(0, -16).Children(
                    GameUi.Image("mButtonClose", ArtNames.Close).Size(84, 84).At(296, -4)),
                Ui.Panel("mTop_title", 460, 120).Anchor(UiAnchor.Top).At(0, -20).Children(
                    RewardsUi.Ribbon("mTextTitle", "Team info", 0)),
                Ui.Panel("mTopGroup", 680, 330).Anchor(UiAnchor.Top).At(0, -155).Children(
                    Ui.Panel("mTopGroup_2", 680, 330).Children(Header())),
                Ui.Scroll("mScrollRect", new System.Numerics.Vector2(0, 0)).Stretch().Do(go =>
                {
                    // Stretched over the window, then inset by 20 at the sides, 500 at the top and
                    // 172 at the bottom. In a window 1280 high that leaves 608, about five member
                    // rows of 120.
                    var rt = (RectTransform)go.Transform;
                    rt.OffsetMax = new(-20, -ListTop);
                    rt.OffsetMin = new(20, ListBottom);
                }).AfterChildren(go =>
                {
                    if (go.Transform.Find("Content") is RectTransform content)
                    {
                        // Renamed so that it is bound to the mContent field.
                        content.GameObject.Name = "mContent";
                        // With the pivot at the top edge the content grows downward, which fits
                        // the rows placed at y = 0, -120, -240 and so on.
                        content.Pivot = new System.Numerics.Vector2(0.5f, 1f);
                    }
                }),
                TeamLeaderOperation.Node().Active(false),
                LoadingMask.Spinner("mLoading", 240, 130).At(0, -120).Active(false)));

    /// <summary>
    /// The stat captions start empty and get their translated text later. Join and Leave take
    /// nearly the same spot, which works because Show makes one visible exactly when the other is
    /// hidden.
    /// </summary>
    private static UiNode[] Header() =>
    [
        GameUi.Image("Card", ArtNames.PanelInner, sliced: true).Stretch().RaycastTarget(false),
        GameUi.Image("LogoPlate", ArtNames.Panel, sliced: true).Size(170, 170).At(-240, 60).RaycastTarget(false),
        TeamLook.Logo("mTeamIcon", 150).At(-240, 60),
        TeamLook.Plain("mTextTeamName", 40, 420, 56).At(90, 128),
        TeamLook.Plain("mTextTeamDesc", 26, 420, 40).At(90, 86),
        TeamLook.Label("mTextMembers", "Members", 24, 140, 34).At(-240, -50).Align(TextAnchor.MiddleCenter),
        TeamLook.Label("mTextMemberNum", "", 28, 110, 36).At(-240, -86).Align(TextAnchor.MiddleCenter),
        Stat("mTextTeamScore", "mTextTeamScore_Num", 46),
        Stat("mTextWeeklyHelp", "mTextWeeklyHelp_Num", 12),
        Stat("mTextRequiredLevel", "mTextRequiredLevel_Num", -22),
        Stat("mTextTeamType", "mTextTeamType_Value", -56),
        TeamLook.Button("mButtonJoin", "mTextJoin", ArtNames.ButtonGreen, "Join", 220, 76).At(190, -118),
        TeamLook.Button("mButtonLeave", "mTextLeave", ArtNames.ButtonRed, "Leave", 200, 76).At(200, -118).Active(false),
        TeamLook.Button("mButtonEdit", "mTextEdit", ArtNames.ButtonBlue, "Edit", 200, 76).At(-10, -118).Active(false),
    ];

    /// <summary>A stat's label and value on one line of the header.</summary>
    private static UiNode Stat(string label, string value, float y) =>
        Ui.Panel(label + "_Line", 420, 36).At(90, y).Children(
            TeamLook.Label(label, "", 24, 230, 34).At(-95, 0),
            TeamLook.Label(value, "", 26, 180, 34).At(115, 0));

    /// <summary>
    /// One member row; Awake makes RowCount copies of it under the content.
    /// </summary>
    private static readonly Template MemberTemplate = GameUi.Template(nameof(TeamMemberElement), TeamMemberElement.Node);
}
