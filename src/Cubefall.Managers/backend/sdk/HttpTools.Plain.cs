using System.Net;
using System.Text;
using Cubefall.Core.Texts;

namespace Cubefall.Backend.Sdk;

public static partial class HttpTools
{
    public const string DefaultFormContentType = "application/x-www-form-urlencoded;charset=UTF-8";
    private const string JsonContentType = "application/json; charset=UTF-8";
    private static readonly TimeSpan PlatformTimeout = TimeSpan.FromSeconds(100);
    private static readonly TimeSpan LongTimeout = TimeSpan.FromMilliseconds(600000);

    /// <summary>
    /// A request ready to send: GET when <paramref name="getOrPost"/> is exactly "GET" (its parameters then go into
    /// the query), POST otherwise, with an empty body of <paramref name="contentType"/> (form-encoded when absent).
    /// </summary>
    public static HttpRequestMessage CreateRequest(string getOrPost, string? url, IReadOnlyDictionary<string, string>? headers,
        IReadOnlyDictionary<string, string>? parameters, Encoding? paraEncoding, string? contentType)
    {
        if (string.IsNullOrEmpty(url)) throw new ArgumentException("a request needs a url", nameof(url));
        var hasParameters = parameters is { Count: > 0 };
        if (hasParameters && paraEncoding == null) throw new ArgumentException("parameters need an encoding", "requestEncoding");
        var isGet = getOrPost == "GET";
        if (isGet && hasParameters) url = FormatGetParametersToUrl(url, parameters!, paraEncoding!);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException("not an http or https url: " + url, nameof(url));
        var request = new HttpRequestMessage(isGet ? HttpMethod.Get : HttpMethod.Post, uri);
        if (uri.Scheme == Uri.UriSchemeHttps) request.Version = HttpVersion.Version10;
        request.Headers.ExpectContinue = false;
        if (!isGet)
        {
            request.Content = new ByteArrayContent([]);
            SetContentType(request.Content, contentType ?? DefaultFormContentType);
        }
        if (headers != null) FormatRequestHeaders(headers, request);
        return request;
    }

    /// <summary>Sends a prepared request; only "POST" in capitals with parameters writes them as the body. An error status is returned like any other.</summary>
    public static async Task<HttpResponseMessage> HttpRequest(string getOrPost, string? url, IReadOnlyDictionary<string, string>? headers,
        IReadOnlyDictionary<string, string>? parameters, Encoding? dataEncoding, string? contentType)
    {
        using var request = CreateRequest(getOrPost, url, headers, parameters, dataEncoding, contentType);
        if (getOrPost == "POST" && parameters is { Count: > 0 })
        {
            // The type as it was given, not as the header parser would rewrite it.
            var type = request.Content != null && request.Content.Headers.NonValidated.TryGetValues("Content-Type", out var given)
                ? given.ToString() : contentType;
            request.Content = new ByteArrayContent(FormatPostParameters(parameters, dataEncoding!, type));
            SetContentType(request.Content, type ?? DefaultFormContentType);
        }
        using var timeout = new CancellationTokenSource(PlatformTimeout);
        return await client.SendAsync(request, timeout.Token);
    }

    /// <summary>
    /// The body for <paramref name="parameters"/>: a JSON object when the content type is application/json (a value
    /// that is itself a JSON object goes in as it is, every other value as a string), else a form.
    /// </summary>
    public static byte[] FormatPostParameters(IReadOnlyDictionary<string, string> parameters, Encoding dataEncoding, string? contentType)
    {
        string body;
        if (string.Equals(contentType?.Trim(), "application/json", StringComparison.OrdinalIgnoreCase))
        {
            body = JsonText.Object(parameters
                .Select(p => (p.Key, IsJsonObject(p.Value) ? (object?)new JsonText.Raw(p.Value) : p.Value)).ToArray());
        }
        else
        {
            body = string.Join("&", parameters.Select(p => p.Key + "=" + System.Web.HttpUtility.UrlEncode(p.Value, dataEncoding)));
        }
        if (ZarnitSdk.LogWanted) ZarnitSdk.Log("### sendContext:" + body);
        return dataEncoding.GetBytes(body);
    }

