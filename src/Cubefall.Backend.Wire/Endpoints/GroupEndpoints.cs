namespace Cubefall.Backend.Wire;

// Rank groups: a group belongs to a category, a time window and a level.

public sealed record JoinGroup(string projectId, int platformId, string userId, long startTime, long endTime, string data, int category, int level)
    : IWireRequest<GroupReply>
{
    public static string Route => "v3/joinGroup";
}

public sealed record QueryGroup(string projectId, int platformId, string groupId, int category) : IWireRequest<GroupReply>
{
    public static string Route => "v3/queryGroup";
}

public sealed record QueryGroupByCode(string projectId, int platformId, string userId, long startTime, long endTime, int category, int level)
    : IWireRequest<GroupReply>
{
    public static string Route => "v3/queryGroupByCode";
}

public sealed record SaveDataToGroup(string projectId, int platformId, string userId, string groupId, string data, int category) : IWireRequest<CodeOnly>
{
    public static string Route => "v2/saveDataToGroup";
}

/// <summary>[code, group id, {member MD5 id: data}, level].</summary>
public sealed record GroupReply(string? groupId, IReadOnlyDictionary<string, string?> memberInfoDict, int level);
