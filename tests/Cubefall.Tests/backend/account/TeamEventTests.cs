/*
 * Runs the wrapper's team battle, team treasure and team flag routines against scripted replies
 * and checks what they report, store and cache. Each test gives Rig a function from endpoint name
 * to reply bytes, with null for an endpoint that gets no reply, and RunToEnd then drives one
 * routine to its finish. The outcome is read from the Calls list that the hooks fill, from the
 * getters, and often from Restart, whose fresh account has to rebuild its state from the cache
 * files. Steps that log an error run inside a LoggedErrors.Expect scope naming the message.
 */
using Cubefall.Backend.Account;
using static Cubefall.Tests.Backend.Wire;

namespace Cubefall.Tests.Backend.Account;

/// <summary>The team battle, the team treasure and the team flags: their replies, caches and team-loss codes.</summary>
public class TeamEventTests
{
    private const string Me = "user-1";
    /// <summary>
    /// Unix milliseconds, the unit the replies carry; the wrapper has to turn it into the same UTC
    /// instant for EndTime.
    /// </summary>
    private const long End = 1_700_000_000_000L;

    /// <summary>
    /// Both ids are set before any routine runs: without a user id the wrapper sends nothing, and
    /// "t-1" is the team that the loss codes must clear or leave.
    /// </summary>
    private static AccountRig Rig(Func<string, byte[]?> reply)
    {
        var rig = new AccountRig(AccountRig.Backend.Peer);
        rig.Account.UserId = Me;
        rig.Account.TeamId = "t-1";
        rig.Answer(reply);
        return rig;
    }

    /// <summary>
    /// The teams come in ascending contribution with one string that is not JSON between them, so
    /// the test sees both the sorting and the skipping. Member m2 has empty data and a true flag,
    /// which must come out as null userData and isBan.
    /// </summary>
    private static readonly byte[] Battle = Reply(200, "b-1", End, 100,
        A("""{"teamId":"a","name":"A","logo":"1","contribution":5}""", "not json", """{"teamId":"c","name":"C","logo":"2","contribution":9}"""),
        A(A("m1", false, """{"Name":"Ann","CurLevel":30}"""), A("m2", true, "")));

    [Fact]
    public void A_battle_keeps_members_without_data_drops_teams_that_do_not_read_and_reads_back_from_its_cache_alike()
    {
        using var rig = Rig(endpoint => endpoint == "v1/queryTeamBattleInfo" ? Battle : null);
        using (LoggedErrors.Expect("转换团战团队数据异常"))
            rig.RunToEnd(() => rig.Account.QueryTeamBattleRoutine(false));
        Assert.Equal(["battle True"], rig.Account.Calls);

        var restarted = rig.Restart();
        // The same checks run on the live account and on the restarted one, so a field that the
        // cache loses fails only in the second pass.
        foreach (var account in new ZarnitBase[] { rig.Account, restarted })
        {
            var info = account.GetBattleInfo()!;
            Assert.Equal(("b-1", DateTimeOffset.FromUnixTimeMilliseconds(End).UtcDateTime), (info.TeamBattleId, info.EndTime));
            Assert.Equal(["m1", "m2"], info.TeamMemberList.Select(m => m.userIdMd5));
            Assert.Equal("Ann", info.TeamMemberList[0].userData!.Name);
            Assert.Null(info.TeamMemberList[1].userData);
            Assert.True(info.TeamMemberList[1].isBan);
            // Highest contribution first: c with 9 comes before a with 5, the reverse of the
            // reply.
            Assert.Equal(["c", "a"], info.GlobalList.Select(t => t.teamId));
        }

        // With no battle id stored nothing is handed out, though the battle is kept.
        restarted.TeamBattleId = "";
        Assert.Null(restarted.GetBattleInfo());
    }

    [Fact]
    public void The_history_routine_asks_for_the_stored_event_id()
    {
        using var rig = Rig(endpoint => endpoint is "v1/queryHistoryTeamBattleInfo" or "v1/queryHistoryTeamTreasureInfo" ? Reply(4101, null) : null);
        // A stored id sends the routine to the history query: the single hook reported is the past
        // one, and the logged message names the history method.
        rig.Account.TeamBattleId = "b-0";
        rig.Account.TeamTreasureId = "t-0";
        using (LoggedErrors.Expect("执行ZarnitSdk.QueryHistoryTeamBattleInfo返回错误码:4101", "执行ZarnitSdk.QueryHistoryTeamTreasureInfo返回错误码:4101"))
        {
            rig.RunToEnd(() => rig.Account.QueryTeamBattleRoutine(false));
            rig.RunToEnd(() => rig.Account.QueryTeamTreasureRoutine(false));
        }
        Assert.Equal(["past battle False", "past treasure False"], rig.Account.Calls);
    }

