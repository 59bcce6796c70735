using System.Diagnostics;
using Cubefall.Engine;

namespace Cubefall.Core;

/// <summary>
/// How long the game took from process start to the first frame of the first scene a player can act on (the map
/// or the board), less the waits the start-up makes on purpose: the progress bar's fill and the moment before the
/// scene is let in.
/// </summary>
public static class FirstInteractive
{
    private static DateTime _processStartUtc;
    private static bool _watching;
    private static double? _seconds;

    /// <summary>The measured time in seconds, or null while no first scene has come.</summary>
    public static double? Seconds => _seconds;

    /// <summary>The waits of the start-up that are there by design, in seconds.</summary>
    public const double DesignedWaits = LoadScene.FillSeconds + LoadScene.ActivateDelaySeconds;

    /// <summary>Starts watching for the first scene; the host calls it once, before the start scene loads.</summary>
    public static void Watch()
    {
        _seconds = null;
        try { _processStartUtc = Process.GetCurrentProcess().StartTime.ToUniversalTime(); }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            _processStartUtc = new SystemClock().UtcNow;
        }
        if (_watching) return;
        _watching = true;
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    private static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (_seconds != null) return;
        if (scene.BuildIndex != (int)SceneIndex.level_Main && scene.BuildIndex != (int)SceneIndex.level_GamePlay) return;
        // The scene is built in this frame's loader step; its first frame is the one that follows this step.
        var elapsed = (new SystemClock().UtcNow - _processStartUtc).TotalSeconds;
        _seconds = Math.Max(0, elapsed - DesignedWaits);
    }
}
