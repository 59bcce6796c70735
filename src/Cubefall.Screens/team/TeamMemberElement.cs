/*
 * Draws one team member's row and turns the leader's tap on it into a request for the window's
 * leader menu. Setup stores the team and member, then Refresh redraws everything from Member; Team
 * matters only for the tap. OnTap finds the row's anchor in the window's space and passes it with
 * the member to mRoot, which must be set for the menu to open.
 */
using System.Globalization;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Teams.Windows;

/// <summary>One member of the information window: place or medal, portrait and frame, name, leader mark, helps and level.</summary>
public sealed class TeamMemberElement : Behaviour
{
    public const float Width = 680, Height = 112;
    /// <summary>
    /// The x stays at -140.7, while a leader's name sits 16 higher, at 19 instead of 3, to make
    /// room for the sign at -22. Node repeats the member position as plain numbers, so change them
    /// together.
    /// </summary>
    public static readonly Vector3 NameAtLeader = new(-140.7f, 19, 0), NameAtMember = new(-140.7f, 3, 0);
    private static readonly Color OwnTint = Color.FromBytes(255, 226, 140);

    /// <summary>The window the row belongs to, set when it makes the row.</summary>
    public TeamInfoWindow? mRoot { get; set; }

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBG;
    public GameObject? mPos;
    public GameObject? mBG_Ain;
    public GameObject? mBG_Others;
    public GameObject? mRanking_1;
    public GameObject? mRanking_2;
    public GameObject? mRanking_3;
    public Text? mTextRanking;
    public Image? mPortrait;
    public GameObject? mIconFrame_Normal;
    public GameObject? mIconFrame_Gold;
    public Text? mTextName;
    public Text? mTextName_Gold;
    public GameObject? mSign_Leader;
    public Text? mTextLeader;
    public Text? mTextHelp;
    public Text? mTextHelpNum;
    public Text? mTextLevel;
    public Text? mTextLevelNum;
#pragma warning restore CS0649

    public TeamRecord Team { get; private set; } = new();
    public TeamMemberRecord Member { get; private set; } = new();

    /// <summary>
    /// The panel is 112 + 8 = 120 high, but mBG keeps 112. mBG is clear yet still takes taps, while
    /// the images and texts over it have their raycasts off, so a tap on them lands on mBG, where
    /// Start puts the listener.
    /// </summary>
    public static UiNode Node() =>
        Ui.Panel(nameof(TeamMemberElement), Width, Height + 8).Anchor(UiAnchor.Top).Controller<TeamMemberElement>().Children(
            Ui.Image("mBG", null, Color.Clear).Size(Width, Height).Children(
                GameUi.Image("mBG_Others", ArtNames.PanelInner, sliced: true).Stretch().RaycastTarget(false),
                GameUi.Image("mBG_Ain", ArtNames.Panel, OwnTint, sliced: true).Stretch().RaycastTarget(false).Active(false),
                GameUi.Image("mRanking_1", ArtNames.Medal1).Size(66, 66).At(-292, 0).RaycastTarget(false).Active(false),
                GameUi.Image("mRanking_2", ArtNames.Medal2).Size(66, 66).At(-292, 0).RaycastTarget(false).Active(false),
                GameUi.Image("mRanking_3", ArtNames.Medal3).Size(66, 66).At(-292, 0).RaycastTarget(false).Active(false),
                TeamLook.Number("mTextRanking", "", 34, 70, 50).At(-292, 0),
                Ui.Image("mPortrait").Size(84, 84).At(-200, 0).RaycastTarget(false),
                GameUi.Image("mIconFrame_Normal", ArtNames.AvatarFrame).Size(96, 96).At(-200, 0).RaycastTarget(false),
                GameUi.Image("mIconFrame_Gold", LavaArt.FrameGold).Size(100, 100).At(-200, 0).RaycastTarget(false).Active(false),
                TeamLook.Plain("mTextName", 30, 250, 40).Pivot(0f, 0.5f).At(-140.7f, 3),
                TeamLook.Plain("mTextName_Gold", 30, 250, 40).Pivot(0f, 0.5f).At(-140.7f, 3).Set<Text>(t => t.Color = Color.FromBytes(214, 150, 20)).Active(false),
                Ui.Panel("mSign_Leader", 200, 34).Pivot(0f, 0.5f).At(-140.7f, -22).Active(false).Children(
                    GameUi.Image("Crown", ArtNames.Crown).Size(34, 30).At(17, 0).RaycastTarget(false),
                    TeamLook.Label("mTextLeader", "Leader", 22, 150, 30).At(118, 0)),
                TeamLook.Label("mTextHelp", "Helps", 22, 100, 30, TextAnchor.MiddleCenter).At(150, 18),
                TeamLook.Label("mTextHelpNum", "", 28, 100, 34, TextAnchor.MiddleCenter).At(150, -16),
                TeamLook.Label("mTextLevel", "Level", 22, 110, 30, TextAnchor.MiddleCenter).At(262, 18),
                TeamLook.Label("mTextLevelNum", "", 28, 110, 34, TextAnchor.MiddleCenter).At(262, -16),
                Ui.Panel("mPos", 10, 10).At(200, -20)));

