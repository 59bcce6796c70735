/*
 * Simulates an ad SDK with deadlines on the device clock. A load request waits in _loads until
 * Tick finds it due and passes it to Loaded, which marks the unit ready; a show request uses up
 * that readiness and opens an AdWindow, which Tick counts down and End closes. The banner bar
 * follows two flags, wanted and loaded, which UpdateBar compares with the bar on screen. State
 * changes at once while listener events are posted for the next frame, so a caller can see the new
 * state before its event arrives.
 */
using Cubefall.Engine;

namespace Cubefall.Platform;

/// <summary>How the desktop ad stand-in behaves (the developer's --ads).</summary>
public enum AdStandInMode { Ok, NoInit, NoLoad, NoDisplay, Eea }

/// <summary>
/// The desktop's stand-in for the ad-mediation SDK. It initialises on the next frame, loads every unit half a
/// second after it is asked, and draws its "ads" itself: a full-screen, timed ad window for interstitials and
/// rewarded videos, and a banner bar at the bottom. Every call and every event goes to the platform log; every
/// event reaches the listener through the next-frame poster.
/// </summary>
public sealed class DesktopAdMediationSdk : IAdMediationSdk, IFrameSystem
{
    public const double LoadSeconds = 0.5;
    public const double InterstitialSeconds = 3;
    public const int DefaultVideoSeconds = 5;
    public const string NetworkName = "desktop";

    private enum Unit { Interstitial, Rewarded, Banner }

    private readonly Action<Action> _nextFrame;
    private readonly PlatformLog _log;
    private readonly IDeviceClock _clock;
    /// <summary>
    /// Loads still waiting, at most one for each pair of unit kind and id, because Load removes the
    /// older one.
    /// </summary>
    private readonly List<(Unit Unit, string Id, DateTime At)> _loads = new();
    private readonly HashSet<string> _readyInterstitials = new();
    private readonly HashSet<string> _readyRewarded = new();
    /// <summary>
    /// Set by the first Initialize and not reset, whereas IsInitialized turns true only when the
    /// posted report runs.
    /// </summary>
    private bool _started;
    private AdShow? _show;
    private AdWindow? _window;
    private string? _bannerUnit;
    private bool _bannerLoaded;
    /// <summary>
    /// The wish outlives the wait for a load: after ShowBanner on an unloaded banner, the bar opens
    /// once Loaded calls UpdateBar.
    /// </summary>
    private bool _bannerWanted;
    private BannerBar? _bar;
    private readonly Dictionary<string, string> _bannerParameters = new();
    private Color _bannerBackground = BannerBar.DefaultBackground;

    /// <param name="nextFrame">Posts an action to run at the start of the next frame.</param>
    public DesktopAdMediationSdk(Action<Action> nextFrame, PlatformLog log, IDeviceClock clock)
    {
        _nextFrame = nextFrame;
        _log = log;
        _clock = clock;
    }

    public FramePhase Phase => FramePhase.Callbacks;
    public int Order => 2;

    public AdStandInMode Mode { get; set; } = AdStandInMode.Ok;

    /// <summary>The length of a rewarded video in seconds.</summary>
    public int VideoSeconds { get; set; } = DefaultVideoSeconds;

    public bool IsInitialized { get; private set; }

    public IAdListener? Listener { get; set; }

    public bool IsShowingFullScreenAd => _show != null;

    /// <summary>Whether the banner bar shows now.</summary>
    public bool IsBannerShowing => _bar != null;

    /// <summary>The ad on screen: its unit, when it ends, and whether it was rewarded (tests and the window read it).</summary>
    public AdShow? Showing => _show;

    public void Initialize(string sdkKey, Action<AdSdkConfiguration> onInitialized)
    {
        _log.Add("ads Initialize");
        if (_started) return;
        _started = true;
        if (Mode == AdStandInMode.NoInit)
        {
            _log.Add("ads: set never to initialise; no report comes");
            return;
        }
        _nextFrame(() =>
        {
            IsInitialized = true;
            // The mode is read when the report runs, so a change made after Initialize but before
            // the next frame still counts.
            var eea = Mode == AdStandInMode.Eea;
            _log.Add($"ads initialised (consent region: {(eea ? "GDPR" : "none")})");
            onInitialized(new AdSdkConfiguration(IsGdprRegion: eea));
        });
    }

    /// <summary>The desktop has no debugging screen: the request leaves a line in the platform log.</summary>
    public void ShowMediationDebugger() => _log.Add("ads ShowMediationDebugger");

    // ---- interstitial and rewarded ----

