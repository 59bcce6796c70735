/*
 * Feeds hand-built reply bodies to WireCodec and checks the record each one yields, or that
 * decoding throws. Cases maps a readable name to a Case made by Of, which ties the body to a
 * record type and a check. The theory receives the names, looks each case up, decodes its body and
 * runs the check. A last test covers the log line that each decoder writes, read through the
 * BackendWorld.
 */
using Cubefall.Backend.Sdk.Config;
using Cubefall.Backend.Sdk.Entry;
using Cubefall.Backend.Sdk.Response;
using static Cubefall.Tests.Backend.Wire;

namespace Cubefall.Tests.Backend;

/// <summary>Replies as a peer may send them, and the record each decodes to, or none.</summary>
public sealed class ReplyDecodingTests : IDisposable
{
    private readonly BackendWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>A reply, how to decode it, and what the record must hold (null: no record).</summary>
    public sealed record Case(byte[] Body, Func<byte[], object> Decode, Action<object>? Check, bool Tight = true);

    /// <summary>
    /// Hides T behind object so that cases for different records fit in one dictionary; the cast
    /// holds because Decode&lt;T&gt; made the value. A null check stays null instead of being
    /// wrapped, since that is how the theory knows that decoding must throw. Cases pass tight:
    /// false where the record leaves bytes of the body unread, as with the payload of a refused
    /// join or trailing bytes.
    /// </summary>
    private static Case Of<T>(byte[] body, Action<T>? check, bool tight = true) where T : ICustomDeserialize, new() =>
        new(body, b => WireCodec.Decode<T>(b), check == null ? null : o => check((T)o), tight);

    /// <summary>
    /// Values in wire order: id, category, content, status, createTime. Static initialisers run
    /// from top to bottom, so this field and TeamValues have to stay above Cases, which reads both
    /// while it is being built.
    /// </summary>
    private static readonly List<object?> Mail = A("m1", 1, "hello", 0, 1700000000000L);
    /// <summary>
    /// Ten values in wire order: id, logo, name, description, most members, lowest joining level,
    /// score, weekly helps, leader id, status. They are spread straight after the code, not nested
    /// in a list of their own.
    /// </summary>
    private static readonly object?[] TeamValues = ["t1", "logo", "name", "desc", 30, 5, 900, 12, "lead", 1];

