using Cubefall.Core.Dev;

namespace Cubefall.Tests;

/// <summary>A run with the developer tools on, until disposed: then a player's run again.</summary>
public sealed class DevRun : IDisposable
{
    private DevRun() => LaunchOptions.Current = new LaunchOptions { Dev = true };

    public static DevRun Start() => new();

    public void Dispose() => LaunchOptions.Current = new LaunchOptions();
}
