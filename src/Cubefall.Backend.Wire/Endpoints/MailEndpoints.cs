/*
 * Declares the mailbox calls as records, each request tying its route to the reply type of its
 * answer. Values travel by position without names, so the parameter order is the wire layout. A
 * query gives the mails, and the other requests act on them by id and get only a code.
 */
namespace Cubefall.Backend.Wire;

/// <summary>The mailbox; the language goes lower-cased.</summary>
public sealed record QueryUserEmail(string projectId, string userId, string language) : IWireRequest<MailsReply>
{
    public static string Route => "v2/queryUserEmail";
}

public sealed record ReadUserEmail(string projectId, string userId, string emailId) : IWireRequest<CodeOnly>
{
    public static string Route => "v1/readUserEmail";
}

public sealed record CompleteUserEmail(string projectId, string userId, string emailId, string data) : IWireRequest<CodeOnly>
{
    public static string Route => "v1/completeUserEmail";
}

/// <summary>
/// One data text goes with the whole id list, not one per mail.
/// </summary>
public sealed record MultiCompleteUserEmail(string projectId, string userId, IReadOnlyList<string> emailIdlList, string data) : IWireRequest<CodeOnly>
{
    public static string Route => "v1/multiCompleteUserEmail";
}

/// <summary>[code, [mail...]].</summary>
public sealed record MailsReply(IReadOnlyList<MailEntry> userEmailsList);

/// <summary>A mail; <see cref="createTime"/> in milliseconds since 1970 UTC.</summary>
public sealed record MailEntry(string? id, int category, string? content, int status, long createTime);
