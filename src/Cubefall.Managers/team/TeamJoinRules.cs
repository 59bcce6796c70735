using Cubefall.Player;

namespace Cubefall.Teams;

/// <summary>
/// Who may join a team: open or closed, and the level a joiner needs, set in steps of 50 up to the setter's own level;
/// a full team takes no one.
/// </summary>
public static class TeamJoinRules
{
    public const int LevelStep = 50;

    public static void ToggleType(TeamRecord team) =>
        team.JoinType = team.JoinType == TeamJoinType.open ? TeamJoinType.close : TeamJoinType.open;

    public static void ReduceLevel(TeamRecord team) => team.MinJoinLevel = Math.Max(0, team.MinJoinLevel - LevelStep);

    /// <summary>The required level one step up, which the player must have reached to set it.</summary>
    public static int NextLevel(TeamRecord team) => team.MinJoinLevel + LevelStep;

    /// <summary>Raises the required level by a step when the player has reached it; false, the level kept, when not.</summary>
    public static bool TryRaiseLevel(TeamRecord team)
    {
        var candidate = NextLevel(team);
        if (ProgressManager.GetInstance().CurrentLevel < candidate) return false;
        team.MinJoinLevel = candidate;
        return true;
    }

    /// <summary>Why the player may not join <paramref name="team"/>, as the key of the tip that says so (below its level, or full); null when the player may.</summary>
    public static string? JoinRefusal(TeamRecord team)
    {
        if (ProgressManager.GetInstance().CurrentLevel < team.MinJoinLevel) return "LevelNotEnough";
        return team.MaxMembers > 0 && team.MemberCount >= team.MaxMembers ? "JoinTeamFull" : null;
    }
}
