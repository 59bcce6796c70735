using System.Runtime.CompilerServices;
using Cubefall.Backend.StandIn.Store;
using Cubefall.Backend.StandIn.Wire;

namespace Cubefall.Backend.StandIn.Endpoints;

/// <summary>The player rankings: all players, or those of the caller's country, by level.</summary>
public static class TopEndpoints
{
    public const int Global = 1;
    public const int Local = 2;
    public const int RowLimit = 100;
    /// <summary>How long the client may keep a ranking before it asks again.</summary>
    public const int RefreshSeconds = 300;

    public static byte[] Query(byte[] body, RequestContext ctx)
    {
        var r = new RequestReader(body);
        r.Str();
        var userId = r.Str();
        r.Int();
        var categories = r.IntList();
        r.End();
        var caller = ctx.Store.FindAccount(userId);
        if (caller == null) return ReplyWriter.NoPayload(StandInCodes.UnknownUser);
        var asked = categories.Distinct().ToList();
        var w = new ReplyWriter().Array(4).Int(StandInCodes.Ok).Int(RefreshSeconds).Map(asked.Count);
        long now = ctx.NowMs;
        foreach (var category in asked)
        {
            w.Int(category);
            // Team rankings come with the teams; until then they are empty.
            if (category is not (Global or Local))
            {
                w.Array(0);
                continue;
            }
            var rows = ctx.Store.TopByLevel(category == Local ? caller.Country : null, RowLimit, now);
            w.Array(rows.Count);
            foreach (var row in rows)
            {
                var (id, data) = Rendered.GetValue(row, Render);
                w.Array(4).Str(id).Str("").Str("").Str(data);
            }
        }
        return w.Long(now).ToArray();
    }

    // A ranking the store keeps comes back with the same rows: each is hashed and written out once.
    private static readonly ConditionalWeakTable<RankRow, Tuple<string, string>> Rendered = new();

    private static Tuple<string, string> Render(RankRow row) => Tuple.Create(Documents.Md5(row.UserId), Documents.UserDataText(row.Document, row.Level));
}
