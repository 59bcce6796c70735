namespace Cubefall.Backend.Sdk.Entry;

/// <summary>A new team's settings, written flat into its request.</summary>
public sealed class CreateTeamParams
{
    public string? logo { get; set; }
    public string? name { get; set; }
    public string? description { get; set; }
    public int status { get; set; }
    public int minJoinLevel { get; set; }
    public string? data { get; set; }
}

/// <summary>A team's changed settings, written flat into its request: logo, description, status, minJoinLevel.</summary>
public sealed class EditTeamParams
{
    public string? logo { get; set; }
    public string? description { get; set; }
    public int minJoinLevel { get; set; }
    public int status { get; set; }
}

/// <summary>A team as a list or search shows it.</summary>
public sealed class TeamBaseInfo
{
    public string? id { get; set; }
    public string? logo { get; set; }
    public string? name { get; set; }
    public int maxMemberCount { get; set; }
    public int curMemberCount { get; set; }
}

/// <summary>A whole team; its values follow a reply's code directly. An empty member map leaves <see cref="memberDictionary"/> null.</summary>
public sealed class Team
{
    public string? id { get; set; }
    public string? logo { get; set; }
    public string? name { get; set; }
    public string? description { get; set; }
    public int maxMemberCount { get; set; }
    public int minJoinLevel { get; set; }
    public int score { get; set; }
    public int weekHelps { get; set; }
    public string? leaderId { get; set; }
    public int status { get; set; }
    /// <summary>Member MD5 user id to that member's data text.</summary>
    public Dictionary<string, string?>? memberDictionary { get; set; }
}

/// <summary>A message of the team's board: a join, leave, kick, help request or chat line.</summary>
public sealed class TeamMsg
{
    public string? id { get; set; }
    public int category { get; set; }
    public string? md5SenderId { get; set; }
    public string? senderNickname { get; set; }
    public string? content { get; set; }
    public long createTime { get; set; }
}
