using Cubefall.Engine;
using Cubefall.Platform;

namespace Cubefall.Core;

/// <summary>
/// The one place the game's managers take their services from, and the home of their singletons.
/// <see cref="Reset"/> swaps every service and forgets every singleton (tests, a restart).
/// </summary>
public static class Services
{
    private static readonly object Gate = new();
    private static volatile ServiceSet? _current;
    private static readonly Dictionary<Type, object> Singles = new();
    // Bumped by every install: a singleton's slot holds it for the install it was made in.
    private static int _generation;

    // The board reads its singletons many times a frame: a slot per type answers them without the lock.
    private static class Slot<T> where T : class
    {
        public static T? Value;
        public static int Generation = -1;
    }

    public static ServiceSet Current
    {
        get
        {
            if (_current is { } set) return set;
            lock (Gate)
            {
                if (_current == null) Install(DefaultSet());
                return _current!;
            }
        }
    }

    public static IDeviceClock Clock => Current.Clock;
    public static PrefStore Prefs => Current.Prefs;
    public static IRandomSource Random => Current.Random;
    public static PlatformLog PlatformLog => Current.PlatformLog;
    public static INativeLayer Native => Current.Native;
    public static NativeMessageQueue NativeMessages => Current.NativeMessages;
    public static DesktopStore? Store => Current.Store;
    public static ISocialSdk Social => Current.Social;
    public static WebBrowser Browser => Current.Browser;
    public static AnalyticsLog AnalyticsLog => Current.AnalyticsLog;
    public static IBehaviourAnalytics BehaviourAnalytics => Current.BehaviourAnalytics;
    public static IMobileAnalyticsService MobileAnalytics => Current.MobileAnalytics;
    public static IAdMediationSdk AdSdk => Current.AdSdk;

    private sealed class Reach { public Func<bool> Probe = () => true; }

    /// <summary>
    /// Whether the network counts as reachable: the app says how (a game with no backend address has none); a test
    /// switches it. Reachable until told otherwise.
    /// </summary>
    public static Func<bool> InternetReachable
    {
        get => Single(() => new Reach()).Probe;
        set => Single(() => new Reach()).Probe = value;
    }

    /// <summary>Installs <paramref name="set"/> and drops every singleton made so far.</summary>
    public static void Reset(ServiceSet set)
    {
        lock (Gate) Install(set);
    }

    /// <summary>The singleton of <typeparamref name="T"/>, made on first use.</summary>
    public static T Single<T>(Func<T> create) where T : class
    {
        int generation = Volatile.Read(ref _generation);
        if (Volatile.Read(ref Slot<T>.Generation) == generation && Slot<T>.Value is { } kept) return kept;
        lock (Gate)
        {
            if (_current == null) Install(DefaultSet());
            if (!Singles.TryGetValue(typeof(T), out var found))
            {
                found = create();
                Singles[typeof(T)] = found;
            }
            var single = (T)found;
            // The value first, then the install it belongs to, so a slot that names this install holds its singleton.
            Slot<T>.Value = single;
            Volatile.Write(ref Slot<T>.Generation, _generation);
            return single;
        }
    }

    /// <summary>The singleton of <typeparamref name="T"/> when it was made, else null.</summary>
    public static T? Existing<T>() where T : class
    {
        lock (Gate) return Singles.TryGetValue(typeof(T), out var o) ? (T)o : null;
    }

    private static void Install(ServiceSet set)
    {
        _current = set;
        Singles.Clear();
        Interlocked.Increment(ref _generation);
        Engine.Prefs.Use(set.Prefs);
        RandomGen.Source = set.Random;
    }

    private static ServiceSet DefaultSet() =>
        ServiceSet.Desktop(DataFolder.Ensure(), new SystemClock(), RandomGen.Source,
            a => EngineRuntime.Current.MainThread.Post(a));
}
