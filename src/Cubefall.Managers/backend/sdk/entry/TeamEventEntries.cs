namespace Cubefall.Backend.Sdk.Entry;

/// <summary>A member's standing in a team battle. On the wire: md5UserId, isBan, userData.</summary>
public sealed class TeamBattleMemberInfo
{
    public string? md5UserId { get; set; }
    public string? userData { get; set; }
    public bool isBan { get; set; }
}

/// <summary>A member's standing in a team treasure. On the wire: md5UserId, isBan, userData.</summary>
public sealed class TeamTreasureMemberInfo
{
    public string? md5UserId { get; set; }
    public string? userData { get; set; }
    public bool isBan { get; set; }
}

/// <summary>What the player's team is part of now.</summary>
public sealed class UserTeamData
{
    public bool isBattleOpen { get; set; }
    public bool isBattleLessMinMember { get; set; }
    public bool isBattleBan { get; set; }
    public bool isTreasureOpen { get; set; }
    public bool isTreasureChangeTeam { get; set; }
}
