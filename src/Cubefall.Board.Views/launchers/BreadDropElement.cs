/*
 * BreadDrops.ReleaseDrops spawns the loaf and calls Launch with a cell it has already chosen;
 * Update flies the arc and hands that cell back to OnBreadArrived, which frees it.
 */
using System.Numerics;
using Cubefall.Core.Motion;
using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>A flying loaf: a one-second arc high over its start and its cell.</summary>
public sealed class BreadDropElement : LauncherFlight
{
    public int mTargetX, mTargetY;
    public Vector3 mTargetPoint;
    private CurveFlight _curve;
    private bool _flying;

    public CurveFlight Curve => _curve;

    public void Launch(int x, int y, Vector3 end)
    {
        mTargetX = x;
        mTargetY = y;
        mTargetPoint = end;
        var c = Local;
        // The control point is 400 above the higher end: a flight from height 100 to 300 bends
        // toward 700.
        var control = new Vector3(c.X + (end.X - c.X) * 0.5f, MathF.Max(c.Y, end.Y) + BreadDrops.Rise, 0);
        _curve = new CurveFlight(c, control, end, BreadDrops.FlightSeconds);
        SetScale(BoardScale);
        _flying = true;
    }

    protected override void Update()
    {
        if (!_flying) return;
        Local = _curve.Advance(Time.DeltaTime);
        if (!_curve.Done) return;
        _flying = false;
        Finish();
        Set.Bread.OnBreadArrived(mTargetX, mTargetY);
    }
}
