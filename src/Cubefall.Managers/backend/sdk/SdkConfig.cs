using System.Globalization;
using Cubefall.Core.Texts;

namespace Cubefall.Backend.Sdk;

/// <summary>
/// The backend client's configuration. The SDK keeps the very object given to <see cref="ZarnitSdk.Init"/>, so a
/// later change of a field reaches the next request; <see cref="requestUrl"/> and <see cref="baseLabel"/> change
/// only when they are recomputed.
/// </summary>
public sealed class SdkConfig
{
    public const int DefaultTimeOutSecond = 15;

    public string? hostName { get; set; } = "";
    public int port { get; set; }
    public string? requestUrl { get; set; } = "";
    public string? requestProtocol { get; set; } = "http://";
    public int requestTimeOutSecond { get; set; } = DefaultTimeOutSecond;
    public string? projectId { get; set; } = "";
    public string? version { get; set; } = "";
    public string? resVersion { get; set; } = "";
    public int platformId { get; set; }
    public int channelId { get; set; }
    public string? userCategory { get; set; } = "";
    public string? country { get; set; } = "";
    public string? origin { get; set; } = "";
    public string? campaign { get; set; } = "";
    public string? language { get; set; } = "";
    public string? baseLabel { get; set; } = "";

    /// <summary>The prefix of every endpoint: scheme, host, ":", port, "/zarnitServer/".</summary>
    public void RefreshRequestUrl() =>
        requestUrl = requestProtocol + hostName + ":" + port.ToString(CultureInfo.InvariantCulture) + Wire.WireRoutes.PathPrefix;

    public void InitHttpsProtocol(bool isHttps)
    {
        requestProtocol = isHttps ? "https://" : "http://";
        RefreshRequestUrl();
    }

    public void ResetHttpRequestTimeOutSecond() => requestTimeOutSecond = DefaultTimeOutSecond;

    /// <summary>The base label: a one-line JSON object of the install's version, platform and origin.</summary>
    public string getBaseData() => JsonText.Object(
        ("version", version ?? ""),
        ("platform", platformId),
        ("userCategory", userCategory ?? ""),
        ("country", country ?? ""),
        ("origin", origin ?? ""),
        ("campaign", campaign ?? ""));

    public void PrintInfo()
    {
        ZarnitSdk.Log("### Request url:" + requestUrl);
        ZarnitSdk.Log("### Project id:" + projectId);
        ZarnitSdk.Log("### Game version:" + version);
        ZarnitSdk.Log("### Language:" + language);
        ZarnitSdk.Log("### Res version:" + resVersion);
        ZarnitSdk.Log("### PlatformID:" + platformId.ToString(CultureInfo.InvariantCulture) + ";ChannelID:"
            + channelId.ToString(CultureInfo.InvariantCulture) + ";UserCategory:" + userCategory);
    }
}
