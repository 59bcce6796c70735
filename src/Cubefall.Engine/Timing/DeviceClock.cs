namespace Cubefall.Engine;

/// <summary>The wall clock as the game sees it. Every date question goes through here so it can be shifted and tested.</summary>
public interface IDeviceClock
{
    DateTime LocalNow { get; }
    DateTime UtcNow { get; }
}

/// <summary>The machine's clock, optionally shifted by a fixed offset (the desktop's --clock flag).</summary>
public sealed class SystemClock : IDeviceClock
{
    public TimeSpan Offset { get; set; }

    public SystemClock(TimeSpan offset = default) => Offset = offset;

    public DateTime LocalNow => DateTime.Now + Offset;
    public DateTime UtcNow => DateTime.UtcNow + Offset;
}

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
