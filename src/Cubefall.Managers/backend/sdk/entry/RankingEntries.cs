namespace Cubefall.Backend.Sdk.Entry;

/// <summary>A ranking row of a player category. On the wire: encryptUserId, teamName, teamId, topData.</summary>
public sealed class TopInfo
{
    public string? encryptUserId { get; set; }
    public string? topData { get; set; }
    public string? teamId { get; set; }
    public string? teamName { get; set; }
}

/// <summary>A ranking row of a team category.</summary>
public sealed class TeamTopInfo
{
    public string? id { get; set; }
    public string? name { get; set; }
    public string? logo { get; set; }
    public int curMemberCount { get; set; }
    public int maxMemberCount { get; set; }
    public int score { get; set; }
}

/// <summary>One place of the hall of fame and the members in it.</summary>
public sealed class FameInfo
{
    public int index { get; set; }
    public List<FameMemberInfo> fameMemberInfoList { get; set; } = new();
}

public sealed class FameMemberInfo
{
    public string? md5UserId { get; set; }
    public string? data { get; set; }
}
