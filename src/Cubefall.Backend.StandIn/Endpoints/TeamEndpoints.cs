using System.Globalization;
using System.Text.Json.Nodes;
using Cubefall.Backend.StandIn.Store;
using Cubefall.Backend.Wire;

namespace Cubefall.Backend.StandIn.Endpoints;

/// <summary>
/// Teams: making, editing, finding, joining and leaving one, removing a member, and the team's board with chat,
/// help requests and the lives given to them. Only the leader edits and removes; another player's login id never
/// leaves the server (a member shows by its MD5 id and its public fields).
/// </summary>
public static class TeamEndpoints
{
    public const int ListLimit = 20;
    public const int BoardLimit = 50;
    public const int HelpCount = 5;
    public const int NameMin = 3, NameMax = 11, DescriptionMax = 30, ChatMax = 150, LogoMax = 103, StatusMax = 2;
    /// <summary>The most a new team's free data text may hold.</summary>
    public const int DataMax = 16 * 1024;
    /// <summary>The characters a team name is made of, as the game's name rule has them.</summary>
    public const string NameChars = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ ";

    private const int CategoryHelp = 4, CategoryChat = 5;

    public static void Map(Routes api, RequestContext ctx)
    {
        api.MapWire<CreateTeam, TeamReply>(ctx, Create);
        api.MapWire<EditTeam, CodeOnly>(ctx, Edit);
        api.MapWire<JoinTeam, TeamReply>(ctx, Join);
        api.MapWire<LeaveTeam, CodeOnly>(ctx, Leave);
        api.MapWire<KickTeamMember, CodeOnly>(ctx, Kick);
        api.MapWire<QueryTeam, TeamListReply>(ctx, Recommend);
        api.MapWire<SearchTeam, TeamListReply>(ctx, Search);
        api.MapWire<QueryTeamInfo, TeamReply>(ctx, Info);
        api.MapWire<QueryTeamMsg, TeamMsgReply>(ctx, (r, c) => Board(r.userId, null, c));
        api.MapWire<ChatInTeam, TeamMsgReply>(ctx, Chat);
        api.MapWire<ApplyHelpInTeam, TeamMsgReply>(ctx, (r, c) => Board(r.userId, new BoardPost(CategoryHelp, HelpContent()), c));
        api.MapWire<GivingLifeInTeam, CodeOnly>(ctx, Give);
    }

    public static Reply<TeamReply> Create(CreateTeam r, RequestContext ctx)
    {
        if (ctx.Store.FindAccount(r.userId) == null) return StandInCodes.UnknownUser;
        if (!NameFits(r.name) || !Fits(r.description, DescriptionMax) || !LogoFits(r.logo) || !SettingsFit(r.status, r.minJoinLevel)
            || r.data.Length > DataMax)
            return StandInCodes.BadTeamInput;
        var (created, team) = ctx.Store.CreateTeam(r.userId, Guid.NewGuid().ToString("N"),
            new TeamSettings(r.logo, r.name, r.description, r.status, r.minJoinLevel, r.data), ctx.NowMs);
        return Reply.Of(created ? StandInCodes.Ok : StandInCodes.NoTeam, Team(team, ctx));
    }

    public static Reply<CodeOnly> Edit(EditTeam r, RequestContext ctx)
    {
        if (ctx.Store.FindAccount(r.userId) == null) return StandInCodes.UnknownUser;
        if (!Fits(r.description, DescriptionMax) || !LogoFits(r.logo) || !SettingsFit(r.status, r.minJoinLevel)) return StandInCodes.BadTeamInput;
        return ctx.Store.EditTeam(r.userId, new TeamSettings(r.logo, "", r.description, r.status, r.minJoinLevel, ""));
    }

    public static Reply<TeamReply> Join(JoinTeam r, RequestContext ctx)
    {
        if (ctx.Store.FindAccount(r.userId) is not { } caller) return StandInCodes.UnknownUser;
        var (code, team) = ctx.Store.JoinTeam(r.userId, r.teamId, LevelOf(caller.Document), Documents.NameOf(caller.Document), ctx.NowMs);
        return team == null ? code : Reply.Of(code, Team(team, ctx));
    }

    public static Reply<CodeOnly> Leave(LeaveTeam r, RequestContext ctx)
    {
        if (ctx.Store.FindAccount(r.userId) is not { } caller) return StandInCodes.UnknownUser;
        return ctx.Store.LeaveTeam(r.userId, Documents.NameOf(caller.Document), ctx.NowMs);
    }

    public static Reply<CodeOnly> Kick(KickTeamMember r, RequestContext ctx)
    {
        if (ctx.Store.FindAccount(r.userId) == null) return StandInCodes.UnknownUser;
        return ctx.Store.KickMember(r.userId, r.kickMd5UserId, ctx.NowMs);
    }

    public static Reply<TeamListReply> Recommend(QueryTeam r, RequestContext ctx)
    {
        if (ctx.Store.FindAccount(r.userId) is not { } caller) return StandInCodes.UnknownUser;
        return List(ctx.Store.RecommendTeams(caller.Country, ListLimit, ctx.NowMs));
    }

