/*
 * Builds the node tree of the joined team view and says which row template and height belong to
 * each kind of message. Node lays out a header at the top, a footer lifted above the tab bar and a
 * scroll view filling the space between them. Once the children exist, Bind looks up the scroll
 * view, its content and the input field. The refresh asks GetRowTemplate for each message of the
 * board, and a null answer means the message is kept as a record but gets no row.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

public sealed partial class TeamMessage
{
    /// <summary>
    /// Both heights also set the scroll view's insets in Node, so changing one moves the list's
    /// edge along with the plate.
    /// </summary>
    public const float HeaderHeight = 112, FooterHeight = 128;
    // The tab bar covers the lower edge of the team card: the chat line sits above it.
    public const float FooterLift = 96;
    // The team tab's drags reach the list under this name.
    private const string ScrollName = "mScrollRect_HasJoin";

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mGroup;
    public GameObject? mBottom;
    public Image? mTeamIcon;
    public Text? mTextTeamName;
    public GameObject? mButtonTeamInfo;
    public Text? mTextTeamInfo;
    /// <summary>
    /// Bind sets this one, because the scroll node carries the name in ScrollName and not the
    /// field's own.
    /// </summary>
    [SetByOwner]
    public ScrollRect? mScrollRect;
    /// <summary>
    /// The parent of the rows: while it is null, a refresh builds no new rows and no spares are
    /// made.
    /// </summary>
    [SetByOwner]
    public RectTransform? mContent;
    /// <summary>
    /// Shares its place with mButton_RequestLive_Interval, and RefreshRequestButton shows one of
    /// the two: this one below 1 second of waiting, the other from 1 second on.
    /// </summary>
    public GameObject? mButton_RequestLive;
    public Text? mText_RequestLive;
    public GameObject? mButton_RequestLive_Interval;
    public Text? mText_AskLives;
    public Text? mText_CountDown;
    public InputField? mInputField_Desc;
    public Text? mText_Message;
#pragma warning restore CS0649

    /// <summary>The joined view of the team tab: the team's header, its messages, the chat line and the ask-for-lives button.</summary>
    public static UiNode Node() =>
        Ui.Panel(nameof(TeamMessage)).Stretch().Controller<TeamMessage>().Children(
            Ui.Panel("mGroup", 0, HeaderHeight).Anchor(UiAnchor.StretchTop).Pivot(0.5f, 1f).At(0, -8).Children(
                GameUi.Image("Plate", ArtNames.PanelInner, sliced: true).Stretch(10).RaycastTarget(false),
                TeamLook.Logo("mTeamIcon", 84).At(-250, 0),
                TeamLook.Plain("mTextTeamName", 34, 280, 50).At(-50, 0),
                TeamLook.Button("mButtonTeamInfo", "mTextTeamInfo", ArtNames.ButtonBlue, "Team info", 180, 76).At(210, 0)),
            Ui.Scroll(ScrollName, new System.Numerics.Vector2(0, 0)).Stretch().Do(go =>
            {
                var rt = (RectTransform)go.Transform;
                // The header hangs 8 units down and is 112 high, so it ends at 120; the list
                // starts at 112 + 14 = 126, 6 units below it.
                rt.OffsetMax = new(-10, -HeaderHeight - 14);
                // The footer's top edge is at 96 + 128 = 224 and the list ends at 96 + 128 + 6 =
                // 230, so the last visible row stays clear of the chat line.
                rt.OffsetMin = new(10, FooterLift + FooterHeight + 6);
            }),
            Ui.Panel("mBottom", 0, FooterHeight).Anchor(UiAnchor.StretchBottom).Pivot(0.5f, 0f).At(0, FooterLift).Children(
                GameUi.Image("Plate", ArtNames.PanelInner, sliced: true).Stretch(10).RaycastTarget(false),
                TeamLook.Input("mInputField_Desc", "mText_Message", 370, 84, TeamTextRules.ChatMaxLength).At(-114, 0),
                TeamLook.Button("mButton_RequestLive", "mText_RequestLive", ArtNames.ButtonGreen, "Request", 210, 88).At(196, 0).Children(
                    GameUi.Image("Heart", SpriteNames.qm_heart).Size(44, 40).At(-104, 30).RaycastTarget(false)),
                GameUi.Image("mButton_RequestLive_Interval", ArtNames.ButtonBlue, sliced: true).Size(210, 88).At(196, 0).Active(false)
                    .Color(new Color(0.8f, 0.8f, 0.85f, 1f)).Children(
                        TeamLook.Number("mText_AskLives", "Ask lives", 24, 190, 34).At(0, 18),
                        TeamLook.Number("mText_CountDown", "", 28, 190, 36).At(0, -18))))
            .AfterChildren(Bind);

    /// <summary>
    /// The paths follow the names in Node, and a renamed node leaves its field null without an
    /// error here. Only the panel component itself must exist.
    /// </summary>
    private static void Bind(GameObject go)
    {
        var panel = go.GetComponent<TeamMessage>()!;
        var scroll = go.Transform.Find(ScrollName);
        panel.mScrollRect = scroll?.GameObject.GetComponent<ScrollRect>();
        panel.mContent = scroll?.Find("Content") as RectTransform;
        // BuildRows places rows from the top edge down, at 0, then minus the first row's height,
        // and so on. The top pivot keeps that edge fixed as the content grows, and lets the scroll
        // to the end be a plain positive offset.
        if (panel.mContent != null) panel.mContent.Pivot = new System.Numerics.Vector2(0.5f, 1f);
        panel.mInputField_Desc = go.Transform.Find("mBottom/mInputField_Desc")?.GameObject.GetComponent<InputField>();
    }

    /// <summary>The template of a row of <paramref name="kind"/>; none for a kind the panel does not show.</summary>
    public static Template? GetRowTemplate(TeamMessageKind kind) => kind switch
    {
        TeamMessageKind.user_join_team or TeamMessageKind.user_leave_team or TeamMessageKind.user_kick => TeamMessage_JoinLeave.RowTemplate,
        TeamMessageKind.chat_me => TeamMessage_Chat.MineTemplate,
        TeamMessageKind.chat_oterhs => TeamMessage_Chat.OthersTemplate,
        TeamMessageKind.help_me => TeamMessage_Help.MineTemplate,
        TeamMessageKind.help_others => TeamMessage_Help.OthersTemplate,
        _ => null,
    };

    /// <summary>
    /// The kinds are grouped as in GetRowTemplate, and a kind without a template has height 0. A
    /// new kind needs its case in both, or its row and its height disagree.
    /// </summary>
    public static float GetRowHeight(TeamMessageKind kind) => kind switch
    {
        TeamMessageKind.user_join_team or TeamMessageKind.user_leave_team or TeamMessageKind.user_kick => TeamMessage_JoinLeave.Height,
        TeamMessageKind.chat_me or TeamMessageKind.chat_oterhs => TeamMessage_Chat.Height,
        TeamMessageKind.help_me or TeamMessageKind.help_others => TeamMessage_Help.Height,
        _ => 0,
    };
}
