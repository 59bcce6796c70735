/*
 * Builds and fills one row of the team ranking. RowTemplate lays out nodes whose names match the
 * public fields, SetRecord stores a team and Refresh copies it into those nodes, while Start hands
 * the background to RankingRowTap. The tap code receives lambdas instead of values, so a row that
 * is later given another record opens the bubble for the team it holds at that moment.
 */
using System.Globalization;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

/// <summary>One team of the ranking tab: place or medal, logo, name, members and score; a tap opens the view-team bubble.</summary>
public sealed class MainGroup_Ranking_Team_Element : Behaviour
{
    public const float Width = 620, Height = 112;
    private static readonly Color MineTint = Color.FromBytes(255, 226, 140);

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBG;
    public GameObject? mPos;
    public GameObject? mBG_Mine;
    public GameObject? mRanking_1;
    public GameObject? mRanking_2;
    public GameObject? mRanking_3;
    public Text? mTextRanking;
    public Image? mTeamIcon;
    public Text? mTextTeamName;
    public Text? mTextMembers;
    public Text? mTextMemberNum;
    public Text? mTextScore;
    public Text? mTextScoreNum;
#pragma warning restore CS0649

    private readonly RankingRowTap _tap = new();
    private bool _started;

    /// <summary>
    /// Starts as a new record, so Refresh and the tap lambdas have an object to read before
    /// SetRecord is called.
    /// </summary>
    public TeamRecord Record { get; private set; } = new();

    /// <summary>
    /// The pivot sits on the top edge, so mBG is moved down by half of RowHeight to stand in the
    /// middle of the row. Medals and mBG_Mine start inactive until Refresh decides which of them
    /// show. A node renamed here without its field loses its binding.
    /// </summary>
    public static readonly Template RowTemplate = GameUi.Template(nameof(MainGroup_Ranking_Team_Element), () =>
        Ui.Panel(nameof(MainGroup_Ranking_Team_Element), Width, RankingListManager.RowHeight).Pivot(0.5f, 1f).Controller<MainGroup_Ranking_Team_Element>().Children(
            Ui.Image("mBG", null, Color.Clear).Size(Width, Height).At(0, -RankingListManager.RowHeight / 2).Children(
                GameUi.Image("BG", ArtNames.PanelInner, sliced: true).Stretch().RaycastTarget(false),
                GameUi.Image("mBG_Mine", ArtNames.Panel, MineTint, sliced: true).Stretch().RaycastTarget(false).Active(false),
                GameUi.Image("mRanking_1", ArtNames.Medal1).Size(66, 66).At(-262, 0).RaycastTarget(false).Active(false),
                GameUi.Image("mRanking_2", ArtNames.Medal2).Size(66, 66).At(-262, 0).RaycastTarget(false).Active(false),
                GameUi.Image("mRanking_3", ArtNames.Medal3).Size(66, 66).At(-262, 0).RaycastTarget(false).Active(false),
                TeamLook.Number("mTextRanking", "", 32, 76, 50).At(-262, 0),
                TeamLook.Logo("mTeamIcon", 88).At(-184, 0),
                TeamLook.Plain("mTextTeamName", 30, 270, 40).Pivot(0f, 0.5f).At(-126, 19),
                TeamLook.Label("mTextMembers", "Capacity", 22, 130, 30).Pivot(0f, 0.5f).At(-126, -22),
                TeamLook.Label("mTextMemberNum", "", 24, 90, 30).Pivot(0f, 0.5f).At(10, -22),
                TeamLook.Label("mTextScore", "Score", 22, 120, 30, TextAnchor.MiddleCenter).At(236, 18),
                TeamLook.Label("mTextScoreNum", "", 30, 120, 36, TextAnchor.MiddleCenter).At(236, -16),
                Ui.Panel("mPos", 10, 10).At(180, -24))));

    protected override void Start()
    {
        // Only the first call wires the background; a repeat would attach the drag forwarding
        // again.
        if (_started) return;
        _started = true;
        _tap.Wire(mBG, () => MainGroup_Ranking.GetInstance()?.mScrollRect_Teams, MainGroup_Ranking.GetInstance,
            () => mPos?.Transform, () => Record.Id);
    }

    /// <summary>
    /// Uses the same _tap as a touch on the row, so it does nothing while that still remembers a
    /// drag.
    /// </summary>
    public void OnTap() => _tap.Tap(MainGroup_Ranking.GetInstance(), mPos?.Transform, Record.Id);

    public void SetRecord(TeamRecord record)
    {
        Record = record;
        Refresh();
    }

    public void Refresh()
    {
        TeamUi.ShowLogo(mTeamIcon, Record.LogoId);
        TeamTexts.ShowName(mTextTeamName, Record.Name);
        TeamUi.Show(mBG_Mine, Record.IsMember);
        TeamUi.SetText(mTextMemberNum, string.Create(CultureInfo.InvariantCulture, $"{Record.MemberCount}/{Record.MaxMembers}"));
        LanguageTexts.Apply(mTextMembers, "Capacity");
        LanguageTexts.Apply(mTextScore, "Score");
        TeamUi.SetText(mTextScoreNum, Record.Score.ToString(CultureInfo.InvariantCulture));
        // Place counts from 0: places 0 to 2 light a medal and leave the number blank, while 3
        // gives the text "4". With beyond false, no row here gets the plus sign.
        RankingPlace.Show(Record.Place, false, mRanking_1, mRanking_2, mRanking_3, mTextRanking);
    }
}
