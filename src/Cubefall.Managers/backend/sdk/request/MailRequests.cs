using Cubefall.Backend.Wire;
// A null text is the codec's to refuse, with the value's name.
#nullable disable warnings

namespace Cubefall.Backend.Sdk.Request;

public sealed class Req_EmailQuery : WireRequest<QueryUserEmail>
{
    public string? userId { get; set; }

    protected override QueryUserEmail Body(SdkConfig c) => new(c.projectId, userId, c.language?.ToLowerInvariant());
}

public sealed class Req_UserEmailRead : WireRequest<ReadUserEmail>
{
    public string? userId { get; set; }
    public string? emailId { get; set; }

    protected override ReadUserEmail Body(SdkConfig c) => new(c.projectId, userId, emailId);
}

public sealed class Req_UserEmailComplete : WireRequest<CompleteUserEmail>
{
    public string? userId { get; set; }
    public string? emailId { get; set; }
    public string? data { get; set; }

    protected override CompleteUserEmail Body(SdkConfig c) => new(c.projectId, userId, emailId, data);
}

public sealed class Req_UserEmailMultiComplete : WireRequest<MultiCompleteUserEmail>
{
    public string? userId { get; set; }
    public List<string>? emailIdlList { get; set; }
    public string? data { get; set; }

    protected override MultiCompleteUserEmail Body(SdkConfig c) => new(c.projectId, userId, emailIdlList, data);
}
