using System.Diagnostics;
using Cubefall.Core.Scenes;
using Cubefall.Engine;

namespace Cubefall.Core.Dev;

/// <summary>
/// How long the game took from process start to the end of the first frame a player can act on: the first frame
/// drawn after the first map or board scene was built (the frame that runs the scene's Start calls), less the waits
/// that the road there made on purpose and that did run (the progress bar's fill, the moment before the scene is
/// let in, the overlay of a scene switch).
/// </summary>
public static class FirstInteractive
{
    private static GameHost? _host;
    private static DateTime _startUtc;
    private static Func<DateTime> _utcNow = static () => DateTime.UtcNow;
    private static int? _sceneFrame;
    private static double? _seconds;
    private static int? _frame;

    /// <summary>The measured time in seconds, or null while no first scene has come.</summary>
    public static double? Seconds => _seconds;

    /// <summary>The number of the first interactive frame among the host's recorded frames (0 is the first), or null.</summary>
    public static int? RecordedFrame => _frame;

    /// <summary>Seconds of designed waits that ran before the first scene, taken off the measured time.</summary>
    public static double DesignedWaits { get; private set; }

    /// <summary>True from <see cref="Watch"/> until the time is taken.</summary>
    public static bool IsWatching => _host != null && _seconds == null;

    /// <summary>
    /// Starts watching the host's frames for the first scene; the window calls it once, before the start scene
    /// loads. The process start and the wall clock can be given (tests).
    /// </summary>
    public static void Watch(GameHost host, DateTime? startUtc = null, Func<DateTime>? utcNow = null)
    {
        Stop();
        _utcNow = utcNow ?? (static () => DateTime.UtcNow);
        _startUtc = startUtc ?? ProcessStartUtc();
        _host = host;
        SceneManager.SceneLoaded += OnSceneLoaded;
        host.FrameDrawn += OnFrameDrawn;
    }

    /// <summary>A wait that the road to the first scene makes by design has run: it is not counted.</summary>
    public static void DesignedWaitRan(double seconds)
    {
        if (IsWatching) DesignedWaits += seconds;
    }

    /// <summary>Stops watching and forgets the result.</summary>
    public static void Stop()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        if (_host != null) _host.FrameDrawn -= OnFrameDrawn;
        _host = null;
        _sceneFrame = null;
        _seconds = null;
        _frame = null;
        DesignedWaits = 0;
    }

    private static DateTime ProcessStartUtc()
    {
        try { return Process.GetCurrentProcess().StartTime.ToUniversalTime(); }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            return DateTime.UtcNow;
        }
    }

    private static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (_sceneFrame != null || !IsWatching) return;
        if (scene.BuildIndex != (int)SceneIndex.level_Main && scene.BuildIndex != (int)SceneIndex.level_GamePlay) return;
        _sceneFrame = Time.FrameCount;
    }

    // The scene is built inside a frame; the player can act once the next frame has run its Start calls and is on screen.
    private static void OnFrameDrawn()
    {
        if (_sceneFrame is not { } built || Time.FrameCount <= built || _seconds != null) return;
        _seconds = Math.Max(0, (_utcNow() - _startUtc).TotalSeconds - DesignedWaits);
        if (_host != null) _frame = _host.Stats.Frames - 1;
        if (FrameSteps.Enabled) FrameSteps.Sink($"first interactive frame {_frame}");
        SceneManager.SceneLoaded -= OnSceneLoaded;
        if (_host != null) _host.FrameDrawn -= OnFrameDrawn;
    }
}
