using System.Reflection;
using System.Runtime.CompilerServices;
using Cubefall.Engine;
using Xunit.Sdk;

namespace Cubefall.Testing;

/// <summary>
/// Turns the development log on, as <c>--dev</c> does, when the tests load and again before each test, so what a
/// test reads of the log is the same in a Debug and a Release build (only a Debug build has it on by default).
/// A test that needs it off turns it off itself.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class DevLogOnAttribute : BeforeAfterTestAttribute
{
    // A class's constructor runs before the attribute does; the first one must see the log on too.
    [ModuleInitializer]
    internal static void AtLoad() => Log.DevEnabled = true;

    public override void Before(MethodInfo methodUnderTest) => Log.DevEnabled = true;
}
