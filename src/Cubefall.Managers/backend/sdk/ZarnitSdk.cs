using Cubefall.Core;

namespace Cubefall.Backend.Sdk;

/// <summary>A line of the SDK's log, handed to its subscribers.</summary>
public delegate void LogEventHandle(string logStr);

/// <summary>
/// The backend client: its set-up and log here, one asynchronous operation per endpoint in the other parts. Each
/// operation completes with the reply record, with null (refused arguments, no network, a failed or undecodable
/// reply), or faults when the SDK has no configuration or the request cannot be written.
/// </summary>
public static partial class ZarnitSdk
{
    private static SdkState State => Services.Single(() => new SdkState());

    /// <summary>Takes <paramref name="sdkConfig"/> (the object itself) as the configuration; null leaves everything as it is.</summary>
    public static void Init(SdkConfig? sdkConfig)
    {
        if (sdkConfig == null)
        {
            Log("### SDK config is null.Please set the config first.");
            return;
        }
        var state = State;
        state.config = sdkConfig;
        sdkConfig.baseLabel = sdkConfig.getBaseData();
        sdkConfig.RefreshRequestUrl();
        state.isInitialize = true;
        sdkConfig.PrintInfo();
    }

    public static bool IsInit() => State.isInitialize;

    /// <summary>
    /// Reads the wire settings on a worker, so the first request does not read and parse them in its frame (behind a
    /// start-up still busy on every core, up to 16 ms). A fault in them is met again, and told, by that request.
    /// </summary>
    public static void LoadSettingsAhead()
    {
        var state = State;
        _ = Task.Run(() =>
        {
            try { _ = state.Settings; }
            catch (InvalidDataException) { }
        });
    }

    /// <summary>Recomputes the base label after a change of a field it holds.</summary>
    public static void refreshSdkConfig()
    {
        var config = State.config;
        if (config != null) config.baseLabel = config.getBaseData();
    }

    /// <summary>The configuration given to <see cref="Init"/>, itself; null before.</summary>
    public static SdkConfig? GetSDKConfig() => State.config;

    /// <summary>The configuration, or an error for an operation that cannot go on without one.</summary>
    internal static SdkConfig RequireConfig() =>
        State.config ?? throw new InvalidOperationException("the backend SDK has no configuration: ZarnitSdk.Init must come first");

    public static void SetLogStatus(bool isOn) => State.isLogPrint = isOn;

    public static event LogEventHandle OnLogEvent
    {
        add => State.LogHandlers += value;
        remove => State.LogHandlers -= value;
    }

    public static void RegisterLogEventHandleFunc(LogEventHandle callback) => OnLogEvent += callback;

    /// <summary>Whether a line of the SDK's log would be read; a line that costs to build is built only then.</summary>
    public static bool LogWanted => State.LogWanted;

    /// <summary>One line of the SDK's log: to the development log and to every subscriber, while the switch is on.</summary>
    public static void Log(string content)
    {
        var state = State;
        if (!state.isLogPrint) return;
        Engine.Log.Dev(content);
        state.RaiseLog(content);
    }

    /// <summary>The body mask both sides share, from the backend settings.</summary>
    internal static byte BodyMask => State.Settings.BodyMask;
}
