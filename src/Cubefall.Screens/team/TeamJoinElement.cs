/*
 * A recycled row for one team. TeamList's filler passes SetTeam the record for an index, and
 * Refresh writes it into the bound widgets. Since the same row serves other teams later, both what
 * it shows and the id that View opens come from the current Team.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

/// <summary>One team of the recommended list or of a search: its logo, name and members; View opens its information.</summary>
public sealed class TeamJoinElement : Behaviour
{
    /// <summary>
    /// TeamList.Node uses these as its default cell size, so a change here also changes the list's
    /// row spacing.
    /// </summary>
    public const float Width = 600, Height = 124;

#pragma warning disable CS0649 // bound from the template by name
    public Image? mTeamIcon;
    public Text? mTextTeamName;
    public Text? mTextMembers;
    public Text? mTextMemberNum;
    public GameObject? mButtonView;
    public Text? mTextView;
#pragma warning restore CS0649

    /// <summary>
    /// Starts as a blank record, so a refresh or tap before the first SetTeam meets no null.
    /// </summary>
    public TeamRecord Team { get; private set; } = new();

    public static readonly Template RowTemplate = GameUi.Template(nameof(TeamJoinElement), () =>
        Ui.Panel(nameof(TeamJoinElement), Width, Height).Pivot(0.5f, 1f).Controller<TeamJoinElement>().Children(
            GameUi.Image("BG", ArtNames.PanelInner, sliced: true).Size(Width - 10, Height - 12).RaycastTarget(false),
            TeamLook.Logo("mTeamIcon", 92).At(-236, 0),
            TeamLook.Plain("mTextTeamName", 32, 260, 46).At(-40, 22),
            TeamLook.Label("mTextMembers", "Members", 24, 150, 34).At(-100, -24),
            TeamLook.Label("mTextMemberNum", "", 26, 110, 34).At(20, -24),
            TeamLook.Button("mButtonView", "mTextView", ArtNames.ButtonGreen, "View", 150, 76).At(206, 0)));

    protected override void Start()
    {
        TeamUi.OnTap(mButtonView, OnView);
        LanguageTexts.Apply(mTextMembers, "Capacity");
        LanguageTexts.Apply(mTextView, "View");
    }

    public void SetTeam(TeamRecord team)
    {
        Team = team;
        Refresh();
    }

    public void Refresh()
    {
        TeamUi.ShowLogo(mTeamIcon, Team.LogoId);
        TeamTexts.ShowName(mTextTeamName, Team.Name);
        // Members over capacity: 12 members with a maximum of 50 gives "12/50".
        TeamUi.SetText(mTextMemberNum, $"{Team.MemberCount}/{Team.MaxMembers}");
        LanguageTexts.Apply(mTextMembers, "Capacity");
        LanguageTexts.Apply(mTextView, "View");
    }

    /// <summary>Opens the team's information window and asks for the team; a row without a team id does nothing.</summary>
    public void OnView()
    {
        if (Team.Id.Length == 0) return;
        // Copied to a local so that the callback queries the tapped team, even if the row has been
        // given another one by the time it runs.
        var id = Team.Id;
        PanelHelper.GetInstance()?.OpenWindow<TeamInfoWindow>(UIRefManager.GetInstance()?.TeamInfoWindow, w => w?.QueryTeamById(id));
    }
}
