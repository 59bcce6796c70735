using System.Numerics;

namespace Cubefall.Engine;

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
