using System.Numerics;

namespace Cubefall.Engine;

internal enum ShakeKind { Position, Rotation, Scale }

/// <summary>
/// A shake of a transform's local position, z rotation or scale around where it stood when the shake started.
/// It visits vibrato × seconds random points (each turned about half a turn from the last, give or take
/// <c>randomness</c> degrees), shrinking them toward the end when fading out, and ends where it began.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Transform _transform;
    private readonly ShakeKind _kind;
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private readonly float _randomness;
    private readonly bool _snapping;
    private readonly bool _fadeOut;
    private Vector3 _base;
    private Vector3[] _points = Array.Empty<Vector3>();

    internal ShakeTween(Transform transform, ShakeKind kind, float duration, Vector3 strength, int vibrato,
        float randomness, bool snapping, bool fadeOut) : base(duration)
    {
        _transform = transform;
        _kind = kind;
        _strength = strength;
        _vibrato = vibrato < 1 ? 1 : vibrato;
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _snapping = snapping;
        _fadeOut = fadeOut;
        TargetValue = transform;
    }

    protected override Ease DefaultEaseOfKind => Ease.Linear;

    protected override void OnStartup()
    {
        _base = Read();
        int n = Math.Max(2, (int)(_vibrato * DurationValue));
        // Point 0 and point n are the resting place; the shake runs through the ones in between.
        _points = new Vector3[n + 1];
        var angle = RandomGen.Range(0f, 360f);
        for (int i = 1; i < n; i++)
        {
            if (i > 1) angle += 180f + RandomGen.Range(-_randomness, _randomness);
            var fade = _fadeOut ? (float)(n - i) / n : 1f;
            var rad = angle * Mathf.Deg2Rad;
            Vector3 p = _kind == ShakeKind.Rotation
                ? new Vector3(0, 0, MathF.Cos(rad) * _strength.Z * fade)
                : new Vector3(MathF.Cos(rad) * _strength.X * fade, MathF.Sin(rad) * _strength.Y * fade, 0);
            if (_snapping) p = new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z));
            _points[i] = p;
        }
    }

    internal override void Render(int loop, float fraction, float eased, bool callbacks)
    {
        int last = _points.Length - 1;
        if (last < 1) return;
        var x = Mathf.Clamp01(eased) * last;
        int k = (int)x;
        if (k >= last) { Write(_base); return; }
        Write(_base + Vector3.Lerp(_points[k], _points[k + 1], x - k));
    }

    internal override void RenderStart()
    {
        if (HasStarted) Write(_base);
    }

    private Vector3 Read() => _kind switch
    {
        ShakeKind.Position => _transform.LocalPosition,
        ShakeKind.Rotation => new Vector3(0, 0, _transform.LocalRotationZ),
        _ => _transform.LocalScale,
    };

    private void Write(Vector3 v)
    {
        switch (_kind)
        {
            case ShakeKind.Position: _transform.LocalPosition = v; break;
            case ShakeKind.Rotation: _transform.LocalRotationZ = v.Z; break;
            default: _transform.LocalScale = v; break;
        }
    }
}