    [Fact]
    public void A_treasure_read_back_keeps_its_end_in_milliseconds_and_the_date_at_the_minimum()
    {
        using var rig = Rig(endpoint => endpoint == "v1/queryTeamTreasureInfo"
            ? Reply(200, A(A("m1", false, """{"Name":"Ann"}""")), "tr-1", End, 100, 3, 42)
            : null);
        rig.RunToEnd(() => rig.Account.QueryTeamTreasure(false));
        // The live reply fills EndTime, but the copy read back after a restart has it at
        // DateTime.MinValue. Code that may run on cached data has to take the end from
        // EndTimeLong.
        Assert.Equal(DateTimeOffset.FromUnixTimeMilliseconds(End).UtcDateTime, rig.Account.GetTreasureInfo()!.EndTime);

        var info = rig.Restart().GetTreasureInfo()!;
        Assert.Equal(("tr-1", DateTime.MinValue, End, 3, 42), (info.TeamTreasureId, info.EndTime, info.EndTimeLong, info.Level, info.Score));
        Assert.Equal("Ann", Assert.Single(info.TeamMemberList).userData!.Name);
    }

    /// <summary>
    /// The same code means different things per endpoint. 1005 on the claim clears the team and
    /// reports false; on the flags query 1004 clears it and still reports true, while 1005 there is
    /// a logged error that leaves "t-1" in place.
    /// </summary>
    [Theory]
    [InlineData("v1/completeTeamTreasure", 1005, "claim False")]
    [InlineData("v1/queryUserTeamData", 1004, "flags True")]
    [InlineData("v1/queryUserTeamData", 1005, "flags False")]
    public void The_team_loss_codes_clear_the_team(string endpoint, int code, string reported)
    {
        using var rig = Rig(e => e == endpoint ? Reply(code, null) : null);
        // The scope may be null, since a using declaration skips disposal of null; the two
        // clearing cases expect no error.
        using var _ = reported == "flags False" ? LoggedErrors.Expect("执行ZarnitSdk.QueryUserTeamData返回错误码:1005") : null;

        rig.RunToEnd(() => endpoint == "v1/completeTeamTreasure" ? rig.Account.CompleteTeamTreasure("tr-1", false) : rig.Account.QueryUserTeamDataRoutine(false));

        Assert.Equal(reported, rig.Account.Calls[^1]);
        Assert.Equal(reported == "flags False" ? "t-1" : "", rig.Account.TeamId);
    }

    [Fact]
    public void Team_flags_are_kept_until_cleared_and_a_damaged_cache_gives_nothing_with_one_error()
    {
        // Neighbouring flags differ, so reading the array one position off would fail the
        // comparison.
        using var rig = Rig(endpoint => endpoint == "v1/queryUserTeamData" ? Reply(200, A(true, false, true, false, true)) : null);
        rig.RunToEnd(() => rig.Account.QueryUserTeamDataRoutine(false));
        var flags = rig.Restart().GetUserTeamData()!;
        Assert.Equal((true, false, true, false, true),
            (flags.isBattleOpen, flags.isBattleLessMinMember, flags.isBattleBan, flags.isTreasureOpen, flags.isTreasureChangeTeam));

        rig.Account.ClearUserTeamData();
        // Clearing leaves the cache file in place but empty, and a restart must read that as no
        // flags.
        Assert.Equal("", File.ReadAllText(Path.Combine(rig.World.Folder, ZarnitConfig.CachePath, ZarnitConfig.UserTeamDataCacheFile)));
        Assert.Null(rig.Restart().GetUserTeamData());

        // The JSON breaks off inside an open array, so the load fails while parsing and
        // GetBattleInfo has to answer null instead of throwing.
        File.WriteAllText(Path.Combine(rig.World.Folder, ZarnitConfig.CachePath, ZarnitConfig.TeamBattleCacheFile), "{\"TeamBattleId\": [");
        using (LoggedErrors.Expect("加载团战缓存出错"))
            Assert.Null(rig.Restart().GetBattleInfo());
    }
}
