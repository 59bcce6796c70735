using System.Globalization;
using Cubefall.Backend.StandIn.Simulation;
using Cubefall.Backend.StandIn.Store;
using Cubefall.Backend.StandIn.Wire;

namespace Cubefall.Backend.StandIn.Endpoints;

/// <summary>
/// Rank groups: a group belongs to a category, a time window and a level. A join takes the newest group of the
/// three that has room and lacks the player, or makes a new one, filled with simulated players up to its size less
/// the places kept for real players.
/// </summary>
public static class GroupEndpoints
{
    public static byte[] Join(byte[] body, RequestContext ctx)
    {
        var r = new RequestReader(body);
        r.Str();
        r.Int();
        var userId = r.Str();
        long start = r.Long(), end = r.Long();
        var data = r.Str();
        int category = r.Int(), level = r.Int();
        r.End();
        if (ctx.Store.FindAccount(userId) == null) return ReplyWriter.NoPayload(StandInCodes.UnknownUser);
        var size = ctx.Settings.GroupOf(category);
        string Key(int ordinal) => string.Join("|", category, start, end, level, ordinal.ToString(CultureInfo.InvariantCulture));
        var join = new GroupJoin(userId, category, start, end, level, data, size.Size,
            ordinal => Fill(ctx, Key(ordinal), size.Size - size.Kept),
            ordinal => ctx.Population?.GroupId(Key(ordinal)) ?? Guid.NewGuid().ToString("N"));
        return GroupInfo(ctx.Store.JoinGroup(join, ctx.NowMs), ctx, userId);
    }

    public static byte[] Query(byte[] body, RequestContext ctx)
    {
        var r = new RequestReader(body);
        r.Str();
        r.Int();
        var groupId = r.Str();
        r.Int();
        r.End();
        var group = ctx.Store.FindGroup(groupId);
        // A query names no player: every member's login id stays out.
        return group == null ? ReplyWriter.NoPayload(StandInCodes.UnknownGroup) : GroupInfo(group, ctx, null);
    }

    public static byte[] Save(byte[] body, RequestContext ctx)
    {
        var r = new RequestReader(body);
        r.Str();
        r.Int();
        var userId = r.Str();
        var groupId = r.Str();
        var data = r.Str();
        r.Int();
        r.End();
        if (ctx.Store.FindGroup(groupId) == null) return ReplyWriter.CodeOnly(StandInCodes.UnknownGroup);
        return ReplyWriter.CodeOnly(ctx.Store.SaveGroupMember(groupId, userId, stored => Documents.MergeObject(stored, data))
            ? StandInCodes.Ok
            : StandInCodes.NotInGroup);
    }

    /// <summary>The simulated members of a new group; none while the simulation is off.</summary>
    private static IReadOnlyList<GroupMemberRow> Fill(RequestContext ctx, string key, int count)
    {
        if (ctx.Population == null || count <= 0) return Array.Empty<GroupMemberRow>();
        long now = ctx.NowMs;
        return ctx.Population.ForGroup(key, count)
            .Select(p => new GroupMemberRow(p.UserId, "{\"PortraitId\":" + p.PortraitId + ",\"Name\":\"" + p.Name + "\",\"CurLevel\":" +
                                                      SimulatedPopulation.LevelAt(p, ctx.SeededAt, now) + "}"))
            .ToList();
    }

    /// <summary>[code, group id, {member MD5 id: data}, level].</summary>
    private static byte[] GroupInfo(GroupRow group, RequestContext ctx, string? viewer)
    {
        var w = new ReplyWriter().Array(4).Int(StandInCodes.Ok).Str(group.GroupId).Map(group.Members.Count);
        foreach (var (member, data) in MemberData(group, ctx, viewer)) w.Str(Documents.Md5(member.UserId)).Str(data);
        return w.Int(group.Level).ToArray();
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
            if (!ownRow) data.Remove("FbId");
            if (simulated != null)
            {
                rule?.Apply(data, group, m.UserId, order[m.UserId], now);
                data["GoldPortrait"] = population!.GoldPortraitAt(simulated, now);
            }
            yield return (m, data.ToJsonString());
        }
    }
}
