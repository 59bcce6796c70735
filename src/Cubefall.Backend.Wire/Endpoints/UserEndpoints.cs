namespace Cubefall.Backend.Wire;

// Accounts and the cloud save. A user reply carries [user id, data] under its payload code.

public sealed record UserRegister(string projectId, string country, int platformId, int channelId, string version,
    string userCategory, string origin, string campaign) : IWireRequest<UserReply>
{
    public static string Route => "v1/userRegister";
}

/// <summary>Logs in by an outside identity (<see cref="uidCategory"/> names its kind), making the account the first time.</summary>
public sealed record UserUidLogin(string projectId, string country, int platformId, int channelId, string version, string uid,
    string userCategory, string origin, string campaign, string uidCategory) : IWireRequest<UserReply>
{
    public static string Route => "v1/userUidLogin";
}

public sealed record UserLogin(string projectId, string userId, string version, int platformId) : IWireRequest<UserReply>
{
    public static string Route => "v2/userLogin";
}

/// <summary>Merges <see cref="data"/> into the saved document; the reply carries a user only under 100.</summary>
public sealed record UserSaveData(string projectId, string userId, string data, int platformId) : IWireRequest<UserReply>
{
    public static string Route => "v2/userSaveData";
}

public sealed record UserOverrideData(string projectId, string userId, string data, int platformId) : IWireRequest<UserReply>
{
    public static string Route => "v1/userOverrideData";
}

public sealed record QueryUserData(string projectId, string userId, int platformId) : IWireRequest<UserReply>
{
    public static string Route => "v2/queryUserData";
}

/// <summary>Binds an outside identity to the user; under 100 the reply carries the account that holds it already.</summary>
public sealed record UserBind(string projectId, string userId, string uidCategory, string uid, string version, int platformId, int channelId)
    : IWireRequest<UserReply>
{
    public static string Route => "v1/userBind";
}

public sealed record DeleteUser(string projectId, string userId, int platformId) : IWireRequest<CodeOnly>
{
    public static string Route => "v2/deleteUser";
}

public sealed record QueryServerTime(string projectId) : IWireRequest<ServerTimeReply>
{
    public static string Route => "v1/queryServerTime";
}

/// <summary>A batch of the backend's own analytics events; each carries its project.</summary>
public sealed record DataEvents(IReadOnlyList<DataEventEntry> dataEventList) : IWireRequest<CodeOnly>
{
    public static string Route => "v1/dataEvent";
}

public sealed record DataEventEntry(string projectId, string userId, string baseData, string eventData);

/// <summary>[code, [user id, data]].</summary>
public sealed record UserReply(UserEntry serverUserInfo);

public sealed record UserEntry(string? userId, string? data);

/// <summary>[code, milliseconds since 1970 UTC]: the client reads the time whatever the code, so every answer carries it.</summary>
public sealed record ServerTimeReply(long curServerTime);
