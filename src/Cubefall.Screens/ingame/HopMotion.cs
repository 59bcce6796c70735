using System.Numerics;
using Cubefall.Core.Motion;
using Cubefall.Engine;

namespace Cubefall.InGame;

/// <summary>
/// The hop and dash of a pencil or a tower, played by its icon as the sequence of tweens it was first written as:
/// after its wait, a hop along a curve with a wobbling turn that outlasts it by 0.4 s, then a move, a smaller
/// wobble and a scale to the goal. Each part starts, reads its start and draws its wobble from the shared random
/// source in the frame and the order its tween would, and shows the same values; the icons' hops are stepped
/// together after the frame's tweens, in the order they were launched.
/// </summary>
internal sealed class HopMotion
{
    private const int Vibrato = 10;
    private const float Randomness = 90f, HopShake = 180f, DashShake = 90f;

    private Transform _t = null!;
    private Vector3 _from, _control, _top, _goal, _endScale;
    // The sequence's clock and the five parts placed on it: the hop, its wobble, the dash, its wobble, the scale.
    private Part _all, _hop, _hopShake, _dash, _dashShake, _scale;
    private float _dashAt;
    private Vector3 _dashFrom, _dashChange, _scaleFrom, _scaleChange;
    private readonly Shake _shake1 = new(), _shake2 = new();
    private TweenFrames _frames;

    public bool Running { get; private set; }

    public void Begin(Transform t, Vector3 from, Vector3 control, Vector3 top, Vector3 goal, float wait, float hopSeconds, float dashSeconds, float endScale)
    {
        _t = t;
        _from = from;
        _control = control;
        _top = top;
        _goal = goal;
        _endScale = new Vector3(endScale);
        // Laid out as the sequence was: the wait, the hop with its wobble joined, then the dash where the wobble ends.
        float at = wait > 0 ? wait : 0;
        _hop = new Part(at, hopSeconds);
        _hopShake = new Part(at, hopSeconds + 0.4f);
        _dashAt = at + _hopShake.Duration;
        _dash = new Part(_dashAt, dashSeconds);
        _dashShake = new Part(_dashAt, dashSeconds);
        _scale = new Part(_dashAt, dashSeconds);
        _all = new Part(0, _dashAt + _dash.Duration);
        _frames.Begin();
        Running = true;
    }

    public void Stop() => Running = false;

    /// <summary>One frame of the hop, once a frame from the one its sequence would first have moved in; true when it has just ended.</summary>
    public bool Step()
    {
        if (!Running || !_frames.Due()) return false;
        if (!_all.Go(_all.Elapsed + Time.DeltaTime, out var fraction, out _)) return false;
        float d = _all.Duration;
        float cur = EasingFunctions.Evaluate(Ease.Linear, fraction, EasingFunctions.DefaultOvershoot) * d;
        if (cur < 0) cur = 0;
        if (cur > d) cur = d;
        if (_hop.At <= cur && _hop.Go(cur - _hop.At, out var f, out _))
        {
            float u = 0 + 1 * Eased(Ease.Linear, f);
            _t.LocalPosition = BezierTools.GetQuadraticPoint(u, _from, _control, _top);
        }
        if (_hopShake.At <= cur && _hopShake.Go(cur - _hopShake.At, out f, out bool started))
        {
            if (started) _shake1.Start(_t, _hopShake.Duration, HopShake);
            _shake1.Render(_t, Eased(Ease.Linear, f));
        }
        if (_dash.At <= cur && _dash.Go(cur - _dash.At, out f, out started))
        {
            if (started)
            {
                _dashFrom = _t.LocalPosition;
                _dashChange = _goal + _dashFrom * -1f;
            }
            _t.LocalPosition = _dashFrom + _dashChange * Eased(Ease.OutSine, f);
        }
        if (_dashShake.At <= cur && _dashShake.Go(cur - _dashShake.At, out f, out started))
        {
            if (started) _shake2.Start(_t, _dashShake.Duration, DashShake);
            _shake2.Render(_t, Eased(Ease.Linear, f));
        }
        if (_scale.At <= cur && _scale.Go(cur - _scale.At, out f, out started))
        {
            if (started)
            {
                _scaleFrom = _t.LocalScale;
                _scaleChange = _endScale + _scaleFrom * -1f;
            }
            // A scale tween that sets no ease takes the tweens' default.
            _t.LocalScale = _scaleFrom + _scaleChange * Eased(Tween.DefaultEase, f);
        }
        if (_all.Elapsed < _all.Duration) return false;
        Running = false;
        return true;
    }

