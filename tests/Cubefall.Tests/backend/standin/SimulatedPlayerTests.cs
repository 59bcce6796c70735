/*
 * Checks that simulated players follow from the seed and the clock alone. The first test builds
 * populations directly, while the others go through an in-process host and read its replies as
 * plain arrays and maps. Simulated members are told from the logged-in account by its MD5 key.
 */
using Cubefall.Backend.StandIn;
using Cubefall.Backend.StandIn.Simulation;

namespace Cubefall.Tests.Backend.StandIn;

public class SimulatedPlayerTests
{
    [Fact]
    public void The_same_seed_makes_the_same_players_with_default_names_and_portraits()
    {
        var a = new SimulatedPopulation(7, 200, "IT");
        var b = new SimulatedPopulation(7, 200, "IT");
        Assert.Equal(a.Players, b.Players);
        // Another seed must give other players, or the equality above would also pass if the seed
        // were ignored.
        Assert.NotEqual(a.Players, new SimulatedPopulation(8, 200, "IT").Players);
        Assert.All(a.Players, p => Assert.Matches("^Player_[a-z0-9]{4}$", p.Name));
        Assert.All(a.Players, p => Assert.InRange(p.PortraitId, 0, 8));
        Assert.Contains(a.Players, p => p.Country == "IT");
        Assert.Equal(a.ForGroup("k", 5), b.ForGroup("k", 5));
    }

    [Fact]
    public async Task A_new_group_is_filled_with_simulated_members_up_to_its_size_less_one_kept_place()
    {
        // Size 5 with one kept place leaves four simulated members; the joining account takes the
        // fifth, so the count below is 5.
        var settings = new StandInSettings { Groups = new Dictionary<int, GroupSize> { [0] = new GroupSize(5, 1) } };
        await using var host = await StandInHost.Start(simulation: true, settings: settings);
        var me = await host.Login("me");
        var reply = await host.JoinRace(me, 0);
        var members = (IDictionary<object, object>)reply[2]!;
        Assert.Equal(5, members.Count);
        Assert.Contains(Documents.Md5(me), members.Keys);
        Assert.All(members.Where(m => (string)m.Key != Documents.Md5(me)), m => Assert.Matches("\"Name\":\"Player_", (string)m.Value));

        // The same seed and clock on a second store give the same members.
        await using var twin = await StandInHost.Start(simulation: true, settings: settings);
        var other = await twin.Login("me");
        var twinMembers = (IDictionary<object, object>)(await twin.JoinRace(other, 0))[2]!;
        // Keys are sorted because map order is no part of the check, and each login's own key is
        // dropped so that only simulated members are compared.
        Assert.Equal(members.Keys.Where(k => (string)k != Documents.Md5(me)).Order(), twinMembers.Keys.Where(k => (string)k != Documents.Md5(other)).Order());
    }

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task A_day_on_the_clock_raises_the_simulated_players_levels(string store)
    {
        await using var host = await StandInHost.Start(simulation: true, store: store);
        var me = await host.Login("me");
        // The key is cast to byte because MessagePack reads a small integer as a boxed byte, which
        // a boxed int 1 would not match.
        int Sum(object?[] reply) => ((object[])((IDictionary<object, object>)reply[2]!)[(byte)1]).Sum(r => Level((string)((object[])r)[3]));
        var before = Sum(await host.Top(me, 1));
        // The host's clock stands still otherwise, so these three days are all that can raise the
        // sum.
        host.Time.Now = host.Time.Now.AddDays(3);
        Assert.True(Sum(await host.Top(me, 1)) > before);
    }

    private static int Level(string userData)
    {
        // Skips the 11 characters of the quoted name and colon: in "CurLevel":42, found at 0,
        // digits run from 11 to 13.
        var at = userData.IndexOf("\"CurLevel\":", StringComparison.Ordinal) + 11;
        int end = at;
        while (end < userData.Length && char.IsDigit(userData[end])) end++;
        return int.Parse(userData[at..end], System.Globalization.CultureInfo.InvariantCulture);
    }
}
