using System.Text.Json.Nodes;
using Cubefall.Backend.StandIn;
using Cubefall.Backend.StandIn.Simulation;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>The sky race's simulated rivals as the stand-in answers its groups, and whose login ids a group shows.</summary>
public class GroupRuleTests
{
    private static readonly DateTime Friday = new(2023, 9, 8, 8, 0, 0, DateTimeKind.Utc);
    private static readonly long Start = new DateTimeOffset(Friday).ToUnixTimeMilliseconds();
    private static readonly long End = new DateTimeOffset(Friday.AddHours(72)).ToUnixTimeMilliseconds();
    /// <summary>
    /// Five seats for category 1: the joining player and four rivals.
    /// </summary>
    private static readonly StandInSettings SkyRace = new() { Groups = new Dictionary<int, GroupSize> { [1] = new GroupSize(5, 1) } };

    private static Dictionary<string, JsonObject> Members(object?[] reply) =>
        ((IDictionary<object, object>)reply[2]!).ToDictionary(m => (string)m.Key, m => (JsonObject)JsonNode.Parse((string)m.Value)!);

    /// <summary>
    /// The cast throws when the field is missing, so reading a count also proves that the row has
    /// one.
    /// </summary>
    private static int Count(JsonObject m) => (int)m["SkyRaceCnt"]!;

    [Fact]
    public async Task Rivals_race_toward_15_from_the_window_start_and_two_or_three_of_them_finish()
    {
        var clock = new StandInHost.Clock { Now = Friday.AddHours(30) };
        await using var host = await StandInHost.Start(simulation: true, settings: SkyRace, clock: clock);
        var me = await host.Login("me");
        var joined = await host.Join(me, Start, End, 1, 0, """{"SkyRaceCnt":0}""");
        var groupId = (string)joined[1]!;
        var rivals = Members(joined).Where(m => m.Key != Documents.Md5(me)).ToDictionary();
        Assert.Equal(4, rivals.Count);
        // Joined a day late: someone is ahead already.
        Assert.Contains(rivals.Values, m => Count(m) > 0);
        Assert.All(rivals.Values, m => Assert.NotEqual(DateTime.MinValue, DateTime.Parse((string)m["SkyRaceTime"]!, System.Globalization.CultureInfo.GetCultureInfo("en-US"))));

        var sums = new List<int>();
        // Samples at hours 30, 40, 50, 60, 70 and 80. The race ends at hour 72, so the last query
        // comes after the end and must still be answered.
        for (var hours = 30; hours <= 80; hours += 10)
        {
            clock.Now = Friday.AddHours(hours);
            var now = Members(await host.QueryGroup(groupId, 1)).Where(m => m.Key != Documents.Md5(me)).Select(m => Count(m.Value)).ToList();
            Assert.All(now, c => Assert.InRange(c, 0, 15));
            sums.Add(now.Sum());
            // Of the sampled hours only 80 reaches this check, so the finishers are counted once,
            // after the race is over.
            if (hours >= 72) Assert.InRange(now.Count(c => c == 15), 2, 3);
        }
        // Pairs each sum with the one after it, so the total may stand still but not drop. The
        // next check rules out a race in which nobody moves.
        Assert.True(sums.Zip(sums.Skip(1)).All(p => p.First <= p.Second), string.Join(",", sums));
        Assert.True(sums[^1] > sums[0]);

        // The same seed and clock answer the same rows (a join is taken while the race runs).
        clock.Now = Friday.AddHours(71);
        // The shared clock has gone back from hour 80 to 71, so the first host must give the rows
        // for the time asked, not the furthest it has shown.
        await using var twin = await StandInHost.Start(simulation: true, settings: SkyRace, clock: clock);
        var other = await twin.Login("me");
        var twinGroup = (string)(await twin.Join(other, Start, End, 1, 0))[1]!;
        // Each player's own row is left out and the rest are compared as sorted JSON texts, so
        // times must match as well as counts, but member keys need not.
        Assert.Equal(Members(await host.QueryGroup(groupId, 1)).Where(m => m.Key != Documents.Md5(me)).Select(m => m.Value.ToJsonString()).Order(),
            Members(await twin.QueryGroup(twinGroup, 1)).Where(m => m.Key != Documents.Md5(other)).Select(m => m.Value.ToJsonString()).Order());
    }

    /// <summary>
    /// With LessPerLevel at 1 a group has 5 seats at level 0, 4 at level 1 and 3 at level 2.
    /// </summary>
    private static readonly StandInSettings Missions = new() { Groups = new Dictionary<int, GroupSize> { [2] = new GroupSize(5, 1, LessPerLevel: 1) } };
    private static readonly DateTime OddFriday = new(2023, 9, 15, 8, 0, 0, DateTimeKind.Utc);

