namespace Cubefall.Backend.Wire;

public sealed record QueryTopInfo(string projectId, string userId, int platformId, IReadOnlyList<int> topCategoryList) : IWireRequest<TopReply>
{
    public static string Route => "v4/queryTopInfo";
}

public sealed record QueryFameInfo(string projectId, int platformId) : IWireRequest<FameReply>
{
    public static string Route => "v1/queryFameInfo";
}

/// <summary>[code, refresh seconds, {category: [row...]}, server time]: team rows under the team categories, player rows under the others.</summary>
public sealed record TopReply(int refreshSecond, IReadOnlyDictionary<int, IReadOnlyList<TopRow>> rows, long curServerTime);

/// <summary>A ranking row: a <see cref="PlayerTopRow"/> or a <see cref="TeamTopRow"/>.</summary>
public abstract record TopRow;

public sealed record PlayerTopRow(string? encryptUserId, string? teamName, string? teamId, string? topData) : TopRow;

public sealed record TeamTopRow(string? id, string? name, string? logo, int curMemberCount, int maxMemberCount, int score) : TopRow;

/// <summary>[code, {place: [{member MD5 id: data}...]}]: each member a map of one pair.</summary>
public sealed record FameReply(IReadOnlyDictionary<int, IReadOnlyList<IReadOnlyDictionary<string, string?>>> places);
