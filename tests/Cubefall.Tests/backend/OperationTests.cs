/*
 * Runs the SDK's operations against a scripted peer and checks what is sent, what is logged and
 * what comes back. Two tables drive the broad tests: Endpoints pairs each operation with its path,
 * and Refusals pairs failing arguments with the expected log line. The theories receive only the
 * table keys and look the delegates up again, and a reflection test keeps Endpoints in step with
 * ZarnitSdk. The remaining tests fix the order of values in a request, the behaviour before Init,
 * overlapping calls and replies that carry a failure code.
 */
using Cubefall.Backend.Sdk;
using Cubefall.Backend.Sdk.Config;
using Cubefall.Backend.Sdk.Entry;
using static Cubefall.Tests.Backend.Wire;

namespace Cubefall.Tests.Backend;

/// <summary>The operations: their argument tests, the endpoint each posts to, and their three outcomes.</summary>
public sealed class OperationTests : IDisposable
{
    private readonly BackendWorld _w = new();

    /// <summary>
    /// The reply is a bare code without a payload, which may be too short for some records. The
    /// endpoint theory still demands a task that ends without an exception, so an operation has to
    /// survive such a reply.
    /// </summary>
    public OperationTests() => _w.AnswerWith(Reply(300));

    public void Dispose() => _w.Dispose();

