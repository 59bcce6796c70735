using System.Numerics;
using Cubefall.Core.Motion;
using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>
/// A special's endless pulse (its halo's, its group glow's), played by its own view instead of a looping tween:
/// from the scale it finds as it first moves to <c>to</c> and back, easing in and out, over and over, each way in
/// the same time. It moves in the frames (<see cref="TweenFrames"/>) and by the steps such a tween would.
/// </summary>
internal struct YoyoScale
{
    private Transform? _part;
    private Vector3 _to, _from, _change;
    private float _seconds, _elapsed;
    private bool _started;
    private ViewMotion _run;

    public bool Running => _run.Running;

    public void Begin(Transform part, Vector3 to, float seconds)
    {
        _part = part;
        _to = to;
        _seconds = seconds;
        _elapsed = 0;
        _started = false;
        _run.Begin();
        Step(Time.DeltaTime);
    }

    /// <summary>Ends the pulse where it stands.</summary>
    public void Stop() => _run.Stop();

    /// <summary>Moves the pulse on by a frame; a second call in the same frame does nothing.</summary>
    public void Step(float dt)
    {
        if (!_run.Due(_part)) return;
        if (!_started)
        {
            _started = true;
            _from = _part!.LocalScale;
            _change = _to + _from * -1f;
        }
        _elapsed += dt;
        // The loop it is in and how far into it; every second loop runs back.
        float d = _seconds, n = _elapsed / d;
        int loop = n >= int.MaxValue ? int.MaxValue - 1 : (int)n;
        float pos = _elapsed - loop * d;
        float local = (loop & 1) == 1 ? d - pos : pos;
        float eased = EasingFunctions.Evaluate(Ease.InOutSine, local / d, EasingFunctions.DefaultOvershoot);
        _part!.LocalScale = _from + _change * eased;
    }
}
