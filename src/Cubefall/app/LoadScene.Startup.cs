using System.Collections;
using Cubefall.Analytics;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.App;

// The start-up routine: services, texts and managers, then the first scene behind the bar.
public sealed partial class LoadScene
{
    /// <summary>How long the start-up waits for the ad SDK before it goes on without ads.</summary>
    public const float AdSdkTimeoutSeconds = 10f;
    public const float ActivateDelaySeconds = 0.2f;
    public const string KeyLoadSuccess = "1_loadsuc_enter_lv";
    public const string KeyFirstAddUserState = "FirstAddUserState";

    /// <summary>While set, a player at level index 0 starts on the board. The native layer can clear it.</summary>
    public static bool mEnterFirstLvWhileZero = true;

    private AsyncLoad? _pending;

    /// <summary>The load of the first scene, once started.</summary>
    public AsyncLoad? PendingLoad => _pending;

    /// <summary>The start-up step reached (tests and the developer log).</summary>
    public int Step { get; private set; }

    /// <summary>True when the ad SDK never reported in time: the start went on, and the ad wrapper is to show no ads.</summary>
    public static bool AdsOff { get; private set; }

    private IEnumerator StartupRoutine()
    {
        AdsOff = false;
        Shop.SelfMaxSDK.AdsOff = false;
        Step = 1;
        // The managers' loading uses the backend account: it is made on a worker meanwhile.
        BackendWarmup.BuildAccount();
        yield return null;

        Step = 2;
        Shop.SelfMaxSDK.GetInstance().Init();
        Step = 3;
        var waited = 0f;
        while (NativeBridge.SdkState < 1 && waited < AdSdkTimeoutSeconds)
        {
            yield return null;
            waited += Time.UnscaledDeltaTime;
        }
        if (NativeBridge.SdkState < 1)
        {
            AdsOff = true;
            Shop.SelfMaxSDK.AdsOff = true;
            Log.Warn($"start-up: the ad SDK did not report in {AdSdkTimeoutSeconds} s; going on with ads off");
        }

        Step = 4;
        NativeBridge.InitSdk();
        // Loading ads also brings the analytics service up, which the start needs with or without ads.
        NativeBridge.LoadAds("");

        Step = 5;
        LanguageManager.GetInstance().Init();
        LoadingWindow.ApplyLoadingText(mTextLoading);
        LanguageTexts.Apply(mTextTagline, "Tagline");

        Step = 6;
        PrivacyManager.GetInstance().Load();
        VersionUpdateManager.GetInstance().Load();
        if (VersionUpdateManager.GetInstance().ShouldShowUpdate())
        {
            mVersionUpdateWindow ??= Home.VersionUpdateWindow.Template.InstantiateInactive(GameObject.Transform);
            if (mVersionUpdateWindow.IsAlive()) mVersionUpdateWindow!.SetActive(true);
        }

        Step = 7;
        yield return null;
        while (mVersionUpdateWindow.IsAlive() && mVersionUpdateWindow!.ActiveSelf) yield return null;

        Step = 8;
        AnalyticsSdk.MarkInitialized();
        FeatureAndStrategyManager.Ensure();
        if (PrivacyManager.GetInstance().IsAccepted()) NativeBridge.SetPolicyResult("true");
        Time.TargetFrameRate = 60;
        // A frame's share at a time, so the bar's frames stay short.
        yield return StartupManagers.LoadOverFrames(ManagerFrameBudgetMs);
        Backend.Sdk.ZarnitSdk.LoadSettingsAhead();
        StartFirstScene();
    }

    /// <summary>How long the managers' loading may take of one start-up frame.</summary>
    public const double ManagerFrameBudgetMs = 12;

    /// <summary>The rest of step 8 to step 19, in the frame the managers finish loading.</summary>
    private void StartFirstScene()
    {

        var progress = ProgressManager.GetInstance();
        var current = progress.CurrentLevel;
        BoardLink.Status.mapFromLevel = current;
        BoardLink.Status.mapToLevel = current;

        var prefs = Services.Prefs;
        if (prefs.GetInt(KeyLoadSuccess, 0) == 0)
        {
            prefs.SetInt(KeyLoadSuccess, 1);
            prefs.SaveSoon();
            NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf(KeyLoadSuccess));
        }
        NativeBridge.SetLevel(current);
        SetUserProperties();
        if (prefs.GetInt(KeyFirstAddUserState, -1) == 0 && NativeBridge.IsFacebookLoggedIn())
        {
            prefs.SetInt(KeyFirstAddUserState, 1);
            prefs.Save();
            GameInterfaceManager.GetInstance()?.AddUser("");
        }

        var first = ChooseFirstScene(current);
        // The map sends its first requests in its first frames: their set-up is made while the bar fills.
        if (first == SceneIndex.level_Main) BackendWarmup.Begin();
        // The board's level file is read and checked while the bar fills.
        if (first == SceneIndex.level_GamePlay && BoardLink.LevelInfo is { } level)
            Level.LevelReadAhead.Start(Board.GamePlay.LevelResourceOf(level, level.GetLevelFileName()));
        var manager = LevelManager.Ensure();
        manager.mTargetScene = first;
        _pending = SceneManager.LoadSceneAsync((int)first, LoadSceneMode.Single);
        if (_pending != null) _pending.AllowActivation = false;
        Step = 19;
        // The bar fills by design from here: the sprites held back get painted meanwhile, and the board's code compiled.
        Sprites.Atlas?.ReleaseHeld();
        StartupPreload.BarFilling();
        if (mProgressFG.IsAlive())
            mProgressFG!.DoFillAmount(1f, FillSeconds).SetEase(Ease.Linear).OnComplete(() =>
            {
                FirstInteractive.DesignedWaitRan(FillSeconds);
                StartRoutine(ActivateSceneRoutine());
            });
        else StartRoutine(ActivateSceneRoutine());
    }

    /// <summary>The board on the first level for a brand-new player (unless the native layer asked not to), else the map.</summary>
    public static SceneIndex ChooseFirstScene(int currentLevel)
    {
        if (mEnterFirstLvWhileZero && NativeBridge.IsEnterFirstLevelAllowed() && currentLevel == 0)
        {
            BoardLink.LevelInfo = ProgressManager.GetInstance().GetLevel(0);
            return SceneIndex.level_GamePlay;
        }
        return SceneIndex.level_Main;
    }

    private static void SetUserProperties()
    {
        AnalyticsSdk.UserSet("ab_test_value", NativeBridge.GetAbTestConfigType() == 2 ? "B" : "A");
        var country = NativeBridge.GetCountry();
        if (!string.IsNullOrEmpty(country)) AnalyticsSdk.UserSet("country", country);
        var version = NativeBridge.GetAppVersionCode();
        if (version != 0)
            AnalyticsSdk.UserSetOnce(new Dictionary<string, object> { ["first_login_version"] = version.ToString(System.Globalization.CultureInfo.InvariantCulture) });
    }

    private IEnumerator ActivateSceneRoutine()
    {
        NativeBridge.UpdateBannerAllowed();
        yield return Wait.Seconds(ActivateDelaySeconds);
        FirstInteractive.DesignedWaitRan(ActivateDelaySeconds);
        if (_pending != null) _pending.AllowActivation = true;
    }
}