    /// <summary>
    /// The rules for missing data differ by record, so a new case should follow its own decoder and
    /// not a similar one. An empty mail list gives null, but an empty team list gives an empty
    /// list; a nil mail is skipped, but a nil team row makes the whole reply fail. A null check
    /// stands for that failure. Names must be unique, because they are the keys by which the theory
    /// finds its case.
    /// </summary>
    internal static readonly Dictionary<string, Case> Cases = new()
    {
        ["mails [200, nil]: no list"] = Of<Res_EmailQuery>(Reply(200, null), r => { Assert.Equal(200, r.code); Assert.Null(r.userEmailsList); }),
        ["mails [200, []]: no list"] = Of<Res_EmailQuery>(Reply(200, A()), r => Assert.Null(r.userEmailsList)),
        ["mails [200, [nil, mail]]: one mail"] = Of<Res_EmailQuery>(Reply(200, A(null, Mail)), r =>
        {
            // Two entries arrive and one is kept: the nil is dropped without leaving a null in the
            // list.
            var m = Assert.Single(r.userEmailsList!);
            Assert.Equal(("m1", 1, "hello", 0, 1700000000000L), (m.id, m.category, m.content, m.status, m.createTime));
        }),
        ["team query [200, []]: empty list"] = Of<Res_TeamQuery>(Reply(200, A()), r => Assert.Empty(r.teamBaseInfoList)),
        ["team query [500, nil]: code, empty list"] = Of<Res_TeamQuery>(Reply(500, null), r => { Assert.Equal(500, r.code); Assert.Empty(r.teamBaseInfoList); }),
        ["team query [200, [nil]]: none"] = Of<Res_TeamQuery>(Reply(200, A((object?)null)), null),
        ["team query rows"] = Of<Res_TeamQuery>(Reply(200, A(A("t", "l", "n", 30, 7))), r =>
        {
            var t = Assert.Single(r.teamBaseInfoList);
            // Rows here carry the member limit, 30, before the present count, 7; the team rows in
            // the top info have them the other way round.
            Assert.Equal(("t", "l", "n", 30, 7), (t.id, t.logo, t.name, t.maxMemberCount, t.curMemberCount));
        }),
        ["team join 1005: payload unread"] = Of<Res_TeamJoin>(Reply([1005, .. TeamValues, new MapOf(("m", "d"))]), r =>
        {
            Assert.Equal(1005, r.code);
            // Code 1005 stops the join decoder after the code, so the team keeps its defaults
            // although "t1" and 900 are in the body. Team create, given the same code and values,
            // does read them.
            Assert.Null(r.team.id);
            Assert.Equal(0, r.team.score);
        }, tight: false),
        ["team create 1005: team read"] = Of<Res_TeamCreate>(Reply([1005, .. TeamValues, new MapOf(("m1", "d1"), ("m2", null))]), r =>
        {
            Assert.Equal(("t1", "logo", "name", "desc", 30, 5, 900, 12, "lead", 1),
                (r.team.id, r.team.logo, r.team.name, r.team.description, r.team.maxMemberCount, r.team.minJoinLevel, r.team.score, r.team.weekHelps, r.team.leaderId, r.team.status));
            // A member with nil data is kept with a null value. A nil id, in contrast, fails the
            // whole reply, as the team info case shows.
            Assert.Equal(new Dictionary<string, string?> { ["m1"] = "d1", ["m2"] = null }, r.team.memberDictionary);
        }),
        ["team info with no members: no map"] = Of<Res_TeamQueryInfo>(Reply([200, .. TeamValues, new MapOf()]), r => Assert.Null(r.team.memberDictionary)),
        ["team info with a nil member id: none"] = Of<Res_TeamQueryInfo>(Reply([200, .. TeamValues, new MapOf((null, "d"))]), null),
        ["uid bind 200: no user"] = Of<Res_UserUidBind>(Reply(200, A("u", "d")), r => Assert.Null(r.serverUserInfo), tight: false),
        ["uid bind 100: user"] = Of<Res_UserUidBind>(Reply(100, A("u", "d")), r => Assert.Equal(("u", "d"), (r.serverUserInfo!.userId, r.serverUserInfo.data))),
        ["login 200: user, nil data"] = Of<Res_UserLogin>(Reply(200, A("u", null)), r => Assert.Equal(("u", null), (r.serverUserInfo!.userId, r.serverUserInfo.data))),
        ["payload record as [200] alone: none"] = Of<Res_UserLogin>(Reply(200), null),
        ["code-only record as [200]"] = Of<Res_TeamLeave>(Reply(200), r => Assert.Equal(200, r.code)),
        ["server time [200, nil]: none"] = Of<Res_QueryServerTime>(Reply(200, null), null),
        ["server time [400, 0]"] = Of<Res_QueryServerTime>(Reply(400, 0), r => Assert.Equal((400, 0L), (r.code, r.curServerTime))),
        ["top info rows under 3 and 5, an empty row, time after the map"] = Of<Res_TopInfo>(Reply(200, 60,
            new MapOf((3, A(A("e1", "tn", "ti", "td"), A())), (5, A(A("t", "n", "l", 4, 30, 99)))), 1700000000123L), r =>
        {
            Assert.Equal(60, r.refreshSecond);
            // Key 3 holds two rows, the second empty; the empty one is skipped, so a single row
            // remains.
            var row = Assert.Single(r.topInfoDictionary[3]);
            Assert.Equal(("e1", "tn", "ti", "td"), (row.encryptUserId, row.teamName, row.teamId, row.topData));
            var team = Assert.Single(r.teamTopInfoDictionary[5]);
            // Rows under key 5 are read as teams and go to a separate dictionary, with the present
            // count 4 before the limit 30.
            Assert.Equal(("t", "n", "l", 4, 30, 99), (team.id, team.name, team.logo, team.curMemberCount, team.maxMemberCount, team.score));
            Assert.False(r.topInfoDictionary.ContainsKey(5));
            // The time follows the map, so it comes out right only if the decoder has consumed
            // exactly the bytes of both row kinds.
            Assert.Equal(1700000000123L, r.curServerTime);
        }),
        ["top info with an empty map still reads the time"] = Of<Res_TopInfo>(Reply(200, 60, new MapOf(), 5L), r => Assert.Equal(5L, r.curServerTime)),
        ["launch with sections 1 and 6 only"] = Of<Res_Launch>(Reply(200, new MapOf((1, 1700000000000L), (6, A("team7")))), r =>
        {
            Assert.Equal(1700000000000L, r.serverTime);
            Assert.Equal("team7", r.userTeamId);
            // Sections that the map does not contain leave their members null, which lets a caller
            // tell "not sent" from "sent but empty".
            Assert.Null(r.userEmailsList);
            Assert.Null(r.topInfoDictionary);
            Assert.Null(r.teamTopInfoDictionary);
            Assert.Null(r.userStrategyList);
            Assert.Null(r.serverUserInfo);
            Assert.Null(r.configInfoList);
        }),
        ["launch skips an unknown key's nested value"] = Of<Res_Launch>(Reply(200, new MapOf((9, A(A(1, A("x", new MapOf(("k", A()))), true))), (5, A("u", "d")))), r =>
            Assert.Equal("u", r.serverUserInfo!.userId)),
        ["launch with section 2 twice keeps the second"] = Of<Res_Launch>(Reply(200, new MapOf(
            (2, new Raw(Values(30, new MapOf((1, A(A("first", "", "", ""))), (4, A(A("t", "n", "l", 1, 2, 3))))))),
            (2, new Raw(Values(40, new MapOf((2, A(A("second", "", "", ""))))))))), r =>
        {
            Assert.Equal(40, r.refreshSecond);
            // The second section replaces the first instead of merging with it: keys 1 and 4 and
            // the refresh time 30 are gone, leaving key 2 and 40. The team dictionary is therefore
            // empty, yet not null, because the section did arrive.
            Assert.Equal([2], r.topInfoDictionary!.Keys);
            Assert.Equal("second", r.topInfoDictionary[2][0].encryptUserId);
            Assert.Empty(r.teamTopInfoDictionary!);
        }),
        ["launch mails, strategies and configuration"] = Of<Res_Launch>(Reply(200, new MapOf(
            (3, A(null, Mail)), (4, A(A(10L, 20L, A("s1", null)))), (7, A(A(1, true, "md5", "v"))))), r =>
        {
            Assert.Equal("m1", Assert.Single(r.userEmailsList!).id);
            var s = Assert.Single(r.userStrategyList!);
            Assert.Equal((10L, 20L), (s.remainingTime, s.createTime));
            // A nil strategy text is kept as null, so positions in the list hold, unlike the nil
            // mail, which is dropped.
            Assert.Equal(["s1", null], s.strategyInfoList);
            var c = Assert.Single(r.configInfoList!);
            Assert.Equal((1, true, "md5", "v"), (c.category, c.isUpdate, c.md5, c.value));
        }),
        ["battle members arrive as id, ban, data"] = Of<Res_TeamBattleInfo>(Reply(200, "b", 99L, 3, A("g1"), A(A("m", true, "d"), A())), r =>
        {
            Assert.Equal(("b", 99L, 3), (r.battleId, r.endTime, r.validTime));
            Assert.Equal(["g1"], r.globalList);
            // The empty second row is skipped. Each kept row has the ban flag between id and data.
            var m = Assert.Single(r.teamMemberList!);
            Assert.Equal(("m", true, "d"), (m.md5UserId, m.isBan, m.userData));
        }),
        ["treasure members come first"] = Of<Res_TeamTreasureInfo>(Reply(200, A(A("m", false, "d")), "t", 99L, 3, 4, 5), r =>
        {
            // The member list follows the code directly here, whereas in the battle reply it comes
            // last; the two decoders cannot share one reading order.
            Assert.Equal(("m", false, "d"), (r.teamMemberList![0].md5UserId, r.teamMemberList[0].isBan, r.teamMemberList[0].userData));
            Assert.Equal(("t", 99L, 3, 4, 5), (r.treasureId, r.endTime, r.validTime, r.level, r.sumItemCount));
        }),
        ["fame: a member map of two pairs keeps the second"] = Of<Res_FameInfo>(Reply(200, new MapOf((1, A(new MapOf(("a", "1"), ("b", "2")), new MapOf())))), r =>
        {
            var fame = Assert.Single(r.fameInfosList);
            Assert.Equal(1, fame.index);
            // Each member is a map that should hold one pair. With two pairs the later one
            // overwrites the earlier, so "b" wins over "a".
            Assert.Equal(("b", "2"), (fame.fameMemberInfoList[0].md5UserId, fame.fameMemberInfoList[0].data));
            // An empty member map still takes a place in the list, with a null id, so callers must
            // expect such entries.
            Assert.Null(fame.fameMemberInfoList[1].md5UserId);
        }),
        ["group info"] = Of<Res_GroupInfo>(Reply(200, "g", new MapOf(("u", "d")), 3), r =>
        {
            Assert.Equal(("g", 3), (r.groupId, r.level));
            Assert.Equal("d", r.memberInfoDict!["u"]);
        }),
        ["user team data"] = Of<Res_QueryUserTeamData>(Reply(200, A(true, false, true, false, true)), r =>
            Assert.Equal((true, false, true, false, true), (r.userTeamData.isBattleOpen, r.userTeamData.isBattleLessMinMember,
                r.userTeamData.isBattleBan, r.userTeamData.isTreasureOpen, r.userTeamData.isTreasureChangeTeam))),
        ["version update"] = Of<Res_QueryVersionUpdateInfo>(Reply(200, true, 2, "t", "c"), r => Assert.Equal((true, 2, "t", "c"), (r.isUpdate, r.mode, r.title, r.content))),
        ["team messages"] = Of<Res_TeamChat>(Reply(200, 5L, A(A("id", 5, "s", "nick", "hi", 6L))), r =>
        {
            Assert.Equal(5L, r.serverTime);
            var m = Assert.Single(r.teamMsgList);
            Assert.Equal(("id", 5, "s", "nick", "hi", 6L), (m.id, m.category, m.md5SenderId, m.senderNickname, m.content, m.createTime));
        }),
        ["an int sent as a uint32 beyond the int range: none"] = Of<Res_TeamLeave>(Reply(3_000_000_000u), null),
        ["an int sent as a uint32 within range"] = Of<Res_TeamLeave>(Values(new Raw([0x91, 0xce, 0, 0, 0, 200])), r => Assert.Equal(200, r.code)),
        ["a bool where an int stands: none"] = Of<Res_TeamLeave>(Reply(true), null),
        ["an array header counting more than the bytes left: none"] = Of<Res_TeamLeave>([0xdc, 0x01, 0x00, 0xcc, 0xc8], null),
        ["a map header counting more than the bytes left: none"] = Of<Res_Launch>(Values(new Raw([0x92, 0xcc, 0xc8, 0xde, 0x00, 0x10, 0x01, 0x01])), null),
        ["trailing bytes after the record are ignored"] = Of<Res_QueryServerTime>([.. Reply(200, 5L), 0xc1, 0xff, 0x00], r => Assert.Equal(5L, r.curServerTime), tight: false),
        ["an outer count smaller than the values changes nothing"] = Of<Res_QueryServerTime>([0x91, 0xcc, 0xc8, 0x05], r => Assert.Equal(5L, r.curServerTime)),
        ["an empty body: none"] = Of<Res_TeamLeave>(Array.Empty<byte>(), null),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_reply_decodes_as_its_record_says(string name)
    {
        var c = Cases[name];
        if (c.Check == null)
        {
            // The type of exception is left open, since short input, wrong types and overflow may
            // each raise a different one. The return keeps the missing check from being called.
            Assert.ThrowsAny<Exception>(() => c.Decode(c.Body));
            return;
        }
        c.Check(c.Decode(c.Body));
    }

    [Fact]
    public void Every_decoder_logs_its_line_first()
    {
        // The results are ignored; only the lines count. A refusal with a nil payload must log
        // too, and must decode without throwing, or the test would end here.
        WireCodec.Decode<Res_TeamCreate>(Reply(500, null));
        WireCodec.Decode<Res_TeamLeave>(Reply(200));
        Assert.Equal(["### Res_TeamCreate Deserialize", "### Res_TeamLeave Deserialize"], _w.Lines);
    }
}
