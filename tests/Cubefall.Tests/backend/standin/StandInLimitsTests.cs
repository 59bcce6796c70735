using System.Net;
using Cubefall.Backend.StandIn;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>Each row of the limits' table refused with its code and one warning line, and nothing stored.</summary>
public class StandInLimitsTests(StandInClassServer server) : IClassFixture<StandInClassServer>
{
    /// <summary>
    /// The baseline is valid and far shorter than 1000 characters, so the length check that ends
    /// the table test tells it apart from an oversized value that was stored after all.
    /// </summary>
    private static readonly string Doc = """{"userData":{"CurLevel":12,"Name":"Ann"}}""";

    /// <summary>
    /// Wraps raw member text without escaping it, so callers supply their own quotes: passing
    /// "CurLevel":-5 gives {"userData":{"CurLevel":-5}}.
    /// </summary>
    private static string Save(string fields) => "{\"userData\":{" + fields + "}}";

    // What is sent, by a player whose document is Doc and who has joined one group; the code it is answered.
    public static TheoryData<string, Func<StandInHost, string, string, Task<object?[]>>, int> Refused => new()
    {
        { "a login uid of 129 characters", (h, _, _) => h.LoginReply(new string('u', 129)), StandInCodes.OutOfBounds },
        { "a login uid category of 1 MB", (h, _, _) => h.Call("v1/userUidLogin", "IT", 2, 1, "1.0", "uid", "A", "default", "campaign_1", new string('c', 1 << 20)), StandInCodes.OutOfBounds },
        { "a bound uid of 129 characters", (h, me, _) => h.Call("v1/userBind", me, "facebook", new string('u', 129), "1.0", 2, 1), StandInCodes.OutOfBounds },
        { "a name of 10,000 characters", (h, me, _) => h.Save(me, Save("\"Name\":\"" + new string('n', 10_000) + "\"")), StandInCodes.OutOfBounds },
        { "a name of two characters", (h, me, _) => h.Save(me, Save("\"Name\":\"Al\"")), StandInCodes.OutOfBounds },
        { "a name with a character the game does not allow", (h, me, _) => h.Save(me, Save("\"Name\":\"An\\u0000n\"")), StandInCodes.OutOfBounds },
        { "level -5", (h, me, _) => h.Save(me, Save("\"CurLevel\":-5")), StandInCodes.OutOfBounds },
        { "level 2,147,483,647", (h, me, _) => h.Save(me, Save("\"CurLevel\":2147483647")), StandInCodes.OutOfBounds },
        { "a save of 300 KB", (h, me, _) => h.Save(me, Save("\"Pad\":\"" + new string('p', 300 * 1024) + "\"")), StandInCodes.DocumentTooLarge },
        { "a group window of all time", (h, me, _) => h.Join(me, long.MinValue, long.MaxValue, 0, 0), StandInCodes.OutOfBounds },
        { "a group window a month ahead", (h, me, _) => h.Join(me, h.At(30L * 86_400_000), h.At(31L * 86_400_000), 0, 0), StandInCodes.OutOfBounds },
        { "a group window a millisecond off the race's", (h, me, _) => h.Join(me, h.RaceWindow(0).start + 1, h.RaceWindow(0).end, 0, 0), StandInCodes.OutOfBounds },
        { "the cup race's window at level 1", (h, me, _) => h.Join(me, h.RaceWindow(0).start, h.RaceWindow(0).end, 0, 1), StandInCodes.OutOfBounds },
        { "the sky race's category in the cup race's window", (h, me, _) => h.Join(me, h.RaceWindow(0).start, h.RaceWindow(0).end, 1, 0), StandInCodes.OutOfBounds },
        { "member data that is not an object", (h, me, _) => h.Join(me, h.RaceWindow(0).start, h.RaceWindow(0).end, 0, 0, new string('[', 100_000) + new string(']', 100_000)), StandInCodes.OutOfBounds },
        { "member data of 17 KB", (h, me, _) => h.Join(me, h.RaceWindow(0).start, h.RaceWindow(0).end, 0, 0, "{\"Pad\":\"" + new string('p', 17 * 1024) + "\"}"), StandInCodes.OutOfBounds },
        { "a group save that is not an object", (h, me, g) => h.SaveToGroup(me, g, "[1,2,3]"), StandInCodes.OutOfBounds },
        { "a group save with a name of 10,000 characters", (h, me, g) => h.SaveToGroup(me, g, "{\"Name\":\"" + new string('n', 10_000) + "\"}"), StandInCodes.OutOfBounds },
    };

