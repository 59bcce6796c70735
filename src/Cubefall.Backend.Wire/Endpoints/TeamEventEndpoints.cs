namespace Cubefall.Backend.Wire;

// The team battle and the team treasure.

public sealed record QueryTeamBattleInfo(string projectId, string userId) : IWireRequest<TeamBattleReply>
{
    public static string Route => "v1/queryTeamBattleInfo";
}

public sealed record QueryHistoryTeamBattleInfo(string projectId, string battleId, string userId) : IWireRequest<TeamBattleReply>
{
    public static string Route => "v1/queryHistoryTeamBattleInfo";
}

public sealed record QueryTeamTreasureInfo(string projectId, string userId) : IWireRequest<TeamTreasureReply>
{
    public static string Route => "v1/queryTeamTreasureInfo";
}

public sealed record QueryHistoryTeamTreasureInfo(string projectId, string treasureId, string userId) : IWireRequest<TeamTreasureReply>
{
    public static string Route => "v1/queryHistoryTeamTreasureInfo";
}

/// <summary>
/// A claim of the stages of a treasure week (0 to 2), after the two ids; a claim without them asks for the lowest
/// stage the team reached that the player was not granted yet.
/// </summary>
public sealed record CompleteTeamTreasure(string projectId, string userId, string treasureId, [WireTail] IReadOnlyList<int>? stages = null)
    : IWireRequest<CodeOnly>
{
    public static string Route => "v1/completeTeamTreasure";
}

public sealed record QueryUserTeamData(string projectId, string userId) : IWireRequest<UserTeamDataReply>
{
    public static string Route => "v1/queryUserTeamData";
}

/// <summary>A member's standing in a team event: [MD5 id, banned, data].</summary>
public sealed record TeamEventMember(string? md5UserId, bool isBan, string? userData);

/// <summary>[code, battle id, end, valid seconds, [team ranking text...], [member...]].</summary>
public sealed record TeamBattleReply(string? battleId, long endTime, int validTime, IReadOnlyList<string?> globalList,
    IReadOnlyList<TeamEventMember> teamMemberList);

/// <summary>[code, [member...], treasure id, end, valid seconds, level, item count].</summary>
public sealed record TeamTreasureReply(IReadOnlyList<TeamEventMember> teamMemberList, string? treasureId, long endTime, int validTime, int level,
    int sumItemCount);

/// <summary>[code, [five flags]].</summary>
public sealed record UserTeamDataReply(UserTeamFlags userTeamData);

public sealed record UserTeamFlags(bool isBattleOpen, bool isBattleLessMinMember, bool isBattleBan, bool isTreasureOpen, bool isTreasureChangeTeam);
