using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Board.Effects;

/// <summary>Shakes its object a little about its place, for a fuse about to go.</summary>
public sealed class FxTremble : Behaviour
{
    private Vector3 _home;
    private float _t;

    protected override void Awake() => _home = Transform.LocalPosition;

    // Each showing trembles from the start, as a newly built one does.
    protected override void OnEnable() => _t = 0;

    protected override void Update()
    {
        _t += Time.DeltaTime;
        float k = 0.03f + 0.03f * MathF.Min(1f, _t);
        Transform.LocalPosition = _home + new Vector3(MathF.Sin(_t * 71f) * k, MathF.Cos(_t * 53f) * k, 0);
        float s = 1f + 0.12f * MathF.Min(1f, _t / 0.8f);
        Transform.LocalScale = new Vector3(s, s, 1) * _base;
    }

    private float _base = 1f;

    protected override void Start() => _base = Transform.LocalScale.X;
}
