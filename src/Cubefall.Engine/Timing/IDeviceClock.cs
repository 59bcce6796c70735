namespace Cubefall.Engine;

/// <summary>The wall clock as the game sees it. Every date question goes through here so it can be shifted and tested.</summary>
public interface IDeviceClock
{
    DateTime LocalNow { get; }
    DateTime UtcNow { get; }
}
