using Cubefall.Backend.Sdk.Config;
using Cubefall.Backend.Wire;

namespace Cubefall.Backend.Sdk;

/// <summary>What the SDK keeps for the life of the process (of a test world): its configuration, switches and log subscribers.</summary>
internal sealed class SdkState
{
    public SdkConfig? config;
    public bool isInitialize;
    public volatile bool isLogPrint = true;
    /// <summary>The log's listeners; a field-like event adds and removes atomically, and a line being logged calls a snapshot.</summary>
    public event LogEventHandle? LogHandlers;

    public void RaiseLog(string content) => LogHandlers?.Invoke(content);

    /// <summary>Whether a line would reach anyone: a listener, or the development log while it is on.</summary>
    public bool LogWanted => isLogPrint && (LogHandlers != null || Engine.Log.DevEnabled);

    /// <summary>Data events waiting for a batch; the list is its own lock.</summary>
    public readonly List<DataEventEntry> dataEventList = new();

    private BackendSettings? _settings;
    private readonly object _gate = new();

    /// <summary>The wire settings, read once on first use.</summary>
    public BackendSettings Settings
    {
        get
        {
            lock (_gate) return _settings ??= BackendSettings.Load(Engine.DataFolder.Current);
        }
    }
}
