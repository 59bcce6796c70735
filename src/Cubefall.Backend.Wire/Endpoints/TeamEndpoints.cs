/*
 * Declares the team calls as records, each request tying its route to the reply type of its
 * answer. Values travel by position without names, so reordering parameters changes the wire
 * layout. Creating, joining or looking up a team by id answers with the whole team, while listing
 * and searching give short entries. Reading the board, chatting and asking for help answer with
 * messages; the remaining calls get only a code.
 */
namespace Cubefall.Backend.Wire;

// Teams: making, joining and leaving one, its board of messages, helps and lives.

public sealed record CreateTeam(string projectId, string userId, string logo, string name, string description, int status, int minJoinLevel, string data)
    : IWireRequest<TeamReply>
{
    public static string Route => "v1/createTeam";
}

/// <summary>
/// Carries neither a team id nor a name: the team has to be found from the user, and this call
/// cannot rename it.
/// </summary>
public sealed record EditTeam(string projectId, string userId, string logo, string description, int status, int minJoinLevel) : IWireRequest<CodeOnly>
{
    public static string Route => "v1/editTeam";
}

public sealed record JoinTeam(string projectId, string userId, string teamId) : IWireRequest<TeamReply>
{
    public static string Route => "v1/joinTeam";
}

public sealed record LeaveTeam(string projectId, string userId) : IWireRequest<CodeOnly>
{
    public static string Route => "v1/leaveTeam";
}

/// <summary>
/// The member to remove is named by the MD5 of its user id, while userId is the caller's plain id.
/// </summary>
public sealed record KickTeamMember(string projectId, string userId, string kickMd5UserId) : IWireRequest<CodeOnly>
{
    public static string Route => "v1/kickTeamMember";
}

/// <summary>The teams offered to the player.</summary>
public sealed record QueryTeam(string projectId, string userId) : IWireRequest<TeamListReply>
{
    public static string Route => "v1/queryTeam";
}

public sealed record QueryTeamInfo(string projectId, int platformId, string teamId) : IWireRequest<TeamReply>
{
    public static string Route => "v2/queryTeamInfo";
}

public sealed record SearchTeam(string projectId, int platformId, string searchName) : IWireRequest<TeamListReply>
{
    public static string Route => "v2/searchTeam";
}

public sealed record QueryTeamMsg(string projectId, string userId) : IWireRequest<TeamMsgReply>
{
    public static string Route => "v1/queryTeamMsg";
}

public sealed record ChatInTeam(string projectId, string userId, string content) : IWireRequest<TeamMsgReply>
{
    public static string Route => "v1/chatInTeam";
}

public sealed record ApplyHelpInTeam(string projectId, string userId) : IWireRequest<TeamMsgReply>
{
    public static string Route => "v1/applyHelpInTeam";
}

/// <summary>
/// The reply holds no messages, unlike a chat or a help request, so seeing the board afterwards
/// takes a QueryTeamMsg.
/// </summary>
public sealed record GivingLifeInTeam(string projectId, string userId, string teamMsgId) : IWireRequest<CodeOnly>
{
    public static string Route => "v1/givingLifeInTeam";
}

/// <summary>[code, a whole team's values]: a create answered 1005 carries the team the player is in already.</summary>
public sealed record TeamReply(string? id, string? logo, string? name, string? description, int maxMemberCount, int minJoinLevel, int score,
    int weekHelps, string? leaderId, int status, IReadOnlyDictionary<string, string?> memberDictionary);

/// <summary>[code, [team...]].</summary>
public sealed record TeamListReply(IReadOnlyList<TeamBaseEntry> teamBaseInfoList);

/// <summary>
/// The maximum comes before the current count here, the reverse of TeamTopRow; both are ints, so a
/// swap would compile and show wrong numbers.
/// </summary>
public sealed record TeamBaseEntry(string? id, string? logo, string? name, int maxMemberCount, int curMemberCount);

/// <summary>[code, server time, [message...]].</summary>
public sealed record TeamMsgReply(long serverTime, IReadOnlyList<TeamMsgEntry> teamMsgList);

public sealed record TeamMsgEntry(string? id, int category, string? md5SenderId, string? senderNickname, string? content, long createTime);
