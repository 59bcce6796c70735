using Cubefall.Backend.Sdk.Entry;
using Cubefall.Backend.Wire;
// A null text is the codec's to refuse, with the value's name.
#nullable disable warnings

namespace Cubefall.Backend.Sdk.Request;

public sealed class Req_TeamCreate : WireRequest<CreateTeam>
{
    public string? userId { get; set; }
    public CreateTeamParams? createTeamParams { get; set; }

    protected override CreateTeam Body(SdkConfig c)
    {
        var team = createTeamParams ?? throw new InvalidOperationException("the request has no createTeamParams");
        return new(c.projectId, userId, team.logo, team.name, team.description, team.status, team.minJoinLevel, team.data);
    }
}

public sealed class Req_TeamEdit : WireRequest<EditTeam>
{
    public string? userId { get; set; }
    public EditTeamParams? editTeamParams { get; set; }

    protected override EditTeam Body(SdkConfig c)
    {
        var edit = editTeamParams ?? throw new InvalidOperationException("the request has no editTeamParams");
        return new(c.projectId, userId, edit.logo, edit.description, edit.status, edit.minJoinLevel);
    }
}

public sealed class Req_TeamJoin : WireRequest<JoinTeam>
{
    public string? userId { get; set; }
    public string? teamId { get; set; }

    protected override JoinTeam Body(SdkConfig c) => new(c.projectId, userId, teamId);
}

public sealed class Req_TeamLeave : WireRequest<LeaveTeam>
{
    public string? userId { get; set; }

    protected override LeaveTeam Body(SdkConfig c) => new(c.projectId, userId);
}

public sealed class Req_TeamKickMember : WireRequest<KickTeamMember>
{
    public string? userId { get; set; }
    public string? kickMd5UserId { get; set; }

    protected override KickTeamMember Body(SdkConfig c) => new(c.projectId, userId, kickMd5UserId);
}

public sealed class Req_TeamQuery : WireRequest<QueryTeam>
{
    public string? userId { get; set; }

    protected override QueryTeam Body(SdkConfig c) => new(c.projectId, userId);
}

public sealed class Req_TeamQueryInfo : WireRequest<QueryTeamInfo>
{
    public string? teamId { get; set; }

    protected override QueryTeamInfo Body(SdkConfig c) => new(c.projectId, c.platformId, teamId);
}

public sealed class Req_TeamSearch : WireRequest<SearchTeam>
{
    public string? searchName { get; set; }

    protected override SearchTeam Body(SdkConfig c) => new(c.projectId, c.platformId, searchName);
}

public sealed class Req_TeamQueryMsg : WireRequest<QueryTeamMsg>
{
    public string? userId { get; set; }

    protected override QueryTeamMsg Body(SdkConfig c) => new(c.projectId, userId);
}

public sealed class Req_TeamChat : WireRequest<ChatInTeam>
{
    public string? userId { get; set; }
    public string? content { get; set; }

    protected override ChatInTeam Body(SdkConfig c) => new(c.projectId, userId, content);
}

public sealed class Req_TeamApplyHelps : WireRequest<ApplyHelpInTeam>
{
    public string? userId { get; set; }

    protected override ApplyHelpInTeam Body(SdkConfig c) => new(c.projectId, userId);
}

public sealed class Req_TeamGivingLife : WireRequest<GivingLifeInTeam>
{
    public string? userId { get; set; }
    public string? teamMsgId { get; set; }

    protected override GivingLifeInTeam Body(SdkConfig c) => new(c.projectId, userId, teamMsgId);
}
