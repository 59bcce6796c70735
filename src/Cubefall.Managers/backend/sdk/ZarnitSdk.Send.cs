using Cubefall.Backend.Sdk.Config;

namespace Cubefall.Backend.Sdk;

public static partial class ZarnitSdk
{
    /// <summary>
    /// Writes <paramref name="request"/> and posts it to its endpoint. The URL and the body are made now, on the
    /// caller's thread; no configuration, or a value that cannot be written, faults the task and sends nothing.
    /// </summary>
    private static Task<T?> Send<T>(ICustomSerialize request) where T : class, ICustomDeserialize, new()
    {
        string url;
        byte[] body;
        try
        {
            url = RequireConfig().requestUrl + request.Route;
            var step = Engine.FrameSteps.Begin();
            body = WireCodec.Encode(request);
            Engine.FrameSteps.End(step, "encode", request);
        }
        catch (Exception e)
        {
            return Task.FromException<T?>(e);
        }
        var send = Engine.FrameSteps.Begin();
        var sent = HttpTools.SendPost<T>(url, body);
        Engine.FrameSteps.End(send, "send", request);
        return sent;
    }

    /// <summary>An operation whose arguments failed their test: its line, if it has one, and no request.</summary>
    private static Task<T?> Refused<T>(string? line) where T : class
    {
        if (line != null) Log(line);
        return Task.FromResult<T?>(null);
    }

    private static bool Empty(string? text) => string.IsNullOrEmpty(text);
}