    /// <summary>
    /// Builds a valid account, document and group membership first, so that the row's value is the
    /// one thing left to refuse. The store is then compared with a snapshot taken just before the
    /// send.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refused))]
    public async Task Values_outside_the_table_are_refused_and_nothing_is_stored(string what, Func<StandInHost, string, string, Task<object?[]>> send, int code)
    {
        // One server for the class: each case is a player of its own, who may share a group with the players before.
        var host = server.Host;
        // The device name comes from the row's description, so two rows with the same description
        // would log in as the same account.
        var me = await host.Login("device of " + what);
        await host.Save(me, Doc);
        var (start, end) = host.RaceWindow(0);
        var group = (string)(await host.Join(me, start, end, 0, 0, """{"Name":"Ann"}"""))[1]!;
        // Reads the member's row afresh at each call, so the same function serves for the snapshot
        // and for the check after the send. Single throws if the player has no row in the group or
        // more than one.
        string Member() => host.Server.Store.FindGroup(group)!.Members.Single(m => m.UserId == me).Data;
        var stored = (host.Server.Store.FindAccount(me)!.Document, Member());
        // Drops the lines logged by the set-up and by earlier rows, so that the one refusal
        // counted below can only come from this row's send.
        lock (host.Log) host.Log.Clear();

        Assert.Equal(code, (await send(host, me, group)).Code());

        lock (host.Log) Assert.Single(host.Log, l => l.Contains($"refused ({code})", StringComparison.Ordinal));
        Assert.Equal(stored, (host.Server.Store.FindAccount(me)!.Document, Member()));
        Assert.True(host.Server.Store.FindAccount(me)!.Document.Length < 1000, what);
    }

    /// <summary>
    /// Every save adds a new member of 102,400 characters, and saves merge, so the document grows
    /// with each accepted one. Two come to about 200 KB and fit, while a third would make about 300
    /// KB and is refused.
    /// </summary>
    [Fact]
    public async Task Partial_saves_never_grow_a_document_past_its_cap()
    {
        await using var host = await StandInHost.Start();
        var me = await host.Login("me-device");
        var codes = new List<int>();
        // Each save is well under the body cap; together they would make a document of a megabyte.
        for (int i = 0; i < 10; i++)
            codes.Add((await host.Save(me, Save($"\"Pad{i}\":\"" + new string('p', 100 * 1024) + "\""))).Code());

        Assert.Equal(new[] { 200, 200 }, codes.Take(2));
        // A refused save leaves the document at two pads, so each of the remaining eight again
        // tries to add a third and gets the same code.
        Assert.All(codes.Skip(2), c => Assert.Equal(StandInCodes.DocumentTooLarge, c));
        // The lower bound, 204,800 characters, is the two accepted pads alone, so this also shows
        // that neither was lost when later saves were refused.
        Assert.InRange(host.Server.Store.FindAccount(me)!.Document.Length, 200 * 1024, new StandInLimits().DocumentMax);
    }

    /// <summary>A batch of <paramref name="n"/> data events of one user and project.</summary>
    internal static byte[] Events(int n, string user, string project = StandInWire.Project) =>
        Wire.Req([new Wire.Arr(n), .. Enumerable.Range(0, n).SelectMany(_ => new object[] { new Wire.Arr(4), project, user, "base", "data" })]);

