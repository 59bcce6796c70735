using System.Numerics;

namespace Cubefall.Engine;

/// <summary>
/// The game without a window: a fixed 720 x 1280 window that is never shown, no drawing, no sound, a fixed
/// 1/60 s step per frame and a <see cref="FakeClock"/>. The main tool of tests above plain logic.
/// </summary>
public partial class HeadlessHost : GameHost
{
    public const float FixedStep = 1f / 60f;

    private long _clockFrames;

    public HeadlessHost(FakeClock? clock = null, int width = 720, int height = 1280)
        : this(new ScriptedInput(), clock, width, height) { }

    private HeadlessHost(ScriptedInput script, FakeClock? clock, int width, int height)
        : base(new HeadlessWindow(width, height, FixedStep), script, new HeadlessRender(), new HeadlessAudio())
    {
        Script = script;
        Clock = clock ?? new FakeClock();
    }

    /// <summary>The device clock the game's services read; tests move it.</summary>
    public FakeClock Clock { get; }

    /// <summary>When true (the default) each frame also moves <see cref="Clock"/> on by the step, as a real device's clock would.</summary>
    public bool ClockFollowsFrames { get; set; } = true;

    /// <summary>The scripted device under the host's input (which a test may wrap with <see cref="GameHost.UseInput"/>).</summary>
    public ScriptedInput Script { get; }

    /// <summary>Frames run through this host so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Runs one frame of the fixed step.</summary>
    public void Step()
    {
        Frame(FixedStep);
        FramesRun++;
        if (!ClockFollowsFrames) return;
        // Whole ticks per frame, rounded from the running total so 60 frames are exactly one second.
        var before = TicksAfter(_clockFrames++);
        Clock.Advance(TimeSpan.FromTicks(TicksAfter(_clockFrames) - before));
    }

    private static long TicksAfter(long frames) => (frames * TimeSpan.TicksPerSecond + 30) / 60;

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, checking before the first frame and after each;
    /// gives up after <paramref name="maxSeconds"/> of unscaled game time. Answers whether it held.
    /// </summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        if (condition()) return true;
        var maxFrames = (int)System.Math.Ceiling(maxSeconds / FixedStep - 1e-3);
        for (int i = 0; i < maxFrames; i++)
        {
            Step();
            if (condition()) return true;
        }
        return false;
    }

    /// <summary>Runs frames until every queued input step has been played.</summary>
    public void RunInput()
    {
        while (Script.Pending > 0) Step();
    }

    /// <summary>Puts the pointer down at a point (window pixels) and runs that frame.</summary>
    public void PointerDown(Vector2 at)
    {
        Script.PressAt(at);
        RunInput();
    }

    /// <summary>Lifts the pointer at a point (window pixels) and runs that frame.</summary>
    public void PointerUp(Vector2 at)
    {
        Script.ReleaseAt(at);
        RunInput();
    }

    /// <summary>Presses and releases at a point on two successive frames.</summary>
    public void Tap(Vector2 at)
    {
        Script.PressAt(at);
        Script.ReleaseAt(at);
        RunInput();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in a straight line over <paramref name="frames"/> frames, releases at <paramref name="to"/>.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        if (frames < 1) frames = 1;
        Script.PressAt(from);
        for (int i = 1; i <= frames; i++) Script.MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        Script.ReleaseAt(to);
        RunInput();
    }

    /// <summary>Presses the back key for one frame and runs it.</summary>
    public void PressBack()
    {
        Script.Back();
        RunInput();
    }
}
