/*
 * Caches the switch as an int that Load fills from the preferences; a Toggle before Load starts
 * from 0 and overwrites the stored value.
 */
namespace Cubefall.Core;

/// <summary>The persisted frames-per-second display switch.</summary>
public sealed class FPSManager
{
    public const string KeyShowFps = "qm_KeyShowFps_FPSManager";

    private int _value;

    public static FPSManager GetInstance() => Services.Single(() => new FPSManager());

    public void Load() => _value = Services.Prefs.GetInt(KeyShowFps, 0);

    public int Value => _value;

    public bool IsShowFps() => _value != 0;

    /// <summary>0 and 1 swap; any other value stays.</summary>
    public void Toggle()
    {
        // A loaded 2 stays 2 here, so IsShowFps keeps answering true.
        if (_value == 0) _value = 1;
        else if (_value == 1) _value = 0;
        Services.Prefs.SetInt(KeyShowFps, _value);
        Services.Prefs.Save();
    }
}
