/*
 * Mirrors one accepted flag between memory and the preferences; IsAccepted reads memory only, so
 * Load must run first, and Accept sets both and saves at once.
 */
using Cubefall.Core;

namespace Cubefall.Player;

/// <summary>Whether the player accepted the privacy policy.</summary>
public sealed class PrivacyManager
{
    public const string KeyHasAccept = "keyHasAccept_PrivacyManager";

    private int _flag;

    public static PrivacyManager GetInstance() => Services.Single(() => new PrivacyManager());

    public void Load() => _flag = Services.Prefs.GetInt(KeyHasAccept, 0);

    public bool IsAccepted() => _flag != 0;

    public void Accept()
    {
        _flag = 1;
        Services.Prefs.SetInt(KeyHasAccept, 1);
        Services.Prefs.Save();
    }
}
