using System.Runtime.CompilerServices;
using Cubefall.Backend.StandIn.Store;
using Cubefall.Backend.Wire;
using Microsoft.AspNetCore.Routing;

namespace Cubefall.Backend.StandIn.Endpoints;

/// <summary>The player rankings: all players, or those of the caller's country, by level.</summary>
public static class TopEndpoints
{
    public const int Global = 1;
    public const int Local = 2;
    public const int RowLimit = 100;
    /// <summary>How long the client may keep a ranking before it asks again.</summary>
    public const int RefreshSeconds = 300;

    public static void Map(RouteGroupBuilder api, RequestContext ctx) => api.MapWire<QueryTopInfo, TopReply>(ctx, Query);

    public static Reply<TopReply> Query(QueryTopInfo request, RequestContext ctx)
    {
        var caller = ctx.Store.FindAccount(request.userId);
        if (caller == null) return StandInCodes.UnknownUser;
        long now = ctx.NowMs;
        var rows = new Dictionary<int, IReadOnlyList<TopRow>>();
        foreach (var category in request.topCategoryList.Distinct())
        {
            // Team rankings come with the teams; until then they are empty.
            rows[category] = category is Global or Local
                ? ctx.Store.TopByLevel(category == Local ? caller.Country : null, RowLimit, now).Select(row => Rendered.GetValue(row, Render)).ToList()
                : Array.Empty<TopRow>();
        }
        return Reply.Of(StandInCodes.Ok, new TopReply(RefreshSeconds, rows, now));
    }

    // A ranking the store keeps comes back with the same rows: each is hashed and written out once.
    private static readonly ConditionalWeakTable<RankRow, TopRow> Rendered = new();

    private static TopRow Render(RankRow row) => new PlayerTopRow(Documents.Md5(row.UserId), "", "", Documents.UserDataText(row.Document, row.Level));
}
