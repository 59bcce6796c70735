using System.Globalization;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

/// <summary>The join type and the required level as the creation panel and the edit window show and set them.</summary>
public static class TeamChoices
{
    /// <summary>Raises the required level by a step when the player has reached it; otherwise tips the level to reach.</summary>
    public static bool AddLevel(TeamRecord team)
    {
        if (RaiseLevel(team) is not { } refusal) return true;
        Cubefall.Core.Windows.SimpleInfoTipWindow.Show(refusal);
        return false;
    }

    /// <summary>Raises the required level by a step when the player has reached it; else the text naming the level to reach, the level kept.</summary>
    public static string? RaiseLevel(TeamRecord team) =>
        TeamJoinRules.TryRaiseLevel(team) ? null : TeamUi.WithNumber(LanguageTexts.Get("ReachLevel55", "55"), TeamJoinRules.NextLevel(team));

    public static string TypeKey(TeamJoinType type) => type == TeamJoinType.open ? "TeamOpen" : "TeamClose";

    public static void Show(TeamRecord team, Text? type, Text? level)
    {
        LanguageTexts.Apply(type, TypeKey(team.JoinType));
        TeamUi.SetText(level, team.MinJoinLevel.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Wires both arrows of the type and both level buttons to change <paramref name="team"/> and run <paramref name="refresh"/>.</summary>
    public static void Wire(Func<TeamRecord> team, Action refresh, GameObject? typeLeft, GameObject? typeRight, GameObject? reduce, GameObject? add)
    {
        TeamUi.OnTap(typeLeft, () => { TeamJoinRules.ToggleType(team()); refresh(); });
        TeamUi.OnTap(typeRight, () => { TeamJoinRules.ToggleType(team()); refresh(); });
        TeamUi.OnTap(reduce, () => { TeamJoinRules.ReduceLevel(team()); refresh(); });
        TeamUi.OnTap(add, () => { if (AddLevel(team())) refresh(); });
    }
}
