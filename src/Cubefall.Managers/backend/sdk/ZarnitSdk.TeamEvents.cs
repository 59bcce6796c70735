using Cubefall.Backend.Sdk.Request;
using Cubefall.Backend.Sdk.Response;

namespace Cubefall.Backend.Sdk;

public static partial class ZarnitSdk
{
    public static Task<Res_TeamBattleInfo?> QueryTeamBattleInfo(string? userId) =>
        Send<Res_TeamBattleInfo>(new Req_QueryTeamBattleInfo { userId = userId });

    /// <summary>A past battle of the player's team, by its id.</summary>
    public static Task<Res_TeamBattleInfo?> QueryHistoryTeamBattleInfo(string? battleId, string? userId) =>
        Send<Res_TeamBattleInfo>(new Req_QueryHistoryTeamBattleInfo { battleId = battleId, userId = userId });

    public static Task<Res_TeamTreasureInfo?> QueryTeamTreasureInfo(string? userId) =>
        Send<Res_TeamTreasureInfo>(new Req_QueryTeamTreasureInfo { userId = userId });

    public static Task<Res_TeamTreasureInfo?> QueryHistoryTeamTreasureInfo(string? treasureId, string? userId) =>
        Send<Res_TeamTreasureInfo>(new Req_QueryHistoryTeamTreasureInfo { treasureId = treasureId, userId = userId });

    public static Task<Res_CompleteTeamTreasure?> CompleteTeamTreasure(string? treasureId, string? userId, IReadOnlyList<int>? stages = null) =>
        Send<Res_CompleteTeamTreasure>(new Req_CompleteTeamTreasure { treasureId = treasureId, userId = userId, stages = stages?.ToList() });

    public static Task<Res_QueryUserTeamData?> QueryUserTeamData(string? userId) =>
        Send<Res_QueryUserTeamData>(new Req_QueryUserTeamData { userId = userId });
}
