using Cubefall.Backend.Wire;

namespace Cubefall.Backend.StandIn.Endpoints;

/// <summary>A player's open mails and the completing of one.</summary>
public static class MailEndpoints
{
    public static void Map(Routes api, RequestContext ctx)
    {
        api.MapWire<QueryUserEmail, MailsReply>(ctx, Query);
        api.MapWire<CompleteUserEmail, CodeOnly>(ctx, Complete);
    }

    public static Reply<MailsReply> Query(QueryUserEmail request, RequestContext ctx)
    {
        if (ctx.Store.FindAccount(request.userId) == null) return StandInCodes.UnknownUser;
        // Simulated team mates answer the help requests that waited long enough, so their lives are among the mails.
        ctx.Store.AnswerHelp(request.userId, TeamEndpoints.Help(ctx), ctx.NowMs);
        var mails = ctx.Store.OpenMails(request.userId);
        return Reply.Of(StandInCodes.Ok, new MailsReply(mails.Select(m => new MailEntry(m.Id, m.Category, m.Content, m.Status, m.CreateTime)).ToList()));
    }

    public static Reply<CodeOnly> Complete(CompleteUserEmail request, RequestContext ctx)
    {
        if (ctx.Store.FindAccount(request.userId) == null) return StandInCodes.UnknownUser;
        return ctx.Store.CompleteMail(request.userId, request.emailId, request.data) ? StandInCodes.Ok : StandInCodes.UnknownMail;
    }
}
