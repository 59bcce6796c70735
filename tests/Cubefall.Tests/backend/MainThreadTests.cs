using System.Collections;
using Cubefall.Backend.Sdk;
using Cubefall.Backend.Sdk.Response;
using Cubefall.Engine;
using static Cubefall.Tests.Backend.Wire;

namespace Cubefall.Tests.Backend;

/// <summary>Backend operations started by game code are decoded on a worker and complete, and are read, on the main thread.</summary>
public sealed class MainThreadTests : IDisposable
{
    private readonly BackendWorld _w = new();

    public MainThreadTests() => _w.AnswerWith(Reply(200, 42L));

    public void Dispose() => _w.Dispose();

    /// <summary>Asks the server's time in a routine (waiting with <see cref="Wait.Task"/>) and in an async method, as game code would.</summary>
    private sealed class Asker : Behaviour
    {
        public readonly List<string> Seen = new();
        public int DecodedOn = -1, ReadOn = -1, ResumedOn = -1;
        public long FromRoutine, FromAwait;

        protected override void Start()
        {
            ZarnitSdk.OnLogEvent += line =>
            {
                if (line == "### Res_QueryServerTime Deserialize") DecodedOn = Environment.CurrentManagedThreadId;
            };
            StartRoutine(AskInRoutine());
            _ = AskAndAwait();
        }

        protected override void Update() => Seen.Add($"update {Time.FrameCount}");

        private IEnumerator AskInRoutine()
        {
            var task = ZarnitSdk.QueryServerTime();
            yield return Wait.Task(task);
            ReadOn = Environment.CurrentManagedThreadId;
            FromRoutine = task.Result!.curServerTime;
        }

        private async Task AskAndAwait()
        {
            Res_QueryServerTime? reply = await ZarnitSdk.QueryServerTime();
            ResumedOn = Environment.CurrentManagedThreadId;
            Seen.Add($"resumed {Time.FrameCount}");
            FromAwait = reply!.curServerTime;
        }
    }

    [Fact]
    public void A_reply_is_decoded_on_a_worker_and_read_on_the_main_thread_in_a_frames_callbacks_phase()
    {
        var host = new HeadlessHost();
        var asker = new GameObject("asker").AddComponent<Asker>();
        var main = Environment.CurrentManagedThreadId;

        var done = ScriptedPeer.Eventually(() =>
        {
            host.Step();
            return asker.ReadOn != -1 && asker.ResumedOn != -1;
        }, 10);

        Assert.True(done);
        // Decoded on a worker, so no frame waits for a long reply; read on the main thread.
        Assert.NotEqual(main, asker.DecodedOn);
        Assert.NotEqual(-1, asker.DecodedOn);
        Assert.Equal((main, main), (asker.ReadOn, asker.ResumedOn));
        Assert.Equal((42L, 42L), (asker.FromRoutine, asker.FromAwait));
        // The await resumed before that frame's updates, in its callbacks phase.
        var resumed = asker.Seen.FindIndex(s => s.StartsWith("resumed", StringComparison.Ordinal));
        var frame = asker.Seen[resumed]["resumed ".Length..];
        Assert.Equal($"update {frame}", asker.Seen[resumed + 1]);
    }
}
