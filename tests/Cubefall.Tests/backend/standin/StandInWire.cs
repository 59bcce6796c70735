using Cubefall.Backend.StandIn.Simulation;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>The request bodies of the stand-in's endpoints, value by value as the game's client writes them.</summary>
public static class StandInWire
{
    public const string Project = "Kelbrix";

    public static async Task<string> Login(this StandInHost host, string uid, string country = "IT", string category = "deviceId")
    {
        // The second value of the reply is itself an array with the user id in front. The code is
        // not looked at here; a test that needs it takes LoginReply.
        var (_, reply) = await host.Post("v1/userUidLogin", StandInHost.Body(Project, country, 2, 1, "1.0", uid, "A", "default", "campaign_1", category));
        var info = (object?[])StandInHost.Read(reply)[1]!;
        return (string)info[0]!;
    }

    public static async Task<object?[]> LoginReply(this StandInHost host, string uid) =>
        StandInHost.Read((await host.Post("v1/userUidLogin", StandInHost.Body(Project, "IT", 2, 1, "1.0", uid, "A", "default", "campaign_1", "deviceId"))).reply);

    public static async Task<object?[]> Save(this StandInHost host, string userId, string document) =>
        StandInHost.Read((await host.Post("v2/userSaveData", StandInHost.Body(Project, userId, document, 2))).reply);

    /// <summary>A moment <paramref name="offsetMs"/> after the server's time now, for a group window the server takes.</summary>
    public static long At(this StandInHost host, long offsetMs) => new DateTimeOffset(host.Time.Now).ToUnixTimeMilliseconds() + offsetMs;

    /// <summary>
    /// The window of a race category that runs at the host's time; when none runs, the host's clock is moved to an
    /// hour into the category's next window first.
    /// </summary>
    public static (long start, long end) RaceWindow(this StandInHost host, int category)
    {
        // Probes one hour at a time from the host's now, with no upper bound, so the category must
        // have a window ahead or the loop does not end.
        for (long t = host.At(0); ; t += 3_600_000)
            if (RaceCalendar.WindowAt(category, t) is { } w)
            {
                // When the first probe hits, t is still the host's time and the clock stays put.
                // After a later hit the clock goes to the window's start plus 3,600,000 ms, not to
                // t.
                if (t != host.At(0)) host.Time.Now = DateTimeOffset.FromUnixTimeMilliseconds(w.start + 3_600_000).UtcDateTime;
                return w;
            }
    }

    /// <summary>
    /// The body's order is not the parameters' order: data goes before category and level.
    /// </summary>
    public static async Task<object?[]> Join(this StandInHost host, string userId, long start, long end, int category, int level, string data = "{}") =>
        StandInHost.Read((await host.Post("v3/joinGroup", StandInHost.Body(Project, 2, userId, start, end, data, category, level))).reply);

    /// <summary>Joins the running window of the race category (see <see cref="RaceWindow"/>).</summary>
    public static Task<object?[]> JoinRace(this StandInHost host, string userId, int category, int level = 0, string data = "{}")
    {
        // Must come before the join, since it may move the clock into the window that the join
        // then names.
        var (start, end) = host.RaceWindow(category);
        return host.Join(userId, start, end, category, level, data);
    }

    public static async Task<object?[]> QueryGroup(this StandInHost host, string groupId, int category = 0) =>
        StandInHost.Read((await host.Post("v3/queryGroup", StandInHost.Body(Project, 2, groupId, category))).reply);

    public static async Task<object?[]> SaveToGroup(this StandInHost host, string userId, string groupId, string data, int category = 0) =>
        StandInHost.Read((await host.Post("v2/saveDataToGroup", StandInHost.Body(Project, 2, userId, groupId, data, category))).reply);

    /// <summary>
    /// The categories travel as one array value, not spread into the body.
    /// </summary>
    public static async Task<object?[]> Top(this StandInHost host, string userId, params int[] categories) =>
        StandInHost.Read((await host.Post("v4/queryTopInfo", StandInHost.Body(Project, userId, 2, categories))).reply);

    public static async Task<object?[]> Mails(this StandInHost host, string userId) =>
        StandInHost.Read((await host.Post("v2/queryUserEmail", StandInHost.Body(Project, userId, "en"))).reply);

    /// <summary>
    /// The values are spread after the project into one flat list, so callers leave the project
    /// out.
    /// </summary>
    public static async Task<object?[]> Call(this StandInHost host, string endpoint, params object[] values) =>
        StandInHost.Read((await host.Post(endpoint, StandInHost.Body([Project, .. values]))).reply);

    public static Task<object?[]> CreateTeam(this StandInHost host, string userId, string name, int status = 1, int minLevel = 0) =>
        host.Call("v1/createTeam", userId, "7", name, "hoot", status, minLevel, "");

    public static Task<object?[]> JoinTeam(this StandInHost host, string userId, string teamId) => host.Call("v1/joinTeam", userId, teamId);

    public static Task<object?[]> LeaveTeam(this StandInHost host, string userId) => host.Call("v1/leaveTeam", userId);

    public static Task<object?[]> TeamInfo(this StandInHost host, string teamId) => host.Call("v2/queryTeamInfo", 2, teamId);

    public static Task<object?[]> Board(this StandInHost host, string userId) => host.Call("v1/queryTeamMsg", userId);

    /// <summary>
    /// Convert takes a boxed number of whatever integer type the reader produced; a plain cast to
    /// int would throw on a boxed long.
    /// </summary>
    public static int Code(this object?[] reply) => Convert.ToInt32(reply[0]);
}
