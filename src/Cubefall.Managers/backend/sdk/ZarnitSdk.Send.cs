using Cubefall.Backend.Sdk.Config;
using Cubefall.Backend.Wire;

namespace Cubefall.Backend.Sdk;

public static partial class ZarnitSdk
{
    /// <summary>
    /// Builds the endpoint's wire record (<typeparamref name="TBody"/>, shared with the server) from the configuration,
    /// which holds what every request carries (project, platform, channel, version, language), and posts it. The URL
    /// and the body are made now, on the caller's thread; no configuration, or a value that cannot be written (a null
    /// text is refused by the codec, with its name), faults the task and sends nothing.
    /// </summary>
    private static Task<TReply?> Send<TReply, TBody>(Func<SdkConfig, TBody> record)
        where TReply : class, ICustomDeserialize, new() where TBody : class, IWireRequest
    {
        string url;
        byte[] body;
        try
        {
            var config = RequireConfig();
            Log("### " + typeof(TBody).Name + " Serialize");
            url = config.requestUrl + TBody.Route;
            var step = Engine.FrameSteps.Begin();
            body = WireBody.Encode(record(config));
            Engine.FrameSteps.End(step, "encode", typeof(TBody).Name);
        }
        catch (Exception e)
        {
            return Task.FromException<TReply?>(e);
        }
        var send = Engine.FrameSteps.Begin();
        var sent = HttpTools.SendPost<TReply>(url, body);
        Engine.FrameSteps.End(send, "send", typeof(TBody).Name);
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
