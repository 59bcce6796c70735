using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Cubefall.Testing;

/// <summary>
/// xunit's own framework, with the run split by test class over several test processes
/// (<c>CUBEFALL_TEST_WORKERS</c>, 4 by default; 1 runs every test in this process). The engine's state is
/// process-wide, so the tests of one process still run one at a time; the processes run side by side. Every test
/// class is taken in without being listed, and each runs whole in one process.
/// </summary>
public sealed class SplitTestFramework(IMessageSink diagnosticMessageSink) : XunitTestFramework(diagnosticMessageSink)
{
    public const string WorkersVariable = "CUBEFALL_TEST_WORKERS";
    public const int DefaultWorkers = 4;

    /// <summary>A file each split run adds a line per process to: its classes, test cases and time.</summary>
    public const string SplitLogVariable = "CUBEFALL_TEST_SPLIT_LOG";

    /// <summary>The number of test processes asked for.</summary>
    public static int Workers =>
        int.TryParse(Environment.GetEnvironmentVariable(WorkersVariable), out var n) && n >= 1 ? Math.Min(n, 32) : DefaultWorkers;

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new SplitExecutor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class SplitExecutor(AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformationProvider, diagnosticMessageSink)
    {
        protected override void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions)
        {
            var cases = testCases.ToList();
            var groups = TestWorker.IsWorker ? 1 : Math.Min(Workers, cases.Select(ClassOf).Distinct().Count());
            if (groups <= 1)
            {
                base.RunTestCases(cases, executionMessageSink, executionOptions);
                return;
            }
            // The caller waits for the assembly's end message, not for this call.
            _ = Task.Run(() => new SplitRun(TestAssembly, cases, executionMessageSink, groups).Run());
        }
    }

    internal static string ClassOf(ITestCase testCase) => testCase.TestMethod.TestClass.Class.Name;
}