    /// <summary><paramref name="url"/> with the parameters, names and values form-encoded, as its query.</summary>
    public static string FormatGetParametersToUrl(string url, IReadOnlyDictionary<string, string> parameters, Encoding paraEncoding)
    {
        var query = string.Join("&", parameters.Select(p =>
            System.Web.HttpUtility.UrlEncode(p.Key, paraEncoding) + "=" + System.Web.HttpUtility.UrlEncode(p.Value, paraEncoding)));
        return (url.Contains('?') ? url : url + "?") + query;
    }

    /// <summary>Puts headers on a request; Connection, Content-Type and Transfer-Encoding set the request's own settings.</summary>
    public static void FormatRequestHeaders(IReadOnlyDictionary<string, string> headers, HttpRequestMessage request)
    {
        foreach (var (name, value) in headers)
        {
            switch (name.ToLowerInvariant())
            {
                case "connection":
                    request.Headers.ConnectionClose = true;
                    break;
                case "content-type":
                    if (request.Content != null) SetContentType(request.Content, value);
                    break;
                case "transfer-encoding":
                    request.Headers.TransferEncoding.Clear();
                    request.Headers.TryAddWithoutValidation("Transfer-Encoding", value);
                    break;
                default:
                    request.Headers.TryAddWithoutValidation(name, value);
                    break;
            }
        }
    }

    /// <summary>The body of a GET of <paramref name="Url"/> as text; every failure reaches the caller.</summary>
    public static Task<string> HttpGet(string Url) => GetText(Url);

    /// <summary>The body of a GET of <paramref name="url"/> with <paramref name="postVars"/> as its query.</summary>
    public static Task<string> ALHttpGet(string url, string postVars) => GetText(url + "?" + postVars);

    /// <summary>The body of a POST of <paramref name="postDataStr"/> as JSON text, or null (and a log line) when it failed.</summary>
    public static Task<string?> HttpPost(string Url, string postDataStr) => SendText("HttpPost", HttpMethod.Post, Url, postDataStr);

    /// <summary>As <see cref="HttpPost"/> with another method.</summary>
    public static Task<string?> ALHttpRequest(string url, string verb, string postDataStr) =>
        SendText("ALHttpRequest", new HttpMethod(verb), url, postDataStr);

    private static async Task<string> GetText(string url)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        request.Headers.TryAddWithoutValidation("Accept", JsonContentType);
        using var timeout = new CancellationTokenSource(PlatformTimeout);
        using var response = await client.SendAsync(request, timeout.Token);
        response.EnsureSuccessStatusCode();
        return await response.Content.ReadAsStringAsync(timeout.Token);
    }

    private static async Task<string?> SendText(string what, HttpMethod method, string url, string postDataStr)
    {
        try
        {
            using var request = new HttpRequestMessage(method, url) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(postDataStr)) };
            SetContentType(request.Content, JsonContentType);
            request.Headers.TryAddWithoutValidation("Accept", JsonContentType);
            using var timeout = new CancellationTokenSource(LongTimeout);
            using var response = await client.SendAsync(request, timeout.Token);
            if (!response.IsSuccessStatusCode)
            {
                ZarnitSdk.Log($"### {what} {url} failed: status {(int)response.StatusCode}");
                return null;
            }
            return await response.Content.ReadAsStringAsync(timeout.Token);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException or UriFormatException or IOException)
        {
            ZarnitSdk.Log($"### {what} {url} failed: {e.Message}");
            return null;
        }
    }

    private static void SetContentType(HttpContent content, string value)
    {
        content.Headers.Remove("Content-Type");
        content.Headers.TryAddWithoutValidation("Content-Type", value);
    }

    private static bool IsJsonObject(string value)
    {
        if (!value.StartsWith('{')) return false;
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(value);
            return doc.RootElement.ValueKind == System.Text.Json.JsonValueKind.Object;
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }
}
