using Cubefall.Engine;

namespace Cubefall.Level;

/// <summary>The A/B level set that the remote configuration assigned to this player: 1 (A) or 2 (B).</summary>
public sealed class LevelSetConfig
{
    public const string RemoteKey = "Level_label";

    private static LevelSetConfig? _instance;

    /// <summary>Reads a remote configuration string by key; null when there is none. The native bridge plugs in here.</summary>
    public static Func<string, string?> RemoteConfig { get; set; } = _ => null;

    /// <summary>Tells the native layer which set is chosen. The native bridge plugs in here.</summary>
    public static Action<int> TellNative { get; set; } = _ => { };

    public int configType = 1;

    public static LevelSetConfig GetInstance()
    {
        if (_instance == null)
        {
            _instance = new LevelSetConfig();
            _instance.Load();
        }
        return _instance;
    }

    /// <summary>Forgets the instance (tests).</summary>
    internal static void ResetInstance() => _instance = null;

    public void Load()
    {
        configType = RemoteConfig(RemoteKey) == "2" ? 2 : 1;
        ApplyLevelFolder();
    }

    public int GetConfigType() => configType;

    public void SetConfigType(int type)
    {
        configType = type;
        TellNative(type);
        ApplyLevelFolder();
    }

    /// <summary>Both sets read the same level folder.</summary>
    public void ApplyLevelFolder()
    {
        LevelFiles.ResPath = LevelFiles.Folder;
        Log.Dev("仅在编辑器下输出，当前游戏配置类型：" + configType);
        Log.Dev("Test A B  类型：" + configType + "  文件路径：" + LevelFiles.ResPath);
    }
}
