using Cubefall.Backend.StandIn.Store;
using Cubefall.Backend.Wire;

namespace Cubefall.Backend.StandIn.Endpoints;

/// <summary>A batch of data events, each stored with its arrival time.</summary>
public static class EventEndpoints
{
    public static void Map(Routes api, RequestContext ctx) => api.MapWire<DataEvents, CodeOnly>(ctx, DataEvent);

    public static Reply<CodeOnly> DataEvent(DataEvents request, RequestContext ctx)
    {
        var events = request.dataEventList.Select(e => new DataEventRow(e.projectId, e.userId, e.baseData, e.eventData)).ToList();
        int perDay = ctx.Settings.Limits.EventsPerDay;
        if (events.Count > perDay || !ctx.Store.AddEvents(events, ctx.NowMs, perDay))
            return ctx.Refuse(DataEvents.Route, StandInCodes.TooManyEvents, $"{events.Count} data events past the {perDay} an account may send in a day");
        return StandInCodes.Ok;
    }
}
