using System.Globalization;
using Cubefall.Backend.StandIn.Simulation;
using Cubefall.Backend.StandIn.Store;
using Cubefall.Backend.Wire;

namespace Cubefall.Backend.StandIn.Endpoints;

/// <summary>
/// Rank groups: a group belongs to a category, a time window of the race calendar and a level. A join takes the
/// newest group of the three that has a seat no real player holds and lacks the player, or makes a new one. Simulated
/// players fill the seats no real player holds, less the seats kept empty for real players: the window's, written
/// with its first group and shown by each of its groups, each real player who joins taking the place of one.
/// </summary>
public static class GroupEndpoints
{
    public static void Map(Routes api, RequestContext ctx)
    {
        api.MapWire<JoinGroup, GroupReply>(ctx, Join);
        api.MapWire<QueryGroup, GroupReply>(ctx, Query);
        api.MapWire<SaveDataToGroup, CodeOnly>(ctx, Save);
    }

    public static Reply<GroupReply> Join(JoinGroup request, RequestContext ctx)
    {
        var (userId, category, start, end, level) = (request.userId, request.category, request.startTime, request.endTime, request.level);
        var limits = ctx.Settings.Limits;
        Documents.RequireWellFormed(request.data);
        if ((RaceCalendar.Refusal(category, start, end, level, ctx.NowMs) ?? limits.MemberData(request.data, level, start, end)) is { } why)
            return ctx.Refuse(JoinGroup.Route, StandInCodes.OutOfBounds, why);
        if (ctx.Store.FindAccount(userId) == null) return StandInCodes.UnknownUser;
        var size = ctx.Settings.GroupOf(category);
        var places = size.SizeAt(level);
        string Key(long ordinal) => string.Join("|", category, start, end, level, ordinal.ToString(CultureInfo.InvariantCulture));
        int simulated = ctx.Population == null ? 0 : Math.Max(0, places - size.Kept);
        var join = new GroupJoin(userId, category, start, end, level, request.data, places, simulated,
            () => Fill(ctx, Key(0), simulated),
            ordinal => ctx.Population?.GroupId(Key(ordinal)) ?? Guid.NewGuid().ToString("N"));
        return GroupInfo(ctx.Store.JoinGroup(join, ctx.NowMs), ctx, userId);
    }

    public static Reply<GroupReply> Query(QueryGroup request, RequestContext ctx)
    {
        var group = ctx.Store.FindGroup(request.groupId);
        // A query names no player: every member's login id stays out.
        return group == null ? StandInCodes.UnknownGroup : GroupInfo(group, ctx, null);
    }

    public static Reply<CodeOnly> Save(SaveDataToGroup request, RequestContext ctx)
    {
        var limits = ctx.Settings.Limits;
        Documents.RequireWellFormed(request.data);
        if (ctx.Store.FindGroup(request.groupId) is not { } group) return StandInCodes.UnknownGroup;
        if (limits.MemberData(request.data, group.Level, group.StartTime, group.EndTime) is { } why) return ctx.Refuse(SaveDataToGroup.Route, StandInCodes.OutOfBounds, why);
        string? grown = null;
        var saved = ctx.Store.SaveGroupMember(request.groupId, request.userId, stored =>
        {
            var merged = Documents.MergeObject(stored, request.data);
            // Past its cap the merge keeps the stored data as it was.
            if (merged.Length <= limits.MemberDataMax) return merged;
            grown = $"member data growing to {merged.Length} characters (at most {limits.MemberDataMax})";
            return stored;
        });
        if (grown != null) return ctx.Refuse(SaveDataToGroup.Route, StandInCodes.OutOfBounds, grown);
        return saved ? StandInCodes.Ok : StandInCodes.NotInGroup;
    }

    /// <summary>The simulated members of a new window; none while the simulation is off.</summary>
    private static IReadOnlyList<GroupMemberRow> Fill(RequestContext ctx, string key, int count)
    {
        if (ctx.Population == null || count <= 0) return Array.Empty<GroupMemberRow>();
        long now = ctx.NowMs;
        return ctx.Population.ForGroup(key, count)
            .Select(p => new GroupMemberRow(p.UserId, "{\"PortraitId\":" + p.PortraitId + ",\"Name\":\"" + p.Name + "\",\"CurLevel\":" +
                                                      SimulatedPopulation.LevelAt(p, ctx.SeededAt, now) + "}"))
            .ToList();
    }

    private static Reply<GroupReply> GroupInfo(GroupRow group, RequestContext ctx, string? viewer)
    {
        var members = new Dictionary<string, string?>();
        foreach (var (member, data) in MemberData(group, ctx, viewer)) members[Documents.Md5(member.UserId)] = data;
        return Reply.Of(StandInCodes.Ok, new GroupReply(group.GroupId, members, group.Level));
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, IReadOnlyDictionary<int, IGroupRule>> RulesBySeed = new();

    /// <summary>
    /// The members' data texts as the group is answered now: a simulated member's race fields follow its category's
    /// rule and its golden portrait the pass buyers' rule; a member's login id ("FbId") is shown to that member only.
    /// </summary>
    public static IEnumerable<(GroupMemberRow Member, string Data)> MemberData(GroupRow group, RequestContext ctx, string? viewer)
    {
        var population = ctx.Population;
        IGroupRule? rule = null;
        if (population != null) RulesBySeed.GetOrAdd(population.Seed, GroupRules.ForSeed).TryGetValue(group.Category, out rule);
        var order = population == null
            ? new Dictionary<string, int>()
            : group.Members.Where(m => population.Find(m.UserId) != null)
                .OrderBy(m => GroupRules.Hash(population.Seed, "order", group.GroupId, m.UserId))
                .Select((m, i) => (m.UserId, i)).ToDictionary(p => p.UserId, p => p.i);
        long now = ctx.NowMs;
        foreach (var m in group.Members)
        {
            var simulated = population?.Find(m.UserId);
            var ownRow = viewer != null && m.UserId == viewer;
            if (simulated == null && ownRow) { yield return (m, m.Data); continue; }
            if (Documents.ParseObject(m.Data) is not { } data) { yield return (m, ownRow ? m.Data : "{}"); continue; }
            if (!ownRow) data.Remove(Documents.LoginIdField);
            if (simulated != null)
            {
                rule?.Apply(data, group, m.UserId, order[m.UserId], now);
                data["GoldPortrait"] = population!.GoldPortraitAt(simulated, now);
            }
            yield return (m, data.ToJsonString());
        }
    }
}
