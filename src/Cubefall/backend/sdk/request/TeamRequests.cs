/*
 * Holds the request bodies for creating, editing, joining, leaving and searching teams, and for
 * the team's messages and help. Each Serialize calls ZarnitSdk.BeginRequest, writes projectId and
 * then the request's own values in a fixed order without names. Most requests name the acting
 * userId next; the two that look up teams by id or by name send platformId instead. Creating and
 * editing take their values from a parameter object, which must be set. Any text may be empty but
 * not null.
 */
using Cubefall.Backend.Sdk.Config;
using Cubefall.Backend.Sdk.Entry;
using MessagePack;

namespace Cubefall.Backend.Sdk.Request;

public sealed class Req_TeamCreate : ICustomSerialize
{
    public const string Endpoint = "v1/createTeam";

    public string? userId { get; set; }
    public CreateTeamParams? createTeamParams { get; set; }

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_TeamCreate));
        // Taken out before the first write, so a missing parameter object throws while the writer
        // is still untouched.
        var team = createTeamParams ?? throw new InvalidOperationException("the request has no createTeamParams");
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
        WireWrite.Text(ref writer, team.logo);
        WireWrite.Text(ref writer, team.name);
        WireWrite.Text(ref writer, team.description);
        // status and minJoinLevel are both 5-byte ints, so exchanging these two lines would go
        // unnoticed by the writer.
        WireWrite.Int(ref writer, team.status);
        WireWrite.Int(ref writer, team.minJoinLevel);
        WireWrite.Text(ref writer, team.data);
    }
}

public sealed class Req_TeamEdit : ICustomSerialize
{
    public const string Endpoint = "v1/editTeam";

    public string? userId { get; set; }
    public EditTeamParams? editTeamParams { get; set; }

    /// <summary>
    /// A shorter sequence than Req_TeamCreate: neither name nor data is sent, so this request
    /// cannot change them. The remaining values keep the same relative order.
    /// </summary>
    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_TeamEdit));
        var edit = editTeamParams ?? throw new InvalidOperationException("the request has no editTeamParams");
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
        // Every edit carries all four values, and there is no way to mark one as unchanged. The
        // caller has to fill in the current values of those it means to keep; a null logo or
        // description throws.
        WireWrite.Text(ref writer, edit.logo);
        WireWrite.Text(ref writer, edit.description);
        WireWrite.Int(ref writer, edit.status);
        WireWrite.Int(ref writer, edit.minJoinLevel);
    }
}

public sealed class Req_TeamJoin : ICustomSerialize
{
    public const string Endpoint = "v1/joinTeam";

    public string? userId { get; set; }
    public string? teamId { get; set; }

    /// <summary>
    /// The user comes first and the team second; both are texts, so a swap would not be caught
    /// here.
    /// </summary>
    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_TeamJoin));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
        WireWrite.Text(ref writer, teamId);
    }
}

/// <summary>
/// Names no team, only the user.
/// </summary>
public sealed class Req_TeamLeave : ICustomSerialize
{
    public const string Endpoint = "v1/leaveTeam";

    public string? userId { get; set; }

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_TeamLeave));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
    }
}

public sealed class Req_TeamKickMember : ICustomSerialize
{
    public const string Endpoint = "v1/kickTeamMember";

    public string? userId { get; set; }
    public string? kickMd5UserId { get; set; }

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_TeamKickMember));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
        // Written exactly as the caller set it: no hashing happens here, so a plain user id would
        // go out as it is.
        WireWrite.Text(ref writer, kickMd5UserId);
    }
}

/// <summary>
/// Asks by user, while Req_TeamQueryInfo below asks by team.
/// </summary>
public sealed class Req_TeamQuery : ICustomSerialize
{
    public const string Endpoint = "v1/queryTeam";

    public string? userId { get; set; }

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_TeamQuery));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
    }
}

public sealed class Req_TeamQueryInfo : ICustomSerialize
{
    public const string Endpoint = "v2/queryTeamInfo";

    public string? teamId { get; set; }

    /// <summary>
    /// Sends no userId, so the body does not tell who is asking; platformId stands in the second
    /// place, where the other team requests have the user.
    /// </summary>
    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_TeamQueryInfo));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Int(ref writer, c.platformId);
        WireWrite.Text(ref writer, teamId);
    }
}

public sealed class Req_TeamSearch : ICustomSerialize
{
    public const string Endpoint = "v2/searchTeam";

    public string? searchName { get; set; }

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_TeamSearch));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Int(ref writer, c.platformId);
        // An empty name is written as an empty text and accepted; only null throws. The name is
        // neither trimmed nor changed in case.
        WireWrite.Text(ref writer, searchName);
    }
}

public sealed class Req_TeamQueryMsg : ICustomSerialize
{
    public const string Endpoint = "v1/queryTeamMsg";

    public string? userId { get; set; }

    /// <summary>
    /// The body is the same as that of Req_TeamLeave, Req_TeamQuery and Req_TeamApplyHelps:
    /// projectId and userId. Sending it to the wrong one of their endpoints would not show in the
    /// bytes.
    /// </summary>
    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_TeamQueryMsg));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
    }
}

public sealed class Req_TeamChat : ICustomSerialize
{
    public const string Endpoint = "v1/chatInTeam";

    public string? userId { get; set; }
    public string? content { get; set; }

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_TeamChat));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
        // No length or emptiness check is made here, so limits on a message have to be applied
        // before the request is built.
        WireWrite.Text(ref writer, content);
    }
}

/// <summary>
/// Carries no amount or kind of help, just the user who asks.
/// </summary>
public sealed class Req_TeamApplyHelps : ICustomSerialize
{
    public const string Endpoint = "v1/applyHelpInTeam";

    public string? userId { get; set; }

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_TeamApplyHelps));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
    }
}

public sealed class Req_TeamGivingLife : ICustomSerialize
{
    public const string Endpoint = "v1/givingLifeInTeam";

    public string? userId { get; set; }
    public string? teamMsgId { get; set; }

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_TeamGivingLife));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
        // Points to a team message by its id; the body names no receiving user.
        WireWrite.Text(ref writer, teamMsgId);
    }
}
