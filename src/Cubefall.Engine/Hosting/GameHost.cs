using System.Diagnostics;

namespace Cubefall.Engine;

/// <summary>Something that draws a part of the frame (world sprites, canvases, debug overlays).</summary>
public interface IRenderPass
{
    /// <summary>Lower draws first.</summary>
    int Order { get; }
    void Render(IRenderBackend render, int windowWidth, int windowHeight);
}

/// <summary>
/// Runs the frame loop against the four backends: read input, step the world, draw, present.
/// </summary>
public class GameHost
{
    private readonly List<IRenderPass> _passes = new();
    private readonly Stopwatch _watch = new();

    public IWindowBackend Window { get; }
    public IInputBackend Input { get; private set; }
    public IRenderBackend Render { get; }
    public IAudioBackend Audio { get; }
    public EngineRuntime Runtime { get; }

    /// <summary>The host that is running now; engine services reach the backends through it.</summary>
    public static GameHost? Current { get; private set; }

    /// <summary>Colour behind everything.</summary>
    public Color ClearColor { get; set; } = new(0.06f, 0.07f, 0.12f);

    public bool QuitRequested { get; private set; }
    public int ExitCode { get; private set; }

    /// <summary>Raised at the end of every frame, once it is drawn and presented.</summary>
    public event Action? FrameDrawn;

    /// <summary>Update (world step) and draw milliseconds of every frame so far, for --stats.</summary>
    public FrameStats Stats { get; } = new();

    public GameHost(IWindowBackend window, IInputBackend input, IRenderBackend render, IAudioBackend audio)
    {
        Window = window;
        Input = input;
        Render = render;
        Audio = audio;
        Runtime = EngineRuntime.Reset();
        Current = this;
    }

    /// <summary>Puts another input in front of the device's, e.g. one that wraps it with scripted gestures; read from the next frame.</summary>
    public void UseInput(IInputBackend input) => Input = input;

    public void AddRenderPass(IRenderPass pass)
    {
        if (_passes.Contains(pass)) return;
        _passes.Add(pass);
        _passes.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    public void RemoveRenderPass(IRenderPass pass) => _passes.Remove(pass);

    public T? GetRenderPass<T>() where T : class, IRenderPass
    {
        foreach (var p in _passes) if (p is T t) return t;
        return null;
    }

    /// <summary>Asks the loop to end after the current frame.</summary>
    public void Quit(int exitCode = 0)
    {
        QuitRequested = true;
        ExitCode = exitCode;
    }

    /// <summary>One whole frame with the given real frame time.</summary>
    public void Frame(float unscaledDelta)
    {
        // An await in game code resumes on this thread in a later frame's callbacks phase; whoever called us
        // (a test runner, say) gets its own context back afterwards.
        var outer = SynchronizationContext.Current;
        var context = Runtime.MainThreadContext;
        context.OwnerThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(context);
        try { RunFrame(unscaledDelta); }
        finally { SynchronizationContext.SetSynchronizationContext(outer); }
    }

    private void RunFrame(float unscaledDelta)
    {
        Input.Poll();
        _watch.Restart();
        // Sprites painted in the background are noted between frames, on this thread.
        var painted = FrameSteps.Begin();
        Sprites.Atlas?.CollectPainted();
        FrameSteps.End<string?>(painted, "painted sprites", null);
        Runtime.Step(unscaledDelta);
        Audio.Update();
        var updateMs = _watch.Elapsed.TotalMilliseconds;
        _watch.Restart();
        DrawFrame();
        var drawMs = _watch.Elapsed.TotalMilliseconds;
        Stats.Add(updateMs, drawMs);
        FrameSteps.FrameEnded(Stats.Frames - 1, updateMs, drawMs);
        FrameDrawn?.Invoke();
    }

    protected void DrawFrame()
    {
        Render.BeginFrame(ClearColor);
        int w = Window.Width, h = Window.Height;
        for (int i = 0; i < _passes.Count; i++)
        {
            var t = FrameSteps.Begin();
            try { _passes[i].Render(Render, w, h); }
            catch (Exception e) { Log.Error($"render pass {_passes[i].GetType().Name} failed: {e}"); }
            FrameSteps.End(t, "draw", _passes[i]);
        }
        var present = FrameSteps.Begin();
        Render.EndFrame();
        FrameSteps.End<string?>(present, "present", null);
    }

    /// <summary>Runs until the window closes, <see cref="Quit"/> is called, or <paramref name="maxFrames"/> frames have run (0: no limit).</summary>
    public int Run(int maxFrames = 0)
    {
        int frames = 0;
        Window.SetTargetFps(Time.TargetFrameRate);
        int fps = Time.TargetFrameRate;
        while (!QuitRequested && !Window.CloseRequested)
        {
            if (fps != Time.TargetFrameRate) { fps = Time.TargetFrameRate; Window.SetTargetFps(fps); }
            Frame(Window.TakeFrameTime());
            frames++;
            if (maxFrames > 0 && frames >= maxFrames) break;
        }
        return ExitCode;
    }
}

/// <summary>
/// Per-frame timings kept for the --stats line: the most recent <see cref="Capacity"/> frames, in buffers
/// sized up front so recording a frame never allocates.
/// </summary>
public sealed class FrameStats
{
    public const int Capacity = 1 << 14;

    private readonly double[] _update = new double[Capacity];
    private readonly double[] _draw = new double[Capacity];

    /// <summary>Frames recorded so far, all of them.</summary>
    public int Frames { get; private set; }

    public void Add(double updateMs, double drawMs)
    {
        var i = Frames % Capacity;
        _update[i] = updateMs;
        _draw[i] = drawMs;
        Frames++;
    }

    public static double Percentile(List<double> values, double p) => Percentile(values.ToArray(), p);

    private static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0) return 0;
        Array.Sort(sorted);
        var idx = (int)System.Math.Ceiling(p * sorted.Length) - 1;
        return sorted[System.Math.Clamp(idx, 0, sorted.Length - 1)];
    }

    private double Kept(double[] values, double p) => Percentile(values[..System.Math.Min(Frames, Capacity)], p);

    /// <summary>
    /// Of the kept frames from the recorded frame number <paramref name="first"/> on (0 is the first frame), how many
    /// took longer than <paramref name="limitMs"/> to update and draw, and the longest of them.
    /// </summary>
    public (int Over, double MaxMs) LongFramesFrom(int first, double limitMs)
    {
        int over = 0;
        double max = 0;
        for (int f = System.Math.Max(first, Frames - Capacity); f < Frames; f++)
        {
            var i = f % Capacity;
            var ms = _update[i] + _draw[i];
            if (ms > limitMs) over++;
            if (ms > max) max = ms;
        }
        return (over, max);
    }

    /// <summary>Of the kept frames from the recorded frame number <paramref name="first"/> on, the longest update alone.</summary>
    public double LongestUpdateFrom(int first)
    {
        double max = 0;
        for (int f = System.Math.Max(first, Frames - Capacity); f < Frames; f++) max = System.Math.Max(max, _update[f % Capacity]);
        return max;
    }

    public double UpdateMedian => Kept(_update, 0.5);
    public double UpdateP99 => Kept(_update, 0.99);
    public double DrawMedian => Kept(_draw, 0.5);
    public double DrawP99 => Kept(_draw, 0.99);
}
