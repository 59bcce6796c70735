namespace Cubefall.Backend;

/// <summary>
/// Where the backend client sends its requests: the stand-in server the desktop game starts on loopback, a server
/// named on the command line, or none (offline). The address is known at once; <see cref="Ready"/> completes when
/// the server can answer (true) or could not be started (false), so a first request waits for it in its routine
/// while no frame ever does. A server started on first use starts when <see cref="Ready"/> is first read.
/// </summary>
public sealed class BackendAddress
{
    private readonly Func<Task<bool>> _ready;

    public BackendAddress(bool https, string host, int port, Task<bool> ready) : this(https, host, port, () => ready) { }

    /// <summary>An address whose <see cref="Ready"/> is <paramref name="ready"/>'s answer, asked each time it is read.</summary>
    public BackendAddress(bool https, string host, int port, Func<Task<bool>> ready)
    {
        Https = https;
        Host = host;
        Port = port;
        _ready = ready;
    }

    /// <summary>The address the game uses; null runs the game offline, every backend call yielding nothing.</summary>
    public static BackendAddress? Current { get; set; }

    public bool Https { get; }
    public string Host { get; }
    public int Port { get; }
    public Task<bool> Ready => _ready();

    public override string ToString() => $"{(Https ? "https" : "http")}://{Host}:{Port}";

    /// <summary>An address given by hand, already checked by the launch options.</summary>
    public static BackendAddress FromUrl(string url)
    {
        var uri = new Uri(url);
        return new BackendAddress(uri.Scheme == Uri.UriSchemeHttps, uri.Host, uri.Port, Task.FromResult(true));
    }
}
