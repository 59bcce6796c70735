/*
 * Posts the account requests: registering, logging in, binding an outside identity, saving and
 * reading user data, and deleting the user. Arguments are tested first, and a failed test gives a
 * null reply without a request. The caller sees the same null when a request fails, so only the
 * log line, while logging is on, tells a refusal apart. Registration and the login by outside
 * identity also send the country, which Country puts in upper case.
 */
using Cubefall.Backend.Sdk.Response;
using Cubefall.Backend.Wire;
// A null text is the codec's to refuse, with the value's name.
#nullable disable warnings


namespace Cubefall.Backend.Sdk;

public static partial class ZarnitSdk
{
    /// <summary>
    /// With no arguments there is nothing to refuse: every value comes from the configuration, and
    /// a missing configuration faults the task.
    /// </summary>
    public static Task<Res_UserRegister?> UserUidRegister() =>
        Send<Res_UserRegister, UserRegister>(c => new(c.projectId, Country(c), c.platformId, c.channelId, c.version, c.userCategory, c.origin, c.campaign));

    /// <summary>Logs in by an outside identity (<paramref name="uidCategory"/> names its kind).</summary>
    public static Task<Res_UserUidLogin?> UserUidLogin(string? uid, string? uidCategory)
    {
        // Only uid is tested. A null uidCategory is left to the codec and faults the task, and an
        // empty one is not refused here.
        if (Empty(uid)) return Refused<Res_UserUidLogin>("### UserUidLogin device could not to be null or empty string");
        return Send<Res_UserUidLogin, UserUidLogin>(c =>
            new(c.projectId, Country(c), c.platformId, c.channelId, c.version, uid, c.userCategory, c.origin, c.campaign, uidCategory));
    }

    public static Task<Res_UserLogin?> UserLogin(string? userId)
    {
        if (Empty(userId)) return Refused<Res_UserLogin>("### UserLogin userId could not to be null or empty string");
        return Send<Res_UserLogin, UserLogin>(c => new(c.projectId, userId, c.version, c.platformId));
    }

    public static Task<Res_UserSaveData?> UserSaveData(string? userId, string? data)
    {
        // One line covers both tests, so the log does not tell which of the two was missing.
        if (Empty(userId) || Empty(data)) return Refused<Res_UserSaveData>("### UserSaveData userId, userData could not to be null or empty string");
        return Send<Res_UserSaveData, UserSaveData>(c => new(c.projectId, userId, data, c.platformId));
    }

    public static Task<Res_UserOverrideData?> UserOverrideData(string? userId, string? data)
    {
        if (Empty(userId) || Empty(data)) return Refused<Res_UserOverrideData>("### UserOverrideData userId, userData could not to be null or empty string");
        // The values and their order match UserSaveData; the record type alone sends them to the
        // overriding endpoint.
        return Send<Res_UserOverrideData, UserOverrideData>(c => new(c.projectId, userId, data, c.platformId));
    }

    public static Task<Res_QueryUserData?> QueryUserData(string? userId)
    {
        if (Empty(userId)) return Refused<Res_QueryUserData>("### QueryUserData userId could not to be null or empty string");
        return Send<Res_QueryUserData, QueryUserData>(c => new(c.projectId, userId, c.platformId));
    }

    /// <summary>Binds an outside identity to the user.</summary>
    public static Task<Res_UserUidBind?> UserUidBind(string? userId, string? uidCategory, string? uid)
    {
        // The category comes before the uid here, the reverse of UserUidLogin. Both are texts, so
        // the compiler does not catch a swapped pair.
        if (Empty(userId) || Empty(uidCategory) || Empty(uid))
            return Refused<Res_UserUidBind>("### UserBind userId ,uidCategory or uid could not to be null or empty string");
        return Send<Res_UserUidBind, UserBind>(c => new(c.projectId, userId, uidCategory, uid, c.version, c.platformId, c.channelId));
    }

    public static Task<Res_UserDelete?> DeleteUser(string? userId)
    {
        if (Empty(userId)) return Refused<Res_UserDelete>("### DeleteUser userId could not to be null or empty string");
        return Send<Res_UserDelete, DeleteUser>(c => new(c.projectId, userId, c.platformId));
    }

    /// <summary>The country as the server keys it: upper case, by the invariant rules whatever the device's culture.</summary>
    private static string? Country(SdkConfig c) => c.country?.ToUpperInvariant();
}
