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
