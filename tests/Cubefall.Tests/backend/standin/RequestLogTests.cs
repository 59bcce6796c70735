/*
 * Sends four requests to a host, one login, one good save, one malformed save and one unknown
 * route, and checks the log line each leaves. The same lines are then compared with the log file,
 * which is read once the server is disposed.
 */
using System.Diagnostics;
using Cubefall.Backend.StandIn;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>The stand-in's line per request, in its log and in "standin.log" of its data folder.</summary>
public class RequestLogTests
{
    [Fact]
    public async Task Each_request_gets_one_line_with_its_route_status_and_time_and_a_hash_in_place_of_the_user()
    {
        await using var host = await StandInHost.Start();
        var id = await host.Login("device-secret");
        await host.Save(id, """{"userData":{"CurLevel":3}}""");
        await host.Post("v2/userSaveData", StandInHost.Body("x", "only two"));
        await host.Post("v9/noSuchThing", StandInHost.Body("x"));

        var lines = await Lines(host, 4);
        // The login line carries no user tag, unlike the save after it.
        Assert.Matches(@"^stand-in: /zarnitServer/v1/userUidLogin 200 code 200 \d+\.\d ms$", lines[0]);
        Assert.Matches(@"^stand-in: /zarnitServer/v2/userSaveData 200 code 200 \d+\.\d ms user " + host.Server.Secret.LogTag(id) + "$", lines[1]);
        Assert.Matches(@"^stand-in: /zarnitServer/v2/userSaveData 400 \d+\.\d ms$", lines[2]);
        Assert.Matches(@"^stand-in: \(no route\) 404 \d+\.\d ms$", lines[3]);
        // Neither the user id nor the device name sent at login may appear in a line.
        Assert.All(lines, l => Assert.DoesNotContain(id, l));
        Assert.All(lines, l => Assert.DoesNotContain("device-secret", l));

        await host.Server.DisposeAsync();
        var file = File.ReadAllLines(Path.Combine(host.Folder, RequestLog.FileName));
        // Each line in the file has a prefix up to its first space, which is cut off before
        // comparing.
        Assert.Equal(lines, file.Select(l => l[(l.IndexOf(' ') + 1)..]));
        await host.Restart();
    }

    /// <summary>The request lines of the host's log, once <paramref name="count"/> are in: a line is written just after its answer.</summary>
    private static async Task<string[]> Lines(StandInHost host, int count)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            string[] lines;
            // The lock keeps the server from adding a line during the filtering, and ToArray
            // finishes the query inside it.
            lock (host.Log) lines = host.Log.Where(l => l.Contains(" ms", StringComparison.Ordinal)).ToArray();
            // After 30 seconds the lines found so far are returned, so the caller's checks fail
            // instead of the test hanging.
            if (lines.Length >= count || clock.Elapsed > TimeSpan.FromSeconds(30)) return lines;
            await Task.Delay(20);
        }
    }
}
