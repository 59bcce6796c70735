namespace Cubefall.Core.Dev;

/// <summary>
/// The developer's local overrides of remote parameters and of the attribution campaign. They act only in a run
/// with the developer tools on: a player's run reads no override, whatever an earlier developer run left stored.
/// </summary>
public sealed class OnlineParamDebugManager
{
    public const string KeyUseLocalData = "mob_KeyUseLocalData_OnlineParamDebugManager";
    public const string KeyPlayerCampaignInfo = "_KeyPlayerCampaignInfo_OnlineParamDebugManager";

    private int _useLocal;
    private readonly List<OnlineParamDebugEntry> _entries = new();

    public static OnlineParamDebugManager GetInstance() => Services.Single(() => new OnlineParamDebugManager());

    private OnlineParamDebugManager() => Load();

    public void Load()
    {
        _useLocal = Services.Prefs.GetInt(KeyUseLocalData, 0);
        _entries.Clear();
        _entries.Add(new OnlineParamDebugEntry("Level_label"));
        _entries.Add(new OnlineParamDebugEntry("no_ads"));
    }

    public IReadOnlyList<OnlineParamDebugEntry> Entries => _entries;

    public int GetUseLocalData() => LaunchOptions.Current.Dev ? _useLocal : 0;

    public void SetUseLocalData(int value)
    {
        _useLocal = value;
        Services.Prefs.SetInt(KeyUseLocalData, value);
        Services.Prefs.Save();
    }

    /// <summary>The locally set value, or empty when the key has none.</summary>
    public string GetLocalValue(string key) =>
        _entries.FirstOrDefault(e => e.Name == key)?.LocalValue ?? "";

    public string GetCampaignOverride() => LaunchOptions.Current.Dev ? Services.Prefs.GetString(KeyPlayerCampaignInfo) : "";

    public void SetCampaignOverride(string text)
    {
        Services.Prefs.SetString(KeyPlayerCampaignInfo, text ?? "");
        Services.Prefs.Save();
    }
}
