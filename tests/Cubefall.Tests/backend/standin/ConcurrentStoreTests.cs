namespace Cubefall.Tests.Backend.StandIn;

/// <summary>Many players at once on one store: every first login and every join of one window lands.</summary>
public class ConcurrentStoreTests
{
    /// <summary>
    /// Takes the lock because request handling can still be adding to the log while this enumerates
    /// it; at most five matching lines are returned.
    /// </summary>
    private static string Failures(StandInHost host)
    {
        lock (host.Log) return string.Join("\n", host.Log.Where(l => l.Contains("failed", StringComparison.Ordinal)).Take(5));
    }

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task A_hundred_players_joining_the_same_window_at_once_all_land_in_full_groups(string store)
    {
        await using var host = await StandInHost.Start(store: store);
        var logins = await Task.WhenAll(Enumerable.Range(0, 100).Select(i => Task.Run(() => host.Post("v1/userUidLogin",
            StandInHost.Body(StandInWire.Project, "IT", 2, 1, "1.0", "racer-" + i, "A", "default", "campaign_1", "deviceId")))));
        Assert.True(logins.All(r => r.status == System.Net.HttpStatusCode.OK), Failures(host));
        // The second reply element is the user info array, and its first entry is the user id.
        var players = logins.Select(r => (string)((object?[])StandInHost.Read(r.reply)[1]!)[0]!).ToArray();
        var (start, end) = host.RaceWindow(0);

        var posts = players.Select(p => Task.Run(() => host.Post("v3/joinGroup", StandInHost.Body(StandInWire.Project, 2, p, start, end, "{}", 0, 0)))).ToList();
        var replies = await Task.WhenAll(posts);
        Assert.True(replies.All(r => r.status == System.Net.HttpStatusCode.OK), Failures(host));
        var joins = replies.Select(r => StandInHost.Read(r.reply)).ToList();

        Assert.All(joins, j => Assert.Equal(200, j.Code()));
        // No group holds more than its places: 30 each, so 100 players fill three and a tenth.
        var sizes = joins.Select(j => (string)j[1]!).Distinct().Select(g => host.Server.Store.FindGroup(g)!.Members.Count).ToList();
        Assert.All(sizes, n => Assert.InRange(n, 1, 30));
        // The groups are distinct, so their member counts must add up to the players: a join
        // answered 200 but not stored would give less than 100.
        Assert.Equal(100, sizes.Sum());
    }

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task Thirty_first_logins_of_one_device_at_once_all_answer_its_one_account(string store)
    {
        await using var host = await StandInHost.Start(store: store);
        var logins = await Task.WhenAll(Enumerable.Range(0, 30).Select(_ => Task.Run(() => host.Post("v1/userUidLogin",
            StandInHost.Body(StandInWire.Project, "IT", 2, 1, "1.0", "one-device", "A", "default", "campaign_1", "deviceId")))));
        Assert.True(logins.All(r => r.status == System.Net.HttpStatusCode.OK), Failures(host));
        // Thirty equal pairs of code and id collapse into one; a second account or a differing
        // code would leave two, and Assert.Single would fail.
        var ids = logins.Select(r => StandInHost.Read(r.reply)).Select(j => (j.Code(), (string)((object?[])j[1]!)[0]!)).Distinct().ToList();
        var (code, id) = Assert.Single(ids);
        Assert.Equal(200, code);
        Assert.NotNull(host.Server.Store.FindAccount(id));
        // Also catches a failure that was logged although each reply was OK.
        Assert.Equal("", Failures(host));
    }
}
