using System.Numerics;
using Cubefall.Core.Motion;
using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>
/// A flying balloon: it leaves toward its first aim, which only bends the curve, and drifts onto its cell,
/// leaning into its motion.
/// </summary>
public sealed class BalloonMovingElement : LauncherFlight
{
    public const float GrowSeconds = 0.05f;

    public int mTargetX, mTargetY;
    public Vector3 mControlPoint;
    private CurveFlight _curve;
    private Vector3 _last;
    private float _grown;
    private bool _flying;

    public CurveFlight Curve => _curve;

    public void Launch(Vector2 target)
    {
        var from = Local;
        var d = Vector3.Normalize(new Vector3(target.X, target.Y, 0) - from);
        Transform.LocalRotationZ = GetHeadingAngle(d);
        mControlPoint = from + d * BalloonFlights.Bend;
        SetScale(0);
        _grown = 0;
        Fire();
    }

    /// <summary>The unsigned angle from up to the direction, positive when it heads left (a balloon leans into its way).</summary>
    public static float GetHeadingAngle(Vector3 d) => MathF.Atan2(-d.X, d.Y) * 180f / MathF.PI;

    private void Fire()
    {
        if (!Set.Balloons.PickTarget(out var cell))
        {
            Set.Balloons.OnNoTarget();
            Finish();
            return;
        }
        mTargetX = cell.x;
        mTargetY = cell.y;
        var end = CellPoint(cell.x, cell.y);
        var start = Local;
        _curve = new CurveFlight(start, mControlPoint, end, CurveFlight.PathLength(start, mControlPoint, end) / BalloonFlights.Speed);
        _last = start;
        _flying = true;
    }

    protected override void Update()
    {
        if (!_flying) return;
        float dt = Time.DeltaTime;
        _grown = MathF.Min(GrowSeconds, _grown + dt);
        SetScale(BoardScale * _grown / GrowSeconds);
        var p = _curve.Advance(dt);
        Local = p;
        var step = p - _last;
        if (step.LengthSquared() > 1e-6f) Transform.LocalRotationZ = GetHeadingAngle(Vector3.Normalize(step));
        _last = p;
        if (!_curve.Done) return;
        _flying = false;
        Finish();
        Set.Balloons.OnBalloonArrived(mTargetX, mTargetY);
    }
}
