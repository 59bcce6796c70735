using Cubefall.Backend.StandIn.Store;
using Cubefall.Backend.StandIn.Wire;

namespace Cubefall.Backend.StandIn.Endpoints;

/// <summary>A batch of data events, each stored with its arrival time.</summary>
public static class EventEndpoints
{
    public static byte[] DataEvent(byte[] body, RequestContext ctx)
    {
        var r = new RequestReader(body);
        int n = r.ListHeader();
        var events = new List<DataEventRow>(n);
        for (int i = 0; i < n; i++)
        {
            if (r.ListHeader() != 4) throw new BadRequestException("a data event is not four texts");
            events.Add(new DataEventRow(r.Str(), r.Str(), r.Str(), r.Str()));
        }
        r.End();
        ctx.Store.AddEvents(events, ctx.NowMs);
        return ReplyWriter.CodeOnly(StandInCodes.Ok);
    }
}
