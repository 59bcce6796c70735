using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Teams;

/// <summary>What the game knows of teams without asking the backend: whether the player is in a team, and whether the join tip was offered.</summary>
public sealed class TeamDataManager
{
    public const string KeyHasJoinedTeam = "qm_KeyHasJoinedTeam_TeamDataManager";
    public const string KeyJoinTeamTip = "qm_KeyJoinTeamTip_TeamDataManager";
    /// <summary>The join tip is offered above this current level (from the level teams open at).</summary>
    public const int JoinTipAboveLevel = FeatureLevels.TeamTab - 1;

    private int _hasJoinedTeam;
    private int _joinTeamTip;

    public static TeamDataManager GetInstance() => Services.Single(() => new TeamDataManager());

    public void Load()
    {
        _hasJoinedTeam = Services.Prefs.GetInt(KeyHasJoinedTeam, 0);
        _joinTeamTip = Services.Prefs.GetInt(KeyJoinTeamTip, 0);
    }

    public bool GetHasJoinedTeam() => _hasJoinedTeam != 0;

    public void SetHasJoinedTeam(int flag)
    {
        _hasJoinedTeam = flag;
        Services.Prefs.SetInt(KeyHasJoinedTeam, flag);
        Services.Prefs.Save();
    }

    public int GetJoinTeamTipShown() => _joinTeamTip;

    public void SetJoinTeamTipShown(int flag)
    {
        _joinTeamTip = flag;
        Services.Prefs.SetInt(KeyJoinTeamTip, flag);
        Services.Prefs.Save();
    }

    public bool ShouldShowJoinTeamTip() => ProgressManager.GetInstance().CurrentLevel > JoinTipAboveLevel && _joinTeamTip == 0;
}
