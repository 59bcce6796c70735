/*
 * Animates a single float of a transform, chosen by the axis given at construction. Read and Write
 * map that axis to the matching transform property, while ResolveEnd may replace the requested end
 * angle with an equivalent one nearer to the start.
 */
namespace Cubefall.Engine;

/// <summary>One axis of a transform's position or scale, or its z rotation.</summary>
public sealed class TransformAxisTween : Tweener<float>
{
    private readonly Transform _transform;
    private readonly TransformAxis _axis;
    private readonly RotateMode _mode;

    internal TransformAxisTween(Transform transform, TransformAxis axis, float end, float duration, RotateMode mode = RotateMode.Fast)
        : base(end, duration)
    {
        _transform = transform;
        _axis = axis;
        _mode = mode;
        TargetValue = transform;
    }

    protected override float ResolveEnd(float start, float end)
    {
        // Positions, scales and rotations in other modes go to the end value exactly as given, so
        // such a turn can cover more than 180 degrees.
        if (_mode != RotateMode.Fast || (_axis != TransformAxis.RotationZ && _axis != TransformAxis.LocalRotationZ)) return end;
        // The short way round: at most half a turn from where it stands.
        var delta = (end - start) % 360f;
        // From 350 to 10 the delta is -340, which becomes 20, so the tween ends at 370.
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        // The result is left outside 0..360 on purpose of the interpolation: wrapping it to 10
        // would run the turn backwards.
        return start + delta;
    }

    protected override float Read()
    {
        var t = _transform;
        return _axis switch
        {
            TransformAxis.PositionX => t.Position.X,
            TransformAxis.PositionY => t.Position.Y,
            TransformAxis.LocalPositionX => t.LocalPosition.X,
            TransformAxis.LocalPositionY => t.LocalPosition.Y,
            TransformAxis.ScaleX => t.LocalScale.X,
            TransformAxis.ScaleY => t.LocalScale.Y,
            TransformAxis.RotationZ => t.RotationZ,
            _ => t.LocalRotationZ,
        };
    }

    protected override void Write(float value)
    {
        // Vectors are structs, so each case changes a copy and assigns it back. Reading the
        // current vector each time keeps what other tweens wrote to the other axes.
        var t = _transform;
        switch (_axis)
        {
            case TransformAxis.PositionX: { var p = t.Position; p.X = value; t.Position = p; break; }
            case TransformAxis.PositionY: { var p = t.Position; p.Y = value; t.Position = p; break; }
            case TransformAxis.LocalPositionX: { var p = t.LocalPosition; p.X = value; t.LocalPosition = p; break; }
            case TransformAxis.LocalPositionY: { var p = t.LocalPosition; p.Y = value; t.LocalPosition = p; break; }
            case TransformAxis.ScaleX: { var s = t.LocalScale; s.X = value; t.LocalScale = s; break; }
            case TransformAxis.ScaleY: { var s = t.LocalScale; s.Y = value; t.LocalScale = s; break; }
            case TransformAxis.RotationZ: t.RotationZ = value; break;
            default: t.LocalRotationZ = value; break;
        }
    }
}
