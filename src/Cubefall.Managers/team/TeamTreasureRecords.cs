namespace Cubefall.Teams;

/// <summary>The player's own state in this week's team treasure.</summary>
public enum TeamTreasureStatus { none = 0, normal = 1, no_contribution = 2, no_join = 3 }

/// <summary>One stage of the treasure as the window shows it.</summary>
public sealed class TeamTreasureStageRecord
{
    public int Index;
    public int Target = 1;
    public bool IsClaimed;
    public bool IsReached;
    public TeamTreasurePrize Prize = new();
}

/// <summary>One member row; <see cref="Contribution"/> is the member's treasure points.</summary>
public sealed class TeamTreasureMemberRecord : TeamEventMember<TeamTreasurePrize>
{
    public int Contribution { get => Points; set => Points = value; }
}

public sealed class TeamTreasureMemberLists : TeamEventMemberLists<TeamTreasureMemberRecord>;

/// <summary>What the treasure window shows of the stages: the progress counted so far and the stages for it.</summary>
public sealed class TeamTreasureStageList
{
    public int ShownProgress;
    public List<TeamTreasureStageRecord> Stages = new();
}
