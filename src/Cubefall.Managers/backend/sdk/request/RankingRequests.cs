using Cubefall.Backend.Wire;
// A null text is the codec's to refuse, with the value's name.
#nullable disable warnings

namespace Cubefall.Backend.Sdk.Request;

public sealed class Req_TopInfo : WireRequest<QueryTopInfo>
{
    public string? userId { get; set; }
    public List<int>? topCategoryList { get; set; }

    protected override QueryTopInfo Body(SdkConfig c) => new(c.projectId, userId, c.platformId, topCategoryList);
}

public sealed class Req_FameInfo : WireRequest<QueryFameInfo>
{
    protected override QueryFameInfo Body(SdkConfig c) => new(c.projectId, c.platformId);
}
