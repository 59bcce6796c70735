using System.Globalization;
using Cubefall.Backend.Sdk;
using Cubefall.Backend.Sdk.Config;
using Cubefall.Backend.Sdk.Entry;
using Cubefall.Backend.Sdk.Request;
using static Cubefall.Tests.Backend.Wire;

namespace Cubefall.Tests.Backend;

/// <summary>Every request record, written under the standard configuration, is exactly the bytes the server reads by position.</summary>
public sealed class RequestBytesTests : IDisposable
{
    private readonly BackendWorld _w = new();

    public void Dispose() => _w.Dispose();

    // Configuration values as they go out: project "p", version "1.2", platform 2, channel 3, category "uc",
    // country "IT" (upper-cased where sent), origin "o", campaign "ca", language "EN" (lower-cased for mails only).
    private static readonly Dictionary<string, (Func<ICustomSerialize> Make, byte[] Bytes)> Cases = new()
    {
        ["Req_CompleteTeamTreasure"] = (() => new Req_CompleteTeamTreasure { treasureId = "t", userId = "u" }, Req("p", "u", "t")),
        ["Req_DataEvent"] = (() => new Req_DataEvent
        {
            dataEventList =
            [
                new DataEvent { projectId = "p", userId = "u1", baseData = "b", eventData = "e1" },
                new DataEvent { projectId = "p", userId = "u2", baseData = "b", eventData = "e2" },
                new DataEvent { projectId = "p", userId = "u3", baseData = "b", eventData = "e3" },
            ],
        }, Req(new Arr(3), new Arr(4), "p", "u1", "b", "e1", new Arr(4), "p", "u2", "b", "e2", new Arr(4), "p", "u3", "b", "e3")),
        ["Req_EmailQuery"] = (() => new Req_EmailQuery { userId = "u" }, Req("p", "u", "en")),
        ["Req_FameInfo"] = (() => new Req_FameInfo(), Req("p", 2)),
        ["Req_GroupJoin"] = (() => new Req_GroupJoin { userId = "u", startTime = 5, endTime = 6, data = "d", category = 7, level = 8 },
            Req("p", 2, "u", 5L, 6L, "d", 7, 8)),
        ["Req_GroupQueryByCode"] = (() => new Req_GroupQueryByCode { userId = "u", startTime = 5, endTime = 6, category = 7, level = 8 },
            Req("p", 2, "u", 5L, 6L, 7, 8)),
        ["Req_GroupQuery"] = (() => new Req_GroupQuery { groupId = "g", category = 0 }, Req("p", 2, "g", 0)),
        ["Req_GroupSaveData"] = (() => new Req_GroupSaveData { userId = "u", groupId = "g", data = "d", category = 4 }, Req("p", 2, "u", "g", "d", 4)),
        ["Req_Launch"] = (() => new Req_Launch
        {
            userId = "u",
            launchParams = new LaunchParams { keyList = [1, 2], topCategoryList = [4], configMd5Dict = new() { [3] = "m3", [1] = "m1" } },
        }, Req("p", "u", "EN", 2, 3, new Arr(2), 1, 2, new Arr(1), 4, new Arr(2), new Arr(2), 3, "m3", new Arr(2), 1, "m1")),
        ["Req_QueryConfigInfo"] = (() => new Req_QueryConfigInfo { userId = "u", configMd5Dict = new() { [2] = "x" } },
            Req("p", 2, 3, "1.2", "u", "EN", new Arr(1), new Arr(2), 2, "x")),
        ["Req_QueryHistoryTeamBattleInfo"] = (() => new Req_QueryHistoryTeamBattleInfo { battleId = "b", userId = "u" }, Req("p", "b", "u")),
        ["Req_QueryHistoryTeamTreasureInfo"] = (() => new Req_QueryHistoryTeamTreasureInfo { treasureId = "t", userId = "u" }, Req("p", "t", "u")),
        ["Req_QueryServerTime"] = (() => new Req_QueryServerTime(), Req("p")),
        ["Req_QueryTeamBattleInfo"] = (() => new Req_QueryTeamBattleInfo { userId = "u" }, Req("p", "u")),
        ["Req_QueryTeamTreasureInfo"] = (() => new Req_QueryTeamTreasureInfo { userId = "u" }, Req("p", "u")),
        ["Req_QueryUserData"] = (() => new Req_QueryUserData { userId = "u" }, Req("p", "u", 2)),
        ["Req_QueryUserTeamData"] = (() => new Req_QueryUserTeamData { userId = "u" }, Req("p", "u")),
        ["Req_QueryVersionUpdateInfo"] = (() => new Req_QueryVersionUpdateInfo { userId = "u" }, Req("p", 2, 3, "1.2", "u", "EN")),
        ["Req_TeamApplyHelps"] = (() => new Req_TeamApplyHelps { userId = "u" }, Req("p", "u")),
        ["Req_TeamChat"] = (() => new Req_TeamChat { userId = "u", content = "hi" }, Req("p", "u", "hi")),
        ["Req_TeamCreate"] = (() => new Req_TeamCreate
        {
            userId = "u",
            createTeamParams = new CreateTeamParams { logo = "l", name = "n", description = "d", status = 1, minJoinLevel = 20, data = "x" },
        }, Req("p", "u", "l", "n", "d", 1, 20, "x")),
        ["Req_TeamEdit"] = (() => new Req_TeamEdit
        {
            userId = "u",
            editTeamParams = new EditTeamParams { logo = "l", description = "d", minJoinLevel = 20, status = 2 },
        }, Req("p", "u", "l", "d", 2, 20)),
        ["Req_TeamGivingLife"] = (() => new Req_TeamGivingLife { userId = "u", teamMsgId = "m" }, Req("p", "u", "m")),
        ["Req_TeamJoin"] = (() => new Req_TeamJoin { userId = "u", teamId = "t" }, Req("p", "u", "t")),
        ["Req_TeamKickMember"] = (() => new Req_TeamKickMember { userId = "u", kickMd5UserId = "k" }, Req("p", "u", "k")),
        ["Req_TeamLeave"] = (() => new Req_TeamLeave { userId = "u" }, Req("p", "u")),
        ["Req_TeamQueryInfo"] = (() => new Req_TeamQueryInfo { teamId = "t" }, Req("p", 2, "t")),
        ["Req_TeamQueryMsg"] = (() => new Req_TeamQueryMsg { userId = "u" }, Req("p", "u")),
        ["Req_TeamQuery"] = (() => new Req_TeamQuery { userId = "u" }, Req("p", "u")),
        ["Req_TeamSearch"] = (() => new Req_TeamSearch { searchName = "s" }, Req("p", 2, "s")),
        ["Req_TopInfo"] = (() => new Req_TopInfo { userId = "u", topCategoryList = [1, 4] }, Req("p", "u", 2, new Arr(2), 1, 4)),
        ["Req_UserDelete"] = (() => new Req_UserDelete { userId = "u" }, Req("p", "u", 2)),
        ["Req_UserEmailComplete"] = (() => new Req_UserEmailComplete { userId = "u", emailId = "e", data = "d" }, Req("p", "u", "e", "d")),
        ["Req_UserEmailMultiComplete"] = (() => new Req_UserEmailMultiComplete { userId = "u", emailIdlList = ["a", "b"], data = "d" },
            Req("p", "u", new Arr(2), "a", "b", "d")),
        ["Req_UserEmailRead"] = (() => new Req_UserEmailRead { userId = "u", emailId = "e" }, Req("p", "u", "e")),
        ["Req_UserLogin"] = (() => new Req_UserLogin { userId = "u" }, Req("p", "u", "1.2", 2)),
        ["Req_UserOverrideData"] = (() => new Req_UserOverrideData { userId = "u", data = "d" }, Req("p", "u", "d", 2)),
        ["Req_UserRegister"] = (() => new Req_UserRegister(), Req("p", "IT", 2, 3, "1.2", "uc", "o", "ca")),
        ["Req_UserSaveData"] = (() => new Req_UserSaveData { userId = "u", data = "d" }, Req("p", "u", "d", 2)),
        ["Req_UserUidBind"] = (() => new Req_UserUidBind { userId = "u", uidCategory = "c", uid = "i" }, Req("p", "u", "c", "i", "1.2", 2, 3)),
        ["Req_UserUidLogin"] = (() => new Req_UserUidLogin { uid = "i", uidCategory = "c" }, Req("p", "IT", 2, 3, "1.2", "i", "uc", "o", "ca", "c")),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_record_writes_its_values_in_wire_order(string name)
    {
        var (make, bytes) = Cases[name];
        var record = make();
        Assert.Equal(name, record.GetType().Name);
        Assert.Equal(Hex(bytes), Hex(WireCodec.Encode(record)));
        Assert.Contains("### " + name + " Serialize", _w.Lines);
    }

    [Fact]
    public void The_table_holds_every_request_record()
    {
        var records = typeof(ZarnitSdk).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(Req_UserLogin).Namespace && t.Name.StartsWith("Req_", StringComparison.Ordinal))
            .Select(t => t.Name).Order().ToArray();
        Assert.Equal(41, records.Length);
        Assert.Equal(records, Cases.Keys.Order().ToArray());
    }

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
            ZarnitSdk.AddDataEvent("u1", "e1", isFlush: false);
            ZarnitSdk.AddDataEvent("u2", "e2", isFlush: true);
            return Task.CompletedTask;
        }, Req(new Arr(2), new Arr(4), "p", "u1", BaseLabel, "e1", new Arr(4), "p", "u2", BaseLabel, "e2")),
    };

    /// <summary>The base label of the standard configuration, as every data event carries it.</summary>
    private const string BaseLabel = "{\"version\":\"1.2\",\"platform\":2,\"userCategory\":\"uc\",\"country\":\"it\",\"origin\":\"o\",\"campaign\":\"ca\"}";

    public static TheoryData<string> OperationNames => new(Operations.Keys);

    [Theory]
    [MemberData(nameof(OperationNames))]
    public async Task Each_operation_sends_its_values_in_wire_order(string name)
    {
        _w.AnswerWith(Wire.Reply(200));
        var (call, bytes) = Operations[name];
        await call();
        Assert.True(ScriptedPeer.Eventually(() => !_w.Peer.Requests.IsEmpty, 30), "nothing was sent");
        Assert.Equal(Hex(bytes), Hex(_w.OnlyBody()));
    }

    [Fact]
    public void The_operation_table_holds_every_operation_that_sends_a_record()
    {
        var operations = typeof(ZarnitSdk).GetMethods(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(m => m.ReturnType.IsGenericType && m.ReturnType.GetGenericTypeDefinition() == typeof(Task<>))
            .Select(m => m.Name)
            // The archive transfer is a form and a JSON post; the data events go out by the queue.
            .Except([nameof(ZarnitSdk.UploadArchive), nameof(ZarnitSdk.DownloadArchive), nameof(ZarnitSdk.SendDataEvent)])
            .Append(nameof(ZarnitSdk.AddDataEvent));
        Assert.Equal(operations.Order(), Operations.Keys.Select(k => k.Split(',')[0]).Distinct().Order());
    }

    [Theory]
    [InlineData("a3616263d200000002", "abc")]
    [InlineData("a0d200000002", "")]
    public void The_fame_query_is_the_project_id_and_the_platform(string hex, string project)
    {
        _w.Config.projectId = project;
        Assert.Equal(hex, Hex(WireCodec.Encode(new Req_FameInfo())));
    }

    [Fact]
    public void Numbers_keep_their_full_width_and_texts_their_smallest_header()
    {
        _w.Config.projectId = new string('x', 31);
        var group = Hex(WireCodec.Encode(new Req_GroupQueryByCode { userId = new string('y', 32), startTime = 0, endTime = 0, category = 0, level = 0 }));
        var expected = "bf" + new string('x', 31).Select(_ => "78").Aggregate(string.Concat) + "d200000002"
            + "d920" + string.Concat(Enumerable.Repeat("79", 32)) + "d30000000000000000" + "d30000000000000000" + "d200000000" + "d200000000";
        Assert.Equal(expected, group);
    }

    [Fact]
    public void A_null_list_and_an_empty_list_are_both_the_empty_array()
    {
        var none = WireCodec.Encode(new Req_TopInfo { userId = "u", topCategoryList = null });
        var empty = WireCodec.Encode(new Req_TopInfo { userId = "u", topCategoryList = [] });
        Assert.Equal(Hex(Req("p", "u", 2, new Arr(0))), Hex(none));
        Assert.Equal(Hex(none), Hex(empty));
        Assert.Equal(Hex(Req("p", "u", new Arr(0), "d")),
            Hex(WireCodec.Encode(new Req_UserEmailMultiComplete { userId = "u", emailIdlList = null, data = "d" })));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_launch_with_no_keys_ends_at_the_empty_key_list(bool nullKeys)
    {
        var record = new Req_Launch
        {
            userId = "u",
            launchParams = new LaunchParams { keyList = nullKeys ? null : [], topCategoryList = [1, 2], configMd5Dict = new() { [1] = "m" } },
        };
        Assert.Equal(Hex(Req("p", "u", "EN", 2, 3, new Arr(0))), Hex(WireCodec.Encode(record)));
    }

    [Fact]
    public void Country_and_language_change_case_by_the_invariant_rules_whatever_the_device_culture()
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        try
        {
            _w.Config.language = "IT";
            Assert.Equal(Hex(Req("p", "IT", 2, 3, "1.2", "uc", "o", "ca")), Hex(WireCodec.Encode(new Req_UserRegister())));
            Assert.Equal(Hex(Req("p", "u", "it")), Hex(WireCodec.Encode(new Req_EmailQuery { userId = "u" })));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    /// <summary>Ways a record may hold a null text; none can be written.</summary>
    public static TheoryData<string> NullTexts => new(NullTextCases.Keys);

    private static readonly Dictionary<string, Action<SdkConfig>> NullTextCases = new()
    {
        ["field"] = _ => WireCodec.Encode(new Req_UserLogin { userId = null }),
        ["flattened entry"] = _ => WireCodec.Encode(new Req_TeamCreate { userId = "u", createTeamParams = new CreateTeamParams { logo = "l", name = null, description = "d", data = "x" } }),
        ["missing entry"] = _ => WireCodec.Encode(new Req_TeamEdit { userId = "u" }),
        ["list element"] = _ => WireCodec.Encode(new Req_UserEmailMultiComplete { userId = "u", emailIdlList = ["a", null!], data = "d" }),
        ["dictionary value"] = _ => WireCodec.Encode(new Req_QueryConfigInfo { userId = "u", configMd5Dict = new() { [1] = null! } }),
        ["missing dictionary"] = _ => WireCodec.Encode(new Req_QueryConfigInfo { userId = "u" }),
        ["data event text"] = _ => WireCodec.Encode(new Req_DataEvent { dataEventList = [new DataEvent { projectId = "p", userId = "u", baseData = null, eventData = "e" }] }),
        ["configuration text"] = c => { c.version = null; WireCodec.Encode(new Req_UserLogin { userId = "u" }); },
    };

    [Theory]
    [MemberData(nameof(NullTexts))]
    public void A_null_text_anywhere_cannot_be_written(string where)
    {
        Assert.ThrowsAny<Exception>(() => NullTextCases[where](_w.Config));
    }
}
