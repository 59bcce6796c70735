/*
 * Keeps developer overrides behind one shared instance that loads itself when constructed. The
 * use-local switch is cached in memory and written through to the preferences, while the campaign
 * text is read from them on each call. GetLocalValue does not consult the switch, so callers
 * combine it with GetUseLocalData themselves.
 */
namespace Cubefall.Core.Dev;

/// <summary>The developer's local overrides of remote parameters and of the attribution campaign.</summary>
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
        // Clearing first keeps a repeated Load from duplicating names, but it also replaces the
        // entry objects, so references taken earlier go stale.
        _entries.Clear();
        _entries.Add(new OnlineParamDebugEntry("Level_label"));
        _entries.Add(new OnlineParamDebugEntry("no_ads"));
    }

    public IReadOnlyList<OnlineParamDebugEntry> Entries => _entries;

    public int GetUseLocalData() => _useLocal;

    public void SetUseLocalData(int value)
    {
        _useLocal = value;
        Services.Prefs.SetInt(KeyUseLocalData, value);
        Services.Prefs.Save();
    }

    /// <summary>The locally set value, or empty when the key has none.</summary>
    public string GetLocalValue(string key) =>
        _entries.FirstOrDefault(e => e.Name == key)?.LocalValue ?? "";

    public string GetCampaignOverride() => Services.Prefs.GetString(KeyPlayerCampaignInfo);

    public void SetCampaignOverride(string text)
    {
        // Null is stored as empty text.
        Services.Prefs.SetString(KeyPlayerCampaignInfo, text ?? "");
        Services.Prefs.Save();
    }
}
