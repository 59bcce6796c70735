using Cubefall.Engine;

namespace Cubefall.Core;

/// <summary>Where a host hands the game over: the options are set, the first screen goes up.</summary>
public static class GameEntry
{
    /// <summary>The device clock of this run (shifted by --clock).</summary>
    public static IDeviceClock Clock { get; private set; } = new SystemClock();

    public static void Start(GameHost host, LaunchOptions options, IDeviceClock clock)
    {
        LaunchOptions.Current = options;
        Clock = clock;
        Log.Dev($"start: clock reads {clock.LocalNow:yyyy-MM-dd HH:mm:ss} local");
        host.AddRenderPass(new StartScreenView());
    }
}
