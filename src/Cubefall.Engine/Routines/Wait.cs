namespace Cubefall.Engine;

/// <summary>What a routine can yield besides null (next frame) and a nested routine.</summary>
public abstract class WaitInstruction
{
    /// <summary>Called when the routine yields this; then <see cref="KeepWaiting"/> each frame.</summary>
    internal virtual void Begin() { }
    internal abstract bool KeepWaiting { get; }
}

/// <summary>
/// A wait on a clock alone (game time, real time or frames). It holds nothing of one wait: the routine that yields
/// it keeps the deadline, so one instance serves every routine that yields it, at once or over and over.
/// </summary>
internal abstract class ClockWait : WaitInstruction
{
    /// <summary>When a wait that begins now ends, on this wait's clock.</summary>
    internal abstract double Deadline();

    /// <summary>Whether the clock is still before <paramref name="deadline"/>.</summary>
    internal abstract bool Before(double deadline);

    // The routine asks Before with the deadline it keeps.
    internal sealed override bool KeepWaiting => throw new InvalidOperationException("a clock wait is timed by its routine");
}

public static class Wait
{
    // The waits of a multiple of 0.05 s up to 10 s (nearly every wait the game yields) are made once and shared.
    private const int StepsPerSecond = 20, SharedSteps = 200;
    private static readonly WaitInstruction?[] SharedScaled = new WaitInstruction?[SharedSteps + 1];
    private static readonly WaitInstruction?[] SharedRealtime = new WaitInstruction?[SharedSteps + 1];
    private static readonly WaitInstruction?[] SharedFrames = new WaitInstruction?[61];

    /// <summary>Waits this many seconds of scaled game time.</summary>
    public static WaitInstruction Seconds(float seconds) => SecondsOn(seconds, false, SharedScaled);
    /// <summary>Waits this many real seconds, ignoring the time scale.</summary>
    public static WaitInstruction SecondsRealtime(float seconds) => SecondsOn(seconds, true, SharedRealtime);
    /// <summary>Waits until the condition holds (checked once a frame).</summary>
    public static WaitInstruction Until(Func<bool> condition) => new WaitCondition(condition, true);
    /// <summary>Waits while the condition holds (checked once a frame).</summary>
    public static WaitInstruction While(Func<bool> condition) => new WaitCondition(condition, false);
    /// <summary>Waits until the task has finished, however it finished.</summary>
    public static WaitInstruction Task(System.Threading.Tasks.Task task) => new WaitTask(task);
    /// <summary>Waits for the end of the current frame's update (resumes next frame).</summary>
    public static WaitInstruction NextFrame() => Frames(1);

    public static WaitInstruction Frames(int frames) =>
        frames >= 0 && frames < SharedFrames.Length ? SharedFrames[frames] ??= new WaitFrames(frames) : new WaitFrames(frames);

    private static WaitInstruction SecondsOn(float seconds, bool realtime, WaitInstruction?[] shared)
    {
        var steps = MathF.Round(seconds * StepsPerSecond);
        if (steps >= 0 && steps <= SharedSteps && steps / StepsPerSecond == seconds)
            return shared[(int)steps] ??= new WaitSeconds(seconds, realtime);
        return new WaitSeconds(seconds, realtime);
    }

    private sealed class WaitSeconds : ClockWait
    {
        private readonly float _seconds;
        private readonly bool _realtime;

        public WaitSeconds(float seconds, bool realtime) { _seconds = seconds; _realtime = realtime; }

        private float Now => _realtime ? Time.UnscaledTime : Time.TotalTime;
        // A small tolerance keeps accumulated float steps from costing a whole extra frame.
        internal override double Deadline() => Now + _seconds - 1e-4f;
        internal override bool Before(double deadline) => Now < deadline;
    }

    private sealed class WaitCondition : WaitInstruction
    {
        private readonly Func<bool> _condition;
        private readonly bool _until;

        public WaitCondition(Func<bool> condition, bool until) { _condition = condition; _until = until; }

        internal override bool KeepWaiting => _until ? !_condition() : _condition();
    }

    private sealed class WaitTask : WaitInstruction
    {
        private readonly System.Threading.Tasks.Task _task;
        public WaitTask(System.Threading.Tasks.Task task) => _task = task;
        internal override bool KeepWaiting => !_task.IsCompleted;
    }

    private sealed class WaitFrames : ClockWait
    {
        private readonly int _frames;
        public WaitFrames(int frames) => _frames = frames;
        internal override double Deadline() => (double)Time.FrameCount + _frames;
        internal override bool Before(double deadline) => Time.FrameCount < deadline;
    }
}
