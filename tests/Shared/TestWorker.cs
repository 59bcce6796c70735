using System.Reflection;
using System.Text;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Cubefall.Testing;

/// <summary>
/// The entry of a test process of a split run: reads its test cases, one a line up to an empty one, runs them with
/// xunit, and reports each case's start, results and end as a line on its output. What the tests print goes to
/// the error stream.
/// </summary>
public static class TestWorker
{
    public const string Flag = "--cubefall-test-worker";
    public const string WorkerVariable = "CUBEFALL_TEST_WORKER";

    /// <summary>Whether this process is a worker of a split run (it then runs what it is given, unsplit).</summary>
    public static bool IsWorker => Environment.GetEnvironmentVariable(WorkerVariable) is { Length: > 0 };

    public static int Main(string[] args)
    {
        if (args is not [Flag] || !IsWorker)
        {
            Console.Error.WriteLine("This assembly holds tests; run them with: dotnet test Cubefall.sln");
            return 2;
        }
        var reports = new StreamWriter(Console.OpenStandardOutput(), new UTF8Encoding(false));
        var gate = new object();
        void Report(WorkerEvent e)
        {
            lock (gate)
            {
                reports.WriteLine(e.ToLine());
                reports.Flush();
            }
        }
        Console.SetOut(Console.Error);

        var input = Console.In;
        var lines = new List<string>();
        while (input.ReadLine() is { Length: > 0 } line) lines.Add(line);
        // The runner holds the input open while it waits for this process: when it goes, this process goes too.
        var ran = false;
        new Thread(() =>
        {
            while (input.ReadLine() != null) { }
            if (!Volatile.Read(ref ran)) Environment.Exit(3);
        }) { IsBackground = true, Name = "runner watch" }.Start();

        var cases = lines.Select(SerializationHelper.Deserialize<IXunitTestCase>).ToList();
        var sink = new ReportSink(cases, Report);
        using (var framework = new XunitTestFramework(new QuietSink()))
        using (var executor = framework.GetExecutor(Assembly.GetEntryAssembly()!.GetName()))
        {
            var options = new Options();
            // Each report is written before the test after it starts, so a process that dies names the test it died in.
            options.SetValue("xunit.execution.SynchronousMessageReporting", true);
            executor.RunTests(cases, sink, options);
            sink.Finished.WaitOne();
        }
        Volatile.Write(ref ran, true);
        Report(new WorkerEvent(WorkerEvent.Done));
        return 0;
    }

    private sealed class ReportSink(List<IXunitTestCase> cases, Action<WorkerEvent> report) : LongLivedMarshalByRefObject, IMessageSink
    {
        private readonly Dictionary<object, int> _index =
            cases.Select((c, i) => (c, i)).ToDictionary(p => (object)p.c, p => p.i, ReferenceEqualityComparer.Instance);

        public ManualResetEvent Finished { get; } = new(false);

        private int IndexOf(ITestCase? testCase) =>
            testCase != null && _index.TryGetValue(testCase, out var i) ? i : cases.FindIndex(c => c.UniqueID == testCase?.UniqueID);

        public bool OnMessage(IMessageSinkMessage message)
        {
            switch (message)
            {
                case ITestCaseStarting s:
                    report(new WorkerEvent(WorkerEvent.CaseStart, IndexOf(s.TestCase)));
                    break;
                case ITestPassed p:
                    report(new WorkerEvent(WorkerEvent.Passed, IndexOf(p.TestCase), p.Test.DisplayName, p.ExecutionTime, p.Output));
                    break;
                case ITestFailed f:
                    report(new WorkerEvent(WorkerEvent.Failed, IndexOf(f.TestCase), f.Test.DisplayName, f.ExecutionTime, f.Output,
                        f.ExceptionTypes, f.Messages, f.StackTraces, f.ExceptionParentIndices));
                    break;
                case ITestSkipped s:
                    report(new WorkerEvent(WorkerEvent.Skipped, IndexOf(s.TestCase), s.Test.DisplayName, Reason: s.Reason));
                    break;
                case ITestCaseFinished f:
                    report(new WorkerEvent(WorkerEvent.CaseEnd, IndexOf(f.TestCase), Time: f.ExecutionTime));
                    break;
                case IFailureInformation e:
                    // A cleanup that threw, or an error of the run itself.
                    var of = message is ITestCaseMessage c ? c.TestCase : (message as IExecutionMessage)?.TestCases.FirstOrDefault();
                    report(new WorkerEvent(WorkerEvent.Error, IndexOf(of), Types: e.ExceptionTypes, Messages: e.Messages,
                        Stacks: e.StackTraces, Parents: e.ExceptionParentIndices));
                    break;
                case ITestAssemblyFinished:
                    Finished.Set();
                    break;
            }
            return true;
        }
    }

    private sealed class QuietSink : LongLivedMarshalByRefObject, IMessageSink
    {
        public bool OnMessage(IMessageSinkMessage message) => true;
    }

    private sealed class Options : ITestFrameworkExecutionOptions
    {
        private readonly Dictionary<string, object?> _values = new();

        public TValue GetValue<TValue>(string name) => _values.TryGetValue(name, out var v) && v is TValue t ? t : default!;

        public void SetValue<TValue>(string name, TValue value) => _values[name] = value;
    }
}
