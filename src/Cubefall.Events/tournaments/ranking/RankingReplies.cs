using System.Text.Json;

namespace Cubefall.Events.Tournaments;

/// <summary>One entry of a ranking reply.</summary>
public sealed record RankField(string fbid, string fbname, int score, int starcount);

/// <summary>A ranking reply's list and the player's place as the service counts it.</summary>
public sealed record RankList(List<RankField> list, int rank);

public sealed record RankData(int code, RankList data);

/// <summary>The player's stored user record.</summary>
public sealed record UserField(string fbid, string FbName, int StarCount, int UserProgress, int GoldCount, int HasRate, int HasRemoveAds,
    int GameProp1, int GameProp2, int GameProp3, int RandomProp1, int RandomProp2, int RandomProp3, int StarNumber, string LifeTime,
    List<string> Level_StarCount);

public sealed record UserData(int code, UserField data);

/// <summary>One entry of the cup ranking.</summary>
public sealed record CupElementInfo(string fbid, string devicesid, string fbname, int score);

public sealed record CupDataInfo(int rank, List<CupElementInfo> list);

public sealed record CupRankingInfo(int code, CupDataInfo data);

/// <summary>
/// Reads the service's JSON replies by field name, other fields ignored. A reply that is empty, not JSON, or lacks
/// its "data" or "list" reads as null; a number may come as text and a text as a number. A list keeps its first
/// <see cref="ListRows"/> entries, and a name its first <see cref="LongestText"/> characters.
/// </summary>
public static class RankingReplies
{
    /// <summary>The most entries a ranking list keeps: no ranking window shows more.</summary>
    public const int ListRows = 1000;

    /// <summary>The longest id or name kept from an entry.</summary>
    public const int LongestText = 64;

    /// <summary>The reply of a request of <paramref name="kind"/> read as its record (null for a kind whose reply is not read, or one that does not read): work for a worker.</summary>
    public static object? ReadFor(CloudRequestType kind, string? text) => kind switch
    {
        CloudRequestType.ReadUser => ReadUser(text),
        CloudRequestType.PullActivityData => ReadRank(text),
        CloudRequestType.PullCupsData => ReadCups(text),
        _ => null,
    };

    public static bool IsEmptyAnswer(string? text) => text != null && text.Contains("\"code\":0,\"data\":[]", StringComparison.Ordinal);

    public static RankData? ReadRank(string? text) => Read(text, root =>
    {
        if (!Data(root, out var data) || !ArrayOf(data, "list", out var list)) return null;
        var rows = list.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.Object).Take(ListRows)
            .Select(e => new RankField(Str(e, "fbid"), Str(e, "fbname"), Int(e, "score"), Int(e, "starcount"))).ToList();
        return new RankData(Int(root, "code"), new RankList(rows, Int(data, "rank")));
    });

    public static UserData? ReadUser(string? text) => Read(text, root =>
    {
        if (!Data(root, out var d)) return null;
        var stars = ArrayOf(d, "Level_StarCount", out var list)
            ? list.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.String ? e.GetString()! : e.ToString()).ToList()
            : new List<string>();
        return new UserData(Int(root, "code"), new UserField(Str(d, "fbid"), Str(d, "FbName"), Int(d, "StarCount"), Int(d, "UserProgress"),
            Int(d, "GoldCount"), Int(d, "HasRate"), Int(d, "HasRemoveAds"), Int(d, "GameProp1"), Int(d, "GameProp2"), Int(d, "GameProp3"),
            Int(d, "RandomProp1"), Int(d, "RandomProp2"), Int(d, "RandomProp3"), Int(d, "StarNumber"), Str(d, "LifeTime"), stars));
    });

    public static CupRankingInfo? ReadCups(string? text) => Read(text, root =>
    {
        if (!Data(root, out var data) || !ArrayOf(data, "list", out var list)) return null;
        var rows = list.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.Object).Take(ListRows)
            .Select(e => new CupElementInfo(Str(e, "fbid"), Str(e, "devicesid"), Str(e, "fbname"), Int(e, "score"))).ToList();
        return new CupRankingInfo(Int(root, "code"), new CupDataInfo(Int(data, "rank"), rows));
    });

    private static T? Read<T>(string? text, Func<JsonElement, T?> read) where T : class
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            return doc.RootElement.ValueKind == JsonValueKind.Object ? read(doc.RootElement) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool Data(JsonElement root, out JsonElement data) =>
        root.TryGetProperty("data", out data) && data.ValueKind == JsonValueKind.Object;

    private static bool ArrayOf(JsonElement e, string name, out JsonElement list) =>
        e.TryGetProperty(name, out list) && list.ValueKind == JsonValueKind.Array;

    private static string Str(JsonElement e, string name) =>
        !e.TryGetProperty(name, out var v) ? "" : v.ValueKind switch
        {
            JsonValueKind.String => Cubefall.Core.ShownText.Clamp(v.GetString(), LongestText),
            JsonValueKind.Number => v.GetRawText(),
            _ => "",
        };

    private static int Int(JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var v)) return 0;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n)) return n;
        return v.ValueKind == JsonValueKind.String && int.TryParse(v.GetString(), System.Globalization.NumberStyles.AllowLeadingSign,
            System.Globalization.CultureInfo.InvariantCulture, out n) ? n : 0;
    }
}
