namespace Cubefall.Platform;

/// <summary>On the desktop the SDK reports initialised on the next frame, outside the GDPR region.</summary>
public sealed class DesktopAdMediationSdk : IAdMediationSdk
{
    private readonly Action<Action> _nextFrame;
    private readonly PlatformLog _log;
    private bool _started;

    /// <param name="nextFrame">Posts an action to run at the start of the next frame.</param>
    public DesktopAdMediationSdk(Action<Action> nextFrame, PlatformLog log)
    {
        _nextFrame = nextFrame;
        _log = log;
    }

    public bool IsInitialized { get; private set; }

    public void Initialize(string sdkKey, Action<AdSdkConfiguration> onInitialized)
    {
        _log.Add("ads Initialize");
        if (_started) return;
        _started = true;
        _nextFrame(() =>
        {
            IsInitialized = true;
            _log.Add("ads initialised");
            onInitialized(new AdSdkConfiguration(IsGdprRegion: false));
        });
    }

    /// <summary>The desktop has no debugging screen: the request leaves a line in the platform log.</summary>
    public void ShowMediationDebugger() => _log.Add("ads ShowMediationDebugger");
}