    /// <summary>Every operation with arguments that pass, and the path it posts to.</summary>
    private static readonly Dictionary<string, (Func<Task> Call, string Path)> Endpoints = new()
    {
        ["UserUidRegister"] = (() => ZarnitSdk.UserUidRegister(), "v1/userRegister"),
        ["UserUidLogin"] = (() => ZarnitSdk.UserUidLogin("i", "c"), "v1/userUidLogin"),
        ["UserLogin"] = (() => ZarnitSdk.UserLogin("u"), "v2/userLogin"),
        ["UserSaveData"] = (() => ZarnitSdk.UserSaveData("u", "d"), "v2/userSaveData"),
        ["UserOverrideData"] = (() => ZarnitSdk.UserOverrideData("u", "d"), "v1/userOverrideData"),
        ["QueryUserData"] = (() => ZarnitSdk.QueryUserData("u"), "v2/queryUserData"),
        ["UserUidBind"] = (() => ZarnitSdk.UserUidBind("u", "c", "i"), "v1/userBind"),
        ["DeleteUser"] = (() => ZarnitSdk.DeleteUser("u"), "v2/deleteUser"),
        ["Launch"] = (() => ZarnitSdk.Launch("u", new LaunchParams()), "v5/launch"),
        ["EmailRead"] = (() => ZarnitSdk.EmailRead("u", "e"), "v1/readUserEmail"),
        ["EmailComplete"] = (() => ZarnitSdk.EmailComplete("u", "e", "d"), "v1/completeUserEmail"),
        ["EmailMultiComplete"] = (() => ZarnitSdk.EmailMultiComplete("u", ["e"], "d"), "v1/multiCompleteUserEmail"),
        ["EmailQuery"] = (() => ZarnitSdk.EmailQuery("u"), "v2/queryUserEmail"),
        ["QueryTopInfo"] = (() => ZarnitSdk.QueryTopInfo("u", null), "v4/queryTopInfo"),
        ["TeamCreate"] = (() => ZarnitSdk.TeamCreate("u", new CreateTeamParams { logo = "", name = "", description = "", data = "" }), "v1/createTeam"),
        ["TeamEdit"] = (() => ZarnitSdk.TeamEdit("u", new EditTeamParams { logo = "", description = "" }), "v1/editTeam"),
        ["TeamJoin"] = (() => ZarnitSdk.TeamJoin("u", "t"), "v1/joinTeam"),
        ["TeamLeave"] = (() => ZarnitSdk.TeamLeave("u"), "v1/leaveTeam"),
        ["TeamKickMember"] = (() => ZarnitSdk.TeamKickMember("u", "k"), "v1/kickTeamMember"),
        ["TeamQuery"] = (() => ZarnitSdk.TeamQuery("u"), "v1/queryTeam"),
        ["TeamQueryInfo"] = (() => ZarnitSdk.TeamQueryInfo("t"), "v2/queryTeamInfo"),
        ["TeamSearch"] = (() => ZarnitSdk.TeamSearch("s"), "v2/searchTeam"),
        ["TeamQueryMsg"] = (() => ZarnitSdk.TeamQueryMsg("u"), "v1/queryTeamMsg"),
        ["TeamChat"] = (() => ZarnitSdk.TeamChat("u", "hi"), "v1/chatInTeam"),
        ["TeamApplyHelps"] = (() => ZarnitSdk.TeamApplyHelps("u"), "v1/applyHelpInTeam"),
        ["TeamGivingLife"] = (() => ZarnitSdk.TeamGivingLife("u", "m"), "v1/givingLifeInTeam"),
        ["GroupJoin"] = (() => ZarnitSdk.GroupJoin(new JoinGroupParams { userId = "u", data = "d" }), "v3/joinGroup"),
        ["GroupQuery"] = (() => ZarnitSdk.GroupQuery("g", 0), "v3/queryGroup"),
        ["GroupQueryByCode"] = (() => ZarnitSdk.GroupQueryByCode(new QueryGroupByCodeParams { userId = "u" }), "v3/queryGroupByCode"),
        ["GroupSaveData"] = (() => ZarnitSdk.GroupSaveData("u", "g", "d", 1), "v2/saveDataToGroup"),
        ["QueryFameInfo"] = (() => ZarnitSdk.QueryFameInfo(), "v1/queryFameInfo"),
        ["QueryTeamBattleInfo"] = (() => ZarnitSdk.QueryTeamBattleInfo("u"), "v1/queryTeamBattleInfo"),
        ["QueryHistoryTeamBattleInfo"] = (() => ZarnitSdk.QueryHistoryTeamBattleInfo("b", "u"), "v1/queryHistoryTeamBattleInfo"),
        ["QueryTeamTreasureInfo"] = (() => ZarnitSdk.QueryTeamTreasureInfo("u"), "v1/queryTeamTreasureInfo"),
        ["QueryHistoryTeamTreasureInfo"] = (() => ZarnitSdk.QueryHistoryTeamTreasureInfo("t", "u"), "v1/queryHistoryTeamTreasureInfo"),
        ["CompleteTeamTreasure"] = (() => ZarnitSdk.CompleteTeamTreasure("t", "u"), "v1/completeTeamTreasure"),
        ["QueryUserTeamData"] = (() => ZarnitSdk.QueryUserTeamData("u"), "v1/queryUserTeamData"),
        ["QueryVersionUpdateInfo"] = (() => ZarnitSdk.QueryVersionUpdateInfo("u"), "v1/queryVersionUpdateInfo"),
        ["QueryConfigInfo"] = (() => ZarnitSdk.QueryConfigInfo("u", new Dictionary<int, string>()), "v1/queryConfigInfo"),
        ["QueryServerTime"] = (() => ZarnitSdk.QueryServerTime(), "v1/queryServerTime"),
    };

    /// <summary>
    /// Hands out the names alone, because a text can be shown and told apart in a test run where a
    /// delegate cannot. A new entry in Endpoints becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> Operations => new(Endpoints.Keys);

    [Theory]
    [MemberData(nameof(Operations))]
    public async Task Each_operation_posts_its_record_to_its_endpoint(string operation)
    {
        var (call, path) = Endpoints[operation];
        var task = call();
        await task;
        Assert.True(task.IsCompletedSuccessfully);
        // Single also proves that the operation made exactly one request. For TeamLeave the
        // expected path is /zarnitServer/v1/leaveTeam; the version differs between operations, so
        // it is part of the table entry.
        Assert.Equal("/zarnitServer/" + path, Assert.Single(_w.Peer.Requests).Path);
    }

