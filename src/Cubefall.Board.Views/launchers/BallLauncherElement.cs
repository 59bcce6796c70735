/*
 * BallFlights spawns the ball, counts it and calls Launch, which asks it for a cell and builds the
 * curve; Update then flies the ball and reports the landing once.
 */
using System.Numerics;
using Cubefall.Core.Motion;
using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>One ball out of a basket: it pops up to full size and flies a high arc onto its cell.</summary>
public sealed class BallLauncherElement : LauncherFlight
{
    public const float GrowSeconds = 0.05f;

    public int mTargetX, mTargetY;
    private CurveFlight _curve;
    private float _grown;
    private bool _flying;

    public CurveFlight Curve => _curve;

    public void Launch()
    {
        SetScale(0);
        _grown = 0;
        // With no cell to aim at, OnBallLost takes back the count made before Launch, and _flying
        // stays false so Update does nothing.
        if (!Set.Balls.TryPickTarget(out var cell))
        {
            Set.Balls.OnBallLost();
            Finish();
            return;
        }
        mTargetX = cell.x;
        mTargetY = cell.y;
        var p2 = CellPoint(cell.x, cell.y);
        var p0 = Local;
        // The control point sits 500 above the midpoint: ends at heights 0 and 200 put it at 600.
        var p1 = new Vector3((p2.X + p0.X) * 0.5f, (p2.Y + p0.Y) * 0.5f + BallFlights.Rise, 0);
        _curve = new CurveFlight(p0, p1, p2, CurveFlight.PathLength(p0, p1, p2) / BallFlights.Speed);
        _flying = true;
    }

    protected override void Update()
    {
        if (!_flying) return;
        float dt = Time.DeltaTime;
        _grown = MathF.Min(GrowSeconds, _grown + dt);
        SetScale(BoardScale * _grown / GrowSeconds);
        Local = _curve.Advance(dt);
        if (!_curve.Done) return;
        _flying = false;
        Finish();
        Set.Balls.OnBallArrived(mTargetX, mTargetY);
    }
}
