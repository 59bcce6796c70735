using System.Numerics;
using Cubefall.Engine;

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
        if (_value == 0) _value = 1;
        else if (_value == 1) _value = 0;
        Services.Prefs.SetInt(KeyShowFps, _value);
        Services.Prefs.Save();
    }
}

/// <summary>The difficulty rate with which the board colours new cubes.</summary>
public sealed class GameSpeedFactor
{
    private float _factor = 1f;

    public static GameSpeedFactor GetInstance() => Services.Single(() => new GameSpeedFactor());

    public void Load() { }

    public float GetFactor() => _factor;

    public void SetFactor(float factor) => _factor = factor;
}

public enum PlatformKind { android = 0, ios = 1 }

public static class PlatformInfo
{
    public static PlatformKind GetPlatform() => PlatformKind.android;
}

/// <summary>A 30-second cool-down from the last stamp; over before any stamp.</summary>
public sealed class CooldownStamp
{
    public const double Seconds = 30;

    private DateTime _stamp = DateTime.MinValue;

    private static CooldownStamp Instance => Services.Single(() => new CooldownStamp());

    public static void Stamp() => Instance._stamp = Services.Clock.LocalNow;

    public static bool IsOver()
    {
        var stamp = Instance._stamp;
        return stamp == DateTime.MinValue || (Services.Clock.LocalNow - stamp).TotalSeconds > Seconds;
    }
}

/// <summary>
/// The insets that windows add to their top and bottom bars. This build reads the whole screen as
/// the safe rectangle, so both insets are 0.
/// </summary>
public sealed class SafeAreaManager : Behaviour
{
    private static SafeAreaManager? _instance;

    public Vector2 ReferenceSize { get; private set; }
    public Rect SafeRect { get; private set; }
    public float ScreenHeight { get; private set; }

    public static SafeAreaManager? GetInstance() => _instance is { Alive: true } ? _instance : null;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Reads its own rectangle and the window once, when it starts.</summary>
    protected override void Start()
    {
        var size = Transform is RectTransform rt ? rt.Rect.Size : Vector2.Zero;
        var window = GameHost.Current?.Window;
        Capture(size, window?.Width ?? 0, window?.Height ?? 0);
    }

    /// <summary>Reads the reference size and the screen once; the scene's UI root calls it when it starts.</summary>
    public void Capture(Vector2 referenceSize, float screenWidth, float screenHeight)
    {
        ReferenceSize = referenceSize;
        ScreenHeight = screenHeight;
        SafeRect = new Rect(0, 0, screenWidth, screenHeight);
    }

    public Rect GetSafeRect() => SafeRect;

    public float GetTopOffset() =>
        ScreenHeight <= 0 ? 0 : ReferenceSize.Y * (1 - SafeRect.YMax / ScreenHeight) * 0.64f;

    public float GetBottomOffset() =>
        ScreenHeight <= 0 ? 0 : ReferenceSize.Y * (SafeRect.Y / ScreenHeight) * 0.49f;
}
