/*
 * Joins one player to a simulated cup race, moves the clock through its 48 hours and checks how
 * the rivals' cup counts change. Rivals takes the player's own row out of a reply and maps each
 * other member to its count. A second host with the same settings and clock must then arrive at
 * the same counts.
 */
using System.Text.Json.Nodes;
using Cubefall.Backend.StandIn;
using Cubefall.Backend.StandIn.Store;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>The cup race's simulated rivals as the stand-in answers a heat's group of 30.</summary>
public class CupRuleTests
{
    private static readonly DateTime Monday = new(2023, 9, 11, 8, 0, 0, DateTimeKind.Utc);
    private static readonly long Start = new DateTimeOffset(Monday).ToUnixTimeMilliseconds();
    private static readonly long End = new DateTimeOffset(Monday.AddHours(48)).ToUnixTimeMilliseconds();
    private static readonly StandInSettings Cups = new() { Groups = new Dictionary<int, GroupSize> { [0] = new GroupSize(30, 1) } };

    /// <summary>
    /// Item 2 of the reply maps the MD5 of each user id to a JSON text, so the player's own row is
    /// found by digest.
    /// </summary>
    private static Dictionary<string, int> Rivals(object?[] reply, string me) =>
        ((IDictionary<object, object>)reply[2]!).Where(m => (string)m.Key != Documents.Md5(me))
        .ToDictionary(m => (string)m.Key, m => (int)JsonNode.Parse((string)m.Value)!["CupCount"]!);

    [Fact]
    public async Task A_heat_group_holds_29_rivals_whose_cups_grow_in_steps_of_1_3_or_5_and_leave_room_in_the_top_ten()
    {
        var clock = new StandInHost.Clock { Now = Monday.AddHours(2) };
        await using var host = await StandInHost.Start(simulation: true, settings: Cups, clock: clock);
        var me = await host.Login("me");
        var joined = await host.Join(me, Start, End, 0, 0, """{"CupCount":1}""");
        var groupId = (string)joined[1]!;
        Assert.Equal(29, Rivals(joined, me).Count);

        var last = Rivals(joined, me);
        // The join was at minute 120, so the samples run from 130 to 2880 in steps of ten.
        for (var minutes = 130; minutes <= 48 * 60; minutes += 10)
        {
            clock.Now = Monday.AddMinutes(minutes);
            var now = Rivals(await host.QueryGroup(groupId, 0), me);
            // Looking up last[id] throws for an unknown member, so the loop also proves that no
            // new rival appears midway.
            foreach (var (id, cups) in now)
                Assert.Contains(cups - last[id], new[] { 0, 1, 3, 5 });
            last = now;
        }
        // Five wins a day, two of them hard (22 cups in the heat), make the ten prize places; the fastest are far ahead.
        Assert.True(last.Values.Count(c => c > 22) < 10, string.Join(",", last.Values.Order()));
        Assert.Contains(last.Values, c => c > 40);

        // The same seed and clock answer the same rows.
        await using var twin = await StandInHost.Start(simulation: true, settings: Cups, clock: clock);
        var other = await twin.Login("me");
        var twinGroup = (string)(await twin.Join(other, Start, End, 0, 0))[1]!;
        // Sorted counts are compared, so member keys and row order play no part.
        Assert.Equal(last.Values.Order(), Rivals(await twin.QueryGroup(twinGroup, 0), other).Values.Order());
    }
}