    [Fact]
    public async Task Mission_rivals_keep_streaks_that_grow_fall_back_and_carry_the_time_of_their_last_change()
    {
        var (start, end) = (new DateTimeOffset(OddFriday).ToUnixTimeMilliseconds(), new DateTimeOffset(OddFriday.AddHours(72)).ToUnixTimeMilliseconds());
        var clock = new StandInHost.Clock { Now = OddFriday.AddHours(3) };
        await using var host = await StandInHost.Start(simulation: true, settings: Missions, clock: clock);
        var me = await host.Login("me");
        var moon = await host.Join(me, start, end, 2, 0, """{"SpaceMissionCnt":0}""");
        var moonId = (string)moon[1]!;
        var rivals = Members(moon).Where(m => m.Key != Documents.Md5(me)).ToList();
        Assert.Equal(4, rivals.Count);
        Assert.All(rivals, m => Assert.InRange((int)m.Value["SpaceMissionCnt"]!, 0, 3));

        // Another stage is another group.
        var other = await host.Login("other");
        // Window and category are those of the first join; only the level differs, 1 instead of 0.
        var mars = await host.Join(other, start, end, 2, 1, """{"SpaceMissionCnt":0}""");
        Assert.NotEqual(moonId, (string)mars[1]!);
        // The later stages race in smaller groups: four on mars, three on saturn.
        Assert.Equal(4, Members(mars).Count);
        var saturn = await host.Join(await host.Login("third"), start, end, 2, 2, """{"SpaceMissionCnt":0}""");
        // The count includes the player who joined, so two rivals are left here.
        Assert.Equal(3, Members(saturn).Count);

        // The rule itself, hour by hour over the weekend: streaks grow by one, fall back to 0, stop at the target,
        // and the time is that of the last change.
        var rule = new StreakRule(7, "SpaceMissionCnt", "SpaceMissionTime");
        var falls = 0;
        var hoursToMoon = new List<int>();
        var hoursToSaturn = new List<int>();
        // Forty members at two levels are sampled each quarter of an hour from 0 to 4320 minutes,
        // which makes 289 samples for each pair.
        for (var member = 0; member < 40; member++)
        {
            foreach (var level in new[] { 0, 2 })
            {
                var group = new Cubefall.Backend.StandIn.Store.GroupRow("g" + level, 2, level, [], start, end);
                // Starting from 0 means that the sample at the window start may show a streak of 0
                // or 1 only.
                var last = 0;
                for (var minutes = 0; minutes <= 72 * 60; minutes += 15)
                {
                    var (streak, changed) = rule.StreakAt(group, "m" + member, start + minutes * 60_000L);
                    // A streak may stay, rise by one or drop straight to 0; going from 3 to 2
                    // would fail.
                    Assert.True(streak == last || streak == last + 1 || streak == 0, $"{last} -> {streak}");
                    // The time of the last change lies between the window start and the moment
                    // asked for, so it is never in the future.
                    Assert.InRange(changed, start, start + minutes * 60_000L);
                    // Only a drop from a positive streak counts; staying at 0 is not a fall.
                    if (streak == 0 && last > 0) falls++;
                    // Records the sample at which the target is reached, not later ones that stay
                    // there. The division drops the rest, so minute 375 is noted as hour 6.
                    if (streak == StreakRule.TargetOf(level) && last < streak) (level == 0 ? hoursToMoon : hoursToSaturn).Add(minutes / 60);
                    Assert.InRange(streak, 0, StreakRule.TargetOf(level));
                    last = streak;
                }
            }
        }
        Assert.True(falls > 0);
        Assert.True(hoursToMoon.Count >= 30, $"{hoursToMoon.Count} of 40 reach the moon");
        // Takes the middle of the sorted hours, the upper one for an even count. As hours are
        // rounded down, 6 allows anything under seven hours.
        Assert.True(hoursToMoon.Order().ElementAt(hoursToMoon.Count / 2) <= 6, string.Join(",", hoursToMoon));
        // The later stage must be reached by fewer members or later on average. If nobody reached
        // it, the first half is already true, so Average is not called on an empty list, which
        // would throw.
        Assert.True(hoursToSaturn.Count < hoursToMoon.Count || hoursToSaturn.Average() > hoursToMoon.Average());
    }

    [Fact]
    public async Task A_group_shows_a_members_login_id_to_that_member_only()
    {
        await using var host = await StandInHost.Start(settings: SkyRace, clock: new StandInHost.Clock { Now = Friday.AddHours(30) });
        var ann = await host.Login("ann-device");
        var bob = await host.Login("bob-device");
        await host.Join(ann, Start, End, 1, 0, """{"Name":"Ann","FbId":"ann-device"}""");
        // Bob joins second, so his reply holds both rows and shows how his own is treated next to
        // Ann's.
        var bobs = await host.Join(bob, Start, End, 1, 0, """{"Name":"Bob","FbId":"bob-device"}""");

        var seen = Members(bobs);
        Assert.Equal("bob-device", (string)seen[Documents.Md5(bob)]["FbId"]!);
        Assert.Equal("Ann", (string)seen[Documents.Md5(ann)]["Name"]!);
        Assert.False(seen[Documents.Md5(ann)].ContainsKey("FbId"));
        // This query names a group but no player, so no row counts as the caller's own and FbId is
        // missing from them all.
        Assert.All(Members(await host.QueryGroup((string)bobs[1]!, 1)).Values, m => Assert.False(m.ContainsKey("FbId")));
    }

    [Fact]
    public void One_in_ten_simulated_players_keeps_a_golden_portrait_to_the_next_first_of_a_month()
    {
        var population = new SimulatedPopulation(7, 400, "IT");
        // One hour before the new year, so the next first of a month also lies in the next year.
        var now = new DateTimeOffset(2023, 12, 31, 23, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        var ends = population.Players.Select(p => population.GoldPortraitAt(p, now)).ToList();
        // A tenth of 400 players is 40; the range leaves room for chance in the draw. A player
        // without a portrait has an empty text.
        Assert.InRange(ends.Count(e => e.Length > 0), 20, 65);
        Assert.All(ends.Where(e => e.Length > 0), e => Assert.Equal("1/1/2024 12:00:00 AM", e));
        // The same seed gives the same buyers.
        var again = new SimulatedPopulation(7, 400, "IT");
        // The lists are compared in player order, so the same players must hold portraits, not
        // just the same number of them.
        Assert.Equal(ends, again.Players.Select(p => again.GoldPortraitAt(p, now)));
    }
}
