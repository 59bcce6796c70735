using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Board.Effects;

/// <summary>
/// A ray's 0.2 s flight to its target, eased out, stepped once a frame by its ball in the frames a move tween made at
/// the ray's launch would: it takes its start where the ray stands at its first step, and lands at the last.
/// </summary>
internal struct RayMotion
{
    public const float Seconds = 0.2f;

    private Vector3 _from, _change;
    private float _elapsed;
    private bool _started;

    /// <summary>Whether the ray is on its way.</summary>
    public bool Flying { get; private set; }

    /// <summary>A flight to <paramref name="to"/>, in the ray's parent's space.</summary>
    public void Begin(Vector3 to)
    {
        _change = to;
        _elapsed = 0;
        _started = false;
        Flying = true;
    }

    public void Stop() => Flying = false;

    /// <summary>One frame of the flight; true on the frame it lands.</summary>
    public bool Step(Transform ray, float dt)
    {
        if (!Flying) return false;
        if (!_started)
        {
            _started = true;
            _from = ray.LocalPosition;
            _change -= _from;
        }
        _elapsed = MathF.Min(_elapsed + dt, Seconds);
        float eased = EasingFunctions.Evaluate(Ease.OutQuad, _elapsed / Seconds, EasingFunctions.DefaultOvershoot);
        ray.LocalPosition = _from + _change * eased;
        if (_elapsed < Seconds) return false;
        Flying = false;
        return true;
    }
}
