/*
 * Runs test cases in several worker processes and replays their reports to the runner as one
 * assembly run. Run groups the cases by class, has ClassSplit weigh them into shares and starts
 * one RunWorker per share. Each RunWorker turns the WorkerEvents of its process into xunit
 * messages, with Result handling single outcomes, and afterwards fails whatever its process left
 * unfinished. The workers report concurrently, so the sink and the totals are shared under one
 * lock. WorkerEvent is the line format between the processes.
 */
using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Cubefall.Testing;

/// <summary>
/// One run of the test cases split by class over several worker processes: each worker gets its share of whole
/// classes, runs them with xunit as this process would, and reports back; the reports go on to the runner as this
/// process's own. A worker that ends early fails every test it did not finish, with its last output.
/// </summary>
internal sealed class SplitRun(ITestAssembly assembly, List<IXunitTestCase> cases, IMessageSink sink, int groups)
{
    /// <summary>
    /// Held for sink calls, the totals and the split log, all of which several workers reach at
    /// once.
    /// </summary>
    private readonly object _gate = new();
    private int _run, _failed, _skipped;

    /// <summary>
    /// Sends the assembly's start and finish around everything. An exception in splitting becomes
    /// an error message, so the finish with its totals still follows.
    /// </summary>
    public async Task Run()
    {
        var clock = Stopwatch.StartNew();
        Send(new TestAssemblyStarting(cases, assembly, DateTime.Now,
            $"{IntPtr.Size * 8}-bit .NET {Environment.Version} [classes split over {groups} processes]", "xUnit.net " + typeof(XunitTestFramework).Assembly.GetName().Version));
        try
        {
            var byClass = cases.GroupBy(SplitTestFramework.ClassOf).ToDictionary(g => g.Key, g => g.ToList());
            // The seed that shuffles test order also decides which classes share a process. There
            // may be fewer shares than groups, since empty ones are dropped.
            var shares = ClassSplit.Split(byClass.ToDictionary(p => p.Key, p => Weight(p.Value)), groups, ShuffledOrder.Seed);
            var workers = shares.Select((share, i) => RunWorker(i + 1, share.SelectMany(c => byClass[c]).ToList())).ToArray();
            // The totals are final only once all workers have ended, so the finish message must
            // wait for this.
            await Task.WhenAll(workers);
        }
        catch (Exception e)
        {
            Send(new ErrorMessage(cases, [e.GetType().FullName!], [e.Message], [e.StackTrace ?? ""], [-1]));
        }
        Send(new TestAssemblyFinished(cases, assembly, (decimal)clock.Elapsed.TotalSeconds, _run, _failed, _skipped));
    }

    /// <summary>
    /// A positive number in the class's SplitWeightAttribute replaces the case count: a class of 3
    /// cases marked 40 weighs 40, while one marked 0 or unmarked weighs 3. Looking at the first
    /// case is enough because the list holds a single class.
    /// </summary>
    private static int Weight(List<IXunitTestCase> classCases)
    {
        var weight = classCases[0].TestMethod.TestClass.Class.GetCustomAttributes(typeof(SplitWeightAttribute)).FirstOrDefault();
        return weight?.GetConstructorArguments().FirstOrDefault() is int n && n > 0 ? n : classCases.Count;
    }

    private bool Send(IMessageSinkMessage message)
    {
        lock (_gate) return sink.OnMessage(message);
    }

