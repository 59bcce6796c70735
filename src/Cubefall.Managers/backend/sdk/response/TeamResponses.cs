using Cubefall.Backend.Sdk.Config;
using Cubefall.Backend.Sdk.Entry;
using MessagePack;

namespace Cubefall.Backend.Sdk.Response;

/// <summary>A reply that carries one whole team; <see cref="team"/> is there, empty, when it carries none.</summary>
public abstract class TeamResponse : ICustomDeserialize
{
    public int code { get; set; }
    public Team team { get; set; } = new();

    protected virtual bool IsPayloadCode(int value) => value == Constants.code_200;

    public void Deserialize(ref MessagePackReader reader)
    {
        code = WireRead.Head(ref reader, GetType().Name);
        if (reader.TryReadNil() || !IsPayloadCode(code)) return;
        EntryRead.Team(ref reader, team);
    }
}

/// <summary>On 1005 the player already has a team, and the reply carries it.</summary>
public sealed class Res_TeamCreate : TeamResponse
{
    public const int code_already_in_team = 1005;

    protected override bool IsPayloadCode(int value) => value is Constants.code_200 or code_already_in_team;
}

public sealed class Res_TeamJoin : TeamResponse;

public sealed class Res_TeamQueryInfo : TeamResponse;

/// <summary>A reply that lists teams; the list is there, empty, when it lists none.</summary>
public abstract class TeamListResponse : ICustomDeserialize
{
    public int code { get; set; }
    public List<TeamBaseInfo> teamBaseInfoList { get; set; } = new();

    public void Deserialize(ref MessagePackReader reader)
    {
        code = WireRead.Head(ref reader, GetType().Name);
        if (!WireRead.HasPayload(ref reader, code, Constants.code_200)) return;
        EntryRead.TeamBaseInfos(ref reader, teamBaseInfoList);
    }
}

public sealed class Res_TeamQuery : TeamListResponse;

public sealed class Res_TeamSearch : TeamListResponse;

/// <summary>A reply with the team's messages and the server's time.</summary>
public abstract class TeamMsgResponse : ICustomDeserialize
{
    public int code { get; set; }
    public long serverTime { get; set; }
    public List<TeamMsg> teamMsgList { get; set; } = new();

    public void Deserialize(ref MessagePackReader reader)
    {
        code = WireRead.Head(ref reader, GetType().Name);
        if (!WireRead.HasPayload(ref reader, code, Constants.code_200)) return;
        serverTime = WireRead.Long(ref reader);
        EntryRead.TeamMsgs(ref reader, teamMsgList);
    }
}

public sealed class Res_TeamQueryMsg : TeamMsgResponse;

public sealed class Res_TeamChat : TeamMsgResponse;

public sealed class Res_TeamApplyHelps : TeamMsgResponse;

public sealed class Res_TeamEdit : CodeResponse;

public sealed class Res_TeamGivingLife : CodeResponse;

public sealed class Res_TeamKickMember : CodeResponse;

public sealed class Res_TeamLeave : CodeResponse;
