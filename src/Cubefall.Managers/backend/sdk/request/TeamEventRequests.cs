using Cubefall.Backend.Wire;
// A null text is the codec's to refuse, with the value's name.
#nullable disable warnings

namespace Cubefall.Backend.Sdk.Request;

public sealed class Req_QueryTeamBattleInfo : WireRequest<QueryTeamBattleInfo>
{
    public string? userId { get; set; }

    protected override QueryTeamBattleInfo Body(SdkConfig c) => new(c.projectId, userId);
}

public sealed class Req_QueryHistoryTeamBattleInfo : WireRequest<QueryHistoryTeamBattleInfo>
{
    public string? battleId { get; set; }
    public string? userId { get; set; }

    protected override QueryHistoryTeamBattleInfo Body(SdkConfig c) => new(c.projectId, battleId, userId);
}

public sealed class Req_QueryTeamTreasureInfo : WireRequest<QueryTeamTreasureInfo>
{
    public string? userId { get; set; }

    protected override QueryTeamTreasureInfo Body(SdkConfig c) => new(c.projectId, userId);
}

public sealed class Req_QueryHistoryTeamTreasureInfo : WireRequest<QueryHistoryTeamTreasureInfo>
{
    public string? treasureId { get; set; }
    public string? userId { get; set; }

    protected override QueryHistoryTeamTreasureInfo Body(SdkConfig c) => new(c.projectId, treasureId, userId);
}

public sealed class Req_CompleteTeamTreasure : WireRequest<CompleteTeamTreasure>
{
    public string? treasureId { get; set; }
    public string? userId { get; set; }
    /// <summary>The stages claimed; none sends the two ids alone.</summary>
    public List<int>? stages { get; set; }

    protected override CompleteTeamTreasure Body(SdkConfig c) => new(c.projectId, userId, treasureId, stages);
}

public sealed class Req_QueryUserTeamData : WireRequest<QueryUserTeamData>
{
    public string? userId { get; set; }

    protected override QueryUserTeamData Body(SdkConfig c) => new(c.projectId, userId);
}
