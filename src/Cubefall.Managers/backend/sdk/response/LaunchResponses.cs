using Cubefall.Backend.Sdk.Config;
using Cubefall.Backend.Sdk.Entry;
using MessagePack;

namespace Cubefall.Backend.Sdk.Response;

/// <summary>
/// The sections a launch asked for, as a map of section key to value; each field stays absent unless its section
/// arrives, and a key with no section is skipped whole.
/// </summary>
public sealed class Res_Launch : ICustomDeserialize
{
    public int code { get; set; }
    public long serverTime { get; set; }
    public List<UserEmail>? userEmailsList { get; set; }
    public Dictionary<int, List<TopInfo>>? topInfoDictionary { get; set; }
    public Dictionary<int, List<TeamTopInfo>>? teamTopInfoDictionary { get; set; }
    public List<UserStrategy>? userStrategyList { get; set; }
    public int refreshSecond { get; set; }
    public ServerUserInfo? serverUserInfo { get; set; }
    public string? userTeamId { get; set; }
    public List<ConfigInfo>? configInfoList { get; set; }

    public void Deserialize(ref MessagePackReader reader)
    {
        code = WireRead.Head(ref reader, nameof(Res_Launch));
        if (!WireRead.HasPayload(ref reader, code, Constants.code_200)) return;
        var sections = WireRead.MapHeader(ref reader);
        for (int i = 0; i < sections; i++)
        {
            switch (WireRead.Int(ref reader))
            {
                case Constants.launch_key_1_server_time:
                    serverTime = WireRead.Long(ref reader);
                    break;
                case Constants.launch_key_2_top:
                    // Two values follow this key: the refresh time, then the rows.
                    topInfoDictionary = new Dictionary<int, List<TopInfo>>();
                    teamTopInfoDictionary = new Dictionary<int, List<TeamTopInfo>>();
                    refreshSecond = WireRead.Int(ref reader);
                    EntryRead.TopRows(ref reader, topInfoDictionary, teamTopInfoDictionary);
                    break;
                case Constants.launch_key_3_email:
                    userEmailsList = EntryRead.Mails(ref reader);
                    break;
                case Constants.launch_key_4_strategy:
                    var strategies = WireRead.ArrayHeader(ref reader);
                    if (strategies < 1) break;
                    userStrategyList = new List<UserStrategy>(strategies);
                    for (int s = 0; s < strategies; s++) userStrategyList.Add(EntryRead.Strategy(ref reader));
                    break;
                case Constants.launch_key_5_user_data:
                    serverUserInfo = EntryRead.ServerUserInfo(ref reader);
                    break;
                case Constants.launch_key_6_team_info:
                    WireRead.ArrayHeader(ref reader);
                    userTeamId = WireRead.Text(ref reader);
                    break;
                case Constants.launch_key_7_config_info:
                    var configs = WireRead.ArrayHeader(ref reader);
                    if (configs < 1) break;
                    configInfoList = new List<ConfigInfo>(configs);
                    EntryRead.ConfigInfos(ref reader, configInfoList, configs);
                    break;
                default:
                    WireRead.Skip(ref reader);
                    break;
            }
        }
    }
}

/// <summary>The server's configuration categories.</summary>
public sealed class Res_QueryConfigInfo : ICustomDeserialize
{
    public int code { get; set; }
    public List<ConfigInfo> configInfoList { get; set; } = new();

    public void Deserialize(ref MessagePackReader reader)
    {
        code = WireRead.Head(ref reader, nameof(Res_QueryConfigInfo));
        if (!WireRead.HasPayload(ref reader, code, Constants.code_200)) return;
        EntryRead.ConfigInfos(ref reader, configInfoList, WireRead.ArrayHeader(ref reader));
    }
}

/// <summary>Whether a newer version of the app is out, and how to tell the player.</summary>
public sealed class Res_QueryVersionUpdateInfo : ICustomDeserialize
{
    public int code { get; set; }
    public bool isUpdate { get; set; }
    public int mode { get; set; }
    public string? title { get; set; }
    public string? content { get; set; }

    public void Deserialize(ref MessagePackReader reader)
    {
        code = WireRead.Head(ref reader, nameof(Res_QueryVersionUpdateInfo));
        if (!WireRead.HasPayload(ref reader, code, Constants.code_200)) return;
        isUpdate = WireRead.Bool(ref reader);
        mode = WireRead.Int(ref reader);
        title = WireRead.Text(ref reader);
        content = WireRead.Text(ref reader);
    }
}

/// <summary>The server's clock in milliseconds since 1970 (UTC), read whatever the code.</summary>
public sealed class Res_QueryServerTime : ICustomDeserialize
{
    public int code { get; set; }
    public long curServerTime { get; set; }

    public void Deserialize(ref MessagePackReader reader)
    {
        code = WireRead.Head(ref reader, nameof(Res_QueryServerTime));
        curServerTime = WireRead.Long(ref reader);
    }
}

/// <summary>The answer to a batch of data events.</summary>
public sealed class Res_DataEvent : CodeResponse;

/// <summary>The answer to an archive upload, taken from the reply's text rather than decoded.</summary>
public sealed class Res_UploadArchive
{
    public int code { get; set; }
    public string? uploadCode { get; set; }
}

/// <summary>The answer to an archive download: the archive's current token.</summary>
public sealed class Res_DownloadArchive : ICustomDeserialize
{
    public int code { get; set; }
    public string? uploadCode { get; set; }

    public void Deserialize(ref MessagePackReader reader)
    {
        code = WireRead.Head(ref reader, nameof(Res_DownloadArchive));
        if (!WireRead.HasPayload(ref reader, code, Constants.code_200)) return;
        uploadCode = WireRead.Text(ref reader);
    }
}
