/*
 * Loads the stored override when constructed and writes each change through to preferences at
 * once, under the prefix plus the name; a null value is kept as empty text.
 */
namespace Cubefall.Core.Dev;

/// <summary>One remote parameter a developer can override locally.</summary>
public sealed class OnlineParamDebugEntry
{
    public const string KeyPrefix = "OnlineParamDebugManager_String_";

    public string Name { get; }
    public string LocalValue { get; private set; }

    internal OnlineParamDebugEntry(string name)
    {
        Name = name;
        LocalValue = Services.Prefs.GetString(KeyPrefix + name);
    }

    public void SetLocalValue(string value)
    {
        LocalValue = value ?? "";
        Services.Prefs.SetString(KeyPrefix + Name, LocalValue);
        Services.Prefs.Save();
    }
}
