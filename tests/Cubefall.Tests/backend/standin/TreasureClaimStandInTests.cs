using System.Globalization;
using Cubefall.Backend.StandIn;
using Cubefall.Backend.StandIn.Endpoints;
using Cubefall.Backend.StandIn.Store;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>Team treasure stages are granted once per player and week, whatever team the player is in.</summary>
public class TreasureClaimStandInTests
{
    // The weekend before the treasure week of Monday 2026-03-09 08:00.
    private static readonly DateTime Sunday = new(2026, 3, 8, 12, 0, 0, DateTimeKind.Utc);

    private static async Task<string> Player(StandInHost host, string device)
    {
        var id = await host.Login(device);
        await host.Save(id, "{\"userData\":{\"Name\":\"P" + device[^1] + "\",\"CurLevel\":40}}");
        return id;
    }

    private static Task<object?[]> Claim(StandInHost host, string userId, string treasureId, params int[] stages) =>
        stages.Length == 0 ? host.Call("v1/completeTeamTreasure", userId, treasureId) : host.Call("v1/completeTeamTreasure", userId, treasureId, stages);

    [Fact]
    public async Task A_stage_is_granted_once_per_player_and_week_and_not_again_in_another_team_or_to_a_newcomer()
    {
        await using var host = await StandInHost.Start();
        host.Time.Now = Sunday;
        var store = host.Server.Store;
        var (a, b, c) = (await Player(host, "dev-a"), await Player(host, "dev-b"), await Player(host, "dev-c"));
        var owls = (string)(await host.CreateTeam(a, "Owls"))[1]!;
        var larks = (string)(await host.CreateTeam(b, "Larks"))[1]!;

        host.Time.Now = Sunday.AddDays(2);
        var (week, _) = TeamEventEndpoints.TreasureWindow(host.At(0));
        var id = "T" + week.ToString(CultureInfo.InvariantCulture);
        // Owls reach the first stage (250 at level 1), Larks the second.
        store.AddPoints(a, TeamEvent.Treasure, week, 300);
        store.AddPoints(b, TeamEvent.Treasure, week, 600);

        foreach (var (who, stages, code, what) in new (string, int[], int, string)[]
        {
            (a, [1], StandInCodes.TreasureNotEarned, "a stage the team has not reached"),
            (a, [0, 1], StandInCodes.TreasureNotEarned, "a claim with one stage not reached grants none"),
            (a, [3], StandInCodes.OutOfBounds, "a stage outside 0 to 2"),
            (a, [0], StandInCodes.Ok, "the reached stage"),
            (a, [0], StandInCodes.AlreadyClaimed, "the same stage again"),
            (a, [], StandInCodes.AlreadyClaimed, "a claim without stages once every reached one is granted"),
        })
            Assert.True(code == (await Claim(host, who, id, stages)).Code(), what);

        Assert.Equal(200, (await host.JoinTeam(c, owls)).Code());

        // A leaves and joins the Larks, who reached two stages: the first is A's already, the second was earned
        // before A came.
        Assert.Equal(200, (await host.LeaveTeam(a)).Code());
        Assert.Equal(200, (await host.JoinTeam(a, larks)).Code());
        Assert.Equal(StandInCodes.AlreadyClaimed, (await Claim(host, a, id, 0)).Code());
        Assert.Equal(StandInCodes.TreasureNotEarned, (await Claim(host, a, id, 1)).Code());
        Assert.Equal(StandInCodes.Ok, (await Claim(host, b, id, 0, 1)).Code());

        // C joins the Owls this week: neither this week's stage nor the last week's is C's.
        store.AddPoints(c, TeamEvent.Treasure, week, 300);
        Assert.Equal(StandInCodes.TreasureNotEarned, (await Claim(host, c, id, 0)).Code());
        var lastWeek = "T" + TeamEventEndpoints.TreasureWindow(week - 1).start.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(StandInCodes.TreasureNotEarned, (await Claim(host, c, lastWeek, 0)).Code());
        Assert.Equal([0], store.TreasureStagesClaimed(a, id));
        Assert.Empty(store.TreasureStagesClaimed(c, id));
    }
}
