using System.Net.Http.Headers;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using Cubefall.Backend.Sdk.Config;

namespace Cubefall.Backend.Sdk;

/// <summary>
/// The SDK's HTTP layer: the masked MessagePack exchange every operation goes through, and plain form and JSON
/// requests. One client serves the whole process; each request carries its own time-out.
/// </summary>
public static partial class HttpTools
{
    public const string MsgPackContentType = "application/x-msgpack";

    /// <summary>A reply body longer than this is not read: the exchange yields nothing.</summary>
    public const int MaxReplyBytes = 4 * 1024 * 1024;

    private static readonly HttpClient client = new(new SocketsHttpHandler
    {
        SslOptions = new SslClientAuthenticationOptions { RemoteCertificateValidationCallback = CheckValidationResult },
    })
    {
        // Each request runs with the time-out in force when it starts, so the client itself never times out.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>
    /// What the first request of a run would otherwise set up in its frame: the HTTP client, the body mask's vector
    /// code, the time-out's timer and the wire records' layouts. For a worker at start-up.
    /// </summary>
    public static void WarmUp()
    {
        _ = client.DefaultRequestHeaders;
        _ = BodyMask.Apply(new byte[256], 0);
        using (new CancellationTokenSource(RequestTimeout(null))) { }
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var records = Wire.WireBody.PrepareShapes();
        Engine.Log.Dev($"backend: {records} wire records laid out ahead in {watch.ElapsedMilliseconds} ms (worker)");
    }

    /// <summary>Masks or unmasks a body with the shared mask; the input is left as it is.</summary>
    public static byte[] Encode(byte[] data) => BodyMask.Apply(data, ZarnitSdk.BodyMask);

    /// <summary>The time-out of a backend request under <paramref name="config"/>: its own when 1 s or more, else 15 s.</summary>
    public static TimeSpan RequestTimeout(SdkConfig? config)
    {
        var seconds = config?.requestTimeOutSecond ?? SdkConfig.DefaultTimeOutSecond;
        return TimeSpan.FromSeconds(seconds < 1 ? SdkConfig.DefaultTimeOutSecond : seconds);
    }

    /// <summary>Accepts a server certificate only when the platform's own validation found nothing wrong.</summary>
    public static bool CheckValidationResult(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors) =>
        errors == SslPolicyErrors.None;

    /// <summary>
    /// Posts a request body masked and completes with the unmasked reply decoded as <typeparamref name="T"/>, or
    /// with null: not initialised, no connection, time-out, a status outside 200 to 299, an oversized or
    /// undecodable reply. The reply is decoded on a worker, so however long it is no frame waits for it; the step
    /// after the wait runs in the caller's context.
    /// </summary>
    public static async Task<T?> SendPost<T>(string url, byte[] bytes) where T : class, ICustomDeserialize, new()
    {
        if (!ZarnitSdk.IsInit())
        {
            ZarnitSdk.Log("### SDK is not init.Please call ZarnitSdk.init() when launch application");
            return null;
        }
        try
        {
            var masked = Encode(bytes);
            using var timeout = new CancellationTokenSource(RequestTimeout(ZarnitSdk.GetSDKConfig()));
            // One hop back to the caller's context, once the whole reply is in and read.
            return await ExchangeOnWorker<T>(url, masked, timeout.Token);
        }
        catch (Exception e)
        {
            ZarnitSdk.Log("### Network is disable:" + e);
            return null;
        }
    }

    private static readonly object SendsGate = new();
    private static Task _sends = Task.CompletedTask;

    /// <summary>
    /// <see cref="Exchange"/> started on a worker, so the sending (a connection's set-up, the HTTP stack's own
    /// steps, 5-12 ms of a frame on the map's first frames) stays off the caller's frame; the requests still leave
    /// one after another in the order they were made.
    /// </summary>
    private static Task<T?> ExchangeOnWorker<T>(string url, byte[] masked, CancellationToken token) where T : class, ICustomDeserialize, new()
    {
        lock (SendsGate)
        {
            var started = _sends.ContinueWith(_ => ExchangeAndDecode<T>(url, masked, token), CancellationToken.None,
                TaskContinuationOptions.None, TaskScheduler.Default);
            _sends = started;
            return started.Unwrap();
        }
    }

    private static async Task<T?> ExchangeAndDecode<T>(string url, byte[] masked, CancellationToken token) where T : class, ICustomDeserialize, new()
    {
        var body = await Exchange(url, masked, token).ConfigureAwait(false);
        return body == null ? null : WireCodec.Decode<T>(Encode(body));
    }

    /// <summary>The reply body of a masked post, or null for a status outside 200 to 299 (its body unread).</summary>
    private static async Task<byte[]?> Exchange(string url, byte[] masked, CancellationToken token)
    {
        using var content = new ByteArrayContent(masked);
        content.Headers.ContentType = new MediaTypeHeaderValue(MsgPackContentType);
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = content };
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode) return null;
        return await ReadCapped(response.Content, token).ConfigureAwait(false);
    }

    private static async Task<byte[]> ReadCapped(HttpContent content, CancellationToken token)
    {
        if (content.Headers.ContentLength > MaxReplyBytes) throw TooLong();
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + read > MaxReplyBytes) throw TooLong();
            kept.Write(chunk, 0, read);
        }
        return kept.ToArray();
    }

    private static InvalidDataException TooLong() => new($"the reply is longer than {MaxReplyBytes} bytes");
}
