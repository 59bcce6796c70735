using Cubefall.Engine;

namespace Cubefall.Core.Motion;

public enum VibrateStrength { small = 0, big = 1 }

/// <summary>The vibration switch and vibration requests. This platform has no vibrator: requests are only counted.</summary>
public sealed class ShakeManager
{
    public const string KeyIsEnable = "qm_KeyShakeIsEnable_ShakeManager";

    public int isEnabled;

    public static ShakeManager GetInstance() => Services.Single(() => { var m = new ShakeManager(); m.Load(); return m; });

    public void Load() => isEnabled = Services.Prefs.GetInt(KeyIsEnable, 0);

    public bool IsEnabled() => isEnabled != 0;

    public void SetEnabled(bool on)
    {
        isEnabled = on ? 1 : 0;
        Services.Prefs.SetInt(KeyIsEnable, isEnabled);
        Services.Prefs.Save();
    }

    public bool IsSupported() => false;

    /// <summary>Requests asked for so far (tests and the developer log).</summary>
    public int Requests { get; private set; }

    public void Vibrate(VibrateStrength strength, float seconds)
    {
        Requests++;
        if (IsSupported() && IsEnabled()) Log.Dev($"vibrate {strength} {seconds:0.##} s");
    }
}
