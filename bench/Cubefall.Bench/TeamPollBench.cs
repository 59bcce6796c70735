using System.Buffers;
using System.Diagnostics;
using System.Globalization;
using Cubefall.Backend;
using Cubefall.Backend.Account;
using Cubefall.Backend.Sdk.Config;
using Cubefall.Engine;
using MessagePack;

namespace Cubefall.Bench;

/// <summary>
/// The team board's 30-s poll against a peer on loopback that answers with the same 50 messages of every kind each
/// time, as a quiet team's board does. For each poll, the time the frames spent on the main thread from the ask
/// to the report, less what the same number of idle frames takes, and the longest frame.
/// Options: --messages N (50), --polls N (40).
/// Ends with "teampoll: main_us_median=... main_us_p90=... frame_ms_max=...".
/// </summary>
public static class TeamPollBench
{
    public static int Run(string[] args)
    {
        int messages = BenchArgs.Int(args, "messages", 50), polls = BenchArgs.Int(args, "polls", 40);
        using var world = new WindowBenchWorld("teampoll", new DateTime(2023, 9, 5, 10, 0, 0));
        var host = world.Host;
        world.LoadPlayerAndPanels();
        var reply = BodyMask.Apply(Board(messages, ZarnitBase._calMD5("me")), BackendSettings.Load(Core.Services.Current.DataFolder).BodyMask);
        using var peer = new HostileReplyBench.HostilePeer(reply);
        BackendAddress.Current = new BackendAddress(false, "127.0.0.1", peer.Port, Task.FromResult(true));
        var account = ZarnitHelper.GetInstance();
        account.UserId = "me";
        host.RunFrames(10);

        var idle = new List<double>();
        for (var i = 0; i < 200; i++) idle.Add(Step(host));
        idle.Sort();
        var idleFrame = idle[idle.Count / 2];

        var runner = new GameObject("runner").AddComponent<Runner>();
        var costs = new List<double>();
        var longest = 0.0;
        // The first polls are not counted: they read the board in for the first time and warm the JSON layouts.
        for (var p = -3; p < polls; p++)
        {
            var done = false;
            host.Runtime.MainThread.Post(() => runner.StartRoutine(Then(account.QueryTeamMsg(false), () => done = true)));
            var watch = Stopwatch.StartNew();
            double spent = 0;
            var frames = 0;
            while (!done && watch.Elapsed < TimeSpan.FromSeconds(120))
            {
                var ms = Step(host);
                spent += ms;
                frames++;
                if (p >= 0) longest = Math.Max(longest, ms);
                Thread.Sleep(1);
            }
            if (!done) throw new InvalidOperationException("the board's poll never ended");
            if (p >= 0) costs.Add(Math.Max(0, spent - frames * idleFrame) * 1000);
            // The cache write, if any, ends before the next poll, as 30 s later it would have.
            account.TeamMsgCacheWritten.Wait(TimeSpan.FromSeconds(60));
        }
        costs.Sort();
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"{polls} polls of {account.GetTeamMsgList().Count} messages ({reply.Length} bytes); idle frame {idleFrame * 1000:0} us"));
        Console.WriteLine(string.Create(inv,
            $"teampoll: main_us_median={costs[costs.Count / 2]:0} main_us_p90={costs[(int)Math.Ceiling(0.9 * costs.Count) - 1]:0} frame_ms_max={longest:0.00}"));
        BackendAddress.Current = null;
        return 0;
    }

    private static double Step(HeadlessHost host)
    {
        var t0 = Stopwatch.GetTimestamp();
        host.Step();
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    private sealed class Runner : Behaviour { }

    private static System.Collections.IEnumerator Then(System.Collections.IEnumerator routine, Action done)
    {
        yield return routine;
        done();
    }

    /// <summary>[200, server time, [[id, category, sender md5, sender name, content, time] ...]], newest first.</summary>
    private static byte[] Board(int count, string me)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var w = new MessagePackWriter(buffer);
        w.WriteArrayHeader(3);
        w.Write(200);
        w.Write(1_693_908_000_000L);
        w.WriteArrayHeader(count);
        for (var i = 0; i < count; i++)
        {
            var category = i % 5 + 1;
            var n = i.ToString(CultureInfo.InvariantCulture);
            w.WriteArrayHeader(6);
            w.Write("m" + n);
            w.Write(category);
            w.Write(i % 3 == 0 ? me : "s" + (i % 7).ToString(CultureInfo.InvariantCulture));
            w.Write("Mate" + (i % 7).ToString(CultureInfo.InvariantCulture));
            w.Write(category switch
            {
                5 => "{\"chatContent\":\"Who has tips for level " + (100 + i).ToString(CultureInfo.InvariantCulture) + "? The ice keeps beating me.\"}",
                4 => "{\"sumProgress\":5,\"curProgress\":[\"a\",\"b\"]}",
                3 => "{\"md5UserId\":\"k" + n + "\",\"kickedNickname\":\"Gone\"}",
                _ => "{}",
            });
            w.Write(1_693_908_000_000L - i * 60_000L);
        }
        w.Flush();
        return buffer.WrittenSpan.ToArray();
    }
}
