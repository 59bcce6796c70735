using System.Collections;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Core.Scenes;

/// <summary>
/// The scene switcher, kept across scenes. Every switch after start-up lays the loading overlay over the old
/// scene, swaps the scenes underneath, releases what nothing refers to any more and opens the curtain.
/// </summary>
public sealed class LevelManager : Behaviour
{
    public const float OverlayInSeconds = 1.75f;
    public const float UnloadSeconds = 0.1f;
    public const float LoadSeconds = 0.1f;
    public const float CurtainOpenSeconds = 1.5f;
    /// <summary>From the call to the removal of the overlay, in game seconds.</summary>
    public const float SwitchSeconds = OverlayInSeconds + UnloadSeconds + LoadSeconds + CurtainOpenSeconds;

    private static readonly LiveInstance<LevelManager> Live = new();

    /// <summary>The scene being left by the last switch; <see cref="SceneIndex.level_Init"/> until the first.</summary>
    public SceneIndex mPreviousScene = SceneIndex.level_Init;
    /// <summary>The scene being entered; the start-up sets it to the first scene.</summary>
    public SceneIndex mTargetScene = SceneIndex.level_Init;

    /// <summary>True from a switch's call until its overlay is gone.</summary>
    public bool IsSwitching { get; private set; }

    /// <summary>Raised when a switch has loaded its target scene (the overlay still covers it).</summary>
    public event Action<SceneIndex>? SceneEntered;

    public static LevelManager? GetInstance() => Live.Value;

    /// <summary>Makes the one switcher of the process on an object that survives scene loads, or answers the live one.</summary>
    public static LevelManager Ensure()
    {
        var live = GetInstance();
        if (live != null) return live;
        var go = new GameObject("LevelManager");
        SceneManager.DontDestroyOnLoad(go);
        return go.AddComponent<LevelManager>();
    }

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    public bool IsGamePlayScene() => mTargetScene == SceneIndex.level_GamePlay;

    /// <summary>
    /// Switches from <paramref name="from"/> to <paramref name="to"/> through the loading overlay. A call while a
    /// switch is under way is ignored (answers false), so a double tap cannot start two switches; so is a switch to a
    /// scene the build does not have.
    /// </summary>
    public bool LoadScene(SceneIndex from, SceneIndex to)
    {
        if (IsSwitching)
        {
            Log.Warn($"scene switch to {to} ignored: the switch to {mTargetScene} is under way");
            return false;
        }
        // A scene that is not in this build would leave the player on an empty screen once the old one is gone.
        if (!SceneManager.IsRegistered((int)to))
        {
            Log.Error($"scene switch to {to} refused: the scene is not in this build");
            return false;
        }
        IsSwitching = true;
        ClearScreenCallbacks();
        CoreEnvironment.Current.SwitchStarted(to);
        mPreviousScene = from;
        mTargetScene = to;
        if (to == SceneIndex.level_GamePlay) CoreEnvironment.Current.PassShownSync();
        NativeBridge.BannerStatus = -10;
        NativeBridge.HideBanner();
        NativeBridge.UpdateBannerAllowed();
        StartRoutine(SwitchSceneRoutine());
        return true;
    }

    /// <summary>Drops what the screens of the scene being left subscribed, also when they never unsubscribed.</summary>
    public static void ClearScreenCallbacks()
    {
        LanguageManager.GetInstance().ClearLanguageChanged();
        CoreEnvironment.Current.ClearScreenCallbacks();
    }

    private IEnumerator SwitchSceneRoutine()
    {
        StopwatchLog.GetInstance().Begin();
        SceneManager.LoadSceneAsync((int)SceneIndex.level_Loading, LoadSceneMode.Additive);
        yield return Wait.Seconds(OverlayInSeconds);
        FirstInteractive.DesignedWaitRan(OverlayInSeconds);

        if (SceneManager.GetSceneByBuildIndex((int)mPreviousScene) is { } old) SceneManager.UnloadSceneAsync(old);
        yield return Wait.Seconds(UnloadSeconds);
        FirstInteractive.DesignedWaitRan(UnloadSeconds);

        NativeBridge.BannerStatus = 0;
        var target = mTargetScene;
        var load = SceneManager.LoadSceneAsync((int)target, LoadSceneMode.Additive);
        if (load != null)
            load.Completed += op =>
            {
                if (op.Scene != null) SceneManager.SetActiveScene(op.Scene);
                SceneEntered?.Invoke(target);
            };
        yield return Wait.Seconds(LoadSeconds);

        SceneManager.ReleaseUnreferencedResources();
        GC.Collect();
        LoadingWindow.GetInstance()?.CloseCurtain();
        yield return Wait.Seconds(CurtainOpenSeconds);

        SceneManager.UnloadSceneAsync((int)SceneIndex.level_Loading);
        StopwatchLog.GetInstance().Mark("加载时间：");
        Log.Dev(StopwatchLog.GetInstance().Text.TrimEnd());
        StopwatchLog.GetInstance().Clear();
        IsSwitching = false;
    }
}
