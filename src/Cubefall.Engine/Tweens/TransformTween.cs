/*
 * Animates a whole vector of a transform; TransformValues does the reading and writing for the
 * chosen channel, so all three components are written together, overwriting single-axis tweens on
 * the same channel.
 */
using System.Numerics;

namespace Cubefall.Engine;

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
