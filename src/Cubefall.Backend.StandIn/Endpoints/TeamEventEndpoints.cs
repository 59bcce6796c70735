using System.Globalization;
using System.Text.Json.Nodes;
using Cubefall.Backend.StandIn.Store;
using Cubefall.Backend.Wire;

namespace Cubefall.Backend.StandIn.Endpoints;

/// <summary>
/// The two weekly team events: the battle of the weekend (Friday 08:00 to Monday 08:00 UTC) and the treasure of
/// the week between (Monday 08:00 to Friday 08:00 UTC). Points come from the saves' increments; a member who
/// joined after an event began is barred from it.
/// </summary>
public static class TeamEventEndpoints
{
    public const int TeamsShown = 50;
    private const string BattlePrefix = "B", TreasurePrefix = "T";
    private const long HourMs = 3_600_000, DayMs = 24 * HourMs, WeekMs = 7 * DayMs;
    // 1970-01-02 was a Friday: the battle weekends start 08:00 of each Friday from there.
    private const long FirstBattle = DayMs + 8 * HourMs, BattleMs = 3 * DayMs;

    public static void Map(Routes api, RequestContext ctx)
    {
        api.MapWire<QueryTeamBattleInfo, TeamBattleReply>(ctx, (r, c) => Battle(r.userId, null, c));
        api.MapWire<QueryHistoryTeamBattleInfo, TeamBattleReply>(ctx, (r, c) => Battle(r.userId, r.battleId, c));
        api.MapWire<QueryTeamTreasureInfo, TeamTreasureReply>(ctx, (r, c) => Treasure(r.userId, null, c));
        api.MapWire<QueryHistoryTeamTreasureInfo, TeamTreasureReply>(ctx, (r, c) => Treasure(r.userId, r.treasureId, c));
        api.MapWire<CompleteTeamTreasure, CodeOnly>(ctx, Claim);
        api.MapWire<QueryUserTeamData, UserTeamDataReply>(ctx, Flags);
    }

    /// <summary>The battle weekend that began last at or before <paramref name="now"/>: its start and end.</summary>
    public static (long start, long end) BattleWindow(long now)
    {
        long start = FirstBattle + (long)Math.Floor((now - FirstBattle) / (double)WeekMs) * WeekMs;
        return (start, start + BattleMs);
    }

    /// <summary>The treasure week that began last at or before <paramref name="now"/>: Monday 08:00 to Friday 08:00.</summary>
    public static (long start, long end) TreasureWindow(long now)
    {
        var (battle, battleEnd) = BattleWindow(now);
        long start = now >= battleEnd ? battleEnd : battleEnd - WeekMs;
        return (start, start + WeekMs - BattleMs);
    }

    public static Reply<TeamBattleReply> Battle(string userId, string? battleId, RequestContext ctx)
    {
        if (ctx.Store.FindAccount(userId) == null) return StandInCodes.UnknownUser;
        long now = ctx.NowMs;
        if (ctx.Store.TeamOf(userId, now) is not { } team) return StandInCodes.NoTeam;
        var window = BattleWindow(now);
        if (battleId != null)
        {
            if (ParseWindow(battleId, BattlePrefix, BattleWindow, now) is not { } asked) return StandInCodes.UnknownEvent;
            window = asked;
        }
        var totals = ctx.Store.TeamTotals(TeamEvent.Battle, window.start, TeamsShown, HoursRun(window, now)).ToList();
        if (totals.All(t => t.TeamId != team.Id)) totals.Add(new TeamPoints(team.Id, team.Name, team.Logo, 0));
        var global = totals.Select(t => (string?)new JsonObject
        {
            ["teamId"] = t.TeamId, ["name"] = t.Name, ["logo"] = t.Logo, ["contribution"] = t.Points,
        }.ToJsonString()).ToList();
        return Reply.Of(StandInCodes.Ok, new TeamBattleReply(BattlePrefix + window.start.ToString(CultureInfo.InvariantCulture), window.end,
            SecondsLeft(window.end, now), global, Members(ctx, team, TeamEvent.Battle, "BattleCnt", window, now)));
    }

    public static Reply<TeamTreasureReply> Treasure(string userId, string? treasureId, RequestContext ctx)
    {
        if (ctx.Store.FindAccount(userId) == null) return StandInCodes.UnknownUser;
        long now = ctx.NowMs;
        if (ctx.Store.TeamOf(userId, now) is not { } team) return StandInCodes.NoTeam;
        var window = TreasureWindow(now);
        if (treasureId != null)
        {
            if (ParseWindow(treasureId, TreasurePrefix, TreasureWindow, now) is not { } asked) return StandInCodes.UnknownEvent;
            window = asked;
        }
        var members = Members(ctx, team, TeamEvent.Treasure, "TeamTreasureCnt", window, now);
        long items = ctx.Store.MemberPoints(team.Id, TeamEvent.Treasure, window.start, HoursRun(window, now)).Values.Sum();
        return Reply.Of(StandInCodes.Ok, new TeamTreasureReply(members, TreasurePrefix + window.start.ToString(CultureInfo.InvariantCulture), window.end,
            SecondsLeft(window.end, now), team.TreasureLevel, (int)Math.Min(int.MaxValue, items)));
    }

    /// <summary>The progress each of the three stages needs, by the team's treasure level; levels past 5 take the last row.</summary>
    private static readonly int[][] StageTargets = [[250, 500, 800], [500, 1000, 1500], [1000, 2000, 3000], [1500, 3000, 5000], [2000, 4000, 6000], [2500, 5000, 8000]];

