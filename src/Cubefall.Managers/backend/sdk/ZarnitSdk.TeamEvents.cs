using Cubefall.Backend.Sdk.Response;
using Cubefall.Backend.Wire;
// A null text is the codec's to refuse, with the value's name.
#nullable disable warnings


namespace Cubefall.Backend.Sdk;

public static partial class ZarnitSdk
{
    public static Task<Res_TeamBattleInfo?> QueryTeamBattleInfo(string? userId) =>
        Send<Res_TeamBattleInfo, QueryTeamBattleInfo>(c => new(c.projectId, userId));

    /// <summary>A past battle of the player's team, by its id.</summary>
    public static Task<Res_TeamBattleInfo?> QueryHistoryTeamBattleInfo(string? battleId, string? userId) =>
        Send<Res_TeamBattleInfo, QueryHistoryTeamBattleInfo>(c => new(c.projectId, battleId, userId));

    public static Task<Res_TeamTreasureInfo?> QueryTeamTreasureInfo(string? userId) =>
        Send<Res_TeamTreasureInfo, QueryTeamTreasureInfo>(c => new(c.projectId, userId));

    public static Task<Res_TeamTreasureInfo?> QueryHistoryTeamTreasureInfo(string? treasureId, string? userId) =>
        Send<Res_TeamTreasureInfo, QueryHistoryTeamTreasureInfo>(c => new(c.projectId, treasureId, userId));

    /// <summary>Claims the treasure's <paramref name="stages"/>; none sends the two ids alone.</summary>
    public static Task<Res_CompleteTeamTreasure?> CompleteTeamTreasure(string? treasureId, string? userId, IReadOnlyList<int>? stages = null) =>
        Send<Res_CompleteTeamTreasure, CompleteTeamTreasure>(c => new(c.projectId, userId, treasureId, stages?.ToList()));

    public static Task<Res_QueryUserTeamData?> QueryUserTeamData(string? userId) =>
        Send<Res_QueryUserTeamData, QueryUserTeamData>(c => new(c.projectId, userId));
}
