/*
 * Builds and fills a prompt that sets the player's current team beside the one they would join.
 * Template lays out nodes named after the public fields, which are bound to them by name.
 * RefreshTexts writes only the fixed wording; logos and team names come from Setup, so a caller
 * has to run it before the two sides mean anything. The public Setup reads the current team and
 * hands plain values to the private one, which ShowSample also uses.
 */
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;

namespace Cubefall.Teams.Windows;

/// <summary>Asks a player in a team before joining another: the current team beside the new one.</summary>
public sealed class ChangeTeamWindow : TeamPromptWindow, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    /// <summary>
    /// Each name here is repeated as a string in Template, so rename both together or the field
    /// stays unbound.
    /// </summary>
    public Text? mTextDesc_2;
    public Text? mTextCurTeam;
    public Image? mCurIcon;
    public Text? mTextCurTeamName;
    public Text? mTextDestTeam;
    public Image? mDestIcon;
    public Text? mTextDestTeamName;
#pragma warning restore CS0649

    /// <summary>The team the player would join.</summary>
    public TeamRecord Destination { get; private set; } = new();

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(ChangeTeamWindow), () =>
        PromptLayout<ChangeTeamWindow>(nameof(ChangeTeamWindow), 700,
            Side("mTextCurTeam", "mCurIcon", "mTextCurTeamName", -140),
            Cubefall.Core.GameUi.Image("Arrow", Art.ArtNames.ArrowRight).Size(60, 60).At(0, 20).RaycastTarget(false),
            Side("mTextDestTeam", "mDestIcon", "mTextDestTeamName", 140),
            RewardsUi.Body("mTextDesc_2", "", 520, 70, -140)));

    /// <summary>
    /// One team's column, centred on x: caption 80 above the logo, name 80 below. At -140 and 140
    /// the 240-wide columns span -260 to -20 and 20 to 260, and the 110-wide logos stay clear of
    /// the 60-wide arrow between them.
    /// </summary>
    private static UiNode Side(string label, string icon, string name, float x) =>
        Ui.Panel(label + "_Side", 240, 220).At(x, 30).Children(
            TeamLook.Label(label, "", 26, 230, 36, TextAnchor.MiddleCenter).At(0, 80),
            TeamLook.Logo(icon, 110).At(0, 0),
            TeamLook.Plain(name, 28, 230, 50, TextAnchor.MiddleCenter).At(0, -80));

    protected override void RefreshTexts()
    {
        // Runs first so that the title and description keys below have the last word on those
        // inherited labels.
        base.RefreshTexts();
        Apply(mTextTitle, "AreYouSure");
        Apply(mTextDesc, "ChangeTeamText_1");
        // The key numbers don't follow the field names: this lower line takes text 4, while 2 and
        // 3 caption the two sides.
        Apply(mTextDesc_2, "ChangeTeamText_4");
        Apply(mTextCurTeam, "ChangeTeamText_2");
        Apply(mTextDestTeam, "ChangeTeamText_3");
    }

    /// <summary>Shows the player's team and <paramref name="destination"/>; Yes runs <paramref name="confirm"/> (the join).</summary>
    public void Setup(TeamRecord destination, Action? confirm)
    {
        // Read once per call, so an open window keeps showing the team as it was when Setup ran.
        var zarnit = ZarnitHelper.GetInstance();
        Setup(TeamRecords.LogoId(zarnit.TeamLogo), zarnit.TeamName, destination, confirm);
    }

    /// <summary>
    /// Takes the current team as plain values, so a sample can be shown without the player having a
    /// team.
    /// </summary>
    private void Setup(int currentLogo, string currentName, TeamRecord destination, Action? confirm)
    {
        Destination = destination;
        SetConfirm(confirm);
        TeamUi.ShowLogo(mCurIcon, currentLogo);
        TeamTexts.ShowName(mTextCurTeamName, currentName);
        TeamUi.ShowLogo(mDestIcon, destination.LogoId);
        TeamTexts.ShowName(mTextDestTeamName, destination.Name);
    }

    /// <summary>The developer's look: a player of one team asked to move to another, both named.</summary>
    public void ShowSample() => Setup(3, "Red Foxes", TeamSamples.Team(false), null);
}
