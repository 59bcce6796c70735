using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Cubefall.Backend.StandIn.Store;
using Microsoft.AspNetCore.Http;
using Cubefall.Backend.Wire;

namespace Cubefall.Backend.StandIn.Endpoints;

/// <summary>
/// The ranking web service beside the backend: forms in, compact JSON out. The first upload or pull of a new ranking
/// seeds its rivals, whose scores grow with the server's clock at paces seeded from the rank id. A reply names the
/// caller by its own id and every other real player by a handle keyed with the server's key: a player id is a social
/// id or a device id, which log a player in, and an unkeyed digest of a short one is worked back in moments.
/// </summary>
public static class RankingServiceEndpoints
{
    public const int ListLimit = 50;
    public const string CupsActivity = "cups";
    private static readonly string BadForm = "{\"code\":" + StandInCodes.BadRankingForm + ",\"data\":[],\"list\":[]}";

    private static readonly string[] RivalNames = ["Mia", "Leo", "Ava", "Noah", "Zoe", "Luca", "Ines", "Omar", "Yuki", "Sara", "Finn", "Nora"];

    /// <summary>Maps the service beside the backend's wire: a form posted to "/zarnit/public/?s=METHOD"; a body over the cap is refused.</summary>
    public static void Map(Routes app, RequestContext ctx, int maxBody) =>
        app.MapPost(RankingServiceMethods.PathPrefix, (HttpContext http) => Serve(http, ctx, maxBody));

    private static async Task Serve(HttpContext http, RequestContext ctx, int maxBody)
    {
        var body = await ReadBody(http.Request, maxBody);
        var form = body == null ? new Dictionary<string, string>()
            : Microsoft.AspNetCore.WebUtilities.QueryHelpers.ParseQuery(System.Text.Encoding.UTF8.GetString(body)).ToDictionary(p => p.Key, p => p.Value.ToString());
        var method = body == null ? null : http.Request.Query["s"].ToString();
        RequestLog.NoteUser(http, form.TryGetValue("fbid", out var fbid) && fbid.Length > 0 ? fbid : form.GetValueOrDefault("devicesid"));
        var reply = Serve(method, form, ctx);
        http.Response.ContentType = "application/json; charset=utf-8";
        await http.Response.WriteAsync(reply, http.RequestAborted);
    }

    /// <summary>The whole body, or null when it is bigger than <paramref name="max"/> (or cut short).</summary>
    private static async Task<byte[]?> ReadBody(HttpRequest request, int max)
    {
        if (request.ContentLength > max) return null;
        try
        {
            using var buffer = new MemoryStream();
            var chunk = new byte[16 * 1024];
            int n;
            while ((n = await request.Body.ReadAsync(chunk, request.HttpContext.RequestAborted)) > 0)
            {
                if (buffer.Length + n > max) return null;
                buffer.Write(chunk, 0, n);
            }
            return buffer.ToArray();
        }
        catch (BadHttpRequestException)
        {
            return null;
        }
    }

    /// <summary>The reply to a method with its form fields by name; a missing field or a bad number answers the refusal.</summary>
    public static string Serve(string? methodName, IReadOnlyDictionary<string, string> form, RequestContext ctx)
    {
        var method = RankingServiceMethods.Find(methodName);
        if (method == null) return BadForm;
        if (method.Fields.Any(f => !form.ContainsKey(f))) return BadForm;
        string F(string name) => form[name];
        var playerId = method.Fields.Contains("devicesid") && F("fbid").Length == 0 ? F("devicesid") : F("fbid");
        var now = ctx.NowMs;
        var limits = ctx.Settings.Limits;
        if (method == RankingServiceMethods.FirstAddUser || method == RankingServiceMethods.UpdateUser)
        {
            if (F("fbid").Length == 0 || !Documents.Storable(F("data")) || Documents.ParseObject(F("data")) == null) return BadForm;
            ctx.Store.SaveUserRecord(F("fbid"), stored => stored.Length == 0 ? F("data") : Documents.MergeObject(stored, F("data")));
            return RankingServiceMethods.StatusTrue;
        }
        if (method == RankingServiceMethods.ReadUser || method == RankingServiceMethods.ReadRankList) return RankingServiceMethods.EmptyAnswer;
        if (playerId.Length == 0) return BadForm;
        if (method == RankingServiceMethods.UploadActivity || method == RankingServiceMethods.PullActivity)
        {
            if (!long.TryParse(F("rankId"), NumberStyles.None, CultureInfo.InvariantCulture, out var rankId) || rankId <= 0) return BadForm;
            var activity = F("activeType");
            if (activity is not ("collectbell" or "collectstar")) return BadForm;
            // A rank id the calendar does not name seeds no ranking; one seeded before is still served until pruned.
            if (ctx.Settings.Limits.RankId(rankId, now) is { } why)
            {
                if (!ctx.Store.HasRanking(activity, rankId))
                {
                    ctx.Refuse(method.Name, StandInCodes.BadRankingForm, why);
                    return BadForm;
                }
            }
            if (method == RankingServiceMethods.UploadActivity)
            {
                if (Refused(ctx, method, limits.RankingScore(F("progress"), out var score) ?? limits.SocialName(F("FbName")))) return BadForm;
                Seed(ctx, activity, rankId, now);
                ctx.Store.PutRankingScore(activity, rankId, playerId, F("FbName"), score, now);
                return RankingServiceMethods.StatusTrue;
            }
            Seed(ctx, activity, rankId, now);
            return RankReply(ctx, activity, rankId, playerId, now, cups: false, F("devicesid"));
        }
        if (method == RankingServiceMethods.UploadCups)
        {
            if (Refused(ctx, method, limits.RankingScore(F("progress"), out var cups) ?? limits.SocialName(F("FbName")))) return BadForm;
            Seed(ctx, CupsActivity, 0, now);
            ctx.Store.PutRankingScore(CupsActivity, 0, playerId, F("FbName"), cups, now);
            return RankingServiceMethods.StatusTrue;
        }
        Seed(ctx, CupsActivity, 0, now);
        return RankReply(ctx, CupsActivity, 0, playerId, now, cups: true, F("devicesid"));
    }

