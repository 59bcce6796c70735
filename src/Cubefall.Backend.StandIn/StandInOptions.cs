namespace Cubefall.Backend.StandIn;

/// <summary>
/// How to start a stand-in: its data folder (for "backend.db" and the settings override), its clock, where its
/// log lines go, and what may stand over the settings: the port, a PostgreSQL store, the simulation switch.
/// </summary>
public sealed record StandInOptions(string DataFolder, Func<DateTime> UtcNow, Action<string> Log)
{
    /// <summary>The port; null takes the settings' (0 there takes a free one).</summary>
    public int? Port { get; init; }
    /// <summary>A "postgres://..." address or connection string; null keeps the SQLite file.</summary>
    public string? Store { get; init; }
    public bool? Simulation { get; init; }
    public int? Seed { get; init; }
    /// <summary>The country of the machine the server runs on; a share of the simulated players comes from it.</summary>
    public string HostCountry { get; init; } = "";
    /// <summary>The address to listen on. Only a loopback address is taken: logins name ids that nobody checks.</summary>
    public System.Net.IPAddress Address { get; init; } = System.Net.IPAddress.Loopback;
    /// <summary>Settings to use instead of those read from the files.</summary>
    public StandInSettings? Settings { get; init; }
    /// <summary>
    /// Serves many players at once (the server alone, the concurrent benchmark): the thread pool keeps a thread
    /// ready for each connection the store keeps. The game's own stand-in serves one player and leaves the pool be.
    /// </summary>
    public bool ManyPlayers { get; init; }
}
