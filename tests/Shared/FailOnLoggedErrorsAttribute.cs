using System.Reflection;
using Xunit.Sdk;

namespace Cubefall.Testing;

/// <summary>Fails a test that logged an error it did not expect (see <see cref="LoggedErrors.Expect"/>).</summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class FailOnLoggedErrorsAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) => LoggedErrors.Watch();

    public override void After(MethodInfo methodUnderTest)
    {
        var faults = LoggedErrors.End();
        if (faults.Count == 0) return;
        throw new XunitException($"{methodUnderTest.Name}: the log has errors the test did not expect:\n" + string.Join("\n", faults));
    }
}
