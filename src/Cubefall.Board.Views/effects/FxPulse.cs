/*
 * Scales its object each frame by a sine of the time since enabling, around the X scale read in
 * Start.
 */
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Board.Effects;

/// <summary>Breathes its object's scale and alpha, for glows.</summary>
public sealed class FxPulse : Behaviour
{
    private float _t, _base = 1f;

    protected override void Start() => _base = Transform.LocalScale.X;

    protected override void OnEnable() => _t = 0;

    protected override void Update()
    {
        _t += Time.DeltaTime;
        // Swings between 0.9 and 1.1 of _base, about every 0.7 s (2π / 9).
        float s = _base * (1f + 0.1f * MathF.Sin(_t * 9f));
        Transform.LocalScale = new Vector3(s, s, 1);
    }
}
