namespace Cubefall.Engine.Raylib;

/// <summary>The game in a desktop window: the Raylib backends behind the engine's frame loop.</summary>
public sealed class RaylibHost : GameHost, IDisposable
{
    private readonly RaylibWindow _window;
    private readonly RaylibRenderer _renderer;
    private readonly RaylibAudio _audio;
    private readonly FrameCapture _capture;
    private bool _disposed;

    public RaylibHost(int width = RaylibWindow.DefaultWidth, int height = RaylibWindow.DefaultHeight, string title = RaylibWindow.DefaultTitle)
        : this(new FrameCapture(), width, height, title) { }

    // The sound device starts opening first, on a worker thread, while the window opens here.
    private RaylibHost(FrameCapture capture, int width, int height, string title)
        : this(capture, new RaylibAudio(), width, height, title) { }

    private RaylibHost(FrameCapture capture, RaylibAudio audio, int width, int height, string title)
        : this(capture, audio, new RaylibWindow(width, height, title, capture)) { }

    private RaylibHost(FrameCapture capture, RaylibAudio audio, RaylibWindow window)
        : this(capture, window, new RaylibRenderer(capture), audio) { }

    private RaylibHost(FrameCapture capture, RaylibWindow window, RaylibRenderer renderer, RaylibAudio audio)
        : base(window, new RaylibInput(), renderer, audio)
    {
        _capture = capture;
        _window = window;
        _renderer = renderer;
        _audio = audio;
    }

    /// <summary>
    /// Runs until the window closes, <see cref="GameHost.Quit"/> is called, or <paramref name="maxFrames"/>
    /// frames have run (0: no limit). With a <paramref name="screenshotPath"/> the last frame is written
    /// there as a PNG; answers false in <paramref name="screenshotSaved"/> when that failed.
    /// </summary>
    public int Run(int maxFrames, string? screenshotPath, out bool screenshotSaved)
    {
        int frames = 0;
        int fps = Time.TargetFrameRate;
        Window.SetTargetFps(fps);
        bool captured = false;
        while (!QuitRequested && !Window.CloseRequested)
        {
            if (fps != Time.TargetFrameRate) { fps = Time.TargetFrameRate; Window.SetTargetFps(fps); }
            bool last = maxFrames > 0 && frames + 1 >= maxFrames;
            if (last && screenshotPath != null) { _capture.Armed = true; captured = true; }
            Frame(Window.TakeFrameTime());
            frames++;
            if (last) break;
        }
        screenshotSaved = true;
        if (screenshotPath == null) return ExitCode;
        if (!captured)
        {
            // Closed or quit before the frame limit: draw the final state once more to capture it.
            _capture.Armed = true;
            Frame(Window.TakeFrameTime());
        }
        screenshotSaved = Window.SaveScreenshot(screenshotPath);
        return ExitCode;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _audio.Dispose();
        _renderer.Dispose();
        _window.Dispose();
    }
}
