using Cubefall.Backend.Sdk.Request;
using Cubefall.Backend.Sdk.Response;

namespace Cubefall.Backend.Sdk;

public static partial class ZarnitSdk
{
    public static Task<Res_UserRegister?> UserUidRegister() =>
        Send<Res_UserRegister>(new Req_UserRegister());

    /// <summary>Logs in by an outside identity (<paramref name="uidCategory"/> names its kind).</summary>
    public static Task<Res_UserUidLogin?> UserUidLogin(string? uid, string? uidCategory)
    {
        if (Empty(uid)) return Refused<Res_UserUidLogin>("### UserUidLogin device could not to be null or empty string");
        return Send<Res_UserUidLogin>(new Req_UserUidLogin { uid = uid, uidCategory = uidCategory });
    }

    public static Task<Res_UserLogin?> UserLogin(string? userId)
    {
        if (Empty(userId)) return Refused<Res_UserLogin>("### UserLogin userId could not to be null or empty string");
        return Send<Res_UserLogin>(new Req_UserLogin { userId = userId });
    }

    public static Task<Res_UserSaveData?> UserSaveData(string? userId, string? data)
    {
        if (Empty(userId) || Empty(data)) return Refused<Res_UserSaveData>("### UserSaveData userId, userData could not to be null or empty string");
        return Send<Res_UserSaveData>(new Req_UserSaveData { userId = userId, data = data });
    }

    public static Task<Res_UserOverrideData?> UserOverrideData(string? userId, string? data)
    {
        if (Empty(userId) || Empty(data)) return Refused<Res_UserOverrideData>("### UserOverrideData userId, userData could not to be null or empty string");
        return Send<Res_UserOverrideData>(new Req_UserOverrideData { userId = userId, data = data });
    }

    public static Task<Res_QueryUserData?> QueryUserData(string? userId)
    {
        if (Empty(userId)) return Refused<Res_QueryUserData>("### QueryUserData userId could not to be null or empty string");
        return Send<Res_QueryUserData>(new Req_QueryUserData { userId = userId });
    }

    /// <summary>Binds an outside identity to the user.</summary>
    public static Task<Res_UserUidBind?> UserUidBind(string? userId, string? uidCategory, string? uid)
    {
        if (Empty(userId) || Empty(uidCategory) || Empty(uid))
            return Refused<Res_UserUidBind>("### UserBind userId ,uidCategory or uid could not to be null or empty string");
        return Send<Res_UserUidBind>(new Req_UserUidBind { userId = userId, uidCategory = uidCategory, uid = uid });
    }

    public static Task<Res_UserDelete?> DeleteUser(string? userId)
    {
        if (Empty(userId)) return Refused<Res_UserDelete>("### DeleteUser userId could not to be null or empty string");
        return Send<Res_UserDelete>(new Req_UserDelete { userId = userId });
    }
}
