/*
 * Flies one bubble in two timed phases: Launch records the path, then Update eases the piece to
 * its target, shakes its scale there and finally reports the cell to Set.Bubbles.
 */
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>A bubble out of a bubble box: it springs onto its cell while it grows, wobbles, then settles there.</summary>
public sealed class BubbleMissileElement : LauncherFlight
{
    public const float ShakeSeconds = 0.3f;

    public int mTargetX, mTargetY;
    private Vector3 _from, _to;
    private float _time, _duration;
    private bool _flying;

    /// <summary>
    /// Call after Overlay and Set are assigned: the start is read from Local, and target must be in
    /// the same overlay units.
    /// </summary>
    public void Launch(int x, int y, Vector3 target)
    {
        mTargetX = x;
        mTargetY = y;
        SetScale(0);
        _from = Local;
        _to = new Vector3(target.X, target.Y, 0);
        _duration = Vector2.Distance(new Vector2(_from.X, _from.Y), new Vector2(_to.X, _to.Y)) / BubbleFlights.HopSpeed;
        _time = 0;
        _flying = true;
    }

    protected override void Update()
    {
        if (!_flying) return;
        _time += Time.DeltaTime;
        if (_time < _duration)
        {
            // OutBack runs past 1 before settling, so position and scale both overshoot briefly.
            float t = _time / _duration;
            float e = EasingFunctions.Evaluate(Ease.OutBack, t);
            Local = Vector3.Lerp(_from, _to, e);
            SetScale(BoardScale * e);
            return;
        }
        Local = _to;
        float shake = _time - _duration;
        if (shake < ShakeSeconds)
        {
            // Ten sine cycles fade out; at 0.0075 s the scale is 1 + 0.3 × 0.975 = 1.2925 times
            // BoardScale.
            float fade = 1 - shake / ShakeSeconds;
            SetScale(BoardScale * (1 + 0.3f * fade * MathF.Sin(shake / ShakeSeconds * 10 * 2 * MathF.PI)));
            return;
        }
        _flying = false;
        Finish();
        Set.Bubbles.OnMissileArrived(mTargetX, mTargetY);
    }
}
