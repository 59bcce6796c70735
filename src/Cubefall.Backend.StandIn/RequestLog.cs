using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http;
using Cubefall.Backend.StandIn.Endpoints;

namespace Cubefall.Backend.StandIn;

/// <summary>
/// One line per request: the endpoint, the status (and the reply's result code), the milliseconds it took and a
/// short keyed hash of the caller's id (the server's key, so a line names nobody to whoever lacks it); never the id
/// itself or a token. The lines go to the server's log and to "standin.log" in its data folder (readable by its owner
/// alone), written by a worker of their own so no answer waits for them.
/// </summary>
public sealed class RequestLog : IDisposable
{
    public const string FileName = "standin.log";

    private const int BatchMilliseconds = 100;

    private const string UserKey = "cubefall.user", CodeKey = "cubefall.code";

    private readonly Action<string> _log;
    private readonly ServerSecret _secret;
    private readonly StreamWriter? _file;
    // What a request leaves behind; the worker hashes and writes it, so a request pays for no formatting.
    private readonly record struct Entry(string Route, int Status, int? Code, double Ms, string? User);

    private readonly Channel<Entry> _lines = Channel.CreateUnbounded<Entry>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task _writer;

    public RequestLog(string dataFolder, Action<string> log, ServerSecret secret)
    {
        _log = log;
        _secret = secret;
        try
        {
            Directory.CreateDirectory(dataFolder);
            var path = Path.Combine(dataFolder, FileName);
            OwnerOnly.Restrict(path);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"stand-in: the request log {FileName} cannot be written ({e.Message}); requests are logged here alone");
        }
        _writer = Task.Run(WriteLines);
    }

    public static void NoteUser(HttpContext http, string? userId) => http.Items[UserKey] = userId;

    public static void NoteCode(HttpContext http, int code) => http.Items[CodeKey] = code;

    /// <summary>Runs the request and queues its line.</summary>
    public async Task Middleware(HttpContext http, RequestDelegate next)
    {
        var clock = Stopwatch.StartNew();
        try
        {
            await next(http);
        }
        finally
        {
            // The route's own pattern, never the path a caller sent.
            var route = Routes.PatternOf(http) ?? "(no route)";
            _lines.Writer.TryWrite(new Entry(route, http.Response.StatusCode, http.Items[CodeKey] as int?, clock.Elapsed.TotalMilliseconds,
                http.Items[UserKey] as string));
        }
    }

    private string Line(in Entry entry)
    {
        var line = new StringBuilder("stand-in: ");
        line.Append(entry.Route).Append(' ').Append(entry.Status.ToString(CultureInfo.InvariantCulture));
        if (entry.Code is { } code) line.Append(" code ").Append(code.ToString(CultureInfo.InvariantCulture));
        line.Append(' ').Append(entry.Ms.ToString("F1", CultureInfo.InvariantCulture)).Append(" ms");
        if (entry.User is { Length: > 0 } user) line.Append(" user ").Append(_secret.LogTag(user));
        return line.ToString();
    }

    private async Task WriteLines()
    {
        var reader = _lines.Reader;
        while (await reader.WaitToReadAsync())
        {
            while (reader.TryRead(out var entry))
            {
                var text = Line(entry);
                _log(text);
                _file?.WriteLine(DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture) + " " + text);
            }
            _file?.Flush();
            // Lines gather between writes, so a busy server wakes its writer a few times a second, not per request.
            await Task.Delay(BatchMilliseconds);
        }
    }

    /// <summary>Writes the lines still queued and closes the file.</summary>
    public void Dispose()
    {
        _lines.Writer.TryComplete();
        _writer.Wait(TimeSpan.FromSeconds(5));
        _file?.Dispose();
    }
}
