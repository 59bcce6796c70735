using Cubefall.Engine;

namespace Cubefall.Core.Motion;

/// <summary>
/// The frames in which a motion a view plays by its own step moves, as a tween made at the same moment would: first
/// in the frame it is begun in, unless that frame's tweens have already been stepped (then the next), and once a
/// frame after, however often it is asked.
/// </summary>
public struct TweenFrames
{
    private int _from, _stepped;

    /// <summary>The motion begins now.</summary>
    public void Begin()
    {
        _from = EngineRuntime.Current.TweensDue ? Time.FrameCount : Time.FrameCount + 1;
        _stepped = -1;
    }

    /// <summary>Whether the motion moves now: true once in each frame from its first.</summary>
    public bool Due()
    {
        if (Time.FrameCount < _from || _stepped == Time.FrameCount) return false;
        _stepped = Time.FrameCount;
        return true;
    }
}

/// <summary>
/// Whether a motion a view plays by its own step runs, and when it moves: once begun, in the frames of
/// <see cref="TweenFrames"/> while the part it moves is alive; a part gone ends it.
/// </summary>
public struct ViewMotion
{
    private TweenFrames _frames;

    public bool Running { get; private set; }

    public void Begin()
    {
        _frames.Begin();
        Running = true;
    }

    public void Stop() => Running = false;

    /// <summary>Whether the motion moves <paramref name="part"/> now (a second ask in the same frame says no).</summary>
    public bool Due(EngineObject? part)
    {
        if (!Running || !_frames.Due()) return false;
        if (part.IsAlive()) return true;
        Running = false;
        return false;
    }
}
