using Cubefall.Backend.Sdk.Entry;
using Cubefall.Backend.Sdk.Request;
using Cubefall.Backend.Sdk.Response;

namespace Cubefall.Backend.Sdk;

public static partial class ZarnitSdk
{
    /// <summary>Asks for several sections at once (server time, rankings, mails, strategies, user data, team, configuration).</summary>
    public static Task<Res_Launch?> Launch(string? userId, LaunchParams? launchParams)
    {
        if (Empty(userId)) return Refused<Res_Launch>("### launch userId could not to be null or empty string");
        if (launchParams == null) return Refused<Res_Launch>("### launchParams could not to be null");
        return Send<Res_Launch>(new Req_Launch { userId = userId, launchParams = launchParams });
    }

    public static Task<Res_QueryVersionUpdateInfo?> QueryVersionUpdateInfo(string? userId) =>
        Send<Res_QueryVersionUpdateInfo>(new Req_QueryVersionUpdateInfo { userId = userId });

    /// <summary>The server's configuration categories that differ from the MD5 texts the client holds.</summary>
    public static Task<Res_QueryConfigInfo?> QueryConfigInfo(string? userId, Dictionary<int, string>? configMd5Dict) =>
        Send<Res_QueryConfigInfo>(new Req_QueryConfigInfo { userId = userId, configMd5Dict = configMd5Dict });

    public static Task<Res_QueryServerTime?> QueryServerTime() =>
        Send<Res_QueryServerTime>(new Req_QueryServerTime());
}
