using System.Collections;
using System.Globalization;
using Cubefall.Analytics;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Platform;
using Cubefall.Player;

namespace Cubefall.Shop;

/// <summary>
/// The one way to the ad-mediation SDK: it starts it, keeps an interstitial and a rewarded ad loaded (reloading
/// failed loads with a growing pause), paces the interstitials, turns a rewarded video's end into one result for the
/// game, and reports the revenue of every ad. The game's own gates stand in front of it, in the native bridge.
/// Lives on an object kept across scene loads.
/// </summary>
public sealed partial class SelfMaxSDK : Behaviour, IAdWrapper, IAdListener
{
    public const string ObjectName = "SelfMaxSDK";
    public const string MediationName = "SelfMax";
    public const int DefaultLevelControl = 15;
    public const int DefaultIntervalNumber = 2;
    public const int DefaultIntervalSeconds = 180;

    private AdSettings _settings = AdSettings.Placeholders;
    private int _interstitialFailures;
    private int _rewardedFailures;
    private int _requestsSinceShow;
    private DateTime _lastInterstitial = DateTime.MinValue;
    private bool _bannerLoaded;
    private bool _rewardGranted;
    private Routine? _interstitialRetry;
    private Routine? _rewardedRetry;

    /// <summary>The game's entries for what the wrapper reports: the video result and the two ad counters.</summary>
    public sealed class Receivers
    {
        public Action<string> PlayVideoComplete { get; set; } = _ => { };
        public Action<string> InterstitialShown { get; set; } = _ => { };
        public Action<string> VideoWatched { get; set; } = _ => { };
    }

    private sealed class Slot { public readonly LiveInstance<SelfMaxSDK> Live = new(); public bool AdsOff; public readonly Receivers Receivers = new(); }

    private static Slot S => Services.Single(() => new Slot());

    /// <summary>Where the results go; the app fills it.</summary>
    public static Receivers Game => S.Receivers;

    /// <summary>The registered wrapper, or null while none exists.</summary>
    public static SelfMaxSDK? Current => S.Live.Value;

    public static SelfMaxSDK GetInstance()
    {
        if (Current is { } i) return i;
        var go = new GameObject(ObjectName);
        EngineRuntime.Current.Scenes.Keep(go);
        return go.AddComponent<SelfMaxSDK>();
    }

    private static IAdMediationSdk Sdk => Services.AdSdk;

    /// <summary>The desktop SDK is the stand-in, so every platform this game runs on is supported.</summary>
    public static bool IsSupportedPlatform() => true;

    /// <summary>True once the SDK has reported in and the three units are set up.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Pacing: interstitial requests since the last one shown.</summary>
    public int RequestsSinceShow => _requestsSinceShow;
    public DateTime LastInterstitialTime => _lastInterstitial;
    public int RewardedFailures => _rewardedFailures;
    public int InterstitialFailures => _interstitialFailures;

    protected override void Awake()
    {
        if (Current != null && Current != this)
        {
            Destroy(GameObject);
            return;
        }
        S.Live.Set(this);
        _settings = AdSettings.Load();
        if (Sdk is IFrameSystem system) EngineRuntime.Current.AddSystem(system);
    }

    protected override void OnDestroy()
    {
        if (!S.Live.Clear(this)) return;
        if (ReferenceEquals(Sdk.Listener, this)) Sdk.Listener = null;
        MobileAnalyticsManager.GetInstance().RemoveMessagingHandlers();
    }

    /// <summary>Hands the key to the SDK and starts it; the start-up calls it once.</summary>
    public void Init()
    {
        if (!IsSupportedPlatform()) return;
        Sdk.Initialize(_settings.SdkKey, OnSdkInitialized);
    }

    /// <summary>Set by the start-up when the SDK did not report in time: no ad shows in this run.</summary>
    public static bool AdsOff { get => S.AdsOff; set => S.AdsOff = value; }

    private bool Active => IsSupportedPlatform() && IsInitialized && !AdsOff;