    public void LoadInterstitial(string adUnitId) => Load(Unit.Interstitial, adUnitId);
    public void LoadRewarded(string adUnitId) => Load(Unit.Rewarded, adUnitId);

    public bool IsInterstitialReady(string adUnitId) => _readyInterstitials.Contains(adUnitId);
    public bool IsRewardedReady(string adUnitId) => _readyRewarded.Contains(adUnitId);

    public void ShowInterstitial(string adUnitId, string placement) => Show(Unit.Interstitial, adUnitId, placement);
    public void ShowRewarded(string adUnitId, string placement) => Show(Unit.Rewarded, adUnitId, placement);

    private void Load(Unit unit, string id)
    {
        _log.Add($"ads Load{unit}({id})");
        // Asking again restarts the wait and leaves one event instead of two: a unit asked for at
        // 0 s and again at 0.3 s loads at 0.8 s.
        _loads.RemoveAll(l => l.Unit == unit && l.Id == id);
        _loads.Add((unit, id, _clock.UtcNow.AddSeconds(LoadSeconds)));
    }

    private void Show(Unit unit, string id, string placement)
    {
        _log.Add($"ads Show{unit}({id}, \"{placement}\")");
        var info = new AdInfo(id, NetworkName, placement, 0);
        var ready = unit == Unit.Interstitial ? _readyInterstitials : _readyRewarded;
        // The first reason that applies is the one reported. A refused show returns before the
        // ready set is touched, so a loaded unit stays available for a later try.
        string? error = Mode == AdStandInMode.NoDisplay ? "the stand-in is set to fail every show"
            : _show != null ? "another ad is on screen"
            : !ready.Contains(id) ? "no ad loaded" : null;
        if (error != null)
        {
            Post($"{unit} display failed: {error}", l =>
            {
                if (unit == Unit.Interstitial) l.OnInterstitialDisplayFailed(info, error);
                else l.OnRewardedDisplayFailed(info, error);
            });
            return;
        }
        // One load serves one show; the same unit must be loaded again before it can be shown
        // again.
        ready.Remove(id);
        var seconds = unit == Unit.Interstitial ? InterstitialSeconds : VideoSeconds;
        // The end time and the window's length come from the same seconds, so the countdown
        // reaches 0 as Tick ends the ad. _show also blocks further shows until End clears it.
        _show = new AdShow(unit == Unit.Rewarded, info, _clock.UtcNow.AddSeconds(seconds));
        _window = AdWindow.Open(_show, seconds, CloseEarly);
        Post($"{unit} displayed", l =>
        {
            if (unit == Unit.Interstitial) l.OnInterstitialDisplayed(info);
            else l.OnRewardedDisplayed(info);
        });
        Post("revenue paid", l => l.OnAdRevenuePaid(id, info));
    }

    /// <summary>The close button or the back key: the ad goes at once; a video closed before its end pays nothing.</summary>
    public void CloseEarly()
    {
        // The window's button and Tick both lead here, and a call with no ad on screen does
        // nothing.
        if (_show == null) return;
        _log.Add($"ads: {(_show.Rewarded ? "video" : "interstitial")} closed by the player");
        End(rewarded: false);
    }

    private void End(bool rewarded)
    {
        // The callers must have checked that an ad is showing. The local copy keeps its details
        // for the events after the field is cleared.
        var show = _show!;
        _show = null;
        _window?.Close();
        _window = null;
        var info = show.Info;
        if (show.Rewarded)
        {
            // The reward is posted before the hidden event. A video that runs out posts both, one
            // closed early only the second; an interstitial ignores the argument.
            if (rewarded) Post("Rewarded reward received", l => l.OnRewardedReceived(info));
            Post("Rewarded hidden", l => l.OnRewardedHidden(info));
        }
        else Post("Interstitial hidden", l => l.OnInterstitialHidden(info));
    }

    // ---- banner ----

    public void CreateBanner(string adUnitId)
    {
        _log.Add($"ads CreateBanner({adUnitId})");
        // A new banner starts unloaded with default settings, but _bannerWanted is kept, so an
        // earlier ShowBanner still applies when this load ends.
        _bannerUnit = adUnitId;
        _bannerLoaded = false;
        _bannerParameters.Clear();
        _bannerBackground = BannerBar.DefaultBackground;
        Load(Unit.Banner, adUnitId);
    }

    public void SetBannerExtraParameter(string adUnitId, string key, string value)
    {
        _log.Add($"ads SetBannerExtraParameter({adUnitId}, {key}, {value})");
        if (adUnitId == _bannerUnit) _bannerParameters[key] = value;
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        _log.Add($"ads SetBannerBackgroundColor({adUnitId}, {color})");
        // Calls for a unit other than the current banner are only logged. UpdateBar reads the
        // colour when it opens a bar.
        if (adUnitId == _bannerUnit) _bannerBackground = color;
    }

