using System.Numerics;
using Cubefall.Core.Motion;
using Cubefall.Core.Pools;
using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>
/// Throws its object off in a small arc to a random side each time it is shown (a collected ball hopping off the
/// board), then gives it back.
/// </summary>
public sealed class BallEject : Behaviour
{
    public const float Side = 3f, Drop = 8f, Rise = 9f, Speed = 20f;

    private CurveFlight _curve;
    private int _stage;

    public CurveFlight Curve => _curve;

    protected override void OnEnable() => _stage = 1;

    protected override void Update()
    {
        if (_stage == 1)
        {
            // One frame on its spot first.
            _stage = 2;
            float dx = RandomGen.Source.Range(0, 2) == 0 ? -Side : Side;
            var p0 = Transform.LocalPosition;
            var p2 = new Vector3(p0.X + dx, p0.Y - Drop, p0.Z);
            var p1 = new Vector3((p2.X + p0.X) * 0.5f, (p2.Y + p0.Y) * 0.5f + Rise, p0.Z);
            _curve = new CurveFlight(p0, p1, p2, CurveFlight.PathLength(p0, p1, p2) / Speed);
            return;
        }
        if (_stage != 2) return;
        Transform.LocalPosition = _curve.Advance(Time.DeltaTime);
        if (!_curve.Done) return;
        _stage = 0;
        ObjectPool.ReleaseOrDestroy(GameObject);
    }
}
