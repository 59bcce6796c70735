using Cubefall.Engine;
using Cubefall.Platform;

namespace Cubefall.Core;

/// <summary>The clock, preferences, random source and platform services that the managers use.</summary>
public sealed class ServiceSet
{
    public required string DataFolder { get; init; }
    public required IDeviceClock Clock { get; init; }
    public required PrefStore Prefs { get; init; }
    public required IRandomSource Random { get; init; }
    public required PlatformLog PlatformLog { get; init; }
    public required INativeLayer Native { get; init; }
    public required NativeMessageQueue NativeMessages { get; init; }
    public required AnalyticsLog AnalyticsLog { get; init; }
    public required IBehaviourAnalytics BehaviourAnalytics { get; init; }
    public required IMobileAnalyticsService MobileAnalytics { get; init; }
    public required IAdMediationSdk AdSdk { get; init; }
    /// <summary>The desktop's stand-in store; null where a real store answers.</summary>
    public DesktopStore? Store { get; init; }

    private ISocialSdk? _social;
    private WebBrowser? _browser;

    /// <summary>The social network's SDK; unset, the desktop's over this set's log, clock and message queue.</summary>
    public ISocialSdk Social { get => _social ??= new DesktopSocialSdk(PlatformLog, Clock, NativeMessages); init => _social = value; }

    /// <summary>Opens web pages; unset, one that only logs them.</summary>
    public WebBrowser Browser { get => _browser ??= new WebBrowser(PlatformLog); init => _browser = value; }

    /// <summary>The desktop stand-ins over one data folder.</summary>
    /// <param name="nextFrame">Posts an action to the start of the next frame (the engine's main-thread queue).</param>
    public static ServiceSet Desktop(string dataFolder, IDeviceClock clock, IRandomSource random,
        Action<Action> nextFrame, int? appVersionCode = null)
    {
        var platformLog = new PlatformLog();
        var analytics = new AnalyticsLog(dataFolder);
        var messages = new NativeMessageQueue();
        var store = new DesktopStore(dataFolder, messages, platformLog, clock);
        var social = new DesktopSocialSdk(platformLog, clock, messages);
        var browser = new WebBrowser(platformLog);
        return new ServiceSet
        {
            DataFolder = dataFolder,
            Clock = clock,
            Prefs = new PrefStore(dataFolder),
            Random = random,
            PlatformLog = platformLog,
            Native = new DesktopNativeLayer(dataFolder, platformLog,
                appVersionCode ?? DesktopNativeLayer.VersionCodeOf(typeof(ServiceSet).Assembly)) { Store = store, Social = social, Browser = browser },
            NativeMessages = messages,
            Store = store,
            Social = social,
            Browser = browser,
            AnalyticsLog = analytics,
            BehaviourAnalytics = new DesktopBehaviourAnalytics(analytics),
            MobileAnalytics = new DesktopMobileAnalytics(analytics, dataFolder),
            AdSdk = new DesktopAdMediationSdk(nextFrame, platformLog, clock),
        };
    }
}