    /// <summary>The banner's extra parameters as the game set them.</summary>
    public IReadOnlyDictionary<string, string> BannerParameters => _bannerParameters;

    public void ShowBanner(string adUnitId)
    {
        _log.Add($"ads ShowBanner({adUnitId})");
        _bannerWanted = true;
        UpdateBar();
    }

    public void HideBanner(string adUnitId)
    {
        _log.Add($"ads HideBanner({adUnitId})");
        _bannerWanted = false;
        UpdateBar();
    }

    /// <summary>
    /// The height is answered from CreateBanner on, whether or not the bar shows, and is 0 before
    /// that.
    /// </summary>
    public float GetBannerHeightPixels() => _bannerUnit == null ? 0 : BannerBar.HeightInWindowPixels();

    private void UpdateBar()
    {
        var show = _bannerWanted && _bannerLoaded;
        // Opens a bar only when none is alive, so repeated calls with a bar up neither open a
        // second one nor post revenue again. _bannerLoaded is true only for the current unit,
        // which is why _bannerUnit is set here.
        if (show && (_bar == null || !_bar.Alive))
        {
            _bar = BannerBar.Open(_bannerBackground);
            Post("Banner revenue paid", l => l.OnAdRevenuePaid(_bannerUnit!, new AdInfo(_bannerUnit!, NetworkName, "", 0)));
        }
        else if (!show && _bar != null)
        {
            _bar.Close();
            _bar = null;
        }
    }

    // ---- the frame ----

    public void Tick()
    {
        var now = _clock.UtcNow;
        for (int i = 0; i < _loads.Count; i++)
        {
            var (unit, id, at) = _loads[i];
            if (now < at) continue;
            // The next entry slides into the freed place, so the index steps back to meet it: with
            // two due loads, removing entry 0 makes i -1, and the loop returns to 0 for the
            // second.
            _loads.RemoveAt(i--);
            Loaded(unit, id);
        }
        if (_show != null)
        {
            // The end time is checked before the back key, so a video whose time is up pays its
            // reward even if back is released in that frame.
            if (now >= _show.EndsAt) End(rewarded: _show.Rewarded);
            else if (GameHost.Current?.Input.BackReleasedThisFrame == true) CloseEarly();
            else _window?.Count((_show.EndsAt - now).TotalSeconds);
        }
        // Reopens a wanted bar whose object was destroyed by something other than HideBanner.
        if (_bannerWanted && _bannerLoaded && (_bar == null || !_bar.Alive)) UpdateBar();
    }

    public void Shutdown()
    {
        // Takes the drawings down without going through End, so no hidden event is posted.
        _window?.Close();
        _bar?.Close();
    }

    private void Loaded(Unit unit, string id)
    {
        // The mode counts as it is when the load falls due, not when it was asked for.
        if (Mode == AdStandInMode.NoLoad)
        {
            const string error = "the stand-in is set to fail every load";
            Post($"{unit} load failed", l =>
            {
                switch (unit)
                {
                    case Unit.Interstitial: l.OnInterstitialLoadFailed(id, error); break;
                    case Unit.Rewarded: l.OnRewardedLoadFailed(id, error); break;
                    default: l.OnBannerLoadFailed(id, error); break;
                }
            });
            return;
        }
        switch (unit)
        {
            case Unit.Interstitial:
                _readyInterstitials.Add(id);
                Post("Interstitial loaded", l => l.OnInterstitialLoaded(id));
                break;
            case Unit.Rewarded:
                _readyRewarded.Add(id);
                Post("Rewarded loaded", l => l.OnRewardedLoaded(id));
                break;
            default:
                // A load of a unit that CreateBanner has since replaced still reports its event,
                // but does not count as the current banner's.
                _bannerLoaded = id == _bannerUnit;
                Post("Banner loaded", l => l.OnBannerLoaded(id));
                UpdateBar();
                break;
        }
    }

    private void Post(string what, Action<IAdListener> deliver)
    {
        _log.Add("ads event: " + what);
        _nextFrame(() =>
        {
            // The listener is looked up on delivery: one set before the next frame gets the event,
            // and with none the event leaves only its log line.
            if (Listener is { } l) deliver(l);
        });
    }
}

/// <summary>A full-screen ad on screen: rewarded or not, what it is, and when it ends by itself.</summary>
public sealed record AdShow(bool Rewarded, AdInfo Info, DateTime EndsAt);
