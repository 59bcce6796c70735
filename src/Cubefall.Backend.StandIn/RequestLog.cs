using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Cubefall.Backend.StandIn;

/// <summary>
/// One line per request: the endpoint, the status (and the reply's result code), the milliseconds it took and a
/// short hash of the caller's user id; never the id itself or a token. The lines go to the server's log and to
/// "standin.log" in its data folder.
/// </summary>
public sealed class RequestLog : IDisposable
{
    public const string FileName = "standin.log";

    private const string UserKey = "cubefall.user", CodeKey = "cubefall.code";

    private readonly Action<string> _log;
    private readonly StreamWriter? _file;
    private readonly object _gate = new();
    private bool _closed;

    public RequestLog(string dataFolder, Action<string> log)
    {
        _log = log;
        try
        {
            Directory.CreateDirectory(dataFolder);
            _file = new StreamWriter(new FileStream(Path.Combine(dataFolder, FileName), FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"stand-in: the request log {FileName} cannot be written ({e.Message}); requests are logged here alone");
        }
    }

    public static void NoteUser(HttpContext http, string? userId) => http.Items[UserKey] = userId;

    public static void NoteCode(HttpContext http, int code) => http.Items[CodeKey] = code;

    /// <summary>The first eight hex digits of the id's SHA-256: enough to follow one caller, nothing to find them by.</summary>
    public static string Hash(string userId) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(userId)))[..8];

    /// <summary>Runs the request and writes its line once the answer is out, so the line never holds the answer up.</summary>
    public async Task Middleware(HttpContext http, RequestDelegate next)
    {
        var clock = Stopwatch.StartNew();
        double ms = 0;
        http.Response.OnCompleted(() =>
        {
            Write(http, ms);
            return Task.CompletedTask;
        });
        try
        {
            await next(http);
        }
        finally
        {
            ms = clock.Elapsed.TotalMilliseconds;
        }
    }

    private void Write(HttpContext http, double ms)
    {
        var line = new StringBuilder("stand-in: ");
        // The route's own pattern, never the path a caller sent.
        line.Append(http.GetEndpoint() is RouteEndpoint route ? route.RoutePattern.RawText : "(no route)").Append(' ').Append(http.Response.StatusCode.ToString(CultureInfo.InvariantCulture));
        if (http.Items[CodeKey] is int code) line.Append(" code ").Append(code.ToString(CultureInfo.InvariantCulture));
        line.Append(' ').Append(ms.ToString("F1", CultureInfo.InvariantCulture)).Append(" ms");
        if (http.Items[UserKey] is string { Length: > 0 } user) line.Append(" user ").Append(Hash(user));
        var text = line.ToString();
        _log(text);
        if (_file == null) return;
        lock (_gate)
            if (!_closed) _file.WriteLine(DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture) + " " + text);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _closed = true;
            _file?.Dispose();
        }
    }
}
