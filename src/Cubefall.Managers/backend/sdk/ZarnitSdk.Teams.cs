/*
 * Posts the team requests: creating, editing, joining and leaving a team, removing a member,
 * looking teams up, and the messages, help requests and lives exchanged inside one. Each operation
 * refuses null or empty arguments with a log line and a null reply, then hands Send a lambda that
 * builds the wire record. The record type chooses the endpoint through its Route, and the reply
 * type chooses how the answer is read. Send does not check that the two belong together, so each
 * pair must be kept right here.
 */
using Cubefall.Backend.Sdk.Entry;
using Cubefall.Backend.Sdk.Response;
using Cubefall.Backend.Wire;
// A null text is the codec's to refuse, with the value's name.
#nullable disable warnings


namespace Cubefall.Backend.Sdk;

public static partial class ZarnitSdk
{
    public static Task<Res_TeamCreate?> TeamCreate(string? userId, CreateTeamParams? createTeamParams)
    {
        if (Empty(userId)) return Refused<Res_TeamCreate>("### TeamCreate userId could not to be null or empty string");
        if (createTeamParams is not { } team) return Refused<Res_TeamCreate>("### TeamCreate createTeamParams could not to be null");
        // Send runs this lambda and encodes the record before it returns, so a change to the
        // parameter object after TeamCreate has returned does not reach the request.
        return Send<Res_TeamCreate, CreateTeam>(c =>
            new(c.projectId, userId, team.logo, team.name, team.description, team.status, team.minJoinLevel, team.data));
    }

    public static Task<Res_TeamEdit?> TeamEdit(string? userId, EditTeamParams? editTeamParams)
    {
        if (Empty(userId)) return Refused<Res_TeamEdit>("### TeamEdit userId could not to be null or empty string");
        if (editTeamParams is not { } edit) return Refused<Res_TeamEdit>("### TeamEdit editTeamParams could not to be null");
        // The body carries neither a name nor a data text, unlike TeamCreate, so an edit cannot
        // change them.
        return Send<Res_TeamEdit, EditTeam>(c => new(c.projectId, userId, edit.logo, edit.description, edit.status, edit.minJoinLevel));
    }

    public static Task<Res_TeamJoin?> TeamJoin(string? userId, string? teamId)
    {
        if (Empty(userId)) return Refused<Res_TeamJoin>("### TeamJoin userId could not to be null or empty string");
        if (Empty(teamId)) return Refused<Res_TeamJoin>("### TeamJoin teamId could not to be null or empty string");
        return Send<Res_TeamJoin, JoinTeam>(c => new(c.projectId, userId, teamId));
    }

    public static Task<Res_TeamLeave?> TeamLeave(string? userId)
    {
        if (Empty(userId)) return Refused<Res_TeamLeave>("### TeamLeave userId could not to be null or empty string");
        // QueryTeam, QueryTeamMsg and ApplyHelpInTeam are filled from the same two values, so only
        // the record type makes this request a leave.
        return Send<Res_TeamLeave, LeaveTeam>(c => new(c.projectId, userId));
    }

    public static Task<Res_TeamKickMember?> TeamKickMember(string? userId, string? kickMd5UserId)
    {
        if (Empty(userId)) return Refused<Res_TeamKickMember>("### TeamKickMember userId could not to be null or empty string");
        if (Empty(kickMd5UserId)) return Refused<Res_TeamKickMember>("### TeamKickMember kickMd5UserId could not to be null or empty string");
        // The acting user comes first and the member to remove second. Both are texts, so swapping
        // them would still compile. The member's id is passed on as given, with no hashing here.
        return Send<Res_TeamKickMember, KickTeamMember>(c => new(c.projectId, userId, kickMd5UserId));
    }

    public static Task<Res_TeamQuery?> TeamQuery(string? userId)
    {
        if (Empty(userId)) return Refused<Res_TeamQuery>("### TeamQuery userId could not to be null or empty string");
        return Send<Res_TeamQuery, QueryTeam>(c => new(c.projectId, userId));
    }

    public static Task<Res_TeamQueryInfo?> TeamQueryInfo(string? teamId)
    {
        if (Empty(teamId)) return Refused<Res_TeamQueryInfo>("### TeamQueryInfo teamId could not to be null or empty string");
        // No user goes out with this one: the team is named by its own id together with the
        // platform, where TeamQuery sends the user's id instead.
        return Send<Res_TeamQueryInfo, QueryTeamInfo>(c => new(c.projectId, c.platformId, teamId));
    }

    public static Task<Res_TeamSearch?> TeamSearch(string? searchName)
    {
        if (Empty(searchName)) return Refused<Res_TeamSearch>("### TeamSearch searchName could not to be null or empty string");
        // Only null and empty are refused, so a name of spaces is searched for as typed.
        return Send<Res_TeamSearch, SearchTeam>(c => new(c.projectId, c.platformId, searchName));
    }

    public static Task<Res_TeamQueryMsg?> TeamQueryMsg(string? userId)
    {
        if (Empty(userId)) return Refused<Res_TeamQueryMsg>("### TeamQueryMsg userId could not to be null or empty string");
        return Send<Res_TeamQueryMsg, QueryTeamMsg>(c => new(c.projectId, userId));
    }

    public static Task<Res_TeamChat?> TeamChat(string? userId, string? content)
    {
        if (Empty(userId)) return Refused<Res_TeamChat>("### TeamChat userId could not to be null or empty string");
        if (Empty(content)) return Refused<Res_TeamChat>("### TeamChat content could not to be null or empty string");
        // The content is neither trimmed nor limited in length here; a message of one space is
        // posted.
        return Send<Res_TeamChat, ChatInTeam>(c => new(c.projectId, userId, content));
    }

    public static Task<Res_TeamApplyHelps?> TeamApplyHelps(string? userId)
    {
        if (Empty(userId)) return Refused<Res_TeamApplyHelps>("### TeamApplyHelps userId could not to be null or empty string");
        return Send<Res_TeamApplyHelps, ApplyHelpInTeam>(c => new(c.projectId, userId));
    }

    /// <summary>Answers a team mate's help request (<paramref name="teamMsgId"/>) with a life.</summary>
    public static Task<Res_TeamGivingLife?> TeamGivingLife(string? userId, string? teamMsgId)
    {
        if (Empty(userId)) return Refused<Res_TeamGivingLife>("### TeamGivingLife userId could not to be null or empty string");
        // Reached only with a usable userId, so when both ids are missing the log names userId
        // alone.
        if (Empty(teamMsgId)) return Refused<Res_TeamGivingLife>("### TeamGivingLife teamMsgId could not to be null or empty string");
        return Send<Res_TeamGivingLife, GivingLifeInTeam>(c => new(c.projectId, userId, teamMsgId));
    }
}
