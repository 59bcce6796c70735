namespace Cubefall.Backend.Sdk.Entry;

/// <summary>Which sections a launch asks for, written flat into its request.</summary>
public sealed class LaunchParams
{
    public List<int>? keyList { get; set; }
    public List<int>? topCategoryList { get; set; }
    /// <summary>Per configuration category, the MD5 text of the value the client holds.</summary>
    public Dictionary<int, string>? configMd5Dict { get; set; }
}

/// <summary>A strategy the server holds for the player.</summary>
public sealed class UserStrategy
{
    public long remainingTime { get; set; }
    public long createTime { get; set; }
    public List<string?>? strategyInfoList { get; set; }
}

/// <summary>One category of the server's configuration.</summary>
public sealed class ConfigInfo
{
    public int category { get; set; }
    public bool isUpdate { get; set; }
    public string? md5 { get; set; }
    public string? value { get; set; }
}

