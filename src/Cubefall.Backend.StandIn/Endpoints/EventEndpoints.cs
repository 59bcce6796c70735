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
        var limits = ctx.Settings.Limits;
        int perDay = limits.EventsPerDay;
        // Events are kept for the game's project and its accounts only: a made-up id has no day's cap to count against.
        if (events.Select(e => e.ProjectId).Distinct().Select(limits.Project).FirstOrDefault(why => why != null) is { } project)
            return ctx.Refuse(DataEvents.Route, StandInCodes.OutOfBounds, "data events of " + project);
        if (events.Select(e => e.UserId).Distinct().FirstOrDefault(u => ctx.Store.FindAccount(u) == null) is { } stranger)
            return ctx.Refuse(DataEvents.Route, StandInCodes.UnknownUser, $"data events of {Documents.Short(stranger)}, which names no account");
        if (events.Count > perDay || !ctx.Store.AddEvents(events, ctx.NowMs, perDay))
            return ctx.Refuse(DataEvents.Route, StandInCodes.TooManyEvents, $"{events.Count} data events past the {perDay} an account may send in a day");
        return StandInCodes.Ok;
    }
}
