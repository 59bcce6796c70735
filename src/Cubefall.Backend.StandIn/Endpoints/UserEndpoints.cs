using Cubefall.Backend.Wire;
using Microsoft.AspNetCore.Routing;

namespace Cubefall.Backend.StandIn.Endpoints;

/// <summary>The server time, the uid login, the uid bind and the cloud save.</summary>
public static class UserEndpoints
{
    public static void Map(RouteGroupBuilder api, RequestContext ctx)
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
        var account = ctx.Store.LoginOrCreate(request.uidCategory, request.uid, request.country, Guid.NewGuid().ToString(), ctx.NowMs);
        return User(StandInCodes.Ok, account.UserId, account.Document);
    }

    public static Reply<UserReply> Bind(UserBind request, RequestContext ctx)
    {
        if (request.uid.Length == 0 || request.uidCategory.Length == 0) return StandInCodes.EmptyIdentity;
        if (ctx.Store.FindAccount(request.userId) == null) return StandInCodes.UnknownUser;
        var owner = ctx.Store.Bind(request.userId, request.uidCategory, request.uid);
        return owner == null ? StandInCodes.Ok : User(StandInCodes.AlreadyBound, owner.UserId, owner.Document);
    }

    public static Reply<UserReply> SaveData(UserSaveData request, RequestContext ctx)
    {
        try
        {
            // The team-event fields of a save are increments of the player's points, not fields to keep.
            var fields = Documents.TakeIncrements(request.data, out var battle, out var treasure);
            if (!ctx.Store.SaveDocument(request.userId, stored => Documents.MergeUserData(stored, fields))) return StandInCodes.UnknownUser;
            TeamEventEndpoints.AddIncrements(ctx, request.userId, battle, treasure);
            return StandInCodes.Ok;
        }
        catch (FormatException)
        {
            return StandInCodes.BadDocument;
        }
    }

    private static Reply<UserReply> User(int code, string userId, string document) =>
        Reply.Of(code, new UserReply(new UserEntry(userId, document)));
}
