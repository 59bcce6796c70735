namespace Cubefall.Teams;

/// <summary>The team's or the player's state in the team battle.</summary>
public enum TeamBattleStatus { none = 0, normal = 1, no_contribution = 2, no_join = 3 }

/// <summary>One row of the ranking of all teams.</summary>
public sealed class TeamBattleTeamRecord
{
    public int Place;
    public string TeamId = "";
    public string Name = "";
    public int Logo;
    public int Score;
    public bool IsOwn;
    public TeamBattlePrize Prize = new();
}

/// <summary>One row of the ranking inside the player's team; <see cref="Score"/> is the member's battle points.</summary>
public sealed class TeamBattleMemberRecord : TeamEventMember<TeamBattlePrize>
{
    public int Score { get => Points; set => Points = value; }
}

public sealed class TeamBattleMemberLists : TeamEventMemberLists<TeamBattleMemberRecord>;