    /// <summary>Whether a value of the form is outside its range: the refusal's line is logged and the form's answer is the refusal.</summary>
    private static bool Refused(RequestContext ctx, RankingServiceMethod method, string? why)
    {
        if (why == null) return false;
        ctx.Refuse(method.Name, StandInCodes.BadRankingForm, why);
        return true;
    }

    private static string RankReply(RequestContext ctx, string activity, long rankId, string playerId, long now, bool cups, string deviceId)
    {
        var top = ctx.Store.TopRankingScores(activity, rankId, ListLimit, now);
        var place = ctx.Store.RankingPlace(activity, rankId, playerId, now);
        var list = new JsonArray();
        var shown = false;
        foreach (var row in top)
        {
            list.Add(Entry(ctx, row, playerId, cups, deviceId));
            shown |= row.PlayerId == playerId;
        }
        if (!shown && place is { } own) list.Add(Entry(ctx, own.row, playerId, cups, deviceId));
        var rank = place?.above ?? top.Count;
        var reply = new JsonObject { ["code"] = 0, ["data"] = new JsonObject { ["rank"] = rank, ["list"] = list } };
        return reply.ToJsonString(new JsonSerializerOptions { WriteIndented = false });
    }

    // The caller by its own id; rivals by the id the server gave them; every other player by the server's handle.
    private static JsonObject Entry(RequestContext ctx, RankingScoreRow row, string caller, bool cups, string deviceId)
    {
        var own = row.PlayerId == caller;
        var id = own || row.Rival ? row.PlayerId : ctx.Secret.PlayerHandle(row.PlayerId);
        var entry = new JsonObject { ["fbid"] = own && cups && caller == deviceId ? "" : id };
        if (cups) entry["devicesid"] = own ? deviceId : "";
        entry["fbname"] = row.Name;
        entry["score"] = row.Score;
        if (!cups) entry["starcount"] = 0;
        return entry;
    }

    /// <summary>The rivals of a ranking, the same for every store and run: 30 to 50, mostly anonymous, each with its pace.</summary>
    public static IReadOnlyList<RankingScoreRow> Rivals(string activity, long rankId)
    {
        // HashCode.Combine is seeded anew in every process; servers that share a store must draw the same rivals.
        var rng = new Random(unchecked(StableHash(activity) * 486187739 + rankId.GetHashCode()) ^ (int)(rankId % 1_000_003));
        var count = rng.Next(30, 51);
        var (scoreMax, paceMax) = activity switch { "collectstar" => (40, 3), CupsActivity => (30, 1), _ => (260, 14) };
        var rivals = new List<RankingScoreRow>(count);
        for (var i = 0; i < count; i++)
        {
            var named = rng.Next(6) == 0;
            string id;
            if (named) id = "10" + rng.NextInt64(1_000_000_000, 9_999_999_999).ToString(CultureInfo.InvariantCulture);
            else
            {
                var bytes = new byte[16];
                rng.NextBytes(bytes);
                id = Convert.ToHexString(bytes).ToLowerInvariant();
            }
            var name = named ? RivalNames[rng.Next(RivalNames.Length)] : "";
            rivals.Add(new RankingScoreRow(id, name, rng.Next(0, scoreMax + 1), true, rng.Next(0, paceMax + 1)));
        }
        return rivals;
    }

    private static void Seed(RequestContext ctx, string activity, long rankId, long now)
    {
        ctx.Store.SeedRanking(activity, rankId, Rivals(activity, rankId), now);
    }

    private static int StableHash(string text)
    {
        var h = 17;
        foreach (var ch in text) h = h * 31 + ch;
        return h;
    }
}
