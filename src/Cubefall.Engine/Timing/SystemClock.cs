namespace Cubefall.Engine;

/// <summary>The machine's clock, optionally shifted by a fixed offset (the desktop's --clock flag).</summary>
public sealed class SystemClock : IDeviceClock
{
    public TimeSpan Offset { get; set; }

    public SystemClock(TimeSpan offset = default) => Offset = offset;

    public DateTime LocalNow => DateTime.Now + Offset;
    public DateTime UtcNow => DateTime.UtcNow + Offset;
}
