using Cubefall.Backend.Sdk.Entry;
using Cubefall.Backend.Wire;
// A null text is the codec's to refuse, with the value's name.
#nullable disable warnings

namespace Cubefall.Backend.Sdk.Request;

public sealed class Req_Launch : WireRequest<Launch>
{
    public string? userId { get; set; }
    public LaunchParams? launchParams { get; set; }

    protected override Launch Body(SdkConfig c)
    {
        var launch = launchParams ?? throw new InvalidOperationException("the request has no launchParams");
        // No keys: one empty list stands for the three, and the body ends there.
        var keys = launch.keyList ?? [];
        bool tail = keys.Count > 0;
        return new(c.projectId, userId, c.language, c.platformId, c.channelId, keys,
            tail ? launch.topCategoryList ?? [] : null, tail ? ConfigMd5s.Of(launch.configMd5Dict ?? new()) : null);
    }
}

public sealed class Req_QueryConfigInfo : WireRequest<QueryConfigInfo>
{
    public string? userId { get; set; }
    public Dictionary<int, string>? configMd5Dict { get; set; }

    protected override QueryConfigInfo Body(SdkConfig c) =>
        new(c.projectId, c.platformId, c.channelId, c.version, userId, c.language,
            ConfigMd5s.Of(configMd5Dict ?? throw new InvalidOperationException("the request has no configMd5Dict")));
}

public sealed class Req_QueryVersionUpdateInfo : WireRequest<QueryVersionUpdateInfo>
{
    public string? userId { get; set; }

    protected override QueryVersionUpdateInfo Body(SdkConfig c) => new(c.projectId, c.platformId, c.channelId, c.version, userId, c.language);
}

internal static class ConfigMd5s
{
    /// <summary>The pairs in the dictionary's order.</summary>
    public static List<ConfigMd5> Of(Dictionary<int, string> md5s) => md5s.Select(p => new ConfigMd5(p.Key, p.Value)).ToList();
}
