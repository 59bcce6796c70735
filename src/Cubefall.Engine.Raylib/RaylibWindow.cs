using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Cubefall.Engine.Raylib;
// The engine has its own Font and Image; inside this namespace these names mean Raylib's.
/// <summary>The game's desktop window: resizable, portrait by default, Escape left to the game as its back key.</summary>
public sealed class RaylibWindow : IWindowBackend, IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string DefaultTitle = "Cubefall";

    private readonly FrameCapture _capture;
    private readonly FramePacer _pacer = FramePacer.System();
    private bool _firstFrame = true;
    private bool _open;

    internal RaylibWindow(int width, int height, string title, FrameCapture capture)
    {
        _capture = capture;
        if (DisplayProbe.WhyNoDisplay() is { } why) throw new InvalidOperationException(why);
        Rl.SetTraceLogLevel(Log.DevEnabled ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
        WindowOpenWatch.Around(() => Rl.InitWindow(width, height, title));
        _open = Rl.IsWindowReady();
        if (!_open) throw new InvalidOperationException("could not open the game window (is a display available?)");
        // Escape is the game's back key; the window's close button is the way out.
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(180, 320);
        // The frame cap is ours (see TakeFrameTime); Raylib presents without waiting.
        Rl.SetTargetFPS(0);
    }

    public int Width => Rl.GetScreenWidth();
    public int Height => Rl.GetScreenHeight();

    public bool CloseRequested => Rl.WindowShouldClose();

    /// <summary>
    /// Waits for the frame's deadline when a frame rate is set, presents the frame drawn before (the driver drew
    /// it meanwhile) and reads the devices, then answers the seconds since the previous call. Draw timings
    /// measure handing the frame to the driver; the driver's own drawing overlaps this wait.
    /// </summary>
    public float TakeFrameTime()
    {
        var dt = (float)_pacer.WaitForFrame();
        _capture.PresentIfPending();
        if (!_firstFrame) return dt;
        // The first frame has no predecessor: count it as one frame at the target rate.
        _firstFrame = false;
        return _pacer.TargetFps > 0 ? 1f / _pacer.TargetFps : 1f / 60f;
    }

    public void SetTargetFps(int fps) => _pacer.TargetFps = fps;

    /// <summary>
    /// Writes the frame captured by the renderer (see <see cref="RaylibHost"/>, which arms the capture
    /// before the last frame); without one, whatever the screen buffer holds now.
    /// </summary>
    public bool SaveScreenshot(string path)
    {
        if (!_open) return false;
        var full = Path.GetFullPath(path);
        try
        {
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"screenshot: cannot create the folder of {full}: {e.Message}");
            return false;
        }
        var ok = _capture.HasImage ? _capture.Export(full) : ExportScreenNow(full);
        if (!ok) Log.Error($"screenshot: could not write {full}");
        return ok && File.Exists(full);
    }

    private static bool ExportScreenNow(string path)
    {
        var image = Rl.LoadImageFromScreen();
        try { return Rl.ExportImage(image, path); }
        finally { Rl.UnloadImage(image); }
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        _capture.Dispose();
        Rl.CloseWindow();
    }
}
