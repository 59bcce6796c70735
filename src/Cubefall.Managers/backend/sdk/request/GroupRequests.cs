using Cubefall.Backend.Wire;
// A null text is the codec's to refuse, with the value's name.
#nullable disable warnings

namespace Cubefall.Backend.Sdk.Request;

public sealed class Req_GroupJoin : WireRequest<JoinGroup>
{
    public string? userId { get; set; }
    public long startTime { get; set; }
    public long endTime { get; set; }
    public string? data { get; set; }
    public int category { get; set; }
    public int level { get; set; }

    protected override JoinGroup Body(SdkConfig c) => new(c.projectId, c.platformId, userId, startTime, endTime, data, category, level);
}

public sealed class Req_GroupQuery : WireRequest<QueryGroup>
{
    public string? groupId { get; set; }
    public int category { get; set; }

    protected override QueryGroup Body(SdkConfig c) => new(c.projectId, c.platformId, groupId, category);
}

public sealed class Req_GroupQueryByCode : WireRequest<QueryGroupByCode>
{
    public string? userId { get; set; }
    public long startTime { get; set; }
    public long endTime { get; set; }
    public int category { get; set; }
    public int level { get; set; }

    protected override QueryGroupByCode Body(SdkConfig c) => new(c.projectId, c.platformId, userId, startTime, endTime, category, level);
}

public sealed class Req_GroupSaveData : WireRequest<SaveDataToGroup>
{
    public string? userId { get; set; }
    public string? groupId { get; set; }
    public string? data { get; set; }
    public int category { get; set; }

    protected override SaveDataToGroup Body(SdkConfig c) => new(c.projectId, c.platformId, userId, groupId, data, category);
}