    private static float Eased(Ease ease, float fraction) => EasingFunctions.Evaluate(ease, fraction, EasingFunctions.DefaultOvershoot);

    /// <summary>A part of one loop and no delay on the sequence's clock: where it is, clamped to its length, as a tween reckons it.</summary>
    private struct Part
    {
        public readonly float At, Duration;
        public float Elapsed;
        private bool _started, _rendered;

        public Part(float at, float duration)
        {
            At = at;
            Duration = duration > 0 ? duration : 0;
            Elapsed = 0;
            _started = _rendered = false;
        }

        /// <summary>Moves to <paramref name="target"/> seconds; false when it stands there already.</summary>
        public bool Go(float target, out float fraction, out bool started)
        {
            fraction = 0;
            started = false;
            float full = 0 + Duration * 1;
            if (target < 0) target = 0;
            if (target > full) target = full;
            if (_started && _rendered && target == Elapsed) return false;
            Elapsed = target;
            if (!_started)
            {
                _started = true;
                started = true;
            }
            float d = Duration, pos;
            if (d <= 0)
            {
                pos = 1f;
                d = 1f;
            }
            else
            {
                var n = target / d;
                int loop = n >= int.MaxValue ? int.MaxValue - 1 : (int)n;
                pos = target - loop * d;
                if (loop >= 1) pos = d;
            }
            fraction = pos / d;
            _rendered = true;
            return true;
        }
    }

    /// <summary>
    /// A wobble of the z turn around where it stood at its start: vibrato × seconds points, each about half a turn
    /// from the last, give or take the randomness, shrinking toward the end, drawn at its start from the shared source.
    /// </summary>
    private sealed class Shake
    {
        private Vector3 _base;
        private Vector3[] _points = new Vector3[32];
        private int _count;

        public void Start(Transform t, float duration, float strength)
        {
            _base = new Vector3(0, 0, t.LocalRotationZ);
            int n = Math.Max(2, (int)(Vibrato * duration));
            _count = n + 1;
            if (_points.Length < _count) _points = new Vector3[Math.Max(_count, 2 * _points.Length)];
            _points[0] = _points[n] = Vector3.Zero;
            var angle = RandomGen.Range(0f, 360f);
            for (int i = 1; i < n; i++)
            {
                if (i > 1) angle += 180f + RandomGen.Range(-Randomness, Randomness);
                var fade = (float)(n - i) / n;
                var rad = angle * Mathf.Deg2Rad;
                _points[i] = new Vector3(0, 0, MathF.Cos(rad) * strength * fade);
            }
        }

        public void Render(Transform t, float eased)
        {
            int last = _count - 1;
            if (last < 1) return;
            var x = Mathf.Clamp01(eased) * last;
            int k = (int)x;
            var v = k >= last ? _base : _base + Vector3.Lerp(_points[k], _points[k + 1], x - k);
            t.LocalRotationZ = v.Z;
        }
    }
}

/// <summary>Steps the icons' hops after the frame's tweens, in the order they were launched, as the tween manager stepped their sequences.</summary>
internal sealed class HopFlights : IFrameSystem
{
    private readonly List<CollectFlyer> _flying = new(32);

    public static HopFlights Current => EngineRuntime.Current.GetOrAddSystem(static () => new HopFlights());

    public FramePhase Phase => FramePhase.AfterRoutines;
    // After the tweens.
    public int Order => 1;

    public void Add(CollectFlyer flyer)
    {
        if (!_flying.Contains(flyer)) _flying.Add(flyer);
    }

    public void Tick()
    {
        int n = _flying.Count;
        for (int i = 0; i < n; i++)
        {
            var f = _flying[i];
            if (f.IsAlive()) f.StepHop();
        }
        _flying.RemoveAll(static f => !f.IsAlive() || !f.IsHopping);
    }

    public void Shutdown() => _flying.Clear();
}
