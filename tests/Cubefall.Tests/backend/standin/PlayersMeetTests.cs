using System.Text.Json.Nodes;
using Cubefall.Backend.StandIn;
using Cubefall.Backend.StandIn.Simulation;
using Cubefall.Events.Races;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>Real players of one race window meet in one group; the server's race calendar is the game's.</summary>
public class PlayersMeetTests
{
    private static IDictionary<object, object> Members(object?[] reply) => (IDictionary<object, object>)reply[2]!;

    // Each race, the field its members save, and a group of three: two players and a simulated one, then the third fills it.
    public static TheoryData<int, string> Races => new() { { GroupRules.CupRace, "CupCount" }, { GroupRules.SkyRace, "SkyRaceCnt" }, { GroupRules.SpaceMission, "SpaceMissionCnt" } };

    [Theory]
    [MemberData(nameof(Races))]
    public async Task Two_players_of_a_window_share_a_group_see_each_others_score_and_a_player_after_it_is_full_opens_the_next(int category, string field)
    {
        // With a size of 3, the join counts below stay at three while real players replace
        // simulated ones.
        var settings = new StandInSettings { Groups = new Dictionary<int, GroupSize> { [category] = new GroupSize(3, 1) } };
        await using var host = await StandInHost.Start(simulation: true, settings: settings);
        var (ann, bob, cid, dan) = (await host.Login("ann"), await host.Login("bob"), await host.Login("cid"), await host.Login("dan"));

        var annJoin = await host.JoinRace(ann, category, data: $$"""{"Name":"Ann","{{field}}":0}""");
        // Ann is the only real player so far, so the other two members are simulated.
        Assert.Equal(3, Members(annJoin).Count);
        var bobJoin = await host.JoinRace(bob, category, data: $$"""{"Name":"Bob","{{field}}":0}""");
        var group = (string)annJoin[1]!;
        Assert.Equal(group, (string)bobJoin[1]!);
        // Bob took the seat of one of Ann's simulated rivals: the group is still three, Ann and Bob among them.
        Assert.Equal(3, Members(bobJoin).Count);
        Assert.Contains(Documents.Md5(ann), Members(bobJoin).Keys);

        // The two scores differ (2 and 1), so a mix-up of the members' documents would show.
        Assert.Equal(200, (await host.SaveToGroup(ann, group, $$"""{"{{field}}":2}""", category)).Code());
        Assert.Equal(200, (await host.SaveToGroup(bob, group, $$"""{"{{field}}":1}""", category)).Code());
        var seenByAnn = Members(await host.QueryGroup(group, category));
        Assert.Equal(1, (int)JsonNode.Parse((string)seenByAnn[Documents.Md5(bob)])![field]!);
        Assert.Equal(2, (int)JsonNode.Parse((string)seenByAnn[Documents.Md5(ann)])![field]!);

        // Cid takes the last simulated seat, leaving exactly the three real players. Both sides
        // are sorted because the order of the members does not matter.
        Assert.Equal(group, (string)(await host.JoinRace(cid, category))[1]!);
        Assert.Equal(new[] { ann, bob, cid }.Select(Documents.Md5).Order(), Members(await host.QueryGroup(group, category)).Keys.Cast<string>().Order());
        // No simulated seat is left to give up, so Dan gets another group, filled up to three
        // again.
        var next = await host.JoinRace(dan, category);
        Assert.NotEqual(group, (string)next[1]!);
        Assert.Equal(3, Members(next).Count);
    }

