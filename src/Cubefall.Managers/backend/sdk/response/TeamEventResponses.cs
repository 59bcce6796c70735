/*
 * Decodes the team battle, team treasure and team status replies from MessagePack. Each
 * Deserialize reads the code, stops if the payload check against code_200 fails, and otherwise
 * reads its values by position, so the order of the reads is the wire format and must not change.
 * Both member lists are filled by EntryRead.Members, which is handed a factory for the entry type.
 */
using Cubefall.Backend.Sdk.Config;
using Cubefall.Backend.Sdk.Entry;
using MessagePack;

namespace Cubefall.Backend.Sdk.Response;

/// <summary>A team battle: its id and end, the teams' ranking texts and the members of the player's team.</summary>
public sealed class Res_TeamBattleInfo : ICustomDeserialize
{
    public int code { get; set; }
    public string? battleId { get; set; }
    public long endTime { get; set; }
    public int validTime { get; set; }
    public List<string?>? globalList { get; set; }
    public List<TeamBattleMemberInfo>? teamMemberList { get; set; }

    public void Deserialize(ref MessagePackReader reader)
    {
        code = WireRead.Head(ref reader, nameof(Res_TeamBattleInfo));
        // On this return the id and both lists stay null and the times 0, so a null list means no
        // payload was read, not an empty team.
        if (!WireRead.HasPayload(ref reader, code, Constants.code_200)) return;
        battleId = WireRead.Text(ref reader);
        endTime = WireRead.Long(ref reader);
        validTime = WireRead.Int(ref reader);
        globalList = WireRead.TextList(ref reader);
        teamMemberList = new List<TeamBattleMemberInfo>();
        // The factory maps the id, ban flag and data to this reply's own entry type; being static,
        // it captures nothing.
        EntryRead.Members(ref reader, teamMemberList,
            static (id, isBan, data) => new TeamBattleMemberInfo { md5UserId = id, isBan = isBan, userData = data });
    }
}

/// <summary>A team treasure: the members of the player's team first, then its id, end, level and item count.</summary>
public sealed class Res_TeamTreasureInfo : ICustomDeserialize
{
    public int code { get; set; }
    public List<TeamTreasureMemberInfo>? teamMemberList { get; set; }
    public string? treasureId { get; set; }
    public long endTime { get; set; }
    public int validTime { get; set; }
    public int level { get; set; }
    public int sumItemCount { get; set; }

    public void Deserialize(ref MessagePackReader reader)
    {
        code = WireRead.Head(ref reader, nameof(Res_TeamTreasureInfo));
        if (!WireRead.HasPayload(ref reader, code, Constants.code_200)) return;
        teamMemberList = new List<TeamTreasureMemberInfo>();
        // Here the members precede the scalar values, while the battle reply has them last;
        // reading treasureId first would take the start of the member data as text.
        EntryRead.Members(ref reader, teamMemberList,
            static (id, isBan, data) => new TeamTreasureMemberInfo { md5UserId = id, isBan = isBan, userData = data });
        treasureId = WireRead.Text(ref reader);
        endTime = WireRead.Long(ref reader);
        validTime = WireRead.Int(ref reader);
        level = WireRead.Int(ref reader);
        sumItemCount = WireRead.Int(ref reader);
    }
}

/// <summary>What the player's team is part of; all false when the reply carries nothing.</summary>
public sealed class Res_QueryUserTeamData : ICustomDeserialize
{
    public int code { get; set; }
    /// <summary>
    /// Created with the reply, so callers can read the flags without a null check even after an
    /// early return.
    /// </summary>
    public UserTeamData userTeamData { get; set; } = new();

    public void Deserialize(ref MessagePackReader reader)
    {
        code = WireRead.Head(ref reader, nameof(Res_QueryUserTeamData));
        if (!WireRead.HasPayload(ref reader, code, Constants.code_200)) return;
        // The header must be consumed to reach the flags, but its count is dropped: five booleans
        // are read whatever length it states.
        WireRead.ArrayHeader(ref reader);
        userTeamData.isBattleOpen = WireRead.Bool(ref reader);
        userTeamData.isBattleLessMinMember = WireRead.Bool(ref reader);
        userTeamData.isBattleBan = WireRead.Bool(ref reader);
        userTeamData.isTreasureOpen = WireRead.Bool(ref reader);
        userTeamData.isTreasureChangeTeam = WireRead.Bool(ref reader);
    }
}

public sealed class Res_CompleteTeamTreasure : CodeResponse;
