using System.Globalization;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Teams.Windows;

/// <summary>The join type and the required level, as the creation panel and the edit window both set them.</summary>
public static class TeamChoices
{
    public const int LevelStep = 50;

    public static void ToggleType(TeamRecord team) =>
        team.JoinType = team.JoinType == TeamJoinType.open ? TeamJoinType.close : TeamJoinType.open;

    public static void ReduceLevel(TeamRecord team) => team.MinJoinLevel = Math.Max(0, team.MinJoinLevel - LevelStep);

    /// <summary>Raises the required level by a step when the player has reached it; otherwise tips the level to reach.</summary>
    public static bool AddLevel(TeamRecord team)
    {
        if (RaiseLevel(team) is not { } refusal) return true;
        Cubefall.Core.Windows.SimpleInfoTipWindow.Show(refusal);
        return false;
    }

    /// <summary>Raises the required level by a step when the player has reached it; else the text naming the level to reach, the level kept.</summary>
    public static string? RaiseLevel(TeamRecord team)
    {
        var candidate = team.MinJoinLevel + LevelStep;
        if (ProgressManager.GetInstance().CurrentLevel >= candidate)
        {
            team.MinJoinLevel = candidate;
            return null;
        }
        return TeamUi.WithNumber(LanguageTexts.Get("ReachLevel55", "55"), candidate);
    }

    public static string TypeKey(TeamJoinType type) => type == TeamJoinType.open ? "TeamOpen" : "TeamClose";

    public static void Show(TeamRecord team, Text? type, Text? level)
    {
        LanguageTexts.Apply(type, TypeKey(team.JoinType));
        TeamUi.SetText(level, team.MinJoinLevel.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Wires both arrows of the type and both level buttons to change <paramref name="team"/> and run <paramref name="refresh"/>.</summary>
    public static void Wire(Func<TeamRecord> team, Action refresh, GameObject? typeLeft, GameObject? typeRight, GameObject? reduce, GameObject? add)
    {
        TeamUi.OnTap(typeLeft, () => { ToggleType(team()); refresh(); });
        TeamUi.OnTap(typeRight, () => { ToggleType(team()); refresh(); });
        TeamUi.OnTap(reduce, () => { ReduceLevel(team()); refresh(); });
        TeamUi.OnTap(add, () => { if (AddLevel(team())) refresh(); });
    }
}
