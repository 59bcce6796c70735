namespace Cubefall.Teams;

/// <summary>One team as the team screens show it; built by a screen on every refresh, never stored.</summary>
public sealed class TeamRecord
{
    /// <summary>The team's 0-based place in a ranking list.</summary>
    public int Place;
    public int MaxMembers = 1;
    public string Id = "";
    public string Name = "";
    public string Description = "";
    public int LogoId;
    public int MemberCount;
    public int Score;
    public int WeeklyHelps;
    /// <summary>The current level a player needs to join, a multiple of 50.</summary>
    public int MinJoinLevel;
    public TeamJoinType JoinType = TeamJoinType.open;
    public bool IsMember;
    public string LeaderId = "";
    public bool IsLeader;
    public List<TeamMemberRecord> Members = new();

    /// <summary>What the edit window changes and sends: the id, logo, name, description, required level and join type.</summary>
    public TeamRecord CopyForEdit() => new()
    {
        Id = Id, LogoId = LogoId, Name = Name, Description = Description, MinJoinLevel = MinJoinLevel, JoinType = JoinType,
    };
}

/// <summary>One member of a team.</summary>
public sealed class TeamMemberRecord
{
    /// <summary>The 0-based place in the member list after sorting.</summary>
    public int Place;
    /// <summary>The public (MD5) user id other players see.</summary>
    public string UserId = "";
    public string SocialId = "";
    public string Name = "";
    public int PortraitId;
    public int WeeklyHelps;
    /// <summary>The member's current level, 0-based (shown plus one).</summary>
    public int CurLevel;
    /// <summary>The date-time text until which the member shows the golden portrait frame.</summary>
    public string GoldPortrait = "";
    public bool IsSelf;
    public bool IsLeader;
}