    /// <summary>
    /// Runs one share to its end. An event's index is the position of its case in the share, so the
    /// arrays here and the list given to the worker must keep the same order.
    /// </summary>
    private async Task RunWorker(int number, List<IXunitTestCase> share)
    {
        var worker = new WorkerProcess(number, share);
        var clock = Stopwatch.StartNew();
        var finished = new bool[share.Count];
        var started = new bool[share.Count];
        var counts = new (int Run, int Failed, int Skipped)[share.Count];
        var clocks = new Stopwatch[share.Count];
        var classSeconds = new Dictionary<string, double>();
        try
        {
            await worker.Run(e =>
            {
                // An event without a valid index belongs to no single case. Errors of that kind
                // are reported against the whole share; other kinds are dropped.
                if (e.Index < 0 || e.Index >= share.Count)
                {
                    if (e.Kind == WorkerEvent.Error) Send(new ErrorMessage(share, e.Types ?? [], e.Messages ?? [], e.Stacks ?? [], e.Parents ?? []));
                    return;
                }
                var testCase = share[e.Index];
                switch (e.Kind)
                {
                    case WorkerEvent.CaseStart:
                        started[e.Index] = true;
                        clocks[e.Index] = Stopwatch.StartNew();
                        Send(new TestCaseStarting(testCase));
                        break;
                    // One case can bring several results, so they add up in its count until the
                    // case ends.
                    case WorkerEvent.Passed or WorkerEvent.Failed or WorkerEvent.Skipped:
                        Result(testCase, e, ref counts[e.Index]);
                        break;
                    case WorkerEvent.Error:
                        Send(new ErrorMessage([testCase], e.Types ?? [], e.Messages ?? [], e.Stacks ?? [], e.Parents ?? []));
                        break;
                    // Only this event marks a case as finished. A case that reported a pass but
                    // never ended is still failed below.
                    case WorkerEvent.CaseEnd:
                        finished[e.Index] = true;
                        var name = SplitTestFramework.ClassOf(testCase);
                        classSeconds[name] = classSeconds.GetValueOrDefault(name) + (double)e.Time;
                        var c = counts[e.Index];
                        Send(new TestCaseFinished(testCase, e.Time, c.Run, c.Failed, c.Skipped));
                        break;
                }
            });
        }
        catch (Exception e)
        {
            // The exception stops here, so the other workers go on and the loop below still fails
            // this share's unfinished cases.
            worker.Note($"the worker could not be run: {e.GetType().Name}: {e.Message}");
        }

        if (Environment.GetEnvironmentVariable(SplitTestFramework.SplitLogVariable) is { Length: > 0 } log)
        {
            var classes = share.Select(SplitTestFramework.ClassOf).Distinct().Count();
            // Lists the eight slowest classes by summed case time, with namespaces cut:
            // Cubefall.Tests.Team.X shows as X.
            var slowest = string.Join(", ", classSeconds.OrderByDescending(p => p.Value).Take(8).Select(p => $"{p.Key.Split('.')[^1]} {p.Value:0.0}"));
            // Workers append to the same file, so each line is written under the lock.
            lock (_gate)
                File.AppendAllText(log, $"process {number}: {classes} classes, {share.Count} test cases, {clock.Elapsed.TotalSeconds:0.0} s, {worker.EndedHow}; slowest: {slowest}\n");
        }

        // What the worker did not finish fails, the test it was in first.
        for (var i = 0; i < share.Count; i++)
        {
            if (finished[i]) continue;
            var testCase = share[i];
            // The runner expects a start before each finish; a case that had begun has already
            // sent its own.
            if (!started[i]) Send(new TestCaseStarting(testCase));
            var why = started[i]
                ? $"test process {number} ended while this test ran ({worker.EndedHow})"
                : $"test process {number} ended before this test ran ({worker.EndedHow})";
            // A made-up failure event takes the normal path through Result, so it enters the
            // totals like a reported one. Parent -1 means no outer exception.
            var failure = new WorkerEvent(WorkerEvent.Failed, i, testCase.DisplayName,
                Output: worker.LastOutput, Types: ["Cubefall.Testing.TestProcessEnded"], Messages: [why], Stacks: [""], Parents: [-1]);
            Result(testCase, failure, ref counts[i]);
            // A case never started has no clock and reports zero seconds. Results received earlier
            // still count: two passes before the process ended give 3 run and 1 failed.
            Send(new TestCaseFinished(testCase, (decimal)(clocks[i]?.Elapsed.TotalSeconds ?? 0), counts[i].Run, counts[i].Failed, counts[i].Skipped));
        }
    }

    /// <summary>
    /// Sends one outcome between its start and finish messages, then adds it to both the case's
    /// count and the run's totals. The count is passed by reference so that the caller's array
    /// entry changes.
    /// </summary>
    private void Result(IXunitTestCase testCase, WorkerEvent e, ref (int Run, int Failed, int Skipped) count)
    {
        var test = new XunitTest(testCase, e.Name ?? testCase.DisplayName);
        var output = e.Output ?? "";
        Send(new TestStarting(test));
        switch (e.Kind)
        {
            case WorkerEvent.Passed:
                Send(new TestPassed(test, e.Time, output));
                break;
            case WorkerEvent.Skipped:
                Send(new TestSkipped(test, e.Reason ?? ""));
                break;
            default:
                Send(new TestFailed(test, e.Time, output, e.Types ?? [], e.Messages ?? [], e.Stacks ?? [], e.Parents ?? []));
                break;
        }
        Send(new TestFinished(test, e.Time, output));
        lock (_gate)
        {
            _run++;
            count.Run++;
            if (e.Kind == WorkerEvent.Failed) { _failed++; count.Failed++; }
            if (e.Kind == WorkerEvent.Skipped) { _skipped++; count.Skipped++; }
        }
    }
}

/// <summary>What a worker process reports, one JSON line each.</summary>
internal sealed record WorkerEvent(string Kind, int Index = -1, string? Name = null, decimal Time = 0, string? Output = null,
    string[]? Types = null, string[]? Messages = null, string[]? Stacks = null, int[]? Parents = null, string? Reason = null)
{
    /// <summary>
    /// These texts travel between the processes, so both sides must use the same ones.
    /// </summary>
    public const string CaseStart = "start", Passed = "pass", Failed = "fail", Skipped = "skip", CaseEnd = "end", Error = "error", Done = "done";

    /// <summary>Begins every report line, so a line the tests themselves print on the same stream is told apart.</summary>
    public const string Marker = "\u0001cubefall-test ";

    /// <summary>
    /// Null members are left out of the line and come back as null through the record's defaults.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull };

    /// <summary>
    /// JSON escapes line breaks inside strings, so even output or stacks of many lines stay on one
    /// report line.
    /// </summary>
    public string ToLine() => Marker + JsonSerializer.Serialize(this, Json);

    /// <summary>
    /// Gives null for a line without the marker, such as a test's own print. A marked line with
    /// broken JSON throws instead.
    /// </summary>
    public static WorkerEvent? FromLine(string line) =>
        line.StartsWith(Marker, StringComparison.Ordinal) ? JsonSerializer.Deserialize<WorkerEvent>(line.AsSpan(Marker.Length), Json) : null;
}
