namespace Cubefall.Engine;

/// <summary>Frame time as the game's code reads it. The host advances it once per frame.</summary>
public static class Time
{
    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime { get; private set; }
    /// <summary>Real seconds of the current frame, unaffected by <see cref="TimeScale"/>.</summary>
    public static float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since start.</summary>
    public static float TotalTime { get; private set; }
    /// <summary>Real seconds since start.</summary>
    public static float UnscaledTime { get; private set; }
    /// <summary>Number of frames begun since start; 0 before the first frame.</summary>
    public static int FrameCount { get; private set; }

    private static float _timeScale = 1f;

    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Frames per second the host aims for; 0 or less means uncapped.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Largest step one frame may take, so a stall does not fling everything.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    internal static void BeginFrame(float unscaledDelta)
    {
        if (unscaledDelta < 0) unscaledDelta = 0;
        if (unscaledDelta > MaxDeltaTime) unscaledDelta = MaxDeltaTime;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        UnscaledTime += unscaledDelta;
        TotalTime += DeltaTime;
    }

    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = TotalTime = UnscaledTime = 0;
        FrameCount = 0;
        _timeScale = 1f;
        TargetFrameRate = 60;
    }
}