    /// <summary>
    /// The day's allowance is lowered to 5 so that small batches from Events reach it. Each event
    /// in a batch is an array of four items: project, user and two fixed texts.
    /// </summary>
    [Fact]
    public async Task An_account_sends_its_day_of_data_events_and_no_more()
    {
        await using var host = await StandInHost.Start(settings: new StandInSettings { Limits = new StandInLimits { EventsPerDay = 5 } });
        var (u1, u2) = (await host.Login("u1"), await host.Login("u2"));

        Assert.Equal(HttpStatusCode.OK, (await host.Post("v1/dataEvent", Events(4, u1))).status);
        // Four events are already counted, so two more would make 6 against a limit of 5. The
        // batch is refused whole: the count below stays at 4 and does not become 5.
        var refused = StandInHost.Read((await host.Post("v1/dataEvent", Events(2, u1))).reply);
        Assert.Equal(StandInCodes.TooManyEvents, refused.Code());
        // EventCount covers the whole store, so it has to be read before the second account sends
        // its batch.
        Assert.Equal(4, host.Server.Store.EventCount());
        // Another account has a day of its own, and the next day the first has one again.
        Assert.Equal(200, StandInHost.Read((await host.Post("v1/dataEvent", Events(5, u2))).reply).Code());
        // One second more than a full day passes the end of the allowance whether a day is counted
        // by the calendar or from the first event. A full batch of 5 is then accepted although 4
        // were spent before.
        host.Time.Now = host.Time.Now.AddDays(1).AddSeconds(1);
        Assert.Equal(200, StandInHost.Read((await host.Post("v1/dataEvent", Events(5, u1))).reply).Code());
    }

    /// <summary>
    /// Malformed bodies are answered with an HTTP status, unlike values out of bounds, which get a
    /// code inside a normal reply. The account is a real one, so an unknown user cannot be the
    /// cause of a refusal.
    /// </summary>
    [Fact]
    public async Task Malformed_bodies_of_every_kind_answer_400_and_the_server_goes_on()
    {
        await using var host = await StandInHost.Start();
        var me = await host.Login("me-device");
        // A text header that claims 2^31 bytes or more.
        byte[] hugeText = [0xdb, 0x80, 0x00, 0x00, 0x00, (byte)'x'];
        // In MessagePack 0xdb opens a text with a four-byte big-endian length, so 80 00 00 00
        // claims 2,147,483,648 bytes, one more than an int can hold, while a single byte follows.
        // The raw string literals keep their backslashes, so the surrogate escapes reach the
        // server as JSON escapes and not as characters.
        var cases = new (string what, string endpoint, byte[] body)[]
        {
            ("a text header of 2^31 bytes", "v1/queryServerTime", hugeText),
            ("a text header of 2^32 - 1 bytes", "v1/queryServerTime", [0xdb, 0xff, 0xff, 0xff, 0xff, (byte)'x']),
            ("a lone surrogate escape in a save", "v2/userSaveData", StandInHost.Body(StandInWire.Project, me, """{"userData":{"Name":"\ud800ab"}}""", 2)),
            ("a lone surrogate escape in member data", "v3/joinGroup", StandInHost.Body(StandInWire.Project, 2, me, host.At(0), host.At(1000), """{"Pad":"\udfff"}""", 0, 0)),
            ("a member named twice in a save", "v2/userSaveData", StandInHost.Body(StandInWire.Project, me, """{"userData":{"Name":"a","Name":"b"}}""", 2)),
            ("a member named twice deep in a save", "v2/userSaveData", StandInHost.Body(StandInWire.Project, me, """{"userData":{"Bag":[{"k":1,"k":1}]}}""", 2)),
            ("a member named twice in member data", "v3/joinGroup", StandInHost.Body(StandInWire.Project, 2, me, host.At(0), host.At(1000), """{"Pad":1,"Pad":2}""", 0, 0)),
        };
        foreach (var (what, endpoint, body) in cases)
            Assert.True((await host.Post(endpoint, body)).status == HttpStatusCode.BadRequest, what);
        // A bad body is the sender's mistake and must not be logged as a failure of the server.
        // The ordinary save that follows shows that the same account is still served.
        lock (host.Log) Assert.DoesNotContain(host.Log, l => l.Contains("failed", StringComparison.Ordinal));
        Assert.Equal(200, (await host.Save(me, Doc)).Code());
    }
}
