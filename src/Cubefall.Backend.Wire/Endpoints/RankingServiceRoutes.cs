namespace Cubefall.Backend.Wire;

/// <summary>One method of the ranking web service: its name in the query, whether "&amp;project=2" follows it, and its form fields in order.</summary>
public sealed record RankingServiceMethod(string Name, bool UserProject, IReadOnlyList<string> Fields);

/// <summary>
/// The ranking web service, which goes beside the MessagePack wire: URL-encoded forms posted to
/// "/zarnit/public/?s=METHOD", answered in JSON. The game's client builds its forms from these lists and the
/// stand-in reads them by the same lists.
/// </summary>
public static class RankingServiceMethods
{
    public const string PathPrefix = "/zarnit/public/";
    /// <summary>The service's answer to a read that found nothing.</summary>
    public const string EmptyAnswer = "{\"code\":0,\"data\":[]}";
    public const string StatusTrue = "{\"status\":true}";

    public static readonly RankingServiceMethod FirstAddUser = new("Server_User.firstUpdateUserInfo", true, ["fbid", "ostype", "data"]);
    public static readonly RankingServiceMethod UpdateUser = new("Server_User.updateUserInfo", true, ["fbid", "ostype", "data"]);
    public static readonly RankingServiceMethod ReadUser = new("Server_User.getUserInfo", true, ["fbid", "ostype"]);
    public static readonly RankingServiceMethod ReadRankList = new("Server_User.getRankList", true, ["fbid", "ostype", "count"]);
    public static readonly RankingServiceMethod UploadActivity = new("Server_ActiveRankID.uploadUserInfo", false,
        ["fbid", "devicesid", "ostype", "activeType", "expiry", "FbName", "progress", "rankId", "project"]);
    public static readonly RankingServiceMethod PullActivity = new("Server_ActiveRankID.pullActiveRank", false,
        ["fbid", "devicesid", "ostype", "activeType", "rankId", "project"]);
    public static readonly RankingServiceMethod UploadCups = new("Server_Cups.uploadUserInfo", false,
        ["fbid", "devicesid", "ostype", "FbName", "progress", "project"]);
    public static readonly RankingServiceMethod PullCups = new("Server_Cups.pullCpusRank", false, ["fbid", "devicesid", "ostype", "project"]);

    public static readonly IReadOnlyList<RankingServiceMethod> All =
        [FirstAddUser, UpdateUser, ReadUser, ReadRankList, UploadActivity, PullActivity, UploadCups, PullCups];

    /// <summary>The method of that name, or null.</summary>
    public static RankingServiceMethod? Find(string? name) => All.FirstOrDefault(m => m.Name == name);

    /// <summary>The request URL of a method under a base address ("https://host:port", no path).</summary>
    public static string Url(string baseAddress, RankingServiceMethod method) =>
        baseAddress.TrimEnd('/') + PathPrefix + "?s=" + method.Name + (method.UserProject ? "&project=2" : "");

    /// <summary>The form body of a method's values, in its field order; throws when the values do not match its fields.</summary>
    public static string Form(RankingServiceMethod method, params string[] values)
    {
        if (values.Length != method.Fields.Count)
            throw new ArgumentException($"{method.Name} takes {method.Fields.Count} fields, not {values.Length}");
        return string.Join("&", method.Fields.Select((f, i) => f + "=" + Uri.EscapeDataString(values[i] ?? "")));
    }
}
