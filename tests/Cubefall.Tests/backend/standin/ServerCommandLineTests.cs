/*
 * Starts the server's assembly as a separate process with the given arguments and checks its exit
 * code and what it writes to each output stream.
 */
using System.Diagnostics;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>The server alone, as a newcomer starts it: its help on the standard output, and its exit codes.</summary>
public class ServerCommandLineTests
{
    private static async Task<(int code, string output, string errors)> Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // The assembly is looked for beside the tests, so the build must place it in their output
        // folder.
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Cubefall.Backend.StandIn.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Both reads begin before the wait: a process that fills an unread pipe blocks and would
        // not exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        // If the server runs on instead of exiting, the wait is cancelled and the test fails after
        // two minutes.
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        await process.WaitForExitAsync(patience.Token);
        return (process.ExitCode, await output, await errors);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public async Task Its_help_goes_to_the_standard_output_with_exit_code_0(string option)
    {
        var (code, output, errors) = await Run(option);
        Assert.Equal(0, code);
        Assert.Contains("usage: Cubefall.Backend.StandIn --port N --data DIR", output, StringComparison.Ordinal);
        Assert.Contains("exit codes", output, StringComparison.Ordinal);
        Assert.Equal("", errors);
    }

    [Fact]
    public async Task A_bad_option_prints_the_usage_on_the_error_output_with_exit_code_2()
    {
        // "many" is not a number, so the port cannot be read from it.
        var (code, output, errors) = await Run("--port", "many");
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Contains("usage:", errors, StringComparison.Ordinal);
    }
}
