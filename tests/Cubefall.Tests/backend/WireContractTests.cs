/*
 * Runs each row of one static table through both directions of the protocol. For the request, the
 * row's client operation is called against a scripted peer and the recorded body is decoded by the
 * server's codec; for the reply, bytes encoded while the table was built are decoded by the
 * client's record. Values are compared through Tree, which flattens objects to JSON by reflection:
 * requests must match as whole text, while replies need only hold the payload's values, which
 * AssertHolds checks. A second test compares the table with the request types found by reflection,
 * so a new endpoint needs a row here. The remaining tests call the wire library directly, without
 * the peer.
 */
using System.Collections;
using System.Text.Json.Nodes;
using Cubefall.Backend.Sdk;
using Cubefall.Backend.Sdk.Config;
using Cubefall.Backend.Sdk.Entry;
using Cubefall.Backend.Sdk.Response;
using Cubefall.Backend.Wire;

namespace Cubefall.Tests.Backend;

/// <summary>
/// Every endpoint of the wire contract both ways: the body the game's client sends for an operation is read by the
/// server's codec as the same values, and the reply the server's codec writes (with its payload and without) is read by the client's
/// record as the same values.
/// </summary>
public sealed class WireContractTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case and disposes it afterwards, so
    /// each row gets a world of its own and the requests it records do not mix with another row's.
    /// </summary>
    private readonly BackendWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// One endpoint: the client's operation, the wire record the server must read from what it sends, a reply, the
    /// client's decoder, and how the client's record shows the payload's values where its names differ.
    /// </summary>
    public sealed record Row(Func<Task> Client, object Body, Func<byte[], object> ServerRead, int Code, object? Payload, byte[] Reply,
        byte[] Refusal, Func<ReadOnlyMemory<byte>, object> Decode, Func<object, object> View)
    {
        /// <summary>Whether a reply of a code alone reads as that code; the server time is always sent with its time.</summary>
        public bool Refusable { get; init; } = true;
    }

    /// <summary>
    /// The constraint on TBody ties a request to its own reply type, so a row that pairs it with
    /// another reply does not compile. Both the reply and the refusal (code 4101, null payload) are
    /// encoded here, while the static table is being built: an exception in the encoder therefore
    /// fails the type's initialisation, and with it the whole class, not one row. Without a view
    /// the client's record is compared as it is.
    /// </summary>
    private static Row Of<TBody, TReply>(Func<Task> client, TBody body, Reply<TReply> reply, Func<ReadOnlyMemory<byte>, object> decode,
        Func<object, object>? view = null) where TBody : class, IWireRequest<TReply> where TReply : class =>
        new(client, body, bytes => WireBody.Read<TBody>(bytes), reply.Code, reply.Payload, WireBody.EncodeReply(reply),
            WireBody.EncodeReply(new Reply<TReply>(4101, null)), decode, view ?? (r => r));

    /// <summary>
    /// Relies on the implicit conversion from int to Reply&lt;CodeOnly&gt;. Naming the type here is
    /// what lets Of infer TReply, which it could not do from a bare number.
    /// </summary>
    private static Reply<CodeOnly> Code(int code) => code;

    /// <summary>
    /// This and the sample values below must stay above Rows: static initialisers run in textual
    /// order, and the table encodes these values while it is built, so one declared after it would
    /// still be null.
    /// </summary>
    private static readonly UserEntry User = new("u", "{\"d\":1}");
    /// <summary>
    /// One member has a null value on purpose: it must come back as null, since AssertHolds tells a
    /// null from an empty text.
    /// </summary>
    private static readonly Dictionary<string, string?> Members = new() { ["m1"] = "a", ["m2"] = null };
    private static readonly TeamReply Team = new("t", "l", "n", "d", 30, 5, 900, 12, "lead", 1, Members);
    private static readonly List<TeamEventMember> EventMembers = [new("m1", true, "x"), new("m2", false, null)];
    /// <summary>
    /// The two entries differ in what is hard to carry: the first has a text and a time too large
    /// for an int, the second a null text and a time of 5, which fits the smallest integer form.
    /// </summary>
    private static readonly List<MailEntry> Mails = [new("e1", 1, "hello", 0, 1_700_000_000_000L), new("e2", 6, null, 2, 5)];
    private static readonly List<ConfigEntry> Configs = [new(1, true, "m", "v"), new(3, false, null, null)];
    private static readonly List<TeamMsgEntry> Msgs = [new("g", 5, "s", "Ann", "hi", 1_700_000_000_001L)];

    /// <summary>
    /// Mixes the two row records under different categories, plus a category with no rows. The
    /// client splits these into a player and a team dictionary, and category 2 must still turn up
    /// in one of them, or the key check in AssertHolds fails.
    /// </summary>
    private static readonly TopReply Top = new(300, new Dictionary<int, IReadOnlyList<TopRow>>
    {
        [1] = [new PlayerTopRow("a", "tn", "ti", "{}"), new PlayerTopRow("b", "", "", "")],
        [4] = [new TeamTopRow("t", "n", "l", 7, 30, 99)],
        [2] = [],
    }, 1_700_000_000_002L);

    /// <summary>
    /// Joins the client's two dictionaries back into the single map the server's payload has. A
    /// category present in both makes ToDictionary throw on the duplicate key, so a decoder that
    /// files one list twice fails the row. The cast to object gives both sides one value type; Tree
    /// later goes by the runtime type.
    /// </summary>
    private static object TopView(Dictionary<int, List<TopInfo>> players, Dictionary<int, List<TeamTopInfo>> teams) =>
        players.ToDictionary(p => p.Key, p => (object)p.Value).Concat(teams.ToDictionary(t => t.Key, t => (object)t.Value)).ToDictionary();

    /// <summary>
    /// Boxes the decoded record as object so that rows with different client records fit one table;
    /// CodeOf and Tree then work from the runtime type.
    /// </summary>
    private static Func<ReadOnlyMemory<byte>, object> D<T>() where T : ICustomDeserialize, new() => b => WireCodec.Decode<T>(b);

    // Configuration values as they go out: project "p", version "1.2", platform 2, channel 3, category "uc",
    // country "IT", origin "o", campaign "ca", language "EN" ("en" for mails).
    private static readonly Dictionary<string, Row> Rows = new()
    {
        ["UserUidRegister"] = Of(() => ZarnitSdk.UserUidRegister(), new UserRegister("p", "IT", 2, 3, "1.2", "uc", "o", "ca"),
            Reply.Of(200, new UserReply(User)), D<Res_UserRegister>()),
        ["UserUidLogin"] = Of(() => ZarnitSdk.UserUidLogin("i", "c"), new UserUidLogin("p", "IT", 2, 3, "1.2", "i", "uc", "o", "ca", "c"),
            Reply.Of(200, new UserReply(User)), D<Res_UserUidLogin>()),
        ["UserLogin"] = Of(() => ZarnitSdk.UserLogin("u"), new UserLogin("p", "u", "1.2", 2), Reply.Of(200, new UserReply(User)), D<Res_UserLogin>()),
        ["UserSaveData"] = Of(() => ZarnitSdk.UserSaveData("u", "d"), new UserSaveData("p", "u", "d", 2),
            Reply.Of(100, new UserReply(User)), D<Res_UserSaveData>()),
        ["UserOverrideData"] = Of(() => ZarnitSdk.UserOverrideData("u", "d"), new UserOverrideData("p", "u", "d", 2),
            Reply.Of(100, new UserReply(User)), D<Res_UserOverrideData>()),
        ["QueryUserData"] = Of(() => ZarnitSdk.QueryUserData("u"), new QueryUserData("p", "u", 2), Reply.Of(200, new UserReply(User)), D<Res_QueryUserData>()),
        ["UserUidBind"] = Of(() => ZarnitSdk.UserUidBind("u", "c", "i"), new UserBind("p", "u", "c", "i", "1.2", 2, 3),
            Reply.Of(100, new UserReply(User)), D<Res_UserUidBind>()),
        ["DeleteUser"] = Of(() => ZarnitSdk.DeleteUser("u"), new DeleteUser("p", "u", 2), Code(200), D<Res_UserDelete>()),
        ["QueryServerTime"] = Of(() => ZarnitSdk.QueryServerTime(), new QueryServerTime("p"), Reply.Of(200, new ServerTimeReply(1_700_000_000_000L)),
            D<Res_QueryServerTime>()) with { Refusable = false },
        ["AddDataEvent"] = Of(() => { ZarnitSdk.AddDataEvent("u", "e", isFlush: true); return Task.CompletedTask; },
            new DataEvents([new DataEventEntry("p", "u", BackendWorld.StandardConfig(0).getBaseData(), "e")]), Code(200), D<Res_DataEvent>()),

        ["EmailQuery"] = Of(() => ZarnitSdk.EmailQuery("u"), new QueryUserEmail("p", "u", "en"), Reply.Of(200, new MailsReply(Mails)), D<Res_EmailQuery>()),
        ["EmailRead"] = Of(() => ZarnitSdk.EmailRead("u", "e"), new ReadUserEmail("p", "u", "e"), Code(200), D<Res_OperationStatus>()),
        ["EmailComplete"] = Of(() => ZarnitSdk.EmailComplete("u", "e", "d"), new CompleteUserEmail("p", "u", "e", "d"),
            Code(4104), D<Res_OperationStatus>()),
        ["EmailMultiComplete"] = Of(() => ZarnitSdk.EmailMultiComplete("u", ["a", "b"], "d"),
            new MultiCompleteUserEmail("p", "u", ["a", "b"], "d"), Code(200), D<Res_OperationStatus>()),

        ["GroupJoin"] = Of(() => ZarnitSdk.GroupJoin(new JoinGroupParams { userId = "u", startTime = 5, endTime = 6, data = "d", category = 7, level = 8 }),
            new JoinGroup("p", 2, "u", 5, 6, "d", 7, 8), Reply.Of(200, new GroupReply("g", Members, 3)), D<Res_GroupInfo>()),
        ["GroupQuery"] = Of(() => ZarnitSdk.GroupQuery("g", 1), new QueryGroup("p", 2, "g", 1),
            Reply.Of(200, new GroupReply("g", new Dictionary<string, string?>(), 0)), D<Res_GroupInfo>()),
        ["GroupQueryByCode"] = Of(() => ZarnitSdk.GroupQueryByCode(new QueryGroupByCodeParams { userId = "u", startTime = long.MaxValue, endTime = -1, category = 7, level = 8 }),
            new QueryGroupByCode("p", 2, "u", long.MaxValue, -1, 7, 8), Reply.Of(200, new GroupReply("g", Members, int.MaxValue)), D<Res_GroupInfo>()),
        ["GroupSaveData"] = Of(() => ZarnitSdk.GroupSaveData("u", "g", "d", 4), new SaveDataToGroup("p", 2, "u", "g", "d", 4),
            Code(200), D<Res_GroupSaveData>()),

        ["QueryTopInfo"] = Of(() => ZarnitSdk.QueryTopInfo("u", [1, 4, 2]), new QueryTopInfo("p", "u", 2, [1, 4, 2]), Reply.Of(200, Top),
            D<Res_TopInfo>(), r => r is Res_TopInfo t ? new { t.refreshSecond, rows = TopView(t.topInfoDictionary, t.teamTopInfoDictionary), t.curServerTime } : r),
        ["QueryFameInfo"] = Of(() => ZarnitSdk.QueryFameInfo(), new QueryFameInfo("p", 2),
            Reply.Of(200, new FameReply(new Dictionary<int, IReadOnlyList<IReadOnlyDictionary<string, string?>>>
            {
                [1] = [new Dictionary<string, string?> { ["m1"] = "a" }, new Dictionary<string, string?> { ["m2"] = null }],
                [2] = [],
            })),
            D<Res_FameInfo>(), r => new
            {
                places = ((Res_FameInfo)r).fameInfosList.ToDictionary(f => f.index,
                    f => f.fameMemberInfoList.Select(m => new Dictionary<string, string?> { [m.md5UserId!] = m.data }).ToList()),
            }),

        ["Launch"] = Of(() => ZarnitSdk.Launch("u",
                new LaunchParams { keyList = [1, 2, 7], topCategoryList = [4], configMd5Dict = new() { [3] = "m3", [1] = "m1" } }),
            new Launch("p", "u", "EN", 2, 3, [1, 2, 7], [4], [new ConfigMd5(3, "m3"), new ConfigMd5(1, "m1")]),
            Reply.Of(200, new LaunchReply(serverTime: 77, top: Top with { curServerTime = 0 }, mails: Mails,
                strategies: [new StrategyEntry(10, 20, ["s1", null])], user: User, teamId: "t", configs: Configs)),
            D<Res_Launch>(), r => r is Res_Launch l
                ? new
                {
                    l.serverTime,
                    top = new { l.refreshSecond, rows = TopView(l.topInfoDictionary!, l.teamTopInfoDictionary!), curServerTime = 0 },
                    mails = l.userEmailsList, strategies = l.userStrategyList, user = l.serverUserInfo, teamId = l.userTeamId, configs = l.configInfoList,
                }
                : r),
        ["QueryConfigInfo"] = Of(() => ZarnitSdk.QueryConfigInfo("u", new() { [2] = "x" }),
            new QueryConfigInfo("p", 2, 3, "1.2", "u", "EN", [new ConfigMd5(2, "x")]), Reply.Of(200, new ConfigReply(Configs)), D<Res_QueryConfigInfo>()),
        ["QueryVersionUpdateInfo"] = Of(() => ZarnitSdk.QueryVersionUpdateInfo("u"), new QueryVersionUpdateInfo("p", 2, 3, "1.2", "u", "EN"),
            Reply.Of(200, new VersionReply(true, 2, "New", "Update now")), D<Res_QueryVersionUpdateInfo>()),

        ["TeamCreate"] = Of(() => ZarnitSdk.TeamCreate("u",
                new CreateTeamParams { logo = "l", name = "n", description = "d", status = 1, minJoinLevel = 20, data = "x" }),
            new CreateTeam("p", "u", "l", "n", "d", 1, 20, "x"), Reply.Of(1005, Team), D<Res_TeamCreate>(), r => ((TeamResponse)r).team),
        ["TeamEdit"] = Of(() => ZarnitSdk.TeamEdit("u", new EditTeamParams { logo = "l", description = "d", minJoinLevel = 20, status = 2 }),
            new EditTeam("p", "u", "l", "d", 2, 20), Code(200), D<Res_TeamEdit>()),
        ["TeamJoin"] = Of(() => ZarnitSdk.TeamJoin("u", "t"), new JoinTeam("p", "u", "t"), Reply.Of(200, Team), D<Res_TeamJoin>(),
            r => ((TeamResponse)r).team),
        ["TeamLeave"] = Of(() => ZarnitSdk.TeamLeave("u"), new LeaveTeam("p", "u"), Code(200), D<Res_TeamLeave>()),
        ["TeamKickMember"] = Of(() => ZarnitSdk.TeamKickMember("u", "k"), new KickTeamMember("p", "u", "k"), Code(200), D<Res_TeamKickMember>()),
        ["TeamQuery"] = Of(() => ZarnitSdk.TeamQuery("u"), new QueryTeam("p", "u"),
            Reply.Of(200, new TeamListReply([new TeamBaseEntry("t", "l", "n", 30, 7)])), D<Res_TeamQuery>()),
        ["TeamQueryInfo"] = Of(() => ZarnitSdk.TeamQueryInfo("t"), new QueryTeamInfo("p", 2, "t"), Reply.Of(200, Team), D<Res_TeamQueryInfo>(),
            r => ((TeamResponse)r).team),
        ["TeamSearch"] = Of(() => ZarnitSdk.TeamSearch("s"), new SearchTeam("p", 2, "s"), Reply.Of(200, new TeamListReply([])), D<Res_TeamSearch>()),
        ["TeamQueryMsg"] = Of(() => ZarnitSdk.TeamQueryMsg("u"), new QueryTeamMsg("p", "u"), Reply.Of(200, new TeamMsgReply(9, Msgs)), D<Res_TeamQueryMsg>()),
        ["TeamChat"] = Of(() => ZarnitSdk.TeamChat("u", "hi"), new ChatInTeam("p", "u", "hi"), Reply.Of(200, new TeamMsgReply(9, Msgs)),
            D<Res_TeamChat>()),
        ["TeamApplyHelps"] = Of(() => ZarnitSdk.TeamApplyHelps("u"), new ApplyHelpInTeam("p", "u"), Reply.Of(200, new TeamMsgReply(9, [])),
            D<Res_TeamApplyHelps>()),
        ["TeamGivingLife"] = Of(() => ZarnitSdk.TeamGivingLife("u", "m"), new GivingLifeInTeam("p", "u", "m"), Code(200), D<Res_TeamGivingLife>()),

        ["QueryTeamBattleInfo"] = Of(() => ZarnitSdk.QueryTeamBattleInfo("u"), new QueryTeamBattleInfo("p", "u"),
            Reply.Of(200, new TeamBattleReply("b", 1_700_000_000_000L, 3600, ["x", null], EventMembers)), D<Res_TeamBattleInfo>()),
        ["QueryHistoryTeamBattleInfo"] = Of(() => ZarnitSdk.QueryHistoryTeamBattleInfo("b", "u"), new QueryHistoryTeamBattleInfo("p", "b", "u"),
            Reply.Of(200, new TeamBattleReply("b", 0, 0, [], [])), D<Res_TeamBattleInfo>()),
        ["QueryTeamTreasureInfo"] = Of(() => ZarnitSdk.QueryTeamTreasureInfo("u"), new QueryTeamTreasureInfo("p", "u"),
            Reply.Of(200, new TeamTreasureReply(EventMembers, "tr", 1_700_000_000_000L, 60, 3, 250)), D<Res_TeamTreasureInfo>()),
        ["QueryHistoryTeamTreasureInfo"] = Of(() => ZarnitSdk.QueryHistoryTeamTreasureInfo("tr", "u"),
            new QueryHistoryTeamTreasureInfo("p", "tr", "u"), Reply.Of(200, new TeamTreasureReply([], "tr", 0, 0, 0, 0)), D<Res_TeamTreasureInfo>()),
        ["CompleteTeamTreasure"] = Of(() => ZarnitSdk.CompleteTeamTreasure("tr", "u"), new CompleteTeamTreasure("p", "u", "tr"),
            Code(200), D<Res_CompleteTeamTreasure>()),
        ["QueryUserTeamData"] = Of(() => ZarnitSdk.QueryUserTeamData("u"), new QueryUserTeamData("p", "u"),
            Reply.Of(200, new UserTeamDataReply(new UserTeamFlags(true, false, true, false, true))), D<Res_QueryUserTeamData>()),
    };

    /// <summary>
    /// Only the names go to the theory: a string can be serialised and shown as a separate case,
    /// while a Row holds delegates. The test looks its row up by name.
    /// </summary>
    public static TheoryData<string> Names => new(Rows.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public async Task The_server_reads_what_the_client_sends_and_the_client_reads_what_the_server_answers(string name)
    {
        var row = Rows[name];
        // Set before the operation starts, so the peer already has this row's answer when the
        // request arrives.
        _w.AnswerWith(row.Reply);
        await row.Client();
        // Awaiting the operation does not prove that a request has arrived: the AddDataEvent row
        // returns a completed task straight after the call. Polling the peer covers that gap
        // before the body is read.
        Assert.True(ScriptedPeer.Eventually(() => !_w.Peer.Requests.IsEmpty, 30), "nothing was sent");
        // Compared as JSON because record equality would compare list members by reference, and a
        // freshly decoded list is never the same object as the expected one. Both sides are the
        // same record type, so the properties come in the same order and the text can be compared
        // whole.
        Assert.Equal(Tree(row.Body)!.ToJsonString(), Tree(row.ServerRead(_w.OnlyBody()))!.ToJsonString());

        // The row's delegate is a plain Task, so the client's own result is not available here;
        // the same reply bytes are decoded again to inspect them.
        var read = row.Decode(row.Reply);
        Assert.Equal(row.Code, CodeOf(read));
        // The check runs one way: the client's record may have more than the payload, but each
        // payload value must be found under the same name. The view does the renaming, as in
        // TeamCreate, where the values sit one level down in the record's team.
        if (row.Payload != null) AssertHolds(Tree(row.Payload), Tree(row.View(read)), "payload");

        // An error reply has no payload, and the client must still get the code out of it instead
        // of failing on the absent values. For a row marked not refusable the opposite is
        // required: if its decoder began to accept a bare code, this would fail and the flag would
        // have to change with it.
        if (row.Refusable) Assert.Equal(4101, CodeOf(row.Decode(row.Refusal)));
        else Assert.ThrowsAny<Exception>(() => row.Decode(row.Refusal));
    }

    [Fact]
    public void The_table_holds_every_endpoint_of_the_contract_and_every_operation_of_the_client()
    {
        // Collects the concrete request types from the contract's own assembly, so a record added
        // there is seen without being registered here.
        var contract = typeof(IWireRequest).Assembly.GetTypes().Where(t => !t.IsAbstract && t.IsAssignableTo(typeof(IWireRequest))).ToHashSet();
        // Both sides are sorted by name because the order of reflected types and of table rows
        // means nothing. Distinct allows two operations to send the same record.
        Assert.Equal(contract.OrderBy(t => t.Name), Rows.Values.Select(r => r.Body.GetType()).Distinct().OrderBy(t => t.Name));
        // Row keys must be spelled exactly as the client's operations: a new operation without a
        // row, or a mistyped key, fails here.
        Assert.Equal(BackendWorld.SendingOperations(), Rows.Keys.Order());
        // Route is static, hence the read with no instance. GetProperty does not return inherited
        // statics, so each record has to declare a public Route itself; otherwise the lookup gives
        // null and the test stops with an exception.
        var routes = contract.Select(t => (string)t.GetProperty(nameof(IWireRequest.Route))!.GetValue(null)!).ToList();
        // Routes must be unique: if two of three records shared one, Distinct would leave 2
        // against 3.
        Assert.Equal(routes.Count, routes.Distinct().Count());
        // The start-up lays out every record ahead: one that cannot be laid out would end that warm-up early.
        Assert.True(WireBody.PrepareShapes() >= contract.Count);
    }

    /// <summary>A request record that has no value for a text or an entry cannot be written, and names the value.</summary>
    [Fact]
    public void A_missing_text_or_entry_is_refused_by_name()
    {
        // The null-forgiving mark only quiets the compiler; nullable annotations are not enforced
        // at run time, so the refusal has to come from the encoder itself.
        var text = Assert.Throws<InvalidOperationException>(() => WireBody.Encode(new JoinTeam("p", "u", null!)));
        Assert.Contains("teamId", text.Message);
        // For a list the message must give the position as well as the name, here index 0.
        var entry = Assert.Throws<InvalidOperationException>(() => WireBody.Encode(new DataEvents([null!])));
        Assert.Contains("dataEventList[0]", entry.Message);
    }

    /// <summary>
    /// Uses reflection because the client's records arrive as object. Each needs a public property
    /// named code that unboxes to int; a field, or a long, would throw here.
    /// </summary>
    private static int CodeOf(object record) => (int)record.GetType().GetProperty("code")!.GetValue(record)!;

    /// <summary>Every value of <paramref name="expected"/> stands in <paramref name="actual"/>, by name; lists whole.</summary>
    private static void AssertHolds(JsonNode? expected, JsonNode? actual, string path)
    {
        // The expected node picks the rule: objects by name with extras allowed, arrays by count
        // and position, anything else by its JSON text. The path grows on the way down, so a
        // mismatch in the first player of QueryTopInfo is reported under payload.rows.1[0].
        switch (expected)
        {
            case JsonObject e:
                var a = Assert.IsType<JsonObject>(actual);
                foreach (var (key, value) in e)
                {
                    // Asked separately because the indexer gives null for an absent key as well.
                    // Without this, a lost member whose expected value is null, such as m2 in
                    // Members, would compare null with null and pass.
                    Assert.True(a.ContainsKey(key), $"{path}.{key} is not in the client's record: {a.ToJsonString()}");
                    AssertHolds(value, a[key], path + "." + key);
                }
                break;
            case JsonArray e:
                var list = Assert.IsType<JsonArray>(actual);
                // Checked before the loop so that a shorter list is reported with its path instead
                // of running past its end, and so that a longer one does not pass unnoticed.
                Assert.True(e.Count == list.Count, $"{path}: {e.Count} elements sent, {list.Count} read");
                for (int i = 0; i < e.Count; i++) AssertHolds(e[i], list[i], $"{path}[{i}]");
                break;
            default:
                // JSON nodes compare by reference, so their text is used. An int 5 and a long 5
                // both give 5 and match, while the text "5" keeps its quotes and does not; a null
                // node stays null and equals only another null.
                Assert.True(expected?.ToJsonString() == actual?.ToJsonString(), $"{path}: sent {expected?.ToJsonString()}, read {actual?.ToJsonString()}");
                break;
        }
    }

    /// <summary>A record's values as a tree by their runtime types: records and classes by property, lists, maps by key text.</summary>
    private static JsonNode? Tree(object? value)
    {
        // The order of the cases matters: a string is also an IEnumerable of characters, and a
        // dictionary also enumerates as pairs, so both must be caught before the list case.
        switch (value)
        {
            case null:
                return null;
            // The scalar kinds are listed by type. Any other kind falls through to the property
            // case, so a record that gains a new kind of scalar needs it added here for its value
            // to be compared.
            case string or int or long or bool:
                return JsonValue.Create(value);
            case IDictionary map:
                var o = new JsonObject();
                // JSON keys are text, so the integer key 1 becomes "1" on both sides; the
                // invariant culture keeps that the same on any machine.
                foreach (DictionaryEntry pair in map) o[Convert.ToString(pair.Key, System.Globalization.CultureInfo.InvariantCulture)!] = Tree(pair.Value);
                return o;
            case IEnumerable list:
                var array = new JsonArray();
                foreach (var item in list) array.Add(Tree(item));
                return array;
            default:
                var node = new JsonObject();
                // Indexers are skipped because they cannot be read without an argument. Only
                // public properties are seen, so a value the client keeps in a field would be
                // reported as missing. Static properties are included, which puts a request's
                // Route in both trees with the same text.
                foreach (var p in value.GetType().GetProperties().Where(p => p.GetIndexParameters().Length == 0 && p.Name != "EqualityContract"))
                    node[p.Name] = Tree(p.GetValue(value));
                return node;
        }
    }

    /// <summary>
    /// The lengths cover the empty body and both sides of a 32-byte boundary; 95 is 2 x 32 + 31 and
    /// 24,583 is 768 x 32 + 7, so an implementation that works in blocks and drops the leftover
    /// bytes would be caught.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(33)]
    [InlineData(95)]
    [InlineData(24_583)]
    public void The_mask_covers_every_byte_of_a_body_of_any_length_and_twice_gives_it_back(int length)
    {
        var body = new byte[length];
        // Seeding with the length gives the same bytes on each run, so a failure can be repeated.
        new Random(length).NextBytes(body);
        var masked = Cubefall.Backend.Wire.BodyMask.Apply(body, 167);
        // The expected bytes are computed one at a time: 5 becomes 5 ^ 167 = 162. The sequence
        // reads body only now, so this also requires Apply to have left its input unchanged.
        Assert.Equal(body.Select(b => (byte)(b ^ 167)), masked);
        // XOR with the same value undoes itself: 162 ^ 167 = 5.
        Assert.Equal(body, Cubefall.Backend.Wire.BodyMask.Apply(masked, 167));
    }

    [Fact]
    public void A_kept_list_is_written_as_a_plain_list_is_in_every_reply_that_holds_it()
    {
        // Holds both row records and null texts, so the comparison covers each way a row can be
        // written.
        TopRow[] rows = [new PlayerTopRow("a1", "Owls", "t1", "{\"CurLevel\":7}"), new PlayerTopRow("b2", null, null, "{}"), new TeamTopRow("t1", "Owls", "3", 12, 50, 900)];
        // Puts the same list object under two categories, so a single reply already writes it
        // twice.
        Reply<TopReply> Of(IReadOnlyList<TopRow> list) =>
            Reply.Of(200, new TopReply(300, new Dictionary<int, IReadOnlyList<TopRow>> { [1] = list, [2] = list }, 1_700_000_000_000));
        // The plain list's bytes are the reference that the kept list must reproduce exactly.
        var plain = WireBody.EncodeReply(Of(rows.ToList()));
        var kept = new KeptReplyList<TopRow>(rows);

        Assert.Equal(plain, WireBody.EncodeReply(Of(kept)));
        // The second encoding uses the same instance again, so anything the first one left in it
        // must not change the bytes.
        Assert.Equal(plain, WireBody.EncodeReply(Of(kept)));
    }
}
