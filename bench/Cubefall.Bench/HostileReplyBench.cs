using System.Buffers;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using Cubefall.Backend;
using Cubefall.Backend.Account;
using Cubefall.Backend.Sdk.Config;
using Cubefall.Engine;
using Cubefall.Teams;
using MessagePack;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Bench;

/// <summary>
/// The game's client against a hostile backend on loopback: a ranking reply of 100,000 rows (under the byte cap)
/// whose fourth row carries a 900,000-character team name and player name, asked for N times while the headless
/// frames run. The longest frame, the process's peak working set, and what the ranking list then holds.
/// Options: --rows N (100000), --name N (900000), --queries N (5).
/// Ends with "hostile: frame_ms_max=... frame_ms_p99=... peak_mb=... rows=... name_chars=...".
/// </summary>
public static class HostileReplyBench
{
    public static int Run(string[] args)
    {
        int rows = BenchArgs.Int(args, "rows", 100_000), nameLength = BenchArgs.Int(args, "name", 900_000), queries = BenchArgs.Int(args, "queries", 5);
        using var world = new WindowBenchWorld("hostile", new DateTime(2023, 9, 5, 10, 0, 0));
        var host = world.Host;
        world.LoadPlayerAndPanels();
        var reply = BodyMask.Apply(Ranking(rows, new string('W', nameLength)), BackendSettings.Load(Core.Services.Current.DataFolder).BodyMask);
        using var peer = new HostilePeer(reply);
        BackendAddress.Current = new BackendAddress(false, "127.0.0.1", peer.Port, Task.FromResult(true));
        var account = ZarnitHelper.GetInstance();
        account.UserId = "me";
        host.RunFrames(10);

        var frames = new List<double>();
        var runner = new GameObject("runner").AddComponent<Runner>();
        for (var q = 0; q < queries; q++)
        {
            var done = false;
            // Started inside a frame, as the game starts it, so its awaits come back to the frame loop.
            host.Runtime.MainThread.Post(() => runner.StartRoutine(Then(account.QueryRank(RankType.Global, false), () => done = true)));
            var watch = Stopwatch.StartNew();
            while (!done && watch.Elapsed < TimeSpan.FromSeconds(120))
            {
                var t0 = Stopwatch.GetTimestamp();
                host.Step();
                frames.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
                if (frames[^1] > 17) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"query {q}: a frame of {frames[^1]:0.0} ms"));
                Thread.Sleep(1);
            }
            if (!done) throw new InvalidOperationException("the ranking query never ended");
        }
        RankingListManager.GetInstance().BuildList(RankType.Global);
        var list = RankingListManager.GetInstance().Rows;
        var named = list.FirstOrDefault(r => r.PlayerId == "u3");
        var shown = TeamTexts.PlainName(named?.Data.Name);
        frames.Sort();
        var inv = CultureInfo.InvariantCulture;
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        Console.WriteLine(string.Create(inv, $"{queries} queries of {rows} rows ({reply.Length} bytes) over {frames.Count} frames; the named row kept {named?.Data.Name?.Length ?? -1} characters and shows \"{shown[..Math.Min(shown.Length, 16)]}\""));
        Console.WriteLine(string.Create(inv,
            $"hostile: frame_ms_max={frames[^1]:0.00} frame_ms_p99={frames[(int)Math.Ceiling(0.99 * frames.Count) - 1]:0.00} peak_mb={peak:0} rows={list.Count} name_chars={shown.Length}"));
        BackendAddress.Current = null;
        return 0;
    }

    private sealed class Runner : Behaviour { }

    private static System.Collections.IEnumerator Then(System.Collections.IEnumerator routine, Action done)
    {
        yield return routine;
        done();
    }

    /// <summary>[200, 300, {1: rows}, 0]: each row [id, team name, team id, data]; the first 1,000 carry a level.</summary>
    private static byte[] Ranking(int rows, string huge)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var w = new MessagePackWriter(buffer);
        w.WriteArrayHeader(4);
        w.Write(200);
        w.Write(300);
        w.WriteMapHeader(1);
        w.Write(1);
        w.WriteArrayHeader(rows);
        for (var i = 0; i < rows; i++)
        {
            w.WriteArrayHeader(4);
            w.Write("u" + i.ToString(CultureInfo.InvariantCulture));
            w.Write(i == 3 ? huge : "");
            w.Write("");
            w.Write(i == 3 ? "{\"CurLevel\":90,\"Name\":\"" + huge + "\"}" : i < 1000 ? "{\"CurLevel\":" + (i % 50).ToString(CultureInfo.InvariantCulture) + "}" : "");
        }
        w.Write(0L);
        w.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Answers every post with the same masked body.</summary>
    internal sealed class HostilePeer : IDisposable
    {
        private readonly HttpListener _listener = new();

        public HostilePeer(byte[] body)
        {
            Port = Backend.StandIn.EmbeddedStandIn.FreeLoopbackPort();
            _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            _listener.Start();
            _ = Task.Run(async () =>
            {
                while (_listener.IsListening)
                {
                    HttpListenerContext context;
                    try { context = await _listener.GetContextAsync(); }
                    catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
                    _ = Task.Run(async () =>
                    {
                        using var response = context.Response;
                        await context.Request.InputStream.CopyToAsync(Stream.Null);
                        response.ContentLength64 = body.Length;
                        await response.OutputStream.WriteAsync(body);
                    });
                }
            });
        }

        public int Port { get; }

        public void Dispose() => _listener.Close();
    }
}
