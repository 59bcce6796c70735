using System.Runtime.CompilerServices;
using Cubefall.Engine;

namespace Cubefall.Engine.Tests;

/// <summary>Keeps every test run away from the real player data: the default data folder is a fresh temporary one.</summary>
internal static class TestDataFolder
{
    [ModuleInitializer]
    internal static void Init()
    {
        var dir = Path.Combine(Path.GetTempPath(), "cubefall-tests-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        DataFolder.Current = dir;
    }
}
