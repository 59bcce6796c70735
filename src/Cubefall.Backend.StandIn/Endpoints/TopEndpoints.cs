using System.Runtime.CompilerServices;
using Cubefall.Backend.StandIn.Store;
using Cubefall.Backend.Wire;

namespace Cubefall.Backend.StandIn.Endpoints;

/// <summary>
/// The rankings: the players, all or those of the caller's country, by level, each with its team; and the teams,
/// all or those whose leader is of the caller's country, by score.
/// </summary>
public static class TopEndpoints
{
    public const int Global = 1;
    public const int Local = 2;
    public const int Team = 4;
    public const int TeamLocal = 5;
    public const int RowLimit = 100;
    /// <summary>How long the client may keep a ranking before it asks again.</summary>
    public const int RefreshSeconds = 300;

    public static void Map(Routes api, RequestContext ctx)
    {
        api.MapWire<QueryTopInfo, TopReply>(ctx, Query);
        ctx.Store.RankingsReadAhead += MakeAhead;
    }

    // The next day's rankings read ahead: their reply rows and wire form are made now, so the day's first replies
    // (a crowd, as the day turns) copy them.
    private static void MakeAhead(IReadOnlyList<RankedPlayers> ranked)
    {
        var rows = new Dictionary<int, IReadOnlyList<TopRow>>();
        foreach (var list in ranked)
        {
            rows[Global] = Players(list);
            WireBody.EncodeReply(Reply.Of(StandInCodes.Ok, new TopReply(RefreshSeconds, rows, 0)));
        }
    }

    public static Reply<TopReply> Query(QueryTopInfo request, RequestContext ctx)
    {
        if (ctx.Store.AccountCountry(request.userId) is not { } country) return StandInCodes.UnknownUser;
        long now = ctx.NowMs;
        var categories = request.topCategoryList.Distinct().ToList();
        // The players' lists asked for are read together: where servers share a database, in one round trip.
        var players = categories.Where(c => c is Global or Local).ToList();
        var ranked = ctx.Store.TopPlayerLists(players.Select(c => c == Local ? country : null).ToList(), RowLimit, now);
        var rows = new Dictionary<int, IReadOnlyList<TopRow>>();
        foreach (var category in categories)
        {
            rows[category] = category switch
            {
                Global or Local => Players(ranked[players.IndexOf(category)]),
                Team or TeamLocal => ctx.Store.TopTeams(category == TeamLocal ? country : null, RowLimit, now)
                    .Select(t => (TopRow)new TeamTopRow(t.Id, t.Name, t.Logo, t.MemberCount, TeamRow.MaxMembers, t.Score)).ToList(),
                _ => Array.Empty<TopRow>(),
            };
        }
        return Reply.Of(StandInCodes.Ok, new TopReply(RefreshSeconds, rows, now));
    }

    /// <summary>The player rows, each with the team its player is in now.</summary>
    private static IReadOnlyList<TopRow> Players(RankedPlayers ranked)
    {
        var (rows, teams) = (ranked.Rows, ranked.Teams);
        // A kept ranking asked again while no team changed is answered with the rows made for it before.
        if (Answered.TryGetValue(rows, out var kept) && ReferenceEquals(kept.Teams, teams)) return kept.Rows;
        // Its wire form is written with the first reply and copied into the next.
        var made = new KeptReplyList<TopRow>(rows.Select(row =>
        {
            var rendered = (PlayerTopRow)Rendered.GetValue(row, Render);
            return teams.TryGetValue(row.UserId, out var team) ? rendered with { teamName = team.name, teamId = team.id } : (TopRow)rendered;
        }));
        Answered.AddOrUpdate(rows, new AnsweredRanking(teams, made));
        return made;
    }

    // A ranking the store keeps comes back with the same rows: each is hashed and written out once.
    private static readonly ConditionalWeakTable<RankRow, TopRow> Rendered = new();

    private sealed record AnsweredRanking(object Teams, IReadOnlyList<TopRow> Rows);

    private static readonly ConditionalWeakTable<IReadOnlyList<RankRow>, AnsweredRanking> Answered = new();

    private static TopRow Render(RankRow row) => new PlayerTopRow(PublicId(row.UserId), "", "", Documents.UserDataText(row.Document, row.Level));

    // The public ids of the players listed, who mostly stay listed from one day's ranking to the next: each is
    // hashed once. Forgotten all at once when there are too many.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> PublicIds = new(StringComparer.Ordinal);
    private const int MostPublicIdsKept = 10_000;

    private static string PublicId(string userId)
    {
        if (PublicIds.TryGetValue(userId, out var id)) return id;
        if (PublicIds.Count >= MostPublicIdsKept) PublicIds.Clear();
        return PublicIds[userId] = Documents.Md5(userId);
    }
}
