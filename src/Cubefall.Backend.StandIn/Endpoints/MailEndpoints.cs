using Cubefall.Backend.StandIn.Wire;

namespace Cubefall.Backend.StandIn.Endpoints;

/// <summary>A player's open mails and the completing of one.</summary>
public static class MailEndpoints
{
    public static byte[] Query(byte[] body, RequestContext ctx)
    {
        var r = new RequestReader(body);
        r.Str();
        var userId = r.Str();
        r.Str();
        r.End();
        if (ctx.Store.FindAccount(userId) == null) return ReplyWriter.NoPayload(StandInCodes.UnknownUser);
        var mails = ctx.Store.OpenMails(userId);
        var w = new ReplyWriter().Array(2).Int(StandInCodes.Ok).Array(mails.Count);
        foreach (var m in mails) w.Array(5).Str(m.Id).Int(m.Category).Str(m.Content).Int(m.Status).Long(m.CreateTime);
        return w.ToArray();
    }

    public static byte[] Complete(byte[] body, RequestContext ctx)
    {
        var r = new RequestReader(body);
        r.Str();
        var userId = r.Str();
        var mailId = r.Str();
        var data = r.Str();
        r.End();
        if (ctx.Store.FindAccount(userId) == null) return ReplyWriter.CodeOnly(StandInCodes.UnknownUser);
        return ReplyWriter.CodeOnly(ctx.Store.CompleteMail(userId, mailId, data) ? StandInCodes.Ok : StandInCodes.UnknownMail);
    }
}
