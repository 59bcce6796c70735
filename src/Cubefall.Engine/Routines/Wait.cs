namespace Cubefall.Engine;

/// <summary>What a routine can yield besides null (next frame) and a nested routine.</summary>
public abstract class WaitInstruction
{
    /// <summary>Called when the routine yields this; then <see cref="KeepWaiting"/> each frame.</summary>
    internal virtual void Begin() { }
    internal abstract bool KeepWaiting { get; }
}

public static class Wait
{
    /// <summary>Waits this many seconds of scaled game time.</summary>
    public static WaitInstruction Seconds(float seconds) => new WaitSeconds(seconds, false);
    /// <summary>Waits this many real seconds, ignoring the time scale.</summary>
    public static WaitInstruction SecondsRealtime(float seconds) => new WaitSeconds(seconds, true);
    /// <summary>Waits until the condition holds (checked once a frame).</summary>
    public static WaitInstruction Until(Func<bool> condition) => new WaitCondition(condition, true);
    /// <summary>Waits while the condition holds (checked once a frame).</summary>
    public static WaitInstruction While(Func<bool> condition) => new WaitCondition(condition, false);
    /// <summary>Waits until the task has finished, however it finished.</summary>
    public static WaitInstruction Task(System.Threading.Tasks.Task task) => new WaitTask(task);
    /// <summary>Waits for the end of the current frame's update (resumes next frame).</summary>
    public static WaitInstruction NextFrame() => new WaitFrames(1);
    public static WaitInstruction Frames(int frames) => new WaitFrames(frames);

    private sealed class WaitSeconds : WaitInstruction
    {
        private readonly float _seconds;
        private readonly bool _realtime;
        private float _until;

        public WaitSeconds(float seconds, bool realtime) { _seconds = seconds; _realtime = realtime; }

        private float Now => _realtime ? Time.UnscaledTime : Time.TotalTime;
        // A small tolerance keeps accumulated float steps from costing a whole extra frame.
        internal override void Begin() => _until = Now + _seconds - 1e-4f;
        internal override bool KeepWaiting => Now < _until;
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

    private sealed class WaitFrames : WaitInstruction
    {
        private readonly int _frames;
        private int _until;
        public WaitFrames(int frames) => _frames = frames;
        internal override void Begin() => _until = Time.FrameCount + _frames;
        internal override bool KeepWaiting => Time.FrameCount < _until;
    }
}