    [Fact]
    public void The_table_holds_all_forty_operations()
    {
        // Operations are recognised by their shape: public, static and returning Task<T>. Methods
        // such as Init or SetLogStatus, which return no such task, drop out. Except works on sets,
        // so overloads that share a name count once.
        var operations = typeof(ZarnitSdk).GetMethods(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(m => m.ReturnType.IsGenericType && m.ReturnType.GetGenericTypeDefinition() == typeof(Task<>))
            .Select(m => m.Name)
            // The data events and the archive transfer have their own round trips against the stand-in server.
            .Except([nameof(ZarnitSdk.SendDataEvent), nameof(ZarnitSdk.UploadArchive), nameof(ZarnitSdk.DownloadArchive)])
            .Order().ToArray();
        // A new operation needs an entry in Endpoints and a higher number here. The fixed count
        // also catches an operation removed from both the SDK and the table, which the comparison
        // of names alone would let through.
        Assert.Equal(40, operations.Length);
        Assert.Equal(operations, Endpoints.Keys.Order().ToArray());
    }

    /// <summary>Arguments that fail their test: the operation yields nothing, logs this line (or none) and sends nothing.</summary>
    private static readonly Dictionary<string, (Func<Task<object?>> Call, string? Line)> Refusals = new()
    {
        ["UserUidLogin, no uid"] = (async () => await ZarnitSdk.UserUidLogin("", "c"), "### UserUidLogin device could not to be null or empty string"),
        ["UserLogin, no user"] = (async () => await ZarnitSdk.UserLogin(null), "### UserLogin userId could not to be null or empty string"),
        ["UserSaveData, empty data"] = (async () => await ZarnitSdk.UserSaveData("u", ""), "### UserSaveData userId, userData could not to be null or empty string"),
        ["UserOverrideData, no user"] = (async () => await ZarnitSdk.UserOverrideData("", "d"), "### UserOverrideData userId, userData could not to be null or empty string"),
        ["QueryUserData, no user"] = (async () => await ZarnitSdk.QueryUserData(""), "### QueryUserData userId could not to be null or empty string"),
        ["UserUidBind, only the uid empty"] = (async () => await ZarnitSdk.UserUidBind("u", "c", ""), "### UserBind userId ,uidCategory or uid could not to be null or empty string"),
        ["DeleteUser, no user"] = (async () => await ZarnitSdk.DeleteUser(""), "### DeleteUser userId could not to be null or empty string"),
        ["Launch, no user"] = (async () => await ZarnitSdk.Launch("", null), "### launch userId could not to be null or empty string"),
        ["Launch, no params"] = (async () => await ZarnitSdk.Launch("u", null), "### launchParams could not to be null"),
        ["EmailRead, no mail"] = (async () => await ZarnitSdk.EmailRead("u", ""), "### read user email emailId could not to be null or empty string"),
        ["EmailComplete, no user"] = (async () => await ZarnitSdk.EmailComplete("", "e", "d"), "### complete user email userId could not to be null or empty string"),
        ["EmailMultiComplete, empty list"] = (async () => await ZarnitSdk.EmailMultiComplete("u", [], "d"), "### complete user emailIdList could not to be null or empty"),
        ["EmailQuery, no user"] = (async () => await ZarnitSdk.EmailQuery(""), null),
        ["QueryTopInfo, no user"] = (async () => await ZarnitSdk.QueryTopInfo("", [1]), "### query top info userId could not to be null or empty string"),
        ["TeamCreate, no params"] = (async () => await ZarnitSdk.TeamCreate("u", null), "### TeamCreate createTeamParams could not to be null"),
        ["TeamEdit, no user"] = (async () => await ZarnitSdk.TeamEdit("", null), "### TeamEdit userId could not to be null or empty string"),
        ["TeamEdit, no params"] = (async () => await ZarnitSdk.TeamEdit("u", null), "### TeamEdit editTeamParams could not to be null"),
        ["TeamJoin, no team"] = (async () => await ZarnitSdk.TeamJoin("u", ""), "### TeamJoin teamId could not to be null or empty string"),
        ["TeamLeave, no user"] = (async () => await ZarnitSdk.TeamLeave(""), "### TeamLeave userId could not to be null or empty string"),
        ["TeamKickMember, no member"] = (async () => await ZarnitSdk.TeamKickMember("u", ""), "### TeamKickMember kickMd5UserId could not to be null or empty string"),
        ["TeamQuery, no user"] = (async () => await ZarnitSdk.TeamQuery(""), "### TeamQuery userId could not to be null or empty string"),
        ["TeamQueryInfo, no team"] = (async () => await ZarnitSdk.TeamQueryInfo(""), "### TeamQueryInfo teamId could not to be null or empty string"),
        ["TeamSearch, no name"] = (async () => await ZarnitSdk.TeamSearch(""), "### TeamSearch searchName could not to be null or empty string"),
        ["TeamQueryMsg, no user"] = (async () => await ZarnitSdk.TeamQueryMsg(""), "### TeamQueryMsg userId could not to be null or empty string"),
        ["TeamChat, no content"] = (async () => await ZarnitSdk.TeamChat("u", ""), "### TeamChat content could not to be null or empty string"),
        ["TeamApplyHelps, no user"] = (async () => await ZarnitSdk.TeamApplyHelps(""), "### TeamApplyHelps userId could not to be null or empty string"),
        ["TeamGivingLife, no message"] = (async () => await ZarnitSdk.TeamGivingLife("u", ""), "### TeamGivingLife teamMsgId could not to be null or empty string"),
        ["GroupJoin, no params"] = (async () => await ZarnitSdk.GroupJoin(null), "### JoinGroupParams could not to be null"),
        ["GroupQuery, no group"] = (async () => await ZarnitSdk.GroupQuery("", 1), "### GroupQuery groupId could not to be null or empty string"),
        ["GroupQueryByCode, no params"] = (async () => await ZarnitSdk.GroupQueryByCode(null), "### QueryGroupByCodeParams could not to be null"),
        ["GroupSaveData, three empty texts"] = (async () => await ZarnitSdk.GroupSaveData("", "", "", 1), "### GroupSaveData userId could not to be null or empty string"),
        ["GroupSaveData, no data"] = (async () => await ZarnitSdk.GroupSaveData("u", "g", "", 1), "### GroupSaveData data could not to be null or empty string"),
    };

    public static TheoryData<string> RefusalNames => new(Refusals.Keys);

    [Theory]
    [MemberData(nameof(RefusalNames))]
    public async Task Arguments_that_fail_their_test_yield_nothing_and_send_nothing(string name)
    {
        // Only the first failing argument is reported: GroupSaveData with three empty texts logs
        // just the userId line, and Launch without user or params names the user alone. An entry
        // that expects two lines would therefore contradict how the tests of arguments run.
        var (call, line) = Refusals[name];
        Assert.Null(await call());
        // A null line in the table means silence, as for EmailQuery without a user, so the
        // expected list is empty then. Comparing whole lists also rejects an additional line.
        Assert.Equal(line == null ? [] : [line], _w.Lines);
        Assert.Empty(_w.Peer.Requests);
    }

    [Fact]
    public async Task A_uid_login_sends_with_an_empty_category_and_fails_without_one()
    {
        await ZarnitSdk.UserUidLogin("i", "");
        // The values run from the project through the upper-cased country, platform 2, channel 3
        // and version to the uid "i", then userCategory, origin, campaign and last the empty uid
        // category. Comparing hex texts makes a differing byte easy to find in a failed run.
        Assert.Equal(Hex(Req("p", "IT", 2, 3, "1.2", "i", "uc", "o", "ca", "")), Hex(_w.OnlyBody()));

        // Unlike an empty uid, a null category is not turned into a null result: the call throws,
        // and before anything is sent, so the peer still holds only the earlier request. ThrowsAny
        // accepts types derived from InvalidOperationException too.
        await Assert.ThrowsAnyAsync<InvalidOperationException>(() => ZarnitSdk.UserUidLogin("i", null));
        Assert.Single(_w.Peer.Requests);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public async Task Completing_mails_without_data_sends_an_empty_object(string? data)
    {
        await ZarnitSdk.EmailComplete("u", "e", data);
        // Null and empty data both become the text "{}", so the record keeps its full number of
        // values and the server receives an object in that place.
        Assert.Equal(Hex(Req("p", "u", "e", "{}")), Hex(_w.OnlyBody()));
        // The peer keeps what it received, so the first request is dropped before the next body is
        // read as the only one.
        _w.Peer.Requests.Clear();

        await ZarnitSdk.EmailMultiComplete("u", ["a", "b"], data);
        // The id list is written as its count followed by its items: Arr(2), then "a" and "b". The
        // data text comes after the list.
        Assert.Equal(Hex(Req("p", "u", new Arr(2), "a", "b", "{}")), Hex(_w.OnlyBody()));
    }

    [Fact]
    public async Task Arguments_reach_the_record_in_their_places()
    {
        await ZarnitSdk.QueryTopInfo("u", null);
        // A null list is sent as a list of zero items and is not refused, whereas a missing user
        // is.
        Assert.Equal(Hex(Req("p", "u", 2, new Arr(0))), Hex(_w.OnlyBody()));
        _w.Peer.Requests.Clear();

        await ZarnitSdk.QueryHistoryTeamBattleInfo("battle", "u");
        // The battle id goes before the user id, the same order as the method's parameters; both
        // are texts, so a swap would show only in this comparison.
        Assert.Equal(Hex(Req("p", "battle", "u")), Hex(_w.OnlyBody()));
        _w.Peer.Requests.Clear();

        await ZarnitSdk.GroupJoin(new JoinGroupParams { userId = "u", startTime = 1, endTime = 2, data = "d", category = 3, level = 4 });
        // Start 1, end 2, category 3 and level 4 are all different, so two exchanged members
        // change the bytes. The times are written as longs, and the data text stands between them
        // and the category.
        Assert.Equal(Hex(Req("p", 2, "u", 1L, 2L, "d", 3, 4)), Hex(_w.OnlyBody()));
    }

    [Fact]
    public async Task Before_the_first_init_an_operation_that_passes_its_tests_faults_and_sends_nothing()
    {
        // The class's own world has already run Init, so this test relies on a world made with
        // init: false leaving the SDK without a configuration.
        using var fresh = new BackendWorld(init: false);

        var task = ZarnitSdk.TeamLeave("u");

        // Read without awaiting first: the missing configuration must be noticed before the call
        // waits for anything, and it must arrive inside the task, since an exception thrown by the
        // call itself would end the test one step earlier.
        Assert.True(task.IsFaulted);
        await Assert.ThrowsAsync<InvalidOperationException>(() => task);
        Assert.Empty(fresh.Peer.Requests);
        // Arguments are tested before the configuration is needed, so an empty user still gives
        // null where "u" gives a fault.
        Assert.Null(await ZarnitSdk.TeamLeave(""));
    }

    [Fact]
    public async Task Two_operations_started_one_after_the_other_are_in_flight_together()
    {
        // Answer takes the bytes exactly as the peer sends them, so the body goes through Masked
        // here. The delay of 400 ms keeps the first request open long enough for the second to
        // join it.
        _w.Peer.Answer = _ => new ScriptedPeer.Reply(Body: _w.Masked(Reply(200)), Delay: TimeSpan.FromMilliseconds(400));

        var first = ZarnitSdk.TeamLeave("u1");
        var second = ZarnitSdk.TeamLeave("u2");

        // Both tasks are started and neither is awaited yet; awaiting the first before this check
        // would let it finish. If the SDK queued its calls, the count would stay at one and
        // Eventually would give up with false.
        Assert.True(ScriptedPeer.Eventually(() => _w.Peer.InFlight == 2));
        Assert.Equal(200, (await first)!.code);
        Assert.Equal(200, (await second)!.code);
    }

    [Fact]
    public async Task A_server_code_of_failure_still_hands_back_the_record()
    {
        _w.AnswerWith(Reply(1005, null));
        var reply = await ZarnitSdk.TeamJoin("u", "t");
        // Null is kept for calls that yield no record at all, so a caller has to look at code to
        // tell success from a refusal by the server. The team object exists here although the
        // reply carried nil in its place.
        Assert.Equal(1005, reply!.code);
        Assert.NotNull(reply.team);
    }
}