    [Fact]
    public void The_servers_race_windows_are_the_games_hour_by_hour_over_a_year()
    {
        // Samples fall at half past each hour, so none lies on a full hour where a window might
        // turn. 371 days are 53 whole weeks, which takes in both odd and even weeks and the turn
        // of the year.
        var from = new DateTime(2026, 1, 1, 0, 30, 0, DateTimeKind.Utc);
        for (var at = from; at < from.AddDays(371); at = at.AddMinutes(60))
        {
            long ms = new DateTimeOffset(at).ToUnixTimeMilliseconds();
            // The game marks "no window" with DateTime.MinValue; it becomes null here, so that two
            // nulls compare equal when neither side has a race open.
            static (long, long)? Ms(DateTime start, DateTime end) =>
                start == DateTime.MinValue ? null : (new DateTimeOffset(start).ToUnixTimeMilliseconds(), new DateTimeOffset(end).ToUnixTimeMilliseconds());
            CupRaceManager.OpenMinutesLeft(at, out var cupStart, out var cupEnd);
            RaceWeek.OpenMinutesLeft(at, oddWeeks: false, out var sky);
            RaceWeek.OpenMinutesLeft(at, oddWeeks: true, out var mission);
            Assert.True(Ms(cupStart, cupEnd) == RaceCalendar.WindowAt(GroupRules.CupRace, ms), $"cup race at {at:O}");
            Assert.True(Ms(sky.StartTime, sky.EndTime) == RaceCalendar.WindowAt(GroupRules.SkyRace, ms), $"sky race at {at:O}");
            Assert.True(Ms(mission.StartTime, mission.EndTime) == RaceCalendar.WindowAt(GroupRules.SpaceMission, ms), $"space mission at {at:O}");
        }
    }

    [Fact]
    public async Task Help_brings_a_player_the_days_lives_and_no_more_until_the_next_day()
    {
        // Five mates give one life each per request, so a limit of 7 is reached in the middle of
        // the second round.
        var settings = new StandInSettings { Limits = new StandInLimits { LivesPerDay = 7 } };
        await using var host = await StandInHost.Start(settings: settings);
        async Task<string> Player(string uid)
        {
            var id = await host.Login(uid);
            await host.Save(id, "{\"userData\":{\"Name\":\"Pl_" + uid + "\",\"CurLevel\":30}}");
            return id;
        }
        var me = await Player("me");
        var team = (string)(await host.CreateTeam(me, "Owls"))[1]!;
        var mates = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            mates.Add(await Player("mate" + i));
            Assert.Equal(200, (await host.JoinTeam(mates[^1], team)).Code());
        }

        // Posts a request for help, then lets each mate answer it in turn, returning the codes in
        // the mates' order. The request's id is field 0 of the board entry whose field 1 is 4 and
        // whose field 2 is the asker's hash.
        async Task<int[]> AskAndGive()
        {
            var board = (object?[])(await host.Call("v1/applyHelpInTeam", me))[2]!;
            var request = (string)board.Cast<object?[]>().First(m => Convert.ToInt64(m[1]) == 4 && (string)m[2]! == Documents.Md5(me))[0]!;
            var codes = new List<int>();
            foreach (var mate in mates) codes.Add((await host.Call("v1/givingLifeInTeam", mate, request)).Code());
            return codes.ToArray();
        }

        Assert.Equal(new[] { 200, 200, 200, 200, 200 }, await AskAndGive());
        // Five lives came in the first round, so two more reach 7 and the last three mates are
        // refused.
        Assert.Equal(new[] { 200, 200, StandInCodes.HelpRefused, StandInCodes.HelpRefused, StandInCodes.HelpRefused }, await AskAndGive());
        Assert.All(await AskAndGive(), c => Assert.Equal(StandInCodes.HelpRefused, c));
        // Each accepted life leaves one mail: 5 + 2 + 0 = 7. The refused ones leave none.
        Assert.Equal(7, ((object?[])(await host.Mails(me))[1]!).Length);
        // Moving the host's clock more than 24 hours on lands in the next day whatever the
        // starting hour.
        host.Time.Now = host.Time.Now.AddDays(1).AddMinutes(1);
        Assert.Equal(new[] { 200, 200, 200, 200, 200 }, await AskAndGive());
    }
}
