/*
 * Checks the team battle's points through the endpoint, with the host's clock set by hand around
 * one weekend. Teams decodes the battle reply into ids and points, and PlayerInATeam supplies the
 * asking player. One test follows simulated teams during and after the weekend and on a second
 * host; the other uses two real players, one of whom joins too late to count.
 */
using System.Text.Json.Nodes;
using Cubefall.Backend.StandIn.Store;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>The simulated teams' battle points, computed in the query from the server clock.</summary>
public class TeamEventStandInTests
{
    /// <summary>
    /// The kind must be UTC: StandInWire.At wraps the host's time in a DateTimeOffset, which would
    /// read an unspecified kind as local time.
    /// </summary>
    private static readonly DateTime Friday = new(2023, 9, 8, 10, 0, 0, DateTimeKind.Utc);

    // A player in the first simulated team that takes it.
    private static async Task<string> PlayerInATeam(StandInHost host)
    {
        var a = await host.Login("device-a");
        await host.Save(a, "{\"userData\":{\"Name\":\"Ann\",\"CurLevel\":80}}");
        // Serves only to list up to 50 team ids: one simulated hour gives the simulated teams
        // points to be ranked by. Each is tried in turn, as a team may turn the player down.
        foreach (var team in host.Server.Store.TeamTotals(TeamEvent.Battle, 0, 50, simulatedHours: 1))
            if ((await host.JoinTeam(a, team.TeamId)).Code() == 200) return a;
        throw new InvalidOperationException("no simulated team took the player");
    }

    // The battle reply's teams as (id, contribution), in reply order.
    private static async Task<List<(string Id, long Points)>> Teams(StandInHost host, string userId)
    {
        var reply = await host.Call("v1/queryTeamBattleInfo", userId);
        Assert.Equal(200, reply.Code());
        // Each team is a JSON text within the reply's array, so it is parsed a second time.
        return ((object?[])reply[4]!).Select(t => JsonNode.Parse((string)t!)!).Select(n => ((string)n["teamId"]!, (long)n["contribution"]!)).ToList();
    }

    [Fact]
    public async Task Simulated_points_rise_by_the_hour_inside_the_weekend_and_stand_still_outside_it()
    {
        await using var host = await StandInHost.Start(simulation: true);
        host.Time.Now = Friday;
        var a = await PlayerInATeam(host);
        var first = (await Teams(host, a)).ToDictionary(t => t.Id, t => t.Points);
        host.Time.Now = Friday.AddHours(1);
        var second = await Teams(host, a);
        Assert.True(second.Count >= 10, "the seeded teams take part");
        // A team missing from the first reply counts as 0. A single team may stand still for an
        // hour, so the strict rise is asked of the sum below.
        Assert.All(second, t => Assert.True(t.Points >= first.GetValueOrDefault(t.Id)));
        Assert.True(second.Sum(t => t.Points) > first.Values.Sum());
        // Only points are compared, so teams with equal points may stand in either order.
        Assert.Equal(second.OrderByDescending(t => t.Points).Select(t => t.Points), second.Select(t => t.Points));

        // The Tuesday after: the last weekend's final standing, the same an hour later.
        host.Time.Now = Friday.AddDays(4);
        var ended = await Teams(host, a);
        host.Time.Now = Friday.AddDays(4).AddHours(1);
        // Tuples compare by value, so ids, points and order must all be unchanged.
        Assert.Equal(ended, await Teams(host, a));

        // The same seed and clock give the same ranking.
        await using var twin = await StandInHost.Start(simulation: true);
        twin.Time.Now = Friday.AddHours(1);
        var b = await PlayerInATeam(twin);
        Assert.Equal(second.Select(t => t.Points), (await Teams(twin, b)).Select(t => t.Points));
    }

    [Fact]
    public async Task A_member_who_joined_after_the_battle_began_adds_nothing_to_the_team()
    {
        await using var host = await StandInHost.Start();
        host.Time.Now = Friday.AddDays(-1);
        var a = await host.Login("device-a");
        await host.Save(a, "{\"userData\":{\"Name\":\"Ann\",\"CurLevel\":80}}");
        var created = await host.CreateTeam(a, "Owls");
        var team = (string)created[1]!;
        // Ann's team dates from Thursday; Bob joins on Saturday, with the battle under way.
        host.Time.Now = Friday.AddDays(1);
        var b = await host.Login("device-b");
        await host.Save(b, "{\"userData\":{\"Name\":\"Bob\",\"CurLevel\":80}}");
        Assert.Equal(200, (await host.JoinTeam(b, team)).Code());

        await host.Save(a, "{\"userData\":{\"BattleCnt\":2}}");
        await host.Save(b, "{\"userData\":{\"BattleCnt\":3}}");
        // Ann's 2 alone; had Bob's 3 counted, the team would show 5.
        Assert.Equal(2, (await Teams(host, a)).Single(t => t.Id == team).Points);
        var members = (object?[])(await host.Call("v1/queryTeamBattleInfo", b))[5]!;
        // Single also proves that just one member carries the flag. His reported count is 0
        // although he saved 3.
        var barred = members.Cast<object?[]>().Single(m => (bool)m[1]!);
        Assert.Equal(0, (int)JsonNode.Parse((string)barred[2]!)!["BattleCnt"]!);
    }
}
