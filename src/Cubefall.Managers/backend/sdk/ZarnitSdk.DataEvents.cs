using Cubefall.Backend.Sdk.Entry;
using Cubefall.Backend.Sdk.Request;
using Cubefall.Backend.Sdk.Response;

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
        var e = new DataEvent { projectId = config.projectId, userId = userId, baseData = config.baseLabel, eventData = eventData };
        Req_DataEvent? batch = null;
        lock (state.dataEventList)
        {
            state.dataEventList.Add(e);
            if (isFlush || state.dataEventList.Count >= DataEventBatch)
            {
                batch = new Req_DataEvent();
                batch.dataEventList.AddRange(state.dataEventList);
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

    /// <summary>Posts a batch of data events; no record when the exchange fails.</summary>
    public static Task<Res_DataEvent?> SendDataEvent(Req_DataEvent reqDataEvent) => Send<Res_DataEvent>(reqDataEvent);

    /// <summary>
    /// Sends a batch in the background. A batch the server did not take (no answer, or a code other than 200) is
    /// dropped with a warning; one that cannot be written is a fault of the game, dropped with an error.
    /// </summary>
    private static async Task SendQuietly(Req_DataEvent batch)
    {
        try
        {
            var reply = await SendDataEvent(batch);
            if (reply?.code != Constants.code_200)
                Engine.Log.Warn($"backend: a batch of {batch.dataEventList.Count} data events was not taken ({(reply == null ? "no answer" : "code " + reply.code)}) and is dropped");
        }
        catch (Exception e)
        {
            Engine.Log.Error($"backend: a batch of {batch.dataEventList.Count} data events could not be written ({e.GetType().Name}: {e.Message}) and is dropped");
        }
    }
}
