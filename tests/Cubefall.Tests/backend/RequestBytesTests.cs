/*
 * Makes real ZarnitSdk calls against a loopback peer and compares the unmasked body with bytes
 * built by Req, which lists the expected values in order. The Operations table pairs a call with
 * its bytes; one theory runs it row by row, and another test holds its names against
 * BackendWorld.SendingOperations. The remaining tests cover what the table does not: number
 * widths, string headers, null and empty lists, culture and null texts. They adjust _w.Config
 * before the call, because configuration values are part of the body, and mostly read the result
 * through BodyOf.
 */
using System.Globalization;
using Cubefall.Backend.Sdk;
using Cubefall.Backend.Sdk.Config;
using Cubefall.Backend.Sdk.Entry;
using Cubefall.Backend.Wire;
using static Cubefall.Tests.Backend.Wire;

namespace Cubefall.Tests.Backend;

/// <summary>Every request, written under the standard configuration, is exactly the bytes the server reads by position.</summary>
public sealed class RequestBytesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each row of a theory gets
    /// its own world, disposed when the case ends.
    /// </summary>
    private readonly BackendWorld _w = new();

    public void Dispose() => _w.Dispose();

    // Configuration values as they go out: project "p", version "1.2", platform 2, channel 3, category "uc",
    // country "IT" (upper-cased where sent), origin "o", campaign "ca", language "EN" (lower-cased for mails only).

    /// <summary>
    /// Every operation, called with a distinct value for each argument, and the body the peer gets, unmasked: a value
    /// that lands in another's place shows here.
    /// </summary>
    private static readonly Dictionary<string, (Func<Task> Call, byte[] Bytes)> Operations = new()
    {
        ["UserUidRegister"] = (() => ZarnitSdk.UserUidRegister(), Req("p", "IT", 2, 3, "1.2", "uc", "o", "ca")),
        ["UserUidLogin"] = (() => ZarnitSdk.UserUidLogin("i", "c"), Req("p", "IT", 2, 3, "1.2", "i", "uc", "o", "ca", "c")),
        ["UserLogin"] = (() => ZarnitSdk.UserLogin("u"), Req("p", "u", "1.2", 2)),
        ["UserSaveData"] = (() => ZarnitSdk.UserSaveData("u", "d"), Req("p", "u", "d", 2)),
        ["UserOverrideData"] = (() => ZarnitSdk.UserOverrideData("u", "d"), Req("p", "u", "d", 2)),
        ["QueryUserData"] = (() => ZarnitSdk.QueryUserData("u"), Req("p", "u", 2)),
        ["UserUidBind"] = (() => ZarnitSdk.UserUidBind("u", "c", "i"), Req("p", "u", "c", "i", "1.2", 2, 3)),
        ["DeleteUser"] = (() => ZarnitSdk.DeleteUser("u"), Req("p", "u", 2)),
        ["QueryServerTime"] = (() => ZarnitSdk.QueryServerTime(), Req("p")),
        ["Launch"] = (() => ZarnitSdk.Launch("u", new LaunchParams { keyList = [1, 2], topCategoryList = [4], configMd5Dict = new() { [3] = "m3", [1] = "m1" } }),
            Req("p", "u", "EN", 2, 3, new Arr(2), 1, 2, new Arr(1), 4, new Arr(2), new Arr(2), 3, "m3", new Arr(2), 1, "m1")),
        ["QueryVersionUpdateInfo"] = (() => ZarnitSdk.QueryVersionUpdateInfo("u"), Req("p", 2, 3, "1.2", "u", "EN")),
        ["QueryConfigInfo"] = (() => ZarnitSdk.QueryConfigInfo("u", new Dictionary<int, string> { [2] = "x", [5] = "y" }),
            Req("p", 2, 3, "1.2", "u", "EN", new Arr(2), new Arr(2), 2, "x", new Arr(2), 5, "y")),
        ["EmailQuery"] = (() => ZarnitSdk.EmailQuery("u"), Req("p", "u", "en")),
        ["EmailRead"] = (() => ZarnitSdk.EmailRead("u", "e"), Req("p", "u", "e")),
        ["EmailComplete"] = (() => ZarnitSdk.EmailComplete("u", "e", "d"), Req("p", "u", "e", "d")),
        ["EmailMultiComplete"] = (() => ZarnitSdk.EmailMultiComplete("u", ["a", "b"], "d"), Req("p", "u", new Arr(2), "a", "b", "d")),
        ["QueryTopInfo"] = (() => ZarnitSdk.QueryTopInfo("u", [1, 4]), Req("p", "u", 2, new Arr(2), 1, 4)),
        ["QueryFameInfo"] = (() => ZarnitSdk.QueryFameInfo(), Req("p", 2)),
        ["GroupJoin"] = (() => ZarnitSdk.GroupJoin(new JoinGroupParams { userId = "u", startTime = 5, endTime = 6, data = "d", category = 7, level = 8 }),
            Req("p", 2, "u", 5L, 6L, "d", 7, 8)),
        ["GroupQuery"] = (() => ZarnitSdk.GroupQuery("g", 9), Req("p", 2, "g", 9)),
        ["GroupQueryByCode"] = (() => ZarnitSdk.GroupQueryByCode(new QueryGroupByCodeParams { userId = "u", startTime = 5, endTime = 6, category = 7, level = 8 }),
            Req("p", 2, "u", 5L, 6L, 7, 8)),
        ["GroupSaveData"] = (() => ZarnitSdk.GroupSaveData("u", "g", "d", 4), Req("p", 2, "u", "g", "d", 4)),
        ["TeamCreate"] = (() => ZarnitSdk.TeamCreate("u", new CreateTeamParams { logo = "l", name = "n", description = "d", status = 1, minJoinLevel = 20, data = "x" }),
            Req("p", "u", "l", "n", "d", 1, 20, "x")),
        ["TeamEdit"] = (() => ZarnitSdk.TeamEdit("u", new EditTeamParams { logo = "l", description = "d", minJoinLevel = 20, status = 2 }),
            Req("p", "u", "l", "d", 2, 20)),
        ["TeamJoin"] = (() => ZarnitSdk.TeamJoin("u", "t"), Req("p", "u", "t")),
        ["TeamLeave"] = (() => ZarnitSdk.TeamLeave("u"), Req("p", "u")),
        ["TeamKickMember"] = (() => ZarnitSdk.TeamKickMember("u", "k"), Req("p", "u", "k")),
        ["TeamQuery"] = (() => ZarnitSdk.TeamQuery("u"), Req("p", "u")),
        ["TeamQueryInfo"] = (() => ZarnitSdk.TeamQueryInfo("t"), Req("p", 2, "t")),
        ["TeamSearch"] = (() => ZarnitSdk.TeamSearch("s"), Req("p", 2, "s")),
        ["TeamQueryMsg"] = (() => ZarnitSdk.TeamQueryMsg("u"), Req("p", "u")),
        ["TeamChat"] = (() => ZarnitSdk.TeamChat("u", "hi"), Req("p", "u", "hi")),
        ["TeamApplyHelps"] = (() => ZarnitSdk.TeamApplyHelps("u"), Req("p", "u")),
        ["TeamGivingLife"] = (() => ZarnitSdk.TeamGivingLife("u", "m"), Req("p", "u", "m")),
        ["QueryTeamBattleInfo"] = (() => ZarnitSdk.QueryTeamBattleInfo("u"), Req("p", "u")),
        ["QueryHistoryTeamBattleInfo"] = (() => ZarnitSdk.QueryHistoryTeamBattleInfo("b", "u"), Req("p", "b", "u")),
        ["QueryTeamTreasureInfo"] = (() => ZarnitSdk.QueryTeamTreasureInfo("u"), Req("p", "u")),
        ["QueryHistoryTeamTreasureInfo"] = (() => ZarnitSdk.QueryHistoryTeamTreasureInfo("t", "u"), Req("p", "t", "u")),
        ["CompleteTeamTreasure"] = (() => ZarnitSdk.CompleteTeamTreasure("t", "u"), Req("p", "u", "t")),
        ["CompleteTeamTreasure, stages"] = (() => ZarnitSdk.CompleteTeamTreasure("t", "u", [2, 3]), Req("p", "u", "t", new Arr(2), 2, 3)),
        ["QueryUserTeamData"] = (() => ZarnitSdk.QueryUserTeamData("u"), Req("p", "u")),
        ["AddDataEvent"] = (() =>
        {
            // The expected bytes hold both events inside one array of two, so this event has to
            // wait in the queue until the flushing call below sends them together. The differing
            // users and texts show that the order of the calls is kept.
            ZarnitSdk.AddDataEvent("u1", "e1", isFlush: false);
            ZarnitSdk.AddDataEvent("u2", "e2", isFlush: true);
            // AddDataEvent hands back nothing to await here, so this task is complete before the
            // request need have reached the peer; the theory that runs the table has to wait for
            // it.
            return Task.CompletedTask;
        }, Req(new Arr(2), new Arr(4), "p", "u1", BaseLabel, "e1", new Arr(4), "p", "u2", BaseLabel, "e2")),
    };

    /// <summary>The base label of the standard configuration, as every data event carries it.</summary>
    private const string BaseLabel = "{\"version\":\"1.2\",\"platform\":2,\"userCategory\":\"uc\",\"country\":\"it\",\"origin\":\"o\",\"campaign\":\"ca\"}";

    /// <summary>
    /// The theory receives the keys and looks the row up itself, which keeps each case a plain
    /// string that the runner can show by name. The property is evaluated on access, after the
    /// static table has been filled.
    /// </summary>
    public static TheoryData<string> OperationNames => new(Operations.Keys);

    [Theory]
    [MemberData(nameof(OperationNames))]
    public async Task Each_operation_sends_its_values_in_wire_order(string name)
    {
        _w.AnswerWith(Wire.Reply(200));
        var (call, bytes) = Operations[name];
        await call();
        // For most rows the request is already recorded once the call has been awaited, but the
        // AddDataEvent row returns at once. The 30 seconds are only an upper limit, as the wait
        // ends with the first request.
        Assert.True(ScriptedPeer.Eventually(() => !_w.Peer.Requests.IsEmpty, 30), "nothing was sent");
        // Comparing hex text instead of arrays makes a failure show where the two bodies part.
        Assert.Equal(Hex(bytes), Hex(_w.OnlyBody()));
    }

    [Fact]
    public void The_operation_table_holds_every_operation_that_sends_a_record()
    {
        // A key may carry a variant after a comma: "CompleteTeamTreasure, stages" is cut to
        // "CompleteTeamTreasure", and Distinct merges it with the plain row. Both sides must be in
        // the same order, hence the sort. A new sending operation needs a row in the table, or
        // this fails.
        Assert.Equal(BackendWorld.SendingOperations(), Operations.Keys.Select(k => k.Split(',')[0]).Distinct().Order());
    }

    /// <summary>The body the one request sent held, unmasked; the peer's list is emptied for the next.</summary>
    private async Task<string> BodyOf(Func<Task> call)
    {
        // No extra wait is needed for calls that await their reply, because the peer queues a
        // request before answering it. A call that returns earlier, such as AddDataEvent, would
        // not fit this helper.
        await call();
        var body = Hex(_w.OnlyBody());
        _w.Peer.Requests.Clear();
        return body;
    }

    [Fact]
    public async Task Each_request_logs_the_name_of_its_wire_record()
    {
        await ZarnitSdk.TeamJoin("u", "t");
        await ZarnitSdk.QueryHistoryTeamTreasureInfo("t", "u");
        // The logged name belongs to the record and not to the method called: TeamJoin logs
        // JoinTeam. The filter on the ending drops other lines that start with the same marks, and
        // the comparison also fixes the order of the two calls.
        Assert.Equal(["### JoinTeam Serialize", "### QueryHistoryTeamTreasureInfo Serialize"], _w.LinesWith("### ").Where(l => l.EndsWith(" Serialize", StringComparison.Ordinal)));
    }

    /// <summary>
    /// In the first case a3 announces a string of three bytes, 616263 is "abc", and d2 with four
    /// bytes is the int32 2. No array header comes first: the fields of a record simply follow one
    /// another, so the reader depends wholly on their order.
    /// </summary>
    [Theory]
    [InlineData("a3616263d200000002", "abc")]
    [InlineData("a0d200000002", "")]
    public async Task The_fame_query_is_the_project_id_and_the_platform(string hex, string project)
    {
        _w.Config.projectId = project;
        Assert.Equal(hex, await BodyOf(() => ZarnitSdk.QueryFameInfo()));
    }

    [Fact]
    public async Task Numbers_keep_their_full_width_and_texts_their_smallest_header()
    {
        // 31 bytes is the longest text whose length fits in the one-byte header, 0xa0 + 31 = 0xbf.
        // The 32-byte user id below is the first to need the two-byte form, d9 20.
        _w.Config.projectId = new string('x', 31);
        var group = await BodyOf(() => ZarnitSdk.GroupQueryByCode(new QueryGroupByCodeParams { userId = new string('y', 32) }));
        // The times, category and level are left unset and go out as zeros, yet each long still
        // takes d3 with eight bytes and each int d2 with four. A packer choosing the shortest form
        // would write a single 00 for each.
        var expected = "bf" + new string('x', 31).Select(_ => "78").Aggregate(string.Concat) + "d200000002"
            + "d920" + string.Concat(Enumerable.Repeat("79", 32)) + "d30000000000000000" + "d30000000000000000" + "d200000000" + "d200000000";
        Assert.Equal(expected, group);
    }

    [Fact]
    public async Task A_null_list_and_an_empty_list_are_both_the_empty_array()
    {
        var none = await BodyOf(() => ZarnitSdk.QueryTopInfo("u", null));
        var empty = await BodyOf(() => ZarnitSdk.QueryTopInfo("u", []));
        Assert.Equal(Hex(Req("p", "u", 2, new Arr(0))), none);
        Assert.Equal(none, empty);
        // This encodes the wire record directly and sends nothing, so the null list reaches the
        // encoder itself. It shows that the rule holds there too, and that the field after the
        // list keeps its place.
        Assert.Equal(Hex(Req("p", "u", new Arr(0), "d")), Hex(WireBody.Encode(new MultiCompleteUserEmail("p", "u", null!, "d"))));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_launch_with_no_keys_ends_at_the_empty_key_list(bool nullKeys)
    {
        // The categories and the dictionary are filled on purpose: neither may appear in the body
        // once the key list is null or empty. With keys present, as in the Launch row of the
        // table, both follow the key list.
        var launch = new LaunchParams { keyList = nullKeys ? null : [], topCategoryList = [1, 2], configMd5Dict = new() { [1] = "m" } };
        Assert.Equal(Hex(Req("p", "u", "EN", 2, 3, new Arr(0))), await BodyOf(() => ZarnitSdk.Launch("u", launch)));
    }

    [Fact]
    public async Task Country_and_language_change_case_by_the_invariant_rules_whatever_the_device_culture()
    {
        var before = CultureInfo.CurrentCulture;
        // Turkish casing turns "i" into a dotted capital and "I" into a dotless small letter, so a
        // culture-sensitive conversion of "it" or "IT" would produce different bytes.
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        try
        {
            // The standard language "EN" has no letter that Turkish treats differently, so
            // lower-casing it would prove nothing.
            _w.Config.language = "IT";
            Assert.Equal(Hex(Req("p", "IT", 2, 3, "1.2", "uc", "o", "ca")), await BodyOf(() => ZarnitSdk.UserUidRegister()));
            Assert.Equal(Hex(Req("p", "u", "it")), await BodyOf(() => ZarnitSdk.EmailQuery("u")));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    /// <summary>Ways a request may hold a null text; none can be written.</summary>
    public static TheoryData<string> NullTexts => new(NullTextCases.Keys);

    /// <summary>
    /// Each case receives the configuration so that one of them can clear the version before
    /// calling; the others ignore it. A missing dictionary belongs here because it faults the
    /// request, whereas a null list is written as an empty array.
    /// </summary>
    private static readonly Dictionary<string, Func<SdkConfig, Task>> NullTextCases = new()
    {
        ["field"] = _ => ZarnitSdk.QueryTeamBattleInfo(null),
        ["flattened entry"] = _ => ZarnitSdk.TeamCreate("u", new CreateTeamParams { logo = "l", name = null, description = "d", data = "x" }),
        ["list element"] = _ => ZarnitSdk.EmailMultiComplete("u", ["a", null!], "d"),
        ["dictionary value"] = _ => ZarnitSdk.QueryConfigInfo("u", new() { [1] = null! }),
        ["missing dictionary"] = _ => ZarnitSdk.QueryConfigInfo("u", null),
        ["data event text"] = _ => ZarnitSdk.SendDataEvent([new DataEventEntry("p", "u", null!, "e")]),
        ["configuration text"] = c => { c.version = null; return ZarnitSdk.UserLogin("u"); },
    };

    [Theory]
    [MemberData(nameof(NullTexts))]
    public async Task A_null_text_anywhere_faults_the_request_and_sends_nothing(string where)
    {
        // The call itself must not throw: the failure has to arrive inside the returned task, or
        // the test would stop on this line.
        var task = NullTextCases[where](_w.Config);
        // Checked before anything is awaited, so the record must be encoded, and must fail,
        // synchronously within the call.
        Assert.True(task.IsFaulted, "the request did not fault at once");
        await Assert.ThrowsAnyAsync<Exception>(() => task);
        // An empty queue shows that the fault came before the transport sent anything, not from a
        // reply to a half-written body.
        Assert.Empty(_w.Peer.Requests);
    }
}
