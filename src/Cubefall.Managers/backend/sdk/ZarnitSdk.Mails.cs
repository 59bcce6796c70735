using Cubefall.Backend.Sdk.Request;
using Cubefall.Backend.Sdk.Response;

namespace Cubefall.Backend.Sdk;

public static partial class ZarnitSdk
{
    /// <summary>The data text a completed mail carries when the caller gives none.</summary>
    private const string NoMailData = "{}";

    public static Task<Res_OperationStatus?> EmailRead(string? userId, string? emailId)
    {
        if (Empty(userId)) return Refused<Res_OperationStatus>("### read user email userId could not to be null or empty string");
        if (Empty(emailId)) return Refused<Res_OperationStatus>("### read user email emailId could not to be null or empty string");
        return Send<Res_OperationStatus>(new Req_UserEmailRead { userId = userId, emailId = emailId });
    }

    public static Task<Res_OperationStatus?> EmailComplete(string? userId, string? emailId, string? data)
    {
        if (Empty(userId)) return Refused<Res_OperationStatus>("### complete user email userId could not to be null or empty string");
        if (Empty(emailId)) return Refused<Res_OperationStatus>("### complete user email emailId could not to be null or empty string");
        return Send<Res_OperationStatus>(new Req_UserEmailComplete { userId = userId, emailId = emailId, data = Empty(data) ? NoMailData : data });
    }

    public static Task<Res_OperationStatus?> EmailMultiComplete(string? userId, List<string>? emailIdList, string? data)
    {
        if (Empty(userId)) return Refused<Res_OperationStatus>("### complete user email userId could not to be null or empty string");
        if (emailIdList is not { Count: > 0 }) return Refused<Res_OperationStatus>("### complete user emailIdList could not to be null or empty");
        return Send<Res_OperationStatus>(new Req_UserEmailMultiComplete { userId = userId, emailIdlList = emailIdList, data = Empty(data) ? NoMailData : data });
    }

    public static Task<Res_EmailQuery?> EmailQuery(string? userId)
    {
        if (Empty(userId)) return Refused<Res_EmailQuery>(null);
        return Send<Res_EmailQuery>(new Req_EmailQuery { userId = userId });
    }
}
