using System.Numerics;

namespace Cubefall.Engine;

internal enum TransformChannel { Position, LocalPosition, Scale }

internal enum TransformAxis { PositionX, PositionY, LocalPositionX, LocalPositionY, ScaleX, ScaleY, RotationZ, LocalRotationZ }

/// <summary>Position, local position or scale of a transform.</summary>
public sealed class TransformTween : Tweener<Vector3>
{
    private readonly Transform _transform;
    private readonly TransformChannel _channel;

    internal TransformTween(Transform transform, TransformChannel channel, Vector3 end, float duration) : base(end, duration)
    {
        _transform = transform;
        _channel = channel;
        TargetValue = transform;
    }

    protected override Vector3 Read() => TransformValues.Read(_transform, _channel);
    protected override void Write(Vector3 value) => TransformValues.Write(_transform, _channel, value);
}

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
        if (_mode != RotateMode.Fast || (_axis != TransformAxis.RotationZ && _axis != TransformAxis.LocalRotationZ)) return end;
        // The short way round: at most half a turn from where it stands.
        var delta = (end - start) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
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

/// <summary>A move to an end point in hops: the ease drives the way there, each hop rises and falls by the jump power.</summary>
public sealed class JumpTween : Tweener<Vector3>
{
    private readonly Transform _transform;
    private readonly TransformChannel _channel;
    private readonly float _power;
    private readonly int _jumps;

    internal JumpTween(Transform transform, TransformChannel channel, Vector3 end, float power, int jumps, float duration)
        : base(end, duration)
    {
        _transform = transform;
        _channel = channel;
        _power = power;
        _jumps = jumps < 1 ? 1 : jumps;
        TargetValue = transform;
    }

    protected override Vector3 Shape(Vector3 value, float fraction)
    {
        var hop = fraction * _jumps;
        hop -= MathF.Floor(hop);
        if (fraction >= 1f) hop = 0f;
        value.Y += _power * 4f * hop * (1f - hop);
        return value;
    }

    protected override Vector3 Read() => TransformValues.Read(_transform, _channel);
    protected override void Write(Vector3 value) => TransformValues.Write(_transform, _channel, value);
}

internal static class TransformValues
{
    public static Vector3 Read(Transform t, TransformChannel channel) => channel switch
    {
        TransformChannel.Position => t.Position,
        TransformChannel.LocalPosition => t.LocalPosition,
        _ => t.LocalScale,
    };

    public static void Write(Transform t, TransformChannel channel, Vector3 value)
    {
        switch (channel)
        {
            case TransformChannel.Position: t.Position = value; break;
            case TransformChannel.LocalPosition: t.LocalPosition = value; break;
            default: t.LocalScale = value; break;
        }
    }
}

/// <summary>The tweens of a transform in the familiar fluent form.</summary>
public static class TransformTweenExtensions
{
    public static TransformTween DoMove(this Transform t, Vector3 to, float seconds) => new(t, TransformChannel.Position, to, seconds);
    public static TransformTween DoLocalMove(this Transform t, Vector3 to, float seconds) => new(t, TransformChannel.LocalPosition, to, seconds);
    public static TransformTween DoScale(this Transform t, Vector3 to, float seconds) => new(t, TransformChannel.Scale, to, seconds);
    public static TransformTween DoScale(this Transform t, float to, float seconds) => new(t, TransformChannel.Scale, new Vector3(to), seconds);

    public static TransformAxisTween DoMoveX(this Transform t, float to, float seconds) => new(t, TransformAxis.PositionX, to, seconds);
    public static TransformAxisTween DoMoveY(this Transform t, float to, float seconds) => new(t, TransformAxis.PositionY, to, seconds);
    public static TransformAxisTween DoLocalMoveX(this Transform t, float to, float seconds) => new(t, TransformAxis.LocalPositionX, to, seconds);
    public static TransformAxisTween DoLocalMoveY(this Transform t, float to, float seconds) => new(t, TransformAxis.LocalPositionY, to, seconds);
    public static TransformAxisTween DoScaleX(this Transform t, float to, float seconds) => new(t, TransformAxis.ScaleX, to, seconds);
    public static TransformAxisTween DoScaleY(this Transform t, float to, float seconds) => new(t, TransformAxis.ScaleY, to, seconds);

    /// <summary>Turns to <paramref name="angle"/> degrees about z (world), the short way round unless told otherwise.</summary>
    public static TransformAxisTween DoRotateZ(this Transform t, float angle, float seconds, RotateMode mode = RotateMode.Fast) =>
        new(t, TransformAxis.RotationZ, angle, seconds, mode);

    public static TransformAxisTween DoLocalRotateZ(this Transform t, float angle, float seconds, RotateMode mode = RotateMode.Fast) =>
        new(t, TransformAxis.LocalRotationZ, angle, seconds, mode);

    public static JumpTween DoJump(this Transform t, Vector3 to, float jumpPower, int jumps, float seconds) =>
        new(t, TransformChannel.Position, to, jumpPower, jumps, seconds);

    public static JumpTween DoLocalJump(this Transform t, Vector3 to, float jumpPower, int jumps, float seconds) =>
        new(t, TransformChannel.LocalPosition, to, jumpPower, jumps, seconds);

    public static ShakeTween DoShakePosition(this Transform t, float seconds, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        new(t, ShakeKind.Position, seconds, new Vector3(strength, strength, 0), vibrato, randomness, snapping, fadeOut);

    public static ShakeTween DoShakePosition(this Transform t, float seconds, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        new(t, ShakeKind.Position, seconds, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the z rotation by up to <paramref name="strength"/> degrees.</summary>
    public static ShakeTween DoShakeRotation(this Transform t, float seconds, float strength = 90f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        new(t, ShakeKind.Rotation, seconds, new Vector3(0, 0, strength), vibrato, randomness, false, fadeOut);

    public static ShakeTween DoShakeScale(this Transform t, float seconds, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        new(t, ShakeKind.Scale, seconds, new Vector3(strength, strength, 0), vibrato, randomness, false, fadeOut);

    public static ShakeTween DoShakeScale(this Transform t, float seconds, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        new(t, ShakeKind.Scale, seconds, strength, vibrato, randomness, false, fadeOut);

    /// <summary>Kills the tweens of this transform; answers how many.</summary>
    public static int DoKill(this Transform t, bool complete = false) => Tween.Kill(t, complete);
}