    public static int[] TargetsOf(int level) => StageTargets[Math.Clamp(level, 1, StageTargets.Length) - 1];

    /// <summary>
    /// A claim of treasure stages: each stage of a week is granted to a player once, whatever team it is in, all the
    /// stages of one claim together or none. A stage granted before answers <see cref="StandInCodes.AlreadyClaimed"/>
    /// (a game that asked and never heard the yes takes that as its yes); a new one needs the player to be a member
    /// since before the week began and the team's progress to have reached it.
    /// </summary>
    public static Reply<CodeOnly> Claim(CompleteTeamTreasure r, RequestContext ctx)
    {
        if (ctx.Store.FindAccount(r.userId) == null) return StandInCodes.UnknownUser;
        long now = ctx.NowMs;
        if (ParseWindow(r.treasureId, TreasurePrefix, TreasureWindow, now) is not { } window) return StandInCodes.UnknownEvent;
        if (r.stages is { } asked && (asked.Count is 0 or > 3 || asked.Any(s => s is < 0 or > 2))) return StandInCodes.OutOfBounds;
        var held = ctx.Store.TreasureStagesClaimed(r.userId, r.treasureId);
        if (r.stages != null && r.stages.Any(held.Contains)) return StandInCodes.AlreadyClaimed;
        if (ctx.Store.TeamOf(r.userId, now) is not { } team) return StandInCodes.NoTeam;
        if (team.Member(r.userId) is not { Simulated: false } member || member.Joined > window.start) return StandInCodes.TreasureNotEarned;
        long progress = ctx.Store.MemberPoints(team.Id, TeamEvent.Treasure, window.start, HoursRun(window, now)).Values.Sum();
        var targets = TargetsOf(team.TreasureLevel);
        IReadOnlyList<int> stages = r.stages ?? Enumerable.Range(0, 3).Where(s => !held.Contains(s) && progress >= targets[s]).Take(1).ToList();
        if (stages.Count == 0) return held.Count > 0 ? StandInCodes.AlreadyClaimed : StandInCodes.TreasureNotEarned;
        if (stages.Any(s => progress < targets[s])) return StandInCodes.TreasureNotEarned;
        ctx.Store.ClaimTreasureStages(r.userId, r.treasureId, stages);
        return StandInCodes.Ok;
    }

    public static Reply<UserTeamDataReply> Flags(QueryUserTeamData r, RequestContext ctx)
    {
        if (ctx.Store.FindAccount(r.userId) == null) return StandInCodes.UnknownUser;
        long now = ctx.NowMs;
        if (ctx.Store.TeamOf(r.userId, now) is not { } team) return StandInCodes.NoTeamData;
        var battle = BattleWindow(now);
        var treasure = TreasureWindow(now);
        bool battleOpen = now < battle.end, treasureOpen = now < treasure.end;
        long joined = team.Member(r.userId)!.Joined;
        return Reply.Of(StandInCodes.Ok, new UserTeamDataReply(new UserTeamFlags(battleOpen, team.Members.Count < ctx.Settings.BattleMinMembers,
            battleOpen && joined > battle.start, treasureOpen, treasureOpen && joined > treasure.start)));
    }

    /// <summary>
    /// The points a save's increments add: to the running battle and the running treasure of the player's team. A member
    /// barred from the battle (joined after it began) adds nothing to it: the team's total counts only its fighters.
    /// </summary>
    public static void AddIncrements(RequestContext ctx, string userId, int battle, int treasure)
    {
        long now = ctx.NowMs;
        if (battle != 0 && BattleWindow(now) is var (b, bEnd) && now < bEnd && !BarredFrom(ctx, userId, b, now))
            ctx.Store.AddPoints(userId, TeamEvent.Battle, b, battle);
        if (treasure != 0 && TreasureWindow(now) is var (t, tEnd) && now < tEnd) ctx.Store.AddPoints(userId, TeamEvent.Treasure, t, treasure);
    }

    private static bool BarredFrom(RequestContext ctx, string userId, long windowStart, long now) =>
        ctx.Store.TeamOf(userId, now)?.Member(userId) is { Simulated: false } member && member.Joined > windowStart;

    /// <summary>Whole hours of the window that have run at <paramref name="now"/>: what the simulated members' points grow with.</summary>
    public static int HoursRun((long start, long end) window, long now) => (int)Math.Max(0, (Math.Min(now, window.end) - window.start) / HourMs);

    /// <summary>
    /// The team's members with their public fields and their points; a player barred when it joined after the window
    /// began (the simulated members belong to their teams from before).
    /// </summary>
    private static List<TeamEventMember> Members(RequestContext ctx, TeamRow team, string kind, string field, (long start, long end) window, long now)
    {
        var start = window.start;
        var points = ctx.Store.MemberPoints(team.Id, kind, start, HoursRun(window, now));
        return team.Members.Select(m => new TeamEventMember(Documents.Md5(m.UserId), m.Joined > start && !m.Simulated,
            Documents.PublicUserData(m.Document, m.Level, (field, points.GetValueOrDefault(m.UserId))))).ToList();
    }

    /// <summary>The window an event id names, when it is one of that event's windows that has begun; else null.</summary>
    private static (long start, long end)? ParseWindow(string id, string prefix, Func<long, (long start, long end)> windowOf, long now)
    {
        if (!id.StartsWith(prefix, StringComparison.Ordinal) || !long.TryParse(id.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var start))
            return null;
        var window = windowOf(start);
        return window.start == start && start <= now ? window : null;
    }

    private static int SecondsLeft(long end, long now) => (int)Math.Clamp((end - now) / 1000, 0, int.MaxValue);
}
