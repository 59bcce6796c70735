using Cubefall.Backend.StandIn.Store;
using Cubefall.Backend.Wire;

namespace Cubefall.Backend.StandIn.Endpoints;

/// <summary>The server time, the uid login, the uid bind and the cloud save.</summary>
public static class UserEndpoints
{
    public static void Map(Routes api, RequestContext ctx)
    {
        api.MapWire<QueryServerTime, ServerTimeReply>(ctx, QueryServerTime);
        api.MapWire<UserUidLogin, UserReply>(ctx, UidLogin);
        api.MapWire<UserBind, UserReply>(ctx, Bind);
        api.MapWire<UserSaveData, UserReply>(ctx, SaveData);
    }

    public static Reply<ServerTimeReply> QueryServerTime(QueryServerTime request, RequestContext ctx) =>
        Reply.Of(StandInCodes.Ok, new ServerTimeReply(ctx.NowMs));

    public static Reply<UserReply> UidLogin(UserUidLogin request, RequestContext ctx)
    {
        if (request.uid.Length == 0 || request.uidCategory.Length == 0) return StandInCodes.EmptyIdentity;
        if (ctx.Settings.Limits.Uid(request.uid, request.uidCategory) is { } why) return ctx.Refuse(UserUidLogin.Route, StandInCodes.OutOfBounds, why);
        if (SocialLogin.Read(request.uidCategory, request.uid, ctx) is not (string uid, string proof)) return ctx.Refuse(UserUidLogin.Route, StandInCodes.Unproven, "a social login without its token");
        var account = ctx.Store.ProvenLogin(request.uidCategory, uid, proof, request.country, Guid.NewGuid().ToString(), ctx.NowMs);
        return account == null ? ctx.Refuse(UserUidLogin.Route, StandInCodes.Unproven, "a social login whose token is not the account's")
            : User(StandInCodes.Ok, account, ctx);
    }

    public static Reply<UserReply> Bind(UserBind request, RequestContext ctx)
    {
        if (request.uid.Length == 0 || request.uidCategory.Length == 0) return StandInCodes.EmptyIdentity;
        if (ctx.Settings.Limits.Uid(request.uid, request.uidCategory) is { } why) return ctx.Refuse(UserBind.Route, StandInCodes.OutOfBounds, why);
        if (SocialLogin.Read(request.uidCategory, request.uid, ctx) is not (string uid, string proof)) return ctx.Refuse(UserBind.Route, StandInCodes.Unproven, "a social bind without its token");
        if (ctx.Store.FindAccount(request.userId) == null) return StandInCodes.UnknownUser;
        var (proven, owner) = ctx.Store.ProvenBind(request.userId, request.uidCategory, uid, proof);
        if (!proven) return ctx.Refuse(UserBind.Route, StandInCodes.Unproven, "a social bind whose token is not the account's");
        return owner == null ? StandInCodes.Ok : User(StandInCodes.AlreadyBound, owner, ctx);
    }

    /// <summary>
    /// Merges a save into the stored document. A save whose name or level the game never sends, or whose merge
    /// would pass the document's cap, is refused and nothing of it is stored; a text that is not JSON is a bad request.
    /// </summary>
    public static Reply<UserReply> SaveData(UserSaveData request, RequestContext ctx)
    {
        var limits = ctx.Settings.Limits;
        if (request.data.Length > limits.DocumentMax)
            return ctx.Refuse(UserSaveData.Route, StandInCodes.DocumentTooLarge, $"a save of {request.data.Length} characters");
        Documents.RequireWellFormed(request.data);
        try
        {
            // The save is read once; a text that is no document with a userData object is refused by the merge.
            var sent = Documents.UserDataFields(request.data);
            if (sent != null && (limits.Fields(sent) ?? limits.Increment(sent, "BattleCnt") ?? limits.Increment(sent, "TeamTreasureCnt")) is { } why)
                return ctx.Refuse(UserSaveData.Route, StandInCodes.OutOfBounds, why);
            // The team-event fields of a save are increments of the player's points, not fields to keep.
            var (battle, treasure) = sent == null ? (0, 0) : Documents.TakeIncrements(sent);
            if (!ctx.Store.SaveDocument(request.userId, stored => Capped(Documents.MergeUserData(stored,
                    sent ?? throw new FormatException("the document is not an object with a userData object")), limits.DocumentMax)))
                return StandInCodes.UnknownUser;
            TeamEventEndpoints.AddIncrements(ctx, request.userId, battle, treasure);
            return StandInCodes.Ok;
        }
        catch (FormatException)
        {
            return StandInCodes.BadDocument;
        }
        catch (DocumentTooLargeException e)
        {
            return ctx.Refuse(UserSaveData.Route, StandInCodes.DocumentTooLarge, $"the document would grow to {e.Length} characters (at most {limits.DocumentMax})");
        }
    }

    /// <summary>A merged document within its cap; past it the save's transaction ends with nothing stored.</summary>
    private static (string document, int level) Capped((string document, int level) merged, int max) =>
        merged.document.Length <= max ? merged : throw new DocumentTooLargeException(merged.document.Length);

    private sealed class DocumentTooLargeException(int length) : Exception
    {
        public int Length { get; } = length;
    }

    /// <summary>
    /// The account with its document; a document that no longer reads as one (a damaged store) is set aside with a
    /// line and answered as none, so the game keeps its own record and uploads it.
    /// </summary>
    private static Reply<UserReply> User(int code, AccountRow account, RequestContext ctx)
    {
        var document = account.Document;
        if (document.Length > 0 && Documents.ParseObject(document) == null)
        {
            ctx.Store.SetDocumentAside(account.UserId, document, ctx.NowMs);
            ctx.Log($"stand-in: the document of {Documents.Short(account.UserId)} does not read ({document.Length} characters); set aside and answered as none");
            document = "";
        }
        return Reply.Of(code, new UserReply(new UserEntry(account.UserId, document)));
    }
}
