using System.Numerics;
using Cubefall.Core.Motion;
using Cubefall.Engine;

namespace Cubefall.InGame;

/// <summary>
/// A goal icon's scale to a peak and on to an end size, played by the icon: on its common flight in a straight
/// line and then easing in, in the HUD's bump of a goal easing out both ways; each part from the scale it finds
/// as it begins, as a sequence of two scale tweens made at the same moment did. It first moves in the frame such
/// a sequence would (the launch frame, unless the tweens of that frame have already been stepped: then the next)
/// and once a frame after, however often it is asked.
/// </summary>
internal struct GrowThenShrink
{
    private Vector3 _peak, _end;
    private float _first, _second, _elapsed;
    private Ease _firstEase, _secondEase;
    private TweenFrames _frames;
    private bool _running, _secondBegun;
    private Vector3 _from, _secondFrom;

    public readonly bool Running => _running;

    /// <summary>Begins from the icon's scale; when this frame's tweens are still to move, it takes this frame's step at once.</summary>
    public void Begin(Transform t, float peak, float first, float end, float second) =>
        Begin(t, peak, first, Ease.Linear, end, second, Ease.InCubic);

    /// <summary>As <see cref="Begin(Transform, float, float, float, float)"/>, with the ease of each part.</summary>
    public void Begin(Transform t, float peak, float first, Ease firstEase, float end, float second, Ease secondEase)
    {
        _firstEase = firstEase;
        _secondEase = secondEase;
        _peak = new Vector3(peak);
        _end = new Vector3(end);
        _first = first;
        _second = second;
        _elapsed = 0;
        _running = true;
        _secondBegun = false;
        _frames.Begin();
        _started = false;
        Step(t);
    }

    private bool _started;

    public void Step(Transform t)
    {
        if (!_running || !_frames.Due()) return;
        if (!_started)
        {
            _started = true;
            _from = t.LocalScale;
        }
        float full = _first + _second;
        _elapsed = MathF.Min(_elapsed + Time.DeltaTime, full);
        if (_elapsed < _first || _second <= 0 && _elapsed <= _first)
        {
            t.LocalScale = _from + (_peak - _from) * Eased(_firstEase, Fraction(_elapsed, _first));
        }
        else
        {
            if (!_secondBegun)
            {
                // The first part ends where it was headed before the second takes its start.
                t.LocalScale = _peak;
                _secondBegun = true;
                _secondFrom = t.LocalScale;
            }
            float e = Fraction(_elapsed - _first, _second);
            t.LocalScale = _secondFrom + (_end - _secondFrom) * Eased(_secondEase, e);
        }
        if (_elapsed >= full) _running = false;
    }

    private static float Eased(Ease ease, float t) => EasingFunctions.Evaluate(ease, t, EasingFunctions.DefaultOvershoot);

    private static float Fraction(float at, float length) => length > 0 ? MathF.Min(at / length, 1f) : 1f;
}
