using Cubefall.Backend.StandIn.Simulation;
using Cubefall.Backend.StandIn.Store;

namespace Cubefall.Backend.StandIn.Endpoints;

/// <summary>What a handler works with: the store, the server's clock, its settings, its key and its simulated players.</summary>
public sealed class RequestContext(IStandInStore store, Func<DateTime> utcNow, StandInSettings settings, SimulatedPopulation? population, long seededAt, Action<string> log,
    ServerSecret secret)
{
    public IStandInStore Store { get; } = store;
    public ServerSecret Secret { get; } = secret;
    public StandInSettings Settings { get; } = settings;
    public SimulatedPopulation? Population { get; } = population;
    /// <summary>When the store's simulated players were seeded (milliseconds since 1970 UTC).</summary>
    public long SeededAt { get; } = seededAt;
    public Action<string> Log { get; } = log;

    /// <summary>The server's time now: the clock it was given, moved by the settings' offset.</summary>
    public DateTime UtcNow => DateTime.SpecifyKind(utcNow(), DateTimeKind.Utc).AddSeconds(Settings.ClockOffsetSeconds);

    public long NowMs => new DateTimeOffset(UtcNow).ToUnixTimeMilliseconds();

    /// <summary>A refusal of the limits' table: its one warning line, then the code.</summary>
    public int Refuse(string route, int code, string why)
    {
        Log($"stand-in: {route} refused ({code}): {why}");
        return code;
    }
}
