using Microsoft.AspNetCore.Http;

namespace Cubefall.Backend.StandIn.Endpoints;

/// <summary>
/// The server's routes: the path each handler answers POSTs on. A path matches without regard to case or a trailing
/// slash; one no route names is answered 404, another method than POST 405. A table of our own in place of the
/// framework's routing keeps the server from loading the routing, the web host and its service container, whose
/// code and objects a game that carries the server would hold for nothing.
/// </summary>
public sealed class Routes
{
    private const string PatternKey = "cubefall.route";

    private readonly Dictionary<string, (string Pattern, RequestDelegate Handler)> _byPath;
    private readonly string _prefix;

    public Routes() : this(new Dictionary<string, (string, RequestDelegate)>(StringComparer.OrdinalIgnoreCase), "") { }

    private Routes(Dictionary<string, (string, RequestDelegate)> byPath, string prefix)
    {
        _byPath = byPath;
        _prefix = prefix;
    }

    /// <summary>Routes whose patterns all begin with <paramref name="prefix"/>, in this table.</summary>
    public Routes Group(string prefix) => new(_byPath, Join(_prefix, prefix));

    /// <summary>Answers POSTs on <paramref name="pattern"/> (under the group's prefix) with <paramref name="handler"/>; a path mapped twice throws.</summary>
    public void MapPost(string pattern, RequestDelegate handler)
    {
        var full = Join(_prefix, pattern);
        if (!_byPath.TryAdd(Key(full), (full, handler))) throw new InvalidOperationException($"the route {full} is mapped twice");
    }

    /// <summary>The pattern of the route that answered the request, or null when none did.</summary>
    public static string? PatternOf(HttpContext http) => http.Items[PatternKey] as string;

    /// <summary>Hands the request to its route's handler, or answers 404 or 405.</summary>
    public Task Dispatch(HttpContext http)
    {
        if (!_byPath.TryGetValue(Key(http.Request.Path.Value ?? ""), out var route))
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }
        if (!HttpMethods.IsPost(http.Request.Method))
        {
            http.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            http.Response.Headers.Allow = HttpMethods.Post;
            return Task.CompletedTask;
        }
        http.Items[PatternKey] = route.Pattern;
        return route.Handler(http);
    }

    private static string Join(string prefix, string pattern) =>
        prefix.Length == 0 ? pattern : prefix.TrimEnd('/') + "/" + pattern.TrimStart('/');

    private static string Key(string path) => path.Length > 1 ? path.TrimEnd('/') : path;
}
