using MessagePack;

namespace Cubefall.Backend.Wire;

/// <summary>
/// The launch: the sections a game asks for at start. With no keys the body ends at the empty key list, so the
/// client leaves the two lists after it null.
/// </summary>
public sealed record Launch(string projectId, string userId, string language, int platformId, int channelId, IReadOnlyList<int> keyList,
    [WireTail] IReadOnlyList<int>? topCategoryList, IReadOnlyList<ConfigMd5>? configMd5Dict) : IWireRequest<LaunchReply>
{
    public static string Route => "v5/launch";
}

/// <summary>The MD5 text of the value the client holds for a configuration category: [category, md5].</summary>
public sealed record ConfigMd5(int category, string md5);

public sealed record QueryConfigInfo(string projectId, int platformId, int channelId, string version, string userId, string language,
    IReadOnlyList<ConfigMd5> configMd5Dict) : IWireRequest<ConfigReply>
{
    public static string Route => "v1/queryConfigInfo";
}

public sealed record QueryVersionUpdateInfo(string projectId, int platformId, int channelId, string version, string userId, string language)
    : IWireRequest<VersionReply>
{
    public static string Route => "v1/queryVersionUpdateInfo";
}

/// <summary>[code, [config...]].</summary>
public sealed record ConfigReply(IReadOnlyList<ConfigEntry> configInfoList);

public sealed record ConfigEntry(int category, bool isUpdate, string? md5, string? value);

public sealed record VersionReply(bool isUpdate, int mode, string? title, string? content);

public sealed record StrategyEntry(long remainingTime, long createTime, IReadOnlyList<string?> strategyInfoList);

/// <summary>
/// [code, {section key: value}]: only the sections present go, each under its key. The rankings' key holds two
/// values (the refresh seconds, then the rows), which no record states, so this payload writes itself.
/// </summary>
public sealed record LaunchReply(long? serverTime = null, TopReply? top = null, IReadOnlyList<MailEntry>? mails = null,
    IReadOnlyList<StrategyEntry>? strategies = null, UserEntry? user = null, string? teamId = null, IReadOnlyList<ConfigEntry>? configs = null)
    : IWireWritable
{
    public const int ServerTimeKey = 1, TopKey = 2, MailKey = 3, StrategyKey = 4, UserKey = 5, TeamKey = 6, ConfigKey = 7;

    int IWireWritable.ValueCount => 1;

    void IWireWritable.Write(ref MessagePackWriter w)
    {
        int sections = (serverTime != null ? 1 : 0) + (top != null ? 1 : 0) + (mails != null ? 1 : 0) + (strategies != null ? 1 : 0)
                       + (user != null ? 1 : 0) + (teamId != null ? 1 : 0) + (configs != null ? 1 : 0);
        w.WriteMapHeader(sections);
        if (serverTime is { } time) Section(ref w, ServerTimeKey, time, typeof(long));
        if (top != null)
        {
            Section(ref w, TopKey, top.refreshSecond, typeof(int));
            WireBody.WriteReplyValue(ref w, top.rows, typeof(IReadOnlyDictionary<int, IReadOnlyList<TopRow>>));
        }
        if (mails != null) Section(ref w, MailKey, mails, typeof(IReadOnlyList<MailEntry>));
        if (strategies != null) Section(ref w, StrategyKey, strategies, typeof(IReadOnlyList<StrategyEntry>));
        if (user != null) Section(ref w, UserKey, user, typeof(UserEntry));
        if (teamId != null) Section(ref w, TeamKey, new TeamIdEntry(teamId), typeof(TeamIdEntry));
        if (configs != null) Section(ref w, ConfigKey, configs, typeof(IReadOnlyList<ConfigEntry>));
    }

    private static void Section(ref MessagePackWriter w, int key, object value, Type type)
    {
        w.Write(key);
        WireBody.WriteReplyValue(ref w, value, type);
    }

    private sealed record TeamIdEntry(string? teamId);
}
