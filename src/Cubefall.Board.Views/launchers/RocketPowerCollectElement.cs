using System.Numerics;
using Cubefall.Core.Motion;
using Cubefall.Core.Pools;
using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>
/// One charge: it swings down under its start and up into the rocket, shrinking to half on the way. It stays on
/// its charge picture when the picture goes back to the board's pool and flies again on its next trip; on the bare
/// object that stands in for a picture the overlay lacks it goes with the trip.
/// </summary>
public sealed class RocketPowerCollectElement : LauncherFlight, IKeptByPool
{
    /// <summary>Whether the charge stays on its copy for the copy's next trip (on a charge picture).</summary>
    public bool StaysOnCopy { get; set; } = true;

    private BigRocketChargeFly? _flight;
    private CurveFlight _curve;

    public CurveFlight Curve => _curve;
    public BigRocketChargeFly? Flight => _flight;

    public void Fly(BigRocketChargeFly flight, Vector3 end, int index)
    {
        _flight = flight;
        var p0 = Local;
        var p1 = new Vector3(p0.X + (end.X - p0.X) * 0.5f, MathF.Min(p0.Y, end.Y) - 300f, 0);
        float duration = index * 0.1f + CurveFlight.PathLength(p0, p1, end) / BigRocketCharges.Speed;
        _curve = new CurveFlight(p0, p1, end, duration);
        SetScale(BoardScale);
    }

    protected override void Update()
    {
        if (_flight == null) return;
        Local = _curve.Advance(Time.DeltaTime);
        float t = _curve.Duration > 0 ? _curve.Elapsed / _curve.Duration : 1;
        SetScale(BoardScale * (1 - 0.5f * t));
        if (!_curve.Done) return;
        var f = _flight;
        _flight = null;
        Finish();
        Set.Charges.OnChargeArrived(f);
    }

    void IKeptByPool.Returned()
    {
        _flight = null;
        _curve = default;
        if (!StaysOnCopy) Destroy(this);
    }
}