    protected override void Start()
    {
        // One listener is enough for the row's life, because OnTap reads Team and Member when
        // tapped, so a later Setup needs no new wiring.
        if (mBG.IsAlive()) UIClickListener.Get(mBG!, false).onClick = _ => OnTap();
    }

    /// <summary>
    /// Both records are stored before Refresh, and calling this again reuses the row: Refresh sets
    /// both states of each mark, so nothing from the former member stays visible.
    /// </summary>
    public void Setup(TeamRecord team, TeamMemberRecord member)
    {
        Team = team;
        Member = member;
        Refresh();
    }

    /// <summary>Whether the golden frame shows now: the device's time is before the member's golden-portrait date.</summary>
    public static bool ShowsGold(TeamMemberRecord member) => GameTools.GetNow() < ZarnitData.Str2Dt(member.GoldPortrait);

    public void Refresh()
    {
        TeamUi.Show(mBG_Ain, Member.IsSelf);
        TeamUi.Show(mBG_Others, !Member.IsSelf);
        // Place counts from zero: 0, 1 and 2 show a medal and no number, while 3 hides the medals
        // and shows "4". A negative place shows neither.
        TeamUi.Show(mRanking_1, Member.Place == 0);
        TeamUi.Show(mRanking_2, Member.Place == 1);
        TeamUi.Show(mRanking_3, Member.Place == 2);
        TeamUi.Show(mTextRanking?.GameObject, Member.Place > 2);
        TeamUi.SetText(mTextRanking, (Member.Place + 1).ToString(CultureInfo.InvariantCulture));
        if (mPortrait.IsAlive()) mPortrait!.Sprite = TeamUi.SpriteOf(UserPortraitManager.GetInstance().GetPortrait(Member.PortraitId).spriteName);
        // Worked out once so that frame and name agree. The date is compared only here, so a
        // golden portrait that runs out while the row is on screen stays until the next Refresh.
        var gold = ShowsGold(Member);
        GoldName.ShowFrame(gold, mIconFrame_Gold, mTextName_Gold, mIconFrame_Normal, mTextName);
        // Both the normal and the gold name are filled and placed whichever one shows, so neither
        // can hold a former member's name.
        TeamTexts.ShowName(mTextName, Member.Name);
        // The name is another player's text; with rich text off, markup in it cannot style the
        // row.
        if (mTextName_Gold.IsAlive()) mTextName_Gold!.RichText = false;
        GoldName.Show(mTextName_Gold, TeamTexts.PlainName(Member.Name));
        TeamUi.Show(mSign_Leader, Member.IsLeader);
        var at = Member.IsLeader ? NameAtLeader : NameAtMember;
        if (mTextName != null) mTextName.Transform.LocalPosition = at;
        if (mTextName_Gold != null) mTextName_Gold.Transform.LocalPosition = at;
        TeamUi.SetText(mTextHelpNum, Member.WeeklyHelps.ToString(CultureInfo.InvariantCulture));
        // The stored level counts from zero, so 0 is shown as "1" and 41 as "42".
        TeamUi.SetText(mTextLevelNum, (Member.CurLevel + 1).ToString(CultureInfo.InvariantCulture));
        LanguageTexts.Apply(mTextLeader, "Leader");
        LanguageTexts.Apply(mTextHelp, "Helps");
        LanguageTexts.Apply(mTextLevel, "Level");
    }

    /// <summary>The leader's tap on another member's row opens the leader menu at the row's anchor; any other tap does nothing.</summary>
    public void OnTap()
    {
        // Team.IsLeader speaks of the player using the device, Member.IsLeader of the member on
        // the row; only the first decides who may open the menu. The check comes before Click, so
        // an ignored tap does not trigger it.
        if (!Team.IsLeader || Member.IsSelf || !mRoot.IsAlive()) return;
        TeamUi.Click();
        // Without mPos the row's own position serves, so the menu still opens, only at another
        // point.
        var anchor = mPos != null ? mPos.Transform : Transform;
        // The anchor's local position is the same in each row, (200, -20), so it cannot tell rows
        // apart. Its world position, converted to the window's local space, gives the menu the
        // point of the tapped row.
        var local = mRoot!.Transform.InverseTransformPoint(new Vector2(anchor.Position.X, anchor.Position.Y));
        mRoot.ShowLeaderMenu(Member, local.X, local.Y);
    }
}
