using Cubefall.Backend.StandIn.Wire;

namespace Cubefall.Backend.StandIn.Endpoints;

/// <summary>The server time, the uid login, the uid bind and the cloud save.</summary>
public static class UserEndpoints
{
    public static byte[] QueryServerTime(byte[] body, RequestContext ctx)
    {
        var r = new RequestReader(body);
        r.Str();
        r.End();
        return new ReplyWriter().Array(2).Int(StandInCodes.Ok).Long(ctx.NowMs).ToArray();
    }

    public static byte[] UidLogin(byte[] body, RequestContext ctx)
    {
        var r = new RequestReader(body);
        r.Str();
        var country = r.Str();
        r.Int();
        r.Int();
        r.Str();
        var uid = r.Str();
        r.Str();
        r.Str();
        r.Str();
        var category = r.Str();
        r.End();
        if (uid.Length == 0 || category.Length == 0) return ReplyWriter.NoPayload(StandInCodes.EmptyIdentity);
        var account = ctx.Store.LoginOrCreate(category, uid, country, Guid.NewGuid().ToString(), ctx.NowMs);
        return UserInfo(StandInCodes.Ok, account.UserId, account.Document);
    }

    public static byte[] Bind(byte[] body, RequestContext ctx)
    {
        var r = new RequestReader(body);
        r.Str();
        var userId = r.Str();
        var category = r.Str();
        var uid = r.Str();
        r.Str();
        r.Int();
        r.Int();
        r.End();
        if (uid.Length == 0 || category.Length == 0) return ReplyWriter.NoPayload(StandInCodes.EmptyIdentity);
        if (ctx.Store.FindAccount(userId) == null) return ReplyWriter.NoPayload(StandInCodes.UnknownUser);
        var owner = ctx.Store.Bind(userId, category, uid);
        return owner == null ? ReplyWriter.NoPayload(StandInCodes.Ok) : UserInfo(StandInCodes.AlreadyBound, owner.UserId, owner.Document);
    }

    public static byte[] SaveData(byte[] body, RequestContext ctx)
    {
        var r = new RequestReader(body);
        r.Str();
        var userId = r.Str();
        var data = r.Str();
        r.Int();
        r.End();
        try
        {
            return ctx.Store.SaveDocument(userId, stored => Documents.MergeUserData(stored, data))
                ? ReplyWriter.NoPayload(StandInCodes.Ok)
                : ReplyWriter.NoPayload(StandInCodes.UnknownUser);
        }
        catch (FormatException)
        {
            return ReplyWriter.NoPayload(StandInCodes.BadDocument);
        }
    }

    /// <summary>[code, [user id, document]].</summary>
    private static byte[] UserInfo(int code, string userId, string document) =>
        new ReplyWriter().Array(2).Int(code).Array(2).Str(userId).Str(document).ToArray();
}