    public void OnSdkInitialized(AdSdkConfiguration configuration)
    {
        if (AdsOff)
        {
            Log.Dev("ads: the SDK reported in after the start gave up on it; no ads in this run");
            return;
        }
        NativeBridge.SetAdjustEEA(configuration.IsGdprRegion);
        NativeBridge.SdkState = 1;
        _lastInterstitial = Now;
        Sdk.Listener = this;
        CreateBanner();
        LoadInterstitial();
        LoadRewardedAd();
        IsInitialized = true;
    }

    private static DateTime Now => Services.Clock.LocalNow;

    // ---- interstitial ----

    /// <summary>A paced interstitial; the placement names the moment ("pause", "success", "fail").</summary>
    public void ShowInterstitial(string placement)
    {
        if (!Active) return;
        var levelControl = RemoteInt("IS_Level_Control", DefaultLevelControl);
        var number = RemoteInt("IS_Interval_Number", DefaultIntervalNumber);
        var seconds = RemoteInt("IS_Interval_Time", DefaultIntervalSeconds);
        if (ProgressManager.GetInstance().CurrentLevel < levelControl) return;
        _requestsSinceShow++;
        var elapsed = Math.Abs((Now - _lastInterstitial).TotalSeconds);
        if (_requestsSinceShow < number && elapsed <= seconds) return;
        _lastInterstitial = Now;
        if (IsInterstitialReady(placement))
        {
            _requestsSinceShow = 0;
            Sdk.ShowInterstitial(_settings.InterstitialAdUnitId, placement);
            return;
        }
        StopRoutine(_interstitialRetry);
        _interstitialRetry = null;
        LoadInterstitial();
    }

    private static int RemoteInt(string key, int fallback) =>
        int.TryParse(NativeBridge.GetRemoteConfigString(key, true), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    public bool IsInterstitialReady(string placement = "") => Active && Sdk.IsInterstitialReady(_settings.InterstitialAdUnitId);

    public void LoadInterstitial()
    {
        if (!IsSupportedPlatform()) return;
        Sdk.LoadInterstitial(_settings.InterstitialAdUnitId);
    }

    // ---- rewarded ----

    public bool IsRewardedReady(string placement) => Active && Sdk.IsRewardedReady(_settings.RewardedAdUnitId);

    public void ShowRewarded(string placement)
    {
        if (!IsRewardedReady(placement)) return;
        Sdk.ShowRewarded(_settings.RewardedAdUnitId, "");
    }

    public void LoadRewardedAd()
    {
        if (!IsSupportedPlatform()) return;
        _rewardGranted = false;
        Sdk.LoadRewarded(_settings.RewardedAdUnitId);
    }

    // ---- banner ----

    public void CreateBanner()
    {
        if (!IsSupportedPlatform()) return;
        Sdk.CreateBanner(_settings.BannerAdUnitId);
        Sdk.SetBannerExtraParameter(_settings.BannerAdUnitId, "adaptive_banner", "true");
        Sdk.SetBannerBackgroundColor(_settings.BannerAdUnitId, Color.Black);
    }

    public void ShowBanner()
    {
        if (Active) Sdk.ShowBanner(_settings.BannerAdUnitId);
    }

    public void HideBanner()
    {
        if (IsInitialized) Sdk.HideBanner(_settings.BannerAdUnitId);
    }

    public bool IsBannerLoaded() => Active && _bannerLoaded;

    public float GetBannerHeightPixels() => Active ? Sdk.GetBannerHeightPixels() + 0.5f : 0;

    /// <summary>The pause before the n-th reload in a row of a unit whose loads failed: 2, 4, 8, ... 64 seconds.</summary>
    public static float RetryDelaySeconds(int failures) => MathF.Pow(2, Math.Min(6, failures));

    private Routine Retry(string unit, int failures, Action load)
    {
        var delay = RetryDelaySeconds(failures);
        Log.Dev($"ads: {unit} load failed {failures} time(s) in a row; loading again in {delay} s");
        return StartRoutine(RetryRoutine(delay, load));
    }

    private static IEnumerator RetryRoutine(float seconds, Action load)
    {
        yield return Wait.SecondsRealtime(seconds);
        load();
    }
}
