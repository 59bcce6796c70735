/*
 * Posts the requests that read, complete and list a user's mails. Arguments that fail their test
 * give a completed null reply and no request; the others go into a wire record that Send encodes
 * and posts. Both completing operations replace missing data with the same default text, so
 * neither refuses a call for lack of it.
 */
using Cubefall.Backend.Sdk.Response;
using Cubefall.Backend.Wire;
// A null text is the codec's to refuse, with the value's name.
#nullable disable warnings


namespace Cubefall.Backend.Sdk;

public static partial class ZarnitSdk
{
    /// <summary>The data text a completed mail carries when the caller gives none.</summary>
    private const string NoMailData = "{}";

    public static Task<Res_OperationStatus?> EmailRead(string? userId, string? emailId)
    {
        if (Empty(userId)) return Refused<Res_OperationStatus>("### read user email userId could not to be null or empty string");
        if (Empty(emailId)) return Refused<Res_OperationStatus>("### read user email emailId could not to be null or empty string");
        return Send<Res_OperationStatus, ReadUserEmail>(c => new(c.projectId, userId, emailId));
    }

    public static Task<Res_OperationStatus?> EmailComplete(string? userId, string? emailId, string? data)
    {
        if (Empty(userId)) return Refused<Res_OperationStatus>("### complete user email userId could not to be null or empty string");
        if (Empty(emailId)) return Refused<Res_OperationStatus>("### complete user email emailId could not to be null or empty string");
        // Null and empty data both go out as "{}", while a text of spaces is sent as it is.
        return Send<Res_OperationStatus, CompleteUserEmail>(c => new(c.projectId, userId, emailId, Empty(data) ? NoMailData : data));
    }

    public static Task<Res_OperationStatus?> EmailMultiComplete(string? userId, List<string>? emailIdList, string? data)
    {
        if (Empty(userId)) return Refused<Res_OperationStatus>("### complete user email userId could not to be null or empty string");
        // The pattern rejects a null list and an empty one in a single test; the ids inside are
        // not looked at here.
        if (emailIdList is not { Count: > 0 }) return Refused<Res_OperationStatus>("### complete user emailIdList could not to be null or empty");
        return Send<Res_OperationStatus, MultiCompleteUserEmail>(c => new(c.projectId, userId, emailIdList, Empty(data) ? NoMailData : data));
    }

    public static Task<Res_EmailQuery?> EmailQuery(string? userId)
    {
        // The null line makes this refusal silent: the caller gets a null reply and nothing is
        // logged.
        if (Empty(userId)) return Refused<Res_EmailQuery>(null);
        // The mail texts are keyed by the lower-case language, by the invariant rules.
        return Send<Res_EmailQuery, QueryUserEmail>(c => new(c.projectId, userId, c.language?.ToLowerInvariant()));
    }
}
