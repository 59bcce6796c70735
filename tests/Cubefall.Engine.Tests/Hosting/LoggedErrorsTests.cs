/*
 * Checks LoggedErrors itself by logging errors on purpose and reading the faults back through End.
 * End hands over the faults gathered so far and starts afresh, so calling it inside the test also
 * keeps these deliberate errors from failing it.
 */
namespace Cubefall.Engine.Tests.Hosting;

/// <summary>The rule every test runs under: an error in the log fails the test unless the test declared it.</summary>
public class LoggedErrorsTests
{
    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("thrown by a behaviour");
    }

    [Fact]
    public void An_exception_a_behaviour_throws_in_the_headless_host_is_a_fault_of_the_test()
    {
        var host = new HeadlessHost();
        new GameObject("thrower").AddComponent<Thrower>();
        // Step returns normally although Update throws: the engine catches the exception and logs
        // it, which is how it becomes a fault.
        host.Step();

        var faults = LoggedErrors.End();

        Assert.Contains("Update of Thrower on 'thrower' failed: System.InvalidOperationException: thrown by a behaviour", Assert.Single(faults));
    }

    [Fact]
    public void A_declared_error_passes_and_a_declaration_that_nothing_met_is_a_fault()
    {
        using (LoggedErrors.Expect("disk full"))
            Log.Error("Prefs: disk full");
        Assert.Empty(LoggedErrors.End());

        using (LoggedErrors.Expect("disk full"))
            Log.Error("something else");
        Log.Error("disk full, but after the scope");
        var faults = LoggedErrors.End();

        // The three are the error that didn't match, the declaration left unmet when its scope
        // closed, and the matching text logged too late to be covered.
        Assert.Equal(3, faults.Count);
        Assert.Contains(faults, f => f.Contains("ERROR something else"));
        Assert.Contains(faults, f => f.Contains("ERROR disk full, but after the scope"));
        Assert.Contains(faults, f => f.Contains("expected an error containing \"disk full\""));
    }

    [Fact]
    public void Warnings_are_not_faults()
    {
        Log.Warn("a value was held to its range");
        Assert.Empty(LoggedErrors.End());
    }
}
