namespace Cubefall.Engine;

/// <summary>A clock that only moves when told to. Headless hosts and tests use it.</summary>
public sealed class FakeClock : IDeviceClock
{
    private DateTime _utc;

    public FakeClock() : this(new DateTime(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc)) { }

    public FakeClock(DateTime utcNow, TimeSpan? localOffset = null)
    {
        _utc = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        LocalOffset = localOffset ?? TimeSpan.Zero;
    }

    /// <summary>Local time minus UTC time for this fake device.</summary>
    public TimeSpan LocalOffset { get; set; }

    public DateTime UtcNow => _utc;
    public DateTime LocalNow => DateTime.SpecifyKind(_utc + LocalOffset, DateTimeKind.Local);

    public void Advance(TimeSpan by) => _utc += by;
    public void AdvanceSeconds(double seconds) => _utc = _utc.AddSeconds(seconds);
    public void SetUtc(DateTime utc) => _utc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
