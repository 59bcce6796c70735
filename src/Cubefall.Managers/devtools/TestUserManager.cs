using Cubefall.Core.Dev;
using Cubefall.Core;

namespace Cubefall.DevTools;

/// <summary>
/// The tester's device identity: a test value the backend sees after the device id (so the device becomes a new
/// user) and a switch that stops cloud saving.
/// </summary>
public sealed class TestUserManager
{
    public const string KeyTestValue = "_KeyTestValue_TestUserManager";
    public const string KeyEnableSaveData = "_KeyEnableSaveData_TestUserManager";

    private string _testValue = "";
    private int _saveDataEnabled = 1;

    public static TestUserManager GetInstance() => Services.Single(() => new TestUserManager());

    public void Load()
    {
        _testValue = Services.Prefs.GetString(KeyTestValue);
        _saveDataEnabled = Services.Prefs.GetInt(KeyEnableSaveData, 1);
    }

    public string GetTestValue() => _testValue;

    /// <summary>What follows the device id the backend sees: the test value, in a developer run only.</summary>
    public string DeviceIdSuffix() => LaunchOptions.Current.Dev ? _testValue : "";

    /// <summary>Whether the cloud save may run: always in a player's run, else while the switch holds 1.</summary>
    public bool IsSaveDataAllowed() => !LaunchOptions.Current.Dev || _saveDataEnabled == 1;

    public void SetTestValue(string value)
    {
        _testValue = value ?? "";
        Services.Prefs.SetString(KeyTestValue, _testValue);
        Services.Prefs.Save();
    }

    public int GetSaveDataEnabled() => _saveDataEnabled;

    public void SetSaveDataEnabled(int value)
    {
        _saveDataEnabled = value;
        Services.Prefs.SetInt(KeyEnableSaveData, value);
        Services.Prefs.Save();
    }

    /// <summary>Every stored preference goes, then the new test value is written: the next start is a new player.</summary>
    public void BecomeNewUser(string testValue)
    {
        Services.Prefs.DeleteAll();
        Services.Prefs.Save();
        SetTestValue(testValue);
    }
}
