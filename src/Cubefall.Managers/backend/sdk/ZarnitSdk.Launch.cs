using Cubefall.Backend.Sdk.Entry;
using Cubefall.Backend.Sdk.Response;
using Cubefall.Backend.Wire;
// A null text is the codec's to refuse, with the value's name.
#nullable disable warnings


namespace Cubefall.Backend.Sdk;

public static partial class ZarnitSdk
{
    /// <summary>Asks for several sections at once (server time, rankings, mails, strategies, user data, team, configuration).</summary>
    public static Task<Res_Launch?> Launch(string? userId, LaunchParams? launchParams)
    {
        if (Empty(userId)) return Refused<Res_Launch>("### launch userId could not to be null or empty string");
        if (launchParams is not { } launch) return Refused<Res_Launch>("### launchParams could not to be null");
        // No keys: one empty list stands for the three, and the body ends there.
        var keys = launch.keyList ?? [];
        bool tail = keys.Count > 0;
        return Send<Res_Launch, Launch>(c => new(c.projectId, userId, c.language, c.platformId, c.channelId, keys,
            tail ? launch.topCategoryList ?? [] : null, tail ? ConfigMd5s(launch.configMd5Dict ?? new()) : null));
    }

    public static Task<Res_QueryVersionUpdateInfo?> QueryVersionUpdateInfo(string? userId) =>
        Send<Res_QueryVersionUpdateInfo, QueryVersionUpdateInfo>(c => new(c.projectId, c.platformId, c.channelId, c.version, userId, c.language));

    /// <summary>The server's configuration categories that differ from the MD5 texts the client holds.</summary>
    public static Task<Res_QueryConfigInfo?> QueryConfigInfo(string? userId, Dictionary<int, string>? configMd5Dict) =>
        Send<Res_QueryConfigInfo, QueryConfigInfo>(c => new(c.projectId, c.platformId, c.channelId, c.version, userId, c.language,
            ConfigMd5s(configMd5Dict ?? throw new InvalidOperationException("the request has no configMd5Dict"))));

    public static Task<Res_QueryServerTime?> QueryServerTime() =>
        Send<Res_QueryServerTime, QueryServerTime>(c => new(c.projectId));

    /// <summary>The pairs in the dictionary's order.</summary>
    private static List<ConfigMd5> ConfigMd5s(Dictionary<int, string> md5s) => md5s.Select(p => new ConfigMd5(p.Key, p.Value)).ToList();
}
