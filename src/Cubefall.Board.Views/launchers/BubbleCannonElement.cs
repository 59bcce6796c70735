/*
 * BubbleFlights spawns the bubble and calls Launch, which sets up the hop but picks no cell yet.
 * Update is driven by _stage: 1 hops and grows, 2 flies the arc, 0 does nothing. Fire joins the
 * two when the hop ends, and the landing goes to OnBubbleArrived with the cell Fire stored.
 */
using System.Numerics;
using Cubefall.Core.Motion;
using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>A thrown bubble: a hop out while it grows, then a one-second arc onto the cell it has taken.</summary>
public sealed class BubbleCannonElement : LauncherFlight
{
    public const float ArcSeconds = 1f;

    public int mTargetX, mTargetY;
    private Vector3 _hopFrom, _hopTo;
    private float _hopTime, _hopDuration;
    private CurveFlight _curve;
    private int _stage;

    public CurveFlight Curve => _curve;
    /// <summary>Where the first hop goes, in overlay units.</summary>
    public Vector3 HopTarget => _hopTo;

    public void Launch(Vector2 target)
    {
        SetScale(0);
        _hopFrom = Local;
        _hopTo = new Vector3(target.X, target.Y, 0);
        // The duration follows the distance, so a 200-unit hop at 500 a second takes 0.4 seconds.
        _hopDuration = Vector2.Distance(new Vector2(_hopFrom.X, _hopFrom.Y), target) / BubbleFlights.HopSpeed;
        _hopTime = 0;
        _stage = 1;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (_stage == 1)
        {
            _hopTime = MathF.Min(_hopDuration, _hopTime + dt);
            // A hop of no length counts as complete at once, which also avoids dividing zero by
            // zero.
            float t = _hopDuration > 0 ? _hopTime / _hopDuration : 1;
            Local = Vector3.Lerp(_hopFrom, _hopTo, EasingFunctions.Evaluate(Ease.OutSine, t));
            SetScale(BoardScale * EasingFunctions.Evaluate(Ease.OutBack, t));
            if (t >= 1) Fire();
            return;
        }
        if (_stage != 2) return;
        Local = _curve.Advance(dt);
        if (!_curve.Done) return;
        _stage = 0;
        Finish();
        Set.Bubbles.OnBubbleArrived(mTargetX, mTargetY);
    }

    private void Fire()
    {
        if (!Set.Bubbles.PickTarget(out var cell))
        {
            _stage = 0;
            Set.Bubbles.OnNoTarget();
            Finish();
            return;
        }
        mTargetX = cell.x;
        mTargetY = cell.y;
        var end = CellPoint(cell.x, cell.y);
        var c = Local;
        float r = Board.Random.Range(-200f, 200f);
        // The bend is random around the higher end: heights 100 and 300 put the control point
        // between 100 and 500.
        var control = new Vector3(c.X + (end.X - c.X) * 0.5f, MathF.Max(c.Y, end.Y) + r, 0);
        _curve = new CurveFlight(c, control, end, ArcSeconds);
        _stage = 2;
    }
}
