using System.Diagnostics;
using System.Reflection;
using Xunit.Sdk;

namespace Cubefall.Testing;

/// <summary>
/// One test process of a split run: this test assembly started again as a worker, handed its test cases on its
/// input, its reports read from its output. Its input stays open while it runs, so a worker whose runner went away
/// ends itself.
/// </summary>
internal sealed class WorkerProcess(int number, List<IXunitTestCase> share)
{
    private const int OutputLines = 60;
    private readonly Queue<string> _output = new();
    private string _ended = "it did not start";

    /// <summary>How the process ended, for a test it did not finish.</summary>
    public string EndedHow => _ended;

    /// <summary>The last lines the process printed, for a test it did not finish.</summary>
    public string LastOutput
    {
        get
        {
            lock (_output) return string.Join("\n", _output);
        }
    }

    public void Note(string line)
    {
        lock (_output)
        {
            _output.Enqueue(line);
            while (_output.Count > OutputLines) _output.Dequeue();
        }
    }

    public async Task Run(Action<WorkerEvent> report)
    {
        using var process = new Process { StartInfo = StartInfo() };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) Note(e.Data); };
        process.Start();
        _ended = "it is still running";
        process.BeginErrorReadLine();
        try
        {
            foreach (var testCase in share) await process.StandardInput.WriteLineAsync(SerializationHelper.Serialize(testCase));
            await process.StandardInput.WriteLineAsync();
            await process.StandardInput.FlushAsync();

            var done = false;
            while (await process.StandardOutput.ReadLineAsync() is { } line)
            {
                if (WorkerEvent.FromLine(line) is not { } e)
                {
                    Note(line);
                    continue;
                }
                if (e.Kind == WorkerEvent.Done)
                {
                    done = true;
                    break;
                }
                report(e);
            }
            process.StandardInput.Close();
            await process.WaitForExitAsync();
            _ended = done ? $"exit code {process.ExitCode}" : $"it stopped reporting, exit code {process.ExitCode}";
        }
        finally
        {
            if (!process.HasExited)
            {
                try { process.Kill(entireProcessTree: true); }
                catch (InvalidOperationException) { }
            }
        }
    }

    private ProcessStartInfo StartInfo()
    {
        var dll = Assembly.GetExecutingAssembly().Location;
        var stem = Path.ChangeExtension(dll, null);
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Environment.CurrentDirectory,
        };
        foreach (var arg in new[] { "exec", "--runtimeconfig", stem + ".runtimeconfig.json", "--depsfile", stem + ".deps.json", dll, TestWorker.Flag })
            info.ArgumentList.Add(arg);
        info.Environment[TestWorker.WorkerVariable] = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return info;
    }

    // The runner's own host runs this process; a test host started some other way finds it by the SDK's variable.
    private static string DotnetHost()
    {
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }
}
