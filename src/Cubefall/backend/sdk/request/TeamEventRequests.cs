/*
 * Holds the request bodies for team battles, team treasures and the user's team data. Each
 * Serialize calls ZarnitSdk.BeginRequest with the request's name and then writes projectId and one
 * or two ids, all of them texts and none labelled. Several bodies therefore have the same shape,
 * and only the endpoint they are sent to tells them apart. An id left null throws instead of being
 * skipped.
 */
using Cubefall.Backend.Sdk.Config;
using Cubefall.Backend.Sdk.Entry;
using MessagePack;

namespace Cubefall.Backend.Sdk.Request;

public sealed class Req_QueryTeamBattleInfo : ICustomSerialize
{
    public const string Endpoint = "v1/queryTeamBattleInfo";

    public string? userId { get; set; }

    /// <summary>
    /// No battle id is sent; the user is the only key. Req_QueryHistoryTeamBattleInfo is the one
    /// that names a battle.
    /// </summary>
    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_QueryTeamBattleInfo));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
    }
}

public sealed class Req_QueryHistoryTeamBattleInfo : ICustomSerialize
{
    public const string Endpoint = "v1/queryHistoryTeamBattleInfo";

    public string? battleId { get; set; }
    public string? userId { get; set; }

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_QueryHistoryTeamBattleInfo));
        WireWrite.Text(ref writer, c.projectId);
        // The battle comes before the user. Both are texts, so the reverse order would serialize
        // just as well and be read as the wrong ids.
        WireWrite.Text(ref writer, battleId);
        WireWrite.Text(ref writer, userId);
    }
}

public sealed class Req_QueryTeamTreasureInfo : ICustomSerialize
{
    public const string Endpoint = "v1/queryTeamTreasureInfo";

    public string? userId { get; set; }

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_QueryTeamTreasureInfo));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
    }
}

/// <summary>
/// Built like the battle history request, with treasureId in the place of battleId.
/// </summary>
public sealed class Req_QueryHistoryTeamTreasureInfo : ICustomSerialize
{
    public const string Endpoint = "v1/queryHistoryTeamTreasureInfo";

    public string? treasureId { get; set; }
    public string? userId { get; set; }

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_QueryHistoryTeamTreasureInfo));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, treasureId);
        WireWrite.Text(ref writer, userId);
    }
}

public sealed class Req_CompleteTeamTreasure : ICustomSerialize
{
    public const string Endpoint = "v1/completeTeamTreasure";

    public string? treasureId { get; set; }
    public string? userId { get; set; }

    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_CompleteTeamTreasure));
        WireWrite.Text(ref writer, c.projectId);
        // The user comes before the treasure here, the reverse of
        // Req_QueryHistoryTeamTreasureInfo, though both classes declare the same two properties.
        // Copying the write order from one to the other would swap the ids without an error.
        WireWrite.Text(ref writer, userId);
        WireWrite.Text(ref writer, treasureId);
    }
}

public sealed class Req_QueryUserTeamData : ICustomSerialize
{
    public const string Endpoint = "v1/queryUserTeamData";

    public string? userId { get; set; }

    /// <summary>
    /// The body matches the current battle and treasure queries value for value, so the Endpoint
    /// constant is what sets this request apart.
    /// </summary>
    public void Serialize(ref MessagePackWriter writer)
    {
        var c = ZarnitSdk.BeginRequest(nameof(Req_QueryUserTeamData));
        WireWrite.Text(ref writer, c.projectId);
        WireWrite.Text(ref writer, userId);
    }
}