    public static Reply<TeamListReply> Search(SearchTeam r, RequestContext ctx) =>
        r.searchName.Length is 0 or > NameMax ? StandInCodes.BadTeamInput : List(ctx.Store.SearchTeams(r.searchName, ListLimit, ctx.NowMs));

    public static Reply<TeamReply> Info(QueryTeamInfo r, RequestContext ctx) =>
        ctx.Store.FindTeam(r.teamId, ctx.NowMs) is { } team ? Reply.Of(StandInCodes.Ok, Team(team, ctx)) : StandInCodes.UnknownTeam;

    public static Reply<TeamMsgReply> Chat(ChatInTeam r, RequestContext ctx) =>
        r.content.Length == 0 || !Fits(r.content, ChatMax)
            ? StandInCodes.BadTeamInput
            : Board(r.userId, new BoardPost(CategoryChat, new JsonObject { ["chatContent"] = r.content }.ToJsonString()), ctx);

    public static Reply<CodeOnly> Give(GivingLifeInTeam r, RequestContext ctx)
    {
        if (ctx.Store.FindAccount(r.userId) is not { } caller) return StandInCodes.UnknownUser;
        var code = ctx.Store.GiveLife(r.userId, r.teamMsgId, Documents.NameOf(caller.Document), Help(ctx), ctx.NowMs);
        if (code == StandInCodes.Ok) ctx.Store.AddPoints(r.userId, TeamEvent.Helps, HelpWeekStart(ctx.NowMs), 1);
        return code;
    }

    /// <summary>The week the helps are counted in: the team events' week, from Monday 08:00 UTC.</summary>
    public static long HelpWeekStart(long now) => TeamEventEndpoints.TreasureWindow(now).start;

    /// <summary>The caller's board after its post; simulated mates answer the help that waited long enough first.</summary>
    private static Reply<TeamMsgReply> Board(string userId, BoardPost? post, RequestContext ctx)
    {
        if (ctx.Store.FindAccount(userId) is not { } caller) return StandInCodes.UnknownUser;
        var board = ctx.Store.Board(userId, Documents.NameOf(caller.Document), post, Help(ctx), ctx.NowMs, BoardLimit);
        if (board.Code != StandInCodes.Ok) return board.Code;
        return Reply.Of(StandInCodes.Ok, new TeamMsgReply(ctx.NowMs,
            board.Messages.Select(m => new TeamMsgEntry(m.Id, m.Category, Documents.Md5(m.SenderId), m.SenderName, m.Content, m.CreateTime)).ToList()));
    }

    /// <summary>How long a help request waits for a simulated mate (never while the simulation is off), and the lives a day may bring.</summary>
    public static SqlStore.HelpRule Help(RequestContext ctx) =>
        new(ctx.Population == null ? -1 : ctx.Settings.SimulatedHelpSeconds * 1000L, ctx.Settings.Limits.LivesPerDay);

    private static string HelpContent() => new JsonObject { ["sumProgress"] = HelpCount, ["curProgress"] = new JsonArray() }.ToJsonString();

    /// <summary>
    /// A team as a reply carries it: each member by its MD5 id with the fields another player may see, and with the lives
    /// it gave this week; the team's weekly helps are theirs together.
    /// </summary>
    public static TeamReply Team(TeamRow t, RequestContext ctx)
    {
        var helps = ctx.Store.MemberPoints(t.Id, TeamEvent.Helps, HelpWeekStart(ctx.NowMs));
        long Helps(TeamMemberRow m) => helps.GetValueOrDefault(m.UserId);
        return new TeamReply(t.Id, t.Logo, t.Name, t.Description, TeamRow.MaxMembers, t.MinLevel, t.Score,
            (int)Math.Min(int.MaxValue, t.Members.Sum(Helps)), Documents.Md5(t.LeaderId), t.Status,
            t.Members.ToDictionary(m => Documents.Md5(m.UserId), m => (string?)Documents.PublicUserData(m.Document, m.Level, ("weeklyHelps", Helps(m)))));
    }

    private static Reply<TeamListReply> List(IReadOnlyList<TeamSummary> teams) =>
        Reply.Of(StandInCodes.Ok, new TeamListReply(teams.Select(t => new TeamBaseEntry(t.Id, t.Logo, t.Name, TeamRow.MaxMembers, t.MemberCount)).ToList()));

    private static int LevelOf(string document) =>
        Documents.ParseObject(document)?["userData"]?["CurLevel"] is JsonValue v && v.TryGetValue<int>(out var level) ? level : 0;

    public static bool NameFits(string name) =>
        name.Length is >= NameMin and <= NameMax && name.Trim().Length > 0 && name.All(NameChars.Contains);

    /// <summary>A free text within its length and without control characters.</summary>
    private static bool Fits(string text, int max) => text.Length <= max && !text.Any(char.IsControl);

    private static bool LogoFits(string logo) =>
        logo.Length is > 0 and <= 3 && logo.All(char.IsAsciiDigit) && int.Parse(logo, CultureInfo.InvariantCulture) <= LogoMax;

    private static bool SettingsFit(int status, int minLevel) => status is >= 0 and <= StatusMax && minLevel >= 0;
}
