using Cubefall.Backend.Sdk.Response;
using Cubefall.Backend.Wire;
// A null text is the codec's to refuse, with the value's name.
#nullable disable warnings

namespace Cubefall.Backend.Sdk;

public static partial class ZarnitSdk
{
    /// <summary>Events that make a batch without a flush.</summary>
    public const int DataEventBatch = 3;

    /// <summary>
    /// Queues one data event for the backend's own analytics; the third queued event, or a flush, sends them all
    /// as one batch in the background. Nothing is reported back, and a batch whose send fails is lost (with a line).
    /// </summary>
    public static void AddDataEvent(string? userId, string? eventData, bool isFlush)
    {
        var state = State;
        if (!state.isInitialize || state.config is not { } config) return;
        var e = new DataEventEntry(config.projectId, userId, config.baseLabel, eventData);
        List<DataEventEntry>? batch = null;
        lock (state.dataEventList)
        {
            state.dataEventList.Add(e);
            if (isFlush || state.dataEventList.Count >= DataEventBatch)
            {
                batch = [.. state.dataEventList];
                state.dataEventList.Clear();
            }
        }
        if (batch != null) _ = SendQuietly(batch);
    }

    /// <summary>The number of data events waiting for a batch.</summary>
    public static int QueuedDataEvents()
    {
        var list = State.dataEventList;
        lock (list) return list.Count;
    }

    /// <summary>Posts a batch of data events, each with its own project id; no record when the exchange fails.</summary>
    public static Task<Res_DataEvent?> SendDataEvent(IReadOnlyList<DataEventEntry> events) =>
        Send<Res_DataEvent, DataEvents>(_ => new(events));

    /// <summary>
    /// Sends a batch in the background. A batch the server did not take (no answer, or a code other than 200) is
    /// dropped with a warning; one that cannot be written is a fault of the game, dropped with an error.
    /// </summary>
    private static async Task SendQuietly(IReadOnlyList<DataEventEntry> batch)
    {
        try
        {
            var reply = await SendDataEvent(batch);
            if (reply?.code != Constants.code_200)
                Engine.Log.Warn($"backend: a batch of {batch.Count} data events was not taken ({(reply == null ? "no answer" : "code " + reply.code)}) and is dropped");
        }
        catch (Exception e)
        {
            Engine.Log.Error($"backend: a batch of {batch.Count} data events could not be written ({e.GetType().Name}: {e.Message}) and is dropped");
        }
    }
}
